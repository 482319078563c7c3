/*
 * Checks how the program's start settings are read and how a start ends when something is wrong.
 * The first tests call AppArguments, AppConfig, LaunchSettings and AppFolders directly, with
 * values made up in the test, so they need no display. The later ones go through RunProgram, which
 * starts the program as a child process with its own config and data folders and hands back its
 * exit code and stderr. Exit code 1 goes with a window that could not be opened and 2 with a usage
 * error, so a test can tell them apart by number as well as by message.
 */
using System.Diagnostics;
using Engine;
using Ovoleta;
using Ovoleta.App;

namespace Window.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// A row holds the arguments, a function that writes the parsed fields as text, and the text
    /// expected. An unset field prints as nothing, so "800x" means that the height was not given,
    /// and "PreAd/600/" that a benchmark runs 600 frames by default and leaves Scene unset. The
    /// value of --scene may be left out, which asks for the list of scenes; a following option such
    /// as --no-audio is not taken for its value. A shot is cut at its first colon, so a path may
    /// hold more of them.
    /// </summary>
    public static TheoryData<string[], Func<AppArguments, string>, string> Accepted => new()
    {
        { new[] { "--width", "1280", "--height", "720" }, a => $"{a.Width}x{a.Height}", "1280x720" },
        { new[] { "--width=800" }, a => $"{a.Width}x{a.Height}", "800x" },
        { new[] { "--server", "https://a.example", "--fallback-server", "http://b.example" }, a => $"{a.Server} {a.FallbackServer}", "https://a.example http://b.example" },
        { new[] { "--scene", "Ovoleta First Page", "--frames", "3" }, a => $"{a.Scene}/{a.Frames}", "Ovoleta First Page/3" },
        { new[] { "--shot", "2:first.png", "--shot", "90:/tmp/a:b.png" }, a => string.Join("|", a.Shots.Select(s => $"{s.Frame}>{s.Path}")), "2>first.png|90>/tmp/a:b.png" },
        { new[] { "--control", "/tmp/ovoleta control" }, a => a.Control ?? "", "/tmp/ovoleta control" },
        { new[] { "--bench", "PreAd" }, a => $"{a.BenchScene}/{a.BenchFrames}/{a.Scene}", "PreAd/600/" },
        { new[] { "--bench", "PreAd", "--bench-frames", "50", "--no-audio" }, a => $"{a.BenchFrames}/{a.NoAudio}/{a.BenchWarmUpSeconds}", "50/True/0" },
        { new[] { "--bench", "PreAd", "--bench-warmup", "4" }, a => $"{a.BenchWarmUpSeconds}", "4" },
        { new[] { "--scene" }, a => $"{a.ListScenes} {a.Scene}", "True " },
        { new[] { "--scene", "--no-audio" }, a => $"{a.ListScenes} {a.Scene} {a.NoAudio}", "True  True" },
        { new[] { "--scene=Memory" }, a => $"{a.ListScenes} {a.Scene}", "False Memory" },
        { new[] { "--developer" }, a => $"{a.Developer} {LaunchSettings.From(a, new AppConfig()).Config[Ovoleta.Essentials.DeveloperSwitch.Key]}", "True on" },
        { Array.Empty<string>(), a => $"{a.Width}/{a.Server}/{a.NoAudio}/{a.Shots.Count}/{a.Frames}/{a.Control}", "//False/0//" },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void A_valid_command_line_is_read_as_meant(string[] argv, Func<AppArguments, string> describe, string expected)
    {
        var args = AppArguments.Parse(argv, out var error);
        Assert.Null(error);
        Assert.Equal(expected, describe(args!));
    }

    /// <summary>
    /// The rows cover values that are no positive whole number, options whose value is missing, a
    /// shot without a frame, with frame 0 or without a path, an unknown option, and two options
    /// that name different scenes. A bare --server is refused, unlike a bare --scene.
    /// </summary>
    [Theory]
    [InlineData("--width", "wide")]
    [InlineData("--width", "-5")]
    [InlineData("--frames", "0")]
    [InlineData("--bench-warmup", "1.5")]
    [InlineData("--frames")]
    [InlineData("--shot", "first.png")]
    [InlineData("--shot", "0:first.png")]
    [InlineData("--shot", "2:")]
    [InlineData("--server")]
    [InlineData("--control")]
    [InlineData("--fullscreen")]
    [InlineData("--scene", "PreAd", "--bench", "Ovoleta First Page")]
    public void A_mistaken_command_line_is_refused_with_a_reason(params string[] argv)
    {
        Assert.Null(AppArguments.Parse(argv, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Fact]
    public void The_command_line_wins_over_the_config_file_which_wins_over_the_defaults()
    {
        // The file and the command line overlap in the server alone. The width comes from the file
        // and the height from the command line, so the launch size of 1024 by 480 shows the two
        // merged field by field.
        var file = AppConfig.Parse("""{ "server": "https://file.example", "fallback-server": "https://fallback.example", "width": 1024, "ads-fill": "fail" }""", "config.json", new Log());
        var args = AppArguments.Parse(new[] { "--server", "https://cli.example", "--height", "480" }, out _)!;

        var launch = LaunchSettings.From(args, file);

        Assert.Equal((1024, 480), (launch.Width, launch.Height));
        Assert.Equal("https://cli.example", launch.Config[OvoletaGame.ServerKey]);
        Assert.Equal("https://fallback.example", launch.Config[OvoletaGame.FallbackServerKey]);
        Assert.Equal("fail", launch.Config["ads-fill"]); // the frame's other settings pass through by name
        // The three are the server, the fallback server and ads-fill; width and height become
        // fields of the launch and must not show up among the passed settings.
        Assert.Equal(3, launch.Config.Count);
        Assert.Empty(LaunchSettings.From(new AppArguments(), new AppConfig()).Config);
    }

    /// <summary>
    /// A number may be written as a string ("800"), and a comment or a trailing comma is accepted
    /// without a warning. A value of the wrong kind or range is left unset and warned about, as is
    /// text that is no JSON object. An empty object is valid and gives no warning.
    /// </summary>
    [Theory]
    [InlineData("""{ "server": "https://s.example", "width": "800", "height": 600 }""", "https://s.example", 800, 600, false)]
    [InlineData("""{ "server": 5, "width": -3, "height": "tall" }""", null, null, null, true)]
    [InlineData("{ \"server\": \"https://s.example\", // a note\n \"width\": 640, }", "https://s.example", 640, null, false)]
    [InlineData("{ not json", null, null, null, true)]
    [InlineData("[1, 2]", null, null, null, true)]
    [InlineData("{}", null, null, null, false)]
    public void A_config_file_gives_what_it_holds_and_reports_what_it_cannot(string text, string? server, int? width, int? height, bool warned)
    {
        var log = new Log();
        var config = AppConfig.Parse(text, "config.json", log);
        Assert.Equal((server, width, height), (config.Server, config.Width, config.Height));
        Assert.Equal(warned, log.Recent.Any(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void A_missing_config_file_is_no_mistake()
    {
        var log = new Log();
        // The fresh GUID names a folder that was never made, so both the file and its folder are
        // missing. The result must equal the defaults, with nothing logged at any level.
        var config = AppConfig.Load(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), "config.json"), log);
        Assert.Equal(new AppConfig(), config);
        Assert.Empty(log.Recent);
    }

    /// <summary>
    /// The second row uses absolute XDG paths as they are. In the third a relative path and an
    /// empty one count as unset, so both fall back to the folders under the home.
    /// </summary>
    [Theory]
    [InlineData("/home/kid", null, null, "/home/kid/.config/ovoleta", "/home/kid/.local/share/ovoleta")]
    [InlineData("/home/kid", "/x/conf", "/x/data", "/x/conf/ovoleta", "/x/data/ovoleta")]
    [InlineData("/home/kid", "relative/conf", "", "/home/kid/.config/ovoleta", "/home/kid/.local/share/ovoleta")]
    public void The_folders_follow_the_xdg_rules(string home, string? config, string? data, string expectedConfig, string expectedData)
    {
        var env = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_CONFIG_HOME"] = config, ["XDG_DATA_HOME"] = data };
        // The variables come in through a lookup function, so the test leaves the environment of
        // its own process alone.
        var folders = AppFolders.FromEnvironment(k => env.GetValueOrDefault(k));
        Assert.Equal((expectedConfig, expectedData), (folders.ConfigFolder, folders.DataFolder));
        Assert.Equal(Path.Combine(expectedConfig, "settings.json"), folders.SettingsFile);
        Assert.Equal(Path.Combine(expectedConfig, "config.json"), folders.ConfigFile);
    }

    [Fact]
    public async Task A_display_that_refuses_the_window_ends_the_start_with_one_line_and_a_failure_code_not_a_signal()
    {
        // A display number nothing serves.
        var (exit, errors) = await RunProgram(":4093", "--frames", "1", "--no-audio");
        // A process killed by a signal reports 128 plus the signal's number, so 1 shows that the
        // program ended by itself.
        Assert.Equal(1, exit);
        Assert.Contains("No window: the display :4093 could not be opened", errors);
    }

    /// <summary>
    /// Connections are counted across starts. With 2 and 4 dropped, the first start loses its
    /// window at 2, the second looks at 3 and loses its window at 4, and the third gets through:
    /// two restarts and exit code 0. Dropping 1 costs the look at the size and no restart.
    /// </summary>
    [DisplayTheory]
    // The connections a start makes: the look at the display's size, then the window's. A start that loses
    // the window's connection is started again, up to three starts in all.
    [InlineData(new[] { 1 }, 0, 0, "")]
    [InlineData(new[] { 2 }, 0, 1, "")]
    [InlineData(new[] { 2, 4 }, 0, 2, "")]
    [InlineData(new[] { 2, 4, 6 }, 1, 2, "No window: the display could not be reached")]
    public async Task A_display_that_drops_a_connection_as_the_program_opens_it_is_tried_again(int[] dropped, int exit, int startedAgain, string line)
    {
        using var display = TestDisplay.Open();
        using var dropping = DroppingDisplay.Start(display.Name, dropped);
        var (code, errors) = await RunProgram(dropping.Name, "--frames", "1", "--no-audio");
        Assert.True(code == exit, $"exit {code}, expected {exit}:\n{errors}");
        // The message names the start about to be made, so one restart means "2 of 3" is there and
        // "3 of 3" is not. Checking both numbers catches a restart too many as well as one too
        // few.
        for (int start = 2; start <= 3; start++)
            Assert.Equal(start <= startedAgain + 1, errors.Contains($"starting again ({start} of 3)"));
        if (line.Length > 0) Assert.Contains(line, errors);
        else Assert.DoesNotContain("No window", errors);
        // Every connection the test dropped was asked for: none was left out of the count.
        Assert.True(dropping.Connections >= dropped.Max(), $"{dropping.Connections} connections");
    }

    [DisplayFact]
    public async Task A_program_alone_on_a_display_that_starts_itself_over_when_left_opens_its_window_at_the_first_start()
    {
        // The look at the display's size must not leave it empty before the window's connection is made.
        using var display = TestDisplay.Open();
        // No connection is dropped here; the display resets once its last client has left.
        using var resetting = DroppingDisplay.Start(display.Name, Array.Empty<int>(), resetsWhenLeft: true);
        var (exit, errors) = await RunProgram(resetting.Name, "--frames", "1", "--no-audio");
        Assert.True(exit == 0, $"exit {exit}:\n{errors}");
        Assert.DoesNotContain("starting again", errors);
        // One start makes two connections, the look and the window, so a higher count would mean
        // extra connections.
        Assert.Equal(2, resetting.Connections);
    }

    [DisplayFact]
    public async Task A_machine_whose_opengl_cannot_make_the_context_ends_the_start_with_one_line_not_a_signal()
    {
        // Mesa told to offer no more than OpenGL 2.1, below the 3.3 the window's context asks for.
        using var display = TestDisplay.Open();
        // The override goes into the child's environment and so touches neither the display nor
        // the other tests.
        var (exit, errors) = await RunProgram(display.Name, new Dictionary<string, string> { ["MESA_GL_VERSION_OVERRIDE"] = "2.1" }, "--frames", "1", "--no-audio");
        Assert.True(exit == 1, $"exit {exit}:\n{errors}");
        Assert.Contains("No window: this machine's OpenGL cannot make the 3.3 context it draws with", errors);
        // A machine that cannot is not a moment's refusal: it is not started again.
        Assert.DoesNotContain("starting again", errors);
    }

    /// <summary>
    /// The word "missing" is a marker for writing no file at all; other text becomes the script.
    /// "10 0.5" lacks its Y.
    /// </summary>
    [Theory]
    [InlineData("missing", "Could not find file")]
    [InlineData("10 0.5\n", "a tap is \"FRAME X Y\"")]
    public async Task A_benchmark_tap_script_that_cannot_be_read_is_a_usage_error_in_one_line(string script, string reason)
    {
        string path = Path.Combine(Path.GetTempPath(), "ovoleta-taps-" + Guid.NewGuid().ToString("N"));
        if (script != "missing") File.WriteAllText(path, script);
        try
        {
            // The display name is empty, so the script has to be refused before a window is tried:
            // a window failure would give exit code 1 and a different line.
            var (exit, errors) = await RunProgram("", "--bench", "PreAd", "--bench-input", path, "--no-audio");
            Assert.Equal(2, exit);
            var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("--bench-input: ", line);
            Assert.Contains(reason, line);
        }
        finally { File.Delete(path); }
    }

    /// <summary>Runs the program on <paramref name="display"/> with a profile of its own; its exit code and what it wrote on stderr.</summary>
    private static Task<(int Exit, string Errors)> RunProgram(string display, params string[] args) =>
        RunProgram(display, new Dictionary<string, string>(), args);

    /// <summary>
    /// The folder is made anew for a run and removed at the end, even when the run throws, so no
    /// settings carry over from one run to the next.
    /// </summary>
    private static async Task<(int Exit, string Errors)> RunProgram(string display, Dictionary<string, string> environment, params string[] args)
    {
        string dir = Path.Combine(Path.GetTempPath(), "ovoleta-cli-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            start.ArgumentList.Add(WindowRunner.ProgramPath);
            foreach (var a in args) start.ArgumentList.Add(a);
            start.Environment["DISPLAY"] = display;
            // With a Wayland display in the environment, a windowing library could choose it over
            // the X display the test names.
            start.Environment.Remove("WAYLAND_DISPLAY");
            start.Environment["XDG_CONFIG_HOME"] = Path.Combine(dir, "config");
            start.Environment["XDG_DATA_HOME"] = Path.Combine(dir, "data");
            // These are set last, so a caller's value replaces one set above.
            foreach (var (k, v) in environment) start.Environment[k] = v;
            using var p = Process.Start(start)!;
            // This read is started before stdout is awaited, so both pipes are drained together.
            // Reading them in turn could hang: a child that fills the unread pipe blocks and never
            // closes the other.
            var errors = p.StandardError.ReadToEndAsync();
            await p.StandardOutput.ReadToEndAsync();
            using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            await p.WaitForExitAsync(limit.Token);
            return (p.ExitCode, await errors);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
