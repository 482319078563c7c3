/*
 * Paints the hub's small pictures in code, each on the first read of its property, and keeps it
 * from then on. The property reads a Lazy, whose factory takes a cleared texture from New, paints
 * shapes from back to front and passes the result through Done. Many factories draw by way of
 * Twice, which runs one drawing two times to get a shadow; the ground shadow instead has its own
 * size and sets its pixels itself. Readers of a property share one Texture, so a change to it
 * shows everywhere. Y grows downwards in these drawings.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// The symbols on the hub's buttons, white with a soft dark edge on a transparent 128 by 128 picture,
/// so that they read on any coloured plate: arrows, turning arrows, a shaking egg, a stop hand, a house,
/// a teddy, a row of eggs, a magic wand, a pointing finger for the tutorials and a glowing ring.
/// </summary>
public static class HubIcons
{
    /// <summary>
    /// The drawings use plain numbers laid out around a centre of 64, so changing this value alone
    /// resizes the canvas but not the shapes on it.
    /// </summary>
    public const int Size = 128;
    /// <summary>
    /// Partly transparent, so the plate's colour shows through the shadow. MakeEggs and MakeStar
    /// use it directly because they do not go through Twice.
    /// </summary>
    private static readonly Color Edge = Color.Rgb(60, 40, 80, 90);

    /// <summary>
    /// The factory waits until Value is first read, and if two threads ask at once, one draws while
    /// the other waits. An exception from a factory is kept by the Lazy and thrown again on later
    /// reads, so a failed picture is not retried.
    /// </summary>
    private static readonly Lazy<Texture> _left = new(() => Arrow(-1));
    private static readonly Lazy<Texture> _right = new(() => Arrow(1));
    private static readonly Lazy<Texture> _turnLeft = new(() => Turn(-1));
    private static readonly Lazy<Texture> _turnRight = new(() => Turn(1));
    private static readonly Lazy<Texture> _shake = new(MakeShake);
    private static readonly Lazy<Texture> _stop = new(MakeStop);
    private static readonly Lazy<Texture> _home = new(MakeHome);
    private static readonly Lazy<Texture> _toys = new(MakeToys);
    private static readonly Lazy<Texture> _eggs = new(MakeEggs);
    private static readonly Lazy<Texture> _wand = new(MakeWand);
    private static readonly Lazy<Texture> _hand = new(MakeHand);
    private static readonly Lazy<Texture> _ring = new(MakeRing);
    private static readonly Lazy<Texture> _close = new(MakeClose);
    private static readonly Lazy<Texture> _star = new(MakeStar);
    private static readonly Lazy<Texture> _renew = new(MakeRenew);
    private static readonly Lazy<Texture> _sparkle = new(MakeSparkle);
    private static readonly Lazy<Texture> _dot = new(MakeDot);
    private static readonly Lazy<Texture> _shadow = new(MakeShadow);

    public static Texture Left => _left.Value;
    public static Texture Right => _right.Value;
    public static Texture TurnLeft => _turnLeft.Value;
    public static Texture TurnRight => _turnRight.Value;
    public static Texture Shake => _shake.Value;
    public static Texture Stop => _stop.Value;
    public static Texture Home => _home.Value;
    public static Texture Toys => _toys.Value;
    public static Texture Eggs => _eggs.Value;
    public static Texture Wand => _wand.Value;
    public static Texture Hand => _hand.Value;
    public static Texture Ring => _ring.Value;
    public static Texture Close => _close.Value;
    public static Texture Star => _star.Value;
    public static Texture Renew => _renew.Value;
    /// <summary>A four-pointed glint for particles.</summary>
    public static Texture Sparkle => _sparkle.Value;
    /// <summary>A soft round dot for particles and bubbles.</summary>
    public static Texture Dot => _dot.Value;
    /// <summary>A soft dark oval, 128 by 32, for what stands on the ground.</summary>
    public static Texture Shadow => _shadow.Value;

    /// <summary>
    /// Clears the canvas before any drawing, because the shapes cover only part of the square and
    /// the rest has to stay see-through.
    /// </summary>
    private static Texture New(string name)
    {
        var t = new Texture(Size, Size, "hub_icon_" + name);
        Painter.Fill(t, Color.clear);
        return t;
    }

    /// <summary>
    /// Comes last in a factory, so that one Apply covers all the strokes painted before it.
    /// </summary>
    private static Texture Done(Texture t)
    {
        t.Apply();
        return t;
    }

    /// <summary>Draws the shape twice: a shadow a little lower, then the white symbol.</summary>
    private static void Twice(Texture t, Action<Texture, Color, Vector2> draw)
    {
        // The dark copy has to come first: the white one then covers all of it but a 4 pixel rim
        // along the lower edges. A callback must add the offset to each of its coordinates, or
        // that part's shadow lands exactly under the white and vanishes.
        draw(t, Edge, new Vector2(0, 4));
        draw(t, Color.white, Vector2.Zero);
    }

    /// <summary>
    /// Mirrors the head by multiplying its x offsets by dir, which must be -1 or 1. For 1 the tip
    /// is at x 98 and the base at 58, with the shaft from 28 to 62; the 4 pixels of overlap keep
    /// head and shaft joined.
    /// </summary>
    private static Texture Arrow(int dir)
    {
        var t = New(dir < 0 ? "left" : "right");
        Twice(t, (p, c, o) =>
        {
            float x = 64 + o.X, y = 64 + o.Y;
            Painter.Polygon(p, new[] { new Vector2(x + dir * 34, y), new Vector2(x - dir * 6, y - 36), new Vector2(x - dir * 6, y + 36) }, c);
            // A rectangle is placed by its left edge, so mirroring needs a different start and not
            // just a changed sign: -36 to -2 on one side becomes 2 to 36 on the other.
            Painter.FillRoundedRect(p, dir > 0 ? x - 36 : x + 2, y - 13, 34, 26, 10, c);
        });
        return Done(t);
    }

    /// <summary>
    /// Builds the arc from 24 short thick lines, from 0.15 to 1.35 half turns, that is 27 to 243
    /// degrees in steps of 9. The sine is negated because y grows downwards, and dir flips x to get
    /// the opposite turn.
    /// </summary>
    private static Texture Turn(int dir)
    {
        var t = New(dir < 0 ? "turn_left" : "turn_right");
        Twice(t, (p, c, o) =>
        {
            var centre = new Vector2(64, 68) + o;
            for (int k = 0; k < 24; k++)
            {
                float a0 = MathF.PI * (0.15f + k / 24f * 1.2f), a1 = MathF.PI * (0.15f + (k + 1) / 24f * 1.2f);
                var p0 = centre + new Vector2(dir * MathF.Cos(a0), -MathF.Sin(a0)) * 38;
                var p1 = centre + new Vector2(dir * MathF.Cos(a1), -MathF.Sin(a1)) * 38;
                Painter.Line(p, p0, p1, 16, c);
            }
            // The head sits on the arc's starting end, at the same 0.15 angle as the first
            // segment; change one and the other must follow.
            var tip = centre + new Vector2(dir * MathF.Cos(MathF.PI * 0.15f), -MathF.Sin(MathF.PI * 0.15f)) * 38;
            Painter.Polygon(p, new[] { tip + new Vector2(dir * 18, 14), tip + new Vector2(-dir * 22, 4), tip + new Vector2(dir * 4, -26) }, c);
        });
        return Done(t);
    }

    /// <summary>
    /// An ellipse whose half width is scaled by 1 + 0.12 * sine. Sine is positive in the lower
    /// half, so the egg is fuller there: at 45 degrees below the middle the factor is about 1.08,
    /// at 45 above it about 0.92. The 40 points end at 351 degrees, leaving the last side for
    /// Polygon to close.
    /// </summary>
    private static void EggShape(Texture t, float cx, float cy, float rx, float ry, Color c)
    {
        var pts = new List<Vector2>();
        for (int k = 0; k < 40; k++)
        {
            float a = k / 40f * MathF.PI * 2;
            float s = MathF.Sin(a);
            pts.Add(new Vector2(cx + MathF.Cos(a) * rx * (1 + 0.12f * s), cy + s * ry));
        }
        Painter.Polygon(t, pts, c);
    }

    private static Texture MakeShake()
    {
        var t = New("shake");
        Twice(t, (p, c, o) =>
        {
            EggShape(p, 64 + o.X, 66 + o.Y, 24, 32, c);
            foreach (int side in new[] { -1, 1 })
                for (int k = 0; k < 2; k++)
                {
                    // Gives strokes at 40 and 52 pixels from the centre on both sides, their lower
                    // ends 4 pixels further out. The outermost reaches x 120, or 123.5 with half
                    // its width, and so stays on the canvas.
                    float x = 64 + side * (40 + k * 12) + o.X;
                    Painter.Line(p, new Vector2(x, 46 + o.Y), new Vector2(x + side * 4, 86 + o.Y), 7, c);
                }
        });
        return Done(t);
    }

    private static Texture MakeStop()
    {
        var t = New("stop");
        Twice(t, (p, c, o) => Painter.FillRoundedRect(p, 34 + o.X, 34 + o.Y, 60, 60, 14, c));
        return Done(t);
    }

    private static Texture MakeHome()
    {
        var t = New("home");
        Twice(t, (p, c, o) =>
        {
            // The roof ends at y 62 and the walls begin at 56, so the two overlap and no gap shows
            // between them.
            Painter.Polygon(p, new[] { new Vector2(64 + o.X, 20 + o.Y), new Vector2(112 + o.X, 62 + o.Y), new Vector2(16 + o.X, 62 + o.Y) }, c);
            Painter.FillRoundedRect(p, 30 + o.X, 56 + o.Y, 68, 50, 8, c);
        });
        // Painted after Twice, as the white pass would cover it. The door ends at y 106, level
        // with the foot of the walls.
        Painter.FillRoundedRect(t, 56, 74, 16, 32, 6, Color.Rgb(255, 140, 40));
        return Done(t);
    }

    private static Texture MakeToys()
    {
        var t = New("toys");
        Twice(t, (p, c, o) =>
        {
            Painter.FillCircle(p, 38 + o.X, 34 + o.Y, 16, c);
            Painter.FillCircle(p, 90 + o.X, 34 + o.Y, 16, c);
            Painter.FillCircle(p, 64 + o.X, 62 + o.Y, 38, c);
            Painter.FillCircle(p, 64 + o.X, 104 + o.Y, 22, c);
        });
        // The face goes on once both passes are done, straight onto the white head, and so has no
        // shadow of its own.
        var ink = Color.Rgb(60, 40, 80);
        Painter.FillCircle(t, 50, 56, 6, ink);
        Painter.FillCircle(t, 78, 56, 6, ink);
        Painter.FillCircle(t, 64, 72, 7, Color.Rgb(255, 120, 150));
        return Done(t);
    }

    private static Texture MakeEggs()
    {
        var t = New("eggs");
        Color[] colours = { Color.Rgb(255, 120, 190), Color.Rgb(255, 214, 50), Color.Rgb(70, 170, 255) };
        // Finishes each egg, shadow, white rim and coloured middle, before starting the next. The
        // eggs stand 34 pixels apart but are about 40 wide, so each later egg overlaps its
        // neighbour and casts its edge on it. The middle one is raised by 10.
        for (int k = 0; k < 3; k++)
        {
            float x = 30 + k * 34, y = 70 - (k == 1 ? 10 : 0);
            EggShape(t, x, y + 4, 20, 28, Edge);
            EggShape(t, x, y, 20, 28, Color.white);
            EggShape(t, x, y + 2, 15, 22, colours[k]);
        }
        return Done(t);
    }

    private static Texture MakeWand()
    {
        var t = New("wand");
        Twice(t, (p, c, o) =>
        {
            Painter.Line(p, new Vector2(28, 104) + o, new Vector2(76, 56) + o, 12, c);
            Painter.Star(p, 86 + o.X, 44 + o.Y, 30, 13, c);
        });
        // A smaller star on the same centre leaves the white one visible as a rim; the two loose
        // glints have no shadow.
        Painter.Star(t, 86, 44, 18, 8, Color.Rgb(255, 214, 50));
        Painter.Star(t, 30, 36, 9, 4, Color.white);
        Painter.Star(t, 110, 92, 8, 3, Color.white);
        return Done(t);
    }

    /// <summary>A hand pointing up with its first finger, the thumb out to the side and the other fingers curled.</summary>
    private static Texture MakeHand()
    {
        var t = New("hand");
        var skin = Color.Rgb(255, 205, 160);
        var crease = Color.Rgb(225, 160, 120);
        Twice(t, (p, c, o) =>
        {
            Painter.FillRoundedRect(p, 38 + o.X, 8 + o.Y, 24, 64, 12, c);
            Painter.FillRoundedRect(p, 34 + o.X, 54 + o.Y, 66, 62, 24, c);
            Painter.Line(p, new Vector2(40, 84) + o, new Vector2(16, 62) + o, 24, c);
        });
        // Repeats the white shapes about 4 pixels smaller on each side, leaving a white outline:
        // the finger shrinks from x 38-62 to 42-58. Moving a part means changing it in both
        // places.
        Painter.FillRoundedRect(t, 42, 12, 16, 58, 8, skin);
        Painter.FillRoundedRect(t, 38, 58, 58, 54, 20, skin);
        Painter.Line(t, new Vector2(40, 84), new Vector2(18, 63), 16, skin);
        // Each knuckle is a darker circle mostly covered by a skin circle 2 pixels lower and 1
        // smaller, which leaves a crescent 3 pixels thick at the top. The loops stay separate
        // because the circles overlap: in a single loop the next dark circle would cut into the
        // skin already painted.
        for (int k = 0; k < 3; k++) Painter.FillCircle(t, 68 + k * 11, 62, 7, crease);
        for (int k = 0; k < 3; k++) Painter.FillCircle(t, 68 + k * 11, 64, 6, skin);
        return Done(t);
    }

    private static Texture MakeRing()
    {
        var t = New("ring");
        // The glow fades inwards: radius falls from 50 to 45 while alpha falls from 200 to 50. The
        // solid band comes after it and the stars last, one every 45 degrees, so they lie on top.
        for (int k = 0; k < 6; k++) Painter.Ring(t, 64, 64, 50 - k, 4, Color.Rgb(255, 230, 90, 200 - k * 30));
        Painter.Ring(t, 64, 64, 54, 6, Color.Rgb(255, 200, 60));
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.PI / 4;
            Painter.Star(t, 64 + MathF.Cos(a) * 56, 64 + MathF.Sin(a) * 56, 9, 4, Color.white);
        }
        return Done(t);
    }

    private static Texture MakeClose()
    {
        var t = New("close");
        Twice(t, (p, c, o) =>
        {
            Painter.Line(p, new Vector2(34, 34) + o, new Vector2(94, 94) + o, 20, c);
            Painter.Line(p, new Vector2(94, 34) + o, new Vector2(34, 94) + o, 20, c);
        });
        return Done(t);
    }

    private static Texture MakeStar()
    {
        var t = New("star");
        // Layers three stars by hand instead of calling Twice, because the symbol itself is gold:
        // shadow 4 pixels lower, gold body, then a paler and smaller heart.
        Painter.Star(t, 64, 68, 60, 26, Edge);
        Painter.Star(t, 64, 64, 60, 26, Color.Rgb(255, 200, 40));
        Painter.Star(t, 64, 64, 42, 18, Color.Rgb(255, 230, 110));
        return Done(t);
    }

    private static Texture MakeRenew()
    {
        var t = New("renew");
        Twice(t, (p, c, o) =>
        {
            var centre = new Vector2(64, 64) + o;
            // Two arcs half a turn apart, each sweeping 0.75 of a half turn, or 135 degrees. That
            // leaves gaps of 45 degrees, about 30 pixels at radius 38, which hold the arrowheads
            // reaching 20 pixels ahead.
            foreach (float start in new[] { 0.1f, 1.1f })
            {
                for (int k = 0; k < 14; k++)
                {
                    float a0 = MathF.PI * (start + k / 14f * 0.75f), a1 = MathF.PI * (start + (k + 1) / 14f * 0.75f);
                    Painter.Line(p, centre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * 38, centre + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * 38, 14, c);
                }
                float e = MathF.PI * (start + 0.75f);
                var tip = centre + new Vector2(MathF.Cos(e), MathF.Sin(e)) * 38;
                // The direction of travel at the arc's end, a quarter turn on from outward, so the
                // head follows the curve whichever arc it closes.
                var along = new Vector2(-MathF.Sin(e), MathF.Cos(e));
                var outward = new Vector2(MathF.Cos(e), MathF.Sin(e));
                Painter.Polygon(p, new[] { tip + along * 20, tip + outward * 18 - along * 6, tip - outward * 18 - along * 6 }, c);
            }
        });
        return Done(t);
    }

    private static Texture MakeSparkle()
    {
        var t = New("sparkle");
        // The faint halo goes under the glint. The eight corners alternate between the canvas edge
        // and points 10 pixels off the centre lines, which makes the four thin rays.
        Painter.FillCircle(t, 64, 64, 40, Color.white.WithAlpha(0.25f));
        Painter.Polygon(t, new[] { new Vector2(64, 0), new Vector2(74, 54), new Vector2(128, 64), new Vector2(74, 74), new Vector2(64, 128), new Vector2(54, 74), new Vector2(0, 64), new Vector2(54, 54) }, Color.white);
        Painter.FillCircle(t, 64, 64, 14, Color.white);
        return Done(t);
    }

    private static Texture MakeShadow()
    {
        // Needs no clearing, since the loop sets every pixel.
        var t = new Texture(128, 32, "hub_shadow");
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 128; x++)
            {
                // Distance from the middle, scaled so that 1 is the oval's rim; the half pixel
                // measures from pixel centres. Dividing by 62 and 14, not 64 and 16, lets the
                // shadow fade out before the border. At x 95, y 16 the distance is about 0.51,
                // giving alpha 73; at x 0 it exceeds 1, and the clamp turns the negative strength
                // into 0.
                float dx = (x + 0.5f - 64) / 62, dy = (y + 0.5f - 16) / 14;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                t.SetPixel(x, y, Color.Rgb(70, 40, 30, (int)(Math.Clamp(1 - d, 0, 1) * 150)));
            }
        t.Apply();
        return t;
    }

    private static Texture MakeDot()
    {
        var t = New("dot");
        // Stacks 15 faint circles, so pixels nearer the middle get more layers: one 50 pixels out
        // gets three, one 30 out gets eight. The solid core then covers the innermost part.
        for (int r = 60; r > 0; r -= 4) Painter.FillCircle(t, 64, 64, r, Color.white.WithAlpha(0.12f));
        Painter.FillCircle(t, 64, 64, 24, Color.white);
        return Done(t);
    }
}
