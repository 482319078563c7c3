/*
 * Holds the game's colours in one place, read by the piece templates, the canvas parts and,
 * through ThornholdParts, the shared menu.
 */
using Engine;

namespace ThornholdGame;

/// <summary>The lane shooter's colours: a meadow at dusk, candy lanes and bright monsters.</summary>
public static class ThornholdPalette
{
    public static readonly Color Sky = Color.Rgb(92, 62, 150);
    public static readonly Color Meadow = Color.Rgb(104, 196, 108);
    public static readonly Color Lane = Color.Rgb(255, 236, 190);
    public static readonly Color LaneEdge = Color.Rgb(230, 180, 120);
    public static readonly Color Wall = Color.Rgb(176, 120, 210);
    public static readonly Color Player = Color.Rgb(70, 160, 255);
    public static readonly Color Shot = Color.Rgb(255, 220, 60);
    public static readonly Color Ink = Color.Rgb(50, 30, 80);
    public static readonly Color Cream = Color.Rgb(255, 246, 224);
    public static readonly Color Button = Color.Rgb(255, 150, 60);
    public static readonly Color ButtonDark = Color.Rgb(120, 80, 180);
    /// <summary>
    /// Alpha 220 of 255 lets a little of the field show through.
    /// </summary>
    public static readonly Color Panel = Color.Rgb(60, 40, 110, 220);
    public static readonly Color Dim = Color.Rgb(40, 20, 70);
    public static readonly Color Cheek = Color.Rgb(255, 130, 160);
    /// <summary>
    /// Picked by position: entries 0, 1 and 2 colour Puffle, Bouncer and Chomper in
    /// ThornholdTemplates.Kinds, so reordering them recolours the monsters and removing one breaks
    /// that table's set-up.
    /// </summary>
    public static readonly Color[] Monsters = { Color.Rgb(255, 110, 150), Color.Rgb(120, 220, 90), Color.Rgb(255, 170, 50) };
    public static readonly Color Boss = Color.Rgb(240, 80, 80);
    /// <summary>
    /// Shared by the Puff and Ready Go bursts, so a change shows in both.
    /// </summary>
    public static readonly Color[] Confetti = { Color.Rgb(255, 90, 120), Color.Rgb(255, 220, 60), Color.Rgb(90, 200, 255), Color.Rgb(140, 230, 110), Color.Rgb(200, 130, 255) };
}
