namespace Ovoleta.Ads;

/// <summary>Where a scene wants its banner.</summary>
public enum myPlacement
{
    Bottom,
    Top,
    NoBanner,
}
