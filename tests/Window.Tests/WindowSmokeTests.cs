namespace Window.Tests;

/// <summary>The real program in a real (virtual) window, judged by its screenshots.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    internal static readonly (int r, int g, int b) HubYellow = (255, 214, 102);
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-window-" + Guid.NewGuid().ToString("N"));

    public WindowSmokeTests() => Directory.CreateDirectory(_dir);

    [DisplayFact]
    public void The_program_starts_on_the_spinner_and_reaches_the_yellow_hub()
    {
        var first = Path.Combine(_dir, "first.png");
        var later = Path.Combine(_dir, "later.png");
        var env = new Dictionary<string, string>
        {
            ["XDG_CONFIG_HOME"] = Path.Combine(_dir, "config"),
            ["XDG_DATA_HOME"] = Path.Combine(_dir, "data"),
        };
        var run = WindowRunner.Run(new[] { "--no-audio", "--shot", "2:" + first, "--shot", "90:" + later, "--frames", "120" },
            env, _dir, TimeSpan.FromSeconds(60));
        Keep(first, later);

        Assert.False(run.TimedOut, "The program did not end within 60 s:\n" + run.Log);
        Assert.True(run.ExitCode == 0, $"The program ended with {run.ExitCode}:\n{run.Log}");
        Assert.DoesNotContain("[E]", run.Log);
        Assert.True(File.Exists(Path.Combine(_dir, "config", "ovoleta", "settings.json")), "Settings were not saved on the way out:\n" + run.Log);
        Assert.True(File.Exists(Path.Combine(_dir, "data", "ovoleta", "device_id")), "No device id was kept in the data folder");

        var start = ScreenshotCheck.Load(first);
        Assert.Equal((960, 640), (start.Width, start.Height));
        Assert.True(start.CommonestShare() < 0.9, $"The first frame is nearly one flat colour ({start.CommonestShare():P0} of it)");
        double centre = start.CentreStandsOut(tolerance: 60);
        Assert.True(centre > 0.05, $"Nothing stands out in the middle of the first frame (spinner expected); {centre:P1} of it differs from the background");

        var hub = ScreenshotCheck.Load(later);
        double yellow = hub.ShareNear(HubYellow, tolerance: 12);
        Assert.True(yellow > 0.5, $"The hub's yellow covers only {yellow:P0} of frame 90");
    }

    /// <summary>Leaves copies where a person can look at them; the folder is ignored by git.</summary>
    private static void Keep(params string[] shots)
    {
        var keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", "window-smoke");
        Directory.CreateDirectory(keep);
        foreach (var s in shots)
            if (File.Exists(s)) File.Copy(s, Path.Combine(keep, Path.GetFileName(s)), overwrite: true);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
