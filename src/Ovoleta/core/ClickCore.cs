using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// Tap anywhere to go on: from the how-to-play page to the game, from any other page between screens to
/// the game's entry page. The scene names come from the active scene's own name, up to its first "_".
/// </summary>
public abstract class ClickCore<TCopy> : Component, Shell.ITapAnywhere where TCopy : IEssentialsCopy
{
    /// <summary>True once this page has started its one scene load.</summary>
    public bool loadscene;

    /// <summary>Where a tap in the scene named <paramref name="sceneName"/> leads; null for a name without "_".</summary>
    public static string? TargetOf(string sceneName)
    {
        int cut = sceneName.IndexOf('_');
        if (cut < 0) return null;
        string prefix = sceneName[..cut];
        return sceneName.Contains("HowToPlay", StringComparison.Ordinal) ? prefix + "_InApp_Game" : prefix + "_InApp_Entry_Page";
    }

    protected override void Update()
    {
        bool began = Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Began;
        if (!began && !Input.GetMouseButton(0)) return;
        if (loadscene) return;
        loadscene = true;
        string current = Scenes.GetActiveScene().name;
        string? target = TCopy.Profile.ClickToLevelManager ? TCopy.Profile.LevelManagerScene : TargetOf(current);
        if (target == null)
        {
            Log.Warning($"Click: the scene name '{current}' has no \"_\"; a tap leads nowhere");
            return;
        }
        if (Scenes.IndexOf(target) < 0)
        {
            Log.Warning($"Click: the scene '{target}' is not built; the page stays");
            return;
        }
        Scenes.LoadSceneAsync(target);
    }
}
