using Engine;

namespace CarRace;

/// <summary>
/// The balls and wheels the circuit's models are built of, at one fineness: <paramref name="segments"/>
/// around, the balls in <paramref name="rings"/> bands from pole to pole.
/// </summary>
internal sealed class RoundShapes(int segments, int rings)
{
    private readonly Lazy<Mesh> _ball = new(() => MeshPrimitives.Sphere(1, segments, rings));
    private readonly Lazy<Mesh> _wheel = new(() => MeshPrimitives.Cylinder(1, 1, segments));

    public Mesh Ball => _ball.Value;
    public Mesh Wheel => _wheel.Value;

    /// <summary>
    /// How far inside a round part of radius 1 its faces run at most: a ball's in the middle of a face,
    /// a band's height and a segment's width from its corners, a wheel's in the middle of a chord.
    /// </summary>
    public float Sag => 1 - MathF.Cos(MathF.PI / segments) * MathF.Cos(MathF.PI / (2 * rings));

    /// <summary>
    /// The size on screen, in pixels across a mesh's <paramref name="bounds"/> as the renderer measures it
    /// (<see cref="CameraPass.PixelsAcross"/>), under which a model built of these shapes, whose largest
    /// round part has <paramref name="roundest"/> radius, strays less than half a pixel from the true outline.
    /// </summary>
    public float SeenWithinHalfPixelBelow(Bounds bounds, float roundest) => bounds.extents.Length() / (roundest * Sag);
}
