/*
 * Draws the entry page's button, symbol and box pictures in code and hands them out as sprites cut
 * from a single 1024 by 1056 sheet. A Pic value ties the parts together: Cells gives its
 * rectangle, Paint draws into that rectangle, and the public sprite properties look it up through
 * Get. Set bundles the sprites with colours, sounds and the decorating step from the game's other
 * art and sound classes. A new picture therefore needs a Pic value, a free cell, a case in Paint
 * and a property.
 */
using System.Numerics;
using Engine;
using Ovoleta.Essentials;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// The pictures of the Pindora entry page in one atlas: wide candy buttons whose symbol tells what they
/// do (play, fast forward, gear), the sound and music boxes with a green tick, the slider, round back and
/// home buttons, the title ribbon, clouds and the game's glossy boxes in its six colours. Every picture
/// is one world unit across; the page stretches each to its object's unit square, so that an object's
/// scale is both its size and its tap area.
/// </summary>
public static class PindoraEntryArt
{
    public static readonly Color StartGreen = Color.Rgb(70, 200, 90);
    /// <summary>
    /// Also fills the home button and its house's door, so a change here recolours more than the
    /// resume button.
    /// </summary>
    public static readonly Color ResumeOrange = Color.Rgb(255, 150, 40);
    /// <summary>
    /// Also fills the round back button.
    /// </summary>
    public static readonly Color OptionsBlue = Color.Rgb(70, 140, 240);
    public static readonly Color RibbonRed = Color.Rgb(240, 70, 110);
    /// <summary>
    /// A plain colour handed over through Set, not a picture in the atlas; alpha 215 of 255 lets
    /// about 16% of what lies behind show through.
    /// </summary>
    public static readonly Color Panel = Color.Rgb(110, 80, 180, 215);
    /// <summary>The game's box colours, in the order of their colour words.</summary>
    public static readonly (string word, Color fill)[] BoxColours =
    {
        ("blue", Color.Rgb(60, 140, 255)), ("green", Color.Rgb(70, 205, 90)), ("orange", Color.Rgb(255, 150, 40)),
        ("pink", Color.Rgb(255, 110, 180)), ("violet", Color.Rgb(160, 90, 230)), ("yellow", Color.Rgb(255, 215, 50)),
    };

    private static readonly Color Shadow = Color.Rgb(0, 0, 0, 55);
    private static readonly Color Shine = Color.white.WithAlpha(0.35f);

    /// <summary>
    /// Box0 to Box5 must stay consecutive and in the order of BoxColours, because Box and Paint do
    /// arithmetic on them.
    /// </summary>
    private enum Pic
    {
        StartPill, ResumePill, OptionsPill, Ribbon, SoundBox, MusicBox, Tick, Knob, Back, Home, Cloud, Track,
        Box0, Box1, Box2, Box3, Box4, Box5, Pyramid,
    }

    /// <summary>
    /// Cells in sheet pixels as x, y, width, height. They must not overlap and must fit the sheet:
    /// the lowest, Track, ends at 960 + 96 = 1056, the sheet's full height. Get indexes this table
    /// directly, so a Pic without an entry throws there.
    /// </summary>
    private static readonly Dictionary<Pic, Rect> Cells = new()
    {
        [Pic.StartPill] = new(0, 0, 512, 160), [Pic.ResumePill] = new(512, 0, 512, 160),
        [Pic.OptionsPill] = new(0, 160, 512, 160), [Pic.Ribbon] = new(512, 160, 512, 160),
        [Pic.SoundBox] = new(0, 320, 256, 256), [Pic.MusicBox] = new(256, 320, 256, 256),
        [Pic.Tick] = new(512, 320, 256, 256), [Pic.Knob] = new(768, 320, 256, 256),
        [Pic.Back] = new(0, 576, 256, 256), [Pic.Home] = new(256, 576, 256, 256), [Pic.Cloud] = new(512, 576, 512, 256),
        [Pic.Box0] = new(0, 832, 128, 128), [Pic.Box1] = new(128, 832, 128, 128), [Pic.Box2] = new(256, 832, 128, 128),
        [Pic.Box3] = new(384, 832, 128, 128), [Pic.Box4] = new(512, 832, 128, 128), [Pic.Box5] = new(640, 832, 128, 128),
        [Pic.Pyramid] = new(768, 832, 128, 128), [Pic.Track] = new(0, 960, 512, 96),
    };

