using Engine;
using Ovoleta.Essentials;

namespace Ovoleta.Games.Puzzle;

/// <summary>
/// Keeps a camera on its design shape (640 x 960 unless told) by narrowing its viewport every frame:
/// bars above and below on a narrower screen, left and right on a wider one, placed by the two factors.
/// The puzzle games' own named types are thin copies of this one.
/// </summary>
public abstract class CameraRatioBase : Component
{
    public float heightKoefficient = 0.5f;
    public float widthKoefficient = 0.5f;
    public float WIDTH = 640;
    public float HEIGHT = 960;
    public Camera? cam;
    public float targetAspect;
    public float windowAspect;
    public float scaleHeight;
    public float scaleWidth;
    public Rect _rect = new(0, 0, 1, 1);

    protected override void Start()
    {
        cam ??= GetComponent<Camera>() ?? Camera.Main(Host);
    }

    protected override void Update()
    {
        if (cam == null || Screen.height <= 0 || HEIGHT <= 0) return;
        targetAspect = WIDTH / HEIGHT;
        windowAspect = Screen.width / (float)Screen.height;
        scaleHeight = windowAspect / targetAspect;
        scaleWidth = scaleHeight < 1 ? 1 : 1 / scaleHeight;
        _rect = ScreenFit.Letterbox(Screen.width, Screen.height, WIDTH, HEIGHT, heightKoefficient, widthKoefficient: widthKoefficient);
        cam.rect = _rect;
    }
}
