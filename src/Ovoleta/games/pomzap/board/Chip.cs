using System.Collections;
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>
/// A movable piece of the board. It travels by itself towards the cell that holds it (speeding up as it
/// falls, snapping per axis so that it rests exactly on the cell), springs back after a blast's push,
/// counts itself in the session's moving chips, and starts its kind's destroy routine when it is hit.
/// </summary>
public sealed class Chip : Component
{
    public SlotForChip? parentSlot;
    public string chipType = "None";
    public int id;
    public int powerId;
    public bool move;
    public bool destroyable = true;
    public int movementID;
    public Vector3 impulse;
    public Vector3 impulsParent = new(0, 0, -1);
    public Vector3 startPosition;
    public Vector3 moveVector;
    public bool destroing;
    public float velocity;
    public float acceleration = 10;
    public static float velocityLimit = 8;
    public Vector3 lastPosition;
    public Vector3 zVector;

    public static readonly Color[] colors =
    {
        new(0.75f, 0.3f, 0.3f, 1), new(0.3f, 0.75f, 0.3f, 1), new(0.3f, 0.5f, 0.75f, 1),
        new(0.75f, 0.75f, 0.3f, 1), new(0.75f, 0.3f, 0.75f, 1), new(0.75f, 0.6f, 0.3f, 1),
    };

    private Vector3 _position;

    /// <summary>
    /// The chip's world position as the chip itself keeps it: the rest test compares it exactly with the
    /// cell's position, which a round trip through the parent's matrix would not keep.
    /// </summary>
    public Vector3 position
    {
        get => _position;
        set
        {
            _position = value;
            transform.position = value;
        }
    }

    private static SessionAssistant? Session => SessionAssistant.main;

    protected override void Awake()
    {
        _position = transform.position;
        velocity = 1;
        move = true;
        if (Session != null) Session.gravity++;
    }

    protected override void OnDestroy()
    {
        if (move && Session != null) Session.gravity--;
        move = false;
    }

    protected override void Update()
    {
        var session = Session;
        if (destroing || session == null || !session.isPlaying) return;
        float dt = Time.deltaTime;
        if (impulse != Vector3.Zero && Push(session, dt)) return;
        if (!session.CanIGravity() || (session.matching >= 1 && !move)) return;
        moveVector.X = moveVector.Y = 0;
        var holder = parentSlot?.slot;
        if (holder != null && _position != holder.center)
        {
            var target = holder.center;
            if (!move)
            {
                move = true;
                session.gravity++;
                velocity = 2;
            }
            velocity = MathF.Min(velocity + acceleration * dt, velocityLimit);
            lastPosition = _position;
            var p = _position;
            if (MathF.Abs(p.X - target.X) < velocity * dt) p.X = target.X;
            if (MathF.Abs(p.Y - target.Y) < velocity * dt) p.Y = target.Y;
            if (p == target)
            {
                _position = p;
                holder.slotGravity?.GravityReaction();
                var now = parentSlot?.slot;
                if (now != null && now.center != target) p = lastPosition;
                else
                {
                    position = p;
                    return;
                }
                target = now!.center;
            }
            var dir = new Vector3(p.X < target.X ? 10 : p.X > target.X ? -10 : 0, p.Y < target.Y ? 10 : p.Y > target.Y ? -10 : 0, 0);
            moveVector = dir == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(dir) * velocity;
            position = p + moveVector * dt;
            return;
        }
        if (move)
        {
            velocity = 0;
            move = false;
            movementID = session.GetMovementID();
            AudioAssistant.Shot("ChipHit");
            session.gravity--;
        }
    }

    /// <summary>The spring of a blast's push; true while the push runs, so the fall waits for it.</summary>
    private bool Push(SessionAssistant session, float dt)
    {
        if (impulsParent.Z == -1)
        {
            if (parentSlot?.slot == null) return false;
            if (!move)
            {
                move = true;
                session.gravity++;
            }
            impulsParent = parentSlot.slot.center;
        }
        var p = _position;
        p += impulse * dt;
        p += (impulsParent - p) * dt;
        impulse -= impulse * dt;
        impulse -= p - impulsParent;
        impulse *= 1 - 6 * dt;
        if (Vector3.Distance(p, impulsParent) < 2 * dt && impulse.Length() < 2)
        {
            impulse = Vector3.Zero;
            p = impulsParent;
            impulsParent.Z = -1;
            if (move)
            {
                AudioAssistant.Shot("ChipHit");
                session.gravity--;
            }
            move = false;
        }
        position = p;
        return true;
    }

