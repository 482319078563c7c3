using System.Numerics;
using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// The quit menu's pictures. The dialog is 514 by 260 pixels, so that its units (half a pixel) hold
/// the tap areas of <see cref="quitMenu"/>: a smiling egg in the title band, then three big buttons
/// marked by symbols a child who cannot read still knows (a door to go out, a grid of apps, an arrow
/// back). The resume picture is drawn stretched into the dialog's rectangle, so its play button is
/// painted where the dialog's units put the resume area.
/// </summary>
public static class QuitMenuArt
{
    public const int DialogWidth = 514, DialogHeight = 260;
    public const int ResumeWidth = 504, ResumeHeight = 230;
    /// <summary>Width of the violet frame round both pictures' panels, in picture pixels.</summary>
    public const int FrameWidth = 6;

    public static readonly Color Frame = Color.Rgb(150, 110, 230);
    public static readonly Color Panel = Color.Rgb(255, 249, 236);
    public static readonly Color Band = Color.Rgb(140, 210, 255);
    public static readonly Color QuitRed = Color.Rgb(240, 86, 86);
    public static readonly Color MoreViolet = Color.Rgb(112, 118, 240);
    public static readonly Color CancelGreen = Color.Rgb(76, 196, 110);
    public static readonly Color StarYellow = Color.Rgb(255, 210, 60);
    private static readonly Color Ink = Color.Rgb(60, 50, 80);
    private static readonly Color Highlight = Color.white.WithAlpha(0.35f);
    private static readonly Color[] AppColours =
    {
        Color.Rgb(255, 99, 132), Color.Rgb(255, 159, 64), Color.Rgb(255, 214, 70),
        Color.Rgb(90, 210, 120), Color.Rgb(60, 200, 210), Color.Rgb(255, 130, 200),
        Color.Rgb(170, 110, 255), Color.Rgb(180, 230, 80), Color.Rgb(90, 170, 255),
    };

    private static readonly Lazy<Texture> _dialog = new(() => MakeDialog(withMoreApps: true));
    private static readonly Lazy<Texture> _premium = new(() => MakeDialog(withMoreApps: false));
    private static readonly Lazy<Texture> _resume = new(MakeResume);

    public static Texture Dialog => _dialog.Value;
    /// <summary>The dialog of a premium build: no more-apps button.</summary>
    public static Texture DialogPremium => _premium.Value;
    public static Texture Resume => _resume.Value;

    /// <summary>An area in dialog units as pixels of the resume picture, which is stretched over the dialog's place.</summary>
    public static Rect ResumePixels(Rect units)
    {
        float sx = ResumeWidth / (DialogWidth / 2f), sy = ResumeHeight / (DialogHeight / 2f);
        return new Rect(units.x * sx, units.y * sy, units.width * sx, units.height * sy);
    }

    private static Rect DialogPixels(Rect units) => new(units.x * 2, units.y * 2, units.width * 2, units.height * 2);

    private static Texture MakeDialog(bool withMoreApps)
    {
        var t = new Texture(DialogWidth, DialogHeight, withMoreApps ? "quit_dialog" : "quit_dialog_premium");
        Painter.Fill(t, Color.clear);
        PanelWithBand(t, bandHeight: 100);
        Egg(t, 257, 64, 30, 40);
        Painter.Star(t, 130, 64, 28, 12, StarYellow);
        Painter.Star(t, 384, 64, 28, 12, StarYellow);
        Painter.Star(t, 72, 40, 12, 5, Color.white);
        Painter.Star(t, 442, 90, 12, 5, Color.white);

        var quit = Face(t, DialogPixels(quitMenu.QuitButton), QuitRed);
        Door(t, quit.center);
        if (withMoreApps) AppGrid(t, Face(t, DialogPixels(quitMenu.MoreButton), MoreViolet).center);
        BackArrow(t, Face(t, DialogPixels(quitMenu.CancelButton), CancelGreen).center);
        t.Apply();
        return t;
    }

    private static Texture MakeResume()
    {
        var t = new Texture(ResumeWidth, ResumeHeight, "quit_resume");
        Painter.Fill(t, Color.clear);
        PanelWithBand(t, bandHeight: 78);
        Egg(t, 252, 51, 22, 30);
        Painter.Star(t, 150, 51, 22, 9, StarYellow);
        Painter.Star(t, 354, 51, 22, 9, StarYellow);
        var c = Face(t, ResumePixels(quitMenu.ResumeButton), CancelGreen).center;
        Painter.Polygon(t, new[] { new Vector2(c.X - 18, c.Y - 26), new Vector2(c.X + 28, c.Y), new Vector2(c.X - 18, c.Y + 26) }, Color.white);
        t.Apply();
        return t;
    }

    internal static void PanelWithBand(Texture t, int bandHeight)
    {
        Painter.FillRoundedRect(t, 0, 0, t.width, t.height, 40, Frame);
        Painter.FillRoundedRect(t, FrameWidth, FrameWidth, t.width - 2 * FrameWidth, t.height - 2 * FrameWidth, 34, Panel);
        Painter.FillRoundedRect(t, 18, 12, t.width - 36, bandHeight, 28, Band);
        Painter.FillRoundedRect(t, 18, 12, t.width - 36, bandHeight / 2f, 28, Color.white.WithAlpha(0.25f));
    }

