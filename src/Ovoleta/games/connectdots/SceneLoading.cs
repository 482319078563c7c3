using Engine;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>
/// The screens' one way to start a scene load: a load asked for while another is on its way is dropped,
/// so that a second press never starts a second load.
/// </summary>
public static class SceneLoading
{
    /// <summary>Starts an asynchronous load of <paramref name="sceneName"/> unless one is running; none for an empty name or a running load.</summary>
    public static SceneLoad? Start(SceneManager scenes, string sceneName)
    {
        if (sceneName.Length == 0 || scenes.IsLoading) return null;
        return scenes.LoadSceneAsync(sceneName);
    }

    /// <summary>The load routine: starts the load, then resumes once a frame until it is done.</summary>
    public static IEnumerator<object?> Routine(SceneManager scenes, string sceneName)
    {
        var load = Start(scenes, sceneName);
        if (load == null) yield break;
        while (!load.isDone) yield return null;
    }
}
