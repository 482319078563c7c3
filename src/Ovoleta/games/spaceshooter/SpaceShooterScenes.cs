using System.Numerics;
using Engine;
using Ovoleta.Shell;
using static Ovoleta.Shell.CanvasParts;
using static Ovoleta.Essentials.SoundSynth;
using static RazaridozeGame.TemplateSounds;

namespace Ovoleta.Games.Arcade.SpaceShooter;

/// <summary>The space shooter's clips, made once at first use.</summary>
public static class SpaceShooterSounds
{
    private static readonly Lazy<AudioClip> _shot = new(() => One("vxn_shot", 0.08f, b => Note(b, 0, 0.05f, Hz(91), 0.25f, Voice.Square, slideTo: Hz(79))));
    private static readonly Lazy<AudioClip> _break = new(() => One("vxn_break", 0.25f, b => { Note(b, 0, 0.2f, 0, 0.4f, Voice.Noise); Note(b, 0, 0.12f, Hz(50), 0.4f, Voice.Triangle, slideTo: Hz(38)); }));
    private static readonly Lazy<AudioClip> _explode = new(() => One("vxn_explode", 0.6f, b => { Note(b, 0, 0.5f, 0, 0.5f, Voice.Noise); Note(b, 0, 0.4f, Hz(45), 0.5f, Voice.Triangle, slideTo: Hz(30)); }));
    private static readonly Lazy<AudioClip> _click = new(() => One("vxn_click", 0.1f, b => Note(b, 0, 0.06f, Hz(79), 0.35f, Voice.Bell)));
    private static readonly Lazy<AudioClip> _pickup = new(() => One("vxn_pickup", 0.25f, b => { Note(b, 0, 0.08f, Hz(84), 0.4f, Voice.Bell); Note(b, 0.07f, 0.12f, Hz(91), 0.35f, Voice.Bell); }));
    private static readonly Lazy<AudioClip> _music1 = new(() => Loop("vxn_music_a", new[] { 57, 64, 60, 64, 62, 69, 65, 64 }, 0.18f, new[] { 0, -5, 3, -2 }, 0.6f, 0.14f, Voice.Triangle));
    private static readonly Lazy<AudioClip> _music2 = new(() => Loop("vxn_music_b", new[] { 69, 72, 76, 72, 74, 77, 76, 72 }, 0.15f, new[] { 0, 5, 0, 7 }, 0.6f, 0.14f, Voice.Square));
    public static AudioClip Shot => _shot.Value;
    public static AudioClip Break => _break.Value;
    public static AudioClip Explode => _explode.Value;
    public static AudioClip Pickup => _pickup.Value;
    public static AudioClip Click => _click.Value;
    public static AudioClip MusicA => _music1.Value;
    public static AudioClip MusicB => _music2.Value;
}

/// <summary>Colours of the space shooter: deep night, bright rocks and a candy ship.</summary>
public static class SpaceShooterPalette
{
    public static readonly Color Night = Color.Rgb(18, 16, 52);
    public static readonly Color Ship = Color.Rgb(255, 120, 170), ShipWing = Color.Rgb(255, 210, 90), Cockpit = Color.Rgb(120, 230, 255);
    public static readonly Color Bullet = Color.Rgb(255, 250, 140), Shield = Color.Rgb(120, 220, 255, 90);
    public static readonly Color[] Rocks = { Color.Rgb(190, 140, 255), Color.Rgb(255, 160, 110), Color.Rgb(120, 200, 255) };
    public static readonly Color Saucer = Color.Rgb(120, 240, 150), Dome = Color.Rgb(230, 250, 255);
    public static readonly Color Button = Color.Rgb(255, 120, 170), ButtonDark = Color.Rgb(90, 80, 180);
}

/// <summary>The scenes of the space shooter: the menu, the levels and the results.</summary>
public static class SpaceShooterScenes
{
    public const string MenuName = "Space Shooter VXN", ResultsName = "Game Over VXN";
    public const int LevelCount = 4;
    public const float ViewHalfHeight = 6;
    public static string LevelName(int n) => "Level " + n + " VXN";

