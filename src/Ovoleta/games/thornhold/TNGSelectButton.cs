using RazaridozeGame;

namespace ThornholdGame;

/// <summary>The lane shooter's pre-selected menu button.</summary>
public sealed class TNGSelectButton : SelectButtonCore<ThornholdTwin>
{
}
