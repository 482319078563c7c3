using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>Shows its parent's light as a soft glow: the glow's size follows the light's range (Pindora's firefly jar, the tap games' lamp).</summary>
public sealed class LightHalo : Component
{
    /// <summary>World size of the glow per unit of range.</summary>
    public float sizePerRange = 0.5f;

    private Light? _light;

    protected override void Start() => _light = transform.parent?.gameObject.GetComponent<Light>();

    protected override void LateUpdate()
    {
        if (_light == null) return;
        float size = _light.range * sizePerRange;
        transform.localScale = new Vector3(size, size, 1);
    }
}
