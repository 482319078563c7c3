using RazaridozeGame;

namespace SpinnardGame;

/// <summary>The wheel game's start prompt in the words of the platform.</summary>
public sealed class SPWTextByPlatform : TextByPlatformCore<SpinnardTwin>
{
}
