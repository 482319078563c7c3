/*
 * Paints the level end's pictures in code and synthesises its sounds. Small pictures share one
 * sheet, which calls Paint with a Pic and the point to draw around; panels and car faces are
 * textures of their own, painted on first request and then kept. Panels by season sit in a
 * dictionary behind a lock, while the fail panel and the two faces are held by Lazy fields. Shapes
 * are laid down from back to front and y grows downwards, so the order of the calls decides what
 * stays visible. The sounds fill a buffer with notes and turn it into a clip that is kept for
 * later calls.
 */
using System.Numerics;
using BrenvikInApp_Jamvale;
using Engine;
using Ovoleta.Essentials;
using static Ovoleta.Essentials.SoundSynth;

namespace Ovoleta.Games.Jamvale;

/// <summary>
/// The pictures of a level's end and of the game's own buttons, in one sheet: round glossy undo, restart
/// and menu buttons, the open box's gift button, the tutorial's pointing hand, gold stars and their empty
/// places, the new-record rosette and the popup's Menu, Reload and Next buttons; and the popup's panels,
/// one per season, with the smiling red car on top.
/// </summary>
public static class JamvaleLevelEndArt
{
    public const int Cell = 256;

    /// <summary>
    /// A new member needs its own case in Paint: the switch there has no default, so without one
    /// nothing would be drawn for it.
    /// </summary>
    public enum Pic { Undo, Restart, Menu, BoxButton, Hand, Star, StarEmpty, NewRecord, PopupMenu, PopupReload, PopupNext }

    private static readonly Color Ink = Color.Rgb(60, 50, 90);
    private static readonly Color Gold = Color.Rgb(255, 205, 40);
    private static readonly Color Gloss = Color.white.WithAlpha(0.4f);

    /// <summary>
    /// Static fields are initialised from top to bottom, so the colours above have their values
    /// before the sheet that paints with them is constructed. Keep them above it.
    /// </summary>
    private static readonly PictureSheet<Pic> Sheet = new("jamvale_level_end", Cell, 4, Paint);

    public static Sprite Sprite(Pic pic) => Sheet.Sprite(pic, Cell);
    public static Material Material(Pic pic) => Sheet.Material(pic);

    private static readonly Dictionary<string, Texture> _panels = new();

    /// <summary>The popup's panel in a season's colours; any other name gives the plain summer one.</summary>
    public static Texture Panel(string season)
    {
        // Painting happens inside the lock, so a season is painted once even when two callers ask
        // together; the second waits and gets the same texture. The name is the key exactly as
        // given, so an unknown name gets its own entry in the summer colours, and null throws at
        // the lookup.
        lock (_panels)
        {
            if (_panels.TryGetValue(season, out var t)) return t;
            t = PaintPanel(season);
            _panels[season] = t;
            return t;
        }
    }

    /// <summary>
    /// "FAIL" goes through the same painter as the seasons but is kept outside the dictionary. It
    /// has to match the literals in SeasonColours and PaintPanel, or the panel would come out in
    /// summer colours.
    /// </summary>
    private static readonly Lazy<Texture> _fail = new(() => PaintPanel("FAIL"));
    private static readonly Lazy<Texture> _happy = new(() => Face("jamvale_popup_happy", happy: true));
    private static readonly Lazy<Texture> _sad = new(() => Face("jamvale_popup_sad", happy: false));

    public static Texture FailPanel => _fail.Value;
    public static Texture HappyCar => _happy.Value;
    public static Texture SadCar => _sad.Value;

    private static (Color rim, Color fill, Color deco) SeasonColours(string season) => season switch
    {
        Seasons.AUTUMN => (Color.Rgb(230, 110, 40), Color.Rgb(255, 190, 100), Color.Rgb(200, 80, 30)),
        Seasons.WINTER => (Color.Rgb(80, 150, 230), Color.Rgb(200, 232, 255), Color.white),
        Seasons.SPRING => (Color.Rgb(80, 190, 90), Color.Rgb(200, 245, 190), Color.Rgb(255, 130, 190)),
        "FAIL" => (Color.Rgb(110, 115, 130), Color.Rgb(180, 185, 200), Color.Rgb(140, 145, 160)),
        _ => (Color.Rgb(40, 170, 230), Color.Rgb(170, 230, 255), Color.Rgb(255, 210, 60)),
    };

