/*
 * Paints the whole advertisement onto one new Raster, from back to front: gradient, bubbles and
 * hills first, then the title card, mascot, button and bar on top. Draw fixes the canvas size and
 * the pixel boxes for each orientation, and the helpers size their contents from the box or radius
 * they are given. Nothing is kept between calls, and even the random bubbles are seeded from the
 * app's id, so equal input gives an equal picture.
 */
namespace House;

/// <summary>
/// The house-ad picture of one app, laid out for the app's tap areas: in portrait (320 by 480) the
/// title and mascot fill the top half, the PLAY! pill lies just below the middle (the area that opens
/// the store) and the continue bar starts 416 pixels down (the area that closes the picture); in
/// landscape (480 by 320) the title and the pill share the upper half and the continue bar the lower.
/// </summary>
internal static class AdPicture
{
    public const int Short = 320;
    public const int Long = 480;

    public static Raster Draw(HouseApp app, bool landscape)
    {
        var r = landscape ? new Raster(Long, Short) : new Raster(Short, Long);
        r.VerticalGradient(app.Top, app.Bottom);
        Bubbles(r, app.Id);
        Hills(r, app);
        // These boxes are tied to the canvas size and the tap areas, so move them together. In
        // portrait the mascot's top (212 - 26 = 186) reaches into the card's shadow, which ends at
        // 178 + 12 = 190, so the card has to be painted first.
        if (landscape)
        {
            TitleCard(r, app.Title, 18, 30, 250, 150, app);
            PlayButton(r, 272, 58, 462, 128, app);
            Mascot(r, 420, 196, 34, app);
            ContinueBar(r, 70, 214, 370, 272, app);
        }
        else
        {
            TitleCard(r, app.Title, 24, 36, 296, 178, app);
            Mascot(r, 160, 212, 26, app);
            PlayButton(r, 50, 268, 270, 352, app);
            ContinueBar(r, 40, 424, 280, 468, app);
        }
        return r;
    }

    /// <summary>A soft bar with a double arrow: "go on".</summary>
    internal static void ContinueBar(Raster r, float x0, float y0, float x1, float y1, HouseApp app)
    {
        float h = y1 - y0;
        r.RoundRect(x0, y0, x1, y1, h / 2, new Rgb(255, 255, 255), 0.88f);
        const string arrows = ">>";
        // The arrows take 55% of the bar's height: a 44 pixel bar gives cells of about 3.46
        // pixels, and ">>" is 11 cells or about 38 pixels wide.
        float cell = h * 0.55f / BlockFont.Rows;
        float width = BlockFont.CellsWide(arrows) * cell;
        BlockFont.Draw(r, arrows, (x0 + x1 - width) / 2, y0 + (h - BlockFont.Rows * cell) / 2, cell, app.Bottom.Darker(0.3f));
    }

    internal static void Bubbles(Raster r, string seedText)
    {
        // Fixed per app, so that a picture is the same on every run and in every test.
        var rng = new Random(StableHash(seedText));
        var white = new Rgb(255, 255, 255);
        for (int i = 0; i < 16; i++)
        {
            // Each bubble draws radius, x and y from the generator in that order; reordering or
            // adding a draw changes every picture.
            float radius = 24 + (float)rng.NextDouble() * 80;
            r.Circle((float)rng.NextDouble() * r.Width, (float)rng.NextDouble() * r.Height, radius, white, 0.16f);
        }
    }

    internal static void Hills(Raster r, HouseApp app)
    {
        var green = new Rgb(120, 214, 110);
        // Both centres lie below the canvas, so only the caps show. Each rises 0.3 of the width
        // above the bottom edge: to y = 384 in portrait, 176 in landscape.
        r.Circle(r.Width * 0.2f, r.Height + r.Width * 0.25f, r.Width * 0.55f, green.Darker(0.15f));
        r.Circle(r.Width * 0.85f, r.Height + r.Width * 0.3f, r.Width * 0.6f, green);
    }

