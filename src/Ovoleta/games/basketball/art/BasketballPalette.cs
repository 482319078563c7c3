/*
 * Gives the game's colours one shared set of values, from which BasketballArt paints the cells of
 * its picture sheet, so a change here recolours each shape drawn with that entry.
 */
using Engine;

namespace BasketBallName;

/// <summary>The game's colours: a warm wooden court, an orange ball, a bright hall.</summary>
public static class BasketballPalette
{
    public static readonly Color Ball = Color.Rgb(255, 130, 40);
    public static readonly Color Seam = Color.Rgb(70, 35, 20);
    public static readonly Color Wood = Color.Rgb(240, 190, 120);
    public static readonly Color WoodDark = Color.Rgb(225, 170, 100);
    public static readonly Color Trim = Color.Rgb(255, 80, 80);
    public static readonly Color Rim = Color.Rgb(255, 90, 40);
    public static readonly Color Pole = Color.Rgb(90, 110, 200);
    public static readonly Color HallTop = Color.Rgb(120, 170, 255);
    public static readonly Color HallBottom = Color.Rgb(190, 150, 255);
    /// <summary>
    /// The hall picture picks its dots' colours by k % Crowd.Length, so entries may be added or
    /// removed, but an empty array would make that remainder divide by zero.
    /// </summary>
    public static readonly Color[] Crowd = { Color.Rgb(255, 120, 160), Color.Rgb(255, 220, 90), Color.Rgb(120, 230, 160), Color.Rgb(255, 255, 255) };
    public static readonly Color Ink = Color.Rgb(60, 40, 70);
    public static readonly Color Gold = Color.Rgb(255, 215, 70);
    public static readonly Color Panel = Color.Rgb(255, 255, 255, 238);
    public static readonly Color Green = Color.Rgb(90, 205, 110);
    public static readonly Color Sky = Color.Rgb(150, 190, 255);
}
