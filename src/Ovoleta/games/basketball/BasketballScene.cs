using System.Numerics;
using Engine;
using Pic = BasketBallName.BasketballArt.Pic;

namespace BasketBallName;

/// <summary>
/// The basketball court: the camera at the shooting line, the ring with its backboard, net and goal
/// trigger, the ball feed, and the canvas with the clock, the scores, the intro words and the end panel.
/// Back leaves for the hub.
/// </summary>
public sealed class BasketballScene : SceneDefinition
{
    public const string SceneName = "Basketball";
    /// <summary>World centre of the ring: a medium swipe released over it drops the ball in.</summary>
    public static readonly Vector3 RingCentre = new(0, 2.4f, 4f);
    /// <summary>The ball's radius, world units: a little less than half the ring's.</summary>
    public const float BallRadius = 0.4f;
    public static readonly Vector3 CameraPosition = new(0, 1.2f, -3.4f);
    /// <summary>
    /// A shot ball rolling back in front of this depth is taken away: between the shooting point and the
    /// ring, so that no miss reaches the feed.
    /// </summary>
    public const float ReturnLine = 2.5f;
    /// <summary>Beads that draw the rim: enough to read as one ring, few enough to stay cheap.</summary>
    public const int RimBeads = 30;

    private static readonly Lazy<Mesh> Ball = new(() => MeshPrimitives.Sphere(1, 24, 16));
    private static readonly Lazy<Mesh> Bead = new(() => MeshPrimitives.Sphere(1, 8, 6));
    private static readonly Lazy<Mesh> Box = new(() => MeshPrimitives.Cube(1));
    private static readonly Lazy<Mesh> Quad = new(() => MeshPrimitives.Quad(1, 1));
    private static readonly Lazy<Mesh> Tube = new(() => MeshPrimitives.Cylinder(1, 1, 20));
    private static readonly Lazy<Material> BallSkin = new(() => BasketballArt.Lit(Pic.Ball, Color.white, "basketball ball"));

    private static readonly PhysicsMaterial Bouncy = new("basketball leather", friction: 0.5f, bounciness: 0.6f);

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        BasketballModule.Instance.AddFrame(scene);
        Ovoleta.Hub.HubLights.Add(scene);

        var cam = scene.Create<Camera>("Main Camera");
        cam.tag = "MainCamera";
        (cam.orthographic, cam.fieldOfView, cam.backgroundColor) = (false, 60, BasketballPalette.Sky);
        cam.transform.position = CameraPosition;
        var music = cam.gameObject.AddComponent<AudioSource>();
        (music.clip, music.loop, music.volume, music.playOnAwake) = (BasketballSounds.MusicLoop, true, 0.35f, true);

        Court(scene);
        var goal = Hoop(scene);

        var spot = scene.Create("Shot Spot");
        spot.transform.position = new Vector3(0, BallRadius, 0);
        var point = scene.Host.CreateObject("ShotPoint", spot.transform);
        var shooter = scene.Create<Shooter>("Shooter");
        (shooter.cameraForShooter, shooter.ballTemplate, shooter.shotPoint) = (cam, BallTemplate(), point);
        Tune(shooter);

