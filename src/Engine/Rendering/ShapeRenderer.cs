using System.Numerics;

namespace Engine;

public enum ShapeKind { Rectangle, RoundedRectangle, Circle }

/// <summary>A flat coloured shape of the object's scale (world units), for art authored in code.</summary>
public sealed class ShapeRenderer : Renderer
{
    public ShapeKind shape = ShapeKind.Rectangle;
    public Vector2 size = Vector2.One;
    public float roundness = 0.3f;
    public float outline;
    /// <summary>A square filled rectangle shades from <see cref="Renderer.color"/> at its top to this at its bottom.</summary>
    public Color? bottomColor;

    protected internal override void Collect(CameraPass pass)
    {
        var p = transform.position;
        var s = transform.lossyScale;
        var w = size.X * MathF.Abs(s.X);
        var h = size.Y * MathF.Abs(s.Y);
        pass.Commands.Add(new DrawCommand
        {
            Kind = shape == ShapeKind.Circle ? DrawKind.Circle : DrawKind.Rect,
            Rect = new Rect(p.X, p.Y, w, h),
            Extra = new Vector2(MathF.Min(w, h) / 2f, 0),
            Pivot = new Vector2(0.5f, 0.5f),
            Rotation = transform.eulerAngles.Z,
            Color = color,
            Gradient = bottomColor.HasValue,
            BottomColor = bottomColor ?? color,
            Roundness = shape == ShapeKind.RoundedRectangle ? roundness : 0,
            Outline = outline,
            Order = OrderKey,
        });
    }
}
