using System.Diagnostics;

namespace Window.Tests;

/// <summary>
/// The X display a driven test runs on: a virtual one started here for as long as the test needs it,
/// so that the program and xdotool see the same screen and no other window. Tests that run side by side
/// on one shared display steal each other's focus and clicks, so a display that is already there (a
/// desktop, an outer Xvfb) is used only when <see cref="OnDisplayVariable"/> asks for it.
/// </summary>
public sealed class TestDisplay : IDisposable
{
    /// <summary>Set to 1 to open the test windows on the display named by DISPLAY, to watch them.</summary>
    public const string OnDisplayVariable = "OVOLETA_TESTS_ON_DISPLAY";

    private readonly Process? _xvfb;

    private TestDisplay(string name, Process? xvfb)
    {
        Name = name;
        _xvfb = xvfb;
    }

    /// <summary>The display's name as DISPLAY takes it (":99").</summary>
    public string Name { get; }

    /// <summary>Whether a test can open windows and drive them: Xvfb or the display asked for, and xdotool.</summary>
    public static bool CanDrive => OnPath("xdotool") && (Existing != null || OnPath("Xvfb"));

    /// <summary>The display the tests were asked to share, or null when they start their own.</summary>
    public static string? Existing => Shared(Environment.GetEnvironmentVariable);

    /// <summary>DISPLAY, but only when <see cref="OnDisplayVariable"/> is 1 (or true, or yes).</summary>
    public static string? Shared(Func<string, string?> environment)
    {
        bool asked = environment(OnDisplayVariable)?.Trim().ToLowerInvariant() is "1" or "true" or "yes";
        return asked && environment("DISPLAY") is { Length: > 0 } d ? d : null;
    }

    /// <summary>
    /// The longest wait for Xvfb to name its display while it is alive. It answers in well under a second
    /// on an idle machine but can take many seconds when the machine is loaded or displays are scarce; only
    /// a server that neither answers nor ends in this time is given up.
    /// </summary>
    public static readonly TimeSpan LastResort = TimeSpan.FromMinutes(2);

    public static TestDisplay Open()
    {
        if (Existing is { } name) return new TestDisplay(name, null);
        return Open(() => Start(LastResort));
    }

    internal static TestDisplay Open(Func<(TestDisplay? display, bool died, string why)> start)
    {
        // A server that ended without naming a display (a number taken between its look and its bind, say)
        // is started once more; one that is still silent after the last resort is not.
        var first = start();
        if (first.display is { } display) return display;
        if (!first.died) throw new InvalidOperationException(first.why);
        var second = start();
        return second.display ?? throw new InvalidOperationException(first.why + "; again: " + second.why);
    }

    /// <summary>Starts Xvfb and waits for its display number while it lives, up to <paramref name="bound"/>.</summary>
    internal static (TestDisplay? display, bool died, string why) Start(TimeSpan bound, string program = "Xvfb", IEnumerable<string>? arguments = null)
    {
        // Xvfb picks a free display number itself and writes it to the descriptor given; here that is
        // its standard output, so no number is guessed and no lock file raced for.
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in arguments ?? new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
        var xvfb = Process.Start(start) ?? throw new InvalidOperationException(program + " did not start");
        var errors = new System.Text.StringBuilder();
        xvfb.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (errors) errors.AppendLine(e.Data); };
        xvfb.BeginErrorReadLine();
        // The line ends (null) when the server closes its output, which it does only by ending.
        var line = xvfb.StandardOutput.ReadLineAsync();
        bool answered = line.Wait(bound);
        if (answered && int.TryParse(line.Result, out int number)) return (new TestDisplay(":" + number, xvfb), false, "");
        bool died = answered && xvfb.WaitForExit(5000);
        // A bounded wait returns at the exit, before the error lines read in the background are all in;
        // the unbounded one waits for them too, and the server has already ended.
        if (died) xvfb.WaitForExit();
        string said;
        lock (errors) said = errors.ToString().Trim();
        string why = !answered ? $"{program} was alive but named no display within {bound.TotalSeconds:0} s"
            : died ? $"{program} ended (code {xvfb.ExitCode}) without naming a display"
            : $"{program} named no display but \"{line.Result}\"";
        Stop(xvfb);
        return (null, died, said.Length > 0 ? why + ": " + said : why);
    }

    public void Dispose()
    {
        if (_xvfb != null) Stop(_xvfb);
    }

    private static void Stop(Process xvfb)
    {
        try
        {
            if (!xvfb.HasExited) xvfb.Kill();
            xvfb.WaitForExit(5000);
        }
        catch (InvalidOperationException) { }
        xvfb.Dispose();
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, program)));
}
