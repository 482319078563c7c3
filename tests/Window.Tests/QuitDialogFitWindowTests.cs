using System.Globalization;
using Engine;
using Ovoleta.Shell;

namespace Window.Tests;

/// <summary>
/// The quit dialog and the resume picture on the hub, on a slow machine whose optimiser renders at its
/// lowest resolution and scales the picture up to the window, and at whatever this machine gets: both
/// lie wholly on the screen, framed all round, clear of the banner, in landscape, in portrait and on a
/// larger window. The screenshots stay in screenshots/quit-dialog-fit.
/// </summary>
public sealed class QuitDialogFitWindowTests : IDisposable
{
    private const string Hub = "Ovoleta First Page";
    // The optimiser's largest divider, forced by its test level.
    private const float LowestDivider = 2.5f;
    private static readonly TimeSpan Appear = Waits.Appear, React = TimeSpan.FromSeconds(4);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-dialog-fit-" + Guid.NewGuid().ToString("N"));
    private static readonly string Kept = Path.Combine(WindowRunner.RepoRoot, "screenshots", "quit-dialog-fit");

    public QuitDialogFitWindowTests()
    {
        Directory.CreateDirectory(_dir);
        Directory.CreateDirectory(Kept);
    }

    [DrivenWindowTheory]
    [InlineData(960, 640, true)]
    [InlineData(640, 960, true)]
    [InlineData(1280, 800, true)]
    [InlineData(960, 640, false)]
    [InlineData(640, 960, false)]
    [InlineData(1280, 800, false)]
    public void The_dialog_and_the_resume_picture_fit_the_window_at_its_render_resolution(int width, int height, bool lowest)
    {
        var size = (width, height);
        (int, int)? render = lowest ? ((int)(width / LowestDivider), (int)(height / LowestDivider)) : null;
        string name = width.ToString(CultureInfo.InvariantCulture) + "x" + height.ToString(CultureInfo.InvariantCulture) + (lowest ? "-lowest" : "-as-measured");
        foreach (var old in Directory.GetFiles(Kept, name + "-*")) File.Delete(old);
        string Keep(string step) => Path.Combine(Kept, name + "-" + step + ".png");

        using var display = TestDisplay.Open();
        var folders = AppFolderSet.ReturningChild(_dir, name);
        if (lowest) folders.Configure(new Dictionary<string, string> { [PreAdScene.OptimizerTestLevelKey] = "4" });
        using var app = RunningApp.Start(display.Name,
            new[] { "--no-audio", "--width", width.ToString(CultureInfo.InvariantCulture), "--height", height.ToString(CultureInfo.InvariantCulture) },
            folders.Environment(), _dir);
        var x = new XdoTool(display.Name, app);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);

        var hub = app.ShotUntil(Keep("1-hub"), s => s.Scene == Hub && s.RenderSize != null && (render == null || s.RenderSize == render), Appear);
        Assert.True(hub?.Scene == Hub && hub.RenderSize != null && (render == null || hub.RenderSize == render), $"No hub at {render}: {hub?.Scene} at {hub?.RenderSize}\n{app.Log}");
        var rendered = hub!.RenderSize!.Value;
        // The optimiser decides once, on the way into the hub, so the dialog is laid out at this size.
        var picture = QuitDialogPlace.PictureOn(size, rendered);
        Assert.True(picture.x >= 0 && picture.y >= 0 && picture.xMax <= width && picture.yMax <= height, $"The dialog is laid out at {picture}, off a {name} window");

        x.Press("Escape");
        var dialog = app.ShotUntil(Keep("2-dialog"), s => QuitDialogPlace.ShowsDialog(s, size, rendered) && FramedAllRound(s, picture), React);
        Assert.True(dialog != null && QuitDialogPlace.ShowsDialog(dialog, size, rendered) && FramedAllRound(dialog, picture),
            $"The dialog does not show whole at {picture}: {Describe(dialog, picture)}\n{app.Log}");
        var cancel = QuitDialogPlace.AreaOn(size, rendered, quitMenu.CancelButton).center;
        x.Click(window, cancel.X, cancel.Y);
        Assert.True(app.ShotUntil(Keep("3-hub-after-cancel"), s => !QuitDialogPlace.ShowsDialog(s, size, rendered), React) is { } back
            && !QuitDialogPlace.ShowsDialog(back, size, rendered), "The dialog's cancel button did not close it\n" + app.Log);

        // Losing the focus and getting it back is a trip to the background: the resume picture waits.
        x.FocusAway();
        // Away for a few frames of the program, so that it sees the focus go.
        app.WaitFrames(XdoTool.HoldFrames, React);
        x.Focus(window);
        var resume = app.ShotUntil(Keep("4-resume"), s => QuitDialogPlace.ShowsResume(s, size, rendered) && FramedAllRound(s, picture), React);
        Assert.True(resume != null && QuitDialogPlace.ShowsResume(resume, size, rendered) && FramedAllRound(resume, picture),
            $"The resume picture does not show whole at {picture}: {Describe(resume, picture)}\n{app.Log}");
        Assert.DoesNotContain("[E]", app.Log);
    }

    // Both pictures have a violet frame round their panel: seen halfway along each of its four edges, the
    // picture is neither cut off at the window's sides nor covered by the banner over everything.
    // Small areas on the frame's middle line, which lies half a frame's width in from the picture's edge.
    private static Rect[] Edges(Rect picture)
    {
        float inset = QuitMenuArt.FrameWidth * picture.width / QuitMenuArt.DialogWidth / 2;
        float x = picture.center.X, y = picture.center.Y;
        return new[]
        {
            new Rect(picture.x + inset - 1, y - 8, 2, 16), new Rect(picture.xMax - inset - 1, y - 8, 2, 16),
            new Rect(x - 8, picture.y + inset - 1, 16, 2), new Rect(x - 8, picture.yMax - inset - 1, 16, 2),
        };
    }

    private static IEnumerable<double> FrameShown(ScreenshotCheck s, Rect picture) =>
        Edges(picture).Select(e => s.ShareIn(e, QuitDialogPlace.Near(QuitMenuArt.Frame)));

    private static bool FramedAllRound(ScreenshotCheck s, Rect picture) => FrameShown(s, picture).All(share => share > 0.5);

    private static string Describe(ScreenshotCheck? s, Rect picture) => s == null
        ? "no screenshot"
        : $"scene {s.Scene} at {s.RenderSize}; the frame shows at the left, right, top and bottom: {string.Join(", ", FrameShown(s, picture).Select(v => v.ToString("P0", CultureInfo.InvariantCulture)))}";

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
