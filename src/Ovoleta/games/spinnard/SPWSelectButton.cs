using RazaridozeGame;

namespace SpinnardGame;

/// <summary>The wheel game's pre-selected menu button.</summary>
public sealed class SPWSelectButton : SelectButtonCore<SpinnardTwin>
{
}
