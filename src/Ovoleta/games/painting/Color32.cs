using Engine;

namespace Pelloq_MobilePaint;

/// <summary>A colour as the canvas stores it: four bytes, red, green, blue and alpha.</summary>
public readonly record struct Color32(byte r, byte g, byte b, byte a)
{
    public static Color32 From(Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    public Color ToColor() => Color.Rgb(r, g, b, a);

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);
}
