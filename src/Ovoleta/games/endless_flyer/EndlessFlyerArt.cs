using System.Numerics;
using Engine;
using Ovoleta.Hub;
using static Ovoleta.Hub.Synth;

namespace Ovoleta.Games.Casual.Endless;

public static class EndlessPalette
{
    public static readonly Color Plating = new(0.45f, 0.42f, 0.55f, 1);
    public static readonly Color Ink = new(0.16f, 0.14f, 0.3f, 1);
    public static readonly Color Gold = new(1f, 0.82f, 0.2f, 1);
    public static readonly Color Laser = new(1f, 0.3f, 0.45f, 1);
    public static readonly Color Panel = new(1f, 0.97f, 0.9f, 1);
    public static readonly Color Green = new(0.3f, 0.78f, 0.38f, 1);
    public static readonly Color Blue = new(0.25f, 0.55f, 0.95f, 1);
    public static readonly Color Red = new(0.95f, 0.36f, 0.36f, 1);
    /// <summary>Wall tints of the rooms, one per room kind.</summary>
    public static readonly Color[] Walls = [new(0.98f, 0.86f, 0.62f, 1), new(0.72f, 0.88f, 0.98f, 1), new(0.86f, 0.78f, 0.98f, 1), new(0.76f, 0.95f, 0.78f, 1), new(1f, 0.78f, 0.8f, 1)];
    public static readonly Color[] Flame = [new(1f, 0.85f, 0.2f, 1), new(1f, 0.5f, 0.15f, 1), Color.white];
    public static readonly Color[] Sparks = [new(1f, 0.9f, 0.3f, 1), Color.white, new(1f, 0.4f, 0.5f, 1)];
    public static readonly Color[] Smoke = [new(0.85f, 0.85f, 0.9f, 1), new(0.7f, 0.7f, 0.78f, 1)];
}

/// <summary>Every picture of the flyer on one sheet (the mode's atlas), and the repeating wall and floor strips.</summary>
public static class EndlessFlyerArt
{
    public enum Pic { Kidbolt, Flame, LaserOn, LaserOff, LaserPost, Bee, BeeDead, Coin, Boost, SlowDown, Cloud, Marker, Shield, Fly, Down, Fire, Plate, Bar }

    public const int Cell = 128;
    public const float PixelsPerUnit = 128;
    public static readonly PictureSheet<Pic> Sheet = new("endless_flyer_sheet", Cell, 6, Paint);

    public static Sprite Sprite(Pic pic) => Sheet.Sprite(pic, PixelsPerUnit);

    private static readonly Lazy<Texture> _wall = new(() =>
    {
        // One 4-unit stretch of the lab's wall: panels, a round window with sky and a lamp; it repeats.
        var t = new Texture(512, 640, "endless_wall") { wrapMode = TextureWrapMode.Repeat };
        Painter.Fill(t, Color.white);
        for (int x = 0; x < 512; x += 128) Painter.FillRect(t, x, 0, 6, 640, new Color(0.85f, 0.85f, 0.88f, 1));
        Painter.FillRect(t, 0, 470, 512, 14, new Color(0.82f, 0.82f, 0.86f, 1));
        Painter.FillCircle(t, 256, 250, 96, new Color(0.55f, 0.56f, 0.62f, 1));
        Painter.FillCircle(t, 256, 250, 84, new Color(0.55f, 0.78f, 1f, 1));
        Painter.FillCircle(t, 228, 236, 26, Color.white.WithAlpha(0.9f));
        Painter.FillCircle(t, 258, 226, 32, Color.white.WithAlpha(0.9f));
        Painter.FillCircle(t, 288, 240, 22, Color.white.WithAlpha(0.9f));
        Painter.FillRoundedRect(t, 200, 170, 36, 14, 7, Color.white.WithAlpha(0.55f));
        Painter.FillRect(t, 60, 0, 8, 70, new Color(0.5f, 0.5f, 0.55f, 1));
        Painter.FillCircle(t, 64, 84, 22, new Color(1f, 0.92f, 0.55f, 1));
        Painter.FillRoundedRect(t, 400, 520, 70, 90, 10, new Color(0.6f, 0.62f, 0.7f, 1));
        Painter.FillCircle(t, 435, 550, 9, EndlessPalette.Green);
        Painter.FillCircle(t, 435, 580, 9, EndlessPalette.Red);
        return t;
    });

