using System.Numerics;

namespace Engine;

/// <summary>One finger as the platform saw it in a frame: where (pixels from the top-left) and its edges.</summary>
public struct RawTouch
{
    public int FingerId;
    public Vector2 Position;
    public bool Down;
    public bool Pressed;
    public bool Released;
    public bool Canceled;
}
