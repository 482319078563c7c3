namespace Ovoleta.Games.Pomzap;

/// <summary>A bomb that clears the eight cells around it when it goes off.</summary>
public sealed class SimpleBomb : BombKind
{
    protected override string KindTag => "SimpleBomb";
    protected override string CreateSound => "CreateBomb";
}
