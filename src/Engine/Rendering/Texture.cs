namespace Engine;

public enum FilterMode { Point, Bilinear }

/// <summary>What a texture coordinate outside 0..1 reads: the edge (clamp) or the picture again (repeat, for tiling).</summary>
public enum TextureWrapMode { Clamp, Repeat }

/// <summary>
/// A picture held as managed RGBA pixels (row 0 at the top). Code may read and write the pixels and then
/// call <see cref="Apply"/>; the backend uploads the picture again whenever <see cref="Version"/> moves.
/// </summary>
public sealed class Texture
{
    private static long _nextId;

    public Texture(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a picture needs a positive size");
        Id = Interlocked.Increment(ref _nextId);
        this.width = width;
        this.height = height;
        Pixels = new byte[width * height * 4];
        this.name = name;
    }

    public long Id { get; }
    public string name { get; set; }
    public int width { get; private set; }
    public int height { get; private set; }
    public byte[] Pixels { get; private set; }
    public long Version { get; private set; } = 1;
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;
    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Clamp;

    public Color GetPixel(int x, int y)
    {
        int i = Index(x, y);
        return Color.Rgb(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        int i = Index(x, y);
        var (r, g, b, a) = c.ToBytes();
        Pixels[i] = r; Pixels[i + 1] = g; Pixels[i + 2] = b; Pixels[i + 3] = a;
    }

    /// <summary>Marks the pixels as changed, so that the backend uploads them again.</summary>
    public void Apply()
    {
        Version++;
        _changedFrom = 0;
        _changedTo = height - 1;
    }

    /// <summary>
    /// Marks <paramref name="count"/> rows from row <paramref name="from"/> (counted from the top) as
    /// changed: the backend uploads only the rows changed since its last upload, for a picture that is
    /// painted a little at a time (a scratch card).
    /// </summary>
    public void ApplyRows(int from, int count)
    {
        int a = Math.Clamp(from, 0, height - 1), b = Math.Clamp(from + count - 1, 0, height - 1);
        if (count <= 0) return;
        Version++;
        _changedFrom = Math.Min(_changedFrom, a);
        _changedTo = Math.Max(_changedTo, b);
    }

    private int _changedFrom = int.MaxValue, _changedTo = -1;

    /// <summary>
    /// For the backend, when it uploads: the rows changed since its previous call (all of them after
    /// <see cref="Apply"/> or a new picture), forgotten once read.
    /// </summary>
    public (int from, int count) TakeChangedRows()
    {
        var rows = _changedFrom > _changedTo ? (0, height) : (_changedFrom, _changedTo - _changedFrom + 1);
        _changedFrom = int.MaxValue;
        _changedTo = -1;
        return rows;
    }

    /// <summary>Replaces the picture by the decoded bytes; false (and unchanged) when they are no picture.</summary>
    public bool LoadImage(ReadOnlySpan<byte> data, IImageCodec codec) => LoadImage(data, codec, out _);

    /// <summary>
    /// As <see cref="LoadImage(ReadOnlySpan{byte}, IImageCodec)"/>, with the reason of a refusal: a
    /// picture whose header declares a size past <see cref="PictureHeader.MaxSide"/> is not decoded.
    /// </summary>
    public bool LoadImage(ReadOnlySpan<byte> data, IImageCodec codec, out string? refusal)
    {
        refusal = PictureHeader.Refusal(data);
        if (refusal != null) return false;
        var decoded = codec.Decode(data);
        if (decoded == null)
        {
            refusal = "it is no picture";
            return false;
        }
        (width, height, Pixels) = decoded.Value;
        Apply();
        return true;
    }

    /// <summary>
    /// Asks for the pixels of <paramref name="area"/> of <paramref name="source"/> (pixels from its
    /// bottom-left) to be copied here at (<paramref name="destX"/>, <paramref name="destY"/>), also from the
    /// bottom-left. The copy is made once this frame's passes are drawn, and the texture is applied then;
    /// until that frame has been drawn the pixels are unchanged.
    /// </summary>
    public void ReadPixels(RenderTexture source, Rect area, int destX, int destY) =>
        source.Request(new ReadBack(source, this, area, destX, destY));

    /// <summary>As <see cref="ReadPixels(RenderTexture, Rect, int, int)"/> from <see cref="RenderTexture.active"/>; with none active nothing is read.</summary>
    public void ReadPixels(Rect area, int destX, int destY)
    {
        if (RenderTexture.active is { } source) ReadPixels(source, area, destX, destY);
    }

    public byte[] EncodeToPNG(IImageCodec codec) => codec.EncodePng(width, height, Pixels);

    /// <summary>The last few areas asked of <see cref="IsOpaque"/> at <see cref="_opaqueVersion"/>, with their answers.</summary>
    private readonly List<(Rect area, bool opaque)> _opaqueAreas = new();
    private long _opaqueVersion;
    private const int OpaqueAreasKept = 4;
    private long _askedVersion, _askedFrame;

    /// <summary>
    /// As <see cref="IsOpaque"/>, for drawing frame <paramref name="frame"/>: false in the frame the pixels
    /// were first seen changed, so that a picture painted every frame (a canvas, a scratch card) is never
    /// scanned, and a settled one is scanned once, in the next frame that draws it.
    /// </summary>
    public bool IsSettledOpaque(Rect area, long frame)
    {
        if (_askedVersion != Version)
        {
            _askedVersion = Version;
            _askedFrame = frame;
            return false;
        }
        return frame != _askedFrame && IsOpaque(area);
    }

    /// <summary>
    /// Whether every pixel of <paramref name="area"/> (pixels from the top-left) and its one-pixel rim,
    /// which filtering reads too, is fully opaque. Remembered for the last few areas asked until the pixels change.
    /// </summary>
    public bool IsOpaque(Rect area)
    {
        if (_opaqueVersion != Version)
        {
            _opaqueAreas.Clear();
            _opaqueVersion = Version;
        }
        foreach (var (known, answer) in _opaqueAreas)
            if (known == area) return answer;
        int x0 = Math.Clamp((int)MathF.Floor(area.xMin) - 1, 0, width), x1 = Math.Clamp((int)MathF.Ceiling(area.xMax) + 1, 0, width);
        int y0 = Math.Clamp((int)MathF.Floor(area.yMin) - 1, 0, height), y1 = Math.Clamp((int)MathF.Ceiling(area.yMax) + 1, 0, height);
        bool opaque = x1 > x0 && y1 > y0 && Pixels.Length == width * height * 4;
        for (int y = y0; opaque && y < y1; y++)
        {
            int row = y * width * 4;
            for (int x = x0; x < x1; x++)
                if (Pixels[row + x * 4 + 3] != 255) { opaque = false; break; }
        }
        if (_opaqueAreas.Count == OpaqueAreasKept) _opaqueAreas.RemoveAt(0);
        _opaqueAreas.Add((area, opaque));
        return opaque;
    }

    private int Index(int x, int y)
    {
        x = Math.Clamp(x, 0, width - 1);
        y = Math.Clamp(y, 0, height - 1);
        return (y * width + x) * 4;
    }
}
