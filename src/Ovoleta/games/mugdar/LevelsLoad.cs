using Engine;

namespace Ovoleta.Games.Casual.Mugdar;

/// <summary>A level file in the data folder, read into a list that nothing else reads.</summary>
public sealed class LevelsLoad : Component
{
    public string Filepath = "", filename = "mugdarlevels.txt";
    public List<string> loadedlevels = new();

    protected override void Start()
    {
        loadedlevels = new List<string>();
        Filepath = DataFolder(App);
        AppendFile(Filepath + filename, loadedlevels, Log);
    }

    /// <summary>The app's data folder followed by "/Resources/", made when missing.</summary>
    public static string DataFolder(ApplicationService app)
    {
        string path = app.persistentDataPath + "/Resources/";
        try { Directory.CreateDirectory(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return path;
    }

    /// <summary>Appends the file's "\n"-separated pieces, empty ones included, when the file exists.</summary>
    public static void AppendFile(string path, List<string> into, Log log)
    {
        try
        {
            if (File.Exists(path)) into.AddRange(File.ReadAllText(path).Split('\n'));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("Mugdar: the level file " + path + " could not be read (" + e.Message + ")");
        }
    }
}
