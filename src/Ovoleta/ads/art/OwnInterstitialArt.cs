using System.Numerics;
using Engine;

namespace Ovoleta.Ads;

/// <summary>
/// What the own interstitial draws on top of the server's picture: its round close button and the
/// "Ad" badge that tells the child this page is an advertisement.
/// </summary>
public static class OwnInterstitialArt
{
    public const string AdLabel = "Ad";

    private static readonly Lazy<Texture> Close = new(() =>
    {
        const int size = 96;
        var t = new Texture(size, size, "own-interstitial-close");
        Painter.Fill(t, Color.clear);
        Painter.FillCircle(t, size / 2f, size / 2f + 3, size / 2f - 4, Color.Rgb(60, 40, 80, 110));
        Painter.FillCircle(t, size / 2f, size / 2f, size / 2f - 6, Color.white);
        Painter.FillCircle(t, size / 2f, size / 2f, size / 2f - 12, Color.Rgb(255, 92, 120));
        float a = size * 0.32f, b = size * 0.68f;
        Painter.Line(t, new Vector2(a, a), new Vector2(b, b), size * 0.12f, Color.white);
        Painter.Line(t, new Vector2(a, b), new Vector2(b, a), size * 0.12f, Color.white);
        t.Apply();
        return t;
    });

    public static Texture CloseButton => Close.Value;

    /// <summary>The badge in the top-left corner, sized with the picture like the close area.</summary>
    public static void DrawAdBadge(ImGui gui, float proportion)
    {
        float h = MathF.Max(18, proportion * 34), w = h * 1.9f, margin = h * 0.3f;
        var style = new GuiStyle
        {
            fontSize = (int)(h * 0.62f),
            textColor = Color.white,
            alignment = TextAnchor.MiddleCenter,
            background = Color.Rgb(255, 150, 0),
            roundness = 1,
        };
        gui.Label(new Rect(margin, margin, w, h), AdLabel, style);
    }
}
