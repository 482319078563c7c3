using System.Numerics;
using Engine;
using Pic = Ovoleta.Games.Casual.Endless.EndlessRacerArt.Pic;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>
/// What the racer's scene holds besides the player's control: the road, the car's look, the traffic in
/// both lanes, the police cars, the roadside scenery and their pools. The road runs along x; its upper
/// lane carries the oncoming traffic.
/// </summary>
public static class EndlessRacerContent
{
    // World heights of the road (units): the asphalt between RoadBottom and RoadTop, the lanes split at CentreLine.
    public const float RoadBottom = -1.8f, RoadTop = 3.0f, CentreLine = 0.6f;
    /// <summary>How far the player's car may steer (for the control's y limits) and where the view is centred.</summary>
    public const float PlayerMinY = -1.35f, PlayerMaxY = 2.55f, ViewCentreY = 0.6f, ViewSize = 4.5f;
    /// <summary>Tag of every traffic car: the near-miss rays look for it, and it is the racer's obstacle tag.</summary>
    public const string TrafficTag = "EnemyCar";
    /// <summary>Tag of the player car's collider, which the police cars' rays look for.</summary>
    public const string PlayerCarTag = "Car";
    public const string TopPool = "TrafficTop", BottomPool = "TrafficBottom", PolicePool = "Police", SceneryPool = "Scenery";

    // Traffic: where cars appear ahead of the player and how far behind they leave (units), and their lane points.
    public const float SpawnAhead = 15f, LeaveBehind = 18f;
    public static readonly Vector3[] TopLanePoints = [new(0, 1.35f, 0), new(0, 1.8f, 0), new(0, 2.25f, 0)];
    public static readonly Vector3[] BottomLanePoints = [new(0, -1.05f, 0), new(0, -0.6f, 0), new(0, -0.15f, 0)];
    // Drift ranges: the lower lane's are drawn per car within these; the oncoming lane's are used as they are.
    private const float BottomDriftMin = -1.35f, BottomDriftMax = 0.1f, TopDriftMin = 1.15f, TopDriftMax = 2.5f;
    /// <summary>Drift speed of traffic (units per second); the tilt follows at ten times it in degrees per second.</summary>
    private const float DriftSpeed = 0.35f, DriftTilt = 8f;
    /// <summary>Seconds between cars per lane, and between police cars.</summary>
    public const float TopIntervalMin = 2.2f, TopIntervalMax = 4f, BottomIntervalMin = 2.8f, BottomIntervalMax = 4.6f;
    public const float PoliceIntervalMin = 7f, PoliceIntervalMax = 11f;
    /// <summary>Each car drives at its own share of the lane's speed.</summary>
    private const float CarSpeedMin = 0.6f, CarSpeedMax = 1.4f;
    /// <summary>How far above and below a police car it notices the player passing (units).</summary>
    private const float PoliceRayLength = 2.4f;

    // The car's body: its size in units, the near-miss distance and bonus rate.
    private static readonly Vector2 CarSize = new(1.06f, 0.56f);
    private const float NearMissDistance = 0.7f;
    private const int BonusPerSecond = 150;

