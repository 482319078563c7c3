/*
 * Gives the collecting kart a speed penalty, then a wiggle; PickupItemBase does the rest.
 */
namespace CarRace;

public sealed class OilSlickItem : PickupItemBase
{
    public override void OnPickupCollected(KartController kart)
    {
        kart.SpeedPenalty(0.25f, 1, 1);
        kart.Wiggle(1);
    }
}
