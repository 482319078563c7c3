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

    /// <summary>
    /// Exchanges the chips of two holders in the model only (the move list's trial swap): the chips keep
    /// their objects' places and parents; doing it again restores the board.
    /// </summary>
    public void Exchange(SlotForChip other)
    {
        if (chip == null || other.chip == null || slot == null || other.slot == null) return;
        (chip, other.chip) = (other.chip, chip);
        chip.parentSlot = this;
        other.chip.parentSlot = other;
        if (FieldAssistant.main?.field is { } f)
        {
            f.chips[slot.x, slot.y] = chip.id;
            f.chips[other.slot.x, other.slot.y] = other.chip.id;
        }
    }

    /// <summary>The match through this cell's chip: the equal matchable chips in a row to each side, lines of three or more.</summary>
    public SessionAssistant.Solution? MatchAnaliz()
    {
        if (chip == null || slot == null || !chip.IsMatcheble()) return null;
        int x = slot.x, y = slot.y;
        var (posH, sumR) = Walk(x, y, 1, 0, chip.id);
        var (negH, sumL) = Walk(x, y, -1, 0, chip.id);
        var (posV, sumU) = Walk(x, y, 0, 1, chip.id);
        var (negV, sumD) = Walk(x, y, 0, -1, chip.id);
        int h = negH + posH, v = negV + posV;
        if (h < 2 && v < 2) return null;
        var s = new SessionAssistant.Solution { h = h >= 2, v = v >= 2, x = x, y = y, id = chip.id, posH = posH, negH = negH, posV = posV, negV = negV };
        s.count = 1 + (s.h ? h : 0) + (s.v ? v : 0);
        s.potencial = (s.v ? sumU + sumD : 0) + (s.h ? sumR + sumL : 0) + chip.GetPotencial();
        return s;
    }

    /// <summary>Counts the equal matchable chips from a cell in one direction, and their potentials; walls do not stop it.</summary>
    public static (int count, int potencial) Walk(int x, int y, int dx, int dy, int id)
    {
        var board = FieldAssistant.main!;
        int count = 0, potencial = 0;
        for (int i = x + dx, j = y + dy; ; i += dx, j += dy)
        {
            var c = board.GetSlot(i, j)?.GetChip();
            if (c == null || c.id != id || !c.IsMatcheble()) break;
            count++;
            potencial += c.GetPotencial();
        }
        return (count, potencial);
    }

    public void CrushChip()
    {
        chip?.DestroyChip();
        chip = null;
    }
}
