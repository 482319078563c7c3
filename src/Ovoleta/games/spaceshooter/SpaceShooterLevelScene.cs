/*
 * Builds one level of the game from its number. Build empties the shared lists of live rocks and
 * saucers, lays out the backdrop, then creates the controller with its limits, the HUD, the
 * player, the saucers and the pause panels. Rocks, bullets and pickups are not placed here: they
 * are static templates, shared by the levels, that the controller and the player receive. While
 * the level runs, the controller's timer spawns rocks from RockTemplates, and a broken rock turns
 * into a Fragments group. The level is complete once no rock or saucer is counted and the rock
 * quota is used up.
 */
using System.Numerics;
using Engine;
using static Ovoleta.Shell.CanvasParts;

namespace Ovoleta.Games.Arcade.SpaceShooter;

/// <summary>A level: the ship in the middle, rocks rising from below, the saucers the level places.</summary>
public sealed class SpaceShooterLevelScene(int number) : SceneDefinition
{
    public override string Name => SpaceShooterScenes.LevelName(number);
    public int Number => number;

    /// <summary>
    /// Largest first, so the number in the name runs against the size: i = 0 gives "Asteroid 1"
    /// with size 2, and i = 2 gives "Asteroid 3" with size 0. The controller picks among them with
    /// equal chance.
    /// </summary>
    public static readonly ObjectTemplate[] RockTemplates = Enumerable.Range(0, 3).Select(i => new ObjectTemplate("Asteroid " + (i + 1), go => BuildRock(go, 2 - i, i))).ToArray();
    /// <summary>
    /// Indexed by the size of the pieces, not of the rock that breaks, so a rock of size n takes
    /// entry n - 1.
    /// </summary>
    private static readonly ObjectTemplate[] Fragments = Enumerable.Range(0, 3).Select(i => new ObjectTemplate("Fragments " + (i + 1), go => BuildFragments(go, i))).ToArray();
    public static readonly ObjectTemplate BulletTemplate = new("Bullet", BuildBullet);
    public static readonly ObjectTemplate PickupTemplate = new("Pickup", BuildPickup);

    private static readonly float[] RockSizes = { 0.6f, 1.0f, 1.6f };

    /// <summary>
    /// The size must be 0, 1 or 2, because it indexes RockSizes. Smaller rocks are weaker but worth
    /// more: size 2 is 1.6 wide with 3 hitpoints and 50 points, size 0 is 0.6 wide with 1 hitpoint
    /// and 150 points.
    /// </summary>
    private static void BuildRock(GameObject go, int size, int look)
    {
        go.tag = "Asteroid";
        float d = RockSizes[size];
        var a = go.AddComponent<Asteroid>();
        // Only a starting colour: SpawnOne paints the rock with a random palette entry, and
        // SpawnAsteroid gives fragments the colour of the rock they came from.
        a.colour = SpaceShooterPalette.Rocks[look % 3];
        a.body = SpaceShooterScenes.Shape(go, "Rock", Vector2.Zero, new Vector2(d, d * 0.9f), a.colour, 10);
        // The craters and the shine are see-through black and white, so they suit whatever colour
        // the body is painted later. Their offsets are fractions of d, which keeps them in place
        // at every size.
        SpaceShooterScenes.Shape(go, "Crater", new Vector2(-d * 0.15f, d * 0.12f), new Vector2(d * 0.25f, d * 0.22f), Color.Rgb(0, 0, 0, 50), 11);
        SpaceShooterScenes.Shape(go, "Crater", new Vector2(d * 0.2f, -d * 0.15f), new Vector2(d * 0.18f, d * 0.16f), Color.Rgb(0, 0, 0, 50), 11);
        SpaceShooterScenes.Shape(go, "Shine", new Vector2(-d * 0.2f, -d * 0.22f), new Vector2(d * 0.2f, d * 0.12f), Color.Rgb(255, 255, 255, 110), 12);
        // Half of the body's height of 0.9 d, so the circle stays a little inside the width: 0.72
        // against a half-width of 0.8 for the largest rock.
        a.baseRadius = d * 0.45f;
        // The base value. The controller multiplies it by the current difficulty when the rock
        // appears, so 3 becomes 3.3 at difficulty 1.1.
        a._hitpoints = size + 1;
        a._points = (3 - size) * 50;
        a._dropChance = size == 0 ? 0.25f : 0.1f;
        a._debrisMultiplier = 0.5f + size * 0.5f;
        // Size 0 gets no fragments, which ends the chain. One large rock can become two middle and
        // then four small ones, worth 50 + 2 * 100 + 4 * 150 = 850 points before the multiplier.
        if (size > 0) a._breakInto = Fragments[size - 1];
    }

