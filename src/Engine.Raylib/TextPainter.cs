using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>A laid-out text: its lines in the shared line list, its face and its size in layout pixels.</summary>
internal readonly record struct TextBlock(int FirstLine, int LineCount, int Face, float Pixels, float Width, float Height, uint AtlasId);

/// <summary>
/// Lays out and draws text with the <see cref="FontLibrary"/>. Layout happens in pixels of the size the
/// text really appears at on screen (so the right atlas is picked); drawing scales that to the units of
/// the frame being drawn in (world units or GUI pixels).
/// </summary>
internal sealed class TextPainter : IAdvanceSource
{
    private readonly FontLibrary _fonts;
    private int _face;
    private float _pixels;

    public TextPainter(FontLibrary fonts) => _fonts = fonts;

    /// <summary>Lays out <paramref name="text"/> at <paramref name="pixels"/>, appending its lines to <paramref name="lines"/>.</summary>
    public TextBlock Layout(string text, float pixels, float wrapPixels, List<TextLine> lines) => Layout(text, pixels, wrapPixels, lines, forDrawing: true);

    /// <summary>As <see cref="Layout(string, float, float, List{TextLine})"/>, but the atlas picture is left unmade (any thread, no window needed).</summary>
    public TextBlock Measure(string text, float pixels, float wrapPixels, List<TextLine> lines) => Layout(text, pixels, wrapPixels, lines, forDrawing: false);

    /// <summary>A layout only measured leaves the atlas picture unmade: measuring may happen before the window exists.</summary>
    private TextBlock Layout(string text, float pixels, float wrapPixels, List<TextLine> lines, bool forDrawing)
    {
        _pixels = MathF.Max(1, pixels);
        _face = _fonts.Prepare(text);
        int first = lines.Count;
        TextLayout.Lines(text, this, wrapPixels, lines);
        float width = 0;
        for (int i = first; i < lines.Count; i++) width = MathF.Max(width, lines[i].Width);
        uint atlas = 0;
        if (forDrawing)
        {
            foreach (var rune in text.EnumerateRunes())
                if (rune.Value > ' ' && _fonts.TryGlyph(rune.Value, _face, _pixels, out var a, out _)) { atlas = a.Texture.Id; break; }
        }
        return new TextBlock(first, lines.Count - first, _face, _pixels, width, TextLayout.BlockHeight(lines.Count - first, _pixels), atlas);
    }

    /// <summary>Width of the widest line at a pixel size, unwrapped.</summary>
    public float MeasureWidth(string text, int fontSize, List<TextLine> scratch)
    {
        scratch.Clear();
        if (string.IsNullOrEmpty(text)) return 0;
        return Layout(text, fontSize, 0, scratch, forDrawing: false).Width;
    }

    /// <summary>
    /// Draws a laid-out block in <paramref name="box"/> (in frame units), aligned by <paramref name="anchor"/>;
    /// <paramref name="unitsPerPixel"/> turns layout pixels into frame units. With <paramref name="spans"/>
    /// each character takes the colour of its span instead of <paramref name="tint"/>.
    /// </summary>
    public void Draw(string text, in TextBlock block, List<TextLine> lines, Rectangle box, Vector2 anchor, float unitsPerPixel,
        Raylib_cs.Color tint, ColorSpan[]? spans = null)
    {
        float k = unitsPerPixel;
        int span = 0;
        float top = box.Y + anchor.Y * (box.Height - block.Height * k);
        for (int l = 0; l < block.LineCount; l++)
        {
            var line = lines[block.FirstLine + l];
            float x = box.X + anchor.X * (box.Width - line.Width * k);
            float y = top + l * block.Pixels * TextLayout.LineSpacing * k;
            for (int i = line.Start; i < line.End;)
            {
                Rune.DecodeFromUtf16(text.AsSpan(i, line.End - i), out var rune, out int n);
                if (spans is { Length: > 0 })
                {
                    // Lines come in text order, so the span only ever moves forward.
                    while (span < spans.Length - 1 && spans[span].End <= i) span++;
                    tint = spans[span].Tint;
                }
                i += n;
                if (!_fonts.TryGlyph(rune.Value, block.Face, block.Pixels, out var atlas, out var g)) continue;
                float scale = block.Pixels / atlas.Size * k;
                if (rune.Value > ' ')
                {
                    var dest = new Rectangle(x + g.OffsetX * scale, y + g.OffsetY * scale, g.Source.Width * scale, g.Source.Height * scale);
                    Raylib.DrawTexturePro(atlas.Texture, g.Source, dest, Vector2.Zero, 0, tint);
                }
                x += g.Advance * scale;
            }
        }
    }

    float IAdvanceSource.Advance(int codePoint)
    {
        if (codePoint < 0x20) return 0;
        return _fonts.TryGlyph(codePoint, _face, _pixels, out var atlas, out var g) ? g.Advance * _pixels / atlas.Size : 0;
    }
}
