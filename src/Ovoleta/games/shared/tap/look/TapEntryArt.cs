/*
 * Supplies the entry pages with sprites cut from a single 1024 by 1024 sheet, and arranges some of
 * them into the title scene. Cells gives each Pic its rectangle, and Sheet receives that table
 * together with Paint, the callback that draws one picture into one rectangle. The sprite
 * properties and Set go through Get, which looks the Pic up in the sheet. Set also passes Decorate
 * on as a delegate, and Decorate creates the title, glass and drop objects under a root the caller
 * gives. Being static fields of a generic class, the colours, sheet and set exist separately for
 * each TCopy.
 */
using System.Numerics;
using Engine;
using Ovoleta.Essentials;

namespace Ovoleta.Games.Tap;

/// <summary>
/// The pictures of a tap game's entry, how-to-play and finish pages, in one atlas: glossy jelly pills for
/// Start, Resume and Options, the title's plate, the sound and music boxes with their tick, the slider,
/// the back button, the glass the jelly drops fall into, the drops themselves with their faces, a pointing
/// finger and a trophy. Each picture is drawn over its object's unit square.
/// </summary>
public static class TapEntryArt<TCopy> where TCopy : ITapCopy<TCopy>
{
    public static readonly Color StartLime = TCopy.Look.Rgb(120, 205, 40);
    public static readonly Color ResumeRaspberry = TCopy.Look.Rgb(240, 70, 130);
    public static readonly Color OptionsViolet = TCopy.Look.Rgb(140, 90, 230);
    public static readonly Color Panel = TCopy.Look.Rgb(40, 120, 130, 215);
    /// <summary>The colours of the jelly drops, one per kind.</summary>
    public static readonly Color[] DropColours =
    {
        TCopy.Look.Rgb(240, 70, 130), TCopy.Look.Rgb(255, 180, 40), TCopy.Look.Rgb(120, 205, 40), TCopy.Look.Rgb(60, 170, 245), TCopy.Look.Rgb(160, 100, 235),
    };

    private static readonly Color Ink = TapMenuArt<TCopy>.Ink;
    private static readonly Color Shadow = TCopy.Look.Rgb(0, 0, 0, 50);
    private static readonly Color Shine = Color.white.WithAlpha(0.4f);
    private static readonly Color SwitchTeal = TCopy.Look.Rgb(90, 200, 190);

    /// <summary>
    /// Drop0 to Drop4 must stay consecutive and in the order of DropColours: Drop adds a number to
    /// Drop0, and Paint subtracts Drop0 to find the colour.
    /// </summary>
    private enum Pic { StartPill, ResumePill, OptionsPill, Plate, SoundBox, MusicBox, Tick, Knob, Back, Glass, Finger, Trophy, Track, Drop0, Drop1, Drop2, Drop3, Drop4 }

    /// <summary>
    /// Pixel rectangles as x, y, width, height. They must not overlap and must stay inside 1024 by
    /// 1024: Trophy ends at 768 + 256 = 1024 across, Track at 960 + 64 = 1024 down. A Pic without
    /// an entry makes Get throw.
    /// </summary>
    private static readonly Dictionary<Pic, Rect> Cells = new()
    {
        [Pic.StartPill] = new(0, 0, 512, 160), [Pic.ResumePill] = new(512, 0, 512, 160),
        [Pic.OptionsPill] = new(0, 160, 512, 160), [Pic.Plate] = new(512, 160, 512, 160),
        [Pic.SoundBox] = new(0, 320, 256, 256), [Pic.MusicBox] = new(256, 320, 256, 256),
        [Pic.Tick] = new(512, 320, 256, 256), [Pic.Knob] = new(768, 320, 256, 256),
        [Pic.Back] = new(0, 576, 256, 256), [Pic.Glass] = new(256, 576, 256, 256), [Pic.Finger] = new(512, 576, 256, 256),
        [Pic.Trophy] = new(768, 576, 256, 256), [Pic.Track] = new(0, 960, 512, 64),
        [Pic.Drop0] = new(0, 832, 128, 128), [Pic.Drop1] = new(128, 832, 128, 128), [Pic.Drop2] = new(256, 832, 128, 128),
        [Pic.Drop3] = new(384, 832, 128, 128), [Pic.Drop4] = new(512, 832, 128, 128),
    };

