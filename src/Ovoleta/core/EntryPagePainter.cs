using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// The shapes the copies' entry pages share on their atlases: the Start, Resume and Options pills with
/// their signs, the title's plate, the options' switch box, and the speaker and the note drawn on the two
/// switches; each copy gives its own colours and measures.
/// </summary>
public static class EntryPagePainter
{
    /// <summary>Start: a pill of colour <paramref name="fill"/> in cell <paramref name="r"/>, a play sign on its plate.</summary>
    public static void StartPill(Texture t, Rect r, Color fill, PillLook look)
    {
        Pill(t, r, fill, look);
        var (back, tip, half) = look.Play;
        Arrowhead(t, PlateMiddle(r), back, tip, half, fill);
    }

    /// <summary>Resume: a pill with a fast-forward sign, two heads 28 pixels apart.</summary>
    public static void ResumePill(Texture t, Rect r, Color fill, PillLook look)
    {
        Pill(t, r, fill, look);
        var (back, tip, half) = look.Forward;
        for (int k = 0; k < 2; k++) Arrowhead(t, PlateMiddle(r) + new Vector2(k * 28, 0), back, tip, half, fill);
    }

    /// <summary>Options: a pill with the look's cog or gear.</summary>
    public static void OptionsPill(Texture t, Rect r, Color fill, PillLook look)
    {
        Pill(t, r, fill, look);
        var c = PlateMiddle(r);
        if (look.Gear is { } gear)
        {
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4;
                Painter.Line(t, c, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * gear.reach, 14, fill);
            }
            Painter.FillCircle(t, c.X, c.Y, gear.hub, fill);
            Painter.FillCircle(t, c.X, c.Y, gear.hole, Color.white);
            return;
        }
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            Painter.FillCircle(t, r.x + PillLook.IconX + MathF.Cos(a) * 26, r.y + 80 + MathF.Sin(a) * 26, 10, fill);
        }
        Painter.Ring(t, r.x + PillLook.IconX, r.y + 80, 22, 12, fill);
    }

    /// <summary>The glossy pill: shadow, white rim, its colour, a shine along the top and the white icon plate.</summary>
    private static void Pill(Texture t, Rect r, Color fill, PillLook look)
    {
        float rim = look.RimHeight;
        Painter.FillRoundedRect(t, r.x + 6, r.y + r.height - 4 - rim, r.width - 12, rim, (r.height - 20) / 2, look.Shadow);
        Painter.FillRoundedRect(t, r.x + 6, r.y + 6, r.width - 12, rim, (r.height - 20) / 2, Color.white);
        Painter.FillRoundedRect(t, r.x + 16, r.y + 16, r.width - 32, rim - 20, (r.height - 40) / 2, fill);
        Painter.FillRoundedRect(t, r.x + look.ShineLeft, r.y + 24, r.width - look.ShineLeft - look.ShineRight, look.ShineHeight, look.ShineHeight / 2, look.Shine);
        Painter.FillCircle(t, r.x + PillLook.IconX, r.y + 80, look.PlateRadius, Color.white);
    }

    /// <summary>The middle of a pill's icon plate.</summary>
    private static Vector2 PlateMiddle(Rect r) => new Vector2(r.x, r.y) + new Vector2(PillLook.IconX, 80);

    private static void Arrowhead(Texture t, Vector2 c, float back, float tip, float half, Color fill) =>
        Painter.Polygon(t, new[] { c + new Vector2(-back, -half), c + new Vector2(tip, 0), c + new Vector2(-back, half) }, fill);

    /// <summary>
    /// The title's plate in a 512 by 160 cell: shadow, white rim, its colour and a shine. The rim's corners
    /// have radius <paramref name="corner"/>, the colour's ten less, each at most half its height.
    /// </summary>
    public static void Plate(Texture t, Rect r, Color fill, Color shadow, Color shine, float corner)
    {
        Painter.FillRoundedRect(t, r.x + 8, r.y + 20, r.width - 16, r.height - 28, corner, shadow);
        Painter.FillRoundedRect(t, r.x + 8, r.y + 8, r.width - 16, r.height - 24, corner, Color.white);
        Painter.FillRoundedRect(t, r.x + 20, r.y + 20, r.width - 40, r.height - 48, corner - 10, fill);
        Painter.FillRoundedRect(t, r.x + 60, r.y + 30, 300, 28, 14, shine);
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

    /// <summary>The back button's white arrow, pointing left, centred on <paramref name="c"/>.</summary>
    public static void BackArrow(Texture t, Vector2 c)
    {
        Painter.Polygon(t, new[] { c + new Vector2(-58, -4), c + new Vector2(-6, -54), c + new Vector2(-6, 46) }, Color.white);
        Painter.FillRoundedRect(t, c.X - 14, c.Y - 24, 70, 40, 14, Color.white);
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
