/*
 * Paints a tap game's play pictures in code and hands them out as textures, sprites and materials.
 * The class is generic, so each TCopy gets its own static fields, named and partly coloured from
 * TCopy.Look. Most pictures sit in Lazy fields: the first read runs the painter and later reads
 * return the same object. Painters work in fixed cells, measuring from a cell centre c with y
 * growing downward, and the materials then pick a cell by the same index the painter used. Prepare
 * reads the fields early, so that the painting is done before play.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Ovoleta.Games.Pindora;

namespace Ovoleta.Games.Tap;

/// <summary>
/// A tap game's play pictures, painted once per skin: the falling kinds in the Part's colour words and the
/// neutral object, each with a face, in one sheet (and a second sheet of the same layout with winking faces
/// for the texture swap); the score badges, the lives icons, the sky and the figures beside the field. The
/// five skins draw their objects in a family of their own: drops, buttons, fish, birds and stars.
/// </summary>
public static class TapGameArt<TCopy> where TCopy : ITapCopy<TCopy>
{
    public const int Cell = 128;
    private const int Columns = 4;

    /// <summary>The shape families of the five skins.</summary>
    public enum Family { Drop, Button, Fish, Bird, Star }

    /// <summary>This skin's family, by its look.</summary>
    public static Family Shape => TCopy.Look.Id switch
    {
        "nubbet" => Family.Button,
        "gillom" => Family.Fish,
        "chattor" => Family.Bird,
        "zorbel" => Family.Star,
        _ => Family.Drop,
    };

    /// <summary>The kinds' colours, in the order of <see cref="TapTables.Kinds"/>.</summary>
    public static readonly Color[] KindColours =
    {
        Color.Rgb(60, 140, 255), Color.Rgb(90, 210, 70), Color.Rgb(255, 110, 170),
        Color.Rgb(160, 90, 235), Color.Rgb(255, 150, 30), Color.Rgb(255, 220, 40),
    };

    /// <summary>The neutral object's grey.</summary>
    public static readonly Color NeutralColour = Color.Rgb(175, 185, 200);

    /// <summary>
    /// Built with Color.Rgb and not TCopy.Look.Rgb, so faces keep the same ink in each skin, as the
    /// kinds keep their colours.
    /// </summary>
    public static readonly Color Ink = Color.Rgb(60, 40, 90);

    /// <summary>
    /// Both sheets come from one painter and differ only in the wink flag. That keeps their cells
    /// in the same places, which the texture swap relies on.
    /// </summary>
    private static readonly Lazy<Texture> _resting = new(() => PaintKinds(wink: false));
    private static readonly Lazy<Texture> _winking = new(() => PaintKinds(wink: true));
    private static readonly Lazy<Mesh> _quad = new(() => MeshPrimitives.Quad(1, 1));
    /// <summary>
    /// MakeMaterials reads Resting, so the first use of a kind's material also paints the resting
    /// sheet if nothing has read it yet.
    /// </summary>
    private static readonly Lazy<Material[]> _materials = new(MakeMaterials);

    /// <summary>The score badges in sheet order.</summary>
    public static readonly string[] Badges = { "30", "50", "100", "150", "300", "500", "X", "2x", "3x", "4x", "5x" };
    /// <summary>
    /// A badge cell is twice as wide as high. PaintBadges and the tiling of the badge materials
    /// both use these sizes, so a change here moves both together.
    /// </summary>
    private const int BadgeW = 256, BadgeH = 128;
    private static readonly Lazy<Texture> _badges = new(PaintBadges);
    private static readonly Lazy<Material[]> _badgeMaterials = new(() =>
        Badges.Select((label, i) =>
        {
            // Index i must lead to the same cell that PaintBadges filled for Badges[i].
            // Engine.Material is written in full because this class has a method called Material,
            // which would take the short name in an expression.
            var (scale, offset) = Engine.Material.CellTiling(i, _badges.Value.width, _badges.Value.height, BadgeW, BadgeH);
            return new Material(Engine.Material.FindShader("Unlit/Transparent")!) { name = "score" + label, mainTexture = _badges.Value, mainTextureScale = scale, mainTextureOffset = offset };
        }).ToArray());

    /// <summary>
    /// Lives0 to Lives3 must stay next to each other and in this order, because PaintPic subtracts
    /// Lives0 to get the number of full hearts.
    /// </summary>
    public enum Pic { Lives0, Lives1, Lives2, Lives3, Heart, Spark, Figure, Lamp, Glow, Crack }

    /// <summary>
    /// Not wrapped in a Lazy like the other picture fields, so TCopy.Look is already read when this
    /// type initialises. PaintPic gets the cell's centre as c.
    /// </summary>
    private static readonly PictureSheet<Pic> _sheet = new(TCopy.Look.Id + "_play", Cell, 4, (t, pic, c) => PaintPic(t, pic, c));
    private static readonly Lazy<Texture[]> _figureFrames = new(() => Enumerable.Range(0, 3).Select(PaintFigureFrame).ToArray());
    private static readonly Lazy<Texture> _sky = new(PaintSky);
    /// <summary>
    /// The lambda is needed to pass the 1; the day sky above can name PaintSky directly because an
    /// overload without parameters exists.
    /// </summary>
    private static readonly Lazy<Texture> _sky2 = new(() => PaintSky(1));

    /// <summary>The quad every object and badge is drawn on, one unit square.</summary>
    public static Mesh Quad => _quad.Value;

    /// <summary>The sheet of the resting pictures, and the sheet of the same layout that the swap shows.</summary>
    public static Texture Resting => _resting.Value;
    public static Texture Winking => _winking.Value;

    /// <summary>The shared material of kind <paramref name="kind"/> (0..5, 6 the neutral object); its name carries the marker "kind+1 A".</summary>
    public static Material KindMaterial(int kind) => _materials.Value[kind];

    /// <summary>A badge's material by its label ("30", "X", "2x", ...).</summary>
    public static Material Badge(string label) => _badgeMaterials.Value[Array.IndexOf(Badges, label)];

    /// <summary>Width over height of a badge.</summary>
    public const float BadgeAspect = BadgeW / (float)BadgeH;

    public static Sprite Sprite(Pic pic) => _sheet.Sprite(pic, Cell);

    public static Material Material(Pic pic) => _sheet.Material(pic);

    public static Texture Sheet => _sheet.Texture;

    /// <summary>The calling figure's picture strip: resting, mouth open, eyes shut.</summary>
    public static IReadOnlyList<Texture> FigureFrames => _figureFrames.Value;

    /// <summary>The background pictures.</summary>
    public static Texture Sky => _sky.Value;
    public static Texture SkyEvening => _sky2.Value;

    /// <summary>Paints every picture now, so that no frame of play waits for a painter.</summary>
    public static void Prepare()
    {
        // Reading Value or Texture is what sets the painters off; the tuple itself is thrown away.
        _ = (_resting.Value, _winking.Value, _badges.Value, _sheet.Texture, _figureFrames.Value, _sky.Value);
        _ = (_materials.Value, _badgeMaterials.Value);
    }

    private static Material[] MakeMaterials()
    {
        var shader = Engine.Material.FindShader("Unlit/Transparent")!;
        // One place more than there are kinds: the last index is the neutral object, here as in
        // PaintKinds.
        var list = new Material[TapTables.Kinds.Length + 1];
        for (int kind = 0; kind < list.Length; kind++)
        {
            // All kinds share one texture and differ only by scale and offset. Since the winking
            // sheet has the same layout, a swap needs to change the texture alone, and the tiling
            // still fits.
            var (scale, offset) = Engine.Material.CellTiling(kind, Resting.width, Resting.height, Cell, Cell);
            string word = kind < TapTables.Kinds.Length ? TapTables.Kinds[kind] : TapTables.Neutral;
            // The number in the name is one higher than the index: kind 0 gives its colour word
            // and "1 A", the neutral object its own word and "7 A". The invariant culture keeps
            // the digits the same on each device.
            list[kind] = new Material(shader)
            {
                name = word + " " + (kind + 1).ToString(CultureInfo.InvariantCulture) + " A",
                mainTexture = Resting, mainTextureScale = scale, mainTextureOffset = offset,
            };
        }
        return list;
    }

    private static Texture PaintKinds(bool wink)
    {
        int count = TapTables.Kinds.Length + 1;
        // The row count is rounded up: seven pictures in four columns give (7 + 3) / 4 = 2 rows,
        // so the sheet is 512 by 256 and its last cell stays clear.
        var t = new Texture(Columns * Cell, (count + Columns - 1) / Columns * Cell, TCopy.Look.Id + (wink ? "_kinds_wink" : "_kinds"));
        Painter.Fill(t, Color.clear);
        for (int kind = 0; kind < count; kind++)
        {
            // Cells fill from left to right, then row by row. Kind 6 lies in column 2, row 1, so
            // its centre is 2 * 128 + 64 = 320 across and 128 + 64 = 192 down.
            var c = new Vector2(kind % Columns * Cell + Cell / 2f, kind / Columns * Cell + Cell / 2f);
            bool neutral = kind == TapTables.Kinds.Length;
            // KindColours has no entry for the neutral object, so that case must be split off
            // before indexing. A kind added to TapTables.Kinds needs a colour there too, or this
            // throws.
            var colour = neutral ? NeutralColour : KindColours[kind];
            Body(t, c, colour);
            // Sleepy takes no wink flag, so the neutral object looks the same on both sheets and
            // does not change in a swap.
            if (neutral) Sleepy(t, c);
            else Face(t, c + new Vector2(0, 8), wink);
        }
        t.Apply();
        return t;
    }


    /// <summary>The body of an object in this skin's family, about 120 pixels across.</summary>
    private static void Body(Texture t, Vector2 c, Color colour)
    {
        // The dark shade makes the outline: a shape is painted in it first, then a smaller one in
        // the full colour on top. For the drop that leaves 54 - 48 = 6 pixels of rim round the
        // circle.
        var dark = colour.Shade(-0.45f);
        switch (Shape)
        {
            case Family.Drop:
                // The tip's base must hide inside the circle. At 28 above the centre the circle of
                // radius 54, itself 8 lower, is still about 40 wide to each side, more than the
                // triangle's 34, so no corner sticks out.
                Painter.Polygon(t, new[] { c + new Vector2(0, -62), c + new Vector2(34, -28), c + new Vector2(-34, -28) }, dark);
                Painter.FillCircle(t, c.X, c.Y + 8, 54, dark);
                Painter.Polygon(t, new[] { c + new Vector2(0, -55), c + new Vector2(29, -26), c + new Vector2(-29, -26) }, colour);
                Painter.FillCircle(t, c.X, c.Y + 8, 48, colour);
                break;
            case Family.Button:
                Painter.FillCircle(t, c.X, c.Y, 60, dark);
                Painter.FillCircle(t, c.X, c.Y, 54, colour);
                Painter.Ring(t, c.X, c.Y, 46, 4, colour.Shade(-0.2f));
                break;
            case Family.Fish:
                // Both dark shapes go down before the coloured ones, so the body's rim does not
                // cut across the tail. The coloured tail's point at 40 meets the coloured body's
                // edge at -6 + 46 = 40.
                Painter.Polygon(t, new[] { c + new Vector2(38, 0), c + new Vector2(62, -26), c + new Vector2(62, 26) }, dark);
                Painter.FillCircle(t, c.X - 6, c.Y, 52, dark);
                Painter.Polygon(t, new[] { c + new Vector2(40, 0), c + new Vector2(57, -20), c + new Vector2(57, 20) }, colour);
                Painter.FillCircle(t, c.X - 6, c.Y, 46, colour);
                break;
            case Family.Bird:
                Painter.FillCircle(t, c.X, c.Y + 4, 56, dark);
                Painter.FillCircle(t, c.X, c.Y + 4, 50, colour);
                // The crest comes after the body and its base at -44 lies just below the coloured
                // top edge, 4 - 50 = -46, so no gap opens between them. Its point at -64 touches
                // the cell's upper border.
                Painter.Polygon(t, new[] { c + new Vector2(-10, -44), c + new Vector2(0, -64), c + new Vector2(8, -44) }, dark);
                // PaintKinds draws the face after the body, so the smile lies over this beak.
                Painter.Polygon(t, new[] { c + new Vector2(-8, 22), c + new Vector2(8, 22), c + new Vector2(0, 34) }, Color.Rgb(255, 170, 40));
                break;
            default:
                Painter.Star(t, c.X, c.Y + 4, 64, 34, dark);
                Painter.Star(t, c.X, c.Y + 4, 56, 29, colour);
                break;
        }
        // The gloss: a soft sheet on the upper left and a bright dot.
        Painter.FillCircle(t, c.X - 18, c.Y - 16, 16, Color.white.WithAlpha(0.35f));
        Painter.FillCircle(t, c.X - 24, c.Y - 22, 6, Color.white.WithAlpha(0.85f));
    }

    private static void Face(Texture t, Vector2 c, bool wink)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            var eye = c + new Vector2(side * 17, -6);
            // Only the right eye winks; the left one goes on to the open eye below in both sheets.
            if (wink && side > 0)
            {
                // Two strokes that rise 5 pixels to the middle make the shut eye an arch.
                Painter.Line(t, eye + new Vector2(-9, 0), eye + new Vector2(0, -5), 5, Ink);
                Painter.Line(t, eye + new Vector2(0, -5), eye + new Vector2(9, 0), 5, Ink);
                continue;
            }
            Painter.FillCircle(t, eye.X, eye.Y, 10, Color.white);
            // White, pupil and glint must be painted in this order, as each lies on the one
            // before.
            Painter.FillCircle(t, eye.X + 2, eye.Y + 1, 6, Ink);
            Painter.FillCircle(t, eye.X + 4, eye.Y - 2, 2, Color.white);
        }
        Smile(t, c + new Vector2(0, 10), wink ? 13 : 10);
        Painter.FillCircle(t, c.X - 28, c.Y + 8, 6, Color.Rgb(255, 120, 140, 120));
        Painter.FillCircle(t, c.X + 28, c.Y + 8, 6, Color.Rgb(255, 120, 140, 120));
    }

    /// <summary>
    /// Draws an arc of eight strokes through nine points, from 0.15 to 0.85 of a half turn. The
    /// sine is positive there and y grows downward, so the middle hangs lowest. With r = 10 the
    /// ends lie about 13 to each side and 4.5 down, the middle 10 down.
    /// </summary>
    private static void Smile(Texture t, Vector2 c, float r)
    {
        Vector2 prev = default;
        for (int i = 0; i <= 8; i++)
        {
            float a = MathF.PI * (0.15f + 0.7f * i / 8f);
            var p = c + new Vector2(MathF.Cos(a) * r * 1.5f, MathF.Sin(a) * r);
            // The first point has no forerunner; without this test a stroke would run in from the
            // texture's corner at (0, 0).
            if (i > 0) Painter.Line(t, prev, p, 5, Ink);
            prev = p;
        }
    }

    private static void Sleepy(Texture t, Vector2 c)
    {
        foreach (float side in new[] { -1f, 1f })
            Painter.Line(t, c + new Vector2(side * 17 - 8, 0), c + new Vector2(side * 17 + 8, 0), 5, Ink);
        Painter.FillCircle(t, c.X, c.Y + 18, 5, Ink);
    }

    private static Texture PaintBadges()
    {
        // Four columns and three rows make twelve cells for the eleven labels. A thirteenth label
        // would need another row here.
        var t = new Texture(4 * BadgeW, 3 * BadgeH, TCopy.Look.Id + "_badges");
        Painter.Fill(t, Color.clear);
        var rim = TCopy.Look.Rgb(70, 50, 110);
        for (int i = 0; i < Badges.Length; i++)
        {
            // Label "4x" has index 9, so column 1 and row 2: its centre is 256 + 128 = 384 across
            // and 2 * 128 + 64 = 320 down.
            var c = new Vector2(i % 4 * BadgeW + BadgeW / 2f, i / 4 * BadgeH + BadgeH / 2f);
            string label = Badges[i];
            if (label == "X")
            {
                // The penalty: a cross and "-50".
                Painter.Line(t, c + new Vector2(-100, -30), c + new Vector2(-50, 30), 22, rim);
                Painter.Line(t, c + new Vector2(-100, 30), c + new Vector2(-50, -30), 22, rim);
                // White follows once both rim strokes are down; done stroke by stroke, the second
                // rim would cut through the first white bar. The widths 22 and 12 leave 5 pixels
                // of rim on each side.
                Painter.Line(t, c + new Vector2(-100, -30), c + new Vector2(-50, 30), 12, Color.white);
                Painter.Line(t, c + new Vector2(-100, 30), c + new Vector2(-50, -30), 12, Color.white);
                Painter.Line(t, c + new Vector2(-30, 0), c + new Vector2(-5, 0), 22, rim);
                Painter.Line(t, c + new Vector2(-30, 0), c + new Vector2(-5, 0), 12, Color.white);
                PindoraGlyphs.Draw(t, "50", c + new Vector2(50, 0), 70, rim, Color.white);
            }
            else PindoraGlyphs.Draw(t, label, c, 76, rim, Color.white);
        }
        t.Apply();
        return t;
    }

    private static void PaintPic(Texture t, Pic pic, Vector2 c)
    {
        var red = TCopy.Look.Rgb(240, 60, 90);
        switch (pic)
        {
            case Pic.Lives0:
            case Pic.Lives1:
            case Pic.Lives2:
            case Pic.Lives3:
                // Lives2 gives 2, so the hearts at i = 0 and 1 are red and the last one grey.
                int full = pic - Pic.Lives0;
                // Hearts stand 40 apart. With r = 17 the outline reaches 17 * 1.02 * 1.15, about
                // 19.9, to each side, so neighbours just stay clear of each other; a larger r
                // would make them overlap.
                for (int i = 0; i < 3; i++) Heart(t, c + new Vector2((i - 1) * 40, 0), 17, i < full ? red : Color.Rgb(190, 190, 205, 200));
                break;
            case Pic.Heart:
                Heart(t, c, 40, red);
                break;
            case Pic.Spark:
                Painter.Star(t, c.X, c.Y, 56, 18, Color.white);
                Painter.FillCircle(t, c.X, c.Y, 16, Color.white);
                break;
            case Pic.Figure:
                FigureBody(t, c, 0);
                break;
            case Pic.Lamp:
                Painter.FillRoundedRect(t, c.X - 8, c.Y - 60, 16, 30, 4, Color.Rgb(120, 90, 70));
                Painter.FillCircle(t, c.X, c.Y + 8, 40, TCopy.Look.Rgb(255, 230, 120).Shade(-0.3f));
                Painter.FillCircle(t, c.X, c.Y + 8, 34, TCopy.Look.Rgb(255, 240, 150));
                Painter.FillCircle(t, c.X - 12, c.Y - 4, 9, Color.white.WithAlpha(0.8f));
                break;
            case Pic.Glow:
                // Ten discs with radii from 60 down to 6 overlap in the middle and only one
                // reaches the rim, so the faint white is thickest at the centre.
                for (int r = 60; r > 0; r -= 6) Painter.FillCircle(t, c.X, c.Y, r, Color.white.WithAlpha(0.06f));
                break;
            case Pic.Crack:
                Painter.Line(t, c + new Vector2(-40, -40), c + new Vector2(40, 40), 14, Color.Rgb(230, 40, 40));
                Painter.Line(t, c + new Vector2(-40, 40), c + new Vector2(40, -40), 14, Color.Rgb(230, 40, 40));
                break;
        }
    }

    private static void Heart(Texture t, Vector2 c, float r, Color colour)
    {
        var dark = colour.Shade(-0.4f);
        // The first pass is the dark outline, 1.15 times as large, the second the heart itself.
        // The lobes keep their centres and only their radius grows, so the rim runs evenly round
        // them.
        foreach (var (col, k) in new[] { (dark, 1.15f), (colour, 1f) })
        {
            Painter.FillCircle(t, c.X - r * 0.5f, c.Y - r * 0.2f, r * 0.55f * k, col);
            Painter.FillCircle(t, c.X + r * 0.5f, c.Y - r * 0.2f, r * 0.55f * k, col);
            Painter.Polygon(t, new[] { c + new Vector2(-r * 1.02f * k, 0), c + new Vector2(r * 1.02f * k, 0), c + new Vector2(0, r * 0.95f * k) }, col);
        }
        Painter.FillCircle(t, c.X - r * 0.55f, c.Y - r * 0.35f, r * 0.18f, Color.white.WithAlpha(0.8f));
    }

    private static Texture PaintFigureFrame(int frame)
    {
        var t = new Texture(Cell * 2, Cell * 2, TCopy.Look.Id + "_figure_" + frame.ToString(CultureInfo.InvariantCulture));
        Painter.Fill(t, Color.clear);
        // The texture is two cells wide and high, so (Cell, Cell) is its middle, and k = 2 doubles
        // the figure to match.
        FigureBody(t, new Vector2(Cell, Cell), frame, 2);
        t.Apply();
        return t;
    }

    /// <summary>The big friend beside the field: a round figure of the skin's family with a face and little arms.</summary>
    private static void FigureBody(Texture t, Vector2 c, int frame, float k = 1)
    {
        // Only the colour follows the skin; the outline is the same round one for each family.
        var body = TCopy.Look.Rgb(120, 200, 230);
        var dark = body.Shade(-0.45f);
        // The arms go first, so that the body covers their inner part and they seem to grow out
        // from behind it.
        Painter.FillCircle(t, c.X - 46 * k, c.Y + 16 * k, 14 * k, dark);
        Painter.FillCircle(t, c.X + 46 * k, c.Y + 16 * k, 14 * k, dark);
        Painter.FillCircle(t, c.X, c.Y, 52 * k, dark);
        Painter.FillCircle(t, c.X, c.Y, 46 * k, body);
        Painter.FillCircle(t, c.X - 18 * k, c.Y - 22 * k, 12 * k, Color.white.WithAlpha(0.4f));
        foreach (float side in new[] { -1f, 1f })
        {
            var eye = c + new Vector2(side * 16 * k, -10 * k);
            // Frame 2 changes only the eyes and frame 1 only the mouth; any other number gives the
            // resting face.
            if (frame == 2) Painter.Line(t, eye + new Vector2(-8 * k, 0), eye + new Vector2(8 * k, 0), 5 * k, Ink);
            else
            {
                Painter.FillCircle(t, eye.X, eye.Y, 10 * k, Color.white);
                Painter.FillCircle(t, eye.X + 2 * k, eye.Y, 6 * k, Ink);
            }
        }
        if (frame == 1) Painter.FillCircle(t, c.X, c.Y + 18 * k, 12 * k, Color.Rgb(150, 40, 70));
        else Smile(t, c + new Vector2(0, 14 * k), 9 * k);
    }

    private static Texture PaintSky() => PaintSky(0);

    private static Texture PaintSky(int evening)
    {
        const int w = 256, h = 384;
        var t = new Texture(w, h, TCopy.Look.Id + "_sky_" + evening.ToString(CultureInfo.InvariantCulture));
        // 0 is the day; any other number paints the evening colours.
        var top = evening == 0 ? TCopy.Look.Rgb(120, 205, 255) : TCopy.Look.Rgb(120, 110, 210);
        var bottom = evening == 0 ? TCopy.Look.Rgb(255, 240, 205) : TCopy.Look.Rgb(255, 190, 170);
        Painter.VerticalGradient(t, top, bottom);
        var hill = TCopy.Look.Rgb(120, 215, 110);
        // Both hills are circles with their centres below the picture, and only their tops show.
        // They peak at the same height: 384 + 60 - 150 and 384 + 80 - 170 are both 294, which is
        // 90 pixels above the lower edge.
        Painter.FillCircle(t, 40, h + 60, 150, hill.Shade(0.3f));
        Painter.FillCircle(t, 220, h + 80, 170, hill);
        for (int i = 0; i < 5; i++)
        {
            // The remainder scatters the clouds without a random source, so the sky comes out the
            // same each time: y is 40, 77, 114, 61 and 98.
            float x = 30 + i * 50, y = 40 + (i * 37 % 90);
            Painter.FillCircle(t, x, y, 14, Color.white.WithAlpha(0.7f));
            Painter.FillCircle(t, x + 14, y + 4, 11, Color.white.WithAlpha(0.7f));
        }
        t.Apply();
        return t;
    }
}
