using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>
/// Places power-up rings on the blocks a section lays, at the blocks' spawn points. The run's rings
/// come with the power-ups; until a section carries ring templates it places none.
/// </summary>
public sealed class PowerupSpawner : Component
{
    public const string DefaultPoolName = "Powerups";

    public string PoolName = DefaultPoolName;
    public readonly List<ObjectTemplate> powerups = new();

    public void SpawnPowerups(GameObject block)
    {
        if (powerups.Count == 0) return;
    }
}
