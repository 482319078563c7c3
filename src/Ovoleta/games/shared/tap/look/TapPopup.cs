/*
 * Paints a tap game's level-completed popup in code and hands it to the popup builder as a
 * template. Reading the template reads the art set, whose first read paints the panels and faces,
 * takes the badge and buttons from one sheet and borrows the stars from the menu art. Lazy fields
 * keep the results for later reads, separately for each game type. Shapes are painted back to
 * front, so the order of painter calls matters.
 */
using System.Numerics;
using Engine;
using Ovoleta.Essentials;

namespace Ovoleta.Games.Tap;

/// <summary>
/// A tap game's level-completed popup, a factory the game scene places: a mint jelly panel (a frosted grey
/// one after a loss) with a smiling drop on top (a sad one after a loss), gold stars, a raspberry
/// new-record badge, the score, and violet levels, coral again and lime on buttons.
/// </summary>
public static class TapPopup<TCopy> where TCopy : ITapCopy<TCopy>
{
    public static ObjectTemplate Template { get; } = PopupBuilder<TCopy>.Template(TCopy.Kit, TapPopupArt<TCopy>.Set);
}

/// <summary>A tap game's popup pictures: panels and faces as textures of their own, badge and buttons in one sheet.</summary>
public static class TapPopupArt<TCopy> where TCopy : ITapCopy<TCopy>
{
    public const int Cell = 256;

    private enum Pic { NewRecord, ButtonMenu, ButtonReload, ButtonNext }

    /// <summary>
    /// Paint takes the cell's centre directly, unlike the menu art, which shifts to the corner
    /// first. The cells share a texture, so shapes must stay within 128 pixels of the centre.
    /// </summary>
    private static readonly PictureSheet<Pic> _sheet = new(TCopy.Look.Id + "_popup", Cell, 2, (t, pic, centre) => Paint(t, pic, centre));

    private static readonly Lazy<Texture> _win = new(() => Panel(TCopy.Look.Id + "_popup_win", TCopy.Look.Rgb(120, 220, 200), TCopy.Look.Rgb(30, 160, 150)));
    private static readonly Lazy<Texture> _fail = new(() => Panel(TCopy.Look.Id + "_popup_fail", TCopy.Look.Rgb(190, 205, 215), TCopy.Look.Rgb(120, 140, 160)));
    /// <summary>
    /// Face colours are picked by index, here and below, so the drop colours need at least four
    /// entries.
    /// </summary>
    private static readonly Lazy<Texture> _happy = new(() => Face(TCopy.Look.Id + "_popup_happy", TapEntryArt<TCopy>.DropColours[0], happy: true));
    private static readonly Lazy<Texture> _sad = new(() => Face(TCopy.Look.Id + "_popup_sad", TapEntryArt<TCopy>.DropColours[3], happy: false));

    public static PopupArt<TCopy> Set => _set.Value;

    /// <summary>
    /// The first read paints both outcomes, whichever is shown. Sounds receives the method itself,
    /// so its records are made when it is called.
    /// </summary>
    private static readonly Lazy<PopupArt<TCopy>> _set = new(() => new PopupArt<TCopy>
    {
        WinPanel = _win.Value, FailPanel = _fail.Value, HappyCharacter = _happy.Value, SadCharacter = _sad.Value,
        Star = TapMenuArt<TCopy>.Set.Star, StarEmpty = TapMenuArt<TCopy>.Set.StarEmpty,
        NewRecord = _sheet.Sprite(Pic.NewRecord, Cell), ButtonMenu = _sheet.Sprite(Pic.ButtonMenu, Cell),
        ButtonReload = _sheet.Sprite(Pic.ButtonReload, Cell), ButtonNext = _sheet.Sprite(Pic.ButtonNext, Cell),
        ScorePlate = PopupBuilder<TCopy>.ScorePlateSprite(TCopy.Look.Id + "_popup_plate", Color.white.WithAlpha(0.75f)), Backdrop = TCopy.Look.Rgb(60, 150, 160), Sounds = TapSounds<TCopy>.PopupRecords,
    });

    /// <summary>
    /// Each layer sits inside the one before: white starts at x 8, the rim at 24 and the fill at
    /// 36, which leaves bands of 16 and 12 pixels. The shadow lies 12 pixels lower than the white
    /// and shows beneath it.
    /// </summary>
    private static Texture Panel(string name, Color fill, Color rim)
    {
        var t = new Texture(464, 512, name);
        Painter.Fill(t, Color.clear);
        Painter.FillRoundedRect(t, 8, 20, 448, 484, 80, TCopy.Look.Rgb(0, 0, 0, 50));
        Painter.FillRoundedRect(t, 8, 8, 448, 484, 80, Color.white);
        Painter.FillRoundedRect(t, 24, 24, 416, 452, 66, rim);
        Painter.FillRoundedRect(t, 36, 36, 392, 424, 58, fill);
        Painter.FillRoundedRect(t, 70, 48, 220, 36, 18, Color.white.WithAlpha(0.4f));
        t.Apply();
        return t;
    }

