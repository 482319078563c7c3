namespace Engine;

/// <summary>
/// The host's pools by name. A pool registers itself when its object wakes and leaves when it is
/// destroyed, so the registry holds the pools of the loaded scenes.
/// </summary>
public sealed class PoolRegistry
{
    private readonly EngineHost _host;
    private readonly Dictionary<string, SpawnPool> _pools = new(StringComparer.Ordinal);

    internal PoolRegistry(EngineHost host) => _host = host;

    public int Count => _pools.Count;

    /// <summary>The pool of that name; a missing one is logged and null.</summary>
    public SpawnPool? this[string name]
    {
        get
        {
            if (_pools.TryGetValue(name, out var pool)) return pool;
            _host.Log.Error($"No pool named '{name}' in the loaded scenes.");
            return null;
        }
    }

    public bool ContainsKey(string name) => _pools.ContainsKey(name);

    public bool TryGetValue(string name, out SpawnPool pool) => _pools.TryGetValue(name, out pool!);

    /// <summary>Sets up a pool of that name on a new object in the active scene.</summary>
    public SpawnPool Create(string name)
    {
        var go = _host.CreateObject(name);
        var pool = new SpawnPool { poolName = name };
        go.AddComponent(pool);
        return pool;
    }

    internal void Register(string name, SpawnPool pool)
    {
        if (_pools.TryGetValue(name, out var other) && other != pool && !other.IsDestroyed)
            _host.Log.Warning($"A second pool named '{name}' replaces the first.");
        _pools[name] = pool;
    }

    internal void Unregister(string name, SpawnPool pool)
    {
        if (_pools.TryGetValue(name, out var current) && current == pool) _pools.Remove(name);
    }
}
