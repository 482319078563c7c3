/*
 * Draws the racer's pictures and road texture in code and synthesizes its sounds, so the scene
 * builder only asks for finished sprites, textures and clips. The sheet calls back into Paint for
 * a picture, and Paint either draws it directly or hands the traffic, player and police cars to
 * one shared car routine. The road strip is built from the same height constants that place the
 * lanes, so picture and driving space agree. The road and the clips sit behind lazy fields: the
 * first read does the work and later reads share the same object.
 */
using System.Numerics;
using Engine;
using Ovoleta.Hub;
using static Ovoleta.Hub.Synth;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>The racer's pictures on one sheet (cars seen from above, nose to the right) and its road strip.</summary>
public static class EndlessRacerArt
{
    /// <summary>
    /// A new value needs a case in Paint, whose switch has no default: without one, nothing is
    /// drawn for it. The names matter too, since the content code turns some of them into object
    /// names with ToString.
    /// </summary>
    public enum Pic { PlayerCar, CarRed, CarGreen, CarYellow, CarPurple, Police, LightRed, LightBlue, TreeRound, TreePine, HouseRed, HouseBlue, Bush }

    /// <summary>
    /// Paint draws around the point it is given, so a picture has half a cell, 64 pixels, on either
    /// side. A car with its shadow reaches 58 to the right.
    /// </summary>
    public const int Cell = 128;
    /// <summary>Pixels of the sheet to a world unit: a car is about 1.1 by 0.6 units.</summary>
    public const float PixelsPerUnit = 100f;
    /// <summary>
    /// Paint reads Ink, Glass and CarColours, which are initialised after this field, so it can run
    /// only once the static initialisers below have finished.
    /// </summary>
    public static readonly PictureSheet<Pic> Sheet = new("endless_racer_sheet", Cell, 5, Paint);

    public static readonly Color Ink = new(0.16f, 0.14f, 0.26f, 1);
    public static readonly Color Grass = new(0.45f, 0.8f, 0.38f, 1);
    private static readonly Color Asphalt = new(0.33f, 0.34f, 0.42f, 1);
    private static readonly Color Glass = new(0.62f, 0.88f, 1f, 1);

    /// <summary>World units of the road strip: its width and the heights of its edges, for <see cref="Road"/>.</summary>
    public const float StripWidth = 10f, StripBottom = -5.5f, StripTop = 7f;
    /// <summary>
    /// Chosen with the strip's size to give whole pixels: 10 units become 512 across and 12.5 units
    /// become 640 down.
    /// </summary>
    private const float StripPixelsPerUnit = 51.2f;

    private static readonly Lazy<Texture> _road = new(() =>
    {
        int w = (int)(StripWidth * StripPixelsPerUnit), h = (int)((StripTop - StripBottom) * StripPixelsPerUnit);
        var t = new Texture(w, h, "endless_racer_road") { wrapMode = TextureWrapMode.Repeat };
        // Turns a world height into a pixel row, counted down from the strip's top: RoadTop 3.0
        // gives 204.8 and RoadBottom -1.8 gives 450.56, so the higher edge has the smaller number.
        float Py(float worldY) => (StripTop - worldY) * StripPixelsPerUnit;
        Painter.Fill(t, Grass);
        // Lighter tufts and flowers on the verges; each is also painted one width over so the strip repeats.
        for (int i = 0; i < 40; i++)
        {
            // A fixed scatter, the same on every run.
            float x = i * 211 % w, y = (i * 173 + i * i * 31) % h;
            // Skips spots on the road or within 0.3 units of it. For i = 1 the spot is (211, 204),
            // inside the skipped rows of about 189 to 466; for i = 3 it is (121, 158) and stays. A
            // tuft kept near the limit can still reach the kerb, which is painted later and covers
            // it.
            if (y > Py(EndlessRacerContent.RoadTop + 0.3f) && y < Py(EndlessRacerContent.RoadBottom - 0.3f)) continue;
            var c = i % 4 == 0 ? new Color(1f, 0.9f, 0.35f, 1) : new Color(0.55f, 0.88f, 0.45f, 1);
            foreach (float shift in new[] { -w, 0f, w }) Painter.FillCircle(t, x + shift, y, i % 4 == 0 ? 5 : 11, c);
        }
        float top = Py(EndlessRacerContent.RoadTop), bottom = Py(EndlessRacerContent.RoadBottom);
        // The kerb is laid 12 pixels wider than the road on both sides, and the asphalt then
        // covers its middle. Swapping the two would hide the road.
        Painter.FillRect(t, 0, top - 12, w, bottom - top + 24, new Color(0.92f, 0.9f, 0.85f, 1));
        Painter.FillRect(t, 0, top, w, bottom - top, Asphalt);
        Painter.FillRect(t, 0, top + 8, w, 6, Color.white.WithAlpha(0.85f));
        Painter.FillRect(t, 0, bottom - 14, w, 6, Color.white.WithAlpha(0.85f));
        float centre = Py(EndlessRacerContent.CentreLine);
        // Dashes of 72 pixels start 16 into each 128. Four fit the 512 width exactly, so the gap
        // across the seam is 40 + 16 = 56, the same as between any two dashes. A width that is no
        // multiple of 128 would break the rhythm.
        for (int x = 0; x < w; x += 128) Painter.FillRoundedRect(t, x + 16, centre - 5, 72, 10, 5, new Color(1f, 0.88f, 0.3f, 1));
        t.Apply();
        return t;
    });

