using System.Numerics;
using Engine;

namespace BrenvikAirHockey_InApp;

/// <summary>
/// A banner played by its animator's switch: it pops up when the switch goes on and, once it goes off,
/// shrinks away, or stays while the game is in <see cref="stayInState"/> (the win and lose banners on
/// the end panel).
/// </summary>
public sealed class BoolBanner : Component
{
    public string parameter = "IsGoal";
    public Game.State? stayInState;
    public float popSeconds = 0.25f;
    private Animator? _animator;
    private float _grow;
    private Vector3 _scale;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        _scale = transform.localScale;
        transform.localScale = Vector3.Zero;
    }

    protected override void Update()
    {
        bool on = _animator != null && _animator.GetBool(parameter);
        if (!on && stayInState is { } s && Game.Instance?.gameState == s && _grow > 0) on = true;
        _grow = Math.Clamp(_grow + (on ? 1 : -1) * Time.deltaTime / popSeconds, 0, 1);
        // A little overshoot as it arrives.
        float k = _grow <= 0 ? 0 : _grow < 1 ? _grow * (1.25f - 0.25f * _grow) : 1;
        transform.localScale = _scale * k;
    }
}
