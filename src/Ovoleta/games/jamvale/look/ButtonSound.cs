using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>Plays its clip when its button is pressed ("ButtonActionStart"), while the app's sounds are on.</summary>
public sealed class ButtonSound : Component
{
    public AudioClip? clip;

    public void ButtonActionStart()
    {
        if (clip != null && Settings.GetInt(Block.SoundsActiveKey, 1) == 1) gameObject.GetComponent<AudioSource>()?.PlayOneShot(clip);
    }
}