    private static Texture PaintPanel(string season)
    {
        var (rim, fill, deco) = SeasonColours(season);
        var t = new Texture(464, 512, "jamvale_popup_" + season.ToLowerInvariant());
        Painter.Fill(t, Color.clear);
        // The shadow is the white card's own shape moved 14 pixels down, so it shows as a strip
        // along the bottom edge and ends at 506, inside the 512 high texture. Card, rim and fill
        // then shrink inwards, each leaving a border of the one before.
        Painter.FillRoundedRect(t, 8, 22, 448, 484, 60, Color.Rgb(0, 0, 0, 50));
        Painter.FillRoundedRect(t, 8, 8, 448, 484, 60, Color.white);
        Painter.FillRoundedRect(t, 24, 24, 416, 452, 48, rim);
        Painter.FillRoundedRect(t, 36, 36, 392, 424, 40, fill);
        // The season's little pictures down both sides of the panel.
        for (int i = 0; i < 8; i++)
        {
            // Even numbers go left and odd ones right, at x 60 and its mirror 464 - 60 = 404. The
            // whole-number division i / 2 moves down a row after each pair: i = 5 gives the right
            // side at 150 + 2 * 50 = 250. The last row is at 300, which keeps the pictures clear
            // of the score plate at 333.
            var at = new Vector2(i % 2 == 0 ? 60 : 404, 150 + i / 2 * 50);
            switch (season)
            {
                case Seasons.AUTUMN: Leaf(t, at, deco); break;
                // Flakes take the rim's blue, since winter's deco colour is white and would hardly
                // show on the pale fill.
                case Seasons.WINTER: Flake(t, at, rim); break;
                case Seasons.SPRING: Flower(t, at, deco); break;
                case "FAIL": Painter.FillCircle(t, at.X, at.Y, 12, deco); break;
                default: Painter.FillCircle(t, at.X, at.Y, 16, deco); Painter.FillCircle(t, at.X - 5, at.Y - 5, 5, Color.white.WithAlpha(0.7f)); break;
            }
        }
        // The plate the score stands on, and under it the road with its lane marks.
        Painter.FillRoundedRect(t, 70, 333, 324, 70, 35, Color.white.WithAlpha(0.45f));
        Painter.FillRoundedRect(t, 52, 414, 360, 22, 11, Color.Rgb(84, 92, 112));
        // Marks are 30 long with gaps of 28, from x 70 to 390, inside the road's 52 to 412. At y
        // 422 and 6 high they lie in the middle of its 22 pixels.
        for (int i = 0; i < 6; i++) Painter.FillRoundedRect(t, 70 + i * 58, 422, 30, 6, 3, Color.white.WithAlpha(0.8f));
        t.Apply();
        return t;
    }

    private static void Leaf(Texture t, Vector2 c, Color colour)
    {
        Painter.Polygon(t, new[] { c + new Vector2(0, -18), c + new Vector2(14, 0), c + new Vector2(0, 18), c + new Vector2(-14, 0) }, colour);
        // The vein runs to 20 below the centre, 2 past the leaf's lower tip, so a bit of stalk
        // sticks out.
        Painter.Line(t, c + new Vector2(0, -14), c + new Vector2(0, 20), 3, Color.Rgb(120, 60, 20));
    }

    private static void Flake(Texture t, Vector2 c, Color colour)
    {
        // Three lines through the centre, 60 degrees apart, make the six arms; a full turn here
        // would draw each line twice.
        for (int k = 0; k < 3; k++)
        {
            float a = k * MathF.PI / 3;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 17;
            Painter.Line(t, c - d, c + d, 4, colour);
        }
    }

    private static void Flower(Texture t, Vector2 c, Color petals)
    {
        for (int k = 0; k < 5; k++)
        {
            float a = k * MathF.Tau / 5;
            Painter.FillCircle(t, c.X + MathF.Cos(a) * 10, c.Y + MathF.Sin(a) * 10, 8, petals);
        }
        // The gold middle comes last so that it covers the inner ends of the petals, which reach
        // to 2 pixels from the centre.
        Painter.FillCircle(t, c.X, c.Y, 7, Gold);
    }

