namespace Ovoleta.Ads;

/// <summary>
/// The banner ad units the adapters fall back on when the scene leaves one empty. They name units of
/// the ads stand-in, whose settings may make any one of them fill, fail or hang.
/// </summary>
public static class BannerUnitDefaults
{
    public const string AdmobAndroid = "brenvik-admob-banner";
    public const string AdmobIOS = "brenvik-admob-banner-ios";
    public const string AdxAndroid = "brenvik-adx-banner";
    public const string AdxIOS = "brenvik-adx-banner-ios";
    public const string AdxTest = "brenvik-adx-test-banner";
    public const string AdmobTestDevice = "brenvik-test-device";
    public const string WindowsApplication = "brenvik-windows-banner-app";
    public const string WindowsAdUnit = "brenvik-windows-banner";
    public const string WindowsTestApplication = "brenvik-windows-test-app";
    public const string WindowsTestAdUnit = "brenvik-windows-test-banner";
}
