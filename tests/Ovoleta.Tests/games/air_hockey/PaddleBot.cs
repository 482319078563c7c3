using System.Numerics;
using BrenvikAirHockey_InApp;
using Engine;
using Engine.Headless;

namespace Ovoleta.Tests.Games.Arcade.AirHockey;

/// <summary>
/// Plays the near paddle with the mouse as a child would: holds it, gets below a puck in its half and
/// drives up through it a little off its middle, to either side in turn, and waits at home while the
/// puck is in the far half. <paramref name="onScreen"/> maps a world point to screen pixels from the top-left.
/// </summary>
public sealed class PaddleBot(TestHost test, Func<Vector3, Vector2> onScreen)
{
    private bool _held, _striking;
    private float _side = 1;

    public PaddleBot(AirHockeyHost h) : this(h.Test, h.Screen) { }

    private ButtonPlayer Near => test.Host.FindObjectsOfType<ButtonPlayer>(includeInactive: true).Single(d => d._paddle!.player == Game.Player.PlayerOne);

    public void Frame()
    {
        var driver = Near;
        var paddle = driver.rigidBodyPaddle!.transform.position;
        if (!_held)
        {
            Press(paddle);
            _held = true;
            return;
        }
        if (Puck.Instance is not { } p) return;
        var puck = p.transform.position;
        bool striking = puck.Y <= 0.3f && paddle.Y < puck.Y - 0.6f;
        if (_striking && !striking) _side = -_side;
        _striking = striking;
        Vector3 aim;
        if (puck.Y > 0.3f) aim = driver._initialPosition with { X = puck.X * 0.5f };
        else if (striking) aim = puck + new Vector3(-0.35f * _side, 1.5f, 0);
        else aim = new Vector3(puck.X + (puck.X > 0 ? -1.1f : 1.1f), puck.Y - 1.2f, 0);
        var s = onScreen(aim);
        test.Platform.MoveMouse(s.X, s.Y);
    }

    private void Press(Vector3 world)
    {
        var s = onScreen(world);
        test.Platform.PressMouse(s.X, s.Y);
    }

    public void Release()
    {
        if (_held) test.Platform.ReleaseMouse();
        _held = false;
    }
}
