using System.Numerics;
using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>
/// The endless floor: rows of 64-unit blocks laid at the horizon by the current section and moved
/// toward the ship (−z) by its speed and sideways by its steering; rows behind the ship go back to the
/// pool. Section 0 plays only in the menus; a race runs from <see cref="startSectionIndex"/> to the last
/// section and wraps back. The distance the world has moved is the race's score.
/// </summary>
public sealed class LevelXManager : OverridableBehaviour
{
    public const float kBlockSize = 64;
    public const string DefaultPoolName = "Blocks";
    /// <summary>The world's speed in the menus, units per second.</summary>
    public const float MenuSpeed = 20;

    public int startSectionIndex = 1;
    public float horizonDist = 300;
    public float horizonWidth = 300;
    public string PoolName = DefaultPoolName;
    public readonly List<Transform> blocks = new();
    public float currentScrollPos;
    public float currentScrollX;
    public LevelSection[] levelSections = Array.Empty<LevelSection>();
    public int currentSection;
    public float totalDistance;

    public float TotalDistance { get => totalDistance; set => totalDistance = value; }

    protected override void Awake()
    {
        base.Awake();
        FindSections();
    }

    protected override void Start()
    {
        FindSections();
        RenderSettings.fogEndDistance = horizonDist;
        // Warm the pool, so that a run hands out blocks without making any.
        if (Pools.TryGetValue(PoolName, out var pool))
            foreach (var s in levelSections)
                foreach (var t in s.Templates) pool.Preload(t, PreloadPerTemplate);
    }

    /// <summary>Copies of each template made before the first row: enough for the busiest rows.</summary>
    public const int PreloadPerTemplate = 16;

    private void FindSections()
    {
        var found = new List<LevelSection>();
        foreach (var child in transform.Children)
            if (child.gameObject.GetComponent<LevelSection>() is { } s) found.Add(s);
        levelSections = found.ToArray();
    }

    public void Reset()
    {
        currentSection = 0;
        totalDistance = 0;
        currentScrollPos = 0;
        currentScrollX = 0;
        foreach (var s in levelSections) s.Reset();
        foreach (var block in blocks) Release(block);
        blocks.Clear();
    }

    public void StartGame()
    {
        Reset();
        SetCurrentSectionIndex(startSectionIndex);
    }

    public void SetCurrentSectionIndex(int idx)
    {
        currentSection = idx;
        levelSections[idx].gameObject.SendMessage("OnSectionStarted", null, requireReceiver: false);
    }

    public override void UpdateMe()
    {
        if (levelSections.Length == 0) return;
        while (currentScrollPos < horizonDist) GenerateBlocks();
        float speed = 0, steer = 0;
        var manager = GameSpaceRacerManager.instance;
        var state = manager != null ? manager.state : GameState.InMenus;
        if (state == GameState.Playing && manager!.player != null) { speed = manager.player.Speed; steer = manager.player.Steer; }
        else if (state == GameState.InMenus) speed = MenuSpeed;
        float dz = speed * Time.deltaTime, dx = steer * Time.deltaTime;
        var delta = new Vector3(-dx, 0, -dz);
        // The newest block stays where it was laid in this tick.
        for (int i = 0; i < blocks.Count - 1; i++) blocks[i].localPosition += delta;
        ArmColliders(speed);
        currentScrollPos -= dz;
        currentScrollX = Wrap(currentScrollX - dx);
        totalDistance += dz;
    }

    /// <summary>How far behind the ship a block's far edge may lie with its colliders still in the world.</summary>
    public const float ArmBehind = 16;

    /// <summary>
    /// Puts the colliders of the blocks the ship's look-ahead may reach into the physics world and takes
    /// those of blocks behind it out, at most one block a frame unless the block comes within reach of
    /// the look-ahead (the autopilot's looks at most the ship's speed ahead; the ship's own a few units).
    /// A row's bodies are then built over the frames after it is laid, not all in its frame, and only
    /// the blocks near the ship have bodies that move each frame.
    /// </summary>
    private void ArmColliders(float speed)
    {
        float reach = 2 * kBlockSize + speed, urgent = MathF.Max(40, speed) + 8;
        bool spent = false;
        foreach (var block in blocks)
        {
            if (block.gameObject.GetComponent<ObstacleColliders>() is not { } colliders) continue;
            float near = block.localPosition.Z;
            bool want = near < reach && near + kBlockSize > -ArmBehind;
            if (want == colliders.Armed || (spent && !(want && near < urgent))) continue;
            colliders.Arm(want);
            spent = true;
        }
    }

    // A walk without a list per block: rows leave the run every second or so.
    private void CollectRings(Transform t)
    {
        foreach (var child in t.Children)
        {
            if (child.gameObject.GetComponent<PowerupCollectable>() is { } ring) _rings.Add(ring);
            else CollectRings(child);
        }
    }

    /// <summary><paramref name="x"/> wrapped into [0, 64).</summary>
    public static float Wrap(float x)
    {
        float w = x % kBlockSize;
        if (w < 0) w += kBlockSize;
        return w >= kBlockSize ? 0 : w;
    }

    /// <summary>Blocks in one row: ceiling(width / 64), made odd around the middle.</summary>
    public int RowBlocks => (int)MathF.Ceiling(horizonWidth / kBlockSize) / 2 * 2 + 1;

    /// <summary>The most blocks alive at once.</summary>
    public int BlockLimit => RowBlocks * (int)MathF.Ceiling(horizonDist / kBlockSize + 0.5f);

    private void GenerateBlocks()
    {
        var s = levelSections[currentSection];
        int h = (int)MathF.Ceiling(horizonWidth / kBlockSize) / 2;
        s.StartNewBlockRow(currentScrollPos);
        for (int i = -h; i <= h; i++)
        {
            var block = s.GenerateBlock(i * kBlockSize + currentScrollX, currentScrollPos);
            s.PowerupSpawner?.SpawnPowerups(block.gameObject);
            blocks.Add(block);
        }
        if (s.IsCompleted)
        {
            s.Reset();
            int next = currentSection + 1;
            if (next == levelSections.Length) next = startSectionIndex;
            SetCurrentSectionIndex(next);
        }
        currentScrollPos += kBlockSize;
        int limit = BlockLimit;
        while (blocks.Count > limit)
        {
            Release(blocks[0]);
            blocks.RemoveAt(0);
        }
    }

    private readonly List<PowerupCollectable> _rings = new();

    private void Release(Transform block)
    {
        _rings.Clear();
        CollectRings(block);
        foreach (var ring in _rings) ring.DespawnThis();
        // Out of the world before it rests, so that it comes out of the pool again without bodies.
        block.gameObject.GetComponent<ObstacleColliders>()?.Arm(false);
        if (Pools.TryGetValue(PoolName, out var pool) && pool.IsSpawned(block.gameObject)) pool.Despawn(block.gameObject);
    }
}
