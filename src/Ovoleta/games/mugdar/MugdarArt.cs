/*
 * Draws the coin game's pictures in code, with no image files. Sheet is given Paint as its
 * callback, and Paint draws one picture around a tile centre, sending the faces through Coin and
 * then Face and drawing the others itself. Small helpers for eyes, smiles, ears and heads take
 * offsets from that centre, where negative y is up. Later shapes cover earlier ones, so the order
 * of calls is the layering. The rim and backdrop are separate textures, painted on first use and
 * then kept.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Mugdar;

/// <summary>
/// Every picture of the coin game on one sheet: twenty gold coins with cheerful faces (the first tiles, row
/// by row), the coin's back, the hand, the lock and the open-level badge, the win and lose pictures and the
/// buttons.
/// </summary>
public static class MugdarArt
{
    /// <summary>
    /// The order matters: the twenty faces must come first and Back must follow them directly,
    /// because Paint treats every value below Back as a face and Tile turns a face's index into a
    /// sheet position.
    /// </summary>
    public enum Pic
    {
        Cat, Dog, Bear, Frog, Pig, Panda, Fox, Rabbit, Lion, Owl, Mouse, Chick, Monkey, Penguin, Cow, Koala, Tiger, Robot, Alien, Clown,
        Back, Hand, Lock, Cleared, Win, Lose, Pause, Play, Exit, Next, Previous, Aura,
    }

    /// <summary>
    /// FaceCount must match the number of values before Back. A Cell of 128 means drawings have 64
    /// pixels on each side of the centre. With 8 columns, face 19 lies at column 3, row 2.
    /// </summary>
    public const int FaceCount = 20, Cell = 128, Columns = 8;
    /// <summary>
    /// Static fields are set in textual order, so White and Ink below still have default values
    /// while this constructor runs; Paint may only be called after that.
    /// </summary>
    public static readonly PictureSheet<Pic> Sheet = new("mugdar_sheet", Cell, Columns, Paint);
    /// <summary>
    /// Rounds up to whole rows: 32 pictures give 39 / 8 = 4, and a 33rd would give 40 / 8 = 5.
    /// </summary>
    public static int Rows => (Enum.GetValues<Pic>().Length + Columns - 1) / Columns;

    /// <summary>The tile (across, down) of face <paramref name="i"/>.</summary>
    public static (int x, int y) Tile(int i) => (i % Columns, i / Columns);

    /// <summary>
    /// Scales the colour channels and keeps alpha, so shaded edges stay as opaque as the colour
    /// they come from.
    /// </summary>
    private static Color Dim(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);
    private static readonly Color White = Color.white, Ink = MugdarPalette.Ink;

    /// <summary>
    /// Stacks discs from the largest to the smallest so each leaves a rim of the one below. The
    /// dark disc is 61 in radius and 3 lower, so it shows as a shaded lower edge and ends exactly
    /// at the tile's border, 64 below the centre. The gloss goes last because it is translucent.
    /// </summary>
    private static void Coin(Texture t, Vector2 c)
    {
        Painter.FillCircle(t, c.X, c.Y + 3, 61, MugdarPalette.GoldDeep);
        Painter.FillCircle(t, c.X, c.Y, 60, MugdarPalette.Gold);
        Painter.Ring(t, c.X, c.Y, 53, 4, MugdarPalette.GoldDeep);
        Painter.FillCircle(t, c.X, c.Y, 49, MugdarPalette.GoldLight);
        Painter.FillRoundedRect(t, c.X - 30, c.Y - 52, 60, 14, 7, White.WithAlpha(0.45f));
    }

    /// <summary>
    /// Draws each eye as white, pupil and glint, in that order. Only dx is mirrored by s; the pupil
    /// and glint shifts are not, so both eyes look the same way. With r = 8 the pupil has radius
    /// 4.64 and sits 1.2 right and 0.8 down.
    /// </summary>
    private static void Eyes(Texture t, Vector2 c, float dx, float y, float r, Color? white = null)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            Painter.FillCircle(t, c.X + s * dx, c.Y + y, r, white ?? White);
            Painter.FillCircle(t, c.X + s * dx + r * 0.15f, c.Y + y + r * 0.1f, r * 0.58f, Ink);
            Painter.FillCircle(t, c.X + s * dx + r * 0.35f, c.Y + y - r * 0.2f, r * 0.22f, White);
        }
    }

    /// <summary>
    /// Approximates a curve with three strokes whose flat middle hangs 0.45 w below the corners.
    /// With y = 16 and w = 8 it runs from (-8, 16) through (-3.2, 19.6) and (3.2, 19.6) to (8, 16).
    /// </summary>
    private static void Smile(Texture t, Vector2 c, float y, float w, Color? colour = null)
    {
        var col = colour ?? Ink;
        Painter.Line(t, new Vector2(c.X - w, c.Y + y), new Vector2(c.X - w * 0.4f, c.Y + y + w * 0.45f), 4, col);
        Painter.Line(t, new Vector2(c.X - w * 0.4f, c.Y + y + w * 0.45f), new Vector2(c.X + w * 0.4f, c.Y + y + w * 0.45f), 4, col);
        Painter.Line(t, new Vector2(c.X + w * 0.4f, c.Y + y + w * 0.45f), new Vector2(c.X + w, c.Y + y), 4, col);
    }

    /// <summary>
    /// The colour is about half transparent, so the cheeks take on what lies beneath and must be
    /// drawn after the head.
    /// </summary>
    private static void Cheeks(Texture t, Vector2 c, float dx, float y) =>
        Array.ForEach(new[] { -1f, 1f }, s => Painter.FillCircle(t, c.X + s * dx, c.Y + y, 6, new Color(1f, 0.45f, 0.5f, 0.55f)));

    /// <summary>
    /// Here top is the tip's offset from the centre, so it is negative for ears that point up; the
    /// inner tip sits 9 lower. Call it before Head, which hides the base of the triangles.
    /// Mirroring by s reverses the vertex order, so Polygon receives both windings.
    /// </summary>
    private static void Pointy(Texture t, Vector2 c, float dx, float top, Color outer, Color inner)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            Painter.Polygon(t, [new(c.X + s * (dx - 14), c.Y - 18), new(c.X + s * dx, c.Y + top), new(c.X + s * (dx + 12), c.Y - 12)], outer);
            Painter.Polygon(t, [new(c.X + s * (dx - 8), c.Y - 18), new(c.X + s * dx, c.Y + top + 9), new(c.X + s * (dx + 6), c.Y - 14)], inner);
        }
    }

    /// <summary>
    /// Call before Head so that the disc covers the inner part of each ear. A y of 0, as for the
    /// monkey, puts the ears level with the middle of the head.
    /// </summary>
    private static void RoundEars(Texture t, Vector2 c, float dx, float y, float r, Color outer, Color inner)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            Painter.FillCircle(t, c.X + s * dx, c.Y + y, r, outer);
            Painter.FillCircle(t, c.X + s * dx, c.Y + y, r * 0.55f, inner);
        }
    }

    /// <summary>
    /// Lays a darker disc 2 lower as shading, then the head, then a translucent glint at the upper
    /// left. It covers whatever was drawn before it within r, so ears, horns and hair come first
    /// and features afterwards.
    /// </summary>
    private static void Head(Texture t, Vector2 c, float r, Color colour)
    {
        Painter.FillCircle(t, c.X, c.Y + 2, r, Dim(colour, 0.85f));
        Painter.FillCircle(t, c.X, c.Y, r, colour);
        Painter.FillCircle(t, c.X - r * 0.35f, c.Y - r * 0.45f, r * 0.25f, White.WithAlpha(0.3f));
    }

    /// <summary>
    /// Draws only the animal or figure; the coin must already be on the tile. A picture with no
    /// case here adds nothing.
    /// </summary>
    private static void Face(Texture t, Pic pic, Vector2 c)
    {
        var pink = new Color(1f, 0.6f, 0.7f, 1);
        switch (pic)
        {
            case Pic.Cat:
            {
                var fur = new Color(1f, 0.62f, 0.25f, 1);
                Pointy(t, c, 24, -44, fur, pink);
                Head(t, c, 34, fur);
                Eyes(t, c, 13, -4, 8);
                Painter.Polygon(t, [new(c.X - 5, c.Y + 8), new(c.X + 5, c.Y + 8), new(c.X, c.Y + 14)], pink);
                // Three whiskers a side fan out from one point: they start at y 12 and end at 1, 8
                // and 15.
                for (int k = -1; k <= 1; k++)
                {
                    Painter.Line(t, new(c.X - 14, c.Y + 12), new(c.X - 36, c.Y + 8 + k * 7), 2, Ink);
                    Painter.Line(t, new(c.X + 14, c.Y + 12), new(c.X + 36, c.Y + 8 + k * 7), 2, Ink);
                }
                Smile(t, c, 16, 8);
                break;
            }
            case Pic.Dog:
            {
                var fur = new Color(0.85f, 0.65f, 0.42f, 1);
                Head(t, c, 34, fur);
                // Unlike the other ears these come after the head, so they hang over its sides,
                // covering 24 to 44 pixels out from the centre.
                foreach (float s in new[] { -1f, 1f }) Painter.FillRoundedRect(t, c.X + s * 34 - 10, c.Y - 30, 20, 46, 10, new Color(0.55f, 0.36f, 0.2f, 1));
                Painter.FillCircle(t, c.X, c.Y + 14, 16, new Color(1f, 0.9f, 0.78f, 1));
                Eyes(t, c, 13, -6, 8);
                Painter.FillCircle(t, c.X, c.Y + 8, 6, Ink);
                Painter.FillRoundedRect(t, c.X - 5, c.Y + 20, 10, 12, 5, new Color(1f, 0.4f, 0.45f, 1));
                break;
            }
            case Pic.Bear:
            {
                var fur = new Color(0.62f, 0.4f, 0.24f, 1);
                RoundEars(t, c, 26, -26, 13, fur, new Color(0.85f, 0.62f, 0.45f, 1));
                Head(t, c, 34, fur);
                Painter.FillCircle(t, c.X, c.Y + 12, 15, new Color(0.9f, 0.72f, 0.52f, 1));
                Eyes(t, c, 13, -6, 7);
                Painter.FillCircle(t, c.X, c.Y + 7, 6, Ink);
                Smile(t, c, 13, 7);
                break;
            }
            case Pic.Frog:
            {
                var skin = new Color(0.45f, 0.85f, 0.35f, 1);
                Head(t, c, 34, skin);
                // The bumps share the skin colour and so merge with the head; the eyes of radius
                // 10 then sit inside these discs of radius 14.
                foreach (float s in new[] { -1f, 1f }) Painter.FillCircle(t, c.X + s * 17, c.Y - 26, 14, skin);
                Eyes(t, c, 17, -27, 10);
                Smile(t, c, 8, 20);
                Cheeks(t, c, 24, 6);
                break;
            }
            case Pic.Pig:
            {
                var skin = new Color(1f, 0.7f, 0.76f, 1);
                Pointy(t, c, 24, -40, skin, new Color(1f, 0.55f, 0.62f, 1));
                Head(t, c, 34, skin);
                // The snout ends at y 20, which is why the smile is placed lower, at 22.
                Painter.FillRoundedRect(t, c.X - 14, c.Y + 2, 28, 18, 9, new Color(1f, 0.55f, 0.63f, 1));
                Painter.FillCircle(t, c.X - 5, c.Y + 11, 3, Ink);
                Painter.FillCircle(t, c.X + 5, c.Y + 11, 3, Ink);
                Eyes(t, c, 14, -10, 7);
                Smile(t, c, 22, 7);
                break;
            }
            case Pic.Panda:
            {
                RoundEars(t, c, 26, -26, 13, Ink, Ink);
                Head(t, c, 34, White);
                // The dark patches must precede the eyes: radius 11 under radius 6 leaves a ring
                // around each eye.
                foreach (float s in new[] { -1f, 1f }) Painter.FillCircle(t, c.X + s * 14, c.Y - 4, 11, Ink);
                Eyes(t, c, 14, -5, 6);
                Painter.FillCircle(t, c.X, c.Y + 9, 5, Ink);
                Smile(t, c, 15, 7);
                break;
            }
            case Pic.Fox:
            {
                var fur = new Color(0.98f, 0.48f, 0.15f, 1);
                Pointy(t, c, 26, -46, fur, White);
                Head(t, c, 34, fur);
                // The white muzzle starts at y 2, just below the eyes, whose lower edge is at 1,
                // and narrows to a chin inside the head's radius of 34.
                Painter.Polygon(t, [new(c.X - 30, c.Y + 2), new(c.X + 30, c.Y + 2), new(c.X, c.Y + 32)], White);
                Eyes(t, c, 13, -6, 7);
                Painter.FillCircle(t, c.X, c.Y + 18, 5, Ink);
                break;
            }
            case Pic.Rabbit:
            {
                foreach (float s in new[] { -1f, 1f })
                {
                    // The ears reach from y -60 to -16 while the head starts at -32, so the head
                    // drawn next hides their lower ends.
                    Painter.FillRoundedRect(t, c.X + s * 14 - 9, c.Y - 60, 18, 44, 9, White);
                    Painter.FillRoundedRect(t, c.X + s * 14 - 4, c.Y - 54, 8, 34, 4, pink);
                }
                Head(t, c, 32, White);
                Eyes(t, c, 12, -4, 7);
                Painter.FillCircle(t, c.X, c.Y + 8, 4, pink);
                Painter.FillRect(t, c.X - 5, c.Y + 16, 4, 7, White);
                Painter.FillRect(t, c.X + 1, c.Y + 16, 4, 7, White);
                Cheeks(t, c, 20, 10);
                break;
            }
            case Pic.Lion:
            {
                // Twelve discs at 30 degree steps form the mane. Neighbours are about 17.6 apart
                // and 26 wide, so they overlap without gaps, and their inner edge at 21 lies under
                // the head of radius 30.
                for (int k = 0; k < 12; k++)
                {
                    float a = k * MathF.PI / 6;
                    Painter.FillCircle(t, c.X + MathF.Cos(a) * 34, c.Y + MathF.Sin(a) * 34, 13, new Color(0.85f, 0.45f, 0.12f, 1));
                }
                Head(t, c, 30, new Color(1f, 0.8f, 0.35f, 1));
                Eyes(t, c, 12, -6, 7);
                Painter.Polygon(t, [new(c.X - 6, c.Y + 6), new(c.X + 6, c.Y + 6), new(c.X, c.Y + 13)], Ink);
                Smile(t, c, 15, 8);
                break;
            }
            case Pic.Owl:
            {
                var body = new Color(0.6f, 0.45f, 0.35f, 1);
                // Passing the body colour for both parts makes plain tufts with no visible inner
                // ear.
                Pointy(t, c, 22, -40, body, body);
                Head(t, c, 34, body);
                foreach (float s in new[] { -1f, 1f }) Painter.FillCircle(t, c.X + s * 14, c.Y - 4, 14, new Color(1f, 0.95f, 0.8f, 1));
                Eyes(t, c, 14, -4, 10, new Color(1f, 0.85f, 0.3f, 1));
                Painter.Polygon(t, [new(c.X - 6, c.Y + 10), new(c.X + 6, c.Y + 10), new(c.X, c.Y + 22)], new Color(1f, 0.6f, 0.15f, 1));
                break;
            }
            case Pic.Mouse:
            {
                var fur = new Color(0.72f, 0.72f, 0.78f, 1);
                RoundEars(t, c, 28, -24, 18, fur, pink);
                Head(t, c, 30, fur);
                Eyes(t, c, 11, -4, 7);
                Painter.FillCircle(t, c.X, c.Y + 10, 5, pink);
                // The step of 2 skips 0, giving two whiskers a side, ending at y 3 and 13.
                for (int k = -1; k <= 1; k += 2)
                {
                    Painter.Line(t, new(c.X - 10, c.Y + 12), new(c.X - 32, c.Y + 8 + k * 5), 2, Ink);
                    Painter.Line(t, new(c.X + 10, c.Y + 12), new(c.X + 32, c.Y + 8 + k * 5), 2, Ink);
                }
                break;
            }
            case Pic.Chick:
            {
                var feathers = new Color(1f, 0.9f, 0.3f, 1);
                Head(t, c, 34, feathers);
                // The tuft is drawn over the head in the same colour, so its lower part blends in
                // without an edge.
                Painter.FillCircle(t, c.X - 4, c.Y - 36, 7, feathers);
                Painter.FillCircle(t, c.X + 5, c.Y - 38, 6, feathers);
                Eyes(t, c, 13, -6, 7);
                Painter.Polygon(t, [new(c.X - 9, c.Y + 6), new(c.X + 9, c.Y + 6), new(c.X, c.Y + 18)], new Color(1f, 0.55f, 0.15f, 1));
                Cheeks(t, c, 22, 8);
                break;
            }
            case Pic.Monkey:
            {
                var fur = new Color(0.55f, 0.35f, 0.22f, 1);
                var skin = new Color(1f, 0.82f, 0.65f, 1);
                RoundEars(t, c, 34, 0, 11, fur, skin);
                Head(t, c, 32, fur);
                // Three overlapping discs of skin form one face mask, two around the eyes and a
                // larger one for the muzzle; they must lie between the fur and the features.
                Painter.FillCircle(t, c.X - 10, c.Y - 4, 13, skin);
                Painter.FillCircle(t, c.X + 10, c.Y - 4, 13, skin);
                Painter.FillCircle(t, c.X, c.Y + 12, 17, skin);
                Eyes(t, c, 10, -5, 6);
                Smile(t, c, 14, 9);
                break;
            }
            case Pic.Penguin:
            {
                Head(t, c, 34, new Color(0.22f, 0.24f, 0.32f, 1));
                // The white face is built from three overlapping discs, leaving the dark head
                // visible around them and as a peak between the upper two.
                Painter.FillCircle(t, c.X - 11, c.Y + 2, 18, White);
                Painter.FillCircle(t, c.X + 11, c.Y + 2, 18, White);
                Painter.FillCircle(t, c.X, c.Y + 14, 18, White);
                Eyes(t, c, 11, -2, 6);
                Painter.Polygon(t, [new(c.X - 8, c.Y + 8), new(c.X + 8, c.Y + 8), new(c.X, c.Y + 18)], new Color(1f, 0.6f, 0.15f, 1));
                Cheeks(t, c, 22, 12);
                break;
            }
            case Pic.Cow:
            {
                // The horns go before the head, which covers their roots.
                foreach (float s in new[] { -1f, 1f }) Painter.Polygon(t, [new(c.X + s * 14, c.Y - 26), new(c.X + s * 32, c.Y - 48), new(c.X + s * 26, c.Y - 22)], new Color(0.95f, 0.9f, 0.75f, 1));
                Head(t, c, 34, White);
                Painter.FillCircle(t, c.X - 18, c.Y - 16, 10, Ink);
                Painter.FillCircle(t, c.X + 20, c.Y - 2, 7, Ink);
                Painter.FillRoundedRect(t, c.X - 18, c.Y + 6, 36, 22, 11, new Color(1f, 0.65f, 0.7f, 1));
                Painter.FillCircle(t, c.X - 7, c.Y + 16, 3, Ink);
                Painter.FillCircle(t, c.X + 7, c.Y + 16, 3, Ink);
                Eyes(t, c, 12, -8, 7);
                break;
            }
            case Pic.Koala:
            {
                var fur = new Color(0.65f, 0.67f, 0.72f, 1);
                RoundEars(t, c, 30, -18, 17, fur, White);
                Head(t, c, 32, fur);
                // The tall nose runs from y -6 to 18 and is only 16 wide, so the eyes are set
                // further apart, at 16 from the middle.
                Painter.FillRoundedRect(t, c.X - 8, c.Y - 6, 16, 24, 8, Ink);
                Eyes(t, c, 16, -8, 6);
                Smile(t, c, 22, 6);
                break;
            }
            case Pic.Tiger:
            {
                var fur = new Color(1f, 0.6f, 0.15f, 1);
                RoundEars(t, c, 25, -26, 11, fur, White);
                Head(t, c, 34, fur);
                // The stripes lean inwards: the outer two start 10 from the middle at the top and
                // end 8 from it.
                for (int k = -1; k <= 1; k++) Painter.Line(t, new(c.X + k * 10, c.Y - 34), new(c.X + k * 8, c.Y - 20), 5, Ink);
                foreach (float s in new[] { -1f, 1f }) Painter.Line(t, new(c.X + s * 34, c.Y + 2), new(c.X + s * 22, c.Y + 6), 5, Ink);
                Painter.FillCircle(t, c.X, c.Y + 14, 14, White);
                Eyes(t, c, 13, -6, 7);
                Painter.FillCircle(t, c.X, c.Y + 8, 5, pink);
                break;
            }
            case Pic.Robot:
            {
                var metal = new Color(0.65f, 0.75f, 0.85f, 1);
                Painter.Line(t, new(c.X, c.Y - 32), new(c.X, c.Y - 46), 3, Ink);
                Painter.FillCircle(t, c.X, c.Y - 48, 6, new Color(1f, 0.3f, 0.35f, 1));
                // The body is a box instead of a Head disc; its top edge at y -32 is where the
                // antenna line starts.
                Painter.FillRoundedRect(t, c.X - 32, c.Y - 32, 64, 60, 12, metal);
                Painter.FillRoundedRect(t, c.X - 26, c.Y - 26, 52, 10, 5, White.WithAlpha(0.4f));
                Eyes(t, c, 13, -6, 9, new Color(0.55f, 1f, 0.95f, 1));
                Painter.FillRoundedRect(t, c.X - 16, c.Y + 12, 32, 8, 4, Ink);
                break;
            }
            case Pic.Alien:
            {
                var skin = new Color(0.6f, 0.95f, 0.55f, 1);
                // The stalks start at y -28, inside the head's radius of 33, so the head drawn
                // next hides where they join.
                foreach (float s in new[] { -1f, 1f })
                {
                    Painter.Line(t, new(c.X + s * 10, c.Y - 28), new(c.X + s * 20, c.Y - 46), 3, Dim(skin, 0.7f));
                    Painter.FillCircle(t, c.X + s * 20, c.Y - 47, 5, new Color(1f, 0.5f, 0.9f, 1));
                }
                Head(t, c, 33, skin);
                Eyes(t, c, 15, -6, 7);
                // The middle eye is drawn by hand because Eyes always makes a mirrored pair.
                Painter.FillCircle(t, c.X, c.Y - 18, 8, White);
                Painter.FillCircle(t, c.X, c.Y - 17, 4.5f, Ink);
                Smile(t, c, 12, 10);
                break;
            }
            case Pic.Clown:
            {
                // Two discs a side make the hair; the white head is drawn over their inner halves.
                foreach (float s in new[] { -1f, 1f })
                {
                    Painter.FillCircle(t, c.X + s * 30, c.Y - 16, 14, new Color(0.35f, 0.6f, 1f, 1));
                    Painter.FillCircle(t, c.X + s * 24, c.Y - 30, 12, new Color(0.35f, 0.6f, 1f, 1));
                }
                Head(t, c, 30, White);
                Eyes(t, c, 11, -8, 6);
                Painter.FillCircle(t, c.X, c.Y + 4, 8, new Color(1f, 0.25f, 0.3f, 1));
                Smile(t, c, 14, 14, new Color(1f, 0.25f, 0.3f, 1));
                break;
            }
        }
    }

    /// <summary>
    /// Makes the base of a round button, so the symbol has to be drawn after it. The shadow of
    /// radius 56 sits 4 lower and ends at y 60, within the tile.
    /// </summary>
    private static void Round(Texture t, Vector2 c, Color plate)
    {
        Painter.FillCircle(t, c.X, c.Y + 4, 56, Dim(plate, 0.75f));
        Painter.FillCircle(t, c.X, c.Y, 56, plate);
        Painter.FillRoundedRect(t, c.X - 32, c.Y - 46, 64, 20, 10, White.WithAlpha(0.4f));
    }

    /// <summary>
    /// Draws one picture onto the shared texture, centred on c. It should stay within 64 pixels of
    /// c to keep out of neighbouring tiles.
    /// </summary>
    private static void Paint(Texture t, Pic pic, Vector2 c)
    {
        switch (pic)
        {
            // A relational pattern on the enum's number catches all the faces in one case, which
            // is why their position before Back matters.
            case < Pic.Back:
                Coin(t, c);
                Face(t, pic, c);
                break;
            case Pic.Back:
                Coin(t, c);
                // The darker star is slightly larger and 2 lower, so it reads as a shadow around
                // the gold one.
                Painter.Star(t, c.X, c.Y + 2, 30, 13, MugdarPalette.GoldDeep);
                Painter.Star(t, c.X, c.Y, 28, 12, MugdarPalette.Gold);
                break;
            case Pic.Hand:
            {
                var skin = new Color(1f, 0.84f, 0.68f, 1);
                var line = new Color(0.75f, 0.5f, 0.35f, 1);
                // Points up and to the left: the fingertip is the picture's top-left.
                Painter.FillRoundedRect(t, c.X - 38, c.Y - 60, 22, 70, 11, line);
                // The skin is inset by 2 pixels on each side of the shape drawn before it, leaving
                // an outline. The palm repeats this and covers the finger's lower end.
                Painter.FillRoundedRect(t, c.X - 36, c.Y - 58, 18, 66, 9, skin);
                Painter.FillRoundedRect(t, c.X - 30, c.Y - 8, 70, 62, 24, line);
                Painter.FillRoundedRect(t, c.X - 28, c.Y - 6, 66, 58, 22, skin);
                for (int k = 0; k < 3; k++) Painter.Line(t, new(c.X - 10 + k * 16, c.Y - 4), new(c.X - 10 + k * 16, c.Y + 14), 3, line);
                Painter.FillRoundedRect(t, c.X - 33, c.Y - 54, 8, 14, 4, White.WithAlpha(0.5f));
                break;
            }
            case Pic.Lock:
            {
                var plate = new Color(0.62f, 0.66f, 0.78f, 1);
                Painter.FillRoundedRect(t, c.X - 50, c.Y - 46, 100, 100, 26, Dim(plate, 0.8f));
                Painter.FillRoundedRect(t, c.X - 50, c.Y - 50, 100, 100, 26, plate);
                Painter.FillRoundedRect(t, c.X - 46, c.Y - 46, 92, 34, 17, White.WithAlpha(0.3f));
                // A small padlock in the top-right corner leaves the middle to the level's number.
                Painter.Ring(t, c.X + 34, c.Y - 36, 10, 4, Ink.WithAlpha(0.8f));
                // The body starts at the ring's centre line, so it hides the lower half and leaves
                // the upper half as the shackle.
                Painter.FillRoundedRect(t, c.X + 20, c.Y - 36, 28, 22, 5, Ink.WithAlpha(0.8f));
                Painter.FillCircle(t, c.X + 34, c.Y - 25, 3, plate);
                break;
            }
            case Pic.Cleared:
                Painter.FillRoundedRect(t, c.X - 50, c.Y - 50, 100, 100, 26, White);
                Painter.FillRoundedRect(t, c.X - 46, c.Y - 46, 92, 40, 20, White.WithAlpha(0.5f));
                Painter.Star(t, c.X + 30, c.Y + 30, 14, 6, MugdarPalette.Gold);
                break;
            case Pic.Win:
                // The deep gold star shows around the brighter one, which is smaller and 2 higher;
                // the face helpers then work here as they do on a coin.
                Painter.Star(t, c.X, c.Y, 62, 28, MugdarPalette.GoldDeep);
                Painter.Star(t, c.X, c.Y - 2, 58, 26, MugdarPalette.Gold);
                Eyes(t, c, 12, -6, 7);
                Smile(t, c, 8, 12);
                Cheeks(t, c, 22, 6);
                break;
            case Pic.Lose:
            {
                var cloud = new Color(0.7f, 0.75f, 0.88f, 1);
                // Three discs and a flat rounded base in one colour merge into a cloud, so none
                // may be shaded on its own. The drops hang at y 52, below the base that ends at
                // 34.
                Painter.FillCircle(t, c.X - 26, c.Y + 4, 28, cloud);
                Painter.FillCircle(t, c.X + 24, c.Y + 2, 30, cloud);
                Painter.FillCircle(t, c.X, c.Y - 16, 34, cloud);
                Painter.FillRoundedRect(t, c.X - 50, c.Y + 4, 100, 30, 15, cloud);
                Eyes(t, c, 12, -6, 7);
                Painter.Line(t, new(c.X - 10, c.Y + 18), new(c.X + 10, c.Y + 18), 4, Ink);
                foreach (float x in new[] { -24f, 0f, 24f }) Painter.FillCircle(t, c.X + x, c.Y + 52, 5, new Color(0.4f, 0.6f, 1f, 1));
                break;
            }
            case Pic.Pause:
                Round(t, c, MugdarPalette.PlateBlue);
                Painter.FillRoundedRect(t, c.X - 20, c.Y - 24, 14, 48, 5, White);
                Painter.FillRoundedRect(t, c.X + 6, c.Y - 24, 14, 48, 5, White);
                break;
            case Pic.Play:
                Round(t, c, new Color(0.35f, 0.8f, 0.4f, 1));
                // The triangle reaches 26 to the right but only 16 to the left, because its visual
                // weight lies near the flat side; its centroid is at x -2.
                Painter.Polygon(t, [new(c.X - 16, c.Y - 26), new(c.X + 26, c.Y), new(c.X - 16, c.Y + 26)], White);
                break;
            case Pic.Exit:
                Round(t, c, MugdarPalette.Plate);
                // Six squares of 16 with gaps of 4 form a grid three across and two down, at x
                // -26, -6 and 14.
                Painter.FillRoundedRect(t, c.X - 26, c.Y - 22, 16, 16, 3, White);
                Painter.FillRoundedRect(t, c.X - 6, c.Y - 22, 16, 16, 3, White);
                Painter.FillRoundedRect(t, c.X + 14, c.Y - 22, 16, 16, 3, White);
                Painter.FillRoundedRect(t, c.X - 26, c.Y + 2, 16, 16, 3, White);
                Painter.FillRoundedRect(t, c.X - 6, c.Y + 2, 16, 16, 3, White);
                Painter.FillRoundedRect(t, c.X + 14, c.Y + 2, 16, 16, 3, White);
                break;
            case Pic.Next:
            case Pic.Previous:
            {
                Round(t, c, MugdarPalette.Grape);
                // The sign mirrors the arrow: the tip lies at x 22 for Next and at -22 for
                // Previous.
                float s = pic == Pic.Next ? 1 : -1;
                Painter.Polygon(t, [new(c.X - s * 14, c.Y - 26), new(c.X + s * 22, c.Y), new(c.X - s * 14, c.Y + 26)], White);
                break;
            }
            case Pic.Aura:
                // The radius shrinks by 3 per ring, the same as the stroke width, so the rings
                // touch and form one band. Alpha falls from 1 at the outer ring to 0.25 at the
                // innermost.
                for (int k = 0; k < 6; k++) Painter.Ring(t, c.X, c.Y, 62 - k * 3, 3, White.WithAlpha(1 - k * 0.15f));
                break;
        }
    }

    private static readonly Lazy<Texture> _rim = new(() =>
    {
        var t = new Texture(64, 64, "mugdar_rim");
        Painter.VerticalGradient(t, MugdarPalette.GoldLight, MugdarPalette.GoldDeep);
        // Puts a 3 pixel ridge at every eighth column. As 64 is a multiple of 8, the spacing stays
        // even where the texture's right edge meets its left.
        for (int x = 0; x < 64; x += 8) Painter.FillRect(t, x, 0, 3, 64, MugdarPalette.GoldDeep.WithAlpha(0.6f));
        t.Apply();
        return t;
    });

    /// <summary>The gold of a coin's edge and back.</summary>
    public static Texture Rim => _rim.Value;

    private static readonly Lazy<Texture> _backdrop = new(() =>
    {
        var t = new Texture(256, 256, "mugdar_backdrop");
        Painter.VerticalGradient(t, MugdarPalette.Sky, MugdarPalette.SkyDeep);
        // The fixed seed gives the same dots on each run; adding or reordering the draws below
        // would change the whole pattern.
        var rnd = new System.Random(7);
        // Each dot takes four draws in order: x, y, a radius of 3 to 11 and an alpha of 0.12 to
        // 0.21. Dots near the border extend past it, so the drawing has to be clipped by Painter.
        for (int i = 0; i < 26; i++) Painter.FillCircle(t, rnd.Next(256), rnd.Next(256), 3 + rnd.Next(9), Color.white.WithAlpha(0.12f + rnd.Next(10) / 100f));
        t.Apply();
        return t;
    });

    public static Texture Backdrop => _backdrop.Value;
}
