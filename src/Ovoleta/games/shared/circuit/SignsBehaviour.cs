using System.Numerics;
using Engine;

namespace CarRace;

/// <summary>A road sign that karts can knock over: it stands in its place again each time it is switched on.</summary>
public sealed class SignsBehaviour : Component
{
    internal Vector3 initialPos;
    internal Quaternion initialRot = Quaternion.Identity;

    protected override void OnEnable()
    {
        if (initialPos == Vector3.Zero)
        {
            initialPos = transform.position;
            initialRot = transform.rotation;
            return;
        }
        transform.position = initialPos;
        transform.rotation = initialRot;
        var body = GetComponent<Rigidbody>();
        if (body != null)
        {
            body.position = initialPos;
            body.rotation = initialRot;
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
        }
    }
}
