namespace Engine.Ads;

/// <summary>Where a banner sits: along the top or the bottom edge of the screen.</summary>
public enum AdPosition
{
    Top,
    Bottom,
}
