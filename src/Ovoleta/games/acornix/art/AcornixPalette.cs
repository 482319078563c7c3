using Engine;

namespace Acornix;

/// <summary>The game's colours: candy blocks on a soft sky, a warm orange runner.</summary>
public static class AcornixPalette
{
    public static readonly Color Sky = Color.Rgb(170, 215, 255);
    public static readonly Color Runner = Color.Rgb(255, 170, 70);
    public static readonly Color RunnerDark = Color.Rgb(200, 110, 40);
    public static readonly Color Ink = Color.Rgb(60, 40, 70);
    public static readonly Color Heart = Color.Rgb(255, 80, 110);
    public static readonly Color Panel = Color.Rgb(255, 255, 255, 235);
    public static readonly Color Title = Color.Rgb(255, 110, 160);
    public static readonly Color Green = Color.Rgb(90, 205, 110);
    public static readonly Color Blue = Color.Rgb(90, 160, 255);
    public static readonly Color Red = Color.Rgb(255, 110, 100);

    /// <summary>The block colours; the first is the base colour the shared material starts and ends in.</summary>
    public static readonly Color[] Blocks =
    {
        Color.Rgb(255, 130, 190), Color.Rgb(120, 200, 255), Color.Rgb(255, 210, 90),
        Color.Rgb(140, 225, 140), Color.Rgb(190, 150, 255), Color.Rgb(255, 160, 110),
    };
}
