using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Promo;

/// <summary>
/// The shop-spot button on "Shop Spot Android": one of the maker's shop items, picked as the app spot
/// picks, shown on a canvas picture button that stays hidden until the first picture has loaded; a tap
/// turns the spinner and opens the address the promotion server answers, unchanged.
/// </summary>
public sealed class shopSpot : PromoSpot
{
    public const string ObjectName = "Shop Spot Android";

    /// <summary>The canvas picture button the spot fills and shows.</summary>
    public UiImage? shopSpotButton;
    public Color color = Color.white;
    public bool setShopSpot;
    public bool shopSpotActive, shopSpotShow;
    public int shopSpotnumber;

    public shopSpot()
    {
        myIconList = SpotKind.Shop.ListPath;
        myIconUrl = SpotKind.Shop.PicturesPath;
        myRedirectURL = SpotKind.Shop.RedirectPath;
    }

    protected override SpotKind Kind => SpotKind.Shop;
    protected override int StartupCount => shopSpotnumber;
    protected override string LogPrefix => "Shopspot: ";

    protected override void Awake()
    {
        HideButton();
        var global = GlobalVariables.Of(Host);
        if (name.Contains("Android", StringComparison.Ordinal) && global != null)
        {
            listArray = new List<string>(global.shopSpotlistArrayAndroid);
            shopSpotnumber = global.shopSpotNumberAndroid;
        }
        shopSpotActive = global != null && name.Contains("Android", StringComparison.Ordinal);
    }

    private void HideButton()
    {
        if (shopSpotButton == null) return;
        shopSpotButton.color = color.WithAlpha(0);
        shopSpotButton.gameObject.SetActive(false);
    }

    protected override void Start()
    {
        // Hidden until the first picture has loaded (the scene may have set the button after waking).
        if (!shopSpotShow) HideButton();
        var global = GlobalVariables.Of(Host);
        if (global == null) { shopSpotActive = false; return; }
        if (global.familyApp && DeactivateOnFamilyApp) gameObject.SetActive(false);
        premiumCheck = global;
        premiumApp = global.premiumApp;
        if (premiumApp) shopSpotActive = false;
        if (!shopSpotActive) return;
        timerForReload = Time.realtimeSinceStartup;
        StartPick();
    }

    protected override void PickStarted() => Analytics.LogEvent("shopspot", "shopspot", "show");

    protected override void Loaded(Texture picture)
    {
        tempImage = picture;
        shopSpotShow = true;
        setShopSpot = false;
    }

    protected override string Link(string reply) => reply;

    protected override void Clicked(string reply) => Analytics.LogEvent("shopspot", "shopspot_click", reply);

    /// <summary>The button's tap.</summary>
    public void click() => Tapped();

    protected override void OnGUI()
    {
        if (premiumCheck is { IsDestroyed: false } && premiumCheck.premiumApp != premiumApp)
        {
            premiumApp = premiumCheck.premiumApp;
            if (premiumApp)
            {
                shopSpotActive = shopSpotShow = false;
                shopSpotButton?.gameObject.SetActive(false);
            }
        }
        if (shopSpotShow && !premiumApp)
        {
            if (!setShopSpot && shopSpotButton != null)
            {
                shopSpotButton.gameObject.SetActive(true);
                shopSpotButton.texture = tempImage;
                shopSpotButton.color = color.WithAlpha(1);
                setShopSpot = true;
            }
            ReloadCheck();
        }
        if (loading) DrawSpinner();
    }
}
