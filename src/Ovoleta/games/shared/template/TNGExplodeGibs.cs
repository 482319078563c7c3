/*
 * Once, at start, pushes every listed rigidbody away from one shared point and gives each the same
 * torque.
 */
using System.Numerics;
using Engine;

namespace ThornholdGame;

/// <summary>Throws its debris pieces apart, spinning, as the effect starts.</summary>
public sealed class TNGExplodeGibs : Component
{
    public Transform? thisTransform;
    public List<Rigidbody> gibObjects = new();
    public Vector3 explosionCenter;
    public float explosionPower = 10;

    protected override void Start()
    {
        thisTransform ??= transform;
        foreach (var piece in gibObjects)
        {
            // The centre is offset along world axes, so the object's own rotation does not turn
            // it.
            piece.AddExplosionForce(explosionPower, thisTransform.position + explosionCenter, 100);
            piece.AddTorque(new Vector3(500, 500, 500));
        }
    }
}
