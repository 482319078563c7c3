using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// PNG and JPEG through raylib's image loaders. These run on the CPU alone, so the codec works without
/// a window (tests decode screenshots with it headless).
/// </summary>
public sealed unsafe class RaylibImageCodec : IImageCodec
{
    public (int width, int height, byte[] rgba)? Decode(ReadOnlySpan<byte> bytes)
    {
        string? kind = Sniff(bytes);
        // raylib would decode whatever size the header declares, gigabytes from a small file.
        if (kind == null || PictureHeader.Refusal(bytes) != null) return null;
        Image image;
        fixed (byte* data = bytes)
        fixed (byte* ext = kind == ".png" ? ".png\0"u8 : ".jpg\0"u8)
            image = Raylib.LoadImageFromMemory((sbyte*)ext, data, bytes.Length);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            if (image.Data != null) Raylib.UnloadImage(image);
            return null;
        }
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) return null;
            var rgba = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, rgba.Length).CopyTo(rgba);
            return (image.Width, image.Height, rgba);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public byte[] EncodePng(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
            throw new ArgumentException($"{rgba.Length} bytes are no {width}x{height} RGBA picture", nameof(rgba));
        fixed (byte* pixels = rgba)
        fixed (byte* ext = ".png\0"u8)
        {
            var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            int size = 0;
            byte* png = Raylib.ExportImageToMemory(image, (sbyte*)ext, &size);
            if (png == null || size <= 0) throw new InvalidOperationException($"A {width}x{height} picture could not be encoded as PNG");
            try { return new ReadOnlySpan<byte>(png, size).ToArray(); }
            finally { Raylib.MemFree(png); }
        }
    }

    /// <summary>The file kind raylib is told, from the bytes rather than a name.</summary>
    internal static string? Sniff(ReadOnlySpan<byte> b) =>
        PictureHeader.IsPng(b) ? ".png" : PictureHeader.IsJpeg(b) ? ".jpg" : null;
}
