using System.Numerics;
using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>
/// The racer's look, drawn once: a dark starry sky, one atlas for the blocks (the glowing floor grid
/// and the obstacles' bright faces), shared materials per colour, the ship's paint and the crash puff.
/// </summary>
public static class SpaceRacerArt
{
    public static readonly Color Night = Color.Rgb(12, 10, 38);
    public static readonly Color Fog = Color.Rgb(20, 16, 60);
    public static readonly Color Cyan = Color.Rgb(70, 230, 255);
    public static readonly Color Pink = Color.Rgb(255, 90, 200);
    public static readonly Color Lime = Color.Rgb(150, 255, 90);
    public static readonly Color Gold = Color.Rgb(255, 210, 70);
    public static readonly Color Violet = Color.Rgb(160, 110, 255);
    public static readonly Color Cream = Color.Rgb(255, 248, 235);
    public static readonly Color Ink = Color.Rgb(36, 28, 70);
    public static readonly Color Cherry = Color.Rgb(240, 70, 90);
    public static readonly Color Panel = Color.Rgb(40, 30, 100, 235);

    public static readonly Color[] GlowColours = { Cyan, Pink, Lime, Gold, Violet };

    /// <summary>Atlas cells, 64 pixels each, two in a row: the floor grid and the obstacles' glowing face.</summary>
    public const int Cell = 64, FloorCell = 0, FaceCell = 1;

    private static readonly Lazy<Texture> _atlas = new(Atlas);
    private static readonly Lazy<Texture> _stars = new(Stars);
    private static readonly Lazy<Texture> _puff = new(Puff);
    private static readonly Lazy<Material> _floor = new(() => AtlasMaterial(FloorCell, "Standard", Color.white, 8, "racer floor"));
    private static readonly Lazy<Material> _face = new(() => AtlasMaterial(FaceCell, "Unlit/Texture", Cyan, 1, "racer face"));
    private static readonly Dictionary<Color, Material> _glow = new();
    private static readonly Dictionary<Color, Material> _paint = new();

    public static Texture BlockAtlas => _atlas.Value;
    public static Texture StarField => _stars.Value;
    public static Texture PuffPicture => _puff.Value;
    public static Material FloorMaterial => _floor.Value;
    public static Material FaceMaterial => _face.Value;

    /// <summary>The shared glowing material of an obstacle in that colour.</summary>
    public static Material Glow(Color c)
    {
        lock (_glow)
        {
            if (!_glow.TryGetValue(c, out var m))
                _glow[c] = m = new Material(FaceMaterial) { color = c, name = "racer glow " + c };
            return m;
        }
    }

    /// <summary>A shared lit paint (the ship's parts).</summary>
    public static Material Paint(Color c)
    {
        lock (_paint)
        {
            if (!_paint.TryGetValue(c, out var m))
                _paint[c] = m = new Material(Material.FindShader("Standard")!) { color = c, name = "racer paint " + c };
            return m;
        }
    }

    private static Material AtlasMaterial(int cell, string shader, Color colour, float repeat, string name)
    {
        var (scale, offset) = Material.CellTiling(cell, Cell * 2, Cell, Cell, Cell);
        return new Material(Material.FindShader(shader)!)
        {
            mainTexture = BlockAtlas, mainTextureScale = scale, mainTextureOffset = offset, color = colour, name = name,
        };
    }

    private static Texture Atlas()
    {
        var t = new Texture(Cell * 2, Cell, "racer atlas");
        // The floor: deep blue with a bright grid line along two edges, so tiles join into a grid.
        Painter.FillRect(t, 0, 0, Cell, Cell, Color.Rgb(30, 26, 86));
        Painter.FillRect(t, 0, 0, Cell, 1, Color.Rgb(80, 140, 240));
        Painter.FillRect(t, 0, 0, 1, Cell, Color.Rgb(80, 140, 240));
        // The obstacles' face: white (tinted per colour) with a bright rim and a soft inner panel.
        Painter.FillRect(t, Cell, 0, Cell, Cell, Color.white);
        Painter.FillRoundedRect(t, Cell + 8, 8, Cell - 16, Cell - 16, 8, Color.Rgb(190, 190, 200));
        Painter.FillRoundedRect(t, Cell + 14, 14, Cell - 28, Cell - 28, 6, Color.Rgb(235, 235, 240));
        t.Apply();
        return t;
    }

    private static Texture Stars()
    {
        var t = new Texture(512, 256, "racer stars");
        Painter.VerticalGradient(t, Color.Rgb(6, 4, 24), Fog);
        var random = new RandomSource(11);
        for (int i = 0; i < 160; i++)
        {
            float x = random.Range(0f, 512f), y = random.Range(0f, 200f), r = random.Range(0.6f, 1.8f);
            Painter.FillCircle(t, x, y, r, Color.Rgb(255, 255, 255, random.Range(120, 256)));
        }
        for (int i = 0; i < 5; i++) Painter.Star(t, random.Range(20f, 490f), random.Range(10f, 150f), 6, 2.2f, Color.Rgb(255, 240, 200));
        t.Apply();
        return t;
    }

    private static Texture Puff()
    {
        var t = new Texture(64, 64, "racer puff");
        Painter.FillCircle(t, 32, 32, 30, Color.Rgb(255, 170, 60, 120));
        Painter.FillCircle(t, 32, 32, 20, Color.Rgb(255, 230, 120, 220));
        Painter.FillCircle(t, 32, 32, 10, Color.white);
        t.Apply();
        return t;
    }

    /// <summary>A flat screen-facing sprite of a whole texture.</summary>
    public static Sprite WholeSprite(Texture t, float pixelsPerUnit) => new(t, new Rect(0, 0, t.width, t.height), new Vector2(0.5f, 0.5f), pixelsPerUnit);
}