    /// <summary>
    /// Static fields initialise in textual order, so this must stay below Cells; placed above it,
    /// the sheet would be handed null.
    /// </summary>
    private static readonly PictureSheet<Pic> Sheet = new(TCopy.Look.Id + "_entry", 1024, 1024, Cells, Paint);

    public static Texture Atlas => Sheet.Texture;
    public static Sprite StartButton => Get(Pic.StartPill);
    public static Sprite Glass => Get(Pic.Glass);
    public static Sprite Finger => Get(Pic.Finger);
    public static Sprite Trophy => Get(Pic.Trophy);
    /// <summary>
    /// Wraps any kind into 0 to 4, negatives included: 7 gives Drop2, and -1 gives -1 + 5 = 4, so
    /// Drop4. The second remainder is needed because C# keeps the sign of the left operand.
    /// </summary>
    public static Sprite Drop(int kind) => Get(Pic.Drop0 + ((kind % 5) + 5) % 5);

    /// <summary>The entry page's pictures, sounds and decoration.</summary>
    public static EntryPageArt Set => _set.Value;

    /// <summary>
    /// Built once, on the first read of Set. TestBanner is a lambda, so the atlas is read through
    /// it only when it is called.
    /// </summary>
    private static readonly Lazy<EntryPageArt> _set = new(() => new EntryPageArt
    {
        StartButton = Get(Pic.StartPill), ResumeButton = Get(Pic.ResumePill), OptionsButton = Get(Pic.OptionsPill),
        SoundBox = Get(Pic.SoundBox), MusicBox = Get(Pic.MusicBox), Tick = Get(Pic.Tick), Knob = Get(Pic.Knob), Track = Get(Pic.Track),
        Back = Get(Pic.Back), Panel = Panel, SkyTop = TapMenuArt<TCopy>.SkyTop, SkyBottom = TapMenuArt<TCopy>.SkyBottom,
        Click = TapSounds<TCopy>.Click, MusicLoop = TapSounds<TCopy>.MusicLoop, TestBanner = () => Atlas, Decorate = Decorate, MusicOnFinishPage = true,
    });

    /// <summary>
    /// Higher orders draw over lower ones: settled drops lie over the glass, and the title text
    /// over its plate. Falling drops and the plate share order 2.
    /// </summary>
    private const int GlassOrder = 0, DropOrder = 1, FrontOrder = 2, PlateOrder = 2, TitleOrder = 3;

    /// <summary>The title on its jelly plate over a glass filling with jelly drops, a few still falling in.</summary>
    public static void Decorate(GameObject root, EntryPageLayout layout)
    {
        // The height follows the Plate cell's 512 to 160 shape, so a title 5.12 wide gets a height
        // of 1.6. Change the factor if that cell changes.
        var plate = EntryPageBuilder<TCopy>.Child(root, "Title", layout.Title, new Vector2(layout.TitleWidth, layout.TitleWidth * 160 / 512));
        FrameworkObjects<TCopy>.Picture(plate, Get(Pic.Plate), PlateOrder);
        var word = root.Host.CreateObject("TitleText", root.transform);
        word.transform.localPosition = new Vector3(layout.Title.X, layout.Title.Y + 0.1f, 0);
        var text = word.AddComponent<TextRenderer>();
        text.text = TCopy.Profile.GameName;
        text.characterSize = layout.TitleWidth * 0.16f;
        text.color = Color.white;
        text.sortingOrder = TitleOrder;

        float s = layout.BoxSize;
        // The pile is laid out from this point in multiples of the box size, so it scales with the
        // layout. Here y grows upwards, unlike in the painting code below.
        var foot = layout.Pile;
        var glass = EntryPageBuilder<TCopy>.Child(root, "Glass", foot + new Vector2(0, s * 0.95f), new Vector2(s * 3.6f, s * 2.3f));
        FrameworkObjects<TCopy>.Picture(glass, Get(Pic.Glass), GlassOrder);
        // Drops settled in the glass in two rows, and three on their way down.
        var places = new List<(Vector2 at, int kind)>();
        // Four drops centred on the foot: the offsets are -1.08, -0.36, 0.36 and 1.08 box sizes,
        // with kinds 0 to 3.
        for (int i = 0; i < 4; i++) places.Add((foot + new Vector2((i - 1.5f) * s * 0.72f, s * 0.45f), i % 5));
        // Three drops at -0.72, 0 and 0.72, above the gaps of the lower row, with kinds 3, 4 and
        // 0.
        for (int i = 0; i < 3; i++) places.Add((foot + new Vector2((i - 1) * s * 0.72f, s * 1.1f), (i + 3) % 5));
        places.Add((foot + new Vector2(-s * 0.9f, s * 1.75f), 1));
        places.Add((foot + new Vector2(s * 0.25f, s * 2.0f), 4));
        places.Add((foot + new Vector2(s * 1.05f, s * 1.7f), 0));
        for (int i = 0; i < places.Count; i++)
        {
            var drop = EntryPageBuilder<TCopy>.Child(root, "Drop", places[i].at, new Vector2(s * 0.74f));
            // A fixed tilt that looks irregular yet is the same on each build. The remainder runs
            // from 0 to 10, so the angle stays within 12.5 degrees either way: drop 0 gets -12.5,
            // drop 1 gets 5, drop 2 gets -5.
            drop.transform.localEulerAngles = new Vector3(0, 0, ((i * 7) % 11 - 5) * 2.5f);
            // The first 7 entries are the two settled rows, 4 + 3; later ones are falling and go
            // in front. Adding a settled drop means moving this limit.
            FrameworkObjects<TCopy>.Picture(drop, Drop(places[i].kind), i < 7 ? DropOrder : FrontOrder);
        }
    }

