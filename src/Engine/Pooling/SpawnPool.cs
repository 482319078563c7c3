using System.Numerics;

namespace Engine;

/// <summary>
/// A named pool of copies of templates, set up in a scene (it goes with its object). A spawn hands out
/// a resting copy, or makes one; a despawn switches the copy off and keeps it under the pool's object.
/// A copy that is destroyed, in or out of the pool, leaves the pool, so a dead copy is never handed
/// out. Once warmed up (<see cref="Preload"/>, or enough spawns), spawning and despawning allocate
/// nothing.
/// </summary>
public sealed class SpawnPool : Component
{
    private readonly Dictionary<ObjectTemplate, Stack<GameObject>> _resting = new();
    private readonly HashSet<GameObject> _live = new();
    private readonly Dictionary<GameObject, ObjectTemplate> _templateOf = new();
    private string? _registeredAs;

    /// <summary>The name the pool is found by (scene data); the object's name when left empty.</summary>
    public string poolName = "";

    public string PoolName => string.IsNullOrEmpty(poolName) ? name : poolName;

    /// <summary>Copies handed out and not given back.</summary>
    public int LiveCount => _live.Count;

    protected internal override void Awake()
    {
        _registeredAs = PoolName;
        Host.Pools.Register(_registeredAs, this);
    }

    protected internal override void OnDestroy()
    {
        if (_registeredAs != null) Host.Pools.Unregister(_registeredAs, this);
    }

    /// <summary>Makes resting copies until the template has <paramref name="count"/> in all.</summary>
    public void Preload(ObjectTemplate template, int count)
    {
        var resting = RestingOf(template);
        int have = resting.Count;
        foreach (var pair in _templateOf) if (pair.Value == template && _live.Contains(pair.Key)) have++;
        for (; have < count; have++)
        {
            var copy = Make(template);
            copy.SetActive(false);
            resting.Push(copy);
        }
    }

    /// <summary>Resting copies of the template, ready to be handed out.</summary>
    public int RestingCount(ObjectTemplate template) => _resting.TryGetValue(template, out var s) ? s.Count : 0;

    /// <summary>
    /// Hands out a copy of the template at the world position and rotation, under
    /// <paramref name="parent"/> or else under the pool's object, switched on.
    /// </summary>
    public Transform Spawn(ObjectTemplate template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var resting = RestingOf(template);
        GameObject? copy = null;
        while (resting.Count > 0)
        {
            var candidate = resting.Pop();
            if (!candidate.IsBeingDestroyed) { copy = candidate; break; }
        }
        bool fresh = copy == null;
        copy ??= Make(template);
        var t = copy.transform;
        t.SetParent(parent ?? transform, false);
        t.position = position;
        t.rotation = rotation;
        _live.Add(copy);
        if (!fresh) copy.SetActive(true);
        return t;
    }

    public Transform Spawn(ObjectTemplate template) => Spawn(template, Vector3.Zero, Quaternion.Identity);

    /// <summary>Gives a copy back: it is switched off and rests under the pool's object.</summary>
    public bool Despawn(GameObject copy)
    {
        if (!_live.Remove(copy))
        {
            Log.Warning($"'{copy.name}' is not a live copy of the pool '{PoolName}'; left as it is.");
            return false;
        }
        if (copy.IsBeingDestroyed) { _templateOf.Remove(copy); return false; }
        copy.SetActive(false);
        copy.transform.SetParent(transform, false);
        RestingOf(_templateOf[copy]).Push(copy);
        return true;
    }

    public bool Despawn(Transform copy) => Despawn(copy.gameObject);

    /// <summary>Whether the object is a copy of this pool that is handed out and alive.</summary>
    public bool IsSpawned(GameObject copy) => !copy.IsBeingDestroyed && _live.Contains(copy);

    public bool IsSpawned(Transform copy) => IsSpawned(copy.gameObject);

    private Stack<GameObject> RestingOf(ObjectTemplate template)
    {
        if (!_resting.TryGetValue(template, out var stack)) _resting[template] = stack = new Stack<GameObject>();
        return stack;
    }

    private GameObject Make(ObjectTemplate template)
    {
        var copy = Host.Instantiate(template, transform);
        copy.AddComponent(new PooledCopy(this));
        _templateOf[copy] = template;
        return copy;
    }

    /// <summary>A copy was destroyed: it leaves the pool wherever it was.</summary>
    internal void Forget(GameObject copy)
    {
        _live.Remove(copy);
        if (!_templateOf.Remove(copy, out var template)) return;
        // Rare (a resting copy destroyed with the scene or by a game): rebuilding the stack here keeps
        // spawning free of checks beyond the one for a copy destroyed this very frame.
        if (_resting.TryGetValue(template, out var stack) && stack.Contains(copy))
        {
            var keep = stack.Where(c => c != copy).Reverse().ToArray();
            stack.Clear();
            foreach (var c in keep) stack.Push(c);
        }
    }
}
