using Ovoleta.Essentials;
using Ovoleta.Games.Tap;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>The Frolla tap game's copy of the level framework: its profile and its reset point.</summary>
public sealed class FrollaCopy : ITapCopy<FrollaCopy>
{
    public static CopyProfile Profile { get; } = new()
    {
        GameName = "Frolla",
        MiniGameName = "Frolla",
        // The Frolla pages remove their Back-key controller on any scene whose name holds "Entry_Page".
        QuitControllerLeavesAt = "Entry_Page",
        WritesFromEntry = true,
        // Every Next asks for an ad; Reload never does.
        FirstAdLevel = 1,
        ReloadShowsAd = false,
        Groups = TapGroups.Table(),
    };

    /// <summary>The Frolla look: mint sky, raspberry, lime and violet jelly, a bubbly tune in G at 120 beats a minute.</summary>
    public static TapLook Look { get; } = new("frolla", HueTurn: 0, Transpose: 0, Tempo: 120);

    public static CopyKit<FrollaCopy> Kit => FrollaKit.Instance;

    public static Ovoleta.Shell.GameModule Module => FrollaModule.Instance;

    private FrollaCopy() { }

    public static void ResetStatics() => CopyStatics<FrollaCopy>.Reset();
}
