using System.Collections;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>The board's chip animations: here the shrink and regrow of a chip passing through a teleport.</summary>
public sealed class AnimationAssistant : Component
{
    public static AnimationAssistant? main;

    protected override void Awake() => main = this;

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    public void TeleportChip(Chip chip, Slot target) => StartCoroutine(TeleportChipRoutine(chip, target));

    private IEnumerator TeleportChipRoutine(Chip chip, Slot target)
    {
        if (chip.parentSlot == null) yield break;
        var trail = chip.gameObject.GetComponentInChildren<TrailRenderer>();
        float trailTime = trail?.time ?? 0;
        if (trail != null) trail.time = 0;
        float normal = chip.transform.localScale.X, s = normal;
        while (s > 0)
        {
            s -= 10 * Time.deltaTime;
            if (chip.IsDestroyed) yield break;
            chip.transform.localScale = new System.Numerics.Vector3(MathF.Max(s, 0));
            yield return null;
        }
        if (chip.IsDestroyed) yield break;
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
            if (chip.IsDestroyed) yield break;
            chip.transform.localScale = new System.Numerics.Vector3(MathF.Min(s, normal));
            yield return null;
        }
        chip.transform.localScale = new System.Numerics.Vector3(normal);
    }
}
