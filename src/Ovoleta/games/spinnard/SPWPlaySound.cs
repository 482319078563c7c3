using RazaridozeGame;

namespace SpinnardGame;

/// <summary>The wheel game's one-shot sound, played as its object starts.</summary>
public sealed class SPWPlaySound : PlaySoundCore<SpinnardTwin>
{
}