    internal static void Mascot(Raster r, float cx, float cy, float radius, HouseApp app)
    {
        var dark = new Rgb(52, 40, 70);
        var white = new Rgb(255, 255, 255);
        r.Circle(cx + radius * 0.06f, cy + radius * 0.1f, radius, app.Bottom.Darker(0.35f), 0.5f);
        r.Circle(cx, cy, radius, app.Accent);
        r.Circle(cx - radius * 0.3f, cy - radius * 0.35f, radius * 0.35f, app.Accent.Lighter(0.35f), 0.7f);
        // Mirrors each eye and cheek about the centre line; white, pupil and glint must stay in
        // this order.
        foreach (float side in new[] { -1f, 1f })
        {
            r.Circle(cx + side * radius * 0.36f, cy - radius * 0.12f, radius * 0.22f, white);
            r.Circle(cx + side * radius * 0.33f, cy - radius * 0.08f, radius * 0.11f, dark);
            r.Circle(cx + side * radius * 0.3f, cy - radius * 0.13f, radius * 0.04f, white);
            r.Circle(cx + side * radius * 0.58f, cy + radius * 0.25f, radius * 0.13f, new Rgb(255, 128, 150), 0.6f);
        }
        r.Arc(cx, cy + radius * 0.08f, radius * 0.42f, 25, 155, radius * 0.09f, dark);
    }

    internal static void TitleCard(Raster r, string title, float x0, float y0, float x1, float y1, HouseApp app)
    {
        var white = new Rgb(255, 255, 255);
        r.RoundRect(x0 + 8, y0 + 12, x1 + 8, y1 + 12, 48, app.Bottom.Darker(0.4f), 0.35f);
        r.RoundRect(x0, y0, x1, y1, 48, white, 0.92f);

        // One line per word. The title needs at least one word, since Max throws on an empty
        // sequence.
        var lines = title.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        int widest = lines.Max(BlockFont.CellsWide);
        float pad = 40;
        float rowCells = BlockFont.Rows + 2.5f;
        // The tighter of width and height sets the cell. "BUBBLE FARM" in portrait allows 192 / 35
        // = 5.49 across but 62 / 16.5 = 3.76 down, so 3.76 wins. The 2.5 taken off is the gap that
        // the last line does not need.
        float cell = MathF.Min((x1 - x0 - 2 * pad) / widest, (y1 - y0 - 2 * pad) / (lines.Length * rowCells - 2.5f));
        float blockHeight = (lines.Length * rowCells - 2.5f) * cell;
        float top = y0 + (y1 - y0 - blockHeight) / 2;
        for (int i = 0; i < lines.Length; i++)
        {
            float width = BlockFont.CellsWide(lines[i]) * cell;
            float left = x0 + (x1 - x0 - width) / 2;
            float y = top + i * rowCells * cell;
            var fill = i % 2 == 0 ? app.Button : app.Bottom;
            BlockFont.Draw(r, lines[i], left + cell * 0.25f, y + cell * 0.35f, cell, fill.Darker(0.45f));
            BlockFont.Draw(r, lines[i], left, y, cell, fill);
        }
    }

    internal static void PlayButton(Raster r, float x0, float y0, float x1, float y1, HouseApp app)
    {
        float h = y1 - y0;
        // This darker edge reaches 12 pixels below y1, so leave room for it under the box.
        r.RoundRect(x0, y0 + 12, x1, y1 + 12, h / 2, app.Button.Darker(0.35f));
        r.RoundRect(x0, y0, x1, y1, h / 2, app.Button);
        // The gloss overlaps the upper part of the letters' area, so the text is drawn after it.
        r.RoundRect(x0 + h * 0.3f, y0 + h * 0.12f, x1 - h * 0.3f, y0 + h * 0.4f, h * 0.14f, app.Button.Lighter(0.35f), 0.6f);
        const string text = "PLAY!";
        float cell = h * 0.5f / BlockFont.Rows;
        float width = BlockFont.CellsWide(text) * cell;
        BlockFont.Draw(r, text, (x0 + x1 - width) / 2, y0 + (h - BlockFont.Rows * cell) / 2, cell, new Rgb(255, 255, 255));
    }

    /// <summary>
    /// string.GetHashCode varies between processes, so it cannot seed a repeatable picture.
    /// Overflow simply wraps; "ab" gives (17 * 31 + 97) * 31 + 98 = 19442.
    /// </summary>
    private static int StableHash(string s)
    {
        unchecked
        {
            int h = 17;
            foreach (char c in s) h = h * 31 + c;
            return h;
        }
    }
}
