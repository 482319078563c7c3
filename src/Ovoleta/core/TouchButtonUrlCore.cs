using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>A button of the general dispatcher that opens a link when released on.</summary>
public abstract class TouchButtonUrlCore<TCopy> : Component where TCopy : IEssentialsCopy
{
    /// <summary>The link; left unset it is the web store page of the test banners' app, and empty opens nothing.</summary>
    public string? buttonUrl;

    public void TouchOnUp(Vector3 screenPos)
    {
        var url = buttonUrl ?? Ads.TestBannerStore.WebPage(Host);
        if (url.Length > 0) App.OpenURL(url);
    }
}
