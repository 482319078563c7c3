using System.Numerics;
using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>
/// The space racer: the update manager first (everything it ticks registers as it wakes), the sound
/// manager, the starry sky and the chase camera, the generator with its sections and the block pool,
/// the ship with its crash and pick-up effects, the controller and its screens, the app shell's
/// controller and the game list's arrows, shown on the main menu only.
/// </summary>
public sealed class SpaceRacerScene : SceneDefinition
{
    public const string SceneName = "Space Racer";
    public const int RingLayer = 10, SkyLayer = 11;
    public const string SkyLayerName = "Starfield";
    /// <summary>The share of the window's height from the top that the starfield covers; the floor covers the rest.</summary>
    public const float SkyShare = 0.5f;
    /// <summary>Where the camera hangs behind and above the ship, units.</summary>
    public static readonly Vector3 CameraOffset = new(0, 5, -11);

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        LayerMask.Define(RingLayer, PlayerControl.PowerupLayerName);
        LayerMask.Define(SkyLayer, SkyLayerName);
        scene.Create<UpdateManager>("UpdateManager");
        var sound = scene.Create<SoundManager>("SoundManager");
        sound.sounds = SpaceRacerSounds.Effects;
        sound.music = SpaceRacerSounds.Music;
        Sky(scene);
        Camera(scene);
        var sun = scene.Create<Light>("Light");
        sun.type = LightType.Directional;
        sun.intensity = 1.1f;
        sun.transform.rotation = MathUtil.FromEuler(new Vector3(50, -25, 0));
        var rs = scene.Host.RenderSettings;
        rs.fog = true;
        rs.fogMode = FogMode.Linear;
        rs.fogColor = SpaceRacerArt.Fog;
        rs.fogStartDistance = 90;

        scene.Create<SpawnPool>(LevelXManager.DefaultPoolName).poolName = LevelXManager.DefaultPoolName;
        scene.Create<SpawnPool>(PowerupCollectable.DefaultPoolName).poolName = PowerupCollectable.DefaultPoolName;
        scene.Create<PowerupManager>("PowerupManager");
        Generator(scene);
        var ship = Ship(scene);

        var manager = scene.Create<GameSpaceRacerManager>("GameManager");
        manager.gameclips = SpaceRacerSounds.RaceTracks;
        manager.bvcontroller = SpaceRacerModule.Instance.AddFrame(scene);
        SpaceRacerScreens.Build(scene, manager, ship);

        if (scene.Host.App.ConfigValue(SpaceRacerAutoPilot.ConfigKey) == "1") scene.Create<SpaceRacerAutoPilot>("AutoPilot");

