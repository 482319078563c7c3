/*
 * Builds the bird game's scene in code and wires its components together by hand. Build runs from
 * top to bottom and the order counts: the game controller gets its hero state sets before Hero
 * reads the first one, Hud needs the player to hand it the life icons, and the screen fit collects
 * the texts after Hud has made them. The private helpers each make one kind of object. At run time
 * two small components follow BQ_GameController.instance in LateUpdate: one shows or hides the
 * list arrows, the other matches the hero's picture to its state set.
 */
using System.Numerics;
using Engine;
using Pic = Ovoleta.Games.Casual.Bq.BQArt.Pic;

namespace Ovoleta.Games.Casual.Bq;

/// <summary>
/// The two-button bird game: the hero on the left of scrolling hills, birds from the right in waves, the slash
/// button bottom left and the jump button bottom right, score, best and total, and the new-record screen.
/// </summary>
public sealed class BQScene : SceneDefinition
{
    public const string SceneName = "BQ Bird";
    /// <summary>
    /// The heights hang together: the hero, the ground box and the spawner are placed from
    /// GroundTop, so moving it moves all three. HeroX and SpawnX set the distance a bird has to
    /// cover, 8.5.
    /// </summary>
    public const float ViewSize = 3.2f, HeroX = -3f, GroundTop = -2f, SpawnX = 5.5f;
    /// <summary>Where the two buttons stand on a wide screen, and half their side (picture and touch box).</summary>
    public const float ButtonX = 4.05f, ButtonHalf = 0.6f;

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        // The shake moves the camera about its rig, which the screen fit lifts on narrow windows.
        var rig = scene.Create("CameraRig");
        // A child of the rig with its own local position, so a shake and a lift can act at once
        // without overwriting each other.
        var camObject = scene.Create("Main Camera", rig.transform);
        camObject.tag = "MainCamera";
        camObject.transform.localPosition = new Vector3(0, 0, -10);
        var cam = camObject.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = ViewSize;
        cam.backgroundColor = BQPalette.Sky;
        camObject.AddComponent<BQ_Camera>();
        var fit = rig.AddComponent<BQ_ScreenFit>();
        fit.cam = cam;
        // The rows are made before the HUD because its items are parented to them; the fit holds
        // both and can treat each as a group.
        var top = scene.Create("TopRow");
        var middle = scene.Create("MiddleRow");
        (fit.top, fit.middle) = (top.transform, middle.transform);
        var music = camObject.AddComponent<AudioSource>();
        (music.clip, music.loop, music.volume, music.playOnAwake) = (BQSounds.Music, true, 0.35f, true);

        BQModule.Instance.AddFrame(scene);
        scene.Create<SoundController>("SoundController");

        var hills = Strip(scene, "Background", BQArt.Hills, new Vector3(0, 0.6f, 2), new Vector2(16, 6.6f), 0.05f);
        var ground = scene.Create("Ground");
        ground.tag = "Ground";
        ground.transform.position = new Vector3(0, GroundTop - 0.7f, 0);
        var groundBox = ground.AddComponent<BoxCollider2D>();
        // Centred 0.7 below GroundTop and 1.4 high, so the box's upper face lies exactly on
        // GroundTop.
        groundBox.size = new Vector2(20, 1.4f);
        ground.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;
        Strip(scene, "GroundStrip", BQArt.Ground, new Vector3(0, GroundTop - 0.7f, 1), new Vector2(16, 1.4f), 0.19f, ground.transform);

        var game = scene.Create<BQ_GameController>("GameController");
        game.Background = hills;
        (game._startSound, game._newRecordSound) = (BQSounds.Start, BQSounds.Record);
        // A state set's place in this list is the hero's number, which BQ_HeroLook turns back into
        // a picture. The list must be filled before Hero runs, which takes element 0.
        for (int i = 0; i < BQArt.HeroCount; i++) game._playerSprites.Add(HeroStates(i));

