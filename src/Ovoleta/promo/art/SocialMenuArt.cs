/*
 * Paints the social-network menu and the icon that opens it, each on first read and then kept as
 * one shared texture. The menu's button faces come from the same rectangles that socialNetworks
 * tests for taps, doubled from units to pixels, so moving a button there moves its picture too.
 * The frame, panel and decorations around them use fixed pixel positions and do not follow. Each
 * symbol is drawn around the centre of the face painted just before it.
 */
using System.Numerics;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Promo;

/// <summary>
/// The social-network menu's picture and its icon. The menu is 514 by 260 pixels, so that its units
/// (half a pixel) hold the tap areas of <see cref="socialNetworks"/>: the three network buttons and
/// more apps in a square of four, the way back beside them, and a happy egg with hearts above it.
/// </summary>
public static class SocialMenuArt
{
    /// <summary>
    /// The menu's layout counts half a pixel of this picture as one unit, making it 257 by 130
    /// units. The icon must stay square, because its button is drawn with one size for both sides.
    /// </summary>
    public const int MenuWidth = 514, MenuHeight = 260, IconSize = 128;

    public static readonly Color FacebookBlue = Color.Rgb(70, 110, 210);
    public static readonly Color TwitterSky = Color.Rgb(40, 170, 245);
    public static readonly Color VideoRed = Color.Rgb(236, 64, 64);
    public static readonly Color Heart = Color.Rgb(255, 96, 140);

    private static readonly Lazy<Texture> _menu = new(MakeMenu);
    private static readonly Lazy<Texture> _icon = new(MakeIcon);

    public static Texture Menu => _menu.Value;
    public static Texture Icon => _icon.Value;

    /// <summary>
    /// Doubles position and size alike: the Facebook area (8, 7, 80, 56) becomes (16, 14, 160, 112)
    /// in pixels.
    /// </summary>
    private static Rect Pixels(Rect units) => new(units.x * 2, units.y * 2, units.width * 2, units.height * 2);

    private static Texture MakeMenu()
    {
        var t = new Texture(MenuWidth, MenuHeight, "social_menu");
        Painter.Fill(t, Color.clear);
        Painter.FillRoundedRect(t, 0, 0, t.width, t.height, 40, QuitMenuArt.Frame);
        // Insetting the panel by the frame's width on each side leaves the frame colour visible as
        // a border.
        Painter.FillRoundedRect(t, QuitMenuArt.FrameWidth, QuitMenuArt.FrameWidth, t.width - 2 * QuitMenuArt.FrameWidth, t.height - 2 * QuitMenuArt.FrameWidth, 34, QuitMenuArt.Panel);
        Painter.FillRoundedRect(t, 340, 16, 156, 110, 28, QuitMenuArt.Band);
        QuitMenuArt.Egg(t, 418, 74, 26, 34);
        HeartShape(t, new Vector2(366, 44), 12, Heart);
        HeartShape(t, new Vector2(470, 50), 10, Heart);
        Painter.Star(t, 372, 104, 10, 4, Color.white);
        Painter.Star(t, 466, 100, 10, 4, QuitMenuArt.StarYellow);

        // The argument is evaluated first, so Face paints the button before the letter goes on
        // top; the same holds for the four calls below.
        Letter(t, QuitMenuArt.Face(t, Pixels(socialNetworks.FacebookButton), FacebookBlue).center);
        Bird(t, QuitMenuArt.Face(t, Pixels(socialNetworks.TwitterButton), TwitterSky).center);
        Play(t, QuitMenuArt.Face(t, Pixels(socialNetworks.YoutubeButton), VideoRed).center);
        QuitMenuArt.AppGrid(t, QuitMenuArt.Face(t, Pixels(socialNetworks.MoreButton), QuitMenuArt.MoreViolet).center);
        QuitMenuArt.BackArrow(t, QuitMenuArt.Face(t, Pixels(socialNetworks.CancelButton), QuitMenuArt.CancelGreen).center);
        t.Apply();
        return t;
    }

