/*
 * Paints the level pages' pictures in code and serves them as sprites of one shared sheet. A
 * sprite property goes through Get to the sheet, whose callback leads to Paint; Paint picks the
 * shapes for a Pic value and draws them back to front with the helpers below it. Set gathers the
 * sprites, colours and click sound into one object for the level selection builder. Shapes are
 * placed in pixels from the cell's top-left corner, with y growing downwards, and must stay inside
 * the cell because its neighbours share the texture.
 */
using System.Numerics;
using Engine;
using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// The pictures of the Pindora level pages, all in one atlas so that a page draws from one texture: candy
/// boxes for the levels (green when played, orange and glowing when next, lilac with a padlock when
/// locked), gold stars, a card per season for the groups, lock and done badges, and round arrow and back
/// buttons whose symbols a child who cannot read still knows. Each picture is a square cell, one world
/// unit at scale 1, so that an object's scale is both its size and its tap area.
/// </summary>
public static class PindoraMenuArt
{
    /// <summary>
    /// The painting code uses literal pixel positions such as 128 for the middle, so a new cell
    /// size means reworking those numbers too.
    /// </summary>
    public const int Cell = 256;
    private const int Columns = 4;

    public static readonly Color SkyTop = Color.Rgb(110, 190, 255);
    public static readonly Color SkyBottom = Color.Rgb(255, 236, 190);
    public static readonly Color Ink = Color.Rgb(70, 50, 110);
    public static readonly Color Played = Color.Rgb(72, 200, 120);
    public static readonly Color Next = Color.Rgb(255, 150, 40);
    public static readonly Color Locked = Color.Rgb(160, 150, 200);
    public static readonly Color Gold = Color.Rgb(255, 214, 50);
    public static readonly Color ArrowPink = Color.Rgb(255, 100, 160);
    public static readonly Color BackBlue = Color.Rgb(70, 140, 240);
    /// <summary>
    /// Translucent white laid over the fill, so one value gives a fitting gloss on any box or
    /// button colour.
    /// </summary>
    private static readonly Color Highlight = Color.white.WithAlpha(0.35f);

    /// <summary>
    /// A new picture needs a value here, a case in Paint and a property to read it; Paint has no
    /// default case, so a forgotten one draws nothing.
    /// </summary>
    private enum Pic { LevelPlayed, LevelNext, LevelLocked, Star, StarEmpty, LockBadge, DoneBadge, ArrowLeft, ArrowRight, Back, Summer, Autumn, Winter, Spring }

    /// <summary>
    /// The sheet reports a cell's centre while the shapes are measured from its corner, hence the
    /// shift by half a cell. The colours that Paint reads are declared above this field, so they
    /// are set before the sheet exists.
    /// </summary>
    private static readonly PictureSheet<Pic> _sheet =
        new("pindora_menu", Cell, Columns, (t, pic, centre) => Paint(t, pic, centre - new Vector2(Cell / 2f)));

    public static Texture Atlas => _sheet.Texture;
    public static Sprite LevelPlayed => Get(Pic.LevelPlayed);
    public static Sprite LevelNext => Get(Pic.LevelNext);
    public static Sprite LevelLocked => Get(Pic.LevelLocked);
    public static Sprite Star => Get(Pic.Star);
    public static Sprite StarEmpty => Get(Pic.StarEmpty);
    public static Sprite LockBadge => Get(Pic.LockBadge);
    public static Sprite DoneBadge => Get(Pic.DoneBadge);
    public static Sprite ArrowLeft => Get(Pic.ArrowLeft);
    public static Sprite ArrowRight => Get(Pic.ArrowRight);
    public static Sprite Back => Get(Pic.Back);

    /// <summary>The group card of a season; an unknown season gets the summer card.</summary>
    public static Sprite GroupCard(string season) => Get(season switch
    {
        "AUTUMN" => Pic.Autumn,
        "WINTER" => Pic.Winter,
        "SPRING" => Pic.Spring,
        _ => Pic.Summer,
    });

    /// <summary>The level selection's pictures, colours and press sound.</summary>
    public static LevelSelectionArt Set => _set.Value;

