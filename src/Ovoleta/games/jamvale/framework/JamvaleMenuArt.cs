/*
 * Paints the menu pictures by code into one 1024 by 2048 atlas, synthesises the menu's click and
 * music, and bundles both for the page builders. Layout gives each Pic a cell, the PictureSheet
 * receives those cells with Paint as its painter, and Get cuts a sprite from a cell. Entry and
 * Levels collect sprites, colours and sounds on first use and keep them, so scenes share the same
 * objects. Decorate adds the title, the road and a CarParade, which then moves its child cars
 * every frame. Static fields initialise from top to bottom, so the ones built from others have to
 * stay below them.
 */
using System.Numerics;
using BrenvikInApp_Jamvale;
using Engine;
using Ovoleta.Essentials;
using Ovoleta.Games.Jamvale;
using static Ovoleta.Essentials.SoundSynth;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>
/// The pictures of the car puzzle's menu pages in one atlas: wide glossy buttons with a symbol (a play
/// sign, a fast-forward sign, a gear), the title plate, the sound and music boxes with their tick, the
/// slider, round back, home and arrow buttons, the level tiles as little garages (played, the one to
/// play next glowing, locked with a padlock), stars, a group card per season and one still to come, the
/// lock and finished badges, and side views of the game's cars for the entry page's parade. Every
/// picture is one world unit across.
/// </summary>
public static class JamvaleMenuArt
{
    /// <summary>
    /// The sky pair goes into both Entry and Levels, and the test banner starts its gradient from
    /// SkyTop, so a change here recolours all of them.
    /// </summary>
    public static readonly Color SkyTop = Color.Rgb(110, 195, 255);
    public static readonly Color SkyBottom = Color.Rgb(255, 236, 190);
    public static readonly Color Ink = Color.Rgb(60, 50, 90);
    public static readonly Color Gold = Color.Rgb(255, 205, 40);
    public static readonly Color Panel = Color.Rgb(70, 140, 220, 215);
    private static readonly Color StartGreen = Color.Rgb(80, 200, 90), ResumeOrange = Color.Rgb(255, 150, 40), OptionsBlue = Color.Rgb(70, 140, 240);
    /// <summary>
    /// Pills copies Shine in its own initializer. Static fields are filled in text order, so with
    /// Shine moved below it Pills would pick up a default colour instead.
    /// </summary>
    private static readonly Color Shadow = Color.Rgb(0, 0, 0, 55), Shine = Color.white.WithAlpha(0.38f);
    // A touch more shine and a slightly larger gear than the other candy pills.
    private static readonly PillLook Pills = PillLook.Candy with { Shine = Shine, Gear = (34, 24, 10) };
    /// <summary>
    /// One colour for each of Car0 to Car3, in that order; the test banner's four little cars use
    /// the same entries. A fifth car in the enum needs a fifth colour here, or Paint indexes past
    /// the end.
    /// </summary>
    private static readonly Color[] CarColours = { JamvaleCars.TargetRed, Color.Rgb(70, 140, 240), Color.Rgb(255, 200, 40), Color.Rgb(80, 200, 110) };

    /// <summary>
    /// Car0 to Car3 must stay adjacent and in order, because Layout, Car and Paint reach them by
    /// adding to or subtracting from Car0. The order of the other names carries no meaning, as
    /// cells are looked up by key.
    /// </summary>
    private enum Pic
    {
        StartPill, ResumePill, OptionsPill, Title, SoundBox, MusicBox, Tick, Knob, Back, Home, ArrowLeft, ArrowRight,
        LevelPlayed, LevelNext, LevelLocked, Star, StarEmpty, LockBadge, DoneBadge, Groups,
        CardSummer, CardAutumn, CardWinter, CardSpring, CardSoon, Track, Car0, Car1, Car2, Car3,
    }

    /// <summary>
    /// Has to stand above Sheet, whose initializer reads it; declared below, it would still be null
    /// at that point.
    /// </summary>
    private static readonly Dictionary<Pic, Rect> Cells = Layout();

