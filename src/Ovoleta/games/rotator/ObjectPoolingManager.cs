using Engine;

namespace Ovoleta.Games.Casual.Rotator;

/// <summary>The game's pools by the name of their template, in one shared registry.</summary>
public sealed class ObjectPoolingManager
{
    private static readonly object syncRoot = new();
    private static volatile ObjectPoolingManager? instance;

    private readonly Dictionary<string, ObjectPool> objectPools = new();

    /// <summary>The shared registry, made on first use.</summary>
    public static ObjectPoolingManager Instance
    {
        get
        {
            if (instance == null)
            {
                lock (syncRoot)
                {
                    instance ??= new ObjectPoolingManager();
                }
            }
            return instance;
        }
    }

    /// <summary>Replaces the shared registry by an empty one.</summary>
    public static void ClearPool()
    {
        lock (syncRoot) instance = new ObjectPoolingManager();
    }

    /// <summary>Registers a pool under the template's name; false, with the first pool kept, when there is one.</summary>
    public bool CreatePool(EngineHost host, ObjectTemplate template, int initialPoolSize, int maxPoolSize)
    {
        if (objectPools.ContainsKey(template.Name)) return false;
        objectPools[template.Name] = new ObjectPool(host, template, initialPoolSize, maxPoolSize);
        return true;
    }

    /// <summary>A free object of the named pool; none when it has none free or there is no such pool.</summary>
    public GameObject? GetObject(string name) => objectPools.TryGetValue(name, out var pool) ? pool.GetObject() : null;

    /// <summary>Every object of the named pool, an empty list when there is no such pool.</summary>
    public IReadOnlyList<GameObject> GetObjects(string name) =>
        objectPools.TryGetValue(name, out var pool) ? pool.pooledObjects : Array.Empty<GameObject>();
}
