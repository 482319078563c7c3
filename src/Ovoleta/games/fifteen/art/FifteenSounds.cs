using Engine;
using Ovoleta.Games.Shared;
using Ovoleta.Hub;
using static Ovoleta.Hub.Synth;

namespace Brenvik15Puzzle;

/// <summary>
/// The 15-puzzle's sounds under the names the game plays them by: the buttons' press and cancel blips,
/// the wooden slap of a stone, a fanfare for a solved board, and a light music-box loop.
/// </summary>
public static class FifteenSounds
{
    public const string Select = MenuSounds.Select, Cancel = MenuSounds.Cancel;

    private static readonly Lazy<AudioClip[]> _clips = new(() => MenuSounds.Clips.Concat(new[]
    {
        Clip(Table.SlapSound, new Synth(0.16f).Tone(0, 0.1f, 230, 140, 0.7f, Wave.Sine).Noise(0, 0.05f, 0.5f, 0.6f, 7).Done(0.7f)),
        Clip(Table.WinSound, new Synth(1.3f).Arpeggio(0, 0.11f, 0.3f, 0.4f, Wave.Bell, Note(3), Note(7), Note(10), Note(15))
            .Tone(0.44f, 0.85f, Note(15), volume: 0.35f, wave: Wave.Triangle, vibrato: 5).Tone(0.44f, 0.85f, Note(10), volume: 0.25f, wave: Wave.Sine).Done(0.75f)),
    }).ToArray());

    private static readonly Lazy<AudioClip> _music = new(() => Clip("fifteen_music", Music()));

    /// <summary>The clips of the game's sound player.</summary>
    public static AudioClip[] Clips => _clips.Value;

    public static AudioClip MusicLoop => _music.Value;

    private static AudioClip Clip(string name, float[] samples) => new(name, samples, Rate);

    private static float[] Music()
    {
        // Eight bars of a soft music box over a plucked bass, 0.3 s a beat: C, A minor, F, G.
        int[] tune = { 3, 7, 10, 7, 12, 10, 7, 5, 0, 3, 7, 3, 8, 7, 5, 3, 8, 12, 15, 12, 10, 8, 5, 8, 10, 14, 17, 14, 12, 10, 7, 10 };
        int[] bass = { -21, -24, -28, -26 };
        const float beat = 0.3f;
        var s = new Synth(tune.Length * beat);
        for (int i = 0; i < tune.Length; i++) s.Tone(i * beat, beat * 1.6f, Note(tune[i]), volume: 0.22f, wave: Wave.Bell);
        for (int bar = 0; bar < 8; bar++) s.Tone(bar * 4 * beat, beat * 3.5f, Note(bass[bar / 2 % 4]), volume: 0.3f, wave: Wave.Triangle);
        return s.Done(0.45f);
    }
}
