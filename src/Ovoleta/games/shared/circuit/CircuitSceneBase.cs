using System.Numerics;
using Engine;
using Ovoleta.Shell;

namespace CarRace;

/// <summary>
/// A circuit race, built once for the kart and the boat circuit: a closed road on a meadow (or a channel
/// of water) with barriers beside it, checkpoints in lap order, the switchable track objects of the stage
/// list, the player's vehicle, the chase camera and the overview map, the stage menu and the race's texts,
/// pedals and steering buttons, in the look a <see cref="CircuitStyle"/> gives. Back during a race reloads
/// the scene; Back on the stage menu leaves for the hub.
/// </summary>
public abstract class CircuitSceneBase : SceneDefinition
{
    public const int MapLayer = 9;
    public const int Laps = 2;
    public const int CheckpointCount = 8;
    /// <summary>The player's grid place: this far behind the start line.</summary>
    public const float GridDistance = 8;
    public const float RestHeight = 0.6f;

    public enum Kind { Sign, Boost, Jump, Oil, Penalty, Slick, Tyres, Bomb }

    /// <summary>The switchable track objects: what, how far round the lap (a share of it) and how far to the right of the centre line.</summary>
    public static readonly (Kind kind, float along, float side)[] Slots =
    {
        (Kind.Sign, 0.20f, 7), (Kind.Sign, 0.55f, -7), (Kind.Boost, 0.10f, 0), (Kind.Boost, 0.62f, 2),
        (Kind.Jump, 0.35f, -2), (Kind.Oil, 0.45f, 2), (Kind.Penalty, 0.75f, -2), (Kind.Slick, 0.28f, 3),
        (Kind.Tyres, 0.15f, -3), (Kind.Tyres, 0.50f, 3), (Kind.Bomb, 0.40f, 2.5f), (Kind.Bomb, 0.85f, -2.5f),
        (Kind.Oil, 0.90f, -2), (Kind.Tyres, 0.70f, -3.5f), (Kind.Boost, 0.95f, 0), (Kind.Sign, 0.80f, 7),
    };

    /// <summary>
    /// The stage list of a circuit whose stages each add these slots to the one before, one line per stage:
    /// a label, then one field per slot of <see cref="Slots"/>, "1" for on. Lines end with a plain line feed.
    /// </summary>
    public static string StageLines(int[][] added)
    {
        var on = new bool[Slots.Length];
        var lines = new List<string>();
        for (int s = 0; s < added.Length; s++)
        {
            foreach (var slot in added[s]) on[slot] = true;
            lines.Add("Stage " + (s + 1) + "," + string.Join(",", on.Select(b => b ? "1" : "0")));
        }
        return string.Join("\n", lines);
    }

    /// <summary>Builds a circuit race of <paramref name="module"/>'s game in a look: the track, the racers, the race controller and its menus.</summary>
    public static CircuitManager BuildCircuit(SceneBuilder scene, GameModule module, int rivals, CircuitStyle style)
    {
        var track = KartTrack.Main;
        var sfx = scene.Create<AudioSource>("Sound Effects");
        Lights(scene);
        Ground(scene, track, style);
        var checkpoints = Checkpoints(scene, track);
        var kart = style.Vehicle(scene, style.PlayerName, track.At(-GridDistance, 0) + new Vector3(0, RestHeight, 0), track.Heading(-GridDistance), KartArt.Cherry);
        var player = kart.AddComponent<ExamplePlayerController>();
        player.hitSound = KartSounds.SpinOut;
        player.sfx = sfx;
        var engine = kart.GetComponent<AudioSource>()!;
        engine.clip = style.EngineClip();
        engine.loop = true;
        engine.volume = 0.3f;
        engine.playOnAwake = true;
        style.Dress?.Invoke(scene, kart);
        Cameras(scene, kart, track, style);
        Marker(scene, kart, KartArt.Cherry);

        var manager = style.CreateManager(scene);
        manager.stageData = style.StageText;
        manager.totalLapsToWin = Laps;
        manager.checkpointSet = checkpoints;
        manager.player = player;
        manager.withinBarriers = track.WithinBarriers;
        var music = manager.gameObject.AddComponent<AudioSource>();
        music.clip = style.Music();
        music.loop = true;
        manager.soundSource = music;
        manager.winClip = KartSounds.Win;
        manager.loseClip = KartSounds.Lose;
        manager.countdown1 = manager.countdown2 = manager.countdown3 = KartSounds.Beep;
        manager.countdownGO = KartSounds.Go;
        for (int i = 0; i < rivals; i++) manager.ais.Add(Rival(scene, track, KartTuning.Rivals[i], i, checkpoints.GetChild(0), style));
        foreach (var (kind, along, side) in Slots) manager.obstacles.Add(TrackObject(scene, track, kind, along * track.Length, side, sfx));

        var brenvik = module.AddFrame(scene);
        manager.backOnMenu = brenvik.exit;

        KartMenus.Build(scene, manager, player, style.Title);
        var hud = manager.inGameMenu!.AddComponent<HUD>();
        hud.vehicle = kart.GetComponent<KartController>();
        hud.speedometer = KartArt.DialPicture;
        hud.speedoNeedle = KartArt.NeedlePicture;

        var (previous, _) = Ovoleta.Hub.GameListControls.Add(scene);
        manager.gameObject.AddComponent<MenuOnlyObjects>().objects.Add(previous.transform.root.gameObject);
        return manager;
    }

