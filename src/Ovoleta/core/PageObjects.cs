using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// The framework's pages are found by name: a base name ("ENTRY_PAGE", "LEVEL_MANAGER") followed by
/// "_PORTRAIT", "_LANDSCAPE" or "_TOOL". A page may live in the scene as switched-off objects, so that a
/// button can show it without a scene load.
/// </summary>
public static class PageObjects
{
    public const string Portrait = "_PORTRAIT";
    public const string Landscape = "_LANDSCAPE";
    public const string Tool = "_TOOL";
    public const string EntryPage = "ENTRY_PAGE";
    public const string LevelManager = "LEVEL_MANAGER";

    /// <summary>The suffixes in the order the buttons look for them.</summary>
    public static readonly string[] Suffixes = { Landscape, Portrait, Tool };

    /// <summary>Makes every loaded object named the base name plus a suffix active, switched off or not; the number found.</summary>
    public static int Activate(EngineHost host, string baseName)
    {
        int found = 0;
        foreach (var suffix in Suffixes)
            foreach (var go in host.FindAll(baseName + suffix))
            {
                go.SetActive(true);
                found++;
            }
        return found;
    }

    /// <summary>Switches every loaded object of that exact name on or off; the number found.</summary>
    public static int SetAll(EngineHost host, string name, bool active)
    {
        var all = host.FindAll(name);
        foreach (var go in all) go.SetActive(active);
        return all.Count;
    }

    /// <summary>Whether an active object of that name exists in the loaded scenes.</summary>
    public static bool Found(EngineHost host, string name) => host.Find(name) != null;

    /// <summary>
    /// Loads a page's scene, replacing the one on show. An empty name loads nothing, and a name the build
    /// does not know is said in the log and loads nothing either, so that the page stays usable.
    /// </summary>
    public static bool LoadScene(EngineHost host, string sceneName, string who)
    {
        if (string.IsNullOrEmpty(sceneName)) return false;
        if (host.Scenes.IndexOf(sceneName) < 0)
        {
            host.Log.Warning($"{who}: the scene '{sceneName}' is not built; the page stays");
            return false;
        }
        host.Scenes.LoadSceneAsync(sceneName);
        return true;
    }
}
