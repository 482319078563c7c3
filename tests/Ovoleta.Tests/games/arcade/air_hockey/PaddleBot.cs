using System.Numerics;
using BrenvikAirHockey_InApp;
using Engine;

namespace Ovoleta.Tests.Games.Arcade.AirHockey;

/// <summary>
/// Plays the near paddle with the mouse as a child would: holds it, gets below a puck in its half and
/// drives up through it a little off its middle, to either side in turn, and waits at home while the
/// puck is in the far half.
/// </summary>
public sealed class PaddleBot(AirHockeyHost h)
{
    private bool _held, _striking;
    private float _side = 1;

    public void Frame()
    {
        var paddle = h.PaddleOf(Game.Player.PlayerOne).position;
        if (!_held)
        {
            h.PressMouseAt(paddle);
            _held = true;
            return;
        }
        var puck = h.Puck.transform.position;
        Vector3 aim;
        bool striking = puck.Y <= 0.3f && paddle.Y < puck.Y - 0.6f;
        if (_striking && !striking) _side = -_side;
        _striking = striking;
        if (puck.Y > 0.3f) aim = h.Driver(Game.Player.PlayerOne)._initialPosition with { X = puck.X * 0.5f };
        else if (striking) aim = puck + new Vector3(-0.35f * _side, 1.5f, 0);
        else aim = new Vector3(puck.X + (puck.X > 0 ? -1.1f : 1.1f), puck.Y - 1.2f, 0);
        h.MoveMouseTo(aim);
    }

    public void Release()
    {
        if (_held) h.Platform.ReleaseMouse();
        _held = false;
    }
}
