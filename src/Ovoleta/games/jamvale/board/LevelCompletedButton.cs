/*
 * Follows the shared MagicBoxSurprises.isOpened flag each frame, showing or hiding its renderer to
 * match, and turns a press into the grid's completion call.
 */
using BrenvikInAppGameEssentials_Jamvale;
using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>The open surprise box's button: shown while the box is open, it brings the popup once.</summary>
public sealed class LevelCompletedButton : GameButton
{
    public static LevelCompletedButton? instance;

    private Renderer? _renderer;

    protected override void Awake()
    {
        instance = this;
        _renderer = gameObject.GetComponent<Renderer>();
    }

    protected override void Update()
    {
        if (!MagicBoxSurprises.isOpened)
        {
            if (_renderer is { enabled: true }) _renderer.enabled = false;
            return;
        }
        if (_renderer is { enabled: false }) _renderer.enabled = true;
        if (Pressed()) Action();
    }

    public void Action()
    {
        Tell();
        if (LevelCompleted.instance is not { IsDestroyed: false } && !Block.wasHandTutorial) Grid.LevelCompleted(true);
        // Lowered even when the condition above held the popup back, so the next Update that finds
        // it false hides the button and reads no press.
        MagicBoxSurprises.isOpened = false;
    }
}
