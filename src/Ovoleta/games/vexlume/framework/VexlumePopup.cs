/*
 * Makes the level-completed panel of the falling-block game, with its pictures painted and its
 * sounds synthesised in code. The popup class hands the shared builder an art set and a finishing
 * step, and keeps the resulting template. Asking for the art set runs a chain of lazy values:
 * panels, faces and sheet sprites are painted, then the sound list is made and pulls in its clips.
 * Each of these is made once and shared by whatever reads the set later.
 */
using System.Numerics;
using Engine;
using InApp_Vexlume;
using Ovoleta.Essentials;
using static Ovoleta.Essentials.SoundSynth;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>
/// The falling-block game's level-completed panel, which the grid creates at a level end: a night-blue
/// board panel (a stone-grey one after a loss, the panel's only background change) with a smiling block on
/// top (a sad stone after a loss), gold stars, a red new-record badge, the score, and pink levels, orange
/// again and green on buttons. Its buttons hand Next and Reload to the grid, which restarts in place.
/// </summary>
public static class VexlumePopup
{
    /// <summary>
    /// Made once, when the class is initialised. The art set is an argument here, so the pictures
    /// and sounds are made before the builder is called.
    /// </summary>
    public static ObjectTemplate Template { get; } = PopupBuilder<VexlumeCopy>.Template(VexlumeKit.Instance, VexlumePopupArt.Set, Finish);

    /// <summary>
    /// Expects LevelCompleted on the root object itself, not on a child; without it the first
    /// assignment throws.
    /// </summary>
    private static void Finish(GameObject root)
    {
        var panel = root.GetComponent<LevelCompleted>()!;
        // No win background: only a lost level changes the panel's picture.
        panel.winTexture = null;
        // Inactive objects are included, so buttons that are hidden at this moment get the same
        // settings.
        foreach (var nav in root.GetComponentsInChildren<NavigationButtons>(includeInactive: true))
        {
            // The grid restarts its level itself; without it the buttons tell a level editor.
            nav.reloadSceneComplete = false;
            nav.countOfNumberScenes = 0;
        }
    }
}

/// <summary>The panel's pictures: panels and faces as textures of their own, badge and buttons in one sheet.</summary>
public static class VexlumePopupArt
{
    /// <summary>
    /// Paint works in fixed pixels around the cell's centre. The badge star reaches 124 of the 128
    /// pixels in half a cell, so a smaller cell would cut it off.
    /// </summary>
    public const int Cell = 256;

    /// <summary>
    /// Each member needs its own case in Paint, which has no default: a member without one would
    /// leave its cell undrawn.
    /// </summary>
    private enum Pic { NewRecord, ButtonMenu, ButtonReload, ButtonNext }

    private static readonly PictureSheet<Pic> _sheet = new("vexlume_popup", Cell, 2, (t, pic, centre) => Paint(t, pic, centre));

    private static readonly Lazy<Texture> _win = new(() => Panel("vexlume_popup_win", Color.Rgb(70, 60, 160), Color.Rgb(255, 175, 40)));
    private static readonly Lazy<Texture> _fail = new(() => Panel("vexlume_popup_fail", Color.Rgb(120, 125, 140), Color.Rgb(80, 85, 100)));
    /// <summary>
    /// Index 6 needs a palette of at least seven plain colours, as does the row of blocks in Panel.
    /// </summary>
    private static readonly Lazy<Texture> _happy = new(() => Face("vexlume_popup_happy", VexlumePalette.Plain[6], happy: true));
    private static readonly Lazy<Texture> _sad = new(() => Face("vexlume_popup_sad", VexlumePalette.Stone, happy: false));

    public static PopupArt<VexlumeCopy> Set => _set.Value;

    /// <summary>
    /// The body runs at the first read of Set, after the static fields are in place, so their order
    /// in the class does not matter. If it throws, Lazy keeps the exception and throws it again at
    /// later reads.
    /// </summary>
    private static readonly Lazy<PopupArt<VexlumeCopy>> _set = new(() => new PopupArt<VexlumeCopy>
    {
        WinPanel = _win.Value, FailPanel = _fail.Value, HappyCharacter = _happy.Value, SadCharacter = _sad.Value,
        Star = VexlumeMenuArt.Star, StarEmpty = VexlumeMenuArt.StarEmpty,
        NewRecord = _sheet.Sprite(Pic.NewRecord, Cell), ButtonMenu = _sheet.Sprite(Pic.ButtonMenu, Cell),
        ButtonReload = _sheet.Sprite(Pic.ButtonReload, Cell), ButtonNext = _sheet.Sprite(Pic.ButtonNext, Cell),
        ScorePlate = PopupBuilder<VexlumeCopy>.ScorePlateSprite("vexlume_popup_plate", Color.white.WithAlpha(0.25f)),
        Backdrop = Color.Rgb(40, 30, 90), Sounds = VexlumePanelSounds.Records,
    });

