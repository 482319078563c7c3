using Engine.Ads;

namespace Ovoleta.Ads;

/// <summary>The AdMob banner on the manager's child "AdMobBanner Android IOS"; the store builds have units of their own.</summary>
public sealed class BrenvikAdMobAndroidIOSAdapter : SdkBannerAdapter
{
    public string adMobPublisherId = "";
    public string adMobPublisherIdAmazon = "";
    public string adMobPublisherIdSamsung = "";
    public string adMobPublisherIdHuawei = "";
    public string adMobPublisherIdIOS = "";
    public bool printDebugs;
    public bool testAdMob;

    protected override string Prefix => "Admob android/ios banner: ";
    protected override bool Debugging => printDebugs;
    protected override bool Testing => testAdMob;
    public override string Keyword => "admob";
    public override string LabelText => "mda";

    protected override void Start()
    {
        adMobPublisherId = Default(adMobPublisherId, "ANDROID", BannerUnitDefaults.AdmobAndroid);
        adMobPublisherIdAmazon = Default(adMobPublisherIdAmazon, "AMAZON ANDROID", BannerUnitDefaults.AdmobAndroid);
        adMobPublisherIdSamsung = Default(adMobPublisherIdSamsung, "SAMSUNG ANDROID", BannerUnitDefaults.AdmobAndroid);
        adMobPublisherIdHuawei = Default(adMobPublisherIdHuawei, "HUAWEI ANDROID", BannerUnitDefaults.AdmobAndroid);
        adMobPublisherIdIOS = Default(adMobPublisherIdIOS, "IOS", BannerUnitDefaults.AdmobIOS);
    }

    private string Default(string value, string what, string fallback)
    {
        if (value.Length > 0) return value;
        if (App.isEditor) Log.Warning($"NO PUBLISHER ID FOR ADMOB BANNER {what} FOUND!!!! - Setting id to standard id.");
        return fallback;
    }

    /// <summary>The store build's own unit when the build id names that store (the last store named wins), the iOS unit on iOS.</summary>
    protected override string ChooseUnit()
    {
        if (IOS) return adMobPublisherIdIOS;
        return UnitFor(Shell.GlobalVariables.Of(Host)?.global_app_build_id);
    }

    public string UnitFor(string? buildId)
    {
        if (buildId == null) return adMobPublisherId;
        return Shell.StorePlatforms.UnitForBuild(buildId, adMobPublisherId, adMobPublisherIdAmazon, adMobPublisherIdSamsung, adMobPublisherIdHuawei);
    }

    protected override void AddTestSettings(AdRequestBuilder builder) => builder.AddTestDevice(BannerUnitDefaults.AdmobTestDevice);

    protected override void DebugRemoving(bool hidden)
    {
        if (hidden) DebugLine(Prefix + "removing banner");
    }

    protected override void DebugBuilt()
    {
        if (printDebugs) Log.Warning(Prefix + "Banner Created");
    }
}
