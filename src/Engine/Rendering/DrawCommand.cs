using System.Numerics;

namespace Engine;

public enum DrawKind { Sprite, Rect, Circle, Line, Text, Mesh }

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
    /// <summary>
    /// Square filled rectangles: shaded from <see cref="Color"/> along their top edge to this along their
    /// bottom one, as a tall gradient picture stretched over them would be, without a picture to read.
    /// </summary>
    public bool Gradient;
    public Color BottomColor;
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
    /// <summary>Draw order inside a sorting layer of a pass: lower first.</summary>
    public float Order;
    /// <summary>The value of the sorting layer (<see cref="Engine.SortingLayer.value"/>): a pass draws lower layers first.</summary>
    public int SortingLayer;
    /// <summary>A second point (lines) or a radius in x (circles).</summary>
    public Vector2 Extra;
    /// <summary>Text holding colour tags ("&lt;color=#ffff00ff&gt;...&lt;/color&gt;") drawn in their colours.</summary>
    public bool Rich;
    /// <summary>Screen layer: draw only inside <see cref="Clip"/> (pixels from the top-left).</summary>
    public bool HasClip;
    public Rect Clip;
    /// <summary>Meshes: what is drawn, which of its index lists, with which material, placed by <see cref="World"/>.</summary>
    public Mesh? Mesh;
    public int SubMesh;
    public Material? Material;
    public Matrix4x4 World;
}
