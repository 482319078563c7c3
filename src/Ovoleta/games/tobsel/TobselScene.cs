using System.Numerics;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Games.Racing.Tobsel;

/// <summary>
/// "Tobsel": a road along x with four lanes between two pavements, seen from a three-quarter camera.
/// The hero starts on the near pavement by the return point; items open on the far pavement (a set of
/// points for portrait windows and one for landscape); cars come on from beyond both edges of the view
/// and bombs are thrown in from beyond the far pavement. The heads-up texts, the pause button, the
/// stick and the game-over panel are on one canvas (TobselScene.Hud.cs).
/// </summary>
public sealed partial class TobselScene : SceneDefinition
{
    public const string SceneName = "Tobsel";
    public const string HubSceneName = "Ovoleta First Page";
    public const int PointsPerSet = 12;

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        Light(scene);
        var camera = Camera(scene);
        Ground(scene, camera.transform.position);

        var main = scene.Create("Tobsel Game");
        main.AddComponent<AudioSource>();
        var game = main.AddComponent<TobselCrossGame>();
        game.gameSounds = new[] { TobselSounds.Pick, TobselSounds.RoundStart, TobselSounds.GameOver };
        var traffic = main.AddComponent<TobselCarManager>();

        var hero = Hero(scene, main, camera);
        game.pickPointsPortrait = PickPoints(scene, "Pick Points Portrait", main, 3.6f);
        game.pickPointsLandscape = PickPoints(scene, "Pick Points Landscape", main, 9.5f);
        game.returnPoint = ReturnPoint(scene, main);

        traffic.cars = CarTemplates();
        traffic.instancePoints = SpawnPoints(scene);
        traffic.instanceHolder = scene.Create("Cars").transform;
        traffic.bombs = Bombs(scene);

        Effect(scene, "Tobsel_Explodes", new[] { TobselSounds.HeroPuff }, 40, new[] { TobselArt.Cream, TobselArt.Fur, TobselArt.Lemon }, 0.9f, false);
        Effect(scene, "CarHit", TobselSounds.Crashes, 14, new[] { TobselArt.Lemon, TobselArt.Cream, Color.Rgb(255, 255, 255) }, 0.45f, true);
        Effect(scene, "Explosion", TobselSounds.Blasts, 48, new[] { TobselArt.Tangerine, TobselArt.Lemon, TobselArt.Cherry, Color.Rgb(120, 110, 130) }, 1.4f, true);

        var music = scene.Create<AudioSource>("Music");
        music.clip = TobselSounds.MusicLoop;
        music.loop = true;
        music.volume = 0.45f;
        music.playOnAwake = true;