    /// <summary>
    /// Lazy, so the entry page's Home picture and the click sound are fetched only when Set is
    /// first read. GroupCard is passed as a function, so a season is matched to its card at the
    /// time of asking.
    /// </summary>
    private static readonly Lazy<LevelSelectionArt> _set = new(() => new LevelSelectionArt
    {
        Star = Star, StarEmpty = StarEmpty, LevelLocked = LevelLocked, LevelPlayed = LevelPlayed, LevelNext = LevelNext,
        LockBadge = LockBadge, DoneBadge = DoneBadge, ArrowLeft = ArrowLeft, ArrowRight = ArrowRight, Back = Back,
        Home = PindoraEntryArt.Home, GroupCard = GroupCard, Ink = Ink, SkyTop = SkyTop, SkyBottom = SkyBottom, Click = PindoraSounds.Click,
    });

    /// <summary>
    /// Passing the cell size as the scale is what makes a 256-pixel picture one world unit wide.
    /// </summary>
    private static Sprite Get(Pic pic) => _sheet.Sprite(pic, Cell);

    /// <summary>Paints one picture into its cell, whose top-left corner is <paramref name="o"/>.</summary>
    private static void Paint(Texture t, Pic pic, Vector2 o)
    {
        // The cell's middle, used by the shapes that are drawn around a centre; the others count
        // from the corner.
        var c = o + new Vector2(128, 128);
        switch (pic)
        {
            case Pic.LevelPlayed: CandyBox(t, o, Played, Color.Rgb(40, 150, 85)); break;
            case Pic.LevelNext:
                // The glow goes down first. Its radius of 126 shows 12 pixels beyond the middle of
                // each box side, while the box's corners cover it.
                Painter.FillCircle(t, o.X + 128, o.Y + 128, 126, Color.Rgb(255, 240, 120, 110));
                CandyBox(t, o, Next, Color.Rgb(225, 100, 20));
                break;
            case Pic.LevelLocked:
                CandyBox(t, o, Locked, Color.Rgb(125, 115, 170));
                MenuShapes.Padlock(t, c, 1f, Color.white.WithAlpha(0.9f), Ink);
                break;
            case Pic.Star: MenuShapes.RimmedStar(t, c, Gold, Color.Rgb(230, 140, 20)); break;
            case Pic.StarEmpty: MenuShapes.RimmedStar(t, c, Color.white.WithAlpha(0.5f), Color.Rgb(120, 110, 150, 150)); break;
            case Pic.LockBadge: MenuShapes.LockBadge(t, c, Color.Rgb(120, 100, 200), Ink); break;
            case Pic.DoneBadge: MenuShapes.DoneBadge(t, c, Color.Rgb(60, 190, 100)); break;
            // The arrow is centred at 124, not 128, to match the button's disc, which sits 4
            // pixels high to leave room for its shadow.
            case Pic.ArrowLeft: RoundButton(t, o, ArrowPink); MenuShapes.Triangle(t, o + new Vector2(128, 124), pointsRight: false); break;
            case Pic.ArrowRight: RoundButton(t, o, ArrowPink); MenuShapes.Triangle(t, o + new Vector2(128, 124), pointsRight: true); break;
            case Pic.Back:
                RoundButton(t, o, BackBlue);
                // Four white squares in two rows: i % 2 picks the column and i / 2 the row, so i =
                // 3 starts at 132, 132. Squares of 46 at steps of 56 leave gaps of 10.
                for (int i = 0; i < 4; i++)
                    Painter.FillRoundedRect(t, o.X + 76 + i % 2 * 56, o.Y + 76 + i / 2 * 56, 46, 46, 12, Color.white);
                break;
            case Pic.Summer: Card(t, o, Color.Rgb(255, 200, 60)); Sun(t, o + new Vector2(128, 100)); break;
            case Pic.Autumn: Card(t, o, Color.Rgb(250, 130, 60)); Leaf(t, o + new Vector2(128, 100)); break;
            case Pic.Winter: Card(t, o, Color.Rgb(120, 190, 250)); Snowflake(t, o + new Vector2(128, 100)); break;
            case Pic.Spring: Card(t, o, Color.Rgb(250, 140, 200)); Flower(t, o + new Vector2(128, 100)); break;
        }
    }

    private static void CandyBox(Texture t, Vector2 o, Color fill, Color rim)
    {
        // The rim is the larger shape beneath. The fill leaves 10 pixels of it at the top but 18
        // at the bottom, which reads as thickness.
        Painter.FillRoundedRect(t, o.X + 14, o.Y + 14, 228, 228, 56, rim);
        Painter.FillRoundedRect(t, o.X + 26, o.Y + 24, 204, 200, 46, fill);
        Painter.FillRoundedRect(t, o.X + 44, o.Y + 36, 168, 44, 22, Highlight);
    }

