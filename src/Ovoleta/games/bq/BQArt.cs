/*
 * Holds the bird game's colours, pictures and sounds as shared statics. Sheet is given Paint as
 * its painter, which draws one Pic around a centre point and takes its colours partly from
 * BQPalette. The hills and the ground are textures of their own, because they repeat sideways and
 * a cell of a sheet cannot. Those two and the sounds sit behind Lazy fields and are made on first
 * read, the sounds by chaining calls on a Synth and wrapping the samples in a clip.
 */
using System.Numerics;
using Engine;
using Ovoleta.Hub;
using static Ovoleta.Hub.Synth;

namespace Ovoleta.Games.Casual.Bq;

public static class BQPalette
{
    public static readonly Color Sky = new(0.55f, 0.82f, 0.98f, 1);
    public static readonly Color Ink = new(0.18f, 0.16f, 0.3f, 1);
    public static readonly Color Shadow = new(0.1f, 0.1f, 0.2f, 0.55f);
    public static readonly Color Gold = new(1f, 0.82f, 0.2f, 1);
    /// <summary>
    /// In these arrays readonly protects the reference alone: an element can still be overwritten,
    /// and that would recolour whatever reads the array afterwards.
    /// </summary>
    public static readonly Color[] Stars = [new(1f, 0.9f, 0.3f, 1), Color.white, new(1f, 0.6f, 0.2f, 1)];
    public static readonly Color[] Dust = [new(0.85f, 0.75f, 0.55f, 1), new(0.95f, 0.9f, 0.8f, 1)];
    public static readonly Color[] Swing = [Color.white, new(0.7f, 0.9f, 1f, 1)];
    public static readonly Color[] Metal = [new(0.7f, 0.72f, 0.78f, 1)];
    public static readonly Color[] Feathers = [new(1f, 0.55f, 0.6f, 1), new(1f, 0.85f, 0.4f, 1), Color.white, new(0.6f, 0.8f, 1f, 1)];
    /// <summary>Body colours of the heroes, in unlock order.</summary>
    public static readonly Color[] Heroes = [new(0.3f, 0.6f, 1f, 1), new(0.3f, 0.8f, 0.4f, 1), new(0.95f, 0.45f, 0.75f, 1), new(1f, 0.6f, 0.2f, 1), new(0.6f, 0.45f, 0.95f, 1)];
}

/// <summary>Every picture of the bird game on one sheet, plus the repeating hills and ground strips.</summary>
public static class BQArt
{
    /// <summary>
    /// Hero0 to Hero4 must stay adjacent and in unlock order: Paint subtracts Hero0 to find the
    /// body colour, and BQ_HeroLook adds a hero's index to Hero0 to find the picture.
    /// </summary>
    public enum Pic { Hero0, Hero1, Hero2, Hero3, Hero4, Bird, Flapper, Helmet, Spiked, Jump, JumpDown, Slash, SlashDown, Heart, Feather, Panel }

    /// <summary>
    /// HeroCount must agree with the Hero entries of Pic, the range matched in Paint and the length
    /// of BQPalette.Heroes. A cell of 128 gives a picture 64 each way from its centre; the drawings
    /// below keep within about 62.
    /// </summary>
    public const int HeroCount = 5, Cell = 128;
    public static readonly PictureSheet<Pic> Sheet = new("bq_sheet", Cell, 6, Paint);

