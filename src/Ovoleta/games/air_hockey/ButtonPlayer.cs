using System.Numerics;
using Engine;
using static BrenvikAirHockey_InApp.InputController;

namespace BrenvikAirHockey_InApp;

/// <summary>
/// Drives one paddle: after the finger that went down in its player's half, held inside the player's
/// zone (the driver's first child), or, for PlayerTwo against the computer, by the computer's rule.
/// </summary>
public sealed class ButtonPlayer : Component
{
    public Rigidbody2D? rigidBodyPaddle;
    public float speedMoveTouch = 255;
    public InputTouch _inputTouch;
    public Vector3 _initialPosition, _v3;
    public Vector2 _v2;
    public int _index = -1;
    public Paddle? _paddle;
    public bool _isComputerAI, _flag, _cornerTrigger;
    public Transform? _playerZone;
    public float _widthLeft = 0.5f, _widthRight = 0.5f;

    /// <summary>How near its start the computer's paddle must come back before it follows the puck again.</summary>
    public const float ReturnDistance = 0.5f;

    /// <summary>Below this speed along the table a puck in the computer's half goes nowhere: resting, or sliding from wall to wall.</summary>
    public const float StallSpeed = 1f;

    /// <summary>
    /// A stalled puck this far into its half the computer goes to strike; one nearer the centre line,
    /// as at a match start, the player's paddle reaches, and it is the player's to take.
    /// </summary>
    public const float StrikeBeyond = 0.5f;

    // Where the paddle's last move sends it. The body gets there at the next physics step, which a
    // frame does not always have, so the next move starts here and not from where the body still is.
    private Vector2? _heading;

    /// <summary>The paddle's place, with the move it has been given and not yet made.</summary>
    public Vector2 PaddlePlace => _heading ?? (rigidBodyPaddle is { } b ? new Vector2(b.transform.position.X, b.transform.position.Y) : Vector2.Zero);

    protected override void Awake()
    {
        _paddle = rigidBodyPaddle?.GetComponent<Paddle>();
        if (rigidBodyPaddle != null) _initialPosition = rigidBodyPaddle.transform.position;
        _playerZone = transform.childCount > 0 ? transform.Children[0] : null;
    }

    protected override void OnEnable() => _cornerTrigger = false;

    public bool IsHeld => _index >= 0;
    public bool IsComputer => _isComputerAI;

    public void Init()
    {
        _index = -1;
        InitPaddle();
        _isComputerAI = Game.Instance is { } game && game.gameMode != Game.Mode.TwoPlayers && _paddle?.player == Game.Player.PlayerTwo;
    }

    public void InitPaddle()
    {
        _paddle?.EnableGlowOverlays(false);
        SetKinematicPaddle(true);
        _heading = null;
        if (rigidBodyPaddle == null) return;
        rigidBodyPaddle.transform.position = _initialPosition;
        // A move still waiting for the physics step would carry it off its start again.
        rigidBodyPaddle.position = new Vector2(_initialPosition.X, _initialPosition.Y);
    }

    public void SetKinematicPaddle(bool kinematic)
    {
        if (rigidBodyPaddle != null && rigidBodyPaddle.isKinematic != kinematic) rigidBodyPaddle.isKinematic = kinematic;
    }

    public void TouchOnDown(InputTouch touch)
    {
        if (_isComputerAI) return;
        _index = touch.touchIndex;
        _inputTouch = touch;
    }

    public void TouchOnDrag(InputTouch touch) => Follow(touch);
    public void TouchOnDragOther(InputTouch touch) => Follow(touch);
    public void TouchOnUp(InputTouch touch) => Release(touch);
    public void TouchOnUpOther(InputTouch touch) => Release(touch);

    private void Follow(InputTouch touch)
    {
        if (!_isComputerAI && _index >= 0 && touch.touchIndex == _index) _inputTouch = touch;
    }

    private void Release(InputTouch touch)
    {
        if (_isComputerAI || _index < 0 || touch.touchIndex != _index) return;
        _index = -1;
        _paddle?.InitCurrentForce();
    }

    protected override void Update()
    {
        if (_isComputerAI || _index < 0 || !Playing()) return;
        TouchMove(_inputTouch);
    }

