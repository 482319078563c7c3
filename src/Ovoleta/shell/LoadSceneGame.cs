using Engine;

namespace Ovoleta.Shell;

/// <summary>A canvas button that loads its scene at once when clicked.</summary>
public sealed class LoadSceneGame : Component, IPointerClickHandler
{
    public string SceneName = "";

    public void OnPointerClick(PointerEvent e)
    {
        if (SceneName.Length > 0) Scenes.LoadScene(SceneName);
    }
}
