using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>A developer probe: logs when a 2D ray along its forward direction meets something.</summary>
public sealed class LaserRayCast : Component
{
    public float LaserLength = 10f;
    public float RayCastZPosition;

    protected override void Update()
    {
        var p = transform.position;
        var f = transform.forward;
        var hit = Physics2D.For(Host).Raycast(new Vector2(p.X, p.Y), new Vector2(f.X, f.Y), LaserLength);
        if (hit.collider != null) Log.Info("There is something in front of the object!");
    }
}
