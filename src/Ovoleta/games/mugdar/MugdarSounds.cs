/*
 * Synthesizes the game's effects and music in code, with no audio files loaded here. Each clip
 * sits in a Lazy whose factory builds the samples through a Synth and wraps them at the shared
 * Rate. The first read of a public property runs its factory; later reads return the same
 * AudioClip, so callers share one instance.
 */
using Engine;
using Ovoleta.Hub;
using static Ovoleta.Hub.Synth;

namespace Ovoleta.Games.Casual.Mugdar;

/// <summary>The coin game's synthesized sounds and its music loop.</summary>
public static class MugdarSounds
{
    private static AudioClip Clip(string name, float[] samples) => new(name, samples, Rate);
    private static readonly Lazy<AudioClip> _start = new(() => Clip("mugdar_start", new Synth(0.35f).Arpeggio(0, 0.07f, 0.18f, 0.35f, Wave.Bell, Note(3), Note(7), Note(10)).Done(0.5f)));
    private static readonly Lazy<AudioClip> _correct = new(() => Clip("mugdar_correct", new Synth(0.5f).Arpeggio(0, 0.09f, 0.3f, 0.45f, Wave.Bell, Note(7), Note(12), Note(16)).Done(0.6f)));
    /// <summary>
    /// The second tone starts at 0.18, just as the first ends, and stops at 0.38, inside the 0.4
    /// buffer.
    /// </summary>
    private static readonly Lazy<AudioClip> _wrong = new(() => Clip("mugdar_wrong", new Synth(0.4f).Tone(0, 0.18f, 330, 300, 0.4f, Wave.Triangle).Tone(0.18f, 0.2f, 262, 220, 0.4f, Wave.Triangle).Done(0.55f)));
    private static readonly Lazy<AudioClip> _win = new(() => Clip("mugdar_win", new Synth(1.3f).Arpeggio(0, 0.11f, 0.45f, 0.45f, Wave.Bell, Note(0), Note(4), Note(7), Note(12), Note(7), Note(12), Note(16), Note(19)).Done(0.7f)));
    private static readonly Lazy<AudioClip> _lose = new(() => Clip("mugdar_lose", new Synth(1f).Arpeggio(0, 0.2f, 0.35f, 0.4f, Wave.Triangle, Note(4), Note(2), Note(0), Note(-5)).Done(0.6f)));
    private static readonly Lazy<AudioClip> _tap = new(() => Clip("mugdar_tap", new Synth(0.08f).Tone(0, 0.06f, 900, 700, 0.4f, Wave.Sine).Done(0.45f)));
    private static readonly Lazy<AudioClip> _music = new(() =>
    {
        int[] tune = { 0, 7, 4, 7, 9, 7, 4, 2, 5, 9, 7, 5, 4, 2, 0, -1 };
        int[] bass = { -24, -20, -19, -17 };
        const float beat = 0.24f;
        // Two beats per tune note: 16 × 0.24 × 2 = 7.68 seconds.
        var s = new Synth(tune.Length * beat * 2);
        // Notes start every 0.48 s and last 0.36 s, so the last ends at 7.56, before the loop
        // point.
        for (int i = 0; i < tune.Length; i++) s.Tone(i * 2 * beat, beat * 1.5f, Note(tune[i] + 3), volume: 0.12f, wave: Wave.Bell);
        // A bar spans 8 beats, or four tune notes, so four bars match the 16-note tune; a longer
        // tune needs more bars and bass entries.
        for (int bar = 0; bar < 4; bar++)
            for (int k = 0; k < 4; k++) s.Tone((bar * 8 + k * 2) * beat, beat, Note(bass[bar] + 3), volume: 0.16f, wave: Wave.Triangle);
        return Clip("mugdar_music", s.Done(0.4f));
    });

    public static AudioClip Start => _start.Value;
    public static AudioClip Correct => _correct.Value;
    public static AudioClip Wrong => _wrong.Value;
    public static AudioClip Win => _win.Value;
    public static AudioClip Lose => _lose.Value;
    public static AudioClip Tap => _tap.Value;
    public static AudioClip Music => _music.Value;
}
