using System.Numerics;
using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// The built-in house-ad pictures for the maker's other apps. A portrait picture is 320 by 480: the
/// advertised app at the top, the download button just below the middle (the tap area that opens the
/// store) and the continue bar from 416 pixels down (the tap area that closes). A landscape picture is
/// 480 by 320 with the download button in the upper half and the continue bar in the lower half.
/// </summary>
public static class HouseAdArt
{
    /// <summary>The advertised apps and their colours (top, bottom, accent).</summary>
    public static readonly (string Id, Color Top, Color Bottom, Color Accent, int Icon)[] Apps =
    {
        ("com.brenvik.eggracer", Color.Rgb(255, 176, 59), Color.Rgb(255, 94, 98), Color.Rgb(255, 236, 130), 0),
        ("com.brenvik.starpainter", Color.Rgb(92, 124, 250), Color.Rgb(180, 92, 230), Color.Rgb(255, 220, 90), 1),
        ("com.brenvik.bubblezoo", Color.Rgb(64, 200, 180), Color.Rgb(40, 130, 220), Color.Rgb(255, 255, 255), 2),
    };

    /// <summary>The file name of an app's picture, as the server names it.</summary>
    public static string FileName(string appId, bool landscape) => appId + (landscape ? "_landscape" : "") + ".jpg";

    public static Texture Make(string appId, bool landscape)
    {
        var app = Array.Find(Apps, a => a.Id == appId);
        if (app.Id == null) app = Apps[0];
        int w = landscape ? 480 : 320, h = landscape ? 320 : 480;
        var t = new Texture(w, h, FileName(appId, landscape));
        Painter.VerticalGradient(t, app.Top, app.Bottom);
        Confetti(t, app.Accent);
        if (landscape)
        {
            Card(t, 24, 36, 200, 118, app);
            DownloadButton(t, 250, 52, 206, 88);
            ContinueBar(t, 60, 206, 360, 74);
        }
        else
        {
            Card(t, 40, 40, 240, 190, app);
            DownloadButton(t, 50, 262, 220, 110);
            ContinueBar(t, 30, 424, 260, 48);
        }
        t.Apply();
        return t;
    }

    private static void Confetti(Texture t, Color accent)
    {
        var rng = new RandomSource(t.width * 31 + t.height);
        for (int i = 0; i < 26; i++)
        {
            float x = rng.Range(0f, t.width), y = rng.Range(0f, t.height), r = rng.Range(3f, 9f);
            if (i % 3 == 0) Painter.Star(t, x, y, r * 1.6f, r * 0.7f, accent.WithAlpha(0.9f));
            else Painter.FillCircle(t, x, y, r, Color.white.WithAlpha(0.25f));
        }
    }

