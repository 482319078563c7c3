namespace Ovoleta.Shell;

/// <summary>The one reset point of the frame's run-wide statics, called when a host is set up.</summary>
public static class RunStatics
{
    public static void Reset()
    {
        BrenvikWeb.BVWeb.isOldSSL = false;
        BrenvikGamePackage_Pindora.PindoraCopy.ResetStatics();
        BrenvikFrollaInAppGameEssentials.FrollaCopy.ResetStatics();
        BrenvikNubbetInAppGameEssentials.NubbetCopy.ResetStatics();
        BrenvikGillomInAppGameEssentials.GillomCopy.ResetStatics();
        BrenvikChattorInAppGameEssentials.ChattorCopy.ResetStatics();
        BrenvikZorbelInAppGameEssentials.ZorbelCopy.ResetStatics();
        BrenvikGamePackage_Pindora.winlost_script.instance = null;
        BrenvikInApp_Jamvale.JamvaleStatics.Reset();
        Hub.HubStatics.Reset();
        Brenvik15Puzzle.AudioController.ResetStatics();
        BrenvikGameEssentials_InApp_Vexlume.VexlumeCopy.ResetStatics();
        InApp_Vexlume.VexlumeStatics.Reset();
        Brenvik15Puzzle.FifteenStatics.Reset();
        BrenvikInAppMemory.MemoryStatics.Reset();
        BVNetwork.Reset();
        BVSave.Reset();
        OptimizeScreen.Reset();
        DebugStreamer.messages.Clear();
        Ovoleta.Ads.BrenvikAdsManager.dontShowBannerLoading = false;
        BrenvikAge.AgeModule.ResetInstance();
        Ovoleta.Games.Pomzap.PomzapStatics.Reset();
        Ovoleta.Games.Puzzle.ConnectDots.ConnectDotsStatics.Reset();
    }
}
