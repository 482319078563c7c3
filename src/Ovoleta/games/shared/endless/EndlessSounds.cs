/*
 * Synthesizes the sound effects in code instead of loading them. Each clip sits in a Lazy field:
 * the first read of its property builds the samples and wraps them through Clip, and later reads
 * return the same AudioClip. Sources that use a sound therefore share one clip object, and a sound
 * that is not asked for costs no synthesis.
 */
using Engine;
using Ovoleta.Hub;
using static Ovoleta.Hub.Synth;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>The endless game's synthesized sounds: loops for the jetpack, footsteps, engine and wind, and the one-shots.</summary>
public static class EndlessSounds
{
    /// <summary>
    /// Uses the synthesizer's own Rate, so that pitch and length come out as they were composed.
    /// </summary>
    private static AudioClip Clip(string name, float[] samples) => new(name, samples, Rate);
    /// <summary>
    /// The tone starts and ends at 70, so there is no jump in pitch when the clip repeats.
    /// </summary>
    private static readonly Lazy<AudioClip> _jetpack = new(() => Clip("endless_jetpack", new Synth(1f).Noise(0, 1f, 0.5f, 0.35f, 11).Tone(0, 1f, 70, 70, 0.12f, Wave.Square).Done(0.4f)));
    /// <summary>
    /// Two steps, at 0 and 0.25 of a half-second clip, so a loop gives an even four steps a second.
    /// The second is slightly lower, which keeps the two feet apart.
    /// </summary>
    private static readonly Lazy<AudioClip> _steps = new(() =>
    {
        var s = new Synth(0.5f);
        s.Noise(0, 0.05f, 0.5f, 0.08f, 3).Tone(0, 0.05f, 160, 90, 0.3f, Wave.Triangle);
        s.Noise(0.25f, 0.05f, 0.5f, 0.08f, 5).Tone(0.25f, 0.05f, 150, 80, 0.3f, Wave.Triangle);
        return Clip("endless_steps", s.Done(0.4f));
    });
    /// <summary>
    /// Two steady tones an octave apart, 55 and 110, again without a glide so that the clip can
    /// repeat.
    /// </summary>
    private static readonly Lazy<AudioClip> _engine = new(() => Clip("endless_engine", new Synth(1f).Tone(0, 1f, 55, 55, 0.35f, Wave.Square).Tone(0, 1f, 110, 110, 0.15f, Wave.Triangle).Done(0.35f)));
    private static readonly Lazy<AudioClip> _wind = new(() => Clip("endless_wind", new Synth(2f).Noise(0, 2f, 0.4f, 0.03f, 17).Done(0.3f)));
    /// <summary>
    /// The second note enters at 0.07, just before the first ends at 0.08, so they run together
    /// without a gap.
    /// </summary>
    private static readonly Lazy<AudioClip> _coin = new(() => Clip("endless_coin", new Synth(0.25f).Tone(0, 0.08f, Note(14), volume: 0.4f, wave: Wave.Bell).Tone(0.07f, 0.16f, Note(19), volume: 0.4f, wave: Wave.Bell).Done(0.55f)));
    /// <summary>
    /// Glides up from 300 to 1400, while the slow-down sound falls from 900 to 180, so the two can
    /// be told apart by ear.
    /// </summary>
    private static readonly Lazy<AudioClip> _boost = new(() => Clip("endless_boost", new Synth(0.5f).Tone(0, 0.45f, 300, 1400, 0.45f, Wave.Triangle).Done(0.6f)));
    private static readonly Lazy<AudioClip> _slow = new(() => Clip("endless_slow", new Synth(0.6f).Tone(0, 0.55f, 900, 180, 0.45f, Wave.Sine, vibrato: 6).Done(0.6f)));
    private static readonly Lazy<AudioClip> _hit = new(() => Clip("endless_hit", new Synth(0.5f).Noise(0, 0.35f, 0.7f, 0.2f, 7).Tone(0, 0.4f, 240, 60, 0.5f, Wave.Square).Done(0.75f)));
    private static readonly Lazy<AudioClip> _laser = new(() => Clip("endless_laser", new Synth(0.6f).Tone(0, 0.6f, 880, 860, 0.3f, Wave.Square, vibrato: 20).Done(0.35f)));
    private static readonly Lazy<AudioClip> _zap = new(() => Clip("endless_zap", new Synth(0.3f).Tone(0, 0.25f, 1600, 200, 0.45f, Wave.Square).Noise(0, 0.1f, 0.3f, 0.5f).Done(0.6f)));
    private static readonly Lazy<AudioClip> _buzz = new(() => Clip("endless_buzz", new Synth(1f).Tone(0, 1f, 210, 210, 0.3f, Wave.Triangle, vibrato: 12).Done(0.3f)));
    private static readonly Lazy<AudioClip> _gameOver = new(() => Clip("endless_over", new Synth(0.8f).Arpeggio(0, 0.14f, 0.3f, 0.4f, Wave.Triangle, Note(0), Note(-4), Note(-7), Note(-12)).Done(0.6f)));

    public static AudioClip Jetpack => _jetpack.Value;
    public static AudioClip Footsteps => _steps.Value;
    /// <summary>
    /// Within this class the bare name Engine means this clip, not the imported namespace.
    /// </summary>
    public static AudioClip Engine => _engine.Value;
    public static AudioClip Wind => _wind.Value;
    public static AudioClip Coin => _coin.Value;
    public static AudioClip Boost => _boost.Value;
    public static AudioClip SlowDown => _slow.Value;
    public static AudioClip Hit => _hit.Value;
    /// <summary>A barrier's hum, and the zap where it is shot away.</summary>
    public static AudioClip LaserHum => _laser.Value;
    public static AudioClip LaserZap => _zap.Value;
    public static AudioClip Buzz => _buzz.Value;
    public static AudioClip GameOver => _gameOver.Value;
}
