using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>
/// The booster bar's sounds, synthesized once: a wobbling slide down for Minimize (and the Identical
/// booster's magic), a brush and a bright ding for DeleteSame, and a climbing shimmer for the super stone.
/// </summary>
public static class PindoraBoosterSounds
{
    private const int Rate = PindoraSounds.Rate;

    private static readonly Lazy<AudioClip> _minimize = new(() => new AudioClip("pindora_booster_minimize", Shrink(), Rate));
    private static readonly Lazy<AudioClip> _deleteSame = new(() => new AudioClip("pindora_booster_sweep", Sweep(), Rate));
    private static readonly Lazy<AudioClip> _superStone = new(() => new AudioClip("pindora_booster_superstone", Shimmer(), Rate));

    public static AudioClip Minimize => _minimize.Value;
    public static AudioClip DeleteSame => _deleteSame.Value;
    public static AudioClip SuperStone => _superStone.Value;

    private static float Envelope(int i, int n)
    {
        float attack = Math.Min(1f, i / (Rate * 0.006f));
        float t = i / (float)n;
        return attack * (1 - t) * (1 - t * 0.4f);
    }

    /// <summary>A tone gliding from high to low with a quick wobble, like something shrinking.</summary>
    private static float[] Shrink()
    {
        int n = (int)(0.45f * Rate);
        var s = new float[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)n;
            float hz = 1100 * MathF.Pow(0.3f, t) * (1 + 0.06f * MathF.Sin(2 * MathF.PI * 14 * i / Rate));
            phase += hz / Rate;
            s[i] = (float)Math.Sin(phase * 2 * Math.PI) * 0.45f * Envelope(i, n);
        }
        return s;
    }

    /// <summary>Soft noise that swells and fades (the brush), then a high two-note ding.</summary>
    private static float[] Sweep()
    {
        int brush = (int)(0.3f * Rate), ding = (int)(0.35f * Rate);
        var s = new float[brush + ding];
        float low = 0;
        for (int i = 0; i < brush; i++)
        {
            double h = Math.Sin(i * 78.233) * 43758.5453;
            float white = (float)(h - Math.Floor(h)) * 2 - 1;
            low += (white - low) * 0.25f;
            float t = i / (float)brush;
            s[i] = low * 0.5f * MathF.Sin(MathF.PI * t);
        }
        for (int i = 0; i < ding; i++)
        {
            float hz = i < ding / 3 ? 1319f : 1760f;
            s[brush + i] = (float)Math.Sin(2 * Math.PI * hz * i / Rate) * 0.35f * Envelope(i, ding);
        }
        return s;
    }

    /// <summary>A quick rising arpeggio with a shimmer of a fifth above each note.</summary>
    private static float[] Shimmer()
    {
        var notes = new[] { 659f, 880f, 1047f, 1319f, 1760f };
        int step = (int)(0.07f * Rate), last = (int)(0.4f * Rate);
        var s = new float[step * (notes.Length - 1) + last];
        for (int k = 0; k < notes.Length; k++)
        {
            int n = k == notes.Length - 1 ? last : step * 2;
            for (int i = 0; i < n && k * step + i < s.Length; i++)
            {
                double t = i / (double)Rate;
                float v = (float)(Math.Sin(2 * Math.PI * notes[k] * t) + 0.35 * Math.Sin(2 * Math.PI * notes[k] * 1.5 * t));
                s[k * step + i] += v * 0.3f * Envelope(i, n);
            }
        }
        for (int i = 0; i < s.Length; i++) s[i] = Math.Clamp(s[i], -1f, 1f);
        return s;
    }
}
