using Engine;

namespace Ovoleta.Essentials;

/// <summary>How a page arrow or the back-to-groups button shows and hides its picture, by the copy's rule.</summary>
internal static class PageButtonPicture
{
    public static void Show<TCopy>(GameObject button, bool on) where TCopy : IEssentialsCopy
    {
        if (TCopy.Profile.PageButtonsByRenderers)
        {
            if (button.GetComponent<Renderer>() is { } own && own.enabled != on) own.enabled = on;
            return;
        }
        var t = button.transform;
        if (t.childCount > 0) t.GetChild(0).gameObject.SetActive(on);
    }
}
