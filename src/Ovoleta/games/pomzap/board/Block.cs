using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>A block of one to three levels: no chip passes it, a hit takes one level, the last frees the cell.</summary>
public sealed class Block : BlockInterface
{
    public int level = 1;
    public Sprite?[] sprites = Array.Empty<Sprite?>();
    public SpriteRenderer? sr;

    public void Initialize()
    {
        if (slot != null) slot.gravity = false;
        sr = GetComponent<SpriteRenderer>();
        eventCountBorn = EventCount;
        Show();
    }

    public override bool CanBeCrushedByNearSlot() => true;

    public override void BlockCrush()
    {
        if (!TakeHit()) return;
        ContentAssistant.main?.GetItem("BlockCrush", transform.position);
        AudioAssistant.Shot("BlockCrush");
        level--;
        if (slot != null && FieldAssistant.main?.field is { } f) f.blocks[slot.x, slot.y] = level;
        if (level <= 0)
        {
            if (slot != null) slot.gravity = true;
            Destroy(gameObject);
            // The shade is worked out once the block has gone from its cell.
            if (slot != null) slot.block = null;
            SlotGravity.Reshading();
            return;
        }
        GetComponent<Engine.Animation>()?.Play("BlockCrush");
        Show();
    }

    private void Show()
    {
        if (sr != null && level >= 1 && level <= sprites.Length) sr.sprite = sprites[level - 1];
    }
}