    public static Texture Road => _road.Value;

    /// <summary>
    /// Paint picks the traffic colours by position, 1 to 4, so reordering the entries repaints the
    /// cars.
    /// </summary>
    public static readonly Color[] CarColours =
    [
        new(0.35f, 0.62f, 1f, 1), new(1f, 0.36f, 0.36f, 1), new(0.35f, 0.82f, 0.45f, 1), new(1f, 0.8f, 0.25f, 1), new(0.7f, 0.45f, 0.95f, 1), Color.white,
    ];

    /// <summary>
    /// Scales the colour channels and leaves alpha alone, so a shade made with k below 1 is darker
    /// but no more transparent.
    /// </summary>
    private static Color Dim(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    /// <summary>A cartoon car from above, nose to the right, with a smiling face on its windscreen.</summary>
    private static void Car(Texture t, Vector2 c, Color body, bool police)
    {
        const float w = 112, h = 60;
        float x0 = c.X - w / 2, y0 = c.Y - h / 2;
        // The wheels go down first: the body then covers their inner 6 pixels and 4 stick out on
        // each side.
        foreach (var (dx, dy) in new[] { (18f, -4f), (78f, -4f), (18f, h - 6f), (78f, h - 6f) })
            Painter.FillRoundedRect(t, x0 + dx, y0 + dy, 22, 10, 4, Ink);
        Painter.FillRoundedRect(t, x0 + 2, y0 + 4, w, h, 22, Ink.WithAlpha(0.3f));
        Painter.FillRoundedRect(t, x0, y0, w, h, 22, Dim(body, 0.82f));
        // Inset 3 pixels at the top but 5 at the bottom, so the darker shape beneath shows as a
        // thicker lower rim.
        Painter.FillRoundedRect(t, x0 + 3, y0 + 3, w - 6, h - 8, 19, body);
        Painter.FillRoundedRect(t, x0 + 14, y0 + 7, w - 40, 12, 6, Color.white.WithAlpha(0.45f));
        // Windscreen with the face, roof, rear window.
        Painter.FillRoundedRect(t, x0 + 64, y0 + 10, 24, h - 20, 9, Glass);
        Painter.FillCircle(t, x0 + 72, y0 + 22, 4.5f, Ink);
        Painter.FillCircle(t, x0 + 72, y0 + h - 22, 4.5f, Ink);
        // Both glints are shifted the same way from their eyes rather than mirrored, as if lit
        // from one side.
        Painter.FillCircle(t, x0 + 73.5f, y0 + 20.5f, 1.6f, Color.white);
        Painter.FillCircle(t, x0 + 73.5f, y0 + h - 23.5f, 1.6f, Color.white);
        Painter.Line(t, new Vector2(x0 + 81, y0 + 24), new Vector2(x0 + 83, y0 + h / 2), 3, Ink);
        Painter.Line(t, new Vector2(x0 + 83, y0 + h / 2), new Vector2(x0 + 81, y0 + h - 24), 3, Ink);
        Painter.FillRoundedRect(t, x0 + 30, y0 + 10, 32, h - 20, 10, police ? new Color(0.25f, 0.35f, 0.75f, 1) : Dim(body, 0.9f));
        Painter.FillRoundedRect(t, x0 + 14, y0 + 12, 13, h - 24, 6, Dim(Glass, 0.85f));
        Painter.FillCircle(t, x0 + w - 6, y0 + 11, 5, new Color(1f, 0.97f, 0.7f, 1));
        Painter.FillCircle(t, x0 + w - 6, y0 + h - 11, 5, new Color(1f, 0.97f, 0.7f, 1));
        Painter.FillRoundedRect(t, x0 + 1, y0 + 8, 5, 10, 2, new Color(0.95f, 0.25f, 0.25f, 1));
        Painter.FillRoundedRect(t, x0 + 1, y0 + h - 18, 5, 10, 2, new Color(0.95f, 0.25f, 0.25f, 1));
        if (police)
        {
            Painter.FillRoundedRect(t, x0 + 40, y0 + 14, 14, h - 28, 5, Color.white);
            // Red and blue each take 14 pixels and meet on the car's centre line, leaving a 2
            // pixel white border.
            Painter.FillRoundedRect(t, x0 + 42, y0 + 16, 10, h / 2 - 16, 4, new Color(0.95f, 0.25f, 0.3f, 1));
            Painter.FillRoundedRect(t, x0 + 42, y0 + h / 2, 10, h / 2 - 16, 4, new Color(0.25f, 0.45f, 1f, 1));
        }
    }

    /// <summary>
    /// Later shapes cover earlier ones, so each case works from shadow to detail, and its offsets
    /// are pixels from c.
    /// </summary>
    private static void Paint(Texture t, Pic pic, Vector2 c)
    {
        switch (pic)
        {
            case Pic.PlayerCar: Car(t, c, new Color(1f, 0.55f, 0.15f, 1), false); break;
            case Pic.CarRed: Car(t, c, CarColours[1], false); break;
            case Pic.CarGreen: Car(t, c, CarColours[2], false); break;
            case Pic.CarYellow: Car(t, c, CarColours[3], false); break;
            case Pic.CarPurple: Car(t, c, CarColours[4], false); break;
            case Pic.Police: Car(t, c, new Color(0.96f, 0.97f, 1f, 1), true); break;
            case Pic.LightRed:
            case Pic.LightBlue:
            {
                var glow = pic == Pic.LightRed ? new Color(1f, 0.2f, 0.25f, 1) : new Color(0.25f, 0.5f, 1f, 1);
                Painter.FillCircle(t, c.X, c.Y, 44, glow.WithAlpha(0.22f));
                Painter.FillCircle(t, c.X, c.Y, 30, glow.WithAlpha(0.45f));
                Painter.FillCircle(t, c.X, c.Y, 16, glow);
                Painter.FillCircle(t, c.X - 4, c.Y - 4, 6, Color.white.WithAlpha(0.8f));
                break;
            }
            case Pic.TreeRound:
                Painter.FillCircle(t, c.X + 4, c.Y + 6, 50, Ink.WithAlpha(0.25f));
                Painter.FillCircle(t, c.X, c.Y, 50, new Color(0.2f, 0.58f, 0.3f, 1));
                Painter.FillCircle(t, c.X - 14, c.Y - 12, 30, new Color(0.32f, 0.72f, 0.38f, 1));
                Painter.FillCircle(t, c.X - 22, c.Y - 22, 9, Color.white.WithAlpha(0.4f));
                Painter.FillCircle(t, c.X + 18, c.Y + 10, 7, new Color(1f, 0.35f, 0.35f, 1));
                Painter.FillCircle(t, c.X - 6, c.Y + 22, 7, new Color(1f, 0.35f, 0.35f, 1));
                break;
            case Pic.TreePine:
                Painter.Star(t, c.X + 3, c.Y + 4, 54, 30, Ink.WithAlpha(0.25f));
                Painter.Star(t, c.X, c.Y, 54, 30, new Color(0.15f, 0.5f, 0.35f, 1));
                Painter.Star(t, c.X, c.Y, 34, 18, new Color(0.25f, 0.65f, 0.42f, 1));
                Painter.FillCircle(t, c.X, c.Y, 8, new Color(0.55f, 0.38f, 0.22f, 1));
                break;
            case Pic.HouseRed:
            case Pic.HouseBlue:
            {
                var roof = pic == Pic.HouseRed ? new Color(0.95f, 0.4f, 0.35f, 1) : new Color(0.4f, 0.55f, 0.95f, 1);
                Painter.FillRoundedRect(t, c.X - 52, c.Y - 44, 108, 92, 10, Ink.WithAlpha(0.25f));
                Painter.FillRoundedRect(t, c.X - 56, c.Y - 48, 108, 92, 10, Dim(roof, 0.8f));
                Painter.FillRoundedRect(t, c.X - 56, c.Y - 48, 108, 44, 10, roof);
                // The lighter roof half ends at -4, and this ridge from -6 to -2 hides the join.
                Painter.FillRect(t, c.X - 56, c.Y - 6, 108, 4, Dim(roof, 0.6f));
                Painter.FillRoundedRect(t, c.X + 18, c.Y - 40, 16, 20, 3, new Color(0.75f, 0.7f, 0.68f, 1));
                Painter.FillRoundedRect(t, c.X - 46, c.Y - 40, 40, 8, 4, Color.white.WithAlpha(0.35f));
                break;
            }
            case Pic.Bush:
                Painter.FillCircle(t, c.X - 18, c.Y + 4, 26, new Color(0.3f, 0.68f, 0.35f, 1));
                Painter.FillCircle(t, c.X + 16, c.Y + 2, 28, new Color(0.34f, 0.74f, 0.38f, 1));
                Painter.FillCircle(t, c.X, c.Y - 12, 26, new Color(0.4f, 0.8f, 0.42f, 1));
                Painter.FillCircle(t, c.X + 6, c.Y - 4, 6, new Color(1f, 0.85f, 0.95f, 1));
                Painter.FillCircle(t, c.X - 16, c.Y + 8, 6, new Color(1f, 0.85f, 0.95f, 1));
                break;
        }
    }
}

/// <summary>The racer's synthesized sounds: engine and wind loops, the siren and the police radio's messages.</summary>
public static class EndlessRacerSounds
{
    private static AudioClip Clip(string name, float[] samples) => new(name, samples, Rate);

