using System.Numerics;

namespace Engine;

/// <summary>
/// A canvas slider: a value in a range that a press or a drag of its knob sets along the element, with
/// an optional fill up to the knob. Listeners hear every change of the value, also one set in code.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    public enum Direction { LeftToRight, BottomToTop }

    private float _min, _max = 1, _value;
    private bool _wholeNumbers;

    public Direction direction = Direction.LeftToRight;
    public bool interactable = true;
    /// <summary>The knob, placed along the element at the value.</summary>
    public UiRect? handleRect;
    /// <summary>Stretched from the start of the element to the knob.</summary>
    public UiRect? fillRect;
    public readonly List<Action<float>> onValueChanged = new();

    public float minValue { get => _min; set { _min = value; Set(_value, true); } }
    public float maxValue { get => _max; set { _max = value; Set(_value, true); } }

    /// <summary>Values are rounded to whole numbers.</summary>
    public bool wholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, true); } }

    public float value { get => _value; set => Set(value, true); }

    /// <summary>The value as a share of the range, 0 at <see cref="minValue"/>.</summary>
    public float normalizedValue
    {
        get => _max == _min ? 0 : MathUtil.Clamp01((_value - _min) / (_max - _min));
        set => this.value = _min + (_max - _min) * MathUtil.Clamp01(value);
    }

    /// <summary>Sets the value (clamped and rounded as usual) without telling the listeners.</summary>
    public void SetValueWithoutNotify(float v) => Set(v, false);

    private void Set(float v, bool notify)
    {
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        v = Math.Clamp(float.IsNaN(v) ? lo : v, lo, hi);
        if (_wholeNumbers) v = MathF.Round(v);
        if (v == _value) return;
        _value = v;
        if (!notify) return;
        for (int i = 0; i < onValueChanged.Count; i++) onValueChanged[i](v);
    }

    /// <summary>Keeps the knob and the fill where the value says; the canvas calls it before drawing.</summary>
    public void Arrange()
    {
        float n = normalizedValue;
        bool across = direction == Direction.LeftToRight;
        if (handleRect != null)
        {
            handleRect.anchorMin = handleRect.anchorMax = across ? new Vector2(n, 0.5f) : new Vector2(0.5f, n);
            handleRect.anchoredPosition = Vector2.Zero;
        }
        if (fillRect != null)
        {
            fillRect.anchorMin = Vector2.Zero;
            fillRect.anchorMax = across ? new Vector2(n, 1) : new Vector2(1, n);
            fillRect.sizeDelta = Vector2.Zero;
            fillRect.anchoredPosition = Vector2.Zero;
        }
    }

    public void OnPointerDown(PointerEvent e) => SetFrom(e);
    public void OnBeginDrag(PointerEvent e) => SetFrom(e);
    public void OnDrag(PointerEvent e) => SetFrom(e);
    public void OnEndDrag(PointerEvent e) { }

    private void SetFrom(PointerEvent e)
    {
        if (!interactable || gameObject.GetComponent<UiRect>() is not { } own) return;
        var r = own.CanvasRect;
        float length = direction == Direction.LeftToRight ? r.width : r.height;
        if (length <= 0) return;
        float along = direction == Direction.LeftToRight ? e.position.X - r.x : e.position.Y - r.y;
        normalizedValue = along / length;
    }
}
