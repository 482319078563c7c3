/*
 * Supplies the game's effects and its two music loops as synthesised clips. Each clip sits behind
 * a Lazy field, so the first read of its property runs the synthesis and later reads return the
 * same AudioClip. The fields are static, so the clips outlast a scene change.
 */
using Engine;
using static Ovoleta.Essentials.SoundSynth;
using static RazaridozeGame.TemplateSounds;

namespace Ovoleta.Games.Arcade.SpaceShooter;

/// <summary>The space shooter's clips, made once at first use.</summary>
public static class SpaceShooterSounds
{
    /// <summary>
    /// A Lazy built from a factory also keeps a failure: if the synthesis throws, later reads throw
    /// the same exception instead of trying again.
    /// </summary>
    private static readonly Lazy<AudioClip> _shot = new(() => One("vxn_shot", 0.08f, b => Note(b, 0, 0.05f, Hz(91), 0.25f, Voice.Square, slideTo: Hz(79))));
    /// <summary>
    /// Both notes are written into the same buffer from time 0, so the noise and the sliding
    /// triangle tone sound together.
    /// </summary>
    private static readonly Lazy<AudioClip> _break = new(() => One("vxn_break", 0.25f, b => { Note(b, 0, 0.2f, 0, 0.4f, Voice.Noise); Note(b, 0, 0.12f, Hz(50), 0.4f, Voice.Triangle, slideTo: Hz(38)); }));
    private static readonly Lazy<AudioClip> _explode = new(() => One("vxn_explode", 0.6f, b => { Note(b, 0, 0.5f, 0, 0.5f, Voice.Noise); Note(b, 0, 0.4f, Hz(45), 0.5f, Voice.Triangle, slideTo: Hz(30)); }));
    private static readonly Lazy<AudioClip> _click = new(() => One("vxn_click", 0.1f, b => Note(b, 0, 0.06f, Hz(79), 0.35f, Voice.Bell)));
    private static readonly Lazy<AudioClip> _pickup = new(() => One("vxn_pickup", 0.25f, b => { Note(b, 0, 0.08f, Hz(84), 0.4f, Voice.Bell); Note(b, 0.07f, 0.12f, Hz(91), 0.35f, Voice.Bell); }));
    private static readonly Lazy<AudioClip> _music1 = new(() => Loop("vxn_music_a", new[] { 57, 64, 60, 64, 62, 69, 65, 64 }, 0.18f, new[] { 0, -5, 3, -2 }, 0.6f, 0.14f, Voice.Triangle));
    private static readonly Lazy<AudioClip> _music2 = new(() => Loop("vxn_music_b", new[] { 69, 72, 76, 72, 74, 77, 76, 72 }, 0.15f, new[] { 0, 5, 0, 7 }, 0.6f, 0.14f, Voice.Square));
    /// <summary>
    /// The first read pays for the synthesis on the spot, so reading a property early moves that
    /// cost out of play.
    /// </summary>
    public static AudioClip Shot => _shot.Value;
    public static AudioClip Break => _break.Value;
    public static AudioClip Explode => _explode.Value;
    public static AudioClip Pickup => _pickup.Value;
    public static AudioClip Click => _click.Value;
    public static AudioClip MusicA => _music1.Value;
    public static AudioClip MusicB => _music2.Value;
}
