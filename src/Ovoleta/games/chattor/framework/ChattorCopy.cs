// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;
using Ovoleta.Games.Tap;

namespace BrenvikChattorInAppGameEssentials;

/// <summary>The Chattor tap game's copy of the level framework: its profile and its reset point.</summary>
public sealed class ChattorCopy : ITapCopy<ChattorCopy>
{
    public static CopyProfile Profile { get; } = new()
    {
        GameName = "Chattor",
        MiniGameName = "Chattor",
        // The Chattor pages remove their Back-key controller only on a scene whose name holds "InApp_Entry_Page".
        QuitControllerLeavesAt = "InApp_Entry_Page",
        WritesFromEntry = true,
        // Every Next asks for an ad; Reload never does.
        FirstAdLevel = 1,
        ReloadShowsAd = false,
        Groups = TapGroups.Table(),
    };

    /// <summary>The Chattor look: the tap pages turned 35 degrees round the colour wheel, the music +5 semitones at 126 beats a minute.</summary>
    public static TapLook Look { get; } = new("chattor", HueTurn: 35, Transpose: 5, Tempo: 126);

    public static CopyKit<ChattorCopy> Kit => ChattorKit.Instance;

    public static Ovoleta.Shell.GameModule Module => ChattorModule.Instance;

    private ChattorCopy() { }

    public static void ResetStatics() => CopyStatics<ChattorCopy>.Reset();
}