    /// <summary>A raised button inside a tap area; returns its face, where the symbol goes.</summary>
    internal static Rect Face(Texture t, Rect area, Color colour)
    {
        var face = new Rect(area.x + 5, area.y + 5, area.width - 10, area.height - 18);
        Painter.FillRoundedRect(t, face.x, face.y + 8, face.width, face.height, 24, Color.Lerp(colour, Color.black, 0.3f));
        Painter.FillRoundedRect(t, face.x, face.y, face.width, face.height, 24, colour);
        Painter.FillRoundedRect(t, face.x + 14, face.y + 6, face.width - 28, 12, 6, Highlight);
        return face;
    }

    internal static void Egg(Texture t, float cx, float cy, float rx, float ry)
    {
        var outline = new List<Vector2>();
        var inside = new List<Vector2>();
        for (int i = 0; i < 48; i++)
        {
            float a = i * MathF.Tau / 48, s = MathF.Sin(a);
            // Narrower at the top than at the bottom.
            float k = 1 + 0.14f * s;
            outline.Add(new Vector2(cx + (rx + 3) * k * MathF.Cos(a), cy + (ry + 3) * s));
            inside.Add(new Vector2(cx + rx * k * MathF.Cos(a), cy + ry * s));
        }
        Painter.Polygon(t, outline, Frame);
        Painter.Polygon(t, inside, Color.white);
        Painter.FillCircle(t, cx - rx * 0.45f, cy - ry * 0.5f, rx * 0.12f, AppColours[0]);
        Painter.FillCircle(t, cx + rx * 0.5f, cy - ry * 0.35f, rx * 0.1f, AppColours[4]);
        Painter.FillCircle(t, cx + rx * 0.1f, cy + ry * 0.72f, rx * 0.12f, AppColours[2]);
        Painter.FillCircle(t, cx - rx * 0.33f, cy, rx * 0.13f, Ink);
        Painter.FillCircle(t, cx + rx * 0.33f, cy, rx * 0.13f, Ink);
        Painter.FillCircle(t, cx - rx * 0.6f, cy + ry * 0.28f, rx * 0.14f, AppColours[5].WithAlpha(0.6f));
        Painter.FillCircle(t, cx + rx * 0.6f, cy + ry * 0.28f, rx * 0.14f, AppColours[5].WithAlpha(0.6f));
        Arc(t, new Vector2(cx, cy + ry * 0.12f), rx * 0.42f, 25, 155, rx * 0.1f, Ink);
    }

    /// <summary>A door standing open with an arrow going out of it.</summary>
    private static void Door(Texture t, Vector2 c)
    {
        Painter.FillRoundedRect(t, c.X - 42, c.Y - 34, 44, 68, 6, Color.white);
        Painter.FillRect(t, c.X - 37, c.Y - 29, 34, 63, Color.Rgb(150, 30, 40));
        Painter.Polygon(t, new[] { new Vector2(c.X - 37, c.Y - 29), new Vector2(c.X - 14, c.Y - 23), new Vector2(c.X - 14, c.Y + 31), new Vector2(c.X - 37, c.Y + 34) }, Color.Rgb(255, 205, 195));
        Painter.FillCircle(t, c.X - 19, c.Y + 4, 3.5f, Ink);
        Painter.Line(t, new Vector2(c.X + 6, c.Y), new Vector2(c.X + 34, c.Y), 11, Color.white);
        Painter.Polygon(t, new[] { new Vector2(c.X + 28, c.Y - 17), new Vector2(c.X + 52, c.Y), new Vector2(c.X + 28, c.Y + 17) }, Color.white);
    }

    /// <summary>Nine bright app squares.</summary>
    internal static void AppGrid(Texture t, Vector2 c)
    {
        const float size = 22, gap = 7, span = 3 * size + 2 * gap;
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                float x = c.X - span / 2 + col * (size + gap), y = c.Y - span / 2 + row * (size + gap);
                Painter.FillRoundedRect(t, x - 2, y - 2, size + 4, size + 4, 8, Color.white);
                Painter.FillRoundedRect(t, x, y, size, size, 6, AppColours[row * 3 + col]);
            }
    }

    /// <summary>An arrow that turns round and points back to the left.</summary>
    internal static void BackArrow(Texture t, Vector2 c)
    {
        const float thickness = 12;
        var turn = new Vector2(c.X + 10, c.Y + 6);
        Painter.Line(t, new Vector2(c.X - 26, c.Y - 16), new Vector2(c.X + 10, c.Y - 16), thickness, Color.white);
        Arc(t, turn, 22, -90, 90, thickness, Color.white);
        Painter.Line(t, new Vector2(c.X + 10, c.Y + 28), new Vector2(c.X - 16, c.Y + 28), thickness, Color.white);
        Painter.Polygon(t, new[] { new Vector2(c.X - 48, c.Y - 16), new Vector2(c.X - 22, c.Y - 38), new Vector2(c.X - 22, c.Y + 6) }, Color.white);
    }

    /// <summary>A round-ended arc from one angle to another, in degrees clockwise on the picture.</summary>
    internal static void Arc(Texture t, Vector2 centre, float radius, float from, float to, float thickness, Color c)
    {
        const int steps = 12;
        Vector2 Point(int i)
        {
            float a = (from + (to - from) * i / steps) * MathUtil.Deg2Rad;
            return centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        for (int i = 0; i < steps; i++) Painter.Line(t, Point(i), Point(i + 1), thickness, c);
    }
}
