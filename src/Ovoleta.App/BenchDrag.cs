using System.Numerics;
using Engine;

namespace Ovoleta.App;

/// <summary>
/// The benchmark's finger: the window's platform with the mouse replaced by a scripted one. It taps once
/// (closing a first tutorial), then holds the button and circles round the middle of the screen, so that
/// a scene's drag handling (the egg's scratching) is in the figures.
/// </summary>
internal sealed class BenchDrag(IPlatform inner) : BenchPlatform(inner)
{
    private const int TapFrame = 2, HoldFrame = 10;
    private int _frame;
    private bool _wasDown;

    public override void ReadInput(RawInput into)
    {
        Inner.ReadInput(into);
        _frame++;
        bool down = _frame is TapFrame or TapFrame + 1 || _frame >= HoldFrame;
        // A quarter turn a second at 200 frames a second, over the middle fifth of the screen.
        float angle = _frame * 0.008f, r = Math.Min(ScreenWidth, ScreenHeight) * 0.1f;
        into.MousePosition = new Vector2(ScreenWidth / 2f + r * MathF.Cos(angle), ScreenHeight / 2f + r * MathF.Sin(angle));
        into.ButtonDown[0] = down;
        into.ButtonPressed[0] = down && !_wasDown;
        into.ButtonReleased[0] = !down && _wasDown;
        _wasDown = down;
    }
}
