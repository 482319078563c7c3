using System.Numerics;
using BrenvikGameEssentials_InApp_Vexlume;
using Engine;
using static InApp_Vexlume.VexlumeTuning;

namespace InApp_Vexlume;

/// <summary>
/// "Vexlume_Game": a board of 10 x 20 cells over a bright background, the preview and the texts beside
/// it, the play buttons along the bottom and down the side, the floating messages, and the grid that
/// plays the level manager's current level.
/// </summary>
public sealed partial class VexlumeGameScene : SceneDefinition
{
    public const string SceneName = "Vexlume_Game";
    /// <summary>The shipped level table, a text resource.</summary>
    public const string LevelTableResource = "VexlumeLevelTable.xml";

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        _ = VexlumeArt.Sheet.Texture;
        // The panel's pictures are painted now, so that the level end shows its panel without a pause.
        _ = BrenvikGameEssentials_InApp_Vexlume.VexlumePopupArt.Set;
        var camObject = scene.Create("Main Camera");
        camObject.tag = "MainCamera";
        camObject.transform.position = new Vector3(0, 0, -10);
        var cam = camObject.AddComponent<Camera>();
        cam.orthographicSize = ViewHalfHeight;
        cam.backgroundColor = VexlumePalette.Backgrounds[0].top;
        camObject.AddComponent<CameraRatio>().isBasedOnWidth = true;
        camObject.AddComponent<TextTool>();
        cam.cullingMask = ~(1 << BackdropLayer);
        var backdrop = Backdrop(scene);

        // Back is the game's own home step (the controls read it); the shell controller only leads to the hub.
        VexlumeModule.Instance.AddFrame(scene);
        Background(scene, backdrop);
        var board = Board(scene);

        var table = scene.Create<VEXLUME.GameStateData>("GameStateData");
        table.xmlTextAsset = LevelTable();
        scene.Create<EffectsManager>("EffectsManager").effects = VexlumeEffects.Templates();

        var root = scene.Create("Game");
        var gridObject = scene.Create("Grid", root.transform);
        var grid = gridObject.AddComponent<Grid>();
        grid.rows = Rows;
        grid.cols = Cols;
        grid.textSize = TextSize;
        grid.laserWidth = LaserWidth;
        grid.laserDurationInSeconds = LaserSeconds;
        grid.upperLeftPoint = Point(scene, gridObject, "UpperLeftPoint", UpperLeft);
        grid.lowerRightPoint = Point(scene, gridObject, "LowerRightPoint", LowerRight);
        grid.levelPoint = Point(scene, gridObject, "LevelPoint", LevelPoint);
        grid.scorePoint = Point(scene, gridObject, "ScorePoint", ScorePoint);
        for (int j = 0; j < 3; j++)
        {
            var p = Point(scene, gridObject, "NextCellItemPoint" + j.ToString(System.Globalization.CultureInfo.InvariantCulture), PreviewCentre + new Vector3((j - 1) * (PreviewBlock + 0.05f), 0, 0));
            p.localScale = new Vector3(PreviewBlock, PreviewBlock, 1);
            grid.nextCellItemPoints[j] = p;
        }
        grid.cellItemTemplates = Enumerable.Range(1, 14).Select(t => (ObjectTemplate?)BlockTemplate(t)).ToArray();
        grid.cameraGridCells = scene.Create("CameraGridCells");
        grid.lineEffectTemplate = RunLineTemplate;
        grid.floatingText = Messages(scene);
        grid.panelTemplate = BrenvikGameEssentials_InApp_Vexlume.VexlumePopup.Template;
        PlayButtons(scene, grid);

        Music(scene);

