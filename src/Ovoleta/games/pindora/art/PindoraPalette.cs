using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>The one palette of the Pindora game: the six box colours, the sky, the glass and the ink.</summary>
public static class PindoraPalette
{
    /// <summary>The colour words of the boxes, in the order of their art and their materials' markers "1 A" to "6 A".</summary>
    public static readonly string[] ColourWords = { "blue", "green", "pink", "violet", "orange", "yellow" };

    public static readonly Color[] BoxColours =
    {
        Color.Rgb(55, 145, 255),
        Color.Rgb(80, 205, 75),
        Color.Rgb(255, 95, 165),
        Color.Rgb(160, 95, 240),
        Color.Rgb(255, 145, 35),
        Color.Rgb(255, 215, 40),
    };

    public static readonly Color SkyTop = Color.Rgb(110, 200, 255);
    public static readonly Color SkyBottom = Color.Rgb(255, 240, 200);
    public static readonly Color Hill = Color.Rgb(120, 215, 110);
    public static readonly Color HillFar = Color.Rgb(165, 230, 140);
    public static readonly Color Cloud = Color.white.WithAlpha(0.85f);
    public static readonly Color Glass = Color.Rgb(215, 245, 255, 95);
    public static readonly Color GlassRim = Color.Rgb(245, 252, 255, 235);
    public static readonly Color GlassEdge = Color.Rgb(90, 160, 210);
    public static readonly Color Warning = Color.Rgb(255, 80, 70);
    public static readonly Color Spark = Color.Rgb(255, 250, 150);
    public static readonly Color Ink = Color.Rgb(70, 50, 110);
    /// <summary>What the popup stands on: the sky at dusk, calm behind the bright panel.</summary>
    public static readonly Color Backdrop = Color.Rgb(85, 120, 200);
    public static readonly Color Gold = Color.Rgb(255, 210, 45);
    public static readonly Color GoldRim = Color.Rgb(230, 135, 20);
    public static readonly Color Pill = Color.Rgb(255, 255, 255, 215);
    public static readonly Color WinPanel = Color.Rgb(255, 200, 70);
    public static readonly Color FailPanel = Color.Rgb(150, 140, 220);
    public static readonly Color ButtonNext = Color.Rgb(80, 200, 90);
    public static readonly Color ButtonReload = Color.Rgb(255, 160, 40);
    public static readonly Color ButtonMenu = Color.Rgb(70, 140, 240);
}
