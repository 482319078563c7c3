/*
 * Paints the flyer's pictures in code instead of loading image files. Paint draws one picture
 * around the centre of its sheet cell, and Sprite hands out the finished cell at a fixed scale.
 * The wall and the floor are separate repeating textures, painted at their first use and shared
 * from then on. Within a picture the order of calls matters, because later shapes cover earlier
 * ones.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>
/// The flyer's own pictures on one sheet (the mode's atlas), and the repeating wall and floor strips; the
/// coin, the record's flag, the shield and the buttons are the two modes' shared <see cref="EndlessArt"/>.
/// </summary>
public static class EndlessFlyerArt
{
    /// <summary>
    /// A new picture needs a name here and a case in Paint; the switch has no default, so a name
    /// without a case would draw nothing.
    /// </summary>
    public enum Pic { Kidbolt, Flame, LaserOn, LaserOff, LaserPost, Bee, BeeDead, Boost, SlowDown, Cloud, Bar }

    public const int Cell = 128;
    /// <summary>
    /// Equal to Cell, so a whole cell is one world unit at scale 1 and 32 pixels in Paint are a
    /// quarter of a unit. The collider sizes in EndlessFlyerScene are chosen against this scale.
    /// </summary>
    public const float PixelsPerUnit = 128;
    public static readonly PictureSheet<Pic> Sheet = new("endless_flyer_sheet", Cell, 6, Paint);

    public static Sprite Sprite(Pic pic) => Sheet.Sprite(pic, PixelsPerUnit);

    private static readonly Lazy<Texture> _wall = new(() =>
    {
        // One 4-unit stretch of the lab's wall: panels, a round window with sky and a lamp; it repeats.
        var t = new Texture(512, 640, "endless_wall") { wrapMode = TextureWrapMode.Repeat };
        // The ground is white and the panel lines pale because Room gives each kind of room its
        // own wall colour.
        Painter.Fill(t, Color.white);
        // Lines at 0, 128, 256 and 384: the next would fall at 512, where the texture starts
        // again, so the spacing holds across the repeat.
        for (int x = 0; x < 512; x += 128) Painter.FillRect(t, x, 0, 6, 640, new Color(0.85f, 0.85f, 0.88f, 1));
        Painter.FillRect(t, 0, 470, 512, 14, new Color(0.82f, 0.82f, 0.86f, 1));
        // The grey disc goes first and the blue one on top is 12 pixels smaller, which leaves the
        // window's rim. The clouds and the glint must follow both.
        Painter.FillCircle(t, 256, 250, 96, new Color(0.55f, 0.56f, 0.62f, 1));
        Painter.FillCircle(t, 256, 250, 84, new Color(0.55f, 0.78f, 1f, 1));
        Painter.FillCircle(t, 228, 236, 26, Color.white.WithAlpha(0.9f));
        Painter.FillCircle(t, 258, 226, 32, Color.white.WithAlpha(0.9f));
        Painter.FillCircle(t, 288, 240, 22, Color.white.WithAlpha(0.9f));
        Painter.FillRoundedRect(t, 200, 170, 36, 14, 7, Color.white.WithAlpha(0.55f));
        // y grows downwards, so the rod hangs from the top edge. It ends at 70 and the lamp's disc
        // begins at 62, which hides the joint.
        Painter.FillRect(t, 60, 0, 8, 70, new Color(0.5f, 0.5f, 0.55f, 1));
        Painter.FillCircle(t, 64, 84, 22, new Color(1f, 0.92f, 0.55f, 1));
        Painter.FillRoundedRect(t, 400, 520, 70, 90, 10, new Color(0.6f, 0.62f, 0.7f, 1));
        Painter.FillCircle(t, 435, 550, 9, EndlessPalette.Green);
        Painter.FillCircle(t, 435, 580, 9, EndlessPalette.Red);
        return t;
    });

    private static readonly Lazy<Texture> _floor = new(() =>
    {
        // Twice as wide as high, like the 1.2 by 0.6 units that Room gives one repeat, so the dots
        // stay round.
        var t = new Texture(256, 128, "endless_floor") { wrapMode = TextureWrapMode.Repeat };
        Painter.Fill(t, EndlessPalette.Plating);
        Painter.FillRect(t, 0, 0, 256, 18, new Color(0.95f, 0.75f, 0.25f, 1));
        // Slanted stripes over the yellow edge, each 24 pixels wide and shifted 16 to the left at
        // its foot. The step of 64 divides 256, so their spacing carries on from one repeat to the
        // next, as does that of the dots below.
        for (int x = 0; x < 256; x += 64) Painter.Polygon(t, [new Vector2(x, 0), new Vector2(x + 24, 0), new Vector2(x + 8, 18), new Vector2(x - 16, 18)], EndlessPalette.Ink);
        for (int x = 16; x < 256; x += 64) Painter.FillCircle(t, x, 70, 7, new Color(0.35f, 0.32f, 0.44f, 1));
        return t;
    });

    /// <summary>
    /// Reading the property paints the texture once; rooms share the result, so a change to its
    /// pixels would show in all of them.
    /// </summary>
    public static Texture Wall => _wall.Value;
    public static Texture Floor => _floor.Value;

    /// <summary>
    /// The sizes follow r: for r = 10 the pupil sits 3 to the right with radius 5.5, so it reaches
    /// 8.5 and stays inside the white. The glint lies within the pupil and must come last.
    /// </summary>
    private static void Eye(Texture t, float x, float y, float r)
    {
        Painter.FillCircle(t, x, y, r, Color.white);
        Painter.FillCircle(t, x + r * 0.3f, y, r * 0.55f, EndlessPalette.Ink);
        Painter.FillCircle(t, x + r * 0.45f, y - r * 0.25f, r * 0.2f, Color.white);
    }

    /// <summary>
    /// c is the middle of the cell and y grows downwards. Shapes have 64 pixels on each side of c;
    /// beyond that they leave the cell.
    /// </summary>
    private static void Paint(Texture t, Pic pic, Vector2 c)
    {
        var white = Color.white;
        switch (pic)
        {
            case Pic.Kidbolt:
                // The jetpack on his back, then the body in a blue suit, the head with a red cap, facing right.
                Painter.FillRoundedRect(t, c.X - 44, c.Y - 16, 26, 52, 10, new Color(0.6f, 0.62f, 0.7f, 1));
                Painter.FillRoundedRect(t, c.X - 40, c.Y - 12, 8, 40, 4, white.WithAlpha(0.5f));
                Painter.FillRoundedRect(t, c.X - 22, c.Y - 8, 44, 52, 16, new Color(0.25f, 0.5f, 0.95f, 1));
                Painter.FillRect(t, c.X - 22, c.Y + 10, 44, 8, EndlessPalette.Gold);
                // The legs start at 40 while the suit ends at 44, so no gap shows between them.
                Painter.FillRoundedRect(t, c.X - 18, c.Y + 40, 14, 20, 6, EndlessPalette.Ink);
                Painter.FillRoundedRect(t, c.X + 4, c.Y + 40, 14, 20, 6, EndlessPalette.Ink);
                Painter.FillRoundedRect(t, c.X + 14, c.Y - 2, 26, 12, 6, new Color(1f, 0.85f, 0.7f, 1));
                Painter.FillCircle(t, c.X, c.Y - 30, 28, new Color(1f, 0.85f, 0.7f, 1));
                Painter.FillRoundedRect(t, c.X - 30, c.Y - 62, 56, 24, 12, EndlessPalette.Red);
                Painter.FillRoundedRect(t, c.X + 8, c.Y - 46, 30, 9, 4, EndlessPalette.Red);
                Eye(t, c.X + 12, c.Y - 30, 9);
                Painter.FillCircle(t, c.X + 20, c.Y - 14, 5, new Color(1f, 0.5f, 0.5f, 0.7f));
                Painter.Line(t, new Vector2(c.X + 6, c.Y - 14), new Vector2(c.X + 16, c.Y - 12), 3, EndlessPalette.Ink);
                break;
            case Pic.Flame:
                Painter.FillCircle(t, c.X, c.Y - 20, 30, new Color(1f, 0.55f, 0.15f, 1));
                // The triangle's base lies on the disc's widest row, 30 to each side, so the two
                // join into one drop. The yellow core repeats this at a smaller size.
                Painter.Polygon(t, [new Vector2(c.X - 30, c.Y - 20), new Vector2(c.X + 30, c.Y - 20), new Vector2(c.X, c.Y + 60)], new Color(1f, 0.55f, 0.15f, 1));
                Painter.FillCircle(t, c.X, c.Y - 22, 18, new Color(1f, 0.9f, 0.3f, 1));
                Painter.Polygon(t, [new Vector2(c.X - 18, c.Y - 20), new Vector2(c.X + 18, c.Y - 20), new Vector2(c.X, c.Y + 30)], new Color(1f, 0.9f, 0.3f, 1));
                break;
            case Pic.LaserOn:
                // Glow, beam and bright core, from wide to narrow. The beam is 24 pixels, or 0.19
                // units, and the barrier's collider 0.16, so touching the glow alone does not
                // count.
                Painter.FillRoundedRect(t, c.X - 22, c.Y - 62, 44, 124, 22, EndlessPalette.Laser.WithAlpha(0.35f));
                Painter.FillRoundedRect(t, c.X - 12, c.Y - 62, 24, 124, 12, EndlessPalette.Laser);
                Painter.FillRoundedRect(t, c.X - 5, c.Y - 60, 10, 120, 5, new Color(1f, 0.85f, 0.9f, 1));
                break;
            case Pic.LaserOff:
                // As long as the lit beam, 124 pixels, so the bar keeps its length when the
                // sprites are swapped.
                Painter.FillRoundedRect(t, c.X - 6, c.Y - 62, 12, 124, 6, new Color(0.6f, 0.5f, 0.6f, 0.45f));
                break;
            case Pic.LaserPost:
                Painter.FillCircle(t, c.X, c.Y, 40, new Color(0.42f, 0.44f, 0.52f, 1));
                Painter.FillCircle(t, c.X, c.Y, 26, new Color(0.65f, 0.68f, 0.78f, 1));
                Painter.FillCircle(t, c.X - 10, c.Y - 12, 9, white.WithAlpha(0.7f));
                Painter.FillCircle(t, c.X, c.Y, 10, EndlessPalette.Laser);
                break;
            case Pic.Bee:
            case Pic.BeeDead:
            {
                // Both bees share wings and body and differ only in the face, so a dead bee
                // matches the living one in size and outline.
                bool deadBee = pic == Pic.BeeDead;
                Painter.FillCircle(t, c.X - 8, c.Y - 40, 22, new Color(0.85f, 0.95f, 1f, 0.8f));
                Painter.FillCircle(t, c.X + 16, c.Y - 40, 20, new Color(0.85f, 0.95f, 1f, 0.8f));
                Painter.FillRoundedRect(t, c.X - 44, c.Y - 26, 88, 60, 30, EndlessPalette.Gold);
                Painter.FillRect(t, c.X - 10, c.Y - 26, 12, 60, EndlessPalette.Ink);
                // The body's right end is a half circle of radius 30 around x + 14. Ten pixels
                // further on it is about 28 high each way, so this stripe is 56 tall where the
                // first has 60.
                Painter.FillRect(t, c.X + 14, c.Y - 24, 10, 56, EndlessPalette.Ink);
                Painter.Polygon(t, [new Vector2(c.X + 40, c.Y - 2), new Vector2(c.X + 58, c.Y + 4), new Vector2(c.X + 40, c.Y + 12)], EndlessPalette.Ink);
                if (deadBee)
                {
                    Painter.Line(t, new Vector2(c.X - 34, c.Y - 10), new Vector2(c.X - 18, c.Y + 6), 4, EndlessPalette.Ink);
                    Painter.Line(t, new Vector2(c.X - 34, c.Y + 6), new Vector2(c.X - 18, c.Y - 10), 4, EndlessPalette.Ink);
                }
                else
                {
                    // Faces left, towards Kidbolt, with a smile.
                    Eye(t, c.X - 26, c.Y - 4, 10);
                    Painter.Ring(t, c.X - 28, c.Y + 14, 8, 3, EndlessPalette.Ink);
                    // Covers the ring's upper half in the body's colour, from 4 down to 14, the
                    // ring's centre; what is left is the smile. It has to come after the ring.
                    Painter.FillRect(t, c.X - 38, c.Y + 4, 22, 10, EndlessPalette.Gold);
                }
                break;
            }
            case Pic.Boost:
                Painter.FillCircle(t, c.X, c.Y, 50, new Color(0.2f, 0.6f, 0.3f, 1));
                Painter.FillCircle(t, c.X, c.Y, 44, EndlessPalette.Green);
                Painter.Polygon(t, [new Vector2(c.X - 26, c.Y - 24), new Vector2(c.X + 2, c.Y), new Vector2(c.X - 26, c.Y + 24)], white);
                Painter.Polygon(t, [new Vector2(c.X - 2, c.Y - 24), new Vector2(c.X + 26, c.Y), new Vector2(c.X - 2, c.Y + 24)], white);
                Painter.FillCircle(t, c.X - 20, c.Y - 26, 9, white.WithAlpha(0.6f));
                break;
            case Pic.SlowDown:
                Painter.FillCircle(t, c.X, c.Y, 50, new Color(0.2f, 0.4f, 0.75f, 1));
                Painter.FillCircle(t, c.X, c.Y, 44, EndlessPalette.Blue);
                Painter.FillCircle(t, c.X, c.Y, 28, white);
                Painter.Line(t, c, new Vector2(c.X, c.Y - 20), 6, EndlessPalette.Ink);
                Painter.Line(t, c, new Vector2(c.X + 14, c.Y + 6), 6, EndlessPalette.Ink);
                Painter.FillCircle(t, c.X - 20, c.Y - 26, 9, white.WithAlpha(0.6f));
                break;
            case Pic.Cloud:
                // The extra 12 lifts the whole cloud to leave room for the bolt: the tallest puff
                // tops out at 60 above the centre, and the bolt's tip reaches 64 below it, the
                // cell's edge.
                foreach (var (dx, dy, r) in new[] { (-30f, 6f, 28f), (0f, -12f, 36f), (32f, 4f, 28f), (0f, 14f, 30f) })
                    Painter.FillCircle(t, c.X + dx, c.Y + dy - 12, r, new Color(0.48f, 0.48f, 0.62f, 1));
                Painter.Polygon(t, [new Vector2(c.X + 4, c.Y + 20), new Vector2(c.X - 14, c.Y + 46), new Vector2(c.X, c.Y + 44), new Vector2(c.X - 10, c.Y + 64), new Vector2(c.X + 18, c.Y + 36), new Vector2(c.X + 4, c.Y + 38), new Vector2(c.X + 14, c.Y + 20)], EndlessPalette.Gold);
                Eye(t, c.X - 14, c.Y - 14, 8);
                Eye(t, c.X + 14, c.Y - 14, 8);
                break;
            case Pic.Bar:
                // White, so a tint set on the sprite shows as its own colour.
                Painter.FillRoundedRect(t, c.X - 60, c.Y - 12, 120, 24, 12, white);
                break;
        }
    }
}
