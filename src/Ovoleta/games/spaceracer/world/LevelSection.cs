using System.Numerics;
using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>
/// One stretch of the run: which blocks its rows get and when it is over. Every block comes from the
/// section's own pool, unturned, at floor height.
/// </summary>
public abstract class LevelSection : Component
{
    public PowerupSpawner? powerupSpawner;
    public string PoolName = LevelXManager.DefaultPoolName;

    public PowerupSpawner? PowerupSpawner => powerupSpawner;

    protected override void Awake() => powerupSpawner = GetComponent<PowerupSpawner>();

    // A spawner added after the section woke (the scene adds it second) is found before the first row.
    protected override void Start() => powerupSpawner ??= GetComponent<PowerupSpawner>();

    public abstract void StartNewBlockRow(float zPos);
    public abstract Transform GenerateBlock(float xPos, float zPos);
    public abstract bool IsCompleted { get; }
    public abstract void Reset();

    /// <summary>Every template the section can lay (the lane check walks them).</summary>
    public abstract IEnumerable<ObjectTemplate> Templates { get; }

    protected Transform Spawn(ObjectTemplate template, float x, float z)
        => Pools[PoolName]!.Spawn(template, new Vector3(x, 0, z), Quaternion.Identity);
}
