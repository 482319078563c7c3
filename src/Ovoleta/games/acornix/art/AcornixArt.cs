using System.Numerics;
using Engine;

namespace Acornix;

/// <summary>
/// Every picture of the game on one sheet: the candy block's stripes (white, so that the shared
/// material's colour tints them), the runner's face, its soft shadow, the turn arrows, the heart of the
/// lives and the round plates of the buttons.
/// </summary>
public static class AcornixArt
{
    public enum Pic { Block, Face, Shadow, ArrowLeft, ArrowRight, Heart, Plate, Replay, Cloud }

    public const int Cell = 128;

    public static readonly PictureSheet<Pic> Sheet = new("acornix_sheet", Cell, 4, Paint);

    private static readonly Lazy<Material> _body = new(() => new Material(Material.FindShader("Standard")!) { color = AcornixPalette.Runner, name = "acornix runner" });
    private static readonly Lazy<Material> _ear = new(() => new Material(Material.FindShader("Standard")!) { color = AcornixPalette.RunnerDark, name = "acornix ear" });

    /// <summary>The runner's lit round body; its face is a picture in front of it.</summary>
    public static Material Body => _body.Value;
    /// <summary>The runner's ears and feet.</summary>
    public static Material Ear => _ear.Value;

    /// <summary>A lit material that shows one cell of the sheet, tinted.</summary>
    public static Material Lit(Pic pic, Color tint, string name) => Sheet.NewMaterial(pic, "Standard", tint, name);

    private static void Paint(Texture t, Pic pic, Vector2 c)
    {
        var white = Color.white;
        var ink = AcornixPalette.Ink;
        switch (pic)
        {
            case Pic.Block:
                Painter.FillRect(t, c.X - 64, c.Y - 64, 128, 128, white);
                for (int k = -2; k <= 2; k++)
                    Painter.Line(t, new Vector2(c.X - 64 + k * 48, c.Y - 64), new Vector2(c.X + k * 48, c.Y + 64), 14, Color.Rgb(232, 232, 240));
                Painter.Ring(t, c.X, c.Y, 61, 6, Color.Rgb(250, 250, 255));
                Painter.FillRect(t, c.X - 64, c.Y + 52, 128, 12, Color.Rgb(255, 255, 255));
                Painter.FillRect(t, c.X - 64, c.Y - 64, 128, 8, Color.Rgb(205, 205, 215));
                break;
            case Pic.Face:
                // Picture rows run from the top: the eyes above, the smile below.
                Painter.FillCircle(t, c.X - 18, c.Y - 10, 10, ink);
                Painter.FillCircle(t, c.X + 18, c.Y - 10, 10, ink);
                Painter.FillCircle(t, c.X - 15, c.Y - 13, 3.5f, white);
                Painter.FillCircle(t, c.X + 21, c.Y - 13, 3.5f, white);
                Painter.FillCircle(t, c.X - 32, c.Y + 8, 8, Color.Rgb(255, 150, 160));
                Painter.FillCircle(t, c.X + 32, c.Y + 8, 8, Color.Rgb(255, 150, 160));
                Painter.Line(t, new Vector2(c.X - 12, c.Y + 14), new Vector2(c.X, c.Y + 20), 5, ink);
                Painter.Line(t, new Vector2(c.X, c.Y + 20), new Vector2(c.X + 12, c.Y + 14), 5, ink);
                break;
            case Pic.Shadow:
                for (int i = 0; i < 10; i++) Painter.FillCircle(t, c.X, c.Y, 60 - i * 5, Color.black.WithAlpha(0.06f));
                break;
            case Pic.ArrowLeft:
            case Pic.ArrowRight:
                float s = pic == Pic.ArrowLeft ? -1 : 1;
                Painter.FillCircle(t, c.X, c.Y, 60, white.WithAlpha(0.55f));
                Painter.Polygon(t, new[] { new Vector2(c.X + s * 34, c.Y), new Vector2(c.X - s * 18, c.Y - 34), new Vector2(c.X - s * 18, c.Y + 34) }, white);
                break;
            case Pic.Heart:
                Painter.FillCircle(t, c.X - 24, c.Y - 14, 30, AcornixPalette.Heart);
                Painter.FillCircle(t, c.X + 24, c.Y - 14, 30, AcornixPalette.Heart);
                Painter.Polygon(t, new[] { new Vector2(c.X - 52, c.Y - 4), new Vector2(c.X + 52, c.Y - 4), new Vector2(c.X, c.Y + 52) }, AcornixPalette.Heart);
                Painter.FillCircle(t, c.X - 30, c.Y - 24, 9, white.WithAlpha(0.6f));
                break;
            case Pic.Plate:
                Ovoleta.Shell.RoundIcons.Plate(t, c);
                break;
            case Pic.Replay:
                Ovoleta.Shell.RoundIcons.Replay(t, c);
                break;
            case Pic.Cloud:
                Painter.FillCircle(t, c.X - 30, c.Y - 6, 26, white);
                Painter.FillCircle(t, c.X + 4, c.Y + 8, 34, white);
                Painter.FillCircle(t, c.X + 36, c.Y - 8, 24, white);
                Painter.FillRoundedRect(t, c.X - 56, c.Y - 32, 116, 30, 15, white);
                break;
        }
    }
}