    /// <summary>The picture of an object on the play plane: a child that shows it flat, x across and z up the screen.</summary>
    public static GameObject View(GameObject owner)
    {
        if (owner.GetComponent<PlaneView>() != null) return owner;
        foreach (var c in owner.transform.Children)
            if (c.gameObject.GetComponent<PlaneView>() != null) return c.gameObject;
        var view = owner.Host.CreateObject("View", owner.transform);
        view.AddComponent<PlaneView>();
        return view;
    }

    /// <summary>A flat shape in an object's picture, at an offset across (x) and up (y) the screen.</summary>
    public static ShapeRenderer Shape(GameObject parent, string name, Vector2 at, Vector2 size, Color colour, int order, ShapeKind kind = ShapeKind.Circle)
        => Ovoleta.Shell.FlatShapes.Add(View(parent), name, at, size, colour, order, kind);

    /// <summary>A particle stream in an object's picture (a flame, a trail), drawn under the object's shapes.</summary>
    public static ParticleBurst Stream(GameObject owner, string name, Vector2 at, Color[] colours, float rate, float size, int order)
    {
        var go = owner.Host.CreateObject(name, View(owner).transform);
        go.transform.localPosition = new Vector3(at.X, at.Y, 0);
        var ps = go.AddComponent<ParticleBurst>();
        ps.burstOnEnable = false;
        ps.gravity = Vector3.Zero;
        ps.rate = rate;
        ps.maxParticles = 64;
        ps.lifetime = 0.4f;
        ps.minSpeed = 0.1f;
        ps.maxSpeed = 0.5f;
        ps.startSize = size;
        ps.endSize = size * 0.15f;
        ps.colors = colours;
        ps.texture = Ovoleta.Hub.HubIcons.Dot;
        ps.sortingOrder = order;
        ps.emitting = true;
        return ps;
    }

    /// <summary>A burst played where something is destroyed: a scene object of its own, left where it last played.</summary>
    public static ParticleBurst Burst(SceneBuilder scene, string name, Color[] colours, int count)
    {
        var ps = scene.Create(name).AddComponent<ParticleBurst>();
        ps.burstOnEnable = false;
        ps.emitting = false;
        ps.gravity = Vector3.Zero;
        ps.burstCount = count;
        ps.maxParticles = count * 2;
        ps.lifetime = 0.8f;
        ps.minSpeed = 1;
        ps.maxSpeed = 5;
        ps.startSize = 0.35f;
        ps.endSize = 0.05f;
        ps.colors = colours;
        ps.texture = Ovoleta.Hub.HubIcons.Dot;
        ps.sortingOrder = 70;
        return ps;
    }

    public static TextRenderer Text(GameObject parent, string name, Vector2 at, string text, float size, TextAnchor anchor, int order)
    {
        var view = View(parent);
        var go = parent.Host.CreateObject(name, view.transform);
        go.transform.localPosition = new Vector3(at.X, at.Y, 0);
        var t = go.AddComponent<TextRenderer>();
        t.text = text;
        t.characterSize = size;
        t.anchor = anchor;
        t.color = Color.white;
        t.sortingOrder = order;
        return t;
    }

    public static Camera AddCamera(SceneBuilder scene)
    {
        var camObject = scene.Create("Main Camera");
        camObject.tag = "MainCamera";
        camObject.transform.position = new Vector3(0, 0, -10);
        var cam = camObject.AddComponent<Camera>();
        cam.orthographicSize = ViewHalfHeight;
        cam.farClipPlane = 100;
        cam.backgroundColor = SpaceShooterPalette.Night;
        return cam;
    }

    public static void AddStars(SceneBuilder scene, bool drift)
    {
        var stars = scene.Create("Stars");
        stars.transform.position = Vector3.Zero;
        var rng = new Random(11);
        for (int i = 0; i < 70; i++)
        {
            float s = 0.05f + (float)rng.NextDouble() * 0.1f;
            Shape(stars, "Star", new Vector2(-14 + (float)rng.NextDouble() * 28, -9 + (float)rng.NextDouble() * 18), new Vector2(s, s), Color.Rgb(255, 255, 255, 200), -50);
        }
        Shape(stars, "Planet", new Vector2(-6.5f, 3.5f), new Vector2(2.4f, 2.4f), Color.Rgb(255, 150, 90), -45);
        Shape(stars, "Planet Ring", new Vector2(-6.5f, 3.5f), new Vector2(3.6f, 0.35f), Color.Rgb(255, 220, 140, 200), -44, ShapeKind.RoundedRectangle);
        Shape(stars, "Moon", new Vector2(6.8f, -3.6f), new Vector2(1.3f, 1.3f), Color.Rgb(140, 200, 255), -45);
        if (drift) stars.AddComponent<Stars>()._speed = 0.5f;
    }

