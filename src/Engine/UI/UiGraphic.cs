namespace Engine;

/// <summary>
/// Something a canvas draws in its element's rectangle. Graphics are drawn in hierarchy order, a child
/// over its parent; those with <see cref="raycastTarget"/> catch the pointer.
/// </summary>
public abstract class UiGraphic : Component
{
    public Color color = Color.white;
    public bool raycastTarget = true;

    public UiRect Rect => gameObject.GetComponent<UiRect>() ?? gameObject.AddComponent<UiRect>();

    /// <summary>Adds the draw commands of this graphic for a screen rectangle (pixels from the top-left).</summary>
    protected internal abstract void Draw(UiDrawContext context, Rect screen);
}
