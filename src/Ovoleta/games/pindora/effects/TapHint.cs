using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>
/// A tutorial hand that pokes at what to tap: it rests at <see cref="offset"/> from its target (or where
/// it stands, without one), follows the target as it settles or falls, and dips towards it and back.
/// With <see cref="findChain"/> it picks its own target among the boxes in the glass, one that a tap
/// would clear as a chain, and hides while there is none. It also hides while the pointer hand, which
/// wears the same picture, comes near it, so that a child never has two hands to tell apart.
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
    /// <summary>The hand looks for a box of a chain itself, for a level whose boxes fall where they will.</summary>
    public bool findChain;
    /// <summary>Distance (units) from the pointer hand inside which this hand gives way to it.</summary>
    public float pointerClearance = 2.2f;

    /// <summary>Seconds between two looks for a chain: boxes settle slowly, and the look walks the glass.</summary>
    private const float LookInterval = 0.2f;

    private Vector3 _rest;
    private Vector3 _aim;
    private float _nextLook;
    private List<Hand> _pointers = new();

    protected override void Start()
    {
        _pointers = Host.FindObjectsOfType<Hand>(includeInactive: true);
        _rest = transform.position;
        _aim = target != null ? target.position : _rest - offset;
    }

    protected override void Update()
    {
        if (findChain && Time.time >= _nextLook)
        {
            _nextLook = Time.time + LookInterval;
            if (target == null || target.gameObject.IsDestroyed || !target.gameObject.activeInHierarchy || !InChain(target.gameObject)) target = ChainBox();
        }
        bool lost = target == null || target.gameObject.IsDestroyed;
        if (!lost)
        {
            _aim = target!.position;
            _rest = _aim + offset;
        }
        var towards = _aim - _rest;
        var dir = towards.LengthSquared() > 0 ? Vector3.Normalize(towards) : Vector3.Zero;
        transform.position = _rest + dir * poke * moveButtonHand.Weight(Time.time, secondsForOneLength);
        if (GetComponent<SpriteRenderer>() is { } picture) picture.enabled = !(findChain && lost) && !PointerNear();
    }

    /// <summary>The lowest box in the glass that a tap would clear as a chain, or none.</summary>
    private Transform? ChainBox()
    {
        if (Find("Container") is not { } glass) return null;
        Transform? best = null;
        foreach (var child in glass.transform.Children)
        {
            var box = child.gameObject;
            if (box.IsDestroyed || !box.activeInHierarchy || !InChain(box)) continue;
            if (best == null || child.position.Y < best.position.Y) best = child;
        }
        return best;
    }

    private bool InChain(GameObject box)
    {
        if (box.GetComponent<chack_script>() == null || box.transform.parent is not { } glass) return false;
        string n = box.name;
        if (n.Contains("Neutral", StringComparison.Ordinal) || n.Contains("Obstacles", StringComparison.Ordinal)) return false;
        foreach (var other in glass.Children)
            if (other.gameObject != box && !other.gameObject.IsDestroyed && other.gameObject.activeInHierarchy && chack_script.Neighbours(box, other.gameObject))
                return true;
        return false;
    }

    private bool PointerNear()
    {
        var at = transform.position;
        foreach (var hand in _pointers)
        {
            if (hand.IsDestroyed) continue;
            var p = hand.transform.position;
            if ((p.X - at.X) * (p.X - at.X) + (p.Y - at.Y) * (p.Y - at.Y) < pointerClearance * pointerClearance) return true;
        }
        return false;
    }
}
