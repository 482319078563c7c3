using System.Numerics;

namespace Engine;

/// <summary>Draws a sprite at the object's position, rotation and scale.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;
    public bool flipX;
    public bool flipY;

    /// <summary>The sprite's rectangle in the world, wide enough to hold it at any rotation about its pivot.</summary>
    public override Bounds bounds
    {
        get
        {
            var p = transform.position;
            if (sprite == null) return new Bounds(p, Vector3.Zero);
            var s = transform.lossyScale;
            var size = sprite.WorldSize * new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
            // The farthest corner from the pivot bounds every turn of the picture.
            var far = new Vector2(MathF.Max(sprite.pivot.X, 1 - sprite.pivot.X), MathF.Max(sprite.pivot.Y, 1 - sprite.pivot.Y)) * size;
            float r = far.Length();
            return new Bounds(p, new Vector3(2 * r, 2 * r, 0));
        }
    }

    protected internal override void Collect(CameraPass pass)
    {
        if (sprite == null) return;
        var p = transform.position;
        var s = transform.lossyScale;
        var size = sprite.WorldSize;
        pass.Commands.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Texture = sprite.texture,
            Source = sprite.rect,
            Rect = new Rect(p.X, p.Y, size.X * MathF.Abs(s.X), size.Y * MathF.Abs(s.Y)),
            Pivot = sprite.pivot,
            Rotation = transform.eulerAngles.Z,
            Color = color,
            FlipX = flipX ^ (s.X < 0),
            FlipY = flipY ^ (s.Y < 0),
            AlphaBlend = true,
            Order = OrderKey,
        });
    }
}
