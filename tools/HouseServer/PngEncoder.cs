/*
 * Builds a PNG in memory from RGBA bytes, four per pixel, rows from the top. Encode checks the
 * size, then writes the signature and the IHDR, IDAT and IEND chunks in the order the format
 * requires. Compress makes the IDAT data, and Chunk frames each part with its length and a
 * checksum from Crc.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace House;

/// <summary>Writes 8-bit RGBA pixels as a PNG file.</summary>
public static class PngEncoder
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException("the pixels do not match the size", nameof(rgba));

        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;   // bits per channel
        header[9] = 6;   // RGBA
        Chunk(file, "IHDR", header);

        Chunk(file, "IDAT", Compress(width, height, rgba));
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    // Every row is filtered against the row above: gradients and flat areas then compress to almost nothing.
    private static byte[] Compress(int width, int height, byte[] rgba)
    {
        // One extra byte per row holds the filter type; 2 is PNG's "Up", so each byte stores its
        // difference from the byte above. Differences wrap at 256: 10 below 250 is stored as 16,
        // and a decoder gets 250 + 16 = 266, which wraps back to 10. The first row has nothing
        // above it and subtracts 0.
        int stride = width * 4;
        using var packed = new MemoryStream();
        // The block must end before the bytes are read, because disposing the zlib stream writes
        // its last data and checksum.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            var row = new byte[stride + 1];
            row[0] = 2;
            for (int y = 0; y < height; y++)
            {
                int at = y * stride;
                for (int i = 0; i < stride; i++)
                    row[i + 1] = (byte)(rgba[at + i] - (y > 0 ? rgba[at - stride + i] : 0));
                z.Write(row);
            }
        }
        return packed.ToArray();
    }

    private static void Chunk(Stream into, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        into.Write(word);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        into.Write(typeBytes);
        into.Write(data);
        // The checksum covers type and data but not the length; feeding the first result into the
        // second call equals one pass over both.
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        into.Write(word);
    }

    /// <summary>The running CRC-32 of PNG chunks (start at all ones, invert at the end).</summary>
    public static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
