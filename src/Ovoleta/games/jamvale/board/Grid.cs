using System.Globalization;
using System.Numerics;
using Engine;
using LibTools;
using Ovoleta.Essentials;
using BrenvikInAppGameEssentials_Jamvale;

namespace BrenvikInApp_Jamvale;

/// <summary>The way the board's cameras look at it.</summary>
public enum ViewDirection { Up, Right, Down, Left }

/// <summary>
/// The board of the car puzzle: its geometry between two corner markers, the cell centres, the level's
/// blocks and moves, the level state and the play clock, the counter and clock labels, and the scene's
/// references that the other parts of the game use.
/// </summary>
public sealed class Grid : Component
{
    public enum STATE { Init = 0, Running = 1, Paused = 2, Finished = 3 }

    public static Grid? instance;
    public static readonly string BEST_SCORE_TAG = "LevelManager_BestScore";

    public ViewDirection cameraOrientation = ViewDirection.Right;
    public bool isAutoCarViewOffset = true;
    public bool enableBgAudio = true;
    public bool enableBabyBgAudio = true;
    public AudioSource? mainAudioSource;
    public List<AudioClip> mainAudioClipsRandom = new();
    public List<AudioClip> summerAudioClipsRandom = new();
    public List<AudioClip> autumnAudioClipsRandom = new();
    public List<AudioClip> winterAudioClipsRandom = new();
    public List<AudioClip> springAudioClipsRandom = new();
    public AudioClip? babiesBgAudioClip, snowImpactAudioClip, splashAudioClip;
    public ObjectTemplate? levelCompletedTemplate;
    public GameObject? buttonsObject, topMenuBarsObject;
    public GameObject? carsCameraObject;
    public GameObject? blocksCameraObject;
    public Material? lineMaterial;
    public int bestScoreMoves;
    public float bestScoreTimeDuration;
    public Transform? pool;
    public Renderer? bestClock, bestScorePanel;
    public Transform? levelNumber;
    public GameObject? carsPlane;
    public int SECONDS_FOR_THREE_STARS = 30;
    public int SECONDS_FOR_TWO_STARS = 60;
    public float gameTimeDuration;
    public STATE state;
    public int rows = 6, cols = 6;
    public Transform? upperLeftPoint, lowerRightPoint;
    public Transform? cornerTopLeft, cornerBottomRight;
    public Transform? movesCounterTransform, timeTransform;
    public Transform? movesCounterTransform2, timeTransform2;
    public List<Vector3> cells = new();
    public List<Block> blocks = new();
    public List<Move> moves = new();
    public float width, height;
    public float cellWidth, cellHeight;
    public VectorLine? vectorLine;
    /// <summary>The camera of the labels and of the pointer when there is no cars camera.</summary>
    public Camera? mainCamera;

    /// <summary>The top-left corner of the board.</summary>
    public Vector3 UpperLeft => upperLeftPoint?.position ?? Vector3.Zero;
    /// <summary>The bottom-right corner of the board.</summary>
    public Vector3 LowerRight => lowerRightPoint?.position ?? Vector3.Zero;

    protected override void Awake()
    {
        instance = this;
        blocks = new List<Block>();
        cells = new List<Vector3>();
        moves = new List<Move>();
        Measure();
    }

    /// <summary>Board size, clamped counts, cell size and cell centres from the corner markers.</summary>
    public void Measure()
    {
        var ul = UpperLeft;
        var lr = LowerRight;
        width = MathF.Abs(lr.X - ul.X);
        height = MathF.Abs(lr.Y - ul.Y);
        rows = Math.Clamp(rows, 6, 8);
        cols = Math.Clamp(cols, 6, 8);
        cellWidth = width / cols;
        cellHeight = height / rows;
        cells.Clear();
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
                cells.Add(new Vector3(ul.X + (c + 0.5f) * cellWidth, ul.Y - (r + 0.5f) * cellHeight, ul.Z));
    }

    protected override void Start() => Init();

    /// <summary>
    /// The board point under a screen point: where the cars camera's ray meets the cars' board, so that a
    /// held car stays under the pointer in every turn of the view. Without a cars camera, the main
    /// camera's world point.
    /// </summary>
    public Vector3 BoardPoint(Vector2 screen)
    {
        if (carsCameraObject?.GetComponent<Camera>() is { } cam)
        {
            var ray = cam.ScreenPointToRay(new Vector3(screen, 0));
            float depth = CarsBoardZ;
            if (MathF.Abs(ray.direction.Z) > 1e-5f)
            {
                float t = (depth - ray.origin.Z) / ray.direction.Z;
                if (t > 0)
                {
                    var hit = ray.origin + ray.direction * t;
                    return new Vector3(hit.X, hit.Y, 0);
                }
            }
        }
        var main = mainCamera ?? Camera.Main(Host);
        if (main == null) return Vector3.Zero;
        var w = main.ScreenToWorldPoint(new Vector3(screen, 0));
        return new Vector3(w.X, w.Y, 0);
    }

    /// <summary>The depth of the board the cars stand on.</summary>
    public float CarsBoardZ => (carsPlane?.transform.position.Z ?? 0) + Ovoleta.Games.Jamvale.JamvaleTuning.CarsZ;

    /// <summary>The camera the player sees the board through: the cars camera, else the main camera.</summary>
    public Camera? BoardCamera => carsCameraObject?.GetComponent<Camera>() ?? mainCamera ?? Camera.Main(Host);

