using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>Gives a cell's tile its shade of the board's checker, light or dark by its place, and marks the teleports' ends.</summary>
public sealed class SlotLook : Component
{
    protected override void Start()
    {
        if (GetComponent<Slot>() is { } slot && GetComponent<SpriteRenderer>() is { } r)
        {
            r.sprite = PomzapArt.Get((slot.x + slot.y) % 2 == 0 ? PomzapArt.Pic.Tile : PomzapArt.Pic.TileDark);
            // Teleports show their two ends: where chips go in and where they come out.
            if (GetComponent<SlotTeleport>() != null) Mark(PomzapArt.Pic.Portal, r.sortingOrder);
            if (slot.teleportTarget) Mark(PomzapArt.Pic.PortalOut, r.sortingOrder);
        }
    }

    private void Mark(PomzapArt.Pic pic, int order)
    {
        var mark = Host.CreateObject(pic.ToString(), transform);
        mark.transform.localPosition = new System.Numerics.Vector3(0, 0, -0.01f);
        var r = mark.AddComponent<SpriteRenderer>();
        r.sprite = PomzapArt.Get(pic);
        r.sortingOrder = order;
    }
}
