/*
 * Builds the playable scene in code and wires its objects into SPWGameController. Build adds the
 * camera, stage and music, then the controller, the wheel and the crosshair, and BuildLayers hands
 * the controller its canvases, labels and buttons. AddCamera, AddStage and AddWheel are public and
 * static because the menu scene draws the same stage, with a wheel whose targets cannot be hit.
 * Tags, clip names and child names set here are looked up by the components at run time, so both
 * sides must change together.
 */
using System.Numerics;
using Engine;
using RazaridozeGame;
using SpinnardGame.Types;
using static Ovoleta.Shell.CanvasParts;
using Scenes = RazaridozeGame.TemplateScenes<RazaridozeGame.SpinnardTwin, SpinnardGame.SpinnardParts>;

namespace SpinnardGame;

/// <summary>
/// "Spinnard Game": the big candy wheel turning on its stage with the smiling figure strapped to its
/// middle and eight ring targets around; the crosshair, the darts, lives, score and pause along the top;
/// the level banner, the pause and game-over layers over it all.
/// </summary>
public sealed class SpinnardGameScene : SceneDefinition
{
    public const string SceneName = "Spinnard Game";
    public const string MusicName = Scenes.MusicName;
    public const float WheelRadius = 3.3f, TargetRadius = 2.45f;
    /// <summary>
    /// Must agree with the controller's targetsToWin, also 8: each target scores once a level, so
    /// with fewer targets than that the level could not be finished.
    /// </summary>
    public const int TargetCount = 8;
    public static readonly Vector3 WheelCentre = new(0, -0.35f, 0);
    public const float RimRadius = WheelRadius * 1.05f;
    /// <summary>
    /// The rim's hole lies well inside the face, and the shadow's, off the middle by the shadow's offset,
    /// well inside the rim: a few pixels' margin over what the circles lose to their straight edges.
    /// </summary>
    public const float RimHole = WheelRadius - 0.1f, ShadowHole = RimRadius - 0.22f;

    public override string Name => SceneName;

    /// <summary>
    /// The size given here holds only until FitWheel's first LateUpdate, which sets it from its own
    /// height field, so change both together.
    /// </summary>
    public static void AddCamera(SceneBuilder scene) => Scenes.AddCamera(scene, new Vector3(0, 0, -10), 4.6f).gameObject.AddComponent<FitWheel>();

    /// <summary>The stage behind the wheel: curtains and footlights.</summary>
    public static void AddStage(SceneBuilder scene)
    {
        var stage = scene.Create("Stage");
        SpinnardPieces.Shape(stage, "Floor", new Vector2(0, -4.3f), new Vector2(30, 2.4f), SpinnardArt.Stage, -30, ShapeKind.Rectangle);
        // Eight strips a side run inwards from 8.6 to 5.1. Each is 0.6 wide at steps of 0.5, so
        // neighbours overlap and leave no gap.
        for (int i = 0; i < 8; i++)
        {
            SpinnardPieces.Shape(stage, "Curtain", new Vector2(-8.6f + i * 0.5f, 0.6f), new Vector2(0.6f, 11), Color.Rgb(220, 60, 90), -29, ShapeKind.RoundedRectangle);
            SpinnardPieces.Shape(stage, "Curtain", new Vector2(8.6f - i * 0.5f, 0.6f), new Vector2(0.6f, 11), Color.Rgb(220, 60, 90), -29, ShapeKind.RoundedRectangle);
        }
        for (int i = 0; i < 9; i++)
            SpinnardPieces.Shape(stage, "Light", new Vector2(-6 + i * 1.5f, -3.6f), new Vector2(0.35f, 0.35f), Color.Rgb(255, 250, 200), -28);
    }

