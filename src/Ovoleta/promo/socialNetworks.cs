using System.Collections;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Promo;

/// <summary>
/// The social-network menu on "Social Networks Menu": one picture over which lie five invisible buttons
/// (the maker's three pages, more apps, cancel). While it shows the game's time stands still, taps on
/// the scene behind it are blocked and the quit menu stays shut; Back closes it.
/// </summary>
public sealed class socialNetworks : BlockingPicture
{
    public const string ObjectName = "Social Networks Menu";
    public const string RayBanName = "RayBan Object (Social Menu)";
    public const string MoreAppsPath = "/android/ad/quit/more_apps.pl?socialnetworks";

    /// <summary>Configuration keys of the maker's pages on the three networks.</summary>
    public const string FacebookKey = "social-facebook", TwitterKey = "social-twitter", YoutubeKey = "social-youtube";

    // Tap areas in picture units (half a pixel of the menu picture) from its top-left corner.
    public static readonly Rect FacebookButton = new(8, 7, 80, 56);
    public static readonly Rect TwitterButton = new(88, 7, 80, 56);
    public static readonly Rect YoutubeButton = new(8, 68, 80, 56);
    public static readonly Rect MoreButton = new(88, 68, 80, 56);
    public static readonly Rect CancelButton = new(168, 68, 81, 56);

    /// <summary>The menu's reduction by screen diagonal, row by row of <see cref="AnchoredPicture.DiagonalBounds"/>.</summary>
    public static readonly float[] SizeReductions = { 2.5f, 2.2f, 2f, 1.9f, 1.8f, 1.7f, 1f };

    /// <summary>Seconds of real time between a cancel or Back and the menu's close.</summary>
    public const float DelayedCloseSeconds = 0.02f;

    private static readonly Color HotArea = Color.white.WithAlpha(0);

    public Texture? imageBackground;
    public float imageSizeLandscape = 1, imageSizePortrait = 1;
    public float imageSize, imageSizeX, imageSizeY;
    public float myProportionheight, myProportionwidth;

    /// <summary>The engine's time scale when this opening froze it; a close gives it back.</summary>
    public float savedTimeScale;
    public bool timeFreeze = true;
    public bool setTimeFreeze;
    /// <summary>The menu shows; setting it opens the menu.</summary>
    public bool socialActive;
    /// <summary>The first shown frame of this opening has been handled.</summary>
    public bool fistTime;
    /// <summary>Drawing depth of the menu; lower draws in front.</summary>
    public int setToFront = -1500000;

    // This opening stopped the time and owes it back; a close in the meantime does it once.
    private bool _timeHeld;
    private bool _closing;

    protected override string BlockerName => RayBanName;

    protected override void Awake()
    {
        TakeScreen(Screen.width, Screen.height);
        imageSize = Screen.width > Screen.height ? imageSizeLandscape : imageSizePortrait;
    }

    protected override void Start() => Layout();

    private void Layout() => Layout(Screen.width, Screen.height, Screen.dpi, App.isEditor);

    /// <summary>The layout for a screen of that size and density, measured on the menu picture.</summary>
    internal void Layout(int width, int height, float dpi, bool inEditor)
    {
        if (imageBackground == null) return;
        TakeScreen(width, height);
        imageSize = Fitted(width > height ? imageSizeLandscape : imageSizePortrait, width, height, dpi, inEditor, SizeReductions);
        myProportionheight = height / (float)imageBackground.height;
        myProportionwidth = width / (float)imageBackground.width;
        imageSizeY = imageSize * imageBackground.height * 0.5f;
        imageSizeX = imageSize * imageBackground.width * 0.5f;
        myProportion = MathF.Min(myProportionheight, myProportionwidth);
        PlaceCorner(imageSizeX, imageSizeY, myProportion, width, height);
    }

    /// <summary>Where an area given in picture units lies on the screen, by the last layout.</summary>
    public Rect ScreenRect(Rect units)
    {
        float u = imageSize * myProportion;
        return new Rect(adX + units.x * u, adY + units.y * u, units.width * u, units.height * u);
    }

    protected override void Update()
    {
        if (socialActive && !fistTime) Opened();
        if (socialActive && !_closing && Input.GetKeyUp(Key.Escape)) StartCoroutine(DelayedClose());
        if (amActive) FaceCamera();
    }

    private void Opened()
    {
        if (rayban) MakeBlocker();
        if (timeFreeze)
        {
            setTimeFreeze = true;
            if (!_timeHeld) savedTimeScale = Time.timeScale;
            _timeHeld = true;
            Time.timeScale = 0;
        }
        fistTime = true;
    }

    protected override void OnGUI()
    {
        if (!socialActive || imageBackground == null) return;
        // Opened from another component's drawing pass: this frame's update has passed already.
        if (!fistTime) Opened();
        Layout();
        float p = myProportion;
        Gui.depth = setToFront;
        Gui.DrawTexture(new Rect(adX, adY, imageSizeX * p, imageSizeY * p), imageBackground);
        Gui.color = HotArea;
        if (_closing) return;

        if (Gui.Button(ScreenRect(FacebookButton), "facebook", GuiStyle.Transparent))
            OpenPage("facebook", FacebookKey);
        else if (Gui.Button(ScreenRect(TwitterButton), "twitter", GuiStyle.Transparent))
            OpenPage("twitter", TwitterKey);
        else if (Gui.Button(ScreenRect(YoutubeButton), "youtube", GuiStyle.Transparent))
            OpenPage(null, YoutubeKey);
        else if (Gui.Button(ScreenRect(MoreButton), "more", GuiStyle.Transparent))
        {
            CloseNow();
            Analytics.LogEvent("socialnetwork", "socialnetwork", "more");
            StartCoroutine(getRedirect(MoreAppsUrl(MoreAppsPath)));
        }
        else if (Gui.Button(ScreenRect(CancelButton), "cancel", GuiStyle.Transparent))
            StartCoroutine(DelayedClose());
    }

    private void OpenPage(string? eventValue, string key)
    {
        CloseNow();
        if (eventValue != null) Analytics.LogEvent("socialnetwork", "socialnetwork", eventValue);
        var page = App.ConfigValue(key).Trim();
        if (page.Length == 0) Log.Warning($"The setting {key} holds no page; nothing opened");
        else App.OpenURL(page);
    }

    /// <summary>The more-apps request; it outlives the menu's closing and opens the address it answers.</summary>
    public IEnumerator getRedirect(string url) => RequestMoreApps(url);

    /// <summary>Ends the freeze and the blocker: the time scale of this opening comes back, also a paused one.</summary>
    public void resumeAgain()
    {
        if (_timeHeld) Time.timeScale = savedTimeScale;
        _timeHeld = false;
        setTimeFreeze = false;
        amActive = false;
        if (rayban) RemoveBlocker();
    }

    private void CloseNow()
    {
        resumeAgain();
        socialActive = false;
        fistTime = false;
    }

    // Counted in real time: with the game paused, game time would never reach the close.
    private IEnumerator DelayedClose()
    {
        _closing = true;
        resumeAgain();
        yield return new WaitForSecondsRealtime(DelayedCloseSeconds);
        _closing = false;
        socialActive = false;
        fistTime = false;
    }

    // A scene load while the menu shows must not leave the next scene frozen or deaf.
    protected override void OnDestroy()
    {
        if (_timeHeld) Time.timeScale = savedTimeScale;
        _timeHeld = false;
        UiInput.For(Host).Unblock(this);
    }
}