    /// <summary>
    /// Fills the atlas from the top: two rows of 160-high pills down to 320, six rows of squares
    /// down to 1856, then the road and the cars down to 2048. The cells must not overlap, since
    /// each picture is painted straight into its own rectangle.
    /// </summary>
    private static Dictionary<Pic, Rect> Layout()
    {
        var cells = new Dictionary<Pic, Rect>
        {
            [Pic.StartPill] = new(0, 0, 512, 160), [Pic.ResumePill] = new(512, 0, 512, 160),
            [Pic.OptionsPill] = new(0, 160, 512, 160), [Pic.Title] = new(512, 160, 512, 160),
            [Pic.Track] = new(0, 1856, 512, 96),
        };
        // The position in this array decides the cell. 21 squares leave three cells free in the
        // sixth row; a 25th square would start a seventh row at 1856, on top of the road and the
        // cars.
        Pic[] squares =
        {
            Pic.SoundBox, Pic.MusicBox, Pic.Tick, Pic.Knob, Pic.Back, Pic.Home, Pic.ArrowLeft, Pic.ArrowRight,
            Pic.LevelPlayed, Pic.LevelNext, Pic.LevelLocked, Pic.Star, Pic.StarEmpty, Pic.LockBadge, Pic.DoneBadge, Pic.Groups,
            Pic.CardSummer, Pic.CardAutumn, Pic.CardWinter, Pic.CardSpring, Pic.CardSoon,
        };
        // Four to a row. LevelNext is number 9, so it lies in column 1 of row 2, at x 256 and y
        // 320 + 2 * 256 = 832.
        for (int i = 0; i < squares.Length; i++) cells[squares[i]] = new Rect(i % 4 * 256, 320 + i / 4 * 256, 256, 256);
        // Two by two to the right of the road: Car3 gets x 768 and y 1952, and its 96 pixels end
        // exactly at the atlas's lower edge of 2048.
        for (int i = 0; i < 4; i++) cells[Pic.Car0 + i] = new Rect(512 + i % 2 * 256, 1856 + i / 2 * 96, 256, 96);
        return cells;
    }

    /// <summary>
    /// The size has to hold everything Layout hands out, and each key in Cells needs a branch in
    /// Paint that can draw it.
    /// </summary>
    private static readonly PictureSheet<Pic> Sheet = new("jamvale_menu", 1024, 2048, Cells, Paint);

    /// <summary>
    /// Synthesised at the first read of Click and then kept, so the entry and level pages play the
    /// same clip.
    /// </summary>
    private static readonly Lazy<AudioClip> _click = new(() =>
    {
        // The second note starts at 0.03, lasts 0.04 and fades for 0.05, which ends it right at
        // 0.12. Longer notes need a longer buffer.
        var b = Buffer(0.12f);
        Note(b, 0, 0.05f, Hz(72), 0.45f, Voice.Square, release: 0.06f, slideTo: Hz(84));
        Note(b, 0.03f, 0.04f, Hz(91), 0.15f, Voice.Bell, release: 0.05f);
        return Clip("jamvale_menu_click", b);
    });

    private static readonly Lazy<AudioClip> _music = new(() =>
    {
        // Eight bars of a bouncy tune in F at 116 beats a minute, a walking bass under it.
        const float beat = 60f / 116;
        // 32 beats of about 0.517 seconds, some 16.6 seconds in all. The three loops below each
        // fill exactly these 32 beats, so a change to one part's length has to be made in the
        // others and here.
        var b = Buffer(beat * 32);
        int[] tune = { 65, 69, 72, 69, 70, 74, 72, 69, 67, 70, 74, 72, 69, 65, 67, 65 };
        int[] bass = { 41, 45, 46, 48, 41, 45, 43, 41 };
        // Sixteen notes, one every two beats. The last starts at beat 30 and, with its fade, ends
        // after about 0.95 of the 1.03 seconds left, so the end of the loop does not cut it.
        for (int i = 0; i < tune.Length; i++) Note(b, i * 2 * beat, 1.6f * beat, Hz(tune[i]), 0.16f, Voice.Triangle, release: 0.12f);
        // Each bass entry holds for four beats, and every second beat lies seven semitones higher,
        // a fifth. Beat 5 takes entry 1, which is 45, and plays 52.
        for (int i = 0; i < 32; i++) Note(b, i * beat, 0.7f * beat, Hz(bass[i / 4 % bass.Length] + (i % 2) * 7), 0.12f, Voice.Square, release: 0.05f);
        // A short tick of noise halfway between the beats. Its 2600 is passed as a frequency
        // directly, not as a note number through Hz.
        for (int i = 0; i < 32; i++) Note(b, i * beat + beat / 2, 0.05f, 2600, 0.03f, Voice.Noise, release: 0.03f);
        return Clip("jamvale_menu_music", b);
    });

