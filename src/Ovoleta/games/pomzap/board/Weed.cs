using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>Weed: holds no chip, goes at one hit, and spreads to a neighbouring cell after a swap that crushed none.</summary>
public sealed class Weed : BlockInterface
{
    public bool destroying;
    public static readonly List<Weed> all = new();
    public static int lastSwapWithCrush;

    protected override void Start() => transform.Rotate(new System.Numerics.Vector3(0, 0, Random.Range(0f, 360f)));

    public void Initialize()
    {
        if (slot != null) slot.gravity = false;
        eventCountBorn = EventCount;
        if (!all.Contains(this)) all.Add(this);
    }

    protected override void OnDestroy() => all.Remove(this);

    public override bool CanBeCrushedByNearSlot() => true;

    public override void BlockCrush()
    {
        if (eventCountBorn == EventCount || destroying) return;
        lastSwapWithCrush = SessionAssistant.main?.swapEvent ?? 0;
        destroying = true;
        eventCountBorn = EventCount;
        ContentAssistant.main?.GetItem("WeedCrush", transform.position);
        AudioAssistant.Shot("WeedCrush");
        if (slot != null) slot.block = null;
        Release();
        Destroy(gameObject);
    }

    /// <summary>The cells weed may grow into, once per weed beside them: free of blockers and of sugar cubes.</summary>
    public static List<Slot> GrowthCandidates()
    {
        var list = new List<Slot>();
        foreach (var weed in all)
        {
            if (weed.slot == null || weed.IsDestroyed) continue;
            foreach (var side in Utils.straightSides)
                if (weed.slot[side] is { } near && near.GetBlock() == null && near.GetChip()?.chipType != "SugarChip") list.Add(near);
        }
        return list;
    }

    /// <summary>One growth step: a random candidate cell loses its chip and takes a new weed.</summary>
    public static void Grow()
    {
        var board = FieldAssistant.main;
        var candidates = GrowthCandidates();
        if (board == null || candidates.Count == 0) return;
        var cell = candidates[board.Random.Range(0, candidates.Count)];
        cell.GetChip()?.HideChip();
        var weed = board.MakeWeed(cell, "New_Weed");
        ContentAssistant.main?.GetItem("WeedCrush", weed.transform.position);
        SlotGravity.Reshading();
    }
}
