using Engine;
using Ovoleta.Essentials;

namespace LibCamera;

/// <summary>
/// Keeps a camera's view at the 640 by 960 reference shape: bars above and below on a narrower screen
/// (placed by <see cref="koefficient"/>), bars left and right on a wider one, so the board stays whole.
/// </summary>
public sealed class Ratio : Component
{
    public const int ReferenceHeight = 960;

    /// <summary>The ratio on the main camera: the labels' size reference.</summary>
    public static Ratio? instance;

    public float koefficient = 0.5f;
    public int WIDTH = 640;
    public int HEIGHT = ReferenceHeight;
    public Camera? cam;
    public float targetAspect, windowAspect, scaleHeight, scaleWidth;
    public Engine.Rect _rect;

    protected override void Awake()
    {
        cam = gameObject.GetComponent<Camera>() ?? Camera.Main(Host);
        if (gameObject.tag == "MainCamera" || instance == null || instance.IsDestroyed) instance = this;
    }

    protected override void Update() => Apply();

    /// <summary>Fits the camera to the screen now (also before the first frame draws).</summary>
    public void Apply()
    {
        targetAspect = WIDTH / (float)HEIGHT;
        windowAspect = Screen.height <= 0 ? targetAspect : Screen.width / (float)Screen.height;
        scaleHeight = windowAspect / targetAspect;
        scaleWidth = scaleHeight < 1 ? 1 : 1 / scaleHeight;
        _rect = ScreenFit.Letterbox(Screen.width, Screen.height, WIDTH, HEIGHT, koefficient);
        if (cam != null) cam.rect = _rect;
    }
}
