using Engine;

namespace BrenvikAirHockey_InApp;

/// <summary>Keeps a marking's inside in the table surface's colour, so rings stay rings whatever the skin.</summary>
public sealed class SurfaceTint : Component
{
    public ShapeRenderer? surface;
    private ShapeRenderer? _own;

    protected override void Awake() => _own = GetComponent<ShapeRenderer>();

    protected override void LateUpdate()
    {
        if (_own != null && surface != null && _own.color != surface.color) _own.color = surface.color;
    }
}