    /// <summary>
    /// Must stay below Cells: static initialisers run in textual order, and a Sheet built first
    /// would be given a null table.
    /// </summary>
    private static readonly PictureSheet<Pic> Sheet = new("pindora_entry", 1024, 1056, Cells, Paint);

    public static Texture Atlas => Sheet.Texture;
    /// <summary>The entry page's pictures, sounds and decoration.</summary>
    public static EntryPageArt Set => _set.Value;

    /// <summary>
    /// Built on the first read of Set and then shared, so the sprites and the other classes' art
    /// are not requested while this class's own static fields are still being set up.
    /// </summary>
    private static readonly Lazy<EntryPageArt> _set = new(() => new EntryPageArt
    {
        StartButton = StartButton, ResumeButton = ResumeButton, OptionsButton = OptionsButton, SoundBox = SoundBox, MusicBox = MusicBox,
        Tick = Tick, Knob = Knob, Track = Track, Back = Back, Panel = Panel, SkyTop = PindoraMenuArt.SkyTop, SkyBottom = PindoraMenuArt.SkyBottom,
        Click = PindoraSounds.Click, MusicLoop = PindoraSounds.MusicLoop, TestBanner = () => PindoraTestBannerArt.Picture,
        Decorate = PindoraEntryLayoutBuilder.Decorate,
    });

    public static Sprite StartButton => Get(Pic.StartPill);
    public static Sprite ResumeButton => Get(Pic.ResumePill);
    public static Sprite OptionsButton => Get(Pic.OptionsPill);
    public static Sprite Ribbon => Get(Pic.Ribbon);
    public static Sprite SoundBox => Get(Pic.SoundBox);
    public static Sprite MusicBox => Get(Pic.MusicBox);
    public static Sprite Tick => Get(Pic.Tick);
    public static Sprite Knob => Get(Pic.Knob);
    public static Sprite Back => Get(Pic.Back);
    public static Sprite Home => Get(Pic.Home);
    public static Sprite Cloud => Get(Pic.Cloud);
    public static Sprite Track => Get(Pic.Track);
    public static Sprite Pyramid => Get(Pic.Pyramid);
    /// <summary>
    /// Wraps any number, negatives included, onto the six boxes: 7 gives Box1 (green), while -1
    /// gives -1 + 6 = 5, Box5 (yellow).
    /// </summary>
    public static Sprite Box(int colour) => Get(Pic.Box0 + ((colour % 6) + 6) % 6);

    /// <summary>The aspect (width over height) a picture is drawn at, for objects that carry it unstretched.</summary>
    public static float Aspect(Sprite s) => s.rect.width / s.rect.height;

    // One unit across, whatever the cell's size: objects stretch their picture to their scale.
    private static Sprite Get(Pic pic) => Sheet.Sprite(pic, Cells[pic].width);

