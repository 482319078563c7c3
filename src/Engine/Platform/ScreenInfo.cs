namespace Engine;

public enum ScreenOrientation { Unknown, Portrait, PortraitUpsideDown, LandscapeLeft, LandscapeRight, AutoRotation }

/// <summary>
/// The window seen as the phone's screen: its pixel size, orientation and auto-rotation switches.
/// Asking for portrait or landscape turns the window, fitted to the monitor in that shape; the turn lasts
/// as long as the scene that asked for it, and a scene that asks nothing gets the window's own shape and
/// size back, as a phone turned by a game is turned back by the hand holding it.
/// </summary>
public sealed class ScreenInfo
{
    private readonly IPlatform _platform;
    private readonly SceneManager? _scenes;
    private ScreenOrientation _orientation = ScreenOrientation.AutoRotation;
    // The window's size before the turn in force, and the scene that asked for the turn.
    private (int width, int height)? _ownSize;
    private Scene? _askedIn;

    internal ScreenInfo(IPlatform platform, SceneManager? scenes = null)
    {
        _platform = platform;
        _scenes = scenes;
        if (scenes != null) scenes.SceneLoaded += TurnBackUnlessAsked;
    }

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
    /// so that it is wider than high, each time fitted inside the monitor; auto-rotation leaves it as it is.
    /// </summary>
    public ScreenOrientation orientation
    {
        get => _orientation;
        set
        {
            _orientation = value;
            bool wantPortrait = value is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;
            bool wantLandscape = value is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;
            if (!wantPortrait && !wantLandscape) return;
            _askedIn = _scenes?.GetActiveScene();
            int w = _platform.DisplayWidth, h = _platform.DisplayHeight;
            if ((wantPortrait && w > h) || (wantLandscape && h > w))
            {
                _ownSize ??= (w, h);
                var (tw, th) = Fitted(h, w);
                _platform.SetScreenSize(tw, th);
            }
            else if (_ownSize is { } own && (own.width > own.height) == wantLandscape && (own.width < own.height) == wantPortrait)
            {
                // Turned back to the window's own shape: its own size, and no turn in force any more.
                _ownSize = null;
                if ((w, h) != own) _platform.SetScreenSize(own.width, own.height);
            }
        }
    }

    /// <summary>The size within the monitor, when it is known, in the shape of <paramref name="w"/> by <paramref name="h"/>.</summary>
    private (int width, int height) Fitted(int w, int h)
    {
        int mw = _platform.MonitorWidth, mh = _platform.MonitorHeight;
        return mw > 0 && mh > 0 ? Fit(w, h, mw, mh) : (w, h);
    }

    // A scene's turn ends with it: the next scene, unless it asked for a turn of its own as it woke, gets
    // the window as it was before.
    private void TurnBackUnlessAsked(Scene loaded)
    {
        if (_ownSize is not { } own || ReferenceEquals(_askedIn, loaded)) return;
        _ownSize = null;
        _askedIn = null;
        _orientation = ScreenOrientation.AutoRotation;
        if (_platform.DisplayWidth != own.width || _platform.DisplayHeight != own.height) _platform.SetScreenSize(own.width, own.height);
    }

    /// <summary>
    /// The screen's size once turned to landscape (<paramref name="landscape"/>) or portrait, as asking for
    /// that orientation would make it: for a scene that lays itself out before it asks, as it wakes.
    /// </summary>
    public (int width, int height) SizeTurnedTo(bool landscape)
    {
        int w = _platform.DisplayWidth, h = _platform.DisplayHeight;
        return (landscape && h > w) || (!landscape && w > h) ? Fitted(h, w) : (width, height);
    }

    /// <summary>
    /// The size within <paramref name="maxWidth"/> by <paramref name="maxHeight"/>, at least one pixel a
    /// side, keeping the shape of the asked-for size (it is the phone's screen, and the layouts follow
    /// its shape).
    /// </summary>
    public static (int width, int height) Fit(int width, int height, int maxWidth, int maxHeight)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width <= maxWidth && height <= maxHeight) return (width, height);
        double scale = Math.Min((double)maxWidth / width, (double)maxHeight / height);
        return (Math.Clamp((int)(width * scale), 1, maxWidth), Math.Clamp((int)(height * scale), 1, maxHeight));
    }

    /// <summary>The render resolution; the backend renders to a target of this size and scales it up.</summary>
    public void SetResolution(int w, int h, bool fullscreen = true) => _platform.SetRenderResolution(w, h);

    public (int width, int height) currentResolution => (_platform.DisplayWidth, _platform.DisplayHeight);
}
