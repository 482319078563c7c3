// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikNubbetInAppGameEssentials;

/// <summary>The Nubbet background music, for all of the game's scenes.</summary>
public sealed class MusicController : MusicControllerCore<NubbetCopy>
{
    /// <summary>Whether the options page's music switch has stopped the music, under its Nubbet name.</summary>
    public bool stopMusicFromOptions
    {
        get => stopFromOptions;
        set => stopFromOptions = value;
    }
}
