using Engine;
using Ovoleta.Essentials;

namespace BrenvikAirHockey_InApp;

/// <summary>Letterboxes a camera to the 640 by 960 portrait layout: bars above and below on a narrower screen, at the sides on a wider one.</summary>
public sealed class CameraRatio : Component
{
    public float heightKoefficient = 0.5f, widthKoefficient = 0.5f;
    public float WIDTH = 640, HEIGHT = 960;
    public Camera? cam;
    public float targetAspect, windowAspect, scaleHeight, scaleWidth;
    public Rect _rect;

    protected override void Start() => cam ??= GetComponent<Camera>() ?? Camera.Main(Host);

    protected override void Update()
    {
        if (cam == null) return;
        targetAspect = WIDTH / HEIGHT;
        windowAspect = Screen.height <= 0 ? targetAspect : Screen.width / (float)Screen.height;
        scaleHeight = windowAspect / targetAspect;
        scaleWidth = 1 / scaleHeight;
        _rect = ScreenFit.Letterbox(Screen.width, Screen.height, WIDTH, HEIGHT, heightKoefficient);
        // The shared letterbox centres side bars; this game lets the scene place them.
        if (scaleHeight >= 1) _rect = new Rect((1 - scaleWidth) * widthKoefficient, 0, scaleWidth, 1);
        cam.rect = _rect;
    }
}
