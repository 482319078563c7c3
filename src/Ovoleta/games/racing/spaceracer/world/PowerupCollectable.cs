using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>
/// A power-up ring on a block. The ship's look-ahead finds it on the rings' layer and collects it;
/// a collected ring goes back to its pool, as does every ring of a block that leaves the run.
/// </summary>
public sealed class PowerupCollectable : Component
{
    /// <summary>The pool the ring came from.</summary>
    public string PoolName = PowerupSpawner.DefaultPoolName;

    public void OnCollected()
    {
        Despawn();
    }

    /// <summary>Back to the pool (or off, when it did not come from one).</summary>
    public void Despawn()
    {
        if (Pools.TryGetValue(PoolName, out var pool) && pool.IsSpawned(gameObject)) pool.Despawn(gameObject);
        else gameObject.SetActive(false);
    }
}