    public static Texture Atlas => Sheet.Texture;
    public static AudioClip Click => _click.Value;
    public static AudioClip MusicLoop => _music.Value;

    /// <summary>
    /// Kept out of the atlas as a texture of its own, 320 by 50. It is painted only when someone
    /// calls the function that Entry carries for it.
    /// </summary>
    private static readonly Lazy<Texture> TestBanner = new(() =>
    {
        var t = new Texture(320, 50, "jamvale_test_banner");
        Painter.VerticalGradient(t, SkyTop, Color.Rgb(70, 140, 240));
        for (int i = 0; i < 4; i++)
        {
            // Cars stand 58 pixels apart and are 50 wide, so the fourth ends at 236 and stays
            // clear of the play sign, whose circle begins at 266.
            Painter.FillRoundedRect(t, 12 + i * 58, 14, 50, 22, 8, CarColours[i]);
            Painter.FillCircle(t, 22 + i * 58, 38, 6, Ink);
            Painter.FillCircle(t, 52 + i * 58, 38, 6, Ink);
        }
        Painter.FillCircle(t, 285, 25, 19, Color.white);
        Painter.Polygon(t, new[] { new Vector2(279, 14), new Vector2(295, 25), new Vector2(279, 36) }, StartGreen);
        t.Apply();
        return t;
    });

    /// <summary>The entry page's pictures, sounds and decoration.</summary>
    public static EntryPageArt Entry => _entry.Value;

    /// <summary>
    /// The first read of Entry cuts the sprites and synthesises both sounds, the music included.
    /// The level-manager scene reads it too, for its music, so either scene may be the one that
    /// pays for this. Only the test banner is put off further, by being wrapped in a function.
    /// </summary>
    private static readonly Lazy<EntryPageArt> _entry = new(() => new EntryPageArt
    {
        StartButton = Get(Pic.StartPill), ResumeButton = Get(Pic.ResumePill), OptionsButton = Get(Pic.OptionsPill),
        SoundBox = Get(Pic.SoundBox), MusicBox = Get(Pic.MusicBox), Tick = Get(Pic.Tick), Knob = Get(Pic.Knob), Track = Get(Pic.Track),
        Back = Get(Pic.Back), Panel = Panel, SkyTop = SkyTop, SkyBottom = SkyBottom, Click = Click, MusicLoop = MusicLoop,
        TestBanner = () => TestBanner.Value, Decorate = Decorate,
    });

    /// <summary>The level pages' pictures, colours and press sound.</summary>
    public static LevelSelectionArt Levels => _levels.Value;

    /// <summary>
    /// Back takes the four-tile Groups picture here, not the arrow the entry page uses. GroupCard
    /// is the Card method itself, so the card is chosen when a season is known.
    /// </summary>
    private static readonly Lazy<LevelSelectionArt> _levels = new(() => new LevelSelectionArt
    {
        Star = Get(Pic.Star), StarEmpty = Get(Pic.StarEmpty), LevelLocked = Get(Pic.LevelLocked), LevelPlayed = Get(Pic.LevelPlayed),
        LevelNext = Get(Pic.LevelNext), LockBadge = Get(Pic.LockBadge), DoneBadge = Get(Pic.DoneBadge), ArrowLeft = Get(Pic.ArrowLeft),
        ArrowRight = Get(Pic.ArrowRight), Back = Get(Pic.Groups), Home = Get(Pic.Home), GroupCard = Card,
        Ink = Ink, SkyTop = SkyTop, SkyBottom = SkyBottom, Click = Click,
    });

    /// <summary>The card of a group by its season; a group without one is still to come.</summary>
    public static Sprite Card(string season) => season switch
    {
        Seasons.SUMMER => Get(Pic.CardSummer), Seasons.AUTUMN => Get(Pic.CardAutumn), Seasons.WINTER => Get(Pic.CardWinter),
        Seasons.SPRING => Get(Pic.CardSpring), _ => Get(Pic.CardSoon),
    };

