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

    public static TestDisplay Open()
    {
        if (Existing is { } name) return new TestDisplay(name, null);
        // Xvfb picks a free display number itself and writes it to the descriptor given; here that is
        // its standard output, so no number is guessed and no lock file raced for.
        var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
        var xvfb = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        xvfb.ErrorDataReceived += (_, _) => { };
        xvfb.BeginErrorReadLine();
        var line = xvfb.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(10)) || !int.TryParse(line.Result, out int number))
        {
            Stop(xvfb);
            throw new InvalidOperationException("Xvfb named no display within 10 s");
        }
        return new TestDisplay(":" + number, xvfb);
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
