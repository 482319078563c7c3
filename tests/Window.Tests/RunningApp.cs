using System.Diagnostics;
using System.Text;

namespace Window.Tests;

/// <summary>
/// The real program running in its window while a test drives it, with a control folder through which
/// the test asks for screenshots of whatever shows at that moment.
/// </summary>
public sealed class RunningApp : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _log = new();
    private readonly string _control;
    private int _requests;
    private bool _disposed;

    private RunningApp(Process process, string control)
    {
        _process = process;
        _control = control;
    }

    /// <summary>Starts the program on <paramref name="display"/> with its own control folder under <paramref name="folder"/>.</summary>
    public static RunningApp Start(string display, IEnumerable<string> args, IReadOnlyDictionary<string, string> environment, string folder)
    {
        var control = Path.Combine(folder, "control-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(control);
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true, WorkingDirectory = folder };
        start.ArgumentList.Add(WindowRunner.ProgramPath);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.ArgumentList.Add("--control");
        start.ArgumentList.Add(control);
        foreach (var (k, v) in environment) start.Environment[k] = v;
        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("WAYLAND_DISPLAY");

        var process = new Process { StartInfo = start };
        var app = new RunningApp(process, control);
        process.ErrorDataReceived += (_, e) => app.Append(e.Data);
        process.OutputDataReceived += (_, e) => app.Append(e.Data);
        process.Start();
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        return app;
    }

    /// <summary>What the program wrote so far.</summary>
    public string Log
    {
        get { lock (_log) return _log.ToString(); }
    }

    public bool HasExited => _process.HasExited;

    /// <summary>Ctrl+C in the program's terminal: SIGINT to the program alone.</summary>
    public void Interrupt()
    {
        if (kill(_process.Id, SigInt) != 0) throw new InvalidOperationException($"SIGINT could not be sent to {_process.Id}");
    }

    /// <summary>SIGKILL: the program ends at once, as in a crash or a cut power, with nothing run on the way out.</summary>
    public void KillHard()
    {
        if (kill(_process.Id, SigKill) != 0) throw new InvalidOperationException($"SIGKILL could not be sent to {_process.Id}");
        _process.WaitForExit(10_000);
    }

    private const int SigInt = 2, SigKill = 9;

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    /// <summary>
    /// Saves the next frame the program draws at <paramref name="path"/>; true once the picture is
    /// complete, false when the program did not answer within <paramref name="timeout"/>.
    /// </summary>
    public bool TryShot(string path, TimeSpan timeout)
    {
        File.Delete(path);
        return Ask("shot", path + "\n", timeout) && File.Exists(path);
    }

    /// <summary>
    /// Drops a request into the control folder (written aside and renamed, so that it is never read half
    /// written) and waits for the program to remove it, which it does once its answer stands; false when
    /// the program ended or did not answer within <paramref name="timeout"/>.
    /// </summary>
    private bool Ask(string name, string text, TimeSpan timeout)
    {
        var request = Path.Combine(_control, name);
        var aside = Path.Combine(_control, $"{name}.{Interlocked.Increment(ref _requests)}.part");
        File.WriteAllText(aside, text);
        File.Move(aside, request, overwrite: true);
        var clock = Stopwatch.StartNew();
        while (File.Exists(request))
        {
            if (_process.HasExited || clock.Elapsed > timeout)
            {
                File.Delete(request);
                return false;
            }
            Thread.Sleep(5);
        }
        return true;
    }

    /// <summary>
    /// Takes screenshots until one passes <paramref name="shows"/> or <paramref name="timeout"/> runs out;
    /// the last one taken stays at <paramref name="path"/>. Returns it, or null when none was taken.
    /// </summary>
    public ScreenshotCheck? ShotUntil(string path, Func<ScreenshotCheck, bool> shows, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        ScreenshotCheck? last = null;
        while (true)
        {
            if (TryShot(path, TimeSpan.FromSeconds(5))) last = ScreenshotCheck.Load(path);
            if (last != null && shows(last)) return last;
            if (clock.Elapsed > timeout || _process.HasExited) return last;
            Thread.Sleep(50);
        }
    }

    /// <summary>
    /// Acts (a tap, a key) until <paramref name="scene"/> is the active scene, a few times over since a busy
    /// machine may swallow a click; a further try comes only once the program rests, because one made while
    /// the next scene is still on its way in lands on that scene's own buttons. The scene's screenshot stays
    /// at <paramref name="shot"/>; the test fails, telling where the program stood, when the scene never came.
    /// </summary>
    public ScreenshotCheck StepTo(Action act, string scene, string shot, TimeSpan react, int attempts = 3) =>
        StepTo(act, scene, null, shot, react, attempts);

    /// <summary>
    /// As <see cref="StepTo(Action, string, string, TimeSpan, int)"/>, for a step that stays in its scene:
    /// done once <paramref name="shown"/> is active there (a page or panel of the scene).
    /// </summary>
    public ScreenshotCheck StepTo(Action act, string scene, string? shown, string shot, TimeSpan react, int attempts = 3)
    {
        var objects = shown == null ? Array.Empty<string>() : new[] { shown };
        bool Done(AppState? s) => s?.Scene == scene && (shown == null || s.Active(shown));
        AppState? seen = null;
        for (int i = 0; i < attempts && !Done(seen); i++)
        {
            act();
            seen = WaitUntil(Done, react, objects);
            if (seen != null) break;
            WaitSettled(RestLimit);
            seen = shown == null ? LastState : TryState(react, objects) ?? LastState;
        }
        var kept = Done(seen) ? ShotUntil(shot, s => s.Scene == scene, react) : null;
        return kept?.Scene == scene ? kept : throw new Xunit.Sdk.XunitException(
            $"{Path.GetFileName(shot)}: {scene}{(shown == null ? "" : " with " + shown)} did not come after {attempts} tries; the program stood at {LastState}\n{Log}");
    }

    // How long a step waits for the program to come to rest before it tries again.
    private static readonly TimeSpan RestLimit = TimeSpan.FromSeconds(15);

    /// <summary>The last state the program answered, for a failing test to tell where the program stood.</summary>
    public AppState? LastState { get; private set; }

    /// <summary>
    /// The program's state after its next frame, with whether each of <paramref name="objects"/> is active;
    /// null when it did not answer within <paramref name="timeout"/>.
    /// </summary>
    public AppState? TryState(TimeSpan timeout, params string[] objects)
    {
        // A press held on another thread asks for frames while the test asks for its own state: one request at a time.
        lock (_stateLock) return AskState(timeout, objects);
    }

    private readonly object _stateLock = new();

    private AppState? AskState(TimeSpan timeout, string[] objects)
    {
        var answer = Path.Combine(_control, "state.answer");
        File.Delete(answer);
        if (!Ask("state", string.Concat(objects.Select(o => o + "\n")), timeout) || !File.Exists(answer)) return null;
        return LastState = AppState.Parse(File.ReadAllText(answer));
    }

    /// <summary>
    /// Asks for the state frame after frame until it passes <paramref name="holds"/>; that state, or null
    /// when <paramref name="timeout"/> ran out first (<see cref="LastState"/> then tells what was seen).
    /// </summary>
    public AppState? WaitUntil(Func<AppState, bool> holds, TimeSpan timeout, params string[] objects)
    {
        var clock = Stopwatch.StartNew();
        while (!_process.HasExited)
        {
            var left = timeout - clock.Elapsed;
            if (left <= TimeSpan.Zero) return null;
            var state = TryState(left < AnswerLimit ? left : AnswerLimit, objects);
            if (state != null && holds(state)) return state;
        }
        return null;
    }

    private static readonly TimeSpan AnswerLimit = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Waits until nothing is on its way by itself (no scene load, no ending tween, clip, timed routine or
    /// call) in a frame at least two after the first answer, so that what was done just before has been
    /// read; null when it did not come to rest within <paramref name="timeout"/>.
    /// Objects named in <paramref name="still"/> must stand still too (what a scene moves by itself).
    /// </summary>
    public AppState? WaitSettled(TimeSpan timeout, string? scene = null, params string[] still)
    {
        long from = -1;
        return WaitUntil(s =>
        {
            if (from < 0) from = s.Frame;
            return s.Settled && s.Frame >= from + 2 && (scene == null || s.Scene == scene) && !still.Any(s.Moving);
        }, timeout, [.. still, .. Ambient.Select(a => "ambient:" + a)]);
    }

    /// <summary>
    /// Objects whose idle life (and their children's) does not hold <see cref="WaitSettled"/>: ambient
    /// routines and clips of a scene that wait out random spans for ever.
    /// </summary>
    public IReadOnlyList<string> Ambient { get; set; } = [];

    /// <summary>
    /// <see cref="WaitSettled"/> that fails the test, telling where the program stood, when the rest does
    /// not come (in <paramref name="scene"/>, when one is named) within <paramref name="timeout"/>.
    /// </summary>
    public AppState Settle(TimeSpan timeout, string? scene = null, params string[] still) =>
        WaitSettled(timeout, scene, still) ?? throw new Xunit.Sdk.XunitException(
            $"The program did not come to rest{(scene == null ? "" : " in " + scene)} within {timeout.TotalSeconds} s: {LastState}\n{Log}");

    /// <summary>
    /// Waits until <paramref name="seconds"/> of the program's own game time have passed in the active scene
    /// (or another scene was built meanwhile); false when it stopped answering.
    /// </summary>
    public bool WaitGameTime(double seconds, TimeSpan timeout)
    {
        AppState? first = null;
        return WaitUntil(s =>
        {
            first ??= s;
            return s.SceneBuiltAt != first.SceneBuiltAt || s.SceneTime >= first.SceneTime + seconds;
        }, timeout) != null;
    }

    /// <summary>Waits until the program has drawn <paramref name="frames"/> more frames; false when it stopped answering.</summary>
    public bool WaitFrames(int frames, TimeSpan timeout)
    {
        long from = -1;
        return WaitUntil(s =>
        {
            if (from < 0) from = s.Frame;
            return s.Frame >= from + frames;
        }, timeout) != null;
    }

    /// <summary>The exit code, or null when the program is still running after <paramref name="timeout"/>.</summary>
    public int? WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout)) return null;
        _process.WaitForExit(); // lets the output readers finish
        return _process.ExitCode;
    }

    private void Append(string? line)
    {
        if (line == null) return;
        lock (_log) _log.AppendLine(line);
    }

    /// <summary>Ends the program if it is still running; a test that is done with a launch need not quit it politely.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            if (!_process.HasExited)
            {
                _process.Kill();
                _process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException) { }
        _process.Dispose();
        try { Directory.Delete(_control, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
