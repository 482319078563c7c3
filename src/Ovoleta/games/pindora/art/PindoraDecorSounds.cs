using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>The watching monster's voice: a soft music-box tune that loops while the monster is in view.</summary>
public static class PindoraDecorSounds
{
    private static readonly Lazy<AudioClip> _tune = new(Tune);

    public static AudioClip MonsterTune => _tune.Value;

    private static AudioClip Tune()
    {
        const int rate = PindoraSounds.Rate;
        // Two bars of a lullaby in C, each note a plucked sine that dies away before the next.
        float[] notes = { 523f, 659f, 784f, 659f, 587f, 698f, 784f, 0f };
        const float noteSeconds = 0.4f, volume = 0.18f;
        int perNote = (int)(noteSeconds * rate);
        var samples = new float[perNote * notes.Length];
        for (int k = 0; k < notes.Length; k++)
        {
            if (notes[k] <= 0) continue;
            for (int i = 0; i < perNote; i++)
            {
                float t = i / (float)rate;
                float fall = MathF.Exp(-t * 6f) * Math.Min(1f, i / (rate * 0.004f));
                samples[k * perNote + i] = MathF.Sin(2 * MathF.PI * notes[k] * t) * volume * fall;
            }
        }
        return new AudioClip("pindora_monster_tune", samples, rate);
    }
}
