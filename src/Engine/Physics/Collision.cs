using System.Numerics;

namespace Engine;

/// <summary>
/// What a contact call tells about the other side: its collider and body, the points where the two touch
/// (none when the contact ends) and how fast they met.
/// </summary>
public sealed class Collision
{
    private static readonly ContactPoint[] None = Array.Empty<ContactPoint>();

    internal Collision(Collider other, ContactPoint[]? contacts, Vector3 relativeVelocity)
    {
        collider = other;
        this.contacts = contacts ?? None;
        this.relativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider collider { get; }

    /// <summary>The other collider's body, or null for a static collider.</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>The other collider's object.</summary>
    public GameObject gameObject => collider.gameObject;

    /// <summary>The transform of the other body, or of the other collider when it has no body.</summary>
    public Transform transform => rigidbody?.transform ?? collider.transform;

    /// <summary>The points noted in the step in which the two met, the deepest first.</summary>
    public ContactPoint[] contacts { get; }

    public int contactCount => contacts.Length;

    public ContactPoint GetContact(int index) => contacts[index];

    /// <summary>The other side's velocity minus this side's, as they were just before they met.</summary>
    public Vector3 relativeVelocity { get; }
}
