/*
 * Checks that the size a PNG or JPEG declares is read from its header, and that a texture refuses
 * the picture when that size is missing or past the limit. Png and Jpeg build just the header
 * bytes, without real pixel data, and Headers pairs them with the expected size and outcome. The
 * theory gives the same bytes to PictureHeader.ReadSize and to Texture.LoadImage, so both must
 * agree. The last test covers bytes that are neither format.
 */
using System.Buffers.Binary;
using Engine.Headless;

namespace Engine.Tests;

public class PictureHeaderTests
{
    /// <summary>The start of a PNG: its signature and an IHDR chunk declaring the size.</summary>
    internal static byte[] Png(int width, int height, string firstChunk = "IHDR")
    {
        // Eight bytes of signature, eight for the chunk's length and type, 13 of IHDR data and
        // four for the checksum, which stays zero: 33 in all. Width therefore starts at byte 16
        // and height at byte 20, both big-endian.
        var b = new byte[8 + 8 + 13 + 4];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 }.CopyTo(b, 0);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(8), 13);
        System.Text.Encoding.ASCII.GetBytes(firstChunk).CopyTo(b, 12);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(20), height);
        // Eight bits per channel, and colour type 6, which is RGB with alpha.
        b[24] = 8;
        b[25] = 6;
        return b;
    }

    /// <summary>The start of a JPEG: an APP segment of <paramref name="appBytes"/>, fill bytes, then the frame header.</summary>
    private static byte[] Jpeg(int width, int height, byte frame = 0xC0, int appBytes = 14, bool scanFirst = false)
    {
        // A JPEG segment's length counts its own two bytes, so 14 bytes of content are written as
        // 16, and 5000 as 5002, the bytes 0x13 0x8A.
        var b = new List<byte> { 0xFF, 0xD8, 0xFF, 0xE1, (byte)((appBytes + 2) >> 8), (byte)(appBytes + 2) };
        b.AddRange(new byte[appBytes]);
        // A start-of-scan marker placed here comes before the frame header, so a reader that stops
        // at the scan finds no size.
        if (scanFirst) b.AddRange(new byte[] { 0xFF, 0xDA, 0, 8, 1, 1, 0, 0, 0x3F, 0 });
        // The second 0xFF is a fill byte that a reader has to skip before the marker. The frame
        // header stores height before width, the reverse of PNG.
        b.AddRange(new byte[] { 0xFF, 0xFF, frame, 0, 11, 8, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 1, 1, 0x11, 0 });
        b.AddRange(new byte[] { 0xFF, 0xDA, 0, 8, 1, 1, 0, 0, 0x3F, 0 });
        return b.ToArray();
    }

    /// <summary>
    /// A width of 0 in a row means that no size can be read, so ReadSize is expected to return
    /// null; the bool tells whether LoadImage succeeds.
    /// </summary>
    public static TheoryData<string, byte[], int, int, bool> Headers => new()
    {
        { "PNG of a house-ad picture", Png(320, 480), 320, 480, true },
        { "PNG at the limit", Png(PictureHeader.MaxSide, PictureHeader.MaxSide), PictureHeader.MaxSide, PictureHeader.MaxSide, true },
        { "PNG one pixel wider than the limit", Png(PictureHeader.MaxSide + 1, 10), PictureHeader.MaxSide + 1, 10, false },
        { "PNG declaring 16000x16000", Png(16000, 16000), 16000, 16000, false },
        { "PNG declaring a negative width", Png(-5, 10), 0, 0, false },
        { "PNG that does not start with IHDR", Png(320, 480, "tEXt"), 0, 0, false },
        { "PNG cut inside its header", Png(320, 480)[..20], 0, 0, false },
        { "baseline JPEG", Jpeg(1080, 1920), 1080, 1920, true },
        { "progressive JPEG declaring 16000x16000", Jpeg(16000, 16000, frame: 0xC2), 16000, 16000, false },
        { "JPEG whose frame header follows a long EXIF block", Jpeg(640, 480, appBytes: 5000), 640, 480, true },
        { "JPEG whose scan starts before any frame header", Jpeg(640, 480, scanFirst: true), 0, 0, false },
        { "JPEG of zero height", Jpeg(640, 0), 0, 0, false },
    };

    [Theory]
    [MemberData(nameof(Headers))]
    public void The_declared_size_is_read_before_decoding_and_a_picture_past_the_limit_is_refused(string what, byte[] bytes, int width, int height, bool decoded)
    {
        var size = PictureHeader.ReadSize(bytes);
        // Starts at 4 by 4, a size no row declares, so that a refused load can be seen to leave
        // the texture as it was.
        var texture = new Texture(4, 4, what);

        bool loaded = texture.LoadImage(bytes, new PlainImageCodec(), out var refusal);

        Assert.Equal(width == 0 ? null : (width, height), size);
        Assert.Equal(decoded, loaded);
        Assert.Equal(decoded, refusal == null);
        if (!decoded) Assert.Equal((4, 4), (texture.width, texture.height));
        // The pattern matches only when a size was read; a refusal for an unreadable header has no
        // size to quote.
        if (size is var (w, h) && !decoded) Assert.Contains($"{w}x{h}", refusal);
    }

    [Fact]
    public void Bytes_of_other_formats_are_left_to_the_codec()
    {
        // Two by three pixels at four bytes each make the 24 bytes.
        var raw = PlainImageCodec.Encode(2, 3, new byte[24]);
        Assert.Null(PictureHeader.ReadSize(raw));
        // Null here means only that the header gives no ground for refusal. The garbage below is
        // still turned down by LoadImage, with its own reason.
        Assert.Null(PictureHeader.Refusal(raw));
        Assert.True(new Texture(1, 1).LoadImage(raw, new PlainImageCodec()));
        Assert.False(new Texture(1, 1).LoadImage("garbage"u8, new PlainImageCodec(), out var why));
        Assert.Equal("it is no picture", why);
    }
}