    private static void Paint(Texture t, Pic pic, Rect r)
    {
        // The cell's corner; the shape helpers below take their pixel offsets from it, or from a
        // centre point worked out from it.
        var o = new Vector2(r.x, r.y);
        // The middle of a square cell.
        var c = o + new Vector2(128, 128);
        switch (pic)
        {
            case Pic.StartPill: EntryPagePainter.StartPill(t, r, StartGreen, PillLook.Candy); break;
            case Pic.ResumePill: EntryPagePainter.ResumePill(t, r, ResumeOrange, PillLook.Candy); break;
            case Pic.OptionsPill: EntryPagePainter.OptionsPill(t, r, OptionsBlue, PillLook.Candy); break;
            case Pic.Ribbon: RibbonShape(t, o); break;
            case Pic.SoundBox: ToggleBox(t, o); Speaker(t, c); break;
            case Pic.MusicBox: ToggleBox(t, o); Note(t, c); break;
            case Pic.Tick: EntryPagePainter.Tick(t, c, Color.Rgb(60, 190, 100)); break;
            case Pic.Knob: EntryPagePainter.Knob(t, c, Color.Rgb(255, 190, 40), Shadow, Shine); break;
            // The arrow is centred at 124, the middle of the button's face, which sits above the
            // cell's middle to leave room for the shadow.
            case Pic.Back: RoundButton(t, o, OptionsBlue); BackArrow(t, o + new Vector2(128, 124)); break;
            // The house reaches 62 up and 56 down from its anchor, so 126 puts its middle at 123,
            // close to the face's 124.
            case Pic.Home: RoundButton(t, o, ResumeOrange); House(t, o + new Vector2(128, 126)); break;
            case Pic.Cloud:
                // The four circles together span x 60 to 455 and y 15 to 255, just inside the 512
                // by 256 cell.
                foreach (var (x, y, rad) in new[] { (140f, 160f, 80f), (250f, 120f, 105f), (370f, 160f, 85f), (255f, 185f, 70f) })
                    Painter.FillCircle(t, o.X + x, o.Y + y, rad, Color.white.WithAlpha(0.92f));
                break;
            // The slider's track sits 18 pixels down its taller cell.
            case Pic.Track: EntryPagePainter.Track(t, o + new Vector2(0, 18), Color.Rgb(150, 120, 210)); break;
            case Pic.Pyramid: PyramidShape(t, o, BoxColours[3].fill); break;
            // Only Box0 to Box5 should arrive here; an earlier Pic left without a case would give
            // a negative index and throw.
            default: GlossyBox(t, o, BoxColours[pic - Pic.Box0].fill); break;
        }
    }

    /// <summary>
    /// Moves the colour towards black by the share k: StartGreen (70, 200, 90) at 0.3 becomes about
    /// (49, 140, 63).
    /// </summary>
    private static Color Darker(Color c, float k = 0.3f) => Color.Lerp(c, Color.black, k);

    private static void RibbonShape(Texture t, Vector2 o)
    {
        var dark = Darker(RibbonRed, 0.35f);
        // The tails go first so that the band, starting at x 44, covers their inner ends. The
        // notch at x 40 stays just clear of it.
        Painter.Polygon(t, new[] { o + new Vector2(8, 50), o + new Vector2(90, 50), o + new Vector2(90, 140), o + new Vector2(8, 140), o + new Vector2(40, 95) }, dark);
        // Mirror of the left tail about x 256: 504, 422 and 472 are 512 less 8, 90 and 40.
        Painter.Polygon(t, new[] { o + new Vector2(504, 50), o + new Vector2(422, 50), o + new Vector2(422, 140), o + new Vector2(504, 140), o + new Vector2(472, 95) }, dark);
        Painter.FillRoundedRect(t, o.X + 44, o.Y + 22, 424, 108, 30, Shadow);
        Painter.FillRoundedRect(t, o.X + 44, o.Y + 14, 424, 108, 30, RibbonRed);
        Painter.FillRoundedRect(t, o.X + 70, o.Y + 22, 372, 22, 11, Shine);
    }

    private static void ToggleBox(Texture t, Vector2 o)
    {
        Painter.FillRoundedRect(t, o.X + 10, o.Y + 18, 236, 232, 56, Shadow);
        Painter.FillRoundedRect(t, o.X + 10, o.Y + 10, 236, 232, 56, Color.white);
        // Inset by 14 pixels on each side, which leaves the white below showing as an even rim.
        Painter.FillRoundedRect(t, o.X + 24, o.Y + 24, 208, 204, 46, Color.Rgb(255, 200, 70));
        Painter.FillRoundedRect(t, o.X + 50, o.Y + 34, 156, 34, 17, Shine);
    }

    private static void Speaker(Texture t, Vector2 c)
    {
        var ink = Color.Rgb(110, 60, 160);
        Painter.FillRoundedRect(t, c.X - 62, c.Y - 22, 34, 44, 6, ink);
        Painter.Polygon(t, new[] { c + new Vector2(-34, -22), c + new Vector2(6, -56), c + new Vector2(6, 56), c + new Vector2(-34, 22) }, ink);
        // Two arcs at radii 30 and 56, each made of eight short lines through nine points from
        // -0.64 to 0.64 radians, about 37 degrees either way.
        for (int wave = 0; wave < 2; wave++)
        {
            float radius = 30 + wave * 26;
            // Reset for each wave, so the first point draws nothing and the two arcs are not
            // joined.
            Vector2? last = null;
            for (int i = -4; i <= 4; i++)
            {
                float a = i * 0.16f;
                var p = c + new Vector2(14 + MathF.Cos(a) * radius, MathF.Sin(a) * radius);
                if (last is { } l) Painter.Line(t, l, p, 12, ink);
                last = p;
            }
        }
    }

