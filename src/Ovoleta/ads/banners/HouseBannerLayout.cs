namespace Ovoleta.Ads;

/// <summary>
/// Where a house banner goes: fitted to the screen, scaled down on large screens so that it stays about
/// the size of a phone's banner, and put at one of nine anchors with margins in banner pixels.
/// </summary>
public static class HouseBannerLayout
{
    /// <summary>The dots per inch taken when the platform reports none.</summary>
    public const float UnknownDpi = 300;

    /// <summary>The scale that fits the picture to the screen; the long side goes along the screen's long side.</summary>
    public static float Fit(float screenWidth, float screenHeight, float pictureWidth, float pictureHeight) =>
        screenHeight < screenWidth
            ? MathF.Min(screenHeight / pictureWidth, screenWidth / pictureHeight)
            : MathF.Min(screenHeight / pictureHeight, screenWidth / pictureWidth);

    /// <summary>The fitted scale, made smaller the longer the screen's diagonal is in millimetres.</summary>
    public static float ForDiagonal(float fit, float screenWidth, float screenHeight, float dpi)
    {
        if (dpi == 0) dpi = UnknownDpi;
        float w = screenWidth * 25.4f / dpi, h = screenHeight * 25.4f / dpi;
        float d = MathF.Sqrt(w * w + h * h);
        if (d > 800) return fit / 2.3f;
        if (d > 600) return fit / 2.1f;
        if (d > 500) return fit * 0.5f;
        if (d > 400) return fit / 1.9f;
        if (d > 300) return fit / 1.8f;
        if (d > 250) return fit / 1.7f;
        if (d > 200) return fit / 1.5f;
        return fit;
    }

    /// <summary>
    /// The banner's rectangle in GUI pixels for the anchor, scale <paramref name="p"/>, banner size
    /// <paramref name="w"/> by <paramref name="h"/> and the margins (overall, left, right, top, bottom).
    /// Without an anchor the rectangle keeps the position it had.
    /// </summary>
    public static Engine.Rect Place(placementList? anchor, float sw, float sh, float w, float h, float p, Engine.Rect previous,
        float mo = 0, float ml = 0, float mr = 0, float mt = 0, float mb = 0)
    {
        float cx = sw / 2, cy = sh / 2;
        float left = p * (mo + ml), centre = cx - w * p / 2, right = sw - p * (w + mo + mr);
        float top = p * (mo + mt), middle = cy - h * p / 2, bottom = sh - p * (h + mo + mb);
        (float x, float y) = anchor switch
        {
            placementList.LeftTop => (left, top),
            placementList.MiddleTop => (centre, top),
            placementList.RightTop => (right, top),
            placementList.LeftMiddle => (left, middle),
            placementList.Middle => (centre, middle),
            placementList.RightMiddle => (right, middle),
            placementList.LeftBottom => (left, bottom),
            placementList.MiddleBottom => (centre, bottom),
            placementList.RightBottom => (right, bottom),
            _ => (previous.x, previous.y),
        };
        return new Engine.Rect(x, y, w * p, h * p);
    }
}