        var player = Hero(scene, game);
        Hud(scene, game, player, top.transform, middle.transform);
        // The title grows as one, so that its two lines keep apart; every other text of the rows on its own.
        var title = game._title!.transform;
        // The array is fixed at this moment: texts made later, such as the FPS line, are not in it
        // though they hang in the top row. Passing true also takes in texts on inactive objects.
        fit.grow = top.GetComponentsInChildren<TextRenderer>(true).Concat(middle.GetComponentsInChildren<TextRenderer>(true))
            .Select(t => t.transform).Where(t => t.parent != title).Append(title).ToArray();

        var spawner = scene.Create<BQ_Spawner>("Spawner");
        spawner.transform.position = new Vector3(SpawnX, GroundTop + 0.4f, 0);
        spawner.enemies.AddRange(BQWaves.Templates());
        (spawner._startWave, spawner._repeatToWave, spawner._minRandomWave) = (BQWaves.StartWave, BQWaves.RepeatToWave, BQWaves.MinRandomWave);
        // Each wave becomes a child of the spawner with its own entries, and spawner.waves keeps
        // the order of BQWaves.List.
        foreach (var (name, repeats, entries) in BQWaves.List)
        {
            var w = scene.Create<BQ_SpawnerWave>("Wave " + name, spawner.transform);
            (w.nameStr, w.repeats) = (name, repeats);
            w.enemies.AddRange(entries);
            spawner.waves.Add(w);
        }

        var controller = scene.Create<BQ_Controller>("Controller");
        controller._leftGraphics = BQArt.Sheet.Sprite(Pic.Slash, 110);
        controller._leftGraphicsDown = BQArt.Sheet.Sprite(Pic.SlashDown, 110);
        controller._rightGraphics = BQArt.Sheet.Sprite(Pic.Jump, 110);
        controller._rightGraphicsDown = BQArt.Sheet.Sprite(Pic.JumpDown, 110);
        // Takes its picture from _leftGraphics, so the sprites have to be assigned first. The two
        // buttons mirror each other about x = 0.
        controller._leftButton = Button(scene, "LeftButton", controller._leftGraphics, new Vector3(-ButtonX, -2.5f, -1), left: true);
        controller._rightButton = Button(scene, "RightButton", controller._rightGraphics, new Vector3(ButtonX, -2.5f, -1), left: false);
        controller._controlledObjects.Add(game.gameObject);
        controller._controlledObjects.Add(player.gameObject);

        var fps = Text(scene, "FPS", "", new Vector3(0, 2.95f, -2), 0.16f, Color.white, 300, top.transform).gameObject;
        fps.AddComponent<FramesPerSecond>();
        Text(scene, "Down", "", new Vector3(0, 2.7f, -2), 0.12f, Color.white, 300, fps.transform);

