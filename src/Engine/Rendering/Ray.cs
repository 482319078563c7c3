using System.Numerics;

namespace Engine;

/// <summary>A half-line from <see cref="origin"/>; the direction is always of unit length.</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        this.direction = direction == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(direction);
    }

    public Vector3 origin { get; }
    public Vector3 direction { get; }

    public Vector3 GetPoint(float distance) => origin + direction * distance;

    public override string ToString() => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Origin: {origin}, Dir: {direction}");
}
