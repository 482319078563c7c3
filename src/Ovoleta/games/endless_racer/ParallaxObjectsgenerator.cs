using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>
/// On the player object: at random intervals takes scenery or cars from a pool and puts them ahead of the
/// player, at a random height or in the two lanes (the upper one oncoming, the lower one the player's way).
/// </summary>
public sealed class ParallaxObjectsgenerator : Component
{
    private static readonly Quaternion Oncoming = MathUtil.FromEuler(new Vector3(0, 180, 0));

    public List<ObjectTemplate> ObjectsToSpawn = new();
    public float minimumSpawnInterval = 1f, maximumSpawnInterval = 2f;
    public float currentspawninterval;
    public float MaximumYPosition, MinimumYPosition;
    public float SpawnPositionX = 12f;
    public Transform? Player;
    public TwoDEndlessPlayerControl? PlayerControl;
    /// <summary>Spawn in the two lanes instead of at a random height.</summary>
    public bool FixedSpawnVectors;
    /// <summary>Candidate points of the upper and the lower lane; only their y is used.</summary>
    public List<Vector3> spawnvectorsTop = new(), spawnvectorsBottom = new();
    public bool TopLine, BottomLine;
    public string ObjectPoolName = "";
    public SpawnPool? ObjectPool;

    protected override void Start()
    {
        currentspawninterval = NewInterval();
        Player = transform;
        PlayerControl = GetComponent<TwoDEndlessPlayerControl>();
        ObjectPool = Pools.TryGetValue(ObjectPoolName, out var pool) ? pool : null;
        if (ObjectPool == null) Log.Warning($"No pool named '{ObjectPoolName}' for the scenery spawner on '{name}'; nothing is spawned from it");
    }

    protected override void Update()
    {
        if (PlayerControl == null || PlayerControl.dead || !PlayerControl.GameStarted) return;
        currentspawninterval -= Time.deltaTime;
        if (currentspawninterval > 0) return;
        if (FixedSpawnVectors)
        {
            if (TopLine) SpawnInLane(spawnvectorsTop, oncoming: true);
            if (BottomLine) SpawnInLane(spawnvectorsBottom, oncoming: false);
        }
        else
        {
            currentspawninterval = NewInterval();
            Place(Random.Range(MinimumYPosition, MaximumYPosition), Quaternion.Identity);
        }
    }

    private float NewInterval() => Random.Range(minimumSpawnInterval, maximumSpawnInterval);

    private void SpawnInLane(List<Vector3> points, bool oncoming)
    {
        currentspawninterval = NewInterval();
        if (points.Count == 0) return;
        var y = points[Random.Range(0, points.Count)].Y;
        var copy = Place(y, oncoming ? Oncoming : Quaternion.Identity);
        if (copy == null) return;
        if (copy.GetComponent<ParallaxScroll>() is { } scroll) (scroll.moveoposite, scroll.Foreground) = (oncoming, true);
        if (copy.GetComponent<enemycarcontrol>() is { } drift) drift.oposite = oncoming;
    }

    private GameObject? Place(float y, Quaternion rotation)
    {
        if (ObjectPool == null || ObjectsToSpawn.Count == 0) return null;
        var template = ObjectsToSpawn[Random.Range(0, ObjectsToSpawn.Count)];
        float x = (Player ?? transform).position.X + SpawnPositionX;
        return ObjectPool.Spawn(template, new Vector3(x, y, 0), rotation).gameObject;
    }
}
