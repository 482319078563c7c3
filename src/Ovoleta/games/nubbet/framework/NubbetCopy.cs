// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;
using Ovoleta.Games.Tap;

namespace BrenvikNubbetInAppGameEssentials;

/// <summary>The Nubbet tap game's copy of the level framework: its profile and its reset point.</summary>
public sealed class NubbetCopy : ITapCopy<NubbetCopy>
{
    public static CopyProfile Profile { get; } = new()
    {
        GameName = "Nubbet",
        MiniGameName = "Nubbet",
        // The Nubbet pages remove their Back-key controller only on a scene whose name holds "InApp_Entry_Page".
        QuitControllerLeavesAt = "InApp_Entry_Page",
        WritesFromEntry = true,
        // Every Next asks for an ad; Reload never does.
        FirstAdLevel = 1,
        ReloadShowsAd = false,
        Groups = TapGroups.Table(),
    };

    /// <summary>The Nubbet look: the tap pages turned 110 degrees round the colour wheel, the music +2 semitones at 132 beats a minute.</summary>
    public static TapLook Look { get; } = new("nubbet", HueTurn: 110, Transpose: 2, Tempo: 132);

    public static CopyKit<NubbetCopy> Kit => NubbetKit.Instance;

    public static Ovoleta.Shell.GameModule Module => NubbetModule.Instance;

    private NubbetCopy() { }

    public static void ResetStatics() => CopyStatics<NubbetCopy>.Reset();
}
