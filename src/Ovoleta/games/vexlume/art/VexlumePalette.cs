/*
 * Holds the colours the Vexlume art shares, so that blocks, buttons, tutorial pictures and
 * backgrounds agree. The position in Plain works as a key: the tutorial letters and the button
 * dots pick their colours by index, so reordering it recolours them. Each row of Backgrounds makes
 * VexlumeBackgrounds paint one picture.
 */
using Engine;

namespace InApp_Vexlume;

/// <summary>The game's colours: the seven plain blocks, the specials, the board and the texts.</summary>
public static class VexlumePalette
{
    /// <summary>Blue, green, light blue, magenta, orange, red and yellow, in cell-type order.</summary>
    public static readonly Color[] Plain =
    {
        Color.Rgb(50, 110, 240), Color.Rgb(70, 200, 70), Color.Rgb(70, 205, 250), Color.Rgb(235, 70, 200),
        Color.Rgb(255, 145, 30), Color.Rgb(240, 55, 55), Color.Rgb(255, 215, 35),
    };

    public static readonly Color Ink = Color.Rgb(60, 40, 100);
    public static readonly Color Board = Color.Rgb(35, 30, 80, 200);
    public static readonly Color BoardRim = Color.Rgb(255, 255, 255, 230);
    public static readonly Color Dynamite = Color.Rgb(230, 45, 45);
    public static readonly Color Brick = Color.Rgb(200, 95, 50);
    public static readonly Color Mortar = Color.Rgb(245, 215, 175);
    public static readonly Color Electric = Color.Rgb(95, 45, 190);
    public static readonly Color Bolt = Color.Rgb(255, 240, 70);
    public static readonly Color Ice = Color.Rgb(185, 235, 255);
    public static readonly Color Stone = Color.Rgb(120, 125, 140);
    /// <summary>
    /// Also the plate colour of a button picture for which VexlumeButtonArt names no other.
    /// </summary>
    public static readonly Color Button = Color.Rgb(255, 175, 40);
    public static readonly Color ButtonRim = Color.Rgb(200, 90, 20);

    /// <summary>Top and bottom colours of the backgrounds the levels draw from.</summary>
    public static readonly (Color top, Color bottom, Color bubbles)[] Backgrounds =
    {
        (Color.Rgb(90, 190, 255), Color.Rgb(200, 240, 255), Color.Rgb(255, 255, 255, 90)),
        (Color.Rgb(255, 130, 190), Color.Rgb(255, 220, 150), Color.Rgb(255, 255, 255, 90)),
        (Color.Rgb(130, 100, 240), Color.Rgb(120, 220, 240), Color.Rgb(255, 240, 150, 80)),
        (Color.Rgb(60, 200, 140), Color.Rgb(230, 250, 140), Color.Rgb(255, 255, 255, 90)),
        (Color.Rgb(255, 150, 60), Color.Rgb(255, 235, 120), Color.Rgb(255, 255, 255, 90)),
    };

    /// <summary>
    /// Multiplies the three channels and keeps the alpha: k = 0.6 turns (70, 200, 70) into (42,
    /// 120, 42).
    /// </summary>
    public static Color Shade(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);
    /// <summary>
    /// Moves the colour towards white: k = 0 leaves it, 1 gives white, and 0.5 takes a channel of
    /// 95 to 175.
    /// </summary>
    public static Color Tint(Color c, float k) => Color.Lerp(c, Color.white, k);
}
