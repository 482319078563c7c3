using Engine;
using Ovoleta.Essentials;
using static Ovoleta.Essentials.SoundSynth;

namespace Ovoleta.Games.Tap;

/// <summary>
/// A tap game's framework pages' sounds, made once on first use: a bright jelly "blip" on every press, the
/// level-end drops (a bouncy win run, star plinks, a new-record trill, a wobbly fall for a lost level) and a
/// bubbly music loop for the game's scenes.
/// </summary>
public static class TapSounds<TCopy> where TCopy : ITapCopy<TCopy>
{
    private static readonly Lazy<AudioClip> _click = new(() =>
    {
        var b = Buffer(0.14f);
        Note(b, 0, 0.05f, Hz(79), 0.45f, Voice.Triangle, release: 0.07f, slideTo: Hz(91));
        return Clip(TCopy.Look.Id + "_click", b);
    });

    private static readonly Lazy<AudioClip> _win = new(() =>
    {
        var b = Buffer(1.3f);
        int[] notes = { 74, 79, 83, 86 };
        for (int i = 0; i < notes.Length; i++) Note(b, i * 0.1f, i == 3 ? 0.55f : 0.08f, Hz(notes[i]), 0.32f, Voice.Triangle, release: 0.2f);
        foreach (int n in new[] { 62, 67, 71 }) Note(b, 0.3f, 0.6f, Hz(n), 0.16f, Voice.Sine, release: 0.3f);
        return Clip(TCopy.Look.Id + "_win", b);
    });

    private static readonly AudioClip[] _stars = Enumerable.Range(0, 3).Select(i =>
    {
        var b = Buffer(0.7f);
        Note(b, 0, 0.04f, Hz(86 + i * 3), 0.5f, Voice.Bell, release: 0.55f);
        return Clip(TCopy.Look.Id + "_star_" + (i + 1), b);
    }).ToArray();

    private static readonly Lazy<AudioClip> _newRecord = new(() =>
    {
        var b = Buffer(1.0f);
        for (int i = 0; i < 8; i++) Note(b, i * 0.05f, 0.04f, Hz(91 + i % 2 * 4), 0.25f, Voice.Bell, release: 0.4f);
        return Clip(TCopy.Look.Id + "_new_record", b);
    });

    private static readonly Lazy<AudioClip> _lost = new(() =>
    {
        var b = Buffer(1.3f);
        Note(b, 0, 0.25f, Hz(67), 0.3f, Voice.Triangle, release: 0.1f, slideTo: Hz(64));
        Note(b, 0.3f, 0.25f, Hz(63), 0.3f, Voice.Triangle, release: 0.1f, slideTo: Hz(60));
        Note(b, 0.6f, 0.5f, Hz(58), 0.3f, Voice.Triangle, release: 0.2f, slideTo: Hz(52));
        return Clip(TCopy.Look.Id + "_lost", b);
    });

    private static readonly Lazy<AudioClip> _music = new(Music);

    /// <summary>A note's pitch in this game's key.</summary>
    private static float Hz(int midi) => SoundSynth.Hz(TCopy.Look.Note(midi));

    public static AudioClip Click => _click.Value;
    public static AudioClip Win => _win.Value;
    public static AudioClip Star(int n) => _stars[Math.Clamp(n, 1, 3) - 1];
    public static AudioClip NewRecord => _newRecord.Value;
    public static AudioClip Lost => _lost.Value;
    public static AudioClip MusicLoop => _music.Value;

    /// <summary>
    /// The level-completed popup's sound records for its audio controller: the unnamed win run, a plink per
    /// star, the new-record trill and the wobbly fall of a lost level.
    /// </summary>
    public static List<AudioControllerCore<TCopy>.AudioSetting> PopupRecords() => new()
    {
        new() { key = "", audioClip = Win, playAfterSeconds = 0 },
        new() { key = "Star 1", audioClip = Star(1), playAfterSeconds = 0.6f },
        new() { key = "Star 2", audioClip = Star(2), playAfterSeconds = 1.0f },
        new() { key = "Star 3", audioClip = Star(3), playAfterSeconds = 1.4f },
        new() { key = AudioControllerCore<TCopy>.NewRecord, audioClip = NewRecord, playAfterSeconds = 1.9f },
        new() { key = AudioControllerCore<TCopy>.GameOver, audioClip = Lost, playAfterSeconds = 0.2f },
    };

    /// <summary>Eight bars in G at 120 beats a minute: a bubbly tune in eighths over a bouncing bass, looped.</summary>
    private static AudioClip Music()
    {
        float beat = 60f / TCopy.Look.Tempo;
        int[] tune =
        {
            79, 83, 86, 83, 81, 79, 76, -1, 78, 81, 84, 81, 79, 78, 74, -1,
            79, 83, 86, 88, 86, 83, 81, 79, 76, 78, 79, 81, 79, 74, 79, -1,
        };
        int[] roots = { 43, 40, 45, 50, 43, 47, 48, 43 };
        var b = Buffer(32 * beat);
        var random = new RandomSource(11);
        for (int i = 0; i < tune.Length; i++)
        {
            if (tune[i] < 0) continue;
            bool held = i + 1 < tune.Length && tune[i + 1] < 0;
            Note(b, i * beat, held ? beat * 1.5f : beat * 0.5f, Hz(tune[i]), 0.18f, Voice.Sine, release: 0.15f);
        }
        for (int bar = 0; bar < roots.Length; bar++)
            for (int q = 0; q < 4; q++)
            {
                float at = (bar * 4 + q) * beat;
                Note(b, at, beat * 0.35f, Hz(roots[bar] + (q == 2 ? 12 : 0)), 0.24f, Voice.Triangle, release: 0.06f);
                Note(b, at + beat / 2, 0.015f, 7000, 0.05f, Voice.Noise, release: 0.02f, random: random);
            }
        return Clip(TCopy.Look.Id + "_music", b);
    }
}
