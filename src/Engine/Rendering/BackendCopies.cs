namespace Engine;

/// <summary>
/// A backend's copies of engine objects (GPU pictures, meshes, render targets), by the object's id, and
/// when to give each back. A copy goes once its object is gone; once it was drawn neither in the scene on
/// show nor in the one before it (the scene load counter of <see cref="DrawData.SceneLoads"/>) and not
/// for <see cref="SceneIdleSeconds"/>; or once it was not drawn for <see cref="IdleSeconds"/>. Games keep
/// their generated art in static caches that outlive their scenes, so without the scene rule every
/// game visited would keep its pictures on the GPU for as long as the player comes back within the idle
/// time. The scene before is kept so that going back (the Back key, the game list's arrows) draws at
/// once; a copy drawn again after it went is simply made again.
/// </summary>
public sealed class BackendCopies<T> where T : class
{
    /// <summary>Seconds without a draw after which a copy goes, whatever the scenes.</summary>
    public const double IdleSeconds = 20;

    /// <summary>
    /// Seconds without a draw before a copy of an earlier scene goes: a scene that only passes on to the
    /// next (an entry page, a loading screen) must not cost the copies of the one before it.
    /// </summary>
    public const double SceneIdleSeconds = 1;

    private sealed class Slot
    {
        public required T Copy;
        public required WeakReference<object> Owner;
        public double LastUsed;
        public int LastScene;
    }

    private readonly Dictionary<long, Slot> _slots = new();
    private readonly List<long> _stale = new();

    public int Count => _slots.Count;

    /// <summary>Every copy held, for freeing them all.</summary>
    public IEnumerable<T> All => _slots.Values.Select(s => s.Copy);

    /// <summary>The copy of object <paramref name="id"/>, noted as drawn now in scene <paramref name="scene"/>.</summary>
    public bool TryUse(long id, double now, int scene, out T copy)
    {
        if (_slots.TryGetValue(id, out var slot))
        {
            slot.LastUsed = now;
            slot.LastScene = scene;
            copy = slot.Copy;
            return true;
        }
        copy = null!;
        return false;
    }

    /// <summary>Keeps <paramref name="copy"/> of <paramref name="owner"/>, drawn now; the copy goes at the latest when the owner does.</summary>
    public void Add(long id, object owner, T copy, double now, int scene) =>
        _slots[id] = new Slot { Copy = copy, Owner = new WeakReference<object>(owner), LastUsed = now, LastScene = scene };

    /// <summary>Forgets a copy the backend already freed.</summary>
    public void Remove(long id) => _slots.Remove(id);

    /// <summary>
    /// Hands the copies due to go to <paramref name="free"/> and forgets them; a copy <paramref name="busy"/>
    /// says is in use (a sound still playing) stays, whatever its owner.
    /// </summary>
    public void Sweep(double now, int scene, Action<T> free, Func<T, bool>? busy = null)
    {
        _stale.Clear();
        foreach (var (id, s) in _slots)
            if (Stale(s, now, scene) && busy?.Invoke(s.Copy) != true) _stale.Add(id);
        foreach (var id in _stale)
        {
            free(_slots[id].Copy);
            _slots.Remove(id);
        }
    }

    private static bool Stale(Slot s, double now, int scene) =>
        !s.Owner.TryGetTarget(out _)
        || now - s.LastUsed > IdleSeconds
        || (s.LastScene < scene - 1 && now - s.LastUsed > SceneIdleSeconds);

    /// <summary>Hands every copy to <paramref name="free"/> and forgets them all.</summary>
    public void Clear(Action<T> free)
    {
        foreach (var s in _slots.Values) free(s.Copy);
        _slots.Clear();
    }
}