    private static readonly Lazy<AudioClip> _engine = new(() =>
    {
        // Whole periods of every partial in one second, so the loop has no click.
        var s = new Synth(1f);
        // No attack, because a fade-in would be heard again at every turn of the loop.
        s.Tone(0, 1f, 55, volume: 0.35f, wave: Wave.Square, attack: 0);
        s.Tone(0, 1f, 110, volume: 0.2f, wave: Wave.Triangle, attack: 0, vibrato: 0.02f);
        return Clip("racer_engine", s.Done(0.35f));
    });

    private static readonly Lazy<AudioClip> _wind = new(() => Clip("racer_wind", new Synth(2f).Noise(0, 2f, 0.35f, 0.92f, 11).Done(0.25f)));

    private static readonly Lazy<AudioClip> _siren = new(() =>
    {
        var s = new Synth(1.2f);
        // The pitch climbs for 0.6 seconds and falls back for 0.6, filling the 1.2 second clip and
        // ending on the 620 it starts from, so the loop carries on without a jump in pitch.
        s.Tone(0, 0.6f, 620, 930, 0.35f, Wave.Triangle, attack: 0.02f);
        s.Tone(0.6f, 0.6f, 930, 620, 0.35f, Wave.Triangle, attack: 0.02f);
        return Clip("racer_siren", s.Done(0.45f));
    });

