using Ovoleta.Essentials;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>The Frolla background music, for all of the game's scenes.</summary>
public sealed class MusicController : MusicControllerCore<FrollaCopy>
{
    /// <summary>Whether the options page's music switch has stopped the music, under its Frolla name.</summary>
    public bool stopMusicFromOptions
    {
        get => stopFromOptions;
        set => stopFromOptions = value;
    }
}
