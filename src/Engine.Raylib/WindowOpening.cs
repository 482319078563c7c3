using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Watches raylib's messages while it opens the window. raylib goes on after GLFW could not reach the display
/// or make the window's GL context, and its first GL call then ends the process with a signal. The message
/// that says so ends the start here instead:
/// <list type="bullet">
/// <item>A display that dropped the connection as it was opened (an X server starts itself over when its last
/// client leaves, and closes the connections made meanwhile: several programs starting and ending on one
/// display meet it now and then), or a context that could not be made current, is met by starting the
/// program again from the beginning, where <see cref="RaylibOptions.WindowStarts"/> allows it: raylib opens
/// no second window in one process.</item>
/// <item>Otherwise, and where the machine's OpenGL cannot make the context at all, the program ends with one
/// line saying why and a failure's exit code.</item>
/// </list>
/// raylib's errors are written as before; its other warnings are left out, as they are elsewhere.
/// </summary>
internal static unsafe partial class WindowOpening
{
    /// <summary>The exit code of a program that could not open its window.</summary>
    public const int NoWindowExit = 1;

    /// <summary>The environment variable that tells a program started again which start it is on (the first has none).</summary>
    public const string StartVariable = "ENGINE_WINDOW_START";

    /// <summary>What a message of raylib's says of the window being opened.</summary>
    public enum Verdict
    {
        /// <summary>Nothing that stops the window.</summary>
        GoesOn,
        /// <summary>Not this time: the display dropped the connection, or the context was not made current.</summary>
        Dropped,
        /// <summary>Not on this machine: its OpenGL cannot make the context raylib draws with.</summary>
        Refused,
    }

    private const string NoGl = "GLAD: Cannot load OpenGL extensions";

    // GLFW's error codes: the platform (display) unavailable; the API, version or pixel format asked for unavailable.
    private const int PlatformUnavailable = 65550, ApiUnavailable = 65542, VersionUnavailable = 65543, FormatUnavailable = 65545;

    [GeneratedRegex(@"^GLFW: Error: (\d+) Description: (.*)$", RegexOptions.Singleline)]
    private static partial Regex GlfwError();

    private static int _starts = 1;

    [DllImport("libc.so.6", EntryPoint = "_exit")]
    private static extern void ExitNow(int code);

    [DllImport("libc.so.6", EntryPoint = "setenv")]
    private static extern int SetEnv(string name, string value, int overwrite);

    [DllImport("libc.so.6", EntryPoint = "execv", SetLastError = true)]
    private static extern int Exec(string path, IntPtr[] argv);

    /// <summary>This program's start: 1, or the number a start before it handed on.</summary>
    private static int ThisStart =>
        int.TryParse(Environment.GetEnvironmentVariable(StartVariable), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 1;

    /// <summary>
    /// Runs raylib's opening of the window with its warnings watched, and its usual log level after.
    /// <paramref name="starts"/> is how many starts in all may try it (see <see cref="RaylibOptions.WindowStarts"/>).
    /// </summary>
    public static void Open(int width, int height, string title, int starts)
    {
        _starts = Math.Max(1, starts);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
        try
        {
            Raylib.InitWindow(width, height, title);
        }
        finally
        {
            Raylib.SetTraceLogCallback(null);
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        }
    }

    /// <summary>What <paramref name="message"/> (as raylib wrote it) says of the window, and why in a few words when it stops it.</summary>
    public static (Verdict verdict, string why) Judge(string message)
    {
        if (message == NoGl) return (Verdict.Dropped, "its GL context could not be made current");
        if (message == "GLFW: Failed to initialize GLFW") return (Verdict.Dropped, "the display could not be reached");
        if (message == "GLFW: Failed to initialize Window") return (Verdict.Refused, "the display could not make it");
        if (GlfwError().Match(message) is not { Success: true } m || !int.TryParse(m.Groups[1].Value, CultureInfo.InvariantCulture, out int code))
            return (Verdict.GoesOn, "");
        string said = m.Groups[2].Value.Trim();
        return code switch
        {
            PlatformUnavailable => (Verdict.Dropped, $"the display could not be reached ({said})"),
            ApiUnavailable or VersionUnavailable or FormatUnavailable =>
                (Verdict.Refused, $"this machine's OpenGL cannot make the 3.3 context it draws with ({said})"),
            _ => (Verdict.GoesOn, ""),
        };
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        if (level < (int)TraceLogLevel.Warning) return;
        string message = Logging.GetLogMessage((nint)text, (nint)args);
        var (verdict, why) = Judge(message);
        if (verdict == Verdict.GoesOn)
        {
            if (level >= (int)TraceLogLevel.Error) Console.Error.WriteLine(message);
            return;
        }
        int start = ThisStart;
        if (verdict == Verdict.Dropped && start < _starts) StartAgain(start, why);
        Console.Error.WriteLine($"No window: {why}.");
        Console.Error.Flush();
        // Not a managed exit: raylib is in the middle of opening the window on this thread.
        ExitNow(NoWindowExit);
    }

    /// <summary>
    /// Replaces this process with the same program and arguments, told it is start <paramref name="start"/> + 1.
    /// Returns only where that could not be done. Whatever this start had made is dropped as by a kill; the
    /// stored files are written whole or not at all.
    /// </summary>
    private static void StartAgain(int start, string why)
    {
        string[] argv;
        try { argv = File.ReadAllText("/proc/self/cmdline").Split('\0', StringSplitOptions.None)[..^1]; }
        catch (IOException) { return; }
        catch (UnauthorizedAccessException) { return; }
        if (argv.Length == 0) return;
        Console.Error.WriteLine($"The window was not opened: {why}; starting again ({start + 1} of {_starts}).");
        Console.Error.Flush();
        // A moment's pause, longer each time, lets the display through the other programs starting with this one.
        Thread.Sleep(100 * start);
        var native = new IntPtr[argv.Length + 1];
        for (int i = 0; i < argv.Length; i++) native[i] = Marshal.StringToCoTaskMemUTF8(argv[i]);
        SetEnv(StartVariable, (start + 1).ToString(CultureInfo.InvariantCulture), 1);
        Exec("/proc/self/exe", native);
        Console.Error.WriteLine($"Could not start again: error {Marshal.GetLastPInvokeError()}.");
    }
}
