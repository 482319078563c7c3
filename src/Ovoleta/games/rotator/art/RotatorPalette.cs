using Engine;

namespace Ovoleta.Games.Casual.Rotator;

/// <summary>The game's one bright palette: a deep berry sky, candy-pink dots, a lime win and a red failure.</summary>
public static class RotatorPalette
{
    public static readonly Color Background = Color.Rgb(58, 40, 110);
    public static readonly Color Dot = Color.Rgb(255, 214, 92);
    public static readonly Color Fail = Color.Rgb(236, 64, 92);
    public static readonly Color Success = Color.Rgb(96, 214, 120);
    public static readonly Color Ink = Color.Rgb(58, 40, 110);
    public static readonly Color Plate = Color.Rgb(255, 150, 190);
    public static readonly Color PlateBlue = Color.Rgb(110, 200, 255);
    public static readonly Color PlateGreen = Color.Rgb(120, 220, 140);
    public static readonly Color Panel = Color.Rgb(255, 236, 200);
}
