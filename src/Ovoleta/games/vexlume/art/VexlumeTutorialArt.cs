/*
 * Paints the before-and-after pictures for the tutorials from small letter grids. The first read
 * of All runs Paint once for each entry of Boards and keeps the list. Paint lays down the panel,
 * has Board draw the two grids, and puts the arrow between them. Board sizes and places the cells,
 * and Cell turns one letter into a coloured block with its mark.
 */
using System.Numerics;
using Engine;

namespace InApp_Vexlume;

/// <summary>
/// The pictures the tutorials show for the specials: a small board before the special acts, an arrow,
/// and the same board after, so that a child who cannot read sees what it does.
/// </summary>
public static class VexlumeTutorialArt
{
    public const int Width = 320, Height = 200;

    // '.' empty; B G L M O R Y the plain colours; T TNT, K brick, C timer TNT, E electric, I ice, X random colour.
    private static readonly (string name, string[] before, string[] after)[] Boards =
    {
        ("Brick_1", new[] { "...", ".K.", ".B.", "GLM" }, new[] { "...", "...", "...", "GLM" }),
        ("Brick_2", new[] { ".K.", ".K.", ".B.", ".G." }, new[] { "...", "...", "...", "..." }),
        ("Brick_3", new[] { ".K.", ".K.", ".K.", ".B.", ".G.", ".M." }, new[] { "...", "...", "...", "...", "...", "..." }),
        ("TNT", new[] { "BGM", "LTO", "GMB" }, new[] { "...", "...", "..." }),
        ("TNT-Timer", new[] { "BGM", "LCO", "GMB" }, new[] { "...", "...", "..." }),
        ("Electric", new[] { "BGLMO", "GLMOB", "LMEBG", "MOBGL", "OBGLM" }, new[] { ".G.M.", "G.M.B", ".M.B.", "M.B.L", ".B.L." }),
        ("Ice", new[] { "BGLMO", "GLMOB", "LMIBG", "MOBGL", "OBGLM" }, new[] { "BG.MO", "GL.OB", "..I..", "MO.GL", "OB.LM" }),
        ("RandomColor", new[] { "BBB", "BXB", "BBB" }, new[] { "GOM", "R.L", "YGO" }),
    };

    private static readonly Lazy<List<HowToShowImage.HowToElement>> _all = new(() =>
        Boards.Select(b => new HowToShowImage.HowToElement(b.name, Paint(b.name, b.before, b.after))).ToList());

    /// <summary>
    /// Every caller gets the same list, so a change made to it is seen by the others.
    /// </summary>
    public static List<HowToShowImage.HowToElement> All => _all.Value;

    private static Texture Paint(string name, string[] before, string[] after)
    {
        var t = new Texture(Width, Height, "vexlume_howto_" + name);
        // The corners outside the rounded panel stay transparent. The darker panel, inset 6
        // further, leaves the first one showing as a rim.
        Painter.Fill(t, Color.clear);
        Painter.FillRoundedRect(t, 2, 2, Width - 4, Height - 4, 24, Color.Rgb(255, 255, 255, 240));
        Painter.FillRoundedRect(t, 8, 8, Width - 16, Height - 16, 20, Color.Rgb(60, 50, 120, 235));
        // The way the special still has to act is wiped out for the ice's plus sign in the after board.
        Board(t, before, new Vector2(Width * 0.25f, Height / 2f), false);
        // The name picks the special case here, so renaming the "Ice" entry would bring the ice
        // block back into its after board.
        Board(t, after, new Vector2(Width * 0.75f, Height / 2f), name == "Ice");
        // The arrow runs from x = 144 to 178. The widest boards, frames included, end at 139 and
        // start again at 181, so it fits between them.
        var a = new Vector2(Width / 2f - 16, Height / 2f);
        Painter.Polygon(t, new[] { a + new Vector2(0, -10), a + new Vector2(18, -10), a + new Vector2(18, -22), a + new Vector2(34, 0), a + new Vector2(18, 22), a + new Vector2(18, 10), a + new Vector2(0, 10) }, Color.Rgb(255, 220, 60));
        t.Apply();
        return t;
    }

    /// <summary>
    /// With iceStays set, an 'I' is left empty just like a '.'.
    /// </summary>
    private static void Board(Texture t, string[] rows, Vector2 centre, bool iceStays)
    {
        // The first row sets the column count, so the rows of a board need equal length.
        int r = rows.Length, c = rows[0].Length;
        // Square cells that fit a box of 110 by 160: Brick_3 with 3 columns and 6 rows gets
        // min(36.7, 26.7) = 26.7. Both boards of a pair need the same dimensions to come out at
        // the same scale.
        float cell = MathF.Min(110f / c, 160f / r);
        float x0 = centre.X - c * cell / 2, y0 = centre.Y - r * cell / 2;
        Painter.FillRoundedRect(t, x0 - 4, y0 - 4, c * cell + 8, r * cell + 8, 8, Color.Rgb(30, 25, 70));
        for (int y = 0; y < r; y++)
            for (int x = 0; x < c; x++)
            {
                char k = rows[y][x];
                if (k == '.' || (k == 'I' && iceStays)) continue;
                Cell(t, k, x0 + x * cell, y0 + y * cell, cell);
            }
    }

    private static void Cell(Texture t, char k, float x, float y, float s)
    {
        // The letters stand in the order of VexlumePalette.Plain, so B gives 0 and Y gives 6. A
        // special gives -1 and takes its colour from the switch, where X falls to the last arm.
        int plain = "BGLMORY".IndexOf(k);
        var colour = plain >= 0 ? VexlumePalette.Plain[plain] : k switch
        {
            'T' => Color.Rgb(120, 70, 40), 'K' => VexlumePalette.Brick, 'C' => Color.Rgb(70, 60, 90),
            'E' => VexlumePalette.Electric, 'I' => VexlumePalette.Ice, _ => Color.Rgb(250, 250, 255),
        };
        VexlumeArt.Glossy(t, x, y, s, colour, s * 0.2f);
        var m = new Vector2(x + s / 2, y + s / 2);
        // The mark goes over the block, so it has to be drawn after Glossy. Plain letters match no
        // case and stay unmarked.
        switch (k)
        {
            case 'T': Painter.FillRect(t, m.X - s * 0.25f, m.Y - s * 0.2f, s * 0.5f, s * 0.45f, VexlumePalette.Dynamite); break;
            case 'C': Painter.FillCircle(t, m.X, m.Y, s * 0.22f, VexlumePalette.Dynamite); break;
            case 'K': Painter.FillRect(t, x + s * 0.15f, m.Y - 1, s * 0.7f, 2, VexlumePalette.Mortar); break;
            case 'E': Painter.Line(t, m + new Vector2(s * 0.1f, -s * 0.25f), m + new Vector2(-s * 0.1f, s * 0.25f), s * 0.12f, VexlumePalette.Bolt); break;
            case 'I': Painter.Line(t, m - new Vector2(s * 0.25f, 0), m + new Vector2(s * 0.25f, 0), 2, Color.white); Painter.Line(t, m - new Vector2(0, s * 0.25f), m + new Vector2(0, s * 0.25f), 2, Color.white); break;
            case 'X': Painter.FillCircle(t, m.X, m.Y, s * 0.18f, VexlumePalette.Plain[3]); Painter.FillCircle(t, m.X, m.Y, s * 0.09f, VexlumePalette.Plain[6]); break;
        }
    }
}