    /// <summary>
    /// The remainder keeps the sign of i in C#, so 4 is added and the remainder taken again: -1
    /// becomes 3 and 5 becomes 1. Any index gives one of the four cars.
    /// </summary>
    public static Sprite Car(int i) => Get(Pic.Car0 + ((i % 4) + 4) % 4);

    /// <summary>
    /// Width over height in pixels; a picture of 256 by 96 gives about 2.67. Get makes the width
    /// one unit, so that alone does not tell a picture's shape.
    /// </summary>
    public static float Aspect(Sprite s) => s.rect.width / s.rect.height;

    /// <summary>One unit across, whatever the cell's size: the page stretches each picture to its object's scale.</summary>
    private static Sprite Get(Pic pic) => Sheet.Sprite(pic, Cells[pic].width);

    /// <summary>The title on its plate, and the road under it where the game's cars drive past in a parade.</summary>
    public static void Decorate(GameObject root, EntryPageLayout layout)
    {
        // 3.2 is the title cell's 512 over 160, so the plate keeps its proportions at any width. A
        // new cell shape in Layout needs a new number here.
        var title = Child(root, "Title", layout.Title, new Vector2(layout.TitleWidth, layout.TitleWidth / 3.2f));
        FrameworkObjects<JamvaleCopy>.Picture(title, Get(Pic.Title), 3);
        // Placed under root and not under the plate, whose uneven scale would otherwise distort
        // the letters. Sorting order 5 puts it in front of the plate at 3.
        var word = root.Host.CreateObject("TitleText", root.transform);
        word.transform.localPosition = new Vector3(layout.Title.X, layout.Title.Y + 0.1f, 0);
        var text = word.AddComponent<TextRenderer>();
        text.text = "Jamvale";
        text.characterSize = layout.TitleWidth * 0.15f;
        text.color = Color.white;
        text.sortingOrder = 5;

        // The title's width also sets the length of the road and of the stretch the cars drive, so
        // the three stay in step.
        float width = layout.TitleWidth;
        var road = Child(root, "Road", layout.Pile + new Vector2(0, 0.35f), new Vector2(width, width * 96 / 512f));
        FrameworkObjects<JamvaleCopy>.Picture(road, Get(Pic.Track), 3);
        // Scale one, so the cars' positions and sizes below are in the same units as width.
        // CarParade moves every child of this object, so nothing that should stand still belongs
        // under it.
        var parade = Child(root, "Parade", layout.Pile + new Vector2(0, 0.62f), Vector2.One);
        var cars = parade.AddComponent<CarParade>();
        cars.width = width;
        for (int i = 0; i < 4; i++)
        {
            // Spaces the cars evenly at the middles of four equal parts: with a width of 5 they
            // start at -1.875, -0.625, 0.625 and 1.875. The height follows the 256 by 96 cell.
            var car = Child(parade, "ParadeCar", new Vector2(-width / 2 + (i + 0.5f) * width / 4, 0), new Vector2(1.1f, 1.1f * 96 / 256));
            FrameworkObjects<JamvaleCopy>.Picture(car, Car(i), 4);
        }
    }

    /// <summary>
    /// Position and size are local, so a scaled parent multiplies both. Depth is fixed at z 0,
    /// which leaves what lies in front to the sorting order passed to Picture.
    /// </summary>
    private static GameObject Child(GameObject parent, string name, Vector2 at, Vector2 size)
    {
        var go = parent.Host.CreateObject(name, parent.transform);
        go.transform.localPosition = new Vector3(at, 0);
        go.transform.localScale = new Vector3(size, 1);
        return go;
    }

