using System.Numerics;

namespace Engine;

/// <summary>
/// Where a canvas element sits in its parent's rectangle: anchors and pivot in 0..1 (y up), a position
/// of the pivot from the anchors and a size added to the anchors' span, in canvas units.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);

    /// <summary>Fills the parent rectangle exactly.</summary>
    public UiRect Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>A fixed size at a point of the parent given in 0..1.</summary>
    public UiRect Place(Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        anchorMin = anchorMax = anchor;
        sizeDelta = size;
        anchoredPosition = offset;
        return this;
    }

    /// <summary>The rectangle in canvas units (x right, y up, origin at the canvas's bottom-left).</summary>
    public Rect CanvasRect
    {
        get
        {
            var parent = transform.parent?.gameObject.GetComponent<UiRect>();
            Rect p;
            if (parent != null) p = parent.CanvasRect;
            else
            {
                var canvas = gameObject.GetComponent<Canvas>();
                var size = canvas?.CanvasSize ?? new Vector2(Screen.width, Screen.height);
                return new Rect(0, 0, size.X, size.Y);
            }
            float x0 = p.x + p.width * anchorMin.X, x1 = p.x + p.width * anchorMax.X;
            float y0 = p.y + p.height * anchorMin.Y, y1 = p.y + p.height * anchorMax.Y;
            float w = x1 - x0 + sizeDelta.X, h = y1 - y0 + sizeDelta.Y;
            float px = x0 + (x1 - x0) * pivot.X + anchoredPosition.X;
            float py = y0 + (y1 - y0) * pivot.Y + anchoredPosition.Y;
            return new Rect(px - w * pivot.X, py - h * pivot.Y, w, h);
        }
    }

    public Vector2 size => new(CanvasRect.width, CanvasRect.height);
}
