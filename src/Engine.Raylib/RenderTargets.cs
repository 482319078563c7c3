using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The GPU pictures behind the engine's render textures, made on first use and freed when
/// <see cref="BackendCopies{T}"/> says so (no camera drew into them lately, or their render texture is
/// gone). Read-backs copy their pixels into engine textures.
/// </summary>
internal sealed unsafe class RenderTargets : IDisposable
{
    private sealed class Entry
    {
        public RenderTexture2D Gpu;
    }

    private readonly BackendCopies<Entry> _entries = new();
    private readonly HashSet<long> _reported = new();
    private readonly Log _log;

    public RenderTargets(Log log) => _log = log;

    /// <summary>The scene load counter of the frame being drawn (<see cref="DrawData.SceneLoads"/>).</summary>
    public int Scene { get; set; }

    /// <summary>The GPU picture of <paramref name="texture"/>, or null when it could not be made.</summary>
    public RenderTexture2D? Get(RenderTexture texture, double now)
    {
        if (_entries.TryUse(texture.Id, now, Scene, out var e)) return e.Gpu;
        var gpu = Raylib.LoadRenderTexture(texture.width, texture.height);
        if (gpu.Id == 0)
        {
            if (_reported.Add(texture.Id)) _log.Error($"{texture} could not be made; its camera draws nothing");
            return null;
        }
        _entries.Add(texture.Id, texture, new Entry { Gpu = gpu }, now, Scene);
        return gpu;
    }

    /// <summary>
    /// Copies the read-back's area into its destination and applies it. The GPU keeps render textures
    /// bottom row first and engine textures are top row first, so rows are turned over on the way.
    /// </summary>
    public void Read(in ReadBack readBack, double now)
    {
        var dest = readBack.Destination;
        if (!_entries.TryUse(readBack.Source.Id, now, Scene, out var e))
        {
            _log.Warning($"{readBack.Source} was read before any camera drew into it; '{dest.name}' is unchanged");
            return;
        }
        var image = Raylib.LoadImageFromTexture(e.Gpu.Texture);
        try
        {
            if (image.Data == null) return;
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var src = (byte*)image.Data;
            int w = image.Width, h = image.Height;
            var a = readBack.Area;
            int x0 = (int)MathF.Round(a.x), y0 = (int)MathF.Round(a.y);
            int cols = Math.Min((int)MathF.Round(a.width), Math.Min(w - x0, dest.width - readBack.X));
            int rows = Math.Min((int)MathF.Round(a.height), Math.Min(h - y0, dest.height - readBack.Y));
            if (x0 < 0 || y0 < 0 || readBack.X < 0 || readBack.Y < 0 || cols <= 0 || rows <= 0)
            {
                _log.Warning($"A read-back of {a} from {readBack.Source} into '{dest.name}' at ({readBack.X}, {readBack.Y}) lies outside them; nothing read");
                return;
            }
            var pixels = dest.Pixels;
            for (int r = 0; r < rows; r++)
            {
                // Image row 0 is the picture's bottom row; the destination counts rows from its top.
                var from = new ReadOnlySpan<byte>(src + ((long)(y0 + r) * w + x0) * 4, cols * 4);
                int destRow = dest.height - 1 - (readBack.Y + r);
                from.CopyTo(pixels.AsSpan((destRow * dest.width + readBack.X) * 4, cols * 4));
            }
            dest.Apply();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Frees the pictures whose render texture is gone or that the scenes left behind.</summary>
    public void Sweep(double now) => _entries.Sweep(now, Scene, e => Raylib.UnloadRenderTexture(e.Gpu));

    public void Dispose()
    {
        _entries.Clear(e => Raylib.UnloadRenderTexture(e.Gpu));
    }
}
