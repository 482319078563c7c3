using System.Numerics;
using Engine;

namespace SpinnardGame;

/// <summary>Holds its object at a fixed offset from its parent, whatever the parent's turn (a shadow under a turning figure).</summary>
public sealed class SPWForcePosition : Component
{
    public Transform? thisTransform;
    public Vector3 relativePosition = new(0, -0.05f, 0);

    protected override void Update()
    {
        thisTransform ??= transform;
        if (thisTransform.parent is { } parent) thisTransform.position = parent.position + relativePosition;
    }
}
