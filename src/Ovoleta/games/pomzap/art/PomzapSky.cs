using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>
/// The sky behind the board: a tall gradient from blue to warm cream. It is shaded from its edges rather
/// than read from a stretched picture: over the whole window, on a software rasteriser, that read cost
/// about a quarter of a board's frame.
/// </summary>
public static class PomzapSky
{
    /// <summary>
    /// The rows of the picture the sky was first drawn from. Its colour ran from the first row's centre
    /// to the last one's, so the edges, half a row beyond them, carry that slope on: the sky covers every
    /// view as one rectangle, and no pixel differs from the picture's by more than a step of a byte.
    /// </summary>
    private const int Rows = 128;

    /// <summary>Gives <paramref name="sky"/> a sky of <paramref name="size"/> world units, centred on it.</summary>
    public static ShapeRenderer Add(GameObject sky, Vector2 size)
    {
        var r = sky.AddComponent<ShapeRenderer>();
        r.shape = ShapeKind.Rectangle;
        r.size = size;
        float beyond = 0.5f / (Rows - 1);
        r.color = Beyond(PomzapPalette.SkyTop, PomzapPalette.SkyBottom, beyond);
        r.bottomColor = Beyond(PomzapPalette.SkyBottom, PomzapPalette.SkyTop, beyond);
        return r;
    }

    private static Color Beyond(Color from, Color to, float share) => new(
        Math.Clamp(from.r + (from.r - to.r) * share, 0, 1),
        Math.Clamp(from.g + (from.g - to.g) * share, 0, 1),
        Math.Clamp(from.b + (from.b - to.b) * share, 0, 1), 1);
}
