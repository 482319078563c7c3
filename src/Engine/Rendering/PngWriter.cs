/*
 * Builds a PNG in memory: signature, then IHDR, one IDAT holding all rows compressed, then IEND.
 * Encode frames each part through Chunk, which checksums it with the table built once at type
 * initialisation; Save writes the result for a texture's pixels.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine;

/// <summary>Writes RGBA pixels as a PNG file without native help (tools and previews of generated art).</summary>
public static class PngWriter
{
    private static readonly uint[] CrcTable = MakeTable();

    /// <summary>
    /// Rows are read without padding, first row on top, so rgba needs at least width * height * 4
    /// bytes; a shorter array makes the row write throw.
    /// </summary>
    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        using var outStream = new MemoryStream();
        outStream.Write(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 });
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = 8; ihdr[9] = 6; // 8 bits, RGBA
        Chunk(outStream, "IHDR", ihdr);
        using (var raw = new MemoryStream())
        {
            using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
            {
                for (int y = 0; y < height; y++)
                {
                    // Each row starts with its filter type; 0 means the bytes are stored
                    // unfiltered.
                    z.WriteByte(0);
                    z.Write(rgba, y * width * 4, width * 4);
                }
            }
            // The compressor is disposed by now, which flushes its last block and checksum into
            // raw.
            Chunk(outStream, "IDAT", raw.ToArray());
        }
        Chunk(outStream, "IEND", Array.Empty<byte>());
        return outStream.ToArray();
    }

    public static void Save(Texture t, string path) => File.WriteAllBytes(path, Encode(t.width, t.height, t.Pixels));

    /// <summary>
    /// The length counts data alone, while the CRC covers type and data but not the length.
    /// </summary>
    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> len = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        uint crc = 0xFFFFFFFF;
        foreach (var b in typeBytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        BinaryPrimitives.WriteUInt32BigEndian(len, crc ^ 0xFFFFFFFF);
        s.Write(len);
    }

    private static uint[] MakeTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // For n = 128, seven shifts leave 1, and the eighth gives 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
