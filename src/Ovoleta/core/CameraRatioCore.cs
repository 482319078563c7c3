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
    /// <summary>Fit by width (the portrait reference); off swaps the roles of width and height. Copies fitted once only.</summary>
    public bool isBasedOnWidth = true;
    public Camera? cam;
    public float targetAspect, windowAspect, scaleHeight, scaleWidth;
    public Rect _rect;

    private static bool FittedOnce => TCopy.Profile.CameraFittedOnce;

    protected override void Awake()
    {
        if (!FittedOnce) return;
        instance = this;
        cam ??= GetComponent<Camera>() ?? Camera.Main(Host);
    }

    protected override void Start()
    {
        if (FittedOnce)
        {
            if (cam == null || cam.IsDestroyed || Screen.height <= 0 || Screen.width <= 0) return;
            _rect = FitOnce(Screen.width, Screen.height, WIDTH, HEIGHT, isBasedOnWidth, heightKoefficient, out targetAspect, out windowAspect, out scaleHeight, out scaleWidth);
            cam.rect = _rect;
            return;
        }
        instance = this;
        cam ??= GetComponent<Camera>() ?? Camera.Main(Host);
    }

    /// <summary>
    /// The viewport of a fit made once: by width a screen narrower than the reference is letterboxed (the
    /// bar's share below set by <paramref name="k"/>) and a wider one pillarboxed; by height the roles swap.
    /// </summary>
    public static Rect FitOnce(float screenWidth, float screenHeight, float width, float height, bool byWidth, float k,
        out float target, out float window, out float scaleH, out float scaleW)
    {
        target = byWidth ? width / height : height / width;
        float w = byWidth ? screenWidth : screenHeight, h = byWidth ? screenHeight : screenWidth;
        window = w / h;
        scaleH = window / target;
        scaleW = 0;
        if ((scaleH < 1 && byWidth) || (scaleH >= 1 && !byWidth))
            return new Rect(0, (1 - scaleH) * k, 1, scaleH);
        scaleW = 1 / scaleH;
        return new Rect((1 - scaleW) / 2, 0, scaleW, 1);
    }

    protected override void Update()
    {
        if (FittedOnce) return;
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
