using System.Numerics;

namespace Engine.Ads;

/// <summary>
/// The stand-in's component on its persistent object: runs its frame step and draws its full-screen
/// ad and banners on the screen layer. While an ad covers the window the app reads no input, so the
/// overlay reads the pointer and Back for itself.
/// </summary>
internal sealed class AdOverlay : Component
{
    /// <summary>In front of everything the app draws, its own ad backdrop included.</summary>
    public const int AdDepth = -2_100_000_000;
    /// <summary>In front of the app's drawing, as a phone's banner view is, but behind a full-screen ad's backdrop.</summary>
    public const int BannerDepth = -190_000_000;

    private static readonly Color Badge = Color.Rgb(255, 214, 0);
    private MobileAds _sdk = null!;
    /// <summary>
    /// Where the press still waiting for its release began; null when there is none, and a release
    /// is then ignored.
    /// </summary>
    private Vector2? _pressAt;

    protected internal override void Awake() => _sdk = MobileAds.For(Host);

    /// <summary>The close button of a full-screen ad on a screen of that size.</summary>
    public static Rect CloseButton(int width, int height)
    {
        // On 1080 x 1920 the side is 118.8 and the margin 35.64, so x is 925.56. The floor of 48
        // applies once the shorter side is under about 436.
        float size = MathF.Max(48, MathF.Min(width, height) * 0.11f);
        float margin = size * 0.3f;
        return new Rect(width - size - margin, margin, size, size);
    }

    protected internal override void Update()
    {
        ReadPointer();
        _sdk.Tick();
    }

    private void ReadPointer()
    {
        var raw = Host.Input.Unblocked;
        bool down = raw.ButtonPressed[0], up = raw.ButtonReleased[0], back = raw.KeysPressed.Contains(Key.Escape);
        var at = raw.MousePosition;

        // Stored before the release is looked at, so a press and release within one frame still
        // make a tap.
        if (down) _pressAt = at;
        // Read once, before Back can close the ad, so a release in that same frame cannot fall
        // through to a banner.
        var ad = _sdk.Showing;
        if (ad != null && back) _sdk.Close();
        if (!up || _pressAt is not { } from) return;
        _pressAt = null;
        if (ad != null)
        {
            var close = CloseButton(Screen.width, Screen.height);
            // Closing needs both ends of the tap on the button. A press there that slides off does
            // nothing, while a press elsewhere counts as a tap on the ad wherever it ends.
            if (close.Contains(from) && close.Contains(at)) _sdk.Close();
            else if (!close.Contains(from)) _sdk.Tapped(ad);
            return;
        }
        foreach (var banner in _sdk.Banners.ToArray())
        {
            var r = banner.ScreenRect();
            // The first banner that matches takes the tap and ends the search, so overlapping
            // banners give one tap.
            if (banner.IsVisible && r.Contains(from) && r.Contains(at)) { banner.Tapped(); return; }
        }
    }

    protected internal override void OnGUI()
    {
        Gui.depth = BannerDepth;
        foreach (var banner in _sdk.Banners)
            if (banner.IsVisible) DrawBanner(banner.ScreenRect());
        if (_sdk.Showing is { } ad) DrawAd(ad);
    }

    private void DrawBanner(Rect r)
    {
        Gui.DrawRect(r, Color.Rgb(250, 250, 246));
        Gui.DrawRect(new Rect(r.x, r.y, r.width, 2), Color.Rgb(200, 200, 200));
        float badge = r.height * 0.5f;
        Gui.DrawRect(new Rect(r.x + badge * 0.4f, r.y + (r.height - badge) / 2, badge * 1.4f, badge), Badge, 0.4f);
        Gui.Label(new Rect(r.x + badge * 0.4f, r.y + (r.height - badge) / 2, badge * 1.4f, badge), "Ad", Style((int)(badge * 0.7f), Color.black));
        Gui.Label(r, "Stand-in banner ad", Style((int)(r.height * 0.36f), Color.Rgb(60, 60, 70)));
    }

    private void DrawAd(FullScreenAd ad)
    {
        Gui.depth = AdDepth;
        int w = Screen.width, h = Screen.height;
        // Sizes follow the shorter side, so they hold in portrait and landscape: at 1080 x 1920
        // the product picture is 453.6 wide and starts at x 313.2.
        float s = MathF.Min(w, h);
        Gui.DrawTexture(new Rect(0, 0, w, h), AdArt.Backdrop, ScaleMode.StretchToFill, alphaBlend: false);

        float m = s * 0.04f;
        var badge = new Rect(m, m, s * 0.16f, s * 0.08f);
        Gui.DrawRect(badge, Badge, 0.4f);
        Gui.Label(badge, "Ad", Style((int)(s * 0.05f), Color.black));

        Gui.Label(new Rect(0, h * 0.12f, w, s * 0.1f), "Advertisement", Style((int)(s * 0.075f), Color.white));
        Gui.Label(new Rect(0, h * 0.12f + s * 0.1f, w, s * 0.06f), "A stand-in " + ad.Kind + ", not a real ad", Style((int)(s * 0.04f), Color.Rgb(220, 225, 255)));
        float pic = s * 0.42f;
        Gui.DrawTexture(new Rect((w - pic) / 2, (h - pic) / 2 + s * 0.04f, pic, pic), AdArt.Product, ScaleMode.ScaleToFit);

        // Rounded up, so 0.2 seconds left still reads 1 and zero appears only when the time has
        // run out.
        int left = (int)MathF.Ceiling(_sdk.SecondsLeft);
        string line = ad is RewardedVideoAd
            ? (left > 0 ? $"Reward in {left} s" : "Reward granted")
            : (left > 0 ? $"Close in {left} s" : "Tap X to close");
        Gui.Label(new Rect(0, h - s * 0.16f, w, s * 0.08f), line, Style((int)(s * 0.05f), Color.white));

        var close = CloseButton(w, h);
        if (!_sdk.CanClose) Gui.color = Color.white.WithAlpha(0.35f);
        Gui.DrawTexture(close, AdArt.Close, ScaleMode.StretchToFill);
        // Put back to white so the fading stays on the button and does not reach the countdown.
        Gui.color = Color.white;
        if (left > 0)
        {
            var count = new Rect(close.x - close.width * 1.1f, close.y, close.width, close.height);
            Gui.DrawCircle(count.center, close.width * 0.42f, Color.Rgb(20, 20, 28, 200));
            Gui.Label(count, left.ToString(System.Globalization.CultureInfo.InvariantCulture), Style((int)(close.height * 0.5f), Color.white));
        }
    }

    /// <summary>
    /// The floor of 8 keeps text from shrinking to nothing in a tiny window or banner.
    /// </summary>
    private static GuiStyle Style(int size, Color color) => new() { fontSize = Math.Max(8, size), textColor = color, alignment = TextAnchor.MiddleCenter };
}
