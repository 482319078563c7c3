using RazaridozeGame;

namespace ThornholdGame.Types;

/// <summary>The lane shooter's music switch of its menus.</summary>
public sealed class TNGToggleSound : SoundSwitchCore<ThornholdTwin>
{
}
