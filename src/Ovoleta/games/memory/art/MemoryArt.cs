/*
 * Paints the memory game's pictures into the cells of one sheet and hands them out as materials or
 * texture regions. Sheet calls Paint with a cell's centre, and Paint draws that picture with
 * offsets from it. Region narrows a cell's texture window, and Material wraps that window in a
 * cached material, one for each picture. The scene uses Material for its quads and passes the
 * Region values of the card pictures to BrenvikMemory.
 */
using System.Numerics;
using Engine;
using static Brenvik15Puzzle.FifteenPainting;

namespace BrenvikInAppMemory;

/// <summary>The memory game's pictures in one sheet: a card's back, the sound marks, the sky, the size buttons' face and ten pictures for the cards, each its own colour and shape.</summary>
public static class MemoryArt
{
    /// <summary>
    /// The order matters: the card pictures come first, as 0 to 9, and Back is 10. Pictures, the
    /// cast in Region and the test against Pic.Back in Paint all rely on it.
    /// </summary>
    public enum Pic
    {
        Apple, Banana, Grapes, Carrot, Fish, Frog, Pig, Star, Bear, Cat,
        Back, SoundOn, SoundOff, SizeButton, Sky,
    }

    public const int Pictures = 10, Cell = 256;

    public static readonly PictureSheet<Pic> Sheet = new("memory_sheet", Cell, 4, Paint);

    private static readonly Dictionary<Pic, Material> _materials = new();

    /// <summary>
    /// The texture region (scale x, y, offset x, y) of picture <paramref name="p"/>, half a pixel in from
    /// each edge of its cell so that the smoothing never reaches a neighbour's pixels.
    /// </summary>
    public static Vector4 Region(int p)
    {
        var m = Sheet.Material((Pic)p);
        var t = Sheet.Texture;
        var inset = new Vector2(0.5f / t.width, 0.5f / t.height);
        // Half a pixel goes from each side, so the scale loses a whole one. In a texture 1024
        // pixels wide, a 256 pixel cell goes from 0.25 to 255/1024, and the offset moves in by
        // 0.5/1024.
        var scale = m.mainTextureScale - inset * 2;
        var offset = m.mainTextureOffset + inset;
        return new Vector4(scale, offset.X, offset.Y);
    }

    /// <summary>A shared material that shows one picture of the sheet on a quad.</summary>
    public static Material Material(Pic pic)
    {
        // The lock covers both lookup and creation, so two threads asking for one picture get the
        // same material. It is shared, so a change to it shows on each quad that uses it.
        lock (_materials)
        {
            if (_materials.TryGetValue(pic, out var m)) return m;
            var r = Region((int)pic);
            // A copy is changed, not the sheet's own material. Region reads that one on each call,
            // and the inset would otherwise be taken off twice.
            m = new Material(Sheet.Material(pic)) { mainTextureScale = new Vector2(r.X, r.Y), mainTextureOffset = new Vector2(r.Z, r.W) };
            _materials[pic] = m;
            return m;
        }
    }