    protected override void FixedUpdate()
    {
        if (!_isComputerAI || !Playing() || rigidBodyPaddle == null || Puck.Instance is not { } puck) return;
        if (!_cornerTrigger && IsPuckAndPaddleInCorner()) _cornerTrigger = true;
        var paddle = PaddlePlace;
        if (_cornerTrigger && Vector2.Distance(paddle, new Vector2(_initialPosition.X, _initialPosition.Y)) <= ReturnDistance)
            _cornerTrigger = false;
        var target = ComputerTarget(puck.transform.position, puck.Body?.velocity ?? Vector2.Zero);
        var step = Time.fixedDeltaTime * GameTable.gameSpeedAI;
        var next = MoveFromTo(paddle, target, step);
        _inputTouch = new InputTouch(-1, new Vector3(next, rigidBodyPaddle.transform.position.Z));
        TouchMove(_inputTouch);
    }

    /// <summary>
    /// Where the computer heads: behind the puck in its own half (nearer for a harder mode), home otherwise.
    /// A puck in its half that goes nowhere, at rest or sliding across the table, it goes to strike:
    /// waiting behind it, it would wait for good, and the match with it.
    /// </summary>
    public Vector2 ComputerTarget(Vector3 puck, Vector2? puckVelocity = null)
    {
        float x = _cornerTrigger ? _initialPosition.X : puck.X;
        if (_playerZone != null)
        {
            var z = _playerZone.position;
            var s = _playerZone.lossyScale;
            x = Math.Clamp(x, z.X - s.X * 0.5f, z.X + s.X * 0.5f);
        }
        int mode = (int)(Game.Instance?.gameMode ?? Game.Mode.Easy);
        float y = puck.Y >= 0 ? puck.Y + (5 - mode) * 0.5f : _initialPosition.Y;
        if (puck.Y >= StrikeBeyond && puckVelocity is { } v && MathF.Abs(v.Y) < StallSpeed && !_cornerTrigger) y = puck.Y;
        return new Vector2(x, y);
    }

    private static bool Playing() => Game.Instance is { gameState: Game.State.GameStarted };

    /// <summary>One move of the paddle toward a point, held inside the player's zone; then the push follows the distance moved.</summary>
    public void TouchMove(InputTouch touch)
    {
        if (PlayerGate.isPlacingPuckNow || rigidBodyPaddle == null) return;
        _flag = IsPuckAndPaddleInCorner();
        _widthLeft = _widthRight = _flag ? 0.375f : 0.5f;
        var p = touch.touchPos;
        float tx = p.X, ty = p.Y;
        if (_playerZone != null)
        {
            var z = _playerZone.position;
            var s = _playerZone.lossyScale;
            tx = Math.Clamp(tx, z.X - s.X * _widthLeft, z.X + s.X * _widthRight);
            ty = Math.Clamp(ty, z.Y - s.Y * 0.5f, z.Y + s.Y * 0.5f);
        }
        _v3 = rigidBodyPaddle.transform.position;
        var from = PaddlePlace;
        var to = _isComputerAI ? new Vector2(tx, ty) : MoveFromTo(from, new Vector2(tx, ty), Time.deltaTime * speedMoveTouch);
        _v2 = to;
        // The physics' own move: the body sweeps there at its speed and strikes what lies on the way,
        // where a jump would pass through a puck or land beyond it and knock it backwards.
        rigidBodyPaddle.MovePosition(to);
        _heading = to;
        _paddle?.ForceAfterMove(Vector2.Distance(from, to));
    }

    /// <summary>Whether the puck and this paddle are in the same corner, on their local places.</summary>
    public bool IsPuckAndPaddleInCorner()
    {
        if (Puck.Instance is not { } puck || rigidBodyPaddle == null) return false;
        return InCorner(puck.transform.localPosition, rigidBodyPaddle.transform.localPosition);
    }

    public static bool InCorner(Vector3 puck, Vector3 paddle) =>
        (puck.X <= -1 && puck.Y >= 4.5f && paddle.X <= -3 && paddle.Y >= 14)
        || (puck.X >= 1 && puck.Y >= 4.5f && paddle.X >= 3 && paddle.Y >= 14)
        || (puck.X <= -1 && puck.Y <= -4.5f && paddle.X <= -3 && paddle.Y <= -14)
        || (puck.X >= 1 && puck.Y <= -4.5f && paddle.X >= 3 && paddle.Y <= -14);

    public Vector2 MoveFromTo(Vector2 a, Vector2 b, float step)
    {
        _v2 = new Vector2(Toward(a.X, b.X, step), Toward(a.Y, b.Y, step));
        return _v2;
    }

    public static float Toward(float a, float b, float step) => a < b ? MathF.Min(a + step, b) : a > b ? MathF.Max(a - step, b) : a;
}
