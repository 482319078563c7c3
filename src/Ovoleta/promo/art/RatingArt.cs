/*
 * Paints the rating prompts' pictures in code when they are first needed. Each public property
 * reads a Lazy field, so its painter runs on the first read and later reads return the same
 * texture; a change made to that texture shows wherever it is used. The painters clear the canvas,
 * lay shapes from back to front with y growing downwards, and apply the texture once at the end.
 */
using System.Numerics;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Promo;

/// <summary>
/// The rating prompts' pictures: three friendly egg characters (the ask-again screen draws one of
/// them), the speech bubble their words stand in, and the star of the star row.
/// </summary>
public static class RatingArt
{
    public const int CharacterWidth = 220, CharacterHeight = 280;

    private static readonly Color Ink = Color.Rgb(60, 50, 80);
    private static readonly Color Cheek = Color.Rgb(255, 140, 170);

    /// <summary>
    /// A row's index is its place in Characters and the number in its texture's name, so reordering
    /// rows changes which character an index gives.
    /// </summary>
    private static readonly (Color shell, Color spots)[] Looks =
    {
        (Color.Rgb(255, 236, 150), Color.Rgb(255, 150, 60)),
        (Color.Rgb(190, 230, 255), Color.Rgb(120, 110, 240)),
        (Color.Rgb(210, 250, 200), Color.Rgb(255, 100, 140)),
    };

    /// <summary>
    /// The first read paints the whole set, even when the caller wants a single character.
    /// </summary>
    private static readonly Lazy<Texture[]> _characters = new(() => Looks.Select((l, i) => MakeCharacter(l.shell, l.spots, i)).ToArray());
    private static readonly Lazy<Texture> _bubble = new(MakeBubble);
    private static readonly Lazy<Texture> _star = new(() => MakeStar(Color.Rgb(255, 206, 40), Color.Rgb(255, 236, 130)));

    public static IReadOnlyList<Texture> Characters => _characters.Value;
    public static Texture Bubble => _bubble.Value;
    /// <summary>A glossy star; the star row tints it.</summary>
    public static Texture Star => _star.Value;

    private static Texture MakeCharacter(Color shell, Color spots, int n)
    {
        var t = new Texture(CharacterWidth, CharacterHeight, "rating_character_" + n);
        Painter.Fill(t, Color.clear);
        float cx = 110, cy = 150, rx = 90, ry = 118;
        var outline = new List<Vector2>();
        var inside = new List<Vector2>();
        for (int i = 0; i < 64; i++)
        {
            // The factor k turns the ellipse into an egg by widening it where s is positive, below
            // the centre. At 45 degrees down, k is about 1.09 and the shell reaches 69 pixels
            // sideways; at 45 degrees up, k is about 0.91 and it reaches 58.
            float a = i * MathF.Tau / 64, s = MathF.Sin(a), k = 1 + 0.13f * s;
            outline.Add(new Vector2(cx + (rx + 6) * k * MathF.Cos(a), cy + (ry + 6) * s));
            inside.Add(new Vector2(cx + rx * k * MathF.Cos(a), cy + ry * s));
        }
        // The outline's radii are 6 larger, so the shell painted over it leaves a rim of the frame
        // colour.
        Painter.Polygon(t, outline, QuitMenuArt.Frame);
        Painter.Polygon(t, inside, shell);
        Painter.FillCircle(t, cx - 40, cy - 70, 22, Color.white.WithAlpha(0.45f));
        Painter.FillCircle(t, cx + 52, cy - 40, 9, spots);
        Painter.FillCircle(t, cx - 58, cy + 30, 8, spots);
        Painter.FillCircle(t, cx + 30, cy + 88, 11, spots);
        Painter.FillCircle(t, cx - 20, cy + 96, 7, spots);
        // Eyes with a shine, rosy cheeks and a wide smile.
        foreach (float ex in new[] { cx - 32, cx + 32 })
        {
            Painter.FillCircle(t, ex, cy - 6, 15, Ink);
            Painter.FillCircle(t, ex + 5, cy - 11, 5, Color.white);
        }
        Painter.FillCircle(t, cx - 58, cy + 22, 14, Cheek.WithAlpha(0.7f));
        Painter.FillCircle(t, cx + 58, cy + 22, 14, Cheek.WithAlpha(0.7f));
        QuitMenuArt.Arc(t, new Vector2(cx, cy + 14), 30, 20, 160, 9, Ink);
        // A little star held up high.
        Painter.Star(t, 186, 40, 30, 13, QuitMenuArt.Frame);
        Painter.Star(t, 186, 40, 24, 10, QuitMenuArt.StarYellow);
        t.Apply();
        return t;
    }

    private static Texture MakeBubble()
    {
        var t = new Texture(360, 250, "rating_bubble");
        Painter.Fill(t, Color.clear);
        Painter.FillRoundedRect(t, 0, 0, 360, 210, 50, QuitMenuArt.Frame);
        // The tail starts at y 200, inside the body that ends at 210, so the two join without a
        // gap.
        Painter.Polygon(t, new[] { new Vector2(120, 200), new Vector2(110, 250), new Vector2(170, 200) }, QuitMenuArt.Frame);
        Painter.FillRoundedRect(t, 6, 6, 348, 198, 44, Color.white);
        // The white tail starts inside the white body and crosses the body's lower rim, opening
        // the bubble into its tail; its tip stops at 238, short of the frame's 250, to keep a rim
        // there.
        Painter.Polygon(t, new[] { new Vector2(126, 196), new Vector2(117, 238), new Vector2(162, 196) }, Color.white);
        t.Apply();
        return t;
    }

    private static Texture MakeStar(Color body, Color light)
    {
        var t = new Texture(128, 128, "rating_star");
        Painter.Fill(t, Color.clear);
        // This darker star lies 4 pixels lower than the body, which covers the rest of it and
        // leaves a shaded lower edge.
        Painter.Star(t, 64, 68, 62, 27, Color.Rgb(200, 120, 20));
        Painter.Star(t, 64, 64, 62, 27, body);
        Painter.Star(t, 64, 60, 40, 17, light);
        t.Apply();
        return t;
    }
}
