using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>
/// The whole pictures that a material shows and a component may swap: the bright sky behind the glass,
/// the popup's win and fail panels, and the box character on top of the popup, happy or sad.
/// </summary>
public static class PindoraPictures
{
    private static readonly Lazy<Texture> _background = new(() => Background("pindora_sky", PindoraPalette.SkyTop, PindoraPalette.SkyBottom));
    private static readonly Lazy<Texture[]> _skies = new(() => new[]
    {
        Sky,
        Background("pindora_sky_sunset", Color.Rgb(255, 160, 150), Color.Rgb(255, 230, 160)),
        Background("pindora_sky_candy", Color.Rgb(185, 165, 255), Color.Rgb(255, 215, 240)),
    });
    private static readonly Lazy<Texture> _win = new(() => Panel("pindora_panel_win", PindoraPalette.WinPanel, sunny: true));
    private static readonly Lazy<Texture> _fail = new(() => Panel("pindora_panel_fail", PindoraPalette.FailPanel, sunny: false));
    private static readonly Lazy<Texture> _happy = new(() => Character("pindora_character_happy", happy: true));
    private static readonly Lazy<Texture> _sad = new(() => Character("pindora_character_sad", happy: false));

    public static Texture Sky => _background.Value;
    /// <summary>The skies a level may play under: the bright day, a warm sunset, a candy dusk.</summary>
    public static IReadOnlyList<Texture> Skies => _skies.Value;
    public static Texture WinPanel => _win.Value;
    public static Texture FailPanel => _fail.Value;
    public static Texture HappyCharacter => _happy.Value;
    public static Texture SadCharacter => _sad.Value;

    /// <summary>Width over height of the sky picture, as its quad is laid out.</summary>
    public const float SkyAspect = 2f;

    private static Texture Background(string name, Color top, Color bottom)
    {
        var t = new Texture(512, 256, name);
        Painter.VerticalGradient(t, top, bottom);
        // Soft sun and bubbles high up, clouds, then two rows of round hills at the foot.
        Painter.FillCircle(t, 420, 52, 34, Color.Rgb(255, 250, 200, 220));
        Painter.FillCircle(t, 420, 52, 46, Color.Rgb(255, 250, 200, 70));
        foreach (var (x, y, r) in new[] { (60f, 60f, 10f), (110f, 110f, 6f), (300f, 40f, 8f), (350f, 120f, 5f), (180f, 30f, 7f) })
            Painter.Ring(t, x, y, r, 2.5f, Color.white.WithAlpha(0.6f));
        foreach (var (x, y, k) in new[] { (90f, 80f, 1f), (250f, 60f, 0.8f), (470f, 130f, 0.7f) }) Cloud(t, x, y, k);
        for (int i = 0; i < 6; i++) Painter.FillCircle(t, -20 + i * 110, 262, 80, PindoraPalette.HillFar);
        for (int i = 0; i < 5; i++) Painter.FillCircle(t, 30 + i * 120, 290, 80, PindoraPalette.Hill);
        t.Apply();
        return t;
    }

    private static void Cloud(Texture t, float x, float y, float k)
    {
        Painter.FillCircle(t, x - 22 * k, y + 4 * k, 16 * k, PindoraPalette.Cloud);
        Painter.FillCircle(t, x, y - 6 * k, 22 * k, PindoraPalette.Cloud);
        Painter.FillCircle(t, x + 24 * k, y + 4 * k, 15 * k, PindoraPalette.Cloud);
        // A puffy foot of small round lobes: a flat one read as a cloud cut off where a wide window shows it big.
        for (int i = -3; i <= 3; i++) Painter.FillCircle(t, x + i * 10 * k, y + 10 * k, 11 * k, PindoraPalette.Cloud);
    }

    private static Texture Panel(string name, Color fill, bool sunny)
    {
        var t = new Texture(384, 448, name);
        Painter.Fill(t, Color.clear);
        Painter.FillRoundedRect(t, 6, 14, 372, 428, 56, Color.Rgb(0, 0, 0, 50));
        Painter.FillRoundedRect(t, 6, 6, 372, 428, 56, Color.white);
        Painter.FillRoundedRect(t, 20, 20, 344, 400, 44, fill);
        var light = fill.Shade(0.35f);
        if (sunny)
            for (int i = 0; i < 12; i++)
            {
                float a0 = i * MathF.PI / 6, a1 = a0 + MathF.PI / 12;
                var c = new Vector2(192, 150);
                Painter.Polygon(t, new[] { c, c + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * 150, c + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * 150 }, light.WithAlpha(0.6f));
            }
        else
            for (int i = 0; i < 7; i++) Painter.Line(t, new Vector2(60 + i * 45, 60), new Vector2(40 + i * 45, 110), 8, light.WithAlpha(0.6f));
        // The score plate near the bottom; a lost level shows no score.
        if (sunny) Painter.FillRoundedRect(t, 60, 300, 264, 84, 40, fill.Shade(-0.45f).WithAlpha(0.55f));
        Painter.FillRoundedRect(t, 40, 30, 304, 40, 20, Color.white.WithAlpha(0.3f));
        t.Apply();
        return t;
    }

    private static Texture Character(string name, bool happy)
    {
        var t = new Texture(256, 256, name);
        Painter.Fill(t, Color.clear);
        var body = happy ? PindoraPalette.BoxColours[4] : PindoraPalette.BoxColours[3];
        Painter.FillRoundedRect(t, 28, 36, 200, 196, 48, body.Shade(-0.45f));
        Painter.FillRoundedRect(t, 38, 44, 180, 178, 40, body.Shade(-0.1f));
        Painter.FillRoundedRect(t, 38, 44, 180, 124, 40, body);
        Painter.FillRoundedRect(t, 52, 54, 152, 50, 24, Color.white.WithAlpha(0.35f));
        foreach (float side in new[] { -1f, 1f })
        {
            Painter.FillCircle(t, 128 + side * 40, 122, 22, Color.white);
            Painter.FillCircle(t, 128 + side * 40 + 3, 126, 12, PindoraPalette.Ink);
            Painter.FillCircle(t, 128 + side * 40 + 8, 120, 4, Color.white);
        }
        var mouth = new List<Vector2>();
        for (int i = 0; i <= 12; i++)
        {
            float a = MathF.PI * (0.15f + 0.7f * i / 12f);
            float y = happy ? 160 + MathF.Sin(a) * 26 : 196 - MathF.Sin(a) * 18;
            mouth.Add(new Vector2(128 + MathF.Cos(a) * 38, y));
        }
        for (int i = 1; i < mouth.Count; i++) Painter.Line(t, mouth[i - 1], mouth[i], 10, PindoraPalette.Ink);
        if (happy)
        {
            Painter.FillCircle(t, 70, 170, 13, Color.Rgb(255, 110, 130, 140));
            Painter.FillCircle(t, 186, 170, 13, Color.Rgb(255, 110, 130, 140));
        }
        else Painter.FillCircle(t, 178, 150, 9, Color.Rgb(120, 200, 255, 220));
        t.Apply();
        return t;
    }
}
