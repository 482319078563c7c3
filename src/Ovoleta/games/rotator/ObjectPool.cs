using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Rotator;

/// <summary>
/// Copies of one template to reuse: an inactive copy is free, an active one in use. Hands out the
/// earliest-made free copy, makes another while it holds fewer than its limit, and otherwise gives none.
/// </summary>
public sealed class ObjectPool
{
    public readonly List<GameObject> pooledObjects = new();
    public readonly ObjectTemplate pooledObj;
    public readonly int maxPoolSize;
    private readonly EngineHost _host;

    public ObjectPool(EngineHost host, ObjectTemplate template, int initialPoolSize, int maxPoolSize)
    {
        _host = host;
        pooledObj = template;
        this.maxPoolSize = maxPoolSize;
        for (int i = 0; i < initialPoolSize; i++)
        {
            var go = Copy();
            go.SetActive(false);
            _host.Scenes.DontDestroyOnLoad(go);
        }
    }

    /// <summary>A free copy made active, a new one while there is room, or none.</summary>
    public GameObject? GetObject()
    {
        foreach (var go in pooledObjects)
        {
            if (go.IsDestroyed || go.activeSelf) continue;
            go.SetActive(true);
            return go;
        }
        if (pooledObjects.Count >= maxPoolSize) return null;
        var made = Copy();
        made.SetActive(true);
        return made;
    }

    private GameObject Copy()
    {
        var go = _host.Instantiate(pooledObj);
        go.transform.position = Vector3.Zero;
        go.transform.rotation = Quaternion.Identity;
        pooledObjects.Add(go);
        return go;
    }
}
