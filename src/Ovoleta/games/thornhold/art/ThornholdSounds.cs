/*
 * Synthesises the game's sound effects and music in code. Each clip sits in a Lazy field that runs
 * its recipe when the matching property is first read, then hands out that same clip to every
 * later caller. An unused sound therefore costs no synthesis.
 */
using Engine;
using static Ovoleta.Essentials.SoundSynth;
using static RazaridozeGame.TemplateSounds;

namespace ThornholdGame;

/// <summary>The lane shooter's clips, made once at first use: shots, pops, a bump, level-up, game over and the music loop.</summary>
public static class ThornholdSounds
{
    private static readonly Lazy<AudioClip> _shot = new(() => One("tng_shot", 0.1f, b => Note(b, 0, 0.06f, Hz(84), 0.35f, Voice.Square, slideTo: Hz(96))));
    /// <summary>
    /// The falling tone and the noise both start at 0, so they sound as one hit.
    /// </summary>
    private static readonly Lazy<AudioClip> _hit = new(() => One("tng_hit", 0.12f, b => { Note(b, 0, 0.05f, Hz(72), 0.45f, Voice.Triangle, slideTo: Hz(60)); Note(b, 0, 0.05f, 0, 0.15f, Voice.Noise); }));
    private static readonly Lazy<AudioClip> _miss = new(() => One("tng_miss", 0.1f, b => Note(b, 0, 0.05f, Hz(50), 0.3f, Voice.Sine, release: 0.05f)));
    /// <summary>
    /// The second bell starts at 0.06, before the first has run its 0.08, so the two run together.
    /// </summary>
    private static readonly Lazy<AudioClip> _pop = new(() => One("tng_pop", 0.25f, b => { Note(b, 0, 0.08f, Hz(79), 0.45f, Voice.Bell); Note(b, 0.06f, 0.1f, Hz(88), 0.35f, Voice.Bell); }));
    private static readonly Lazy<AudioClip> _bump = new(() => One("tng_bump", 0.3f, b => Note(b, 0, 0.2f, Hz(48), 0.6f, Voice.Triangle, slideTo: Hz(36))));
    /// <summary>
    /// Notes start at 0, 0.1, 0.2 and 0.3 and last 0.14 each, so neighbours overlap slightly and
    /// the last ends at 0.44, inside the 0.7 clip.
    /// </summary>
    private static readonly Lazy<AudioClip> _levelUp = new(() => One("tng_level_up", 0.7f, b => { int[] n = { 67, 72, 76, 79 }; for (int i = 0; i < n.Length; i++) Note(b, i * 0.1f, 0.14f, Hz(n[i]), 0.4f, Voice.Square); }));
    /// <summary>
    /// The same pattern falling and slower: the last note starts at 0.54 and ends at 0.74 of 1.0.
    /// </summary>
    private static readonly Lazy<AudioClip> _gameOver = new(() => One("tng_game_over", 1.0f, b => { int[] n = { 72, 67, 64, 60 }; for (int i = 0; i < n.Length; i++) Note(b, i * 0.18f, 0.2f, Hz(n[i]), 0.4f, Voice.Triangle); }));
    private static readonly Lazy<AudioClip> _music = new(MakeMusic);

    public static AudioClip Shot => _shot.Value;
    public static AudioClip Hit => _hit.Value;
    public static AudioClip Miss => _miss.Value;
    public static AudioClip Pop => _pop.Value;
    public static AudioClip Bump => _bump.Value;
    public static AudioClip LevelUp => _levelUp.Value;
    public static AudioClip GameOver => _gameOver.Value;
    public static AudioClip Music => _music.Value;

    private static AudioClip MakeMusic() => Loop("tng_music", new[] { 64, 67, 71, 67, 69, 72, 71, 67 }, 0.2f, new[] { 0, -3, 5, 0 }, 0.6f, 0.16f, Voice.Triangle);
}
