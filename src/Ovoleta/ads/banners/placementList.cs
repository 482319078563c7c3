namespace Ovoleta.Ads;

/// <summary>The nine screen anchors of a house banner, in the order in which a later one wins.</summary>
public enum placementList
{
    LeftTop,
    MiddleTop,
    RightTop,
    LeftMiddle,
    Middle,
    RightMiddle,
    LeftBottom,
    MiddleBottom,
    RightBottom,
}