    private static void Lights(SceneBuilder scene)
    {
        var sun = scene.Create<Light>("Sun");
        sun.type = LightType.Directional;
        sun.intensity = 1.05f;
        sun.color = Color.Rgb(255, 250, 235);
        sun.transform.rotation = MathUtil.FromEuler(new Vector3(50, -30, 0));
    }

    private static void Ground(SceneBuilder scene, KartTrack track, CircuitStyle style)
    {
        var ground = scene.Create("Ground");
        ground.tag = KartController.OffRoadTag;
        var box = ground.AddComponent<BoxCollider>();
        box.size = new Vector3(600, 1, 600);
        box.center = new Vector3(0, -0.5f, 0);
        ground.AddComponent<MeshFilter>().sharedMesh = MeshPrimitives.Plane(10);
        ground.AddComponent<MeshRenderer>().sharedMaterial = new Material(Material.FindShader("Standard")!)
        {
            mainTexture = style.Ground(), mainTextureScale = new Vector2(60, 60), name = "circuit ground",
        };
        ground.transform.localScale = new Vector3(40, 1, 40);

        var road = scene.Create("Road");
        road.tag = "Road";
        var roadMesh = track.RoadMesh();
        road.AddComponent<MeshFilter>().sharedMesh = roadMesh;
        road.AddComponent<MeshRenderer>().sharedMaterial = new Material(Material.FindShader("Standard")!) { mainTexture = style.Road(), name = "circuit road" };
        road.AddComponent<MeshCollider>().sharedMesh = roadMesh;
        style.DressRoad?.Invoke(road);

        var line = scene.Create("Start Line");
        line.AddComponent<MeshFilter>().sharedMesh = MeshPrimitives.Quad(KartTrack.RoadWidth, 2);
        line.AddComponent<MeshRenderer>().sharedMaterial = KartArt.IconMaterial(KartArt.FinishIcon);
        line.transform.position = track.At(0, 0) + new Vector3(0, 0.05f, 0);
        line.transform.rotation = track.Heading(0) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        Gantry(scene, track);

        var walls = scene.Create("Barriers");
        walls.tag = KartController.OffRoadTag;
        var stripes = new Material(Material.FindShader("Standard")!) { mainTexture = style.Barrier(), doubleSided = true, name = "circuit barrier" };
        foreach (var side in new[] { -1f, 1f })
        {
            float offset = side * (KartTrack.RoadWidth / 2 + KartTrack.Verge);
            var strip = scene.Create(side < 0 ? "Left Barrier" : "Right Barrier", walls.transform);
            strip.AddComponent<MeshFilter>().sharedMesh = track.BarrierMesh(offset);
            strip.AddComponent<MeshRenderer>().sharedMaterial = stripes;
            // The barrier stops karts as a chain of thin boxes, one every few units.
            for (float d = 0; d < track.Length; d += 4)
            {
                var a = track.At(d, offset); var b = track.At(d + 4, offset);
                var piece = scene.Create("Barrier Piece", strip.transform);
                piece.tag = KartController.OffRoadTag;
                piece.transform.position = (a + b) / 2 + new Vector3(0, KartTrack.BarrierHeight / 2, 0);
                piece.transform.rotation = KartMath.LookRotation(b - a, Vector3.UnitY);
                piece.AddComponent<BoxCollider>().size = new Vector3(0.4f, KartTrack.BarrierHeight, Vector3.Distance(a, b) + 0.4f);
            }
        }
    }