        var play = scene.Create<Ovoleta.Shell.PlayArea>("Play Field");
        play.transform.position = BoardCentre;
        play.size = new Vector2(Cols * CellSize, Rows * CellSize);
        _ = board;
        DeveloperTools(scene, grid);
    }

    /// <summary>
    /// Behind the developer switch only: the debug window with the level constructor, and the window that
    /// makes a won or a lost panel.
    /// </summary>
    private static void DeveloperTools(SceneBuilder scene, Grid grid)
    {
        if (!Ovoleta.Essentials.DeveloperSwitch.On(scene.Host)) return;
        var debug = scene.Create<FPS>("FPS");
        debug.restartEventListener = grid.gameObject;
        debug.fpsLimit = 60;
        var panels = VexlumeKit.Instance.AddTestValues(scene.Create("TestValues"));
        panels.levelCompletedTemplate = VexlumePopup.Template;
        // Under the frame-rate badge, clear of the trio's entry columns.
        panels.windowRect = panels.windowRect with { y = 40 };
    }

    private static string LevelTable()
    {
        using var stream = typeof(VexlumeGameScene).Assembly.GetManifestResourceStream(LevelTableResource);
        if (stream == null) return "";
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>One block template per cell type: its picture on the sheet, its sound, its kind.</summary>
    public static ObjectTemplate BlockTemplate(int type)
    {
        var kind = (CellItem.CELL_TYPE)type;
        return new ObjectTemplate(kind.ToString(), go =>
        {
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = VexlumeArt.Block(type);
            r.sortingOrder = BlockOrder;
            go.AddComponent<AudioSource>().clip = VexlumeSounds.Of(kind);
            go.AddComponent<CellItem>().cellType = kind;
        });
    }

    /// <summary>The game's scenes, by build index, where the music plays.</summary>
    public static readonly string[] MusicScenes = { SceneName, "Vexlume_Entry_Page", "Vexlume_Level_Manager" };

    /// <summary>The music player, which carries on from the game's page before this scene when it plays the same tune.</summary>
    public static void Music(SceneBuilder scene)
    {
        var go = scene.Create(MusicController.ObjectName);
        go.tag = MusicController.Tag;
        var source = go.AddComponent<AudioSource>();
        source.clip = VexlumeSounds.Music;
        source.loop = true;
        source.volume = 0.6f;
        go.AddComponent<MusicController>().LevelSceneNumber = MusicScenes.Select(scene.Host.Scenes.IndexOf).Where(i => i >= 0).ToArray();
    }

    /// <summary>The glowing line drawn over a cleared run.</summary>
    public static readonly ObjectTemplate RunLineTemplate = new("RunLine", go =>
    {
        var line = go.AddComponent<LineRenderer>();
        line.startColor = Color.Rgb(255, 255, 200);
        line.endColor = Color.Rgb(255, 230, 90);
        line.sortingOrder = PopupOrder - 2;
    });

    private static Transform Point(SceneBuilder scene, GameObject parent, string name, Vector3 at)
    {
        var go = scene.Create(name, parent.transform);
        go.transform.position = at;
        return go.transform;
    }

    /// <summary>The background picture's size in the view: a little larger than the view, so no edge of it shows.</summary>
    private static readonly Vector2 PictureSize = new(ViewHalfWidth * 2.2f, ViewHalfHeight * 2.1f);
    /// <summary>How many pictures side by side the backdrop holds: an odd number, so that the middle one lies where the view's picture does.</summary>
    private const int BackdropTiles = 5;

    private static void Background(SceneBuilder scene, MeshRenderer backdrop)
    {
        var bg = Picture(scene, "Background", 20, PictureSize, VexlumeBackgrounds.All[0]);
        var random = bg.gameObject.AddComponent<RandomBackground>();
        random.textures = VexlumeBackgrounds.All.ToList();
        random.backdrop = backdrop;
        random.backdropTextures = random.textures;
    }

    /// <summary>
    /// The fitted view keeps the reference shape, its height the window's in a wide window, so the board is
    /// as large as the window lets it be; a camera of its own fills the rest of the window with the same
    /// picture repeated sideways at the same size and place, so the sky and its bubbles go on past the
    /// view's edges without a seam and no bars frame the game.
    /// </summary>
    private static MeshRenderer Backdrop(SceneBuilder scene)
    {
        var camObject = scene.Create("Backdrop Camera");
        camObject.transform.position = new Vector3(0, 0, -10);
        var cam = camObject.AddComponent<Camera>();
        cam.orthographicSize = ViewHalfHeight;
        cam.depth = -1;
        cam.cullingMask = 1 << BackdropLayer;
        cam.backgroundColor = VexlumePalette.Backgrounds[0].bottom;
        var r = Picture(scene, "Backdrop", 30, PictureSize with { X = PictureSize.X * BackdropTiles }, VexlumeBackgrounds.All[0]);
        r.sharedMaterial!.mainTextureScale = new Vector2(BackdropTiles, 1);
        r.gameObject.layer = BackdropLayer;
        return r;
    }

    /// <summary>A picture on a quad of its own material, behind everything.</summary>
    private static MeshRenderer Picture(SceneBuilder scene, string name, float z, Vector2 size, Texture texture)
    {
        var go = scene.Create(name);
        go.transform.position = new Vector3(0, 0, z);
        go.transform.localScale = new Vector3(size, 1);
        go.AddComponent<MeshFilter>().sharedMesh = MeshPrimitives.Quad();
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = new Material(Material.FindShader("Unlit/Texture")!) { name = name, mainTexture = texture };
        r.sortingOrder = BackgroundOrder;
        return r;
    }

    private static GameObject Board(SceneBuilder scene)
    {
        var size = new Vector2(Cols * CellSize, Rows * CellSize);
        var rim = Shape(scene, "BoardRim", BoardCentre + new Vector3(0, 0, 5), size + new Vector2(0.36f, 0.36f), VexlumePalette.BoardRim, BoardOrder - 1, 0.06f);
        var board = Shape(scene, "Board", BoardCentre + new Vector3(0, 0, 4), size + new Vector2(0.1f, 0.1f), VexlumePalette.Board, BoardOrder, 0.04f);
        Dims(board, 0.45f);
        Dims(rim, 0.45f);
        var preview = Shape(scene, "PreviewBox", PreviewCentre + new Vector3(0, 0.15f, 5), new Vector2(PreviewBlock * 3 + 0.5f, PreviewBlock + 1.1f), VexlumePalette.Board, BoardOrder, 0.25f);
        Dims(preview, 0.45f);
        return board.gameObject;
    }

    /// <summary>Seen in its own colour while the game runs, faded otherwise.</summary>
    private static void Dims(Renderer r, float off)
    {
        var dim = r.gameObject.AddComponent<MaterialAlphaState>();
        dim.alphaOnState = r.color.a;
        dim.alphaOffState = off;
    }

    private static ShapeRenderer Shape(SceneBuilder scene, string name, Vector3 at, Vector2 size, Color colour, int order, float roundness)
    {
        var go = scene.Create(name);
        go.transform.position = at;
        var r = go.AddComponent<ShapeRenderer>();
        r.shape = ShapeKind.RoundedRectangle;
        r.size = size;
        r.roundness = roundness;
        r.color = colour;
        r.sortingOrder = order;
        return r;
    }

    private static FloatingText Messages(SceneBuilder scene)
    {
        var canvas = Ovoleta.Shell.CanvasParts.Canvas(scene, "Messages", 30);
        var stage = Ovoleta.Shell.CanvasParts.Node(canvas, "Floating Message");
        Ovoleta.Shell.CanvasParts.Fixed(stage, new Vector2(0.5f, 0.6f), new Vector2(900, 160));
        var floating = stage.AddComponent<FloatingText>();
        floating.color = Color.Rgb(255, 235, 90);
        floating.fontSize = 84;
        var onBoard = stage.AddComponent<BoardMessageStage>();
        // Level with the upper third of the board, where the falling trio and the hand are seldom.
        onBoard.centre = BoardCentre + new Vector3(0, Rows * CellSize * 0.2f, 0);
        onBoard.width = Cols * CellSize - 0.3f;
        return floating;
    }
}
