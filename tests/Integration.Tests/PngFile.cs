/*
 * Walks the chunks from byte 8 to IEND, checking each CRC and collecting the IDAT data, then
 * inflates that data and compares its length with the size in IHDR.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Integration.Tests;

/// <summary>Reads what a test needs from a PNG file: its size, after checking every chunk's CRC and that the pixels inflate whole.</summary>
internal static class PngFile
{
    public static (int width, int height) Check(byte[] png)
    {
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        int width = 0, height = 0;
        using var idat = new MemoryStream();
        int at = 8;
        string type;
        do
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png.AsSpan(at + 8, length);
            uint stored = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length));
            // The CRC covers the type and the data but not the length field, hence the start at 4
            // and the 4 extra bytes.
            Assert.Equal(Crc32(png.AsSpan(at + 4, length + 4)), stored);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                Assert.Equal(8, data[8]);
                // Colour type 6 at 8 bits is RGBA, the 4 bytes per pixel used in the length check
                // below.
                Assert.Equal(6, data[9]);
            }
            // IDAT chunks are pieces of one zlib stream, so they are joined before inflating.
            if (type == "IDAT") idat.Write(data);
            // The 12 bytes are the length, type and CRC fields around the data.
            at += 12 + length;
        } while (type != "IEND");
        Assert.Equal(png.Length, at);

        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.CopyTo(inflated);
        // Each row has one filter byte before its pixels: 320 by 480 gives 480 × 1281 = 614,880
        // bytes.
        Assert.Equal(height * (1 + width * 4), inflated.Length);
        return (width, height);
    }

    // Bit by bit, independent of the server's table-driven one.
    internal static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }
        return ~crc;
    }
}
