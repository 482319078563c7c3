using System.Numerics;
using Engine;

namespace Ovoleta.Games.Arcade.SpaceShooter;

/// <summary>
/// The ship: it turns towards the pointer, a tap sets its course, a press held past 0.1 s fires. It has
/// spare ships, a shield after each respawn and weapon levels that pickups raise.
/// </summary>
public sealed class Player : Component
{
    public int _lives = 3, _maxLives = 3;
    public bool _inControl = true;
    public int _currentBullet;
    public List<WeaponLevel> _bullets = new();
    public ObjectTemplate? _bulletTemplate;
    public GameObject? _model, _shield, _marker;
    /// <summary>The engine flame, and the burst where the ship is destroyed.</summary>
    public ParticleBurst? rocket, _explosion;
    public float _speed = 0.5f, _rotateSpeed = 3, _radius = 0.45f, _holdTime = 0.1f, _protectTime = 2, _startShieldTime = 5;
    public AudioClip? _shootSound, _explodeSound;
    public bool _shooting;
    /// <summary>Seconds of protection left, and of the shield shown (at the start it shows while the ship can be hit).</summary>
    public float _pressTime = -1, _protected, _shieldLeft;
    public Vector3 _course;
    public static Player? instance;
    /// <summary>The pointer's point on the play plane, set by the input each frame (tests set it directly).</summary>
    public Vector3 aim;
    public bool readPointer = true;

    protected override void Awake() => instance = this;
    protected override void OnDestroy() { if (instance == this) instance = null; }

    protected override void Start()
    {
        instance = this;
        _course = transform.position;
        if (_bullets.Count == 0) _bullets.Add(new WeaponLevel(0.25f, 12, 1, 0.8f, 1, 0));
        if (_shield != null) _shield.SetActive(true);
        _protected = 0;
        _shieldLeft = _startShieldTime;
    }

    public WeaponLevel Weapon => _bullets[Math.Clamp(_currentBullet, 0, _bullets.Count - 1)];

    protected override void Update()
    {
        if (readPointer)
        {
            var cam = Camera.Main(Host);
            if (cam != null) aim = GameControllerVXN.PlanePoint(cam, Input.mousePosition);
            if (Input.GetMouseButtonDown(0) && Time.timeScale > 0 && !EventSystem.PointerOverUi(Host)) Press();
            if (Input.GetMouseButtonUp(0)) Release();
        }
        if (_pressTime >= 0 && !_shooting && Time.time - _pressTime >= _holdTime && _inControl) StartFiring();
        if (_protected > 0) _protected -= Time.deltaTime;
        if (_shieldLeft > 0)
        {
            _shieldLeft -= Time.deltaTime;
            if (_shieldLeft <= 0 && _shield != null) _shield.SetActive(false);
        }
        Steer(Time.deltaTime);
    }

