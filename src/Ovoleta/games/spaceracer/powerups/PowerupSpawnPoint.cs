using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>A place on a block where a ring may hang, in an open lane at the ship's height.</summary>
public sealed class PowerupSpawnPoint : Component
{
}
