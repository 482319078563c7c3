/*
 * Makes the look and sound of the boat race. Textures are drawn with Painter and clips are
 * synthesized, each behind a Lazy, so the first read of a public member does the work and later
 * reads return the same object. The hull takes another path: BoatBody hands its painter to
 * KartModel.Merged, which is given BoatBodyParts to fill one mesh with coloured boxes and balls.
 */
using System.Numerics;
using CarRace;
using Engine;
using Ovoleta.Essentials;
using static Ovoleta.Essentials.SoundSynth;

namespace BoatGame;

/// <summary>The boat circuit's pictures, boats and sounds, made once in code.</summary>
public static class BoatArt
{
    public static readonly Color Water = Color.Rgb(70, 170, 235);
    public static readonly Color Shallows = Color.Rgb(120, 205, 245);
    public static readonly Color Sand = Color.Rgb(245, 220, 150);
    public static readonly Color Buoy = Color.Rgb(255, 120, 60);
    public static readonly Color Foam = Color.Rgb(250, 253, 255);

    /// <summary>
    /// Callers share the one object inside each Lazy, so changing a returned texture or clip
    /// changes it for every user. A factory that throws is not run again: Lazy keeps the exception
    /// and throws it on each read.
    /// </summary>
    private static readonly Lazy<Texture> _water = new(WaterPictureMake);
    private static readonly Lazy<Texture> _bank = new(BankPicture);
    private static readonly Lazy<Texture> _buoys = new(BuoyPicture);
    private static readonly Lazy<Texture> _foam = new(FoamPicture);
    private static readonly Lazy<AudioClip> _engine = new(() => KartSounds.EngineLoop("boat_engine", 70));
    private static readonly Lazy<AudioClip> _music = new(() => KartSounds.Tune("boat_music", 0.3f,
        new[] { 67, 71, 74, 79, 74, 71, 72, 76, 79, 84, 79, 76, 74, 78, 81, 86, 81, 78, 79, 74, 71, 67, 0, 67 },
        new[] { 43, 48, 50, 43, 48, 50 }));
    private static readonly Lazy<AudioClip> _splash = new(Splash);

    public static Texture WaterPicture() => _water.Value;
    public static Texture BankTexture() => _bank.Value;
    public static Texture BuoyLine() => _buoys.Value;
    public static Texture FoamPuff => _foam.Value;
    public static AudioClip EngineBurble() => _engine.Value;
    public static AudioClip MusicLoop() => _music.Value;
    public static AudioClip SplashSound => _splash.Value;

    private static Texture WaterPictureMake()
    {
        var t = new Texture(128, 128, "boat water") { wrapMode = TextureWrapMode.Repeat };
        Painter.Fill(t, Water);
        // The fixed seed makes the same ripples each time. The order of the draws from it matters
        // too: one more Next call moves every later ripple.
        var random = new Random(11);
        for (int i = 0; i < 26; i++)
        {
            float x = random.Next(128), y = random.Next(128);
            // Two strokes make one shallow dip: from (50, 60) down to (60, 62) and up again to
            // (70, 60).
            Painter.Line(t, new Vector2(x, y), new Vector2(x + 10, y + 2), 2, Shallows);
            Painter.Line(t, new Vector2(x + 10, y + 2), new Vector2(x + 20, y), 2, Shallows);
        }
        t.Apply();
        return t;
    }

    private static Texture BankPicture()
    {
        var t = new Texture(128, 128, "boat bank") { wrapMode = TextureWrapMode.Repeat };
        Painter.Fill(t, Sand);
        var random = new Random(3);
        for (int i = 0; i < 40; i++) Painter.FillCircle(t, random.Next(128), random.Next(128), 2, Color.Rgb(230, 200, 130));
        // Next(8, 120) gives 8 to 119, so with radius 3 these larger dots stay clear of the edges
        // and the tiling never cuts one.
        for (int i = 0; i < 5; i++) Painter.FillCircle(t, random.Next(8, 120), random.Next(8, 120), 3, KartArt.Cream);
        t.Apply();
        return t;
    }

