using System.Numerics;
using Engine;
using Ovoleta.Essentials;
using Ovoleta.Games.Pindora;
using Ovoleta.Games.Shared;
using static Ovoleta.Games.Tap.TapTuning;

namespace Ovoleta.Games.Tap;

/// <summary>
/// The game scene of a tap game's skin: the glass into which the kinds fall, the kill line below it with the
/// life icons, the heads-up texts, the figures beside the glass and the objects the game finds by name: "Main
/// Camera" (taps, score, sounds), "Container" (the spawner and every falling object), "Time" (clock, target,
/// outcome) and "Killer" (the lives). The copy's part (leaving, the Back key, the test window) is added as the
/// copy builds it.
/// </summary>
public static class TapGameScene<TCopy, TSkin> where TCopy : ITapCopy<TCopy> where TSkin : ITapSkin<TCopy>
{
    /// <summary>The configuration key that, with the developer switch on, plays a level in test mode.</summary>
    public const string TestModeKey = "tap-test-mode";

    private static readonly PhysicsMaterial Surface = new("tap object", Friction, Bounciness);

    /// <summary>The templates of the kinds, in <see cref="TapTables.Kinds"/> order.</summary>
    public static IReadOnlyList<ObjectTemplate> Kinds => _kinds.Value;

    private static readonly Lazy<ObjectTemplate[]> _kinds = new(() => Enumerable.Range(0, TapTables.Kinds.Length).Select(k => Kind(TapTables.Kinds[k], k, check: true)).ToArray());
    private static readonly Lazy<ObjectTemplate> _neutral = new(() => Kind(TapTables.Neutral, TapTables.Kinds.Length, check: false));
    private static readonly Lazy<ObjectTemplate[]> _sparkles = new(() => TapGameArt<TCopy>.KindColours.Select((c, i) => Sparkles("Sparkles " + TapTables.Kinds[i], c)).ToArray());
    private static readonly Lazy<ObjectTemplate> _badge = new(() => Badge("ScoreParticle"));
    private static readonly Lazy<ObjectTemplate> _badgeX = new(() => Badge("ScoreParticleX"));
    private static readonly Lazy<ObjectTemplate> _explosion = new(() => new ObjectTemplate("Explosion", go =>
    {
        go.transform.localScale = new Vector3(1.3f, 1.3f, 1);
        go.AddComponent<MeshFilter>().sharedMesh = TapGameArt<TCopy>.Quad;
        go.AddComponent<MeshRenderer>().sharedMaterial = TapGameArt<TCopy>.Material(TapGameArt<TCopy>.Pic.Spark);
        go.GetComponent<MeshRenderer>()!.sortingOrder = 8;
        var voice = go.AddComponent<AudioSource>();
        voice.volume = 0.35f;
        var blast = (ExplodeCore<TCopy>)go.AddComponent(TSkin.Explode());
        (blast.explosionClip, blast.explosionClip2) = (TapGameSounds<TCopy>.Boom1, TapGameSounds<TCopy>.Boom2);
    }));
    private static readonly Lazy<ObjectTemplate> _clearSparks = new(() => new ObjectTemplate("ClearSparks", go =>
    {
        var sparks = go.AddComponent<ParticleBurst>();
        sparks.burstCount = 14;
        sparks.lifetime = 0.6f;
        (sparks.startSize, sparks.endSize) = (0.35f, 0.05f);
        sparks.texture = TapGameArt<TCopy>.Sheet;
        sparks.sortingOrder = 9;
        var end = (AutoDestructCore<TCopy>)go.AddComponent(TSkin.AutoDestruct());
        end.timeBeforeDestruct = 1f;
    }));

