using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>
/// Keeps an orthographic camera showing at least the given half width and height, whatever the window's
/// shape. Pindora's glass, popup and pages and the tap games' glass are framed by it; each sets its own
/// halves as it adds the camera, so that the first fit already shows them.
/// </summary>
public sealed class FieldCamera : Component
{
    public float halfWidth = 5;
    public float halfHeight = 5;

    /// <summary>The orthographic size that shows both halves on a screen of that shape.</summary>
    public static float SizeFor(float halfWidth, float halfHeight, float width, float height)
    {
        if (width <= 0 || height <= 0) return halfHeight;
        return MathF.Max(halfHeight, halfWidth * height / width);
    }

    protected override void Awake() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        if (GetComponent<Camera>() is { } cam) cam.orthographicSize = SizeFor(halfWidth, halfHeight, Screen.width, Screen.height);
    }
}