    /// <summary>
    /// Layers go from back to front, each covering the middle of the one before. The shadow lies 12
    /// pixels lower than the white plate, so only its lower edge shows. At the sides the white edge
    /// is 16 pixels wide (8 to 24) and the rim 12 (24 to 36).
    /// </summary>
    private static Texture Panel(string name, Color fill, Color rim)
    {
        var t = new Texture(464, 512, name);
        Painter.Fill(t, Color.clear);
        Painter.FillRoundedRect(t, 8, 20, 448, 484, 60, Color.Rgb(0, 0, 0, 50));
        Painter.FillRoundedRect(t, 8, 8, 448, 484, 60, Color.white);
        Painter.FillRoundedRect(t, 24, 24, 416, 452, 48, rim);
        // The blocks drawn on this fill run from x 62 to 62 + 6 * 50 + 40 = 402, which centres
        // them on 232, the middle of the 464 wide texture.
        Painter.FillRoundedRect(t, 36, 36, 392, 424, 40, fill);
        // A row of little blocks along the top, in the game's colours.
        for (int i = 0; i < 7; i++) Painter.FillRoundedRect(t, 62 + i * 50, 52, 40, 40, 10, VexlumePalette.Plain[i].WithAlpha(0.9f));
        t.Apply();
        return t;
    }

    private static Texture Face(string name, Color fill, bool happy)
    {
        var t = new Texture(256, 256, name);
        Painter.Fill(t, Color.clear);
        var c = new Vector2(128, 128);
        var ink = VexlumePalette.Ink;
        Painter.FillRoundedRect(t, 10, 16, 236, 236, 60, Color.Rgb(0, 0, 0, 45));
        Painter.FillRoundedRect(t, 10, 8, 236, 236, 60, Color.white);
        Painter.FillRoundedRect(t, 26, 24, 204, 204, 48, fill);
        Painter.FillRoundedRect(t, 50, 40, 90, 28, 14, Color.white.WithAlpha(0.45f));
        // The eyes sit 36 pixels either side of the centre; each white glint is shifted 4 right
        // and 4 up from its eye.
        Painter.FillCircle(t, c.X - 36, c.Y - 10, 14, ink);
        Painter.FillCircle(t, c.X + 36, c.Y - 10, 14, ink);
        Painter.FillCircle(t, c.X - 32, c.Y - 14, 5, Color.white);
        Painter.FillCircle(t, c.X + 40, c.Y - 14, 5, Color.white);
        var mouth = new List<Vector2>();
        for (int i = 0; i <= 12; i++)
        {
            // Thirteen points cover half a turn from right to left. As y grows downwards, the
            // happy middle point (i = 6) lies at 46, below its ends at 20, and the sad one at 38,
            // above its ends at 56.
            float a = MathF.PI * i / 12;
            mouth.Add(happy ? c + new Vector2(MathF.Cos(a) * 30, 20 + MathF.Sin(a) * 26) : c + new Vector2(MathF.Cos(a) * 26, 56 - MathF.Sin(a) * 18));
        }
        if (happy) Painter.Polygon(t, mouth, ink);
        else
        {
            // Thirteen points give twelve strokes and the curve stays open, where the smile is a
            // filled shape.
            for (int i = 0; i + 1 < mouth.Count; i++) Painter.Line(t, mouth[i], mouth[i + 1], 9, ink);
            Painter.FillCircle(t, c.X + 58, c.Y + 20, 12, Color.Rgb(150, 210, 255));
        }
        t.Apply();
        return t;
    }

