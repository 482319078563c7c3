using Engine;

namespace Ovoleta.Essentials;

/// <summary>Letterboxes a camera to the reference aspect, every frame, so a resize or turn is followed at once.</summary>
public abstract class CameraRatioCore<TCopy> : Component where TCopy : IEssentialsCopy
{
    public static CameraRatioCore<TCopy>? instance;

    public float WIDTH = 640;
    public float HEIGHT = 960;
    /// <summary>Where a letterboxed picture sits: 1 at the top, 0.5 in the middle, 0 at the bottom.</summary>
    public float heightKoefficient = 1;
    public Camera? cam;
    public float targetAspect, windowAspect, scaleHeight, scaleWidth;
    public Rect _rect;

    protected override void Start()
    {
        instance = this;
        cam ??= GetComponent<Camera>() ?? Camera.Main(Host);
    }

    protected override void Update()
    {
        if (cam == null || cam.IsDestroyed || Screen.height <= 0) return;
        targetAspect = WIDTH / HEIGHT;
        windowAspect = Screen.width / (float)Screen.height;
        scaleHeight = windowAspect / targetAspect;
        if (scaleHeight >= 1) scaleWidth = 1 / scaleHeight;
        // The picture takes the screen but the strip kept for the scene's banner.
        float below = Ovoleta.Ads.BannerSpace.Inset(Host, Ovoleta.Ads.myPlacement.Bottom), above = Ovoleta.Ads.BannerSpace.Inset(Host, Ovoleta.Ads.myPlacement.Top);
        _rect = ScreenFit.Letterbox(Screen.width, Screen.height, WIDTH, HEIGHT, heightKoefficient, below, above);
        cam.rect = _rect;
    }

    internal static void ResetStatics() => instance = null;
}
