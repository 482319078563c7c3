using RazaridozeGame;

namespace ThornholdGame.Types;

/// <summary>The lane shooter's start prompt in the words of the platform.</summary>
public sealed class TNGTextByPlatform : TextByPlatformCore<ThornholdTwin>
{
}
