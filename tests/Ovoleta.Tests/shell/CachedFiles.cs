using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Ovoleta.Tests.Shell;

/// <summary>Files the media cache never writes itself, planted in it as a broken disk or another program would.</summary>
internal static class CachedFiles
{
    /// <summary>The header of a PNG that declares 16000 by 16000 pixels; a decoder would take gigabytes.</summary>
    public static byte[] HugePng()
    {
        var b = new byte[8 + 8 + 13 + 4 + 64];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 }.CopyTo(b, 0);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(8), 13);
        "IHDR"u8.CopyTo(b.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(16), 16000);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(20), 16000);
        b[24] = 8;
        b[25] = 6;
        return b;
    }

    /// <summary>A named pipe: opening it for reading waits for a writer that never comes.</summary>
    public static void Fifo(string path)
    {
        if (mkfifo(path, 0b110_000_000) != 0) throw new IOException("mkfifo failed for " + path + ": " + Marshal.GetLastPInvokeError());
    }

    /// <summary>A link to a device that never ends.</summary>
    public static void EndlessLink(string path) => File.CreateSymbolicLink(path, "/dev/zero");

    /// <summary>
    /// Runs work that reads the cache on a thread of its own and waits for it a while: a pipe would hold
    /// the reading thread for ever, and the test should fail rather than hang with it.
    /// </summary>
    public static async Task<T> Within<T>(Func<T> work, string what)
    {
        try { return await Task.Run(work).WaitAsync(TimeSpan.FromSeconds(20)); }
        catch (TimeoutException) { throw new Xunit.Sdk.XunitException(what + " hung on the cache"); }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
