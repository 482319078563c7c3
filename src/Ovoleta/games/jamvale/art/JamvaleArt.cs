/*
 * Paints the flat pictures of the game into the cells of one sheet and hands them out as a
 * texture, as sprites or as materials. Sheet holds the layout and is given Paint as its painter,
 * which draws one picture around the centre of its cell. Coordinates are sheet pixels with y
 * growing downwards, and shapes painted later cover earlier ones, so the order of calls inside a
 * case is the order of the layers.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Jamvale;

/// <summary>The game's flat pictures, painted once into one sheet: the board's top, the exit, the counter plates, the clock and the sky.</summary>
public static class JamvaleArt
{
    /// <summary>
    /// Each value needs its own case in Paint: the switch has no default, so a value without one
    /// would leave its cell unpainted.
    /// </summary>
    public enum Pic { Board, Exit, Plate, Clock, Sky, BestPlate, PlanesButton, PlayButton, Sparkle, HintButton, Badge }

    /// <summary>
    /// Side of a cell in pixels. As the default pixelsPerUnit of Sprite it makes a whole cell one
    /// unit wide (256 / 256).
    /// </summary>
    public const int Cell = 256;

    public static readonly Color Asphalt = Color.Rgb(84, 92, 112);
    public static readonly Color Kerb = Color.Rgb(255, 214, 90);
    public static readonly Color Lane = Color.Rgb(112, 122, 146);
    public static readonly Color Grass = Color.Rgb(120, 205, 110);
    public static readonly Color SkyTop = Color.Rgb(120, 200, 255);

    /// <summary>
    /// Static fields are initialised in textual order, so the colours above have their values
    /// before the sheet receives the painter that reads them.
    /// </summary>
    private static readonly PictureSheet<Pic> Sheet = new("jamvale_atlas", Cell, 3, Paint);

    public static Texture Atlas => Sheet.Texture;
    public static Sprite Sprite(Pic pic, float pixelsPerUnit = Cell) => Sheet.Sprite(pic, pixelsPerUnit);
    public static Material Material(Pic pic) => Sheet.Material(pic);

    private static void Paint(Texture t, Pic pic, Vector2 c)
    {
        // The cell's top-left corner; a centre of (128, 128) gives (0, 0).
        float x0 = c.X - Cell / 2f, y0 = c.Y - Cell / 2f;
        switch (pic)
        {
            case Pic.Board:
                // The asphalt is inset by 8 pixels on each side, and the kerb painted first stays
                // visible as that rim.
                Painter.FillRoundedRect(t, x0, y0, Cell, Cell, 22, Kerb);
                Painter.FillRoundedRect(t, x0 + 8, y0 + 8, Cell - 16, Cell - 16, 16, Asphalt);
                // The cells of a 6 by 6 board, each a rounded tile a shade lighter than the road.
                float step = (Cell - 16) / 6f;
                // A step is (256 - 16) / 6 = 40 pixels and a tile is 34, which leaves 6 pixels of
                // asphalt between neighbours. The count of 6 has to agree with JamvaleTuning.Rows
                // and Cols.
                for (int r = 0; r < 6; r++)
                    for (int col = 0; col < 6; col++)
                        Painter.FillRoundedRect(t, x0 + 8 + col * step + 3, y0 + 8 + r * step + 3, step - 6, step - 6, 7, Lane);
                break;
            case Pic.Exit:
                Painter.FillRoundedRect(t, x0 + 20, y0 + 20, Cell - 40, Cell - 40, 40, Color.Rgb(80, 210, 110));
                // An arrow pointing right, mirrored about y0 + 128, with its tip at x0 + 215.
                Painter.Polygon(t, new[] { new Vector2(x0 + 70, y0 + 80), new Vector2(x0 + 150, y0 + 80), new Vector2(x0 + 150, y0 + 50), new Vector2(x0 + 215, y0 + 128), new Vector2(x0 + 150, y0 + 206), new Vector2(x0 + 150, y0 + 176), new Vector2(x0 + 70, y0 + 176) }, Color.white);
                break;
            case Pic.Plate:
            case Pic.BestPlate:
                // The two plates share one shape and differ only in the colour of the face.
                var face = pic == Pic.Plate ? Color.Rgb(255, 120, 160) : Color.Rgb(140, 120, 230);
                // The dark back spans y 56 to 200 and the face 60 to 192, so the rim is 4 pixels
                // above but 8 below and reads as thickness.
                Painter.FillRoundedRect(t, x0 + 6, y0 + 56, Cell - 12, Cell - 112, 60, Color.Rgb(60, 50, 90));
                Painter.FillRoundedRect(t, x0 + 12, y0 + 60, Cell - 24, Cell - 124, 54, face);
                Painter.FillRoundedRect(t, x0 + 34, y0 + 68, Cell - 68, 30, 15, Color.white.WithAlpha(0.35f));
                break;
            case Pic.PlanesButton:
                // The dark disc lies 6 pixels lower and is 4 wider: 10 pixels show below the face
                // and none above it.
                Painter.FillCircle(t, c.X, c.Y + 6, 112, Color.Rgb(60, 50, 90));
                Painter.FillCircle(t, c.X, c.Y, 108, Color.Rgb(90, 200, 250));
                Painter.FillRoundedRect(t, c.X - 70, c.Y - 60, 62, 50, 10, Color.Rgb(255, 80, 80));
                Painter.FillRoundedRect(t, c.X + 8, c.Y - 60, 62, 50, 10, Color.Rgb(80, 130, 255));
                Painter.FillRoundedRect(t, c.X - 70, c.Y + 10, 140, 50, 10, Color.Rgb(255, 200, 60));
                Painter.FillRoundedRect(t, c.X - 60, c.Y - 100, 120, 26, 13, Color.white.WithAlpha(0.4f));
                break;
            case Pic.PlayButton:
                Painter.FillCircle(t, c.X, c.Y + 6, 112, Color.Rgb(60, 50, 90));
                Painter.FillCircle(t, c.X, c.Y, 108, Color.Rgb(255, 150, 60));
                Painter.Star(t, c.X, c.Y + 6, 70, 30, Color.white);
                Painter.FillRoundedRect(t, c.X - 60, c.Y - 100, 120, 26, 13, Color.white.WithAlpha(0.4f));
                break;
            case Pic.Sparkle:
                Painter.FillCircle(t, c.X, c.Y, 40, Color.white.WithAlpha(0.35f));
                Painter.Star(t, c.X, c.Y, 110, 26, Color.Rgb(255, 250, 200));
                Painter.Star(t, c.X, c.Y, 60, 16, Color.white);
                break;
            case Pic.HintButton:
                Painter.FillCircle(t, c.X, c.Y + 6, 112, Color.Rgb(60, 50, 90));
                Painter.FillCircle(t, c.X, c.Y, 108, Color.Rgb(120, 220, 110));
                // The bulb ends 34 pixels below the centre and its base starts at 24, so the two
                // overlap and leave no gap.
                Painter.FillCircle(t, c.X, c.Y - 18, 52, Color.Rgb(255, 240, 120));
                Painter.FillRoundedRect(t, c.X - 24, c.Y + 24, 48, 40, 10, Color.Rgb(150, 150, 170));
                Painter.FillRoundedRect(t, c.X - 60, c.Y - 100, 120, 26, 13, Color.white.WithAlpha(0.4f));
                break;
            case Pic.Badge:
                Painter.FillCircle(t, c.X, c.Y, 110, Color.Rgb(60, 50, 90));
                Painter.FillCircle(t, c.X, c.Y, 96, Color.white);
                break;
            case Pic.Clock:
                Painter.FillCircle(t, c.X, c.Y, 110, Color.Rgb(60, 50, 90));
                Painter.FillCircle(t, c.X, c.Y, 96, Color.white);
                // Negative y is up, so the long hand points at twelve and the short one at three.
                // The red cap comes last to cover their joint.
                Painter.Line(t, c, c + new Vector2(0, -70), 14, Color.Rgb(60, 50, 90));
                Painter.Line(t, c, c + new Vector2(50, 0), 14, Color.Rgb(60, 50, 90));
                Painter.FillCircle(t, c.X, c.Y, 14, Color.Rgb(235, 60, 60));
                break;
            case Pic.Sky:
                // One row at a time: k runs from 0 at the top to exactly 1 at row 255. Row 140
                // (0.549) is still sky, row 141 (0.553) is the first of the grass.
                for (int y = 0; y < Cell; y++)
                {
                    float k = y / (float)(Cell - 1);
                    var row = k < 0.55f ? Color.Lerp(SkyTop, Color.Rgb(200, 238, 255), k / 0.55f) : Color.Lerp(Grass, Color.Rgb(90, 175, 90), (k - 0.55f) / 0.45f);
                    Painter.FillRect(t, x0, y0 + y, Cell, 1, row);
                }
                break;
        }
    }
}
