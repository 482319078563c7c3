namespace Ovoleta.Games.Pomzap;

/// <summary>A bomb that clears every chip of its colour when it goes off.</summary>
public sealed class ColorBomb : BombKind
{
    protected override string KindTag => "ColorBomb";
    protected override string CreateSound => "CreateColorBomb";
}
