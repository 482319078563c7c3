namespace Ovoleta.Shell;

/// <summary>The one reset point of the run-wide statics, called when a host is set up: the frame's own, then each game's.</summary>
public static class RunStatics
{
    public static void Reset()
    {
        BrenvikWeb.BVWeb.isOldSSL = false;
        Hub.HubStatics.Reset();
        Brenvik15Puzzle.AudioController.ResetStatics();
        BVNetwork.Reset();
        BVSave.Reset();
        OptimizeScreen.Reset();
        DebugStreamer.messages.Clear();
        Ovoleta.Ads.BrenvikAdsManager.dontShowBannerLoading = false;
        BrenvikAge.AgeModule.ResetInstance();
        foreach (var game in InstalledModules.All) game.ResetStatics();
    }
}
