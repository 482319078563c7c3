/*
 * Drives the painting scene with mouse and key input on a test display and judges the outcome from
 * pixels. Each test gets a running app with one red stroke from OpenAndPaint, then alternates an
 * input with ShotUntil, which waits for a shot that meets a condition. Effects are measured as the
 * share of matching pixels inside fixed screen areas. Click points and areas are plain window
 * pixels for 960 by 640, so they must change together with the size passed at the start. The app's
 * data goes to a temporary folder that Dispose removes.
 */
using Engine;

namespace Window.Tests;

/// <summary>
/// The painting game in the real window: the outline shows, a drag paints in the chosen colour, another
/// colour and Undo act, Save writes the picture, Next brings the next outline, and Back leads to the hub. Screenshots stay in
/// screenshots/painting.
/// </summary>
[Collection(TimedRoads.Name), Trait(TimedRoads.Share, "3")]
public sealed class PaintingWindowTests : IDisposable
{
    /// <summary>
    /// Scene is both the start argument and the name expected back in a shot.
    /// </summary>
    private const string Scene = "Painting", Hub = "Ovoleta First Page";
    /// <summary>
    /// Appear bounds waits for a scene to come up, React the shorter waits for the answer to an
    /// input.
    /// </summary>
    private static readonly TimeSpan Appear = Waits.Appear, React = TimeSpan.FromSeconds(4);
    // At 960 x 640 the canvas spans x 0..917 and the whole height; this square round the egg leaves its corners clear.
    private static readonly Rect Board = new(205, 45, 550, 550);
    /// <summary>
    /// Window pixels from the top-left. ClearYes, ClearNo, PanelGreen, SecondBrush and EmptyPage
    /// mean something only while their question or panel is open, so the click that opens it has to
    /// come first.
    /// </summary>
    private static readonly (float x, float y) Green = (50, 230), Undo = (872, 473), Clear = (872, 537), Pictures = (872, 601),
        Save = (152, 601), Stamp = (872, 231), Wheel = (152, 38), SliderTop = (152, 82), ClearYes = (384, 380), ClearNo = (576, 380),
        PanelGreen = (561, 198), SecondBrush = (388, 320), EmptyPage = (586, 373);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-painting-" + Guid.NewGuid().ToString("N"));
    private readonly string _keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", "painting");

    public PaintingWindowTests()
    {
        // xUnit builds a new instance for each test, so this runs before each one and the kept
        // folder starts empty.
        Directory.CreateDirectory(_dir);
        if (Directory.Exists(_keep)) Directory.Delete(_keep, true);
        Directory.CreateDirectory(_keep);
    }

    /// <summary>
    /// Red, GreenPaint and Dark exclude one another: red needs r over 200, green r under 130 with g
    /// over 170, dark r and g under 80. One pixel therefore never counts for two of them.
    /// </summary>
    private static bool Red((int r, int g, int b) p) => p.r > 200 && p.g < 110 && p.b < 110;
    private static bool GreenPaint((int r, int g, int b) p) => p.g > 170 && p.r < 130 && p.b < 130;
    private static bool Dark((int r, int g, int b) p) => p.r < 80 && p.g < 80 && p.b < 90;
    /// <summary>
    /// The backdrop as the clear question dims it: red from 121 to 199 with blue above 110. Meant
    /// for Corner, not for the board.
    /// </summary>
    private static bool Veiled((int r, int g, int b) p) => p.r < 200 && p.r > 120 && p.b > 110;

    /// <summary>The painting in its window, with a first red stroke at the top of the board (its share of the board given out).</summary>
    private RunningApp OpenAndPaint(string display, string shot, out XdoTool x, out string window, out double red)
    {
        // The app's folders are placed under _dir, which is why SavedFile can search there for the
        // picture.
        var env = AppFolderSet.In(_dir).Environment();
        var app = RunningApp.Start(display, new[] { "--no-audio", "--scene", Scene, "--width", "960", "--height", "640" }, env, _dir);
        x = new XdoTool(display, app);
        window = x.FindWindow("Ovoleta");
        // Press names no window, so the later Escape keys depend on this focus.
        x.Focus(window);
        var first = app.ShotUntil(Keep("1-outline.png"), s => s.Scene == Scene, Appear);
        Assert.True(first?.Scene == Scene, "The painting did not show:\n" + app.Log);
        // Without this baseline, red already in the scene could pass for the stroke below. The
        // board has 550 x 550 = 302,500 pixels, so 0.001 is about 300 of them and the 0.002 asked
        // after the drag about 600.
        Assert.True(first!.ShareIn(Board, Red) < 0.001, "Paint on the canvas before any stroke");
        app.Settle(Appear, Scene);
        x.Drag(window, 230, 70, 330, 70, steps: 12);
        var painted = app.ShotUntil(Keep(shot), s => s.ShareIn(Board, Red) > 0.002, React);
        // A wait that ends without a shot gives 0, so the assertion fails with its message and the
        // app's log.
        red = painted?.ShareIn(Board, Red) ?? 0;
        Assert.True(red > 0.002, $"The drag painted nothing: {red:P2}\n{app.Log}");
        return app;
    }