    /// <summary>The red target car seen from the front, smiling after a win, sad after a loss.</summary>
    private static Texture Face(string name, bool happy)
    {
        var t = new Texture(256, 256, name);
        Painter.Fill(t, Color.clear);
        var red = JamvaleCars.TargetRed;
        Painter.FillRoundedRect(t, 14, 40, 228, 200, 56, Color.Rgb(0, 0, 0, 45));
        Painter.FillRoundedRect(t, 14, 30, 228, 196, 56, Color.white);
        Painter.FillRoundedRect(t, 26, 42, 204, 172, 46, red);
        // Windscreen, eyes in it, and the bumper's smile.
        Painter.FillRoundedRect(t, 52, 58, 152, 70, 24, Color.Rgb(190, 235, 255));
        Painter.FillRoundedRect(t, 62, 64, 60, 16, 8, Color.white.WithAlpha(0.6f));
        Painter.FillCircle(t, 98, 96, 16, Ink);
        Painter.FillCircle(t, 158, 96, 16, Ink);
        Painter.FillCircle(t, 103, 91, 5, Color.white);
        Painter.FillCircle(t, 163, 91, 5, Color.white);
        Painter.FillCircle(t, 58, 168, 16, Color.Rgb(255, 240, 150));
        Painter.FillCircle(t, 198, 168, 16, Color.Rgb(255, 240, 150));
        var mouth = new List<Vector2>();
        for (int i = 0; i <= 12; i++)
        {
            // The angle runs over half a turn in 13 points. With y downwards, adding the sine
            // makes the happy mouth hang: its corners are at y 160 and its middle at 186.
            // Subtracting it makes the sad one arch, from 196 at the corners up to 178 in the
            // middle.
            float a = MathF.PI * i / 12;
            mouth.Add(happy ? new Vector2(128 + MathF.Cos(a) * 34, 160 + MathF.Sin(a) * 26) : new Vector2(128 + MathF.Cos(a) * 28, 196 - MathF.Sin(a) * 18));
        }
        // The smile is filled, the polygon closing straight across the top. The sad mouth stays an
        // open curve of 12 thick strokes, because closing it would draw a filled hump.
        if (happy) Painter.Polygon(t, mouth, Ink);
        else for (int i = 0; i + 1 < mouth.Count; i++) Painter.Line(t, mouth[i], mouth[i + 1], 8, Ink);
        Painter.FillRoundedRect(t, 36, 222, 50, 26, 10, Ink);
        Painter.FillRoundedRect(t, 170, 222, 50, 26, 10, Ink);
        t.Apply();
        return t;
    }

    private static void Round(Texture t, Vector2 c, Color fill)
    {
        // The dark disc is 6 larger and 6 lower than the coloured one. Their tops therefore meet
        // at 108 above the centre, while below the dark one reaches 120 against 108, leaving a 12
        // pixel edge that makes the button look raised.
        Painter.FillCircle(t, c.X, c.Y + 6, 114, Ink);
        Painter.FillCircle(t, c.X, c.Y, 108, fill);
        Painter.FillRoundedRect(t, c.X - 60, c.Y - 96, 120, 26, 13, Gloss);
    }

