using Engine;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>Keeps its object's x at a fixed distance from the target's x (the camera behind the runner); y and z stay.</summary>
public sealed class CameraFollow : Component
{
    public GameObject? targetObject;
    public float distanceToTarget;

    protected override void Start()
    {
        if (targetObject != null) distanceToTarget = transform.position.X - targetObject.transform.position.X;
    }

    protected override void Update()
    {
        if (targetObject == null) return;
        var p = transform.position;
        transform.position = p with { X = targetObject.transform.position.X + distanceToTarget };
    }
}
