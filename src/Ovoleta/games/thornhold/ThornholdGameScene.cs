using System.Numerics;
using Engine;
using ThornholdGame.Types;
using RazaridozeGame;
using Ovoleta.Essentials;
using static Ovoleta.Shell.CanvasParts;
using Scenes = RazaridozeGame.TemplateScenes<RazaridozeGame.ThornholdTwin, ThornholdGame.ThornholdParts>;

namespace ThornholdGame;

/// <summary>
/// "Thornhold Game": four candy lanes seen from above, the child at their near end and the monsters
/// coming down them; the score, the level bar and pause along the top, the lane and blaster buttons
/// along the bottom; the pause, level-up, tip and game-over layers over it all.
/// </summary>
public sealed class ThornholdGameScene : SceneDefinition
{
    public const string SceneName = "Thornhold Game";
    public const string MusicName = Scenes.MusicName;
    /// <summary>The developer's start row (benchmarks start on a boss row): read only behind the developer switch.</summary>
    public const string StartRowKey = "Thornhold_DeveloperStartRow";
    public const float LaneLength = 13;
    public static readonly float[] Lanes = { -3f, -1f, 1f, 3f };
    /// <summary>Width of a lane with its edge, world units.</summary>
    public const float LaneEdgeWidth = 1.85f;

    public override string Name => SceneName;

    /// <summary>The lanes' far end at the top of the screen: the camera sees the pictures of the pieces (FlatView).</summary>
    public static Camera AddCamera(SceneBuilder scene) => Scenes.AddCamera(scene, new Vector3(0, 6.6f, -10), 9.3f);

    /// <summary>The meadow, the lanes with their stripes, the hedge wall beyond the spawn row and the flowers.</summary>
    public static void AddField(SceneBuilder scene)
    {
        var field = ThornholdTemplates.View(scene.Create("Field"));
        ThornholdTemplates.Shape(field, "Meadow", new Vector2(0, 6), new Vector2(40, 30), ThornholdPalette.Meadow, -30, ShapeKind.Rectangle);
        foreach (var x in Lanes)
        {
            ThornholdTemplates.Shape(field, "Lane Edge", new Vector2(x, LaneLength / 2), new Vector2(LaneEdgeWidth, LaneLength + 1.6f), ThornholdPalette.LaneEdge, -22, ShapeKind.RoundedRectangle);
            ThornholdTemplates.Shape(field, "Lane", new Vector2(x, LaneLength / 2), new Vector2(1.65f, LaneLength + 1.4f), ThornholdPalette.Lane, -21, ShapeKind.RoundedRectangle);
            for (int i = 1; i < LaneLength; i += 2)
                ThornholdTemplates.Shape(field, "Stripe", new Vector2(x, i), new Vector2(0.5f, 0.18f), ThornholdPalette.LaneEdge, -20, ShapeKind.RoundedRectangle);
        }
        // As wide as the lanes it closes: wider, its ends showed beside the level pill that lies over the
        // lanes' far end, and through it, as if the pill had a lilac bar of its own.
        float lanes = Lanes[^1] - Lanes[0] + LaneEdgeWidth;
        ThornholdTemplates.Shape(field, "Hedge", new Vector2(0, LaneLength + 1.4f), new Vector2(lanes, 0.9f), ThornholdPalette.Wall, -19, ShapeKind.RoundedRectangle);
        var rng = new Random(7);
        for (int i = 0; i < 26; i++)
        {
            float side = i % 2 == 0 ? -1 : 1;
            var at = new Vector2(side * (4.8f + (float)rng.NextDouble() * 7), -1.5f + (float)rng.NextDouble() * 16);
            var colour = ThornholdPalette.Confetti[i % ThornholdPalette.Confetti.Length];
            ThornholdTemplates.Shape(field, "Flower", at, new Vector2(0.5f, 0.5f), colour, -25);
            ThornholdTemplates.Shape(field, "Flower Heart", at, new Vector2(0.2f, 0.2f), ThornholdPalette.Shot, -24);
        }
    }

