using System.Numerics;
using Ui = Engine.Tests.Fixtures.CanvasStage;

namespace Engine.Tests;

/// <summary>A canvas element's turn and scale reach what it draws, what its children draw, and where it is hit.</summary>
public class CanvasPoseTests
{
    private static readonly Color PanelColour = Color.red, BadgeColour = Color.blue;

    // A 400 by 200 unit panel (200 by 100 px) in the middle of the 540 by 960 screen, its pivot at its
    // centre (270, 480); a badge sits on its top-right corner, (370, 430) while the panel stands still.
    [Theory]
    [InlineData(0f, 1f, 1f, 370f, 430f)]
    [InlineData(90f, 1f, 1f, 220f, 380f)]     // a quarter turn to the left takes the corner up and left
    [InlineData(-90f, 1f, 1f, 320f, 580f)]
    [InlineData(0f, 2f, 2f, 470f, 380f)]
    [InlineData(0f, 1f, 0.5f, 370f, 455f)]    // squashed: the corner comes down towards the middle
    [InlineData(180f, 0.5f, 0.5f, 220f, 505f)]
    public void The_panels_turn_and_scale_carry_its_picture_and_its_childs_about_its_pivot(float degrees, float sx, float sy, float badgeX, float badgeY)
    {
        using var ui = new Ui((u, s) =>
        {
            var panel = u.Element(s, "Panel", u.Canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(400, 200));
            panel.GetComponent<UiImage>()!.color = PanelColour;
            panel.transform.localEulerAngles = new Vector3(0, 0, degrees);
            panel.transform.localScale = new Vector3(sx, sy, 1);
            u.Element(s, "Badge", panel.transform, new Vector2(1, 1), new Vector2(40, 40)).GetComponent<UiImage>()!.color = BadgeColour;
        });
        ui.T.Step();
        var panelDraw = Single(ui, PanelColour);
        var badgeDraw = Single(ui, BadgeColour);

        // The panel's picture keeps its middle and turns and scales about it.
        AssertNear(new Vector2(270, 480), Vector2.Transform(panelDraw.Rect.center, panelDraw.Transform));
        AssertNear(new Vector2(badgeX, badgeY), Vector2.Transform(new Vector2(panelDraw.Rect.xMax, panelDraw.Rect.yMin), panelDraw.Transform));
        // The badge goes with the corner it sits on, and is turned and scaled as the panel is.
        AssertNear(new Vector2(badgeX, badgeY), Vector2.Transform(badgeDraw.Rect.center, badgeDraw.Transform));
        var side = Vector2.TransformNormal(new Vector2(badgeDraw.Rect.width, 0), badgeDraw.Transform);
        var along = Vector2.TransformNormal(new Vector2(panelDraw.Rect.width, 0), panelDraw.Transform) / panelDraw.Rect.width * badgeDraw.Rect.width;
        AssertNear(along, side);
    }

    // A 400 by 100 unit button (200 by 50 px) in the middle, pivot at its centre (270, 480).
    [Theory]
    [InlineData(0f, 1f, 360f, 480f, true)]
    [InlineData(0f, 1f, 270f, 540f, false)]
    [InlineData(0f, 2f, 420f, 480f, true)]    // grown twice as wide, it reaches past its own rectangle
    [InlineData(0f, 0.5f, 360f, 480f, false)] // shrunk, its old ends catch nothing
    [InlineData(0f, 0f, 270f, 480f, false)]   // at nothing it catches nothing, not even its middle
    [InlineData(90f, 1f, 270f, 560f, true)]   // stood on end it is hit along the screen's height
    [InlineData(90f, 1f, 340f, 480f, false)]
    [InlineData(45f, 1f, 330f, 420f, true)]   // turned half-way, the hit follows the slant
    [InlineData(45f, 1f, 330f, 540f, false)]
    public void A_turned_or_scaled_button_is_hit_where_it_shows(float degrees, float scale, float x, float y, bool clicked)
    {
        using var ui = new Ui((u, s) =>
        {
            var b = u.ButtonAt(s, "Bar", u.Canvas.transform, new Vector2(0.5f, 0.5f));
            b.GetComponent<UiRect>()!.sizeDelta = new Vector2(400, 100);
            b.transform.localEulerAngles = new Vector3(0, 0, degrees);
            b.transform.localScale = new Vector3(scale, scale, 1);
        });
        ui.T.Tap(x, y);
        Assert.Equal(clicked, ui.Journal.Contains("Bar click"));
    }

    [Fact]
    public void A_child_button_of_a_popped_panel_is_hit_where_the_pop_has_taken_it()
    {
        GameObject? panel = null;
        using var ui = new Ui((u, s) =>
        {
            panel = u.Element(s, "Panel", u.Canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(600, 600));
            var b = u.ButtonAt(s, "Close", panel.transform, new Vector2(1, 1));
            b.GetComponent<UiRect>()!.sizeDelta = new Vector2(80, 80);
        });
        // At full size the close button sits on the panel's top-right corner, (420, 330).
        ui.T.Tap(420, 330);
        Assert.Contains("Close click", ui.Journal);
        ui.Journal.Clear();

        // Half way through its pop the panel is half its size: the corner, and the button, are at (345, 405).
        panel!.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        ui.T.Tap(420, 330);
        Assert.Empty(ui.Journal);
        ui.T.Tap(345, 405);
        Assert.Contains("Close click", ui.Journal);
        var bounds = ui.Canvas.ScreenBounds(ui.T.Host.Find("Close")!);
        AssertNear(new Vector2(335, 395), bounds.position);
        AssertNear(new Vector2(20, 20), bounds.size);
    }

    private static DrawCommand Single(Ui ui, Color colour) =>
        Assert.Single(ui.T.Draw.Screen.Select(x => x.command), c => c.Kind == DrawKind.Rect && c.Color == colour);

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"expected {expected}, was {actual}");
    }
}
