using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// The symbols every copy's level pages draw the same way: the arrow's triangle, the padlock, the score's
/// star, the lock and done badges and the home button's house; each copy gives its own colours.
/// </summary>
public static class MenuShapes
{
    /// <summary>A white arrow head centred on <paramref name="c"/>, nudged towards the way it points.</summary>
    public static void Triangle(Texture t, Vector2 c, bool pointsRight)
    {
        float s = pointsRight ? 1 : -1;
        var p = c + new Vector2(s * 8, 0);
        Painter.Polygon(t, new[] { p + new Vector2(-s * 40, -56), p + new Vector2(s * 52, 0), p + new Vector2(-s * 40, 56) }, Color.white);
    }

    /// <summary>A padlock of size <paramref name="k"/> centred on <paramref name="c"/>, its keyhole in <paramref name="ink"/>.</summary>
    public static void Padlock(Texture t, Vector2 c, float k, Color colour, Color ink)
    {
        Painter.Ring(t, c.X, c.Y - 22 * k, 34 * k, 16 * k, colour);
        Painter.FillRoundedRect(t, c.X - 52 * k, c.Y - 14 * k, 104 * k, 80 * k, 16 * k, colour);
        Painter.FillCircle(t, c.X, c.Y + 18 * k, 10 * k, ink);
    }

    /// <summary>A score star in its rim, centred a little below <paramref name="c"/>.</summary>
    public static void RimmedStar(Texture t, Vector2 c, Color fill, Color rim)
    {
        Painter.Star(t, c.X, c.Y + 6, 122, 56, rim);
        Painter.Star(t, c.X, c.Y + 6, 100, 44, fill);
    }

    /// <summary>A group's locked badge: a padlock on a white-rimmed disc.</summary>
    public static void LockBadge(Texture t, Vector2 c, Color fill, Color ink)
    {
        Badge(t, c, fill);
        Padlock(t, c + new Vector2(0, 4), 1.1f, Color.white, ink);
    }

    /// <summary>A group's finished badge: a tick on a white-rimmed disc.</summary>
    public static void DoneBadge(Texture t, Vector2 c, Color fill)
    {
        Badge(t, c, fill);
        Painter.Line(t, c + new Vector2(-50, 4), c + new Vector2(-16, 40), 26, Color.white);
        Painter.Line(t, c + new Vector2(-16, 40), c + new Vector2(52, -38), 26, Color.white);
    }

    /// <summary>The home button's white house, its door in <paramref name="door"/>.</summary>
    public static void House(Texture t, Vector2 c, Color door)
    {
        Painter.Polygon(t, new[] { c + new Vector2(-58, -4), c + new Vector2(0, -58), c + new Vector2(58, -4) }, Color.white);
        Painter.FillRoundedRect(t, c.X - 40, c.Y - 8, 80, 62, 8, Color.white);
        Painter.FillRoundedRect(t, c.X - 14, c.Y + 16, 28, 38, 8, door);
    }

    private static void Badge(Texture t, Vector2 c, Color fill)
    {
        Painter.FillCircle(t, c.X, c.Y, 124, Color.white);
        Painter.FillCircle(t, c.X, c.Y, 108, fill);
    }
}
