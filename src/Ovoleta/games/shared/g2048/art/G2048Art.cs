/*
 * Paints the 2048 pictures into a texture sheet and hands out materials that show one picture
 * apiece. The two shared instances differ by the _colour flag, which picks the palette and layout
 * in Paint. The sheet receives Paint as its callback, called with a texture, a picture and that
 * picture's centre. Region then takes the sheet's material for a picture, trims its texture
 * window, turns it if asked and caches the result under a lock.
 */
using System.Numerics;
using Engine;
using Ovoleta.Games.Pindora;
using static Brenvik15Puzzle.FifteenPainting;

namespace Ovoleta.Games.Puzzle.G2048;

/// <summary>
/// The pictures of one 2048 game in one sheet: sixteen tile faces (2 to 65536), the board, a cell and
/// the levels view's trophy. The number look puts big figures on bright tiles; the colour look puts a
/// glossy coloured gem with a face on each tile and a small figure in its corner.
/// </summary>
public sealed class G2048Art
{
    /// <summary>
    /// The values are used as numbers: a tile's value indexes both palettes, and its face is 2 to
    /// the power of value plus one. So the sixteen tiles stay first and in rising order, with Board
    /// at 16.
    /// </summary>
    public enum Pic
    {
        T2, T4, T8, T16, T32, T64, T128, T256, T512, T1024, T2048, T4096, T8192, T16384, T32768, T65536,
        Board, Cell, Trophy,
    }

    public const int CellSize = 128;

    /// <summary>
    /// Static fields are set in text order, so Bright, Gems and Ink are still unset while these two
    /// are constructed. The constructor may hand Paint over but must not cause it to run.
    /// </summary>
    public static readonly G2048Art Numbers = new("g2048_sheet", colour: false);
    public static readonly G2048Art Colours = new("g2048_colour_sheet", colour: true);

    private static readonly Color[] Bright =
    {
        Color.Rgb(255, 236, 150), Color.Rgb(255, 205, 120), Color.Rgb(255, 160, 90), Color.Rgb(255, 120, 110),
        Color.Rgb(255, 100, 160), Color.Rgb(225, 110, 230), Color.Rgb(150, 120, 250), Color.Rgb(100, 160, 255),
        Color.Rgb(80, 200, 240), Color.Rgb(80, 215, 170), Color.Rgb(120, 220, 90), Color.Rgb(200, 220, 60),
        Color.Rgb(250, 190, 40), Color.Rgb(240, 110, 40), Color.Rgb(200, 60, 90), Color.Rgb(120, 70, 170),
    };

    private static readonly Color[] Gems =
    {
        Color.Rgb(90, 180, 255), Color.Rgb(110, 215, 90), Color.Rgb(255, 215, 60), Color.Rgb(255, 150, 50),
        Color.Rgb(250, 80, 80), Color.Rgb(255, 100, 190), Color.Rgb(170, 100, 240), Color.Rgb(60, 210, 200),
        Color.Rgb(140, 90, 60), Color.Rgb(255, 180, 200), Color.Rgb(60, 90, 220), Color.Rgb(30, 160, 90),
        Color.Rgb(200, 40, 120), Color.Rgb(120, 120, 140), Color.Rgb(240, 120, 30), Color.Rgb(40, 40, 60),
    };

    private static readonly Color Ink = Color.Rgb(70, 36, 100);

    private readonly bool _colour;
    private readonly PictureSheet<Pic> _sheet;
    private readonly Dictionary<Pic, Material> _materials = new();

    private G2048Art(string name, bool colour)
    {
        _colour = colour;
        _sheet = new PictureSheet<Pic>(name, CellSize, 5, Paint);
    }

    public Texture Texture => _sheet.Texture;

    /// <summary>A shared material of one picture, half a pixel in from its cell's edges.</summary>
    public Material Material(Pic pic) => Region(pic, false);

    /// <summary>The same picture turned half round, for the tiles, which lie turned 180 degrees about the view axis.</summary>
    public Material TurnedMaterial(Pic pic) => Region(pic, true);

    /// <summary>The sixteen tile looks, entry p - 1 for 2^p.</summary>
    public Material[] TileMaterials() => Enumerable.Range(0, 16).Select(p => TurnedMaterial((Pic)p)).ToArray();

