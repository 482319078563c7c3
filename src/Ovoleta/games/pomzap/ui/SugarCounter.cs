namespace Ovoleta.Games.Pomzap;

/// <summary>The sugar cubes still to bring down.</summary>
public sealed class SugarCounter : NumberLabel
{
    protected override void Update()
    {
        if (SessionAssistant.main is { } s) Show(s.targetSugarDropsCount);
    }
}