    /// <summary>A board point (a cell centre, a corner) on the board the cars stand on, where the player sees it.</summary>
    public Vector3 OnCarsBoard(Vector3 board) => carsCameraObject?.GetComponent<Camera>() != null ? new Vector3(board.X, board.Y, CarsBoardZ) : board;

    /// <summary>Resets the level: state, clock and moves; the old blocks go at once and the scene's blocks are taken.</summary>
    public void Init()
    {
        state = STATE.Init;
        gameTimeDuration = 0;
        moves.Clear();
        foreach (var b in blocks.ToArray())
            if (b != null && !b.IsDestroyed) Host.DestroyImmediate(b.gameObject);
        blocks.Clear();
        blocks.AddRange(Host.FindObjectsOfType<Block>());
        pool = Host.Find("Pool")?.transform;
    }

    protected override void Update()
    {
        TextGui.Clear();
        if (state == STATE.Running) gameTimeDuration += Time.deltaTime;
    }

    protected override void LateUpdate()
    {
        if (state == STATE.Finished && LevelCompletedCore<JamvaleCopy>.instance is { IsDestroyed: false }) return;
        if (TextGui.instance is not { } gui) return;
        int big = (int)(0.35f * gui.fontSize), small = (int)(0.25f * gui.fontSize);
        if (bestScorePanel is { enabled: true })
        {
            Label(gui, bestScoreMoves.ToString(CultureInfo.InvariantCulture), movesCounterTransform2, big);
            Label(gui, TimeText(bestScoreTimeDuration), timeTransform2, small);
        }
        Label(gui, moves.Count.ToString(CultureInfo.InvariantCulture), movesCounterTransform, big);
        Label(gui, TimeText(gameTimeDuration), timeTransform, small);
    }

    private static void Label(TextGui gui, string text, Transform? at, int size)
    {
        if (at == null) return;
        var p = at.position;
        gui.Add(text, new Vector2(p.X, p.Y), size, Color.white);
    }

    /// <summary>A time as minutes, ":" and at least two digits of seconds: 75.3 s is "1:15", 9 s is "0:09".</summary>
    public static string TimeText(float t)
    {
        int minutes = (int)MathF.Abs(t / 60);
        int seconds = (int)(t % 60);
        return minutes.ToString("0", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>Shows (false) or hides (true) the game buttons and the top bar; true also brings the popup.</summary>
    public static void LevelCompleted(bool flag)
    {
        if (instance is not { } g) return;
        g.buttonsObject?.SetActive(!flag);
        g.topMenuBarsObject?.SetActive(!flag);
        if (flag && g.levelCompletedTemplate != null) g.Host.Instantiate(g.levelCompletedTemplate);
    }

    /// <summary>The debug grid: the board's row and column lines, over the cars where the player sees the board.</summary>
    public void DrawGrid()
    {
        DestroyVectorLine();
        var ul = UpperLeft;
        var lr = LowerRight;
        var points = new List<Vector3>((rows + cols) * 2 + 4);
        for (int j = 0; j <= rows; j++)
        {
            float y = ul.Y - j * cellHeight;
            points.Add(OnCarsBoard(new Vector3(ul.X, y, 0)));
            points.Add(OnCarsBoard(new Vector3(lr.X, y, 0)));
        }
        for (int c = 0; c <= cols; c++)
        {
            float x = ul.X + c * cellWidth;
            points.Add(OnCarsBoard(new Vector3(x, ul.Y, 0)));
            points.Add(OnCarsBoard(new Vector3(x, lr.Y, 0)));
        }
        vectorLine = new VectorLine("LINE_DRAW", points, lineMaterial, 3.5f, segments: true);
        vectorLine.Draw(Host, BoardCamera);
        if (Host.Find(VectorCam.ObjectName)?.GetComponent<Camera>() is { } vectorCam) vectorCam.depth = 17;
    }

    public void DestroyVectorLine()
    {
        vectorLine?.Destroy(Host);
        vectorLine = null;
    }

    protected override void OnApplicationQuit() => DestroyVectorLine();

    /// <summary>Kept for the debug window's switch: the music has no switch of its own here.</summary>
    public void EnableBgAudio(bool flag) { }

    /// <summary>Starts (true) or stops (false) the own sound of every car view that has one.</summary>
    public void EnableBabyBgAudio(bool flag)
    {
        foreach (var view in Host.FindObjectsOfType<CarView>()) EnableBabyBgAudio(view, flag);
    }

    public void EnableBabyBgAudio(CarView view, bool flag)
    {
        if (view.gameObject.GetComponent<AudioSource>() is not { } source) return;
        if (flag)
        {
            source.enabled = true;
            source.Play();
        }
        else
        {
            source.Stop();
            source.enabled = false;
        }
    }

    /// <summary>Toggles the flat plane picture of every block; returns the new state.</summary>
    public static bool EnableDisablePlanes()
    {
        if (instance is not { } g || g.blocks.Count == 0) return false;
        bool on = !(g.blocks[0].PlaneRenderer?.enabled ?? false);
        foreach (var b in g.blocks)
        {
            if (b.PlaneRenderer is not { } r) continue;
            r.enabled = on;
            if (on && r is MeshRenderer mesh && mesh.sharedMaterial != null)
                mesh.OwnMaterials()[0]!.color = Seasons.instance?.PlaneColour(b.isMain, b.countCells) ?? Ovoleta.Games.Jamvale.JamvaleTuning.PlaneColour(b.isMain, b.countCells);
        }
        return on;
    }
}
