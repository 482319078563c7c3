using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

// Contacts and trigger overlaps: read from the world's contact list after each step, compared with the last
// step's and handed to the components, exits first, then enters, then stays, each sorted by the order in which
// the colliders joined. The records and lists are kept from step to step, so a steady scene allocates nothing.
public sealed partial class Physics2D
{
    private enum ContactCall { Enter, Stay, Exit }

    private static readonly Comparison<ContactPair2D> ByJoinOrder = (x, y) =>
    {
        int c = x.A.Id.CompareTo(y.A.Id);
        return c != 0 ? c : x.B.Id.CompareTo(y.B.Id);
    };

    private readonly Dictionary<long, ContactPair2D> _pairs = new();
    private readonly Stack<ContactPair2D> _spare = new();
    private readonly List<ContactPair2D> _exits = new();
    private readonly List<ContactPair2D> _enters = new();
    private readonly List<ContactPair2D> _stays = new();
    private readonly List<long> _forgotten = new();
    private readonly List<Component> _callees = new();
    private long _stepNumber;

    private ContactPair2D PairOf(Collider2D a, Collider2D b, bool trigger)
    {
        long key = ContactPair2D.KeyOf(a, b);
        if (_pairs.TryGetValue(key, out var pair)) return pair;
        pair = _spare.Count > 0 ? _spare.Pop() : new ContactPair2D();
        pair.Reset(a, b, trigger);
        _pairs.Add(key, pair);
        return pair;
    }

