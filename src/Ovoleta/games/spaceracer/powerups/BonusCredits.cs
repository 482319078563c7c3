namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>Credits and nothing else; its notice always shows the coin picture.</summary>
public sealed class BonusCredits : SpacerRacerPowerup
{
    public const int CoinPicture = 1;

    public int bonusAmount = 500;
    public int ID;

    public override void ApplyPowerup()
    {
        GameSpaceRacerManager.AwardCredits(bonusAmount, ID);
        GameSpaceRacerManager.ShowInfo(Notice(bonusAmount), CoinPicture);
        PowerupManager.OnPowerupCompleted(this);
    }

    public override void Cancel() { }
}
