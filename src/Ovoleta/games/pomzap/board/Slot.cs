using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>
/// A board cell: its coordinates, its links to the eight neighbouring cells (cut by walls), its walls,
/// its jelly and its blocker. The links are an array by side, so that looking a neighbour up costs nothing.
/// </summary>
public sealed class Slot : Component
{
    /// <summary>Chips may fall into and through this cell; cleared while a blocker sits here.</summary>
    public bool gravity = true;
    public bool generator;
    public bool teleportTarget;
    public Jelly? jelly;
    public BlockInterface? block;
    public bool initialized;
    public int x, y;
    public readonly Slot?[] nearSlot = new Slot?[9];
    public readonly bool[] wallMask = new bool[9];
    public SlotForChip? slotForChip;
    public SlotGravity? slotGravity;
    public bool sugarDropSlot;

    /// <summary>The cell's world position, as the board placed it; chips come to rest exactly here.</summary>
    public Vector3 center;

    public Slot? this[Side side] => nearSlot[(int)side];

    protected override void Awake()
    {
        slotForChip = GetComponent<SlotForChip>();
        slotGravity = GetComponent<SlotGravity>();
    }

    public Chip? GetChip() => slotForChip?.chip;

    /// <summary>Puts a chip into this cell: the board's tables note it and the holder takes it.</summary>
    public void SetChip(Chip chip)
    {
        if (slotForChip == null) return;
        var field = FieldAssistant.main?.field;
        if (field != null)
        {
            field.chips[x, y] = chip.id;
            field.powerUps[x, y] = chip.powerId;
        }
        slotForChip.SetChip(chip);
    }

    public BlockInterface? GetBlock() => block is { IsDestroyed: false } b ? b : null;
    public void SetBlock(BlockInterface? value) => block = value;
    public Jelly? GetJelly() => jelly is { IsDestroyed: false } j ? j : null;
    public void SetJelly(Jelly? value) => jelly = value;

    public void CrushChip() => slotForChip?.CrushChip();

    public bool GetShadow() => slotGravity != null && slotGravity.shadow;

    /// <summary>Whether a chip waits above this cell, in the run of falling cells over it.</summary>
    public bool GetChipShadow()
    {
        for (var s = this[Side.Top]; s != null && s.gravity; s = s[Side.Top])
            if (s.GetChip() != null) return true;
        return false;
    }

    /// <summary>Records the eight neighbours, once.</summary>
    public void Initialize()
    {
        if (initialized) return;
        var board = FieldAssistant.main!;
        foreach (var side in Utils.allSides) nearSlot[(int)side] = board.GetNearSlot(x, y, side);
        foreach (var side in Utils.straightSides) wallMask[(int)side] = false;
        initialized = true;
    }

    /// <summary>A wall on one straight side: the link across it goes both ways, and so does a diagonal through a walled corner.</summary>
    public void SetWall(Side side)
    {
        wallMask[(int)side] = true;
        foreach (var s in Utils.straightSides)
            if (wallMask[(int)s]) Cut(s);
        foreach (var s in Utils.slantedSides)
            if (wallMask[(int)Utils.SideHorizontal(s)] && wallMask[(int)Utils.SideVertical(s)]) Cut(s);
    }

    private void Cut(Side s)
    {
        var near = nearSlot[(int)s];
        if (near != null) near.nearSlot[(int)Utils.MirrorSide(s)] = null;
        nearSlot[(int)s] = null;
    }
}
