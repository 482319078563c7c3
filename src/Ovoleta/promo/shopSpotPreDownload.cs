namespace Ovoleta.Promo;

/// <summary>The shop spot's start-up download; its pictures lie in the data folder itself.</summary>
public sealed class shopSpotPreDownload : SpotPreDownload
{
    public const string ObjectName = "Shop Spot Pre Download";
    protected override SpotKind Kind => SpotKind.Shop;
}
