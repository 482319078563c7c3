/*
 * Runs the rocks and enemies that the player destroys, the drifting star layer and the results
 * screen. Asteroid and Enemy join a static Live list and the counters of GameControllerVXN in
 * Start, then leave them when broken or destroyed, before asking the controller to react through
 * InvokeAsteroids or InvokeEnemies. Play runs on x and z, with Y as the height that eases up to 0,
 * and PlaneView turns such positions into picture positions. GameOver works apart from these, from
 * SaveStats and the settings store.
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
    /// <summary>
    /// A rock is listed from its Start, not from its creation. Break and OnDestroy both remove it,
    /// which is harmless because removing an absent entry does nothing.
    /// </summary>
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
    /// <summary>
    /// _counted remembers whether this rock was added to the controller's counter, so that only
    /// such a rock is subtracted again.
    /// </summary>
    private bool _counted, _broken;
    private float _flash;

    /// <summary>
    /// Only the X scale is read, so rocks need a uniform scale: 0.5 at scale 1.25 gives 0.625.
    /// </summary>
    public float Radius => baseRadius * transform.lossyScale.X;

    protected override void Start()
    {
        var gc = GameControllerVXN.instance;
        // A rock without a parent is counted; one under a parent, such as a fragment in a group,
        // counts only when _countFragments is set.
        _counted = gc != null && (gc._countFragments || transform.parent == null);
        if (_counted) gc!._asteroidCounter++;
        Live.Add(this);
        // The static emitter can outlive its scene as a reference, so one that is being destroyed
        // is looked up afresh.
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
        // Bounds are checked only within 0.5 of the plane, so a rock still rising from below isn't
        // wrapped.
        if (transform.position.Y > -0.5f) gc.CheckBounds(gameObject, null);
    }

    protected override void Update()
    {
        // The test is strict: a rock brought to exactly 0 survives until the next damage.
        // Returning here keeps the rest of the frame off a broken rock.
        if (_hitpoints < 0) { Break(); return; }
        var p = transform.position;
        float rate = GameControllerVXN.instance?._asteroidAlignToPlaneSpeed ?? 1;
        // Covers a share of the remaining height each frame: at rate 1 and 0.02 seconds, -5
        // becomes -4.9. Min stops an overshoot on a long frame, and the last 0.01 snaps to 0.
        p.Y = p.Y < -0.01f ? p.Y + (0 - p.Y) * Math.Min(1, Time.deltaTime * rate) : 0;
        transform.position = p;
        if (body != null)
        {
            _flash -= Time.deltaTime;
            // The colour is rewritten each frame, so a lasting change must go into the colour
            // field, not straight to the body.
            body.color = _flash > 0 ? Color.white : colour;
        }
    }

    public void Break()
    {
        // Guards against a second call before the object is gone, which would repeat the points,
        // the drop and the fragments.
        if (_broken) return;
        _broken = true;
        var gc = GameControllerVXN.instance;
        // A rock that splits throws less debris: a multiplier of 1.5 gives 37 particles (37.5 cut
        // to a whole number), or 15 when fragments replace it.
        float n = _debrisMultiplier * 25;
        if (_breakInto != null && gc != null) { gc.SpawnAsteroid(_breakInto, gameObject); n = _debrisMultiplier * 10; }
        EmitDebris(transform.position, colour, (int)n);
        // The counter must drop before InvokeAsteroids below, so that the controller reacts to a
        // count without this rock.
        if (_counted && gc != null) gc._asteroidCounter--;
        _counted = false;
        if (gc != null)
        {
            if (_dropChance * gc._dropMultiplier > gc.random.value) gc.Drop(transform.position);
            gc.AddPoints(_points);
            gc.InvokeAsteroids();
        }
        SoundSpaceShooterController.Effect(SpaceShooterSounds.Break, 1, 0.9f + Random.Range(0f, 0.3f));
        // Leaves the list at once instead of waiting for OnDestroy, so later readers of Live don't
        // meet a broken rock.
        Live.Remove(this);
        Destroy(gameObject);
    }

    public static void EmitDebris(Vector3 at, Color colour, int count)
    {
        if (_debrisPS == null || _debrisPS.gameObject.IsBeingDestroyed) return;
        var ps = _debrisPS!;
        // The one emitter is moved to each break in turn and recoloured, and without an emitter
        // the debris is simply left out.
        ps.transform.position = PlaneView.Picture(at);
        ps.colors = new[] { colour, Color.white };
        ps.Emit(count);
    }
}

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
        // Picks a push at once and a new one every 2 seconds, until DestroyEnemy cancels the
        // timer.
        InvokeRepeating(nameof(RandomDirection), 0, 2);
        _shield?.SetActive(false);
    }

    protected override void OnDestroy() => Live.Remove(this);

    public void RandomDirection()
    {
        var r = GameControllerVXN.instance?.random ?? Random;
        _force = new Vector3(r.Range(-1000, 1000), 0, r.Range(-1000, 1000));
    }

    protected override void FixedUpdate()
    {
        // A destroyed enemy keeps gliding at its reduced speed, with no further pushes, until
        // Remove runs.
        if (_dead) { transform.position += velocity * Time.fixedDeltaTime; return; }
        // The factor scales the push to an acceleration: a force of 1000 on an axis adds 1 unit
        // per second, each second.
        velocity += _force * 0.001f * Time.fixedDeltaTime;
        if (velocity.LengthSquared() > _maxSpeed) velocity = Vector3.Normalize(velocity) * _maxSpeed;
        transform.position += velocity * Time.fixedDeltaTime;
    }

    protected override void LateUpdate()
    {
        // Contact resets the counter to 0, so the shield stays up for just over a second after the
        // latest contact.
        if (_shieldCounter > 1) _shield?.SetActive(false);
        else _shieldCounter += Time.deltaTime;
        var p = transform.position;
        // Bounds are checked only once the enemy has reached the plane, and Y is flattened
        // afterwards so that the check can't leave it off the plane.
        if (p.Y < -0.01f) { p.Y += (0 - p.Y) * Math.Min(1, Time.deltaTime * (GameControllerVXN.instance?._asteroidAlignToPlaneSpeed ?? 1)); transform.position = p; }
        else { GameControllerVXN.instance?.CheckBounds(gameObject, _particleSystem); transform.position = transform.position with { Y = 0 }; }
    }

    /// <summary>A contact: destroyed when it already has under 1 hit point, otherwise the shield and, for a bullet, a pickup.</summary>
    public void Contact(SpaceShooterBullet? bullet)
    {
        // Hit points are only read here, so damage must be taken off before the call: 0.5 left
        // means destruction, while exactly 1 still raises the shield.
        if (_hitpoints < 1) { DestroyEnemy(); return; }
        if (_shield != null) { _shieldCounter = 0; _shield.SetActive(true); }
        var gc = GameControllerVXN.instance;
        if (_dropPickupOnHit && bullet != null && gc != null && _dropChance > gc.random.value) gc.Drop(transform.position);
    }

    public void DestroyEnemy()
    {
        if (_dead) return;
        var gc = GameControllerVXN.instance;
        if (gc != null) gc._enemyCounter--;
        PlaneView.Play(_explosion, transform.position);
        _dead = true;
        _model?.SetActive(false);
        if (_particleSystem != null) _particleSystem.emitting = false;
        _shield?.SetActive(false);
        // Cancels every pending timer of this component, so it must come before the Invoke of
        // Remove below, which it would otherwise cancel too.
        CancelInvoke();
        velocity *= 0.1f;
        Live.Remove(this);
        SoundSpaceShooterController.Effect(SpaceShooterSounds.Explode, 1, 1.2f);
        if (gc != null) { gc.AddPoints(_points); gc.InvokeEnemies(); }
        Invoke(nameof(Remove), 1);
    }

    public void Remove() => Destroy(gameObject);
}

/// <summary>The star layer: it drifts opposite to the ship, a parallax background.</summary>
public sealed class Stars : Component
{
    public float _speed = 1;

    protected override void Update()
    {
        var ship = Player.instance;
        if (ship == null) return;
        var to = -ship.transform.position;
        // Moves a share of the remaining way, 0.01 of it at speed 0.5 and 0.02 seconds, so the
        // layer trails the ship smoothly. Y is kept, and Min prevents an overshoot.
        transform.position = Vector3.Lerp(transform.position, to with { Y = transform.position.Y }, Math.Min(1, Time.deltaTime * _speed));
    }
}

/// <summary>The results scene: the level-complete or game-over panel, the score and the level's high score kept when beaten.</summary>
public sealed class GameOver : Component
{
    public GameObject? _gameOver, _levelComplete;
    public UiText? _scoreText, _highScoreText;
    public string _previousLevel = "";
    /// <summary>The retry button: it takes the level just played.</summary>
    public SpaceShooterButton? _retryButton;

    protected override void Start()
    {
        var stats = SaveStats.Ensure(Host);
        _previousLevel = stats._previousLevel;
        _gameOver?.SetActive(!stats._levelComplete);
        _levelComplete?.SetActive(stats._levelComplete);
        if (_scoreText != null) _scoreText.text = stats._score.ToString("000000000");
        // Storing comes before the text is set, so a new record already shows as the best.
        int best = StoreHighScore(Settings, _previousLevel, stats._score);
        if (_highScoreText != null) _highScoreText.text = "BEST " + best.ToString("000000000");
        // With no previous level recorded, retry leads to the menu rather than to an empty scene
        // name.
        if (_retryButton != null) _retryButton._sceneToLoad = _previousLevel.Length > 0 ? _previousLevel : SpaceShooterScenes.MenuName;
    }

    /// <summary>Keeps the score as the level's high score only when it beats the stored one; answers the best.</summary>
    public static int StoreHighScore(SettingsStore settings, string level, int score)
    {
        // Without a level name there is no key to store under, so the score itself is answered as
        // the best.
        if (level.Length == 0) return score;
        string key = level + "highscore";
        int best = settings.GetInt(key, 0);
        // With 5000 stored, 4000 answers 5000 and writes nothing, while 6000 is written and
        // answered. A missing entry reads as 0, so a score of 0 is never stored.
        if (score <= best) return best;
        settings.SetInt(key, score);
        return score;
    }
}
