namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>Multiplies every credit award of the race it is used in.</summary>
public sealed class CreditMultiplier : ShopItem
{
    public float creditMultiplier = 2;

    public override void Apply() => GameSpaceRacerManager.SetCreditMultiplier(creditMultiplier);
}