    /// <summary>The tips switch: a button that turns the tips on and off, showing half transparent while they are off.</summary>
    public static Button AddTipsSwitch(GameObject parent, Vector2 anchor, Vector2 size, Vector2 offset, int fontSize)
    {
        var tips = Scenes.TextButton(parent, "Tips", "TIPS", anchor, size, offset, ThornholdPalette.ButtonDark, () => { }, fontSize);
        var toggle = tips.gameObject.AddComponent<TNGToggleState>();
        tips.onClick.Clear();
        tips.onClick.Add(toggle.ToggleState);
        return tips;
    }

    public override void Build(SceneBuilder scene)
    {
        var cam = AddCamera(scene);
        cam.gameObject.AddComponent<TNGShakeCamera>();
        AddField(scene);
        Scenes.AddMusic(scene);

        var controllerObject = Scenes.AddControllerObject(scene);
        var gc = controllerObject.AddComponent<TNGGameController>();
        gc.lanePositions = Lanes.ToList();
        gc.currentLane = 1;
        gc.laneLength = LaneLength;
        gc.spawns = ThornholdTemplates.Enemies.Select((e, i) => new Spawn { spawnObject = e, spawnChance = new[] { 3, 2, 1 }[i] }).ToList();
        gc.levels = LevelTable();
        gc.bonusEffect = ThornholdTemplates.Bonus;
        gc.readyGoEffect = ThornholdTemplates.ReadyGo;
        gc.shootButtons = new List<string> { InputMap.Fire1 };
        gc.useSwipeControls = true;
        gc.swipeDistance = 40;
        gc.mainMenuLevelName = ThornholdMenuScene.SceneName;
        gc.soundLevelUp = ThornholdSounds.LevelUp;
        gc.soundGameOver = ThornholdSounds.GameOver;
        if (DeveloperSwitch.On(scene.Host))
            gc.currentLevel = Math.Clamp(scene.Host.Settings.GetInt(StartRowKey, 0), 0, gc.levels.Count - 1);

        gc.playerObject = BuildPlayer(scene);
        BuildRowAndWall(scene);
        BuildLayers(scene, gc);

        var loader = controllerObject.AddComponent<TNGLoadLevel>();
        loader.levelName = ThornholdMenuScene.SceneName;
        loader.loadDelay = 0.3f;
        // The top row holds the score and pause, the bottom row the lane and blaster buttons: no banner.
        ThornholdModule.Instance.AddFrame(scene);
    }

    /// <summary>Ten rows: gentle at first, bosses on the third, sixth and ninth, a long last row.</summary>
    public static List<TNGLevel> LevelTable()
    {
        var rows = new List<TNGLevel>();
        int[] counts = { 6, 8, 10, 10, 12, 12, 14, 14, 16, 40 };
        for (int i = 0; i < counts.Length; i++)
            rows.Add(new TNGLevel
            {
                levelName = i == counts.Length - 1 ? "LAST LEVEL" : "LEVEL " + (i + 1),
                enemyCount = counts[i],
                enemySpeed = 0.9f + 0.12f * i,
                spawnDelay = MathF.Max(0.9f, 2.6f - 0.18f * i),
                enemyBoss = i is 2 or 5 or 8 ? ThornholdTemplates.Boss : null,
                bossDelay = 2,
            });
        return rows;
    }

