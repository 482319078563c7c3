/*
 * Checks the raylib image codec both ways: raw RGBA must survive EncodePng followed by Decode, and
 * damaged, foreign or oversized bytes must make Decode return null. One codec instance serves the
 * tests, which feed it bytes built in memory. Some of the bad PNGs are good ones the codec wrote,
 * then cut or patched.
 */
using Engine.RaylibBackend;

namespace Window.Tests;

/// <summary>The codec runs on raylib's CPU image code alone, so these need no window.</summary>
public sealed class ImageCodecTests
{
    private static readonly RaylibImageCodec Codec = new();

    /// <summary>An 8x8 JPEG of (200, 40, 40).</summary>
    private const string RedJpeg =
        "/9j/4AAQSkZJRgABAQAAAQABAAD/2wCEAAMCAgMCAgMDAwMEAwMEBQgFBQQEBQoHBwYIDAoMDAsKCwsNDhIQDQ4RDgsLEBYQERMUFRUVDA8XGBYUGBIUFRQBAwQEBQQFCQUFCRQNCw0UFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFP/AABEIAAgACAMBIgACEQEDEQH/xAGiAAABBQEBAQEBAQAAAAAAAAAAAQIDBAUGBwgJCgsQAAIBAwMCBAMFBQQEAAABfQECAwAEEQUSITFBBhNRYQcicRQygZGhCCNCscEVUtHwJDNicoIJChYXGBkaJSYnKCkqNDU2Nzg5OkNERUZHSElKU1RVVldYWVpjZGVmZ2hpanN0dXZ3eHl6g4SFhoeIiYqSk5SVlpeYmZqio6Slpqeoqaqys7S1tre4ubrCw8TFxsfIycrS09TV1tfY2drh4uPk5ebn6Onq8fLz9PX29/j5+gEAAwEBAQEBAQEBAQAAAAAAAAECAwQFBgcICQoLEQACAQIEBAMEBwUEBAABAncAAQIDEQQFITEGEkFRB2FxEyIygQgUQpGhscEJIzNS8BVictEKFiQ04SXxFxgZGiYnKCkqNTY3ODk6Q0RFRkdISUpTVFVWV1hZWmNkZWZnaGlqc3R1dnd4eXqCg4SFhoeIiYqSk5SVlpeYmZqio6Slpqeoqaqys7S1tre4ubrCw8TFxsfIycrS09TV1tfY2dri4+Tl5ufo6ery8/T19vf4+fr/2gAMAwEAAhEDEQA/APFKKKK/Nz+1T//Z";

    [Fact]
    public void A_png_round_trip_keeps_every_byte_and_the_row_order()
    {
        var rgba = new byte[3 * 2 * 4];
        // 37 is odd, so these 24 values all differ and a swapped row or channel shows.
        for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 37 % 256);
        // Bytes 3 and 7 are the first two pixels' alpha; the fully transparent pixel must still
        // keep its colour (0, 37, 74).
        rgba[3] = 0;
        rgba[7] = 128;

        var png = Codec.EncodePng(3, 2, rgba);
        var back = Codec.Decode(png);

        Assert.Equal(0x89, png[0]);
        Assert.NotNull(back);
        Assert.Equal((3, 2), (back.Value.width, back.Value.height));
        Assert.Equal(rgba, back.Value.rgba);
    }

    [Fact]
    public void A_jpeg_is_told_from_its_bytes_and_decoded_opaque()
    {
        var back = Codec.Decode(Convert.FromBase64String(RedJpeg));

        Assert.NotNull(back);
        var (w, h, rgba) = back.Value;
        Assert.Equal((8, 8, 8 * 8 * 4), (w, h, rgba.Length));
        // JPEG is lossy, hence a margin of 10 around each channel.
        Assert.InRange(rgba[0], 190, 210);
        Assert.InRange(rgba[1], 30, 50);
        Assert.InRange(rgba[2], 30, 50);
        Assert.Equal(255, rgba[3]);
    }

    /// <summary>
    /// The last entry holds a PNG's 8-byte signature, its 25-byte header chunk and 7 bytes more: a
    /// readable size without the pixels.
    /// </summary>
    public static TheoryData<byte[]> NotPictures => new()
    {
        Array.Empty<byte>(),
        "hello, this is text"u8.ToArray(),
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 1, 2, 3, 4, 5 },
        new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0, 0, 0, 0 },
        Codec.EncodePng(4, 4, new byte[64])[..40],
    };

    [Theory]
    [MemberData(nameof(NotPictures))]
    public void Bytes_that_are_no_readable_picture_decode_to_nothing(byte[] bytes) => Assert.Null(Codec.Decode(bytes));

    [Fact]
    public void A_png_whose_header_declares_16000x16000_pixels_is_refused_before_raylib_decodes_it()
    {
        var png = Codec.EncodePng(8, 8, new byte[8 * 8 * 4]);
        // A PNG's width and height stand at bytes 16 and 20, big-endian; as RGBA this size would
        // fill 1,024,000,000 bytes.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), 16000);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), 16000);

        Assert.Null(Codec.Decode(png));
        // The unpatched picture decodes, which ties the refusal to the header.
        Assert.NotNull(Codec.Decode(Codec.EncodePng(8, 8, new byte[8 * 8 * 4])));
    }
}
