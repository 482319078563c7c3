/*
 * Paints the level pages' pictures into an atlas of equal square cells and offers them, with
 * colours and a press sound, as one lazily built set. Paint picks the drawing for a picture and
 * places it around the cell's centre, composing it from Block, RoundButton and the shared shapes;
 * later layers cover earlier ones, so the order of the calls matters. Get turns a cell into a
 * sprite. The entry page borrows the sky colours and the round button from here.
 */
using System.Numerics;
using Engine;
using InApp_Vexlume;
using Ovoleta.Essentials;
using static Ovoleta.Essentials.SoundSynth;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>
/// The pictures of the falling-block game's level pages, in one atlas: glossy blocks with faces for the
/// levels (blue when played, a glowing yellow one for the next, grey stone with a padlock when locked),
/// gold stars, a card with a falling trio for the groups, lock and done badges, and round arrow, back and
/// home buttons. Each picture is a square cell, one world unit at scale 1.
/// </summary>
public static class VexlumeMenuArt
{
    /// <summary>
    /// Serves both as the cell's side in pixels and as the pixels per unit in Get, which is what
    /// makes a picture one unit wide. The drawings use fixed pixel sizes, so a new value would need
    /// them redrawn.
    /// </summary>
    public const int Cell = 256;
    private const int Columns = 4;

    public static readonly Color SkyTop = Color.Rgb(130, 100, 240);
    public static readonly Color SkyBottom = Color.Rgb(120, 220, 240);
    public static readonly Color Ink = VexlumePalette.Ink;
    public static readonly Color Gold = Color.Rgb(255, 210, 40);
    private static readonly Color Highlight = Color.white.WithAlpha(0.45f);

    private enum Pic { LevelPlayed, LevelNext, LevelLocked, Star, StarEmpty, LockBadge, DoneBadge, ArrowLeft, ArrowRight, Back, Home, Card }

    private static readonly PictureSheet<Pic> _sheet =
        new("vexlume_menu", Cell, Columns, (t, pic, centre) => Paint(t, pic, centre));

    /// <summary>
    /// The sound is synthesised when Set is first built; reading only a star sprite or a colour
    /// does not cost it.
    /// </summary>
    private static readonly Lazy<AudioClip> _click = new(() =>
    {
        var b = Buffer(0.12f);
        Note(b, 0, 0.05f, Hz(76), 0.45f, Voice.Square, release: 0.06f, slideTo: Hz(88));
        return Clip("vexlume_menu_click", b);
    });

    public static Texture Atlas => _sheet.Texture;

    /// <summary>The level selection's pictures, colours and press sound.</summary>
    public static LevelSelectionArt Set => _set.Value;

    /// <summary>
    /// GroupCard ignores its argument, so every group shows the same card.
    /// </summary>
    private static readonly Lazy<LevelSelectionArt> _set = new(() => new LevelSelectionArt
    {
        Star = Get(Pic.Star), StarEmpty = Get(Pic.StarEmpty), LevelLocked = Get(Pic.LevelLocked), LevelPlayed = Get(Pic.LevelPlayed),
        LevelNext = Get(Pic.LevelNext), LockBadge = Get(Pic.LockBadge), DoneBadge = Get(Pic.DoneBadge), ArrowLeft = Get(Pic.ArrowLeft),
        ArrowRight = Get(Pic.ArrowRight), Back = Get(Pic.Back), Home = Get(Pic.Home), GroupCard = _ => Get(Pic.Card),
        Ink = Ink, SkyTop = SkyTop, SkyBottom = SkyBottom, Click = _click.Value,
    });

    /// <summary>
    /// Gives the star to callers that need it alone, without building the whole set.
    /// </summary>
    public static Sprite Star => Get(Pic.Star);
    public static Sprite StarEmpty => Get(Pic.StarEmpty);

    private static Sprite Get(Pic pic) => _sheet.Sprite(pic, Cell);

