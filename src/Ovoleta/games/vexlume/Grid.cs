using System.Numerics;
using BrenvikGameEssentials_InApp_Vexlume;
using Engine;

namespace InApp_Vexlume;

/// <summary>
/// The playfield: rows by columns of cells, the landed blocks, the falling trio and the preview, the
/// level's score and task, the state machine with its fall timer, and the end of the level handed to
/// the framework's level-completed panel. The trio's life is in Grid.Trio.cs, the resume save in
/// Grid.Save.cs, the texts in Grid.Texts.cs.
/// </summary>
public sealed partial class Grid : Component
{
    public enum STATE { Init = 0, Running = 1, Paused = 2, GameOver = 3, LevelConstructor = 4 }

    public const int CELL_ITEMS_PER_OBJ = 3;
    public const int PERCENTS_NOT_THE_SAME = 97;

    public static Grid? instance;
    public static bool isTutorialGoing;

    public float laserWidth = 0.25f;
    public float laserDurationInSeconds = 0.5f;
    public ObjectTemplate? lineEffectTemplate;
    public GameObject? handTutor;
    public GameObject? cameraGridCells;
    public int textSize = 31;
    public ObjectTemplate? panelTemplate;
    public float delayMovement = 1;
    public float delayTime;
    public List<CellItem> cellItems = new();
    public CellItem?[] currentCellItems = new CellItem?[CELL_ITEMS_PER_OBJ];
    public CellItem?[] nextCellItems = new CellItem?[CELL_ITEMS_PER_OBJ];
    /// <summary>One template per cell type, <c>Blue</c> to <c>Obstacle</c> in value order.</summary>
    public ObjectTemplate?[] cellItemTemplates = new ObjectTemplate?[14];
    public float gameTimeDuration;
    public int minutes, seconds;
    public STATE state = STATE.Init;
    public int rows = 20, cols = 10;
    public Transform?[] nextCellItemPoints = new Transform?[CELL_ITEMS_PER_OBJ];
    public Transform? upperLeftPoint, lowerRightPoint;
    public Transform? levelPoint, scorePoint;
    public List<Vector3> cells = new();
    public float width, height, cellWidth, cellHeight;
    public int level;
    public int showScore;
    public int score;
    public int targetScore;
    public bool enableGizmos;
    /// <summary>The play buttons of the in-game controls, hidden while a tutorial plays by itself.</summary>
    public List<Renderer> playButtons = new();
    /// <summary>The change-colour button, whose rest scale the tutorial's pulse returns to.</summary>
    public Transform? changeColorButton;
    /// <summary>The short messages over the game ("Level 9").</summary>
    public FloatingText? floatingText;

    public Vector2 _initialGamePlayButtonLocalScale;
    public bool _setCurrentAndNextCellItems;
    public float _seconds = 2.0f;
    public int _step, _stepGenerator;

    private bool _started;

    protected override void Awake() => InitAwake();

    public void InitAwake()
    {
        instance = this;
        var ul = upperLeftPoint?.position ?? Vector3.Zero;
        var lr = lowerRightPoint?.position ?? Vector3.Zero;
        width = MathF.Abs(lr.X - ul.X);
        height = MathF.Abs(lr.Y - ul.Y);
        rows = Math.Clamp(rows, 5, 25);
        cols = Math.Clamp(cols, 5, 25);
        cellWidth = width / cols;
        cellHeight = height / rows;
        cells = new List<Vector3>(rows * cols);
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
                cells.Add(new Vector3(ul.X + (c + 0.5f) * cellWidth, ul.Y - (r + 0.5f) * cellHeight, ul.Z));
        cellItems = new List<CellItem>();
        currentCellItems = new CellItem?[CELL_ITEMS_PER_OBJ];
        nextCellItems = new CellItem?[CELL_ITEMS_PER_OBJ];
        if (changeColorButton != null) _initialGamePlayButtonLocalScale = new Vector2(changeColorButton.localScale.X, changeColorButton.localScale.Y);
        VEXLUME.GameStateData.instance?.LoadData();
    }

    protected override void Start()
    {
        _started = true;
        Init();
    }

    /// <summary>The tick period of a level, in seconds: 0.675 up to level 66, then 5 ms shorter a level, 0.375 from level 126.</summary>
    public static float TickSeconds(int level) => Math.Clamp((201 - level) / 200f, 0.375f, 0.675f);

    /// <summary>The points a level asks for: 100 a level after the tutorials, 500 in a tutorial level.</summary>
    public static int TaskOf(int level) => level > 7 ? level * 100 : 500;

