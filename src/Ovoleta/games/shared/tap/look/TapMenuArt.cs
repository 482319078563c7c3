using System.Numerics;
using Engine;
using Ovoleta.Essentials;

namespace Ovoleta.Games.Tap;

/// <summary>
/// The pictures of a tap game's level pages, all in one atlas so that a page draws from one texture: round
/// jelly drops for the levels (raspberry when played, lime and glowing when next, frosted with a padlock when
/// locked), gold stars, a jelly card with a smiling face per season for the groups, lock and done badges,
/// and round arrow, back and home buttons whose symbols a child who cannot read still knows. Each picture
/// is a square cell, one world unit at scale 1.
/// </summary>
public static class TapMenuArt<TCopy> where TCopy : ITapCopy<TCopy>
{
    public const int Cell = 256;
    private const int Columns = 4;

    public static readonly Color SkyTop = TCopy.Look.Rgb(90, 215, 200);
    public static readonly Color SkyBottom = TCopy.Look.Rgb(255, 244, 205);
    public static readonly Color Ink = TCopy.Look.Rgb(40, 70, 90);
    public static readonly Color Played = TCopy.Look.Rgb(240, 70, 130);
    public static readonly Color Next = TCopy.Look.Rgb(150, 220, 40);
    public static readonly Color Locked = TCopy.Look.Rgb(180, 200, 215);
    public static readonly Color Gold = TCopy.Look.Rgb(255, 210, 40);
    public static readonly Color ArrowViolet = TCopy.Look.Rgb(140, 90, 230);
    public static readonly Color BackCoral = TCopy.Look.Rgb(255, 120, 90);
    public static readonly Color HomeTeal = TCopy.Look.Rgb(30, 170, 160);
    private static readonly Color Highlight = Color.white.WithAlpha(0.4f);

    private enum Pic { LevelPlayed, LevelNext, LevelLocked, Star, StarEmpty, LockBadge, DoneBadge, ArrowLeft, ArrowRight, Back, Home, Summer, Autumn, Winter, Spring }

    private static readonly PictureSheet<Pic> _sheet =
        new(TCopy.Look.Id + "_menu", Cell, Columns, (t, pic, centre) => Paint(t, pic, centre - new Vector2(Cell / 2f)));

    public static Texture Atlas => _sheet.Texture;

    /// <summary>The level selection's pictures, colours and press sound.</summary>
    public static LevelSelectionArt Set => _set.Value;

    private static readonly Lazy<LevelSelectionArt> _set = new(() => new LevelSelectionArt
    {
        Star = Get(Pic.Star), StarEmpty = Get(Pic.StarEmpty), LevelLocked = Get(Pic.LevelLocked), LevelPlayed = Get(Pic.LevelPlayed),
        LevelNext = Get(Pic.LevelNext), LockBadge = Get(Pic.LockBadge), DoneBadge = Get(Pic.DoneBadge), ArrowLeft = Get(Pic.ArrowLeft),
        ArrowRight = Get(Pic.ArrowRight), Back = Get(Pic.Back), Home = Get(Pic.Home), GroupCard = GroupCard,
        Ink = Ink, SkyTop = SkyTop, SkyBottom = SkyBottom, Click = TapSounds<TCopy>.Click,
    });

    /// <summary>The group card of a season; an unknown season gets the summer card.</summary>
    public static Sprite GroupCard(string season) => Get(season switch
    {
        "AUTUMN" => Pic.Autumn,
        "WINTER" => Pic.Winter,
        "SPRING" => Pic.Spring,
        _ => Pic.Summer,
    });

    private static Sprite Get(Pic pic) => _sheet.Sprite(pic, Cell);

