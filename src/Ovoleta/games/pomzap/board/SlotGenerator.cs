/*
 * Refills a cell by asking the board for a sugar chip, a plain chip or a stone. The board hands
 * the new chip to the cell's holder at once, so Update makes no other until that chip has left.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>Makes a new chip just above its cell whenever the cell is empty, at most one per <see cref="delay"/>.</summary>
public sealed class SlotGenerator : Component
{
    public Slot? slot;
    public SlotForChip? slotForChip;
    public Chip? chip;
    /// <summary>
    /// Lies far enough back that the first chip needs no wait, even at time 0.
    /// </summary>
    public float lastTime = -10;
    public float delay = 0.15f;

    protected override void Awake()
    {
        slot = GetComponent<Slot>();
        slotForChip = GetComponent<SlotForChip>();
        if (slot != null) slot.generator = true;
    }

    protected override void Update()
    {
        var session = SessionAssistant.main;
        var board = FieldAssistant.main;
        if (session == null || board == null || slot == null || slotForChip == null) return;
        if (!session.CanIGravity() || slotForChip.chip != null || slot.GetBlock() != null) return;
        if (Time.time < lastTime + delay) return;
        lastTime = Time.time;
        var at = slot.center + new Vector3(0, 0.2f, 0);
        // Owed sugar goes first, except during the first filling; otherwise a stonePortion of 0.25
        // makes about one chip in four a stone.
        if (session.creatingSugarTask > 0 && !session.firstChipGeneration)
        {
            board.GetSugarChip(slot.x, slot.y, at);
            session.creatingSugarTask--;
        }
        else if (Random.value > (LevelProfile.main?.stonePortion ?? 0)) board.GetNewSimpleChip(slot.x, slot.y, at);
        else board.GetNewStone(slot.x, slot.y, at);
    }
}
