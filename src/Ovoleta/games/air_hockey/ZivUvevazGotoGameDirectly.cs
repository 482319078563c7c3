using Engine;

namespace BrenvikAirHockey_InApp;

/// <summary>
/// The direct start from the hub's game list: with the hub's flag set, the scene goes straight into an
/// easy match. It acts in its first frame, once the game and the table have woken.
/// </summary>
public sealed class ZivUvevazGotoGameDirectly : Component
{
    public Game? game;

    protected override void Start()
    {
        if (Settings.GetInt(Game.SetFlagKey, 0) != 1) return;
        Settings.SetInt(Game.SetFlagKey, 0);
        game ??= Game.Instance;
        if (game == null) return;
        game.gameMode = Game.Mode.Easy;
        game.gameState = Game.State.GameStarted;
    }
}
