using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>
/// A tutorial hand that pokes at what to tap: it rests at <see cref="offset"/> from its target (or where
/// it stands, without one), follows the target as it settles or falls, and dips towards it and back.
/// </summary>
public sealed class TapHint : Component
{
    public Transform? target;
    /// <summary>Where (world units from the target) the hand rests between pokes.</summary>
    public Vector3 offset = new(0, 1.1f, 0);
    /// <summary>How far (units) a poke moves the hand towards the target.</summary>
    public float poke = 0.35f;
    /// <summary>Seconds of one dip or one return.</summary>
    public float secondsForOneLength = 0.45f;

    private Vector3 _rest;
    private Vector3 _aim;

    protected override void Start()
    {
        _rest = transform.position;
        _aim = target != null ? target.position : _rest - offset;
    }

    protected override void Update()
    {
        if (target != null && !target.gameObject.IsDestroyed)
        {
            _aim = target.position;
            _rest = _aim + offset;
        }
        var towards = _aim - _rest;
        var dir = towards.LengthSquared() > 0 ? Vector3.Normalize(towards) : Vector3.Zero;
        transform.position = _rest + dir * poke * BrenvikGamePackage_Pindora.moveButtonHand.Weight(Time.time, secondsForOneLength);
    }
}
