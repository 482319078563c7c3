using Engine;
using Ovoleta.App;

namespace Window.Tests;

/// <summary>The real program in a real (virtual) window, judged by its screenshots.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    internal const string HubScene = "Ovoleta First Page";
    // The age question's banner (ConsentArt.Coral).
    private static readonly (int r, int g, int b) Coral = (255, 112, 96);
    private const int Width = 960, Height = 640;

    // The load-test ball: 2.2 units round the middle under an orthographic view 10 units high.
    private const float BallRadius = 2.2f * Height / 10;
    // The page spinners turn in this box in the middle; it is left out where pieces are counted.
    private static readonly Rect Spinners = new(Width / 2 - 80, Height / 2 - 80, 160, 160);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-window-" + Guid.NewGuid().ToString("N"));

    public WindowSmokeTests() => Directory.CreateDirectory(_dir);

    /// <summary>The ball's colours have far less blue than red or green; the sky, lilac and bubbles behind them never do.</summary>
    private static bool Piece((int r, int g, int b) p) => Math.Max(p.r, p.g) - p.b > 50;

    private static bool Backdrop((int r, int g, int b) p) => p.b >= Math.Max(p.r, p.g);

    [DisplayFact]
    public void A_returning_child_sees_the_ball_burst_then_the_spinner_alone_and_then_the_hub()
    {
        var burst = Path.Combine(_dir, "burst.png");
        var spinner = Path.Combine(_dir, "spinner.png");
        var later = Path.Combine(_dir, "later.png");
        var (env, config) = Folders("returning");
        StoreAnswers(config);
        var run = WindowRunner.Run(new[] { "--no-audio", "--shot", "2:" + burst, "--shot", "12:" + spinner, "--shot", "90:" + later, "--frames", "120" },
            env, _dir, TimeSpan.FromSeconds(60));
        Keep(burst, spinner, later);

        Assert.False(run.TimedOut, "The program did not end within 60 s:\n" + run.Log);
        Assert.True(run.ExitCode == 0, $"The program ended with {run.ExitCode}:\n{run.Log}");
        Assert.DoesNotContain("[E]", run.Log);
        Assert.True(File.Exists(config), "Settings were not saved on the way out:\n" + run.Log);
        Assert.True(File.Exists(Path.Combine(env["XDG_DATA_HOME"], "ovoleta", "device_id")), "No device id was kept in the data folder");

        // Frame 2: the ball has come apart. Its pieces fly beyond where its edge was, and the picture
        // behind shows through where it was whole.
        var b = ScreenshotCheck.Load(burst);
        Assert.Equal((Width, Height), (b.Width, b.Height));
        int edge = (int)BallRadius + 30;
        double beyond = (b.ShareIn(new Rect(0, 0, Width / 2 - edge, Height), Piece) + b.ShareIn(new Rect(Width / 2 + edge, 0, Width / 2 - edge, Height), Piece)) / 2;
        Assert.True(beyond > 0.002, $"No pieces beyond the ball's edge in frame 2: {beyond:P2} of the sides show its colours");
        // Either side of the spinners, well inside where the whole ball was.
        double through = (b.ShareIn(new Rect(Spinners.x - 55, Height / 2 - 40, 50, 80), Backdrop) + b.ShareIn(new Rect(Spinners.xMax + 5, Height / 2 - 40, 50, 80), Backdrop)) / 2;
        Assert.True(through > 0.2, $"The ball is still whole in frame 2: only {through:P0} of its inside shows the picture behind");
        double pieces = b.ShareIn(new Rect(0, 0, Width, Height), Piece);
        Assert.True(pieces > 0.02, $"Too few pieces in frame 2: {pieces:P1} of it shows the ball's colours");

        // Frame 12: the optimiser has measured and removed the burst; the spinner turns on its own.
        var s = ScreenshotCheck.Load(spinner);
        double centre = s.CentreStandsOut(tolerance: 60);
        Assert.True(centre > 0.05, $"Nothing stands out in the middle of frame 12 (spinner expected); {centre:P1} of it differs from the background");
        double stray = s.ShareIn(new Rect(0, 0, Spinners.x, Height), Piece) + s.ShareIn(new Rect(Spinners.xMax, 0, Width - Spinners.xMax, Height), Piece);
        Assert.True(stray < 0.001, $"Pieces are still drawn in frame 12: {stray:P2} of the sides show the ball's colours");

        var hub = ScreenshotCheck.Load(later);
        Assert.Equal(HubScene, hub.Scene);
    }

    [DisplayFact]
    public void A_benchmark_told_to_wait_times_its_frames_only_from_that_many_seconds_into_the_scene()
    {
        var (env, _) = Folders("bench");
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var run = WindowRunner.Run(new[] { "--no-audio", "--bench", "PreAd", "--bench-frames", "20", "--bench-warmup", "2" }, env, _dir, TimeSpan.FromSeconds(90));
        Assert.True(run.ExitCode == 0, $"The program ended with {run.ExitCode}:\n{run.Log}");
        var report = System.Text.RegularExpressions.Regex.Match(run.Log, @"(\d+) frames timed after (\d+) warm-up frames");
        Assert.True(report.Success, "No benchmark report:\n" + run.Log);
        Assert.Equal(20, int.Parse(report.Groups[1].Value));
        Assert.True(int.Parse(report.Groups[2].Value) >= 30, report.Value);
        Assert.True(clock.Elapsed.TotalSeconds > 2, $"the run took {clock.Elapsed.TotalSeconds:0.0} s");
    }

    [DisplayFact]
    public void A_first_start_asks_for_the_birth_year_and_waits_for_it()
    {
        var gate = Path.Combine(_dir, "gate.png");
        var later = Path.Combine(_dir, "gate-later.png");
        var (env, _) = Folders("fresh");
        var run = WindowRunner.Run(new[] { "--no-audio", "--shot", "20:" + gate, "--shot", "90:" + later, "--frames", "100" }, env, _dir, TimeSpan.FromSeconds(60));
        Keep(gate, later);
        Assert.True(run.ExitCode == 0, $"The program ended with {run.ExitCode}:\n{run.Log}");
        Assert.DoesNotContain("[E]", run.Log);

        // Wide: the question's coral banner across the top, white year cells down the left, nothing on the right half's middle.
        var g = ScreenshotCheck.Load(gate);
        double banner = g.ShareIn(new Rect(60, 40, Width - 120, 90), p => ScreenshotCheck.Distance(p, Coral) < 40 || p.r + p.g + p.b > 720);
        Assert.True(banner > 0.9, $"No question banner across the top: {banner:P0} of it is coral or its white text");
        double cells = g.ShareIn(new Rect(60, 220, 440, 360), p => p.r + p.g + p.b > 735);
        Assert.True(cells > 0.35, $"No year cells down the left: {cells:P0} of that side is white");

        var still = ScreenshotCheck.Load(later);
        Assert.True(still.Scene == "PreAd", $"The first scene gave way without a birth year (frame 90 shows {still.Scene})");
        Assert.True(still.ShareIn(new Rect(60, 40, Width - 120, 90), p => ScreenshotCheck.Distance(p, Coral) < 40) > 0.5, "The question went away without an answer");
    }

    [DrivenWindowFact]
    public void Ctrl_C_ends_the_run_as_closing_the_window_does_and_writes_the_settings()
    {
        // A program started with Ctrl+C ignored keeps it ignored, as a background job should; so does
        // every program started under it. Such a run cannot test Ctrl+C, and says why.
        Assert.False(InterruptIgnored(), "This test run has Ctrl+C (SIGINT) ignored, so the program it starts ignores it too: "
            + "a shell without job control started it with '&'. Start it in the foreground, or after 'set -m' (tools/test.sh does).");
        using var display = TestDisplay.Open();
        var (env, settings) = Folders("interrupted");
        using var app = RunningApp.Start(display.Name, new[] { "--no-audio" }, env, _dir);
        var shown = app.ShotUntil(Path.Combine(_dir, "before-ctrl-c.png"), s => s.Scene == "PreAd", TimeSpan.FromSeconds(15));
        Assert.True(shown?.Scene == "PreAd", "The program did not show its first scene:\n" + app.Log);

        app.Interrupt();

        // A machine busy with the other test assemblies can be slow to hand the signal over; a run that
        // ignored it would still be going after this.
        var code = app.WaitForExit(TimeSpan.FromSeconds(40));
        Assert.True(code == 0, $"The program ended with {code?.ToString() ?? $"no exit in 40 s (still running: {!app.HasExited})"} after Ctrl+C:\n" + app.Log);
        Assert.Contains("Application quit requested", app.Log);
        Assert.True(File.Exists(settings), "The settings were not written on the way out:\n" + app.Log);
    }

    /// <summary>Whether this process ignores SIGINT (bit 2 of the ignored-signal mask the kernel reports).</summary>
    private static bool InterruptIgnored()
    {
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line != null && (Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) & (1UL << 1)) != 0;
    }

    /// <summary>Fresh config and data folders, as the environment the program reads them from; and the settings file's path.</summary>
    private (Dictionary<string, string> env, string settings) Folders(string name)
    {
        var env = new Dictionary<string, string>
        {
            ["XDG_CONFIG_HOME"] = Path.Combine(_dir, name, "config"),
            ["XDG_DATA_HOME"] = Path.Combine(_dir, name, "data"),
        };
        var file = AppFolders.FromEnvironment(v => env.GetValueOrDefault(v)).SettingsFile;
        return (env, file);
    }

    private static void StoreAnswers(string settingsFile) => AppFolderSet.StoreChildAnswers(settingsFile);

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
