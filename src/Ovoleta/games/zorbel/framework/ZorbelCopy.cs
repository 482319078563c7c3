// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;
using Ovoleta.Games.Tap;

namespace BrenvikZorbelInAppGameEssentials;

/// <summary>The Zorbel tap game's copy of the level framework: its profile and its reset point.</summary>
public sealed class ZorbelCopy : ITapCopy<ZorbelCopy>
{
    public static CopyProfile Profile { get; } = new()
    {
        GameName = "Zorbel",
        MiniGameName = "Zorbel",
        // The Zorbel pages remove their Back-key controller only on a scene whose name holds "InApp_Entry_Page".
        QuitControllerLeavesAt = "InApp_Entry_Page",
        WritesFromEntry = true,
        // Every Next asks for an ad; Reload never does.
        FirstAdLevel = 1,
        ReloadShowsAd = false,
        Groups = TapGroups.Table(),
    };

    /// <summary>The Zorbel look: the tap pages turned 265 degrees round the colour wheel, the music -5 semitones at 114 beats a minute.</summary>
    public static TapLook Look { get; } = new("zorbel", HueTurn: 265, Transpose: -5, Tempo: 114);

    public static CopyKit<ZorbelCopy> Kit => ZorbelKit.Instance;

    public static Ovoleta.Shell.GameModule Module => ZorbelModule.Instance;

    private ZorbelCopy() { }

    public static void ResetStatics() => CopyStatics<ZorbelCopy>.Reset();
}
