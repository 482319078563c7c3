using System.Numerics;

namespace Engine;

/// <summary>
/// How a mesh is drawn: a shader from the fixed set, a colour, a texture with its tiling, and whether
/// back faces are drawn too. Renderers share materials; a change shows on every mesh that uses it.
/// </summary>
public sealed class Material
{
    public Material(Shader shader)
    {
        this.shader = shader ?? throw new ArgumentNullException(nameof(shader));
        name = shader.name;
    }

    /// <summary>A copy of <paramref name="source"/> that can be changed on its own.</summary>
    public Material(Material source)
    {
        shader = source.shader;
        name = source.name;
        color = source.color;
        mainTexture = source.mainTexture;
        mainTextureScale = source.mainTextureScale;
        mainTextureOffset = source.mainTextureOffset;
        doubleSided = source.doubleSided;
        _renderQueue = source._renderQueue;
    }

    private int _renderQueue = -1;

    public string name { get; set; }
    public Shader shader { get; set; }
    public Color color { get; set; } = Color.white;
    public Texture? mainTexture { get; set; }
    /// <summary>Texture coordinates are multiplied by this, then moved by <see cref="mainTextureOffset"/>.</summary>
    public Vector2 mainTextureScale { get; set; } = Vector2.One;
    public Vector2 mainTextureOffset { get; set; }
    /// <summary>Draws the back of each triangle as well (no back-face culling).</summary>
    public bool doubleSided { get; set; }

    /// <summary>
    /// When the mesh pass draws this material (see <see cref="RenderQueue"/>): its shader's queue unless
    /// set; -1 goes back to the shader's.
    /// </summary>
    public int renderQueue
    {
        get => _renderQueue >= 0 ? _renderQueue : shader.renderQueue;
        set => _renderQueue = value < 0 ? -1 : value;
    }

    /// <summary>
    /// The texture scale and offset that show cell <paramref name="index"/> (row by row from the top-left)
    /// of a sheet of <paramref name="width"/> by <paramref name="height"/> pixels cut into cells of the given size.
    /// </summary>
    public static (Vector2 scale, Vector2 offset) CellTiling(int index, int width, int height, int cellWidth, int cellHeight)
    {
        int columns = width / cellWidth;
        float x = index % columns * cellWidth, y = index / columns * cellHeight;
        var scale = new Vector2(cellWidth / (float)width, cellHeight / (float)height);
        return (scale, new Vector2(x / width, 1 - y / height - scale.Y));
    }

    /// <summary>Whether the shader offers a property of that name: its colour (<see cref="Shader.colorProperty"/>) or, when textured, "_MainTex".</summary>
    public bool HasProperty(string property) => property == shader.colorProperty || (property == "_MainTex" && shader.textured);

    /// <summary>
    /// Sets a colour by its property name: the shader's own colour property sets <see cref="color"/>;
    /// a property the shader does not offer is ignored, as a shader ignores what it does not declare.
    /// </summary>
    public void SetColor(string property, Color value)
    {
        if (property == shader.colorProperty) color = value;
    }

    /// <summary>The colour under that property name; white for one the shader does not offer.</summary>
    public Color GetColor(string property) => property == shader.colorProperty ? color : Color.white;

    /// <summary>The shader of that exact name ("Standard", "Unlit/Color", ...), or null for a name the backend does not know.</summary>
    public static Shader? FindShader(string name)
    {
        foreach (var s in Shader.All)
            if (s.name == name) return s;
        return null;
    }
}
