using Engine;
using Engine.RaylibBackend;

namespace Window.Tests;

public sealed class ShowsNothingTests
{
    public static TheoryData<DrawKind, float, bool, float, bool, bool> Commands => new()
    {
        // kind, alpha, gradient, bottom alpha, blended, left undrawn
        { DrawKind.Rect, 0, false, 0, false, true },
        { DrawKind.Rect, 0.01f, false, 0, false, false },
        // A gradient fading in from nothing still shows its lower part.
        { DrawKind.Rect, 0, true, 0.5f, false, false },
        { DrawKind.Rect, 0, true, 0, false, true },
        { DrawKind.Circle, 0, false, 0, false, true },
        { DrawKind.Line, 0, false, 0, false, true },
        { DrawKind.Sprite, 0, false, 0, true, true },
        // Unblended, a picture writes its own colours over what lies under it.
        { DrawKind.Sprite, 0, false, 0, false, false },
        { DrawKind.Sprite, 1, false, 0, true, false },
    };

    [Theory]
    [MemberData(nameof(Commands))]
    public void Only_a_command_blended_at_no_alpha_anywhere_is_left_undrawn(DrawKind kind, float alpha, bool gradient, float bottomAlpha, bool blended, bool undrawn)
    {
        var c = new DrawCommand
        {
            Kind = kind,
            Color = new Color(1, 1, 1, alpha),
            Gradient = gradient,
            BottomColor = new Color(1, 1, 1, bottomAlpha),
            AlphaBlend = blended,
        };
        Assert.Equal(undrawn, FrameRenderer.ShowsNothing(c));
    }
}
