using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Ads;

/// <summary>
/// Placed in a scene: tells the banner manager whether this scene has its banner at the top, at the
/// bottom or not at all, each time a scene has loaded. A family build may keep banners out of a scene.
/// </summary>
public sealed class BrenvikBannerController : Component
{
    public myPlacement adPlacement = myPlacement.Bottom;
    public bool DeactivateOnFamilyApp;

    private bool _subscribed;

    protected override void Awake()
    {
        Scenes.SceneLoaded += SceneWasLoaded;
        _subscribed = true;
        if (GlobalVariables.Of(Host) is { familyApp: true } && DeactivateOnFamilyApp) adPlacement = myPlacement.NoBanner;
    }

    protected override void OnDestroy()
    {
        if (_subscribed) Scenes.SceneLoaded -= SceneWasLoaded;
        _subscribed = false;
    }

    private void SceneWasLoaded(Scene scene) => OnMyLevelWasLoaded(scene.buildIndex);

    /// <summary>For scene data: "top", "bottom" or "nobanner"; any other text keeps the placement, and it is applied again.</summary>
    public void SetPlacement(string placement)
    {
        if (placement == "top") adPlacement = myPlacement.Top;
        else if (placement == "bottom") adPlacement = myPlacement.Bottom;
        else if (placement == "nobanner") adPlacement = myPlacement.NoBanner;
        OnMyLevelWasLoaded(Scenes.GetActiveScene().buildIndex);
    }

    public void OnMyLevelWasLoaded(int level)
    {
        var managerObject = Find(BrenvikAdsManager.ObjectName);
        var manager = managerObject?.GetComponent<BrenvikAdsManager>();
        if (managerObject == null || manager == null) return;
        if (adPlacement is myPlacement.Top or myPlacement.Bottom)
        {
            string edge = adPlacement == myPlacement.Top ? "top" : "bottom";
            manager.windowsAdapter?.SetPosition(edge);
            manager.adxAdapter?.SetPosition(edge);
            manager.admobAdapter?.SetPosition(edge);
            manager.houseAdBanner?.SetPosition(edge);
            manager.brenvikBanner?.SetPosition(edge);
            manager.dontShowBannerNow = false;
            manager.showHouseAdBanner = false;
            manager.checkBanner();
            return;
        }
        manager.dontShowBannerNow = true;
        manager.windowsAdapter?.SetPosition("nobanner");
        manager.adxAdapter?.SetPosition("nobanner");
        manager.admobAdapter?.SetPosition("nobanner");
        manager.houseAdBanner?.SetPosition("nobanner");
        manager.showHouseAdBanner = false;
        manager.checkBanner();
        // Unlatched, so that the manager's next step takes every banner down once.
        manager.levelNoAds = false;
    }
}
