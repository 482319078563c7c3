using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// The bare chocolate egg's picture, laid over both halves (u round the long axis, v from tip to tip):
/// milk chocolate that darkens toward the bottom, a glossy sheen where the light falls on the side that
/// faces the child, and the raised seam where the two moulded halves of a chocolate egg meet, running
/// from tip to tip with a thin shadow beside it.
/// </summary>
internal static class ChocolateArt
{
    public const int Width = 512, Height = 256;
    /// <summary>Where (degrees round the axis, from the side facing the camera) the sheen and the seam sit.</summary>
    private const float SheenAngle = -38, SeamAngle = 48;

    private static readonly Lazy<Texture> Picture = new(Make);

    public static Texture Egg => Picture.Value;

    private static Texture Make()
    {
        var t = new Texture(Width, Height, "chocolate egg");
        var noise = new ArtNoise(11);
        var (r0, g0, b0, _) = HubPalette.MilkChocolate.ToBytes();
        float front = EggMeshes.FrontAngle;
        for (int y = 0; y < Height; y++)
        {
            // Row 0 is the top of the picture, v = 1: the egg's upper tip.
            float v = 1 - (y + 0.5f) / Height;
            for (int x = 0; x < Width; x++)
            {
                float angle = Wrap((x + 0.5f) / Width * 360 - front);
                float light = 0.82f + 0.22f * v;
                float sheen = 0.9f * Bell(Wrap(angle - SheenAngle), 13) * Bell(v - 0.66f, 0.12f) + 0.25f * Bell(Wrap(angle - SheenAngle), 32) * Bell(v - 0.6f, 0.25f);
                float seam = Wrap(angle - SeamAngle);
                float ridge = MathF.Abs(seam) < 1.1f ? 0.28f : seam is > 1.1f and < 3.2f ? -0.22f : 0;
                float k = light + ridge + (noise.Next(9) - 4) / 255f;
                t.SetPixel(x, y, Color.Rgb(
                    Shade(r0, k, sheen, 250), Shade(g0, k, sheen, 205), Shade(b0, k, sheen, 160)));
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>Degrees into -180..180.</summary>
    private static float Wrap(float degrees) => degrees - 360 * MathF.Floor((degrees + 180) / 360);

    private static float Bell(float d, float width) => MathF.Exp(-d * d / (2 * width * width));

    /// <summary>The chocolate's channel, lit by <paramref name="k"/> and blended toward a warm highlight by the sheen.</summary>
    private static byte Shade(byte channel, float k, float sheen, int highlight) =>
        (byte)Math.Clamp(channel * k * (1 - 0.75f * sheen) + highlight * 0.75f * sheen, 0, 255);
}
