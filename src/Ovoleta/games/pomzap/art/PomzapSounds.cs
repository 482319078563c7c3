/*
 * Builds the game's clips from synthesized notes and keeps them for reuse. Each property reads a
 * Lazy field, so a clip is made on its first read and the same one is returned from then on.
 * Effects go through Make, which creates a buffer, lets a callback write notes into it and wraps
 * it as a clip; Music does the same for a loop worked out from a tempo and a list of note numbers.
 */
using Engine;
using Ovoleta.Essentials;
using static Ovoleta.Essentials.SoundSynth;

namespace Ovoleta.Games.Pomzap;

/// <summary>
/// The board's sounds, synthesized once: a soft tick as a chip lands, a juicy pop as it is crushed, the
/// knock, rustle, snap and squelch of the blockers and jelly, the bombs' sounds, and two music loops,
/// a calm one for the menu and a bouncy one for the board.
/// </summary>
public static class PomzapSounds
{
    /// <summary>
    /// Start, length and release have to fit the buffer: here 0 + 0.03 + 0.04 = 0.07 of 0.08
    /// seconds. The other clips keep to the same rule, so lengthening a note may mean a longer
    /// buffer.
    /// </summary>
    private static readonly Lazy<AudioClip> _hit = new(() => Make("pomzap_hit", 0.08f, b => Note(b, 0, 0.03f, 520, 0.35f, Voice.Sine, release: 0.04f, slideTo: 380)));
    private static readonly Lazy<AudioClip> _crush = new(() => Make("pomzap_crush", 0.2f, b =>
    {
        Note(b, 0, 0.06f, 700, 0.5f, Voice.Sine, release: 0.06f, slideTo: 1300);
        Note(b, 0.03f, 0.05f, 1400, 0.25f, Voice.Triangle, release: 0.06f);
    }));
    private static readonly Lazy<AudioClip> _block = new(() => Make("pomzap_block", 0.22f, b =>
    {
        Note(b, 0, 0.05f, 180, 0.6f, Voice.Triangle, release: 0.1f, slideTo: 120);
        // Noise has no pitch, hence the 0. The fixed seed makes the knock the same on every run.
        Note(b, 0, 0.03f, 0, 0.35f, Voice.Noise, release: 0.05f, random: new RandomSource(3));
    }));
    private static readonly Lazy<AudioClip> _weed = new(() => Make("pomzap_weed", 0.3f, b => Note(b, 0, 0.2f, 0, 0.4f, Voice.Noise, attack: 0.04f, release: 0.08f, random: new RandomSource(5))));
    private static readonly Lazy<AudioClip> _branch = new(() => Make("pomzap_branch", 0.2f, b =>
    {
        Note(b, 0, 0.02f, 0, 0.6f, Voice.Noise, release: 0.03f, random: new RandomSource(7));
        Note(b, 0.01f, 0.04f, 900, 0.3f, Voice.Square, release: 0.05f, slideTo: 400);
    }));
    private static readonly Lazy<AudioClip> _jelly = new(() => Make("pomzap_jelly", 0.3f, b => Note(b, 0, 0.16f, 260, 0.45f, Voice.Sine, attack: 0.02f, release: 0.1f, slideTo: 520)));
    private static readonly Lazy<AudioClip> _bombCrush = new(() => Make("pomzap_boom", 0.5f, b =>
    {
        Note(b, 0, 0.25f, 0, 0.6f, Voice.Noise, release: 0.2f, random: new RandomSource(11));
        Note(b, 0, 0.2f, 120, 0.5f, Voice.Sine, release: 0.2f, slideTo: 50);
    }));
    private static readonly Lazy<AudioClip> _createBomb = new(() => Make("pomzap_create", 0.4f, b =>
    {
        // Four rising notes, 76, 80, 84 and 88, start 0.06 seconds apart. Each lasts longer than
        // that, so they overlap into a chord; the last is over by 0.36 of 0.4 seconds.
        for (int i = 0; i < 4; i++) Note(b, i * 0.06f, 0.08f, Hz(76 + i * 4), 0.3f, Voice.Bell, release: 0.1f);
    }));
    private static readonly Lazy<AudioClip> _swapOk = new(() => Make("pomzap_swap", 0.2f, b => Note(b, 0, 0.1f, 500, 0.35f, Voice.Triangle, release: 0.05f, slideTo: 800)));
    private static readonly Lazy<AudioClip> _swapNo = new(() => Make("pomzap_swap_no", 0.3f, b =>
    {
        Note(b, 0, 0.08f, 300, 0.35f, Voice.Square, release: 0.04f);
        Note(b, 0.12f, 0.1f, 240, 0.35f, Voice.Square, release: 0.05f);
    }));
    private static readonly Lazy<AudioClip> _tick = new(() => Make("pomzap_tick", 0.15f, b => Note(b, 0, 0.05f, 1200, 0.35f, Voice.Bell, release: 0.08f)));
    private static readonly Lazy<AudioClip> _win = new(() => Make("pomzap_win", 1.2f, b =>
    {
        int[] tune = { 72, 76, 79, 84, 79, 84 };
        // The last note is held for 0.4 seconds instead of 0.1. It starts at 0.6 and with its
        // release ends at 1.15, just within the 1.2 seconds.
        for (int i = 0; i < tune.Length; i++) Note(b, i * 0.12f, i == tune.Length - 1 ? 0.4f : 0.1f, Hz(tune[i]), 0.35f, Voice.Triangle, release: 0.15f);
    }));
    private static readonly Lazy<AudioClip> _lose = new(() => Make("pomzap_lose", 1.2f, b =>
    {
        int[] tune = { 67, 65, 63, 60 };
        for (int i = 0; i < tune.Length; i++) Note(b, i * 0.22f, 0.18f, Hz(tune[i]), 0.35f, Voice.Sine, release: 0.15f);
    }));
    private static readonly Lazy<AudioClip> _buy = new(() => Make("pomzap_buy", 0.4f, b =>
    {
        Note(b, 0, 0.08f, Hz(84), 0.3f, Voice.Bell, release: 0.2f);
        Note(b, 0.08f, 0.08f, Hz(88), 0.3f, Voice.Bell, release: 0.2f);
    }));
    /// <summary>
    /// At 96 beats a minute an eighth is 0.3125 seconds, so these 8 notes loop every 2.5 seconds.
    /// </summary>
    private static readonly Lazy<AudioClip> _menu = new(() => Music("pomzap_menu", 96, new[] { 60, 64, 67, 72, 69, 65, 62, 67 }, Voice.Triangle, 0.22f));
    /// <summary>
    /// Sixteen notes at 132 beats a minute last about 3.64 seconds.
    /// </summary>
    private static readonly Lazy<AudioClip> _field = new(() => Music("pomzap_field", 132, new[] { 67, 71, 74, 72, 71, 67, 69, 71, 72, 76, 74, 71, 69, 67, 66, 67 }, Voice.Square, 0.12f));

