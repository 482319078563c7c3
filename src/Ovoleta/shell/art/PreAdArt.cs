/*
 * Paints the page's background, two dotted rings, a pale plate and a close button in code. Each
 * sits behind a Lazy: the first read of its property runs the maker, and later reads return the
 * same Texture. A maker creates the texture, paints it from back to front and calls Apply before
 * handing it out. Both rings come from MakeRing and differ only in its arguments.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Shell;

/// <summary>The first scene's generated pictures: background, spinner and close button.</summary>
public static class PreAdArt
{
    /// <summary>
    /// The makers run at the first read, when all static fields are set, so MakeBackground can use
    /// Sky and Lilac although they are declared further down.
    /// </summary>
    private static readonly Lazy<Texture> _background = new(MakeBackground);
    private static readonly Lazy<Texture> _spinner = new(MakeSpinner);
    private static readonly Lazy<Texture> _close = new(MakeClose);
    private static readonly Lazy<Texture> _plate = new(MakePlate);
    private static readonly Lazy<Texture> _loading = new(() => MakeRing("loading_spinner", 58, 7, 1.0f));

    public static readonly Color Sky = Color.Rgb(120, 200, 255);
    public static readonly Color Lilac = Color.Rgb(206, 170, 255);

    public static Texture Background => _background.Value;
    public static Texture Spinner => _spinner.Value;
    public static Texture CloseButton => _close.Value;
    /// <summary>A soft round plate the optimiser's spinner turns on, so it reads over any picture.</summary>
    public static Texture SpinnerPlate => _plate.Value;
    /// <summary>The loading overlay's ring: tighter than the page spinner, so the label under it stays clear.</summary>
    public static Texture LoadingSpinner => _loading.Value;

    private static Texture MakeBackground()
    {
        var t = new Texture(256, 384, "pread_background");
        Painter.VerticalGradient(t, Sky, Lilac);
        // Soft bubbles, placed by a fixed pattern so every start looks the same.
        var rng = new RandomSource(7);
        for (int i = 0; i < 18; i++)
        {
            float x = rng.Range(0f, 256f), y = rng.Range(0f, 384f), r = rng.Range(6f, 26f);
            Painter.FillCircle(t, x, y, r, Color.white.WithAlpha(0.18f));
            Painter.Ring(t, x, y, r, 1.5f, Color.white.WithAlpha(0.35f));
        }
        t.Apply();
        return t;
    }

    private static Texture MakeSpinner() => MakeRing("pread_spinner", 92, 10, 1.6f);

    private static Texture MakeRing(string name, float ring, float dot, float grow)
    {
        var t = new Texture(256, 256, name);
        Painter.Fill(t, Color.clear);
        var colours = new[] { Color.Rgb(255, 99, 132), Color.Rgb(255, 159, 64), Color.Rgb(255, 205, 86), Color.Rgb(75, 192, 140), Color.Rgb(54, 162, 235), Color.Rgb(153, 102, 255) };
        for (int i = 0; i < 12; i++)
        {
            // Twelve dots 30 degrees apart, the first at the top: with ring 92, dot 0 is centred
            // at (128, 36). FrameSpinner turns by the same 30 degrees, so each step puts a dot
            // where its neighbour was.
            float ang = i * MathF.PI / 6 - MathF.PI / 2;
            var c = new Vector2(128 + ring * MathF.Cos(ang), 128 + ring * MathF.Sin(ang));
            // The page spinner's dots grow from 10 to 10 + 11 * 1.6 = 27.6. With its white rim the
            // last one reaches 92 + 27.6 + 3 = 122.6 from the centre, within the 128 there are.
            float size = dot + i * grow;
            Painter.FillCircle(t, c.X, c.Y, size + 3, Color.white);
            Painter.FillCircle(t, c.X, c.Y, size, colours[i % colours.Length]);
        }
        t.Apply();
        return t;
    }

    private static Texture MakePlate()
    {
        var t = new Texture(256, 256, "pread_spinner_plate");
        Painter.Fill(t, Color.clear);
        Painter.FillCircle(t, 128, 128, 126, Color.white.WithAlpha(0.55f));
        t.Apply();
        return t;
    }

    private static Texture MakeClose()
    {
        var t = new Texture(128, 128, "pread_close");
        Painter.Fill(t, Color.clear);
        Painter.FillCircle(t, 64, 64, 60, Color.white);
        Painter.FillCircle(t, 64, 64, 52, Color.Rgb(240, 80, 90));
        Painter.Line(t, new Vector2(42, 42), new Vector2(86, 86), 14, Color.white);
        Painter.Line(t, new Vector2(86, 42), new Vector2(42, 86), 14, Color.white);
        t.Apply();
        return t;
    }
}