    private static void Paint(Texture t, Pic pic, Vector2 c)
    {
        var plain = VexlumePalette.Plain;
        switch (pic)
        {
            case Pic.NewRecord:
                // The smaller star on top leaves a white outline, 16 pixels at the tips and 12 at
                // the inner corners.
                Painter.Star(t, c.X, c.Y, 124, 84, Color.white);
                Painter.Star(t, c.X, c.Y, 108, 72, plain[5]);
                Painter.FillRoundedRect(t, c.X - 62, c.Y - 20, 124, 40, 20, Color.white);
                Painter.Star(t, c.X, c.Y, 18, 8, VexlumeMenuArt.Gold);
                Painter.FillCircle(t, c.X - 40, c.Y, 8, VexlumeMenuArt.Gold);
                Painter.FillCircle(t, c.X + 40, c.Y, 8, VexlumeMenuArt.Gold);
                break;
            case Pic.ButtonMenu:
                VexlumeMenuArt.RoundButton(t, c, plain[3]);
                // The remainder gives the column and the quotient the row: i = 3 starts at +6, +2.
                // A step of 56 with squares of 44 leaves gaps of 12.
                for (int i = 0; i < 4; i++) Painter.FillRoundedRect(t, c.X - 50 + i % 2 * 56, c.Y - 54 + i / 2 * 56, 44, 44, 10, Color.white);
                break;
            case Pic.ButtonReload:
                VexlumeMenuArt.RoundButton(t, c, plain[4]);
                Painter.Ring(t, c.X, c.Y - 4, 50, 20, Color.white);
                // Cuts the ring open at the upper right by painting over it, so the colour must
                // equal the button's. The arrow head comes last, or this square would cover it.
                Painter.FillRect(t, c.X, c.Y - 70, 60, 60, plain[4]);
                Painter.Polygon(t, new[] { c + new Vector2(-4, -84), c + new Vector2(40, -54), c + new Vector2(-4, -24) }, Color.white);
                break;
            case Pic.ButtonNext:
                VexlumeMenuArt.RoundButton(t, c, plain[1]);
                Painter.Polygon(t, new[] { c + new Vector2(-34, -56), c + new Vector2(52, -4), c + new Vector2(-34, 48) }, Color.white);
                break;
        }
    }
}

/// <summary>The panel's level-end sounds: a rising block chime, a plink per star, a record fanfare, the game-over tune.</summary>
public static class VexlumePanelSounds
{
    private static readonly Lazy<AudioClip> _win = new(() =>
    {
        var b = Buffer(1.2f);
        int[] notes = { 72, 76, 79, 84 };
        for (int i = 0; i < notes.Length; i++) Note(b, i * 0.09f, i == 3 ? 0.5f : 0.07f, Hz(notes[i]), 0.3f, Voice.Square, release: 0.2f);
        foreach (int n in new[] { 60, 64, 67 }) Note(b, 0.27f, 0.6f, Hz(n), 0.14f, Voice.Triangle, release: 0.3f);
        return Clip("vexlume_panel_win", b);
    });

    /// <summary>
    /// Made as soon as the class is initialised, unlike the lazy clips. The note numbers are 84, 88
    /// and 92, so each star sounds higher.
    /// </summary>
    private static readonly AudioClip[] _stars = Enumerable.Range(0, 3).Select(i =>
    {
        var b = Buffer(0.6f);
        Note(b, 0, 0.04f, Hz(84 + i * 4), 0.5f, Voice.Bell, release: 0.5f);
        return Clip("vexlume_panel_star_" + (i + 1), b);
    }).ToArray();

    private static readonly Lazy<AudioClip> _record = new(() =>
    {
        var b = Buffer(1.1f);
        int[] notes = { 79, 79, 79, 84, 88 };
        float[] at = { 0, 0.12f, 0.24f, 0.36f, 0.6f };
        // Both arrays are read with one index, so each note needs a start time in the other. Only
        // the last note is held long.
        for (int i = 0; i < notes.Length; i++) Note(b, at[i], i == 4 ? 0.4f : 0.08f, Hz(notes[i]), 0.28f, Voice.Square, release: 0.15f);
        return Clip("vexlume_panel_record", b);
    });

    private static readonly Lazy<AudioClip> _gameOver = new(() =>
    {
        var b = Buffer(1.4f);
        int[] notes = { 67, 66, 65, 60 };
        // Each note slides to the number below: 67 to 66 and 66 to 65 lead straight into the next
        // note.
        for (int i = 0; i < notes.Length; i++) Note(b, i * 0.28f, i == 3 ? 0.5f : 0.22f, Hz(notes[i]), 0.3f, Voice.Triangle, release: 0.15f, slideTo: Hz(notes[i] - 1));
        return Clip("vexlume_panel_game_over", b);
    });

    /// <summary>
    /// Each call gives a new list over the same clips. The stars follow 0.35 seconds apart, and the
    /// record fanfare waits until half a second after the third.
    /// </summary>
    public static List<AudioControllerCore<VexlumeCopy>.AudioSetting> Records() => new()
    {
        new() { key = "", audioClip = _win.Value, playAfterSeconds = 0 },
        new() { key = "Star 1", audioClip = _stars[0], playAfterSeconds = 0.6f },
        new() { key = "Star 2", audioClip = _stars[1], playAfterSeconds = 0.95f },
        new() { key = "Star 3", audioClip = _stars[2], playAfterSeconds = 1.3f },
        new() { key = AudioControllerCore<VexlumeCopy>.NewRecord, audioClip = _record.Value, playAfterSeconds = 1.8f },
        new() { key = AudioControllerCore<VexlumeCopy>.GameOver, audioClip = _gameOver.Value, playAfterSeconds = 0.2f },
    };
}
