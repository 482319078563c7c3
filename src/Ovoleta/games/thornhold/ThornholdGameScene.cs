using System.Numerics;
using Engine;
using ThornholdGame.Types;
using RazaridozeGame;
using Ovoleta.Essentials;
using static Ovoleta.Shell.CanvasParts;

namespace ThornholdGame;

/// <summary>
/// "Thornhold Game": four candy lanes seen from above, the child at their near end and the monsters
/// coming down them; the score, the level bar and pause along the top, the lane and blaster buttons
/// along the bottom; the pause, level-up, tip and game-over layers over it all.
/// </summary>
public sealed class ThornholdGameScene : SceneDefinition
{
    public const string SceneName = "Thornhold Game";
    public const string MusicName = "MusicSource";
    /// <summary>The developer's start row (benchmarks start on a boss row): read only behind the developer switch.</summary>
    public const string StartRowKey = "Thornhold_DeveloperStartRow";
    public const float LaneLength = 13;
    public static readonly float[] Lanes = { -3f, -1f, 1f, 3f };

    public override string Name => SceneName;

    public static Camera AddCamera(SceneBuilder scene)
    {
        var camObject = scene.Create("Main Camera");
        camObject.tag = "MainCamera";
        // The lanes' far end at the top of the screen: the camera sees the pictures of the pieces (FlatView).
        camObject.transform.position = new Vector3(0, 6.6f, -10);
        var cam = camObject.AddComponent<Camera>();
        cam.orthographicSize = 9.3f;
        cam.farClipPlane = 100;
        cam.backgroundColor = ThornholdPalette.Sky;
        return cam;
    }

