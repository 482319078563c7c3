using Engine;

namespace Brenvik15Puzzle;

/// <summary>Chooses pictures or numbers for the next puzzle.</summary>
public sealed class ButtonMode : Component
{
    public Game.Mode mode;

    public void ButtonAction()
    {
        if (Game.Instance is { } game) game.mode = mode;
    }
}