    /// <summary>The start of a level: also the restart button, and the panel's Next and Reload through the message "Init".</summary>
    public void Init()
    {
        if (!_started) return;
        laserWidth = Math.Clamp(laserWidth, -5, 5);
        laserDurationInSeconds = Math.Clamp(laserDurationInSeconds, 0.01f, 5);
        if (LevelCompleted.instance is { IsDestroyed: false } panel) Host.DestroyImmediate(panel.gameObject);
        RandomBackground.Instance?.SetRandomBackground();
        var store = Settings;
        level = LevelManager.GetGlobalLevelNumber(store, LevelManager.GetCurrentGroup(store), LevelManager.GetCurrentLevelInCurrentGroup(store));
        targetScore = TaskOf(level);
        if (level > 7) isTutorialGoing = false;
        else
        {
            _stepGenerator = 1;
            _step = 1;
            isTutorialGoing = true;
            DisableAllButtons();
            StartCoroutine(SetHandSequence(_seconds));
        }
        floatingText?.Show("Level " + level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        delayMovement = TickSeconds(level);
        if (store.GetInt(ResumeEnabledKey, 0) == 1)
        {
            store.SetInt(ResumeEnabledKey, 0);
            // A copy of an ended level or of the constructor holds no game to go on with: the level starts afresh.
            if (store.GetInt(StateKey, 0) is not ((int)STATE.GameOver or (int)STATE.LevelConstructor))
            {
                LoadGrid();
                return;
            }
        }
        if (level >= 2 && level <= 7)
        {
            LoadGridLevelFromTwoTillSeven();
            return;
        }
        state = STATE.Init;
        score = showScore = 0;
        gameTimeDuration = delayTime = 0;
        ClearGrid();
        ClearSavedGrid();
        SetCurrentAndNextCellItems();
        if (level > 7) InitGridCellItems(VEXLUME.GameStateData.instance?.GetLevelString(level) ?? "");
    }

    /// <summary>The displayed score after one frame: it climbs by 3 a frame while far behind, then jumps to the score.</summary>
    public static int ShownScoreStep(int shown, int target)
    {
        if (target <= shown) return shown;
        float k = Math.Clamp(3.7f / (target - shown), 0, 1);
        return (int)(shown + (target - shown) * k);
    }

    protected override void Update()
    {
        showScore = ShownScoreStep(showScore, score);
        switch (state)
        {
            case STATE.Running: UpdateRunning(); break;
            case STATE.Init: UpdateInit(); break;
            case STATE.LevelConstructor: LevelConstructorUpdate(); break;
        }
    }

    public void UpdateInit() => state = STATE.Running;
    public void UpdatePaused() { }
    public void UpdateGameOver() { }

    public void UpdateRunning()
    {
        float dt = Time.deltaTime;
        gameTimeDuration += dt;
        minutes = (int)MathF.Abs(gameTimeDuration / 60);
        seconds = (int)(gameTimeDuration % 60);
        delayTime += dt;
        if (delayTime < delayMovement) return;
        delayTime = 0;
        bool moved = MoveDownGridCellItems();
        if (!moved && _setCurrentAndNextCellItems)
        {
            _setCurrentAndNextCellItems = false;
            SetCurrentAndNextCellItems();
        }
        else
        {
            MoveDownCurrentCellItems();
            CheckGrid();
        }
    }

    /// <summary>The end of the level: the board cleared, the resume copy made a fresh start, the result handed to the panel.</summary>
    public void SetGameOver()
    {
        ClearGrid();
        if (level > 7) Settings.SetInt(ControlButtons.ButtonHomeKey, 1);
        SaveGrid(0, 0, 0, 0, VEXLUME.GameStateData.instance?.GetLevelString(level) ?? "", "", "");
        if (score < targetScore) SetLevelCompletedFailed();
        else SetLevelCompletedSuccess();
    }

    public void SetLevelCompletedSuccess()
    {
        if (state == STATE.GameOver) return;
        state = STATE.GameOver;
        LevelCompleted.success = true;
        LevelCompleted.needToCheckNewRecord = true;
        LevelCompleted.score = score;
        LevelCompleted.secondsCountPoints = 2.7f;
        LevelCompleted.stars = 3;
        ShowPanel();
    }

    public void SetLevelCompletedFailed()
    {
        if (state == STATE.GameOver) return;
        state = STATE.GameOver;
        LevelCompleted.success = false;
        LevelCompleted.secondsCountPoints = 0.01f;
        ShowPanel();
    }

    private void ShowPanel()
    {
        LevelCompleted.eventListener = gameObject;
        LevelCompleted.loadLevelCallbackName = "Init";
        if (panelTemplate != null) Host.Instantiate(panelTemplate);
    }

    /// <summary>Hides the play buttons while a tutorial plays by itself; true, so a caller can show one button alone.</summary>
    public bool DisableAllButtons()
    {
        if (isTutorialGoing)
            foreach (var b in playButtons) b.enabled = false;
        return true;
    }

    public void EnableAllButtons()
    {
        foreach (var b in playButtons) b.enabled = true;
        DisableAllButtonAnimations();
        floatingText?.Show("Now you try !");
    }

    protected override void OnDestroy()
    {
        Settings.Save();
        if (instance == this) instance = null;
    }
}