    private static readonly Lazy<Texture> _hills = new(() =>
    {
        var t = new Texture(512, 384, "bq_hills") { wrapMode = TextureWrapMode.Repeat };
        Painter.Fill(t, Color.clear);
        // Each hill is painted again one width over, so the strip repeats without a seam.
        foreach (float shift in new[] { -512f, 0, 512f })
        {
            // Y grows downwards here, so a centre at 428 lies below the 384-high picture and just
            // the hill's cap shows, from row 258 down. On the bottom row the other hill, at 380,
            // reaches about x 555; its copy shifted by -512 fills columns 0 to 43 with the part
            // cut off at the right.
            Painter.FillCircle(t, 110 + shift, 428, 170, new Color(0.55f, 0.85f, 0.5f, 1));
            Painter.FillCircle(t, 380 + shift, 458, 190, new Color(0.45f, 0.78f, 0.45f, 1));
        }
        // The clouds span x 54 to 416 and touch neither side, so they need no shifted copies.
        Painter.FillCircle(t, 80, 60, 26, Color.white.WithAlpha(0.9f));
        Painter.FillCircle(t, 110, 50, 34, Color.white.WithAlpha(0.9f));
        Painter.FillCircle(t, 145, 62, 24, Color.white.WithAlpha(0.9f));
        Painter.FillCircle(t, 360, 90, 20, Color.white.WithAlpha(0.85f));
        Painter.FillCircle(t, 388, 82, 28, Color.white.WithAlpha(0.85f));
        return t;
    });

    private static readonly Lazy<Texture> _ground = new(() =>
    {
        var t = new Texture(256, 128, "bq_ground") { wrapMode = TextureWrapMode.Repeat };
        Painter.Fill(t, new Color(0.78f, 0.58f, 0.36f, 1));
        Painter.FillRect(t, 0, 0, 256, 34, new Color(0.35f, 0.75f, 0.3f, 1));
        // Painted after the grass, this darker band covers its last six rows, 28 to 33, and two
        // rows of earth, giving the turf a lower edge.
        Painter.FillRect(t, 0, 28, 256, 8, new Color(0.28f, 0.6f, 0.25f, 1));
        // Stones fall at x 30, 94, 158 and 222 and alternate between rows 80 and 100. The step
        // from 222 to the next tile's 30 is 64 again, and an even count keeps the alternation
        // going over the seam.
        for (int i = 0; i < 4; i++) Painter.FillCircle(t, 30 + i * 64, 80 + (i % 2) * 20, 8, new Color(0.66f, 0.48f, 0.3f, 1));
        return t;
    });

    public static Texture Hills => _hills.Value;
    public static Texture Ground => _ground.Value;

