/*
 * Holds the hub's effects and music as named recipes that a Synth renders into samples when they
 * are first asked for. Get finds a name in the table and reads its lazy value, which runs the
 * recipe once and keeps the AudioClip, so later calls return the same object. Sparkle, Knock and
 * Music build the recipes that share a shape; the others are chained Synth calls in the table
 * itself. A chain adds its parts into one buffer and ends with Done, which scales the loudest
 * sample to a given peak, so volumes inside a recipe only balance its parts.
 */
using Engine;
using static Ovoleta.Hub.Synth;

namespace Ovoleta.Hub;

/// <summary>
/// Every sound of the hub's scenes, synthesized once per run: the "magic" sparkles of the opening egg,
/// pops, cracks and knocks, foil scratches, the toys' voices, chimes, a fanfare and two music loops.
/// </summary>
public static class HubSounds
{
    /// <summary>
    /// Building the table computes no samples, only lazy entries. The name stands twice in an
    /// entry: the key is what Get finds, the argument becomes the clip's own name. A part that runs
    /// past the seconds given to new Synth is cut off at the buffer's end, so lengthen both
    /// together.
    /// </summary>
    private static readonly Dictionary<string, Lazy<AudioClip>> Clips = new()
    {
        ["magic1"] = Clip("magic1", () => Sparkle(0, 4, 7, 12, 16, 19, 24)),
        ["magic2"] = Clip("magic2", () => Sparkle(2, 5, 9, 14, 17, 21, 26)),
        ["magic3"] = Clip("magic3", () => Sparkle(-3, 0, 4, 9, 12, 16, 21)),
        ["pop"] = Clip("pop", () => new Synth(0.22f).Tone(0, 0.12f, 900, 250, 0.6f).Noise(0, 0.03f, 0.3f, 0.2f).Tone(0.05f, 0.15f, 1400, 1800, 0.2f, Wave.Bell).Done()),
        ["crack"] = Clip("crack", () => new Synth(0.5f).Noise(0, 0.08f, 0.9f, 0.1f, 3).Noise(0.06f, 0.05f, 0.6f, 0.3f, 5).Noise(0.12f, 0.3f, 0.5f, 0.85f, 7).Tone(0, 0.25f, 140, 70, 0.5f).Done(0.85f)),
        ["knock1"] = Clip("knock1", () => Knock(220)),
        ["knock2"] = Clip("knock2", () => Knock(180)),
        ["scratch1"] = Clip("scratch1", () => new Synth(0.14f).Noise(0, 0.14f, 0.5f, 0.05f, 11).Done(0.35f)),
        ["scratch2"] = Clip("scratch2", () => new Synth(0.12f).Noise(0, 0.12f, 0.5f, 0.15f, 13).Done(0.3f)),
        ["scratch3"] = Clip("scratch3", () => new Synth(0.16f).Noise(0, 0.16f, 0.5f, 0.1f, 17).Done(0.32f)),
        ["tada"] = Clip("tada", () => new Synth(1.2f).Arpeggio(0, 0.09f, 0.7f, 0.3f, Wave.Bell, Note(3), Note(7), Note(10), Note(15)).Tone(0.36f, 0.8f, Note(15), volume: 0.3f, wave: Wave.Triangle, vibrato: 6).Done()),
        ["click"] = Clip("click", () => new Synth(0.08f).Tone(0, 0.06f, 1200, 800, 0.5f, Wave.Triangle).Done(0.6f)),
        ["whoosh"] = Clip("whoosh", () => new Synth(0.6f).Noise(0, 0.6f, 0.6f, 0.6f, 19).Tone(0, 0.5f, 300, 900, 0.15f).Done(0.6f)),
        ["newItem"] = Clip("newItem", () => new Synth(0.9f).Arpeggio(0, 0.07f, 0.5f, 0.3f, Wave.Bell, Note(12), Note(16), Note(19), Note(24)).Done()),
        ["fanfare"] = Clip("fanfare", () => new Synth(1.6f).Arpeggio(0, 0.15f, 0.4f, 0.3f, Wave.Square, Note(3), Note(3), Note(7), Note(10))
            .Tone(0.6f, 1.0f, Note(15), volume: 0.35f, wave: Wave.Square, vibrato: 5).Tone(0.6f, 1.0f, Note(10), volume: 0.2f, wave: Wave.Triangle).Done()),
        ["squeak"] = Clip("squeak", () => new Synth(0.35f).Tone(0, 0.15f, 1200, 1800, 0.4f, Wave.Triangle).Tone(0.16f, 0.18f, 1500, 2200, 0.4f, Wave.Triangle).Done()),
        ["boing"] = Clip("boing", () => new Synth(0.6f).Tone(0, 0.6f, 180, 420, 0.5f, Wave.Sine, vibrato: 14).Done()),
        ["chirp"] = Clip("chirp", () => new Synth(0.5f).Tone(0, 0.08f, 2200, 3000, 0.4f).Tone(0.12f, 0.08f, 2300, 3200, 0.4f).Tone(0.24f, 0.12f, 2000, 3400, 0.4f).Done()),
        ["giggle"] = Clip("giggle", () => new Synth(0.7f).Arpeggio(0, 0.1f, 0.09f, 0.4f, Wave.Triangle, Note(14), Note(12), Note(14), Note(10), Note(12), Note(9)).Done()),
        ["honk"] = Clip("honk", () => new Synth(0.5f).Tone(0, 0.2f, 330, volume: 0.4f, wave: Wave.Square).Tone(0.24f, 0.24f, 330, volume: 0.4f, wave: Wave.Square).Done(0.6f)),
        ["bleep"] = Clip("bleep", () => new Synth(0.5f).Tone(0, 0.1f, 880, volume: 0.3f, wave: Wave.Square).Tone(0.12f, 0.1f, 1320, volume: 0.3f, wave: Wave.Square).Tone(0.24f, 0.18f, 660, 990, 0.3f, Wave.Square).Done(0.55f)),
        ["hubMusic"] = Clip("hubMusic", () => Music(0)),
        ["eggMusic"] = Clip("eggMusic", () => Music(1)),
    };

