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

    /// <summary>
    /// Asks the display named by DISPLAY. Where there is none to ask (Wayland alone, no libX11) nothing is
    /// refused and no size is known.
    /// </summary>
    public static Answer Ask()
    {
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return new Answer(false, null, "");
        try
        {
            var display = Connect();
            if (display == IntPtr.Zero) return new Answer(true, null, $"the display {name} could not be opened (is an X server running there, and may this user use it?)");
            try
            {
                if (XQueryExtension(display, "GLX", out _, out _, out _) == 0)
                    return new Answer(true, null, $"the display {name} has no GLX, so nothing can be drawn on it");
                int screen = XDefaultScreen(display);
                int width = XDisplayWidth(display, screen), height = XDisplayHeight(display, screen);
                return new Answer(false, width > 0 && height > 0 ? (width, height) : null, "");
            }
            finally { XCloseDisplay(display); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return new Answer(false, null, ""); }
    }

    /// <summary>Tries to open a display before saying it cannot be opened.</summary>
    public const int ConnectTries = 4;

    /// <summary>
    /// A connection to the display, or zero. A busy X server now and then closes a new connection before it
    /// reads a byte (seen with several programs starting at once on one display): a few tries, a moment
    /// apart, tell that from a display that is not there.
    /// </summary>
    private static IntPtr Connect()
    {
        for (int i = 1; ; i++)
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display != IntPtr.Zero || i == ConnectTries) return display;
            Thread.Sleep(25 * i);
        }
    }
}