        var (previous, _) = Ovoleta.Hub.GameListControls.Add(scene, "", 110);
        // The component sits on an object of its own and switches the arrows' parent. On the
        // arrows themselves it would stop running once it had hidden them. The parent has to
        // exist, or this line throws.
        scene.Create<BQ_ArrowsOnStart>("ArrowsOnStart").arrows = previous.transform.parent!.gameObject;
    }

    private static GameObject Strip(SceneBuilder scene, string name, Texture texture, Vector3 position, Vector2 size, float speed, Transform? parent = null)
    {
        var go = scene.Create(name, parent);
        go.transform.position = position;
        go.AddComponent<MeshFilter>().sharedMesh = MeshPrimitives.Quad(size.X, size.Y);
        var renderer = go.AddComponent<MeshRenderer>();
        // The horizontal scale is the number of repeats that keeps the picture's proportions when
        // one picture height fills the strip. Hills: 16 / 6.6 × 384 / 512 is about 1.8 repeats;
        // ground: 16 / 1.4 × 128 / 256 is about 5.7.
        renderer.sharedMaterial = new Material(Material.FindShader("Unlit/Transparent")!)
        {
            name = name, mainTexture = texture, mainTextureScale = new Vector2(size.X / size.Y * texture.height / texture.width, 1),
        };
        renderer.sortingOrder = -10;
        // The strip starts at rest, with its speed already set; it is the scroll flag that has to
        // change for it to move.
        var scroll = go.AddComponent<ScrollingTextures>();
        (scroll.horizontalScrollSpeed, scroll.verticalScrollSpeed, scroll.scroll) = (speed, 0, false);
        return go;
    }

    private static BQ_Player Hero(SceneBuilder scene, BQ_GameController game)
    {
        var hero = scene.Create("Player");
        hero.tag = "Player";
        // 0.45 is half the height of the box below, so the hero's feet rest on GroundTop.
        hero.transform.position = new Vector3(HeroX, GroundTop + 0.45f, 0);
        // The hero starts kinematic and with its box disabled, so neither falling nor collisions
        // affect it until both are switched. Frozen rotation keeps the body upright.
        var body = hero.AddComponent<Rigidbody2D>();
        (body.freezeRotation, body.isKinematic) = (true, true);
        var box = hero.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.6f, 0.9f);
        box.enabled = false;
        // The picture is a child because the state clips key the position, rotation and scale of
        // the animator's own object. On the root they would fight with the movement of the body.
        var sprite = scene.Create("Sprite", hero.transform);
        var renderer = sprite.AddComponent<SpriteRenderer>();
        renderer.sprite = BQArt.Sheet.Sprite(Pic.Hero0, 110);
        renderer.sortingOrder = 10;
        sprite.AddComponent<Animator>().runtimeAnimatorController = game._playerSprites[0];
        // Must share the object with the Animator and the SpriteRenderer, since it finds both with
        // GetComponent.
        sprite.AddComponent<BQ_HeroLook>();
        var player = hero.AddComponent<BQ_Player>();
        // The bursts are scene objects without a parent, so they do not travel with the hero by
        // themselves.
        player._crashFX = Fx(scene, "CrashFX", BQPalette.Stars, 16, 0.5f);
        player._landFX = Fx(scene, "LandFX", BQPalette.Dust, 6, 0.35f);
        player._swingFX = Fx(scene, "SwingFX", BQPalette.Swing, 10, 0.3f);
        player._jumpFX = Fx(scene, "JumpFX", BQPalette.Dust, 8, 0.4f);
        player._hitFX = Fx(scene, "HitFX", BQPalette.Stars, 14, 0.5f);
        player._helmFX = Fx(scene, "HelmFX", BQPalette.Metal, 1, 1f);
        player._deathFX = Fx(scene, "DeathFX", BQPalette.Stars, 1, 1.2f);
        player._featherFX = Fx(scene, "FeatherFX", BQPalette.Feathers, 10, 1.4f, size: 0.22f);
        // Room for eight bursts of ten feathers, which live longer than the other particles and so
        // pile up.
        player._featherFX.maxParticles = 80;
        (player._jumpSound, player._bounceSound, player._deathSound, player._bounceHardSound, player._diveSound) =
            (BQSounds.Jump, BQSounds.Bounce, BQSounds.Death, BQSounds.BounceHard, BQSounds.Dive);
        (player._crashSound, player._landSound, player._helmSound, player._swingSound) = (BQSounds.Crash, BQSounds.Land, BQSounds.Helm, BQSounds.Swing);
        return player;
    }

    private static ParticleBurst Fx(SceneBuilder scene, string name, Color[] colours, int count, float life, Texture? texture = null, float size = 0.18f)
    {
        var fx = scene.Create<ParticleBurst>(name);
        (fx.burstOnEnable, fx.burstCount, fx.lifetime, fx.colors, fx.startSize, fx.endSize) = (false, count, life, colours, size, size * 0.4f);
        (fx.minSpeed, fx.maxSpeed, fx.additive, fx.sortingOrder) = (1.5f, 4f, false, 120);
        // With no steady rate and no burst on enable, the effect stays silent until a burst is
        // asked for.
        fx.rate = 0;
        if (texture != null) fx.texture = texture;
        return fx;
    }

    private static void Hud(SceneBuilder scene, BQ_GameController game, BQ_Player player, Transform top, Transform middle)
    {
        var score = scene.Create("ScoreContainer", top);
        (game._scoreText, game._scoreTextShadow) = Shadowed(scene, score.transform, "Score", "0000", new Vector3(3.6f, 2.75f, -2), 0.3f, Color.white);
        game._scoreContainer = score;
        var best = scene.Create("HighScoreContainer", top);
        Text(scene, "BestLabel", "BEST", new Vector3(1.9f, 2.88f, -2), 0.22f, BQPalette.Gold, 200, best.transform);
        (game._highScoreText, game._highScoreTextShadow) = Shadowed(scene, best.transform, "HighScore", "0000", new Vector3(1.9f, 2.5f, -2), 0.3f, BQPalette.Gold);
        game._highScoreContainer = best;
        var total = scene.Create("TotalScoreContainer", middle);
        Text(scene, "TotalLabel", "BIRDS", new Vector3(0, -0.82f, -2), 0.22f, Color.white, 200, total.transform);
        (game._totalScoreText, game._totalScoreTextShadow) = Shadowed(scene, total.transform, "TotalScore", "00000", new Vector3(0, -1.22f, -2), 0.3f, Color.white);
        game._totalScoreContainer = total;

        // The title slides in from above the top edge and out past it again.
        var titleContainer = scene.Create("TitleContainer", top);
        // The clips below key the title's local position, so it needs a container: the slide then
        // happens relative to the row, wherever that stands.
        var title = scene.Create("Title", titleContainer.transform);
        title.transform.localPosition = new Vector3(0, 1.1f, 0);
        Shadowed(scene, title.transform, "TitleText", "BQ", new Vector3(0, 0.25f, -2), 0.9f, BQPalette.Gold, local: true);
        Shadowed(scene, title.transform, "TitleSub", "BIRD BONKER", new Vector3(0, -0.45f, -2), 0.28f, Color.white, local: true);
        var titleAnim = title.AddComponent<Animator>();
        // The resting height 1.1 appears as the starting position, the end of In and the start of
        // Out; change them together or the title jumps. At 4.5 even its lower line, 0.45 below, is
        // at 4.05, well above the view's 3.2.
        titleAnim.AddState(new AnimatorState("In").Bind("", new AnimationClip("In", 0.4f).PositionKey(0, new Vector3(0, 4.5f, 0)).PositionKey(0.4f, new Vector3(0, 1.1f, 0))));
        titleAnim.AddState(new AnimatorState("Out").Bind("", new AnimationClip("Out", 0.4f).PositionKey(0, new Vector3(0, 1.1f, 0)).PositionKey(0.4f, new Vector3(0, 4.8f, 0))));
        (game._titleContainer, game._title) = (titleContainer, title);
        var hint = Text(scene, "StartText", "JUMP TO START   -   SLASH: NEXT HERO", new Vector3(0, -0.25f, -2), 0.24f, BQPalette.Ink, 200, middle);
        hint.gameObject.AddComponent<BQ_Blink>()._blinkSpeed = 0.6f;
        game._startText = hint.gameObject;

        // The hearts stand at x -4.3, -3.8 and -3.3 and go to live1, live2 and live3 from left to
        // right. They start hidden.
        for (int i = 0; i < 3; i++)
        {
            var life = scene.Create("Life" + (i + 1), top);
            life.transform.position = new Vector3(-4.3f + i * 0.5f, 2.8f, -2);
            var r = life.AddComponent<SpriteRenderer>();
            (r.sprite, r.sortingOrder) = (BQArt.Sheet.Sprite(Pic.Heart, 300), 200);
            life.SetActive(false);
            if (i == 0) player.live1 = life; else if (i == 1) player.live2 = life; else player.live3 = life;
        }

        var record = scene.Create("NewRecord");
        var panel = record.AddComponent<SpriteRenderer>();
        (panel.sprite, panel.sortingOrder) = (BQArt.Sheet.Sprite(Pic.Panel, 40), 250);
        record.transform.position = new Vector3(0, 0.4f, -3);
        // Local placement makes the texts follow the panel, and order 260 lifts them over its 250;
        // the default of 200 would put them behind it.
        Shadowed(scene, record.transform, "RecordTitle", "NEW RECORD!", new Vector3(0, 0.75f, -0.1f), 0.34f, BQPalette.Gold, local: true, order: 260);
        var nr = record.AddComponent<BQ_NewRecord>();
        (nr._highScoreText, nr._highScoreTextShadow) = Shadowed(scene, record.transform, "RecordScore", "0000", new Vector3(0, -0.25f, -0.1f), 0.6f, Color.white, local: true, order: 260);
        record.SetActive(false);
        game._newRecord = record;
    }

    private static (TextRenderer text, TextRenderer shadow) Shadowed(SceneBuilder scene, Transform parent, string name, string value, Vector3 position, float size, Color colour, bool local = false, int order = 200)
    {
        // The shadow is a second text, slightly right, down and farther back, one sorting step
        // below the real one. Both are returned because a new value has to be written to each, or
        // the old one shows through behind.
        var shadow = Text(scene, name + "Shadow", value, position + new Vector3(0.04f, -0.04f, 0.01f), size, BQPalette.Shadow, order, parent, local);
        var text = Text(scene, name, value, position, size, colour, order + 1, parent, local);
        return (text, shadow);
    }

    private static TextRenderer Text(SceneBuilder scene, string name, string value, Vector3 position, float size, Color colour, int order, Transform? parent = null, bool local = false)
    {
        var go = scene.Create(name, parent);
        // With local, the position counts from the parent: the record title at (0, 0.75, -0.1)
        // under a panel at (0, 0.4, -3) lands at (0, 1.15, -3.1). Otherwise it is a world
        // position, whatever the parent's offset.
        if (local) go.transform.localPosition = position; else go.transform.position = position;
        var t = go.AddComponent<TextRenderer>();
        (t.text, t.characterSize, t.color, t.sortingOrder) = (value, size, colour, order);
        return t;
    }

    /// <summary>
    /// A button on a slot that the alignment moves to the screen's edge: the button sits half its width inside
    /// the slot, so that on a narrow screen it lies whole at the edge rather than cut in half by it.
    /// </summary>
    private static SpriteRenderer Button(SceneBuilder scene, string name, Sprite sprite, Vector3 position, bool left)
    {
        // For the left button inward is 0.6: the slot goes to -4.05 - 0.6 = -4.65 and the button,
        // 0.6 inside it, ends at -4.05 as asked. The right one mirrors this with -0.6.
        float inward = left ? ButtonHalf : -ButtonHalf;
        var slot = scene.Create(name + "Edge");
        slot.transform.position = position - new Vector3(inward, 0, 0);
        var align = slot.AddComponent<BQ_Align>();
        (align._alignLeft, align._alignRight) = (left, !left);
        var go = scene.Create(name, slot.transform);
        go.transform.localPosition = new Vector3(inward, 0, 0);
        var r = go.AddComponent<SpriteRenderer>();
        (r.sprite, r.sortingOrder) = (sprite, 150);
        // The touch box is 1.2 square, built from ButtonHalf like the inset, so the edge of the
        // button and the edge of its touch area coincide.
        go.AddComponent<BoxCollider>().size = new Vector3(2 * ButtonHalf, 2 * ButtonHalf, 0.2f);
        return r;
    }

    /// <summary>One hero's state set: the same six states, each hero with its own pace.</summary>
    public static AnimatorController HeroStates(int hero)
    {
        // The length of one running cycle: 0.32 for hero 0, down to 0.20 for hero 4. It reaches
        // zero before hero 11, so a much longer list of heroes needs another formula.
        float pace = 0.32f - hero * 0.03f;
        var c = new AnimatorController("Hero" + hero);
        // Looping clips end on the key they began with, so the repeat shows no jump.
        c.AddState(new AnimatorState("Idle", loop: true).Bind("", new AnimationClip("Idle", 1.2f, loop: true)
            .ScaleKey(0, Vector3.One).ScaleKey(0.6f, new Vector3(1.05f, 0.95f, 1)).ScaleKey(1.2f, Vector3.One)));
        c.AddState(new AnimatorState("Run", loop: true).Bind("", new AnimationClip("Run", pace, loop: true)
            .PositionKey(0, Vector3.Zero).PositionKey(pace / 2, new Vector3(0, 0.08f, 0)).PositionKey(pace, Vector3.Zero)
            .RotationKey(0, new Vector3(0, 0, -4)).RotationKey(pace / 2, new Vector3(0, 0, 4)).RotationKey(pace, new Vector3(0, 0, -4))));
        // The single position key puts the picture back to zero; without it a jump begun in
        // mid-step could keep some of the lift of 0.08 from Run.
        c.AddState(new AnimatorState("Jump").Bind("", new AnimationClip("Jump", 0.2f).RotationKey(0, Vector3.Zero).RotationKey(0.2f, new Vector3(0, 0, 12)).PositionKey(0, Vector3.Zero)));
        c.AddState(new AnimatorState("Dive").Bind("", new AnimationClip("Dive", 0.1f).RotationKey(0, Vector3.Zero).RotationKey(0.1f, new Vector3(0, 0, -35))));
        // A full turn, so the hero ends the slash facing as it began.
        c.AddState(new AnimatorState("Slash").Bind("", new AnimationClip("Slash", 0.165f).RotationKey(0, Vector3.Zero).RotationKey(0.165f, new Vector3(0, 0, -360))));
        c.AddState(new AnimatorState("Stunned", loop: true).Bind("", new AnimationClip("Stunned", 0.2f, loop: true)
            .RotationKey(0, new Vector3(0, 0, -15)).RotationKey(0.1f, new Vector3(0, 0, 15)).RotationKey(0.2f, new Vector3(0, 0, -15))));
        return c;
    }
}

