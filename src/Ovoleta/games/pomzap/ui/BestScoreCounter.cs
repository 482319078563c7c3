using System.Globalization;

namespace Ovoleta.Games.Pomzap;

/// <summary>The best score stored for the current level.</summary>
public sealed class BestScoreCounter : NumberLabel
{
    protected override void OnEnable()
    {
        if (LevelProfile.main is { } level)
            Show(Settings.GetInt(SessionAssistant.BestScoreKey + level.level.ToString(CultureInfo.InvariantCulture)));
        else ShowText("");
    }
}
