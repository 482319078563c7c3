using System.Numerics;
using Engine;
using Ovoleta.Games.Pindora;

namespace Window.Tests;

/// <summary>
/// Where the Pindora level's world lands on a 960 by 640 window, and the colour tests its window tests
/// share: the camera shows 12.2 units high around (0.36, 0).
/// </summary>
internal static class PindoraScreen
{
    public const int Width = 960, Height = 640;

    /// <summary>Screen pixels per world unit.</summary>
    public const float PerUnit = Height / (2 * PindoraTuning.ViewHalfHeight);

    /// <summary>World x of slot <paramref name="i"/> of a stage's row, and the y of its two rows, as the stages lay them out.</summary>
    public static float StageSlotX(float i) => -2.2f + i * 1.05f;

    public const float StageFloorY = -4.6f, StageSecondY = -3.5f;

    /// <summary>The inside of the glass on screen.</summary>
    public static Rect Glass()
    {
        float half = PindoraTuning.GlassInnerWidth / 2 * PerUnit;
        float top = Height / 2f - PindoraTuning.GlassRimY * PerUnit, bottom = Height / 2f - PindoraTuning.GlassFloorY * PerUnit;
        return new Rect(Width / 2f - half, top, 2 * half, bottom - top);
    }

    /// <summary>The screen square around a world point, <paramref name="half"/> units to each side.</summary>
    public static Rect Around(Vector2 world, float half = 0.3f)
    {
        float x = Width / 2f + (world.X - PindoraTuning.FieldCentreX) * PerUnit, y = Height / 2f - world.Y * PerUnit;
        return new Rect(x - half * PerUnit, y - half * PerUnit, 2 * half * PerUnit, 2 * half * PerUnit);
    }

    public static Func<(int r, int g, int b), bool> Near(Color colour, int tolerance)
    {
        var (r, g, b, _) = colour.ToBytes();
        return p => ScreenshotCheck.Distance(p, (r, g, b)) < tolerance;
    }

    /// <summary>A box colour other than green: the hills seen through the glass are green too.</summary>
    public static bool BoxColourButGreen((int r, int g, int b) p) => PindoraPalette.BoxColours
        .Where((_, i) => PindoraPalette.ColourWords[i] != "green")
        .Any(c => Near(c, 40)(p));
}