    /// <summary>Adds the racer's world to <paramref name="scene"/> around the player object.</summary>
    public static void Build(SceneBuilder scene, GameObject player)
    {
        var control = player.GetComponent<TwoDEndlessPlayerControl>() ?? player.AddComponent<TwoDEndlessPlayerControl>();
        var host = scene.Host;
        Road(scene, player);
        PlayerCar(scene, player, control);

        var top = Pool(host, TopPool);
        var bottom = Pool(host, BottomPool);
        var police = Pool(host, PolicePool);
        var scenery = Pool(host, SceneryPool);
        var topCars = new List<ObjectTemplate>();
        var bottomCars = new List<ObjectTemplate>();
        foreach (var pic in new[] { Pic.CarRed, Pic.CarGreen, Pic.CarYellow, Pic.CarPurple })
        {
            topCars.Add(Car(pic.ToString(), pic, TopPool, policeCar: false));
            bottomCars.Add(Car(pic.ToString(), pic, BottomPool, policeCar: false));
        }
        var policeCar = Car("PoliceCar", Pic.Police, PolicePool, policeCar: true);
        // Enough copies made up front for the busiest stretch of road, so that driving makes none.
        foreach (var t in topCars) top.Preload(t, 4);
        foreach (var t in bottomCars) bottom.Preload(t, 4);
        police.Preload(policeCar, 3);

        Lane(player, TopPool, topCars, TopIntervalMin, TopIntervalMax, topLane: true, bottomLane: false, SpawnAhead);
        Lane(player, BottomPool, bottomCars, BottomIntervalMin, BottomIntervalMax, topLane: false, bottomLane: true, SpawnAhead);
        // A little further ahead, so that a police car seldom appears right on a car of its lane.
        Lane(player, PolicePool, [policeCar], PoliceIntervalMin, PoliceIntervalMax, topLane: false, bottomLane: true, SpawnAhead + 1.5f);

        // The roadside at two depths: trees and bushes near the road, houses farther out, drawn behind and smaller.
        var near = new List<ObjectTemplate> { Scenery("Tree", Pic.TreeRound, 1.1f, 20, true), Scenery("Pine", Pic.TreePine, 1f, 20, true), Scenery("Bush", Pic.Bush, 0.8f, 19, true) };
        var far = new List<ObjectTemplate> { Scenery("HouseRed", Pic.HouseRed, 1.25f, -5, false), Scenery("HouseBlue", Pic.HouseBlue, 1.25f, -5, false), Scenery("FarTree", Pic.TreeRound, 0.8f, -6, false) };
        foreach (var t in near) scenery.Preload(t, 12);
        foreach (var t in far) scenery.Preload(t, 7);
        Roadside(player, near, RoadTop + 0.55f, RoadTop + 0.95f, 0.9f, 1.8f);
        Roadside(player, near, RoadBottom - 0.95f, RoadBottom - 0.55f, 0.9f, 1.8f);
        Roadside(player, far, RoadTop + 1.5f, RoadTop + 1.9f, 1.6f, 3f);
        Roadside(player, far, RoadBottom - 1.9f, RoadBottom - 1.5f, 1.6f, 3f);

        var radio = scene.Create(PoliceControl.RadioObjectName);
        var radioComponent = radio.AddComponent<PoliceRadio>();
        radioComponent.PoliceRadioAudio = radio.AddComponent<AudioSource>();
        radioComponent.PoliceRadioAudio.volume = 0.7f;
        radioComponent.PoliceRadioClips.AddRange(EndlessRacerSounds.RadioClips);
        EndlessRacerBonus.Build(scene, player.GetComponent<nearbycheck>()!);
    }

    private static SpawnPool Pool(EngineHost host, string name) => host.Pools.TryGetValue(name, out var pool) ? pool : host.Pools.Create(name);

    /// <summary>The road comes in pieces that the player's room generator lays end to end, each with its "floor" as wide as it is.</summary>
    private static void Road(SceneBuilder scene, GameObject player)
    {
        var generator = player.GetComponent<GeneratorScript>() ?? player.AddComponent<GeneratorScript>();
        Pool(scene.Host, generator.TilePoolName);
        Pool(scene.Host, generator.PickupPoolName);
        if (generator.availableRooms.Count > 0) return;
        var mesh = MeshPrimitives.Quad(EndlessRacerArt.StripWidth, EndlessRacerArt.StripTop - EndlessRacerArt.StripBottom);
        var material = new Material(Material.FindShader("Unlit/Texture")!) { name = "endless_racer_road", mainTexture = EndlessRacerArt.Road };
        generator.availableRooms.Add(new ObjectTemplate("RoadPiece", go =>
        {
            go.name = "RoadPiece";
            var floor = go.Host.CreateObject("floor", go.transform);
            floor.transform.localScale = new Vector3(EndlessRacerArt.StripWidth, 1, 1);
            var strip = go.Host.CreateObject("Strip", go.transform);
            strip.transform.localPosition = new Vector3(0, (EndlessRacerArt.StripTop + EndlessRacerArt.StripBottom) / 2, 5);
            strip.AddComponent<MeshFilter>().sharedMesh = mesh;
            var r = strip.AddComponent<MeshRenderer>();
            (r.sharedMaterial, r.sortingOrder) = (material, -20);
        }));
    }

