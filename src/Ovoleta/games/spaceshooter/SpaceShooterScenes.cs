/*
 * Holds the scene names and builds the parts that the game's scenes share: camera, sky, sound
 * controller, shapes, particle streams, world text and canvas buttons. Shape, Stream and Text hang
 * their pictures under one PlaneView child per owner, found or made by View, while Burst makes a
 * separate scene object. The button helpers attach a SpaceShooterButton with its click sound and
 * return it, and the caller then sets the fields that decide what a press does.
 */
using System.Numerics;
using Engine;
using Ovoleta.Shell;
using static Ovoleta.Shell.CanvasParts;

namespace Ovoleta.Games.Arcade.SpaceShooter;

/// <summary>The scenes of the space shooter: the menu, the levels and the results.</summary>
public static class SpaceShooterScenes
{
    /// <summary>
    /// The " VXN" in the names is functional: SoundSpaceShooterController destroys itself once the
    /// active scene's name lacks it, so a rename must keep it.
    /// </summary>
    public const string MenuName = "Space Shooter VXN", ResultsName = "Game Over VXN";
    public const int LevelCount = 4;
    public const float ViewHalfHeight = 6;
    /// <summary>
    /// LevelName(3) gives "Level 3 VXN". The number is used as given, without a check against
    /// LevelCount.
    /// </summary>
    public static string LevelName(int n) => "Level " + n + " VXN";

    /// <summary>The picture of an object on the play plane: a child that shows it flat, x across and z up the screen.</summary>
    public static GameObject View(GameObject owner)
    {
        // An owner that is itself a view is returned as it is, so views never nest here. Otherwise
        // its direct children are searched before a view is made, which lets repeated Shape,
        // Stream and Text calls share one.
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
        // With a lifetime of 0.4 seconds, 64 live particles are enough for a rate of up to 160 a
        // second (64 / 0.4).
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
        // Nothing is emitted until someone triggers the burst. It has no PlaneView, so a play
        // position must first be turned into a picture position, as Asteroid.EmitDebris does.
        ps.emitting = false;
        ps.gravity = Vector3.Zero;
        ps.burstCount = count;
        // Leaves room for two bursts alive at once: a count of 20 allows 40 particles.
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
        // The offset is local to the owner's view, so the text follows the owner and lines up with
        // offsets given to Shape.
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
        // The orthographic size is half the visible height, so 6 shows 12 world units from bottom
        // to top.
        cam.orthographicSize = ViewHalfHeight;
        cam.farClipPlane = 100;
        cam.backgroundColor = SpaceShooterPalette.Night;
        return cam;
    }

    public static void AddStars(SceneBuilder scene, bool drift)
    {
        var stars = scene.Create("Stars");
        stars.transform.position = Vector3.Zero;
        // The fixed seed gives the same sky at every call, so the stars don't jump between scenes.
        var rng = new Random(11);
        for (int i = 0; i < 70; i++)
        {
            float s = 0.05f + (float)rng.NextDouble() * 0.1f;
            // Stars spread from -14 to 14 across and -9 to 9 up, past the 6 units visible above
            // and below the centre, which leaves a margin when the layer drifts.
            Shape(stars, "Star", new Vector2(-14 + (float)rng.NextDouble() * 28, -9 + (float)rng.NextDouble() * 18), new Vector2(s, s), Color.Rgb(255, 255, 255, 200), -50);
        }
        // Sorting orders stack the sky: stars at -50, planet and moon at -45, and the ring at -44
        // so that it crosses in front of the planet.
        Shape(stars, "Planet", new Vector2(-6.5f, 3.5f), new Vector2(2.4f, 2.4f), Color.Rgb(255, 150, 90), -45);
        Shape(stars, "Planet Ring", new Vector2(-6.5f, 3.5f), new Vector2(3.6f, 0.35f), Color.Rgb(255, 220, 140, 200), -44, ShapeKind.RoundedRectangle);
        Shape(stars, "Moon", new Vector2(6.8f, -3.6f), new Vector2(1.3f, 1.3f), Color.Rgb(140, 200, 255), -45);
        // Drifting needs a ship: the Stars component does nothing while Player.instance is null.
        if (drift) stars.AddComponent<Stars>()._speed = 0.5f;
    }

    /// <summary>
    /// Several scenes may each add a controller: Awake destroys the newcomer while an earlier one
    /// is alive, so music and volumes carry over.
    /// </summary>
    public static void AddSound(SceneBuilder scene) => scene.Create<SoundSpaceShooterController>("Sound Space Shooter Controller");

    /// <summary>A game button with a text on a rounded plate; its kind is set by the caller.</summary>
    public static SpaceShooterButton ShooterButton(GameObject parent, string name, string text, Vector2 anchor, Vector2 size, Vector2 offset, Color plate, int fontSize = 56)
    {
        // The plain click action is empty on purpose, as the press is left to the
        // SpaceShooterButton added here.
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
        // Each switch is shifted by 0.6 of its size from the offset, so a size of 110 puts the
        // centres 132 apart with a gap of 22.
        var music = IconButton(parent, "Music", SpaceShooterIcons.Music, anchor, size, offset - new Vector2(size * 0.6f, 0), SpaceShooterPalette.ButtonDark);
        music._musicButton = true;
        // The off mark is a child of its own button and is handed over as a GameObject, so it can
        // be shown or hidden without touching the main icon.
        music._offIcon = Icon(music.gameObject, "Off", SpaceShooterIcons.Off, 0.8f).gameObject;
        var sound = IconButton(parent, "Sound", SpaceShooterIcons.Sound, anchor, size, offset + new Vector2(size * 0.6f, 0), SpaceShooterPalette.ButtonDark);
        sound._soundButton = true;
        sound._offIcon = Icon(sound.gameObject, "Off", SpaceShooterIcons.Off, 0.8f).gameObject;
    }

    /// <summary>
    /// Returns the bare Button, which runs onClick directly; ShooterButton builds on this to add
    /// the game's own button component.
    /// </summary>
    public static Button TextButton(GameObject parent, string name, string text, Vector2 anchor, Vector2 size, Vector2 offset, Color plate, Action onClick, int fontSize = 56)
    {
        var go = Node(parent, name);
        Fixed(go, anchor, size, offset);
        var button = CanvasParts.Button(go, plate, 0.5f, onClick);
        Label(go, "Label", text, fontSize, Color.white, padding: 6);
        return button;
    }
}
