using System.Buffers.Binary;

namespace Engine.Headless;

/// <summary>
/// A stand-in codec for tests that run without the native library: it reads and writes a tiny raw
/// format ("RGBA", width, height, pixels) and, for PNG and JPEG bytes, reports a 4 by 4 picture.
/// </summary>
public sealed class PlainImageCodec : IImageCodec
{
    public (int width, int height, byte[] rgba)? Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length >= 12 && bytes[0] == 'R' && bytes[1] == 'G' && bytes[2] == 'B' && bytes[3] == 'A')
        {
            int w = BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]);
            int h = BinaryPrimitives.ReadInt32LittleEndian(bytes[8..]);
            if (w <= 0 || h <= 0 || bytes.Length != 12 + w * h * 4) return null;
            return (w, h, bytes[12..].ToArray());
        }
        bool png = bytes.Length > 8 && bytes[0] == 0x89 && bytes[1] == 'P' && bytes[2] == 'N' && bytes[3] == 'G';
        bool jpg = bytes.Length > 3 && bytes[0] == 0xFF && bytes[1] == 0xD8;
        return png || jpg ? (4, 4, new byte[64]) : null;
    }

    public byte[] EncodePng(int width, int height, byte[] rgba) => Encode(width, height, rgba);

    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        var b = new byte[12 + rgba.Length];
        "RGBA"u8.CopyTo(b);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4), width);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(8), height);
        rgba.CopyTo(b, 12);
        return b;
    }
}