    private static void Paint(Texture t, Pic pic, Vector2 c)
    {
        switch (pic)
        {
            case Pic.Undo:
                Round(t, c, Color.Rgb(255, 170, 60));
                Painter.Ring(t, c.X + 6, c.Y + 10, 44, 20, Color.white);
                // A patch in the button's colour opens the lower left of the ring, so its colour
                // has to equal the one given to Round. The arrowhead follows, pointing left from
                // the ring's upper end.
                Painter.FillRect(t, c.X - 50, c.Y + 10, 60, 60, Color.Rgb(255, 170, 60));
                Painter.Polygon(t, new[] { c + new Vector2(-62, -34), c + new Vector2(-10, -70), c + new Vector2(-10, 2) }, Color.white);
                break;
            case Pic.Restart:
            case Pic.PopupReload:
                Round(t, c, pic == Pic.Restart ? Color.Rgb(90, 200, 250) : Color.Rgb(255, 170, 60));
                Painter.Ring(t, c.X, c.Y + 4, 50, 20, Color.white);
                // The gap is at the upper right this time, and the arrowhead drawn after it points
                // right. Both buttons share these strokes, so the colour choice here must stay the
                // same as in the Round call above.
                Painter.FillRect(t, c.X, c.Y - 66, 60, 60, pic == Pic.Restart ? Color.Rgb(90, 200, 250) : Color.Rgb(255, 170, 60));
                Painter.Polygon(t, new[] { c + new Vector2(-4, -80), c + new Vector2(40, -50), c + new Vector2(-4, -20) }, Color.white);
                break;
            case Pic.Menu:
            case Pic.PopupMenu:
                Round(t, c, Color.Rgb(170, 110, 240));
                // Column is i % 2 and row is i / 2, in steps of 56 for 44 pixel squares, which
                // leaves gaps of 12. For i = 3 the corner is 6 right of and 8 below the centre.
                for (int i = 0; i < 4; i++) Painter.FillRoundedRect(t, c.X - 50 + i % 2 * 56, c.Y - 48 + i / 2 * 56, 44, 44, 10, Color.white);
                break;
            case Pic.PopupNext:
                Round(t, c, Color.Rgb(90, 200, 90));
                Painter.Polygon(t, new[] { c + new Vector2(-30, -52), c + new Vector2(52, 2), c + new Vector2(-30, 56) }, Color.white);
                break;
            case Pic.BoxButton:
                Round(t, c, Color.Rgb(255, 90, 150));
                // A gift with its bow: the way from the box to the level's stars.
                Painter.FillRoundedRect(t, c.X - 52, c.Y - 14, 104, 76, 10, Color.white);
                Painter.FillRoundedRect(t, c.X - 60, c.Y - 34, 120, 26, 8, Color.white);
                // The ribbon is as tall as lid and box together, from 34 above the centre to 62
                // below, so it has to follow both of them.
                Painter.FillRect(t, c.X - 10, c.Y - 34, 20, 96, Gold);
                Painter.FillCircle(t, c.X - 22, c.Y - 48, 18, Gold);
                Painter.FillCircle(t, c.X + 22, c.Y - 48, 18, Gold);
                break;
            case Pic.Hand:
                PaintHand(t, c);
                break;
            case Pic.Star:
                MenuShapes.RimmedStar(t, c, Gold, Color.Rgb(235, 130, 20));
                Painter.FillCircle(t, c.X - 22, c.Y - 22, 14, Color.white.WithAlpha(0.6f));
                break;
            // Both colours are partly transparent, so what lies behind an empty place shows
            // through.
            case Pic.StarEmpty: MenuShapes.RimmedStar(t, c, Color.white.WithAlpha(0.5f), Color.Rgb(80, 70, 130, 150)); break;
            case Pic.NewRecord:
                Painter.Star(t, c.X, c.Y, 124, 90, Color.white);
                Painter.Star(t, c.X, c.Y, 108, 78, Color.Rgb(235, 60, 70));
                Painter.FillRoundedRect(t, c.X - 64, c.Y - 22, 128, 44, 22, Color.white);
                // A little chequered flag: the best drive so far.
                for (int i = 0; i < 6; i++) Painter.FillRect(t, c.X - 36 + i % 3 * 24, c.Y - 16 + i / 3 * 16, 12, 16, Ink);
                break;
        }
    }

    /// <summary>A hand pointing up with its fingertip at the cell's centre.</summary>
    private static void PaintHand(Texture t, Vector2 c)
    {
        var skin = Color.Rgb(255, 214, 180);
        var line = Color.Rgb(150, 90, 60);
        // The tip is 10 left of and 100 above the given point. The finger is measured from the
        // tip, the palm and thumb from the point itself, so moving the tip alone also shifts how
        // far the finger overlaps the palm.
        var tip = c + new Vector2(-10, -100);
        // Outline first, then the skin a little inside it.
        Painter.FillRoundedRect(t, tip.X - 22, tip.Y - 6, 44, 120, 22, line);
        Painter.FillRoundedRect(t, c.X - 56, c.Y - 12, 130, 122, 40, line);
        Painter.FillRoundedRect(t, c.X - 84, c.Y - 2, 48, 84, 24, line);
        // The skin waits until the three outlines are down. Finger skin overlaps palm skin by 18
        // pixels and thumb skin by 8, which covers the outlines between them and joins the parts
        // into one hand; painting part by part would leave lines across it.
        Painter.FillRoundedRect(t, tip.X - 16, tip.Y, 32, 112, 16, skin);
        Painter.FillRoundedRect(t, c.X - 50, c.Y - 6, 118, 110, 34, skin);
        Painter.FillRoundedRect(t, c.X - 78, c.Y + 4, 36, 72, 18, skin);
        for (int i = 0; i < 3; i++) Painter.Line(t, new Vector2(c.X + 12 + i * 18, c.Y - 4), new Vector2(c.X + 12 + i * 18, c.Y + 18), 4, line);
        Painter.FillRoundedRect(t, tip.X - 8, tip.Y + 6, 16, 14, 6, Color.white.WithAlpha(0.8f));
    }
}

