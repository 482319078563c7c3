using Engine;

namespace BoatGame;

/// <summary>
/// The boat circuit's race controller: the kart circuit's, except that the end of a race asks the ad
/// service for a video ad and the next countdown waits for its answer.
/// </summary>
public sealed class CircuitManager : CarRace.CircuitManager
{
    internal bool waitingForAd;

    protected override void AfterResult(bool won)
    {
        var ads = Find(Ovoleta.Ads.AdPlayer.ObjectName);
        waitingForAd = true;
        if (ads == null)
        {
            BrenvikVideoAdFinished(false);
            return;
        }
        Log.Info("GO");
        ads.SendMessage("BrenvikShowVideoAd", gameObject, requireReceiver: true);
    }

    /// <summary>The ad service's answer, whatever it says: the next stage after a win, the same one otherwise.</summary>
    public void BrenvikVideoAdFinished(bool videoPlayStatus)
    {
        // An answer that comes when no ad was asked for (a second answer to the same ad) starts nothing.
        if (!waitingForAd) return;
        waitingForAd = false;
        if (countDown != null && countDown.text == "You Win") NextLevel();
        else InitStage();
    }
}
