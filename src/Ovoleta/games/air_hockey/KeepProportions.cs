/*
 * Counters the parent's stretch every frame, so that the object keeps the width to height ratio of
 * its own starting scale.
 */
using System.Numerics;
using Engine;

namespace BrenvikAirHockey_InApp;

/// <summary>Keeps an object's width to height however its parent is stretched.</summary>
public sealed class KeepProportions : Component
{
    public float _f, _initY, _proportion;
    public Vector3 _vec3;

    protected override void Awake()
    {
        var s = transform.localScale;
        _initY = s.Y;
        _proportion = s.Y == 0 ? 1 : s.X / s.Y;
    }

    protected override void Update()
    {
        if (transform.parent is not { } parent) return;
        var ps = parent.lossyScale;
        if (ps.X == 0) return;
        _f = ps.Y / ps.X;
        // With a parent 2 wide and 1 high the factor is 0.5, so both world sides come to 0.5 times
        // the start height, the width also times the ratio.
        _vec3 = new Vector3(_initY * _f * _f * _proportion, _initY * _f, transform.localScale.Z);
        transform.localScale = _vec3;
    }
}