    private static readonly Lazy<Texture> _floor = new(() =>
    {
        var t = new Texture(256, 128, "endless_floor") { wrapMode = TextureWrapMode.Repeat };
        Painter.Fill(t, EndlessPalette.Plating);
        Painter.FillRect(t, 0, 0, 256, 18, new Color(0.95f, 0.75f, 0.25f, 1));
        for (int x = 0; x < 256; x += 64) Painter.Polygon(t, [new Vector2(x, 0), new Vector2(x + 24, 0), new Vector2(x + 8, 18), new Vector2(x - 16, 18)], EndlessPalette.Ink);
        for (int x = 16; x < 256; x += 64) Painter.FillCircle(t, x, 70, 7, new Color(0.35f, 0.32f, 0.44f, 1));
        return t;
    });

    public static Texture Wall => _wall.Value;
    public static Texture Floor => _floor.Value;

    private static void Eye(Texture t, float x, float y, float r)
    {
        Painter.FillCircle(t, x, y, r, Color.white);
        Painter.FillCircle(t, x + r * 0.3f, y, r * 0.55f, EndlessPalette.Ink);
        Painter.FillCircle(t, x + r * 0.45f, y - r * 0.25f, r * 0.2f, Color.white);
    }

    private static void Paint(Texture t, Pic pic, Vector2 c)
    {
        var white = Color.white;
        switch (pic)
        {
            case Pic.Kidbolt:
                // The jetpack on his back, then the body in a blue suit, the head with a red cap, facing right.
                Painter.FillRoundedRect(t, c.X - 44, c.Y - 16, 26, 52, 10, new Color(0.6f, 0.62f, 0.7f, 1));
                Painter.FillRoundedRect(t, c.X - 40, c.Y - 12, 8, 40, 4, white.WithAlpha(0.5f));
                Painter.FillRoundedRect(t, c.X - 22, c.Y - 8, 44, 52, 16, new Color(0.25f, 0.5f, 0.95f, 1));
                Painter.FillRect(t, c.X - 22, c.Y + 10, 44, 8, EndlessPalette.Gold);
                Painter.FillRoundedRect(t, c.X - 18, c.Y + 40, 14, 20, 6, EndlessPalette.Ink);
                Painter.FillRoundedRect(t, c.X + 4, c.Y + 40, 14, 20, 6, EndlessPalette.Ink);
                Painter.FillRoundedRect(t, c.X + 14, c.Y - 2, 26, 12, 6, new Color(1f, 0.85f, 0.7f, 1));
                Painter.FillCircle(t, c.X, c.Y - 30, 28, new Color(1f, 0.85f, 0.7f, 1));
                Painter.FillRoundedRect(t, c.X - 30, c.Y - 62, 56, 24, 12, EndlessPalette.Red);
                Painter.FillRoundedRect(t, c.X + 8, c.Y - 46, 30, 9, 4, EndlessPalette.Red);
                Eye(t, c.X + 12, c.Y - 30, 9);
                Painter.FillCircle(t, c.X + 20, c.Y - 14, 5, new Color(1f, 0.5f, 0.5f, 0.7f));
                Painter.Line(t, new Vector2(c.X + 6, c.Y - 14), new Vector2(c.X + 16, c.Y - 12), 3, EndlessPalette.Ink);
                break;
            case Pic.Flame:
                Painter.FillCircle(t, c.X, c.Y - 20, 30, new Color(1f, 0.55f, 0.15f, 1));
                Painter.Polygon(t, [new Vector2(c.X - 30, c.Y - 20), new Vector2(c.X + 30, c.Y - 20), new Vector2(c.X, c.Y + 60)], new Color(1f, 0.55f, 0.15f, 1));
                Painter.FillCircle(t, c.X, c.Y - 22, 18, new Color(1f, 0.9f, 0.3f, 1));
                Painter.Polygon(t, [new Vector2(c.X - 18, c.Y - 20), new Vector2(c.X + 18, c.Y - 20), new Vector2(c.X, c.Y + 30)], new Color(1f, 0.9f, 0.3f, 1));
                break;
            case Pic.LaserOn:
                Painter.FillRoundedRect(t, c.X - 22, c.Y - 62, 44, 124, 22, EndlessPalette.Laser.WithAlpha(0.35f));
                Painter.FillRoundedRect(t, c.X - 12, c.Y - 62, 24, 124, 12, EndlessPalette.Laser);
                Painter.FillRoundedRect(t, c.X - 5, c.Y - 60, 10, 120, 5, new Color(1f, 0.85f, 0.9f, 1));
                break;
            case Pic.LaserOff:
                Painter.FillRoundedRect(t, c.X - 6, c.Y - 62, 12, 124, 6, new Color(0.6f, 0.5f, 0.6f, 0.45f));
                break;
            case Pic.LaserPost:
                Painter.FillCircle(t, c.X, c.Y, 40, new Color(0.42f, 0.44f, 0.52f, 1));
                Painter.FillCircle(t, c.X, c.Y, 26, new Color(0.65f, 0.68f, 0.78f, 1));
                Painter.FillCircle(t, c.X - 10, c.Y - 12, 9, white.WithAlpha(0.7f));
                Painter.FillCircle(t, c.X, c.Y, 10, EndlessPalette.Laser);
                break;
            case Pic.Bee:
            case Pic.BeeDead:
            {
                bool deadBee = pic == Pic.BeeDead;
                Painter.FillCircle(t, c.X - 8, c.Y - 40, 22, new Color(0.85f, 0.95f, 1f, 0.8f));
                Painter.FillCircle(t, c.X + 16, c.Y - 40, 20, new Color(0.85f, 0.95f, 1f, 0.8f));
                Painter.FillRoundedRect(t, c.X - 44, c.Y - 26, 88, 60, 30, EndlessPalette.Gold);
                Painter.FillRect(t, c.X - 10, c.Y - 26, 12, 60, EndlessPalette.Ink);
                Painter.FillRect(t, c.X + 14, c.Y - 24, 10, 56, EndlessPalette.Ink);
                Painter.Polygon(t, [new Vector2(c.X + 40, c.Y - 2), new Vector2(c.X + 58, c.Y + 4), new Vector2(c.X + 40, c.Y + 12)], EndlessPalette.Ink);
                if (deadBee)
                {
                    Painter.Line(t, new Vector2(c.X - 34, c.Y - 10), new Vector2(c.X - 18, c.Y + 6), 4, EndlessPalette.Ink);
                    Painter.Line(t, new Vector2(c.X - 34, c.Y + 6), new Vector2(c.X - 18, c.Y - 10), 4, EndlessPalette.Ink);
                }
                else
                {
                    // Faces left, towards Kidbolt, with a smile.
                    Eye(t, c.X - 26, c.Y - 4, 10);
                    Painter.Ring(t, c.X - 28, c.Y + 14, 8, 3, EndlessPalette.Ink);
                    Painter.FillRect(t, c.X - 38, c.Y + 4, 22, 10, EndlessPalette.Gold);
                }
                break;
            }
            case Pic.Coin:
                Painter.FillCircle(t, c.X, c.Y + 3, 44, new Color(0.85f, 0.55f, 0.1f, 1));
                Painter.FillCircle(t, c.X, c.Y, 44, EndlessPalette.Gold);
                Painter.FillCircle(t, c.X, c.Y, 32, new Color(1f, 0.9f, 0.45f, 1));
                Painter.Star(t, c.X, c.Y, 20, 9, new Color(0.95f, 0.65f, 0.1f, 1));
                Painter.FillCircle(t, c.X - 18, c.Y - 20, 8, white.WithAlpha(0.8f));
                break;
            case Pic.Boost:
                Painter.FillCircle(t, c.X, c.Y, 50, new Color(0.2f, 0.6f, 0.3f, 1));
                Painter.FillCircle(t, c.X, c.Y, 44, EndlessPalette.Green);
                Painter.Polygon(t, [new Vector2(c.X - 26, c.Y - 24), new Vector2(c.X + 2, c.Y), new Vector2(c.X - 26, c.Y + 24)], white);
                Painter.Polygon(t, [new Vector2(c.X - 2, c.Y - 24), new Vector2(c.X + 26, c.Y), new Vector2(c.X - 2, c.Y + 24)], white);
                Painter.FillCircle(t, c.X - 20, c.Y - 26, 9, white.WithAlpha(0.6f));
                break;
            case Pic.SlowDown:
                Painter.FillCircle(t, c.X, c.Y, 50, new Color(0.2f, 0.4f, 0.75f, 1));
                Painter.FillCircle(t, c.X, c.Y, 44, EndlessPalette.Blue);
                Painter.FillCircle(t, c.X, c.Y, 28, white);
                Painter.Line(t, c, new Vector2(c.X, c.Y - 20), 6, EndlessPalette.Ink);
                Painter.Line(t, c, new Vector2(c.X + 14, c.Y + 6), 6, EndlessPalette.Ink);
                Painter.FillCircle(t, c.X - 20, c.Y - 26, 9, white.WithAlpha(0.6f));
                break;
            case Pic.Cloud:
                foreach (var (dx, dy, r) in new[] { (-30f, 6f, 28f), (0f, -12f, 36f), (32f, 4f, 28f), (0f, 14f, 30f) })
                    Painter.FillCircle(t, c.X + dx, c.Y + dy - 12, r, new Color(0.48f, 0.48f, 0.62f, 1));
                Painter.Polygon(t, [new Vector2(c.X + 4, c.Y + 20), new Vector2(c.X - 14, c.Y + 46), new Vector2(c.X, c.Y + 44), new Vector2(c.X - 10, c.Y + 64), new Vector2(c.X + 18, c.Y + 36), new Vector2(c.X + 4, c.Y + 38), new Vector2(c.X + 14, c.Y + 20)], EndlessPalette.Gold);
                Eye(t, c.X - 14, c.Y - 14, 8);
                Eye(t, c.X + 14, c.Y - 14, 8);
                break;
            case Pic.Marker:
                Painter.FillRect(t, c.X - 4, c.Y - 56, 8, 116, new Color(0.45f, 0.45f, 0.5f, 1));
                Painter.Polygon(t, [new Vector2(c.X + 4, c.Y - 56), new Vector2(c.X + 54, c.Y - 38), new Vector2(c.X + 4, c.Y - 18)], EndlessPalette.Red);
                Painter.Star(t, c.X + 20, c.Y - 37, 10, 4, white);
                break;
            case Pic.Shield:
                Painter.FillCircle(t, c.X, c.Y, 62, new Color(0.5f, 0.9f, 1f, 0.35f));
                Painter.Ring(t, c.X, c.Y, 60, 5, new Color(0.7f, 0.95f, 1f, 0.9f));
                Painter.FillCircle(t, c.X - 26, c.Y - 30, 10, white.WithAlpha(0.7f));
                break;
            case Pic.Plate:
                Painter.FillCircle(t, c.X, c.Y + 4, 60, new Color(0, 0, 0, 0.25f));
                Painter.FillCircle(t, c.X, c.Y, 58, white);
                Painter.FillRoundedRect(t, c.X - 36, c.Y - 48, 72, 24, 12, white.WithAlpha(0.5f));
                break;
            case Pic.Fly:
                Painter.Polygon(t, [new Vector2(c.X, c.Y - 40), new Vector2(c.X + 38, c.Y + 10), new Vector2(c.X - 38, c.Y + 10)], white);
                Painter.FillRect(t, c.X - 14, c.Y + 8, 28, 30, white);
                break;
            case Pic.Down:
                Painter.Polygon(t, [new Vector2(c.X, c.Y + 40), new Vector2(c.X + 38, c.Y - 10), new Vector2(c.X - 38, c.Y - 10)], white);
                Painter.FillRect(t, c.X - 14, c.Y - 38, 28, 30, white);
                break;
            case Pic.Fire:
                Painter.Star(t, c.X, c.Y, 44, 18, white);
                Painter.FillCircle(t, c.X, c.Y, 12, EndlessPalette.Laser);
                break;
            case Pic.Bar:
                Painter.FillRoundedRect(t, c.X - 60, c.Y - 12, 120, 24, 12, white);
                break;
        }
    }
}

