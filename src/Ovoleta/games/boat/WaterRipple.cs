using System.Numerics;
using Engine;

namespace BoatGame;

/// <summary>
/// The water's gentle ripple: its picture drifts slowly. The drift reaches the material in quarter-texel
/// steps (a fraction of a pixel on screen, smoothed by the filtering): between two steps the water looks
/// the same, and a menu over a still circuit can be shown from its kept picture.
/// </summary>
public sealed class WaterRipple : Component
{
    /// <summary>Steps of the drift shown per texel of the water's picture.</summary>
    public const int StepsPerTexel = 4;

    public Vector2 speed = new(0.01f, 0.02f);
    private Material? _material;
    private Vector2 _drift;

    protected override void Start()
    {
        _material = GetComponent<MeshRenderer>()?.sharedMaterial;
        if (_material != null) _drift = _material.mainTextureOffset;
    }

    protected override void Update()
    {
        if (_material == null) return;
        var o = _drift + speed * Time.deltaTime;
        _drift = new Vector2(o.X - MathF.Floor(o.X), o.Y - MathF.Floor(o.Y));
        _material.mainTextureOffset = Shown(_drift, _material.mainTexture);
    }

    /// <summary>The drift snapped to the step below it, in the picture's own texels (none without a picture).</summary>
    public static Vector2 Shown(Vector2 drift, Texture? picture)
    {
        if (picture == null) return drift;
        float sx = StepsPerTexel * (float)picture.width, sy = StepsPerTexel * (float)picture.height;
        return new Vector2(MathF.Floor(drift.X * sx) / sx, MathF.Floor(drift.Y * sy) / sy);
    }
}
