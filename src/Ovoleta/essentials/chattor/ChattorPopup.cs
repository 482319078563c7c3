// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using System.Numerics;
using Engine;
using Ovoleta.Essentials;

namespace BrenvikChattorInAppGameEssentials;

/// <summary>
/// The Chattor level-completed popup, a factory the game scene places: a mint jelly panel (a frosted grey
/// one after a loss) with a smiling drop on top (a sad one after a loss), gold stars, a raspberry
/// new-record badge, the score, and violet levels, coral again and lime on buttons.
/// </summary>
public static class ChattorPopup
{
    /// <summary>
    /// Reading Set here paints the whole art set when this type is initialised, and the one
    /// template is then shared.
    /// </summary>
    public static ObjectTemplate Template { get; } = PopupBuilder<ChattorCopy>.Template(ChattorKit.Instance, ChattorPopupArt.Set);
}

/// <summary>The Chattor popup's pictures: panels and faces as textures of their own, badge and buttons in one sheet.</summary>
public static class ChattorPopupArt
{
    /// <summary>
    /// Side of a sheet cell in pixels. Paint draws around a cell's centre, so its shapes must stay
    /// within 128 of that point or they spill out of the cell.
    /// </summary>
    public const int Cell = 256;

    private enum Pic { NewRecord, ButtonMenu, ButtonReload, ButtonNext }

    private static readonly PictureSheet<Pic> _sheet = new("chattor_popup", Cell, 2, (t, pic, centre) => Paint(t, pic, centre));

    /// <summary>
    /// The win panel is light blue inside a darker blue rim; the fail panel below is a greyish
    /// violet.
    /// </summary>
    private static readonly Lazy<Texture> _win = new(() => Panel("chattor_popup_win", Color.Rgb(120, 182, 220), Color.Rgb(30, 94, 160)));
    private static readonly Lazy<Texture> _fail = new(() => Panel("chattor_popup_fail", Color.Rgb(190, 190, 215), Color.Rgb(123, 120, 160)));
    private static readonly Lazy<Texture> _happy = new(() => Face("chattor_popup_happy", ChattorEntryArt.DropColours[0], happy: true));
    private static readonly Lazy<Texture> _sad = new(() => Face("chattor_popup_sad", ChattorEntryArt.DropColours[3], happy: false));

    public static PopupArt<ChattorCopy> Set => _set.Value;

    /// <summary>
    /// Built on the first read of Set, then reused. The two star pictures come from the menu's art,
    /// so changing them there changes the popup too.
    /// </summary>
    private static readonly Lazy<PopupArt<ChattorCopy>> _set = new(() => new PopupArt<ChattorCopy>
    {
        WinPanel = _win.Value, FailPanel = _fail.Value, HappyCharacter = _happy.Value, SadCharacter = _sad.Value,
        Star = ChattorMenuArt.Set.Star, StarEmpty = ChattorMenuArt.Set.StarEmpty,
        NewRecord = _sheet.Sprite(Pic.NewRecord, Cell), ButtonMenu = _sheet.Sprite(Pic.ButtonMenu, Cell),
        ButtonReload = _sheet.Sprite(Pic.ButtonReload, Cell), ButtonNext = _sheet.Sprite(Pic.ButtonNext, Cell),
        Backdrop = Color.Rgb(60, 92, 160), Sounds = ChattorSounds.PopupRecords,
    });

    /// <summary>
    /// Paints from back to front, each layer covering the middle of the one before. The white card
    /// starts 8 from the left, the rim 24 and the fill 36, which leaves a 16 wide white border and
    /// a 12 wide rim. The shadow is the card's shape moved down by 12, so it shows only along the
    /// bottom.
    /// </summary>
    private static Texture Panel(string name, Color fill, Color rim)
    {
        var t = new Texture(464, 512, name);
        Painter.Fill(t, Color.clear);
        Painter.FillRoundedRect(t, 8, 20, 448, 484, 80, Color.Rgb(0, 0, 0, 50));
        Painter.FillRoundedRect(t, 8, 8, 448, 484, 80, Color.white);
        Painter.FillRoundedRect(t, 24, 24, 416, 452, 66, rim);
        Painter.FillRoundedRect(t, 36, 36, 392, 424, 58, fill);
        Painter.FillRoundedRect(t, 70, 48, 220, 36, 18, Color.white.WithAlpha(0.4f));
        // The score's plate.
        Painter.FillRoundedRect(t, 70, 318, 324, 70, 35, Color.white.WithAlpha(0.75f));
        t.Apply();
        return t;
    }

