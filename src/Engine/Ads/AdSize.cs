namespace Engine.Ads;

/// <summary>
/// A banner's size in pixels. The smart size spans the screen's width and takes its height from the
/// screen's height: 32 up to 400 pixels, 50 up to 720, 90 above.
/// </summary>
public readonly record struct AdSize(int Width, int Height)
{
    public static readonly AdSize Banner = new(320, 50);
    public static readonly AdSize SmartBanner = new(0, 0);

    public bool IsSmart => Width <= 0 || Height <= 0;

    /// <summary>The size in pixels on a screen of the given size.</summary>
    public (int width, int height) On(int screenWidth, int screenHeight)
    {
        if (!IsSmart) return (Width, Height);
        int h = screenHeight <= 400 ? 32 : screenHeight <= 720 ? 50 : 90;
        return (screenWidth, h);
    }
}