    private static void RoundButton(Texture t, Vector2 o, Color fill)
    {
        // The shadow's centre lies 8 pixels below the disc's, so it shows along the lower edge and
        // ends at 254, just inside the cell. The discs of 120 and 104 leave a white ring of 16.
        Painter.FillCircle(t, o.X + 128, o.Y + 132, 122, Color.Rgb(0, 0, 0, 50));
        Painter.FillCircle(t, o.X + 128, o.Y + 124, 120, Color.white);
        Painter.FillCircle(t, o.X + 128, o.Y + 124, 104, fill);
        Painter.FillRoundedRect(t, o.X + 70, o.Y + 40, 116, 36, 18, Highlight);
    }

    private static void Card(Texture t, Vector2 o, Color fill)
    {
        // Shadow, white border, coloured face, then a pale strip from 162 to 222. The season's
        // picture is painted after the card, centred at 100, above that strip.
        Painter.FillRoundedRect(t, o.X + 8, o.Y + 14, 240, 238, 52, Color.Rgb(0, 0, 0, 45));
        Painter.FillRoundedRect(t, o.X + 8, o.Y + 6, 240, 238, 52, Color.white);
        Painter.FillRoundedRect(t, o.X + 20, o.Y + 18, 216, 214, 42, fill);
        Painter.FillRoundedRect(t, o.X + 60, o.Y + 162, 136, 60, 28, Color.white.WithAlpha(0.75f));
    }

    private static void Sun(Texture t, Vector2 c)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            Painter.Line(t, c + d * 44, c + d * 66, 12, Color.Rgb(255, 250, 200));
        }
        Painter.FillCircle(t, c.X, c.Y, 38, Color.Rgb(255, 250, 200));
        Painter.FillCircle(t, c.X, c.Y, 30, Color.Rgb(255, 170, 30));
    }

    private static void Leaf(Texture t, Vector2 c)
    {
        // A pointed leaf: two arcs between its tips, turned to lie slanted.
        var pts = new List<Vector2>();
        var turn = Matrix3x2.CreateRotation(0.6f);
        // One side runs from tip to tip with k from -1 to 1 and the other runs back, so the points
        // go round the outline without crossing. The half-width 42 * (1 - k * k) is 0 at the tips
        // and 42 at k = 0.
        for (int side = 1; side >= -1; side -= 2)
            for (int i = 0; i <= 16; i++)
            {
                float k = side > 0 ? -1 + i / 8f : 1 - i / 8f;
                pts.Add(c + Vector2.Transform(new Vector2(side * 42 * (1 - k * k), 64 * k), turn));
            }
        Painter.Polygon(t, pts, Color.Rgb(205, 70, 30));
        // The vein starts at 74, 10 pixels past the tip at 64, and so doubles as the stalk.
        Painter.Line(t, c + Vector2.Transform(new Vector2(0, 74), turn), c + Vector2.Transform(new Vector2(0, -50), turn), 7, Color.Rgb(255, 220, 150));
    }

    private static void Snowflake(Texture t, Vector2 c)
    {
        var white = Color.white;
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The arm's direction turned a quarter. Going 14 forward and 14 aside makes the side
            // twigs branch off at 45 degrees.
            var n = new Vector2(-d.Y, d.X);
            Painter.Line(t, c, c + d * 62, 11, white);
            Painter.Line(t, c + d * 38, c + d * 52 + n * 14, 8, white);
            Painter.Line(t, c + d * 38, c + d * 52 - n * 14, 8, white);
        }
        Painter.FillCircle(t, c.X, c.Y, 12, white);
    }

    private static void Flower(Texture t, Vector2 c)
    {
        for (int i = 0; i < 5; i++)
        {
            // Starting a quarter turn back puts the first petal straight up, since y grows
            // downwards.
            float a = i * MathF.PI * 2 / 5 - MathF.PI / 2;
            Painter.FillCircle(t, c.X + MathF.Cos(a) * 34, c.Y + MathF.Sin(a) * 34, 26, Color.white);
        }
        Painter.FillCircle(t, c.X, c.Y, 24, Color.Rgb(255, 210, 60));
    }
}
