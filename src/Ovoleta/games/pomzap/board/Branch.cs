/*
 * Pins the chip of one cell by switching off the cell's SlotGravity and its gravity flag in
 * Initialize, which needs slot set beforehand; a hit on the cell undoes both and removes the
 * branch.
 */
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>A branch: it holds its cell's chip in place until the branch itself is hit in its cell.</summary>
public sealed class Branch : BlockInterface
{
    public bool destroying;
    public SlotGravity? gravity;

    protected override void Start() => transform.Rotate(new System.Numerics.Vector3(0, 0, Random.Range(0f, 360f)));

    public void Initialize()
    {
        gravity = slot?.slotGravity;
        if (gravity != null) gravity.enabled = false;
        if (slot != null) slot.gravity = false;
        eventCountBorn = EventCount;
    }

    public override bool CanBeCrushedByNearSlot() => false;

    public override void BlockCrush()
    {
        if (!TakeHit()) return;
        ContentAssistant.main?.GetItem("BranchCrush", transform.position);
        AudioAssistant.Shot("BranchCrush");
        // The cell lets go of the branch before Release, because Release works out the shade
        // again.
        if (slot != null) slot.block = null;
        if (gravity != null) gravity.enabled = true;
        Release();
        Destroy(gameObject);
    }

    protected override void OnDestroy()
    {
        // Covers a branch removed without a hit.
        if (gravity is { IsDestroyed: false }) gravity.enabled = true;
    }
}
