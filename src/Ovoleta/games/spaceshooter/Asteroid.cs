/*
 * Runs a rock from spawn to break-up. Start enters it in the static Live list and, where it
 * counts, in the controller's tally; FixedUpdate then moves it by its velocity while Update lifts
 * it in Y and watches its hit points. Once these are negative, Break spawns fragments, emits
 * debris, settles tally, drop and points with the controller, and destroys the object.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Arcade.SpaceShooter;

/// <summary>
/// A rock: it rises to the play plane, drifts with a clamped speed, wraps round and breaks below 0 hit
/// points into its fragment group, with debris from the one shared emitter, a possible pickup and points.
/// </summary>
public sealed class Asteroid : Component
{
    /// <summary>Speed a unit of the spawn push gives a rock (its body's mass folded in).</summary>
    public const float ForceToSpeed = 0.3f;
    public static readonly List<Asteroid> Live = new();
    public float _hitpoints = 3;
    public int _points = 100;
    public ObjectTemplate? _breakInto;
    public float _debrisMultiplier = 1, _dropChance, _maxAsteroidSize = 1.25f, _minAsteroidSize = 0.75f;
    public static ParticleBurst? _debrisPS;
    public Vector3 velocity;
    public Color colour = Color.Rgb(190, 140, 255);
    public float baseRadius = 0.5f;
    public ShapeRenderer? body;
    private bool _counted, _broken;
    private float _flash;

    public float Radius => baseRadius * transform.lossyScale.X;

    protected override void Start()
    {
        var gc = GameControllerVXN.instance;
        // A rock with a parent is tallied only if the controller counts fragments; the flag is
        // kept so that Break takes off only what was added here.
        _counted = gc != null && (gc._countFragments || transform.parent == null);
        if (_counted) gc!._asteroidCounter++;
        Live.Add(this);
        // The emitter is static and can outlive its scene object, so it is looked up again once
        // that is being destroyed.
        if (_debrisPS == null || _debrisPS.gameObject.IsBeingDestroyed) _debrisPS = Find("Debris PS")?.GetComponent<ParticleBurst>();
        Paint();
    }

    protected override void OnDestroy() => Live.Remove(this);

    public void Paint() { if (body != null) body.color = colour; }

    public void Flash() => _flash = 0.08f;

    protected override void FixedUpdate()
    {
        var gc = GameControllerVXN.instance;
        if (gc == null) return;
        float sq = velocity.LengthSquared();
        if (sq > gc._asteroidMaxVelocity) velocity = Vector3.Normalize(velocity) * gc._asteroidMaxVelocity;
        else if (sq > 0 && sq < gc._asteroidMinVelocity) velocity = Vector3.Normalize(velocity) * gc._asteroidMinVelocity;
        transform.position += velocity * Time.fixedDeltaTime;
        // Bounds are checked only near the play plane, so a rock still rising from below −0.5 is
        // left alone.
        if (transform.position.Y > -0.5f) gc.CheckBounds(gameObject, null);
    }

    protected override void Update()
    {
        if (_hitpoints < 0) { Break(); return; }
        var p = transform.position;
        float rate = GameControllerVXN.instance?._asteroidAlignToPlaneSpeed ?? 1;
        // Closes a share of the remaining depth each frame: from −10 at rate 1, a 0.02 s frame
        // gives −9.8. The cap at 1 stops a long frame from overshooting; from −0.01 up, Y snaps to
        // 0.
        p.Y = p.Y < -0.01f ? p.Y + (0 - p.Y) * Math.Min(1, Time.deltaTime * rate) : 0;
        transform.position = p;
        if (body != null)
        {
            _flash -= Time.deltaTime;
            body.color = _flash > 0 ? Color.white : colour;
        }
    }

    public void Break()
    {
        // A second call must not score, drop or lower the tally again.
        if (_broken) return;
        _broken = true;
        var gc = GameControllerVXN.instance;
        float n = _debrisMultiplier * 25;
        // Debris falls from 25 to 10 times the multiplier when fragments take the rock's place.
        if (_breakInto != null && gc != null) { gc.SpawnAsteroid(_breakInto, gameObject); n = _debrisMultiplier * 10; }
        EmitDebris(transform.position, colour, (int)n);
        if (_counted && gc != null) gc._asteroidCounter--;
        _counted = false;
        if (gc != null)
        {
            // A chance of 0.2 with multiplier 2 drops when the random value is below 0.4.
            if (_dropChance * gc._dropMultiplier > gc.random.value) gc.Drop(transform.position);
            gc.AddPoints(_points);
            gc.InvokeAsteroids();
        }
        SoundSpaceShooterController.Effect(SpaceShooterSounds.Break, 1, 0.9f + Random.Range(0f, 0.3f));
        // Leaves the list at once; the later removal in OnDestroy then finds nothing.
        Live.Remove(this);
        Destroy(gameObject);
    }

    public static void EmitDebris(Vector3 at, Color colour, int count)
    {
        if (_debrisPS == null || _debrisPS.gameObject.IsBeingDestroyed) return;
        var ps = _debrisPS!;
        ps.transform.position = PlaneView.Picture(at);
        ps.colors = new[] { colour, Color.white };
        ps.Emit(count);
    }
}
