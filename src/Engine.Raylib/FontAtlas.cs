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

    /// <summary>An atlas made here (see <see cref="AtlasBuilder"/>); its texture is freed with it.</summary>
    public FontAtlas(Texture2D texture, int size, Dictionary<int, Glyph> glyphs)
    {
        Texture = texture;
        Size = size;
        _glyphs = glyphs;
        _owned = true;
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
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
        Texture = texture;
        Size = size;
        _glyphs = glyphs;
        _owned = owned;
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
    }

    public int Size { get; }
    public Texture2D Texture { get; }
    public bool Has(int codePoint) => _glyphs.ContainsKey(codePoint);
    public bool TryGet(int codePoint, out Glyph glyph) => _glyphs.TryGetValue(codePoint, out glyph);

    public void Dispose()
    {
        if (_owned) Raylib.UnloadTexture(Texture);
    }
}
