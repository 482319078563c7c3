using System.Numerics;
using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// The generated pictures and colours of the age gate, the consent panel and the consent settings:
/// a warm sky behind everything, big rounded buttons, and symbols that read without words (a play
/// arrow, a page of text, a tick, a shield, an arrow back).
/// </summary>
public static class ConsentArt
{
    public static readonly Color SkyTop = Color.Rgb(110, 196, 255);
    public static readonly Color SkyBottom = Color.Rgb(255, 196, 150);
    public static readonly Color Coral = Color.Rgb(255, 112, 96);
    public static readonly Color Sun = Color.Rgb(255, 205, 70);
    public static readonly Color PlayGreen = Color.Rgb(70, 190, 100);
    public static readonly Color Night = Color.Rgb(62, 50, 150);
    public static readonly Color Ink = Color.Rgb(44, 40, 78);
    public static readonly Color Ocean = Color.Rgb(60, 110, 230);
    public static readonly Color Glass = Color.white.WithAlpha(0.55f);
    public static readonly Color Dim = Color.black.WithAlpha(0.6f);

    private static readonly Lazy<Texture> _sky = new(MakeSky);
    private static readonly Lazy<Texture> _play = new(MakePlay);
    private static readonly Lazy<Texture> _page = new(MakePage);
    private static readonly Lazy<Texture> _tick = new(MakeTick);
    private static readonly Lazy<Texture> _shield = new(MakeShield);
    private static readonly Lazy<Texture> _back = new(MakeBack);
    private static readonly Lazy<Texture> _withdraw = new(MakeWithdraw);

    public static Texture Sky => _sky.Value;
    /// <summary>A white play arrow, drawn over a green button.</summary>
    public static Texture Play => _play.Value;
    /// <summary>A page of text: the privacy policy.</summary>
    public static Texture Page => _page.Value;
    /// <summary>The checkbox's tick.</summary>
    public static Texture Tick => _tick.Value;
    /// <summary>A shield with a tick: the control that opens the consent settings.</summary>
    public static Texture Shield => _shield.Value;
    /// <summary>A white arrow to the left, drawn over a round button.</summary>
    public static Texture Back => _back.Value;
    /// <summary>A white crossed-out circle: taking the consent back.</summary>
    public static Texture Withdraw => _withdraw.Value;

    private static Texture MakeSky()
    {
        var t = new Texture(256, 384, "consent_sky");
        Painter.VerticalGradient(t, SkyTop, SkyBottom);
        // Soft clouds and a few stars, placed by a fixed pattern so every start looks the same.
        var rng = new RandomSource(21);
        for (int i = 0; i < 7; i++)
        {
            float x = rng.Range(0f, 256f), y = rng.Range(20f, 300f), r = rng.Range(14f, 26f);
            for (int k = -1; k <= 1; k++) Painter.FillCircle(t, x + k * r * 0.9f, y + (k == 0 ? -r * 0.35f : 0), r, Color.white.WithAlpha(0.22f));
        }
        for (int i = 0; i < 10; i++)
            Painter.Star(t, rng.Range(0f, 256f), rng.Range(0f, 384f), 5, 2.2f, Color.white.WithAlpha(0.5f));
        t.Apply();
        return t;
    }

    private static Texture MakePlay()
    {
        var t = Clear(128, "consent_play");
        Painter.Polygon(t, new[] { new Vector2(44, 26), new Vector2(104, 64), new Vector2(44, 102) }, Color.white);
        t.Apply();
        return t;
    }

    private static Texture MakePage()
    {
        var t = Clear(128, "consent_page");
        Painter.FillRoundedRect(t, 28, 14, 72, 100, 12, Ocean);
        Painter.FillRoundedRect(t, 36, 22, 56, 84, 8, Color.white);
        for (int i = 0; i < 5; i++)
            Painter.Line(t, new Vector2(46, 38 + i * 14), new Vector2(i == 4 ? 68 : 82, 38 + i * 14), 5, Ocean);
        t.Apply();
        return t;
    }

    private static Texture MakeTick()
    {
        var t = Clear(128, "consent_tick");
        Painter.Line(t, new Vector2(26, 66), new Vector2(54, 94), 18, PlayGreen);
        Painter.Line(t, new Vector2(54, 94), new Vector2(104, 34), 18, PlayGreen);
        t.Apply();
        return t;
    }

    private static Texture MakeShield()
    {
        var t = Clear(128, "consent_shield");
        var outline = new[] { new Vector2(64, 10), new Vector2(110, 26), new Vector2(104, 74), new Vector2(64, 118), new Vector2(24, 74), new Vector2(18, 26) };
        Painter.Polygon(t, outline, Ocean);
        var inner = new[] { new Vector2(64, 22), new Vector2(98, 34), new Vector2(93, 70), new Vector2(64, 104), new Vector2(35, 70), new Vector2(30, 34) };
        Painter.Polygon(t, inner, Color.Rgb(120, 170, 255));
        Painter.Line(t, new Vector2(44, 62), new Vector2(58, 78), 10, Color.white);
        Painter.Line(t, new Vector2(58, 78), new Vector2(86, 46), 10, Color.white);
        t.Apply();
        return t;
    }

    private static Texture MakeBack()
    {
        var t = Clear(128, "consent_back");
        Painter.Line(t, new Vector2(44, 64), new Vector2(100, 64), 16, Color.white);
        Painter.Polygon(t, new[] { new Vector2(22, 64), new Vector2(62, 30), new Vector2(62, 98) }, Color.white);
        t.Apply();
        return t;
    }

    private static Texture MakeWithdraw()
    {
        var t = Clear(128, "consent_withdraw");
        Painter.Ring(t, 64, 64, 40, 14, Color.white);
        Painter.Line(t, new Vector2(36, 36), new Vector2(92, 92), 14, Color.white);
        t.Apply();
        return t;
    }

    private static Texture Clear(int size, string name)
    {
        var t = new Texture(size, size, name);
        Painter.Fill(t, Color.clear);
        return t;
    }
}