    /// <summary>One unit across, whatever the cell's size: the page stretches each picture to its object's scale.</summary>
    private static Sprite Get(Pic pic) => Sheet.Sprite(pic, Cells[pic].width);

    private static void Paint(Texture t, Pic pic, Rect r)
    {
        // Shapes are placed from the cell's corner o or its centre c, never from the sheet's
        // origin. For Glass, o is (256, 576) and c is (384, 704).
        var o = new Vector2(r.x, r.y);
        var c = o + new Vector2(r.width / 2, r.height / 2);
        switch (pic)
        {
            case Pic.StartPill: EntryPagePainter.StartPill(t, r, StartLime, PillLook.Slim); break;
            case Pic.ResumePill: EntryPagePainter.ResumePill(t, r, ResumeRaspberry, PillLook.Slim); break;
            case Pic.OptionsPill: EntryPagePainter.OptionsPill(t, r, OptionsViolet, PillLook.Slim); break;
            // Corners of half the rim's height: the jelly plate has round ends.
            case Pic.Plate: EntryPagePainter.Plate(t, r, ResumeRaspberry, Shadow, Shine, corner: 68); break;
            // The box goes first, since the symbol is painted on top of it.
            case Pic.SoundBox: ToggleBox(t, c); EntryPagePainter.Speaker(t, c, SwitchTeal); break;
            case Pic.MusicBox: ToggleBox(t, c); EntryPagePainter.MusicNote(t, c); break;
            case Pic.Tick: EntryPagePainter.Tick(t, c, TCopy.Look.Rgb(40, 185, 110)); break;
            case Pic.Knob: EntryPagePainter.Knob(t, c, ResumeRaspberry, Shadow, Shine); break;
            case Pic.Back:
                // Shadow, white disc, then coral disc, each covering the last; the radii 120 and
                // 104 leave a white rim of 16. The shadow reaches 128 + 4 + 122 = 254, just inside
                // the 256 cell.
                Painter.FillCircle(t, c.X, c.Y + 4, 122, Shadow);
                Painter.FillCircle(t, c.X, c.Y - 4, 120, Color.white);
                Painter.FillCircle(t, c.X, c.Y - 4, 104, TapMenuArt<TCopy>.BackCoral);
                EntryPagePainter.BackArrow(t, c);
                break;
            case Pic.Glass:
                Painter.FillRoundedRect(t, o.X + 20, o.Y + 30, 216, 214, 40, Color.white.WithAlpha(0.35f));
                Painter.FillRoundedRect(t, o.X + 8, o.Y + 16, 240, 22, 11, Color.white.WithAlpha(0.9f));
                Painter.FillRoundedRect(t, o.X + 34, o.Y + 54, 18, 150, 9, Color.white.WithAlpha(0.6f));
                Painter.FillRoundedRect(t, o.X + 20, o.Y + 226, 216, 18, 9, TCopy.Look.Rgb(255, 255, 255, 200));
                break;
            case Pic.Finger: FingerShape(t, c); break;
            case Pic.Trophy: TrophyShape(t, c); break;
            case Pic.Track: EntryPagePainter.Track(t, o, SwitchTeal); break;
            // Takes each Pic without a case of its own. One that is not a drop would give an index
            // outside DropColours and throw.
            default: DropFace(t, c, DropColours[pic - Pic.Drop0]); break;
        }
    }

