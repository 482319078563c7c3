using System.Numerics;

namespace Engine;

public enum DrawKind { Sprite, Rect, Circle, Line, Text }

/// <summary>Where text sits in its rectangle.</summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// One thing to draw. In a camera pass the units are world units with y up and <see cref="Rect"/> is
/// placed by <see cref="Pivot"/> at its (x, y); on the screen layer they are pixels from the top-left
/// and <see cref="Transform"/> carries the GUI matrix.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Texture? Texture;
    /// <summary>Source region of <see cref="Texture"/> in pixels from its top-left.</summary>
    public Rect Source;
    public Rect Rect;
    /// <summary>World passes: the fraction of the rectangle that sits on (x, y); (0.5, 0.5) centres it.</summary>
    public Vector2 Pivot;
    /// <summary>World passes: counter-clockwise degrees about the pivot.</summary>
    public float Rotation;
    public Matrix3x2 Transform;
    public Color Color;
    /// <summary>Corner roundness of a rectangle in 0..1, or a line's thickness.</summary>
    public float Roundness;
    /// <summary>Outline thickness; 0 fills the shape.</summary>
    public float Outline;
    public string? Text;
    public int FontSize;
    public TextAnchor Alignment;
    public bool WordWrap;
    public bool AlphaBlend;
    public bool FlipX;
    public bool FlipY;
    /// <summary>Draw order inside a pass: lower first.</summary>
    public float Order;
    /// <summary>A second point (lines) or a radius in x (circles).</summary>
    public Vector2 Extra;
    /// <summary>Text holding colour tags ("&lt;color=#ffff00ff&gt;...&lt;/color&gt;") drawn in their colours.</summary>
    public bool Rich;
    /// <summary>Screen layer: draw only inside <see cref="Clip"/> (pixels from the top-left).</summary>
    public bool HasClip;
    public Rect Clip;
}

/// <summary>One camera's view of the world for a frame.</summary>
public sealed class CameraPass
{
    public Vector2 Position;
    public float OrthographicSize = 5f;
    public bool Orthographic = true;
    public Color Background;
    public bool ClearColor = true;
    /// <summary>Viewport in 0..1 of the screen, from the bottom-left.</summary>
    public Rect Viewport = new(0, 0, 1, 1);
    public float Depth;
    public float Rotation;
    public readonly List<DrawCommand> Commands = new();
}

/// <summary>Everything the backend draws for one frame, world passes first, then the screen layer.</summary>
public sealed class DrawData
{
    public readonly List<CameraPass> Passes = new();
    /// <summary>GUI and overlays in pixels, drawn after the passes, sorted by depth (highest first).</summary>
    public readonly List<(int depth, DrawCommand command)> Screen = new();
    public int Width;
    public int Height;

    internal void Clear()
    {
        Passes.Clear();
        Screen.Clear();
    }

    /// <summary>Every command of the frame, for tests.</summary>
    public IEnumerable<DrawCommand> All => Passes.SelectMany(p => p.Commands).Concat(Screen.Select(s => s.command));

    /// <summary>The texts drawn this frame, for tests.</summary>
    public IEnumerable<string> Texts => All.Where(c => c.Kind == DrawKind.Text && c.Text != null).Select(c => c.Text!);
}
