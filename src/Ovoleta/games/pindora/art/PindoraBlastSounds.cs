using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>
/// The sounds of the blasting specials, synthesized once: two soft booms (one for even levels, one for
/// odd), the dynamite's ticking countdown, the buzz of a zap, the pop of an eaten box and the eater's
/// sparkly farewell. Booms are low and round rather than loud: the players are small.
/// </summary>
public static class PindoraBlastSounds
{
    private const int Rate = PindoraSounds.Rate;

    private static readonly Lazy<AudioClip> _blast1 = new(() => Clip("pindora_blast1", Boom(0.55f, 90, 0.55f, 7f)));
    private static readonly Lazy<AudioClip> _blast2 = new(() => Clip("pindora_blast2", Boom(0.6f, 70, 0.55f, 5.5f)));
    private static readonly Lazy<AudioClip> _pop1 = new(() => Clip("pindora_blast_pop1", Boom(0.25f, 160, 0.3f, 14f)));
    private static readonly Lazy<AudioClip> _pop2 = new(() => Clip("pindora_blast_pop2", Boom(0.25f, 200, 0.3f, 16f)));
    private static readonly Lazy<AudioClip> _tick = new(() => Clip("pindora_countdown", Ticks()));
    private static readonly Lazy<AudioClip> _zap = new(() => Clip("pindora_zap", Buzz()));
    private static readonly Lazy<AudioClip> _eaten = new(() => Clip("pindora_eaten", Chirp(600, 160, 0.18f, 0.5f)));
    private static readonly Lazy<AudioClip> _vanish = new(() => Clip("pindora_eater_vanish", Join(Chirp(500, 900, 0.12f, 0.35f), Chirp(700, 1300, 0.12f, 0.35f), Chirp(900, 1800, 0.2f, 0.35f))));

    /// <summary>The boom of a blast on a level with an even number.</summary>
    public static AudioClip Blast1 => _blast1.Value;
    /// <summary>The boom of a blast on a level with an odd number.</summary>
    public static AudioClip Blast2 => _blast2.Value;
    /// <summary>The two little bangs of an explosion effect, one chosen at random, under the blast's boom.</summary>
    public static AudioClip Pop1 => _pop1.Value;
    public static AudioClip Pop2 => _pop2.Value;
    /// <summary>The dynamite's countdown: one tick a second for three seconds, the last one higher.</summary>
    public static AudioClip Countdown => _tick.Value;
    public static AudioClip Zap => _zap.Value;
    /// <summary>A box swallowed by the eater.</summary>
    public static AudioClip Eaten => _eaten.Value;
    /// <summary>The eater's removal, as it starts to fade.</summary>
    public static AudioClip EaterVanish => _vanish.Value;

    private static AudioClip Clip(string name, float[] samples) => new(name, samples, Rate);

    /// <summary>A falling sine under a burst of filtered noise.</summary>
    private static float[] Boom(float seconds, float hz, float volume, float decay)
    {
        int n = (int)(seconds * Rate);
        var s = new float[n];
        double phase = 0;
        float low = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate;
            phase += (hz * (1.6f - 0.9f * i / n)) / Rate;
            double h = Math.Sin(i * 12.9898) * 43758.5453;
            float white = (float)(h - Math.Floor(h)) * 2 - 1;
            low += (white - low) * 0.08f;
            float env = MathF.Exp(-decay * t) * Math.Min(1f, i / (Rate * 0.004f));
            s[i] = Math.Clamp(((float)Math.Sin(phase * 2 * Math.PI) * 0.7f + low * 1.6f) * volume * env, -1f, 1f);
        }
        return s;
    }

    private static float[] Ticks()
    {
        var s = new float[3 * Rate];
        for (int k = 0; k < 3; k++)
        {
            float hz = k == 2 ? 1400 : 1000;
            int start = k * Rate, n = (int)(0.06f * Rate);
            for (int i = 0; i < n; i++)
                s[start + i] = (float)Math.Sin(2 * Math.PI * hz * i / Rate) * 0.45f * (1 - i / (float)n);
        }
        return s;
    }

    private static float[] Buzz()
    {
        int n = (int)(0.22f * Rate);
        var s = new float[n];
        for (int i = 0; i < n; i++)
        {
            // A buzzing square wave whose pitch wobbles, fading out.
            double hz = 220 + 80 * Math.Sin(i * 2 * Math.PI * 30 / Rate);
            double phase = hz * i / Rate;
            s[i] = (phase - Math.Floor(phase) < 0.5 ? 0.4f : -0.4f) * (1 - i / (float)n) * Math.Min(1f, i / (Rate * 0.003f));
        }
        return s;
    }

    private static float[] Chirp(float fromHz, float toHz, float seconds, float volume)
    {
        int n = (int)(seconds * Rate);
        var s = new float[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            phase += (fromHz + (toHz - fromHz) * i / (float)n) / Rate;
            float env = Math.Min(1f, i / (Rate * 0.004f)) * (1 - i / (float)n);
            s[i] = (float)Math.Sin(phase * 2 * Math.PI) * volume * env;
        }
        return s;
    }

    private static float[] Join(params float[][] parts) => parts.SelectMany(p => p).ToArray();
}
