using System.Collections;

namespace Ovoleta.Games.Pomzap;

/// <summary>The sides of a cell and how they turn into offsets, and the quiet-board wait of the session.</summary>
public static class Utils
{
    public static readonly Side[] allSides = { Side.Top, Side.Bottom, Side.Right, Side.Left, Side.TopLeft, Side.TopRight, Side.BottomRight, Side.BottomLeft };
    public static readonly Side[] straightSides = { Side.Top, Side.Bottom, Side.Right, Side.Left };
    public static readonly Side[] slantedSides = { Side.TopLeft, Side.TopRight, Side.BottomRight, Side.BottomLeft };

    public static Side MirrorSide(Side s) => s switch
    {
        Side.Top => Side.Bottom,
        Side.Bottom => Side.Top,
        Side.Right => Side.Left,
        Side.Left => Side.Right,
        Side.TopRight => Side.BottomLeft,
        Side.BottomLeft => Side.TopRight,
        Side.TopLeft => Side.BottomRight,
        Side.BottomRight => Side.TopLeft,
        _ => Side.Null,
    };

    public static int SideOffsetX(Side s) => s switch
    {
        Side.Right or Side.TopRight or Side.BottomRight => 1,
        Side.Left or Side.TopLeft or Side.BottomLeft => -1,
        _ => 0,
    };

    public static int SideOffsetY(Side s) => s switch
    {
        Side.Top or Side.TopRight or Side.TopLeft => 1,
        Side.Bottom or Side.BottomRight or Side.BottomLeft => -1,
        _ => 0,
    };

    public static Side SideHorizontal(Side s) => s switch
    {
        Side.Right or Side.TopRight or Side.BottomRight => Side.Right,
        Side.Left or Side.TopLeft or Side.BottomLeft => Side.Left,
        _ => Side.Null,
    };

    public static Side SideVertical(Side s) => s switch
    {
        Side.Top or Side.TopRight or Side.TopLeft => Side.Top,
        Side.Bottom or Side.BottomRight or Side.BottomLeft => Side.Bottom,
        _ => Side.Null,
    };

    /// <summary>
    /// Ends once <paramref name="condition"/> has held without a break for more than <paramref name="delay"/>
    /// seconds of unscaled time; a frame in which it does not hold starts the count again.
    /// </summary>
    public static IEnumerator WaitFor(Func<bool> condition, float delay, Engine.GameTime time)
    {
        float t = 0;
        while (t <= delay)
        {
            if (condition()) t += time.unscaledDeltaTime;
            else t = 0;
            yield return null;
        }
    }
}
