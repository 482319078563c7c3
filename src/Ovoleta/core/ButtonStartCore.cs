using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>The entry page's start button: on to the level manager, opening on its group pages.</summary>
public abstract class ButtonStartCore<TCopy> : Component where TCopy : IEssentialsCopy
{
    public string sceneName = "Level_Manager";
    public string activatePageInScene = PageObjects.LevelManager;
    public bool forceLoadScene;
    public bool activateTextTool;

    /// <summary>"ButtonAction" of the page's dispatcher; the point is not needed.</summary>
    public void ButtonAction(Vector3 touchPos)
    {
        Settings.SetInt(FrameworkKeys.HomeButtonPressedInGame, 0);
        LevelManagerCore<TCopy>.SetReturnedFromGame(Settings, false);
        if (!forceLoadScene && PageObjects.Activate(Host, activatePageInScene) > 0)
        {
            transform.parent?.gameObject.SetActive(false);
            return;
        }
        // Two quick taps must not queue the level manager twice.
        if (Scenes.IsLoading) return;
        PageObjects.LoadScene(Host, sceneName, "Start button");
    }

    protected override void LateUpdate()
    {
        if (!activateTextTool) return;
        var text = FrameworkLabel<TCopy>.Renderer();
        text?.AddLabel(TextAnchor.MiddleCenter, text.fontSize, text.color, "Start", new Vector2(transform.position.X, transform.position.Y));
    }
}
