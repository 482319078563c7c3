using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine;

// Contacts and trigger overlaps: noted by the collision filter while the world steps (on worker threads
// when it steps multi-threaded), compared with the last step's afterwards and handed to the objects on
// the main thread, sorted so that the order does not depend on the threads.
public sealed partial class Physics3D
{
    private enum ContactCall { CollisionEnter, CollisionExit, TriggerEnter, TriggerStay, TriggerExit }

    /// <summary>Two colliders in contact, the one that joined the world first as <see cref="A"/>.</summary>
    private readonly record struct Pair(Collider A, Collider B, bool Trigger);

    private static readonly Comparison<Pair> ByJoinOrder = (x, y) =>
    {
        int c = x.A.Id.CompareTo(y.A.Id);
        if (c == 0) c = x.B.Id.CompareTo(y.B.Id);
        return c != 0 ? c : x.Trigger.CompareTo(y.Trigger);
    };

    private readonly object _noteGate = new();
    private HashSet<Pair> _noted = new();
    private HashSet<Pair> _touching = new();
    private readonly List<Pair> _exits = new();
    private readonly List<Pair> _enters = new();
    private readonly List<Pair> _stays = new();
    // The points of pairs that touch for the first time, noted in this step; kept for their enter calls.
    private readonly List<ContactNote> _contactNotes = new();
    private readonly List<ContactPoint> _pointsOfPair = new();

    /// <summary>A point of a new contact, its normal pointing from the pair's A toward its B.</summary>
    private readonly record struct ContactNote(Pair Pair, Vector3 Point, Vector3 Normal, float Depth);

    private static readonly Comparison<ContactNote> NotesInOrder = (x, y) =>
    {
        int c = ByJoinOrder(x.Pair, y.Pair);
        if (c == 0) c = y.Depth.CompareTo(x.Depth);
        if (c == 0) c = x.Point.X.CompareTo(y.Point.X);
        if (c == 0) c = x.Point.Y.CompareTo(y.Point.Y);
        return c != 0 ? c : x.Point.Z.CompareTo(y.Point.Z);
    };

    /// <summary>Called by the filter during a step; safe from any thread.</summary>
    private void Note(Collider a, Collider b, bool trigger)
    {
        var pair = a.Id < b.Id ? new Pair(a, b, trigger) : new Pair(b, a, trigger);
        lock (_noteGate) _noted.Add(pair);
    }

    /// <summary>
    /// Notes a touching pair and, when it did not touch in the last step, the point for its enter call.
    /// The normal points from <paramref name="a"/> toward <paramref name="b"/>. Safe from any thread:
    /// the last step's pairs are only read while the world steps.
    /// </summary>
    private void Note(Collider a, Collider b, Vector3 point, Vector3 normal, float depth)
    {
        bool inOrder = a.Id < b.Id;
        var pair = inOrder ? new Pair(a, b, false) : new Pair(b, a, false);
        bool fresh = !_touching.Contains(pair);
        lock (_noteGate)
        {
            _noted.Add(pair);
            if (fresh) _contactNotes.Add(new ContactNote(pair, point, inOrder ? normal : -normal, depth));
        }
    }

    private void ForgetPairs(Collider c) => _touching.RemoveWhere(p => p.A == c || p.B == c);

    private void DispatchContacts()
    {
        var now = _noted;
        foreach (var p in _touching)
        {
            if (now.Contains(p)) continue;
            // The world does not test bodies that both rest; their contact lasts until one wakes.
            if (Resting(p)) now.Add(p);
            else _exits.Add(p);
        }
        foreach (var p in now)
        {
            if (!_touching.Contains(p)) _enters.Add(p);
            else if (p.Trigger) _stays.Add(p);
        }
        _noted = _touching;
        _noted.Clear();
        _touching = now;
        if (_exits.Count + _enters.Count + _stays.Count == 0) { _contactNotes.Clear(); return; }

        _exits.Sort(ByJoinOrder);
        _enters.Sort(ByJoinOrder);
        _stays.Sort(ByJoinOrder);
        _contactNotes.Sort(NotesInOrder);
        foreach (var p in _exits) Send(p, p.Trigger ? ContactCall.TriggerExit : ContactCall.CollisionExit);
        foreach (var p in _enters) Send(p, p.Trigger ? ContactCall.TriggerEnter : ContactCall.CollisionEnter);
        foreach (var p in _stays) Send(p, ContactCall.TriggerStay);
        _exits.Clear();
        _enters.Clear();
        _stays.Clear();
        _contactNotes.Clear();
    }

