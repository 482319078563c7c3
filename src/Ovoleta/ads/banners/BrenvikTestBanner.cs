using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Ads;

/// <summary>
/// A developer's stand-in banner: one fixed house-ad picture on a black strip that opens the store page
/// of one of the maker's apps, kept across scene loads and gone once a pre-ad or post-ad scene is on.
/// </summary>
public sealed class BrenvikTestBanner : Component
{
    public Texture? houseAdBanner;
    public bool LeftTop, MiddleTop, RightTop, LeftMiddle, Middle, RightMiddle, LeftBottom, MiddleBottom, RightBottom;
    public int marginOverall, marginLeft, marginRight, marginTop, marginBottom;
    public float houseAdBannerSizeWidth = 320;
    public float houseAdBannerSizeHeight = 50;

    public Rect rectBanner;
    public float stripX;
    public float stripY;
    public float myProportion;

    protected override void Awake()
    {
        if (Host.CountObjectsOfType<BrenvikTestBanner>(includeInactive: true) >= 2)
            Host.DestroyImmediate(gameObject);
    }

    protected override void Start()
    {
        DontDestroyOnLoad(gameObject);
        Place();
    }

    /// <summary>Placed once, fitted to the screen without the large-screen scaling of the house banners.</summary>
    public void Place()
    {
        float sw = Screen.width, sh = Screen.height;
        float pw = houseAdBanner?.width ?? houseAdBannerSizeWidth, ph = houseAdBanner?.height ?? houseAdBannerSizeHeight;
        myProportion = HouseBannerLayout.Fit(sw, sh, pw, ph);
        placementList? anchor = null;
        bool[] set = { LeftTop, MiddleTop, RightTop, LeftMiddle, Middle, RightMiddle, LeftBottom, MiddleBottom, RightBottom };
        for (int i = 0; i < set.Length; i++) if (set[i]) anchor = (placementList)i;
        rectBanner = HouseBannerLayout.Place(anchor, sw, sh, houseAdBannerSizeWidth, houseAdBannerSizeHeight, myProportion, rectBanner,
            marginOverall, marginLeft, marginRight, marginTop, marginBottom);
        bool topRow = anchor is placementList.LeftTop or placementList.MiddleTop or placementList.RightTop;
        stripX = 0;
        stripY = topRow ? 0 : rectBanner.y;
    }

    protected override void Update()
    {
        if (Essentials.BackDecision.IsPreAdScene(Scenes.GetActiveScene().name)) Destroy(gameObject);
    }

    protected override void OnGUI()
    {
        Gui.depth = -1100000;
        var saved = Gui.matrix;
        Gui.color = Color.black;
        bool pressed = Gui.Button(new Rect(stripX, stripY - 2, Screen.width, rectBanner.height + 4), (Texture?)null, new GuiStyle { background = Color.white, roundness = 0 });
        Gui.color = Color.white;
        pressed |= Gui.Button(rectBanner, houseAdBanner, frame: false);
        Gui.matrix = saved;
        if (pressed) App.OpenURL(TestBannerStore.MarketLink(Host));
    }
}
