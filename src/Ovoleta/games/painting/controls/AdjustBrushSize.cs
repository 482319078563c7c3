using System.Numerics;
using Engine;

namespace Pelloq_MobilePaint;

/// <summary>
/// A bar: dragging along it sets the brush size between the painting's smallest and largest, and the
/// indicator follows.
/// </summary>
public sealed class AdjustBrushSize : TapPicture, IPointerDownHandler, IDragHandler
{
    public UiRect? indicator;
    public int minSize = 1, maxSize = 64;
    public float sizeScaler = 1;

    protected override void Start()
    {
        if (Paint is not { } paint)
        {
            Log.Error("Painter gameObject not found - Have you assigned it?");
            return;
        }
        (minSize, maxSize) = (paint.brushSizeMin, paint.brushSizeMax);
        float height = Area.height;
        sizeScaler = height > 0 ? maxSize / height : 1;
        PlaceIndicator(Area.y + (paint.brushSize - minSize - 1) / sizeScaler);
    }

    public void OnPointerDown(PointerEvent e) => DragTo(e.position.Y);
    public void OnBeginDrag(PointerEvent e) => DragTo(e.position.Y);
    public void OnDrag(PointerEvent e) => DragTo(e.position.Y);
    public void OnEndDrag(PointerEvent e) { }

    /// <summary>The pointer at canvas height <paramref name="pointerY"/>: the size it stands for, the indicator there.</summary>
    public void DragTo(float pointerY)
    {
        if (Paint is not { } paint) return;
        var bar = Area;
        float y = Math.Clamp(MathF.Truncate(pointerY), bar.y, bar.y + bar.height);
        paint.brushSize = (int)Math.Clamp((y - bar.y) * sizeScaler, minSize, maxSize);
        PlaceIndicator(y);
    }

    private void PlaceIndicator(float y)
    {
        if (indicator == null) return;
        var bar = Area;
        (indicator.anchorMin, indicator.anchorMax) = (new Vector2(0.5f, 0), new Vector2(0.5f, 0));
        indicator.anchoredPosition = new Vector2(indicator.anchoredPosition.X, y - bar.y);
    }
}