    /// <summary>A line of round buoys on a rope, orange and white in turn.</summary>
    private static Texture BuoyPicture()
    {
        var t = new Texture(64, 32, "boat buoys") { wrapMode = TextureWrapMode.Repeat };
        Painter.Fill(t, Color.clear);
        // The rope runs the full width and is drawn first, so that it joins across the seam and
        // the buoys cover it. Buoys at 16 and 48 stand 32 apart, also from 48 to the next tile's
        // 16, and with radius 12 neither touches an edge.
        Painter.FillRect(t, 0, 14, 64, 4, KartArt.Cream);
        Painter.FillCircle(t, 16, 16, 12, Buoy);
        Painter.FillCircle(t, 12, 11, 4, KartArt.Cream);
        Painter.FillCircle(t, 48, 16, 12, KartArt.Cream);
        Painter.FillCircle(t, 44, 11, 4, Foam);
        t.Apply();
        return t;
    }

    private static Texture FoamPicture()
    {
        var t = new Texture(32, 32, "boat foam");
        Painter.Fill(t, Color.clear);
        Painter.FillCircle(t, 16, 16, 15, Color.Rgb(255, 255, 255, 120));
        Painter.FillCircle(t, 16, 16, 10, Color.Rgb(255, 255, 255, 220));
        t.Apply();
        return t;
    }

    private static AudioClip Splash()
    {
        var b = Buffer(0.6f);
        // Noise and a sine sliding from 240 down to 90 start together in the same buffer. The
        // seeded source keeps the noise identical each time.
        Note(b, 0, 0.5f, 1, 0.5f, Voice.Noise, release: 0.45f, random: new RandomSource(13));
        Note(b, 0, 0.3f, 240, 0.25f, Voice.Sine, release: 0.25f, slideTo: 90);
        return Clip("boat_splash", b);
    }

    /// <summary>A speedboat: a pointed hull with a white stripe, a windscreen and a driver, above its wheel points.</summary>
    public static void BoatBody(SceneBuilder scene, GameObject visual, Color paint) =>
        KartModel.Merged(scene, visual, "Boat Parts", KartModel.DriverRadius, (m, shapes) => BoatBodyParts(m, paint, shapes));

    /// <summary>The shapes of a boat's hull and driver, in its paint, their round ones from <paramref name="shapes"/>.</summary>
    internal static void BoatBodyParts(MeshMerge m, Color paint, RoundShapes shapes)
    {
        var box = KartModel.Box.Value;
        var ball = shapes.Ball;
        m.Add(box, paint, new Vector3(0, 0.2f, -0.2f), new Vector3(1.5f, 0.5f, 2.2f));
        // The bow is a square box turned 45 degrees: its diagonal, 1.06 × 1.414, is about 1.5, the
        // hull's width, so one corner points forward as the tip and two meet the sides.
        m.Add(box, paint, new Vector3(0, 0.2f, 1.0f), new Vector3(1.06f, 0.5f, 1.06f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4));
        // Slightly wider than the hull, 1.56 against 1.5, so the stripe stands out from the sides
        // instead of fighting with their surface.
        m.Add(box, KartArt.Cream, new Vector3(0, 0.3f, -0.2f), new Vector3(1.56f, 0.1f, 2.1f));
        m.Add(box, KartArt.Cream, new Vector3(0, 0.47f, 0.5f), new Vector3(1.0f, 0.06f, 1.0f));
        // The negative angle about X leans the top of the screen back, towards the driver.
        m.Add(box, Shallows, new Vector3(0, 0.7f, 0.2f), new Vector3(1.1f, 0.4f, 0.06f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.4f));
        m.Add(ball, KartArt.Lemon, new Vector3(0, 0.75f, -0.35f), new Vector3(0.6f, 0.6f, 0.5f));
        m.Add(ball, paint, new Vector3(0, 1.15f, -0.35f), new Vector3(0.55f, 0.5f, 0.55f));
        m.Add(box, KartArt.Ink, new Vector3(0, 1.15f, -0.1f), new Vector3(0.4f, 0.16f, 0.1f));
        m.Add(box, KartArt.Ink, new Vector3(0, 0.45f, -1.4f), new Vector3(0.45f, 0.7f, 0.35f));
    }
}
