/*
 * Builds the circuit's sound clips from synthesized notes and keeps one shared copy of each.
 * Reading a property runs its Lazy factory the first time and returns the stored clip afterwards.
 * Most factories size a buffer in seconds, write notes into it with SoundSynth and wrap it as a
 * clip; EngineLoop instead computes its samples directly.
 */
using Engine;
using Ovoleta.Essentials;
using static Ovoleta.Essentials.SoundSynth;

namespace CarRace;

/// <summary>
/// The circuit's sounds, synthesized once: the engine's hum (its pitch follows the speed), the countdown
/// beeps and the start tone, the win and lose jingles, the boost, spin and jump, the bomb and the music.
/// </summary>
public static class KartSounds
{
    /// <summary>
    /// One entry per beat, 32 in all, against 8 bass entries that last four beats each, so both
    /// lines end together. At 0.25 s a beat the loop lasts 8 s.
    /// </summary>
    private static readonly int[] MusicNotes = { 72, 74, 76, 79, 76, 74, 72, 67, 69, 72, 74, 76, 74, 72, 69, 67, 72, 76, 79, 81, 79, 76, 74, 72, 74, 72, 69, 71, 72, 0, 72, 0 };
    private static readonly int[] MusicBass = { 48, 55, 45, 52, 41, 48, 43, 50 };
    private static readonly Lazy<AudioClip> _engine = new(() => EngineLoop("kart_engine", 90));
    private static readonly Lazy<AudioClip> _beep = new(() => Tone("kart_beep", 660, 0.18f, Voice.Square));
    private static readonly Lazy<AudioClip> _go = new(() => Tone("kart_go", 990, 0.5f, Voice.Square));
    private static readonly Lazy<AudioClip> _win = new(() => Melody("kart_win", 0.12f, 72, 76, 79, 84, 79, 84));
    private static readonly Lazy<AudioClip> _lose = new(() => Melody("kart_lose", 0.22f, 67, 66, 65, 60));
    private static readonly Lazy<AudioClip> _boost = new(() => Slide("kart_boost", 300, 1200, 0.45f, Voice.Triangle));
    private static readonly Lazy<AudioClip> _spin = new(() => Wobble("kart_spin"));
    private static readonly Lazy<AudioClip> _jump = new(() => Slide("kart_jump", 220, 880, 0.3f, Voice.Sine));
    private static readonly Lazy<AudioClip> _bomb = new(Bomb);
    private static readonly Lazy<AudioClip> _music = new(() => Tune("kart_music", 0.25f, MusicNotes, MusicBass));

    public static AudioClip EngineHum => _engine.Value;
    public static AudioClip Beep => _beep.Value;
    public static AudioClip Go => _go.Value;
    public static AudioClip Win => _win.Value;
    public static AudioClip Lose => _lose.Value;
    public static AudioClip Boost => _boost.Value;
    public static AudioClip SpinOut => _spin.Value;
    public static AudioClip JumpUp => _jump.Value;
    public static AudioClip Bang => _bomb.Value;
    public static AudioClip MusicLoop => _music.Value;

    private static AudioClip Tone(string name, float hz, float length, Voice voice)
    {
        // The extra 0.1 s leaves room after the note before the clip ends.
        var b = Buffer(length + 0.1f);
        Note(b, 0, length, hz, 0.5f, voice);
        return Clip(name, b);
    }

    private static AudioClip Slide(string name, float from, float to, float length, Voice voice)
    {
        var b = Buffer(length + 0.1f);
        Note(b, 0, length, from, 0.5f, voice, slideTo: to);
        return Clip(name, b);
    }

    private static AudioClip Melody(string name, float step, params int[] notes)
    {
        // The last note is held for three steps and so ends two steps after step * notes.Length.
        // The added 0.6 s covers this for steps up to 0.3; the lose jingle, at 0.22, ends at 1.32
        // s of 1.48.
        var b = Buffer(step * notes.Length + 0.6f);
        for (int i = 0; i < notes.Length; i++)
            Note(b, i * step, i == notes.Length - 1 ? step * 3 : step * 0.9f, Hz(notes[i]), 0.4f, Voice.Triangle);
        return Clip(name, b);
    }

    private static AudioClip Wobble(string name)
    {
        var b = Buffer(0.9f);
        // Two pitches alternate every 0.13 s with a 0.03 s gap between them; the sixth note ends
        // at 0.75 s, within the buffer's 0.9.
        for (int i = 0; i < 6; i++) Note(b, i * 0.13f, 0.1f, i % 2 == 0 ? 520 : 390, 0.35f, Voice.Triangle);
        return Clip(name, b);
    }

    /// <summary>A low buzz of whole cycles, so that the loop joins without a click.</summary>
    internal static AudioClip EngineLoop(string name, float hz)
    {
        int cycles = 45;
        // At 90 Hz the 45 cycles last half a second. The cast drops any part of a sample, so a
        // pitch that does not divide evenly ends slightly short of a whole cycle.
        var b = new float[(int)(cycles * Rate / hz)];
        for (int i = 0; i < b.Length; i++)
        {
            // Position counted in cycles, so its fraction is the place within the current one.
            double p = i * hz / Rate;
            double frac = p - Math.Floor(p);
            // A sawtooth plus sines at two and three times its pitch, which also finish whole
            // cycles at the loop's end. The weights add up to 0.6, so samples stay within -1 to 1.
            b[i] = (float)(0.3 * (2 * frac - 1) + 0.2 * Math.Sin(p * 2 * Math.PI * 2) + 0.1 * Math.Sin(p * 2 * Math.PI * 3));
        }
        return new AudioClip(name, b, Rate);
    }

    private static AudioClip Bomb()
    {
        var b = Buffer(1.2f);
        // A tone falling from 90 to 35 Hz and a shorter noise both start at 0, giving the bang its
        // boom and its crack.
        Note(b, 0, 0.6f, 90, 0.6f, Voice.Sine, release: 0.5f, slideTo: 35);
        var random = new RandomSource(7);
        Note(b, 0, 0.4f, 1, 0.7f, Voice.Noise, release: 0.4f, random: random);
        return Clip("kart_bomb", b);
    }

    /// <summary>A bouncy eight-bar tune over a walking bass, looped during the race.</summary>
    /// <summary>A tune in notes (0 rests) over a bass line, one bass note every four beats.</summary>
    internal static AudioClip Tune(string name, float beat, int[] tune, int[] bass)
    {
        // No tail is added, unlike the other clips, so that the loop restarts on the beat.
        var b = Buffer(tune.Length * beat);
        for (int i = 0; i < tune.Length; i++)
            if (tune[i] > 0) Note(b, i * beat, beat * 0.8f, Hz(tune[i]), 0.22f, Voice.Triangle);
        // Each bass entry sounds twice, two beats apart: i = 0 and 2 use bass[0], 4 and 6 use
        // bass[1]. The remainder starts the bass line again if the tune is longer.
        for (int i = 0; i < tune.Length; i += 2)
            Note(b, i * beat, beat * 1.6f, Hz(bass[i / 4 % bass.Length]), 0.25f, Voice.Sine);
        return Clip(name, b);
    }
}
