using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Mugdar;

/// <summary>Shows one tile of a picture sheet on its renderer's second material, when asked by <see cref="setup"/>.</summary>
public sealed class TextureSheetPlacer : Component
{
    public int uvTieX = 1, uvTieY = 1, uIndex, vIndex;
    public bool setup;
    private MeshRenderer? _renderer;
    private Vector2 _tile;

    protected override void Start()
    {
        _tile = new Vector2(1f / Math.Max(1, uvTieX), 1f / Math.Max(1, uvTieY));
        _renderer = GetComponent<MeshRenderer>();
        if (_renderer == null) enabled = false;
    }

    protected override void Update()
    {
        if (!setup || _renderer == null) return;
        var materials = _renderer.OwnMaterials();
        if (materials.Length > 1 && materials[1] is { } face)
        {
            face.mainTextureOffset = Offset(uIndex, vIndex, _tile);
            face.mainTextureScale = _tile;
        }
        setup = false;
    }

    /// <summary>The texture offset of tile (u, v), counted from the sheet's top-left.</summary>
    public static Vector2 Offset(int u, int v, Vector2 tile) => new(u * tile.X, 1 - tile.Y - tile.Y * v);
}
