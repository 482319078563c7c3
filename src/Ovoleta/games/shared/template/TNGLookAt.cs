using System.Numerics;
using Engine;

namespace ThornholdGame;

/// <summary>Turns its object to face a tagged object (or a point), or away from it.</summary>
public sealed class TNGLookAt : Component
{
    public Transform? thisTransform;
    public string lookAtTag = "MainCamera";
    public GameObject? lookAtObject;
    public Vector3 lookAtPosition;
    public bool alwaysLookAtTarget;
    public bool lookAwayFromTarget;

    protected override void Awake()
    {
        thisTransform ??= transform;
        if (lookAtObject == null && lookAtTag.Length > 0) lookAtObject = Host.FindWithTag(lookAtTag);
        Face();
    }

    protected override void Update()
    {
        if (alwaysLookAtTarget) Face();
    }

    private void Face()
    {
        var t = thisTransform!;
        var target = lookAtObject != null ? lookAtObject.transform.position : lookAtPosition;
        var forward = target - t.position;
        if (forward.LengthSquared() < 1e-12f) return;
        t.rotation = LookRotation(Vector3.Normalize(forward));
        if (lookAwayFromTarget) t.rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
    }

    /// <summary>The rotation that turns the object's forward (+z) to <paramref name="forward"/> with its up as near the world's as it can be.</summary>
    public static Quaternion LookRotation(Vector3 forward)
    {
        var up = MathF.Abs(Vector3.Dot(forward, Vector3.UnitY)) > 0.999f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        var newUp = Vector3.Cross(forward, right);
        var m = new Matrix4x4(right.X, right.Y, right.Z, 0, newUp.X, newUp.Y, newUp.Z, 0, forward.X, forward.Y, forward.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
