/*
 * Drives the hero from button messages and collisions. Button1 leads to Jump, which also makes the
 * dive, and Button2 to Slash; Touch looks at the bird's kind and at _jumping, _diving and
 * _canSwing to choose between Kill, a bounce and Death. Kill calls the bird's Damage, which
 * scores, and Death counts hits in tryagain until it moves the game to GameOver. Update holds the
 * x position, times out a stun and restores the lives when a run starts. Buttons and touches have
 * an effect just in the Game mode.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Bq;

/// <summary>
/// The hero: runs in place at a fixed x, jumps (and dives once from a jump), slashes, and meets the birds. Three
/// hits stun it; the fourth ends the run.
/// </summary>
public sealed class BQ_Player : Component
{
    public Rigidbody2D? _rb;
    public Animator? _anim;
    public bool _jumping, _diving, _stunned;
    public float _stunTimer;
    public BQ_Camera? _cam;
    public float _saveXpos;
    public bool _alive = true;
    /// <summary>
    /// False from a slash until the next landing, jump, dive or slash hit, so it also tells Touch
    /// that a slash is under way.
    /// </summary>
    public bool _canSwing;
    public Transform? _sprite;
    public ParticleBurst? _crashFX, _landFX, _swingFX, _jumpFX, _hitFX, _helmFX, _deathFX, _featherFX;
    public AudioClip? _jumpSound, _bounceSound, _deathSound, _bounceHardSound, _diveSound, _crashSound, _landSound, _helmSound, _swingSound;
    public GameObject? live1, live2, live3;
    /// <summary>
    /// Set outside a run, so the first Update inside one shows the three lives again.
    /// </summary>
    public bool notingamemode = true;
    public static BQ_Player? instance;
    public int tryagain;

    private static BQ_GameController? Game => BQ_GameController.instance;
    private bool InGame => Game?._mode == "Game";

    protected override void Awake()
    {
        if (BQ_GameController.Other(instance, this)) { Destroy(gameObject); return; }
        instance = this;
        // Found on waking too, so that the start screen's character choice reaches the animator before the first frame.
        _sprite = transform.Find("Sprite");
        _anim = _sprite?.gameObject.GetComponent<Animator>();
    }

    protected override void OnApplicationQuit() => instance = null;

    protected override void Start()
    {
        _sprite = transform.Find("Sprite");
        _anim = _sprite?.gameObject.GetComponent<Animator>();
        _rb = GetComponent<Rigidbody2D>();
        _cam = BQ_Camera.instance;
        _saveXpos = transform.position.X;
        float speed = Game?._gameSpeed ?? 1.5f;
        if (_rb != null)
        {
            // At the default speed of 1.5 gravity grows by half and the mass is halved; the speed
            // has to stay below 2 to keep the mass above zero.
            _rb.gravityScale *= speed;
            _rb.mass *= 2 - speed;
        }
    }

    protected override void Update()
    {
        var p = transform.position;
        transform.position = new Vector3(_saveXpos, p.Y, p.Z);
        if (!InGame || !_alive) { notingamemode = true; return; }
        if (_stunTimer > 0) _stunTimer -= Time.deltaTime;
        if (_stunTimer <= 0 && _stunned) { _stunned = false; _anim?.Play("Run"); }
        if (notingamemode)
        {
            live1?.SetActive(true); live2?.SetActive(true); live3?.SetActive(true);
            notingamemode = false;
        }
    }

    private void Sound(AudioClip? clip, float volume, float low, float high) =>
        SoundController.instance?.Play(clip, volume, Random.Range(low, high));

    private static void At(ParticleBurst? fx, Vector3 position, int emit = 0)
    {
        if (fx == null) return;
        fx.transform.position = position;
        if (emit > 0) fx.Emit(emit);
        else fx.Emit(fx.burstCount);
    }

    public void Button1()
    {
        if (!InGame) return;
        // Jump refuses a stunned hero, so clearing the flag lets a press end the stun early.
        _stunned = false;
        Jump(10, false, true);
    }

    public void Button2()
    {
        if (!InGame || !_canSwing) return;
        _stunned = false;
        Slash();
    }

    public void Jump(float amount, bool bounce, bool dive)
    {
        if (_stunned || !_alive || _rb == null) return;
        // A press during a jump is a dive, allowed when not already diving and only above y =
        // -0.25; with 10 it gives a downward speed of 7.5. Touch clears _jumping before its
        // bounces off Regular and Helmet birds, so those calls take the jump path.
        if (_jumping && dive)
        {
            if (_diving || transform.position.Y <= -0.25f) return;
            _anim?.Play("Dive");
            _rb.velocity = new Vector2(0, -0.75f * amount);
            _canSwing = _diving = true;
            Sound(_diveSound, 0.75f, 1.25f, 1.5f);
            return;
        }
        if (!bounce)
        {
            Sound(_jumpSound, 0.5f, 1, 1.25f);
            At(_jumpFX, transform.position);
        }
        // While a slash is under way its animation goes on; SlashToJumpAnim changes it later.
        if (_canSwing) _anim?.Play("Jump");
        _rb.velocity = new Vector2(0, amount);
        _jumping = _canSwing = true;
    }

    public void Slash()
    {
        // A slash replaces the vertical speed with 5, so it lifts the hero from the ground and
        // also breaks a fall.
        if (_rb != null) _rb.velocity = new Vector2(0, 5);
        _canSwing = false;
        _anim?.Play("Slash");
        At(_swingFX, transform.position + new Vector3(0.5f, 0, 0));
        Sound(_swingSound, 0.75f, 0.75f, 1);
        Invoke(nameof(SlashToJumpAnim), 0.165f);
    }

    public void SlashToJumpAnim() => _anim?.Play("Jump");

    public void EndDive() => _diving = false;

    public void Alive()
    {
        _alive = true;
        // Death turns the renderer off, so it comes back on here.
        if (_sprite?.gameObject.GetComponent<SpriteRenderer>() is { } r) r.enabled = true;
        _anim?.Play("Idle");
        _jumping = _diving = false;
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => Touch(collision.gameObject);

    /// <summary>What touching an object does: the ground lands the hero, an enemy is knocked out or hits it by its kind.</summary>
    public void Touch(GameObject other)
    {
        // A stunned hero ignores contacts, birds and ground alike, so hits do not pile up while
        // the stun lasts.
        if (!InGame || _stunned || !_alive) return;
        if (other.CompareTag("Ground"))
        {
            _anim?.Play("Run");
            Sound(_landSound, 0.1f, 0.5f, 0.75f);
            At(_landFX, transform.position);
            _canSwing = true;
            _jumping = _diving = false;
            return;
        }
        if (!other.CompareTag("Enemy") || other.GetComponent<BQ_Enemy>() is not { } e) return;
        switch (e._type)
        {
            case "Regular":
                // After a jump a touch knocks the bird out; otherwise it takes a slash, and a
                // plain run into the bird is a hit.
                if (_jumping)
                {
                    _jumping = false;
                    Kill(_diving ? "Dive" : "Jump", e);
                    // Jump leaves _diving set, so a second bird touched within 0.01 s still counts
                    // as dived on.
                    Invoke(nameof(EndDive), 0.01f);
                }
                else if (_canSwing) Death();
                else { Kill("Slash", e); Jump(5, true, false); _canSwing = true; }
                break;
            case "Flapping":
                // Unlike with the Regular bird, a plain jump into this one is a hit; it takes a
                // slash or a dive.
                if (!_canSwing || _diving)
                {
                    Kill(_canSwing ? "Dive" : "Slash", e);
                    Jump(5, true, false);
                    _canSwing = true;
                }
                else Death();
                break;
            case "Helmet":
                if (!_jumping) { Death(); break; }
                _jumping = false;
                if (_diving)
                {
                    At(_helmFX, e.transform.position, 1);
                    At(_hitFX, e.transform.position + new Vector3(0.1f, 0.25f, 0));
                    // The dive ends the helmet's protection: the bird stands still and the next
                    // jump beats it as a Regular one, for the points it already carried.
                    e._type = "Regular";
                    e._stunned = true;
                    Jump(10, true, true);
                    e._anim?.Play("Stunned");
                    _cam?.Shake(0.25f);
                    Sound(_helmSound, 0.5f, 1.25f, 1.5f);
                }
                else
                {
                    // Without a dive the helmet bird is left unharmed and the hero just bounces.
                    Jump(10, true, true);
                    Sound(_helmSound, 0.5f, 0.75f, 1);
                }
                _diving = false;
                break;
            case "Spiked":
                Death();
                break;
        }
    }

    public void Kill(string kind, BQ_Enemy e)
    {
        switch (kind)
        {
            case "Jump":
                e.Damage("Jump");
                Jump(10, true, true);
                Sound(_bounceSound, 0.5f, 1, 1.25f);
                break;
            case "Dive":
                _cam?.Shake(0.25f);
                Jump(15, true, true);
                e.Damage("Dive");
                Sound(_bounceHardSound, 0.5f, 0.75f, 1);
                At(_hitFX, e.transform.position + new Vector3(0.1f, 0.25f, 0));
                break;
            case "Slash":
                // No bounce here: Touch gives the weaker one of 5 itself.
                e.Damage("Slash");
                Sound(_bounceSound, 0.5f, 1, 1.25f);
                break;
        }
        At(_featherFX, e.transform.position, 10);
    }

    public void Death()
    {
        // Hits one to three stun and raise tryagain to 3; the fourth finds it above 2, hides
        // live3, resets the count for the next run and ends this one.
        if (tryagain > 2)
        {
            live3?.SetActive(false);
            tryagain = 0;
            if (!_alive) return;
            _alive = false;
            At(_deathFX, transform.position, 1);
            if (_sprite?.gameObject.GetComponent<SpriteRenderer>() is { } r) r.enabled = false;
            Sound(_deathSound, 0.5f, 0.75f, 1);
            Game?.SetMode("GameOver");
            return;
        }
        _stunned = true;
        _stunTimer = 0.5f;
        _anim?.Play("Stunned");
        _cam?.Shake(0.5f);
        Sound(_crashSound, 0.5f, 0.75f, 1);
        At(_crashFX, transform.position);
        tryagain++;
        if (tryagain == 1) live1?.SetActive(false);
        else if (tryagain == 2) live2?.SetActive(false);
    }
}