    /// <summary>
    /// The ship swings round to the pointer rather than snapping, and flies at a speed that shrinks with the
    /// way left to its course marker. The marker goes once the ship is nearly there, and turns while it waits.
    /// </summary>
    private void Steer(float dt)
    {
        if (_inControl)
        {
            var to = aim - transform.position;
            if (to.LengthSquared() > 1e-6f)
            {
                var look = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(to.X, to.Z));
                transform.rotation = Quaternion.Slerp(transform.rotation, look, Math.Clamp(dt * _rotateSpeed, 0, 1));
            }
            var step = _course - transform.position;
            transform.position += step * Math.Clamp(_speed * dt, 0, 1);
        }
        if (_marker == null) return;
        _marker.transform.position = _course;
        float d = Vector3.Distance(transform.position, _course);
        if (d < MarkerNear) { if (_marker.activeSelf) _marker.SetActive(false); }
        else if (_inControl)
        {
            if (!_marker.activeSelf) _marker.SetActive(true);
            _marker.transform.Rotate(new Vector3(0, 100 * dt, 0));
        }
    }

    /// <summary>How near the ship comes to its course marker before the marker goes.</summary>
    public const float MarkerNear = 0.5f;

    /// <summary>Where the ship points on the plane (angle from +z toward +x): its shots leave that way.</summary>
    public float Heading
    {
        get
        {
            var f = Vector3.Transform(Vector3.UnitZ, transform.rotation);
            return MathF.Atan2(f.X, f.Z);
        }
    }

    public void Press() => _pressTime = Time.time;

    public void Release()
    {
        // Only at full speed: a tap in the brief slow step after a pause sets no course.
        if (!_shooting && _pressTime >= 0 && _inControl && Time.timeScale == 1) _course = aim;
        _pressTime = -1;
        _shooting = false;
        CancelInvoke(nameof(Fire));
    }

    private void StartFiring()
    {
        _shooting = true;
        CancelInvoke(nameof(Fire));
        InvokeRepeating(nameof(Fire), 0, Weapon.FireRate);
    }

    public void Fire()
    {
        if (!_inControl || _bulletTemplate == null) return;
        var w = Weapon;
        float heading = Heading;
        for (int i = 0; i < w.Shots; i++)
        {
            float a = heading + (w.Shots == 1 ? 0 : (i - (w.Shots - 1) / 2f) * w.Spread);
            var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            var b = Instantiate(_bulletTemplate);
            b.transform.position = transform.position + dir * 0.5f;
            b.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a);
            var bullet = b.GetComponent<SpaceShooterBullet>()!;
            bullet.velocity = dir * w.Speed;
            bullet._power = w.Power;
            bullet._bulletLifetime = w.Lifetime;
        }
        SoundSpaceShooterController.Effect(_shootSound, 0.6f, 1);
    }

    /// <summary>A weapon level up; at the highest level nothing. A ship that is firing fires at the new rate.</summary>
    public void UpgradeWeapon()
    {
        if (_currentBullet >= _bullets.Count - 1) return;
        _currentBullet++;
        if (_shooting) StartFiring();
    }

    public void ResetWeapon() => _currentBullet = 0;

    protected override void FixedUpdate()
    {
        if (!_inControl) return;
        var p = transform.position;
        foreach (var a in Asteroid.Live)
            if (a.transform.position.Y > -0.5f && Vector3.Distance(a.transform.position, p) < _radius + a.Radius) { Hit(a); return; }
        // Running into a saucer does the ship no harm: the saucer flashes its shield, or goes when it is spent.
        // From the end: a spent saucer leaves the list when it is touched.
        for (int i = Enemy.Live.Count - 1; i >= 0; i--)
        {
            var e = Enemy.Live[i];
            bool touching = !e._dead && Vector3.Distance(e.transform.position, p) < _radius + e.Radius;
            if (!touching) _touching.Remove(e);
            else if (_touching.Add(e)) e.Contact(null);
        }
    }

    private readonly HashSet<Enemy> _touching = new();

    private void Hit(Asteroid? asteroid)
    {
        if (_protected > 0) return;
        if (asteroid != null) asteroid._hitpoints = -1;
        Explode();
    }

    /// <summary>The ship is lost: one spare less, the multiplier back to 1, a respawn after 1 s or the game over.</summary>
    public void Explode()
    {
        _inControl = false;
        _shooting = false;
        CancelInvoke(nameof(Fire));
        _pressTime = -1;
        if (_model != null) _model.SetActive(false);
        if (rocket != null) rocket.emitting = false;
        if (_explodeSound != null)
        {
            // The loss drowns everything else out.
            SoundSpaceShooterController.instance?.StopAll();
            SoundSpaceShooterController.Effect(_explodeSound, 2, 1);
        }
        PlaneView.Play(_explosion, transform.position);
        var gc = GameControllerVXN.instance;
        gc?.SetScoreMultiplier(1);
        _lives--;
        gc?.CheckPlayer();
        if (_lives < 0) gc?.GameOver(false);
        else Invoke(nameof(Respawn), 1);
    }

    public void Respawn()
    {
        transform.position = Vector3.Zero;
        _course = Vector3.Zero;
        ResetWeapon();
        _inControl = true;
        if (_model != null) _model.SetActive(true);
        if (rocket != null) rocket.emitting = true;
        _protected = _shieldLeft = _protectTime;
        if (_shield != null) _shield.SetActive(true);
    }
}
