/*
 * Synthesises the game's sounds in code instead of loading audio files. Each clip sits in a Lazy,
 * so its samples are computed at the first read of its property and later reads return the same
 * AudioClip. The short effects are single Synth chains, while Music builds its loop beat by beat.
 */
using Engine;
using Ovoleta.Hub;
using static Ovoleta.Hub.Synth;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>The game's sounds: the button click, the tone of a traced line, the refusal of a locked level, a star's chime and the music loop.</summary>
public static class ConnectDotsSounds
{
    private static readonly Lazy<AudioClip> _button = new(() => Clip("cd_button", new Synth(0.12f).Tone(0, 0.08f, 1200, 700, 0.45f, Wave.Triangle).Noise(0, 0.02f, 0.2f, 0.5f, 7).Done(0.6f)));
    private static readonly Lazy<AudioClip> _connect = new(() => Clip("cd_connect", new Synth(0.25f).Tone(0, 0.2f, Note(12), Note(19), 0.4f, Wave.Bell).Done(0.6f)));
    /// <summary>
    /// The second tone starts at 0.14 s, just after the first ends at 0.12 s, and lies lower, so
    /// the refusal is heard as two falling buzzes.
    /// </summary>
    private static readonly Lazy<AudioClip> _locked = new(() => Clip("cd_locked", new Synth(0.3f).Tone(0, 0.12f, 220, 180, 0.4f, Wave.Square).Tone(0.14f, 0.14f, 180, 140, 0.4f, Wave.Square).Done(0.5f)));
    private static readonly Lazy<AudioClip> _star = new(() => Clip("cd_star", new Synth(0.6f).Arpeggio(0, 0.06f, 0.35f, 0.4f, Wave.Bell, Note(15), Note(19), Note(22), Note(27)).Done(0.7f)));
    private static readonly Lazy<AudioClip> _music = new(() => Clip("cd_music", Music()));

    public static AudioClip Button => _button.Value;
    public static AudioClip Connect => _connect.Value;
    public static AudioClip Locked => _locked.Value;
    public static AudioClip Star => _star.Value;
    public static AudioClip MusicLoop => _music.Value;

    /// <summary>A light sixteen-beat loop, 100 beats a minute: a bell melody over a walking bass.</summary>
    private static float[] Music()
    {
        const float beat = 60f / 100;
        // Sixteen beats of 0.6 s make a loop of 9.6 s.
        var s = new Synth(beat * 16);
        // The value -99 marks a rest, which the loop below skips, so a real note must be above it.
        // There must be an entry for each of the sixteen beats.
        int[] melody = { 7, 11, 14, 11, 12, 16, 14, -99, 9, 12, 16, 12, 11, 7, 9, -99 };
        int[] bass = { -17, -17, -12, -12, -15, -15, -10, -10 };
        for (int b = 0; b < 16; b++)
        {
            if (melody[b] > -99) s.Tone(b * beat, beat * 0.8f, Note(melody[b]), volume: 0.15f, wave: Wave.Bell, attack: 0.01f);
            // Each bass entry lasts two beats through the integer division: beat 5 reads entry 2.
            // The last note ends at 9 + 0.54 s, inside the 9.6 s loop.
            s.Tone(b * beat, beat * 0.9f, Note(bass[b / 2]), volume: 0.2f, wave: Wave.Triangle, attack: 0.01f);
        }
        return s.Done(0.45f);
    }

    private static AudioClip Clip(string name, float[] samples) => new(name, samples, Rate);
}
