/*
 * Gives a kart an upward kick through its own jump.
 */
namespace CarRace;

public sealed class JumpItem : PickupItemBase
{
    /// <summary>
    /// Height 1 adds √(2·9.81·1) ≈ 4.43 upward; an airborne kart gets nothing.
    /// </summary>
    public override void OnPickupCollected(KartController kart) => kart.Jump(1);
}