    private static void Gantry(SceneBuilder scene, KartTrack track)
    {
        var gantry = scene.Create("Start Gantry");
        gantry.transform.position = track.At(0, 0);
        gantry.transform.rotation = track.Heading(0);
        var post = MeshPrimitives.Cylinder(0.5f, 5);
        KartModel.Merged(scene, gantry, "Posts", m =>
        {
            foreach (var x in new[] { -6.5f, 6.5f }) m.Add(post, KartArt.Cream, new Vector3(x, 2.5f, 0), new Vector3(1, 0.5f, 1));
        });
        var banner = scene.Create("Banner", gantry.transform);
        banner.AddComponent<MeshFilter>().sharedMesh = MeshPrimitives.Quad(13.5f, 1.4f);
        banner.AddComponent<MeshRenderer>().sharedMaterial = KartArt.IconMaterial(KartArt.FinishIcon);
        banner.transform.localPosition = new Vector3(0, 5, 0);
    }

    /// <summary>The checkpoints, children of one parent in lap order; the last one is the start line.</summary>
    private static Transform Checkpoints(SceneBuilder scene, KartTrack track)
    {
        var set = scene.Create("Checkpoints");
        var points = new List<CheckPoint>();
        for (int i = 0; i < CheckpointCount; i++)
        {
            float d = (i + 1) * track.Length / CheckpointCount;
            var cp = scene.Create<CheckPoint>("Checkpoint " + i, set.transform);
            cp.transform.position = track.At(d, 0) + new Vector3(0, RestHeight, 0);
            cp.transform.rotation = track.Heading(d);
            var box = cp.gameObject.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(KartTrack.RoadWidth + 2 * KartTrack.Verge, 5, 1.5f);
            float sharpest = 0;
            for (float s = d; s < d + track.Length / CheckpointCount; s += 2) sharpest = MathF.Max(sharpest, track.Turn(s));
            cp.tramVel = sharpest > 2.2f ? 0.7f : sharpest > 1.4f ? 0.85f : 1f;
            points.Add(cp);
        }
        for (int i = 0; i < points.Count; i++) points[i].nextPoint = points[(i + 1) % points.Count].transform;
        return set.transform;
    }

    private static void Cameras(SceneBuilder scene, GameObject kart, KartTrack track, CircuitStyle style)
    {
        var main = scene.Create<Camera>("Main Camera");
        main.tag = "MainCamera";
        main.orthographic = false;
        main.fieldOfView = 60;
        main.nearClipPlane = 0.3f;
        main.farClipPlane = 400;
        main.backgroundColor = style.Sky;
        main.cullingMask = ~(1 << MapLayer);
        main.gameObject.AddComponent<ChaseViewFit>().baseVertical = main.fieldOfView;
        var follow = main.gameObject.AddComponent<CameraController>();
        follow.target = kart.transform;
        main.transform.position = kart.transform.position + Vector3.Transform(follow.followOffset, kart.transform.rotation);
        main.transform.rotation = KartMath.LookRotation(kart.transform.position - main.transform.position, Vector3.UnitY);

        var map = scene.Create<Camera>("Map Camera");
        map.orthographic = true;
        map.orthographicSize = 90;
        map.depth = 1;
        map.rect = new Rect(0.75f, 0.6f, 0.25f, 0.4f);
        map.cullingMask = 1 << MapLayer;
        map.backgroundColor = style.MapGround;
        map.gameObject.AddComponent<MapCamera>();
        map.transform.position = new Vector3(4, 120, -1);
        map.transform.rotation = KartMath.LookRotation(-Vector3.UnitY, Vector3.UnitZ);

        var road = scene.Create("Map Road");
        road.layer = MapLayer;
        road.AddComponent<MeshFilter>().sharedMesh = track.RoadMesh(0, 9);
        road.AddComponent<MeshRenderer>().sharedMaterial = new Material(Material.FindShader("Unlit/Color")!) { color = KartArt.Cream, name = "kart map road" };
    }

    private static readonly Lazy<Mesh> MarkerMesh = new(() => MarkerDot(12));

