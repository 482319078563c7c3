using RazaridozeGame;

namespace SpinnardGame;

/// <summary>The wheel game's music switch of its menus.</summary>
public sealed class SPWToggleSound : SoundSwitchCore<SpinnardTwin>
{
}