    public static void AddSound(SceneBuilder scene) => scene.Create<SoundSpaceShooterController>("Sound Space Shooter Controller");

    /// <summary>A game button with a text on a rounded plate; its kind is set by the caller.</summary>
    public static SpaceShooterButton ShooterButton(GameObject parent, string name, string text, Vector2 anchor, Vector2 size, Vector2 offset, Color plate, int fontSize = 56)
    {
        var b = TextButton(parent, name, text, anchor, size, offset, plate, () => { }, fontSize).gameObject.AddComponent<SpaceShooterButton>();
        b._buttonSound = SpaceShooterSounds.Click;
        return b;
    }

    /// <summary>A round game button with a white icon.</summary>
    public static SpaceShooterButton IconButton(GameObject parent, string name, Texture icon, Vector2 anchor, float size, Vector2 offset, Color plate)
    {
        var go = Node(parent, name);
        Fixed(go, anchor, new Vector2(size, size), offset);
        CanvasParts.Button(go, plate, 1, () => { });
        Icon(go, "Icon", icon, 0.62f);
        var b = go.AddComponent<SpaceShooterButton>();
        b._buttonSound = SpaceShooterSounds.Click;
        return b;
    }

    /// <summary>The music and the sound switch side by side, each with its off mark.</summary>
    public static void AddSwitches(GameObject parent, Vector2 anchor, Vector2 offset, float size)
    {
        var music = IconButton(parent, "Music", SpaceShooterIcons.Music, anchor, size, offset - new Vector2(size * 0.6f, 0), SpaceShooterPalette.ButtonDark);
        music._musicButton = true;
        music._offIcon = Icon(music.gameObject, "Off", SpaceShooterIcons.Off, 0.8f).gameObject;
        var sound = IconButton(parent, "Sound", SpaceShooterIcons.Sound, anchor, size, offset + new Vector2(size * 0.6f, 0), SpaceShooterPalette.ButtonDark);
        sound._soundButton = true;
        sound._offIcon = Icon(sound.gameObject, "Off", SpaceShooterIcons.Off, 0.8f).gameObject;
    }

    public static Button TextButton(GameObject parent, string name, string text, Vector2 anchor, Vector2 size, Vector2 offset, Color plate, Action onClick, int fontSize = 56)
    {
        var go = Node(parent, name);
        Fixed(go, anchor, size, offset);
        var button = CanvasParts.Button(go, plate, 0.5f, onClick);
        Label(go, "Label", text, fontSize, Color.white, padding: 6);
        return button;
    }
}

/// <summary>"Space Shooter VXN": the menu, a button for each level.</summary>
public sealed class SpaceShooterMenuScene : SceneDefinition
{
    public override string Name => SpaceShooterScenes.MenuName;

    public override void Build(SceneBuilder scene)
    {
        SpaceShooterScenes.AddCamera(scene);
        SpaceShooterScenes.AddStars(scene, drift: false);
        scene.Create<SaveStats>("Save Stats");
        SpaceShooterScenes.AddSound(scene);
        scene.Create<MainMenu>("Main Menu")._music = SpaceShooterSounds.MusicA;
        var canvas = Canvas(scene, "Menu Canvas", 10);
        var title = Node(canvas, "Title");
        Span(title, 0.05f, 0.7f, 0.95f, 0.9f);
        Label(title, "Text", "SPACE SHOOTER", 120, SpaceShooterPalette.ShipWing, padding: 0);
        var hint = Node(canvas, "Hint");
        Span(hint, 0.05f, 0.6f, 0.95f, 0.7f);
        Label(hint, "Text", "Aim with the mouse, click to fly, hold to fire!", 40, Color.white, padding: 0);
        for (int i = 1; i <= SpaceShooterScenes.LevelCount; i++)
        {
            string level = SpaceShooterScenes.LevelName(i);
            var b = SpaceShooterScenes.ShooterButton(canvas, "Level " + i, "LEVEL " + i, new Vector2(0.5f, 0.38f), new Vector2(380, 130), new Vector2((i % 2 == 1 ? -210 : 210), i <= 2 ? 80 : -80), SpaceShooterPalette.Button, 60);
            b._sceneToLoad = level;
        }
        SpaceShooterScenes.AddSwitches(canvas, new Vector2(1, 1), new Vector2(-170, -90), 110);
        SpaceShooterModule.Instance.AddFrame(scene, banner: Ovoleta.Ads.myPlacement.Bottom);
        Ovoleta.Hub.GameListControls.Add(scene);
    }
}

