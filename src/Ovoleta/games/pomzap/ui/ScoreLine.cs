using System.Globalization;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>An end page's line of the level's score and the best kept for it.</summary>
public sealed class ScoreLine : Component
{
    public UiText? label;

    protected override void OnEnable()
    {
        var s = SessionAssistant.main;
        if (label == null || s == null) return;
        int level = LevelProfile.main?.level ?? 0;
        int best = Settings.GetInt(SessionAssistant.BestScoreKey + level.ToString(CultureInfo.InvariantCulture));
        label.text = "Score " + s.score.ToString(CultureInfo.InvariantCulture) + "   Best " + Math.Max(best, s.score).ToString(CultureInfo.InvariantCulture);
    }
}