    /// <summary>
    /// Builds a message as a noise burst, a row of short notes and a closing burst. The number
    /// after the name is the noise seed, and only those after it are notes.
    /// </summary>
    private static AudioClip Radio(string name, uint seed, params int[] blips)
    {
        // The length grows with the notes: four give 0.99 seconds, with notes starting at 0.26,
        // 0.37, 0.48 and 0.59 and the closing burst running from 0.74 to 0.92. Changing the 0.11
        // spacing means changing it here and in both places below.
        var s = new Synth(0.3f + blips.Length * 0.11f + 0.25f);
        s.Noise(0, 0.22f, 0.4f, 0.3f, seed);
        for (int i = 0; i < blips.Length; i++) s.Tone(0.26f + i * 0.11f, 0.08f, Note(blips[i]), volume: 0.3f, wave: Wave.Square);
        // The next seed keeps the closing burst from repeating the opening one.
        s.Noise(0.3f + blips.Length * 0.11f, 0.18f, 0.35f, 0.3f, seed + 1);
        return Clip(name, s.Done(0.5f));
    }

    /// <summary>
    /// Reading the list once synthesizes all three messages together.
    /// </summary>
    private static readonly Lazy<AudioClip[]> _radio = new(() =>
    [
        Radio("racer_radio_1", 3, 5, 5, 8, 3),
        Radio("racer_radio_2", 5, 8, 3, 3, 10, 5),
        Radio("racer_radio_3", 9, 12, 7, 12),
    ]);

    public static AudioClip Engine => _engine.Value;
    public static AudioClip Wind => _wind.Value;
    public static AudioClip Siren => _siren.Value;
    public static IReadOnlyList<AudioClip> RadioClips => _radio.Value;
}