/// <summary>The menu's music, a moment after the menu opens.</summary>
public sealed class MainMenu : Component
{
    public AudioClip? _music;

    protected override void Start() => Invoke(nameof(StartMusic), 0.1f);

    public void StartMusic()
    {
        if (_music != null) SoundSpaceShooterController.Ensure(Host).PlayMusic(_music, 1, 1, true);
    }
}

/// <summary>A level: the ship in the middle, rocks rising from below, the saucers the level places.</summary>
public sealed class SpaceShooterLevelScene(int number) : SceneDefinition
{
    public override string Name => SpaceShooterScenes.LevelName(number);
    public int Number => number;

    public static readonly ObjectTemplate[] RockTemplates = Enumerable.Range(0, 3).Select(i => new ObjectTemplate("Asteroid " + (i + 1), go => BuildRock(go, 2 - i, i))).ToArray();
    private static readonly ObjectTemplate[] Fragments = Enumerable.Range(0, 3).Select(i => new ObjectTemplate("Fragments " + (i + 1), go => BuildFragments(go, i))).ToArray();
    public static readonly ObjectTemplate BulletTemplate = new("Bullet", BuildBullet);
    public static readonly ObjectTemplate PickupTemplate = new("Pickup", BuildPickup);

    private static readonly float[] RockSizes = { 0.6f, 1.0f, 1.6f };

    private static void BuildRock(GameObject go, int size, int look)
    {
        go.tag = "Asteroid";
        float d = RockSizes[size];
        var a = go.AddComponent<Asteroid>();
        a.colour = SpaceShooterPalette.Rocks[look % 3];
        a.body = SpaceShooterScenes.Shape(go, "Rock", Vector2.Zero, new Vector2(d, d * 0.9f), a.colour, 10);
        SpaceShooterScenes.Shape(go, "Crater", new Vector2(-d * 0.15f, d * 0.12f), new Vector2(d * 0.25f, d * 0.22f), Color.Rgb(0, 0, 0, 50), 11);
        SpaceShooterScenes.Shape(go, "Crater", new Vector2(d * 0.2f, -d * 0.15f), new Vector2(d * 0.18f, d * 0.16f), Color.Rgb(0, 0, 0, 50), 11);
        SpaceShooterScenes.Shape(go, "Shine", new Vector2(-d * 0.2f, -d * 0.22f), new Vector2(d * 0.2f, d * 0.12f), Color.Rgb(255, 255, 255, 110), 12);
        a.baseRadius = d * 0.45f;
        a._hitpoints = size + 1;
        a._points = (3 - size) * 50;
        a._dropChance = size == 0 ? 0.25f : 0.1f;
        a._debrisMultiplier = 0.5f + size * 0.5f;
        if (size > 0) a._breakInto = Fragments[size - 1];
    }

    private static void BuildFragments(GameObject go, int size)
    {
        for (int k = 0; k < 2; k++)
        {
            var child = go.Host.CreateObject("Fragment", go.transform);
            child.transform.localPosition = new Vector3(k == 0 ? -0.3f : 0.3f, 0, 0);
            BuildRock(child, size, k + size);
        }
    }

    private static void BuildBullet(GameObject go)
    {
        go.tag = "Bullet";
        go.AddComponent<SpaceShooterBullet>();
        SpaceShooterScenes.Shape(go, "Glow", Vector2.Zero, new Vector2(0.3f, 0.5f), Color.Rgb(255, 240, 120, 120), 20, ShapeKind.RoundedRectangle);
        SpaceShooterScenes.Shape(go, "Core", Vector2.Zero, new Vector2(0.14f, 0.34f), SpaceShooterPalette.Bullet, 21, ShapeKind.RoundedRectangle);
    }

