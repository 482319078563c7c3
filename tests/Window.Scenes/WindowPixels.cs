using System.Runtime.InteropServices;
using Raylib_cs;

namespace Window.Scenes;

/// <summary>
/// What the X server shows in the program's window, read back from it (not from the GL frame the program
/// drew): proof that frames reach the window however they are shown.
/// </summary>
internal static unsafe class WindowPixels
{
    [DllImport("libGL.so.1")] private static extern IntPtr glXGetCurrentDisplay();
    [DllImport("libX11.so.6")] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport("libX11.so.6")] private static extern IntPtr XGetImage(IntPtr display, IntPtr drawable, int x, int y, uint width, uint height, ulong planes, int format);
    [DllImport("libX11.so.6")] private static extern int XSync(IntPtr display, int discard);

    private const int ZPixmap = 2;

    /// <summary>
    /// Saves the <paramref name="width"/> x <paramref name="height"/> pixels of the screen where the window
    /// lies (nothing covers it on the test display) as a PNG at <paramref name="path"/>; false where X gave none.
    /// </summary>
    public static bool Save(string path, int width, int height)
    {
        IntPtr display = glXGetCurrentDisplay();
        if (display == IntPtr.Zero) return false;
        XSync(display, 0);
        var at = Raylib.GetWindowPosition();
        var image = XGetImage(display, XDefaultRootWindow(display), (int)at.X, (int)at.Y, (uint)width, (uint)height, ulong.MaxValue, ZPixmap);
        if (image == IntPtr.Zero) return false;
        // The XImage's fields: data at 16, bytes_per_line at 44, bits_per_pixel at 48, the channel masks from 56.
        var data = (byte*)Marshal.ReadIntPtr(image, 16);
        int stride = Marshal.ReadInt32(image, 44), bits = Marshal.ReadInt32(image, 48);
        ulong red = (ulong)Marshal.ReadInt64(image, 56), green = (ulong)Marshal.ReadInt64(image, 64), blue = (ulong)Marshal.ReadInt64(image, 72);
        if (bits != 32) return false;
        var rgba = (byte*)Marshal.AllocHGlobal(width * height * 4);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                uint p = *(uint*)(data + y * stride + x * 4);
                byte* o = rgba + (y * width + x) * 4;
                o[0] = Channel(p, red);
                o[1] = Channel(p, green);
                o[2] = Channel(p, blue);
                o[3] = 255;
            }
        var picture = new Image { Data = rgba, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        bool ok = Raylib.ExportImage(picture, path);
        Marshal.FreeHGlobal((IntPtr)rgba);
        return ok;
    }

    private static byte Channel(uint pixel, ulong mask)
    {
        if (mask == 0) return 0;
        int shift = System.Numerics.BitOperations.TrailingZeroCount(mask);
        return (byte)((pixel & mask) >> shift);
    }
}
