using Engine;

namespace BrenvikAirHockey_InApp;

/// <summary>An arrow of a skin chooser: steps the stored table, paddle or puck to the next or the previous one, round the list.</summary>
public sealed class SkinPicker : Component
{
    public SkinView.Part part;
    public int step = 1;

    public void ButtonAction()
    {
        if (Game.Instance is not { } game) return;
        switch (part)
        {
            case SkinView.Part.Table: game.SetTableType((Game.TableType)Next((int)game.tableType, 7)); break;
            case SkinView.Part.PaddleOne: game.SetPaddleType(Game.Player.PlayerOne, (Game.PaddleType)Next((int)game.paddleTypePlayer1, 8)); break;
            case SkinView.Part.PaddleTwo: game.SetPaddleType(Game.Player.PlayerTwo, (Game.PaddleType)Next((int)game.paddleTypePlayer2, 8)); break;
            default: game.SetPuckType((Game.PuckType)Next((int)game.puckType, 8)); break;
        }
    }

    /// <summary>The next value of 1 to <paramref name="count"/>, round the ends.</summary>
    public int Next(int value, int count) => ((value - 1 + step) % count + count) % count + 1;
}
