using Engine;

namespace BrenvikAirHockey_InApp;

/// <summary>A menu button's action: chooses the mode of the next match.</summary>
public sealed class ButtonChangeGameMode : Component
{
    public Game.Mode changeGameMode = Game.Mode.Easy;

    public void ButtonAction()
    {
        if (Game.Instance is { } game) game.gameMode = changeGameMode;
    }
}
