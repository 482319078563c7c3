using System.Runtime.InteropServices;

namespace Engine.RaylibBackend;

/// <summary>
/// The X display, asked before the window opens: the host is built while the window opens, so the
/// window's size has to be known, fitted to the display, before either starts; and raylib does not
/// survive a display that refuses it (its start goes on to draw without a context), so a display that
/// cannot be opened, or has no GLX to draw with, is found here first.
/// </summary>
internal static class X11Screen
{
    [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] private static extern int XDefaultScreen(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XDisplayWidth(IntPtr display, int screen);
    [DllImport("libX11.so.6")] private static extern int XDisplayHeight(IntPtr display, int screen);
    [DllImport("libX11.so.6")] private static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int eventBase, out int errorBase);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);

    /// <summary>What the X display said: whether it refused a window, and its screen's size where it told one.</summary>
    public readonly record struct Answer(bool Refused, (int width, int height)? Size, string Why);

    /// <summary>The connection of the last answer that refused nothing, held until the window has its own (<see cref="Release"/>).</summary>
    private static IntPtr _held;

    /// <summary>
    /// Asks the display named by DISPLAY. Where there is none to ask (Wayland alone, no libX11) nothing is
    /// refused and no size is known. A display that refuses nothing is held open until <see cref="Release"/>:
    /// an X server whose last client leaves starts itself over, and closes the connections made meanwhile,
    /// so the window's own connection is made while this one still stands.
    /// </summary>
    public static Answer Ask()
    {
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return new Answer(false, null, "");
        try
        {
            Release();
            var display = Connect();
            if (display == IntPtr.Zero) return new Answer(true, null, $"the display {name} could not be opened (is an X server running there, and may this user use it?)");
            if (XQueryExtension(display, "GLX", out _, out _, out _) == 0)
            {
                XCloseDisplay(display);
                return new Answer(true, null, $"the display {name} has no GLX, so nothing can be drawn on it");
            }
            int screen = XDefaultScreen(display);
            int width = XDisplayWidth(display, screen), height = XDisplayHeight(display, screen);
            _held = display;
            return new Answer(false, width > 0 && height > 0 ? (width, height) : null, "");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return new Answer(false, null, ""); }
    }

    /// <summary>Closes the connection <see cref="Ask"/> held, once the window has opened (or could not).</summary>
    public static void Release()
    {
        if (_held == IntPtr.Zero) return;
        XCloseDisplay(_held);
        _held = IntPtr.Zero;
    }

    /// <summary>The pauses between tries to open the display, in milliseconds: most of a second in all.</summary>
    private static readonly int[] ConnectPauses = { 25, 50, 100, 200, 400 };

    /// <summary>
    /// A connection to the display, or zero. An X server that is starting itself over (its last client just
    /// left, as happens with several programs starting and ending on one display) closes a new connection
    /// before it reads a byte: a few tries, a moment apart, tell that from a display that is not there.
    /// </summary>
    private static IntPtr Connect()
    {
        for (int i = 0; ; i++)
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display != IntPtr.Zero || i == ConnectPauses.Length) return display;
            Thread.Sleep(ConnectPauses[i]);
        }
    }
}
