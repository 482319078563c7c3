// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;
using Ovoleta.Games.Tap;

namespace BrenvikGillomInAppGameEssentials;

/// <summary>The Gillom tap game's copy of the level framework: its profile and its reset point.</summary>
public sealed class GillomCopy : ITapCopy<GillomCopy>
{
    public static CopyProfile Profile { get; } = new()
    {
        GameName = "Gillom",
        MiniGameName = "Gillom",
        // The Gillom pages remove their Back-key controller only on a scene whose name holds "InApp_Entry_Page".
        QuitControllerLeavesAt = "InApp_Entry_Page",
        WritesFromEntry = true,
        // Every Next asks for an ad; Reload never does.
        FirstAdLevel = 1,
        ReloadShowsAd = false,
        Groups = TapGroups.Table(),
    };

    /// <summary>The Gillom look: the tap pages turned 200 degrees round the colour wheel, the music -3 semitones at 108 beats a minute.</summary>
    public static TapLook Look { get; } = new("gillom", HueTurn: 200, Transpose: -3, Tempo: 108);

    public static CopyKit<GillomCopy> Kit => GillomKit.Instance;

    public static Ovoleta.Shell.GameModule Module => GillomModule.Instance;

    private GillomCopy() { }

    public static void ResetStatics() => CopyStatics<GillomCopy>.Reset();
}
