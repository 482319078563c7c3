/*
 * Gives the collecting kart its default speed penalty, then a spin, when PickupItemBase calls.
 */
namespace CarRace;

public sealed class SpeedPenatlyItem : PickupItemBase
{
    public override void OnPickupCollected(KartController kart)
    {
        kart.SpeedPenalty();
        kart.Spin(2);
    }
}
