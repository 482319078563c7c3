/*
 * Starts the real program as a child process and judges it by its exit code, its log, its
 * screenshots and the folders it leaves. Every start takes its environment from Profile, whose
 * folders lie under one temporary directory that the constructor makes and Dispose removes. Tests
 * that need only a finished run go through WindowRunner with a frame limit. The test of a shared
 * profile holds RunningApp processes instead, since the first must still be alive while the second
 * starts.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Ovoleta.App;

namespace Window.Tests;

/// <summary>What the real program does with a start it cannot serve as asked: a window beyond the display, a profile already in use.</summary>
public sealed class LaunchBoundsWindowTests : IDisposable
{
    private static readonly (int r, int g, int b) Coral = (255, 112, 96);

    /// <summary>
    /// xUnit builds a new instance for each test case, so each row of the theory gets its own
    /// directory and no profile carries over.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-bounds-" + Guid.NewGuid().ToString("N"));

    public LaunchBoundsWindowTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // A directory that can't be deleted is left behind, so that cleaning up doesn't fail a
        // test that passed.
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Only names the paths and creates nothing. The same name gives the same profile again, and
    /// each call returns a new dictionary that a test may alter.
    /// </summary>
    private Dictionary<string, string> Profile(string name) => new()
    {
        ["XDG_CONFIG_HOME"] = Path.Combine(_dir, name, "config"),
        ["XDG_DATA_HOME"] = Path.Combine(_dir, name, "data"),
    };

    [DisplayTheory]
    [InlineData("square", "--width 100000 --height 100000", null)]
    [InlineData("wide", "--width 3000 --height 2000", null)]
    [InlineData("huge", "--width 16384 --height 12288", null)]
    [InlineData("config", "", """{ "width": 20000, "height": 10000 }""")]
    public void A_window_beyond_the_display_opens_fitted_to_it_in_its_shape_and_says_so(string name, string args, string? config)
    {
        var env = Profile(name);
        if (config != null)
        {
            // AppFolders works out the path from the same variables the program will get, so the
            // file lies where the program looks for it.
            var file = AppFolders.FromEnvironment(v => env.GetValueOrDefault(v)).ConfigFile;
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, config);
        }
        var shot = Path.Combine(_dir, $"fitted-{name}.png");
        // Dropping empty entries makes the config row's empty string add no argument at all. The
        // picture is asked for at 25, ahead of the end at 30.
        var argv = args.Split(' ', StringSplitOptions.RemoveEmptyEntries).Concat(["--no-audio", "--shot", "25:" + shot, "--frames", "30"]);

        var run = WindowRunner.Run(argv, env, _dir, TimeSpan.FromSeconds(60));
        // Copied before the first assertion, so a failing run leaves its picture too.
        Keep(shot);

        Assert.False(run.TimedOut, "The program did not end within 60 s:\n" + run.Log);
        Assert.True(run.ExitCode == 0, $"The program ended with {run.ExitCode}:\n{run.Log}");
        var said = Regex.Match(run.Log, @"A window of (\d+)x(\d+) is larger than the display's (\d+)x(\d+); opened at (\d+)x(\d+)");
        Assert.True(said.Success, "No word of the fitted window:\n" + run.Log);
        int N(int group) => int.Parse(said.Groups[group].Value, CultureInfo.InvariantCulture);
        // The display's size comes from the log, so the checks hold on a display of any size.
        var (asked, display, opened) = ((w: N(1), h: N(2)), (w: N(3), h: N(4)), (w: N(5), h: N(6)));

        var picture = ScreenshotCheck.Load(shot);
        // Ties the size the log claims to the size really drawn.
        Assert.Equal(opened, (picture.Width, picture.Height));
        // Within the display, as large as it allows, in the asked-for shape.
        Assert.True(opened.w <= display.w && opened.h <= display.h, $"{opened} does not fit {display}");
        Assert.True(opened.w == display.w || opened.h == display.h, $"{opened} is smaller than {display} needs");
        // The tolerance leaves room for whole pixels: 4:3 fitted to a height of 800 gives 1067 x
        // 800, a ratio of 1.3338 instead of 1.3333.
        Assert.Equal((double)asked.w / asked.h, (double)opened.w / opened.h, 0.01);
        // A first start: the birth-year question's coral banner is drawn across the fitted window.
        Assert.Equal("PreAd", picture.Scene);
        double banner = picture.ShareNear(Coral, 40);
        Assert.True(banner > 0.05, $"No question banner in the fitted window: {banner:P1} of it is coral");
    }

    [DrivenWindowFact]
    public void A_second_start_on_a_profile_in_use_says_so_and_ends_while_the_first_runs_on()
    {
        using var display = TestDisplay.Open();
        var env = Profile("shared");
        using var first = RunningApp.Start(display.Name, ["--no-audio"], env, _dir);
        // The second start must wait for this picture, or the two could race for the profile.
        var shown = first.ShotUntil(Path.Combine(_dir, "first.png"), s => s.Scene == "PreAd", TimeSpan.FromSeconds(60));
        Assert.True(shown != null, "The first start showed nothing:\n" + first.Log);

        using var second = RunningApp.Start(display.Name, ["--no-audio"], env, _dir);
        var code = second.WaitForExit(TimeSpan.FromSeconds(60));

        // A program still running gives a null code, which fails here as well.
        Assert.True(code == 1, $"The second start ended with {code?.ToString() ?? "nothing (still running)"}:\n{second.Log}");
        Assert.Contains("already running on this profile", second.Log);
        Assert.False(first.HasExited, "The first start ended too:\n" + first.Log);
        // Another profile is another program's own: it starts beside the first.
        using var other = RunningApp.Start(display.Name, ["--no-audio"], Profile("other"), _dir);
        Assert.True(other.ShotUntil(Path.Combine(_dir, "other.png"), s => s.Scene == "PreAd", TimeSpan.FromSeconds(60)) != null, "A start on another profile showed nothing:\n" + other.Log);
    }

    [DisplayFact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void With_a_broken_data_folder_the_device_id_is_kept_in_a_private_folder_of_the_user()
    {
        var env = Profile("broken");
        // A file where the data folder should be: nothing can be made under it.
        File.WriteAllText(Path.Combine(_dir, "not-a-folder"), "");
        env["XDG_DATA_HOME"] = Path.Combine(_dir, "not-a-folder");
        // .NET takes its temporary path from TMPDIR on Linux, so a fresh folder here lets the
        // search below find only what this run made.
        var temp = Directory.CreateDirectory(Path.Combine(_dir, "tmp")).FullName;
        env["TMPDIR"] = temp;
        env["XDG_RUNTIME_DIR"] = "";

        var run = WindowRunner.Run(["--no-audio", "--frames", "5"], env, _dir, TimeSpan.FromSeconds(60));

        Assert.True(run.ExitCode == 0, $"The program ended with {run.ExitCode}:\n{run.Log}");
        var kept = Assert.Single(Directory.GetDirectories(temp, "ovoleta-*"));
        Assert.Contains(kept, run.Log);
        Assert.True(File.Exists(Path.Combine(kept, "device_id")), "No device id in " + kept + ":\n" + run.Log);
        // Compares the whole mode, 0700: any right for group or others fails.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(kept));
    }

    /// <summary>Leaves copies where a person can look at them; the folder is ignored by git.</summary>
    private static void Keep(string shot)
    {
        // Lies outside the temporary directory, so the copies outlive Dispose.
        var keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", "launch-bounds");
        Directory.CreateDirectory(keep);
        if (File.Exists(shot)) File.Copy(shot, Path.Combine(keep, Path.GetFileName(shot)), overwrite: true);
    }
}
