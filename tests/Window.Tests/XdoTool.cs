using System.Diagnostics;
using System.Globalization;

namespace Window.Tests;

/// <summary>
/// A person at the window, through xdotool. Presses are held as long as a child's tap (150 ms), because the
/// program reads edges once a frame and a press and release inside one frame go unseen: on a loaded
/// machine a frame of the software-rendered display can take longer than a short hold. There is no window
/// manager on a virtual display, so focus is given with windowfocus and taken away by focusing the root.
/// Given the running program, a press is held instead for <see cref="HoldFrames"/> of its frames and the
/// release waited on as long, so that both have been read whatever the machine's load when the call returns.
/// </summary>
public sealed class XdoTool(string display, RunningApp? app = null)
{
    private static readonly TimeSpan Hold = TimeSpan.FromMilliseconds(150);
    /// <summary>
    /// Frames a press is held for: the frame that reads it may have begun before the press came, and a tap
    /// held much longer turns into a held press where a game tells the two apart by time.
    /// </summary>
    public const int HoldFrames = 2;
    private static readonly TimeSpan CallLimit = TimeSpan.FromSeconds(15);

    /// <summary>The id of the first window whose title holds <paramref name="name"/>, waiting until one is mapped.</summary>
    public string FindWindow(string name) => Run("search", "--sync", "--name", name).Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim();

    /// <summary>
    /// Gives the window the focus. A window that is found but not yet viewable refuses it (BadMatch), so
    /// the call is tried again for a moment before it counts as failed.
    /// </summary>
    public void Focus(string window)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                Run("windowfocus", "--sync", window);
                return;
            }
            catch (InvalidOperationException e) when (attempt < 20 && e.Message.Contains("BadMatch", StringComparison.Ordinal))
            {
                Thread.Sleep(100);
            }
        }
    }

    /// <summary>Gives the input focus to the root window, so that the program's window loses it.</summary>
    public void FocusAway() => Focus(Run("search", "--maxdepth", "0", "--name", "").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim());

    /// <summary>A tap at a point given in pixels from the window's top-left corner.</summary>
    public void Click(string window, float x, float y)
    {
        Run("mousemove", "--window", window, Whole(x), Whole(y));
        Run("mousedown", "1");
        Held();
        Run("mouseup", "1");
        Released();
    }

    /// <summary>
    /// A finger drawn across the window from one point to another in <paramref name="steps"/> moves,
    /// a few frames apart, so that the program sees it move (pixels from the window's top-left).
    /// </summary>
    public void Drag(string window, float x0, float y0, float x1, float y1, int steps = 10, TimeSpan? holdAtEnd = null)
    {
        Run("mousemove", "--window", window, Whole(x0), Whole(y0));
        Run("mousedown", "1");
        Held();
        for (int i = 1; i <= steps; i++)
        {
            Run("mousemove", "--window", window, Whole(x0 + (x1 - x0) * i / steps), Whole(y0 + (y1 - y0) * i / steps));
            if (app == null) Thread.Sleep(TimeSpan.FromMilliseconds(20));
            else app.WaitFrames(1, FrameLimit);
        }
        if (holdAtEnd is { } end) Thread.Sleep(end);
        if (app != null || holdAtEnd == null) Held();
        Run("mouseup", "1");
        Released();
    }

    /// <summary>A key by its X name ("Escape"), held briefly or for <paramref name="hold"/>.</summary>
    public void Press(string key, TimeSpan? hold = null)
    {
        Run("keydown", key);
        if (hold is { } time) Thread.Sleep(time);
        if (app != null || hold == null) Held();
        Run("keyup", key);
        Released();
    }

    private static readonly TimeSpan FrameLimit = TimeSpan.FromSeconds(15);

    /// <summary>Holds what was just pressed or released until the program has read it.</summary>
    private void Held()
    {
        if (app == null || app.HasExited) Thread.Sleep(Hold);
        else app.WaitFrames(HoldFrames, FrameLimit);
    }

    /// <summary>With the program at hand, returns once it has read the release too.</summary>
    private void Released()
    {
        if (app != null && !app.HasExited) app.WaitFrames(HoldFrames, FrameLimit);
    }

    /// <summary>
    /// Keys pressed one after another, each held for <paramref name="hold"/> with <paramref name="gap"/>
    /// between them, in one call of xdotool: quick play that a start of xdotool per press would slow down.
    /// </summary>
    public void PressEach(IEnumerable<string> keys, TimeSpan hold, TimeSpan gap)
    {
        string Seconds(TimeSpan t) => t.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture);
        Run(keys.SelectMany(k => new[] { "keydown", k, "sleep", Seconds(hold), "keyup", k, "sleep", Seconds(gap) }).ToArray());
    }

    /// <summary>Text typed at a child's pace, a character every 80 ms, so that each lands in its own frame.</summary>
    public void Type(string text) => Run("type", "--delay", "80", text);

    /// <summary>The display's size as xdotool reports it ("1280 800").</summary>
    public string DisplayGeometry() => Run("getdisplaygeometry").Trim();

    private static string Whole(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);

    private string Run(params string[] args)
    {
        // On a loaded machine a connection to the display is now and then refused for a moment while its
        // server is busy (the tool says "Can't open display"): it is asked again before the call fails.
        for (int attempt = 1; ; attempt++)
        {
            try { return RunOnce(args); }
            catch (InvalidOperationException e) when (attempt < 5 && e.Message.Contains("Can't open display", StringComparison.Ordinal))
            {
                Thread.Sleep(200 * attempt);
            }
        }
    }

    private string RunOnce(string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        using var p = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(CallLimit))
        {
            p.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish within {CallLimit.TotalSeconds} s");
        }
        if (p.ExitCode != 0)
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed ({p.ExitCode}): {errors.Result}");
        return output.Result;
    }
}
