using System.Numerics;

namespace Engine;

/// <summary>Draws a sprite at the object's position, rotation and scale.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;
    public bool flipX;
    public bool flipY;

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
