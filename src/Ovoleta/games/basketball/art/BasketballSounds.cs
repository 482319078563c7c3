/*
 * Synthesises the game's sounds in code instead of loading recordings. Each clip sits in a Lazy,
 * so its samples are computed at the first read of its property and later reads return the same
 * clip. Music mixes two voices into one sample buffer, which Clip wraps at the synth's Rate.
 */
using Engine;
using Ovoleta.Hub;
using static Ovoleta.Hub.Synth;

namespace BasketBallName;

/// <summary>Two bounces of the ball, the net's swish, a cheer for a score and a bright music loop.</summary>
public static class BasketballSounds
{
    private static readonly Lazy<AudioClip> _bounce1 = new(() => Clip("basketball_bounce1", new Synth(0.16f).Tone(0, 0.14f, 160, 70, 0.8f, Wave.Sine).Done(0.7f)));
    private static readonly Lazy<AudioClip> _bounce2 = new(() => Clip("basketball_bounce2", new Synth(0.16f).Tone(0, 0.13f, 190, 80, 0.8f, Wave.Sine).Done(0.7f)));
    private static readonly Lazy<AudioClip> _swish = new(() => Clip("basketball_swish", new Synth(0.35f).Noise(0, 0.3f, 0.5f, 0.35f, seed: 5).Done(0.5f)));
    private static readonly Lazy<AudioClip> _score = new(() => Clip("basketball_score",
        new Synth(0.7f).Arpeggio(0, 0.08f, 0.3f, 0.45f, Wave.Bell, Note(3), Note(7), Note(10), Note(15)).Done(0.7f)));
    private static readonly Lazy<AudioClip> _music = new(() => Clip("basketball_music", Music()));

    /// <summary>
    /// Each read builds a new array around the same two clips, so a caller may alter its copy.
    /// </summary>
    public static AudioClip[] Bounces => new[] { _bounce1.Value, _bounce2.Value };
    public static AudioClip Swish => _swish.Value;
    public static AudioClip Score => _score.Value;
    public static AudioClip MusicLoop => _music.Value;

    private static AudioClip Clip(string name, float[] samples) => new(name, samples, Rate);

    private static float[] Music()
    {
        // A bouncy riff over a walking bass, 0.22 s a step, eight bars.
        int[] tune = { 0, 3, 5, 7, 10, 7, 5, 3, 0, 3, 5, 10, 12, 10, 7, 5 };
        // Each bass note holds for eight steps: i / 8 goes from 0 to 3 as i runs from 0 to 31. A
        // tune of more than 16 notes needs more entries here, or the index overruns.
        int[] bass = { -24, -21, -19, -17 };
        const float step = 0.22f;
        // Each tune note takes two steps, so 16 notes give 16 * 2 * 0.22 = 7.04 s.
        var s = new Synth(tune.Length * 2 * step);
        for (int i = 0; i < tune.Length; i++) s.Tone(i * 2 * step, step * 1.2f, Note(tune[i]), volume: 0.13f, wave: Wave.Square);
        for (int i = 0; i < tune.Length * 2; i++) s.Tone(i * step, step * 0.7f, Note(bass[i / 8]), volume: 0.2f, wave: Wave.Triangle);
        return s.Done(0.4f);
    }
}