    private static void ToggleBox(Texture t, Vector2 c) => EntryPagePainter.ToggleBox(t, c, SwitchTeal, Shadow, Shine);

    /// <summary>A round jelly drop with a smiling face, the game's falling object.</summary>
    private static void DropFace(Texture t, Vector2 c, Color fill)
    {
        // The cell is 128 high, so the shadow ends at 64 + 3 + 60 = 127; a larger one would cross
        // the cell's edge.
        Painter.FillCircle(t, c.X, c.Y + 3, 60, TCopy.Look.Rgb(0, 0, 0, 40));
        Painter.FillCircle(t, c.X, c.Y, 58, Color.white);
        Painter.FillCircle(t, c.X, c.Y, 50, fill);
        Painter.FillRoundedRect(t, c.X - 32, c.Y - 42, 38, 16, 8, Shine);
        Painter.FillCircle(t, c.X - 17, c.Y - 4, 7, Ink);
        Painter.FillCircle(t, c.X + 17, c.Y - 4, 7, Ink);
        var smile = new List<Vector2>();
        // Eleven points, both ends included, trace the lower half of an ellipse, as y grows
        // downwards: from (14, 10) through (0, 22) to (-14, 10) around the centre. The closed
        // polygon gives a filled, open-mouthed smile.
        for (int i = 0; i <= 10; i++)
        {
            float a = MathF.PI * i / 10;
            smile.Add(c + new Vector2(MathF.Cos(a) * 14, 10 + MathF.Sin(a) * 12));
        }
        Painter.Polygon(t, smile, Ink);
    }

    private static void FingerShape(Texture t, Vector2 c)
    {
        var skin = TCopy.Look.Rgb(255, 214, 180);
        var rim = TCopy.Look.Rgb(200, 130, 100);
        Painter.FillRoundedRect(t, c.X - 28, c.Y - 110, 56, 150, 28, rim);
        Painter.FillRoundedRect(t, c.X - 22, c.Y - 104, 44, 140, 22, skin);
        // The palm comes after the finger and covers its lower end, leaving a strip of rim 6 high
        // between the two.
        Painter.FillRoundedRect(t, c.X - 70, c.Y - 10, 140, 120, 46, rim);
        Painter.FillRoundedRect(t, c.X - 64, c.Y - 4, 128, 108, 40, skin);
        Painter.FillRoundedRect(t, c.X - 14, c.Y - 98, 28, 24, 10, Color.white.WithAlpha(0.7f));
    }

    private static void TrophyShape(Texture t, Vector2 c)
    {
        var gold = TapMenuArt<TCopy>.Gold;
        var rim = TCopy.Look.Rgb(225, 130, 20);
        // The rings are painted before the cup, which hides their inner parts and leaves the outer
        // ones as handles.
        Painter.Ring(t, c.X - 62, c.Y - 40, 34, 14, rim);
        Painter.Ring(t, c.X + 62, c.Y - 40, 34, 14, rim);
        Painter.FillRoundedRect(t, c.X - 70, c.Y - 100, 140, 120, 50, rim);
        Painter.FillRoundedRect(t, c.X - 60, c.Y - 92, 120, 104, 44, gold);
        // The stem runs from 16 to 60 below the centre, overlapping the cup, which ends at 20, and
        // the base, which starts at 56, so no gap shows.
        Painter.FillRect(t, c.X - 14, c.Y + 16, 28, 44, rim);
        Painter.FillRoundedRect(t, c.X - 60, c.Y + 56, 120, 36, 12, rim);
        Painter.FillRoundedRect(t, c.X - 40, c.Y - 84, 30, 60, 15, Shine);
        Painter.Star(t, c.X, c.Y - 40, 30, 13, Color.white);
    }
}
