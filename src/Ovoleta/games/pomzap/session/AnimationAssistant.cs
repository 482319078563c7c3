/*
 * Moves chips between cells and keeps their drawn positions and their holders in step. SwapTwoItem
 * starts the animated swap, which either hands two bombs to BombMixEffect, lets the exchange
 * stand, or swings it back. While it runs, swaping bars a second swap and the session's animate
 * count is raised, so each path after that point must restore both. SwapTwoItemNow, Explode and
 * TeleportChip work apart from that lock.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>
/// The board's chip animations: the swap that stands when it makes a line and swings back when not, the
/// instant swap of the shuffle, the push of a blast, and the shrink and regrow of a chip in a teleport.
/// </summary>
public sealed class AnimationAssistant : Component
{
    public static AnimationAssistant? main;

    /// <summary>Seconds of one swap movement.</summary>
    public float swapDuration = 0.2f;
    public bool swaping;
    /// <summary>A swap stands even without a line.</summary>
    public bool forceSwap;

    /// <summary>
    /// Fills the pair table that the swap routine asks; with it empty, two bombs would swap like
    /// ordinary chips.
    /// </summary>
    protected override void Start() => BombMixEffect.Initialize();

    public void SwapTwoItem(Chip? a, Chip? b)
    {
        if (SessionAssistant.main is { isPlaying: true }) StartCoroutine(SwapTwoItemRoutine(a, b));
    }

    public IEnumerator SwapTwoItemRoutine(Chip? a, Chip? b)
    {
        var session = SessionAssistant.main;
        var level = LevelProfile.main;
        // These checks come before any counter is touched, so a refused swap can simply stop.
        if (swaping || a == null || b == null || session == null || level == null) yield break;
        var holderA = a.parentSlot;
        var holderB = b.parentSlot;
        if (holderA?.slot == null || holderB?.slot == null) yield break;
        if (holderA.slot.GetBlock() != null || holderB.slot.GetBlock() != null || !session.CanIAnimate()) yield break;
        // A timed level needs time left, any other level needs moves left.
        if (level.limitation == Limitation.Time ? session.timeLeft <= 0 : session.movesCount <= 0) yield break;
        bool mix = BombMixEffect.ContainsPair(a.chipType, b.chipType);
        session.animate++;
        swaping = true;
        var posA = holderA.slot.center;
        var posB = holderB.slot.center;
        // The bend is at right angles to the movement: cells sharing x swap vertically, so the
        // chips bow along X.
        var n = holderA.slot.x == holderB.slot.x ? Vector3.UnitX : Vector3.UnitY;
        float d = swapDuration, p = 0;
        while (p < d)
        {
            // The bend is 0 at the start, 0.2 halfway and about 0 at the end; opposite signs let
            // the chips pass beside each other.
            float k = p / d, bend = MathF.Sin(3.14f * k) * 0.2f;
            a.position = Vector3.Lerp(posA, posB, k) + n * bend;
            // In a mix only a travels, onto b, which stays in place.
            if (!mix) b.position = Vector3.Lerp(posB, posA, k) - n * bend;
            p += Time.deltaTime;
            yield return null;
        }
        a.position = posB;
        if (!mix) b.position = posA;
        // MatchSolution compares these ids to choose the cell where a new bomb appears.
        a.movementID = session.GetMovementID();
        b.movementID = session.GetMovementID();
        if (mix)
        {
            swaping = false;
            a.HideChip();
            b.HideChip();
            // holderB was read before the movement, so the effect lands in b's cell whatever
            // hiding does to the chips' holders.
            BombMixEffect.Mix(new BombPair(a.chipType, b.chipType), holderB);
            session.movesCount--;
            session.animate--;
            yield break;
        }
        // The chips must change holders before the analysis, because MatchAnaliz is asked of the
        // holders.
        holderB.slot.SetChip(a);
        holderA.slot.SetChip(b);
        int spent = 1;
        int c = (holderA.MatchAnaliz()?.count ?? 0) + (holderB.MatchAnaliz()?.count ?? 0);
        if (c > 0 || forceSwap)
        {
            AudioAssistant.Shot("SwapSuccess");
            session.swapEvent++;
        }
        else
        {
            AudioAssistant.Shot("SwapFailed");
            // p still holds the time reached on the way out and now runs back to 0, so k falls
            // from about 1. The bend's sign is reversed, so each chip returns on the other side.
            while (p > 0)
            {
                float k = p / d, bend = MathF.Sin(3.14f * k) * 0.2f;
                a.position = Vector3.Lerp(posA, posB, k) - n * bend;
                b.position = Vector3.Lerp(posB, posA, k) + n * bend;
                p -= Time.deltaTime;
                yield return null;
            }
            a.position = posA;
            b.position = posB;
            a.movementID = session.GetMovementID();
            b.movementID = session.GetMovementID();
            holderA.slot.SetChip(a);
            holderB.slot.SetChip(b);
            // A swap that swings back costs no move.
            spent = 0;
        }
        session.firstChipGeneration = false;
        session.movesCount -= spent;
        session.EventCounter();
        session.animate--;
        swaping = false;
    }

    /// <summary>The shuffle's swap: at once, without animation or counters.</summary>
    public void SwapTwoItemNow(Chip? a, Chip? b)
    {
        var session = SessionAssistant.main;
        // The shuffle can draw the same cell twice, as it does for its first one, hence the test
        // for a == b.
        if (a == null || b == null || a == b || session == null) return;
        // Both cells are read before either chip moves, since SetChip works on the holders they
        // come from.
        var ha = a.parentSlot?.slot;
        var hb = b.parentSlot?.slot;
        if (ha == null || hb == null || ha.GetBlock() != null || hb.GetBlock() != null) return;
        a.position = hb.center;
        b.position = ha.center;
        a.movementID = session.GetMovementID();
        b.movementID = session.GetMovementID();
        hb.SetChip(a);
        ha.SetChip(b);
    }

    /// <summary>Pushes the chips within <paramref name="radius"/> of a blast outwards, harder the nearer they are.</summary>
    public void Explode(Vector3 center, float radius, float force)
    {
        foreach (var chip in Host.FindObjectsOfType<Chip>())
        {
            var d = chip.position - center;
            float l = d.Length();
            if (l > radius) continue;
            // k falls from 1 at the centre to 0 at the rim, but d grows with distance. With radius
            // 3 and force 10, a chip 1 away gains about 4.4, one 2 away about 2.2, and one exactly
            // at the centre nothing.
            float k = (radius - l) / radius;
            chip.impulse += d * force * k * k;
        }
    }

    protected override void Awake() => main = this;

    protected override void OnDestroy()
    {
        // Clears the shared reference only if it still points here, so a newer instance keeps its
        // place.
        if (main == this) main = null;
    }

    public void TeleportChip(Chip chip, Slot target) => StartCoroutine(TeleportChipRoutine(chip, target));

    private IEnumerator TeleportChipRoutine(Chip chip, Slot target)
    {
        if (chip.parentSlot == null) yield break;
        var trail = chip.gameObject.GetComponentInChildren<TrailRenderer>();
        float trailTime = trail?.time ?? 0;
        // A trail time of 0 keeps the jump between cells from drawing a streak; the old value
        // returns a frame after the move.
        if (trail != null) trail.time = 0;
        float normal = chip.transform.localScale.X, s = normal;
        while (s > 0)
        {
            // At 10 units a second a chip of scale 1 vanishes in about 0.1 seconds and regrows
            // from 0.2 in about 0.08.
            s -= 10 * Time.deltaTime;
            if (chip.IsDestroyed) yield break;
            chip.transform.localScale = new Vector3(MathF.Max(s, 0));
            yield return null;
        }
        if (chip.IsDestroyed) yield break;
        // The target may have been filled during the shrink; the chip then stays in its old cell
        // and regrows there.
        if (target.GetChip() == null && chip.parentSlot != null)
        {
            target.SetChip(chip);
            chip.position = target.center;
        }
        yield return null;
        if (chip.IsDestroyed) yield break;
        if (trail != null) trail.time = trailTime;
        s = 0.2f;
        while (s < normal)
        {
            s += 10 * Time.deltaTime;
            // The chip can be destroyed during any wait, so this is tested again before its
            // transform is touched.
            if (chip.IsDestroyed) yield break;
            chip.transform.localScale = new Vector3(MathF.Min(s, normal));
            yield return null;
        }
        chip.transform.localScale = new Vector3(normal);
    }
}