    /// <summary>
    /// Scales the three colour channels and leaves alpha alone, so a shade is exactly as opaque as
    /// the colour it comes from.
    /// </summary>
    private static Color Dim(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    /// <summary>
    /// Everything scales with r. The pupil reaches 0.25 + 0.55 = 0.8 of the radius and so stays
    /// inside the white; the glint goes on last, over it.
    /// </summary>
    private static void Eye(Texture t, float x, float y, float r)
    {
        Painter.FillCircle(t, x, y, r, Color.white);
        Painter.FillCircle(t, x + r * 0.25f, y, r * 0.55f, BQPalette.Ink);
        Painter.FillCircle(t, x + r * 0.4f, y - r * 0.25f, r * 0.2f, Color.white);
    }

    private static void Bird(Texture t, Vector2 c, Color body)
    {
        // Faces left, towards the hero.
        Painter.FillCircle(t, c.X, c.Y + 6, 44, body);
        Painter.FillCircle(t, c.X - 12, c.Y - 8, 18, Color.white.WithAlpha(0.35f));
        Painter.Polygon(t, [new Vector2(c.X - 40, c.Y), new Vector2(c.X - 62, c.Y + 8), new Vector2(c.X - 40, c.Y + 16)], new Color(1f, 0.6f, 0.15f, 1));
        // The wing's shade is derived from the body, so a kind of bird needs just one colour here.
        Painter.FillCircle(t, c.X + 16, c.Y + 22, 18, Dim(body, 0.85f));
        Eye(t, c.X - 20, c.Y - 6, 11);
        // The feet start at 46, four rows above the body's lowest point (6 + 44 = 50), so they
        // join it without a gap and show for eight rows.
        Painter.FillRect(t, c.X - 6, c.Y + 46, 5, 12, new Color(1f, 0.6f, 0.15f, 1));
        Painter.FillRect(t, c.X + 8, c.Y + 46, 5, 12, new Color(1f, 0.6f, 0.15f, 1));
    }

    /// <summary>
    /// Later shapes cover earlier ones, so the order of calls within a case is part of the picture.
    /// There is no default case: a Pic added without one here paints nothing.
    /// </summary>
    private static void Paint(Texture t, Pic pic, Vector2 c)
    {
        var white = Color.white;
        switch (pic)
        {
            case >= Pic.Hero0 and <= Pic.Hero4:
            {
                // Subtracting enum members gives the index: Hero3 - Hero0 is 3, the fourth colour.
                // A hero without a colour would fail here with an index out of range.
                var body = BQPalette.Heroes[pic - Pic.Hero0];
                Painter.FillRoundedRect(t, c.X - 30, c.Y - 14, 60, 66, 24, body);
                Painter.FillCircle(t, c.X, c.Y - 24, 32, new Color(1f, 0.85f, 0.7f, 1));
                Painter.FillRoundedRect(t, c.X - 34, c.Y - 62, 68, 26, 12, Dim(body, 0.8f));
                Eye(t, c.X + 12, c.Y - 24, 9);
                Painter.FillCircle(t, c.X + 22, c.Y - 8, 6, new Color(1f, 0.5f, 0.5f, 0.6f));
                Painter.Line(t, new Vector2(c.X + 24, c.Y + 14), new Vector2(c.X + 58, c.Y - 30), 8, new Color(0.85f, 0.88f, 0.95f, 1));
                // The brown grip covers the lower end of the blade and therefore has to follow it.
                Painter.FillRect(t, c.X + 16, c.Y + 10, 18, 8, new Color(0.6f, 0.4f, 0.2f, 1));
                Painter.FillRoundedRect(t, c.X - 24, c.Y + 50, 18, 12, 5, BQPalette.Ink);
                Painter.FillRoundedRect(t, c.X + 6, c.Y + 50, 18, 12, 5, BQPalette.Ink);
                break;
            }
            case Pic.Bird: Bird(t, c, new Color(1f, 0.5f, 0.55f, 1)); break;
            case Pic.Flapper:
                Bird(t, c, new Color(0.55f, 0.75f, 1f, 1));
                Painter.Polygon(t, [new Vector2(c.X + 10, c.Y - 10), new Vector2(c.X + 50, c.Y - 56), new Vector2(c.X + 34, c.Y + 6)], new Color(0.4f, 0.6f, 0.95f, 1));
                break;
            case Pic.Helmet:
                Bird(t, c, new Color(1f, 0.8f, 0.3f, 1));
                // The helmet spans 42 to 8 above the centre, so it hides the top of the body and
                // the upper part of the eye drawn by Bird.
                Painter.FillRoundedRect(t, c.X - 44, c.Y - 42, 88, 34, 16, new Color(0.65f, 0.68f, 0.75f, 1));
                Painter.FillRect(t, c.X - 36, c.Y - 34, 40, 6, white.WithAlpha(0.6f));
                break;
            case Pic.Spiked:
                // Nine spikes fan over the upper half in steps of 22.5 degrees: k = 0 points left,
                // 4 straight up (y grows downwards, so a negative sine is up) and 8 right. Their
                // bases, 36 from the centre, lie inside the body, which is why Bird is called
                // afterwards to hide them.
                for (int k = 0; k < 9; k++)
                {
                    float a = -MathF.PI + k * MathF.PI / 8;
                    var tip = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 62;
                    Painter.Polygon(t, [c + new Vector2(MathF.Cos(a - 0.2f), MathF.Sin(a - 0.2f)) * 36, tip, c + new Vector2(MathF.Cos(a + 0.2f), MathF.Sin(a + 0.2f)) * 36], new Color(0.45f, 0.4f, 0.5f, 1));
                }
                Bird(t, c, new Color(0.62f, 0.45f, 0.85f, 1));
                break;
            case Pic.Jump:
            case Pic.JumpDown:
            case Pic.Slash:
            case Pic.SlashDown:
            {
                bool down = pic is Pic.JumpDown or Pic.SlashDown;
                var plate = pic is Pic.Jump or Pic.JumpDown ? new Color(0.3f, 0.75f, 0.35f, 1) : new Color(0.95f, 0.4f, 0.35f, 1);
                // Dimmed before the shade below is derived from it, so a pressed button darkens as
                // a whole: its shade ends at 0.8 × 0.7 = 0.56 of the base colour.
                if (down) plate = Dim(plate, 0.8f);
                Painter.FillCircle(t, c.X, c.Y + 4, 58, Dim(plate, 0.7f));
                // A released plate sits four above its shade, which shows as a rim underneath. A
                // pressed one drops onto the shade's centre and leaves an even rim of 2.
                Painter.FillCircle(t, c.X, c.Y + (down ? 4 : 0), 56, plate);
                Painter.FillRoundedRect(t, c.X - 34, c.Y - 46, 68, 22, 11, white.WithAlpha(0.4f));
                if (pic is Pic.Jump or Pic.JumpDown)
                    Painter.Polygon(t, [new Vector2(c.X, c.Y - 30), new Vector2(c.X + 30, c.Y + 14), new Vector2(c.X - 30, c.Y + 14)], white);
                else
                    Painter.Line(t, new Vector2(c.X - 26, c.Y + 26), new Vector2(c.X + 26, c.Y - 26), 12, white);
                break;
            }
            case Pic.Heart:
                Painter.FillCircle(t, c.X - 22, c.Y - 12, 28, new Color(1f, 0.3f, 0.4f, 1));
                Painter.FillCircle(t, c.X + 22, c.Y - 12, 28, new Color(1f, 0.3f, 0.4f, 1));
                // The triangle overlaps both discs in the same colour, so the three shapes read as
                // one heart.
                Painter.Polygon(t, [new Vector2(c.X - 48, c.Y - 4), new Vector2(c.X + 48, c.Y - 4), new Vector2(c.X, c.Y + 46)], new Color(1f, 0.3f, 0.4f, 1));
                Painter.FillCircle(t, c.X - 26, c.Y - 20, 9, white.WithAlpha(0.7f));
                break;
            case Pic.Feather:
                Painter.FillCircle(t, c.X, c.Y, 40, white);
                break;
            case Pic.Panel:
                Painter.FillRoundedRect(t, c.X - 60, c.Y - 40, 120, 80, 20, BQPalette.Ink.WithAlpha(0.85f));
                break;
        }
    }
}

/// <summary>The bird game's synthesized sounds and its music loop.</summary>
public static class BQSounds
{
    /// <summary>
    /// Rate comes from Synth, which also made the samples; another rate here would change both
    /// pitch and length.
    /// </summary>
    private static AudioClip Clip(string name, float[] samples) => new(name, samples, Rate);
    /// <summary>
    /// In these effects the Synth is slightly longer than its sounds, here 0.18 for a tone of 0.16.
    /// Upward slides mark the jump and the bounces, a downward one the dive.
    /// </summary>
    private static readonly Lazy<AudioClip> _jump = new(() => Clip("bq_jump", new Synth(0.18f).Tone(0, 0.16f, 420, 900, 0.5f, Wave.Square).Done(0.45f)));
    private static readonly Lazy<AudioClip> _bounce = new(() => Clip("bq_bounce", new Synth(0.16f).Tone(0, 0.14f, 600, 1200, 0.5f, Wave.Sine).Done(0.6f)));
    private static readonly Lazy<AudioClip> _hard = new(() => Clip("bq_bounce_hard", new Synth(0.25f).Tone(0, 0.2f, 220, 700, 0.5f, Wave.Triangle).Noise(0, 0.08f, 0.3f, 0.3f).Done(0.7f)));
    private static readonly Lazy<AudioClip> _dive = new(() => Clip("bq_dive", new Synth(0.2f).Tone(0, 0.18f, 900, 300, 0.45f, Wave.Sine).Done(0.55f)));
    private static readonly Lazy<AudioClip> _swing = new(() => Clip("bq_swing", new Synth(0.18f).Noise(0, 0.16f, 0.5f, 0.6f).Done(0.5f)));
    private static readonly Lazy<AudioClip> _crash = new(() => Clip("bq_crash", new Synth(0.35f).Noise(0, 0.3f, 0.6f, 0.15f, 7).Tone(0, 0.3f, 200, 90, 0.4f, Wave.Square).Done(0.7f)));
    private static readonly Lazy<AudioClip> _land = new(() => Clip("bq_land", new Synth(0.08f).Noise(0, 0.07f, 0.4f, 0.1f, 3).Done(0.4f)));
    private static readonly Lazy<AudioClip> _helm = new(() => Clip("bq_helm", new Synth(0.4f).Tone(0, 0.35f, 1400, 1300, 0.4f, Wave.Bell).Done(0.55f)));
    /// <summary>
    /// An arpeggio's last note must fit in the Synth: four notes 0.14 apart put the last at 0.42,
    /// and its 0.3 ends at 0.72 of 0.8. Adding notes means lengthening it.
    /// </summary>
    private static readonly Lazy<AudioClip> _death = new(() => Clip("bq_death", new Synth(0.8f).Arpeggio(0, 0.14f, 0.3f, 0.4f, Wave.Triangle, Note(0), Note(-3), Note(-7), Note(-12)).Done(0.6f)));
    private static readonly Lazy<AudioClip> _start = new(() => Clip("bq_start", new Synth(0.5f).Arpeggio(0, 0.08f, 0.2f, 0.4f, Wave.Bell, Note(0), Note(4), Note(7)).Done(0.6f)));
    private static readonly Lazy<AudioClip> _record = new(() => Clip("bq_record", new Synth(1.1f).Arpeggio(0, 0.1f, 0.4f, 0.45f, Wave.Bell, Note(0), Note(4), Note(7), Note(12), Note(16), Note(19)).Done(0.7f)));
    private static readonly Lazy<AudioClip> _music = new(() =>
    {
        int[] tune = { 0, 4, 7, 4, 5, 9, 7, 4, 2, 5, 4, 2, 0, 4, 7, 12 };
        int[] bass = { -24, -19, -22, -17 };
        const float beat = 0.22f;
        // Each tune note takes two beats: 16 × 0.22 × 2 = 7.04 seconds. The last note ends at
        // about 6.95, so the loop comes round after a short gap and not in the middle of a sound.
        var s = new Synth(tune.Length * beat * 2);
        for (int i = 0; i < tune.Length; i++) s.Tone(i * 2 * beat, beat * 1.6f, Note(tune[i]), volume: 0.14f, wave: Wave.Triangle);
        // A bar is eight beats, or four tune notes, with a bass hit on every second beat. Four
        // bars cover the 16 notes exactly, so tune, bass and this count have to change together.
        for (int bar = 0; bar < 4; bar++)
            for (int k = 0; k < 4; k++) s.Tone((bar * 8 + k * 2) * beat, beat * 0.9f, Note(bass[bar]), volume: 0.2f, wave: Wave.Square);
        return Clip("bq_music", s.Done(0.4f));
    });

    public static AudioClip Jump => _jump.Value;
    public static AudioClip Bounce => _bounce.Value;
    public static AudioClip BounceHard => _hard.Value;
    public static AudioClip Dive => _dive.Value;
    public static AudioClip Swing => _swing.Value;
    public static AudioClip Crash => _crash.Value;
    public static AudioClip Land => _land.Value;
    public static AudioClip Helm => _helm.Value;
    public static AudioClip Death => _death.Value;
    public static AudioClip Start => _start.Value;
    public static AudioClip Record => _record.Value;
    public static AudioClip Music => _music.Value;
}
