namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>
/// An extra continue. It never reports completion, so it stays the active power-up until another ring
/// or the end of the race.
/// </summary>
public sealed class LifeCollect : SpacerRacerPowerup
{
    public int creditBonus = 500;
    public int ID;
    public int lifesplus = 1;

    public override void ApplyPowerup()
    {
        GameSpaceRacerManager.ShowInfo(Notice(creditBonus), ID);
        GameSpaceRacerManager.ApplyLife(lifesplus);
        GameSpaceRacerManager.AwardCredits(creditBonus, ID);
    }

    public override void Cancel() { }
}