    /// <summary>
    /// The group object is a bare holder without an Asteroid. SpawnAsteroid walks its direct
    /// children to hand on speed, colour and scale, so the pieces must stay directly under it.
    /// </summary>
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
        // Makes one complete look under its own child object, so the pickup holds three separate
        // models that can be shown or hidden independently.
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

        // Both switches are off so that the system throws nothing when the scene opens.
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
        // The order matters: the controller opens with the first track and plays the second after
        // the level ends. NextTrack cycles through both.
        gc._startMusic = new List<AudioClip> { SpaceShooterSounds.MusicA, SpaceShooterSounds.MusicB };
        // ToList gives the controller its own copy, so a change to its list leaves the shared
        // static array alone.
        gc._asteroids = RockTemplates.ToList();
        gc._asteroidMaterials = SpaceShooterPalette.Rocks.ToList();
        // The quota counts spawned rocks, not their fragments: 6, 8, 10 and 12 for levels 1 to 4.
        gc._spawnAsteroidAmount = 4 + number * 2;
        // Integer division gives 2, 3, 3 and 4. The controller adds difficulty - 1 to this before
        // comparing, so any fraction admits one more rock: in level 1 at difficulty 1.1 the limit
        // is 2.1, and a third rock may join two live ones.
        gc._maxAsteroids = 2 + number / 2;
        // Difficulty rises by 0.1 with every fourth spawned rock, so the 12 rocks of level 4 take
        // it from 1 to 1.3. The rock that triggers a raise already has its hitpoints, so the new
        // value applies from the next one.
        gc._difficultyIncreaseAsteroidCount = 4;
        gc._maxDifficulty = 1 + number * 0.5f;
        gc._asteroidMaxVelocity = 1.5f + number * 0.5f;
        gc._pickup = PickupTemplate;
        gc._bombDropRate = 0.25f;
        gc._lifeDropRate = 0.08f;
        // From the third level on the rocks keep coming while a saucer roams.
        gc._spawnAsteroidsWhenEnemy = number >= 3;

        // The four corner objects have no position yet. The controller moves them to the corners
        // of the camera's view in its Start, and the texts and icons follow as children, so their
        // offsets point inwards from the corner.
        var hud = scene.Create("HUD");
        gc._guiTopLeft = scene.Create("Top Left", hud.transform);
        gc._guiTopRight = scene.Create("Top Right", hud.transform);
        gc._guiBottomLeft = scene.Create("Bottom Left", hud.transform);
        gc._guiBottomRight = scene.Create("Bottom Right", hud.transform);
        gc._scoreTextMesh = HudText(gc._guiTopLeft, "Score", new Vector3(0.3f, 1, -0.45f), "000000000", TextAnchor.MiddleLeft);
        gc._highScoreTextMesh = HudText(gc._guiTopRight, "High Score", new Vector3(-0.3f, 1, -0.45f), "000000000", TextAnchor.MiddleRight);
        gc._scoreMultiplierTextMesh = HudText(gc._guiTopLeft, "Multiplier", new Vector3(0.3f, 1, -1.0f), "x1", TextAnchor.MiddleLeft);
        // The controller shows icon i while i is below the player's lives, so the list must run
        // from left to right, and a fourth life has no icon.
        for (int i = 0; i < 3; i++)
        {
            var icon = scene.Create("Life " + (i + 1), gc._guiBottomLeft.transform);
            icon.transform.localPosition = new Vector3(0.5f + i * 0.6f, 1, 0.5f);
            ShipLook(icon, 0.45f);
            gc._lives.Add(icon);
        }

        var ship = scene.Create("Player");
        ship.tag = "Player";
        // The drawn ship is a child apart from the shield, so either can be hidden without the
        // other.
        var model = scene.Create("Model", ship.transform);
        ShipLook(model, 1);
        var player = ship.AddComponent<Player>();
        player._model = model;
        player._shield = SpaceShooterScenes.Shape(ship, "Shield", Vector2.Zero, new Vector2(1.5f, 1.5f), SpaceShooterPalette.Shield, 4).gameObject;
        // Created at the top of the scene rather than under the ship, so it does not move along
        // with it.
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
        // The buttons added further down are children of this panel, so they appear and vanish
        // with it.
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
        // Relies on IconButton naming its picture "Icon". With another name Find returns null and
        // building the level throws.
        pause._mesh = pause.transform.Find("Icon")!.gameObject;
        pause._playMesh = Icon(pause.gameObject, "Play Icon", SpaceShooterIcons.Play, 0.62f).gameObject;
        pause.GetComponent<Button>()!.key = Key.P;

