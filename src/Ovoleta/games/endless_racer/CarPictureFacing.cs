using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>
/// On a car's picture: an oncoming car is turned half round about y, which a flat picture cannot show, so the
/// picture is mirrored instead and keeps the car's tilt as seen from above.
/// </summary>
public sealed class CarPictureFacing : Component
{
    private SpriteRenderer? _renderer;

    protected override void Start() => _renderer = GetComponent<SpriteRenderer>();

    protected override void LateUpdate()
    {
        var parent = transform.parent;
        if (parent == null || _renderer == null) return;
        var q = parent.rotation;
        var right = Vector3.Transform(Vector3.UnitX, q);
        var up = Vector3.Transform(Vector3.UnitY, q);
        bool mirrored = right.X * up.Y - right.Y * up.X < 0;
        float angle = mirrored ? MathF.Atan2(-right.Y, -right.X) : MathF.Atan2(right.Y, right.X);
        transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        _renderer.flipX = mirrored;
    }
}