    /// <summary>The toys' voices, by <see cref="ToyRecipe.Voice"/>.</summary>
    public static readonly string[] Voices = { "squeak", "boing", "chirp", "giggle", "honk", "bleep" };

    /// <summary>
    /// Throws KeyNotFoundException for a name that is not in the table.
    /// </summary>
    public static AudioClip Get(string name) => Clips[name].Value;

    /// <summary>
    /// Names are looked up while the result is enumerated, so an unknown one throws there and not
    /// at this call.
    /// </summary>
    public static IEnumerable<AudioClip> Get(params string[] names) => names.Select(Get);

    private static Lazy<AudioClip> Clip(string name, Func<float[]> make) => new(() => new AudioClip(name, make(), Rate));

    /// <summary>
    /// Notes are semitones from A4, raised an octave for the bell, so 0 rings at 880 Hz. With seven
    /// notes the last bell starts at 0.42 s and ends at 1.32 s, inside the 1.6 s buffer.
    /// </summary>
    private static float[] Sparkle(params int[] notes)
    {
        var s = new Synth(1.6f);
        for (int i = 0; i < notes.Length; i++)
        {
            s.Tone(i * 0.07f, 0.9f, Note(notes[i] + 12), volume: 0.22f, wave: Wave.Bell);
            s.Tone(i * 0.07f + 0.02f, 0.5f, Note(notes[i] + 24), volume: 0.08f);
        }
        return s.Noise(0, 1.2f, 0.05f, 0.0f, 23).Done(0.7f);
    }

    /// <summary>
    /// The tone drops to 0.7 of its pitch as it fades, from 220 to 154 Hz for knock1.
    /// </summary>
    private static float[] Knock(float pitch) => new Synth(0.3f).Tone(0, 0.18f, pitch, pitch * 0.7f, 0.6f, Wave.Triangle).Noise(0, 0.04f, 0.4f, 0.5f, 29).Done(0.75f);

    /// <summary>A cheerful eight-bar loop: a melody over bass notes and a soft off-beat chord, 110 beats a minute.</summary>
    private static float[] Music(int variant)
    {
        const float beat = 60f / 110;
        var s = new Synth(beat * 32);
        // One entry per beat; both variants need all 32, because the loop indexes them directly.
        // -99 is a rest.
        int[] melody = variant == 0
            ? new[] { 3, 7, 10, 7, 12, 10, 7, 5, 3, 5, 7, 10, 8, 7, 5, 3, 7, 10, 15, 14, 12, 10, 12, 10, 8, 7, 5, 7, 3, 2, 3, -99 }
            : new[] { 10, -99, 7, -99, 8, 7, 5, -99, 3, -99, 5, 7, 5, -99, 3, -99, 10, -99, 12, -99, 10, 8, 7, -99, 5, 7, 8, 7, 3, -99, -99, -99 };
        // Each bass note serves four beats: b / 4 runs from 0 to 7.
        int[] bass = { -21, -21, -16, -16, -18, -18, -14, -14 };
        for (int b = 0; b < 32; b++)
        {
            if (melody[b] > -99) s.Tone(b * beat, beat * 0.9f, Note(melody[b]), volume: variant == 0 ? 0.18f : 0.14f, wave: variant == 0 ? Wave.Triangle : Wave.Bell, attack: 0.01f);
            if (b % 2 == 0) s.Tone(b * beat, beat * 1.6f, Note(bass[b / 4]), volume: 0.22f, attack: 0.01f);
            // Sounds half a beat late, 19 semitones above the bass. The last one ends at beat
            // 31.85 of 32, so no note is cut off at the end of the buffer.
            s.Tone(b * beat + beat / 2, beat * 0.35f, Note(bass[b / 4] + 19), volume: 0.05f, wave: Wave.Square);
        }
        return s.Done(0.5f);
    }
}
