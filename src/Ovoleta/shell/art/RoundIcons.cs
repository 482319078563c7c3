using System.Numerics;
using Engine;

namespace Ovoleta.Shell;

/// <summary>Pictures that several games paint into their own sheets: a glossy round plate and a replay arrow, white to be tinted.</summary>
public static class RoundIcons
{
    /// <summary>A white disc with a shine across its top, in the 128-pixel cell centred at <paramref name="c"/>.</summary>
    public static void Plate(Texture t, Vector2 c)
    {
        Painter.FillCircle(t, c.X, c.Y, 62, Color.white);
        Painter.FillRoundedRect(t, c.X - 36, c.Y - 50, 72, 26, 13, Color.white.WithAlpha(0.55f));
    }

    /// <summary>A white circular arrow, in the 128-pixel cell centred at <paramref name="c"/>.</summary>
    public static void Replay(Texture t, Vector2 c)
    {
        Painter.Ring(t, c.X, c.Y, 34, 14, Color.white);
        Painter.FillRect(t, c.X - 4, c.Y + 8, 44, 40, Color.clear);
        Painter.Polygon(t, new[] { new Vector2(c.X + 10, c.Y + 52), new Vector2(c.X + 10, c.Y + 14), new Vector2(c.X + 40, c.Y + 33) }, Color.white);
    }
}