    /// <summary>A white card with the app's own symbol.</summary>
    private static void Card(Texture t, float x, float y, float w, float h, (string Id, Color Top, Color Bottom, Color Accent, int Icon) app)
    {
        Painter.FillRoundedRect(t, x + 4, y + 6, w, h, 28, Color.black.WithAlpha(0.18f));
        Painter.FillRoundedRect(t, x, y, w, h, 28, Color.white);
        float cx = x + w / 2, cy = y + h / 2, s = MathF.Min(w, h) * 0.38f;
        switch (app.Icon)
        {
            case 0: // an egg on wheels
                Egg(t, cx, cy - s * 0.15f, s * 0.75f, s, app.Top);
                Painter.Line(t, new Vector2(cx - s * 0.6f, cy - s * 0.1f), new Vector2(cx + s * 0.6f, cy - s * 0.1f), s * 0.18f, app.Accent);
                Painter.FillCircle(t, cx - s * 0.55f, cy + s * 0.85f, s * 0.28f, Color.Rgb(60, 60, 80));
                Painter.FillCircle(t, cx + s * 0.55f, cy + s * 0.85f, s * 0.28f, Color.Rgb(60, 60, 80));
                Painter.FillCircle(t, cx - s * 0.55f, cy + s * 0.85f, s * 0.11f, Color.white);
                Painter.FillCircle(t, cx + s * 0.55f, cy + s * 0.85f, s * 0.11f, Color.white);
                break;
            case 1: // a star and a brush stroke
                Painter.Line(t, new Vector2(cx - s * 1.1f, cy + s * 0.8f), new Vector2(cx + s * 1.1f, cy + s * 0.6f), s * 0.3f, app.Bottom.WithAlpha(0.8f));
                Painter.Star(t, cx, cy - s * 0.1f, s * 1.0f, s * 0.45f, app.Accent);
                Painter.Star(t, cx, cy - s * 0.1f, s * 0.6f, s * 0.27f, Color.Rgb(255, 250, 200));
                break;
            default: // a smiling bubble
                Painter.FillCircle(t, cx, cy, s, app.Bottom);
                Painter.FillCircle(t, cx - s * 0.35f, cy - s * 0.35f, s * 0.22f, Color.white.WithAlpha(0.6f));
                Painter.FillCircle(t, cx - s * 0.3f, cy - s * 0.05f, s * 0.12f, Color.white);
                Painter.FillCircle(t, cx + s * 0.3f, cy - s * 0.05f, s * 0.12f, Color.white);
                Painter.Line(t, new Vector2(cx - s * 0.35f, cy + s * 0.35f), new Vector2(cx, cy + s * 0.5f), s * 0.1f, Color.white);
                Painter.Line(t, new Vector2(cx, cy + s * 0.5f), new Vector2(cx + s * 0.35f, cy + s * 0.35f), s * 0.1f, Color.white);
                break;
        }
    }

    private static void Egg(Texture t, float cx, float cy, float rx, float ry, Color c)
    {
        var pts = new List<Vector2>();
        for (int i = 0; i < 48; i++)
        {
            float a = i * MathF.Tau / 48;
            float sin = MathF.Sin(a);
            // A narrower top than bottom makes the oval read as an egg.
            float widen = sin > 0 ? 1f : 0.82f;
            pts.Add(new Vector2(cx + rx * MathF.Cos(a) * widen, cy + ry * sin));
        }
        Painter.Polygon(t, pts, c);
    }

    /// <summary>A green button with a down arrow: "get it".</summary>
    private static void DownloadButton(Texture t, float x, float y, float w, float h)
    {
        Painter.FillRoundedRect(t, x + 3, y + 6, w, h, h / 2, Color.black.WithAlpha(0.2f));
        Painter.FillRoundedRect(t, x, y, w, h, h / 2, Color.Rgb(76, 200, 90));
        Painter.FillRoundedRect(t, x + 6, y + 6, w - 12, h * 0.42f, h * 0.3f, Color.white.WithAlpha(0.22f));
        float cx = x + w / 2, cy = y + h / 2, s = h * 0.3f;
        Painter.Line(t, new Vector2(cx, cy - s), new Vector2(cx, cy + s * 0.6f), s * 0.42f, Color.white);
        Painter.Polygon(t, new[] { new Vector2(cx - s * 0.8f, cy + s * 0.1f), new Vector2(cx + s * 0.8f, cy + s * 0.1f), new Vector2(cx, cy + s * 1.05f) }, Color.white);
    }

    /// <summary>A soft bar with a right chevron: "go on".</summary>
    private static void ContinueBar(Texture t, float x, float y, float w, float h)
    {
        Painter.FillRoundedRect(t, x, y, w, h, h / 2, Color.white.WithAlpha(0.85f));
        float cx = x + w / 2, cy = y + h / 2, s = h * 0.28f;
        var dark = Color.Rgb(90, 90, 120);
        Painter.Line(t, new Vector2(cx - s * 1.2f, cy - s), new Vector2(cx - s * 0.2f, cy), s * 0.45f, dark);
        Painter.Line(t, new Vector2(cx - s * 0.2f, cy), new Vector2(cx - s * 1.2f, cy + s), s * 0.45f, dark);
        Painter.Line(t, new Vector2(cx + s * 0.3f, cy - s), new Vector2(cx + s * 1.3f, cy), s * 0.45f, dark);
        Painter.Line(t, new Vector2(cx + s * 1.3f, cy), new Vector2(cx + s * 0.3f, cy + s), s * 0.45f, dark);
    }
}