    /// <summary>The meadow, the lanes with their stripes, the hedge wall beyond the spawn row and the flowers.</summary>
    public static void AddField(SceneBuilder scene)
    {
        var field = ThornholdTemplates.View(scene.Create("Field"));
        ThornholdTemplates.Shape(field, "Meadow", new Vector2(0, 6), new Vector2(40, 30), ThornholdPalette.Meadow, -30, ShapeKind.Rectangle);
        foreach (var x in Lanes)
        {
            ThornholdTemplates.Shape(field, "Lane Edge", new Vector2(x, LaneLength / 2), new Vector2(1.85f, LaneLength + 1.6f), ThornholdPalette.LaneEdge, -22, ShapeKind.RoundedRectangle);
            ThornholdTemplates.Shape(field, "Lane", new Vector2(x, LaneLength / 2), new Vector2(1.65f, LaneLength + 1.4f), ThornholdPalette.Lane, -21, ShapeKind.RoundedRectangle);
            for (int i = 1; i < LaneLength; i += 2)
                ThornholdTemplates.Shape(field, "Stripe", new Vector2(x, i), new Vector2(0.5f, 0.18f), ThornholdPalette.LaneEdge, -20, ShapeKind.RoundedRectangle);
        }
        ThornholdTemplates.Shape(field, "Hedge", new Vector2(0, LaneLength + 1.4f), new Vector2(9.6f, 0.9f), ThornholdPalette.Wall, -19, ShapeKind.RoundedRectangle);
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

    public static GameObject AddSoundSource(SceneBuilder scene)
    {
        var go = scene.Create("Sounds");
        go.AddComponent<AudioSource>();
        return go;
    }

    public static void AddMusic(SceneBuilder scene)
    {
        var music = scene.Create(MusicName);
        music.tag = "Music";
        var source = music.AddComponent<AudioSource>();
        source.clip = ThornholdSounds.Music;
        source.loop = true;
        source.playOnAwake = true;
        source.volume = scene.Host.Settings.GetFloat("SoundVolume", 1);
        music.AddComponent<TNGGlobalMusic>();
    }

    public override void Build(SceneBuilder scene)
    {
        var cam = AddCamera(scene);
        cam.gameObject.AddComponent<TNGShakeCamera>();
        AddField(scene);
        AddMusic(scene);

        var controllerObject = scene.Create("Game Controller");
        controllerObject.tag = "GameController";
        controllerObject.AddComponent<AudioSource>();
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
        var canvas = Canvas(scene, "Game Canvas", 10);
        var game = ThornholdUi.Layer(canvas, "Game Layer");
        gc.gameCanvas = game;

        var scoreBox = Node(game, "Score");
        Insets(scoreBox, new Vector2(0, 1), new Vector2(0, 1), 0, 0, 0, 0);
        Fixed(scoreBox, new Vector2(0, 1), new Vector2(300, 110), new Vector2(180, -75));
        Image(scoreBox, ThornholdPalette.Panel, 0.5f).raycastTarget = false;
        gc.scoreText = Label(scoreBox, "Text", "0", 64, Color.white);

        var progress = Node(game, "Progress");
        Fixed(progress, new Vector2(0.5f, 1), new Vector2(420, 90), new Vector2(0, -70));
        var bar = progress.AddComponent<ProgressBar>();
        bar.fillColor = ThornholdPalette.Shot;
        bar.color = ThornholdPalette.Panel;
        gc.progressCanvas = progress;
        gc.progressFill = bar;
        var level = Label(progress, "Text", "1", 48, Color.white);
        _ = level;

        var pause = ThornholdUi.TextButton(game, "Pause Button", "II", new Vector2(1, 1), new Vector2(120, 120), new Vector2(-90, -75), ThornholdPalette.ButtonDark, () => gc.Pause(true), 56);
        _ = pause;

        var move = ThornholdUi.Layer(game, "Move Buttons");
        gc.mobileMoveButtons = move;
        LaneButton(move, "Left", "<", -1, new Vector2(110, 110));
        LaneButton(move, "Right", ">", 1, new Vector2(330, 110));
        var shoot = ThornholdUi.Layer(game, "Shoot Buttons");
        gc.mobileShootButtons = shoot;
        var fire = ThornholdUi.TextButton(shoot, "Fire", "POP!", new Vector2(1, 0), new Vector2(220, 180), new Vector2(-150, 110), ThornholdPalette.Button, () => { }, 64);
        fire.onClick.Clear();
        var fireFunction = fire.gameObject.AddComponent<TNGButtonFunction>();
        fireFunction.targetTag = ThornholdTemplates.PlayerTag;
        fireFunction.mouseDownFunction = "Shoot";
        fireFunction.mouseUpFunction = "";
        fire.onPress.Add(fireFunction.ExecuteMouseDown);
        fire.key = Key.Space;

        var levelUp = ThornholdUi.Layer(canvas, "Level Up");
        ThornholdUi.Title(levelUp, "Banner", "", 120, ThornholdPalette.Shot, 0, 0.5f, 1, 0.7f);
        // The banner's "Text" is the line the controller writes.
        var bannerText = levelUp.transform.Find("Banner/Text")!;
        bannerText.SetParent(levelUp.transform, worldPositionStays: false);
        levelUp.transform.Find("Banner")!.gameObject.SetActive(false);
        levelUp.AddComponent<ShownFor>().seconds = 1.6f;
        levelUp.SetActive(false);
        gc.levelUpCanvas = levelUp;

        var paused = ThornholdUi.Layer(canvas, "Pause Layer", Color.Rgb(40, 20, 70, 170));
        ThornholdUi.Title(paused, "Title", "PAUSED", 130, Color.white, 0, 0.62f, 1, 0.82f);
        ThornholdUi.TextButton(paused, "Resume", "PLAY ON", new Vector2(0.5f, 0.45f), new Vector2(420, 130), Vector2.Zero, ThornholdPalette.Button, gc.Unpause, 64).key = Key.Space;
        ThornholdUi.TextButton(paused, "Menu", "MENU", new Vector2(0.5f, 0.45f), new Vector2(300, 100), new Vector2(0, -160), ThornholdPalette.ButtonDark, gc.MainMenu, 48);
        var tipsSwitch = ThornholdUi.TextButton(paused, "Tips", "TIPS", new Vector2(0.5f, 0.45f), new Vector2(300, 100), new Vector2(0, -280), ThornholdPalette.ButtonDark, () => { }, 48);
        var toggle = tipsSwitch.gameObject.AddComponent<TNGToggleState>();
        tipsSwitch.onClick.Clear();
        tipsSwitch.onClick.Add(toggle.ToggleState);
        gc.pauseCanvas = paused;

        var over = ThornholdUi.Layer(canvas, "Game Over Layer", Color.Rgb(40, 20, 70, 190));
        ThornholdUi.Title(over, "Title", "GAME OVER", 130, ThornholdPalette.Shot, 0, 0.7f, 1, 0.88f);
        Span(Label(over, "TextScore", "SCORE 0", 72, Color.white).gameObject, 0, 0.56f, 1, 0.68f);
        Span(Label(over, "TextHighScore", "HIGH SCORE 0", 56, ThornholdPalette.Cream).gameObject, 0, 0.47f, 1, 0.56f);
        ThornholdUi.TextButton(over, "Again", "AGAIN", new Vector2(0.5f, 0.33f), new Vector2(380, 130), Vector2.Zero, ThornholdPalette.Button, gc.Restart, 64);
        ThornholdUi.TextButton(over, "Menu", "MENU", new Vector2(0.5f, 0.33f), new Vector2(300, 100), new Vector2(0, -160), ThornholdPalette.ButtonDark, gc.MainMenu, 48);
        gc.gameOverCanvas = over;

        gc.startTip = Tip("Start Tip", "Press < and > (or the arrow keys) to change lanes, POP! (or Space) to blow bubbles!");
        gc.streakTip = Tip("Streak Tip", "A streak! Every pop in a row is worth more points.");
        gc.missTip = Tip("Miss Tip", "Missed! A miss starts the streak again.");
        gc.loseTip = Tip("Lose Tip", "Pop every monster before it reaches your row!");
    }

    private static void LaneButton(GameObject parent, string name, string text, int step, Vector2 offset)
    {
        var b = ThornholdUi.TextButton(parent, name, text, new Vector2(0, 0), new Vector2(200, 180), offset, ThornholdPalette.ButtonDark, () => { }, 90);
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
        Image(go, ThornholdPalette.Cream, 0.4f).raycastTarget = false;
        Label(go, "Text", text, 40, ThornholdPalette.Ink, padding: 20).wordWrap = true;
        go.AddComponent<TNGRemoveAfterTime>().removeAfterTime = 4;
    });
}

/// <summary>Hides its layer again a while after it was shown (the level-up banner).</summary>
public sealed class ShownFor : Component
{
    public float seconds = 1.5f;
    private float _left;

    protected override void OnEnable() => _left = seconds;

    protected override void Update()
    {
        _left -= Time.deltaTime;
        if (_left <= 0) gameObject.SetActive(false);
    }
}
