using System.Numerics;
using Engine;

namespace BasketBallName;

/// <summary>
/// Every picture of the game on one sheet: the ball's leather with its seams, the court's boards, the
/// backboard's face, the net, the star of a goal, the hall behind and the round plate of the button.
/// </summary>
public static class BasketballArt
{
    public enum Pic { Ball, Floor, Board, Net, Star, Hall, Plate, Replay }

    public const int Cell = 128;

    public static readonly PictureSheet<Pic> Sheet = new("basketball_sheet", Cell, 4, Paint);

    /// <summary>A material of <paramref name="shader"/> that shows one cell of the sheet, tinted.</summary>
    public static Material Lit(Pic pic, Color tint, string name, string shader = "Standard") => Sheet.NewMaterial(pic, shader, tint, name);

    private static void Paint(Texture t, Pic pic, Vector2 c)
    {
        var white = Color.white;
        float x0 = c.X - 64, y0 = c.Y - 64;
        switch (pic)
        {
            case Pic.Ball:
                Painter.FillRect(t, x0, y0, 128, 128, BasketballPalette.Ball);
                // The seams: a cross of the sphere's meridians and two curves, as they lie flat on its map.
                Painter.Line(t, new Vector2(x0, c.Y), new Vector2(x0 + 128, c.Y), 4, BasketballPalette.Seam);
                for (int k = 0; k < 4; k++) Painter.Line(t, new Vector2(x0 + 16 + k * 32, y0), new Vector2(x0 + 16 + k * 32, y0 + 128), 4, BasketballPalette.Seam);
                for (int k = 0; k < 64; k++)
                {
                    float x = x0 + k * 2;
                    float dy = 26 * MathF.Sin(k / 64f * MathF.PI * 2);
                    Painter.FillCircle(t, x, c.Y + 34 + dy * 0.4f, 2, BasketballPalette.Seam);
                    Painter.FillCircle(t, x, c.Y - 34 - dy * 0.4f, 2, BasketballPalette.Seam);
                }
                break;
            case Pic.Floor:
                for (int k = 0; k < 8; k++)
                    Painter.FillRect(t, x0 + k * 16, y0, 16, 128, k % 2 == 0 ? BasketballPalette.Wood : BasketballPalette.WoodDark);
                Painter.FillRect(t, x0, c.Y - 3, 128, 6, white.WithAlpha(0.85f));
                break;
            case Pic.Board:
                Painter.FillRoundedRect(t, x0, y0, 128, 128, 10, BasketballPalette.Trim);
                Painter.FillRoundedRect(t, x0 + 7, y0 + 7, 114, 114, 6, white);
                Painter.FillRect(t, c.X - 28, c.Y - 6, 56, 40, BasketballPalette.Trim);
                Painter.FillRect(t, c.X - 21, c.Y + 1, 42, 26, white);
                break;
            case Pic.Net:
                // Diamonds of cord, each segment inside the cell so that the neighbours stay clean.
                for (int i = 0; i < 8; i++)
                    for (int j = 0; j < 8; j++)
                    {
                        float x = x0 + 2 + i * 15.5f, y = y0 + 2 + j * 15.5f;
                        Painter.Line(t, new Vector2(x, y), new Vector2(x + 15.5f, y + 15.5f), 3, white);
                        Painter.Line(t, new Vector2(x + 15.5f, y), new Vector2(x, y + 15.5f), 3, white);
                    }
                break;
            case Pic.Star:
                Painter.Star(t, c.X, c.Y, 60, 26, white);
                break;
            case Pic.Hall:
                // Row by row: a gradient over the whole sheet would paint over the other cells.
                for (int row = 0; row < 128; row++)
                    Painter.FillRect(t, x0, y0 + row, 128, 1, Color.Lerp(BasketballPalette.HallTop, BasketballPalette.HallBottom, row / 127f));
                for (int k = 0; k < 90; k++)
                {
                    float x = x0 + (k * 37 % 128), y = y0 + 70 + (k * 23 % 30);
                    Painter.FillCircle(t, x, y, 2.5f, BasketballPalette.Crowd[k % BasketballPalette.Crowd.Length]);
                }
                break;
            case Pic.Plate:
                Ovoleta.Shell.RoundIcons.Plate(t, c);
                break;
            case Pic.Replay:
                Ovoleta.Shell.RoundIcons.Replay(t, c);
                break;
        }
    }
}