    private static void BuildPickup(GameObject go)
    {
        var p = go.AddComponent<Pickup>();
        GameObject Look(string name, Color c, string mark)
        {
            var m = go.Host.CreateObject(name, go.transform);
            SpaceShooterScenes.Shape(m, "Glow", Vector2.Zero, new Vector2(0.8f, 0.8f), c with { a = 90 }, 30);
            SpaceShooterScenes.Shape(m, "Gem", Vector2.Zero, new Vector2(0.55f, 0.55f), c, 31);
            SpaceShooterScenes.Shape(m, "Shine", new Vector2(-0.1f, 0.1f), new Vector2(0.16f, 0.12f), Color.white, 32);
            SpaceShooterScenes.Text(m, "Mark", Vector2.Zero, mark, 0.3f, TextAnchor.MiddleCenter, 33);
            return m;
        }
        p._pointModel = Look("Point", Color.Rgb(255, 210, 60), "x");
        p._bombModel = Look("Weapon", Color.Rgb(255, 90, 90), "W");
        p._lifeModel = Look("Life", Color.Rgb(90, 230, 130), "+");
        p._pointSound = p._bombSound = p._lifeSound = SpaceShooterSounds.Pickup;
    }

    public override void Build(SceneBuilder scene)
    {
        // A new level starts with no targets: the lists of live rocks and saucers are shared by the process,
        // and one that ended without tearing its objects down (a closed host) would leave its own behind.
        Asteroid.Live.Clear();
        Enemy.Live.Clear();
        SpaceShooterScenes.AddCamera(scene);
        SpaceShooterScenes.AddStars(scene, drift: true);
        SpaceShooterScenes.AddSound(scene);

        var debris = scene.Create("Debris PS");
        var ps = debris.AddComponent<ParticleBurst>();
        ps.burstOnEnable = false;
        ps.emitting = false;
        ps.maxParticles = 600;
        ps.lifetime = 0.7f;
        ps.gravity = Vector3.Zero;
        ps.minSpeed = 1;
        ps.maxSpeed = 4;
        ps.startSize = 0.26f;
        ps.endSize = 0.05f;
        ps.texture = Ovoleta.Hub.HubIcons.Dot;

        var gcObject = scene.Create("Game Controller");
        var gc = gcObject.AddComponent<GameControllerVXN>();
        gc._startMusic = new List<AudioClip> { SpaceShooterSounds.MusicA, SpaceShooterSounds.MusicB };
        gc._asteroids = RockTemplates.ToList();
        gc._asteroidMaterials = SpaceShooterPalette.Rocks.ToList();
        gc._spawnAsteroidAmount = 4 + number * 2;
        gc._maxAsteroids = 2 + number / 2;
        gc._difficultyIncreaseAsteroidCount = 4;
        gc._maxDifficulty = 1 + number * 0.5f;
        gc._asteroidMaxVelocity = 1.5f + number * 0.5f;
        gc._pickup = PickupTemplate;
        gc._bombDropRate = 0.25f;
        gc._lifeDropRate = 0.08f;
        // From the third level on the rocks keep coming while a saucer roams.
        gc._spawnAsteroidsWhenEnemy = number >= 3;

        var hud = scene.Create("HUD");
        gc._guiTopLeft = scene.Create("Top Left", hud.transform);
        gc._guiTopRight = scene.Create("Top Right", hud.transform);
        gc._guiBottomLeft = scene.Create("Bottom Left", hud.transform);
        gc._guiBottomRight = scene.Create("Bottom Right", hud.transform);
        gc._scoreTextMesh = HudText(gc._guiTopLeft, "Score", new Vector3(0.3f, 1, -0.45f), "000000000", TextAnchor.MiddleLeft);
        gc._highScoreTextMesh = HudText(gc._guiTopRight, "High Score", new Vector3(-0.3f, 1, -0.45f), "000000000", TextAnchor.MiddleRight);
        gc._scoreMultiplierTextMesh = HudText(gc._guiTopLeft, "Multiplier", new Vector3(0.3f, 1, -1.0f), "x1", TextAnchor.MiddleLeft);
        for (int i = 0; i < 3; i++)
        {
            var icon = scene.Create("Life " + (i + 1), gc._guiBottomLeft.transform);
            icon.transform.localPosition = new Vector3(0.5f + i * 0.6f, 1, 0.5f);
            ShipLook(icon, 0.45f);
            gc._lives.Add(icon);
        }

        var ship = scene.Create("Player");
        ship.tag = "Player";
        var model = scene.Create("Model", ship.transform);
        ShipLook(model, 1);
        var player = ship.AddComponent<Player>();
        player._model = model;
        player._shield = SpaceShooterScenes.Shape(ship, "Shield", Vector2.Zero, new Vector2(1.5f, 1.5f), SpaceShooterPalette.Shield, 4).gameObject;
        var marker = scene.Create("Course Marker");
        SpaceShooterScenes.Shape(marker, "Ring", Vector2.Zero, new Vector2(0.4f, 0.4f), Color.Rgb(255, 255, 255, 60), 1);
        // Two beads on the ring show it turning while it waits for the ship.
        foreach (var side in new[] { -1f, 1f })
            SpaceShooterScenes.Shape(marker, "Bead", new Vector2(side * 0.2f, 0), new Vector2(0.12f, 0.12f), Color.Rgb(255, 255, 255, 150), 2);
        player._marker = marker;
        player._bulletTemplate = BulletTemplate;
        player._bullets = new List<WeaponLevel>
        {
            new(0.25f, 12, 1, 0.8f, 1, 0),
            new(0.2f, 13, 1, 0.8f, 2, 0.12f),
            new(0.16f, 14, 1.5f, 0.9f, 3, 0.15f),
            new(0.12f, 15, 2, 1.0f, 5, 0.12f),
        };
        player.rocket = SpaceShooterScenes.Stream(ship, "Flame", new Vector2(0, -0.5f), new[] { Color.Rgb(255, 170, 60), Color.Rgb(255, 230, 120) }, 45, 0.3f, 48);
        player._explosion = SpaceShooterScenes.Burst(scene, "Ship Explosion", new[] { Color.Rgb(255, 200, 80), SpaceShooterPalette.Ship, Color.white }, 60);
        player._shootSound = SpaceShooterSounds.Shot;
        player._explodeSound = SpaceShooterSounds.Explode;

        // The saucers of the level: one from the second level on, two in the last.
        for (int i = 0; i < SaucerCount(number); i++)
            BuildSaucer(scene, new Vector3(i % 2 == 0 ? 4 : -4, -8, 3), number);

        BuildPause(scene);
        SpaceShooterModule.Instance.AddFrame(scene);
    }

