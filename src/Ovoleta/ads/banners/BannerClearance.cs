using System.Numerics;
using Engine;

namespace Ovoleta.Ads;

/// <summary>
/// A canvas node that fills its parent but the strip the scene keeps for its banner, so that what is
/// laid out inside it stays clear of the banner on any screen. Follows the screen as it turns.
/// </summary>
public sealed class BannerClearance : Component
{
    private UiRect? _rect;
    private Canvas? _canvas;

    protected override void Awake()
    {
        _rect = GetComponent<UiRect>() ?? gameObject.AddComponent<UiRect>();
        _canvas = gameObject.GetComponentInParent<Canvas>();
        Fit();
    }

    protected override void Update() => Fit();

    private void Fit()
    {
        if (_rect == null) return;
        float scale = _canvas?.scaleFactor ?? 1;
        if (scale <= 0) scale = 1;
        float bottom = BannerSpace.Inset(Host, myPlacement.Bottom) / scale, top = BannerSpace.Inset(Host, myPlacement.Top) / scale;
        _rect.anchorMin = Vector2.Zero;
        _rect.anchorMax = Vector2.One;
        _rect.sizeDelta = new Vector2(0, -(bottom + top));
        _rect.anchoredPosition = new Vector2(0, (bottom - top) / 2);
    }
}
