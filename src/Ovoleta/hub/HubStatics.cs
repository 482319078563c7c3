namespace Ovoleta.Hub;

/// <summary>The hub's run-wide statics, put back to how a run starts; called from the frame's one reset point.</summary>
public static class HubStatics
{
    public static void Reset()
    {
        NavigateScene.isFlag = false;
        GameOrder.ResetStatics();
        LoadOvoleta.ResetStatics();
        ScretchProgress.ResetStatics();
        RotateEgg.ResetStatics();
        CloseToturials.ResetStatics();
        Ovoleta.ResetStatics();
        Items.ResetStatics();
        ItemsLest.ResetStatics();
        PlayBackgroundSound.ResetStatics();
    }
}
