using RazaridozeGame;

namespace ThornholdGame;

/// <summary>The lane shooter's music keeper, which carries the music across the game's own scenes.</summary>
public sealed class TNGGlobalMusic : GlobalMusicCore<ThornholdTwin>
{
}