    /// <summary>Called by the world while it steps, before it pushes the two apart: the speed they met at.</summary>
    private bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is Collider2D a && contact.FixtureB.Tag is Collider2D b && a.Registered && b.Registered)
        {
            var pair = PairOf(a, b, contact.FixtureA.IsSensor || contact.FixtureB.IsSensor);
            pair.MeetingVelocity ??= VelocityOf(pair.B) - VelocityOf(pair.A);
        }
        return true;
    }

    private Vector2 VelocityOf(Collider2D c) => c.Link is { } l ? FromWorld(l.Body.LinearVelocity) : Vector2.Zero;

    private void ForgetPairs(Collider2D c)
    {
        foreach (var (key, pair) in _pairs)
            if (pair.A == c || pair.B == c) _forgotten.Add(key);
        foreach (var key in _forgotten)
        {
            _spare.Push(_pairs[key]);
            _pairs.Remove(key);
        }
        _forgotten.Clear();
    }

    private void CollectContacts()
    {
        // The list is a ring around a head of its own; walked by hand, as its enumerator is boxed.
        var head = _world.ContactList;
        for (var contact = head.Next; contact != null && contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled) continue;
            var fa = contact.FixtureA;
            var fb = contact.FixtureB;
            if (fa.Tag is not Collider2D a || fb.Tag is not Collider2D b || !a.Registered || !b.Registered) continue;
            var pair = PairOf(a, b, fa.IsSensor || fb.IsSensor);
            if (pair.Seen != _stepNumber)
            {
                pair.Seen = _stepNumber;
                pair.ForA.Clear();
                pair.ForB.Clear();
            }
            if (pair.Trigger) continue;
            contact.GetWorldManifold(out var normal, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
            // The world's normal points from its first fixture to its second; each side hears one pointing at itself.
            var n = new Vector2(normal.X, normal.Y);
            if (a != pair.A) n = -n;
            var relative = VelocityOf(pair.B) - VelocityOf(pair.A);
            for (int i = 0; i < contact.Manifold.PointCount; i++)
            {
                var p = FromWorld(points[i]);
                // Pieces of one collider meeting at a seam report the same point twice.
                if (pair.ForA.Holds(p, nkast.Aether.Physics2D.Settings.LinearSlop * _unitsPerMetre)) continue;
                pair.ForA.Add(new ContactPoint2D(p, -n, pair.B, pair.A, relative));
                pair.ForB.Add(new ContactPoint2D(p, n, pair.A, pair.B, -relative));
            }
        }
    }

    private void DispatchContacts()
    {
        CollectContacts();
        foreach (var (key, pair) in _pairs)
        {
            if (pair.Seen != _stepNumber)
            {
                if (pair.Announced) _exits.Add(pair);
                _forgotten.Add(key);
                continue;
            }
            var relative = pair.Announced ? VelocityOf(pair.B) - VelocityOf(pair.A) : pair.MeetingVelocity ?? VelocityOf(pair.B) - VelocityOf(pair.A);
            pair.ForA.relativeVelocity = relative;
            pair.ForB.relativeVelocity = -relative;
            if (!pair.Announced) { pair.Announced = true; _enters.Add(pair); }
            else if (Awake(pair.A) || Awake(pair.B)) _stays.Add(pair);
        }
        // Gone pairs leave the table now; their records go back to the spares after their exit calls.
        foreach (var key in _forgotten) _pairs.Remove(key);
        // Emptied before the calls, which may end more pairs through the same list.
        _forgotten.Clear();
        if (_exits.Count + _enters.Count + _stays.Count > 0)
        {
            _exits.Sort(ByJoinOrder);
            _enters.Sort(ByJoinOrder);
            _stays.Sort(ByJoinOrder);
            foreach (var p in _exits) { p.ForA.Clear(); p.ForB.Clear(); Send(p, ContactCall.Exit); }
            foreach (var p in _enters) Send(p, ContactCall.Enter);
            foreach (var p in _stays) Send(p, ContactCall.Stay);
        }
        foreach (var p in _exits) _spare.Push(p);
        _exits.Clear();
        _enters.Clear();
        _stays.Clear();
    }

    private static bool Awake(Collider2D c) => c.Link is { } l && l.Body.Awake && l.Body.BodyType != BodyType.Static;

    private void Send(ContactPair2D p, ContactCall call)
    {
        Deliver(p.A, p.B, p.ForA, p.Trigger, call);
        Deliver(p.B, p.A, p.ForB, p.Trigger, call);
    }

    /// <summary>Calls every live component of the collider's object, and of its body's object when that is another.</summary>
    private void Deliver(Collider2D self, Collider2D other, Collision2D record, bool trigger, ContactCall call)
    {
        if (!self.Registered || !other.Registered) return;
        var own = self.gameObject;
        var bodyObject = self.Body?.gameObject;
        Notify(own, self, other, record, trigger, call);
        if (bodyObject != null && bodyObject != own) Notify(bodyObject, self, other, record, trigger, call);
    }

    private void Notify(GameObject go, Collider2D self, Collider2D other, Collision2D record, bool trigger, ContactCall call)
    {
        // A call may add components; those hear of the next contact, not this one.
        _callees.Clear();
        var list = go.Components;
        for (int i = 0; i < list.Count; i++) _callees.Add(list[i]);
        foreach (var c in _callees)
        {
            // A call may destroy or switch off either side; from then on neither hears of this contact.
            // An exit still reaches both: the contact has already ended.
            if (call != ContactCall.Exit && (!self.Registered || !other.Registered)) break;
            if (go.IsDestroyed || !go.activeInHierarchy) break;
            if (c.IsDestroyed || !c.Awoken || !c.enabled) continue;
            try
            {
                switch (call, trigger)
                {
                    case (ContactCall.Enter, false): c.OnCollisionEnter2D(record); break;
                    case (ContactCall.Stay, false): c.OnCollisionStay2D(record); break;
                    case (ContactCall.Exit, false): c.OnCollisionExit2D(record); break;
                    case (ContactCall.Enter, true): c.OnTriggerEnter2D(other); break;
                    case (ContactCall.Stay, true): c.OnTriggerStay2D(other); break;
                    default: c.OnTriggerExit2D(other); break;
                }
            }
            catch (Exception e)
            {
                Log.Error($"{c.GetType().Name}.{Name(call, trigger)} on '{c.name}' failed: {e}");
            }
        }
        _callees.Clear();
    }

    private static string Name(ContactCall call, bool trigger) => (call, trigger) switch
    {
        (ContactCall.Enter, false) => "OnCollisionEnter2D",
        (ContactCall.Stay, false) => "OnCollisionStay2D",
        (ContactCall.Exit, false) => "OnCollisionExit2D",
        (ContactCall.Enter, true) => "OnTriggerEnter2D",
        (ContactCall.Stay, true) => "OnTriggerStay2D",
        _ => "OnTriggerExit2D",
    };
}
