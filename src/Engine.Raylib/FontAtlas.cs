using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>Where one glyph sits in an atlas and how it is placed, in pixels of the atlas size.</summary>
internal readonly record struct Glyph(Rectangle Source, float OffsetX, float OffsetY, float Advance);

/// <summary>
/// One raylib font (a face rasterised at one pixel size) with its glyph table copied into managed
/// memory, so that layout and drawing never walk raylib's linear glyph search.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    private readonly Font _font;
    private readonly Dictionary<int, Glyph> _glyphs = new();
    private readonly bool _owned;

    public FontAtlas(Font font, bool owned)
    {
        _font = font;
        _owned = owned;
        Size = font.BaseSize;
        float pad = font.GlyphPadding;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            // raylib samples the padding around each glyph too, so that bilinear edges fade out cleanly.
            var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
            float advance = info.AdvanceX != 0 ? info.AdvanceX : rec.Width;
            _glyphs[info.Value] = new Glyph(source, info.OffsetX - pad, info.OffsetY - pad, advance);
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
    }

    public int Size { get; }
    public Texture2D Texture => _font.Texture;
    public bool Has(int codePoint) => _glyphs.ContainsKey(codePoint);
    public bool TryGet(int codePoint, out Glyph glyph) => _glyphs.TryGetValue(codePoint, out glyph);

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(_font);
    }
}
