using Engine;

namespace Ovoleta.Ads;

/// <summary>
/// Makes the persistent banner manager "BrenvikAdsManager" with one child per banner source, set as the
/// shipped first scene sets them. The first scene makes it; a copy in a reloaded first scene removes itself.
/// </summary>
public static class BannersFactory
{
    /// <summary>The provider codes this build knows: all seven.</summary>
    public static readonly IReadOnlyList<int> KnownCodes = new[] { 1, 2, 3, 4, 5, 6, 7 };

    public static BrenvikAdsManager Add(SceneBuilder scene)
    {
        // The children first, so that the manager finds them when it wakes.
        var go = scene.Create(BrenvikAdsManager.ObjectName);
        scene.Create<BrenvikAdMobAndroidIOSAdapter>(BrenvikAdsManager.AdmobChild, go.transform);
        scene.Create<BrenvikAdxAdapter>(BrenvikAdsManager.AdxChild, go.transform);
        scene.Create<BrenvikBanner>(BrenvikAdsManager.BrenvikChild, go.transform).MiddleBottom = true;
        var house = scene.Create<BrenvikHouseAd>(BrenvikAdsManager.HouseAdChild, go.transform);
        house.bannerAndroid = HouseBannerArt.Pictures.ToList();
        house.bannerAndroidLink = HouseBannerArt.Links.ToList();
        var windows = scene.Create<BrenvikWindowsPhoneAdapter>(BrenvikAdsManager.WindowsChild, go.transform);
        windows.wpApplicationIdPhone = windows.wpApplicationIdWSA = BannerUnitDefaults.WindowsApplication;
        windows.wpAdUnitIdPhone = windows.wpAdUnitIdWSA = BannerUnitDefaults.WindowsAdUnit;
        var manager = go.AddComponent<BrenvikAdsManager>();
        manager.priorityAdsProviderCodeArray = KnownCodes.ToList();
        // The first scene is the house ad and the age and consent questions: a banner there would cover them.
        manager.dontShowBannerOnLevel = new List<int> { 0 };
        return manager;
    }
}