    private static GameObject BuildPlayer(SceneBuilder scene)
    {
        var go = scene.Create("Player");
        go.tag = ThornholdTemplates.PlayerTag;
        var view = ThornholdTemplates.View(go);
        ThornholdTemplates.Shape(view, "Shadow", new Vector2(0, -0.1f), new Vector2(1.3f, 1.2f), Color.Rgb(0, 0, 0, 50), 29);
        ThornholdTemplates.Shape(view, "Blaster", new Vector2(0, 0.55f), new Vector2(0.4f, 0.7f), ThornholdPalette.Button, 30, ShapeKind.RoundedRectangle);
        ThornholdTemplates.Shape(view, "Round", Vector2.Zero, new Vector2(1.2f, 1.2f), ThornholdPalette.Player, 31);
        ThornholdTemplates.Shape(view, "Hair", new Vector2(0, 0.42f), new Vector2(0.8f, 0.35f), ThornholdPalette.Ink, 32, ShapeKind.RoundedRectangle);
        ThornholdTemplates.Face(view, 1.2f, 2, 33, dz: -0.05f);
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        var c = go.AddComponent<BoxCollider>();
        c.size = new Vector3(0.9f, 1, 0.9f);
        c.isTrigger = true;
        var source = scene.Create("Shot Source", go.transform);
        source.transform.localPosition = new Vector3(0, 0, 0.9f);
        var anim = go.AddComponent<Animation>();
        _ = anim;
        var player = go.AddComponent<TNGPlayer>();
        player.shotObjects.Add(ThornholdTemplates.Shot);
        player.shotSource = source.transform;
        player.shootEffect = ThornholdTemplates.Sparkle;
        player.shotSpeed = 14;
        player.shootRate = 0.22f;
        player.deathEffect = ThornholdTemplates.Puff;
        player.idleAnimation = ThornholdTemplates.Wobble("Player Idle");
        var die = new AnimationClip("Player Die", 0.6f);
        die.ScaleKey(0, Vector3.One);
        die.ScaleKey(0.2f, new Vector3(1.3f, 1.3f, 1.3f));
        die.ScaleKey(0.6f, new Vector3(0.1f, 0.1f, 0.1f));
        player.dieAnimation = die;
        player.soundShoot = ThornholdSounds.Shot;
        player.soundDie = ThornholdSounds.GameOver;
        return go;
    }

    /// <summary>
    /// The rule a child can follow: a monster that reaches the child's row, in any lane, ends the game.
    /// The hedge beyond the spawn row takes the bubbles that hit nothing (a miss).
    /// </summary>
    private static void BuildRowAndWall(SceneBuilder scene)
    {
        var row = scene.Create("Home Row");
        row.transform.position = new Vector3(0, 0, 0.2f);
        var rc = row.AddComponent<BoxCollider>();
        rc.size = new Vector3(10, 2, 0.4f);
        rc.isTrigger = true;
        // A body at rest, so that the monsters' moving bodies meet it (a bare collider meets only moving dynamic bodies).
        row.AddComponent<Rigidbody>().useGravity = false;
        var trigger = row.AddComponent<TNGTriggerFunction>();
        trigger.touchTargetTags.Add(ThornholdTemplates.EnemyTag);
        trigger.touchFunctions.Add(new TouchFunction { functionName = "Die", targetTag = ThornholdTemplates.PlayerTag });
        trigger.soundHit = ThornholdSounds.Bump;

        var wall = scene.Create("Hedge Wall");
        wall.tag = ThornholdTemplates.WallTag;
        wall.transform.position = new Vector3(0, 0, LaneLength + 1.4f);
        var wc = wall.AddComponent<BoxCollider>();
        wc.size = new Vector3(12, 2, 0.6f);
    }

