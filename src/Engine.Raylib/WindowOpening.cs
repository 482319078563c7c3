using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Watches raylib's messages while it opens the window. Where the window's GL context could not be made
/// current (seen now and then with several programs starting at once on one display), raylib loads no GL
/// entry point, says so in a warning and goes on to call the first of them, which ends the process with a
/// signal. That warning ends the program at once instead, with one line saying why and a failure's exit
/// code. raylib's errors are written as before; its other warnings are left out, as they are elsewhere.
/// </summary>
internal static unsafe class WindowOpening
{
    /// <summary>The exit code of a program that could not open its window.</summary>
    public const int NoWindowExit = 1;

    private const string NoGl = "GLAD: Cannot load OpenGL extensions";

    [DllImport("libc.so.6", EntryPoint = "_exit")]
    private static extern void ExitNow(int code);

    /// <summary>Runs raylib's opening of the window with its warnings watched, and its usual log level after.</summary>
    public static void Open(int width, int height, string title)
    {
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

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        if (level >= (int)TraceLogLevel.Warning && new string(text) == NoGl)
        {
            Console.Error.WriteLine("No window: its GL context could not be made current.");
            Console.Error.Flush();
            // Not a managed exit: raylib is in the middle of opening the window on this thread.
            ExitNow(NoWindowExit);
        }
        if (level >= (int)TraceLogLevel.Error) Console.Error.WriteLine(Logging.GetLogMessage((nint)text, (nint)args));
    }
}