    /// <summary>
    /// Draws one picture into its cell r. The y axis runs downward, o is the top-left corner and c
    /// the centre, and the helpers work in pixel offsets from one of these. Later shapes cover
    /// earlier ones, so the order of calls within a branch matters. The offsets are fixed for the
    /// cell sizes in Layout and must keep each shape inside its cell, or it runs into a neighbour.
    /// </summary>
    private static void Paint(Texture t, Pic pic, Rect r)
    {
        var o = new Vector2(r.x, r.y);
        var c = o + new Vector2(r.width / 2, r.height / 2);
        switch (pic)
        {
            case Pic.StartPill: EntryPagePainter.StartPill(t, r, StartGreen, Pills); break;
            case Pic.ResumePill: EntryPagePainter.ResumePill(t, r, ResumeOrange, Pills); break;
            case Pic.OptionsPill: EntryPagePainter.OptionsPill(t, r, OptionsBlue, Pills); break;
            case Pic.Title:
                // The shadow has the plate's size but lies 10 pixels lower, ending at 156 of the
                // cell's 160. White and then red go over it, which leaves a white rim 12 pixels
                // wide.
                Painter.FillRoundedRect(t, r.x + 6, r.y + 16, r.width - 12, r.height - 20, 50, Shadow);
                Painter.FillRoundedRect(t, r.x + 6, r.y + 6, r.width - 12, r.height - 20, 50, Color.white);
                Painter.FillRoundedRect(t, r.x + 18, r.y + 18, r.width - 36, r.height - 44, 40, JamvaleCars.TargetRed);
                // A chequered edge at both ends: the finish line of the way out.
                for (int k = 0; k < 8; k++)
                {
                    // k % 2 is the column and k / 2 the row of a two by four board, and a square
                    // is white where both have the same parity. So 0 is white, 1 and 2 are dark
                    // and 3 is white again.
                    Painter.FillRect(t, r.x + 30 + k % 2 * 14, r.y + 30 + k / 2 * 22, 14, 22, k % 2 == k / 2 % 2 ? Color.white : Ink);
                    // The same board at the other end, from width - 58 to width - 30, mirroring
                    // the 30 to 58 on the left.
                    Painter.FillRect(t, r.x + r.width - 58 + k % 2 * 14, r.y + 30 + k / 2 * 22, 14, 22, k % 2 == k / 2 % 2 ? Color.white : Ink);
                }
                Painter.FillRoundedRect(t, r.x + 80, r.y + 26, r.width - 160, 24, 12, Shine);
                break;
            case Pic.SoundBox: Box(t, c); Speaker(t, c); break;
            case Pic.MusicBox: Box(t, c); MusicNote(t, c); break;
            case Pic.Tick: EntryPagePainter.Tick(t, c, Color.Rgb(60, 190, 100)); break;
            case Pic.Knob: EntryPagePainter.Knob(t, c, JamvaleCars.TargetRed, Shadow, Shine); break;
            case Pic.Back:
                Round(t, c, OptionsBlue);
                // The arrow's head and the shaft drawn next are both centred 4 pixels above the
                // middle of the button.
                Painter.Polygon(t, new[] { c + new Vector2(-56, -4), c + new Vector2(-4, -56), c + new Vector2(-4, 48) }, Color.white);
                Painter.FillRoundedRect(t, c.X - 16, c.Y - 22, 70, 36, 12, Color.white);
                break;
            case Pic.Home:
                Round(t, c, ResumeOrange);
                MenuShapes.House(t, c, ResumeOrange);
                break;
            case Pic.ArrowLeft: Round(t, c, Color.Rgb(170, 110, 240)); MenuShapes.Triangle(t, c + new Vector2(0, -4), pointsRight: false); break;
            case Pic.ArrowRight: Round(t, c, Color.Rgb(170, 110, 240)); MenuShapes.Triangle(t, c + new Vector2(0, -4), pointsRight: true); break;
            case Pic.Groups:
                Round(t, c, StartGreen);
                // Two by two tiles of 44 pixels at a step of 56, which leaves 12 between them and
                // centres the block sideways.
                for (int k = 0; k < 4; k++) Painter.FillRoundedRect(t, c.X - 50 + k % 2 * 56, c.Y - 54 + k / 2 * 56, 44, 44, 10, Color.white);
                break;
            case Pic.LevelPlayed: Garage(t, c, Color.Rgb(90, 170, 250), glow: false); break;
            case Pic.LevelNext: Garage(t, c, Color.Rgb(255, 190, 40), glow: true); break;
            case Pic.LevelLocked:
                Garage(t, c, Color.Rgb(150, 155, 175), glow: false);
                // Drawn after the garage so that the padlock lies on top of it.
                MenuShapes.Padlock(t, c + new Vector2(0, 10), 0.9f, Color.white.WithAlpha(0.95f), Ink);
                break;
            case Pic.Star: MenuShapes.RimmedStar(t, c, Gold, Color.Rgb(235, 130, 20)); break;
            case Pic.StarEmpty: MenuShapes.RimmedStar(t, c, Color.white.WithAlpha(0.55f), Color.Rgb(80, 70, 130, 150)); break;
            case Pic.LockBadge: MenuShapes.LockBadge(t, c, Color.Rgb(90, 80, 150), Ink); break;
            case Pic.DoneBadge: MenuShapes.DoneBadge(t, c, Color.Rgb(40, 185, 110)); break;
            case Pic.CardSummer: SeasonCard(t, c, Seasons.SUMMER); break;
            case Pic.CardAutumn: SeasonCard(t, c, Seasons.AUTUMN); break;
            case Pic.CardWinter: SeasonCard(t, c, Seasons.WINTER); break;
            case Pic.CardSpring: SeasonCard(t, c, Seasons.SPRING); break;
            case Pic.CardSoon: SeasonCard(t, c, ""); break;
            case Pic.Track:
                Painter.FillRoundedRect(t, o.X + 8, o.Y + 20, 496, 60, 30, Color.white);
                Painter.FillRoundedRect(t, o.X + 18, o.Y + 30, 476, 40, 20, JamvaleArt.Asphalt);
                // Eight dashes at a step of 58: the last runs from 446 to 476, inside the asphalt
                // that ends at 494. Their height of 6 is centred on the asphalt's middle line at
                // 50.
                for (int k = 0; k < 8; k++) Painter.FillRoundedRect(t, o.X + 40 + k * 58, o.Y + 47, 30, 6, 3, Color.white.WithAlpha(0.85f));
                break;
            // The cars have no branches of their own; the distance from Car0 picks the colour. A
            // new picture without a case also lands here, and one listed before Car0 gives a
            // negative index and an exception.
            default: SideCar(t, o, CarColours[pic - Pic.Car0]); break;
        }
    }

