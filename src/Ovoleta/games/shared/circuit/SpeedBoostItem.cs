/*
 * Gives the collecting kart a speed boost; PickupItemBase handles trigger and respawn.
 */
namespace CarRace;

public sealed class SpeedBoostItem : PickupItemBase
{
    public override void OnPickupCollected(KartController kart) => kart.SpeedBoost();
}
