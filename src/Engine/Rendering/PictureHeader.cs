using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// The size a PNG or JPEG file declares, read from its header before anything is decoded: a small file
/// may declare a picture of gigabytes, which no screen of the system shows. Pictures whose sides pass
/// <see cref="MaxSide"/> are refused.
/// </summary>
public static class PictureHeader
{
    /// <summary>
    /// The longest side of a picture that is decoded, in pixels: above the largest house-ad picture and
    /// screen of a phone or tablet (at most 2960 pixels), and at most 64 MiB once decoded.
    /// </summary>
    public const int MaxSide = 4096;

    /// <summary>The declared size of PNG or JPEG bytes; null when they are neither or the header is unreadable.</summary>
    public static (int width, int height)? ReadSize(ReadOnlySpan<byte> b)
    {
        if (IsPng(b))
        {
            // The signature, then the first chunk, which must be IHDR: length, type, width, height.
            if (b.Length < 24 || !b.Slice(12, 4).SequenceEqual("IHDR"u8)) return null;
            uint w = BinaryPrimitives.ReadUInt32BigEndian(b[16..]), h = BinaryPrimitives.ReadUInt32BigEndian(b[20..]);
            return w is > 0 and <= int.MaxValue && h is > 0 and <= int.MaxValue ? ((int)w, (int)h) : null;
        }
        return IsJpeg(b) ? JpegSize(b) : null;
    }

    /// <summary>
    /// Why bytes that look like a PNG or JPEG are not decoded (an unreadable header or a size past the
    /// limit), or null when they may be; bytes of other formats are left to the codec.
    /// </summary>
    public static string? Refusal(ReadOnlySpan<byte> b)
    {
        if (!IsPng(b) && !IsJpeg(b)) return null;
        if (ReadSize(b) is not var (w, h)) return "its header declares no size";
        return w > MaxSide || h > MaxSide ? $"it declares {w}x{h} pixels, past the limit of {MaxSide}x{MaxSide}" : null;
    }

    public static bool IsPng(ReadOnlySpan<byte> b) => b.Length > 8 && b[0] == 0x89 && b[1] == (byte)'P' && b[2] == (byte)'N' && b[3] == (byte)'G';

    public static bool IsJpeg(ReadOnlySpan<byte> b) => b.Length > 3 && b[0] == 0xFF && b[1] == 0xD8 && b[2] == 0xFF;

    /// <summary>Walks the segments to the first frame header (SOF0 to SOF15 but DHT, JPG and DAC).</summary>
    private static (int, int)? JpegSize(ReadOnlySpan<byte> b)
    {
        int i = 2;
        while (i + 3 < b.Length)
        {
            if (b[i] != 0xFF) return null;
            byte marker = b[i + 1];
            if (marker == 0xFF) { i++; continue; } // fill byte
            if (marker == 0x01 || marker is >= 0xD0 and <= 0xD7) { i += 2; continue; } // no length follows
            if (marker is 0xD9 or 0xDA) return null; // the image data starts (or ends) before any frame header
            int length = BinaryPrimitives.ReadUInt16BigEndian(b[(i + 2)..]);
            if (length < 2) return null;
            if (marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC)
            {
                if (i + 9 > b.Length || length < 7) return null;
                int h = BinaryPrimitives.ReadUInt16BigEndian(b[(i + 5)..]), w = BinaryPrimitives.ReadUInt16BigEndian(b[(i + 7)..]);
                return w > 0 && h > 0 ? (w, h) : null;
            }
            i += 2 + length;
        }
        return null;
    }
}
