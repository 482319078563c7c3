/*
 * Blends colours channel by channel, with the share held to 0..1 and fractions cut off: 0 towards
 * 255 at 0.5 gives 127.
 */
namespace House;

/// <summary>An opaque colour, 0..255 per channel.</summary>
public readonly record struct Rgb(byte R, byte G, byte B)
{
    public static Rgb Lerp(Rgb a, Rgb b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new((byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t));
    }

    public Rgb Darker(float by) => Lerp(this, new Rgb(0, 0, 0), by);
    public Rgb Lighter(float by) => Lerp(this, new Rgb(255, 255, 255), by);
}
