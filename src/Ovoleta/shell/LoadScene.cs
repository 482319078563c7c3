using Engine;

namespace Ovoleta.Shell;

/// <summary>A button's way to a named scene, at once.</summary>
public sealed class LoadScene : Component
{
    public void LoadSceneName(string sceneName) => Scenes.LoadScene(sceneName);
}
