using Engine;
using Ovoleta.Essentials;

namespace Ovoleta.Games.Tap;

/// <summary>A tap game's copy of the framework, with the look its pages are drawn in and its classes for the page builders.</summary>
public interface ITapCopy<TSelf> : IEssentialsCopy where TSelf : ITapCopy<TSelf>
{
    static abstract TapLook Look { get; }

    static abstract CopyKit<TSelf> Kit { get; }

    /// <summary>The game the copy belongs to.</summary>
    static abstract Ovoleta.Shell.GameModule Module { get; }
}

/// <summary>
/// What sets the five tap games' pages apart: the palette (one set of colours turned round the colour wheel;
/// gold, skin and greys stay), the music's key and speed, and the name its pictures and sounds carry.
/// </summary>
public sealed record TapLook(string Id, float HueTurn, int Transpose, float Tempo)
{
    private static readonly HashSet<(int, int, int)> Kept = new()
    {
        (255, 210, 40), (235, 130, 20), (255, 214, 180), (200, 130, 100), (225, 130, 20), (255, 255, 150),
    };

    /// <summary>A colour of the pages in this game's palette.</summary>
    public Color Rgb(int r, int g, int b, int a = 255)
    {
        if (HueTurn == 0 || Kept.Contains((r, g, b))) return Color.Rgb(r, g, b, a);
        float rf = r / 255f, gf = g / 255f, bf = b / 255f;
        float max = MathF.Max(rf, MathF.Max(gf, bf)), min = MathF.Min(rf, MathF.Min(gf, bf));
        float l = (max + min) / 2, d = max - min;
        if (d < 1e-6f) return Color.Rgb(r, g, b, a);
        float s = l > 0.5f ? d / (2 - max - min) : d / (max + min);
        if (s < 0.12f) return Color.Rgb(r, g, b, a);
        float h = max == rf ? (gf - bf) / d + (gf < bf ? 6 : 0) : max == gf ? (bf - rf) / d + 2 : (rf - gf) / d + 4;
        h = ((h / 6 + HueTurn / 360f) % 1 + 1) % 1;
        float q = l < 0.5f ? l * (1 + s) : l + s - l * s, p = 2 * l - q;
        return Color.Rgb(Channel(p, q, h + 1 / 3f), Channel(p, q, h), Channel(p, q, h - 1 / 3f), a);
    }

    private static int Channel(float p, float q, float t)
    {
        t = (t % 1 + 1) % 1;
        float v = t < 1 / 6f ? p + (q - p) * 6 * t : t < 0.5f ? q : t < 2 / 3f ? p + (q - p) * (2 / 3f - t) * 6 : p;
        return (int)MathF.Round(v * 255);
    }

    /// <summary>A note of the game's music and sounds, in its key.</summary>
    public int Note(int midi) => midi + Transpose;
}