    /// <summary>
    /// Nothing drawn here should reach further than 128 pixels from c, or it would leave its cell.
    /// </summary>
    private static void Paint(Texture t, Pic pic, Vector2 c)
    {
        var plain = VexlumePalette.Plain;
        switch (pic)
        {
            // The three level tiles are drawn without a face; the middle block of the group card
            // is the one that has it.
            case Pic.LevelPlayed: Block(t, c, 104, plain[0], face: false); break;
            case Pic.LevelNext:
                // The glow is painted first and its radius of 127 almost fills the cell, so about
                // 23 pixels show on each side of the block, whose half size is 104.
                Painter.FillCircle(t, c.X, c.Y, 127, Color.Rgb(255, 255, 170, 130));
                Block(t, c, 104, plain[6], face: false);
                break;
            case Pic.LevelLocked:
                Block(t, c, 104, VexlumePalette.Stone, face: false);
                MenuShapes.Padlock(t, c, 0.95f, Color.white.WithAlpha(0.95f), Ink);
                break;
            case Pic.Star: MenuShapes.RimmedStar(t, c, Gold, Color.Rgb(235, 130, 20)); break;
            case Pic.StarEmpty: MenuShapes.RimmedStar(t, c, Color.white.WithAlpha(0.55f), Color.Rgb(80, 70, 130, 160)); break;
            case Pic.LockBadge: MenuShapes.LockBadge(t, c, Color.Rgb(90, 80, 150), Ink); break;
            case Pic.DoneBadge: MenuShapes.DoneBadge(t, c, Color.Rgb(40, 185, 110)); break;
            // The icon is raised by 4 because RoundButton raises its disc by 4 above the shadow.
            case Pic.ArrowLeft: RoundButton(t, c, plain[3]); MenuShapes.Triangle(t, c + new Vector2(0, -4), pointsRight: false); break;
            case Pic.ArrowRight: RoundButton(t, c, plain[3]); MenuShapes.Triangle(t, c + new Vector2(0, -4), pointsRight: true); break;
            case Pic.Back:
                // The remainder of i by 2 picks the column and the quotient the row. The four
                // squares span -50 to 50 across and -54 to 46 down, so they too are centred on the
                // raised disc.
                RoundButton(t, c, plain[4]);
                // Four little blocks: the way back to all the groups.
                for (int i = 0; i < 4; i++) Painter.FillRoundedRect(t, c.X - 50 + i % 2 * 56, c.Y - 54 + i / 2 * 56, 44, 44, 10, Color.white);
                break;
            case Pic.Home:
                RoundButton(t, c, plain[1]);
                MenuShapes.House(t, c, plain[1]);
                break;
            case Pic.Card:
                // The shadow is the card's own shape moved down by 8; it ends 126 below the
                // centre, just inside the cell.
                Painter.FillRoundedRect(t, c.X - 120, c.Y - 112, 240, 238, 50, Color.Rgb(0, 0, 0, 45));
                Painter.FillRoundedRect(t, c.X - 120, c.Y - 120, 240, 238, 50, Color.white);
                // Inset by 12 on each side, which leaves an even white frame. The alpha is forced
                // to 1 so that the white beneath cannot tint the board colour. The trio's colour
                // index, i * 2 + 1, gives palette entries 1, 3 and 5.
                Painter.FillRoundedRect(t, c.X - 108, c.Y - 108, 216, 214, 42, VexlumePalette.Board.WithAlpha(1));
                // A trio on its way down, its three colours one above the other.
                for (int i = 0; i < 3; i++) Block(t, c + new Vector2(-60 + i * 60, -40 + (i == 1 ? -12 : 0)), 27, plain[(i * 2 + 1) % plain.Length], face: i == 1);
                Painter.FillRoundedRect(t, c.X - 68, c.Y + 34, 136, 60, 28, Color.white.WithAlpha(0.85f));
                break;
        }
    }

    /// <summary>A glossy rounded block of half size <paramref name="h"/>, with a face when it is a live one.</summary>
    private static void Block(Texture t, Vector2 c, float h, Color fill, bool face)
    {
        // Measures are fractions of h, so the same drawing serves the tiles at 104 and the card's
        // blocks at 27.
        float r = h * 0.3f;
        Painter.FillRoundedRect(t, c.X - h, c.Y - h + h * 0.08f, 2 * h, 2 * h, r, Color.Rgb(0, 0, 0, 50));
        Painter.FillRoundedRect(t, c.X - h, c.Y - h, 2 * h, 2 * h, r, VexlumePalette.Shade(fill, 0.72f));
        // Shifted upwards on the darker body: 0.1h of rim stays visible above and 0.24h below, as
        // if lit from the top.
        Painter.FillRoundedRect(t, c.X - h * 0.86f, c.Y - h * 0.9f, h * 1.72f, h * 1.66f, r * 0.8f, fill);
        Painter.FillRoundedRect(t, c.X - h * 0.66f, c.Y - h * 0.76f, h * 0.9f, h * 0.28f, h * 0.14f, Highlight);
        if (!face) return;
        Painter.FillCircle(t, c.X - h * 0.32f, c.Y - h * 0.05f, h * 0.13f, Ink);
        Painter.FillCircle(t, c.X + h * 0.32f, c.Y - h * 0.05f, h * 0.13f, Ink);
        // Both glints sit up and to the right of their eye's centre, as from one light, and stay
        // inside the eye's radius of 0.13h.
        Painter.FillCircle(t, c.X - h * 0.28f, c.Y - h * 0.09f, h * 0.05f, Color.white);
        Painter.FillCircle(t, c.X + h * 0.36f, c.Y - h * 0.09f, h * 0.05f, Color.white);
        var smile = new List<Vector2>();
        // Half an ellipse from right to left, closed by a straight upper edge; at h 27 it is about
        // 14 wide and 5.4 deep.
        for (int i = 0; i <= 10; i++)
        {
            float a = MathF.PI * i / 10;
            smile.Add(c + new Vector2(MathF.Cos(a) * h * 0.26f, h * 0.2f + MathF.Sin(a) * h * 0.2f));
        }
        Painter.Polygon(t, smile, Ink);
    }

    /// <summary>
    /// Draws the empty button only, so callers paint their icon afterwards.
    /// </summary>
    public static void RoundButton(Texture t, Vector2 c, Color fill)
    {
        Painter.FillCircle(t, c.X, c.Y + 4, 122, Color.Rgb(0, 0, 0, 50));
        Painter.FillCircle(t, c.X, c.Y - 4, 120, Color.white);
        // A radius 16 smaller than the white disc leaves that much white as a ring.
        Painter.FillCircle(t, c.X, c.Y - 4, 104, fill);
        Painter.FillRoundedRect(t, c.X - 58, c.Y - 88, 116, 36, 18, Highlight);
    }
}
