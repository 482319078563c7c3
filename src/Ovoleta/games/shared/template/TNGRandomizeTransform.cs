using System.Numerics;
using Engine;

namespace ThornholdGame;

/// <summary>Gives its object a random turn and size as it starts, so that copies of one decoration differ.</summary>
public sealed class TNGRandomizeTransform : Component
{
    public Vector2 rotationRangeX = new(0, 360), rotationRangeY = new(0, 360), rotationRangeZ = new(0, 360);
    public Vector2 scaleRangeX = new(1, 1.3f), scaleRangeY = new(1, 1.3f), scaleRangeZ = new(1, 1.3f);
    public bool uniformScale = true;

    protected override void Start()
    {
        transform.localRotation = MathUtil.FromEuler(new Vector3(Draw(rotationRangeX), Draw(rotationRangeY), Draw(rotationRangeZ)));
        if (uniformScale) scaleRangeY = scaleRangeZ = scaleRangeX;
        // Each axis is drawn on its own, within the same range when the scale is uniform.
        transform.localScale = new Vector3(Draw(scaleRangeX), Draw(scaleRangeY), Draw(scaleRangeZ));
    }

    private float Draw(Vector2 range) => Random.Range(range.X, range.Y);
}
