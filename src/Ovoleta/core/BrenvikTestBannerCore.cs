/*
 * Start measures the screen once, scales the picture with Proportion, has Place turn the anchor
 * flags and margins into a corner, and stores the result in rectIcon; OnGUI then draws from those
 * fields alone. Anchors, margins and picture size must therefore be set before Start runs. Awake
 * removes a duplicate, since the first object outlives its scene, and Update watches the active
 * scene's name to end it.
 */
using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// A developer test of a house-ad banner, drawn in front of everything at one of nine anchors; a tap
/// opens the store page of one of the maker's apps. It lives across scene loads until the app returns
/// to a pre-ad page, and keeps the layout made at its start.
/// </summary>
public abstract class BrenvikTestBannerCore<TCopy> : Component where TCopy : IEssentialsCopy
{
    public const int Depth = -1100000;

    public Texture? houseAdBanner;
    public bool LeftTop, MiddleTop, RightTop, LeftMiddle, Middle, RightMiddle, LeftBottom, MiddleBottom, RightBottom;
    /// <summary>
    /// In picture units, scaled along with the banner: at a proportion of 2.25 a margin of 10 takes
    /// 22.5 pixels.
    /// </summary>
    public int marginOverall, marginLeft, marginRight, marginTop, marginBottom;
    public float houseAdBannerSizeWidth = 320, houseAdBannerSizeHeight = 50;
    public GuiStyle myGuiStyle = GuiStyle.Transparent;

    public float sWidth, sHeigth, placingx, placingy, myProportion;
    public float adX, adY, adBackgroundX, adBackgroundY;
    public Rect rectIcon;
    public float rectIconSize, rectIconX, rectIconY;
    public bool createdHouseAdBanner;

    protected override void Awake()
    {
        // The count includes this component, so more than one means another exists, even on an
        // inactive object, and the newcomer goes.
        if (Host.CountObjectsOfType<BrenvikTestBannerCore<TCopy>>(includeInactive: true) > 1) Destroy(gameObject);
    }

    protected override void Start()
    {
        DontDestroyOnLoad(gameObject);
        sWidth = Screen.width;
        sHeigth = Screen.height;
        placingx = sWidth / 2;
        placingy = sHeigth / 2;
        // Without a picture createdHouseAdBanner stays false, so a texture assigned after Start is
        // not drawn.
        if (houseAdBanner == null) return;
        // On a 720 x 1280 screen a 320 x 50 picture gets min(1280 / 50, 720 / 320) = 2.25, so it
        // is drawn 720 wide and 112.5 high; turned to 1280 x 720 it gets the same 2.25.
        myProportion = Proportion(sWidth, sHeigth, houseAdBannerSizeWidth, houseAdBannerSizeHeight);
        (adX, adY, adBackgroundY) = Place(this);
        rectIconSize = houseAdBannerSizeWidth * myProportion;
        rectIconX = adX;
        rectIconY = adY;
        rectIcon = new Rect(adX, adY, rectIconSize, houseAdBannerSizeHeight * myProportion);
        createdHouseAdBanner = true;
    }

    /// <summary>The banner's scale on a screen: it fits the shorter way across.</summary>
    public static float Proportion(float screenWidth, float screenHeight, float pictureWidth, float pictureHeight)
        => screenWidth > screenHeight
            ? MathF.Min(screenHeight / pictureWidth, screenWidth / pictureHeight)
            : MathF.Min(screenHeight / pictureHeight, screenWidth / pictureWidth);

    /// <summary>The banner's corner and its backing strip's y; the last set anchor wins.</summary>
    public static (float x, float y, float backgroundY) Place(BrenvikTestBannerCore<TCopy> b)
    {
        float p = b.myProportion, w = b.houseAdBannerSizeWidth, h = b.houseAdBannerSizeHeight;
        float left = p * (b.marginOverall + b.marginLeft);
        float middle = b.sWidth / 2 - w * p / 2;
        float right = b.sWidth - p * (w + b.marginOverall + b.marginRight);
        float top = p * (b.marginOverall + b.marginTop);
        float centre = b.sHeigth / 2 - h * p / 2;
        float bottom = b.sHeigth - p * (h + b.marginOverall + b.marginBottom);
        // With no anchor set the stored values come back unchanged. The top anchors move only the
        // banner and leave the strip's y as it was.
        float x = b.adX, y = b.adY, back = b.adBackgroundY;
        var anchors = new (bool on, float x, float y, bool strip)[]
        {
            (b.LeftTop, left, top, false), (b.MiddleTop, middle, top, false), (b.RightTop, right, top, false),
            (b.LeftMiddle, left, centre, true), (b.Middle, middle, centre, true), (b.RightMiddle, right, centre, true),
            (b.LeftBottom, left, bottom, true), (b.MiddleBottom, middle, bottom, true), (b.RightBottom, right, bottom, true),
        };
        foreach (var a in anchors)
        {
            if (!a.on) continue;
            (x, y) = (a.x, a.y);
            if (a.strip) back = a.y;
        }
        return (x, y, back);
    }

    protected override void Update()
    {
        if (BackDecision.IsPreAdScene(Scenes.GetActiveScene().name)) Destroy(gameObject);
    }

    protected override void OnGUI()
    {
        if (!createdHouseAdBanner || houseAdBanner == null) return;
        Gui.depth = Depth;
        var style = myGuiStyle with { background = null };
        Gui.color = Color.black;
        // Black tints the white background, giving a full-width bar that reaches 2 pixels above
        // and below the banner's height. Both button results are stored before they are tested, so
        // a tap on the strip does not skip drawing the picture.
        bool strip = Gui.Button(new Rect(adBackgroundX, adBackgroundY - 2, Screen.width, rectIcon.height + 4), "", GuiStyle.Button with { background = Color.white });
        Gui.color = Color.white;
        bool banner = Gui.Button(rectIcon, houseAdBanner, style, frame: false);
        if (strip || banner) App.OpenURL(Ads.TestBannerStore.MarketLink(Host));
    }
}
