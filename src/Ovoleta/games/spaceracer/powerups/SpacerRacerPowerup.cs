using System.Globalization;
using Corvane;
using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>What a ring gives: credits, a notice and an effect that the manager can cancel.</summary>
public abstract class SpacerRacerPowerup : Component
{
    public AudioClip? collectedSfx;
    public string infoText = "";

    public abstract void ApplyPowerup();
    public abstract void Cancel();

    /// <summary>The notice: the text and the credit amount.</summary>
    protected string Notice(int credits) => infoText + " +" + credits.ToString(CultureInfo.InvariantCulture);
}

/// <summary>
/// A change of the ship's speed multiplier: eased to a factor, held, eased back to 1, then reported
/// complete. The running tween is kept so that a cancel can stop it and put the multiplier back.
/// </summary>
public abstract class SpeedChangePowerup : SpacerRacerPowerup
{
    public Corvane.Tween? tween;

    protected void Change(float factor, float inTime, float hold, float outTime)
    {
        var ship = GameSpaceRacerManager.Player;
        tween = Corvaneer.AddTween(() => ship.SpeedMultiplier, v => ship.SpeedMultiplier = v, factor, inTime).OnCompleted(() =>
            tween = Corvaneer.AddTween(() => ship.SpeedMultiplier, v => ship.SpeedMultiplier = v, 1f, outTime).Delay(hold)
                .OnCompleted(() => { tween = null; PowerupManager.OnPowerupCompleted(this); }));
    }

    public override void Cancel()
    {
        if (tween == null) return;
        Corvaneer.RemoveTween(tween);
        GameSpaceRacerManager.Player.SpeedMultiplier = 1;
        tween = null;
    }
}