/// <summary>Shows the game list's arrows on the start screen only, so that they never lie over a run.</summary>
public sealed class BQ_ArrowsOnStart : Component
{
    public GameObject? arrows;

    protected override void LateUpdate()
    {
        // Without a game controller the comparison is false and the arrows are hidden.
        bool show = BQ_GameController.instance?._mode == "StartScreen";
        if (arrows != null && arrows.activeSelf != show) arrows.SetActive(show);
    }
}

/// <summary>Shows the picture of the hero whose state set the animator plays.</summary>
public sealed class BQ_HeroLook : Component
{
    private Animator? _anim;
    private SpriteRenderer? _renderer;
    /// <summary>
    /// The state set whose picture is on screen. It starts null, so the first set found always
    /// draws, and later frames do nothing until the set changes.
    /// </summary>
    private AnimatorController? _shown;

    protected override void Start() => (_anim, _renderer) = (GetComponent<Animator>(), GetComponent<SpriteRenderer>());

    protected override void LateUpdate()
    {
        if (_anim == null || _renderer == null || _anim.runtimeAnimatorController == _shown) return;
        _shown = _anim.runtimeAnimatorController;
        // IndexOf gives -1 for a set that is not in the list; Max below turns that into hero 0,
        // which is also the answer without a game controller.
        int hero = BQ_GameController.instance?._playerSprites.IndexOf(_shown) ?? 0;
        // Uses the same 110 as the first picture in Hero, so changing heroes does not change the
        // size.
        _renderer.sprite = BQArt.Sheet.Sprite(BQArt.Pic.Hero0 + Math.Max(0, hero), 110);
    }
}
