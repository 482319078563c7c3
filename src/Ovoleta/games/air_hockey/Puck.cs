/*
 * Runs the puck's motion as a two-state cycle held in _isSleeping. Outside play, Update saves the
 * body's motion once and zeroes it; when play resumes it puts the saved values back and then
 * limits the speed. Init and InitPhysics clear the saved values as well as the body, so a reset
 * puck resumes at rest. The position is limited every frame in both states, and contacts only play
 * the sound and restart the glow.
 */
using System.Numerics;
using Engine;

namespace BrenvikAirHockey_InApp;

/// <summary>
/// The puck: held inside the table (free in y only in front of a goal mouth), kept between its lowest
/// and highest speed during play, and frozen with its motion saved while the game is not playing.
/// </summary>
public sealed class Puck : Component
{
    public float velocityMaxLimit = 45, velocityMinLimit = 11;
    public float leftLimitPosX = -2.59f, rightLimitPosX = 2.59f;
    /// <summary>
    /// Between these two x values lies the goal mouth, where y is not limited.
    /// </summary>
    public float leftCenterPosX = -1.5f, rightCenterPosX = 1.5f;
    public float downLimitPosY = -4.22f, upLimitPosY = 4.22f;
    public string soundNameOnCollision = "puck_hit";
    public float secondsToWaitGlow = 0.17f;
    public List<Renderer>? glowOverlays;

    public Renderer? _spriteRenderer;
    public Vector3 _initialPosition, _initialScale, _v3;
    public Vector2 _velocity;
    public float _angularVelocity, _angularDrag, _inertia;
    /// <summary>
    /// True while the motion is held in the saved fields and the body is kept at zero.
    /// </summary>
    public bool _isSleeping;

    private static Puck? _instance;
    private Rigidbody2D? _body;
    private Routine? _glow;
    private WaitForSeconds _wait = null!;

    public static Puck? Instance => _instance is { IsDestroyed: false } p ? p : null;
    public Rigidbody2D? Body => _body;

    protected override void Awake()
    {
        // A second puck on the same host destroys itself before taking the shared slot; a live
        // puck of another host is replaced instead.
        if (Instance is { } live && live != this && live.Host == Host)
        {
            Host.DestroyImmediate(gameObject);
            return;
        }
        _instance = this;
        _body = GetComponent<Rigidbody2D>();
        _initialPosition = transform.position;
        _initialScale = transform.localScale;
        _spriteRenderer = GetComponent<Renderer>();
        if (glowOverlays is not { Count: > 0 }) glowOverlays = Glow.Overlays(this, _spriteRenderer);
        _wait = new WaitForSeconds(secondsToWaitGlow);
    }

    protected override void OnDestroy()
    {
        // Only the current holder empties the slot, so a discarded duplicate leaves the live puck
        // registered.
        if (_instance == this) _instance = null;
    }

    public void Init()
    {
        InitPhysics();
        transform.position = _initialPosition;
        transform.localScale = _initialScale;
        EnableGlowOverlays(false);
    }

    public void InitPhysics()
    {
        // Marking the puck as sleeping with zeroed saved values makes the next playing frame
        // restore zeros, not the motion from before the reset.
        _isSleeping = true;
        (_velocity, _angularVelocity, _angularDrag, _inertia) = (Vector2.Zero, 0, 0, 0);
        Sleep();
    }

    public void Sleep()
    {
        if (_body == null) return;
        _body.velocity = Vector2.Zero;
        _body.angularVelocity = 0;
        _body.angularDrag = 0;
        _body.inertia = 0;
    }

    public void EnableGlowOverlays(bool on) => Glow.Show(glowOverlays, on);

    protected override void Update()
    {
        // Zeroes again each frame, since something may have set the body moving while it was held.
        if (_isSleeping) Sleep();
        LimitPosition();
        if (Game.Instance is not { gameState: Game.State.GameStarted })
        {
            // The flag lets the save happen only on the first frame out of play; a second save
            // would overwrite the stored motion with the zeros just set.
            if (!_isSleeping && _body != null)
            {
                (_velocity, _angularVelocity, _angularDrag, _inertia) = (_body.velocity, _body.angularVelocity, _body.angularDrag, _body.inertia);
                Sleep();
                _isSleeping = true;
            }
            return;
        }
        if (_body == null) return;
        if (_isSleeping)
        {
            (_body.velocity, _body.angularVelocity, _body.angularDrag, _body.inertia) = (_velocity, _angularVelocity, _angularDrag, _inertia);
            _isSleeping = false;
        }
        // Comes after the restore, so resumed motion is limited in the same frame.
        _body.velocity = LimitSpeed(_body.velocity, velocityMinLimit, velocityMaxLimit);
    }

    /// <summary>Raises a slow puck to the lowest speed and slows a fast one to the highest, keeping its direction; at rest it stays.</summary>
    public static Vector2 LimitSpeed(Vector2 v, float min, float max)
    {
        float speed = v.Length();
        // Keeps a resting puck still and avoids dividing by zero below.
        if (speed <= 0) return v;
        // With a minimum of 11, (3, 4) has speed 5 and becomes (6.6, 8.8).
        if (speed < min) return v / speed * min;
        if (speed > max) return v / speed * max;
        return v;
    }

    private void LimitPosition()
    {
        _v3 = transform.localPosition;
        var limited = Limit(_v3);
        if (limited != _v3) transform.localPosition = limited;
    }

    /// <summary>The puck's place held inside the walls; in front of a goal mouth y is free.</summary>
    public Vector3 Limit(Vector3 p)
    {
        p.X = Math.Clamp(p.X, leftLimitPosX, rightLimitPosX);
        // With the default limits, a puck at x 2 and y 5 is pulled back to y 4.22, while at x 1 it
        // keeps y 5 and can go on into the goal.
        if (p.X < leftCenterPosX || p.X > rightCenterPosX) p.Y = Math.Clamp(p.Y, downLimitPosY, upLimitPosY);
        return p;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        AudioController.Play(soundNameOnCollision);
        RestartGlow();
    }

    /// <summary>
    /// Lasting contact keeps restarting the wait, so the glow goes off only after the puck has
    /// left.
    /// </summary>
    protected override void OnCollisionStay2D(Collision2D collision) => RestartGlow();

    private void RestartGlow()
    {
        StopCoroutine(_glow);
        _glow = StartCoroutine(Glow.Run(EnableGlowOverlays, _wait));
    }
}
