using RazaridozeGame;

namespace ThornholdGame;

/// <summary>The lane shooter's one-shot sound, played as its object starts.</summary>
public sealed class TNGPlaySound : PlaySoundCore<ThornholdTwin>
{
}
