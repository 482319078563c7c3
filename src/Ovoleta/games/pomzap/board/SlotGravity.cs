/*
 * Keeps chips falling on the board. Shade is worked out by scanning up the column at start and
 * then stored, so code that adds or removes a blocker has to call Reshading, as weed growth does.
 * Each frame a chip at rest tries the cell below first, and the diagonals only when that cell is
 * already occupied.
 */
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>
/// Decides each frame whether its cell's chip falls into the cell below or slides diagonally into a
/// shaded cell beside it. A cell is in shade when nothing can fall into it from straight above.
/// </summary>
public sealed class SlotGravity : Component
{
    public Slot? slot;
    public SlotForChip? slotForChip;
    public Chip? chip;
    public bool shadow;

    protected override void Awake()
    {
        slot = GetComponent<Slot>();
        slotForChip = GetComponent<SlotForChip>();
    }

    protected override void Start() => Shading();

    protected override void Update() => GravityReaction();

    /// <summary>Every cell of the board works out its shade again (after a blocker came or went).</summary>
    public static void Reshading()
    {
        var board = FieldAssistant.main;
        if (board == null) return;
        foreach (var s in board.slots.Values)
            if (s is { IsDestroyed: false, slotGravity: { } g }) g.Shading();
    }

    public void Shading()
    {
        var board = FieldAssistant.main;
        if (board == null || slot == null) return;
        int h = FieldAssistant.height;
        for (int yy = slot.y; yy < h; yy++)
        {
            var s = board.GetSlot(slot.x, yy);
            if (s == null) { shadow = true; return; }
            // An unblocked source ends the scan as lit, whatever lies above it; a blocked one must
            // still pass the tests below.
            if (s.GetBlock() == null && (s.generator || s.teleportTarget)) { shadow = false; return; }
            if (!s.gravity) { shadow = true; return; }
            if (s[Side.Top] == null) { shadow = true; return; }
        }
        shadow = false;
    }

    public void GravityReaction()
    {
        var session = SessionAssistant.main;
        if (session == null || !session.CanIGravity() || slot == null || slotForChip == null) return;
        chip = slotForChip.chip;
        // A chip still travelling to the centre is left for a later frame.
        if (chip == null || chip.position != slot.center) return;
        var below = slot[Side.Bottom];
        // This return rules out slides too, so a chip above a hole or a weed stays put.
        if (below == null || !below.gravity) return;
        if (below.GetChip() == null)
        {
            below.SetChip(chip);
            return;
        }
        // The random order keeps chips from favouring one side when both diagonals are open.
        if (Random.value > 0.5f)
        {
            SlideLeft();
            SlideRight();
        }
        else
        {
            SlideRight();
            SlideLeft();
        }
    }

    private void SlideLeft() => Slide(Side.BottomLeft, Side.Left);

    private void SlideRight() => Slide(Side.BottomRight, Side.Right);

    private void Slide(Side diagonal, Side across)
    {
        var target = slot![diagonal];
        if (target == null || !target.gravity || chip == null) return;
        var down = slot[Side.Bottom];
        var side = slot[across];
        // Needs an open L-shaped path, since walls cut links: from (3, 5) to (2, 4), either (3, 4)
        // links left or (2, 5) links down.
        if (!((down != null && down[across] != null) || (side != null && side[Side.Bottom] != null))) return;
        if (target.GetChip() != null) return;
        if (!target.GetShadow()) return;
        if (target.GetChipShadow()) return;
        target.SetChip(chip);
    }
}