        Hud(scene, game, hero);
        // The texts and the pause button stand along the top, the stick at the bottom: no banner.
        TobselModule.Instance.AddFrame(scene);
        Ovoleta.Hub.GameListControls.Add(scene);
    }

    private static void Light(SceneBuilder scene)
    {
        var sun = scene.Create<Light>("Sun");
        sun.type = LightType.Directional;
        sun.intensity = 1.1f;
        sun.color = Color.Rgb(255, 250, 238);
        sun.transform.rotation = MathUtil.FromEuler(new Vector3(55, -25, 0));
    }

    private static Camera Camera(SceneBuilder scene)
    {
        var cam = scene.Create<Camera>("Main Camera");
        cam.tag = "MainCamera";
        cam.orthographic = false;
        cam.fieldOfView = TobselTuning.FieldOfView;
        cam.nearClipPlane = 0.3f;
        cam.farClipPlane = 120;
        // The camera looks down on the meadow to the top of the view: its clear colour is the meadow, and
        // no ground plane is painted under the road.
        cam.backgroundColor = TobselArt.Meadow;
        cam.transform.position = TobselTuning.CameraPosition;
        cam.transform.rotation = MathUtil.FromEuler(new Vector3(TobselTuning.CameraPitch, 0, 0));
        return cam;
    }

    private static Material Surface(Texture t, Vector2 tiling, string name)
        => new(Material.FindShader("Standard")!) { mainTexture = t, mainTextureScale = tiling, name = name };

    /// <summary>The road (tagged "Road") and the two pavements, all level at y = 0, and trees beyond, as seen from <paramref name="eye"/>.</summary>
    private static void Ground(SceneBuilder scene, Vector3 eye)
    {
        float len = 2 * TobselTuning.RoadHalfLength, w = 2 * TobselTuning.RoadHalfWidth;
        var road = Slab(scene, "Road", new Vector3(0, 0, 0), new Vector2(len, w), Surface(TobselArt.RoadPicture, new Vector2(len / 4, 1), "tobsel road"));
        road.tag = "Road";
        // Smooth asphalt: the larger friction of two surfaces counts, and the cars' own is none.
        road.GetComponent<BoxCollider>()!.material = Asphalt;
        float pw = TobselTuning.PavementEdge - TobselTuning.RoadHalfWidth;
        var paving = Surface(TobselArt.PavingPicture, new Vector2(len / 1.5f, pw / 1.5f), "tobsel paving");
        foreach (var side in new[] { -1f, 1f })
        {
            var p = Slab(scene, side < 0 ? "Near Pavement" : "Far Pavement", new Vector3(0, 0.005f, side * (TobselTuning.RoadHalfWidth + pw / 2)), new Vector2(len, pw), paving);
            p.tag = "Pavement";
            var kerb = scene.Create("Kerb", p.transform);
            kerb.transform.localPosition = new Vector3(0, 0.02f, -side * (pw / 2 - 0.12f));
            kerb.AddComponent<MeshFilter>().sharedMesh = TobselModels.Box(new Vector3(len, 0.12f, 0.25f));
            kerb.AddComponent<MeshRenderer>().sharedMaterial = Ovoleta.Hub.ToyModels.Paint(TobselArt.Cream);
        }
        // The hero walks the road and both pavements: as much of them as the view shows is play.
        var ground = scene.Create<PlayArea>("Road And Pavements");
        (ground.size, ground.depth) = (new Vector2(len, 0), 2 * TobselTuning.PavementEdge);
        var colours = new[] { Color.Rgb(80, 190, 90), Color.Rgb(110, 210, 80), Color.Rgb(60, 170, 110) };
        var spots = Enumerable.Range(0, 16).Select(i => (new Vector3(-26 + i * 3.5f + (i % 3) * 0.6f, 0, i % 2 == 0 ? 10.6f : 11.8f), 1 + (i % 3) * 0.15f, colours[i % 3])).ToArray();
        // The trees stand still before a camera that stands still: their backs are left out of the mesh.
        // Two neighbours a mesh: the row is wider than any window shows, and a mesh wholly beside the view
        // is not drawn at all (a tall window shows half the row).
        var trees = scene.Create("Trees");
        foreach (var pair in spots.Chunk(2))
            TobselModels.Show(scene.Create("Tree Pair", trees.transform), TobselModels.Trees(pair, seenFrom: eye));
    }

    /// <summary>A flat piece of ground: its picture on a plane, its collider a box whose top is level with it.</summary>
    private static GameObject Slab(SceneBuilder scene, string name, Vector3 centre, Vector2 size, Material look)
    {
        var go = scene.Create(name);
        go.transform.position = centre;
        var surface = scene.Create("Surface", go.transform);
        surface.transform.localScale = new Vector3(size.X, 1, size.Y);
        surface.AddComponent<MeshFilter>().sharedMesh = MeshPrimitives.Plane(1);
        surface.AddComponent<MeshRenderer>().sharedMaterial = look;
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(size.X, 1, size.Y);
        box.center = new Vector3(0, -0.5f, 0);
        return go;
    }

    private static GameObject Hero(SceneBuilder scene, GameObject main, Camera camera)
    {
        var go = scene.Create("Tobsel");
        go.tag = "Player";
        go.transform.position = TobselTuning.HeroStart;
        // Facing the camera until the child first walks him.
        go.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var controller = go.AddComponent<CharacterController>();
        controller.radius = 0.45f;
        controller.height = 1.4f;
        controller.center = new Vector3(0, 0.7f, 0);
        go.AddComponent<Animator>();
        var dust = scene.Create<ParticleBurst>("Dust", go.transform);
        dust.transform.localPosition = new Vector3(0, 0.1f, -0.2f);
        dust.burstOnEnable = false;
        dust.rate = 14;
        dust.maxParticles = 40;
        dust.lifetime = 0.6f;
        dust.minSpeed = 0.3f;
        dust.maxSpeed = 1f;
        dust.gravity = new Vector3(0, 0.6f, 0);
        dust.startSize = 0.35f;
        dust.endSize = 0.7f;
        dust.additive = false;
        dust.colors = new[] { Color.Rgb(240, 225, 205).WithAlpha(0.8f), Color.Rgb(220, 205, 190).WithAlpha(0.7f) };
        var model = scene.Create("Model", go.transform);
        TobselModels.Show(model, TobselModels.HeroModel);
        var walk = go.AddComponent<TobselWalk>();
        walk.model = model.transform;
        walk.anim = go.GetComponent<Animator>();
        var hero = go.AddComponent<TobselCatCrosser>();
        hero.menu = main;
        hero.smokepuff = dust;
        go.AddComponent<TobselKeepInView>().view = camera;
        return go;
    }

    /// <summary>
    /// A set of pick points on the far pavement, two rows spread over ±<paramref name="halfSpread"/>
    /// along x: the parent is active, each point starts inactive until a round opens it.
    /// </summary>
    private static GameObject[] PickPoints(SceneBuilder scene, string name, GameObject main, float halfSpread)
    {
        var set = scene.Create(name);
        var points = new GameObject[PointsPerSet];
        int perRow = PointsPerSet / 2;
        for (int i = 0; i < PointsPerSet; i++)
        {
            int row = i / perRow, col = i % perRow;
            float x = -halfSpread + 2 * halfSpread * (col + 0.5f * row) / (perRow - 0.5f);
            var p = scene.Create("Pick Point " + (i + 1), set.transform);
            p.transform.position = new Vector3(x, 0.65f, TobselTuning.PickRows[row]);
            TobselModels.Show(p, TobselModels.GiftModel);
            var trigger = p.AddComponent<BoxCollider>();
            trigger.isTrigger = true;
            trigger.size = new Vector3(1.3f, 1.6f, 1.3f);
            p.AddComponent<TobselPickPoint>().mainStuff = main;
            p.SetActive(false);
            points[i] = p;
        }
        return points;
    }

    private static GameObject ReturnPoint(SceneBuilder scene, GameObject main)
    {
        var go = scene.Create("Return Point");
        go.transform.position = TobselTuning.ReturnPoint;
        TobselModels.Show(go, TobselModels.PadModel);
        var trigger = go.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(1.8f, 1.6f, 1.8f);
        go.AddComponent<TobselReturnPoint>().mainStuff = main;
        go.SetActive(false);
        return go;
    }

    /// <summary>One spawn point per lane, at the end of the lane its cars come from: even indices drive toward +x, odd toward −x.</summary>
    private static Transform[] SpawnPoints(SceneBuilder scene)
    {
        var holder = scene.Create("Spawn Points");
        var points = new Transform[TobselTuning.Lanes.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var p = scene.Create("Spawn Point " + i, holder.transform);
            p.transform.position = new Vector3(i % 2 == 0 ? -TobselTuning.SpawnX : TobselTuning.SpawnX, 0.6f, TobselTuning.Lanes[i]);
            points[i] = p.transform;
        }
        return points;
    }

    private static readonly PhysicsMaterial Asphalt = new("tobsel asphalt", friction: 0.1f);
    private static readonly PhysicsMaterial Tyres = new("tobsel tyres", friction: 0f);

    /// <summary>The car templates, one per paint, each tagged "Car", upright by its constraints until a crash lets it go.</summary>
    public static ObjectTemplate[] CarTemplates()
    {
        string[] names = { "Cherry Car", "Lemon Car", "Ocean Car", "Grape Car" };
        var templates = new ObjectTemplate[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            var paint = TobselArt.CarPaints[i];
            templates[i] = new ObjectTemplate(names[i], go =>
            {
                go.tag = TobselCar.Tag;
                TobselModels.Show(go, TobselModels.CarModel(paint));
                var box = go.AddComponent<BoxCollider>();
                box.size = new Vector3(1.15f, 0.95f, 2.1f);
                box.center = new Vector3(0, 0.15f, 0);
                box.material = Tyres;
                var body = go.AddComponent<Rigidbody>();
                body.mass = TobselTuning.CarMass;
                body.drag = 0;
                body.constraints = RigidbodyConstraints.FreezeRotation;
                var source = go.AddComponent<AudioSource>();
                source.clip = TobselSounds.Crashes[0];
                source.volume = 0.6f;
                go.AddComponent<Animator>();
                go.AddComponent<TobselCar>();
            });
        }
        return templates;
    }

    /// <summary>As many bombs as the largest wave, waiting inactive, each with a spark on its fuse.</summary>
    private static GameObject[] Bombs(SceneBuilder scene)
    {
        var holder = scene.Create("Bombs");
        var bombs = new GameObject[TobselCrossGame.MaxBombs];
        for (int i = 0; i < bombs.Length; i++)
        {
            var go = scene.Create("Bomb " + (i + 1), holder.transform);
            go.transform.position = new Vector3(0, 6, 10);
            TobselModels.Show(go, TobselModels.BombModel);
            go.AddComponent<SphereCollider>().radius = 0.35f;
            var body = go.AddComponent<Rigidbody>();
            body.mass = TobselTuning.BombMass;
            body.drag = 0.4f;
            body.angularDrag = 2f;
            var spark = scene.Create<ParticleBurst>("Fuse Spark", go.transform);
            spark.transform.localPosition = new Vector3(0, 0.56f, 0);
            spark.burstOnEnable = false;
            spark.emitting = true;
            spark.rate = 24;
            spark.maxParticles = 24;
            spark.lifetime = 0.3f;
            spark.minSpeed = 0.6f;
            spark.maxSpeed = 1.6f;
            spark.gravity = Vector3.Zero;
            spark.startSize = 0.22f;
            spark.endSize = 0.04f;
            spark.colors = new[] { TobselArt.Lemon, TobselArt.Tangerine, Color.white };
            go.AddComponent<TobselBomb>();
            go.SetActive(false);
            bombs[i] = go;
        }
        return bombs;
    }

    private static void Effect(SceneBuilder scene, string name, AudioClip[] sounds, int count, Color[] colours, float size, bool heavy)
    {
        var go = scene.Create(name);
        go.AddComponent<AudioSource>().volume = 0.7f;
        var p = go.AddComponent<ParticleBurst>();
        p.burstOnEnable = false;
        p.burstCount = count;
        p.maxParticles = count * 3;
        p.lifetime = heavy ? 0.8f : 1f;
        p.minSpeed = heavy ? 2.5f : 1.5f;
        p.maxSpeed = heavy ? 7f : 4.5f;
        p.gravity = new Vector3(0, heavy ? -5 : 1, 0);
        p.startSize = size;
        p.endSize = size * 0.2f;
        p.colors = colours;
        // Solid cartoon puffs: added light would wash the colours out to white over the pale road.
        p.additive = false;
        go.AddComponent<TobselExplodeParticle>().randomSound = sounds;
    }
}
