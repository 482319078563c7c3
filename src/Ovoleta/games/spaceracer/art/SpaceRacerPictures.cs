/*
 * Paints the notice pictures and ship previews in code, stacking filled shapes on 128-pixel
 * textures, so a later shape covers an earlier one. The five notice pictures are made together on
 * the first read of Notices and then shared, with the picture id as the array index. ShipPreview
 * keeps nothing and paints a new texture on each call. Every painter starts from New and calls
 * Apply once its last shape is down.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>
/// The notice pictures by id (1 coin, 2 speed-up arrows, 3 boost bolt, 4 slow-motion snail clock,
/// 5 heart) and the store's ship previews, drawn once, 128 pixels square, rows from the top.
/// </summary>
public static class SpaceRacerPictures
{
    /// <summary>
    /// These ids are indexes into Notices and also the ID values of the rings, so a change here
    /// must be matched by the order of the array below.
    /// </summary>
    public const int Coin = 1, SpeedUp = 2, Boost = 3, Slow = 4, Life = 5;
    private const int S = 128;

    private static readonly Lazy<Texture?[]> _notices = new(() => new Texture?[]
    {
        null, CoinPicture(), SpeedUpPicture(), BoltPicture(), ClockPicture(), HeartPicture(),
    });

    /// <summary>The pictures by id; id 0 has none.</summary>
    public static Texture?[] Notices => _notices.Value;

    private static Texture New(string name) => new(S, S, "racer " + name);

    private static Texture CoinPicture()
    {
        // The dark disc is 4 pixels lower than the gold one and 2 wider. It reaches row 120
        // against 114, which leaves a rim showing at the bottom only.
        var t = New("coin");
        Painter.FillCircle(t, 64, 66, 54, Color.Rgb(200, 140, 20));
        Painter.FillCircle(t, 64, 62, 52, SpaceRacerArt.Gold);
        Painter.Ring(t, 64, 62, 40, 5, Color.Rgb(255, 240, 150));
        Painter.Star(t, 64, 62, 26, 11, Color.Rgb(255, 250, 220));
        t.Apply();
        return t;
    }

    private static Texture SpeedUpPicture()
    {
        var t = New("speed up");
        Painter.FillCircle(t, 64, 64, 58, SpaceRacerArt.Violet);
        // The number is the row of each arrow's tip. The first arrow's inner notch is at 30 + 16 =
        // 46 and the second tip at 62, so 16 violet pixels part them on the centre line.
        foreach (var y in new[] { 30f, 62f })
            Painter.Polygon(t, new[] { new Vector2(64, y), new Vector2(100, y + 34), new Vector2(84, y + 34), new Vector2(64, y + 16), new Vector2(44, y + 34), new Vector2(28, y + 34) }, Color.white);
        t.Apply();
        return t;
    }

    private static Texture BoltPicture()
    {
        var t = New("boost");
        Painter.FillCircle(t, 64, 64, 58, SpaceRacerArt.Cyan);
        Painter.Polygon(t, new[] { new Vector2(74, 12), new Vector2(34, 72), new Vector2(60, 72), new Vector2(50, 116), new Vector2(94, 52), new Vector2(68, 52) }, Color.Rgb(255, 250, 200));
        t.Apply();
        return t;
    }

    private static Texture ClockPicture()
    {
        var t = New("slow");
        Painter.FillCircle(t, 64, 64, 58, SpaceRacerArt.Lime);
        Painter.FillCircle(t, 64, 64, 44, Color.white);
        Painter.Line(t, new Vector2(64, 64), new Vector2(64, 32), 7, SpaceRacerArt.Ink);
        Painter.Line(t, new Vector2(64, 64), new Vector2(86, 74), 7, SpaceRacerArt.Ink);
        // Painted after both hands to cover the joint where they meet.
        Painter.FillCircle(t, 64, 64, 6, SpaceRacerArt.Cherry);
        t.Apply();
        return t;
    }

    private static Texture HeartPicture()
    {
        var t = New("life");
        Painter.FillCircle(t, 64, 64, 58, SpaceRacerArt.Pink);
        Painter.FillCircle(t, 46, 52, 20, Color.white);
        Painter.FillCircle(t, 82, 52, 20, Color.white);
        // The top corners lie on the outlines of the two circles: at row 58, 6 below their
        // centres, a radius of 20 is about 19 wide, giving 46 - 19 = 27 and 82 + 19 = 101.
        Painter.Polygon(t, new[] { new Vector2(27, 58), new Vector2(101, 58), new Vector2(64, 102) }, Color.white);
        t.Apply();
        return t;
    }

    /// <summary>A ship seen from above in its colours: hull, wings and cockpit, with a soft shadow.</summary>
    public static Texture ShipPreview(string name, Color hull, Color wings, Color cockpit, SkinShape shape)
    {
        var t = New("preview " + name);
        // The shadow goes down first, 6 pixels below the middle, so that the ship covers all but
        // its lower edge.
        Painter.FillCircle(t, 64, 70, 50, Color.Rgb(0, 0, 0, 50));
        switch (shape)
        {
            case SkinShape.Saucer:
                Painter.FillCircle(t, 64, 64, 50, wings);
                Painter.FillCircle(t, 64, 64, 34, hull);
                Painter.FillCircle(t, 64, 60, 18, cockpit);
                break;
            case SkinShape.Rocket:
                Painter.Polygon(t, new[] { new Vector2(64, 8), new Vector2(84, 40), new Vector2(84, 108), new Vector2(44, 108), new Vector2(44, 40) }, hull);
                // The wings share the hull's sides at 44 and 84 and mirror each other about column
                // 64.
                Painter.Polygon(t, new[] { new Vector2(44, 80), new Vector2(20, 116), new Vector2(44, 108) }, wings);
                Painter.Polygon(t, new[] { new Vector2(84, 80), new Vector2(108, 116), new Vector2(84, 108) }, wings);
                Painter.FillCircle(t, 64, 48, 12, cockpit);
                break;
            case SkinShape.Bee:
                Painter.FillRoundedRect(t, 40, 26, 48, 84, 24, hull);
                foreach (var y in new[] { 52f, 72f, 92f }) Painter.FillRect(t, 40, y, 48, 8, SpaceRacerArt.Ink);
                Painter.FillCircle(t, 28, 56, 20, wings);
                Painter.FillCircle(t, 100, 56, 20, wings);
                Painter.FillCircle(t, 64, 36, 12, cockpit);
                break;
            // Classic and any value without a case of its own: one wing plate running under the
            // hull.
            default:
                Painter.FillRoundedRect(t, 12, 58, 104, 20, 8, wings);
                Painter.FillRoundedRect(t, 46, 16, 36, 96, 18, hull);
                Painter.FillCircle(t, 64, 44, 13, cockpit);
                break;
        }
        t.Apply();
        return t;
    }
}

/// <summary>The shapes the ship skins are built in.</summary>
public enum SkinShape { Classic, Rocket, Saucer, Bee }
