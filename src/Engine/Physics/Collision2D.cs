using System.Numerics;

namespace Engine;

/// <summary>
/// A contact between two 2D colliders as one of them sees it: <see cref="collider"/> is the other one,
/// <see cref="otherCollider"/> its own. The world keeps one record per side of a contact and refreshes it
/// at every step, so a component that wants to keep the figures copies them.
/// </summary>
public sealed class Collision2D
{
    private readonly ContactPoint2D[] _points = new ContactPoint2D[Physics2D.MaxContactPoints];

    internal Collision2D() { }

    /// <summary>The collider that was hit.</summary>
    public Collider2D collider { get; internal set; } = null!;
    /// <summary>The collider of the object that hears of the contact.</summary>
    public Collider2D otherCollider { get; internal set; } = null!;
    public Rigidbody2D? rigidbody => collider.attachedRigidbody;
    public Rigidbody2D? otherRigidbody => otherCollider.attachedRigidbody;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;

    /// <summary>The other body's velocity less one's own, in units per second, from before the step's push apart on the first contact.</summary>
    public Vector2 relativeVelocity { get; internal set; }

    public int contactCount { get; internal set; }

    /// <summary>The contact point at <paramref name="index"/>, below <see cref="contactCount"/>.</summary>
    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)contactCount) throw new ArgumentOutOfRangeException(nameof(index));
        return _points[index];
    }

    /// <summary>Copies the contact points into <paramref name="into"/> and returns how many it took.</summary>
    public int GetContacts(ContactPoint2D[] into)
    {
        int n = Math.Min(into.Length, contactCount);
        Array.Copy(_points, into, n);
        return n;
    }

    /// <summary>A new array of the contact points; allocates, unlike <see cref="GetContact"/>.</summary>
    public ContactPoint2D[] contacts => _points.AsSpan(0, contactCount).ToArray();

    internal void Clear() => contactCount = 0;

    internal bool Holds(Vector2 point, float within)
    {
        for (int i = 0; i < contactCount; i++)
            if (Vector2.DistanceSquared(_points[i].point, point) <= within * within) return true;
        return false;
    }

    internal void Add(in ContactPoint2D point)
    {
        if (contactCount < _points.Length) _points[contactCount++] = point;
    }
}
