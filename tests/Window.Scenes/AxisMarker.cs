using System.Numerics;
using Engine;

namespace Window.Scenes;

/// <summary>A marker that the "Horizontal" and "Vertical" axes move about its play area, held inside it.</summary>
internal sealed class AxisMarker : Component
{
    /// <summary>Pixels a second at a full axis.</summary>
    public float speed = 120;
    /// <summary>How far from the area's centre the marker may go on each side.</summary>
    public Vector2 bounds;

    public Vector2 Offset => gameObject.GetComponent<UiRect>()!.anchoredPosition;

    protected override void Update()
    {
        var rect = gameObject.GetComponent<UiRect>()!;
        var step = new Vector2(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical")) * speed * Time.deltaTime;
        var p = rect.anchoredPosition + step;
        rect.anchoredPosition = new Vector2(Math.Clamp(p.X, -bounds.X, bounds.X), Math.Clamp(p.Y, -bounds.Y, bounds.Y));
    }
}