    /// <summary>
    /// The pause button at the top and its panel: resume, the switches, the next track, and the way to the
    /// menu through a quit panel that asks first.
    /// </summary>
    private static void BuildPause(SceneBuilder scene)
    {
        var canvas = Canvas(scene, "Level Canvas", 10);
        var panel = Node(canvas, "Pause Panel");
        Span(panel, 0, 0, 1, 1);
        Image(panel, Color.Rgb(10, 8, 30, 190));
        var title = Node(panel, "Title");
        Span(title, 0.1f, 0.66f, 0.9f, 0.82f);
        Label(title, "Text", "PAUSED", 110, SpaceShooterPalette.ShipWing, padding: 0);
        panel.SetActive(false);

        var quit = Node(canvas, "Quit Panel");
        Fixed(quit, new Vector2(0.5f, 0.42f), new Vector2(760, 420));
        Image(quit, SpaceShooterPalette.ButtonDark, 0.25f);
        var ask = Node(quit, "Question");
        Span(ask, 0.05f, 0.5f, 0.95f, 0.92f);
        Label(ask, "Text", "BACK TO THE MENU?", 64, Color.white, padding: 0);
        quit.SetActive(false);

        var pause = SpaceShooterScenes.IconButton(canvas, "Pause", SpaceShooterIcons.Pause, new Vector2(0.5f, 1), 110, new Vector2(0, -75), SpaceShooterPalette.ButtonDark);
        pause._pauseButton = true;
        pause._pauseMenu = panel;
        pause._quitMenu = quit;
        pause._buttonSoundUp = SpaceShooterSounds.Click;
        pause._mesh = pause.transform.Find("Icon")!.gameObject;
        pause._playMesh = Icon(pause.gameObject, "Play Icon", SpaceShooterIcons.Play, 0.62f).gameObject;
        pause.GetComponent<Button>()!.key = Key.P;

        SpaceShooterScenes.TextButton(panel, "Resume", "RESUME", new Vector2(0.5f, 0.5f), new Vector2(340, 130), new Vector2(-190, 0), SpaceShooterPalette.Button, pause.Click, 56);
        var menu = SpaceShooterScenes.ShooterButton(panel, "Menu", "MENU", new Vector2(0.5f, 0.5f), new Vector2(340, 130), new Vector2(190, 0), SpaceShooterPalette.ButtonDark, 56);
        menu._quitButton = true;
        menu._quitMenu = quit;
        SpaceShooterScenes.AddSwitches(panel, new Vector2(0.5f, 0.5f), new Vector2(-70, -170), 110);
        var next = SpaceShooterScenes.IconButton(panel, "Next Track", SpaceShooterIcons.Next, new Vector2(0.5f, 0.5f), 110, new Vector2(130, -170), SpaceShooterPalette.ButtonDark);
        next._nextTrackButton = true;

        var yes = SpaceShooterScenes.ShooterButton(quit, "Yes", "YES", new Vector2(0.5f, 0.3f), new Vector2(280, 120), new Vector2(-160, 0), SpaceShooterPalette.Button, 56);
        yes._sceneToLoad = SpaceShooterScenes.MenuName;
        SpaceShooterScenes.TextButton(quit, "No", "NO", new Vector2(0.5f, 0.3f), new Vector2(280, 120), new Vector2(160, 0), Color.Rgb(60, 180, 110), menu.Click, 56);
    }

