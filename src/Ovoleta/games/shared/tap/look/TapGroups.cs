using Ovoleta.Essentials;

namespace Ovoleta.Games.Tap;

/// <summary>The level groups every tap game shows: its 200 levels in eight open groups, then one coming soon.</summary>
public static class TapGroups
{
    /// <summary>Levels per group.</summary>
    public const int LevelsPerGroup = 25;

    /// <summary>The open groups; one more, coming soon, follows them.</summary>
    public const int OpenGroups = 8;

    private static readonly string[] Seasons = { "SUMMER", "AUTUMN", "WINTER", "SPRING" };

    public static GroupSetting[] Table() => Enumerable.Range(1, OpenGroups + 1)
        .Select(g => new GroupSetting(g, LevelsPerGroup, ComingSoon: g == OpenGroups + 1, Season: Seasons[(g - 1) % Seasons.Length]))
        .ToArray();
}
