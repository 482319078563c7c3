/*
 * Runs one saucer from Start, which counts it in the controller and lists it in Live, to its
 * removal. FixedUpdate moves it under a push that RandomDirection renews, while LateUpdate times
 * the shield and lifts the saucer to the plane. Bullets and the ship find it through Live and call
 * Contact, which leads to DestroyEnemy once its hit points are spent.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Arcade.SpaceShooter;

/// <summary>An enemy saucer the level places: random pushes, a shield shown after each contact, one destruction.</summary>
public sealed class Enemy : Component
{
    public static readonly List<Enemy> Live = new();
    public float _hitpoints = 3, _maxSpeed = 2;
    public GameObject? _shield, _model;
    public ParticleBurst? _particleSystem, _explosion;
    public int _points = 1000;
    public bool _dropPickupOnHit = true;
    public float _dropChance = 1, _shieldCounter;
    public Vector3 _force, velocity;
    public bool _dead;
    public float baseRadius = 0.6f;
    public float Radius => baseRadius * transform.lossyScale.X;

    protected override void Start()
    {
        var gc = GameControllerVXN.instance;
        if (gc != null) gc._enemyCounter++;
        Live.Add(this);
        InvokeRepeating(nameof(RandomDirection), 0, 2);
        _shield?.SetActive(false);
    }

    protected override void OnDestroy() => Live.Remove(this);

    public void RandomDirection()
    {
        var r = GameControllerVXN.instance?.random ?? Random;
        // Scaled by 0.001 in FixedUpdate, a push adds at most about 1 unit per second of speed
        // each second on each axis, until the next push 2 seconds later.
        _force = new Vector3(r.Range(-1000, 1000), 0, r.Range(-1000, 1000));
    }

    protected override void FixedUpdate()
    {
        // A destroyed saucer is no longer pushed; its remains drift on at the tenth of its speed
        // that DestroyEnemy leaves, until Remove.
        if (_dead) { transform.position += velocity * Time.fixedDeltaTime; return; }
        velocity += _force * 0.001f * Time.fixedDeltaTime;
        if (velocity.LengthSquared() > _maxSpeed) velocity = Vector3.Normalize(velocity) * _maxSpeed;
        transform.position += velocity * Time.fixedDeltaTime;
    }

    protected override void LateUpdate()
    {
        if (_shieldCounter > 1) _shield?.SetActive(false);
        else _shieldCounter += Time.deltaTime;
        var p = transform.position;
        // Below the plane it closes a share of the gap each frame: from -2 with a share of 0.1 it
        // goes to -1.8. The cap of 1 keeps a long frame from overshooting. The bounds check waits
        // until it has arrived.
        if (p.Y < -0.01f) { p.Y += (0 - p.Y) * Math.Min(1, Time.deltaTime * (GameControllerVXN.instance?._asteroidAlignToPlaneSpeed ?? 1)); transform.position = p; }
        else { GameControllerVXN.instance?.CheckBounds(gameObject, _particleSystem); transform.position = transform.position with { Y = 0 }; }
    }

    /// <summary>A contact: destroyed when it already has under 1 hit point, otherwise the shield and, for a bullet, a pickup.</summary>
    public void Contact(SpaceShooterBullet? bullet)
    {
        // The bullet takes its power off after this call, so with 3 hit points and power 1 three
        // hits leave 2, 1 and 0, and the fourth destroys.
        if (_hitpoints < 1) { DestroyEnemy(); return; }
        if (_shield != null) { _shieldCounter = 0; _shield.SetActive(true); }
        var gc = GameControllerVXN.instance;
        if (_dropPickupOnHit && bullet != null && gc != null && _dropChance > gc.random.value) gc.Drop(transform.position);
    }

    public void DestroyEnemy()
    {
        // Keeps the counter, the points and the explosion to one time per saucer.
        if (_dead) return;
        var gc = GameControllerVXN.instance;
        if (gc != null) gc._enemyCounter--;
        PlaneView.Play(_explosion, transform.position);
        _dead = true;
        _model?.SetActive(false);
        if (_particleSystem != null) _particleSystem.emitting = false;
        _shield?.SetActive(false);
        // Must come before the Invoke at the end, or it would cancel Remove along with the random
        // pushes.
        CancelInvoke();
        velocity *= 0.1f;
        // This can run while a caller walks Live, so such a caller has to stop afterwards or walk
        // from the end.
        Live.Remove(this);
        SoundSpaceShooterController.Effect(SpaceShooterSounds.Explode, 1, 1.2f);
        if (gc != null) { gc.AddPoints(_points); gc.InvokeEnemies(); }
        Invoke(nameof(Remove), 1);
    }

    public void Remove() => Destroy(gameObject);
}