/// <summary>The endless game's synthesized sounds: loops for the jetpack, footsteps, engine and wind, and the one-shots.</summary>
public static class EndlessSounds
{
    private static AudioClip Clip(string name, float[] samples) => new(name, samples, Rate);
    private static readonly Lazy<AudioClip> _jetpack = new(() => Clip("endless_jetpack", new Synth(1f).Noise(0, 1f, 0.5f, 0.35f, 11).Tone(0, 1f, 70, 70, 0.12f, Wave.Square).Done(0.4f)));
    private static readonly Lazy<AudioClip> _steps = new(() =>
    {
        var s = new Synth(0.5f);
        s.Noise(0, 0.05f, 0.5f, 0.08f, 3).Tone(0, 0.05f, 160, 90, 0.3f, Wave.Triangle);
        s.Noise(0.25f, 0.05f, 0.5f, 0.08f, 5).Tone(0.25f, 0.05f, 150, 80, 0.3f, Wave.Triangle);
        return Clip("endless_steps", s.Done(0.4f));
    });
    private static readonly Lazy<AudioClip> _engine = new(() => Clip("endless_engine", new Synth(1f).Tone(0, 1f, 55, 55, 0.35f, Wave.Square).Tone(0, 1f, 110, 110, 0.15f, Wave.Triangle).Done(0.35f)));
    private static readonly Lazy<AudioClip> _wind = new(() => Clip("endless_wind", new Synth(2f).Noise(0, 2f, 0.4f, 0.03f, 17).Done(0.3f)));
    private static readonly Lazy<AudioClip> _coin = new(() => Clip("endless_coin", new Synth(0.25f).Tone(0, 0.08f, Note(14), volume: 0.4f, wave: Wave.Bell).Tone(0.07f, 0.16f, Note(19), volume: 0.4f, wave: Wave.Bell).Done(0.55f)));
    private static readonly Lazy<AudioClip> _boost = new(() => Clip("endless_boost", new Synth(0.5f).Tone(0, 0.45f, 300, 1400, 0.45f, Wave.Triangle).Done(0.6f)));
    private static readonly Lazy<AudioClip> _slow = new(() => Clip("endless_slow", new Synth(0.6f).Tone(0, 0.55f, 900, 180, 0.45f, Wave.Sine, vibrato: 6).Done(0.6f)));
    private static readonly Lazy<AudioClip> _hit = new(() => Clip("endless_hit", new Synth(0.5f).Noise(0, 0.35f, 0.7f, 0.2f, 7).Tone(0, 0.4f, 240, 60, 0.5f, Wave.Square).Done(0.75f)));
    private static readonly Lazy<AudioClip> _laser = new(() => Clip("endless_laser", new Synth(0.6f).Tone(0, 0.6f, 880, 860, 0.3f, Wave.Square, vibrato: 20).Done(0.35f)));
    private static readonly Lazy<AudioClip> _zap = new(() => Clip("endless_zap", new Synth(0.3f).Tone(0, 0.25f, 1600, 200, 0.45f, Wave.Square).Noise(0, 0.1f, 0.3f, 0.5f).Done(0.6f)));
    private static readonly Lazy<AudioClip> _buzz = new(() => Clip("endless_buzz", new Synth(1f).Tone(0, 1f, 210, 210, 0.3f, Wave.Triangle, vibrato: 12).Done(0.3f)));
    private static readonly Lazy<AudioClip> _gameOver = new(() => Clip("endless_over", new Synth(0.8f).Arpeggio(0, 0.14f, 0.3f, 0.4f, Wave.Triangle, Note(0), Note(-4), Note(-7), Note(-12)).Done(0.6f)));

    public static AudioClip Jetpack => _jetpack.Value;
    public static AudioClip Footsteps => _steps.Value;
    public static AudioClip Engine => _engine.Value;
    public static AudioClip Wind => _wind.Value;
    public static AudioClip Coin => _coin.Value;
    public static AudioClip Boost => _boost.Value;
    public static AudioClip SlowDown => _slow.Value;
    public static AudioClip Hit => _hit.Value;
    /// <summary>A barrier's hum, and the zap where it is shot away.</summary>
    public static AudioClip LaserHum => _laser.Value;
    public static AudioClip LaserZap => _zap.Value;
    public static AudioClip Buzz => _buzz.Value;
    public static AudioClip GameOver => _gameOver.Value;
}