    /// <summary>The saucers a level places: none in the first, one in the second and third, two in the last.</summary>
    public static int SaucerCount(int number) => number switch { 1 => 0, 4 => 2, _ => 1 };

    private static TextRenderer HudText(GameObject parent, string name, Vector3 at, string text, TextAnchor anchor) =>
        SpaceShooterScenes.Text(parent, name, new Vector2(at.X, at.Z), text, 0.45f, anchor, 60);

    public static void ShipLook(GameObject parent, float s)
    {
        SpaceShooterScenes.Shape(parent, "Wing", new Vector2(0, -0.1f * s), new Vector2(1.0f * s, 0.4f * s), SpaceShooterPalette.ShipWing, 50, ShapeKind.RoundedRectangle);
        SpaceShooterScenes.Shape(parent, "Body", Vector2.Zero, new Vector2(0.45f * s, 0.9f * s), SpaceShooterPalette.Ship, 51, ShapeKind.RoundedRectangle);
        SpaceShooterScenes.Shape(parent, "Cockpit", new Vector2(0, 0.15f * s), new Vector2(0.26f * s, 0.26f * s), SpaceShooterPalette.Cockpit, 52);
        SpaceShooterScenes.Shape(parent, "Flame", new Vector2(0, -0.5f * s), new Vector2(0.2f * s, 0.2f * s), Color.Rgb(255, 170, 60), 49);
    }

    private static void BuildSaucer(SceneBuilder scene, Vector3 at, int number)
    {
        var go = scene.Create("Enemy");
        go.tag = "Enemy";
        go.transform.position = at;
        var model = scene.Create("Model", go.transform);
        SpaceShooterScenes.Shape(model, "Disc", Vector2.Zero, new Vector2(1.4f, 0.6f), SpaceShooterPalette.Saucer, 40, ShapeKind.RoundedRectangle);
        SpaceShooterScenes.Shape(model, "Dome", new Vector2(0, 0.22f), new Vector2(0.6f, 0.6f), SpaceShooterPalette.Dome, 41);
        SpaceShooterScenes.Shape(model, "Eye", new Vector2(-0.1f, 0.26f), new Vector2(0.1f, 0.1f), Color.Rgb(40, 30, 80), 42);
        SpaceShooterScenes.Shape(model, "Eye", new Vector2(0.1f, 0.26f), new Vector2(0.1f, 0.1f), Color.Rgb(40, 30, 80), 42);
        var e = go.AddComponent<Enemy>();
        e._model = model;
        e._shield = SpaceShooterScenes.Shape(go, "Shield", Vector2.Zero, new Vector2(1.8f, 1.8f), SpaceShooterPalette.Shield, 39).gameObject;
        e._hitpoints = 2 + number;
        e._particleSystem = SpaceShooterScenes.Stream(go, "Trail", new Vector2(0, -0.15f), new[] { SpaceShooterPalette.Saucer, Color.Rgb(200, 255, 220) }, 40, 0.55f, 38);
        e._particleSystem.lifetime = 0.9f;
        e._explosion = SpaceShooterScenes.Burst(scene, "Enemy Explosion", new[] { SpaceShooterPalette.Saucer, SpaceShooterPalette.Dome, Color.Rgb(255, 240, 120) }, 50);
    }
}