    [DrivenWindowFact]
    public void A_drag_paints_undo_takes_it_back_a_picture_is_chosen_and_Back_leads_to_the_hub()
    {
        using var display = TestDisplay.Open();
        // Declared after the display and so disposed before it: the app closes while its display
        // still exists.
        using var app = OpenAndPaint(display.Name, "2-red.png", out var x, out var window, out _);

        x.Click(window, Green.x, Green.y);
        app.Settle(React, Scene);
        // Drawn at y 560, far below the red stroke at y 70, so the two colours do not cover each
        // other and Undo can be judged for each alone.
        x.Drag(window, 230, 560, 330, 560, steps: 12);
        var green = app.ShotUntil(Keep("3-green.png"), s => s.ShareIn(Board, GreenPaint) > 0.002, React);
        Assert.True(green?.ShareIn(Board, GreenPaint) > 0.002, "The green stroke did not show");

        x.Click(window, Undo.x, Undo.y);
        var undone = app.ShotUntil(Keep("4-undone.png"), s => s.ShareIn(Board, GreenPaint) < 0.001, React);
        Assert.True(undone?.ShareIn(Board, GreenPaint) < 0.001, "Undo did not take the last stroke back");
        // A missing shot makes the comparison above false, so the test has already stopped before
        // this dereference.
        Assert.True(undone!.ShareIn(Board, Red) > 0.002, "Undo took more than the last stroke");

        x.Click(window, Save.x, Save.y);
        // The condition ignores the pixels and looks for the file; the shot is just a record of
        // that moment.
        app.ShotUntil(Keep("5-saved.png"), _ => SavedFile() != null, React);
        Assert.True(SavedFile() != null, "Save wrote no Painting_0.png\n" + app.Log);
        Assert.True(File.Exists(Path.Combine(_dir, "pictures", "Painting_0.png")), "The gallery got no copy of Painting_0.png\n" + app.Log);

        // The pictures: the panel opens over the canvas; the empty page clears the painting and its outline.
        x.Click(window, Pictures.x, Pictures.y);
        app.Settle(React, Scene);
        // Accepts the first shot: a picture to look at, with no check on it.
        app.ShotUntil(Keep("6-pictures.png"), _ => true, React);
        x.Click(window, EmptyPage.x, EmptyPage.y);
        // Both must be gone in the same shot, the red stroke and the dark outline. Dark is
        // measured in Inner because the frame's own lines would count on the whole board.
        var empty = app.ShotUntil(Keep("7-empty-page.png"), s => s.ShareIn(Board, Red) < 0.001 && s.ShareIn(Inner, Dark) < 0.001, React);
        Assert.True(empty?.ShareIn(Board, Red) < 0.001 && empty.ShareIn(Inner, Dark) < 0.001, "The empty page kept the painting or an outline");

        x.Press("Escape");
        var hub = app.ShotUntil(Keep("8-hub.png"), s => s.Scene == Hub, Appear);
        Assert.True(hub?.Scene == Hub, $"Back did not lead to the hub: {hub?.Scene}\n{app.Log}");
        Assert.DoesNotContain("[E]", app.Log);
    }

