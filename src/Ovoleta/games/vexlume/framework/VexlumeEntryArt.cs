/*
 * Paints the entry page's pictures into one 1024 by 1024 atlas and hands them to the page builder
 * as a lazily made set. Cells gives each picture its place, Paint draws whichever one is asked
 * for, and Get returns it as a sprite. The set also carries Decorate, which the builder receives
 * as a delegate and which adds the title and the block pile using sprites from the same atlas. The
 * palette, the round button and the sky colours are shared with the level pages, so a change there
 * shows here too.
 */
using System.Numerics;
using Engine;
using InApp_Vexlume;
using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>
/// The pictures of the falling-block game's entry page, in one atlas: glossy pills for Start, Resume and
/// Options, the title's plate, the sound and music switches with their tick, the slider, the back button,
/// and the game's blocks with faces for the pile under the title. Each picture is drawn over its object's
/// unit square.
/// </summary>
public static class VexlumeEntryArt
{
    private static readonly Color Ink = VexlumePalette.Ink;
    private static readonly Color Shadow = Color.Rgb(0, 0, 0, 50);
    private static readonly Color Shine = Color.white.WithAlpha(0.4f);
    private static readonly Color StartGreen = VexlumePalette.Plain[1];
    private static readonly Color ResumeMagenta = VexlumePalette.Plain[3];
    private static readonly Color OptionsBlue = VexlumePalette.Plain[0];
    private static readonly Color SwitchTeal = Color.Rgb(90, 170, 235);
    public static readonly Color Panel = Color.Rgb(60, 45, 140, 215);

    /// <summary>
    /// The seven blocks must stay together, in this order and at the end: Decorate reaches them as
    /// Block0 plus a number, and Paint turns the distance from Block0 into a palette index. A
    /// picture added without its own case in Paint would fall into the block branch.
    /// </summary>
    private enum Pic { StartPill, ResumePill, OptionsPill, Plate, SoundBox, MusicBox, Tick, Knob, Back, Track, Block0, Block1, Block2, Block3, Block4, Block5, Block6 }

    /// <summary>
    /// Cells are x, y, width and height in atlas pixels and must neither overlap nor pass 1024. Six
    /// blocks of 128 starting at x 256 end exactly at 1024, so the seventh begins a new row at y
    /// 704.
    /// </summary>
    private static readonly Dictionary<Pic, Rect> Cells = new()
    {
        [Pic.StartPill] = new(0, 0, 512, 160), [Pic.ResumePill] = new(512, 0, 512, 160),
        [Pic.OptionsPill] = new(0, 160, 512, 160), [Pic.Plate] = new(512, 160, 512, 160),
        [Pic.SoundBox] = new(0, 320, 256, 256), [Pic.MusicBox] = new(256, 320, 256, 256),
        [Pic.Tick] = new(512, 320, 256, 256), [Pic.Knob] = new(768, 320, 256, 256),
        [Pic.Back] = new(0, 576, 256, 256), [Pic.Track] = new(0, 960, 512, 64),
        [Pic.Block0] = new(256, 576, 128, 128), [Pic.Block1] = new(384, 576, 128, 128), [Pic.Block2] = new(512, 576, 128, 128),
        [Pic.Block3] = new(640, 576, 128, 128), [Pic.Block4] = new(768, 576, 128, 128), [Pic.Block5] = new(896, 576, 128, 128),
        [Pic.Block6] = new(256, 704, 128, 128),
    };

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below Cells, or the
    /// sheet would be given null.
    /// </summary>
    private static readonly PictureSheet<Pic> Sheet = new("vexlume_entry", 1024, 1024, Cells, Paint);

    public static Texture Atlas => Sheet.Texture;

    /// <summary>The entry page's pictures, sounds and decoration.</summary>
    public static EntryPageArt Set => _set.Value;

    /// <summary>
    /// Built on the first read of Set and shared from then on, so no sprite is requested merely by
    /// touching a colour of this class.
    /// </summary>
    private static readonly Lazy<EntryPageArt> _set = new(() => new EntryPageArt
    {
        StartButton = Get(Pic.StartPill), ResumeButton = Get(Pic.ResumePill), OptionsButton = Get(Pic.OptionsPill),
        SoundBox = Get(Pic.SoundBox), MusicBox = Get(Pic.MusicBox), Tick = Get(Pic.Tick), Knob = Get(Pic.Knob), Track = Get(Pic.Track),
        Back = Get(Pic.Back), Panel = Panel, SkyTop = VexlumeMenuArt.SkyTop, SkyBottom = VexlumeMenuArt.SkyBottom,
        Click = VexlumeSounds.Click, MusicLoop = VexlumeSounds.Music, TestBanner = () => VexlumeTestBannerArt.Picture, Decorate = Decorate,
    });

    private const int PileOrder = 1, PlateOrder = 2, TitleOrder = 3;