    /// <summary>The player's car: its picture, the collider the police see, the near-miss rays and the engine and wind sources.</summary>
    private static void PlayerCar(SceneBuilder scene, GameObject player, TwoDEndlessPlayerControl control)
    {
        var picture = scene.Create("CarPicture", player.transform);
        var r = picture.AddComponent<SpriteRenderer>();
        (r.sprite, r.sortingOrder) = (EndlessRacerArt.Sheet.Sprite(Pic.PlayerCar, EndlessRacerArt.PixelsPerUnit), 12);

        // The police rays must meet this collider before any other of the player's, so it is never the smaller one.
        var size = CarSize;
        if (player.GetComponent<BoxCollider2D>() is { } own)
            size = Vector2.Max(size, own.size + 2 * new Vector2(MathF.Abs(own.offset.X), MathF.Abs(own.offset.Y)) + new Vector2(0.02f));
        var car = scene.Create(PlayerCarTag, player.transform);
        car.tag = PlayerCarTag;
        var box = car.AddComponent<BoxCollider2D>();
        (box.size, box.isTrigger) = (size, true);

        // The rays start just outside the car, or they would find the car itself.
        var startL = scene.Create("StartL", player.transform);
        startL.transform.localPosition = new Vector3(0, size.Y / 2 + 0.05f, 0);
        var startR = scene.Create("StartR", player.transform);
        startR.transform.localPosition = new Vector3(0, -size.Y / 2 - 0.05f, 0);
        var check = player.AddComponent<nearbycheck>();
        (check.StartL, check.StartR, check.cartransform, check.gamecontrol) = (startL.transform, startR.transform, player.transform, control);
        (check.minimumDistanceForPoints, check.pointspersecond, check.YPositionToGetPoints, check.EnemyCarTag) = (NearMissDistance, BonusPerSecond, CentreLine, TrafficTag);

        Loop(scene, player, "EngineAudio", EndlessRacerSounds.Engine, 0.35f);
        Loop(scene, player, "WindAudio", EndlessRacerSounds.Wind, 0.25f);
    }

    private static void Loop(SceneBuilder scene, GameObject player, string name, AudioClip clip, float volume)
    {
        var source = scene.Create(name, player.transform).AddComponent<AudioSource>();
        (source.clip, source.loop, source.volume, source.playOnAwake) = (clip, true, volume, false);
    }

    private static void Lane(GameObject player, string pool, List<ObjectTemplate> cars, float min, float max, bool topLane, bool bottomLane, float ahead)
    {
        var g = player.AddComponent<ParallaxObjectsgenerator>();
        g.ObjectsToSpawn.AddRange(cars);
        (g.minimumSpawnInterval, g.maximumSpawnInterval, g.SpawnPositionX, g.ObjectPoolName) = (min, max, ahead, pool);
        (g.FixedSpawnVectors, g.TopLine, g.BottomLine) = (true, topLane, bottomLane);
        g.spawnvectorsTop.AddRange(TopLanePoints);
        g.spawnvectorsBottom.AddRange(BottomLanePoints);
    }

    private static void Roadside(GameObject player, List<ObjectTemplate> things, float minY, float maxY, float min, float max)
    {
        var g = player.AddComponent<ParallaxObjectsgenerator>();
        g.ObjectsToSpawn.AddRange(things);
        (g.minimumSpawnInterval, g.maximumSpawnInterval, g.SpawnPositionX, g.ObjectPoolName) = (min, max, SpawnAhead, SceneryPool);
        (g.MinimumYPosition, g.MaximumYPosition) = (minY, maxY);
    }

