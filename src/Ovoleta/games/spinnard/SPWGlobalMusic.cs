using RazaridozeGame;

namespace SpinnardGame;

/// <summary>The wheel game's music keeper, which carries the music across the game's own scenes.</summary>
public sealed class SPWGlobalMusic : GlobalMusicCore<SpinnardTwin>
{
}