    public static AudioClip ChipHit => _hit.Value;
    public static AudioClip ChipCrush => _crush.Value;
    public static AudioClip BlockCrush => _block.Value;
    public static AudioClip WeedCrush => _weed.Value;
    public static AudioClip BranchCrush => _branch.Value;
    public static AudioClip JellyCrush => _jelly.Value;
    public static AudioClip BombCrush => _bombCrush.Value;
    public static AudioClip CreateBomb => _createBomb.Value;
    public static AudioClip SwapSuccess => _swapOk.Value;
    public static AudioClip SwapFailed => _swapNo.Value;
    public static AudioClip TimeWarning => _tick.Value;
    public static AudioClip Win => _win.Value;
    public static AudioClip Lose => _lose.Value;
    public static AudioClip Buy => _buy.Value;
    public static AudioClip MenuMusic => _menu.Value;
    public static AudioClip FieldMusic => _field.Value;

    /// <summary>
    /// The callback must write before the buffer is wrapped as a clip, and it gets no length check
    /// from here.
    /// </summary>
    private static AudioClip Make(string name, float seconds, Action<float[]> paint)
    {
        var b = Buffer(seconds);
        paint(b);
        return Clip(name, b);
    }

    /// <summary>A loop of eighth notes over a bass of the bar's first note, two bars long.</summary>
    private static AudioClip Music(string name, int bpm, int[] tune, Voice voice, float volume)
    {
        // A beat is 60 / bpm seconds and an eighth is half of that.
        float eighth = 30f / bpm;
        var b = Buffer(eighth * tune.Length);
        for (int i = 0; i < tune.Length; i++)
        {
            // Length and release, 0.8 and 0.2, add up to one eighth: each note is gone as the next
            // begins, and the last one ends with the buffer, so the loop's seam cuts nothing off.
            Note(b, i * eighth, eighth * 0.8f, Hz(tune[i]), volume, voice, release: eighth * 0.2f);
            // One bass note to every four eighths, 24 note numbers lower and 1.4 times as loud. It
            // lasts 3.9 eighths, so it ends before the next. Tunes should have a multiple of four
            // notes, or the last bass would outlast the buffer.
            if (i % 4 == 0) Note(b, i * eighth, eighth * 3.5f, Hz(tune[i] - 24), volume * 1.4f, Voice.Sine, release: eighth * 0.4f);
        }
        return Clip(name, b);
    }
}