        // RESUME runs the pause button's own Click, so the button, its P key and this one share a
        // single path.
        SpaceShooterScenes.TextButton(panel, "Resume", "RESUME", new Vector2(0.5f, 0.5f), new Vector2(340, 130), new Vector2(-190, 0), SpaceShooterPalette.Button, pause.Click, 56);
        var menu = SpaceShooterScenes.ShooterButton(panel, "Menu", "MENU", new Vector2(0.5f, 0.5f), new Vector2(340, 130), new Vector2(190, 0), SpaceShooterPalette.ButtonDark, 56);
        menu._quitButton = true;
        menu._quitMenu = quit;
        SpaceShooterScenes.AddSwitches(panel, new Vector2(0.5f, 0.5f), new Vector2(-70, -170), 110);
        var next = SpaceShooterScenes.IconButton(panel, "Next Track", SpaceShooterIcons.Next, new Vector2(0.5f, 0.5f), 110, new Vector2(130, -170), SpaceShooterPalette.ButtonDark);
        next._nextTrackButton = true;

        var yes = SpaceShooterScenes.ShooterButton(quit, "Yes", "YES", new Vector2(0.5f, 0.3f), new Vector2(280, 120), new Vector2(-160, 0), SpaceShooterPalette.Button, 56);
        yes._sceneToLoad = SpaceShooterScenes.MenuName;
        // NO runs the same Click as MENU, which holds the quit panel, so the menu button has to
        // exist before this line.
        SpaceShooterScenes.TextButton(quit, "No", "NO", new Vector2(0.5f, 0.3f), new Vector2(280, 120), new Vector2(160, 0), Color.Rgb(60, 180, 110), menu.Click, 56);
    }

    /// <summary>The saucers a level places: none in the first, one in the second and third, two in the last.</summary>
    public static int SaucerCount(int number) => number switch { 1 => 0, 4 => 2, _ => 1 };

    /// <summary>
    /// The play plane has x across and z up the screen, so X and Z become the flat offset and Y is
    /// dropped.
    /// </summary>
    private static TextRenderer HudText(GameObject parent, string name, Vector3 at, string text, TextAnchor anchor) =>
        SpaceShooterScenes.Text(parent, name, new Vector2(at.X, at.Z), text, 0.45f, anchor, 60);

    /// <summary>
    /// Every offset and size is multiplied by s, so the player's ship (1) and the life icons (0.45)
    /// keep the same proportions.
    /// </summary>
    public static void ShipLook(GameObject parent, float s)
    {
        SpaceShooterScenes.Shape(parent, "Wing", new Vector2(0, -0.1f * s), new Vector2(1.0f * s, 0.4f * s), SpaceShooterPalette.ShipWing, 50, ShapeKind.RoundedRectangle);
        SpaceShooterScenes.Shape(parent, "Body", Vector2.Zero, new Vector2(0.45f * s, 0.9f * s), SpaceShooterPalette.Ship, 51, ShapeKind.RoundedRectangle);
        SpaceShooterScenes.Shape(parent, "Cockpit", new Vector2(0, 0.15f * s), new Vector2(0.26f * s, 0.26f * s), SpaceShooterPalette.Cockpit, 52);
        SpaceShooterScenes.Shape(parent, "Flame", new Vector2(0, -0.5f * s), new Vector2(0.2f * s, 0.2f * s), Color.Rgb(255, 170, 60), 49);
    }

    /// <summary>
    /// A saucer's hitpoints grow with the level: 4 in the second, 5 in the third and 6 in the
    /// fourth.
    /// </summary>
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
        // The trail must sit under the object that carries the Enemy: DisableEnablePS looks up
        // through the parents for it, to keep a dead saucer's trail off.
        e._particleSystem = SpaceShooterScenes.Stream(go, "Trail", new Vector2(0, -0.15f), new[] { SpaceShooterPalette.Saucer, Color.Rgb(200, 255, 220) }, 40, 0.55f, 38);
        e._particleSystem.lifetime = 0.9f;
        e._explosion = SpaceShooterScenes.Burst(scene, "Enemy Explosion", new[] { SpaceShooterPalette.Saucer, SpaceShooterPalette.Dome, Color.Rgb(255, 240, 120) }, 50);
    }
}