    /// <summary>
    /// A marker's dot: a low cone over the ring a ball of <paramref name="segments"/> would show from above.
    /// The map camera looks straight down on flat colour, where a ball's lower half and its rings of
    /// latitude never show; the cone paints the same disc, and where two dots overlap the one whose centre
    /// is nearer stays on top, as with balls, for a tenth of the triangles.
    /// </summary>
    internal static Mesh MarkerDot(int segments)
    {
        var vertices = new Vector3[segments + 1];
        var normals = new Vector3[vertices.Length];
        for (int j = 0; j < segments; j++)
        {
            float theta = 2 * MathF.PI * j / segments;
            vertices[j] = new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta)) * 0.5f;
            normals[j] = Vector3.UnitY;
        }
        vertices[segments] = new Vector3(0, 0.5f, 0);
        normals[segments] = Vector3.UnitY;
        var triangles = new int[3 * segments];
        for (int j = 0; j < segments; j++)
        {
            // Facing up and out, as the ball's upper half does.
            triangles[3 * j] = j;
            triangles[3 * j + 1] = segments;
            triangles[3 * j + 2] = (j + 1) % segments;
        }
        var mesh = new Mesh("map dot") { vertices = vertices, normals = normals, triangles = triangles };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>A kart's dot on the overview map, seen only by the map camera.</summary>
    private static void Marker(SceneBuilder scene, GameObject kart, Color paint)
    {
        var marker = scene.Create("Map Marker", kart.transform);
        marker.layer = MapLayer;
        marker.transform.localPosition = new Vector3(0, 5, 0);
        marker.transform.localScale = new Vector3(8, 1, 8);
        marker.AddComponent<MeshFilter>().sharedMesh = MarkerMesh.Value;
        marker.AddComponent<MeshRenderer>().sharedMaterial = new Material(Material.FindShader("Unlit/Color")!) { color = paint, name = "kart map marker" };
    }

    /// <summary>A computer kart on its grid place, held until the countdown ends, heading for the first checkpoint.</summary>
    private static ExampleAIController Rival(SceneBuilder scene, KartTrack track, KartTuning.Rival rival, int id, Transform firstCheckpoint, CircuitStyle style)
    {
        var kart = style.Vehicle(scene, style.RivalPrefix + rival.Name, track.At(-rival.GridBack, rival.GridSide) + new Vector3(0, RestHeight, 0), track.Heading(-rival.GridBack), rival.Paint);
        Marker(scene, kart, rival.Paint);
        var engine = kart.GetComponent<AudioSource>()!;
        engine.clip = style.EngineClip();
        engine.loop = true;
        engine.volume = 0.12f;
        engine.playOnAwake = true;
        var sensor = scene.Create("Off Road Sensor", kart.transform);
        sensor.transform.localPosition = new Vector3(0, 0.4f, 1.4f);
        var ai = kart.AddComponent<ExampleAIController>();
        ai.AIID = id;
        ai.startRace = false;
        ai.targetObject = firstCheckpoint;
        ai.offRoadSensor = sensor.transform;
        ai.turnBackTime = KartTuning.TurnBackSeconds;
        ai.MPHDifficulty = rival.MphByDifficulty;
        style.Dress?.Invoke(scene, kart);
        return ai;
    }

    private static GameObject TrackObject(SceneBuilder scene, KartTrack track, Kind kind, float d, float side, AudioSource sfx)
    {
        var at = track.At(d, side);
        var heading = track.Heading(d);
        switch (kind)
        {
            case Kind.Sign: return KartModel.Sign(scene, at, heading, side);
            case Kind.Tyres: return KartModel.Tyres(scene, at, heading);
            case Kind.Bomb: return KartModel.Bomb(scene, at);
            case Kind.Oil: return KartModel.OilPatch(scene, at, heading);
            default:
                var pickup = KartModel.Pickup(scene, kind, at);
                pickup.sfx = sfx;
                return pickup.gameObject;
        }
    }
}

/// <summary>Objects that show only while the stage menu does (the game list's arrows).</summary>
public sealed class MenuOnlyObjects : Component
{
    public readonly List<GameObject> objects = new();
    private CircuitManager? _manager;

    protected override void Awake() => _manager = GetComponent<CircuitManager>();

    protected override void LateUpdate()
    {
        bool menu = _manager?.levelManagerMenu == null || _manager.levelManagerMenu.activeSelf;
        foreach (var o in objects) if (o.activeSelf != menu) o.SetActive(menu);
    }
}

/// <summary>What one circuit race looks and sounds like, and what it races: the rest of the circuit is shared.</summary>
public sealed class CircuitStyle
{
    public required Func<Texture> Ground, Road, Barrier;
    public required Color Sky, MapGround;
    public required string StageText;
    /// <summary>Builds a vehicle: name, position, heading and paint.</summary>
    public required Func<SceneBuilder, string, Vector3, Quaternion, Color, GameObject> Vehicle;
    public required Func<AudioClip> EngineClip, Music;
    public required Func<SceneBuilder, CircuitManager> CreateManager;
    public string Title = "Kart Circuit";
    public string PlayerName = "Player Kart";
    /// <summary>Put before each computer driver's name.</summary>
    public string RivalPrefix = "";
    /// <summary>Runs on every vehicle once its driver is on it (the player's and each rival's).</summary>
    public Action<SceneBuilder, GameObject>? Dress;
    /// <summary>Runs on the road (or water) once it is built.</summary>
    public Action<GameObject>? DressRoad;
}
