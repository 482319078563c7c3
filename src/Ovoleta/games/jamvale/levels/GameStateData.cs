using System.Globalization;
using BrenvikInApp_Jamvale;
using Engine;

namespace LibXML;

/// <summary>
/// The level store of the game scene: the level document read from the loader's text resource, the
/// records the editor and the generator change, and the document they write to the data folder.
/// </summary>
public sealed class GameStateData : Component
{
    public const string TYPE_NAME_XML = "LibXML.MD";

    public static GameStateData? instance;
    public static readonly string FILE_NAME_XML = Path.Combine("InApp_Jamvale", "Jamvale", "Game", "Levels", "SAVED_LEVELS.xml");

    public MD myData = new();
    private string _data = "";

    public string Data => _data;

    /// <summary>The full path of the written document under the app's data folder.</summary>
    public string SavePath => Path.Combine(App.persistentDataPath, FILE_NAME_XML);

    protected override void Awake()
    {
        instance = this;
        myData = new MD();
    }

    /// <summary>Reads the loader's level document; a document or a record that is not sound is refused with a log line.</summary>
    public bool LoadData()
    {
        var resource = Constructor.instance?.xmlLevelsFile ?? "";
        var text = resource.Length == 0 ? null : Resources.LoadText(resource);
        if (text == null)
        {
            Log.Warning($"Jamvale levels: no level document \"{resource}\"");
            return false;
        }
        _data = text;
        int rows = Grid.instance?.rows ?? 6, cols = Grid.instance?.cols ?? 6;
        return Read(text, rows, cols, Log);
    }

    /// <summary>Takes the records of a document text; false (and the store left as it was) for a text that does not parse.</summary>
    public bool Read(string text, int rows, int cols, Log log)
    {
        if (text.Length == 0) return true;
        MD read;
        try
        {
            read = GameStateXML.DeserializeObject(text);
        }
        catch (InvalidDataException e)
        {
            log.Error("Jamvale levels: the level document is refused: " + e.Message);
            return false;
        }
        var kept = new MD();
        foreach (var record in read.ls)
        {
            var r = record;
            try
            {
                r.tBS = MD.FromStringToList(r.tBSS);
            }
            catch (Exception e) when (e is FormatException or OverflowException)
            {
                log.Error($"Jamvale levels: level {r.lN.ToString(CultureInfo.InvariantCulture)} is refused: its target boards do not parse");
                continue;
            }
            r.bs ??= new List<BT>();
            r.tBSS ??= "";
            if (LevelCheck.Problem(r, rows, cols) is { } problem)
            {
                log.Error($"Jamvale levels: level {r.lN.ToString(CultureInfo.InvariantCulture)} is refused: {problem}");
                continue;
            }
            kept.ls.Add(r);
        }
        myData = kept;
        return true;
    }

    /// <summary>The first record of a level number.</summary>
    public MD.LD? Find(int levelNumber)
    {
        foreach (var r in myData.ls)
            if (r.lN == levelNumber) return r;
        return null;
    }

    /// <summary>The document text of the store as it stands, the board texts filled from the boards.</summary>
    public string Serialize()
    {
        for (int i = 0; i < myData.ls.Count; i++)
        {
            var r = myData.ls[i];
            r.tBSS = MD.FromListToString(r.tBS);
            myData.ls[i] = r;
        }
        return GameStateXML.SerializeObject(myData);
    }

    /// <summary>Writes the whole store to <see cref="SavePath"/>; a failed write is logged and reported false, the old file left whole.</summary>
    public bool SaveData()
    {
        _data = Serialize();
        try
        {
            GameStateXML.CreateXML(SavePath, _data);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Jamvale levels: the level document could not be written to " + SavePath + ": " + e.Message);
            return false;
        }
    }

    /// <summary>Replaces (from the blocks of the board) or deletes the record of a level.</summary>
    public bool ManageData(int levelNumber, bool delete)
    {
        int at = myData.ls.FindIndex(r => r.lN == levelNumber);
        if (delete)
        {
            if (at < 0) return false;
            myData.ls.RemoveAt(at);
            return true;
        }
        BT? main = null;
        var others = new List<BT>();
        // In ascending id, so that the target boards keep naming the same blocks after the next load.
        foreach (var b in Host.FindObjectsOfType<Block>().OrderBy(b => b.id))
        {
            var cells = b.ij.OrderBy(c => c).ToList();
            if (cells.Count == 0) continue;
            var bt = new BT(b.direction == Block.DIRECTION.Horizontal, cells[0], b.countCells);
            if (b.isMain) main = bt; else others.Add(bt);
        }
        if (main == null || others.Count == 0) return false;
        var boards = at >= 0 ? new List<int[]>(myData.ls[at].tBS ?? new List<int[]>()) : new List<int[]>();
        if (at >= 0) myData.ls.RemoveAt(at);
        myData.ls.Add(new MD.LD { lN = levelNumber, mB = main, bs = others, tBS = boards, tBSS = "" });
        return true;
    }

    /// <summary>Adds the board as it stands as a target board of a level; nothing is written here.</summary>
    public bool SaveTargetBoardsSolver(int levelNumber)
    {
        int at = myData.ls.FindIndex(r => r.lN == levelNumber);
        if (at < 0) return false;
        var r = myData.ls[at];
        r.tBS ??= new List<int[]>();
        r.tBS.Add(BoardOf(Grid.instance));
        myData.ls[at] = r;
        return true;
    }

    /// <summary>The board as block ids per cell, -1 for an empty cell.</summary>
    public static int[] BoardOf(Grid? grid)
    {
        if (grid == null) return Array.Empty<int>();
        var board = Enumerable.Repeat(-1, grid.rows * grid.cols).ToArray();
        foreach (var b in grid.Host.FindObjectsOfType<Block>())
            foreach (int cell in b.ij)
                if (cell >= 0 && cell < board.Length) board[cell] = b.id;
        return board;
    }
}
