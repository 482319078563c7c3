using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>
/// The 2D physics world of one host, reached with <c>Physics2D.For(Host)</c>: its gravity, its scale, the
/// layer collision matrix and the queries (rays, points, circles). It is made on first use and steps at
/// every fixed step, after FixedUpdate; a time scale of 0 runs no fixed steps and so freezes it. After each
/// step it writes the bodies' poses into their transforms and then calls OnCollisionExit2D, OnTriggerExit2D,
/// the enters and the stays, on the main thread, ordered by the order in which the colliders joined.
/// </summary>
/// <remarks>
/// The world works in metres: one metre is <see cref="unitsPerMetre"/> world units. It moves no body more
/// than two metres in one step, so a scene whose units are small (pixels) sets the scale to keep its bodies'
/// top speed (<see cref="maxSpeed"/>) above what it needs. Bodies of the world x-y plane; z is left as it is.
/// </remarks>
public sealed partial class Physics2D
{
    public const int IgnoreRaycastLayer = 2;
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);
    public const int AllLayers = ~0;
    /// <summary>The most points one contact between two shapes has.</summary>
    public const int MaxContactPoints = 2;
    /// <summary>The farthest a body travels in one step, in metres (the world's own cap).</summary>
    public const float MaxTravelPerStep = nkast.Aether.Physics2D.Settings.MaxTranslation;

    private static readonly ConditionalWeakTable<EngineHost, Physics2D> PerHost = new();

    private readonly EngineHost _host;
    private readonly World _world;
    private readonly uint[] _ignoredLayers = new uint[32];
    private Vector2 _gravity = new(0, -9.81f);
    private float _unitsPerMetre = 1f;

    private Physics2D(EngineHost host)
    {
        _host = host;
        // Gravity is added here, scaled per body, as the world knows only on or off.
        _world = new World(AVector2.Zero);
        // Parts of the step that the world may spread over threads stay on this one, so the same
        // inputs give the same motion.
        _world.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        _world.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        _world.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        _world.ContactManager.ContactFilter = ShouldCollide;
        _world.ContactManager.BeginContact = OnBeginContact;
        _rayCallback = RayReport;
        _pointCallback = PointReport;
        _circleCallback = CircleReport;
        host.FixedStepHooks.Add(Step);
    }

    /// <summary>The world of <paramref name="host"/>, made on first use.</summary>
    public static Physics2D For(EngineHost host) => PerHost.GetValue(host, h => new Physics2D(h));

    private Log Log => _host.Log;

    /// <summary>Acceleration of every dynamic body, times its gravity scale, in world units per second squared.</summary>
    public Vector2 gravity
    {
        get => _gravity;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) { Log.Warning($"Physics2D: gravity {Text(value)} refused"); return; }
            _gravity = value;
            // Resting bodies would not notice the change until something touched them.
            foreach (var link in _links)
                if (!link.Removed && link.Body.BodyType == BodyType.Dynamic) link.Body.Awake = true;
        }
    }

    /// <summary>World units in one metre of the world; set it before the first body joins.</summary>
    public float unitsPerMetre
    {
        get => _unitsPerMetre;
        set
        {
            if (!(value > 0) || !float.IsFinite(value)) { Log.Warning($"Physics2D: units per metre {Text(value)} refused"); return; }
            if (_links.Count > 0) { Log.Warning("Physics2D: units per metre can only change while the world is empty"); return; }
            _unitsPerMetre = value;
        }
    }

    /// <summary>The highest speed, in world units per second, that a body keeps at the fixed step.</summary>
    public float maxSpeed => MaxTravelPerStep * _unitsPerMetre / _host.Time.fixedDeltaTime;

    /// <summary>Whether queries see triggers when they do not say; on by default.</summary>
    public bool queriesHitTriggers { get; set; } = true;

    /// <summary>Whether a ray that starts inside a collider hits it there (distance 0); on by default.</summary>
    public bool queriesStartInColliders { get; set; } = true;

    /// <summary>Seconds the last fixed step spent in the world, without the event calls.</summary>
    public double LastStepCost { get; private set; }

    /// <summary>
    /// Bytes the package itself allocated in its steps so far: its time-of-impact pass makes a small record for
    /// each touching pair of awake bodies at every step. Kept so that what the engine adds can be told apart.
    /// </summary>
    internal long PackageAllocations;

    /// <summary>Bodies in the world: one per 2D rigidbody and one per static collider.</summary>
    public int bodyCount
    {
        get
        {
            int n = 0;
            foreach (var l in _links) if (!l.Removed) n++;
            return n;
        }
    }

    /// <summary>Stops (or restores) contacts between two layers; queries are not affected.</summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if ((uint)layer1 >= 32 || (uint)layer2 >= 32) { Log.Warning($"Physics2D: no layer pair {layer1}, {layer2}"); return; }
        if (ignore)
        {
            _ignoredLayers[layer1] |= 1u << layer2;
            _ignoredLayers[layer2] |= 1u << layer1;
        }
        else
        {
            _ignoredLayers[layer1] &= ~(1u << layer2);
            _ignoredLayers[layer2] &= ~(1u << layer1);
        }
        // Pairs that already touch are looked at again.
        foreach (var c in _colliders)
            if (c.Registered && (c.CachedLayer == layer1 || c.CachedLayer == layer2))
                foreach (var f in c.Fixtures) Refilter(f);
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        (uint)layer1 < 32 && (uint)layer2 < 32 && (_ignoredLayers[layer1] & (1u << layer2)) != 0;

    private bool ShouldCollide(Fixture a, Fixture b) =>
        a.Tag is Collider2D ca && b.Tag is Collider2D cb && (_ignoredLayers[ca.CachedLayer & 31] & (1u << (cb.CachedLayer & 31))) == 0;

    /// <summary>Has the world look again at the fixture's pairs; a change of its mask is what makes it do so.</summary>
    private static void Refilter(Fixture f)
    {
        var with = f.CollidesWith;
        f.CollidesWith = with == Category.None ? Category.All : Category.None;
        f.CollidesWith = with;
    }

    internal float MetresPerUnit => 1f / _unitsPerMetre;

    internal AVector2 ToWorld(Vector2 units) => new(units.X / _unitsPerMetre, units.Y / _unitsPerMetre);

    internal Vector2 FromWorld(AVector2 metres) => new(metres.X * _unitsPerMetre, metres.Y * _unitsPerMetre);

    internal void Step(float dt)
    {
        long t0 = Stopwatch.GetTimestamp();
        Sync();
        BeforeStep(dt);
        _stepNumber++;
        long before = GC.GetAllocatedBytesForCurrentThread();
        _world.Step(dt);
        PackageAllocations += GC.GetAllocatedBytesForCurrentThread() - before;
        AfterStep();
        LastStepCost = Stopwatch.GetElapsedTime(t0).TotalSeconds;
        DispatchContacts();
    }

    private static string Text(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
