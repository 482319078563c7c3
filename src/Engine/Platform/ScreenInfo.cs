namespace Engine;

public enum ScreenOrientation { Unknown, Portrait, PortraitUpsideDown, LandscapeLeft, LandscapeRight, AutoRotation }

/// <summary>
/// The window seen as the phone's screen: its pixel size, orientation and auto-rotation switches.
/// Asking for portrait or landscape turns the window.
/// </summary>
public sealed class ScreenInfo
{
    private readonly IPlatform _platform;
    private ScreenOrientation _orientation = ScreenOrientation.AutoRotation;

    internal ScreenInfo(IPlatform platform) => _platform = platform;

    public int width => _platform.ScreenWidth;
    public int height => _platform.ScreenHeight;
    public float dpi { get; set; } = 96f;

    /// <summary>Never-sleep is -1; a desktop has no sleep time-out, the value is only kept.</summary>
    public int sleepTimeout { get; set; } = -2;
    /// <summary>Whether the system's pointer shows over the window (a scene with a pointer picture of its own hides it).</summary>
    public bool cursorVisible { get; set; } = true;

    public bool autorotateToPortrait { get; set; } = true;
    public bool autorotateToPortraitUpsideDown { get; set; } = true;
    public bool autorotateToLandscapeLeft { get; set; } = true;
    public bool autorotateToLandscapeRight { get; set; } = true;

    /// <summary>
    /// The orientation asked for. Portrait turns the window so that it is higher than wide, landscape
    /// so that it is wider than high; auto-rotation leaves it as it is.
    /// </summary>
    public ScreenOrientation orientation
    {
        get => _orientation;
        set
        {
            _orientation = value;
            int w = width, h = height;
            bool wantPortrait = value is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;
            bool wantLandscape = value is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;
            if ((wantPortrait && w > h) || (wantLandscape && h > w)) _platform.SetScreenSize(h, w);
        }
    }

    /// <summary>The render resolution; the backend renders to a target of this size and scales it up.</summary>
    public void SetResolution(int w, int h, bool fullscreen = true) => _platform.SetRenderResolution(w, h);

    public (int width, int height) currentResolution => (_platform.DisplayWidth, _platform.DisplayHeight);
}
