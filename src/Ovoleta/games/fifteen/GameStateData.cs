using System.Globalization;
using Engine;

namespace Brenvik15Puzzle;

/// <summary>
/// The stored levels of the 15-puzzle, read once from the board's text resource when the board wakes.
/// The level constructor changes them and writes them to the level file; the game itself never reads
/// that file. It must wake before the board.
/// </summary>
public sealed class GameStateData : Component
{
    public static GameStateData? instance;
    public static readonly string FILE_NAME_XML = Path.Combine("Brenvik 15 Puzzle", "Levels", "BRENVIK_15_PUZZLE_LEVELS.xml");
    public const string TYPE_NAME_XML = "Brenvik15Puzzle.ManagerData";

    public ManagerData myData = new();
    private string _data = "";

    public string Data { get => _data; set => _data = value ?? ""; }

    protected override void Awake()
    {
        instance = this;
        myData = new ManagerData();
    }

    /// <summary>
    /// Reads the levels of the board's resource. A text that is no level file leaves the store empty; a
    /// level that cannot be played is left out; both are logged, and the board then plays the plain order.
    /// </summary>
    public void LoadData()
    {
        _data = GameStateXML.LoadXML();
        if (_data.Length == 0) return;
        try
        {
            myData = (ManagerData)GameStateXML.DeserializeObject(_data, TYPE_NAME_XML);
        }
        catch (InvalidOperationException e)
        {
            Log.Error($"15 Puzzle: the stored levels cannot be read ({e.InnerException?.Message ?? e.Message}); every board plays the plain order");
            myData = new ManagerData();
            return;
        }
        myData.levels ??= new List<ManagerData.LevelData>();
        myData.levels.RemoveAll(level =>
        {
            if (ManagerData.Fault(level) is not { } fault) return false;
            Log.Warning($"15 Puzzle: stored level {level.levelNumber.ToString(CultureInfo.InvariantCulture)} of '{level.tableName}' is left out: {fault}");
            return true;
        });
    }

    /// <summary>Writes the levels to the level file in the app's data folder; a failure is logged and the levels in memory stay.</summary>
    public void SaveData()
    {
        _data = GameStateXML.SerializeObject(myData, TYPE_NAME_XML);
        try
        {
            var path = GameStateXML.CreateXML(App.persistentDataPath, FILE_NAME_XML, _data);
            Log.Info("15 Puzzle: levels written to " + path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("15 Puzzle: the level file cannot be written: " + e.Message);
        }
    }

    /// <summary>
    /// Replaces (or, with <paramref name="delete"/>, removes) level <paramref name="levelNumber"/> of the
    /// board's current size. A saved level takes the stones' home cells and goes last in the list.
    /// </summary>
    public bool ManageData(int levelNumber, bool delete)
    {
        var table = Table.instance;
        if (table == null) return false;
        var key = ManagerData.TableName(table.rows, table.cols);
        int at = myData.levels.FindIndex(l => l.levelNumber == levelNumber && l.tableName == key);
        if (at >= 0)
        {
            myData.levels.RemoveAt(at);
            if (delete) return true;
        }
        if (delete) return false;
        var points = new List<SolutionPoint>();
        for (int k = 0; k < table.stones.Count; k++)
            points.Add(new SolutionPoint(k + 1, table.stones[k].iSolution, table.stones[k].jSolution));
        if (points.Count == 0) return false;
        myData.levels.Add(new ManagerData.LevelData(key, levelNumber, points));
        return true;
    }

    /// <summary>The run's start: no store yet.</summary>
    public static void ResetStatics() => instance = null;
}
