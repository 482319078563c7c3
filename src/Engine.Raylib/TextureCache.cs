using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The GPU copies of the engine's pictures, by picture id. A picture is uploaded on first use, uploaded
/// again when its version moves, and its GPU copy is freed when <see cref="BackendCopies{T}"/> says so
/// (its picture gone, or left behind by the scenes); a picture drawn again after that is simply uploaded again.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private sealed class Entry
    {
        public Texture2D Gpu;
        public long Version;
        public int Width, Height;
        public FilterMode Filter;
        public TextureWrapMode Wrap;
    }

    private readonly BackendCopies<Entry> _entries = new();
    private readonly HashSet<long> _reported = new();
    private readonly Log _log;

    public TextureCache(Log log) => _log = log;

    public int Count => _entries.Count;

    /// <summary>The bytes the GPU copies hold, for the benchmark.</summary>
    public long Bytes => _entries.All.Sum(e => (long)e.Width * e.Height * 4);

    /// <summary>The scene load counter of the frame being drawn (<see cref="DrawData.SceneLoads"/>).</summary>
    public int Scene { get; set; }

    /// <summary>The GPU copy of <paramref name="texture"/> as it is now, or null when its pixels are unusable.</summary>
    public Texture2D? Get(Texture texture, double now)
    {
        if (_entries.TryUse(texture.Id, now, Scene, out var e))
        {
            if (e.Version == texture.Version && e.Filter == texture.filterMode && e.Wrap == texture.wrapMode) return e.Gpu;
            if (e.Version != texture.Version)
            {
                if (!Valid(texture)) return null;
                if (e.Width == texture.width && e.Height == texture.height)
                {
                    // Only the rows that changed: a scratch card changes a few of them at a time.
                    var (from, count) = texture.TakeChangedRows();
                    fixed (byte* p = texture.Pixels)
                        Raylib.UpdateTextureRec(e.Gpu, new Rectangle(0, from, texture.width, count), p + (long)from * texture.width * 4);
                }
                else
                {
                    Raylib.UnloadTexture(e.Gpu);
                    texture.TakeChangedRows();
                    e.Gpu = Upload(texture);
                    if (e.Gpu.Id == 0)
                    {
                        _entries.Remove(texture.Id);
                        return null;
                    }
                    e.Width = texture.width;
                    e.Height = texture.height;
                }
                e.Version = texture.Version;
            }
            SetFilter(e.Gpu, texture.filterMode);
            e.Filter = texture.filterMode;
            SetWrap(e.Gpu, texture.wrapMode);
            e.Wrap = texture.wrapMode;
            return e.Gpu;
        }
        if (!Valid(texture)) return null;
        texture.TakeChangedRows();
        var gpu = Upload(texture);
        if (gpu.Id == 0)
        {
            if (_reported.Add(texture.Id)) _log.Error($"Picture '{texture.name}' ({texture.width}x{texture.height}) could not be uploaded");
            return null;
        }
        SetFilter(gpu, texture.filterMode);
        SetWrap(gpu, texture.wrapMode);
        _entries.Add(texture.Id, texture, new Entry { Gpu = gpu, Version = texture.Version, Width = texture.width, Height = texture.height, Filter = texture.filterMode, Wrap = texture.wrapMode }, now, Scene);
        return gpu;
    }

    /// <summary>Frees the GPU copies whose picture is gone or that the scenes left behind.</summary>
    public void Sweep(double now) => _entries.Sweep(now, Scene, e => Raylib.UnloadTexture(e.Gpu));

    private bool Valid(Texture t)
    {
        if (t.Pixels.Length == t.width * t.height * 4) return true;
        if (_reported.Add(t.Id)) _log.Error($"Picture '{t.name}' holds {t.Pixels.Length} bytes for {t.width}x{t.height}; it is not drawn");
        return false;
    }

    private static Texture2D Upload(Texture t)
    {
        fixed (byte* p = t.Pixels)
        {
            var image = new Image { Data = p, Width = t.width, Height = t.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var gpu = Raylib.LoadTextureFromImage(image);
            // Clamped edges: a repeating wrap would bleed the opposite edge into bilinear borders.
            if (gpu.Id != 0) Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
            return gpu;
        }
    }

    /// <summary>Clamped unless asked: a repeating wrap would bleed the opposite edge into bilinear borders.</summary>
    private static void SetWrap(Texture2D gpu, TextureWrapMode mode) =>
        Raylib.SetTextureWrap(gpu, mode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);

    private static void SetFilter(Texture2D gpu, FilterMode mode) =>
        Raylib.SetTextureFilter(gpu, mode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);

    public void Dispose()
    {
        _entries.Clear(e => Raylib.UnloadTexture(e.Gpu));
    }
}
