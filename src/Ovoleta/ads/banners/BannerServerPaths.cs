namespace Ovoleta.Ads;

/// <summary>The ad server's scripts of the house banner, after the configured host.</summary>
public static class BannerServerPaths
{
    public const string HouseBanner = "/android/ad/houseads/houseads.pl";
    public const string HouseBannerRedirect = "/android/ad/appspot/redirect.pl";
    /// <summary>The store's web page of an app, followed by its package id; opened by the offline house banner.</summary>
    public const string StoreWebPage = "https://play.google.com/store/apps/details?id=";
}
