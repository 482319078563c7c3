using Engine;

namespace BrenvikInAppMemory;

/// <summary>A table size on the menu: it deals a table of its rows and columns.</summary>
public sealed class ButtonCategory : Component
{
    public int rows = 4;
    public int cols = 4;

    public void ButtonAction()
    {
        var game = Game.Instance;
        if (game == null) return;
        game.state = Game.State.GAME_PLAY;
        if (game.memory != null)
        {
            game.memory.rows = rows;
            game.memory.cols = cols;
        }
        game.gamePlay?.SetActive(true);
        game.menu?.SetActive(false);
    }
}
