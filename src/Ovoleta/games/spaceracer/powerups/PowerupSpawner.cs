using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>
/// Hangs a ring on about one block in four that its section lays, at one of the block's spawn points,
/// as a child of the point so that it travels with the block. Never more than one ring per block.
/// </summary>
public sealed class PowerupSpawner : Component
{
    public float powerupFrequency = 0.25f;
    public ObjectTemplate[] powerupTemplates = Array.Empty<ObjectTemplate>();
    public string PoolName = PowerupCollectable.DefaultPoolName;

    /// <summary>Copies of each ring made before the run, so that rings are handed out without being made.</summary>
    public const int PreloadPerTemplate = 6;

    private readonly List<PowerupSpawnPoint> _points = new();

    protected override void Start()
    {
        if (Pools.TryGetValue(PoolName, out var pool))
            foreach (var t in powerupTemplates) pool.Preload(t, PreloadPerTemplate);
    }

    public void SpawnPowerups(GameObject block)
    {
        _points.Clear();
        CollectPoints(block.transform);
        var pool = Pools[PoolName];
        if (_points.Count == 0)
        {
            Log.Warning("Attempting to spawn powerup, but no spawn points found in block " + block.name);
            return;
        }
        if (pool == null || powerupTemplates.Length == 0) return;
        if (Random.Range(0f, 1f) >= powerupFrequency) return;
        var point = _points[Random.Range(0, _points.Count)];
        var template = powerupTemplates[Random.Range(0, powerupTemplates.Length)];
        pool.Spawn(template, point.transform.position, point.transform.rotation, point.transform);
    }

    // A walk without a list per call: the generator lays a row of blocks every second or so.
    private void CollectPoints(Transform t)
    {
        foreach (var child in t.Children)
        {
            if (child.gameObject.GetComponent<PowerupSpawnPoint>() is { } p) _points.Add(p);
            else CollectPoints(child);
        }
    }
}
