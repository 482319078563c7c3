using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>A 2D collider made from a list of points in the object's frame, around <see cref="Collider2D.offset"/>.</summary>
public abstract class PointsCollider2D : Collider2D
{
    private Vector2[] _points;

    private protected PointsCollider2D(Vector2[] initial) => _points = initial;

    /// <summary>A copy of the points; set a new array to change them.</summary>
    public Vector2[] points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            if (FiniteCopy(value) is not { } copy) { Refuse(nameof(points), "with a value that is not a number"); return; }
            _points = copy;
            Version++;
        }
    }

    public int pointCount => _points.Length;

    /// <summary>The points as they are, for building shapes.</summary>
    private protected Vector2[] Points => _points;
}