    /// <summary>
    /// The base of the round buttons, to be drawn before the symbol. The shadow, 6 lower with a
    /// radius of 122, reaches 128 below the centre, exactly the edge of a 256-pixel cell, so there
    /// is no room to enlarge it.
    /// </summary>
    private static void Round(Texture t, Vector2 c, Color fill)
    {
        Painter.FillCircle(t, c.X, c.Y + 6, 122, Shadow);
        Painter.FillCircle(t, c.X, c.Y, 120, Color.white);
        Painter.FillCircle(t, c.X, c.Y, 104, fill);
        Painter.FillRoundedRect(t, c.X - 58, c.Y - 86, 116, 34, 17, Shine);
    }

    /// <summary>
    /// The base of both option boxes: a shadow 8 pixels lower, a white plate, then a pink field
    /// inset by 14 on each side.
    /// </summary>
    private static void Box(Texture t, Vector2 c)
    {
        Painter.FillRoundedRect(t, c.X - 110, c.Y - 102, 220, 220, 50, Shadow);
        Painter.FillRoundedRect(t, c.X - 110, c.Y - 110, 220, 220, 50, Color.white);
        Painter.FillRoundedRect(t, c.X - 96, c.Y - 96, 192, 192, 40, Color.Rgb(255, 130, 160));
    }

    private static void Speaker(Texture t, Vector2 c)
    {
        Painter.FillRect(t, c.X - 50, c.Y - 20, 30, 40, Color.white);
        Painter.Polygon(t, new[] { c + new Vector2(-24, -20), c + new Vector2(10, -50), c + new Vector2(10, 50), c + new Vector2(-24, 20) }, Color.white);
        Painter.Ring(t, c.X + 14, c.Y, 44, 10, Color.white);
        Painter.FillRect(t, c.X - 20, c.Y - 60, 34, 120, Color.Rgb(255, 130, 160));
    }

