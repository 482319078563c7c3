using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>The chip holder of a cell: it and its chip always point at each other.</summary>
public sealed class SlotForChip : Component
{
    public Chip? chip;
    public Slot? slot;

    protected override void Awake() => slot = GetComponent<Slot>();

    public Slot? this[Side side] => slot?[side];

    public Chip? GetChip() => chip;

    public void SetChip(Chip newChip)
    {
        if (chip != null && chip != newChip) chip.parentSlot = null;
        chip = newChip;
        newChip.transform.SetParent(transform);
        var field = FieldAssistant.main?.field;
        if (newChip.parentSlot != null && newChip.parentSlot != this)
        {
            var old = newChip.parentSlot;
            old.chip = null;
            if (field != null && old.slot != null) field.chips[old.slot.x, old.slot.y] = -1;
        }
        newChip.parentSlot = this;
        if (field != null && slot != null) field.chips[slot.x, slot.y] = newChip.id;
    }

    public void CrushChip()
    {
        chip?.DestroyChip();
        chip = null;
    }
}
