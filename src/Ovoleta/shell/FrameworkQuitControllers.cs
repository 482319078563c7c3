using Engine;
using Ovoleta.Essentials;

namespace Ovoleta.Shell;

/// <summary>
/// The framework copies whose own Back handling leaving a game points at the hub: each game's module says
/// which of its copies keep a quit controller and which of its scenes that controller leads to. A copy's
/// persistent quit controller is found by its type; a copy without one in the run is skipped.
/// </summary>
public static class FrameworkQuitControllers
{
    /// <summary>Points every copy's quit controller at <paramref name="scene"/>.</summary>
    public static void PointAt(EngineHost host, string scene)
    {
        foreach (var game in InstalledModules.All) game.PointQuitAt(host, scene);
    }

    /// <summary>The copies whose controller leads Back only to the entry page: that one now leads to the scene.</summary>
    public static void EntryScene<TCopy>(EngineHost host, string scene) where TCopy : IEssentialsCopy
    {
        var controller = host.FindObjectOfType<QuitButtonControllerCore<TCopy>>();
        if (controller != null) controller.sceneName = scene;
    }

    /// <summary>The copies whose Back goes to both the entry page and the level manager: both now lead to the scene.</summary>
    public static void BothScenes<TCopy>(EngineHost host, string scene) where TCopy : IEssentialsCopy
    {
        var controller = host.FindObjectOfType<QuitButtonControllerCore<TCopy>>();
        if (controller == null) return;
        controller.sceneName = scene;
        controller.sceneNameLevelManager = scene;
    }
}
