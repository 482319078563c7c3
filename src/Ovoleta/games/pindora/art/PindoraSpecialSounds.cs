using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>
/// The specials' sounds, synthesized once: the generator's magic swoop up into a sparkle of high notes,
/// and the super stone's shimmering bell chord.
/// </summary>
public static class PindoraSpecialSounds
{
    public const int Rate = 22050;

    private static readonly Lazy<AudioClip> _more = new(() => new AudioClip("pindora_more", Mix(Swoop(330, 1320, 0.32f, 0.45f), Sparkle(new[] { 1568f, 2093f, 2637f, 3136f }, 0.3f, 0.06f, 0.25f)), Rate));
    private static readonly Lazy<AudioClip> _superstone = new(() => new AudioClip("pindora_superstone", Mix(Bell(new[] { 784f, 988f, 1175f, 1568f }, 0.9f, 0.22f, 0), Sparkle(new[] { 2349f, 2637f, 3136f, 3520f, 3136f }, 0.05f, 0.07f, 0.15f)), Rate));

    public static AudioClip MoreObjects => _more.Value;
    public static AudioClip Superstone => _superstone.Value;

    /// <summary>A sine that glides up, swelling and fading.</summary>
    private static float[] Swoop(float fromHz, float toHz, float seconds, float volume)
    {
        int n = (int)(seconds * Rate);
        var s = new float[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float k = i / (float)n;
            phase += (fromHz + (toHz - fromHz) * k * k) / Rate;
            s[i] = (float)Math.Sin(phase * 2 * Math.PI) * volume * MathF.Sin(MathF.PI * k);
        }
        return s;
    }

    /// <summary>Bell partials that ring together and die away, each from <paramref name="start"/> seconds.</summary>
    private static float[] Bell(float[] notes, float seconds, float volume, float start)
    {
        int n = (int)((seconds + start) * Rate), from = (int)(start * Rate);
        var s = new float[n];
        foreach (float hz in notes)
            for (int i = from; i < n; i++)
            {
                float t = (i - from) / (float)Rate;
                float env = MathF.Min(1, t / 0.004f) * MathF.Exp(-4.5f * t);
                s[i] += (float)(Math.Sin(2 * Math.PI * hz * t) + 0.3 * Math.Sin(2 * Math.PI * hz * 2.76 * t)) * volume / notes.Length * 2 * env;
            }
        return s;
    }

    /// <summary>Short high pings one after another from <paramref name="start"/> seconds.</summary>
    private static float[] Sparkle(float[] notes, float start, float step, float volume)
    {
        var parts = notes.Select((hz, i) => Bell(new[] { hz }, 0.18f, volume, start + i * step)).ToArray();
        return Mix(parts);
    }

    private static float[] Mix(params float[][] parts)
    {
        var mix = new float[parts.Max(p => p.Length)];
        foreach (var p in parts)
            for (int i = 0; i < p.Length; i++) mix[i] += p[i];
        for (int i = 0; i < mix.Length; i++) mix[i] = Math.Clamp(mix[i], -1f, 1f);
        return mix;
    }
}
