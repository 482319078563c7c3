using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>The match-3 game's one palette: the six fruit colours in the order of the chip colour names, the board and the ink.</summary>
public static class PomzapPalette
{
    public static readonly Color[] Fruit =
    {
        Color.Rgb(240, 60, 70),   // red: apple
        Color.Rgb(110, 205, 60),  // green: pear
        Color.Rgb(70, 120, 240),  // blue: blueberry
        Color.Rgb(255, 215, 40),  // yellow: lemon
        Color.Rgb(165, 80, 220),  // purple: grapes
        Color.Rgb(255, 145, 30),  // orange: orange
    };

    public static readonly Color SkyTop = Color.Rgb(120, 205, 255);
    public static readonly Color SkyBottom = Color.Rgb(255, 236, 205);
    public static readonly Color Tile = Color.Rgb(255, 250, 240, 220);
    public static readonly Color TileDark = Color.Rgb(235, 225, 250, 220);
    public static readonly Color Ink = Color.Rgb(70, 45, 90);
    public static readonly Color Leaf = Color.Rgb(70, 170, 60);
    public static readonly Color Stem = Color.Rgb(120, 80, 40);
    public static readonly Color Stone = Color.Rgb(150, 150, 165);
    public static readonly Color Jelly = Color.Rgb(255, 120, 200, 150);
    public static readonly Color Wood = Color.Rgb(190, 120, 60);
    public static readonly Color WoodDark = Color.Rgb(130, 75, 35);
    public static readonly Color Weed = Color.Rgb(60, 160, 70);
    public static readonly Color Wall = Color.Rgb(120, 85, 160);
    public static readonly Color Sugar = Color.Rgb(255, 255, 255);

    public static Color Shade(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);
    public static Color Light(Color c, float k) => new(c.r + (1 - c.r) * k, c.g + (1 - c.g) * k, c.b + (1 - c.b) * k, c.a);
}
