// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using Ovoleta.Essentials;

namespace BrenvikGillomInAppGameEssentials;

/// <summary>The Gillom tap game's copy of the level framework: its profile and its reset point.</summary>
public sealed class GillomCopy : IEssentialsCopy
{
    /// <summary>Levels per group: the tap game's 200 levels fill eight groups.</summary>
    public const int LevelsPerGroup = 25;

    /// <summary>The open groups; one more, coming soon, follows them.</summary>
    public const int OpenGroups = 8;

    private static readonly string[] Seasons = { "SUMMER", "AUTUMN", "WINTER", "SPRING" };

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
        Groups = Enumerable.Range(1, OpenGroups + 1)
            .Select(g => new GroupSetting(g, LevelsPerGroup, ComingSoon: g == OpenGroups + 1, Season: Seasons[(g - 1) % Seasons.Length]))
            .ToArray(),
    };

    private GillomCopy() { }

    public static void ResetStatics() => CopyStatics<GillomCopy>.Reset();
}
