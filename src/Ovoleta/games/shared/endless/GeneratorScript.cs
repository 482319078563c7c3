/*
 * Works in two passes per fixed step: rooms first, then pick-ups and obstacles. Both measure from
 * the player's x with one view width, taken in Start, as the margin ahead and behind, and add at
 * most one item per step. Old rooms are destroyed, while objects return to their pool through
 * objectsToRemove, which LaserScript also fills when an obstacle itself is hit.
 * TwoDEndlessPlayerControl calls RemoveObject for slow-downs and boosts taken, and its
 * DistanceStep helps decide whether the last object template may be drawn.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>
/// On the player object: lays rooms end to end ahead of the player and destroys them behind, and scatters
/// pick-ups and obstacles ahead at random gaps, heights and angles, from and back to named pools.
/// </summary>
public sealed class GeneratorScript : Component
{
    public const string SlowDownName = "SlowDownEffect", BirdsTag = "Birds";

    public string TilePoolName = "Rooms";
    public string PickupPoolName = "Pickups";
    public List<ObjectTemplate> availableRooms = new();
    public List<GameObject> currentRooms = new();
    /// <summary>
    /// Full view width in world units, 2 * orthographicSize * aspect: a size of 3.2 and an aspect
    /// of 2 give 12.8.
    /// </summary>
    public float screenWidthInPoints;
    public List<ObjectTemplate> availableObjects = new();
    public List<GameObject> objects = new();
    public float objectsMinDistance = 5f, objectsMaxDistance = 10f;
    public float objectsMinY = -1.4f, objectsMaxY = 1.4f;
    public float objectsMinRotation = -45f, objectsMaxRotation = 45f;
    public List<GameObject> objectsToRemove = new();
    public int SlowDownSpawned;
    public int randomIndex;

    private TwoDEndlessPlayerControl? _player;
    private bool _poolMissingTold;

    protected override void Start()
    {
        var camera = Camera.Main(Host);
        if (camera != null) screenWidthInPoints = 2 * camera.orthographicSize * camera.aspect;
        _player = GetComponent<TwoDEndlessPlayerControl>();
    }

    protected override void FixedUpdate()
    {
        GenerateRoomIfRequired();
        GenerateObjectsIfRequired();
    }

    /// <summary>A room's width: the x scale of its "floor".</summary>
    public static float WidthOf(GameObject room) => room.transform.Find("floor")?.localScale.X ?? 0f;

    private void GenerateRoomIfRequired()
    {
        float x = transform.position.X, w = screenWidthInPoints, farthestEnd = 0;
        bool addRoom = true;
        // Backwards, so that RemoveAt shifts only entries already visited.
        for (int i = currentRooms.Count - 1; i >= 0; i--)
        {
            var room = currentRooms[i];
            if (room == null || room.IsBeingDestroyed)
            {
                currentRooms.RemoveAt(i);
                continue;
            }
            float width = WidthOf(room);
            float start = room.transform.position.X - width * 0.5f, end = start + width;
            // One room that starts more than a view width ahead is enough to stop laying more.
            // With no rooms left, farthestEnd stays 0 and the next room begins at x = 0.
            if (start > x + w) addRoom = false;
            if (end < x - w)
            {
                // Rooms are destroyed, not given back: the pool forgets a destroyed copy.
                Destroy(room);
                currentRooms.RemoveAt(i);
                continue;
            }
            farthestEnd = MathF.Max(farthestEnd, end);
        }
        if (addRoom && availableRooms.Count > 0) AddRoom(farthestEnd);
    }

    private void AddRoom(float farthestEnd)
    {
        var pool = Pool(TilePoolName);
        if (pool == null) return;
        var template = availableRooms[Random.Range(0, availableRooms.Count)];
        var room = pool.Spawn(template).gameObject;
        // Rooms are placed by their centre: after an end at 25, a room 10 wide goes to x = 30 and
        // ends at 35.
        room.transform.position = new Vector3(WidthOf(room) * 0.5f + farthestEnd, 0, 0);
        currentRooms.Add(room);
    }

    private void GenerateObjectsIfRequired()
    {
        float x = transform.position.X, w = screenWidthInPoints, last = 0;
        foreach (var obj in objects)
        {
            if (obj == null || obj.IsBeingDestroyed) continue;
            float ox = obj.transform.position.X;
            last = MathF.Max(last, ox);
            // Only noted here, because changing objects inside its own foreach would throw; the
            // removal follows below.
            if (ox < x - w && !objectsToRemove.Contains(obj)) objectsToRemove.Add(obj);
        }
        var pool = Pool(PickupPoolName);
        foreach (var obj in objectsToRemove)
        {
            // LaserScript adds without looking for duplicates, so an object may be listed twice;
            // the IsSpawned test guards the second pass.
            if (pool != null && obj != null && pool.IsSpawned(obj)) pool.Despawn(obj);
            objects.Remove(obj!);
        }
        objectsToRemove.Clear();
        objects.RemoveAll(o => o == null || o.IsBeingDestroyed);
        // New objects are chained from the farthest one, so at x = 20 with the default gaps the
        // next lands between 25 and 30.
        if (last < x + w) AddObject(last, pool);
    }

    private void AddObject(float last, SpawnPool? pool)
    {
        if (availableObjects.Count == 0 || pool == null) return;
        // The last template is held back at speed step 0, without a player control, or once three
        // slow-downs have been spawned, so the order of availableObjects matters. With 6 templates
        // the draw is then from index 0 to 4; a lone template is used regardless.
        int step = _player?.DistanceStep ?? 0;
        bool holdBack = step <= 0 || SlowDownSpawned > 2;
        int count = holdBack && availableObjects.Count > 1 ? availableObjects.Count - 1 : availableObjects.Count;
        randomIndex = Random.Range(0, count);
        var obj = pool.Spawn(availableObjects[randomIndex]).gameObject;
        if (obj.name == SlowDownName) SlowDownSpawned++;
        // A swarm that was shot comes back from the pool with its bees switched off.
        if (obj.CompareTag(BirdsTag)) obj.GetComponent<LaserScript>()?.Reactivate();
        obj.transform.position = new Vector3(last + Random.Range(objectsMinDistance, objectsMaxDistance), Random.Range(objectsMinY, objectsMaxY), 0);
        obj.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Random.Range(objectsMinRotation, objectsMaxRotation) * MathF.PI / 180f);
        objects.Add(obj);
    }

    private SpawnPool? Pool(string poolName)
    {
        // One flag serves both pool names, so only the first failed lookup is logged instead of
        // one per fixed step.
        if (Pools.TryGetValue(poolName, out var pool)) return pool;
        if (!_poolMissingTold) Log.Warning($"No pool named '{poolName}' for the endless world; nothing is laid out from it");
        _poolMissingTold = true;
        return null;
    }

    /// <summary>Gives an object back to the pick-up pool (a slow-down or boost taken) and forgets it.</summary>
    public void RemoveObject(GameObject obj)
    {
        var pool = Pool(PickupPoolName);
        if (pool != null && pool.IsSpawned(obj)) pool.Despawn(obj);
        objects.Remove(obj);
        objectsToRemove.Remove(obj);
    }
}
