using System.Numerics;
using Engine;

namespace BoatGame;

/// <summary>An eye on the water that rides with the player's boat: its heading, and never lower than 1.3 above the water.</summary>
public sealed class CameraBoat : Component
{
    public Transform? target;

    protected override void Update()
    {
        if (target == null) return;
        var p = target.position;
        transform.position = new Vector3(p.X, MathF.Max(1.3f, p.Y), p.Z);
        transform.rotation = target.rotation;
    }
}
