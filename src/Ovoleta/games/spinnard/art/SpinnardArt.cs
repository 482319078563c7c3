/*
 * Supplies the wheel game's shared look and sound: a fixed palette, four painted faces and
 * synthesised clips. FaceSprite asks the picture sheet for a face, and the sheet paints through
 * PaintFace. Each sound property reads a Lazy, so a clip is made on its first request and the same
 * one is handed out afterwards. SpinnardPieces takes its dart colours and several of its sounds
 * from here.
 */
using System.Numerics;
using Engine;
using static Ovoleta.Essentials.SoundSynth;
using static RazaridozeGame.TemplateSounds;

namespace SpinnardGame;

/// <summary>The wheel game's colours, the figure's faces on one sheet, and its clips made at first use.</summary>
public static class SpinnardArt
{
    public static readonly Color Sky = Color.Rgb(70, 150, 230);
    public static readonly Color Stage = Color.Rgb(255, 200, 90);
    public static readonly Color Rim = Color.Rgb(255, 120, 80);
    public static readonly Color[] Wedges = { Color.Rgb(255, 236, 190), Color.Rgb(140, 220, 255) };
    public static readonly Color Ink = Color.Rgb(50, 30, 80);
    public static readonly Color Skin = Color.Rgb(255, 214, 170);
    public static readonly Color Suit = Color.Rgb(120, 200, 90);
    public static readonly Color[] Rings = { Color.Rgb(255, 80, 110), Color.white, Color.Rgb(60, 150, 255) };
    /// <summary>
    /// Indexed by dart kind, in the same order as the template arrays in SpinnardPieces: 0 for the
    /// red darts, 1 for the purple.
    /// </summary>
    public static readonly Color[] Paint = { Color.Rgb(255, 90, 140), Color.Rgb(150, 110, 255) };
    public static readonly Color Cream = Color.Rgb(255, 246, 224);
    public static readonly Color Button = Color.Rgb(255, 150, 60);
    public static readonly Color ButtonDark = Color.Rgb(60, 110, 200);
    public static readonly Color Accent = Color.Rgb(255, 220, 60);
    public static readonly Color Panel = Color.Rgb(30, 50, 110, 200);
    public static readonly Color Dim = Color.Rgb(20, 40, 90);

    /// <summary>
    /// A new value needs its own case in PaintFace, otherwise its picture is a bare head with
    /// cheeks.
    /// </summary>
    public enum Face { Normal, Ouch, Dizzy, Yikes }

    private const int Cell = 128;
    /// <summary>
    /// Static fields are set in the order they are written, so keeping the sheet below the colours
    /// means PaintFace finds Ink and Skin filled in whenever it runs.
    /// </summary>
    private static readonly PictureSheet<Face> _faces = new("spinnard_faces", Cell, 2, PaintFace);

    public static Sprite FaceSprite(Face face) => _faces.Sprite(face, Cell);

    /// <summary>
    /// Paints one face around the centre c, with smaller Y higher up: eyes are at minus offsets,
    /// cheeks and mouth at plus ones. The radius is 58.88 in a cell of 128, which leaves about 5
    /// pixels free on each side so that neighbours on the sheet don't touch.
    /// </summary>
    private static void PaintFace(Texture t, Face face, Vector2 c)
    {
        float r = Cell * 0.46f;
        Painter.FillCircle(t, c.X, c.Y, r, Ink);
        // A skin disc 4 smaller over the ink disc leaves a 4-pixel outline, so the ink has to be
        // painted first.
        Painter.FillCircle(t, c.X, c.Y, r - 4, Skin);
        Painter.FillCircle(t, c.X - 34, c.Y + 10, 10, Color.Rgb(255, 150, 160));
        Painter.FillCircle(t, c.X + 34, c.Y + 10, 10, Color.Rgb(255, 150, 160));
        switch (face)
        {
            case Face.Normal:
                Eyes(t, c, 9);
                Painter.FillRoundedRect(t, c.X - 20, c.Y + 18, 40, 14, 7, Ink);
                // The white strip covers just the upper half of the ink mouth and reads as teeth.
                Painter.FillRoundedRect(t, c.X - 16, c.Y + 18, 32, 7, 3, Color.white);
                break;
            case Face.Ouch:
                // Two strokes meet at the inner point, 12 from the middle, so the eyes are
                // squeezed shut like > and <.
                Painter.Line(t, new Vector2(c.X - 30, c.Y - 20), new Vector2(c.X - 12, c.Y - 10), 5, Ink);
                Painter.Line(t, new Vector2(c.X - 30, c.Y - 4), new Vector2(c.X - 12, c.Y - 10), 5, Ink);
                Painter.Line(t, new Vector2(c.X + 30, c.Y - 20), new Vector2(c.X + 12, c.Y - 10), 5, Ink);
                Painter.Line(t, new Vector2(c.X + 30, c.Y - 4), new Vector2(c.X + 12, c.Y - 10), 5, Ink);
                Painter.FillCircle(t, c.X, c.Y + 26, 12, Ink);
                break;
            case Face.Dizzy:
                Painter.Ring(t, c.X - 20, c.Y - 12, 10, 4, Ink);
                Painter.Ring(t, c.X + 20, c.Y - 12, 10, 4, Ink);
                Painter.FillRoundedRect(t, c.X - 18, c.Y + 20, 36, 10, 5, Ink);
                // The mouth ends at 30 below the centre and this circle reaches 39, so it hangs
                // out as a tongue.
                Painter.FillCircle(t, c.X + 10, c.Y + 32, 7, Color.Rgb(255, 110, 130));
                break;
            case Face.Yikes:
                // The same eyes as the normal face, at size 13 instead of 9, look startled.
                Eyes(t, c, 13);
                Painter.FillRoundedRect(t, c.X - 22, c.Y + 14, 44, 24, 12, Ink);
                Painter.FillRect(t, c.X - 18, c.Y + 16, 36, 6, Color.white);
                break;
        }
        // Draws white, pupil and glint in that order, each over the last. Pupil and glint scale
        // with the size: 9 gives a pupil of 4.95 and a glint of 1.8.
        static void Eyes(Texture t, Vector2 c, float size)
        {
            foreach (float x in new[] { c.X - 20, c.X + 20 })
            {
                Painter.FillCircle(t, x, c.Y - 12, size, Color.white);
                Painter.FillCircle(t, x, c.Y - 11, size * 0.55f, Ink);
                Painter.FillCircle(t, x + 2, c.Y - 14, size * 0.2f, Color.white);
            }
        }
    }

