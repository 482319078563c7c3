/*
 * Assembles a complete 2048 scene in code, leaving the game's own parts to the type parameters and
 * the abstract properties. Build lays out two camera views, one on the board and one on a distant
 * levels place, then creates the game component and hands it the cameras, the sparkles, the
 * game-over panel and the templates for board, cells and tiles. The game has to exist before the
 * canvas, because the panel's button is given its newGame action. After that the nested FitBoard
 * on both cameras resizes their view each frame.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Puzzle.G2048;

/// <summary>
/// A 2048 scene, built once for both games: the board background, the sixteen cell squares, the tile
/// template tagged "Tile", the score and best labels, the board view and the levels view with its
/// trophy and sparkles, the game-over panel with its new-game button, the sounds and the shell's
/// controller (Back leaves for the hub). <typeparamref name="TGame"/>, <typeparamref name="TTile"/> and
/// <typeparamref name="TAnimator"/> are the game's own components.
/// </summary>
public abstract class G2048SceneBase<TGame, TTile, TAnimator> : SceneDefinition
    where TGame : Game2048Core, new() where TTile : TileCore, new() where TAnimator : TileAnimatorCore, new()
{
    /// <summary>Where the levels view looks: well away from the board.</summary>
    public static readonly Vector3 LevelsPlace = new(40, 0, 0);

    private static readonly Color Ink = Color.Rgb(70, 36, 100);

    /// <summary>The game the scene belongs to.</summary>
    protected abstract Ovoleta.Shell.GameModule Module { get; }
    protected abstract G2048Art Art { get; }
    protected abstract Color Sky { get; }
    protected abstract Color Accent { get; }

    public override void Build(SceneBuilder scene)
    {
        Module.AddFrame(scene);
        // Read once into a local, so the trophy, board, cell and tile materials come from one art
        // instance, including those the template callbacks fetch later.
        var art = Art;

        // Raised 0.55 above y = 0: with a half height of 4.9 the view runs from -4.35 to 5.45,
        // leaving more room at the top, where the score pills are anchored.
        var main = MakeCamera(scene, "Main Camera", new Vector3(0, 0.55f, -10));
        main.gameObject.tag = "MainCamera";
        var levels = MakeCamera(scene, "Levels Camera", LevelsPlace + new Vector3(0, 0, -10));
        // Starts disabled so that only the board view draws; the game receives both cameras below.
        levels.enabled = false;

        var trophy = PuzzleSceneParts.Quad(scene, "Trophy", null, art.Material(G2048Art.Pic.Trophy), new Vector2(LevelsPlace.X, LevelsPlace.Y + 0.6f), new Vector2(4.2f, 4.2f), 1);
        // Puts the trophy at z = 0, behind the sparks at z = -1 as seen from the camera at z =
        // -10.
        trophy.transform.position = new Vector3(LevelsPlace.X, LevelsPlace.Y + 0.6f, 0);
        var sparks = scene.Create<ParticleBurst>("Levels Particles");
        sparks.transform.position = LevelsPlace + new Vector3(0, 0.6f, -1);
        // Enabling the object must not set off the burst; the game holds the reference through
        // levelsParticles.
        sparks.burstOnEnable = false;
        sparks.burstCount = 40;
        sparks.rate = 24;
        sparks.lifetime = 1.4f;
        sparks.minSpeed = 1.5f;
        sparks.maxSpeed = 4.5f;
        sparks.gravity = new Vector3(0, -2.5f, 0);
        sparks.startSize = 0.35f;
        sparks.endSize = 0.08f;
        sparks.colors = new[] { Color.Rgb(255, 220, 70), Color.Rgb(255, 120, 180), Color.Rgb(120, 200, 255), Color.white };

        Sound(scene, "MoveSound", G2048Sounds.Move.Value);
        Sound(scene, "New Level", G2048Sounds.NewLevel.Value);
        Sound(scene, "GameOverSound", G2048Sounds.GameOver.Value);

        var game = scene.Create<TGame>("Game");
        game.gameOver = Canvas(scene, game.newGame);
        game.levelsParticles = sparks;
        game.mainCamera = main;
        game.levelsCamera = levels;
        game.backGroundTemplate = new ObjectTemplate("BackGround", go =>
        {
            go.transform.localScale = new Vector3(6.3f, 6.3f, 1);
            AddQuad(go, art.Material(G2048Art.Pic.Board), 0);
            // A swipe moves the tiles: the board is what the child watches, so nothing may lie on it.
            var area = go.AddComponent<Ovoleta.Shell.PlayArea>();
            (area.size, area.view) = (new Vector2(6.3f, 6.3f), main);
        });
        // Four cells of 1.36 take 5.44 of the board's 6.3, which leaves 0.86, or about 0.17 for
        // each of five equal gaps. Changing either scale changes that spacing.
        game.cell = new ObjectTemplate("Cell", go =>
        {
            go.transform.localScale = new Vector3(1.36f, 1.36f, 1);
            AddQuad(go, art.Material(G2048Art.Pic.Cell), 1);
        });
        // Fetched outside the callback, so the tiles are handed the same array instead of a new
        // set each. It needs at least one entry, as looks[0] is the starting material.
        var looks = art.TileMaterials();
        game.slider = new ObjectTemplate("Tile", go =>
        {
            go.tag = Game2048Core.TileTag;
            go.transform.localScale = TileAnimatorCore.PoppedScale;
            AddQuad(go, looks[0], 2);
            go.AddComponent<TTile>().material = looks;
            go.AddComponent<TAnimator>();
        });

        Ovoleta.Hub.GameListControls.Add(scene);
    }

    /// <summary>
    /// The size 4.9 is half of FitBoard's height of 9.8 and only holds until FitBoard's first
    /// LateUpdate overwrites it, so a lasting change of framing belongs there.
    /// </summary>
    private Camera MakeCamera(SceneBuilder scene, string name, Vector3 at)
    {
        var go = scene.Create(name);
        go.transform.position = at;
        var cam = go.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 4.9f;
        cam.backgroundColor = Sky;
        go.AddComponent<FitBoard>();
        return cam;
    }

    /// <summary>
    /// The quad's size comes from the object's scale, since the mesh is shared. The order stacks
    /// board 0, cells 1 and tiles 2.
    /// </summary>
    private void AddQuad(GameObject go, Material material, int order)
    {
        go.AddComponent<MeshFilter>().sharedMesh = PuzzleSceneParts.QuadMesh;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = material;
        r.sortingOrder = order;
    }

    /// <summary>
    /// The source is not handed to the game as the cameras are; the object's name tells the three
    /// sounds apart.
    /// </summary>
    private static void Sound(SceneBuilder scene, string name, AudioClip clip) =>
        scene.Create<AudioSource>(name).clip = clip;

    /// <summary>The labels, the level texts and the game-over panel on one canvas.</summary>
    private GameObject Canvas(SceneBuilder scene, Action newGame)
    {
        var canvasObject = scene.Create("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.referenceResolution = new Vector2(640, 640);
        // Scales by the shorter side, so 640 units span it: a 1280 by 720 window matches height
        // (scale 1.125), a 360 by 720 one matches width (0.5625). Layouts under 640 units wide
        // therefore fit both shapes.
        canvas.matchWidthOrHeight = scene.Host.Screen.width >= scene.Host.Screen.height ? 1 : 0;

        Pill(scene, canvasObject.transform, "Score", "scoreText", -118);
        Pill(scene, canvasObject.transform, "Best", "hiScoreText", 118);

        Text(scene, canvasObject.transform, "levelText", "Level 2", new Vector2(0, 150), new Vector2(520, 90), 64, Accent);
        Text(scene, canvasObject.transform, "levelText 2", "Well done!", new Vector2(0, -170), new Vector2(520, 70), 40, Ink);

        var panel = scene.Create("GameOver", canvasObject.transform);
        panel.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(400, 250), new Vector2(0, -20));
        var back = panel.AddComponent<UiImage>();
        back.color = Color.Rgb(255, 255, 255, 235);
        back.roundness = 0.3f;
        Text(scene, panel.transform, "GameOverText", "Game Over", new Vector2(0, 60), new Vector2(380, 70), 52, Ink);
        var buttonObject = scene.Create("New Game", panel.transform);
        Ovoleta.Shell.CanvasParts.Fixed(buttonObject, new Vector2(0.5f, 0.5f), new Vector2(240, 76), new Vector2(0, -52));
        Ovoleta.Shell.CanvasParts.Button(buttonObject, Accent, 1, newGame);
        Text(scene, buttonObject.transform, "Label", "New Game", Vector2.Zero, new Vector2(240, 76), 34, Color.white);
        // Hidden only once filled; the title and button are its children and so appear and vanish
        // with it.
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// With centres at -118 and 118 and a width of 210, the two pills stay 26 units apart. The
    /// starting text has seven digits, the same form G2048Rules.Padded gives for 0.
    /// </summary>
    private static void Pill(SceneBuilder scene, Transform parent, string title, string name, float x)
    {
        var pill = scene.Create(title + "Pill", parent);
        pill.AddComponent<UiRect>().Place(new Vector2(0.5f, 1), new Vector2(210, 74), new Vector2(x, -48));
        var back = pill.AddComponent<UiImage>();
        back.color = Color.Rgb(255, 255, 255, 220);
        back.roundness = 1;
        // Lets pointer hits pass through the pill's background.
        back.raycastTarget = false;
        Text(scene, pill.transform, title + "Title", title, new Vector2(0, 18), new Vector2(200, 30), 20, Color.Rgb(150, 110, 170));
        Text(scene, pill.transform, name, "0000000", new Vector2(0, -12), new Vector2(200, 40), 32, Ink);
    }

    /// <summary>
    /// Anchored to the parent's middle, so the position is an offset from the centre of the canvas,
    /// panel, button or pill it hangs on.
    /// </summary>
    private static UiText Text(SceneBuilder scene, Transform parent, string name, string text, Vector2 at, Vector2 size, int fontSize, Color colour)
    {
        var go = scene.Create(name, parent);
        go.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), size, at);
        var t = go.AddComponent<UiText>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = colour;
        t.wordWrap = false;
        return t;
    }

    /// <summary>Keeps the board and its labels in view on any window shape, clear of the game list's arrows at the sides.</summary>
    public sealed class FitBoard : Component
    {
        /// <summary>
        /// World units that must stay visible; the width exceeds the 6.3 board by 1.35 on either
        /// side.
        /// </summary>
        public float width = 9.0f, height = 9.8f;

        protected override void LateUpdate()
        {
            var cam = GetComponent<Camera>();
            // A window without height would mean dividing by zero, so the last size is kept.
            if (cam == null || Screen.height <= 0) return;
            float aspect = (float)Screen.width / Screen.height;
            // The larger need wins. At 1280 by 720 the width asks for only 2.53, so 4.9 stands; at
            // 360 by 720 it asks for 4.5 / 0.5 = 9. The switch comes at an aspect of about 0.92.
            cam.orthographicSize = MathF.Max(height / 2, width / 2 / aspect);
        }
    }
}