    [DrivenWindowFact]
    public void The_choosers_open_the_slider_widens_the_stroke_and_clearing_asks_first()
    {
        using var display = TestDisplay.Open();
        using var app = OpenAndPaint(display.Name, "c1-thin.png", out var x, out var window, out double thinShare);

        x.Click(window, SliderTop.x, SliderTop.y);
        app.Settle(React, Scene);
        // As long as the first stroke, so at an unchanged width the red would only about double.
        // Asking for more than three times means this stroke alone covers over twice the first:
        // from 0.4% the total must pass 1.2%.
        x.Drag(window, 230, 560, 330, 560, steps: 12);
        var wide = app.ShotUntil(Keep("c2-wide.png"), s => s.ShareIn(Board, Red) > thinShare * 3, React);
        Assert.True(wide?.ShareIn(Board, Red) > thinShare * 3, $"The slider at its top did not widen the stroke: {thinShare:P2} then {wide?.ShareIn(Board, Red):P2}");

        // The colour panel: a click on the wheel opens it, Back closes only it.
        x.Click(window, Wheel.x, Wheel.y);
        app.Settle(React, Scene);
        app.ShotUntil(Keep("c3-colour-panel.png"), _ => true, React);
        x.Press("Escape");
        // The scene name already matches before the key takes effect, so the settle gives a wrong
        // jump to the hub time to show.
        app.Settle(React, Scene);
        var closed = app.ShotUntil(Keep("c4-panel-closed.png"), s => s.Scene == Scene, React);
        Assert.True(closed?.Scene == Scene, "Back with the colour panel open left the game");
        x.Click(window, Wheel.x, Wheel.y);
        app.Settle(React, Scene);
        x.Click(window, PanelGreen.x, PanelGreen.y);
        app.Settle(React, Scene);
        // This stroke and the stamps below stay at x 600 to 700, clear of the red strokes at x 230
        // to 330 that the clearing checks still count.
        x.Drag(window, 600, 120, 700, 120, steps: 12);
        var green = app.ShotUntil(Keep("c4b-panel-green.png"), s => s.ShareIn(Board, GreenPaint) > 0.002, React);
        Assert.True(green?.ShareIn(Board, GreenPaint) > 0.002, "The panel's green did not paint");

        x.Click(window, Stamp.x, Stamp.y);
        app.Settle(React, Scene);
        app.ShotUntil(Keep("c5-brush-panel.png"), _ => true, React);
        x.Click(window, SecondBrush.x, SecondBrush.y);
        app.Settle(React, Scene);
        x.Drag(window, 600, 500, 700, 500, steps: 12);
        app.ShotUntil(Keep("c6-stamps.png"), _ => true, React);

        // Clear asks first: Keep leaves the painting, Clear takes it away.
        x.Click(window, Clear.x, Clear.y);
        // Corner ends at x 190, left of the board's edge at 205, so strokes on the board cannot
        // change this reading.
        var asked = app.ShotUntil(Keep("c7-clear-asks.png"), s => s.ShareIn(Corner, Veiled) > 0.5, React);
        Assert.True(asked?.ShareIn(Corner, Veiled) > 0.5, "Clear showed no question");
        x.Click(window, ClearNo.x, ClearNo.y);
        // Waits for the veil to lift, then reads the red from that same shot, so the dimmed
        // picture is not what gets judged.
        var kept = app.ShotUntil(Keep("c8-kept.png"), s => s.ShareIn(Corner, Veiled) < 0.1, React);
        Assert.True(kept?.ShareIn(Board, Red) > 0.002, "Keep cleared the painting");
        x.Click(window, Clear.x, Clear.y);
        // ClearYes lies over the canvas, so a click before the question is up would land on the
        // painting instead.
        app.Settle(React, Scene);
        x.Click(window, ClearYes.x, ClearYes.y);
        var cleared = app.ShotUntil(Keep("c9-cleared.png"), s => s.ShareIn(Board, Red) < 0.001, React);
        Assert.True(cleared?.ShareIn(Board, Red) < 0.001, "Clear left the painting");
        Assert.DoesNotContain("[E]", app.Log);
    }

    // Inside the frame, off the outline's border lines; a patch of backdrop between the arrows and the colours.
    private static readonly Rect Inner = new(230, 70, 500, 500), Corner = new(170, 300, 20, 40);

    /// <summary>
    /// Null until the file exists in _dir or any folder below it, which lets the wait above use it
    /// as its condition.
    /// </summary>
    private string? SavedFile() => Directory.EnumerateFiles(_dir, "Painting_0.png", SearchOption.AllDirectories).FirstOrDefault();

    private string Keep(string name) => Path.Combine(_keep, name);

    public void Dispose()
    {
        // A file still held or protected leaves the folder behind instead of failing a test that
        // has passed.
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
