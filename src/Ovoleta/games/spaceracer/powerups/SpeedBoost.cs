namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>Faster for a while: 1.3 times the speed within half a second, held 2 s, back within 1 s.</summary>
public sealed class SpeedBoost : SpeedChangePowerup
{
    public float boostAmount = 1.3f;
    public float boostTime = 2;
    public float fadeInTime = 0.5f;
    public float fadeOutTime = 1;
    public int creditBonus = 500;
    public int ID;

    public override void ApplyPowerup()
    {
        GameSpaceRacerManager.ShowCountdown(Notice(creditBonus), boostTime, fadeInTime, ID);
        GameSpaceRacerManager.AwardCredits(creditBonus, ID);
        Change(boostAmount, fadeInTime, boostTime, fadeOutTime);
    }
}