    // Two colliders without bodies (a character controller in a fixed trigger) never rest: only a body sleeps.
    private static bool Resting(Pair p) =>
        p.A.Registered && p.B.Registered && p.A.Link is { } a && p.B.Link is { } b && !a.Body.IsActive && !b.Body.IsActive
        && (a.Owner != null || b.Owner != null);

    private void Send(Pair p, ContactCall call)
    {
        bool collision = call is ContactCall.CollisionEnter or ContactCall.CollisionExit;
        if (collision && call == ContactCall.CollisionEnter) GatherPoints(p);
        Deliver(p.A, p.B, call, collision ? Record(p, fromA: true, call) : null);
        Deliver(p.B, p.A, call, collision ? Record(p, fromA: false, call) : null);
    }

    /// <summary>Takes the pair's points out of this step's notes, in their sorted order.</summary>
    private void GatherPoints(Pair p)
    {
        _pointsOfPair.Clear();
        foreach (var n in _contactNotes)
            if (n.Pair == p) _pointsOfPair.Add(new ContactPoint(n.Point, n.Normal, p.A, p.B, -n.Depth));
    }

    /// <summary>The collision record for one side: the other collider, the points seen from this side and the speed they met at.</summary>
    private Collision Record(Pair p, bool fromA, ContactCall call)
    {
        var (self, other) = fromA ? (p.A, p.B) : (p.B, p.A);
        ContactPoint[]? points = null;
        if (call == ContactCall.CollisionEnter && _pointsOfPair.Count > 0)
        {
            points = new ContactPoint[_pointsOfPair.Count];
            for (int i = 0; i < points.Length; i++)
            {
                var c = _pointsOfPair[i];
                // Noted pointing from A to B; each side hears it pointing toward itself.
                points[i] = new ContactPoint(c.point, fromA ? -c.normal : c.normal, self, other, c.separation);
            }
        }
        return new Collision(other, points, StepVelocity(other) - StepVelocity(self));
    }

    // A controller is moved by its game, not by the world: its speed is that of its last move.
    private static Vector3 StepVelocity(Collider c) =>
        c is CharacterController cc ? cc.velocity : c.Link is { Owner: not null } link ? link.StepVelocity : Vector3.Zero;

    /// <summary>Calls every live component of the collider's object, and of its body's object when that is another.</summary>
    private void Deliver(Collider self, Collider other, ContactCall call, Collision? record)
    {
        if (!self.Registered || !other.Registered) return;
        var own = self.gameObject;
        var bodyObject = self.Body?.gameObject;
        Notify(own, self, other, call, record);
        if (bodyObject != null && bodyObject != own) Notify(bodyObject, self, other, call, record);
    }

    private void Notify(GameObject go, Collider self, Collider other, ContactCall call, Collision? record)
    {
        foreach (var c in go.Components.ToArray())
        {
            // A call may destroy or switch off either side; from then on neither hears of this contact.
            if (!self.Registered || !other.Registered || go.IsDestroyed || !go.activeInHierarchy) return;
            if (c.IsDestroyed || !c.Awoken || !c.enabled) continue;
            switch (call)
            {
                case ContactCall.CollisionEnter:
                    _host.Call(c, "OnCollisionEnter", () => c.OnCollisionEnter(other));
                    if (StillHears(c, go, self, other)) _host.Call(c, "OnCollisionEnter", () => c.OnCollisionEnter(record!));
                    break;
                case ContactCall.CollisionExit:
                    _host.Call(c, "OnCollisionExit", () => c.OnCollisionExit(other));
                    if (StillHears(c, go, self, other)) _host.Call(c, "OnCollisionExit", () => c.OnCollisionExit(record!));
                    break;
                case ContactCall.TriggerEnter: _host.Call(c, "OnTriggerEnter", () => c.OnTriggerEnter(other)); break;
                case ContactCall.TriggerStay: _host.Call(c, "OnTriggerStay", () => c.OnTriggerStay(other)); break;
                default: _host.Call(c, "OnTriggerExit", () => c.OnTriggerExit(other)); break;
            }
        }
    }

