namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>Slower for a while: 0.4 times the speed within 0.4 s, held 2 s, back within 0.4 s.</summary>
public sealed class SlowMotion : SpeedChangePowerup
{
    public float speedFactor = 0.4f;
    public float duration = 2;
    public float fadeTime = 0.4f;
    public int creditBonus = 200;
    public int ID;

    public override void ApplyPowerup()
    {
        GameSpaceRacerManager.ShowCountdown(Notice(creditBonus), duration, fadeTime, ID);
        GameSpaceRacerManager.AwardCredits(creditBonus, ID);
        Change(speedFactor, fadeTime, duration, fadeTime);
    }
}
