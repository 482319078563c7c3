using System.Globalization;
using System.Numerics;
using Engine;
using CdScenes = Ovoleta.Games.Puzzle.ConnectDots.Scenes;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>
/// The game screen: loads the selected level's shape, follows the finger from dot to dot along the
/// lines, and on the last line gives the stars, opens the next level, saves and shows the win dialog.
/// </summary>
public sealed partial class ConnectGameManager : Component
{
    /// <summary>How many levels of each world the start-up fallback reads.</summary>
    public const int FallbackLevels = 16;
    public const string NoLevelLine = "Make sure you selected a level";

    public Dot[] dotsComponents = Array.Empty<Dot>();
    public Line[] linesComponents = Array.Empty<Line>();
    public ConnectDotsTimer? timer;
    public Transform? shapeParent;
    public DraggingLine? draggingLine;
    public WinDialog? winDialog;
    public Transform? draggingElement;
    public Transform? brightElement;
    public Dot? currentDot;
    public Dot? previousDot;
    public UiText? worldTitle;
    public UiText? levelNumber;
    public bool isRunning;
    public bool enableDragging;
    public Vector2 lastClickPosition;
    public Shape? currentShape;
    public AudioClip? finishSFX;
    public AudioClip? connectedSFX;
    public AudioClip? levelLockedSFX;
    public bool enableVibration;
    public GameObject? ObjectCrateWorld;
    public ObjectTemplate[] World1Shapes = Array.Empty<ObjectTemplate>();
    public ObjectTemplate[] World2Shapes = Array.Empty<ObjectTemplate>();
    public ObjectTemplate[] World3Shapes = Array.Empty<ObjectTemplate>();

    protected override void Start()
    {
        CreateWorld();
        LoadCurrentShape();
        dotsComponents = Host.FindObjectsOfType<Dot>().ToArray();
        linesComponents = Host.FindObjectsOfType<Line>().ToArray();
        isRunning = true;
        ResetGame();
    }

    /// <summary>
    /// For a screen opened without a selected level: the level before the first locked one, scanning
    /// worlds 1 to 3 and their first levels. A world whose first level is locked gives that first level,
    /// and with every level open the last level of the last world is played, so that a level with a
    /// shape is always selected.
    /// </summary>
    public void CreateWorld()
    {
        if (TableLevel.selectedLevel != null) return;
        ObjectCrateWorld?.SetActive(true);
        LevelsTable.tableLevels = Enumerable.Range(1, FallbackLevels).Select(TableLevel.Entry).ToList();
        var shapes = new[] { World1Shapes, World2Shapes, World3Shapes };
        for (int n = 1; n <= 3; n++)
        {
            World.selectedWorld = World.Record(n, "World " + n.ToString(CultureInfo.InvariantCulture), shapes[n - 1]);
            var progress = DataManager.instance?.LiveWorld(n);
            for (int k = 1; k <= FallbackLevels; k++)
            {
                bool locked = progress?.FindLevelDataById(k)?.isLocked ?? k != 1;
                if (!locked) continue;
                SetupLevel(Math.Max(1, k - 1), World.selectedWorld);
                return;
            }
        }
        ObjectCrateWorld?.SetActive(false);
        SetupLevel(Math.Min(FallbackLevels, Math.Max(1, World3Shapes.Length)), World.selectedWorld);
    }

    /// <summary>Selects the table entry of level <paramref name="levelNo"/>; the world is not read.</summary>
    public void SetupLevel(int levelNo, World? W)
    {
        TableLevel.selectedLevel = LevelsTable.tableLevels.FirstOrDefault(l => l.ID == levelNo) ?? TableLevel.Entry(levelNo);
    }

    public void LoadCurrentShape()
    {
        var world = World.selectedWorld;
        var level = TableLevel.selectedLevel;
        if (worldTitle != null && world != null) worldTitle.text = world.title;
        if (world == null || level == null || level.ID < 1 || level.ID > world.shapes.Length)
        {
            Log.Warning(NoLevelLine);
            return;
        }
        var go = Instantiate(world.shapes[level.ID - 1]);
        go.transform.position = Vector3.Zero;
        go.transform.rotation = Quaternion.Identity;
        currentShape = go.GetComponent<Shape>();
        if (shapeParent != null) go.transform.SetParent(shapeParent, true);
        if (levelNumber != null) levelNumber.text = "-" + level.ID.ToString(CultureInfo.InvariantCulture) + "-";
    }

    /// <summary>Starts the level again in place: time from 0, no path, every line untraced.</summary>
    public void ResetGame()
    {
        if (!isRunning) return;
        timer?.Stop();
        timer?.StartTimer();
        brightElement?.gameObject.SetActive(false);
        enableDragging = false;
        currentDot = null;
        previousDot = null;
        draggingLine?.Reset();
        foreach (var line in linesComponents)
        {
            line.reachedLimit = false;
            line.currentConnection = 0;
            line.SetInitialColor();
        }
        foreach (var dot in dotsComponents)
            if (dot.gameObject.GetComponentsInChildren<TextRenderer>(true).FirstOrDefault() is { } text) text.text = "";
    }

    /// <summary>The next level of the world when it is open, or the levels screen after the world's last.</summary>
    public void NextLevel()
    {
        int id = TableLevel.selectedLevel?.ID ?? 0, n = LevelsTable.tableLevels.Count;
        if (id < 1 || id > n || Scenes.IsLoading)
        {
            PlayLocked();
            return;
        }
        var progress = World.selectedWorld is { } w ? DataManager.instance?.LiveWorld(w.ID) : null;
        var next = progress?.FindLevelDataById(id + 1);
        if (next is { isLocked: true })
        {
            PlayLocked();
            return;
        }
        if (id == n) Scenes.LoadScene(CdScenes.levelsScene);
        else
        {
            TableLevel.selectedLevel = LevelsTable.tableLevels[id];
            Scenes.LoadScene(CdScenes.gameScene);
        }
    }

    /// <summary>The level before, on a fresh game screen, so that no second shape lies over the first.</summary>
    public void PreviousLevel()
    {
        int id = TableLevel.selectedLevel?.ID ?? 0, n = LevelsTable.tableLevels.Count;
        if (id < 2 || id > n || Scenes.IsLoading)
        {
            PlayLocked();
            return;
        }
        TableLevel.selectedLevel = LevelsTable.tableLevels[id - 2];
        Scenes.LoadScene(CdScenes.gameScene);
    }

    private void PlayLocked()
    {
        if (levelLockedSFX != null) GeneralCanvas.instance?.PlayEffect(levelLockedSFX);
    }
}
