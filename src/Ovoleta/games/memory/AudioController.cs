namespace BrenvikInAppMemory;

/// <summary>The memory game's sound player, with a switch of its own: muting it leaves the other games' sounds alone.</summary>
public sealed class AudioController : Ovoleta.Essentials.SoundPlayerBase<AudioController>
{
    /// <summary>The memory game's sound switch, on when the app starts and never stored.</summary>
    public static bool areSoundsEnabled = true;

    public static AudioController? Instance => _instance;

    protected override bool SoundsOn => areSoundsEnabled;

    public static void ResetStatics()
    {
        _instance = null;
        areSoundsEnabled = true;
    }
}
