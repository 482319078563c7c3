using Engine;

namespace BrenvikInApp_Jamvale;

public sealed partial class Block
{
    /// <summary>The app-wide switch of the game sounds (1 on), read from the store without the game's prefix.</summary>
    public const string SoundsActiveKey = "SoundsActive";

    public void ActivateStartSound(bool enable) => _ActivateSound(_SoundType.StartSound, enable);
    public void ActivateMoveSound(bool enable) => _ActivateSound(_SoundType.MoveSound, enable);
    public void ActivateStopSound(bool enable) => _ActivateSound(_SoundType.StopSound, enable);
    public void ActivateHornSound(bool enable) => _ActivateSound(_SoundType.HornSound, enable);

    /// <summary>Switches off every sound object of the car that is on.</summary>
    public void DisableAllSounds()
    {
        if (cv == null) return;
        foreach (var go in new[] { cv.startObject, cv.moveObject, cv.stopObject, cv.hornObject })
            if (go != null && go.activeSelf) go.SetActive(false);
    }

    /// <summary>One sound of the car on or off; on only while the app's sounds are on.</summary>
    private void _ActivateSound(_SoundType kind, bool enable)
    {
        bool allowed = Settings.GetInt(SoundsActiveKey, 1) == 1;
        if (cv == null) return;
        enable = enable && allowed;
        switch (kind)
        {
            case _SoundType.MoveSound:
                if (cv.moveSound == null || cv.moveObject == null || cv.moveObject.activeSelf == enable) return;
                cv.moveObject.SetActive(enable);
                if (enable && cv.moveSound.clip != null) cv.moveSound.Play();
                return;
            default:
                var go = kind switch
                {
                    _SoundType.StartSound => cv.startObject,
                    _SoundType.StopSound => cv.stopObject,
                    _ => cv.hornObject,
                };
                if (go != null && go.activeSelf != enable) go.SetActive(enable);
                return;
        }
    }
}
