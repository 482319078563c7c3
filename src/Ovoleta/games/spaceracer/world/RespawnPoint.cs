using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>A marker of where a ship could start again on a block.</summary>
public sealed class RespawnPoint : Component
{
    public Transform? RespawnPosition;
}
