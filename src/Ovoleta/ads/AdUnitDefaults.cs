namespace Ovoleta.Ads;

/// <summary>
/// The ad-unit identifiers the ad player falls back on when the scene leaves one empty. They name units
/// of the ads stand-in, whose settings may make any one of them fill, fail or hang.
/// </summary>
public static class AdUnitDefaults
{
    public const string AdmobInterstitial = "brenvik-admob-interstitial";
    public const string AdxInterstitial = "brenvik-adx-interstitial";
    public const string AdxTest = "brenvik-adx-test-interstitial";
    public const string AdmobIPhone = "brenvik-admob-iphone";
    public const string AdmobIPad = "brenvik-admob-ipad";
    public const string AdmobWindowsPhone = "brenvik-admob-windowsphone";
    public const string AdxIOS = "brenvik-adx-ios";
    public const string WindowsStoreApplication = "brenvik-windows-store-app";
    public const string WindowsStoreVideo = "brenvik-windows-store-video";
    public const string WindowsPhoneApplication = "brenvik-windows-phone-app";
    public const string WindowsPhoneVideo = "brenvik-windows-phone-video";
    /// <summary>The AdX units by the device's language, for <see cref="AdxCodeChanger"/>.</summary>
    public const string AdxFirstWorld = "brenvik-adx-world-1";
    public const string AdxSecondWorld = "brenvik-adx-world-2";
    public const string AdxThirdWorld = "brenvik-adx-world-3";
}
