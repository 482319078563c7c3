using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>Sends a chip that comes to rest in its cell on to another cell, through the teleport animation.</summary>
public sealed class SlotTeleport : Component
{
    public Slot? target;
    public Slot? slot;
    public int targetID;
    public float lastTime = -10;
    public float delay = 0.15f;

    /// <summary>The board cell a teleport value names: the design cell of index value − 1, its row turned over.</summary>
    public static int2 ConvertIDtoPosition(int teleportID)
    {
        int a = (teleportID - 1) / 12;
        int height = LevelProfile.main?.height ?? 0;
        return new int2(teleportID - 12 * a - 1, height - 1 - a);
    }

    protected override void Start()
    {
        slot = GetComponent<Slot>();
        var p = ConvertIDtoPosition(targetID);
        target = FieldAssistant.main?.GetSlot(p.x, p.y);
        if (target != null) target.teleportTarget = true;
    }

    protected override void Update()
    {
        var session = SessionAssistant.main;
        if (target == null || slot == null || session == null || !session.CanIGravity()) return;
        var chip = slot.GetChip();
        if (chip == null || target.GetChip() != null || slot.GetBlock() != null) return;
        if (chip.position != slot.center || Time.time < lastTime + delay) return;
        lastTime = Time.time;
        AnimationAssistant.main?.TeleportChip(chip, target);
    }
}
