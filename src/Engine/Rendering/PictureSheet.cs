using System.Numerics;

namespace Engine;

/// <summary>
/// Pictures, one per value of <typeparamref name="TPic"/>, painted once into one texture so that they draw
/// without texture switches: square ones in rows, or ones of their own sizes at places laid out by hand
/// (wide buttons beside square badges). Sprites and the materials that show one cell on a quad are made on
/// first use and kept.
/// </summary>
public sealed class PictureSheet<TPic> where TPic : struct, Enum
{
    private readonly Lazy<Texture> _texture;
    private readonly Func<TPic, Rect> _cellOf;
    private readonly bool _inset;
    private readonly Dictionary<TPic, Sprite> _sprites = new();
    private readonly Dictionary<TPic, Material> _materials = new();
    private readonly object _gate = new();
    private readonly string _name;

    /// <summary>Square cells of <paramref name="cell"/> pixels, <paramref name="columns"/> to a row, in the order of the values.</summary>
    /// <param name="name">The texture's name; sprites and materials are named after it and their picture.</param>
    /// <param name="paint">Paints one picture around the given centre (pixels, y down) of its cell.</param>
    public PictureSheet(string name, int cell, int columns, Action<Texture, TPic, Vector2> paint)
        : this(name, columns * cell, (Enum.GetValues<TPic>().Length + columns - 1) / columns * cell, Enum.GetValues<TPic>(),
            pic => GridCell(pic, cell, columns), (t, pic, r) => paint(t, pic, new Vector2(r.x + cell / 2f, r.y + cell / 2f)), inset: true)
    {
    }

    /// <summary>
    /// The cells of <paramref name="cells"/> in a texture of <paramref name="width"/> by <paramref name="height"/>,
    /// painted in the order they are listed. Pictures laid out by hand are painted clear of their cells'
    /// edges, so a sprite takes its whole cell: one of 512 pixels at 512 to the unit is one unit across,
    /// and a wide one keeps the aspect its page gives its object.
    /// </summary>
    /// <param name="paint">Paints one picture into its cell (pixels, y down).</param>
    public PictureSheet(string name, int width, int height, IReadOnlyDictionary<TPic, Rect> cells, Action<Texture, TPic, Rect> paint)
        : this(name, width, height, cells.Keys, pic => cells[pic], paint, inset: false)
    {
    }

    private PictureSheet(string name, int width, int height, IEnumerable<TPic> order, Func<TPic, Rect> cellOf, Action<Texture, TPic, Rect> paint, bool inset)
    {
        _name = name;
        _cellOf = cellOf;
        _inset = inset;
        _texture = new Lazy<Texture>(() =>
        {
            var t = new Texture(width, height, name);
            Painter.Fill(t, Color.clear);
            foreach (var pic in order) paint(t, pic, cellOf(pic));
            t.Apply();
            return t;
        });
    }

    public Texture Texture => _texture.Value;

    public Rect CellRect(TPic pic) => _cellOf(pic);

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

    private static Rect GridCell(TPic pic, int cell, int columns)
    {
        int i = Convert.ToInt32(pic, System.Globalization.CultureInfo.InvariantCulture);
        return new Rect(i % columns * cell, i / columns * cell, cell, cell);
    }

    /// <summary>
    /// A cell drawn smoothly samples half a pixel beyond the region it is given: in rows of square cells the
    /// neighbouring picture would show as a thin line along the edge of a stretched one. Half a pixel in, it
    /// never does.
    /// </summary>
    private Rect Inset(Rect r) => _inset && r.width > 1 && r.height > 1 ? new Rect(r.x + 0.5f, r.y + 0.5f, r.width - 1, r.height - 1) : r;

    /// <summary>The texture scale and offset that show a picture's cell on a quad (half a pixel in on a grid, see <see cref="Inset"/>).</summary>
    private (Vector2 scale, Vector2 offset) Tiling(TPic pic, Texture t)
    {
        var r = Inset(CellRect(pic));
        return (new Vector2(r.width / t.width, r.height / t.height), new Vector2(r.x / t.width, 1 - (r.y + r.height) / t.height));
    }
}