    /// <summary>
    /// Both moods share the head, shine and eyes; only the mouth and the drop beside it differ. The
    /// shadow reaches 128 + 6 + 120 = 254, just inside the 256 texture.
    /// </summary>
    private static Texture Face(string name, Color fill, bool happy)
    {
        var t = new Texture(256, 256, name);
        Painter.Fill(t, Color.clear);
        var c = new Vector2(128, 128);
        var ink = ChattorMenuArt.Ink;
        Painter.FillCircle(t, c.X, c.Y + 6, 120, Color.Rgb(0, 0, 0, 45));
        Painter.FillCircle(t, c.X, c.Y, 118, Color.white);
        Painter.FillCircle(t, c.X, c.Y, 102, fill);
        Painter.FillRoundedRect(t, c.X - 64, c.Y - 86, 76, 30, 15, Color.white.WithAlpha(0.45f));
        Painter.FillCircle(t, c.X - 36, c.Y - 12, 14, ink);
        Painter.FillCircle(t, c.X + 36, c.Y - 12, 14, ink);
        // Both glints shift by 4 the same way, right and up, so the eyes look lit from one side.
        Painter.FillCircle(t, c.X - 32, c.Y - 16, 5, Color.white);
        Painter.FillCircle(t, c.X + 40, c.Y - 16, 5, Color.white);
        var mouth = new List<Vector2>();
        for (int i = 0; i <= 12; i++)
        {
            // Thirteen points over a half turn. The happy curve runs from (30, 20) through (0, 46)
            // to (-30, 20) off the centre, a smile; the sad one from (26, 52) through (0, 34) to
            // (-26, 52), a frown.
            float a = MathF.PI * i / 12;
            mouth.Add(happy ? c + new Vector2(MathF.Cos(a) * 30, 20 + MathF.Sin(a) * 26) : c + new Vector2(MathF.Cos(a) * 26, 52 - MathF.Sin(a) * 18));
        }
        // The smile is filled as an open mouth, while the frown is stroked as twelve joined
        // segments, since filling it would close the arch.
        if (happy) Painter.Polygon(t, mouth, ink);
        else for (int i = 0; i + 1 < mouth.Count; i++) Painter.Line(t, mouth[i], mouth[i + 1], 9, ink);
        if (!happy) Painter.FillCircle(t, c.X + 56, c.Y + 18, 12, Color.Rgb(151, 150, 255));
        t.Apply();
        return t;
    }

    private static void Paint(Texture t, Pic pic, Vector2 c)
    {
        switch (pic)
        {
            case Pic.NewRecord:
                // The outer points reach 124 of the 128 available, so the badge has almost no room
                // to grow.
                Painter.Star(t, c.X, c.Y, 124, 84, Color.white);
                Painter.Star(t, c.X, c.Y, 108, 72, ChattorEntryArt.DropColours[0]);
                Painter.FillRoundedRect(t, c.X - 62, c.Y - 20, 124, 40, 20, Color.white);
                Painter.Star(t, c.X, c.Y, 18, 8, ChattorMenuArt.Gold);
                Painter.FillCircle(t, c.X - 40, c.Y, 8, ChattorMenuArt.Gold);
                Painter.FillCircle(t, c.X + 40, c.Y, 8, ChattorMenuArt.Gold);
                break;
            case Pic.ButtonMenu:
                Round(t, c, ChattorMenuArt.ArrowViolet);
                // i % 2 picks the column and i / 2 the row: i = 3 lands at (28, 24). The rows at
                // -32 and 24 centre on -4, the middle of the raised button face.
                for (int i = 0; i < 4; i++) Painter.FillCircle(t, c.X - 28 + i % 2 * 56, c.Y - 32 + i / 2 * 56, 22, Color.white);
                break;
            case Pic.ButtonReload:
                Round(t, c, ChattorMenuArt.BackCoral);
                Painter.Ring(t, c.X, c.Y - 4, 50, 20, Color.white);
                // Cuts the ring's upper right quarter by painting over it, so the colour must
                // match the one given to Round. The arrowhead comes afterwards, or this patch
                // would cover part of it.
                Painter.FillRect(t, c.X, c.Y - 70, 60, 60, ChattorMenuArt.BackCoral);
                Painter.Polygon(t, new[] { c + new Vector2(-4, -84), c + new Vector2(40, -54), c + new Vector2(-4, -24) }, Color.white);
                break;
            case Pic.ButtonNext:
                Round(t, c, ChattorEntryArt.StartLime);
                // Spans -56 to 48 in height, centred on the face's -4 like the other signs.
                Painter.Polygon(t, new[] { c + new Vector2(-34, -56), c + new Vector2(52, -4), c + new Vector2(-34, 48) }, Color.white);
                break;
        }
    }

    /// <summary>
    /// The shared button base, drawn before a sign because it would cover it. The shadow sits 4
    /// below the centre and the face 4 above; they reach 126 and 124 from the centre, inside the
    /// cell's 128.
    /// </summary>
    private static void Round(Texture t, Vector2 c, Color fill)
    {
        Painter.FillCircle(t, c.X, c.Y + 4, 122, Color.Rgb(0, 0, 0, 50));
        Painter.FillCircle(t, c.X, c.Y - 4, 120, Color.white);
        Painter.FillCircle(t, c.X, c.Y - 4, 104, fill);
        Painter.FillRoundedRect(t, c.X - 58, c.Y - 88, 116, 36, 18, Color.white.WithAlpha(0.4f));
    }
}
