using Engine;
using Ovoleta.Essentials;
using static Ovoleta.Essentials.SoundSynth;

namespace InApp_Vexlume;

/// <summary>
/// One sound per kind of block, played as it settles and again as it is cleared: a soft knock for the
/// plain colours, a bang for TNT, a thud for bricks and stones, a zap for electric, a sparkle for random
/// colour and a crack for ice.
/// </summary>
public static class VexlumeSounds
{
    private static readonly RandomSource Noise = new(1717);

    private static readonly Lazy<AudioClip> _knock = new(() => Make("vexlume_knock", b =>
    {
        Note(b, 0, 0.03f, 330, 0.5f, Voice.Sine, release: 0.07f, slideTo: 180);
        Note(b, 0, 0.02f, 0, 0.15f, Voice.Noise, random: Noise);
    }, 0.14f));
    private static readonly Lazy<AudioClip> _bang = new(() => Make("vexlume_bang", b =>
    {
        Note(b, 0, 0.25f, 0, 0.8f, Voice.Noise, release: 0.2f, random: Noise);
        Note(b, 0, 0.2f, 110, 0.6f, Voice.Sine, release: 0.15f, slideTo: 40);
    }, 0.5f));
    private static readonly Lazy<AudioClip> _thud = new(() => Make("vexlume_thud", b =>
        Note(b, 0, 0.06f, 140, 0.7f, Voice.Triangle, release: 0.1f, slideTo: 70), 0.2f));
    private static readonly Lazy<AudioClip> _zap = new(() => Make("vexlume_zap", b =>
    {
        Note(b, 0, 0.14f, 1200, 0.3f, Voice.Square, release: 0.05f, slideTo: 300);
        Note(b, 0.02f, 0.1f, 1800, 0.15f, Voice.Square, release: 0.05f, slideTo: 600);
    }, 0.25f));
    private static readonly Lazy<AudioClip> _sparkle = new(() => Make("vexlume_sparkle", b =>
    {
        int[] notes = { 84, 88, 91, 96 };
        for (int i = 0; i < notes.Length; i++) Note(b, i * 0.05f, 0.05f, Hz(notes[i]), 0.3f, Voice.Bell, release: 0.2f);
    }, 0.5f));
    private static readonly Lazy<AudioClip> _crack = new(() => Make("vexlume_crack", b =>
    {
        Note(b, 0, 0.04f, 0, 0.6f, Voice.Noise, release: 0.03f, random: Noise);
        Note(b, 0.05f, 0.03f, 0, 0.4f, Voice.Noise, release: 0.03f, random: Noise);
        Note(b, 0, 0.08f, 2400, 0.15f, Voice.Sine, release: 0.05f, slideTo: 1500);
    }, 0.2f));

    private static readonly Lazy<AudioClip> _click = new(() => Make("vexlume_click", b =>
    {
        Note(b, 0, 0.02f, Hz(84), 0.35f, Voice.Triangle, release: 0.04f);
        Note(b, 0.015f, 0.02f, Hz(91), 0.25f, Voice.Sine, release: 0.05f);
    }, 0.12f));

    private static readonly Lazy<AudioClip> _music = new(() =>
    {
        // A bouncy loop in C major: a bass on the beats, a bell melody over it, eight bars at 132 beats a minute.
        const float beat = 60f / 132;
        int[] melody = { 72, 76, 79, 76, 74, 77, 81, 77, 72, 76, 79, 84, 83, 79, 74, 71, 72, 76, 79, 76, 77, 81, 84, 81, 79, 76, 74, 77, 76, 74, 72, 0 };
        int[] bass = { 48, 48, 53, 53, 48, 48, 55, 55, 48, 48, 53, 53, 55, 55, 48, 48 };
        var b = Buffer(melody.Length * beat);
        for (int i = 0; i < melody.Length; i++)
            if (melody[i] > 0) Note(b, i * beat, beat * 0.55f, Hz(melody[i]), 0.22f, Voice.Bell, release: 0.15f);
        for (int i = 0; i < bass.Length; i++)
        {
            Note(b, i * 2 * beat, beat * 0.4f, Hz(bass[i]), 0.3f, Voice.Triangle, release: 0.1f);
            Note(b, (i * 2 + 1) * beat, beat * 0.3f, Hz(bass[i] + 7), 0.18f, Voice.Triangle, release: 0.1f);
        }
        return Clip("vexlume_music", b);
    });

    /// <summary>The game's music loop.</summary>
    public static AudioClip Music => _music.Value;

    /// <summary>A play button's press.</summary>
    public static AudioClip Click => _click.Value;

    private static AudioClip Make(string name, Action<float[]> mix, float seconds)
    {
        var b = Buffer(seconds);
        mix(b);
        return Clip(name, b);
    }

    /// <summary>The sound of a cell type.</summary>
    public static AudioClip Of(CellItem.CELL_TYPE type) => type switch
    {
        CellItem.CELL_TYPE.Tnt or CellItem.CELL_TYPE.TntTimer => _bang.Value,
        CellItem.CELL_TYPE.Brick or CellItem.CELL_TYPE.Obstacle => _thud.Value,
        CellItem.CELL_TYPE.Electric => _zap.Value,
        CellItem.CELL_TYPE.RandomColor => _sparkle.Value,
        CellItem.CELL_TYPE.Ice => _crack.Value,
        _ => _knock.Value,
    };
}
