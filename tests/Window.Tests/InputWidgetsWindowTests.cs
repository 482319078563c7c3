/*
 * Runs the widget stage as a separate process on a test display, drives it with simulated mouse
 * and keys, and judges it by its log and by two screenshots. The first picture is taken at frame
 * 20, before any input, and the second at the last frame, 1200. In between, each action waits for
 * the log line that proves the one before it arrived, so the order of the steps matters.
 * ScenePlayer owns the process and gathers both of its output streams into one locked log, which
 * the test polls.
 */
using System.Diagnostics;
using System.Text;
using Engine;

namespace Window.Tests;

/// <summary>
/// The "Input widgets" stage of tests/Window.Scenes in a real window, worked as a child would: the stick
/// dragged with the mouse and the arrow keys move the marker, the slider's knob is dragged to its end,
/// words are typed into the text box and the list is flicked.
/// </summary>
public sealed class InputWidgetsWindowTests : IDisposable
{
    // Where the stage puts things, in window pixels (see InputWidgetsStage).
    private static readonly Rect SliderTrack = new(40, 110, 280, 24), TextBox = new(40, 190, 280, 220), List = new(360, 40, 240, 560);
    private static readonly Rect PlayArea = new(630, 40, 300, 260);
    private const float StickX = 780, StickY = 470, MarkerHalf = 20;
    private static readonly (int, int, int) Marker = (255, 220, 40), Fill = (255, 140, 60), Field = (40, 60, 130);

    /// <summary>
    /// The random suffix keeps runs side by side from sharing screenshots.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-widgets-" + Guid.NewGuid().ToString("N"));

    public InputWidgetsWindowTests() => Directory.CreateDirectory(_dir);

    [DrivenWindowFact]
    public void The_stick_by_mouse_and_the_arrows_move_the_marker_the_slider_follows_its_knob_typed_words_show_and_the_list_scrolls()
    {
        string before = Path.Combine(_dir, "widgets-before.png"), after = Path.Combine(_dir, "widgets-after.png");
        using var display = TestDisplay.Open();
        var x = new XdoTool(display.Name);
        // At most 60 frames a second: the last frame comes a good while after the driving below is done.
        using var program = Start(display.Name, "--frames", "1200", "--shot", "20:" + before, "--shot", "1200:" + after);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);
        // Each step is driven once the stage has read the one before (its log says so), never after a fixed pause.
        var step = TimeSpan.FromSeconds(30);
        // Input starts only once the first picture is saved, so that picture shows the widgets
        // untouched.
        Assert.True(program.WaitForLog("Screenshot saved to " + before, step), "The stage drew no first frames:\n" + program.Log);

        // The stick is held 90 pixels to the right for 900 ms, giving the marker time to travel
        // before the release.
        x.Drag(window, StickX, StickY, StickX + 90, StickY, steps: 5, holdAtEnd: TimeSpan.FromMilliseconds(900));
        Assert.True(program.WaitForLog("stick let go with the marker at", step), "The stick was not let go:\n" + program.Log);
        x.Press("Up", TimeSpan.FromMilliseconds(700));
        // The drag ends at x = 360, 40 pixels past the track's end at 320, so the value has to
        // stop at its end rather than follow the mouse.
        x.Drag(window, SliderTrack.x + 40, SliderTrack.y + 12, SliderTrack.xMax + 40, SliderTrack.y + 12);
        Assert.True(program.WaitForLog("slider value 20", step), "The slider did not reach its end:\n" + program.Log);
        // The click comes first so that the text box has the keyboard when the typing starts.
        x.Click(window, TextBox.x + 100, TextBox.y + 100);
        x.Type("Hello!");
        x.Press("Return");
        x.Type("Hi");
        // The doubled backslash matches a literal backslash and n: the log writes the line break
        // from Return as those two characters.
        Assert.True(program.WaitForLog("text box: Hello!\\nHi", step), "The typed words did not reach the text box:\n" + program.Log);
        // With no hold at the end, the button is let go while the mouse is still moving, which
        // makes this a flick of 440 pixels upward.
        x.Drag(window, List.x + 120, List.y + 500, List.x + 120, List.y + 60, steps: 6, holdAtEnd: TimeSpan.Zero);
        Assert.True(program.WaitForLog("list scrolled past a fifth", step), "The list did not scroll:\n" + program.Log);

        // 1200 frames at no more than 60 a second take at least 20 seconds; the limit leaves room
        // for a slow machine.
        Assert.True(program.WaitForExit(TimeSpan.FromSeconds(120)), "The stage did not end:\n" + program.Log);
        // Done ahead of the checks below, so a failing one does not skip it.
        SceneProgram.Keep("widgets", before, after);
        Assert.Equal(0, program.ExitCode);
        string log = program.Log;
        Assert.DoesNotContain("[E]", log);
        Assert.Contains("slider value 20", log);
        Assert.Contains("text box: Hello!\\nHi", log);
        Assert.Contains("list scrolled past a fifth", log);
        Assert.Contains("stick let go with the marker at", log);

