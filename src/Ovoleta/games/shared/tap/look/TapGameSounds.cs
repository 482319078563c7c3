/*
 * Builds a tap game's play sounds from synthesised notes, once for each TCopy. Make creates a
 * buffer, lets a lambda write its notes into it and turns it into a named clip; Hz shifts the
 * pitches into the skin's key on the way. Most clips are Lazy and made when their property is
 * first read, but the combo tones and the calls are made when the type initialises.
 */
using Engine;
using Ovoleta.Essentials;
using static Ovoleta.Essentials.SoundSynth;

namespace Ovoleta.Games.Tap;

/// <summary>
/// A tap game's play sounds, made once on first use in the skin's key: the crack and pop of a tap, the bonk of
/// a lone tap, a rising combo tone per chain size, two win and two loss tunes, the figures' calls and hums, and
/// two soft explosions for the effects.
/// </summary>
public static class TapGameSounds<TCopy> where TCopy : ITapCopy<TCopy>
{
    /// <summary>
    /// This hides the Hz that the static using brings in, so the inner call must name SoundSynth;
    /// without it the method would call itself. Noise notes pass plain numbers instead and so are
    /// not shifted by the key.
    /// </summary>
    private static float Hz(int midi) => SoundSynth.Hz(TCopy.Look.Note(midi));

    private static string Name(string what) => TCopy.Look.Id + "_" + what;

    private static AudioClip Make(string what, float seconds, Action<float[]> notes)
    {
        var b = Buffer(seconds);
        notes(b);
        return Clip(Name(what), b);
    }

    private static readonly Lazy<AudioClip> _crack = new(() => Make("crack", 0.12f, b =>
        Note(b, 0, 0.03f, 3000, 0.25f, Voice.Noise, release: 0.05f, random: new RandomSource(11))));

    /// <summary>
    /// The tone slides from 76 to 88, an octave up.
    /// </summary>
    private static readonly Lazy<AudioClip> _pop = new(() => Make("pop", 0.2f, b =>
        Note(b, 0, 0.06f, Hz(76), 0.4f, Voice.Sine, release: 0.08f, slideTo: Hz(88))));

    private static readonly Lazy<AudioClip> _wrong = new(() => Make("wrong", 0.4f, b =>
    {
        Note(b, 0, 0.12f, Hz(55), 0.35f, Voice.Square, release: 0.06f);
        // The second tone is five semitones lower and starts at 0.15, after the first one's 0.12,
        // so two separate knocks are heard.
        Note(b, 0.15f, 0.15f, Hz(50), 0.35f, Voice.Square, release: 0.08f);
    }));

    /// <summary>
    /// There is no tone for 9, nor for anything below 3 or above 10: Combo throws for a key that is
    /// not in this list.
    /// </summary>
    private static readonly Dictionary<int, AudioClip> _combo = new[] { 3, 4, 5, 6, 7, 8, 10 }.ToDictionary(n => n, n =>
        Make("combo_" + n, 0.6f, b =>
        {
            // Three notes, each four semitones above the last. Row 3 plays 75, 79, 83 and row 10
            // plays 82, 86, 90, so a larger chain sounds higher.
            for (int i = 0; i < 3; i++) Note(b, i * 0.07f, 0.06f, Hz(72 + n + i * 4), 0.3f, Voice.Bell, release: 0.3f);
        }));

    private static readonly Lazy<AudioClip> _win1 = new(() => Make("win_1", 1.2f, b =>
    {
        int[] tune = { 72, 76, 79, 84 };
        // Index 3 is the tune's last note, which is held longer. A tune of another length needs
        // this index changed, and perhaps the clip's seconds too.
        for (int i = 0; i < tune.Length; i++) Note(b, i * 0.12f, i == 3 ? 0.5f : 0.1f, Hz(tune[i]), 0.3f, Voice.Triangle, release: 0.2f);
    }));

