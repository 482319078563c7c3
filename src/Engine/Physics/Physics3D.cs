using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// The 3D physics world of one host, reached with <c>Physics3D.For(Host)</c>: its settings, the layer
/// collision matrix and the queries (rays, swept spheres, overlaps). It is made on first use and steps
/// at every fixed step, after FixedUpdate; a time scale of 0 runs no fixed steps and so freezes it.
/// Before each step the wheels push their bodies; after it the world writes the bodies' poses into their
/// transforms and then calls OnCollisionEnter, OnCollisionExit (each first with the other collider, then
/// with its <see cref="Collision"/> record), OnTriggerEnter, OnTriggerStay and OnTriggerExit, on the main
/// thread, in the order the colliders joined the world; routines waiting for the physics step resume
/// after that. Taps reach OnMouseDown and OnMouseUp through the main camera.
/// </summary>
/// <remarks>
/// Objects that leave the world (disabled or destroyed) get no further calls and cause no exit calls
/// in the objects they touched. The world steps on one thread unless <see cref="multiThreaded"/> is set,
/// so that the same inputs give the same motion.
/// </remarks>
public sealed partial class Physics3D
{
    /// <summary>The layer that taps and default rays pass through.</summary>
    public const int IgnoreRaycastLayer = 2;
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);
    public const int AllLayers = ~0;

    private static readonly ConditionalWeakTable<EngineHost, Physics3D> PerHost = new();

    private readonly EngineHost _host;
    private readonly World _world;
    private readonly uint[] _ignoredLayers = new uint[32];
    private Vector3 _gravity = new(0, -9.81f, 0);

    private Physics3D(EngineHost host)
    {
        _host = host;
        // Gravity is applied here rather than by the world, which adds it one step late; so a body
        // falls as far in N steps as the usual step-by-step formula says, from its very first step.
        // The regular solver takes the contacts in an order that hangs on what the world held before and
        // differs from one run of the program to the next: the same moves must give the same motion.
        _world = new World { Gravity = JVector.Zero, SolveMode = SolveMode.Deterministic };
        var filter = new ContactFilter(this, _world.NarrowPhaseFilter);
        _world.NarrowPhaseFilter = filter;
        _world.BroadPhaseFilter = filter;
        host.FixedStepHooks.Add(Step);
        host.PointerHooks.Add(PointerStep);
    }

    /// <summary>The world of <paramref name="host"/>, made on first use.</summary>
    public static Physics3D For(EngineHost host) => PerHost.GetValue(host, h => new Physics3D(h));

    private Log Log => _host.Log;

    /// <summary>Acceleration of every body that uses gravity, in units per second squared.</summary>
    public Vector3 gravity
    {
        get => _gravity;
        set
        {
            if (!PhysicsMath.Finite(value)) { Log.Warning($"Physics: gravity {value.ToString(null, System.Globalization.CultureInfo.InvariantCulture)} refused"); return; }
            _gravity = value;
            // Resting bodies would not notice the change until something touched them.
            foreach (var link in _links)
                if (!link.Removed && link.Owner is { isKinematic: false }) link.Body.SetActivationState(true);
        }
    }

    /// <summary>Whether queries and taps see triggers when they do not say; off, so rays pass through triggers.</summary>
    public bool queriesHitTriggers { get; set; }

    /// <summary>Steps the world on worker threads; faster for crowds of bodies, but not repeatable to the bit.</summary>
    public bool multiThreaded { get; set; }

    /// <summary>Solver passes per step; more make stacks and joints stiffer at a cost.</summary>
    public int solverIterations
    {
        get => _world.SolverIterations.solver;
        set => _world.SolverIterations = (Math.Max(1, value), _world.SolverIterations.relaxation);
    }

    /// <summary>Sub-steps per fixed step; more keep fast, light bodies (wheels) steadier at a cost.</summary>
    public int substepCount
    {
        get => _world.SubstepCount;
        set => _world.SubstepCount = Math.Max(1, value);
    }

    /// <summary>Seconds the last fixed step spent in the physics world, without the event calls.</summary>
    public double LastStepCost { get; private set; }

    /// <summary>Bodies in the world: one per rigidbody and one per static collider.</summary>
    public int bodyCount => _links.Count(l => !l.Removed);

    /// <summary>Stops (or restores) contacts between two layers; rays are not affected.</summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if ((uint)layer1 >= 32 || (uint)layer2 >= 32) { Log.Warning($"Physics: no layer pair {layer1}, {layer2}"); return; }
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
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        (uint)layer1 < 32 && (uint)layer2 < 32 && (_ignoredLayers[layer1] & (1u << layer2)) != 0;

    // Read on worker threads during a step; the matrix only changes between steps.
    internal bool LayersCollide(int a, int b) => (_ignoredLayers[a & 31] & (1u << (b & 31))) == 0;

    private void Step(float dt)
    {
        long t0 = Stopwatch.GetTimestamp();
        Sync();
        ApplyMotion(dt);
        DriveWheels(dt);
        foreach (var link in _links)
            if (!link.Removed) link.StepVelocity = link.Body.Velocity;
        _world.Step(dt, multiThreaded);
        WriteBack();
        NoteControllerTriggers();
        LastStepCost = Stopwatch.GetElapsedTime(t0).TotalSeconds;
        DispatchContacts();
    }
}
