/*
 * Turns presses and drags into a value from 0 to 1 and places the handle from it. Pointer input
 * goes through the value setter, so listeners hear it as they hear a value set in code. The handle
 * itself moves only at the next Arrange.
 */
namespace Engine;

/// <summary>A vertical scroll bar: <see cref="value"/> 1 at the top, 0 at the bottom; <see cref="size"/> the handle's share.</summary>
public sealed class Scrollbar : Component, IDragHandler, IPointerDownHandler
{
    private float _value = 1;
    public float size = 0.2f;
    public UiRect? handleRect;
    public readonly List<Action<float>> onValueChanged = new();

    public float value
    {
        get => _value;
        set
        {
            value = MathUtil.Clamp01(value);
            if (value == _value) return;
            _value = value;
            // The value is stored first, so a listener setting it again to the same number stops
            // above; the copy lets listeners change the list.
            foreach (var l in onValueChanged.ToArray()) l(value);
        }
    }

    /// <summary>Keeps the handle where the value says; the canvas calls it before drawing.</summary>
    public void Arrange()
    {
        if (handleRect == null) return;
        float s = MathUtil.Clamp01(size);
        // With size 0.2 and value 1 the handle spans 0.8 to 1.
        float bottom = (1 - s) * _value;
        handleRect.anchorMin = new System.Numerics.Vector2(0, bottom);
        handleRect.anchorMax = new System.Numerics.Vector2(1, bottom + s);
        handleRect.sizeDelta = System.Numerics.Vector2.Zero;
        handleRect.anchoredPosition = System.Numerics.Vector2.Zero;
    }

    public void OnPointerDown(PointerEvent e) => SetFrom(e);
    public void OnBeginDrag(PointerEvent e) => SetFrom(e);
    public void OnDrag(PointerEvent e) => SetFrom(e);
    public void OnEndDrag(PointerEvent e) { }

    private void SetFrom(PointerEvent e)
    {
        var r = gameObject.GetComponent<UiRect>()?.CanvasRect;
        if (r is not { } rect || rect.height <= 0) return;
        float s = MathUtil.Clamp01(size);
        float travel = rect.height * (1 - s);
        if (travel <= 0) return;
        // Centres the handle on the pointer: height 200, size 0.2, pointer 100 up gives (100 - 20)
        // / 160 = 0.5.
        value = (e.position.Y - rect.y - rect.height * s / 2) / travel;
    }
}
