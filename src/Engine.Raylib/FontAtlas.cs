using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>Where one glyph sits in an atlas and how it is placed, in pixels of the atlas size.</summary>
internal readonly record struct Glyph(Rectangle Source, float OffsetX, float OffsetY, float Advance);

/// <summary>
/// One face rasterised at one pixel size: its atlas texture and its glyph table in managed memory, so
/// that layout and drawing never walk raylib's linear glyph search.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    private readonly Dictionary<int, Glyph> _glyphs;
    private readonly bool _owned;
    private Texture2D _texture;
    /// <summary>Grey-and-alpha pixels not yet handed to the GPU, and their size.</summary>
    private byte[]? _pixels;
    private readonly int _width, _height;
    private readonly Log? _log;

    /// <summary>
    /// An atlas made here (see <see cref="AtlasBuilder"/>) from its pixels, which go to the GPU when it is
    /// first drawn: text can be measured before the window exists. Its texture is freed with it.
    /// </summary>
    public FontAtlas(byte[] pixels, int width, int height, int size, Dictionary<int, Glyph> glyphs, Log log)
    {
        _log = log;
        _pixels = pixels;
        _width = width;
        _height = height;
        Size = size;
        _glyphs = glyphs;
        _owned = true;
    }

    /// <summary>raylib's own font, which raylib keeps. Its glyphs carry no advance and are as wide as their pictures.</summary>
    public static FontAtlas Builtin()
    {
        var font = Raylib.GetFontDefault();
        var glyphs = new Dictionary<int, Glyph>();
        float pad = font.GlyphPadding;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
            glyphs[info.Value] = new Glyph(source, info.OffsetX - pad, info.OffsetY - pad, info.AdvanceX != 0 ? info.AdvanceX : rec.Width);
        }
        return new FontAtlas(font.Texture, font.BaseSize, glyphs, owned: false);
    }

    private FontAtlas(Texture2D texture, int size, Dictionary<int, Glyph> glyphs, bool owned)
    {
        _texture = texture;
        Size = size;
        _glyphs = glyphs;
        _owned = owned;
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
    }

    public int Size { get; }

    /// <summary>The atlas picture on the GPU, made on first use (on the window's thread); id 0 when that failed.</summary>
    public Texture2D Texture
    {
        get
        {
            if (_pixels is { } pixels)
            {
                _pixels = null;
                fixed (byte* p = pixels)
                    _texture = Raylib.LoadTextureFromImage(new Image { Data = p, Width = _width, Height = _height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha });
                if (_texture.Id != 0) Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
                else _log?.Error($"A font atlas of {_width}x{_height} at {Size} px could not be put on the GPU; its text is not drawn");
            }
            return _texture;
        }
    }

    public bool Has(int codePoint) => _glyphs.ContainsKey(codePoint);
    public bool TryGet(int codePoint, out Glyph glyph) => _glyphs.TryGetValue(codePoint, out glyph);

    public void Dispose()
    {
        if (_owned && _texture.Id != 0) Raylib.UnloadTexture(_texture);
    }
}
