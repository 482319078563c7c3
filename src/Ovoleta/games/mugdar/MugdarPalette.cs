/*
 * Holds the game's fixed colours as red, green, blue and alpha shares from 0 to 1. The arrays are
 * shared and readonly guards just the reference, so writing an element changes it for every later
 * reader; an index must stay below the array's Length.
 */
using Engine;

namespace Ovoleta.Games.Casual.Mugdar;

public static class MugdarPalette
{
    public static readonly Color Sky = new(0.42f, 0.74f, 0.98f, 1);
    public static readonly Color SkyDeep = new(0.3f, 0.52f, 0.92f, 1);
    public static readonly Color Ink = new(0.2f, 0.16f, 0.34f, 1);
    public static readonly Color Gold = new(1f, 0.8f, 0.22f, 1);
    /// <summary>
    /// Each channel lies below Gold's and GoldLight's lie at or above it, so changing Gold means
    /// moving all three to keep the shades in order.
    /// </summary>
    public static readonly Color GoldDeep = new(0.86f, 0.58f, 0.1f, 1);
    public static readonly Color GoldLight = new(1f, 0.93f, 0.55f, 1);
    public static readonly Color Panel = new(1f, 0.97f, 0.9f, 1);
    public static readonly Color Plate = new(0.98f, 0.45f, 0.62f, 1);
    public static readonly Color PlateBlue = new(0.36f, 0.58f, 0.98f, 1);
    public static readonly Color Grape = new(0.55f, 0.35f, 0.85f, 1);
    public static readonly Color Clock = new(0.35f, 0.85f, 0.45f, 1);
    /// <summary>
    /// White at 45 % opacity: blended normally, 55 % of the background shows through.
    /// </summary>
    public static readonly Color ClockHave = new(1f, 1f, 1f, 0.45f);
    public static readonly Color[] Sparkles = [new(1f, 0.9f, 0.3f, 1), Color.white, new(1f, 0.6f, 0.8f, 1)];
    /// <summary>The tints of the faces by mesh and colour.</summary>
    public static readonly Color[] Tints =
    [
        new(1f, 0.45f, 0.45f, 1), new(1f, 0.7f, 0.3f, 1), new(1f, 0.92f, 0.3f, 1), new(0.5f, 0.88f, 0.4f, 1),
        new(0.35f, 0.8f, 0.9f, 1), new(0.4f, 0.55f, 1f, 1), new(0.7f, 0.45f, 0.95f, 1), new(1f, 0.55f, 0.85f, 1),
        new(0.6f, 0.4f, 0.25f, 1), new(0.95f, 0.95f, 0.95f, 1), new(0.3f, 0.3f, 0.35f, 1), new(0.8f, 0.8f, 0.55f, 1),
        new(0.2f, 0.6f, 0.45f, 1), new(0.95f, 0.35f, 0.2f, 1), new(0.55f, 0.75f, 1f, 1), new(1f, 0.8f, 0.65f, 1),
    ];
}
