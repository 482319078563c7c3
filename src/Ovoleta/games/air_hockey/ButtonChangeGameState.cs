using Engine;

namespace BrenvikAirHockey_InApp;

/// <summary>A menu button's action: moves the game to a state.</summary>
public sealed class ButtonChangeGameState : Component
{
    public Game.State changeGameState = Game.State.MainMenu;

    public void ButtonAction()
    {
        if (Game.Instance is { } game) game.gameState = changeGameState;
    }
}
