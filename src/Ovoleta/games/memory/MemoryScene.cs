/*
 * Builds the whole scene in code: camera and sky, sounds, title, menu, table and the game list's
 * arrows. Build first gets a ViewOrientation from AddCamera, and Turn then registers a portrait
 * and a landscape place with it for each movable object. Menu and Play each return a panel, which
 * Build hands to Game so that Game and the size buttons can switch between them. CardTemplate and
 * EffectTemplate are recipes given to BrenvikMemory, and cards and bursts are made from them
 * later.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace BrenvikInAppMemory;

/// <summary>
/// The memory card game: the menu (title, sound switch, six table sizes) and the table with its time,
/// tries and praise. Designed for a portrait screen, with a landscape arrangement for a wide window.
/// Back and Return lead from the table to the menu and from the menu to the hub.
/// </summary>
public sealed class MemoryScene : SceneDefinition
{
    public const string SceneName = "Memory";

    /// <summary>The table sizes of the menu; 3 x 3 is dealt one row or column more or less.</summary>
    public static readonly (int rows, int cols)[] Sizes = { (2, 2), (2, 3), (3, 3), (3, 4), (4, 4), (4, 5) };

    /// <summary>
    /// Sorting orders, lowest at the back. The gaps leave room between layers: the muted mark is
    /// drawn at 5 over its button at 4, and the solved burst at 5 between the cards and the praise.
    /// </summary>
    private const int SkyOrder = 0, CardOrder = 2, ButtonOrder = 4, LabelOrder = 6;
    private static readonly Color Ink = Color.Rgb(70, 36, 100);

    /// <summary>Configuration key; a table size of the menu such as "4x5" opens the scene on that table, for benchmarks.</summary>
    public const string StartKey = "memory-start";

    public override string Name => SceneName;

    /// <summary>
    /// Built on first use and shared by the back and the face of each card, so a change to the mesh
    /// shows on all of them.
    /// </summary>
    private static readonly Lazy<Mesh> CardQuad = new(() => MeshPrimitives.Quad(0.92f, 0.92f));

    public override void Build(SceneBuilder scene)
    {
        // The camera comes first because Title, Menu and Play all add their placements to the
        // ViewOrientation it returns.
        var turn = AddCamera(scene);
        MemoryModule.Instance.AddFrame(scene);
        var sounds = scene.Create("Audio Controller");
        sounds.AddComponent<AudioSource>();
        sounds.AddComponent<AudioController>().audioClips = MemorySounds.Clips;

        var game = scene.Create<Game>("Game");
        var title = Quad(scene, "Title", null, MemoryTitleArt.Material(), new Vector2(0, 40), new Vector2(40, 10), ButtonOrder);
        Label(scene, title.transform, "Text", "Memory", new Vector2(0.08f, 0.02f), 0.6f, Color.white);
        title.AddComponent<InputController>();
        // Button sends ButtonAction on release, and the Title component added next receives it.
        // The other tappable objects pair Button with their own receiver in the same way.
        title.AddComponent<Button>().canAnimate = true;
        var t = title.AddComponent<Title>();
        t.menuTexture = MemoryTitleArt.Menu;
        t.gamePlayTexture = MemoryTitleArt.Play;
        Turn(turn, title, new Vector2(0, 40), new Vector2(0, 26));

        game.menu = Menu(scene, turn);
        var (play, memory) = Play(scene, turn);
        game.gamePlay = play;
        game.memory = memory;
        // The game starts in State.MENU, so the table is hidden until a size button's ButtonAction
        // activates it.
        play.SetActive(false);
        var start = scene.Host.App.ConfigValue(StartKey).Trim();
        // Only a listed size in exactly this form counts: "4x5" matches, while "5x4", "4 x 5" and
        // an empty value leave the menu open. The match also guarantees that Menu, called above,
        // has made a button of that name.
        if (Sizes.Any(z => z.rows.ToString(CultureInfo.InvariantCulture) + "x" + z.cols.ToString(CultureInfo.InvariantCulture) == start))
            scene.Host.Find("Size " + start)!.AddComponent<PressAtStart>();

        Ovoleta.Hub.GameListControls.Add(scene);
        // The arrows are looked up by name, so this must follow GameListControls.Add. The watcher
        // sits on the Game object, not on the arrows it switches off, so hiding them doesn't stop
        // it.
        game.gameObject.AddComponent<MenuArrows>().arrows = scene.Host.Find(Ovoleta.Hub.GameListControls.CanvasName);
    }

    private static ViewOrientation AddCamera(SceneBuilder scene)
    {
        var camObject = scene.Create("Main Camera");
        camObject.tag = "MainCamera";
        camObject.transform.position = new Vector3(0, 0, -10);
        var cam = camObject.AddComponent<Camera>();
        cam.orthographicSize = 48;
        cam.backgroundColor = Color.Rgb(255, 214, 236);
        camObject.AddComponent<CameraRatio>();
        var turn = camObject.AddComponent<ViewOrientation>();
        // Size is half the view's height. Portrait shows 96 units of height and, at 640 by 960, 64
        // of width; landscape shows 64 by 96 the other way round. Positions given to Turn have to
        // fit these two frames.
        turn.portrait = new ViewOrientation.Orientation { cameraSize = 48, cameraWidth = 640, cameraHeight = 960 };
        turn.landscape = new ViewOrientation.Orientation { cameraSize = 32, cameraWidth = 960, cameraHeight = 640 };
        // At 100 by 100 the sky covers the longer side, 96 units, in both orientations. It is then
        // moved to z 40, behind everything else.
        var sky = Quad(scene, "Sky", null, MemoryArt.Material(MemoryArt.Pic.Sky), Vector2.Zero, new Vector2(100, 100), SkyOrder);
        sky.transform.position = new Vector3(0, 0, 40);
        Ovoleta.Shell.WindowBackdrop.Behind(scene, cam, sky);
        return turn;
    }

    private static void Turn(ViewOrientation turn, GameObject go, Vector2 portrait, Vector2 landscape)
    {
        // Both placements keep the depth the object has now, so set its z before calling this.
        // Positions are local to the parent, and the object starts in its portrait place.
        float z = go.transform.localPosition.Z;
        go.transform.localPosition = new Vector3(portrait, z);
        turn.portrait.objList.Add(new ViewOrientation.Placement(go, new Vector3(portrait, z)));
        turn.landscape.objList.Add(new ViewOrientation.Placement(go, new Vector3(landscape, z)));
    }

    private static GameObject Menu(SceneBuilder scene, ViewOrientation turn)
    {
        var panel = scene.Create("Menu");
        var sound = Quad(scene, "Sound", panel.transform, MemoryArt.Material(MemoryArt.Pic.SoundOn), Vector2.Zero, new Vector2(10, 10), ButtonOrder);
        // ButtonSound shows and hides child 0, so this mark must stay the sound quad's first
        // child. Its size of one is in the parent's scale and covers the whole button; the small
        // negative z puts it nearer the camera.
        Quad(scene, "Muted", sound.transform, MemoryArt.Material(MemoryArt.Pic.SoundOff), Vector2.Zero, Vector2.One, ButtonOrder + 1).transform.localPosition = new Vector3(0, 0, -0.1f);
        sound.AddComponent<InputController>();
        sound.AddComponent<Button>().canAnimate = true;
        sound.AddComponent<ButtonSound>();
        Turn(turn, sound, new Vector2(24, 28), new Vector2(40, 26));
        var hint = Label(scene, panel.transform, "Hint", "Find the pairs!", Vector2.Zero, 4, Ink);
        Turn(turn, hint.gameObject, new Vector2(0, 20), new Vector2(0, 15));
        for (int k = 0; k < Sizes.Length; k++)
        {
            var (rows, cols) = Sizes[k];
            // Build finds this button again by its name, "Size 4x5" for example, so both places
            // must write the name alike.
            var button = Quad(scene, "Size " + rows.ToString(CultureInfo.InvariantCulture) + "x" + cols.ToString(CultureInfo.InvariantCulture), panel.transform,
                MemoryArt.Material(MemoryArt.Pic.SizeButton), Vector2.Zero, new Vector2(17, 17), ButtonOrder);
            Label(scene, button.transform, "Label", rows.ToString(CultureInfo.InvariantCulture) + " x " + cols.ToString(CultureInfo.InvariantCulture), new Vector2(0, 0.02f), 0.3f, Color.white);
            button.AddComponent<InputController>();
            button.AddComponent<Button>().canAnimate = true;
            var size = button.AddComponent<ButtonCategory>();
            (size.rows, size.cols) = (rows, cols);
            // Portrait has two columns and three rows, landscape three columns and two rows. The
            // last button, k = 5, lands at (10, -32) in portrait and at (24, -19) in landscape.
            Turn(turn, button, new Vector2(-10 + 20 * (k % 2), 6 - 19 * (k / 2)), new Vector2(-24 + 24 * (k % 3), 1 - 20 * (k / 3)));
        }
        return panel;
    }

    private static (GameObject panel, BrenvikMemory memory) Play(SceneBuilder scene, ViewOrientation turn)
    {
        var panel = scene.Create("GamePlay");
        var memory = panel.AddComponent<BrenvikMemory>();
        var root = scene.Create("Answers", panel.transform);
        // In landscape the cards' root moves left to make room for the time and tries, which go
        // from below the table to its right at x 30.
        Turn(turn, root, new Vector2(0, 4), new Vector2(-16, -5));
        memory.answersRoot = root.transform;
        memory.width = 60;
        memory.height = 52;
        memory.buttonAnswerTemplate = CardTemplate;
        memory.effects = EffectTemplate;
        // The two lists are filled in step, so one index gives both a picture's texture and its
        // region. The first ten values of Pic must therefore stay the card pictures.
        for (int p = 0; p < MemoryArt.Pictures; p++)
        {
            memory.backTextures.Add(MemoryArt.Sheet.Texture);
            memory.backRegions.Add(MemoryArt.Region(p));
        }
        memory.timeLabel = Label(scene, panel.transform, "Time", "", Vector2.Zero, 3.6f, Ink);
        memory.triesLabel = Label(scene, panel.transform, "Tries", "", Vector2.Zero, 3.6f, Ink);
        Turn(turn, memory.timeLabel.gameObject, new Vector2(0, -30), new Vector2(30, 4));
        Turn(turn, memory.triesLabel.gameObject, new Vector2(0, -36), new Vector2(30, -4));
        // A child of the cards' root, so it moves with the table when the view turns. It stays
        // hidden until ButtonAnswer.PlaySolvedSoundWords fills in the text and shows it.
        memory.rightAnswerLabel = Label(scene, root.transform, "Praise", "", Vector2.Zero, 9, Color.Rgb(255, 105, 170));
        memory.rightAnswerLabel.gameObject.SetActive(false);
        return (panel, memory);
    }

    /// <summary>One card: its back shows at rest; the picture on its far side shows once it has turned half round.</summary>
    public static ObjectTemplate CardTemplate { get; } = new("Card", root =>
    {
        var host = root.Host;
        // The turning part is a child, so the card's root keeps its own rotation. ButtonAnswer
        // hides a solved card through this parent.
        var answer = host.CreateObject("Answer", root.transform);
        answer.AddComponent<MeshFilter>().sharedMesh = CardQuad.Value;
        var back = answer.AddComponent<MeshRenderer>();
        back.sharedMaterial = MemoryArt.Material(MemoryArt.Pic.Back);
        back.sortingOrder = CardOrder;
        answer.AddComponent<ButtonAnswer>();
        answer.AddComponent<InputController>();
        answer.AddComponent<Button>();
        // Must stay the first child of Answer, because PlayRotationAnimation looks for the bounce
        // on child 0. It lies just behind the back and is turned 180 degrees, so it faces the
        // camera when OpenItem ends at 180.
        var face = host.CreateObject("Face", answer.transform);
        face.transform.localPosition = new Vector3(0, 0, 0.01f);
        face.transform.localEulerAngles = new Vector3(0, 180, 0);
        face.AddComponent<MeshFilter>().sharedMesh = CardQuad.Value;
        var picture = face.AddComponent<MeshRenderer>();
        picture.sharedMaterial = MemoryArt.Material(MemoryArt.Pic.Apple);
        picture.sortingOrder = CardOrder;
        // Swells to 1.18 by 0.15 s and is back at 1 by 0.4 s, so the face ends at the scale it
        // started with. As the default clip it runs on a plain Play().
        var bounce = new AnimationClip("Found", 0.4f).ScaleKey(0, Vector3.One).ScaleKey(0.15f, new Vector3(1.18f, 1.18f, 1)).ScaleKey(0.4f, Vector3.One);
        face.AddComponent<Engine.Animation>().clip = bounce;
    });

    /// <summary>The solved table's burst: a big star.</summary>
    public static ObjectTemplate EffectTemplate { get; } = new("Solved Effect", go =>
    {
        go.transform.localScale = new Vector3(30, 30, 1);
        go.AddComponent<MeshFilter>().sharedMesh = Ovoleta.Games.Puzzle.PuzzleSceneParts.QuadMesh;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = MemoryArt.Material(MemoryArt.Pic.Star);
        // Order 5 puts the star over the cards at 2 and under the praise at 6.
        r.sortingOrder = LabelOrder - 1;
    });

    private static GameObject Quad(SceneBuilder scene, string name, Transform? parent, Material material, Vector2 at, Vector2 size, int order) =>
        Ovoleta.Games.Puzzle.PuzzleSceneParts.Quad(scene, name, parent, material, at, size, order);

    private static TextRenderer Label(SceneBuilder scene, Transform parent, string name, string text, Vector2 at, float height, Color colour) =>
        Ovoleta.Games.Puzzle.PuzzleSceneParts.Label(scene, parent, name, text, at, height, colour, LabelOrder);

    /// <summary>Presses its size button once the scene runs.</summary>
    public sealed class PressAtStart : Component
    {
        /// <summary>
        /// Waits for Start because ButtonAction does nothing until Game.Awake has set
        /// Game.Instance, and it needs the panels that Build assigns.
        /// </summary>
        protected override void Start() => GetComponent<ButtonCategory>()?.ButtonAction();
    }

    /// <summary>The game list's arrows show on the menu only.</summary>
    public sealed class MenuArrows : Component
    {
        public GameObject? arrows;

        /// <summary>
        /// Runs after the Update calls, so a change of state made there shows in the same frame.
        /// Without a Game the comparison is false and the arrows are hidden.
        /// </summary>
        protected override void LateUpdate()
        {
            bool show = Game.Instance?.state == Game.State.MENU;
            if (arrows != null && arrows.activeSelf != show) arrows.SetActive(show);
        }
    }
}
