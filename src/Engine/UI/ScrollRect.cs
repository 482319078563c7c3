using System.Numerics;

namespace Engine;

/// <summary>
/// A vertical scroll view: drags and the wheel move <see cref="content"/> inside this element, which
/// clips it; a linked <see cref="verticalScrollbar"/> follows and steers. Let go, the content glides on
/// with the drag's speed and slows down; every frame the content moved, the value-changed listeners hear
/// the new <see cref="normalizedPosition"/>, whatever moved it.
/// </summary>
public sealed class ScrollRect : Component, IDragHandler, IScrollHandler
{
    public UiRect? content;
    public Scrollbar? verticalScrollbar;
    public float scrollSensitivity = 60;
    /// <summary>Whether the content glides on after a drag.</summary>
    public bool inertia = true;
    /// <summary>The share of its speed the gliding content keeps after one second.</summary>
    public float decelerationRate = 0.135f;
    /// <summary>The content's speed in canvas units a second (y up: positive moves the content up, toward its end).</summary>
    public Vector2 velocity;
    public readonly List<Action<Vector2>> onValueChanged = new();
    private bool _syncing;
    private bool _dragging;
    private Vector2 _lastPosition;

    /// <summary>The view scrolls only vertically: x stays 0, y is <see cref="verticalNormalizedPosition"/>.</summary>
    public Vector2 normalizedPosition
    {
        get => new(0, verticalNormalizedPosition);
        set => verticalNormalizedPosition = value.Y;
    }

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
        if (content != null) _lastPosition = content.anchoredPosition;
    }

    protected internal override void Update()
    {
        // A drag the canvases dropped (a picture came over them) hears no end; the button coming up ends it.
        if (_dragging && !Input.GetMouseButton(0) && !Input.GetMouseButtonUp(0)) _dragging = false;
        if (_dragging || content == null || velocity == Vector2.Zero) return;
        float dt = Time.unscaledDeltaTime;
        if (!inertia)
        {
            velocity = Vector2.Zero;
            return;
        }
        velocity *= MathF.Pow(decelerationRate, dt);
        if (MathF.Abs(velocity.Y) < 1) velocity = Vector2.Zero;
        float before = content.anchoredPosition.Y;
        ScrollBy(velocity.Y * dt);
        // At either end the content stops instead of pressing on.
        if (velocity.Y != 0 && content.anchoredPosition.Y == before) velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (content == null) return;
        var now = content.anchoredPosition;
        float dt = Time.unscaledDeltaTime;
        if (_dragging && dt > 0)
            velocity = Vector2.Lerp(velocity, new Vector2(0, (now.Y - _lastPosition.Y) / dt), MathUtil.Clamp01(dt * 10));
        if (now == _lastPosition) return;
        _lastPosition = now;
        var position = normalizedPosition;
        for (int i = 0; i < onValueChanged.Count; i++) onValueChanged[i](position);
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        velocity = Vector2.Zero;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        _dragging = true;
        velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEvent e) => ScrollBy(e.delta.Y);
    public void OnEndDrag(PointerEvent e) => _dragging = false;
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
