using Engine;
using Engine.Ads;

namespace Ovoleta.Ads;

/// <summary>The AdX banner on the manager's child "AdxBanner"; its unit is chosen once, when the object wakes.</summary>
public sealed class BrenvikAdxAdapter : SdkBannerAdapter
{
    public string adxPublisherId = "";
    public string adxPublisherIdIOS = "";
    public bool printDebug;
    public bool testAdx;
    /// <summary>A backing strip for the banner's edge; the smart size has no extent, so it is not drawn.</summary>
    public Texture? background;

    private string _unit = "";

    protected override string Prefix => "Adx android/ios banner: ";
    protected override string CheckPrefix => "AdX android/ios banner: ";
    protected override string EventPrefix => "Adx banner: ";
    protected override bool Debugging => printDebug;
    protected override bool Testing => testAdx;
    protected override bool ReloadOnRefresh => true;
    public override string Keyword => "adx";
    public override string LabelText => "xda";

    protected override void Awake()
    {
        adxPublisherId = Default(adxPublisherId, BannerUnitDefaults.AdxAndroid);
        adxPublisherIdIOS = Default(adxPublisherIdIOS, BannerUnitDefaults.AdxIOS);
        _unit = IOS ? adxPublisherIdIOS : adxPublisherId;
        if (testAdx) _unit = BannerUnitDefaults.AdxTest;
    }

    private string Default(string value, string fallback)
    {
        if (value.Length > 0) return value;
        if (App.isEditor) Log.Warning("NO PUBLISHER ID FOR ADX BANNER FOUND!!!! - Setting id to standard id.");
        return fallback;
    }

    protected override string ChooseUnit() => _unit;

    protected override void AddTestSettings(AdRequestBuilder builder) => builder.AddExtra("color_bg", "FF0000");

    protected override void DebugShowing(bool reusing) =>
        DebugLine(Prefix + (reusing ? "showing ad" : "create banner") + " (orientation = " + Orientation + ")");

    protected override void DebugRemoving(bool hidden) => DebugLine(Prefix + "removing ad ");

    protected override void DebugBuilding() => DebugLine(Prefix + "Banner definition - " + bannerFormat.Width + " - " + placement);

    protected override void DebugBuilt()
    {
        DebugLine(Prefix + "Banner Created");
        DebugLine(Prefix + "returning");
    }

    protected override void DebugFailed(string message) => DebugLine(EventPrefix + "HandleAdFailedToLoad " + message);
}
