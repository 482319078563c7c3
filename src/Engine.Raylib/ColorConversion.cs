/*
 * Splits an engine colour into four channels with ToBytes and repacks them in r, g, b, a order.
 */
namespace Engine.RaylibBackend;

/// <summary>Engine colours in raylib's terms.</summary>
internal static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(this Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }
}
