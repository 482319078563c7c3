/*
 * Synthesizes the game's audio clips in code and keeps them. Each fixed clip is a Lazy that
 * allocates a buffer in seconds, mixes notes into it at given start times and wraps it as a named
 * clip on the first read of its property; later reads return the same clip. SeasonMusic does the
 * same per season name, with a dictionary under a lock in place of the Lazy. A buffer has to be
 * long enough for its last note's start plus length.
 */
using Engine;
using Ovoleta.Essentials;
using static Ovoleta.Essentials.SoundSynth;

namespace Ovoleta.Games.Jamvale;

/// <summary>The game's sounds, synthesized once: engine start, motor, brake, horn and the music loop.</summary>
public static class JamvaleSounds
{
    /// <summary>
    /// Both voices slide upwards like an engine catching: the square rises an octave, from 70 to
    /// 140, with a quieter triangle above it.
    /// </summary>
    private static readonly Lazy<AudioClip> _start = new(() =>
    {
        var b = Buffer(0.45f);
        Note(b, 0, 0.35f, 70, 0.35f, Voice.Square, release: 0.08f, slideTo: 140);
        Note(b, 0, 0.3f, 140, 0.15f, Voice.Triangle, slideTo: 260);
        return Clip("jamvale_start", b);
    });

    private static readonly Lazy<AudioClip> _motor = new(() =>
    {
        var b = Buffer(0.5f);
        // Ten pulses of 0.04 s, one every 0.05 s, fill the 0.5 s buffer exactly, so the beat stays
        // even when the clip repeats.
        for (int i = 0; i < 10; i++) Note(b, i * 0.05f, 0.04f, 95, 0.25f, Voice.Square, attack: 0.004f, release: 0.01f);
        // At 190 Hz, 0.5 s holds 95 whole cycles, and release 0 leaves the end unfaded, so the hum
        // joins up with its own start.
        Note(b, 0, 0.5f, 190, 0.08f, Voice.Triangle, release: 0);
        var clip = Clip("jamvale_motor", b);
        return clip;
    });

    private static readonly Lazy<AudioClip> _brake = new(() =>
    {
        var b = Buffer(0.3f);
        Note(b, 0, 0.2f, 1400, 0.18f, Voice.Triangle, slideTo: 1100);
        Note(b, 0, 0.2f, 1900, 0.08f, Voice.Sine, slideTo: 1500);
        return Clip("jamvale_brake", b);
    });

    /// <summary>
    /// Two honks, each of two tones four semitones apart; the first ends at 0.12 s and the second
    /// starts at 0.18 s.
    /// </summary>
    private static readonly Lazy<AudioClip> _horn = new(() =>
    {
        var b = Buffer(0.42f);
        Note(b, 0, 0.12f, 440, 0.3f, Voice.Square, release: 0.03f);
        Note(b, 0, 0.12f, 554, 0.2f, Voice.Square, release: 0.03f);
        Note(b, 0.18f, 0.16f, 440, 0.3f, Voice.Square, release: 0.05f);
        Note(b, 0.18f, 0.16f, 554, 0.2f, Voice.Square, release: 0.05f);
        return Clip("jamvale_horn", b);
    });

    private static readonly Lazy<AudioClip> _music = new(() =>
    {
        // A bouncy loop in C: bass on the beats, a tune of eight bars above it.
        int[] tune = { 72, 76, 79, 76, 74, 77, 81, 77, 72, 76, 79, 84, 83, 79, 74, 71 };
        int[] bass = { 48, 53, 55, 48 };
        float beat = 0.25f;
        // 16 tune notes of two beats each at 0.25 s make 8 s.
        var b = Buffer(tune.Length * 2 * beat);
        for (int i = 0; i < tune.Length; i++) Note(b, i * 2 * beat, beat * 1.4f, Hz(tune[i]), 0.16f, Voice.Triangle);
        // The bass plays on each of the 32 beats and changes its note every 8 beats, which is
        // every 4 tune notes: beats 8 to 15 give index 1, note 53. The remainder wraps the bass
        // round if the tune grows longer.
        for (int i = 0; i < tune.Length * 2; i++) Note(b, i * beat, beat * 0.5f, Hz(bass[i / 8 % bass.Length]), 0.14f, Voice.Sine);
        return Clip("jamvale_music", b);
    });

