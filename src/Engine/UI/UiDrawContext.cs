using System.Numerics;

namespace Engine;

/// <summary>What a graphic draws with: the canvas's scale, its clip, and the screen layer at the canvas's depth.</summary>
public sealed class UiDrawContext
{
    internal UiDrawContext(DrawData draw) => _draw = draw;

    private readonly DrawData _draw;
    public float Scale { get; internal set; } = 1;
    public int Depth { get; internal set; }
    public Rect? Clip { get; internal set; }
    /// <summary>Alpha of the enclosing canvas groups.</summary>
    public float Alpha { get; internal set; } = 1;
    /// <summary>
    /// The turn and scale of the element and its parents, in screen pixels: graphics draw in their
    /// element's unturned rectangle and this matrix carries it to where it shows.
    /// </summary>
    public Matrix3x2 Matrix { get; internal set; } = Matrix3x2.Identity;

    public void Add(DrawCommand c)
    {
        c.Transform = Matrix;
        c.Color = c.Color with { a = c.Color.a * Alpha };
        if (Clip is { } clip) { c.HasClip = true; c.Clip = clip; }
        _draw.Screen.Add((Depth, c));
    }
}
