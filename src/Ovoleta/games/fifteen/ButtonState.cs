using Engine;

namespace Brenvik15Puzzle;

/// <summary>
/// A button that leads to a screen, optionally after a video ad and with the next picture. During the
/// solved look it works only when told to.
/// </summary>
public sealed class ButtonState : Component
{
    public Game.State state;
    public bool isActiveOnPuzzleSolved;
    public bool tableTexturesIndexInc;
    public bool showBrenvikVideoAds;

    public void ButtonAction()
    {
        if (showBrenvikVideoAds) BrenvikVideoAds();
        else _Action();
    }

    public void BrenvikVideoAds()
    {
        var ads = Find(Ovoleta.Ads.AdPlayer.ObjectName);
        if (ads == null)
        {
            _Action();
            return;
        }
        Log.Info("GO");
        ads.SendMessage("BrenvikShowVideoAd", gameObject, requireReceiver: false);
    }

    public void BrenvikVideoAdFinished(bool finished) => _Action();

    public void _Action()
    {
        var game = Game.Instance;
        if (game == null) return;
        if (game.table != null && game.table.isPuzzleSolved && !isActiveOnPuzzleSolved) return;
        if (tableTexturesIndexInc)
        {
            game.tableTexturesIndex += 1;
            if (game.tableTexturesIndex > game.tableTextures.Count - 1) game.tableTexturesIndex = 0;
        }
        game.state = state;
    }
}