    /// <summary>A traffic car of one pool: picture, trigger collider, engine source, scroller and drift; a police car also its siren and rays.</summary>
    public static ObjectTemplate Car(string name, Pic pic, string pool, bool policeCar) => new(name, go =>
    {
        go.name = name;
        go.tag = TrafficTag;
        var picture = go.Host.CreateObject("Picture", go.transform);
        var r = picture.AddComponent<SpriteRenderer>();
        (r.sprite, r.sortingOrder) = (EndlessRacerArt.Sheet.Sprite(pic, EndlessRacerArt.PixelsPerUnit), 10);
        picture.AddComponent<CarPictureFacing>();
        var box = go.AddComponent<BoxCollider2D>();
        (box.size, box.isTrigger) = (CarSize, true);
        // The player's body is kinematic in the racer, and two bodies that are not dynamic never meet: the car's
        // body is dynamic, weightless and held still, and only the scroller and the drift move it.
        var body = go.AddComponent<Rigidbody2D>();
        (body.gravityScale, body.freezeRotation) = (0, true);
        var engine = go.Host.CreateObject("Carengine", go.transform).AddComponent<AudioSource>();
        (engine.clip, engine.loop, engine.volume) = (EndlessRacerSounds.Engine, true, 0.15f);

        var scroll = go.AddComponent<ParallaxScroll>();
        (scroll.car, scroll.minimumCarSpeed, scroll.maximumCarSpeed, scroll.Foreground) = (true, CarSpeedMin, CarSpeedMax, true);
        (scroll.DistanceToDestroy, scroll.ObjectPoolName) = (LeaveBehind, pool);
        var drift = go.AddComponent<enemycarcontrol>();
        (drift.minimumYPosition, drift.maximumYPosition, drift.MinimumYPositionOpposite, drift.MaximumYPositionOpposite) = (BottomDriftMin, BottomDriftMax, TopDriftMin, TopDriftMax);
        (drift.jetpackForce, drift.maximumUpRotation, drift.maximumDownRotation) = (DriftSpeed, DriftTilt, -DriftTilt);
        if (!policeCar) return;

        var police = go.AddComponent<PoliceControl>();
        (police.enemycar, police.scrollcontol, police.raydistance) = (drift, scroll, PoliceRayLength);
        var lights = go.Host.CreateObject("SireneLights", go.transform);
        lights.transform.localPosition = new Vector3(-0.05f, 0, -0.1f);
        var flash = lights.AddComponent<SirenFlash>();
        flash.red = Light(lights.transform, Pic.LightRed, 0.14f);
        flash.blue = Light(lights.transform, Pic.LightBlue, -0.14f);
        flash.siren = lights.AddComponent<AudioSource>();
        (flash.siren.clip, flash.siren.loop, flash.siren.volume) = (EndlessRacerSounds.Siren, true, 0.3f);
        lights.SetActive(false);
        police.SireneLights = lights;
        var rayL = go.Host.CreateObject("RayL", go.transform);
        rayL.transform.localPosition = new Vector3(0, CarSize.Y / 2 + 0.05f, 0);
        var rayR = go.Host.CreateObject("RayR", go.transform);
        rayR.transform.localPosition = new Vector3(0, -CarSize.Y / 2 - 0.05f, 0);
        (police.RayL, police.RayR) = (rayL.transform, rayR.transform);
    });

    private static GameObject Light(Transform parent, Pic pic, float y)
    {
        var light = parent.gameObject.Host.CreateObject(pic.ToString(), parent);
        light.transform.localPosition = new Vector3(0.02f, y, 0);
        light.transform.localScale = new Vector3(0.6f, 0.6f, 1);
        var r = light.AddComponent<SpriteRenderer>();
        (r.sprite, r.sortingOrder) = (EndlessRacerArt.Sheet.Sprite(pic, EndlessRacerArt.PixelsPerUnit), 11);
        return light;
    }

    /// <summary>Roadside scenery: a picture that scrolls at the near or the far speed.</summary>
    public static ObjectTemplate Scenery(string name, Pic pic, float scale, int order, bool near) => new(name, go =>
    {
        go.name = name;
        go.transform.localScale = new Vector3(scale, scale, 1);
        var r = go.AddComponent<SpriteRenderer>();
        (r.sprite, r.sortingOrder) = (EndlessRacerArt.Sheet.Sprite(pic, EndlessRacerArt.PixelsPerUnit), order);
        if (!near) r.color = new Color(0.88f, 0.92f, 1f, 1);
        var scroll = go.AddComponent<ParallaxScroll>();
        (scroll.Foreground, scroll.DistanceToDestroy, scroll.ObjectPoolName) = (near, LeaveBehind, SceneryPool);
    });
}