    /// <summary>Below this share of a contact normal, a world axis that neither side can move along holds only rounding noise.</summary>
    internal const float NormalNoise = 1e-3f;

    /// <summary>
    /// The contact normal without its noise along world axes neither body can move along (a static or
    /// kinematic body, or a frozen axis). The narrow phase leaves residues of 1e-20 there on bodies held
    /// in a plane; a friction direction built across such a normal has almost no reach on either body,
    /// its effective mass overflows to infinity, and at rest (no slip) infinity times zero is not a
    /// number, which the solver then spreads to every body touching that pile in the same step.
    /// </summary>
    internal static JVector Settled(JVector n, RigidBody? a, RigidBody? b)
    {
        bool changed = false;
        if (n.X != 0 && MathF.Abs(n.X) < NormalNoise && Held(a, MotionAxes.LinearX) && Held(b, MotionAxes.LinearX)) { n.X = 0; changed = true; }
        if (n.Y != 0 && MathF.Abs(n.Y) < NormalNoise && Held(a, MotionAxes.LinearY) && Held(b, MotionAxes.LinearY)) { n.Y = 0; changed = true; }
        if (n.Z != 0 && MathF.Abs(n.Z) < NormalNoise && Held(a, MotionAxes.LinearZ) && Held(b, MotionAxes.LinearZ)) { n.Z = 0; changed = true; }
        if (!changed) return n;
        float length = n.Length();
        return length > 0.5f ? n * (1f / length) : n;
    }

    /// <summary>Whether contacts cannot move the body along a world axis.</summary>
    private static bool Held(RigidBody? body, MotionAxes axis) =>
        body == null || body.MotionType != MotionType.Dynamic || (body.AllowedMotion & axis) == 0;

    /// <summary>Whether a component that has just heard of a contact is still there to hear its record.</summary>
    private static bool StillHears(Component c, GameObject go, Collider self, Collider other) =>
        self.Registered && other.Registered && !go.IsDestroyed && go.activeInHierarchy && !c.IsDestroyed && c.enabled;

    /// <summary>
    /// The world's collision filter: drops pairs of layers that ignore each other, turns trigger overlaps
    /// into notes instead of contacts and notes touching pairs. Runs on worker threads in a multi-threaded
    /// step, so it reads only what does not change during a step.
    /// </summary>
    private sealed class ContactFilter(Physics3D owner, INarrowPhaseFilter? inner) : INarrowPhaseFilter, IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            var a = owner.ColliderOf(proxyA);
            var b = owner.ColliderOf(proxyB);
            return a == null || b == null || owner.LayersCollide(a.CachedLayer, b.CachedLayer);
        }

        public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
        {
            var a = owner.ColliderOf(shapeA);
            var b = owner.ColliderOf(shapeB);
            if (a != null && b != null && (a.CachedTrigger || b.CachedTrigger))
            {
                if (penetration >= 0) owner.Note(a, b, true);
                return false;
            }
            if (inner != null && !inner.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration)) return false;
            normal = Settled(normal, shapeA.RigidBody, shapeB.RigidBody);
            // A predicted contact (negative depth) only slows the bodies; they touch when it is reached.
            if (a != null && b != null && penetration >= 0)
                owner.Note(a, b, (Vector3)(pointA + pointB) * 0.5f, normal, penetration);
            return true;
        }
    }
}