    private static readonly Lazy<AudioClip> _win2 = new(() => Make("win_2", 1.2f, b =>
    {
        int[] tune = { 79, 76, 79, 84, 88 };
        for (int i = 0; i < tune.Length; i++) Note(b, i * 0.1f, i == 4 ? 0.5f : 0.08f, Hz(tune[i]), 0.28f, Voice.Bell, release: 0.3f);
    }));

    private static readonly Lazy<AudioClip> _lost1 = new(() => Make("lost_1", 1.2f, b =>
    {
        Note(b, 0, 0.3f, Hz(67), 0.3f, Voice.Triangle, release: 0.1f, slideTo: Hz(63));
        Note(b, 0.35f, 0.5f, Hz(62), 0.3f, Voice.Triangle, release: 0.2f, slideTo: Hz(55));
    }));

    private static readonly Lazy<AudioClip> _lost2 = new(() => Make("lost_2", 1.2f, b =>
    {
        for (int i = 0; i < 3; i++) Note(b, i * 0.25f, 0.2f, Hz(64 - i * 3), 0.3f, Voice.Square, release: 0.1f);
    }));

    private static readonly AudioClip[] _calls = Enumerable.Range(0, 3).Select(i => Make("call_" + i, 0.6f, b =>
    {
        // Each call is the same up-and-down figure, five semitones above the one before: call 0
        // rises from 67 to 74, call 2 from 77 to 84.
        Note(b, 0, 0.12f, Hz(67 + i * 5), 0.3f, Voice.Triangle, release: 0.05f, slideTo: Hz(74 + i * 5));
        Note(b, 0.18f, 0.18f, Hz(74 + i * 5), 0.3f, Voice.Triangle, release: 0.1f, slideTo: Hz(69 + i * 5));
    })).ToArray();

    private static readonly Lazy<AudioClip> _hum = new(() => Make("hum", 2.4f, b =>
    {
        int[] tune = { 67, 71, 74, 71, 69, 72, 76, 72 };
        // Eight notes at steps of 0.3 take up exactly the 2.4 seconds of the clip, so the beat
        // holds when it is repeated.
        for (int i = 0; i < tune.Length; i++) Note(b, i * 0.3f, 0.2f, Hz(tune[i]), 0.12f, Voice.Sine, release: 0.08f);
    }));

    private static readonly Lazy<AudioClip> _boom1 = new(() => Make("boom_1", 0.5f, b =>
    {
        Note(b, 0, 0.1f, 800, 0.3f, Voice.Noise, release: 0.3f, random: new RandomSource(21));
        // A sine falling an octave lies under the noise and gives the burst its weight.
        Note(b, 0, 0.2f, Hz(48), 0.3f, Voice.Sine, release: 0.2f, slideTo: Hz(36));
    }));

    private static readonly Lazy<AudioClip> _boom2 = new(() => Make("boom_2", 0.5f, b =>
    {
        Note(b, 0, 0.08f, 1400, 0.25f, Voice.Noise, release: 0.25f, random: new RandomSource(22));
        Note(b, 0, 0.15f, Hz(55), 0.25f, Voice.Sine, release: 0.2f, slideTo: Hz(43));
    }));

    public static AudioClip Crack => _crack.Value;
    public static AudioClip Pop => _pop.Value;
    public static AudioClip Wrong => _wrong.Value;
    /// <summary>The combo tone of a points row (3, 4, 5, 6, 7, 8 or 10).</summary>
    public static AudioClip Combo(int rung) => _combo[rung];
    public static AudioClip Win1 => _win1.Value;
    public static AudioClip Win2 => _win2.Value;
    public static AudioClip Lost1 => _lost1.Value;
    public static AudioClip Lost2 => _lost2.Value;
    public static IReadOnlyList<AudioClip> Calls => _calls;
    public static AudioClip Hum => _hum.Value;
    public static AudioClip Boom1 => _boom1.Value;
    public static AudioClip Boom2 => _boom2.Value;
}