    public static void Build(SceneBuilder scene)
    {
        TapGameSceneParts<TCopy>.NameCopy();
        // The switch first: it names the container when the scene wakes, before the clock and the spawner start.
        scene.Create("ContainerSwitch").AddComponent(TSkin.Switch());
        // The objects are tuned to the standard pull; the way back to the hub restores the hub's own.
        Physics3D.For(scene.Host).gravity = new Vector3(0, -9.81f, 0);
        TapGameArt<TCopy>.Prepare();

        var camObject = scene.Create("Main Camera");
        camObject.tag = "MainCamera";
        camObject.transform.position = new Vector3(FieldCentreX, CameraY, -10);
        var cam = camObject.AddComponent<Camera>();
        cam.backgroundColor = TCopy.Look.Rgb(120, 215, 110);
        camObject.AddComponent(new FieldCamera { halfWidth = ViewHalfWidth, halfHeight = ViewHalfHeight });
        camObject.AddComponent<AudioSource>();
        var taps = (ClickDetectingCore<TCopy>)camObject.AddComponent(TSkin.Taps());
        Sounds(taps);
        Pictures(taps);

        Background(scene);
        Glass(scene);
        var field = scene.Create<Ovoleta.Shell.PlayArea>("Play Field");
        field.transform.position = new Vector3(FieldCentreX, (GlassFloorY + GlassRimY) / 2, 0);
        field.size = new Vector2(GlassInnerWidth, GlassRimY - GlassFloorY);

        // Authored under another name the switch accepts, switched off: the switch is what makes it "Container".
        var container = scene.Create("Container1");
        container.transform.position = ContainerPosition;
        var spawner = (SpawnerCore<TCopy>)container.AddComponent(TSkin.Spawner());
        spawner.touchablesArray = Kinds.Select(k => (ObjectTemplate?)k).ToArray();
        spawner.notTouchable = _neutral.Value;
        spawner.texture2 = Enumerable.Repeat((Texture?)TapGameArt<TCopy>.Winking, TapTables.Kinds.Length).ToArray();

        container.SetActive(false);

        var burstObject = scene.Create("FinalExplosion");
        burstObject.transform.position = new Vector3(FieldCentreX, GlassRimY + 1, -1);
        var confetti = burstObject.AddComponent<ParticleBurst>();
        confetti.burstCount = 40;
        confetti.rate = 25;
        confetti.lifetime = 2f;
        (confetti.minSpeed, confetti.maxSpeed) = (2, 5);
        (confetti.startSize, confetti.endSize) = (0.3f, 0.2f);
        confetti.colors = TapGameArt<TCopy>.KindColours;
        confetti.additive = false;
        confetti.sortingOrder = 12;
        burstObject.SetActive(false);

        var timeObject = scene.Create("Time");
        timeObject.AddComponent<AudioSource>();
        var time = (WinLostCore<TCopy>)timeObject.AddComponent(TSkin.Clock());
        time.container = container;
        time.levelCompletedTemplate = TapPopup<TCopy>.Template;
        time.finalExplosion = burstObject;
        time.explosion = _explosion.Value;
        time.particleEffect = _clearSparks.Value;
        (time.winSound, time.winSound2, time.lostSound, time.lostSound2) = (TapGameSounds<TCopy>.Win1, TapGameSounds<TCopy>.Win2, TapGameSounds<TCopy>.Lost1, TapGameSounds<TCopy>.Lost2);
        time.randomSound = TapGameSounds<TCopy>.Calls.Select(c => (AudioClip?)c).ToArray();
        time.testApp = DeveloperSwitch.On(scene.Host) && scene.Host.App.ConfigValue(TestModeKey).Trim() is "on" or "1" or "true";

        Killer(scene, container);
        time.winEfect = TapGameDecorations<TCopy, TSkin>.Build(scene);
        Bootstrap(scene);
        TapGameSceneParts<TCopy>.Build(scene);
    }

    /// <summary>
    /// The scene's set-up: the layout for the window's shape (the developer's window switches it, and only the
    /// developer switch shows that window), the level label, the background picture and the inert camera setting.
    /// </summary>
    private static void Bootstrap(SceneBuilder scene)
    {
        var tool = scene.Create("GAME_MANAGER_TOOL");
        var setup = (LoadAssetManagerCore<TCopy>)tool.AddComponent(TSkin.Bootstrap());
        setup.portraitTemplate = TapLayouts<TCopy, TSkin>.Portrait;
        setup.landscapeTemplate = TapLayouts<TCopy, TSkin>.Landscape;
        setup.isPortraitMode = scene.Host.Screen.height > scene.Host.Screen.width;
        setup.fpsLimit = 60;
        setup.drawWindow = DeveloperSwitch.On(scene.Host);
        tool.AddComponent(TSkin.Label());
        var backgrounds = (ChangeBackgroundCore<TCopy>)tool.AddComponent(TSkin.Backgrounds());
        backgrounds.backgroundPic = new Texture?[] { TapGameArt<TCopy>.Sky, TapGameArt<TCopy>.SkyEvening };
        // "LEVEL" is never written, so it reads 0 and the first picture, the day sky, shows.
        backgrounds.randomBackground = false;
        backgrounds.showThisBackgroundTillLevels = new[] { 100, 200 };
        tool.AddComponent<resizeCamera>();
    }

    private static void Sounds(ClickDetectingCore<TCopy> taps)
    {
        taps.crackSound = TapGameSounds<TCopy>.Crack;
        taps.winSound = TapGameSounds<TCopy>.Pop;
        taps.wrongSound = TapGameSounds<TCopy>.Wrong;
        (taps.comboSound3, taps.comboSound4, taps.comboSound5, taps.comboSound6) = (TapGameSounds<TCopy>.Combo(3), TapGameSounds<TCopy>.Combo(4), TapGameSounds<TCopy>.Combo(5), TapGameSounds<TCopy>.Combo(6));
        (taps.comboSound7, taps.comboSound8, taps.comboSound10) = (TapGameSounds<TCopy>.Combo(7), TapGameSounds<TCopy>.Combo(8), TapGameSounds<TCopy>.Combo(10));
        taps.comboSound = taps.comboSound3;
    }

