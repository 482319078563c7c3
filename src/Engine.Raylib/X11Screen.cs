using System.Runtime.InteropServices;

namespace Engine.RaylibBackend;

/// <summary>
/// The size of the X display's default screen, asked before the window opens: the host is built while
/// the window opens, so the window's size has to be known, fitted to the display, before either starts.
/// </summary>
internal static class X11Screen
{
    [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] private static extern int XDefaultScreen(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XDisplayWidth(IntPtr display, int screen);
    [DllImport("libX11.so.6")] private static extern int XDisplayHeight(IntPtr display, int screen);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);

    /// <summary>The screen's size, or null where there is no X display to ask (Wayland alone, no libX11).</summary>
    public static (int width, int height)? Size()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            try
            {
                int screen = XDefaultScreen(display);
                int width = XDisplayWidth(display, screen), height = XDisplayHeight(display, screen);
                return width > 0 && height > 0 ? (width, height) : null;
            }
            finally { XCloseDisplay(display); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
    }
}