    private static Texture Face(string name, Color fill, bool happy)
    {
        var t = new Texture(256, 256, name);
        Painter.Fill(t, Color.clear);
        var c = new Vector2(128, 128);
        var ink = TapMenuArt<TCopy>.Ink;
        Painter.FillCircle(t, c.X, c.Y + 6, 120, TCopy.Look.Rgb(0, 0, 0, 45));
        Painter.FillCircle(t, c.X, c.Y, 118, Color.white);
        Painter.FillCircle(t, c.X, c.Y, 102, fill);
        Painter.FillRoundedRect(t, c.X - 64, c.Y - 86, 76, 30, 15, Color.white.WithAlpha(0.45f));
        Painter.FillCircle(t, c.X - 36, c.Y - 12, 14, ink);
        Painter.FillCircle(t, c.X + 36, c.Y - 12, 14, ink);
        Painter.FillCircle(t, c.X - 32, c.Y - 16, 5, Color.white);
        Painter.FillCircle(t, c.X + 40, c.Y - 16, 5, Color.white);
        var mouth = new List<Vector2>();
        for (int i = 0; i <= 12; i++)
        {
            float a = MathF.PI * i / 12;
            // Thirteen points sweep half a turn. The smile runs from (30, 20) down to (0, 46) and
            // up to (-30, 20); the frown subtracts the sine, so it rises from (26, 52) to (0, 34)
            // and falls again.
            mouth.Add(happy ? c + new Vector2(MathF.Cos(a) * 30, 20 + MathF.Sin(a) * 26) : c + new Vector2(MathF.Cos(a) * 26, 52 - MathF.Sin(a) * 18));
        }
        // Filling closes the smile along its flat top. The frown is stroked as 12 open segments,
        // since a fill would close it along the bottom.
        if (happy) Painter.Polygon(t, mouth, ink);
        else for (int i = 0; i + 1 < mouth.Count; i++) Painter.Line(t, mouth[i], mouth[i + 1], 9, ink);
        if (!happy) Painter.FillCircle(t, c.X + 56, c.Y + 18, 12, TCopy.Look.Rgb(150, 210, 255));
        t.Apply();
        return t;
    }

    private static void Paint(Texture t, Pic pic, Vector2 c)
    {
        switch (pic)
        {
            case Pic.NewRecord:
                Painter.Star(t, c.X, c.Y, 124, 84, Color.white);
                Painter.Star(t, c.X, c.Y, 108, 72, TapEntryArt<TCopy>.DropColours[0]);
                Painter.FillRoundedRect(t, c.X - 62, c.Y - 20, 124, 40, 20, Color.white);
                Painter.Star(t, c.X, c.Y, 18, 8, TapMenuArt<TCopy>.Gold);
                Painter.FillCircle(t, c.X - 40, c.Y, 8, TapMenuArt<TCopy>.Gold);
                Painter.FillCircle(t, c.X + 40, c.Y, 8, TapMenuArt<TCopy>.Gold);
                break;
            case Pic.ButtonMenu:
                Round(t, c, TapMenuArt<TCopy>.ArrowViolet);
                // Column is i % 2 and row is i / 2: i = 3 lands at (28, 24). The rows at -32 and
                // 24 centre on -4, like the button's disc.
                for (int i = 0; i < 4; i++) Painter.FillCircle(t, c.X - 28 + i % 2 * 56, c.Y - 32 + i / 2 * 56, 22, Color.white);
                break;
            case Pic.ButtonReload:
                Round(t, c, TapMenuArt<TCopy>.BackCoral);
                Painter.Ring(t, c.X, c.Y - 4, 50, 20, Color.white);
                // Covers the ring's upper right quarter in the button's own colour to open a gap,
                // so it must follow the ring and match the fill. The arrowhead comes last, centred
                // on the ring's top at -54.
                Painter.FillRect(t, c.X, c.Y - 70, 60, 60, TapMenuArt<TCopy>.BackCoral);
                Painter.Polygon(t, new[] { c + new Vector2(-4, -84), c + new Vector2(40, -54), c + new Vector2(-4, -24) }, Color.white);
                break;
            case Pic.ButtonNext:
                Round(t, c, TapEntryArt<TCopy>.StartLime);
                Painter.Polygon(t, new[] { c + new Vector2(-34, -56), c + new Vector2(52, -4), c + new Vector2(-34, 48) }, Color.white);
                break;
        }
    }

    /// <summary>
    /// The shadow reaches 126 below the centre and the white disc 124 above it, just inside the
    /// cell's 128.
    /// </summary>
    private static void Round(Texture t, Vector2 c, Color fill)
    {
        Painter.FillCircle(t, c.X, c.Y + 4, 122, TCopy.Look.Rgb(0, 0, 0, 50));
        Painter.FillCircle(t, c.X, c.Y - 4, 120, Color.white);
        Painter.FillCircle(t, c.X, c.Y - 4, 104, fill);
        Painter.FillRoundedRect(t, c.X - 58, c.Y - 88, 116, 36, 18, Color.white.WithAlpha(0.4f));
    }
}