    private static void Note(Texture t, Vector2 c)
    {
        var ink = Color.Rgb(110, 60, 160);
        Painter.FillCircle(t, c.X - 30, c.Y + 40, 26, ink);
        Painter.FillCircle(t, c.X + 42, c.Y + 26, 26, ink);
        Painter.Line(t, c + new Vector2(-8, 40), c + new Vector2(-8, -56), 12, ink);
        Painter.Line(t, c + new Vector2(64, 26), c + new Vector2(64, -70), 12, ink);
        // The beam runs from -14 to 70, the outer edges of the 12-pixel stems, and rises 14 pixels
        // to the right as the note heads do.
        Painter.Polygon(t, new[] { c + new Vector2(-14, -62), c + new Vector2(70, -76), c + new Vector2(70, -46), c + new Vector2(-14, -32) }, ink);
    }

    private static void RoundButton(Texture t, Vector2 o, Color fill)
    {
        // Reaches 134 + 122 = 256, the bottom edge of the cell; a larger or lower shadow would run
        // past it.
        Painter.FillCircle(t, o.X + 128, o.Y + 134, 122, Shadow);
        Painter.FillCircle(t, o.X + 128, o.Y + 124, 120, Color.white);
        Painter.FillCircle(t, o.X + 128, o.Y + 124, 104, fill);
        Painter.FillRoundedRect(t, o.X + 70, o.Y + 40, 116, 36, 18, Shine);
    }

    private static void BackArrow(Texture t, Vector2 c)
    {
        Painter.Polygon(t, new[] { c + new Vector2(-60, 0), c + new Vector2(-6, -50), c + new Vector2(-6, 50) }, Color.white);
        // Starts 8 pixels inside the arrowhead, so no gap shows between head and shaft.
        Painter.FillRoundedRect(t, c.X - 14, c.Y - 18, 72, 36, 10, Color.white);
    }

    private static void House(Texture t, Vector2 c)
    {
        Painter.Polygon(t, new[] { c + new Vector2(-64, -4), c + new Vector2(0, -62), c + new Vector2(64, -4) }, Color.white);
        // Starts 4 pixels above the eaves so that roof and wall join without a seam.
        Painter.FillRect(t, c.X - 44, c.Y - 8, 88, 64, Color.white);
        // Matches the home button's fill, so the door looks cut through the white house; it ends
        // level with the wall at 56.
        Painter.FillRoundedRect(t, c.X - 14, c.Y + 16, 28, 40, 8, ResumeOrange);
    }

    private static void GlossyBox(Texture t, Vector2 o, Color fill)
    {
        // The darker base shows 4 pixels above the face, 6 at the sides and 12 below, which gives
        // the box its depth.
        Painter.FillRoundedRect(t, o.X + 6, o.Y + 6, 116, 116, 26, Darker(fill));
        Painter.FillRoundedRect(t, o.X + 12, o.Y + 10, 104, 100, 22, fill);
        Painter.FillRoundedRect(t, o.X + 22, o.Y + 16, 84, 22, 11, Shine);
        Painter.FillCircle(t, o.X + 96, o.Y + 92, 8, Color.white.WithAlpha(0.4f));
    }

    private static void PyramidShape(Texture t, Vector2 o, Color fill)
    {
        // The larger dark triangle stays visible as an outline around the one painted over it.
        Painter.Polygon(t, new[] { o + new Vector2(64, 6), o + new Vector2(124, 120), o + new Vector2(4, 120) }, Darker(fill));
        Painter.Polygon(t, new[] { o + new Vector2(64, 20), o + new Vector2(112, 112), o + new Vector2(16, 112) }, fill);
        Painter.Polygon(t, new[] { o + new Vector2(64, 28), o + new Vector2(78, 56), o + new Vector2(50, 56) }, Shine);
    }
}
