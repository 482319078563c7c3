using System.Numerics;

namespace Engine;

/// <summary>A region of a texture drawn in the world, its pivot given in 0..1 of the region.</summary>
public sealed class Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f)
{
    public Texture texture { get; } = texture;
    public Rect rect { get; } = rect;
    public Vector2 pivot { get; } = pivot;
    public float pixelsPerUnit { get; } = pixelsPerUnit;
    public string name { get; set; } = texture.name;

    /// <summary>Size of the sprite in world units at scale 1.</summary>
    public Vector2 WorldSize => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);

    public static Sprite Whole(Texture t, float pixelsPerUnit = 100f) => new(t, new Rect(0, 0, t.width, t.height), new Vector2(0.5f, 0.5f), pixelsPerUnit);
}