        var (a, b) = (ScreenshotCheck.Load(before), ScreenshotCheck.Load(after));
        var centre = new Rect(PlayArea.x + PlayArea.width / 2 - MarkerHalf, PlayArea.y + PlayArea.height / 2 - MarkerHalf, 2 * MarkerHalf, 2 * MarkerHalf);
        bool IsMarker((int r, int g, int b) p) => ScreenshotCheck.Distance(p, Marker) < 60;
        Assert.True(a.ShareIn(centre, IsMarker) > 0.5, "the marker did not start in the middle of its area");
        Assert.True(b.ShareIn(centre, IsMarker) < 0.1, "the marker is still in the middle");
        // The quarter of the play area above and right of its centre: x 780 to 930, y 40 to 190.
        // The 40x40 marker would fill about 7% of it, so 0.5% is enough even when it is partly
        // outside.
        var upperRight = new Rect(centre.x + MarkerHalf, PlayArea.y, PlayArea.xMax - centre.x - MarkerHalf, centre.y - PlayArea.y + MarkerHalf);
        Assert.True(b.ShareIn(upperRight, IsMarker) > 0.005, "the marker did not go right with the stick and up with the arrow");

        // This patch, x 260 to 290, must be unfilled before and filled after, so a track drawn
        // full from the start fails too.
        var trackEnd = new Rect(SliderTrack.xMax - 60, SliderTrack.y + 6, 30, 12);
        bool IsFill((int r, int g, int b) p) => ScreenshotCheck.Distance(p, Fill) < 60;
        Assert.True(a.ShareIn(trackEnd, IsFill) < 0.1 && b.ShareIn(trackEnd, IsFill) > 0.5, "the slider's fill did not reach the end of its track");
        // Letters cover little of their line, hence the low share of 5%.
        var firstLine = new Rect(TextBox.x + 12, TextBox.y + 12, 140, 34);
        bool IsInk((int r, int g, int b) p) => ScreenshotCheck.Distance(p, Field) < 90;
        Assert.True(b.ShareIn(firstLine, IsInk) > 0.05, "no typed words on the text box's first line");
    }

    private ScenePlayer Start(string display, params string[] args) => ScenePlayer.Start(display, args, _dir);

    /// <summary>The stage program on the test's display, its log kept.</summary>
    private sealed class ScenePlayer : IDisposable
    {
        private readonly Process _process;
        private readonly StringBuilder _log = new();

        private ScenePlayer(Process process) => _process = process;

        public static ScenePlayer Start(string display, string[] args, string folder)
        {
            var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true, WorkingDirectory = folder };
            // ArgumentList passes each entry as one argument, so the scene's name keeps its space
            // without quoting.
            foreach (var a in new[] { SceneProgram.ProgramFile, "--scene", "Input widgets" }.Concat(args)) start.ArgumentList.Add(a);
            start.Environment["DISPLAY"] = display;
            // Without this, a program that prefers Wayland could open its window on the desktop's
            // own session instead of the test's display.
            start.Environment.Remove("WAYLAND_DISPLAY");
            var player = new ScenePlayer(new Process { StartInfo = start });
            // Both handlers are attached before reading begins, so no line is missed, and both
            // streams are drained, so a full pipe cannot stall the stage.
            player._process.ErrorDataReceived += (_, e) => player.Append(e.Data);
            player._process.OutputDataReceived += (_, e) => player.Append(e.Data);
            player._process.Start();
            player._process.BeginErrorReadLine();
            player._process.BeginOutputReadLine();
            return player;
        }

        private void Append(string? line)
        {
            // A null line marks the end of a stream. The lock is needed because the callbacks run
            // on other threads while the test reads the log.
            if (line != null) lock (_log) _log.AppendLine(line);
        }

        public string Log
        {
            get { lock (_log) return _log.ToString(); }
        }

        /// <summary>
        /// Readable only after the process has ended, so WaitForExit has to return true first.
        /// </summary>
        public int ExitCode => _process.ExitCode;

        /// <summary>Polls the stage's log until it holds <paramref name="line"/>; false when it ended or the time ran out first.</summary>
        public bool WaitForLog(string line, TimeSpan timeout)
        {
            var clock = Stopwatch.StartNew();
            while (!Log.Contains(line, StringComparison.Ordinal))
            {
                // Looks once more before giving up, since the line may have arrived after the
                // loop's own check.
                if (_process.HasExited || clock.Elapsed > timeout) return Log.Contains(line, StringComparison.Ordinal);
                Thread.Sleep(50);
            }
            return true;
        }

        public bool WaitForExit(TimeSpan timeout)
        {
            if (!_process.WaitForExit(timeout)) return false;
            // The timed overload can return before the redirected output is fully read; this one
            // waits for the end of both streams, so Log is complete afterwards.
            _process.WaitForExit();
            return true;
        }

        public void Dispose()
        {
            // After a failed assert the stage may still be running, so it is ended with its child
            // processes; it may also exit between the check and the kill.
            try { if (!_process.HasExited) _process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            _process.Dispose();
        }
    }

    public void Dispose()
    {
        // A folder that cannot be deleted must not fail the test.
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
