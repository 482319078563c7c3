using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Ads;

/// <summary>
/// The offline house banner on the manager's child "BrenvikHouseMultiAd": one of the built-in banner
/// pictures, picked at random, on a black strip across the screen; a tap opens the store's web page of
/// the app that picture advertises. The manager shows it while the network is gone.
/// </summary>
public sealed class BrenvikHouseAd : Component, IBannerAdapter
{
    public List<Texture> bannerAndroid = new();
    /// <summary>For each picture, the package id of the app it advertises.</summary>
    public List<string> bannerAndroidLink = new();
    public placementList placement = placementList.MiddleBottom;
    public float bannerWidth = 320;
    public float bannerHeight = 50;
    public bool SimulatePhoneInEditor = true;
    public bool debug;
    public bool printDebugLog;
    public bool printDebugStreamer;
    public bool testBannerOnStart;

    public List<Texture> houseAdBanner = new();
    public List<string> houseAdBannerLink = new();
    public Texture? chosenBanner;
    public string chosenLink = "";
    public bool showHouseAdBanner;
    public float imageWidth;
    public float imageHeight;
    public Rect rectBanner;
    public float myProportion;

    private (int width, int height) _placedFor;

    protected override void Awake()
    {
        houseAdBanner = bannerAndroid;
        houseAdBannerLink = bannerAndroidLink;
    }

    protected override void Start()
    {
        if (testBannerOnStart)
        {
            debugger("Force Create Banner on Start.");
            CreateHouseAdBanner();
        }
        NoteFirstPictureSize();
    }

    public void ShowAd() => createBanner();
    public void RefreshAd() => createBanner();
    public void RemoveAd() => showHouseAdBanner = false;
    public string CheckAd() => showHouseAdBanner ? BannerStatus.Ok : BannerStatus.NotOk;

    public void SetPosition(string position)
    {
        if (position == "top") placement = placementList.MiddleTop;
        else if (position == "bottom") placement = placementList.MiddleBottom;
    }

    public void createBanner()
    {
        if (debug) debugger("Create House Ad Banner");
        CreateHouseAdBanner();
    }

    /// <summary>Picks a picture and its link at random and places it; with no picture there is no banner.</summary>
    public void CreateHouseAdBanner()
    {
        // Pictures without a link, or links without a picture, are left out: each needs the other.
        int count = Math.Min(houseAdBanner.Count, houseAdBannerLink.Count);
        if (count == 0)
        {
            debugger("no house-ad banner pictures to show");
            showHouseAdBanner = false;
            return;
        }
        if (imageWidth <= 0 || imageHeight <= 0) NoteFirstPictureSize();
        if (debug) debugger($"CreateHouseAdBanner()---houseAdBanner[0].height={houseAdBanner[0].height} / houseAdBanner[0].width={houseAdBanner[0].width}");
        int index = Random.Range(0, count);
        chosenBanner = houseAdBanner[index];
        chosenLink = houseAdBannerLink[index];
        Place();
        showHouseAdBanner = true;
    }

    private void NoteFirstPictureSize()
    {
        if (houseAdBanner.Count == 0) return;
        imageWidth = houseAdBanner[0].width;
        imageHeight = houseAdBanner[0].height;
    }

    /// <summary>Sizes and places the banner for the screen as it is now; every picture is sized as the first one.</summary>
    public void Place()
    {
        float sw = Screen.width, sh = Screen.height;
        _placedFor = (Screen.width, Screen.height);
        if (imageWidth <= 0 || imageHeight <= 0) return;
        float p = HouseBannerLayout.Fit(sw, sh, imageWidth, imageHeight);
        if (!(App.isEditor && SimulatePhoneInEditor)) p = HouseBannerLayout.ForDiagonal(p, sw, sh, Screen.dpi);
        myProportion = p;
        rectBanner = HouseBannerLayout.Place(placement, sw, sh, bannerWidth, bannerHeight, p, rectBanner);
    }

    /// <summary>The store's web page of the chosen app.</summary>
    public string StoreLink => BannerServerPaths.StoreWebPage + Uri.EscapeDataString(chosenLink);

    protected override void OnGUI()
    {
        if (!showHouseAdBanner) return;
        // A turned screen gets a fresh pick, placed for its new shape.
        if (_placedFor != (Screen.width, Screen.height)) CreateHouseAdBanner();
        if (!showHouseAdBanner) return;
        Gui.depth = -90000000;
        Place();
        float sw = Screen.width, sh = Screen.height;
        int size = Math.Min((int)(sw * 25 / 1000), (int)(sh * 25 / 1000));
        Gui.color = Color.white.WithAlpha(0.5f);
        var label = new GuiStyle { fontSize = Math.Max(1, size), textColor = new Color(0.9f, 0.9f, 0.9f, 1) };
        if (placement == placementList.MiddleBottom) Gui.Label(new Rect(0, sh - size - 1, 200, 20), "bvha", label);
        else if (placement == placementList.MiddleTop) Gui.Label(new Rect(0, 0, 200, 20), "bvha", label);

        var saved = Gui.matrix;
        Gui.color = Color.black;
        Gui.DrawRect(new Rect(-5, rectBanner.y - 2, sw + 10, rectBanner.height + 4), Color.white);
        Gui.color = Color.white;
        if (Gui.Button(rectBanner, chosenBanner, frame: false)) App.OpenURL(StoreLink);
        Gui.matrix = saved;
    }

    public void debugger(string text)
    {
        if (printDebugLog) Log.Info("Brenvik House Ad - " + text);
        if (printDebugStreamer) DebugStreamer.messages.Add("Brenvik House Ad - " + text);
    }
}
