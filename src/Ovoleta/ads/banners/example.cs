using Engine;

namespace Ovoleta.Ads;

// The sample keeps the name the scene data knows it by, lower case and all.
#pragma warning disable CS8981
/// <summary>The sample scene's requester: two buttons that ask the ad object for an ad, and the answer.</summary>
public sealed class example : Component
#pragma warning restore CS8981
{
    protected override void OnGUI()
    {
        if (Gui.Button(new Rect(215, 525, 450, 100), "SHOW VIDEO ADS")) Ask("BrenvikShowVideoAd");
        if (Gui.Button(new Rect(215, 725, 450, 100), "SHOW VIDEO ADS when Time is arrived")) Ask("BrenvikShowVideoAdTimed");
    }

    private void Ask(string request) => Find(AdPlayer.ObjectName)?.SendMessage(request, gameObject);

    public void BrenvikVideoAdFinished(bool result)
    {
        Log.Info("I'm Back. Video Played? " + result);
        Scenes.LoadScene(2);
    }
}
