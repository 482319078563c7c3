namespace Engine;

/// <summary>Rides on every copy a pool makes, to tell the pool when the copy is destroyed.</summary>
internal sealed class PooledCopy(SpawnPool pool) : Component
{
    protected internal override void OnDestroy()
    {
        if (!pool.IsDestroyed) pool.Forget(gameObject);
    }
}
