using System.Numerics;

namespace Engine;

/// <summary>A pointer event in canvas units (y up) of the canvas that caught it.</summary>
public sealed class PointerEvent
{
    public Vector2 position;
    /// <summary>Movement since the last event, in canvas units.</summary>
    public Vector2 delta;
    public Vector2 pressPosition;
    public float scrollDelta;
    public Canvas canvas = null!;
    public GameObject? target;
}
