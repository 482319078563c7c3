using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// Sounds made at start instead of recorded: notes of a few simple voices with a short attack and a
/// soft release, mixed into one mono clip. Enough for clicks, chimes, fanfares and a music loop.
/// </summary>
public static class SoundSynth
{
    public const int Rate = 22050;

    public enum Voice { Sine, Triangle, Square, Bell, Noise }

    /// <summary>The frequency of a MIDI note number (69 is the A above middle C, 440 Hz).</summary>
    public static float Hz(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    /// <summary>An empty buffer of that many seconds.</summary>
    public static float[] Buffer(float seconds) => new float[Math.Max(1, (int)(seconds * Rate))];

    /// <summary>Mixes one note into the buffer; noise needs <paramref name="random"/>.</summary>
    public static void Note(float[] buffer, float start, float length, float hz, float volume, Voice voice,
        float attack = 0.005f, float release = 0.08f, float slideTo = 0, RandomSource? random = null)
    {
        int first = (int)(start * Rate), count = (int)((length + release) * Rate);
        double phase = 0;
        for (int i = 0; i < count && first + i < buffer.Length; i++)
        {
            if (first + i < 0) continue;
            float t = i / (float)Rate;
            float f = slideTo > 0 ? hz + (slideTo - hz) * MathF.Min(1, t / MathF.Max(length, 1e-3f)) : hz;
            phase += f / Rate;
            float p = (float)(phase - Math.Floor(phase));
            float s = voice switch
            {
                Voice.Sine => MathF.Sin(p * MathF.Tau),
                Voice.Triangle => 1 - 4 * MathF.Abs(p - 0.5f),
                Voice.Square => p < 0.5f ? 0.6f : -0.6f,
                Voice.Bell => (MathF.Sin(p * MathF.Tau) + 0.4f * MathF.Sin(p * MathF.Tau * 2.01f) + 0.2f * MathF.Sin(p * MathF.Tau * 3.98f)) * MathF.Exp(-4 * t),
                _ => random == null ? 0 : random.Range(-1f, 1f) * MathF.Exp(-30 * t),
            };
            float env = t < attack ? t / attack : t < length ? 1 : MathF.Max(0, 1 - (t - length) / release);
            buffer[first + i] += s * env * volume;
        }
    }

    /// <summary>Keeps the mix inside -1..1 without hard clipping.</summary>
    public static AudioClip Clip(string name, float[] buffer)
    {
        float peak = 0;
        foreach (var v in buffer) peak = MathF.Max(peak, MathF.Abs(v));
        if (peak > 0.95f)
            for (int i = 0; i < buffer.Length; i++) buffer[i] *= 0.95f / peak;
        return new AudioClip(name, buffer, Rate);
    }
}