    private static void MusicNote(Texture t, Vector2 c)
    {
        Painter.FillCircle(t, c.X - 30, c.Y + 36, 22, Color.white);
        Painter.FillCircle(t, c.X + 36, c.Y + 22, 22, Color.white);
        // Each stem begins at its note's head and ends under the beam. The right note sits 14
        // pixels higher than the left one, and the beam's slope rises by the same 14.
        Painter.FillRect(t, c.X - 14, c.Y - 50, 12, 86, Color.white);
        Painter.FillRect(t, c.X + 52, c.Y - 64, 12, 86, Color.white);
        Painter.Polygon(t, new[] { c + new Vector2(-14, -50), c + new Vector2(64, -64), c + new Vector2(64, -40), c + new Vector2(-14, -26) }, Color.white);
    }

    /// <summary>A level tile: a little garage with a striped door, glowing when it is the level to play next.</summary>
    private static void Garage(Texture t, Vector2 c, Color fill, bool glow)
    {
        // Painted first so that only its rim shows around the garage. A radius of 127 just fits
        // the cell's half width of 128.
        if (glow) Painter.FillCircle(t, c.X, c.Y, 127, Color.Rgb(255, 255, 170, 130));
        Painter.FillRoundedRect(t, c.X - 100, c.Y - 92, 200, 200, 36, Shadow);
        Painter.FillRoundedRect(t, c.X - 100, c.Y - 100, 200, 200, 36, Color.white);
        Painter.FillRoundedRect(t, c.X - 88, c.Y - 88, 176, 176, 28, fill);
        // The roof is the tile's own colour darkened by a fifth, so a new fill needs no second
        // colour.
        Painter.Polygon(t, new[] { c + new Vector2(-88, -40), c + new Vector2(0, -96), c + new Vector2(88, -40) }, Color.Lerp(fill, Color.black, 0.2f));
        Painter.FillRoundedRect(t, c.X - 60, c.Y - 20, 120, 96, 10, Color.white.WithAlpha(0.5f));
        Painter.FillRoundedRect(t, c.X - 60, c.Y - 74, 120, 22, 11, Shine);
    }

    /// <summary>
    /// Layers a card from the back: shadow, white rim, sky, ground, the season's marks, then the
    /// car or its cover. A season that is not one of the four gets the greys and none of the marks.
    /// </summary>
    private static void SeasonCard(Texture t, Vector2 c, string season)
    {
        var (top, ground) = season switch
        {
            Seasons.SUMMER => (Color.Rgb(110, 200, 255), Color.Rgb(90, 200, 240)),
            Seasons.AUTUMN => (Color.Rgb(255, 200, 120), Color.Rgb(220, 120, 50)),
            Seasons.WINTER => (Color.Rgb(200, 230, 255), Color.white),
            Seasons.SPRING => (Color.Rgb(190, 240, 255), Color.Rgb(120, 210, 100)),
            _ => (Color.Rgb(180, 180, 200), Color.Rgb(140, 140, 160)),
        };
        Painter.FillRoundedRect(t, c.X - 120, c.Y - 112, 240, 238, 50, Shadow);
        Painter.FillRoundedRect(t, c.X - 120, c.Y - 120, 240, 238, 50, Color.white);
        Painter.FillRoundedRect(t, c.X - 108, c.Y - 108, 216, 214, 42, top);
        // Sky and ground both end at 106 below the centre with the same corner radius, so their
        // lower corners coincide. Changing one rectangle means changing the other.
        Painter.FillRoundedRect(t, c.X - 108, c.Y + 10, 216, 96, 42, ground);
        switch (season)
        {
            case Seasons.SUMMER: foreach (float x in new[] { -76f, 76f }) Painter.FillCircle(t, c.X + x, c.Y + 80, 14, Gold); break;
            case Seasons.AUTUMN:
                foreach (float x in new[] { -76f, 76f }) Painter.Polygon(t, new[] { c + new Vector2(x, 64), c + new Vector2(x + 14, 80), c + new Vector2(x, 96), c + new Vector2(x - 14, 80) }, Color.Rgb(255, 220, 120));
                break;
            case Seasons.WINTER:
                // 0 and 2 give x offsets of -76 and 76, the places where the other seasons put
                // their marks.
                foreach (int k in new[] { 0, 2 })
                    for (int a = 0; a < 3; a++)
                    {
                        // Three lines through one centre at 0, 60 and 120 degrees make a six-armed
                        // flake. For a = 1 the half line is about (7, 12), drawn to both sides of
                        // the centre.
                        var d = new Vector2(MathF.Cos(a * MathF.PI / 3), MathF.Sin(a * MathF.PI / 3)) * 14;
                        var at = c + new Vector2(-76 + k * 76, 80);
                        Painter.Line(t, at - d, at + d, 4, Color.Rgb(80, 150, 230));
                    }
                break;
            case Seasons.SPRING:
                foreach (float x in new[] { -76f, 76f }) Painter.FillCircle(t, c.X + x, c.Y + 80, 12, Color.Rgb(255, 130, 190));
                break;
        }
        // SideCar wants a top-left corner, so half of its 256-pixel width is taken off the centre.
        // The body then runs from -108 to 108, exactly the width of the sky panel.
        if (season.Length > 0) SideCar(t, c + new Vector2(-128, -96), JamvaleCars.TargetRed);
        else
        {
            // The group still to come: a car under a sheet, waiting for its road.
            Painter.FillRoundedRect(t, c.X - 70, c.Y - 70, 140, 60, 28, Color.Rgb(230, 230, 240));
            Painter.FillCircle(t, c.X - 30, c.Y - 40, 9, Ink);
            Painter.FillCircle(t, c.X, c.Y - 40, 9, Ink);
            Painter.FillCircle(t, c.X + 30, c.Y - 40, 9, Ink);
        }
    }