        var (previous, _) = Ovoleta.Hub.GameListControls.Add(scene);
        manager.gameObject.AddComponent<MainMenuOnly>().objects.Add(previous.transform.root.gameObject);
    }

    private static void Camera(SceneBuilder scene)
    {
        var go = scene.Create("Main Camera");
        go.tag = "MainCamera";
        go.transform.position = CameraOffset;
        go.transform.rotation = MathUtil.FromEuler(new Vector3(12, 0, 0));
        var cam = go.AddComponent<Engine.Camera>();
        cam.orthographic = false;
        cam.fieldOfView = 62;
        cam.nearClipPlane = 0.5f;
        cam.farClipPlane = 420;
        cam.clearFlags = CameraClearFlags.Depth;
        cam.cullingMask = ~(1 << SkyLayer);
        cam.depth = 0;
    }

    /// <summary>
    /// The stars: a sprite seen by a camera of its own, drawn first and free of the fog. Only the picture's
    /// upper half is drawn, over the view's upper half: the camera hangs still and the horizon lies about a
    /// third down the window at every size, so the floor always covers the lower half, and a software
    /// rasteriser would spend a third of the frame shading stars the floor paints over.
    /// </summary>
    private static void Sky(SceneBuilder scene)
    {
        var go = scene.Create("Sky Camera");
        go.transform.position = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Engine.Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 5;
        cam.backgroundColor = SpaceRacerArt.Night;
        cam.cullingMask = 1 << SkyLayer;
        cam.depth = -1;
        var stars = scene.Create("Stars");
        stars.layer = SkyLayer;
        var sprite = stars.AddComponent<SpriteRenderer>();
        var field = SpaceRacerArt.StarField;
        sprite.sprite = new Sprite(field, new Rect(0, 0, field.width, field.height * SkyShare), new Vector2(0.5f, 0.5f), field.width / 20f);
        stars.transform.position = new Vector3(0, cam.orthographicSize * (1 - SkyShare), 0);
    }

    private static void Generator(SceneBuilder scene)
    {
        var gen = scene.Create<LevelXManager>("LevelXManager");
        var blocks = SpaceRacerBlocks.All;
        var b = SpaceRacerBlocks.Open;
        Section<ConstantSection>(scene, gen, "Menu Section", s => { s.block = SpaceRacerBlocks.Pillars; s.isInfinite = true; });
        Section<ConstantSection>(scene, gen, "Warm Up", s => { s.block = b; s.length = 3; }, "Steer with the arrows!");
        Section<RandomSection>(scene, gen, "Pillar Field", s => { s.blocks = new[] { SpaceRacerBlocks.Pillars, SpaceRacerBlocks.Arches, SpaceRacerBlocks.Open }; s.length = 8; }, "Dodge the pillars!");
        var seq = Section<SectionSequence>(scene, gen, "Gates", s => { s.blockSequence = new[] { SpaceRacerBlocks.Walls, SpaceRacerBlocks.Open, SpaceRacerBlocks.Arches, SpaceRacerBlocks.Slabs }; });
        seq.gameObject.AddComponent<SpeedIncreaser>();
        var mix = Section<RandomSection>(scene, gen, "Star Storm", s => { s.blocks = blocks; s.length = 12; });
        mix.gameObject.AddComponent<SpeedIncreaser>();
    }

    private static T Section<T>(SceneBuilder scene, LevelXManager gen, string name, Action<T> set, string? message = null) where T : LevelSection, new()
    {
        var s = scene.Create<T>(name, gen.transform);
        s.PoolName = LevelXManager.DefaultPoolName;
        set(s);
        if (message != null) s.gameObject.AddComponent<SectionMessage>().message = message;
        // The menus' section carries no rings; every section of a race does.
        if (gen.transform.childCount > 1)
        {
            var rings = s.gameObject.AddComponent<PowerupSpawner>();
            rings.powerupTemplates = SpaceRacerRings.All;
            rings.PoolName = PowerupCollectable.DefaultPoolName;
        }
        return s;
    }

    private static PlayerControl Ship(SceneBuilder scene)
    {
        var go = scene.Create("Ship");
        go.transform.position = new Vector3(0, SpaceRacerBlocks.FlightHeight, 0);
        var anim = go.AddComponent<Animation>();
        var ship = new PlayerControl
        {
            defaultShipTemplate = SpaceRacerShips.Default,
            collisionParticles = SpaceRacerShips.Puff,
            PickupFX = SpaceRacerShips.Pickup,
            inputMode = MobileInputMode.Touch,
            anim = anim,
            animiation = SpaceRacerShips.Spins,
            makespinanimation = true,
            changepoofparticle = true,
        };
        go.AddComponent(ship);
        return ship;
    }
}

/// <summary>Objects shown only while the main menu is the current screen (the game list's arrows).</summary>
public sealed class MainMenuOnly : Component
{
    public readonly List<GameObject> objects = new();

    protected override void LateUpdate()
    {
        var m = GameSpaceRacerManager.instance;
        bool show = m != null && m.state == GameState.InMenus && m.menuSystem?.CurrentScreen == m.mainMenu;
        foreach (var o in objects) if (o.activeSelf != show) o.SetActive(show);
    }
}
