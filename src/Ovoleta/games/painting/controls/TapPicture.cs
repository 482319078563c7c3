using Engine;

namespace Pelloq_MobilePaint;

// The older controls of the painting: pictures that react when tapped. The scene uses the canvas-UI set;
// these stay for pages laid out with pictures. Each acts on the painting of its `painter` object.

/// <summary>A picture of the painting's controls, and the painting it acts on.</summary>
public abstract class TapPicture : Component
{
    public GameObject? painter;

    protected MobilePaint? Paint => painter?.GetComponent<MobilePaint>();

    /// <summary>The picture's rectangle in canvas units (y up).</summary>
    protected Rect Area => gameObject.GetComponent<UiRect>()?.CanvasRect ?? default;
}