    /// <summary>
    /// The note is shorter than its clip, 0.15 in 0.2, and slides upward. The other effects leave
    /// such a tail too, so a longer note needs a longer clip.
    /// </summary>
    private static readonly Lazy<AudioClip> _throw = new(() => One("spw_throw", 0.2f, b => Note(b, 0, 0.15f, Hz(70), 0.3f, Voice.Sine, slideTo: Hz(90))));
    /// <summary>
    /// Two layers start together: a falling tone for the body of the hit and a very short burst of
    /// noise for its edge.
    /// </summary>
    private static readonly Lazy<AudioClip> _thwock = new(() => One("spw_thwock", 0.15f, b => { Note(b, 0, 0.08f, Hz(60), 0.5f, Voice.Triangle, slideTo: Hz(52)); Note(b, 0, 0.03f, 0, 0.15f, Voice.Noise); }));
    /// <summary>
    /// The second bell starts at 0.08, before the first ends at 0.1, so the two run into each
    /// other.
    /// </summary>
    private static readonly Lazy<AudioClip> _great = new(() => One("spw_great", 0.35f, b => { Note(b, 0, 0.1f, Hz(79), 0.4f, Voice.Bell); Note(b, 0.08f, 0.14f, Hz(84), 0.4f, Voice.Bell); }));
    private static readonly Lazy<AudioClip> _ouch = new(() => One("spw_ouch", 0.4f, b => Note(b, 0, 0.3f, Hz(76), 0.4f, Voice.Square, slideTo: Hz(60))));
    private static readonly Lazy<AudioClip> _boing = new(() => One("spw_boing", 0.4f, b => Note(b, 0, 0.3f, Hz(55), 0.45f, Voice.Sine, slideTo: Hz(70))));
    private static readonly Lazy<AudioClip> _miss = new(() => One("spw_miss", 0.3f, b => Note(b, 0, 0.2f, Hz(62), 0.35f, Voice.Triangle, slideTo: Hz(48))));
    /// <summary>
    /// The four notes climb, starting 0.1 apart and lasting 0.14 each, so they overlap slightly and
    /// the last ends at 0.44.
    /// </summary>
    private static readonly Lazy<AudioClip> _levelUp = new(() => One("spw_level_up", 0.7f, b => { int[] n = { 67, 71, 74, 79 }; for (int i = 0; i < n.Length; i++) Note(b, i * 0.1f, 0.14f, Hz(n[i]), 0.4f, Voice.Square); }));
    /// <summary>
    /// The level-up idea turned round: four falling notes 0.18 apart, the last ending at 0.74 of
    /// the 1.0 clip.
    /// </summary>
    private static readonly Lazy<AudioClip> _gameOver = new(() => One("spw_game_over", 1.0f, b => { int[] n = { 72, 69, 65, 60 }; for (int i = 0; i < n.Length; i++) Note(b, i * 0.18f, 0.2f, Hz(n[i]), 0.4f, Voice.Triangle); }));
    /// <summary>
    /// The quiet note fills the whole clip, with no silent tail as in the effects.
    /// </summary>
    private static readonly Lazy<AudioClip> _hum = new(() => One("spw_hum", 1.6f, b => Note(b, 0, 1.6f, Hz(38), 0.08f, Voice.Sine)));
    private static readonly Lazy<AudioClip> _music = new(MakeMusic);

    public static AudioClip Throw => _throw.Value;
    public static AudioClip Thwock => _thwock.Value;
    public static AudioClip Great => _great.Value;
    public static AudioClip Ouch => _ouch.Value;
    public static AudioClip Boing => _boing.Value;
    public static AudioClip Miss => _miss.Value;
    public static AudioClip LevelUp => _levelUp.Value;
    public static AudioClip GameOver => _gameOver.Value;
    public static AudioClip Hum => _hum.Value;
    public static AudioClip Music => _music.Value;

    /// <summary>
    /// Reached through the Music property, which keeps the result; a direct call would build the
    /// loop again.
    /// </summary>
    private static AudioClip MakeMusic() => Loop("spw_music", new[] { 60, 64, 67, 72, 67, 64, 65, 69 }, 0.18f, new[] { 0, 5, 0, -5 }, 0.5f, 0.15f, Voice.Square);
}
