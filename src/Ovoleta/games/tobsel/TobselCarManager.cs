using System.Numerics;
using Engine;

namespace Ovoleta.Games.Racing.Tobsel;

/// <summary>
/// The traffic: a pool of cars made before play, sent onto the lanes at random intervals once a lane is
/// clear, and waves of bombs thrown onto the road. After a car hits the hero no more cars come; bomb
/// waves go on while game time runs.
/// </summary>
public sealed class TobselCarManager : Component
{
    public GameObject[] bombs = Array.Empty<GameObject>();
    public ObjectTemplate[] cars = Array.Empty<ObjectTemplate>();
    /// <summary>Lane spawn points: an odd index is a lane driven toward −x, an even one toward +x.</summary>
    public Transform[] instancePoints = Array.Empty<Transform>();
    public int instancesPerObject = TobselTuning.CopiesPerCar;
    public Vector2 minMaxCarVelocity = TobselTuning.CarSpeed;
    public Vector2 minMaxInstanceTime = TobselTuning.CarInterval;
    public Vector2 minMaxBombTime = TobselTuning.BombInterval;
    public Transform? instanceHolder;
    public bool accident;
    public readonly List<GameObject> carInstances = new();
    public float time;
    public float bTime;
    public float nextSpawn;
    public float nextBombSpawn;
    public float lastVelocity;
    public int lastInstancePos = -1;
    public bool canSpawn;
    public TobselCrossGame? gameManager;

    /// <summary>The clearance rays' offsets along x from a spawn point, in the order they are cast.</summary>
    public static readonly float[] RayOffsets = { 0, 3, 2, 1, -1, -2, -3 };
    public const float RayHeight = 5;

    protected override void Start()
    {
        gameManager = GetComponent<TobselCrossGame>();
        foreach (var template in cars)
            for (int i = 0; i < instancesPerObject; i++)
            {
                var copy = Instantiate(template);
                copy.name = template.Name;
                copy.transform.SetParent(instanceHolder, worldPositionStays: false);
                copy.SetActive(false);
                carInstances.Add(copy);
            }
        time = bTime = Time.time;
        nextSpawn = Random.Range(minMaxInstanceTime.X, minMaxInstanceTime.Y);
        nextBombSpawn = Random.Range(minMaxBombTime.X, minMaxBombTime.Y);
    }

    protected override void Update()
    {
        if (Time.time - bTime > nextBombSpawn && bombs.Length > 0) SpawnBomb();
        if (Time.time - time > nextSpawn && !accident) SpawnCar();
    }

    public void SpawnBomb()
    {
        // A wave throws as many bombs as the round asks for, and no more than the scene holds.
        int count = Math.Min(gameManager?.maxBombsToInstance ?? 1, bombs.Length);
        for (int i = 0; i < count; i++)
        {
            var bomb = bombs[i];
            bomb.transform.position = new Vector3(Random.Range(-3f, 3f), 6, 10);
            bomb.SetActive(true);
            bomb.SendMessage("Throw", Random.Range(5f, 15f));
        }
        bTime = Time.time;
        nextBombSpawn = Random.Range(minMaxBombTime.X, minMaxBombTime.Y);
    }

    public void SpawnCar()
    {
        if (cars.Length == 0 || instancePoints.Length == 0) return;
        string name = cars[Random.Range(0, cars.Length)].Name;
        int p = Random.Range(0, instancePoints.Length);
        GameObject? car = null;
        foreach (var c in carInstances)
            if (!c.activeSelf && c.name == name) { car = c; break; }
        if (car == null) return;

        canSpawn = false;
        foreach (var dx in RayOffsets)
        {
            CheckAndSpawn(p, new Vector3(dx, RayHeight, 0));
            if (!canSpawn) return;
        }

        car.transform.position = instancePoints[p].position;
        car.transform.eulerAngles = new Vector3(0, p % 2 == 1 ? 90 : 270, 0);
        car.SetActive(true);
        float v;
        if (p == lastInstancePos) v = lastVelocity;
        else
        {
            v = Random.Range(minMaxCarVelocity.X, minMaxCarVelocity.Y);
            if (p % 2 == 1) v = -v;
        }
        var driver = car.GetComponent<TobselCar>();
        if (driver != null) driver.speed = v;
        lastVelocity = v;
        lastInstancePos = p;

        time = Time.time;
        nextSpawn = Random.Range(minMaxInstanceTime.X, minMaxInstanceTime.Y);
        canSpawn = false;
    }

    /// <summary>One clearance ray straight down from above the spawn point: road below clears it, a car blocks it.</summary>
    public void CheckAndSpawn(int posIndex, Vector3 rayPos)
    {
        if (!Physics3D.For(Host).Raycast(instancePoints[posIndex].position + rayPos, -Vector3.UnitY, out var hit)) return;
        canSpawn = !hit.collider.gameObject.CompareTag(TobselCar.Tag);
    }
}
