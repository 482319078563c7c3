/*
 * Synthesises the Pindora sounds in code: each recipe takes a buffer, mixes notes into it by start
 * time and length, and wraps it as a named clip. The clips are kept in static fields and shared by
 * all callers. PopupRecords ties them to the keys and delays the popup's audio controller works
 * with, and returns a new list on each call. A buffer must outlast its last note with its release,
 * so longer notes need a longer buffer.
 */
using Engine;
using Ovoleta.Essentials;
using static Ovoleta.Essentials.SoundSynth;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// The Pindora framework pages' sounds, made once on first use: the button pop, the popup's fanfare,
/// star chimes, new-record sparkle and game-over slide, and a bouncy music loop for the game's scenes.
/// </summary>
public static class PindoraSounds
{
    private static readonly Lazy<AudioClip> _click = new(() =>
    {
        var b = Buffer(0.12f);
        // A drop of twelve semitones within the note makes the pop.
        Note(b, 0, 0.04f, Hz(84), 0.5f, Voice.Sine, release: 0.06f, slideTo: Hz(72));
        return Clip("pindora_click", b);
    });

    private static readonly Lazy<AudioClip> _fanfare = new(() =>
    {
        var b = Buffer(1.4f);
        int[] notes = { 72, 76, 79, 84 };
        // The first three notes are short steps 0.12 s apart; the fourth, at 0.36 s, is held for
        // 0.6 s while the chord below enters with it.
        for (int i = 0; i < notes.Length; i++) Note(b, i * 0.12f, i == 3 ? 0.6f : 0.1f, Hz(notes[i]), 0.35f, Voice.Square, release: 0.2f);
        foreach (int n in new[] { 60, 64, 67 }) Note(b, 0.36f, 0.7f, Hz(n), 0.18f, Voice.Triangle, release: 0.3f);
        return Clip("pindora_fanfare", b);
    });

    /// <summary>
    /// Unlike the lazy clips, these three are made together when the class is initialised. Each
    /// chime lies 4 semitones above the one before.
    /// </summary>
    private static readonly AudioClip[] _stars = Enumerable.Range(0, 3).Select(i =>
    {
        var b = Buffer(0.9f);
        Note(b, 0, 0.05f, Hz(84 + i * 4), 0.55f, Voice.Bell, release: 0.7f);
        Note(b, 0.06f, 0.05f, Hz(91 + i * 4), 0.3f, Voice.Bell, release: 0.6f);
        return Clip("pindora_star_" + (i + 1), b);
    }).ToArray();

    private static readonly Lazy<AudioClip> _newRecord = new(() =>
    {
        var b = Buffer(1.2f);
        for (int i = 0; i < 6; i++) Note(b, i * 0.07f, 0.05f, Hz(88 + i * 2), 0.3f, Voice.Bell, release: 0.5f);
        return Clip("pindora_new_record", b);
    });

    private static readonly Lazy<AudioClip> _gameOver = new(() =>
    {
        var b = Buffer(1.5f);
        int[] notes = { 67, 64, 60 };
        for (int i = 0; i < notes.Length; i++) Note(b, i * 0.28f, 0.22f, Hz(notes[i]), 0.35f, Voice.Triangle, release: 0.1f);
        // Starts at 0.84 s, the next 0.28 s step after the three notes, and slides down to end the
        // phrase.
        Note(b, 0.84f, 0.4f, Hz(55), 0.35f, Voice.Triangle, release: 0.2f, slideTo: Hz(50));
        return Clip("pindora_game_over", b);
    });

    private static readonly Lazy<AudioClip> _music = new(Music);

    public static AudioClip Click => _click.Value;
    public static AudioClip Fanfare => _fanfare.Value;
    /// <summary>
    /// Numbers outside 1 to 3 are pulled to the nearest, so 0 gives the first chime and 5 the
    /// third.
    /// </summary>
    public static AudioClip Star(int n) => _stars[Math.Clamp(n, 1, 3) - 1];
    public static AudioClip NewRecord => _newRecord.Value;
    public static AudioClip GameOver => _gameOver.Value;
    public static AudioClip MusicLoop => _music.Value;

    /// <summary>
    /// The level-completed popup's sound records for its audio controller: the unnamed fanfare of a win,
    /// a chime per star, the new-record sparkle and the game-over slide of a loss.
    /// </summary>
    public static List<AudioControllerCore<PindoraCopy>.AudioSetting> PopupRecords() => new()
    {
        new() { key = "", audioClip = Fanfare, playAfterSeconds = 0 },
        new() { key = "Star 1", audioClip = Star(1), playAfterSeconds = 0.7f },
        new() { key = "Star 2", audioClip = Star(2), playAfterSeconds = 1.1f },
        new() { key = "Star 3", audioClip = Star(3), playAfterSeconds = 1.5f },
        new() { key = AudioControllerCore<PindoraCopy>.NewRecord, audioClip = NewRecord, playAfterSeconds = 2.0f },
        new() { key = AudioControllerCore<PindoraCopy>.GameOver, audioClip = GameOver, playAfterSeconds = 0.2f },
    };

    /// <summary>Eight bars in C at 132 beats a minute: a skipping tune over bass and a light hat, looped.</summary>
    private static AudioClip Music()
    {
        // About 0.455 s. The tune's 32 entries, the 8 roots of 4 beats and the buffer's 32 beats
        // must agree, or the loop gains a gap or loses notes.
        const float beat = 60f / 132f;
        int[] tune =
        {
            72, 76, 79, 76, 77, 81, 79, 76, 74, 77, 76, 72, 74, 71, 67, -1,
            72, 76, 79, 84, 81, 77, 79, 76, 77, 74, 76, 72, 74, 67, 72, -1,
        };
        int[] roots = { 48, 53, 48, 55, 48, 53, 55, 48 };
        var b = Buffer(32 * beat);
        var random = new RandomSource(7);
        for (int i = 0; i < tune.Length; i++)
        {
            if (tune[i] < 0) continue;
            // An entry of -1 is a rest, and the note before it is held for 1.6 beats to carry into
            // it. The last such note ends before beat 32, so the loop's seam does not cut it.
            bool held = i + 1 < tune.Length && tune[i + 1] < 0;
            Note(b, i * beat, held ? beat * 1.6f : beat * 0.7f, Hz(tune[i]), 0.22f, Voice.Triangle, release: 0.12f);
        }
        for (int bar = 0; bar < roots.Length; bar++)
            for (int q = 0; q < 4; q++)
            {
                float at = (bar * 4 + q) * beat;
                // The bass alternates between the root and the note 7 semitones above, so a root
                // of 48 plays 48, 55, 48, 55.
                Note(b, at, beat * 0.45f, Hz(roots[bar] + (q % 2 == 1 ? 7 : 0)), 0.22f, Voice.Sine, release: 0.05f);
                // The hat falls half a beat after the bass, on the off-beat.
                Note(b, at + beat / 2, 0.02f, 6000, 0.06f, Voice.Noise, release: 0.03f, random: random);
            }
        return Clip("pindora_music", b);
    }
}
