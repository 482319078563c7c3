using System.Numerics;

namespace Engine;

/// <summary>Two 2D colliders that touch or overlap, the one that joined the world first as <see cref="A"/>, and what each hears.</summary>
internal sealed class ContactPair2D
{
    public Collider2D A = null!;
    public Collider2D B = null!;
    public bool Trigger;
    /// <summary>The step in which the world last reported them touching.</summary>
    public long Seen;
    /// <summary>Whether the enter calls went out, so that exit calls may follow.</summary>
    public bool Announced;
    /// <summary>B's velocity less A's when they met, before the world pushed them apart.</summary>
    public Vector2? MeetingVelocity;
    /// <summary>The contact as A sees it (B is its collider) and as B sees it.</summary>
    public readonly Collision2D ForA = new();
    public readonly Collision2D ForB = new();

    public static long KeyOf(Collider2D a, Collider2D b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    public void Reset(Collider2D a, Collider2D b, bool trigger)
    {
        (A, B) = a.Id < b.Id ? (a, b) : (b, a);
        Trigger = trigger;
        Seen = -1;
        Announced = false;
        MeetingVelocity = null;
        ForA.collider = B;
        ForA.otherCollider = A;
        ForB.collider = A;
        ForB.otherCollider = B;
        ForA.Clear();
        ForB.Clear();
    }
}
