using Engine;

namespace Ovoleta.Games.Tap;

/// <summary>A camera setting kept for scenes that carry it; nothing reads it, the field camera does the fitting.</summary>
public sealed class resizeCamera : Component
{
    public float formatLandscape = 0.4f;
}
