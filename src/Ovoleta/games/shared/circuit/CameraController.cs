using System.Numerics;
using Engine;

namespace CarRace;

/// <summary>The chase camera: follows the kart from behind and above, looking at it.</summary>
public sealed class CameraController : Component
{
    public Transform? target;
    public Vector3 followOffset = new(0, 2, -5);
    public float smoothTime = 1;
    private Vector3 velocity;

    protected override void FixedUpdate()
    {
        if (target == null) return;
        var goal = target.position + Vector3.Transform(followOffset * target.lossyScale, target.rotation);
        transform.position = MathUtil.SmoothDamp(transform.position, goal, ref velocity, smoothTime, float.PositiveInfinity, Time.fixedDeltaTime);
        transform.rotation = KartMath.LookRotation(target.position - transform.position, Vector3.UnitY);
    }
}
