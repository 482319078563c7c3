namespace Ovoleta.Games.Pomzap;

/// <summary>A bomb that clears its row and its column when it goes off.</summary>
public sealed class CrossBomb : BombKind
{
    protected override string KindTag => "CrossBomb";
    protected override string CreateSound => "CreateCrossBomb";
}
