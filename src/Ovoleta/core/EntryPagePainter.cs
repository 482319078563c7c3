using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// The shapes the copies' entry pages share on their atlases: the glossy button pill with its round icon
/// plate, the options' switch box, and the speaker and the note drawn on the two switches.
/// </summary>
public static class EntryPagePainter
{
    /// <summary>The pill of a 512 by 160 cell, its white icon plate at <paramref name="iconX"/>.</summary>
    public static void Pill(Texture t, Rect r, Color fill, Color shadow, Color shine, float iconX)
    {
        Painter.FillRoundedRect(t, r.x + 6, r.y + 16, r.width - 12, r.height - 20, (r.height - 20) / 2, shadow);
        Painter.FillRoundedRect(t, r.x + 6, r.y + 6, r.width - 12, r.height - 20, (r.height - 20) / 2, Color.white);
        Painter.FillRoundedRect(t, r.x + 16, r.y + 16, r.width - 32, r.height - 40, (r.height - 40) / 2, fill);
        Painter.FillRoundedRect(t, r.x + 150, r.y + 24, r.width - 220, 26, 13, shine);
        Painter.FillCircle(t, r.x + iconX, r.y + 80, 46, Color.white);
    }

    /// <summary>A switch's rounded box, centred in a 256 cell.</summary>
    public static void ToggleBox(Texture t, Vector2 c, Color fill, Color shadow, Color shine)
    {
        Painter.FillRoundedRect(t, c.X - 116, c.Y - 108, 232, 232, 60, shadow);
        Painter.FillRoundedRect(t, c.X - 116, c.Y - 116, 232, 232, 60, Color.white);
        Painter.FillRoundedRect(t, c.X - 102, c.Y - 102, 204, 204, 50, fill);
        Painter.FillRoundedRect(t, c.X - 70, c.Y - 92, 110, 28, 14, shine);
    }

    /// <summary>A speaker with its sound wave, over a box of colour <paramref name="box"/>.</summary>
    public static void Speaker(Texture t, Vector2 c, Color box)
    {
        // A sound wave: the right half of a ring, its left half covered by the speaker's back.
        Painter.Ring(t, c.X + 14, c.Y, 40, 10, Color.white);
        Painter.FillRect(t, c.X - 30, c.Y - 60, 44, 120, box);
        Painter.FillRoundedRect(t, c.X - 56, c.Y - 22, 34, 44, 6, Color.white);
        Painter.Polygon(t, new[] { c + new Vector2(-30, -22), c + new Vector2(10, -56), c + new Vector2(10, 56), c + new Vector2(-30, 22) }, Color.white);
    }

    /// <summary>Two joined quavers.</summary>
    public static void MusicNote(Texture t, Vector2 c)
    {
        Painter.FillCircle(t, c.X - 30, c.Y + 40, 24, Color.white);
        Painter.FillCircle(t, c.X + 40, c.Y + 26, 24, Color.white);
        Painter.FillRect(t, c.X - 12, c.Y - 56, 12, 96, Color.white);
        Painter.FillRect(t, c.X + 58, c.Y - 70, 12, 96, Color.white);
        Painter.Polygon(t, new[] { c + new Vector2(-12, -56), c + new Vector2(70, -70), c + new Vector2(70, -46), c + new Vector2(-12, -32) }, Color.white);
    }

    /// <summary>Start's play sign on a pill's icon plate, the pill's cell at <paramref name="o"/>.</summary>
    public static void PlaySign(Texture t, Vector2 o, float iconX, Color fill)
        => Painter.Polygon(t, new[] { o + new Vector2(iconX - 18, 52), o + new Vector2(iconX + 26, 80), o + new Vector2(iconX - 18, 108) }, fill);

    /// <summary>Resume's double play sign on a pill's icon plate.</summary>
    public static void ForwardSign(Texture t, Vector2 o, float iconX, Color fill)
    {
        Painter.Polygon(t, new[] { o + new Vector2(iconX - 30, 54), o + new Vector2(iconX + 2, 80), o + new Vector2(iconX - 30, 106) }, fill);
        Painter.Polygon(t, new[] { o + new Vector2(iconX - 2, 54), o + new Vector2(iconX + 30, 80), o + new Vector2(iconX - 2, 106) }, fill);
    }

    /// <summary>Options' cog on a pill's icon plate.</summary>
    public static void Cog(Texture t, Vector2 o, float iconX, Color fill)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            Painter.FillCircle(t, o.X + iconX + MathF.Cos(a) * 26, o.Y + 80 + MathF.Sin(a) * 26, 10, fill);
        }
        Painter.Ring(t, o.X + iconX, o.Y + 80, 22, 12, fill);
    }

    /// <summary>A switch's tick: a white check on a green disc.</summary>
    public static void Tick(Texture t, Vector2 c, Color green)
    {
        Painter.FillCircle(t, c.X, c.Y, 120, Color.white);
        Painter.FillCircle(t, c.X, c.Y, 102, green);
        Painter.Line(t, c + new Vector2(-52, 4), c + new Vector2(-16, 42), 30, Color.white);
        Painter.Line(t, c + new Vector2(-16, 42), c + new Vector2(56, -40), 30, Color.white);
    }

    /// <summary>The volume slider's knob.</summary>
    public static void Knob(Texture t, Vector2 c, Color fill, Color shadow, Color shine)
    {
        Painter.FillCircle(t, c.X, c.Y + 6, 118, shadow);
        Painter.FillCircle(t, c.X, c.Y, 116, Color.white);
        Painter.FillCircle(t, c.X, c.Y, 92, fill);
        Painter.FillCircle(t, c.X - 24, c.Y - 28, 30, shine);
    }

    /// <summary>The volume slider's track in a 512 by 64 cell at <paramref name="o"/>.</summary>
    public static void Track(Texture t, Vector2 o, Color fill)
    {
        Painter.FillRoundedRect(t, o.X + 8, o.Y + 6, 496, 52, 26, Color.white);
        Painter.FillRoundedRect(t, o.X + 18, o.Y + 16, 476, 32, 16, fill);
    }
}
