using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>The symbols every copy's level pages draw the same way: the arrow's triangle and the padlock.</summary>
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
}
