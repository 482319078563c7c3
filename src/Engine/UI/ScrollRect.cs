using System.Numerics;

namespace Engine;

/// <summary>
/// A vertical scroll view: drags and the wheel move <see cref="content"/> inside this element, which
/// clips it; a linked <see cref="verticalScrollbar"/> follows and steers.
/// </summary>
public sealed class ScrollRect : Component, IDragHandler, IScrollHandler
{
    public UiRect? content;
    public Scrollbar? verticalScrollbar;
    public float scrollSensitivity = 60;
    private bool _syncing;

    /// <summary>1 shows the top of the content, 0 its bottom.</summary>
    public float verticalNormalizedPosition
    {
        get
        {
            float range = Range();
            return range <= 0 ? 1 : 1 - MathUtil.Clamp01(content!.anchoredPosition.Y / range);
        }
        set
        {
            if (content == null) return;
            float range = Range();
            content.anchoredPosition = new Vector2(content.anchoredPosition.X, range <= 0 ? 0 : (1 - MathUtil.Clamp01(value)) * range);
        }
    }

    protected internal override void Start()
    {
        verticalScrollbar?.onValueChanged.Add(v => { if (!_syncing) verticalNormalizedPosition = v; });
    }

    public void OnBeginDrag(PointerEvent e) { }
    public void OnDrag(PointerEvent e) => ScrollBy(e.delta.Y);
    public void OnEndDrag(PointerEvent e) { }
    public void OnScroll(PointerEvent e) => ScrollBy(-e.scrollDelta * scrollSensitivity);

    /// <summary>Moves the content up by <paramref name="units"/> canvas units, within its range.</summary>
    public void ScrollBy(float units)
    {
        if (content == null) return;
        float y = Math.Clamp(content.anchoredPosition.Y + units, 0, Math.Max(0, Range()));
        content.anchoredPosition = new Vector2(content.anchoredPosition.X, y);
        Sync();
    }

    /// <summary>Keeps the content's top at the view's top and the bar in step; the canvas calls it before drawing.</summary>
    public void Arrange()
    {
        if (content == null) return;
        content.anchorMin = new Vector2(content.anchorMin.X, 1);
        content.anchorMax = new Vector2(content.anchorMax.X, 1);
        content.pivot = new Vector2(content.pivot.X, 1);
        float y = Math.Clamp(content.anchoredPosition.Y, 0, Math.Max(0, Range()));
        content.anchoredPosition = new Vector2(content.anchoredPosition.X, y);
        Sync();
    }

    private void Sync()
    {
        if (verticalScrollbar == null || content == null) return;
        var view = gameObject.GetComponent<UiRect>()?.CanvasRect.height ?? 0;
        float total = content.sizeDelta.Y;
        _syncing = true;
        verticalScrollbar.size = total <= 0 ? 1 : MathUtil.Clamp01(view / total);
        verticalScrollbar.value = verticalNormalizedPosition;
        _syncing = false;
    }

    private float Range()
    {
        if (content == null) return 0;
        var view = gameObject.GetComponent<UiRect>()?.CanvasRect.height ?? 0;
        return content.sizeDelta.Y - view;
    }
}
