using Engine;

namespace Brenvik15Puzzle;

/// <summary>
/// The sound player of the hub's egg scene and of the 15-puzzle (whose name it keeps): plays clips by
/// exact name on top of whatever plays, and switches the background music with the app-wide sound
/// switch. One lives at a time; a second one removes its object as it wakes.
/// </summary>
public sealed class AudioController : Ovoleta.Essentials.SoundPlayerBase<AudioController>
{
    /// <summary>The app-wide sound switch, on when the app starts and never stored.</summary>
    public static bool areSoundsEnabled = true;

    public AudioSource? musicBackground;

    /// <summary>
    /// The controller that woke first and still lives; after its scene is gone it still names that
    /// controller until the next one wakes. Never made on demand.
    /// </summary>
    public static AudioController? Instance => _instance;

    protected override bool SoundsOn => areSoundsEnabled;

    protected override void Update()
    {
        if (musicBackground == null) return;
        if (areSoundsEnabled && !musicBackground.enabled)
        {
            musicBackground.enabled = true;
            // A music source that plays as it wakes plays again as it is switched back on.
            if (musicBackground.playOnAwake && !musicBackground.isPlaying) musicBackground.Play();
        }
        else if (!areSoundsEnabled && musicBackground.enabled) musicBackground.enabled = false;
    }

    /// <summary>The run's start: sounds on and no controller yet.</summary>
    public static void ResetStatics()
    {
        _instance = null;
        areSoundsEnabled = true;
    }
}
