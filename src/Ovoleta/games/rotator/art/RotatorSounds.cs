using Engine;
using Ovoleta.Hub;
using static Ovoleta.Hub.Synth;

namespace Ovoleta.Games.Casual.Rotator;

/// <summary>A short beep for a shot, a falling buzz for a touch, a rising chime for a win and a calm music loop.</summary>
public static class RotatorSounds
{
    private static readonly Lazy<AudioClip> _beep = new(() => Clip("rotator_beep", new Synth(0.12f).Tone(0, 0.09f, 880, 1100, 0.45f, Wave.Sine).Done(0.6f)));
    private static readonly Lazy<AudioClip> _fail = new(() => Clip("rotator_fail", new Synth(0.45f).Tone(0, 0.4f, 330, 140, 0.6f, Wave.Triangle).Done(0.6f)));
    private static readonly Lazy<AudioClip> _success = new(() => Clip("rotator_success",
        new Synth(0.9f).Arpeggio(0, 0.09f, 0.3f, 0.45f, Wave.Bell, Note(0), Note(4), Note(7), Note(12)).Done(0.7f)));
    private static readonly Lazy<AudioClip> _music = new(() => Clip("rotator_music", Music()));

    public static AudioClip Beep => _beep.Value;
    public static AudioClip Fail => _fail.Value;
    public static AudioClip Success => _success.Value;
    public static AudioClip MusicLoop => _music.Value;

    private static AudioClip Clip(string name, float[] samples) => new(name, samples, Rate);

    private static float[] Music()
    {
        // A slow, soft pad: four bars of two long notes over a low bass, 0.5 s a beat.
        int[] tune = { 7, 4, 9, 5, 7, 4, 2, 0 };
        int[] bass = { -24, -27, -20, -22 };
        const float beat = 0.5f;
        var s = new Synth(tune.Length * 2 * beat);
        for (int i = 0; i < tune.Length; i++) s.Tone(i * 2 * beat, beat * 2.4f, Note(tune[i]), volume: 0.16f, wave: Wave.Sine);
        for (int bar = 0; bar < 4; bar++) s.Tone(bar * 4 * beat, beat * 3.8f, Note(bass[bar]), volume: 0.22f, wave: Wave.Triangle);
        return s.Done(0.4f);
    }
}