    /// <summary>Paints one picture into its cell, whose top-left corner is <paramref name="o"/>.</summary>
    private static void Paint(Texture t, Pic pic, Vector2 o)
    {
        var c = o + new Vector2(128, 128);
        switch (pic)
        {
            case Pic.LevelPlayed: Drop(t, c, Played, TCopy.Look.Rgb(180, 30, 90)); break;
            case Pic.LevelNext:
                Painter.FillCircle(t, c.X, c.Y, 127, TCopy.Look.Rgb(255, 255, 150, 120));
                Drop(t, c, Next, TCopy.Look.Rgb(90, 160, 20));
                break;
            case Pic.LevelLocked:
                Drop(t, c, Locked, TCopy.Look.Rgb(130, 150, 170));
                MenuShapes.Padlock(t, c, 0.95f, Color.white.WithAlpha(0.95f), Ink);
                break;
            case Pic.Star: MenuShapes.RimmedStar(t, c, Gold, TCopy.Look.Rgb(235, 130, 20)); break;
            case Pic.StarEmpty: MenuShapes.RimmedStar(t, c, Color.white.WithAlpha(0.55f), TCopy.Look.Rgb(90, 120, 140, 150)); break;
            case Pic.LockBadge: MenuShapes.LockBadge(t, c, TCopy.Look.Rgb(90, 110, 150), Ink); break;
            case Pic.DoneBadge: MenuShapes.DoneBadge(t, c, TCopy.Look.Rgb(40, 185, 110)); break;
            case Pic.ArrowLeft: RoundButton(t, c, ArrowViolet); MenuShapes.Triangle(t, c + new Vector2(0, -4), pointsRight: false); break;
            case Pic.ArrowRight: RoundButton(t, c, ArrowViolet); MenuShapes.Triangle(t, c + new Vector2(0, -4), pointsRight: true); break;
            case Pic.Back:
                RoundButton(t, c, BackCoral);
                // Three rows of little drops: the way back to all the groups.
                for (int i = 0; i < 4; i++) Painter.FillCircle(t, c.X - 28 + i % 2 * 56, c.Y - 30 + i / 2 * 56, 22, Color.white);
                break;
            case Pic.Home:
                RoundButton(t, c, HomeTeal);
                MenuShapes.House(t, c, HomeTeal);
                break;
            case Pic.Summer: Card(t, o, TCopy.Look.Rgb(255, 190, 50), TCopy.Look.Rgb(255, 120, 60)); break;
            case Pic.Autumn: Card(t, o, TCopy.Look.Rgb(245, 110, 80), TCopy.Look.Rgb(170, 60, 40)); break;
            case Pic.Winter: Card(t, o, TCopy.Look.Rgb(110, 200, 245), TCopy.Look.Rgb(40, 110, 200)); break;
            case Pic.Spring: Card(t, o, TCopy.Look.Rgb(180, 230, 90), TCopy.Look.Rgb(240, 100, 170)); break;
        }
    }

    /// <summary>A glossy jelly drop with its rim and a shine.</summary>
    private static void Drop(Texture t, Vector2 c, Color fill, Color rim)
    {
        Painter.FillCircle(t, c.X, c.Y + 6, 118, TCopy.Look.Rgb(0, 0, 0, 40));
        Painter.FillCircle(t, c.X, c.Y, 116, rim);
        Painter.FillCircle(t, c.X, c.Y - 4, 100, fill);
        Painter.FillRoundedRect(t, c.X - 62, c.Y - 82, 80, 34, 17, Highlight);
        Painter.FillCircle(t, c.X + 42, c.Y - 62, 12, Highlight);
    }

    private static void RoundButton(Texture t, Vector2 c, Color fill)
    {
        Painter.FillCircle(t, c.X, c.Y + 4, 122, TCopy.Look.Rgb(0, 0, 0, 50));
        Painter.FillCircle(t, c.X, c.Y - 4, 120, Color.white);
        Painter.FillCircle(t, c.X, c.Y - 4, 104, fill);
        Painter.FillRoundedRect(t, c.X - 58, c.Y - 88, 116, 36, 18, Highlight);
    }

    /// <summary>A jelly card with a smiling face and the white plate the group's number sits on.</summary>
    private static void Card(Texture t, Vector2 o, Color fill, Color cheek)
    {
        Painter.FillRoundedRect(t, o.X + 8, o.Y + 14, 240, 238, 70, TCopy.Look.Rgb(0, 0, 0, 45));
        Painter.FillRoundedRect(t, o.X + 8, o.Y + 6, 240, 238, 70, Color.white);
        Painter.FillRoundedRect(t, o.X + 20, o.Y + 18, 216, 214, 60, fill);
        Painter.FillRoundedRect(t, o.X + 44, o.Y + 30, 110, 30, 15, Highlight);
        var f = o + new Vector2(128, 96);
        Painter.FillCircle(t, f.X - 36, f.Y - 10, 14, Ink);
        Painter.FillCircle(t, f.X + 36, f.Y - 10, 14, Ink);
        Painter.FillCircle(t, f.X - 32, f.Y - 14, 5, Color.white);
        Painter.FillCircle(t, f.X + 40, f.Y - 14, 5, Color.white);
        Painter.FillCircle(t, f.X - 62, f.Y + 14, 14, cheek.WithAlpha(0.6f));
        Painter.FillCircle(t, f.X + 62, f.Y + 14, 14, cheek.WithAlpha(0.6f));
        var smile = new List<Vector2>();
        for (int i = 0; i <= 12; i++)
        {
            float a = MathF.PI * i / 12;
            smile.Add(f + new Vector2(MathF.Cos(a) * 26, 10 + MathF.Sin(a) * 22));
        }
        Painter.Polygon(t, smile, Ink);
        Painter.FillRoundedRect(t, o.X + 60, o.Y + 162, 136, 60, 28, Color.white.WithAlpha(0.8f));
    }
}