/// <summary>The level end's sounds: the win, the drive-out, a chime per star, the record jingle and the buttons' click.</summary>
public static class JamvaleLevelEndSounds
{
    private static readonly Lazy<AudioClip> _win = new(() =>
    {
        var b = Buffer(1.1f);
        int[] notes = { 67, 72, 76, 79 };
        // The fourth note is held for 0.5 instead of 0.08. It starts at 3 * 0.1 = 0.3, the moment
        // the quiet chord below comes in, so a change of tempo has to move the chord too.
        for (int i = 0; i < notes.Length; i++) Note(b, i * 0.1f, i == 3 ? 0.5f : 0.08f, Hz(notes[i]), 0.3f, Voice.Square, release: 0.18f);
        foreach (int n in new[] { 60, 64, 67 }) Note(b, 0.3f, 0.6f, Hz(n), 0.12f, Voice.Triangle, release: 0.3f);
        return Clip("jamvale_win", b);
    });

    private static readonly Lazy<AudioClip> _driveOut = new(() =>
    {
        var b = Buffer(0.8f);
        Note(b, 0, 0.6f, 90, 0.35f, Voice.Square, release: 0.15f, slideTo: 260);
        // This voice stays an octave above the first, with twice its pitch at both ends of the
        // slide: 90 to 180 and 260 to 520.
        Note(b, 0.05f, 0.5f, 180, 0.15f, Voice.Triangle, release: 0.15f, slideTo: 520);
        Note(b, 0.5f, 0.25f, Hz(84), 0.2f, Voice.Bell, release: 0.2f);
        return Clip("jamvale_drive_out", b);
    });

    /// <summary>
    /// Unlike the other sounds, the chimes are built with the class's static fields and not on
    /// first request. Each star is 5 note steps higher: 79, 84, 89.
    /// </summary>
    private static readonly AudioClip[] _chimes = Enumerable.Range(0, 3).Select(i =>
    {
        var b = Buffer(0.6f);
        Note(b, 0, 0.04f, Hz(79 + i * 5), 0.5f, Voice.Bell, release: 0.5f);
        return Clip("jamvale_star_" + (i + 1), b);
    }).ToArray();

    private static readonly Lazy<AudioClip> _jingle = new(() =>
    {
        var b = Buffer(1.1f);
        int[] notes = { 72, 76, 79, 84, 79, 84 };
        float[] at = { 0, 0.1f, 0.2f, 0.3f, 0.5f, 0.62f };
        // The start times and notes are paired by index, so both arrays need the same length. The
        // long last note is picked by i == 5 and has to follow if notes are added.
        for (int i = 0; i < notes.Length; i++) Note(b, at[i], i == 5 ? 0.4f : 0.08f, Hz(notes[i]), 0.26f, Voice.Square, release: 0.15f);
        return Clip("jamvale_record", b);
    });

    private static readonly Lazy<AudioClip> _click = new(() =>
    {
        var b = Buffer(0.12f);
        Note(b, 0, 0.05f, Hz(74), 0.45f, Voice.Square, release: 0.06f, slideTo: Hz(86));
        return Clip("jamvale_click", b);
    });

    public static AudioClip Win => _win.Value;
    public static AudioClip DriveOut => _driveOut.Value;
    /// <summary>
    /// Stars count from 1 and the array from 0. Numbers out of range are clamped: 0 gives the first
    /// chime, 5 the third.
    /// </summary>
    public static AudioClip Chime(int star) => _chimes[Math.Clamp(star, 1, 3) - 1];
    public static AudioClip Jingle => _jingle.Value;
    public static AudioClip Click => _click.Value;
}
