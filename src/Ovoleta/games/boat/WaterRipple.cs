using System.Numerics;
using Engine;

namespace BoatGame;

/// <summary>The water's gentle ripple: its picture drifts slowly.</summary>
public sealed class WaterRipple : Component
{
    public Vector2 speed = new(0.01f, 0.02f);
    private Material? _material;

    protected override void Start() => _material = GetComponent<MeshRenderer>()?.sharedMaterial;

    protected override void Update()
    {
        if (_material == null) return;
        var o = _material.mainTextureOffset + speed * Time.deltaTime;
        _material.mainTextureOffset = new Vector2(o.X - MathF.Floor(o.X), o.Y - MathF.Floor(o.Y));
    }
}
