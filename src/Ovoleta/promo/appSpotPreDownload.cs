namespace Ovoleta.Promo;

/// <summary>The app spot's start-up download.</summary>
public sealed class appSpotPreDownload : SpotPreDownload
{
    public const string ObjectName = "App Spot Pre Download";
    protected override SpotKind Kind => SpotKind.App;
}