    private static void Pictures(ClickDetectingCore<TCopy> taps)
    {
        taps.scoreParticle = _badge.Value;
        taps.scoreParticleX = _badgeX.Value;
        taps.score10 = TapGameArt<TCopy>.Badge("X");
        (taps.score30, taps.score50, taps.score100) = (TapGameArt<TCopy>.Badge("30"), TapGameArt<TCopy>.Badge("50"), TapGameArt<TCopy>.Badge("100"));
        (taps.score150, taps.score300, taps.score500) = (TapGameArt<TCopy>.Badge("150"), TapGameArt<TCopy>.Badge("300"), TapGameArt<TCopy>.Badge("500"));
        (taps.score2x, taps.score3x, taps.score4x, taps.score5x) = (TapGameArt<TCopy>.Badge("2x"), TapGameArt<TCopy>.Badge("3x"), TapGameArt<TCopy>.Badge("4x"), TapGameArt<TCopy>.Badge("5x"));
    }

    /// <summary>A kind's template: a sphere body on the play plane, its picture, the chain check switched off, and its wrong-touch mark.</summary>
    private static ObjectTemplate Kind(string name, int kind, bool check) => new(name, go =>
    {
        go.transform.localScale = Vector3.One * ObjectSize;
        go.AddComponent<MeshFilter>().sharedMesh = TapGameArt<TCopy>.Quad;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = TapGameArt<TCopy>.KindMaterial(kind);
        r.sortingOrder = 2;
        go.AddComponent(new SphereCollider { radius = 0.5f, material = Surface });
        var body = go.AddComponent<Rigidbody>();
        body.mass = ObjectMass;
        // The glass is a flat stage: objects slide in the picture's plane and keep their faces upright.
        body.constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation;
        if (!check) return;
        var chain = (ChackCore<TCopy>)go.AddComponent(TSkin.Check());
        chain.particleEffect = _sparkles.Value[kind];
        chain.enabled = false;
        var wrong = go.Host.CreateObject(ChackCore<TCopy>.WrongTouch, go.transform);
        wrong.transform.localPosition = new Vector3(0, 0, -0.2f);
        var mark = wrong.AddComponent<SpriteRenderer>();
        mark.sprite = TapGameArt<TCopy>.Sprite(TapGameArt<TCopy>.Pic.Crack);
        mark.sortingOrder = 3;
        wrong.SetActive(false);
    });

    private static ObjectTemplate Badge(string name) => new(name, go =>
    {
        go.transform.localScale = new Vector3(BadgeHeight * TapGameArt<TCopy>.BadgeAspect, BadgeHeight, 1);
        go.AddComponent<MeshFilter>().sharedMesh = TapGameArt<TCopy>.Quad;
        go.AddComponent<MeshRenderer>().sortingOrder = 10;
        go.AddComponent(TSkin.Explode());
    });

    private static ObjectTemplate Sparkles(string name, Color tint) => new(name, go =>
    {
        var burst = go.AddComponent<SparkleBurst>();
        burst.sparkle = TapGameArt<TCopy>.Sprite(TapGameArt<TCopy>.Pic.Spark);
        burst.tint = tint;
    });

    private static void Background(SceneBuilder scene)
    {
        var sky = scene.Create("_background");
        float height = 18, width = height * 1.6f;
        sky.transform.position = new Vector3(FieldCentreX, CameraY + height / 2 - ViewHalfHeight - 0.6f, 20);
        sky.transform.localScale = new Vector3(width, height, 1);
        sky.AddComponent<MeshFilter>().sharedMesh = TapGameArt<TCopy>.Quad;
        var r = sky.AddComponent<MeshRenderer>();
        r.sharedMaterial = new Material(Material.FindShader("Unlit/Texture")!) { name = "_background", mainTexture = TapGameArt<TCopy>.Sky };
        r.sortingOrder = -100;
    }

    private static void Glass(SceneBuilder scene)
        => FieldGlass.Build(scene, FieldCentreX, GlassInnerWidth, GlassFloorY, GlassRimY, GlassWall, TCopy.Look.Rgb(215, 245, 255, 95), TCopy.Look.Rgb(90, 160, 210), Surface);

    /// <summary>The kill line below the glass, with the life icons in the sky above the glass.</summary>
    private static void Killer(SceneBuilder scene, GameObject container)
    {
        var killer = scene.Create("Killer");
        killer.transform.position = new Vector3(FieldCentreX, KillerY, 0);
        killer.AddComponent(new BoxCollider { isTrigger = true, size = new Vector3(KillerSize.X, KillerSize.Y, 4) });
        var line = (KillerCore<TCopy>)killer.AddComponent(TSkin.Killer());
        line.container = container;
        var icons = new GameObject[4];
        for (int i = 0; i < icons.Length; i++)
        {
            var icon = scene.Create("lives" + i, killer.transform);
            icon.transform.position = LivesPosition;
            icon.transform.localScale = new Vector3(LivesSize, LivesSize, 1);
            var r = icon.AddComponent<SpriteRenderer>();
            r.sprite = TapGameArt<TCopy>.Sprite(TapGameArt<TCopy>.Pic.Lives0 + i);
            r.sortingOrder = 15;
            icon.SetActive(i == 3);
            icons[i] = icon;
        }
        (line.lives0, line.lives1, line.lives2, line.lives3) = (icons[0], icons[1], icons[2], icons[3]);
    }
}
