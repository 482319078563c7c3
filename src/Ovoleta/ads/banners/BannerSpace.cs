using Engine;
using Engine.Ads;
using Ovoleta.Shell;

namespace Ovoleta.Ads;

/// <summary>
/// Where the banner of the scene on screen stands, for a scene to keep its buttons and its play area clear
/// of it: the scene's decision, the strip a banner of any source may take on this screen, and the banners
/// that show right now.
/// </summary>
public static class BannerSpace
{
    /// <summary>
    /// The active scene's banner decision: its controller's placement (the family rule applied), no banner
    /// for a scene the manager keeps banners out of, and null for a scene that decides nothing (whatever
    /// banner the scene before it had would stay).
    /// </summary>
    public static myPlacement? Decision(EngineHost host)
    {
        var controller = host.FindObjectOfType<BrenvikBannerController>();
        if (controller != null) return controller.adPlacement;
        var manager = host.FindObjectOfType<BrenvikAdsManager>();
        int index = host.Scenes.GetActiveScene().buildIndex;
        if (manager != null && manager.dontShowBannerOnLevel.Contains(index)) return myPlacement.NoBanner;
        return null;
    }

    /// <summary>
    /// The height in pixels of the tallest strip that a banner takes on a screen of that size: the ads SDK's
    /// smart banner or the house banner with the white edge it is drawn on.
    /// </summary>
    public static float Height(int screenWidth, int screenHeight, float dpi)
    {
        float sdk = AdSize.SmartBanner.On(screenWidth, screenHeight).height;
        float p = HouseBannerLayout.Fit(screenWidth, screenHeight, HouseBannerArt.Width, HouseBannerArt.Height);
        p = HouseBannerLayout.ForDiagonal(p, screenWidth, screenHeight, dpi);
        return MathF.Ceiling(MathF.Max(sdk, HouseBannerArt.Height * p + 2));
    }

    /// <summary>The strip the active scene keeps for its banner, in GUI pixels from the top-left; null when it has none.</summary>
    public static Rect? Reserved(EngineHost host)
    {
        var s = host.Screen;
        float h = Height(s.width, s.height, s.dpi);
        return Decision(host) switch
        {
            myPlacement.Top => new Rect(0, 0, s.width, h),
            myPlacement.Bottom => new Rect(0, s.height - h, s.width, h),
            _ => null,
        };
    }

    /// <summary>The pixels a scene keeps free at its bottom edge (or its top edge) for its banner: zero without one there.</summary>
    public static float Inset(EngineHost host, myPlacement edge) =>
        Reserved(host) is { } r && Decision(host) == edge ? r.height : 0;

    /// <summary>The same room at the bottom and at the top in world units of an orthographic view that fills the screen.</summary>
    public static (float below, float above) WorldInsets(EngineHost host, Camera view)
    {
        float perPixel = host.Screen.height > 0 ? view.orthographicSize * 2 / host.Screen.height : 0;
        return (Inset(host, myPlacement.Bottom) * perPixel, Inset(host, myPlacement.Top) * perPixel);
    }

    /// <summary>The banners on screen now, in GUI pixels from the top-left, each as wide as it is drawn.</summary>
    public static IReadOnlyList<Rect> Showing(EngineHost host)
    {
        var shown = new List<Rect>();
        foreach (var view in MobileAds.For(host).Banners)
            if (view.IsVisible) shown.Add(view.ScreenRect());
        float sw = host.Screen.width, sh = host.Screen.height;
        foreach (var house in host.FindObjectsOfType<BrenvikHouseAd>())
            if (house.showHouseAdBanner && house.isActiveAndEnabled) shown.Add(Strip(house.rectBanner, sw));
        foreach (var banner in host.FindObjectsOfType<BrenvikBanner>())
            if (banner._bannerCreated && banner.showBanner && !banner.premiumApp && banner.isActiveAndEnabled) shown.Add(Strip(banner.rectBanner, sw));
        return shown.Select(r => OnScreen(r, sw, sh)).Where(r => r.width > 0 && r.height > 0).ToList();
    }

    // The house banners lie on a white strip across the whole screen, two pixels beyond the picture.
    private static Rect Strip(Rect picture, float screenWidth) => new(0, picture.y - 2, screenWidth, picture.height + 4);

    private static Rect OnScreen(Rect r, float sw, float sh)
    {
        float x0 = MathF.Max(0, r.x), y0 = MathF.Max(0, r.y), x1 = MathF.Min(sw, r.xMax), y1 = MathF.Min(sh, r.yMax);
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
