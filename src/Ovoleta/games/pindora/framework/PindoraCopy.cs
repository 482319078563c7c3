using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>The Pindora game's copy of the level framework: its profile and its reset point.</summary>
public sealed class PindoraCopy : IEssentialsCopy
{
    /// <summary>Levels per group: the game's 200 levels fill eight groups.</summary>
    public const int LevelsPerGroup = 25;

    private static readonly string[] Seasons = { "SUMMER", "AUTUMN", "WINTER", "SPRING" };

    public static CopyProfile Profile { get; } = new()
    {
        GameName = "Pindora",
        MiniGameName = "Pindora",
        AutoForwardSeconds = 6.5f,
        SkipsTutorialLevels = true,
        Groups = Enumerable.Range(1, 9)
            .Select(g => new GroupSetting(g, LevelsPerGroup, ComingSoon: g == 9, Season: Seasons[(g - 1) % Seasons.Length]))
            .ToArray(),
    };

    private PindoraCopy() { }

    public static void ResetStatics() => CopyStatics<PindoraCopy>.Reset();
}
