namespace Ovoleta.Games.Pomzap;

/// <summary>An ordinary coloured chip: on a hit it crushes, then flies off over the board.</summary>
public sealed class SimpleChip : ChipKind
{
    protected override string KindTag => "SimpleChip";

    public void DestroyChipFunction() => StartCoroutine(CrushAndFlyOff(0.1f, 720, foreground: true, remove: true));
}
