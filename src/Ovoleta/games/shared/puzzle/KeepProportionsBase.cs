/*
 * Rescales the object every frame from its starting height and ratio and the parent's current
 * world scale.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Puzzle;

/// <summary>Keeps its object's width-to-height ratio under a parent that is scaled unevenly.</summary>
public abstract class KeepProportionsBase : Component
{
    public float _f;
    public float _initY;
    public float _proportion;
    public Vector3 _vec3;

    protected override void Awake()
    {
        var s = transform.localScale;
        _initY = s.Y;
        _proportion = s.Y == 0 ? 1 : s.X / s.Y;
    }

    protected override void Update()
    {
        var parent = transform.parent;
        if (parent == null) return;
        var ps = parent.lossyScale;
        if (ps.X == 0) return;
        _f = ps.Y / ps.X;
        // The second _f in the width cancels the parent's stretch: under a parent scaled (2, 1),
        // _f is 0.5, and a 1 by 1 child becomes 0.25 by 0.5, so 0.5 by 0.5 in the world.
        _vec3 = new Vector3(_initY * _f * _f * _proportion, _initY * _f, transform.localScale.Z);
        transform.localScale = _vec3;
    }
}
