/*
 * Holds the colours as fixed data that the drawing code reads directly. AirHockeyArt indexes Skins
 * with a zero-based skin number for pucks and paddles alike, so one entry recolours both, and its
 * order has to follow the Pic runs. SkinView indexes Tables with the table type less one, wrapped
 * by the array's length, so type 7 takes the last pair. In that pair the pattern is darker than
 * the surface, unlike the others.
 */
using Engine;

namespace BrenvikAirHockey_InApp;

/// <summary>The air-hockey colours: a night-blue arena with neon rails, candy-bright skins.</summary>
public static class AirHockeyPalette
{
    public static readonly Color Backdrop = Color.Rgb(28, 36, 84);
    public static readonly Color Panel = Color.Rgb(46, 62, 140);
    public static readonly Color PanelEdge = Color.Rgb(120, 170, 255);
    public static readonly Color Button = Color.Rgb(255, 184, 48);
    /// <summary>
    /// The pause picture lays this down at radius 60 beneath Button at 54, so it shows as a rim.
    /// </summary>
    public static readonly Color ButtonEdge = Color.Rgb(214, 120, 20);
    public static readonly Color ButtonText = Color.Rgb(90, 40, 10);
    public static readonly Color Text = Color.white;
    public static readonly Color Rail = Color.Rgb(70, 90, 190);
    public static readonly Color RailGlow = Color.Rgb(140, 250, 255);
    /// <summary>
    /// Alpha 150 of 255 lets about 41 percent of the surface show through.
    /// </summary>
    public static readonly Color Line = Color.Rgb(255, 255, 255, 150);
    public static readonly Color GoalMouth = Color.Rgb(16, 18, 44);
    public static readonly Color Cross = Color.Rgb(230, 40, 60);

    /// <summary>The table surfaces, one a table type, and each one's lighter pattern colour.</summary>
    public static readonly (Color surface, Color pattern)[] Tables =
    {
        (Color.Rgb(60, 170, 240), Color.Rgb(110, 200, 255)),
        (Color.Rgb(90, 200, 120), Color.Rgb(140, 230, 160)),
        (Color.Rgb(240, 120, 170), Color.Rgb(255, 170, 205)),
        (Color.Rgb(160, 110, 230), Color.Rgb(200, 160, 255)),
        (Color.Rgb(250, 170, 60), Color.Rgb(255, 210, 120)),
        (Color.Rgb(40, 190, 190), Color.Rgb(110, 230, 220)),
        (Color.Rgb(230, 230, 240), Color.Rgb(200, 210, 235)),
    };

    /// <summary>The paddle and puck skins: a body colour and its rim.</summary>
    public static readonly (Color body, Color rim)[] Skins =
    {
        (Color.Rgb(240, 60, 70), Color.Rgb(150, 20, 40)),
        (Color.Rgb(60, 120, 250), Color.Rgb(20, 50, 160)),
        (Color.Rgb(255, 200, 40), Color.Rgb(190, 120, 10)),
        (Color.Rgb(70, 210, 90), Color.Rgb(20, 120, 40)),
        (Color.Rgb(190, 80, 240), Color.Rgb(100, 30, 150)),
        (Color.Rgb(255, 130, 40), Color.Rgb(170, 60, 10)),
        (Color.Rgb(40, 210, 220), Color.Rgb(10, 110, 130)),
        (Color.Rgb(250, 250, 250), Color.Rgb(120, 120, 140)),
    };
}