    /// <summary>The wheel with its wedges, the figure in its middle and the ring targets on it.</summary>
    public static GameObject AddWheel(SceneBuilder scene, bool play)
    {
        var wheel = scene.Create("Wheel");
        wheel.transform.position = WheelCentre;
        // The shadow and the rim are drawn as rings: inside them the rim and the face paint every pixel over
        // opaquely, and discs would be shaded and blended there for nothing.
        var shadowAt = new Vector2(0.08f, -0.12f);
        SpinnardPieces.Shape(wheel, "Rim Shadow", shadowAt, new Vector2(RimRadius * 2, RimRadius * 2), Color.Rgb(0, 0, 0, 50), -12).outline = RimRadius - ShadowHole;
        SpinnardPieces.Shape(wheel, "Rim", Vector2.Zero, new Vector2(RimRadius * 2, RimRadius * 2), SpinnardArt.Rim, -11).outline = RimRadius - RimHole;
        var front = scene.Create("WheelFront", wheel.transform);
        SpinnardPieces.Shape(front, "Face", Vector2.Zero, new Vector2(WheelRadius * 2, WheelRadius * 2), SpinnardArt.Wedges[0], -10);
        // Each bar runs right across the wheel, so twelve steps of 15 degrees, 0 to 165, cover the
        // full circle with 24 arms.
        for (int i = 0; i < 12; i++)
        {
            var spoke = SpinnardPieces.Shape(front, "Wedge", Vector2.Zero, new Vector2(0.5f, WheelRadius * 1.95f), SpinnardArt.Wedges[1], -9, ShapeKind.RoundedRectangle);
            spoke.transform.localRotation = MathUtil.FromEuler(new Vector3(0, 0, i * 15));
        }
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.Tau / 16;
            SpinnardPieces.Shape(wheel, "Bulb", new Vector2(MathF.Cos(a), MathF.Sin(a)) * WheelRadius * 1.02f, new Vector2(0.2f, 0.2f), Color.Rgb(255, 250, 200), -8);
        }
        front.AddComponent<CircleCollider2D>().radius = WheelRadius;
        AddVictim(scene, wheel);
        for (int i = 0; i < TargetCount; i++)
        {
            // Starts at the top and goes anticlockwise in steps of 45 degrees: Target 1 sits at
            // (0, 2.45) and Target 3 at (-2.45, 0). Neighbouring centres are about 1.88 apart, so
            // rings with a radius below 0.93 do not overlap.
            float a = MathF.PI / 2 + i * MathF.Tau / TargetCount;
            AddTarget(scene, wheel, "Target " + (i + 1), new Vector2(MathF.Cos(a), MathF.Sin(a)) * TargetRadius, play);
        }
        return wheel;
    }

    private static void AddVictim(SceneBuilder scene, GameObject wheel)
    {
        var victim = scene.Create("Victim", wheel.transform);
        SpinnardPieces.Shape(victim, "Leg", new Vector2(-0.25f, -0.95f), new Vector2(0.28f, 0.9f), SpinnardArt.Ink, 1, ShapeKind.RoundedRectangle);
        SpinnardPieces.Shape(victim, "Leg", new Vector2(0.25f, -0.95f), new Vector2(0.28f, 0.9f), SpinnardArt.Ink, 1, ShapeKind.RoundedRectangle);
        SpinnardPieces.Shape(victim, "Arm", new Vector2(-0.62f, 0.2f), new Vector2(0.24f, 0.85f), SpinnardArt.Suit, 1, ShapeKind.RoundedRectangle);
        SpinnardPieces.Shape(victim, "Arm", new Vector2(0.62f, 0.2f), new Vector2(0.24f, 0.85f), SpinnardArt.Suit, 1, ShapeKind.RoundedRectangle);
        SpinnardPieces.Shape(victim, "Body", new Vector2(0, -0.15f), new Vector2(1.05f, 1.3f), SpinnardArt.Suit, 2, ShapeKind.RoundedRectangle);
        SpinnardPieces.Shape(victim, "Buttons", new Vector2(0, -0.1f), new Vector2(0.14f, 0.14f), Color.Rgb(255, 220, 60), 3);
        var head = scene.Create("Head", victim.transform);
        head.transform.localPosition = new Vector3(0, 0.9f, 0);
        var face = head.AddComponent<SpriteRenderer>();
        face.sprite = SpinnardArt.FaceSprite(SpinnardArt.Face.Normal);
        face.sortingOrder = 4;
        var box = victim.AddComponent<BoxCollider2D>();
        // Reaches from -1.4 to 1.4, down to the feet, but only 0.6 to each side, so the outer part
        // of the arms lies outside it.
        box.size = new Vector2(1.2f, 2.8f);
        box.offset = new Vector2(0, 0);
        var v = victim.AddComponent<SPWVictim>();
        v.victimHead = face;
        // Must be the same sprite the head starts with, since SPWVictim's Update puts this one on
        // whenever no hurt time is left.
        v.normalFace = face.sprite;
        v.hurtFaces = new List<HurtFace>
        {
            new() { faceSprite = SpinnardArt.FaceSprite(SpinnardArt.Face.Ouch), hurtSound = SpinnardArt.Ouch },
            new() { faceSprite = SpinnardArt.FaceSprite(SpinnardArt.Face.Dizzy), hurtSound = SpinnardArt.Boing },
            new() { faceSprite = SpinnardArt.FaceSprite(SpinnardArt.Face.Yikes), hurtSound = SpinnardArt.Ouch },
        };
        v.ouchEffect = SpinnardPieces.Ouch;
    }

    private static void AddTarget(SceneBuilder scene, GameObject wheel, string name, Vector2 at, bool play)
    {
        var go = scene.Create(name, wheel.transform);
        // LevelUp finds the targets by this tag to open them again.
        go.tag = "Player";
        go.transform.localPosition = new Vector3(at.X, at.Y, 0);
        var rings = SpinnardPieces.Rings();
        // Sizes are diameters, hence the doubling. The first ring gets the highest sorting order,
        // for three rings 13, 12 and 11, so the smallest must come first here just as it must for
        // scoring.
        for (int i = rings.Count - 1; i >= 0; i--)
            SpinnardPieces.Shape(go, "Ring", Vector2.Zero, new Vector2(rings[i].hitDistance * 2, rings[i].hitDistance * 2), SpinnardArt.Rings[i], 10 + (rings.Count - i));
        // The menu's wheel stops here: its targets are only drawn, with no clips and no hit check.
        if (!play) return;
        var anim = go.AddComponent<Animation>();
        // Both clip names must match animationOpen and animationClose in SPWTarget. Opening
        // overshoots to 1.15 before it settles at 1; closing ends at 0.55, so a spent target is
        // visibly smaller.
        var open = new AnimationClip("TargetOpen", 0.3f);
        open.ScaleKey(0, new Vector3(0.2f, 0.2f, 1));
        open.ScaleKey(0.2f, new Vector3(1.15f, 1.15f, 1));
        open.ScaleKey(0.3f, Vector3.One);
        var close = new AnimationClip("TargetClose", 0.25f);
        close.ScaleKey(0, Vector3.One);
        close.ScaleKey(0.25f, new Vector3(0.55f, 0.55f, 1));
        anim.AddClip(open);
        anim.AddClip(close);
        var target = go.AddComponent<SPWTarget>();
        // The list that was drawn is also the one that scores, so what the player sees and what
        // counts cannot drift apart.
        target.hitDistance = rings;
        target.bonusEffect = SpinnardPieces.Bonus;
    }

    public override void Build(SceneBuilder scene)
    {
        AddCamera(scene);
        AddStage(scene);
        Scenes.AddMusic(scene);
        var controllerObject = Scenes.AddControllerObject(scene);
        var hum = scene.Create("Wheel Hum").AddComponent<AudioSource>();
        hum.clip = SpinnardArt.Hum;
        hum.loop = true;
        hum.playOnAwake = true;
        // The stored volume is read once, as the scene is built, with 1 when nothing is stored.
        hum.volume = 0.5f * scene.Host.Settings.GetFloat("SoundVolume", 1);

        var gc = controllerObject.AddComponent<SPWGameController>();
        gc.wheel = AddWheel(scene, play: true);
        gc.darts = SpinnardPieces.Darts.ToList();
        gc.mainMenuLevelName = SpinnardMenuScene.SceneName;
        gc.soundLevelUp = SpinnardArt.LevelUp;
        gc.soundGameOver = SpinnardArt.GameOver;

        var cross = scene.Create("Crosshair");
        SpinnardPieces.Shape(cross, "Ring", Vector2.Zero, new Vector2(0.5f, 0.5f), Color.white, 120).outline = 0.06f;
        SpinnardPieces.Shape(cross, "Across", Vector2.Zero, new Vector2(0.7f, 0.06f), Color.white, 121, ShapeKind.RoundedRectangle);
        SpinnardPieces.Shape(cross, "Down", Vector2.Zero, new Vector2(0.06f, 0.7f), Color.white, 121, ShapeKind.RoundedRectangle);
        SpinnardPieces.Shape(cross, "Dot", Vector2.Zero, new Vector2(0.1f, 0.1f), Color.Rgb(255, 80, 110), 122);
        // Just above the rim, whose top is at about 3.12, so key aiming begins clear of the wheel.
        cross.transform.position = new Vector3(0, 3.6f, 0);
        gc.crosshair = cross;

        BuildLayers(scene, gc);
        // Lives, score and pause along the top, the level banner in the middle: no banner.
        SpinnardModule.Instance.AddFrame(scene);
    }

    private static void BuildLayers(SceneBuilder scene, SPWGameController gc)
    {
        var (canvas, game, score) = Scenes.AddGameCanvas(scene);
        gc.gameCanvas = game;
        gc.scoreText = score;
        var livesBox = Node(game, "Lives");
        const float LivesWidth = 200, LivesLeft = TopRowSlot.ScoreRight + 20;
        // The position is the box's centre, so half the width is added to its left edge.
        Fixed(livesBox, new Vector2(0, 1), new Vector2(LivesWidth, 110), new Vector2(LivesLeft + LivesWidth / 2, -75));
        livesBox.AddComponent<Ovoleta.Shell.ScreenReadout>();
        Image(livesBox, Color.Rgb(255, 90, 120, 220), 0.5f).raycastTarget = false;
        // The text is a placeholder until the controller's Start writes the real number of lives.
        gc.livesText = Label(livesBox, "Text", "3", 64, Color.white);
        var icon = Node(game, "Dart Icon");
        Fixed(icon, new Vector2(0.5f, 1), new Vector2(300, 50), new Vector2(0, -60));
        // Beside the lives where the row has room; under the row on an upright window.
        Scenes.FitTopRow(icon, 300, 220, after: LivesLeft + LivesWidth, drop: 120);
        // The controller finds this child by the name "Full" and sets its ProgressBar as the
        // reload runs.
        var full = Node(icon, "Full");
        Span(full, 0, 0, 1, 1);
        var bar = full.AddComponent<ProgressBar>();
        bar.fillColor = SpinnardArt.Paint[0];
        bar.color = SpinnardArt.Panel;
        gc.dartIcon = icon;
        Scenes.AddPauseButton(game, gc.Pause);
        var controls = Scenes.Layer(game, "Mobile Controls");
        var aim = Scenes.TextButton(controls, "Aim", "AIM", new Vector2(1, 0), new Vector2(200, 140), new Vector2(-130, 100), SpinnardArt.Button, gc.Aim, 56);
        _ = aim;
        gc.mobileControls = controls;

        // The banner, pause and game-over layers hang from the canvas, not from the game layer,
        // because Pause hides the game layer and GameOverRoutine destroys it.
        var level = Scenes.Title(canvas, "Level Banner", "LEVEL 1", 130, SpinnardArt.Accent, 0, 0.55f, 1, 0.75f);
        // The banner's line changes with the level; a fixed shadow would keep the first one.
        level.transform.parent!.Find("Shadow")!.gameObject.SetActive(false);
        level.gameObject.AddComponent<ShownFor>().seconds = 1.6f;
        gc.LevelText = level;

        gc.pauseCanvas = Scenes.AddPauseLayer(canvas, gc.Unpause, gc.MainMenu);
        var (over, again) = Scenes.AddGameOverLayer(canvas, gc.Restart, gc.MainMenu);
        again.key = Key.Space;
        gc.gameOverCanvas = over;
    }
}

/// <summary>Keeps the whole wheel in sight on a tall screen: the view widens to the wheel's width.</summary>
public sealed class FitWheel : Component
{
    public float height = 4.6f, halfWidth = 3.9f;

    protected override void LateUpdate()
    {
        if (GetComponent<Camera>() is not { } cam || cam.pixelHeight <= 0) return;
        // Compares the fixed half height with the one needed to show halfWidth. At 1600 by 900 the
        // second is about 2.19, so 4.6 stays; at 900 by 1600 it is about 6.93 and wins. Run each
        // frame, it follows a resized window. The 3.9 leaves about 0.43 beside the rim.
        cam.orthographicSize = MathF.Max(height, halfWidth * cam.pixelHeight / cam.pixelWidth);
    }
}
