using System.Globalization;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>A level button's row of stars, from the best score stored for its level.</summary>
public sealed class ScoreStarFromMemory : Component
{
    public UiImage? image;
    public Sprite? oneStar, twoStar, threeStar;
    public LevelButton? button;

    protected override void Awake()
    {
        image = GetComponent<UiImage>();
        button = gameObject.GetComponentInParent<LevelButton>();
    }

    protected override void OnEnable()
    {
        if (image == null) return;
        image.enabled = true;
        switch (HowManyStars())
        {
            case 0: image.enabled = false; break;
            case 1: image.sprite = oneStar; break;
            case 2: image.sprite = twoStar; break;
            default: image.sprite = threeStar; break;
        }
    }

    public int HowManyStars() => button?.profile is { } p ? Count(Best(Settings, button.GetNumber()), p) : 0;

    public static int HowManyStars(SettingsStore settings, int level) =>
        LevelButton.all.TryGetValue(level, out var b) && b.profile != null ? Count(Best(settings, level), b.profile) : 0;

    private static int Best(SettingsStore settings, int level) => settings.GetInt(SessionAssistant.BestScoreKey + level.ToString(CultureInfo.InvariantCulture));

    /// <summary>The star scores that the best score passes strictly: one equal to a star score does not earn it here.</summary>
    public static int Count(int best, LevelProfile p)
    {
        int s = best > p.firstStarScore ? 2 : 1;
        if (best <= p.secondStarScore) s = best > p.firstStarScore ? 1 : 0;
        if (best > p.thirdStarScore) s++;
        return s;
    }
}