    private static void Paint(Texture t, Pic pic, Vector2 c)
    {
        // The centre is c, and the cell reaches 128 pixels to each side. Smaller y is higher in
        // the picture: the apple's stalk goes to y - 86 and the carrot's tip points down at y +
        // 86.
        float x = c.X, y = c.Y, h = Cell / 2f;
        // Card pictures get a pale tile first, since later strokes cover earlier ones. It leaves 8
        // pixels free at each edge of the cell.
        if (pic < Pic.Back) Tile(t, x - h + 8, y - h + 8, Cell - 16, Cell - 16, 36, Color.white, Color.Rgb(200, 200, 220));
        switch (pic)
        {
            case Pic.Apple:
                Ball(t, x, y + 10, 70, Color.Rgb(235, 50, 50));
                Painter.Line(t, new(x, y - 56), new(x + 6, y - 86), 10, Color.Rgb(110, 70, 40));
                Painter.FillCircle(t, x + 26, y - 76, 18, Color.Rgb(80, 180, 70));
                break;
            case Pic.Banana:
                for (int i = 0; i < 14; i++)
                {
                    // Fourteen circles run along an arc from 27 to 153 degrees, which hangs down
                    // like a smile. Their radius tapers from 21.2 at the two middle ones to 11.6
                    // at the ends.
                    float a = MathF.PI * (0.15f + 0.7f * i / 13f);
                    Painter.FillCircle(t, x + 70 * MathF.Cos(a), y - 30 + 70 * MathF.Sin(a), 22 - MathF.Abs(i - 6.5f) * 1.6f, Color.Rgb(255, 220, 50));
                }
                break;
            case Pic.Grapes:
                // Offsets of the nine grapes, all moved 10 down below. The lowest one ends at y +
                // 90, well inside the tile.
                foreach (var (dx, dy) in new[] { (-36f, -30f), (0f, -30f), (36f, -30f), (-18f, 0f), (18f, 0f), (0f, 30f), (-36f, 0f), (36f, 0f), (0f, 58f) })
                    Ball(t, x + dx, y + dy + 10, 22, Color.Rgb(150, 80, 200));
                Painter.FillCircle(t, x + 20, y - 72, 16, Color.Rgb(80, 180, 70));
                break;
            case Pic.Carrot:
                Painter.Polygon(t, new[] { new Vector2(x - 34, y - 50), new Vector2(x + 34, y - 50), new Vector2(x, y + 86) }, Color.Rgb(255, 140, 30));
                foreach (float dx in new[] { -18f, 0f, 18f }) Painter.Line(t, new(x, y - 52), new(x + dx, y - 92), 12, Color.Rgb(70, 170, 60));
                break;
            case Pic.Fish:
                // The tail goes first so that the body covers its tip: the tip is at x - 50 and
                // the body begins at x - 52.
                Painter.Polygon(t, new[] { new Vector2(x - 50, y), new Vector2(x - 92, y - 40), new Vector2(x - 92, y + 40) }, Color.Rgb(40, 120, 220));
                Ball(t, x + 10, y, 62, Color.Rgb(60, 150, 250));
                Face(t, x + 22, y, 48);
                break;
            case Pic.Frog:
                Ball(t, x, y + 16, 74, Color.Rgb(90, 200, 80));
                Ball(t, x - 38, y - 50, 26, Color.Rgb(90, 200, 80));
                Ball(t, x + 38, y - 50, 26, Color.Rgb(90, 200, 80));
                Face(t, x, y + 14, 64, Color.Rgb(255, 120, 120));
                break;
            case Pic.Pig:
                // Ears before the head, whose ball hides their lower edges; the bear and the cat
                // are layered the same way.
                Painter.Polygon(t, new[] { new Vector2(x - 64, y - 40), new Vector2(x - 40, y - 84), new Vector2(x - 20, y - 50) }, Color.Rgb(240, 130, 160));
                Painter.Polygon(t, new[] { new Vector2(x + 64, y - 40), new Vector2(x + 40, y - 84), new Vector2(x + 20, y - 50) }, Color.Rgb(240, 130, 160));
                Ball(t, x, y + 8, 76, Color.Rgb(255, 170, 195));
                Painter.FillRoundedRect(t, x - 26, y + 16, 52, 34, 16, Color.Rgb(240, 120, 150));
                Painter.FillCircle(t, x - 10, y + 33, 6, Color.Rgb(150, 60, 80));
                Painter.FillCircle(t, x + 10, y + 33, 6, Color.Rgb(150, 60, 80));
                // The pig's eyes are drawn here, not by Face, with s mirroring them about the
                // centre. The pupils sit 2 pixels lower than the whites.
                foreach (float s in new[] { -1f, 1f }) { Painter.FillCircle(t, x + s * 28, y - 18, 11, Color.white); Painter.FillCircle(t, x + s * 28, y - 16, 6, Color.Rgb(40, 24, 40)); }
                break;
            case Pic.Star:
                // The darker star is larger and 4 pixels lower, so it shows as a rim, thicker
                // below. The solved burst uses this cell too, so changes appear there as well.
                Painter.Star(t, x, y + 6, 88, 40, Color.Rgb(255, 170, 30));
                Painter.Star(t, x, y + 2, 76, 34, Color.Rgb(255, 215, 60));
                Face(t, x, y + 10, 34);
                break;
            case Pic.Bear:
                Ball(t, x - 56, y - 52, 28, Color.Rgb(150, 95, 55));
                Ball(t, x + 56, y - 52, 28, Color.Rgb(150, 95, 55));
                Ball(t, x, y + 12, 74, Color.Rgb(170, 110, 65));
                // The muzzle comes before Face, so that the features are drawn on top of it.
                Painter.FillCircle(t, x, y + 38, 28, Color.Rgb(230, 190, 150));
                Face(t, x, y + 6, 60);
                break;
            case Pic.Cat:
                Painter.Polygon(t, new[] { new Vector2(x - 70, y - 20), new Vector2(x - 56, y - 96), new Vector2(x - 12, y - 60) }, Color.Rgb(150, 150, 170));
                Painter.Polygon(t, new[] { new Vector2(x + 70, y - 20), new Vector2(x + 56, y - 96), new Vector2(x + 12, y - 60) }, Color.Rgb(150, 150, 170));
                Ball(t, x, y + 10, 74, Color.Rgb(175, 175, 195));
                Face(t, x, y + 8, 62, Color.Rgb(255, 150, 170));
                // Three whiskers on each side, 8 pixels apart at the cheek and 14 at the tips, so
                // they fan out.
                foreach (float s in new[] { -1f, 1f }) for (int k = -1; k <= 1; k++) Painter.Line(t, new(x + s * 30, y + 30 + k * 8), new(x + s * 82, y + 24 + k * 14), 3, Color.Rgb(90, 90, 110));
                break;
            case Pic.Back:
                Tile(t, x - h + 8, y - h + 8, Cell - 16, Cell - 16, 36, Color.Rgb(255, 120, 180), Color.Rgb(200, 70, 140));
                // Three rows of three stars, 60 pixels apart, partly see-through so that the pink
                // tints them.
                for (int i = 0; i < 3; i++) for (int j = 0; j < 3; j++) Painter.Star(t, x - 60 + 60 * j, y - 56 + 60 * i, 18, 8, Color.white.WithAlpha(0.7f));
                break;
            case Pic.SoundOn:
            case Pic.SoundOff:
                // The muted mark lies over the SoundOn quad, so its ball is clear and its only
                // coloured part is the red stroke.
                Ball(t, x, y, 100, pic == Pic.SoundOn ? Color.Rgb(255, 190, 60) : Color.clear);
                if (pic == Pic.SoundOff) Painter.Line(t, new(x - 70, y - 70), new(x + 70, y + 70), 22, Color.Rgb(230, 50, 60));
                else
                {
                    Painter.FillRoundedRect(t, x - 50, y - 22, 32, 44, 6, Color.white);
                    Painter.Polygon(t, new[] { new Vector2(x - 24, y - 22), new Vector2(x + 14, y - 54), new Vector2(x + 14, y + 54), new Vector2(x - 24, y + 22) }, Color.white);
                    // The factor 0.6 brings the strokes closer at the speaker: the outer ones go
                    // from 18 to 30 pixels off the middle.
                    foreach (float dy in new[] { -30f, 0f, 30f }) Painter.Line(t, new(x + 30, y + dy * 0.6f), new(x + 56, y + dy), 9, Color.white);
                }
                break;
            case Pic.Sky:
                // Fills the cell to its edges, without the tiles' margin. The second colour equals
                // the camera's background, so change the two together.
                Gradient(t, (int)(x - h), (int)(y - h), Cell, Cell, Color.Rgb(124, 206, 255), Color.Rgb(255, 214, 236));
                break;
            case Pic.SizeButton:
                Tile(t, x - h + 8, y - h + 8, Cell - 16, Cell - 16, 40, Color.Rgb(120, 200, 120), Color.Rgb(70, 150, 80));
                break;
        }
    }
}
