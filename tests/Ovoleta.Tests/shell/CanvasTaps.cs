using System.Numerics;
using Engine;
using Engine.Headless;

namespace Ovoleta.Tests.Shell;

/// <summary>Taps on canvas elements where they are on the screen, as a finger would.</summary>
internal static class CanvasTaps
{
    /// <summary>The element's centre in screen pixels from the top-left.</summary>
    public static Vector2 Centre(GameObject element)
    {
        var canvas = element.GetComponentInParent<Canvas>()!;
        var r = canvas.ToScreen(element.GetComponent<UiRect>()!.CanvasRect);
        return new Vector2(r.x + r.width / 2, r.y + r.height / 2);
    }

    public static void TapOn(this TestHost t, GameObject element)
    {
        var c = Centre(element);
        t.Tap(c.X, c.Y);
    }

    /// <summary>Scrolls the list the element lies in so that the element sits in the middle of the view.</summary>
    public static void ScrollIntoView(GameObject element)
    {
        var view = element.GetComponentInParent<ScrollRect>()!;
        var viewRect = view.gameObject.GetComponent<UiRect>()!.CanvasRect;
        var own = element.GetComponent<UiRect>()!.CanvasRect;
        float off = (viewRect.y + viewRect.height / 2) - (own.y + own.height / 2);
        view.content!.anchoredPosition += new Vector2(0, off);
        view.Arrange();
    }
}
