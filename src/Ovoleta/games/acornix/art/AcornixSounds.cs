using Engine;
using Ovoleta.Hub;
using static Ovoleta.Hub.Synth;

namespace Acornix;

/// <summary>A springy hop for a turn, a falling slide for a fall, a pling for a point and a bouncy music loop.</summary>
public static class AcornixSounds
{
    private static readonly Lazy<AudioClip> _turn = new(() => Clip("acornix_turn", new Synth(0.14f).Tone(0, 0.12f, 520, 900, 0.45f, Wave.Triangle).Done(0.6f)));
    private static readonly Lazy<AudioClip> _fall = new(() => Clip("acornix_fall", new Synth(0.6f).Tone(0, 0.55f, 600, 120, 0.6f, Wave.Sine, vibrato: 0).Done(0.65f)));
    private static readonly Lazy<AudioClip> _point = new(() => Clip("acornix_point", new Synth(0.25f).Arpeggio(0, 0.06f, 0.15f, 0.4f, Wave.Bell, Note(12), Note(19)).Done(0.55f)));
    private static readonly Lazy<AudioClip> _music = new(() => Clip("acornix_music", Music()));

    public static AudioClip Turn => _turn.Value;
    public static AudioClip Fall => _fall.Value;
    public static AudioClip Point => _point.Value;
    public static AudioClip MusicLoop => _music.Value;

    private static AudioClip Clip(string name, float[] samples) => new(name, samples, Rate);

    private static float[] Music()
    {
        // A light skipping tune over an off-beat bass, 0.25 s a step, eight bars.
        int[] tune = { 3, 7, 10, 7, 5, 8, 12, 8, 3, 7, 10, 15, 14, 10, 7, 5 };
        int[] bass = { -21, -16, -19, -14 };
        const float step = 0.25f;
        var s = new Synth(tune.Length * 2 * step);
        for (int i = 0; i < tune.Length; i++) s.Tone(i * 2 * step, step * 1.4f, Note(tune[i]), volume: 0.14f, wave: Wave.Bell);
        for (int i = 0; i < tune.Length; i++) s.Tone(i * 2 * step + step, step * 0.8f, Note(bass[i / 4]), volume: 0.2f, wave: Wave.Triangle);
        return s.Done(0.4f);
    }
}
