using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>A button of the general dispatcher that opens a link when released on.</summary>
public abstract class TouchButtonUrlCore<TCopy> : Component where TCopy : IEssentialsCopy
{
    public string buttonUrl = "https://play.google.com/store/apps/details?id=" + BrenvikTestBannerCore<TCopy>.StoreAppId;

    public void TouchOnUp(Vector3 screenPos)
    {
        if (buttonUrl.Length > 0) App.OpenURL(buttonUrl);
    }
}