/// <summary>"Game Over VXN": the level-complete or game-over panel, the score, retry and menu.</summary>
public sealed class SpaceShooterResultsScene : SceneDefinition
{
    public override string Name => SpaceShooterScenes.ResultsName;

    public override void Build(SceneBuilder scene)
    {
        SpaceShooterScenes.AddCamera(scene);
        SpaceShooterScenes.AddStars(scene, drift: false);
        SpaceShooterScenes.AddSound(scene);
        var go = scene.Create("Game Over");
        var g = go.AddComponent<GameOver>();
        var canvas = Canvas(scene, "Results Canvas", 10);
        GameObject Panel(string name, string text, Color colour)
        {
            var p = Node(canvas, name);
            Span(p, 0.05f, 0.62f, 0.95f, 0.85f);
            Label(p, "Text", text, 110, colour, padding: 0);
            return p;
        }
        g._levelComplete = Panel("Level Complete", "LEVEL COMPLETE!", SpaceShooterPalette.ShipWing);
        g._gameOver = Panel("Game Over Panel", "GAME OVER", SpaceShooterPalette.Ship);
        var score = Node(canvas, "Score");
        Span(score, 0.1f, 0.5f, 0.9f, 0.6f);
        g._scoreText = Label(score, "Text", "000000000", 70, Color.white, padding: 0);
        var best = Node(canvas, "High Score");
        Span(best, 0.1f, 0.42f, 0.9f, 0.5f);
        g._highScoreText = Label(best, "Text", "", 44, SpaceShooterPalette.Cockpit, padding: 0);
        g._retryButton = SpaceShooterScenes.ShooterButton(canvas, "Retry", "RETRY", new Vector2(0.5f, 0.28f), new Vector2(340, 130), new Vector2(-190, 0), SpaceShooterPalette.Button, 60);
        var menu = SpaceShooterScenes.ShooterButton(canvas, "Menu", "MENU", new Vector2(0.5f, 0.28f), new Vector2(340, 130), new Vector2(190, 0), SpaceShooterPalette.ButtonDark, 60);
        menu._sceneToLoad = SpaceShooterScenes.MenuName;
        SpaceShooterScenes.AddSwitches(canvas, new Vector2(1, 1), new Vector2(-170, -90), 110);
        SpaceShooterModule.Instance.AddFrame(scene, banner: Ovoleta.Ads.myPlacement.Bottom);
    }
}

/// <summary>
/// Shows its owner flat on the screen: it stands at the owner's x and, as its height on the screen, the
/// owner's z, turned by the owner's heading; the owner's height below the plane does not move it.
/// </summary>
public sealed class PlaneView : Component
{
    protected override void Start() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        var owner = transform.parent;
        if (owner == null) return;
        var p = owner.position;
        var f = Vector3.Transform(Vector3.UnitZ, owner.rotation);
        float yaw = MathF.Atan2(f.X, f.Z);
        transform.position = new Vector3(p.X, p.Z, 0);
        // What is still rising from below the plane shows smaller until it arrives.
        transform.localScale = Vector3.One * Math.Clamp(1 + p.Y * 0.05f, 0.3f, 1);
        transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -yaw);
    }

    /// <summary>Where a point of the play plane shows: x across, z up the screen.</summary>
    public static Vector3 Picture(Vector3 p) => new(p.X, p.Z, 0);

    /// <summary>A burst shown where a point of the play plane shows.</summary>
    public static void Play(ParticleBurst? ps, Vector3 at)
    {
        if (ps == null || ps.gameObject.IsBeingDestroyed) return;
        ps.transform.position = Picture(at);
        ps.Emit(ps.burstCount);
    }
}