    private static void BuildLayers(SceneBuilder scene, TNGGameController gc)
    {
        var (canvas, game, score) = Scenes.AddGameCanvas(scene);
        gc.gameCanvas = game;
        gc.scoreText = score;
        // In an upright window the top row lies over the hedge at the lanes' far end: it would show
        // through a see-through plate.
        if (score.transform.parent?.gameObject.GetComponent<UiImage>() is { } scorePlate) scorePlate.color = scorePlate.color.WithAlpha(1);

        var progress = Node(game, "Progress");
        Fixed(progress, new Vector2(0.5f, 1), new Vector2(420, 90), new Vector2(0, -70));
        Scenes.FitTopRow(progress, 420, 300);
        var bar = progress.AddComponent<ProgressBar>();
        bar.fillColor = ThornholdPalette.Shot;
        // Opaque as the score's plate: the hedge lies under it, and through it looked like a second bar.
        bar.color = ThornholdPalette.Panel.WithAlpha(1);
        gc.progressCanvas = progress;
        gc.progressFill = bar;
        var level = Label(progress, "Text", "1", 48, Color.white);
        _ = level;

        Scenes.AddPauseButton(game, () => gc.Pause(true));

        var move = Scenes.Layer(game, "Move Buttons");
        gc.mobileMoveButtons = move;
        LaneButton(move, "Left", "<", -1, new Vector2(110, 110));
        LaneButton(move, "Right", ">", 1, new Vector2(330, 110));
        var shoot = Scenes.Layer(game, "Shoot Buttons");
        gc.mobileShootButtons = shoot;
        var fire = Scenes.TextButton(shoot, "Fire", "POP!", new Vector2(1, 0), new Vector2(220, 180), new Vector2(-150, 110), ThornholdPalette.Button, () => { }, 64);
        fire.onClick.Clear();
        var fireFunction = fire.gameObject.AddComponent<TNGButtonFunction>();
        fireFunction.targetTag = ThornholdTemplates.PlayerTag;
        fireFunction.mouseDownFunction = "Shoot";
        fireFunction.mouseUpFunction = "";
        fire.onPress.Add(fireFunction.ExecuteMouseDown);
        fire.key = Key.Space;

        var levelUp = Scenes.Layer(canvas, "Level Up");
        Scenes.Title(levelUp, "Banner", "", 120, ThornholdPalette.Shot, 0, 0.5f, 1, 0.7f);
        // The banner's "Text" is the line the controller writes.
        var bannerText = levelUp.transform.Find("Banner/Text")!;
        bannerText.SetParent(levelUp.transform, worldPositionStays: false);
        levelUp.transform.Find("Banner")!.gameObject.SetActive(false);
        levelUp.AddComponent<ShownFor>().seconds = 1.6f;
        levelUp.SetActive(false);
        gc.levelUpCanvas = levelUp;

        var paused = Scenes.AddPauseLayer(canvas, gc.Unpause, gc.MainMenu);
        AddTipsSwitch(paused, new Vector2(0.5f, 0.45f), new Vector2(300, 100), new Vector2(0, -280), 48);
        gc.pauseCanvas = paused;

        // AGAIN has no key here, unlike the wheel game's: Space is the blaster's.
        gc.gameOverCanvas = Scenes.AddGameOverLayer(canvas, gc.Restart, gc.MainMenu).Layer;

        gc.startTip = Tip("Start Tip", "Press < and > (or the arrow keys) to change lanes, POP! (or Space) to blow bubbles!");
        gc.streakTip = Tip("Streak Tip", "A streak! Every pop in a row is worth more points.");
        gc.missTip = Tip("Miss Tip", "Missed! A miss starts the streak again.");
        gc.loseTip = Tip("Lose Tip", "Pop every monster before it reaches your row!");
    }

    private static void LaneButton(GameObject parent, string name, string text, int step, Vector2 offset)
    {
        var b = Scenes.TextButton(parent, name, text, new Vector2(0, 0), new Vector2(200, 180), offset, ThornholdPalette.ButtonDark, () => { }, 90);
        b.onClick.Clear();
        var f = b.gameObject.AddComponent<TNGButtonFunction>();
        f.mouseDownFunction = "ChangeLane";
        f.mouseUpFunction = "";
        f.parameter = step;
        b.onPress.Add(f.ExecuteMouseDown);
    }

    /// <summary>A card under the top row, shown for a few seconds on the game layer.</summary>
    private static ObjectTemplate Tip(string name, string text) => new(name, go =>
    {
        var layer = go.Host.Find("Game Layer");
        if (layer != null) go.transform.SetParent(layer.transform, worldPositionStays: false);
        var place = go.AddComponent<UiRect>();
        place.Place(new Vector2(0.5f, 1), new Vector2(900, 150), new Vector2(0, -220));
        // An upright window's canvas is narrower than the card: it narrows to the canvas less the row's margins.
        var fit = go.AddComponent<TopRowSlot>();
        (fit.width, fit.minWidth, fit.left, fit.right) = (900, 0, TopRowSlot.Margin - TopRowSlot.Gap, TopRowSlot.Margin - TopRowSlot.Gap);
        fit.Fit();
        Image(go, ThornholdPalette.Cream, 0.4f).raycastTarget = false;
        Label(go, "Text", text, 40, ThornholdPalette.Ink, padding: 20).wordWrap = true;
        go.AddComponent<TNGRemoveAfterTime>().removeAfterTime = 4;
    });
}
