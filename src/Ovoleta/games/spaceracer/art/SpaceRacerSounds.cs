/*
 * Builds the game's sounds by writing notes into sample buffers and wrapping each buffer as a
 * named clip. Effects and music are each synthesized as a whole set on first use, while every
 * chime waits until its own kind is asked for. The clip names matter because sounds are also
 * played by name, as the ship does with "Explosion".
 */
using Engine;
using Ovoleta.Essentials;
using static Ovoleta.Essentials.SoundSynth;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>
/// The racer's sounds, synthesized once under the names the game plays them by: the intro loop, three
/// race tracks, the button press, the pause blip, the explosion and the refusal buzz.
/// </summary>
public static class SpaceRacerSounds
{
    public const string Intro = "IntroLoop", RaceA = "RaceTrack1", RaceB = "RaceTrack2", RaceC = "RaceTrack3";
    /// <summary>
    /// Each name must equal that of a clip in the music set.
    /// </summary>
    public static readonly string[] RaceTracks = { RaceA, RaceB, RaceC };

    private static readonly Lazy<AudioClip[]> _effects = new(() => new[]
    {
        Blip("ButtonPress", 880, 1320, 0.09f),
        Blip("Pause", 660, 440, 0.14f),
        Explosion(),
        Buzz(),
    });

    private static readonly Lazy<AudioClip[]> _music = new(() => new[]
    {
        Track(Intro, 0.3f, new[] { 64, 0, 67, 71, 72, 0, 71, 67, 64, 0, 62, 64, 67, 0, 64, 0 }, new[] { 40, 43, 45, 43 }),
        Track(RaceA, 0.16f, new[] { 76, 79, 83, 79, 76, 74, 76, 79, 81, 79, 76, 74, 72, 74, 76, 0 }, new[] { 40, 40, 43, 45 }),
        Track(RaceB, 0.15f, new[] { 69, 72, 76, 72, 69, 72, 77, 76, 74, 71, 67, 71, 74, 72, 69, 0 }, new[] { 45, 41, 43, 40 }),
        Track(RaceC, 0.17f, new[] { 72, 0, 72, 74, 76, 0, 79, 0, 77, 76, 74, 0, 72, 74, 71, 0 }, new[] { 48, 45, 41, 43 }),
    });

    /// <summary>
    /// The position is the kind that the ring templates pass to Chime, so the order must stay in
    /// step with them; a number outside 0 to 3 throws.
    /// </summary>
    private static readonly Lazy<AudioClip>[] _chimes =
    {
        new(() => Chord("ChimeBoost", 76, 83, 88)),
        new(() => Chord("ChimeSlow", 72, 67, 60)),
        new(() => Chord("ChimeLife", 72, 76, 79, 84)),
        new(() => Chord("ChimeCredits", 84, 88, 91)),
    };

    public static AudioClip[] Effects => _effects.Value;

    /// <summary>The chime of a power-up kind: 0 boost, 1 slow motion, 2 life, 3 credits.</summary>
    public static AudioClip Chime(int kind) => _chimes[kind].Value;

    private static AudioClip Chord(string name, params int[] notes)
    {
        // Notes start 0.09 s apart and overlap. With four, the last starts at 0.27 s and lasts
        // until 0.62 s, well inside the 0.98 s buffer.
        var b = Buffer(0.12f * notes.Length + 0.5f);
        for (int i = 0; i < notes.Length; i++) Note(b, i * 0.09f, 0.35f, Hz(notes[i]), 0.3f, Voice.Bell);
        return Clip(name, b);
    }
    public static AudioClip[] Music => _music.Value;

    private static AudioClip Blip(string name, float from, float to, float length)
    {
        var b = Buffer(length + 0.1f);
        Note(b, 0, length, from, 0.45f, Voice.Square, slideTo: to);
        return Clip(name, b);
    }

    private static AudioClip Explosion()
    {
        var b = Buffer(1.1f);
        Note(b, 0, 0.5f, 110, 0.6f, Voice.Sine, release: 0.5f, slideTo: 30);
        // The fixed number given to the random source keeps the noise the same in every run.
        Note(b, 0, 0.45f, 1, 0.7f, Voice.Noise, release: 0.5f, random: new RandomSource(5));
        return Clip("Explosion", b);
    }

    private static AudioClip Buzz()
    {
        var b = Buffer(0.35f);
        Note(b, 0, 0.1f, 140, 0.4f, Voice.Square);
        Note(b, 0.13f, 0.12f, 120, 0.4f, Voice.Square);
        return Clip("ButtonInvalid", b);
    }

    /// <summary>A looped tune over a pulsing bass, one bass note a bar of four.</summary>
    private static AudioClip Track(string name, float beat, int[] tune, int[] bass)
    {
        // Here a bar is one pass through the whole tune. RaceA has 16 steps of 0.16 s, so two
        // passes last 5.12 s, with no spare time at the end to break the loop.
        int bars = 2;
        var b = Buffer(tune.Length * beat * bars);
        for (int bar = 0; bar < bars; bar++)
        {
            float at = bar * tune.Length * beat;
            // A 0 is a rest and stays one. In the second pass every fourth step goes up by 2, so
            // RaceA's 79 at step 3 becomes 81.
            for (int i = 0; i < tune.Length; i++)
                if (tune[i] > 0) Note(b, at + i * beat, beat * 0.8f, Hz(tune[i] + (bar == 1 && i % 4 == 3 ? 2 : 0)), 0.2f, Voice.Triangle);
            for (int i = 0; i < tune.Length; i++)
                Note(b, at + i * beat, beat * 0.5f, Hz(bass[i / 4 % bass.Length]), 0.22f, Voice.Square);
        }
        return Clip(name, b);
    }
}
