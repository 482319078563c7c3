using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>
/// The game's sounds, synthesized once: the crack of a tap and the pop of a box, the buzz of a wrong
/// touch, a chime per rung of the points table that climbs with the chain, the warning line's alarm, two
/// fanfares for a win and two falling tunes for a loss, and the whoosh of a tapped dynamite.
/// </summary>
public static class PindoraSounds
{
    public const int Rate = 22050;

    private static readonly Lazy<AudioClip> _crack = new(() => Clip("pindora_crack", Noise(0.05f, 0.5f, 60f)));
    private static readonly Lazy<AudioClip> _pop = new(() => Clip("pindora_pop", Sweep(880, 300, 0.12f, 0.6f)));
    private static readonly Lazy<AudioClip> _wrong = new(() => Clip("pindora_wrong", Join(Tone(196, 0.11f, 0.45f, Wave.Square), Silence(0.04f), Tone(165, 0.16f, 0.45f, Wave.Square))));
    private static readonly Lazy<AudioClip> _alarm = new(() => Clip("pindora_alarm", Join(Tone(740, 0.12f, 0.5f, Wave.Triangle), Tone(990, 0.12f, 0.5f, Wave.Triangle), Tone(740, 0.12f, 0.5f, Wave.Triangle))));
    private static readonly Lazy<AudioClip> _whoosh = new(() => Clip("pindora_whoosh", Noise(0.35f, 0.4f, 6f)));
    private static readonly Lazy<AudioClip> _win1 = new(() => Clip("pindora_win1", Melody(new[] { 523f, 659f, 784f, 1047f }, 0.13f, 0.45f, Wave.Triangle, hold: 0.5f)));
    private static readonly Lazy<AudioClip> _win2 = new(() => Clip("pindora_win2", Melody(new[] { 392f, 523f, 659f, 784f, 659f, 1047f }, 0.1f, 0.45f, Wave.Triangle, hold: 0.5f)));
    private static readonly Lazy<AudioClip> _lost1 = new(() => Clip("pindora_lost1", Join(Sweep(392, 370, 0.28f, 0.5f), Sweep(349, 330, 0.28f, 0.5f), Sweep(311, 220, 0.6f, 0.5f))));
    private static readonly Lazy<AudioClip> _lost2 = new(() => Clip("pindora_lost2", Melody(new[] { 440f, 415f, 392f, 370f }, 0.22f, 0.45f, Wave.Square, hold: 0.3f)));
    private static readonly Dictionary<int, AudioClip> _combos = new();

    public static AudioClip Crack => _crack.Value;
    public static AudioClip Pop => _pop.Value;
    public static AudioClip Wrong => _wrong.Value;
    public static AudioClip Alarm => _alarm.Value;
    public static AudioClip Whoosh => _whoosh.Value;
    public static AudioClip Win1 => _win1.Value;
    public static AudioClip Win2 => _win2.Value;
    public static AudioClip Lost1 => _lost1.Value;
    public static AudioClip Lost2 => _lost2.Value;

    /// <summary>The chime of a rung of the points table (3 to 10): the longer the chain, the higher and fuller.</summary>
    public static AudioClip Combo(int rung)
    {
        lock (_combos)
        {
            if (_combos.TryGetValue(rung, out var clip)) return clip;
            // A major arpeggio whose root climbs a tone per rung.
            float root = 523f * MathF.Pow(2, (rung - 3) * 2 / 12f);
            int notes = Math.Clamp(rung - 1, 2, 5);
            var steps = new[] { 1f, 1.26f, 1.5f, 2f, 2.52f }.Take(notes).Select(k => root * k).ToArray();
            clip = Clip("pindora_combo" + rung.ToString(System.Globalization.CultureInfo.InvariantCulture), Melody(steps, 0.07f, 0.4f, Wave.Sine, hold: 0.25f));
            _combos[rung] = clip;
            return clip;
        }
    }

    private enum Wave { Sine, Triangle, Square }

    private static AudioClip Clip(string name, float[] samples) => new(name, samples, Rate);

    private static float Osc(Wave wave, double phase) => wave switch
    {
        Wave.Sine => (float)Math.Sin(phase * 2 * Math.PI),
        Wave.Triangle => (float)(4 * Math.Abs(phase - Math.Floor(phase + 0.5)) - 1),
        _ => phase - Math.Floor(phase) < 0.5 ? 0.6f : -0.6f,
    };

    /// <summary>A short attack and a smooth fall, so no note clicks at either end.</summary>
    private static float Envelope(int i, int n)
    {
        float attack = Math.Min(1f, i / (Rate * 0.005f));
        float t = i / (float)n;
        return attack * (1 - t) * (1 - t * 0.3f);
    }

    private static float[] Tone(float hz, float seconds, float volume, Wave wave)
    {
        int n = (int)(seconds * Rate);
        var s = new float[n];
        for (int i = 0; i < n; i++) s[i] = Osc(wave, hz * i / (double)Rate) * volume * Envelope(i, n);
        return s;
    }

    private static float[] Sweep(float fromHz, float toHz, float seconds, float volume)
    {
        int n = (int)(seconds * Rate);
        var s = new float[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float hz = fromHz + (toHz - fromHz) * i / n;
            phase += hz / Rate;
            s[i] = Osc(Wave.Sine, phase) * volume * Envelope(i, n);
        }
        return s;
    }

    /// <summary>Noise from a fixed hash of the sample index, falling off at <paramref name="decay"/> per second.</summary>
    private static float[] Noise(float seconds, float volume, float decay)
    {
        int n = (int)(seconds * Rate);
        var s = new float[n];
        float low = 0;
        for (int i = 0; i < n; i++)
        {
            double h = Math.Sin(i * 12.9898) * 43758.5453;
            float white = (float)(h - Math.Floor(h)) * 2 - 1;
            low += (white - low) * 0.35f;
            s[i] = low * volume * MathF.Exp(-decay * i / Rate) * Math.Min(1f, i / (Rate * 0.002f));
        }
        return s;
    }

    private static float[] Silence(float seconds) => new float[(int)(seconds * Rate)];

    private static float[] Melody(float[] notes, float step, float volume, Wave wave, float hold)
    {
        var parts = notes.Select((hz, i) => Tone(hz, i == notes.Length - 1 ? hold : step * 1.6f, volume, wave)).ToList();
        int stepSamples = (int)(step * Rate);
        int length = stepSamples * (notes.Length - 1) + parts[^1].Length;
        var mix = new float[length];
        for (int p = 0; p < parts.Count; p++)
            for (int i = 0; i < parts[p].Length && p * stepSamples + i < length; i++) mix[p * stepSamples + i] += parts[p][i];
        for (int i = 0; i < length; i++) mix[i] = Math.Clamp(mix[i], -1f, 1f);
        return mix;
    }

    private static float[] Join(params float[][] parts) => parts.SelectMany(p => p).ToArray();
}