    private static Texture MakeIcon()
    {
        var t = new Texture(IconSize, IconSize, "social_icon");
        Painter.Fill(t, Color.clear);
        // The dark disc sits 4 pixels lower than the white one and shows only as a shadow along
        // the bottom. Its lower edge, 68 + 60, just reaches the texture's 128.
        Painter.FillCircle(t, 64, 68, 60, Color.Lerp(FacebookBlue, Color.black, 0.3f));
        Painter.FillCircle(t, 64, 64, 60, Color.white);
        // A radius of 53 inside the white disc's 60 leaves a white ring 7 pixels wide.
        Painter.FillCircle(t, 64, 64, 53, TwitterSky);
        Painter.FillCircle(t, 64, 48, 40, Color.white.WithAlpha(0.18f));
        // A speech bubble with a heart in it.
        Painter.FillRoundedRect(t, 26, 30, 76, 54, 22, Color.white);
        // The tail begins at y 78, above the bubble's lower edge at 84, so no gap opens between
        // them.
        Painter.Polygon(t, new[] { new Vector2(40, 78), new Vector2(36, 100), new Vector2(60, 80) }, Color.white);
        HeartShape(t, new Vector2(64, 57), 15, Heart);
        t.Apply();
        return t;
    }

    /// <summary>
    /// Builds a heart from two discs and a triangle, all scaled by r, which is not the half width:
    /// the heart reaches about 1.15 r to each side and 1.2 r below c.
    /// </summary>
    private static void HeartShape(Texture t, Vector2 c, float r, Color colour)
    {
        // The discs' centres are 1.1 r apart and their radii add up to 1.2 r, so they overlap in
        // the middle. For r = 15 at (64, 57) they have radius 9 and centres at x 55.75 and 72.25.
        Painter.FillCircle(t, c.X - r * 0.55f, c.Y - r * 0.2f, r * 0.6f, colour);
        Painter.FillCircle(t, c.X + r * 0.55f, c.Y - r * 0.2f, r * 0.6f, colour);
        Painter.Polygon(t, new[] { new Vector2(c.X - r * 1.12f, c.Y + r * 0.05f), new Vector2(c.X + r * 1.12f, c.Y + r * 0.05f), new Vector2(c.X, c.Y + r * 1.2f) }, colour);
    }

    /// <summary>A bold lower-case f.</summary>
    private static void Letter(Texture t, Vector2 c)
    {
        Painter.FillRoundedRect(t, c.X - 6, c.Y - 22, 16, 58, 4, Color.white);
        // The hook's lower edge, 18 above the centre, overlaps the stem's top at 22 above, which
        // joins the two strokes.
        Painter.FillRoundedRect(t, c.X - 6, c.Y - 34, 36, 16, 8, Color.white);
        Painter.FillRoundedRect(t, c.X - 18, c.Y - 6, 40, 14, 4, Color.white);
    }

    /// <summary>A little round bird with a beak and a wing.</summary>
    private static void Bird(Texture t, Vector2 c)
    {
        Painter.FillCircle(t, c.X, c.Y + 4, 26, Color.white);
        Painter.FillCircle(t, c.X + 18, c.Y - 16, 14, Color.white);
        // The beak's base lies within the head disc, which ends at c.X + 32, so it must be painted
        // after the head to show whole.
        Painter.Polygon(t, new[] { new Vector2(c.X + 28, c.Y - 22), new Vector2(c.X + 46, c.Y - 16), new Vector2(c.X + 28, c.Y - 10) }, QuitMenuArt.StarYellow);
        Painter.FillCircle(t, c.X + 20, c.Y - 19, 3.5f, Color.Rgb(60, 50, 80));
        Painter.Polygon(t, new[] { new Vector2(c.X - 34, c.Y - 14), new Vector2(c.X - 2, c.Y - 2), new Vector2(c.X - 18, c.Y + 16) }, Color.Rgb(200, 235, 255));
    }

    /// <summary>A white play button.</summary>
    private static void Play(Texture t, Vector2 c)
    {
        Painter.FillRoundedRect(t, c.X - 34, c.Y - 24, 68, 48, 14, Color.white);
        // The triangle takes the button's own red and looks like a hole in the white plate; a new
        // face colour for this button has to be used here as well.
        Painter.Polygon(t, new[] { new Vector2(c.X - 10, c.Y - 14), new Vector2(c.X + 16, c.Y), new Vector2(c.X - 10, c.Y + 14) }, VideoRed);
    }
}
