using System.Numerics;

namespace Engine;

/// <summary>
/// Square pictures, one per value of <typeparamref name="TPic"/> in rows of <see cref="Columns"/>, painted
/// once into one texture so that they draw without texture switches. Sprites and the materials that show
/// one cell on a quad are made on first use and kept.
/// </summary>
public sealed class PictureSheet<TPic> where TPic : struct, Enum
{
    private readonly Lazy<Texture> _texture;
    private readonly Dictionary<TPic, Sprite> _sprites = new();
    private readonly Dictionary<TPic, Material> _materials = new();
    private readonly object _gate = new();
    private readonly string _name;

    /// <param name="name">The texture's name; sprites and materials are named after it and their picture.</param>
    /// <param name="paint">Paints one picture around the given centre (pixels, y down) of its cell.</param>
    public PictureSheet(string name, int cell, int columns, Action<Texture, TPic, Vector2> paint)
    {
        _name = name;
        Cell = cell;
        Columns = columns;
        _texture = new Lazy<Texture>(() =>
        {
            var pics = Enum.GetValues<TPic>();
            var t = new Texture(columns * cell, (pics.Length + columns - 1) / columns * cell, name);
            Painter.Fill(t, Color.clear);
            foreach (var pic in pics)
            {
                var r = CellRect(pic);
                paint(t, pic, new Vector2(r.x + cell / 2f, r.y + cell / 2f));
            }
            t.Apply();
            return t;
        });
    }

    public int Cell { get; }
    public int Columns { get; }
    public Texture Texture => _texture.Value;

    public Rect CellRect(TPic pic)
    {
        int i = Convert.ToInt32(pic, System.Globalization.CultureInfo.InvariantCulture);
        return new Rect(i % Columns * Cell, i / Columns * Cell, Cell, Cell);
    }

    /// <summary>The picture as a sprite, centred, <paramref name="pixelsPerUnit"/> pixels to a world unit; <paramref name="region"/> narrows it within its cell.</summary>
    public Sprite Sprite(TPic pic, float pixelsPerUnit, Func<Rect, Rect>? region = null)
    {
        lock (_gate)
        {
            if (_sprites.TryGetValue(pic, out var s)) return s;
            var r = CellRect(pic);
            if (region != null) r = region(r);
            s = new Sprite(Texture, Inset(r), new Vector2(0.5f, 0.5f), pixelsPerUnit) { name = _name + "_" + pic };
            _sprites[pic] = s;
            return s;
        }
    }

    /// <summary>A new material of <paramref name="shader"/> that shows the picture, tinted; for meshes whose material a game changes.</summary>
    public Material NewMaterial(TPic pic, string shader, Color tint, string name)
    {
        var t = Texture;
        var (scale, offset) = Tiling(pic, t);
        return new Material(Engine.Material.FindShader(shader)!) { name = name, mainTexture = t, mainTextureScale = scale, mainTextureOffset = offset, color = tint };
    }

    /// <summary>A shared transparent material that shows the picture on a quad; objects that fade take their own copy.</summary>
    public Material Material(TPic pic)
    {
        lock (_gate)
        {
            if (_materials.TryGetValue(pic, out var m)) return m;
            var t = Texture;
            var (scale, offset) = Tiling(pic, t);
            m = new Material(Engine.Material.FindShader("Unlit/Transparent")!)
            {
                name = _name + "_" + pic, mainTexture = t, mainTextureScale = scale, mainTextureOffset = offset,
            };
            _materials[pic] = m;
            return m;
        }
    }

    /// <summary>
    /// A cell drawn smoothly samples half a pixel beyond the region it is given: the sheet's neighbouring
    /// picture would show as a thin line along the edge of a stretched one. Half a pixel in, it never does.
    /// </summary>
    private static Rect Inset(Rect r) => r.width > 1 && r.height > 1 ? new Rect(r.x + 0.5f, r.y + 0.5f, r.width - 1, r.height - 1) : r;

    /// <summary>The texture scale and offset that show a picture's cell on a quad, half a pixel in (see <see cref="Inset"/>).</summary>
    private (Vector2 scale, Vector2 offset) Tiling(TPic pic, Texture t)
    {
        var r = Inset(CellRect(pic));
        return (new Vector2(r.width / t.width, r.height / t.height), new Vector2(r.x / t.width, 1 - (r.y + r.height) / t.height));
    }
}
