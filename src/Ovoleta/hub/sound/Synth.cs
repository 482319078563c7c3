namespace Ovoleta.Hub;

/// <summary>
/// A tiny synthesizer for the hub's sounds: tones with a soft attack and a decay, frequency sweeps,
/// noise and mixing, all into mono float samples at <see cref="Rate"/>. Deterministic, so a sound is
/// the same in every run.
/// </summary>
internal sealed class Synth(float seconds)
{
    public const int Rate = 22050;

    public float[] Samples { get; } = new float[Math.Max(1, (int)(seconds * Rate))];

    public enum Wave { Sine, Triangle, Square, Bell }

    /// <summary>A note from <paramref name="start"/> seconds, gliding from <paramref name="from"/> to <paramref name="to"/> Hz.</summary>
    public Synth Tone(float start, float length, float from, float? to = null, float volume = 0.4f, Wave wave = Wave.Sine, float attack = 0.005f, float vibrato = 0)
    {
        int s0 = (int)(start * Rate), n = (int)(length * Rate);
        double phase = 0;
        float end = to ?? from;
        for (int i = 0; i < n && s0 + i < Samples.Length; i++)
        {
            float t = i / (float)Rate, k = i / (float)n;
            float f = from + (end - from) * k;
            if (vibrato > 0) f *= 1 + 0.012f * MathF.Sin(t * MathF.PI * 2 * vibrato);
            phase += f / Rate;
            float p = (float)(phase - Math.Floor(phase));
            float v = wave switch
            {
                Wave.Triangle => 1 - 4 * MathF.Abs(p - 0.5f),
                Wave.Square => (p < 0.5f ? 1 : -1) * 0.6f,
                Wave.Bell => MathF.Sin(p * MathF.PI * 2) + 0.35f * MathF.Sin(p * MathF.PI * 2 * 2.76f) + 0.2f * MathF.Sin(p * MathF.PI * 2 * 5.4f),
                _ => MathF.Sin(p * MathF.PI * 2),
            };
            float env = MathF.Min(1, t / MathF.Max(attack, 1e-4f)) * MathF.Pow(1 - k, 2);
            Samples[s0 + i] += v * env * volume;
        }
        return this;
    }

    /// <summary>A burst of noise, smoothed by <paramref name="smooth"/> (0 bright hiss to 0.95 a dull rumble).</summary>
    public Synth Noise(float start, float length, float volume, float smooth, uint seed = 1)
    {
        int s0 = (int)(start * Rate), n = (int)(length * Rate);
        uint h = seed * 747796405u + 2891336453u;
        float last = 0;
        for (int i = 0; i < n && s0 + i < Samples.Length; i++)
        {
            h = h * 1664525u + 1013904223u;
            float white = (h >> 8) / 8388608f - 1;
            last = last * smooth + white * (1 - smooth);
            float k = i / (float)n;
            Samples[s0 + i] += last * volume * MathF.Pow(1 - k, 1.5f) * MathF.Min(1, i / (Rate * 0.003f));
        }
        return this;
    }

    /// <summary>Notes one after another, each <paramref name="step"/> seconds after the last.</summary>
    public Synth Arpeggio(float start, float step, float length, float volume, Wave wave, params float[] notes)
    {
        for (int i = 0; i < notes.Length; i++) Tone(start + i * step, length, notes[i], volume: volume, wave: wave);
        return this;
    }

    /// <summary>Scales the sound so that its loudest sample is <paramref name="peak"/>.</summary>
    public float[] Done(float peak = 0.8f)
    {
        float max = Samples.Max(MathF.Abs);
        if (max > 0)
            for (int i = 0; i < Samples.Length; i++) Samples[i] *= peak / max;
        return Samples;
    }

    /// <summary>The frequency of a note counted in semitones from A4 (440 Hz).</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2, semitonesFromA4 / 12f);
}