        var gui = BasketballCanvas.Build(scene);
        (gui.shooter, gui.goalArea) = (shooter, goal);
        var (previous, _) = Ovoleta.Hub.GameListControls.Add(scene, "", 40);
        scene.Create<ArrowsOffTheClock>("Arrows Off The Clock").arrows = previous.transform.parent!.gameObject;
        if (BasketballAutoPlay.Pace(scene.Host.App.ConfigValue(BasketballAutoPlay.ConfigKey)) is { } pace)
            scene.Create<BasketballAutoPlay>("AutoPlay").interval = pace;
    }

    /// <summary>
    /// The shot's tuning for this court. The speed stays in a narrow band over a wide range of swipe
    /// times, just above the least speed that reaches the ring, where the landing point hardly moves with
    /// the angle; the aim is raised far above the finger, so that where a swipe toward the ring is let
    /// go, higher or lower, matters little, and left or right is what the player aims. Children's
    /// swipes, quick flicks or slow pushes, then drop in. The ball waits a short roll behind the point,
    /// so that it is nearly always there when a finger comes down on it.
    /// </summary>
    public static void Tune(Shooter shooter)
    {
        (shooter.targetZ, shooter.offsetY) = (10, 150);
        (shooter.shotPowerMin, shooter.shotPowerMax) = (8.5f, 9);
        (shooter.shotTimeMin, shooter.shotTimeMax) = (0.1f, 0.8f);
        (shooter.offsetZShotPoint, shooter.powerToRoll) = (0.4f, 3);
    }

    private static void Court(SceneBuilder scene)
    {
        var floor = scene.Create("Floor");
        floor.transform.position = new Vector3(0, -0.05f, 6);
        floor.transform.localScale = new Vector3(16, 0.1f, 24);
        Mesh(floor, Box.Value, BasketballArt.Lit(Pic.Floor, Color.white, "basketball floor"));
        floor.AddComponent<BoxCollider>();
        var hall = scene.Create("Hall");
        hall.transform.position = new Vector3(0, 6, 16);
        hall.transform.localScale = new Vector3(44, 22, 1);
        Mesh(hall, Quad.Value, BasketballArt.Lit(Pic.Hall, Color.white, "basketball hall", "Unlit/Texture"));
        var back = scene.Create("Back Wall");
        back.transform.position = new Vector3(0, 0, 16.5f);
        back.AddComponent<BoxCollider>().size = new Vector3(44, 40, 1);
    }

    private static GoalArea Hoop(SceneBuilder scene)
    {
        var hoop = scene.Create<GoalHoop>("Hoop");
        hoop.transform.position = RingCentre - new Vector3(GoalHoop.RingCentre.X, GoalHoop.RingHeight, GoalHoop.RingCentre.Y);
        var rim = new Material(Material.FindShader("Standard")!) { color = BasketballPalette.Rim, name = "basketball rim" };
        for (int i = 0; i < RimBeads; i++)
        {
            float a = i * MathF.PI * 2 / RimBeads;
            var bead = scene.Host.CreateObject("Rim " + i, hoop.transform);
            bead.transform.position = RingCentre + new Vector3(GoalHoop.RingRadius * MathF.Sin(a), 0, GoalHoop.RingRadius * MathF.Cos(a));
            bead.transform.localScale = new Vector3(0.16f, 0.16f, 0.16f);
            Mesh(bead, Bead.Value, rim);
        }
        var net = scene.Host.CreateObject("Net", hoop.transform);
        net.transform.position = RingCentre - new Vector3(0, 0.5f, 0);
        net.transform.localScale = new Vector3(1.9f, 0.9f, 1.9f);
        var netSkin = BasketballArt.Lit(Pic.Net, Color.white, "basketball net", "Unlit/Transparent");
        netSkin.doubleSided = true;
        Mesh(net, Tube.Value, netSkin);

        var board = scene.Create("Backboard");
        board.transform.position = new Vector3(0, RingCentre.Y + 0.9f, RingCentre.Z + GoalHoop.RingRadius + 0.35f);
        board.transform.localScale = new Vector3(3.8f, 2.5f, 0.12f);
        Mesh(board, Box.Value, BasketballArt.Lit(Pic.Board, Color.white, "basketball board"));
        board.AddComponent<BoxCollider>();
        var pole = scene.Create("Pole");
        pole.transform.position = new Vector3(0, RingCentre.Y / 2, board.transform.position.Z + 0.5f);
        pole.transform.localScale = new Vector3(0.3f, RingCentre.Y, 0.3f);
        Mesh(pole, Tube.Value, new Material(Material.FindShader("Standard")!) { color = BasketballPalette.Pole, name = "basketball pole" });

        var goal = scene.Create<GoalArea>("Goal Area");
        goal.transform.position = RingCentre - new Vector3(0, 0.45f, 0);
        var trigger = goal.gameObject.AddComponent<BoxCollider>();
        (trigger.size, trigger.isTrigger) = (new Vector3(1.3f, 0.4f, 1.3f), true);
        goal.source = goal.gameObject.AddComponent<AudioSource>();
        goal.source.clip = BasketballSounds.Swish;
        goal.scoreClip = BasketballSounds.Score;
        var stars = scene.Host.CreateObject("Stars", goal.transform);
        var burst = stars.AddComponent<ParticleBurst>();
        (burst.burstOnEnable, burst.burstCount) = (false, 30);
        (burst.minSpeed, burst.maxSpeed, burst.lifetime, burst.startSize, burst.endSize) = (2, 5, 1, 0.45f, 0.1f);
        burst.colors = new[] { BasketballPalette.Gold, Color.white, BasketballPalette.Trim, Color.Rgb(120, 220, 255) };
        goal.psStar = burst;
        return goal;
    }

    /// <summary>A ball: the leather sphere on a physics body, its collider, its bounce sounds and its <see cref="ShotBall"/>.</summary>
    public static ObjectTemplate BallTemplate() => new("Ball", go =>
    {
        go.transform.localScale = new Vector3(BallRadius * 2, BallRadius * 2, BallRadius * 2);
        Mesh(go, Ball.Value, BallSkin.Value);
        go.AddComponent<SphereCollider>().material = Bouncy;
        go.AddComponent<Rigidbody>().mass = 1;
        go.AddComponent<AudioSource>();
        var ball = go.AddComponent<ShotBall>();
        (ball.colClips, ball.returnLine) = (BasketballSounds.Bounces, ReturnLine);
    });

    private static void Mesh(GameObject go, Mesh mesh, Material material)
    {
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
    }
}

/// <summary>Shows the game list's arrows only while the clock stands, so that they never lie under a swipe.</summary>
public sealed class ArrowsOffTheClock : Component
{
    public GameObject? arrows;

    protected override void LateUpdate()
    {
        if (arrows != null && arrows.activeSelf == BasketballGUI.StartGame) arrows.SetActive(!BasketballGUI.StartGame);
    }
}
