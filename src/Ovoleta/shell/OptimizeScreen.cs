using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// The screen-resolution optimiser on "Optimize Screen Resolution": preloads the next scene with its
/// activation held back and lets it appear when asked.
/// </summary>
public sealed class OptimizeScreen : Component
{
    public const string ObjectName = "Optimize Screen Resolution";

    private SceneLoad? _preload;

    /// <summary>Starts loading the scene with its activation held back.</summary>
    public void LoadLevel(int level)
    {
        if (_preload != null) return;
        _preload = Scenes.LoadSceneAsync(level);
        _preload.allowSceneActivation = false;
    }

    /// <summary>Lets the preloaded scene appear, loading it first when it was not preloaded.</summary>
    public void LoadLevelAndOptimize(int level)
    {
        if (_preload == null && Scenes.IsLoading) return;
        LoadLevel(level);
        _preload!.allowSceneActivation = true;
    }
}