    /// <summary>Whether the chip may be part of a match now: coloured, whole, and not about to be moved.</summary>
    public bool IsMatcheble()
    {
        if (id < 0 || destroing) return false;
        var session = Session;
        if (session == null || session.gravity == 0) return true;
        var holder = parentSlot?.slot;
        if (move || holder == null || _position != holder.center || velocity != 0) return false;
        foreach (var side in Utils.straightSides)
            if (holder[side] is { gravity: true } near && !near.GetShadow() && near.GetChip() == null) return false;
        return true;
    }

    /// <summary>Swaps with the neighbour on <paramref name="side"/> through the swap animation.</summary>
    public void Swap(Side side)
    {
        var near = parentSlot?.slot?[side];
        if (near == null || Session is not { isPlaying: true }) return;
        AnimationAssistant.main?.StartCoroutine(AnimationAssistant.main.SwapTwoItemRoutine(this, near.GetChip()));
    }

    public void ParentRemove()
    {
        if (parentSlot == null) return;
        parentSlot.chip = null;
        parentSlot = null;
    }

    public void DestroyChip()
    {
        if (!destroyable || destroing) return;
        var block = parentSlot?.slot?.GetBlock();
        if (block != null)
        {
            block.BlockCrush();
            return;
        }
        destroing = true;
        if (id >= 0 && id < 6 && Session != null) Session.countOfEachTargetCount[id]--;
        gameObject.SendMessage("DestroyChipFunction", null, requireReceiver: false);
    }

    /// <summary>Removes the chip without effect or score (weed growing over it).</summary>
    public void HideChip()
    {
        if (destroing) return;
        destroing = true;
        if (id >= 0 && id < 6 && Session != null) Session.countOfEachTargetCount[id]--;
        ParentRemove();
        Destroy(gameObject);
    }

    public void SetScore(float share)
    {
        if (id < 0 || id > 5 || Session == null) return;
        int p = (int)MathF.Round(SessionAssistant.scoreC * share, MidpointRounding.AwayFromZero);
        Session.score += p;
        ScoreBubble.Bubbling(p, transform, id);
    }

    public void Flashing(int eventCount) => StartCoroutine(FlashingRoutine(eventCount));

    private IEnumerator FlashingRoutine(int eventCount)
    {
        var anim = GetComponent<Engine.Animation>();
        anim?.Play("Flashing");
        while (Session != null && Session.eventCount == eventCount) yield return null;
        if (IsDestroyed || anim == null) yield break;
        var state = anim["Flashing"];
        while (state != null && state.length > 0 && state.time % state.length > 0.1f) yield return null;
        if (state != null) state.time = 0;
        yield return null;
        anim.Stop();
    }

    public int GetPotencial() => powerId switch { 0 => 1, 1 => 7, 2 => 12, 3 => 30, _ => 0 };

    /// <summary>
    /// The fly-off of a destroyed chip: it leaves its cell, jumps up and sideways, spins and grows while
    /// it falls, and is gone once it has dropped below the board. <paramref name="foreground"/> lifts its
    /// pictures onto the "Foreground" layer, over the board.
    /// </summary>
    public IEnumerator FlyOff(float spinLimit, bool foreground, bool remove)
    {
        float v = 0;
        var push = new Vector3(Random.Range(-3f, 3f), Random.Range(1f, 5f), 0) + impulse;
        impulse = Vector3.Zero;
        if (foreground)
        {
            if (GetComponent<SpriteRenderer>() is { } sr) sr.sortingLayerName = PomzapScene.ForegroundLayer;
            if (gameObject.GetComponentInChildren<SetSortingLayer>() is { } layer)
            {
                layer.sortingLayerName = PomzapScene.ForegroundLayer;
                layer.Refresh();
            }
        }
        float spin = Random.Range(-spinLimit, spinLimit), grow = Random.Range(0.2f, 0.8f);
        var p = transform.position;
        while (p.Y > -10)
        {
            float dt = Time.deltaTime;
            float scale = transform.localScale.X;
            v = MathF.Min(v + 20 * dt, 40);
            p += push * dt * scale;
            p -= Vector3.UnitY * dt * v * scale;
            position = p;
            transform.Rotate(new Vector3(0, 0, spin * dt));
            transform.localScale += new Vector3(grow * dt);
            yield return null;
        }
        if (remove) Destroy(gameObject);
    }
}
