using System.Numerics;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Ads;

/// <summary>
/// The built-in banner pictures of the offline house banner, 320 by 50, one per app of the house ads:
/// the app's colours, its symbol, a yellow "AD" badge so that nobody takes it for part of the game, and
/// a play button. Made once per run.
/// </summary>
public static class HouseBannerArt
{
    public const int Width = 320, Height = 50;

    private static readonly Lazy<IReadOnlyList<Texture>> All = new(() => HouseAdArt.Apps.Select(a => Make(a.Top, a.Bottom, a.Accent, a.Icon, a.Id)).ToList());

    /// <summary>The pictures, in the order of <see cref="Links"/>.</summary>
    public static IReadOnlyList<Texture> Pictures => All.Value;

    /// <summary>For each picture, the package id of the app it advertises.</summary>
    public static IReadOnlyList<string> Links { get; } = HouseAdArt.Apps.Select(a => a.Id).ToList();

    private static readonly Color Badge = Color.Rgb(255, 214, 0);
    private static readonly Color Ink = Color.Rgb(40, 30, 60);

    private static Texture Make(Color left, Color right, Color accent, int icon, string id)
    {
        var t = new Texture(Width, Height, "house-banner-" + id);
        for (int x = 0; x < Width; x++)
        {
            var c = Color.Lerp(left, right, x / (float)(Width - 1));
            for (int y = 0; y < Height; y++) t.SetPixel(x, y, c);
        }
        // Bubbles for cheer, fixed per picture so it looks the same on every run.
        var rng = new RandomSource(icon * 97 + 13);
        for (int i = 0; i < 9; i++)
            Painter.FillCircle(t, rng.Range(60f, 250f), rng.Range(0f, Height), rng.Range(4f, 12f), Color.white.WithAlpha(0.22f));

        // The "AD" badge at the left, letters drawn as strokes.
        Painter.FillRoundedRect(t, 6, 11, 44, 28, 7, Badge);
        Painter.Line(t, new Vector2(11, 34), new Vector2(18, 16), 3, Ink);
        Painter.Line(t, new Vector2(18, 16), new Vector2(25, 34), 3, Ink);
        Painter.Line(t, new Vector2(14, 27), new Vector2(22, 27), 3, Ink);
        Painter.Line(t, new Vector2(30, 16), new Vector2(30, 34), 3, Ink);
        Painter.Line(t, new Vector2(30, 16), new Vector2(37, 17), 3, Ink);
        Painter.Line(t, new Vector2(37, 17), new Vector2(43, 25), 3, Ink);
        Painter.Line(t, new Vector2(43, 25), new Vector2(37, 33), 3, Ink);
        Painter.Line(t, new Vector2(37, 33), new Vector2(30, 34), 3, Ink);

        // The app's symbol on a white disc.
        Painter.FillCircle(t, 84, 25, 19, Color.white);
        switch (icon % 3)
        {
            case 0: // an egg
                Painter.FillCircle(t, 84, 28, 11, accent.WithAlpha(1));
                Painter.FillCircle(t, 84, 21, 9, accent.WithAlpha(1));
                Painter.FillCircle(t, 80, 20, 3, Color.white.WithAlpha(0.8f));
                break;
            case 1: // a star
                Painter.Star(t, 84, 26, 15, 7, Color.Rgb(255, 190, 40));
                break;
            default: // bubbles
                Painter.FillCircle(t, 79, 29, 9, Color.Rgb(90, 190, 255));
                Painter.FillCircle(t, 90, 20, 7, Color.Rgb(255, 120, 170));
                break;
        }

        // Three soft bars where a title would go, and a round play button at the right.
        Painter.FillRoundedRect(t, 114, 13, 120, 10, 5, Color.white.WithAlpha(0.9f));
        Painter.FillRoundedRect(t, 114, 28, 84, 9, 4, Color.white.WithAlpha(0.6f));
        Painter.FillRoundedRect(t, 246, 8, 66, 34, 17, Color.Rgb(72, 200, 90));
        Painter.FillRoundedRect(t, 246, 8, 66, 16, 8, Color.white.WithAlpha(0.25f));
        Painter.Polygon(t, new[] { new Vector2(271, 15), new Vector2(271, 35), new Vector2(288, 25) }, Color.white);
        t.Apply();
        return t;
    }
}
