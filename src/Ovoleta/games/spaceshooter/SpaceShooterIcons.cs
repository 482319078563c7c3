/*
 * Paints six button textures and hands them out through static properties. Each sits in a Lazy, so
 * its drawing runs when the property is first read and later reads return the same shared texture.
 * Paint supplies the blank canvas and the drawing actions fill it, all in coordinates of a 256 by
 * 256 cell.
 */
using System.Numerics;
using Engine;
using Ovoleta.Essentials;

namespace Ovoleta.Games.Arcade.SpaceShooter;

/// <summary>The white icons of the game's round buttons, painted once at first use on 256-pixel cells.</summary>
public static class SpaceShooterIcons
{
    /// <summary>
    /// The middle of the cell; a change of the cell size in Paint would have to move this and the
    /// fixed coordinates below.
    /// </summary>
    private static readonly Vector2 C = new(128, 128);
    private static readonly Lazy<Texture> _music = new(() => Paint("vxn_icon_music", t => EntryPagePainter.MusicNote(t, C)));
    private static readonly Lazy<Texture> _sound = new(() => Paint("vxn_icon_sound", t => EntryPagePainter.Speaker(t, C, SpaceShooterPalette.ButtonDark)));
    /// <summary>
    /// The bars span 78 to 114 and 142 to 178, which leaves 78 free on either side and a gap of 28
    /// around the middle.
    /// </summary>
    private static readonly Lazy<Texture> _pause = new(() => Paint("vxn_icon_pause", t => { Painter.FillRoundedRect(t, 78, 60, 36, 136, 14, Color.white); Painter.FillRoundedRect(t, 142, 60, 36, 136, 14, Color.white); }));
    private static readonly Lazy<Texture> _play = new(() => Paint("vxn_icon_play", t => Painter.Polygon(t, new[] { new Vector2(90, 58), new Vector2(190, 128), new Vector2(90, 198) }, Color.white)));
    /// <summary>
    /// The second triangle is the first moved 64 to the right, so its base at 124 slightly overlaps
    /// the first one's tip at 130.
    /// </summary>
    private static readonly Lazy<Texture> _next = new(() => Paint("vxn_icon_next", t =>
    {
        Painter.Polygon(t, new[] { new Vector2(60, 68), new Vector2(130, 128), new Vector2(60, 188) }, Color.white);
        Painter.Polygon(t, new[] { new Vector2(124, 68), new Vector2(194, 128), new Vector2(124, 188) }, Color.white);
    }));
    private static readonly Lazy<Texture> _off = new(() => Paint("vxn_icon_off", t =>
    {
        // The wider dark line goes first so that it stays visible as an edge around the red one;
        // in reverse order it would cover it.
        Painter.Line(t, new Vector2(50, 50), new Vector2(206, 206), 34, Color.Rgb(60, 20, 60));
        Painter.Line(t, new Vector2(50, 50), new Vector2(206, 206), 22, Color.Rgb(255, 80, 90));
    }));

    public static Texture Music => _music.Value;
    public static Texture Sound => _sound.Value;
    public static Texture Pause => _pause.Value;
    public static Texture Play => _play.Value;
    public static Texture Next => _next.Value;
    public static Texture Off => _off.Value;

    private static Texture Paint(string name, Action<Texture> draw)
    {
        var t = new Texture(256, 256, name);
        // Clears the cell before drawing, since the icons paint only their own shapes; Apply
        // follows once all the pixels are set.
        Painter.Fill(t, Color.Rgb(0, 0, 0, 0));
        draw(t);
        t.Apply();
        return t;
    }
}
