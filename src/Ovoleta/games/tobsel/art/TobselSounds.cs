using Engine;
using static Ovoleta.Essentials.SoundSynth;

namespace Ovoleta.Games.Racing.Tobsel;

/// <summary>
/// Tobsel's sounds, synthesized once: the pick-up chime, the round's start, the game-over tune, the car
/// crashes and the bomb blasts (two of each, drawn at random), the hero's puff and the music loop.
/// </summary>
public static class TobselSounds
{
    private static readonly int[] Tune = { 72, 76, 79, 76, 74, 77, 81, 77, 76, 79, 84, 79, 77, 74, 72, 0, 69, 72, 76, 72, 71, 74, 77, 74, 72, 76, 79, 76, 74, 71, 72, 0 };
    private static readonly int[] Bass = { 48, 53, 55, 48, 45, 50, 55, 48 };

    private static readonly Lazy<AudioClip> _pick = new(() => Notes("tobsel_pick", 0.07f, Voice.Bell, 84, 88, 91));
    private static readonly Lazy<AudioClip> _round = new(() => Notes("tobsel_round", 0.1f, Voice.Triangle, 72, 76, 79, 84));
    private static readonly Lazy<AudioClip> _over = new(() => Notes("tobsel_over", 0.24f, Voice.Triangle, 72, 67, 64, 60));
    private static readonly Lazy<AudioClip> _crashA = new(() => Crash("tobsel_crash_a", 140, 3));
    private static readonly Lazy<AudioClip> _crashB = new(() => Crash("tobsel_crash_b", 180, 5));
    private static readonly Lazy<AudioClip> _blastA = new(() => Blast("tobsel_blast_a", 80, 11));
    private static readonly Lazy<AudioClip> _blastB = new(() => Blast("tobsel_blast_b", 65, 13));
    private static readonly Lazy<AudioClip> _puff = new(() => Puff());
    private static readonly Lazy<AudioClip> _music = new(() => Music());

    public static AudioClip Pick => _pick.Value;
    public static AudioClip RoundStart => _round.Value;
    public static AudioClip GameOver => _over.Value;
    public static AudioClip[] Crashes => new[] { _crashA.Value, _crashB.Value };
    public static AudioClip[] Blasts => new[] { _blastA.Value, _blastB.Value };
    public static AudioClip HeroPuff => _puff.Value;
    public static AudioClip MusicLoop => _music.Value;

    private static AudioClip Notes(string name, float step, Voice voice, params int[] notes)
    {
        var b = Buffer(step * notes.Length + 0.5f);
        for (int i = 0; i < notes.Length; i++)
            Note(b, i * step, i == notes.Length - 1 ? step * 2.5f : step * 0.9f, Hz(notes[i]), 0.4f, voice);
        return Clip(name, b);
    }

    /// <summary>A bonk and a rattle: a falling low tone under a short noise.</summary>
    private static AudioClip Crash(string name, float hz, int seed)
    {
        var b = Buffer(0.5f);
        Note(b, 0, 0.18f, hz, 0.5f, Voice.Square, release: 0.12f, slideTo: hz * 0.5f);
        Note(b, 0, 0.25f, 1, 0.5f, Voice.Noise, release: 0.2f, random: new RandomSource(seed));
        return Clip(name, b);
    }

    /// <summary>A boom: a deep sliding sine and a long noise tail.</summary>
    private static AudioClip Blast(string name, float hz, int seed)
    {
        var b = Buffer(1.1f);
        Note(b, 0, 0.55f, hz, 0.7f, Voice.Sine, release: 0.45f, slideTo: hz * 0.4f);
        Note(b, 0, 0.45f, 1, 0.8f, Voice.Noise, release: 0.4f, random: new RandomSource(seed));
        return Clip(name, b);
    }

    private static AudioClip Puff()
    {
        var b = Buffer(0.9f);
        Note(b, 0, 0.35f, 600, 0.35f, Voice.Triangle, slideTo: 150);
        Note(b, 0.05f, 0.3f, 1, 0.6f, Voice.Noise, release: 0.3f, random: new RandomSource(17));
        return Clip("tobsel_puff", b);
    }

    /// <summary>A skipping tune over a plodding bass, looped while the game runs.</summary>
    private static AudioClip Music()
    {
        const float beat = 0.22f;
        var b = Buffer(Tune.Length * beat);
        for (int i = 0; i < Tune.Length; i++)
            if (Tune[i] > 0) Note(b, i * beat, beat * 0.75f, Hz(Tune[i]), 0.18f, Voice.Triangle);
        for (int i = 0; i < Tune.Length; i += 2)
            Note(b, i * beat, beat * 1.6f, Hz(Bass[i / 4 % Bass.Length]), 0.22f, Voice.Sine);
        return Clip("tobsel_music", b);
    }
}
