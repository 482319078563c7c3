using System.Diagnostics;
using System.Text;

namespace Window.Tests;

/// <summary>
/// Runs one of the engine's own scenes (tests/Window.Scenes) in a real window as a child process and
/// keeps what it left behind for a person to look at.
/// </summary>
public static class SceneProgram
{
    private static readonly Lazy<string> _program = new(Find);

    /// <summary>Runs <paramref name="scene"/> with <paramref name="args"/>; the screenshots it saves land in <paramref name="folder"/>.</summary>
    public static WindowRun Run(string scene, IEnumerable<string> args, string folder, TimeSpan timeout)
        => WindowRunner.RunDotnet(_program.Value, new[] { "--scene", scene }.Concat(args), new Dictionary<string, string>(), folder, timeout);

    /// <summary>Runs one of the app's own scenes, with the frame's banner (see OvoletaGame.BuildListStartingAt).</summary>
    public static WindowRun RunApp(string scene, IEnumerable<string> args, string folder, TimeSpan timeout)
        => WindowRunner.RunDotnet(_program.Value, new[] { "--app", scene }.Concat(args), new Dictionary<string, string>(), folder, timeout);

    /// <summary>The built scene program, for a test that starts it on a display of its own to drive it.</summary>
    public static string ProgramFile => _program.Value;

    /// <summary>Copies screenshots where a person can look at them; the folder is ignored by git.</summary>
    public static void Keep(string group, params string[] shots)
    {
        var keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", group);
        Directory.CreateDirectory(keep);
        foreach (var s in shots)
            if (File.Exists(s)) File.Copy(s, Path.Combine(keep, Path.GetFileName(s)), overwrite: true);
    }

    private static string Find()
    {
        var root = WindowRunner.RepoRoot;
        var config = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Parent?.Name ?? "Debug";
        var project = Path.Combine(root, "tests", "Window.Scenes", "Window.Scenes.csproj");
        var dll = Path.Combine(root, "tests", "Window.Scenes", "bin", config, "net10.0", "Window.Scenes.dll");
        if (File.Exists(dll)) return dll;
        var build = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = root };
        foreach (var a in new[] { "build", project, "-c", config }) build.ArgumentList.Add(a);
        using var p = Process.Start(build)!;
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0 || !File.Exists(dll)) throw new InvalidOperationException($"The scene program could not be built ({config}); looked for {dll}");
        return dll;
    }
}
