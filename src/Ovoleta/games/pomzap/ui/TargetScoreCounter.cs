namespace Ovoleta.Games.Pomzap;

/// <summary>The score the level asks for: its first star.</summary>
public sealed class TargetScoreCounter : NumberLabel
{
    protected override void OnEnable()
    {
        if (LevelProfile.main is { } level) Show(level.firstStarScore);
    }
}
