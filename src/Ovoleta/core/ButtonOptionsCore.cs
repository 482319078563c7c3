/*
 * Passes the dispatcher its own buttonsOptions list, which SwitchTo compares by reference to
 * decide which set to hide; the label is drawn separately, each frame, while activateTextTool is
 * set.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>The entry page's options button: the page's dispatcher switches to the options set.</summary>
public abstract class ButtonOptionsCore<TCopy> : Component where TCopy : IEssentialsCopy
{
    public bool activateTextTool;

    public void ButtonAction(Vector3 touchPos)
    {
        var dispatcher = ButtonsTouchCheckCore<TCopy>.instance;
        // The static reference can outlast its object, so both states are tested.
        if (dispatcher == null || dispatcher.IsDestroyed) return;
        dispatcher.SwitchTo(dispatcher.buttonsOptions);
    }

    protected override void LateUpdate()
    {
        if (!activateTextTool) return;
        var text = FrameworkLabel<TCopy>.Renderer();
        text?.AddLabel(TextAnchor.MiddleCenter, text.fontSize, text.color, "Options", new Vector2(transform.position.X, transform.position.Y));
    }
}