    /// <summary>A car from the side in a 256 by 96 cell whose top-left corner is <paramref name="o"/>.</summary>
    private static void SideCar(Texture t, Vector2 o, Color body)
    {
        // The same shape as the body, 6 pixels lower and a quarter darker, so a strip of it shows
        // underneath as the car's lower edge.
        Painter.FillRoundedRect(t, o.X + 20, o.Y + 40, 216, 40, 18, Color.Lerp(body, Color.black, 0.25f));
        Painter.FillRoundedRect(t, o.X + 20, o.Y + 34, 216, 40, 18, body);
        Painter.FillRoundedRect(t, o.X + 70, o.Y + 8, 110, 36, 16, body);
        Painter.FillRoundedRect(t, o.X + 84, o.Y + 14, 38, 22, 8, Color.Rgb(190, 235, 255));
        Painter.FillRoundedRect(t, o.X + 130, o.Y + 14, 38, 22, 8, Color.Rgb(190, 235, 255));
        Painter.FillRoundedRect(t, o.X + 36, o.Y + 40, 80, 10, 5, Shine);
        // The wheels come after the body to cover its lower edge. Their bottom is at 76 + 18 = 94,
        // just inside the 96-pixel cell.
        foreach (float x in new[] { 66f, 190f })
        {
            Painter.FillCircle(t, o.X + x, o.Y + 76, 18, Ink);
            Painter.FillCircle(t, o.X + x, o.Y + 76, 7, Color.Rgb(200, 200, 210));
        }
        // The lamp is at the right end, so the car faces the way CarParade drives it.
        Painter.FillCircle(t, o.X + 226, o.Y + 50, 7, Color.Rgb(255, 240, 150));
    }
}

/// <summary>The entry page's cars driving along their road to the right, each coming back in at the left.</summary>
public sealed class CarParade : Component
{
    /// <summary>
    /// Length of the loop in local units, centred on this object; Decorate replaces the 5 with the
    /// title's width. Speed is in the same units per second.
    /// </summary>
    public float width = 5;
    public float speed = 0.9f;

    protected override void Update()
    {
        // Scaled by the frame's time, so the cars cover the same distance per second at any frame
        // rate.
        float dx = speed * Time.deltaTime;
        for (int i = 0; i < transform.childCount; i++)
        {
            var car = transform.GetChild(i);
            // Only x carries on from the last frame. The height is worked out anew from the time,
            // between 0 and 0.04, so the bounce cannot add up, and z is kept.
            var p = car.localPosition;
            float x = p.X + dx;
            // Takes off a whole width instead of setting x to the left end, so the overshoot and
            // the gaps between cars are kept: with a width of 5, 2.51 becomes -2.49. One
            // subtraction is enough as long as a frame moves a car by less than a width.
            if (x > width / 2) x -= width;
            // A little bounce, each car on its own beat.
            car.localPosition = new Vector3(x, 0.04f * MathF.Abs(MathF.Sin(Time.time * 6 + i * 1.7f)), p.Z);
        }
    }
}