    private static readonly Lazy<AudioClip> _babble = new(() =>
    {
        // The drivers chatter: short rising and falling syllables.
        var b = Buffer(2.4f);
        int[] notes = { 76, 79, 74, 81, 77, 72, 79, 76 };
        // Even syllables slide up 3 semitones and odd ones down 4; the last starts at 1.96 s and
        // ends at 2.08 s, inside the buffer.
        for (int i = 0; i < notes.Length; i++) Note(b, i * 0.28f, 0.12f, Hz(notes[i]), 0.12f, Voice.Sine, slideTo: Hz(notes[i] + (i % 2 == 0 ? 3 : -4)));
        return Clip("jamvale_babble", b);
    });

    private static readonly Lazy<AudioClip> _splash = new(() =>
    {
        var b = Buffer(0.5f);
        // The fixed seed gives the same noise each time the clip is made.
        var rng = new RandomSource(7);
        Note(b, 0, 0.35f, 1, 0.45f, Voice.Noise, release: 0.1f, random: rng);
        Note(b, 0.02f, 0.2f, 600, 0.12f, Voice.Sine, slideTo: 250);
        return Clip("jamvale_splash", b);
    });

    private static readonly Lazy<AudioClip> _snow = new(() =>
    {
        var b = Buffer(0.35f);
        Note(b, 0, 0.15f, 1, 0.5f, Voice.Noise, release: 0.1f, random: new RandomSource(11));
        Note(b, 0, 0.12f, 180, 0.25f, Voice.Sine, slideTo: 90);
        return Clip("jamvale_snow", b);
    });

    /// <summary>
    /// Clips by season name exactly as passed in; it is also the lock object for its own reads and
    /// writes.
    /// </summary>
    private static readonly Dictionary<string, AudioClip> _seasonMusic = new();

    /// <summary>The music loop of a season: the same bouncy tune, in the season's key and voice.</summary>
    public static AudioClip SeasonMusic(string season)
    {
        // The lock is held during synthesis too, so two callers asking for the same season don't
        // build it twice.
        lock (_seasonMusic)
        {
            if (_seasonMusic.TryGetValue(season, out var clip)) return clip;
            // Only these upper-case names match; any other name, "Winter" included, gets the
            // unshifted tune on the triangle voice, cached under its own key. Shifts are in
            // semitones, so AUTUMN turns 72 into 69.
            int shift = season switch { "AUTUMN" => -3, "WINTER" => 2, "SPRING" => 5, _ => 0 };
            var voice = season switch { "WINTER" => Voice.Bell, "AUTUMN" => Voice.Sine, _ => Voice.Triangle };
            // The same notes as in _music, so a change to the tune has to be made in both.
            int[] tune = { 72, 76, 79, 76, 74, 77, 81, 77, 72, 76, 79, 84, 83, 79, 74, 71 };
            int[] bass = { 48, 53, 55, 48 };
            // The slower autumn beat lengthens the loop from 8 s to 9.6 s, as the buffer and the
            // note times all derive from it.
            float beat = season == "AUTUMN" ? 0.3f : 0.25f;
            var b = Buffer(tune.Length * 2 * beat);
            for (int i = 0; i < tune.Length; i++) Note(b, i * 2 * beat, beat * 1.4f, Hz(tune[i] + shift), 0.16f, voice);
            for (int i = 0; i < tune.Length * 2; i++) Note(b, i * beat, beat * 0.5f, Hz(bass[i / 8 % bass.Length] + shift), 0.14f, Voice.Sine);
            return _seasonMusic[season] = Clip("jamvale_music_" + season.ToLowerInvariant(), b);
        }
    }

    /// <summary>
    /// Two bell notes, the second seven semitones higher and starting just as the first ends; the
    /// spare 0.12 s leaves room after it.
    /// </summary>
    private static readonly Lazy<AudioClip> _hint = new(() =>
    {
        var b = Buffer(0.4f);
        Note(b, 0, 0.1f, Hz(84), 0.3f, Voice.Bell);
        Note(b, 0.1f, 0.18f, Hz(91), 0.3f, Voice.Bell);
        return Clip("jamvale_hint", b);
    });

    public static AudioClip Hint => _hint.Value;
    public static AudioClip Babble => _babble.Value;
    public static AudioClip Splash => _splash.Value;
    public static AudioClip SnowImpact => _snow.Value;
    public static AudioClip EngineStart => _start.Value;
    public static AudioClip Motor => _motor.Value;
    public static AudioClip Brake => _brake.Value;
    public static AudioClip Horn => _horn.Value;
    public static AudioClip Music => _music.Value;
}
