namespace Ovoleta.Ads;

/// <summary>The edge of the Windows banner.</summary>
public enum placementEnum
{
    bot,
    top,
    right,
    left,
}
