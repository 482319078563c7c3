using System.Diagnostics;
using System.Text;

namespace Window.Tests;

public enum DisplayKind { None, Existing, Xvfb }

/// <summary>What a run of the real program left behind.</summary>
public sealed record WindowRun(int ExitCode, bool TimedOut, string Log);

/// <summary>
/// Runs the real program as a child process: raylib ends the process that can't open a window, so the
/// window never opens inside the test runner itself.
/// </summary>
public static class WindowRunner
{
    private static readonly Lazy<DisplayKind> _display = new(Probe);
    private static readonly Lazy<string> _program = new(FindProgram);

    public static DisplayKind Display => _display.Value;

    /// <summary>The program's assembly, to be run with "dotnet"; built first when it is missing.</summary>
    public static string ProgramPath => _program.Value;

    /// <summary>The repository's root, found from the test assembly's folder.</summary>
    public static string RepoRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Ovoleta.slnx"))) return dir.FullName;
            throw new InvalidOperationException("The repository root (Ovoleta.slnx) is not above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>Runs the program with <paramref name="args"/>; killed after <paramref name="timeout"/>.</summary>
    public static WindowRun Run(IEnumerable<string> args, IReadOnlyDictionary<string, string> environment, string workingDirectory, TimeSpan timeout)
        => RunDotnet(_program.Value, args, environment, workingDirectory, timeout);

    /// <summary>Runs a built program under the test display; killed after <paramref name="timeout"/>.</summary>
    public static WindowRun RunDotnet(string dll, IEnumerable<string> args, IReadOnlyDictionary<string, string> environment, string workingDirectory, TimeSpan timeout)
    {
        var start = new ProcessStartInfo { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true, WorkingDirectory = workingDirectory };
        start.FileName = "dotnet";
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (k, v) in environment) start.Environment[k] = v;
        // A display of the run's own, started the way the driven tests start theirs.
        using var display = Display == DisplayKind.Xvfb ? TestDisplay.Open() : null;
        if (display != null)
        {
            start.Environment["DISPLAY"] = display.Name;
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        var log = new StringBuilder();
        using var process = new Process { StartInfo = start };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (log) log.AppendLine(e.Data); };
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (log) log.AppendLine(e.Data); };
        process.Start();
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        bool exited = process.WaitForExit(timeout);
        if (!exited)
        {
            try { process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            process.WaitForExit(5000);
        }
        else process.WaitForExit();
        lock (log) return new WindowRun(exited ? process.ExitCode : -1, !exited, log.ToString());
    }

    private static DisplayKind Probe()
    {
        // Each run gets a virtual display of its own unless the tests were asked onto the existing one.
        if (TestDisplay.Existing != null) return DisplayKind.Existing;
        try
        {
            using var display = TestDisplay.Open();
            return DisplayKind.Xvfb;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return DisplayKind.None;
        }
    }

    /// <summary>
    /// The program's build output in the test's own configuration; built once when it is not there.
    /// </summary>
    private static string FindProgram()
    {
        var root = RepoRoot;
        var config = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Parent?.Name ?? "Debug";
        var dll = Path.Combine(root, "src", "Ovoleta.App", "bin", config, "net10.0", "Ovoleta.App.dll");
        if (File.Exists(dll)) return dll;
        var build = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = root };
        foreach (var a in new[] { "build", Path.Combine("src", "Ovoleta.App", "Ovoleta.App.csproj"), "-c", config }) build.ArgumentList.Add(a);
        using var p = Process.Start(build)!;
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0 || !File.Exists(dll)) throw new InvalidOperationException($"The program could not be built ({config}); looked for {dll}");
        return dll;
    }
}
