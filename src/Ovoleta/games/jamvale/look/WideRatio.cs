using Engine;
using Ovoleta.Essentials;

namespace LibCamera;

/// <summary>
/// A board view (the cars' or the blocks') fitted as <see cref="Ratio"/> fits the counters' view in a
/// window narrower than the reference shape, and opened to the whole window in a wider one. A view keeps
/// its height and its middle when it only widens, so the column shows the same picture, taps land where
/// they did, and the sky, the lawn, the strips and their life go on beside the column instead of being
/// cut at its edges.
/// </summary>
public sealed class WideRatio : Component
{
    public float koefficient = 0.5f;
    public int WIDTH = 640;
    public int HEIGHT = Ratio.ReferenceHeight;
    public Camera? cam;

    protected override void Awake() => cam = gameObject.GetComponent<Camera>() ?? Camera.Main(Host);

    protected override void Update() => Apply();

    public void Apply()
    {
        if (cam == null) return;
        var r = ScreenFit.Letterbox(Screen.width, Screen.height, WIDTH, HEIGHT, koefficient);
        cam.rect = r.height >= 1 ? new Engine.Rect(0, 0, 1, 1) : r;
    }
}
