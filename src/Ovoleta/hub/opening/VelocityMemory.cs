using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// Keeps its body's velocity from before each physics step, so that a contact reported after the step
/// can be judged by how fast the body came in rather than by the speed the bounce left it.
/// </summary>
public sealed class VelocityMemory : Component
{
    public Vector3 BeforeStep { get; private set; }

    // Fixed steps run before the world steps, so this is the velocity the step starts from.
    protected override void FixedUpdate() => BeforeStep = GetComponent<Rigidbody>()?.velocity ?? Vector3.Zero;

    /// <summary>The speed at which two colliders met: the difference of their bodies' incoming velocities (none for a static one).</summary>
    public static float RelativeSpeed(Component a, Component b) => (Incoming(a) - Incoming(b)).Length();

    private static Vector3 Incoming(Component c)
    {
        var body = (c as Collider)?.attachedRigidbody ?? c.GetComponent<Rigidbody>();
        if (body == null) return Vector3.Zero;
        return body.GetComponent<VelocityMemory>()?.BeforeStep ?? body.velocity;
    }
}
