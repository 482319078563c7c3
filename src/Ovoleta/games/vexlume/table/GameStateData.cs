using Engine;

namespace VEXLUME;

/// <summary>
/// The level table of the game scene: read once from its text when the grid wakes, asked for a level's
/// board at each start and end of a level, and edited and written by the level constructor.
/// </summary>
public sealed class GameStateData : Component
{
    public static GameStateData? instance;

    /// <summary>The shipped table's text; none leaves the table empty.</summary>
    public string? xmlTextAsset;

    public const string XML_FILE_NAME = "LevelConstructor";
    public static readonly string FILE_NAME_XML = Path.Combine("InApp_Vexlume", "Levels", XML_FILE_NAME + ".xml");
    public static readonly string TYPE_NAME_XML = GameStateXML.TableTypeName;

    public ManagerData myData = new();
    private string _data = "";

    public string Data { get => _data; set => _data = value; }

    protected override void Awake()
    {
        instance = this;
        myData = new ManagerData();
    }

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
            Log.Warning("Vexlume level table unreadable, levels start on empty grids: " + (e.InnerException?.Message ?? e.Message));
            myData = new ManagerData();
        }
    }

    public string GetLevelString(int levelNumber)
    {
        foreach (var level in myData.levels)
            if (level.levelNumber == levelNumber) return level.levelString ?? "";
        return "";
    }

    /// <summary>Adds, replaces (the record moves to the end) or deletes the first record of a level.</summary>
    public bool ManageData(int levelNumber, string levelString, bool delete)
    {
        int at = myData.levels.FindIndex(l => l.levelNumber == levelNumber);
        if (at >= 0)
        {
            myData.levels.RemoveAt(at);
            if (delete) return true;
        }
        if (delete) return false;
        myData.levels.Add(new ManagerData.LevelData(levelNumber, levelString));
        return true;
    }

    public void SaveData()
    {
        _data = GameStateXML.SerializeObject(myData, TYPE_NAME_XML);
        try
        {
            GameStateXML.CreateXML(App.persistentDataPath, FILE_NAME_XML, _data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Vexlume level table not written: " + e.Message);
        }
    }
}
