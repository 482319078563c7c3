using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// Keeps the egg scene's stage texts ("Chocolate!", "Look inside!") waiting while a tutorial overlay
/// shows, since the overlay's card and finger would cover them; they float once it closes.
/// </summary>
public sealed class HoldWhileTutorial : Component
{
    // Late in the frame: the text and the overlay often start in the same frame, and the text is drawn after it.
    protected override void LateUpdate()
    {
        if (GetComponent<FloatingText>() is { } text) text.held = CloseToturials.IsShowing(Host);
    }
}