    private Material Region(Pic pic, bool turned)
    {
        lock (_materials)
        {
            // Turned copies share the dictionary under keys moved up by 100: T2 is 0 upright and
            // 100 turned. The two ranges stay apart up to 100 pictures.
            var key = (Pic)((int)pic + (turned ? 100 : 0));
            if (_materials.TryGetValue(key, out var m)) return m;
            var source = _sheet.Material(pic);
            var t = _sheet.Texture;
            // Smooth filtering at the very edge of a cell would mix in its neighbour. The window
            // starts one inset later and loses two, one for either side.
            var inset = new Vector2(0.5f / t.width, 0.5f / t.height);
            var scale = source.mainTextureScale - inset * 2;
            var offset = source.mainTextureOffset + inset;
            // A negative scale reads the window backwards on both axes, which is a half turn, and
            // the offset moves to the far corner to stay inside it. With scale 0.2 and offset 0.4,
            // coordinate 0 reads 0.6 and coordinate 1 reads 0.4.
            m = turned
                ? new Material(source) { mainTextureScale = -scale, mainTextureOffset = offset + scale }
                : new Material(source) { mainTextureScale = scale, mainTextureOffset = offset };
            _materials[key] = m;
            return m;
        }
    }

    private void Paint(Texture t, Pic pic, Vector2 c)
    {
        float x = c.X, y = c.Y, h = CellSize / 2f;
        switch (pic)
        {
            case Pic.Board:
                Painter.FillRoundedRect(t, x - h + 2, y - h + 2, CellSize - 4, CellSize - 4, 14, _colour ? Color.Rgb(120, 90, 190) : Color.Rgb(190, 150, 110));
                // The inner panel leaves a rim of 4 pixels on three sides and 8 on the high-y
                // side.
                Painter.FillRoundedRect(t, x - h + 6, y - h + 6, CellSize - 12, CellSize - 16, 11, _colour ? Color.Rgb(150, 120, 220) : Color.Rgb(215, 180, 140));
                return;
            case Pic.Cell:
                Painter.FillRoundedRect(t, x - h + 4, y - h + 4, CellSize - 8, CellSize - 8, 18, _colour ? Color.Rgb(185, 165, 240) : Color.Rgb(238, 220, 196));
                return;
            case Pic.Trophy:
                Painter.Star(t, x, y, 60, 27, Color.Rgb(255, 170, 30));
                Painter.Star(t, x, y - 3, 52, 23, Color.Rgb(255, 220, 70));
                Face(t, x, y + 2, 24);
                return;
        }
        int p = (int)pic;
        // The other pictures have returned by now, so p is 0 to 15: T2 gives 1 << 1 = 2, T65536
        // gives 1 << 16.
        string number = (1 << (p + 1)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var fill = Bright[p];
        if (!_colour)
        {
            Tile(t, x - h + 4, y - h + 4, CellSize - 8, CellSize - 8, 20, fill, Darker(fill, 0.75f));
            float height = number.Length switch { 1 => 58, 2 => 50, 3 => 38, 4 => 29, _ => 23 };
            PindoraGlyphs.Draw(t, number, new Vector2(x, y + 2), height, Ink, Color.white);
        }
        else
        {
            Tile(t, x - h + 4, y - h + 4, CellSize - 8, CellSize - 8, 20, Color.Rgb(255, 250, 255), Color.Rgb(215, 200, 235));
            var gem = Gems[p];
            Ball(t, x, y - 8, 36, gem);
            Face(t, x, y - 6, 27);
            float height = number.Length <= 3 ? 17 : 13;
            // The pill grows with the digits: "2048" at height 13 needs 4 * 13 * 0.72 + 14, about
            // 51 pixels.
            float width = number.Length * height * 0.72f + 14;
            Painter.FillRoundedRect(t, x - width / 2, y + 33, width, height + 12, (height + 12) / 2, Darker(gem, 0.8f));
            // The pill starts at y + 33 and is height + 12 tall, so its middle, where the number
            // goes, is y + 39 + height / 2.
            PindoraGlyphs.Draw(t, number, new Vector2(x, y + 39 + height / 2), height, Darker(gem, 0.45f), Color.white);
        }
    }
}
