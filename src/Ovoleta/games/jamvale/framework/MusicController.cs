using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>The Jamvale background music, for all of the game's scenes.</summary>
public sealed class MusicController : MusicControllerCore<JamvaleCopy>
{
    /// <summary>Whether the options page's music switch has stopped the music, under its Jamvale name.</summary>
    public bool stopMusicFromOptions
    {
        get => stopFromOptions;
        set => stopFromOptions = value;
    }
}
