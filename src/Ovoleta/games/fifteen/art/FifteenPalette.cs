/*
 * Fixes the puzzle's colours as opaque-looking RGB constants in one place, created once when the
 * class is first used, so drawing code shares them by name; the meadow in FifteenPictures takes
 * its sun from here.
 */
using Engine;

namespace Brenvik15Puzzle;

/// <summary>The 15-puzzle's colours: a candy sky, a plum board, cream stones with cocoa numbers.</summary>
public static class FifteenPalette
{
    public static readonly Color SkyTop = Color.Rgb(124, 206, 255);
    public static readonly Color SkyBottom = Color.Rgb(255, 214, 236);
    public static readonly Color Board = Color.Rgb(120, 64, 150);
    /// <summary>
    /// Each rim is a deeper tone than its fill, here 86, 40, 112 against 120, 64, 150, so keep that
    /// gap when recolouring a pair.
    /// </summary>
    public static readonly Color BoardRim = Color.Rgb(86, 40, 112);
    public static readonly Color Slot = Color.Rgb(88, 44, 116);
    public static readonly Color Stone = Color.Rgb(255, 238, 200);
    public static readonly Color StoneRim = Color.Rgb(242, 170, 84);
    public static readonly Color Solved = Color.Rgb(190, 246, 160);
    public static readonly Color SolvedRim = Color.Rgb(84, 186, 84);
    public static readonly Color Cocoa = Color.Rgb(110, 60, 40);
    public static readonly Color Ink = Color.Rgb(70, 36, 100);
    public static readonly Color Pink = Color.Rgb(255, 105, 170);
    public static readonly Color Blue = Color.Rgb(70, 160, 255);
    public static readonly Color Green = Color.Rgb(90, 200, 110);
    public static readonly Color Sun = Color.Rgb(255, 210, 60);
    public static readonly Color Pressed = Color.Rgb(255, 230, 200);
}
