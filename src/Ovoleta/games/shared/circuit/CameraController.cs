using System.Numerics;
using Engine;

namespace CarRace;

/// <summary>The chase camera: follows the kart from behind and above, looking at it.</summary>
public sealed class CameraController : Component
{
    public Transform? target;
    public Vector3 followOffset = new(0, 2, -5);
    public float smoothTime = 1;
    /// <summary>Units (and units a second) within which the camera is at its place behind the kart.</summary>
    public const float Settled = 1e-3f;
    private Vector3 velocity;

    protected override void FixedUpdate()
    {
        if (target == null) return;
        var goal = target.position + Vector3.Transform(followOffset * target.lossyScale, target.rotation);
        var position = MathUtil.SmoothDamp(transform.position, goal, ref velocity, smoothTime, float.PositiveInfinity, Time.fixedDeltaTime);
        // The last of the glide would go on for seconds in steps far below a pixel: within a hair it arrives.
        if (Vector3.DistanceSquared(position, goal) < Settled * Settled && velocity.LengthSquared() < Settled * Settled)
        {
            position = goal;
            velocity = Vector3.Zero;
        }
        transform.position = position;
        transform.rotation = KartMath.LookRotation(target.position - transform.position, Vector3.UnitY);
    }
}
