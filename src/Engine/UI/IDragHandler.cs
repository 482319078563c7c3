namespace Engine;

/// <summary>Takes drags that start on it or on its children; a drag cancels the click.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent e);
    void OnDrag(PointerEvent e);
    void OnEndDrag(PointerEvent e);
}