    /// <summary>The title on its plate over a pile of the game's blocks.</summary>
    public static void Decorate(GameObject root, EntryPageLayout layout)
    {
        // The height follows the plate cell's 512 by 160 shape: a title 6.4 wide gets a plate 2
        // high.
        var plate = EntryPageBuilder<VexlumeCopy>.Child(root, "Title", layout.Title, new Vector2(layout.TitleWidth, layout.TitleWidth * 160 / 512));
        FrameworkObjects<VexlumeCopy>.Picture(plate, Get(Pic.Plate), PlateOrder);
        // The word is a child of the root and not of the plate, so the plate's own scale does not
        // reach the letters.
        var word = root.Host.CreateObject("TitleText", root.transform);
        word.transform.localPosition = new Vector3(layout.Title.X, layout.Title.Y + 0.1f, 0);
        var text = word.AddComponent<TextRenderer>();
        text.text = VexlumeCopy.Profile.GameName;
        text.characterSize = layout.TitleWidth * 0.16f;
        text.color = Color.white;
        text.sortingOrder = TitleOrder;

        float s = layout.BoxSize * 0.7f;
        var foot = layout.Pile;
        // Rows of five, four and three blocks stacked up under the title.
        var places = new List<(Vector2 at, int kind)>();
        // Centring each row on its own count sets it half a block off the row below: five blocks
        // start at -2s, four at -1.5s, three at -1s. The counter k runs on across rows, and steps
        // of 3 modulo 7 keep neighbours in a row different: the bottom row gets kinds 0, 3, 6, 2,
        // 5, the next 2, 5, 1, 4 and the top 1, 4, 0.
        int[] rows = { 5, 4, 3 };
        for (int r = 0, k = 0; r < rows.Length; r++)
            for (int i = 0; i < rows[r]; i++, k++)
                places.Add((foot + new Vector2((i - (rows[r] - 1) / 2f) * s, r * s), (k * 3 + r) % 7));
        // Blocks are drawn at 96 percent of their spacing, which leaves a thin gap between them.
        foreach (var (at, kind) in places)
            FrameworkObjects<VexlumeCopy>.Picture(EntryPageBuilder<VexlumeCopy>.Child(root, "Block", at, new Vector2(s * 0.96f)), Get(Pic.Block0 + kind), PileOrder);
    }

    /// <summary>One unit across, whatever the cell's size: the page stretches each picture to its object's scale.</summary>
    private static Sprite Get(Pic pic) => Sheet.Sprite(pic, Cells[pic].width);

    private static void Paint(Texture t, Pic pic, Rect r)
    {
        var o = new Vector2(r.x, r.y);
        var c = o + new Vector2(r.width / 2, r.height / 2);
        switch (pic)
        {
            case Pic.StartPill: EntryPagePainter.StartPill(t, r, StartGreen, PillLook.Slim); break;
            case Pic.ResumePill: EntryPagePainter.ResumePill(t, r, ResumeMagenta, PillLook.Slim); break;
            case Pic.OptionsPill: EntryPagePainter.OptionsPill(t, r, OptionsBlue, PillLook.Slim); break;
            case Pic.Plate: EntryPagePainter.Plate(t, r, Color.Rgb(110, 80, 220), Shadow, Shine, corner: 40); break;
            case Pic.SoundBox: ToggleBox(t, c); EntryPagePainter.Speaker(t, c, SwitchTeal); break;
            case Pic.MusicBox: ToggleBox(t, c); EntryPagePainter.MusicNote(t, c); break;
            case Pic.Tick: EntryPagePainter.Tick(t, c, Color.Rgb(40, 185, 110)); break;
            case Pic.Knob: EntryPagePainter.Knob(t, c, ResumeMagenta, Shadow, Shine); break;
            case Pic.Back:
                // The disc goes first because the arrow is painted over it; its reach of 126
                // pixels from the centre fits the 256 cell.
                VexlumeMenuArt.RoundButton(t, c, VexlumePalette.Plain[4]);
                EntryPagePainter.BackArrow(t, c);
                break;
            // The track is placed from its cell's corner, unlike the pictures drawn around the
            // centre.
            case Pic.Track: EntryPagePainter.Track(t, o, SwitchTeal); break;
            default: BlockFace(t, c, VexlumePalette.Plain[pic - Pic.Block0]); break;
        }
    }

    private static void ToggleBox(Texture t, Vector2 c) => EntryPagePainter.ToggleBox(t, c, SwitchTeal, Shadow, Shine);

    /// <summary>A glossy rounded block with a smiling face, as the game draws its blocks.</summary>
    private static void BlockFace(Texture t, Vector2 c, Color fill)
    {
        // Half the block's side: 112 pixels in a 128 cell leave 8 on each side, enough for the
        // shadow's shift of 5.
        const float h = 56, r = 16;
        Painter.FillRoundedRect(t, c.X - h, c.Y - h + 5, 2 * h, 2 * h, r, Shadow);
        Painter.FillRoundedRect(t, c.X - h, c.Y - h, 2 * h, 2 * h, r, VexlumePalette.Shade(fill, 0.72f));
        // The lighter face sits high on the darker body, leaving a rim of about 6 pixels above and
        // 13 below, which makes the block look thick.
        Painter.FillRoundedRect(t, c.X - h * 0.86f, c.Y - h * 0.9f, h * 1.72f, h * 1.66f, r * 0.8f, fill);
        Painter.FillRoundedRect(t, c.X - h * 0.66f, c.Y - h * 0.76f, h * 0.9f, h * 0.28f, h * 0.14f, Shine);
        Painter.FillCircle(t, c.X - 17, c.Y - 2, 7, Ink);
        Painter.FillCircle(t, c.X + 17, c.Y - 2, 7, Ink);
        var smile = new List<Vector2>();
        // Eleven points trace half an ellipse from (15, 12) through (0, 23) to (-15, 12) around
        // the centre; the polygon's closing edge makes the straight upper lip.
        for (int i = 0; i <= 10; i++)
        {
            float a = MathF.PI * i / 10;
            smile.Add(c + new Vector2(MathF.Cos(a) * 15, 12 + MathF.Sin(a) * 11));
        }
        Painter.Polygon(t, smile, Ink);
    }
}
