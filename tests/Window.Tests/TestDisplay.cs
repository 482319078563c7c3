using System.Diagnostics;

namespace Window.Tests;

/// <summary>
/// The X display a driven test runs on: the one named by DISPLAY, or else a virtual one started here
/// for as long as the test needs it, so that the program and xdotool see the same screen.
/// </summary>
public sealed class TestDisplay : IDisposable
{
    private readonly Process? _xvfb;

    private TestDisplay(string name, Process? xvfb)
    {
        Name = name;
        _xvfb = xvfb;
    }

    /// <summary>The display's name as DISPLAY takes it (":99").</summary>
    public string Name { get; }

    /// <summary>Whether a test can open windows and drive them: a display or Xvfb, and xdotool.</summary>
    public static bool CanDrive => OnPath("xdotool") && (Existing != null || OnPath("Xvfb"));

    private static string? Existing => Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } d ? d : null;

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
