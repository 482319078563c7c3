/*
 * Holds colours as immutable values whose arithmetic leaves channels unclamped, so light sums may
 * pass 1 until ToBytes limits them.
 */
namespace Engine;

/// <summary>A colour with float channels in 0..1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1, 1, 1);
    public static readonly Color black = new(0, 0, 0);
    /// <summary>
    /// Equals default(Color), since the constructor's opaque default for a does not apply there.
    /// </summary>
    public static readonly Color clear = new(0, 0, 0, 0);
    public static readonly Color red = new(1, 0, 0);
    public static readonly Color green = new(0, 1, 0);
    public static readonly Color blue = new(0, 0, 1);
    public static readonly Color yellow = new(1, 0.92f, 0.016f);
    public static readonly Color gray = new(0.5f, 0.5f, 0.5f);

    /// <summary>From 0..255 channels, as art is usually written.</summary>
    public static Color Rgb(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public Color WithAlpha(float alpha) => this with { a = alpha };

    /// <summary>A lighter or darker shade, the opacity kept: positive <paramref name="k"/> towards white, negative towards black.</summary>
    public Color Shade(float k) => k >= 0 ? Lerp(this, white with { a = a }, k) : Lerp(this, black with { a = a }, -k);

    /// <summary>
    /// Alpha is multiplied too, so two half-opaque colours give 0.25; white leaves the other
    /// operand unchanged.
    /// </summary>
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    public static Color Lerp(Color x, Color y, float t)
    {
        // Keeps the result between x and y; Shade relies on this, so a k of 2 stops at white.
        t = MathUtil.Clamp01(t);
        return new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    /// <summary>
    /// Adding 0.5 makes the truncating cast round to nearest: 0.5 becomes 128. Clamping comes
    /// before the cast, so 1 (255.5) and brighter values give 255.
    /// </summary>
    public (byte r, byte g, byte b, byte a) ToBytes() =>
        ((byte)Math.Clamp(r * 255f + 0.5f, 0, 255), (byte)Math.Clamp(g * 255f + 0.5f, 0, 255),
         (byte)Math.Clamp(b * 255f + 0.5f, 0, 255), (byte)Math.Clamp(a * 255f + 0.5f, 0, 255));
}
