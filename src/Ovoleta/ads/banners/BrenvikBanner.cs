using System.Collections;
using BrenvikWeb;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Ads;

/// <summary>
/// The house banner from the maker's ad server, on the manager's child "BrenvikBanner": downloads a
/// banner picture for one of the maker's apps, draws it on a black strip across the screen and, when
/// tapped, asks the server where that picture leads and opens it.
/// </summary>
public sealed class BrenvikBanner : Component, IBannerAdapter
{
    public bool printDebug;
    public bool showTestGUIButtons;
    public bool LeftTop, MiddleTop, RightTop, LeftMiddle, Middle, RightMiddle, LeftBottom, MiddleBottom, RightBottom;
    public int marginOverall, marginLeft, marginRight, marginTop, marginBottom;
    public float bannerSizeWidth = 320;
    public float bannerSizeHeight = 50;
    public bool SimulatePhoneInEditor = true;
    public int setToFront = -1000000;

    public bool _bannerCreated;
    /// <summary>Draw the banner.</summary>
    public bool showBanner;
    /// <summary>A download runs and has not been cancelled by <see cref="RemoveAd"/>.</summary>
    public bool loadingStatus;
    public bool error;
    public bool adOK;
    public Texture? picture;
    public string myPictureName = "";
    public float imageWidth;
    public float imageHeight;
    public Rect rectBanner;
    public float myProportion;
    public bool premiumApp;
    public string myBannerURL = "";
    public string myRedirectURL = "";

    private BVWeb? _download;
    private BVWeb? _click;
    private GlobalVariables? _global;

    protected override void Start()
    {
        picture ??= new Texture(bannerSizeWidth > 0 ? (int)bannerSizeWidth : 320, bannerSizeHeight > 0 ? (int)bannerSizeHeight : 50, "house-banner-empty");
        if (GlobalVariables.Of(Host) is { } g) premiumApp = g.premiumApp;
        myBannerURL = MakerServers.AndroidUrl(Host, BannerServerPaths.HouseBanner);
        myRedirectURL = MakerServers.AndroidUrl(Host, BannerServerPaths.HouseBannerRedirect);
    }

    public void createBanner()
    {
        _bannerCreated = true;
        imageWidth = imageHeight = 0;
        Debug("Brenvik Banner --- create banner");
        StartCoroutine(Download());
    }

    public void ShowAd()
    {
        error = false;
        adOK = false;
        createBanner();
    }

    public void RefreshAd()
    {
        error = false;
        createBanner();
    }

    /// <summary>Hides the banner and keeps a running download from showing its picture.</summary>
    public void RemoveAd()
    {
        error = false;
        showBanner = false;
        loadingStatus = false;
    }

    public string CheckAd() => error ? BannerStatus.Error : adOK ? BannerStatus.Ok : BannerStatus.NotOk;

    public void SetPosition(string position)
    {
        LeftTop = MiddleTop = RightTop = LeftMiddle = Middle = RightMiddle = LeftBottom = MiddleBottom = RightBottom = false;
        if (position == "top") MiddleTop = true;
        else if (position == "bottom") MiddleBottom = true;
    }

    /// <summary>The anchor in use: of several set, the last in the order LeftTop … RightBottom.</summary>
    public placementList? Anchor()
    {
        placementList? a = null;
        if (LeftTop) a = placementList.LeftTop;
        if (MiddleTop) a = placementList.MiddleTop;
        if (RightTop) a = placementList.RightTop;
        if (LeftMiddle) a = placementList.LeftMiddle;
        if (Middle) a = placementList.Middle;
        if (RightMiddle) a = placementList.RightMiddle;
        if (LeftBottom) a = placementList.LeftBottom;
        if (MiddleBottom) a = placementList.MiddleBottom;
        if (RightBottom) a = placementList.RightBottom;
        return a;
    }

    private IEnumerator Download()
    {
        if (printDebug)
        {
            Log.Info("Brenvik Banner---t create banner");
            DebugStreamer.messages.Add("BvBanner---t create banner");
        }
        loadingStatus = true;
        var form = QueryForm();
        form.AddField("pl", "y");
        var web = BVWeb.Instance(Host);
        _download = web;
        web.retrieveImage(myBannerURL, form, 2, 7, true);
        while (!web.status && !web.IsDestroyed) yield return null;
        if (web.error != null || web.imageResult == null)
        {
            imageWidth = imageHeight = 0;
            Debug("Brenvik Banner---t create banner - i have NO connection : " + web.error, "BvBanner---t create banner - i have NO connection");
            error = true;
        }
        else
        {
            Debug("Brenvik Banner---t create banner - i have connection", "BvBanner---t create banner - i have connection");
            myPictureName = web.filename;
            picture = web.imageResult;
            picture.wrapMode = TextureWrapMode.Clamp;
            picture.Apply();
            imageWidth = picture.width;
            imageHeight = picture.height;
            _bannerCreated = true;
            // A banner taken down while it loaded is not on screen, so it does not count as shown either.
            if (loadingStatus)
            {
                showBanner = true;
                adOK = true;
            }
        }
        web.destroyInstance();
        if (_download == web) _download = null;
        loadingStatus = false;
    }

    private WebForm QueryForm()
    {
        var form = new WebForm();
        foreach (var pair in (GlobalVariables.Of(Host)?.global_app_query ?? "").Split('&'))
        {
            int eq = pair.IndexOf('=');
            string key = eq < 0 ? pair : pair[..eq];
            if (key.Length > 0) form.AddField(key, eq < 0 ? "" : pair[(eq + 1)..]);
        }
        return form;
    }

    protected override void OnGUI()
    {
        if (showTestGUIButtons)
        {
            if (Gui.Button(new Rect(250, 147, 90, 50), "Hide BvB")) showBanner = false;
            if (Gui.Button(new Rect(250, 200, 90, 50), "Show BvB")) showBanner = true;
        }
        if (GlobalVariables.Of(Host, ref _global) is { } g) premiumApp = g.premiumApp;
        if (!_bannerCreated || !showBanner || premiumApp) return;

        float sw = Screen.width, sh = Screen.height;
        Gui.depth = setToFront;
        int size = Math.Min((int)(sw * 25 / 1000), (int)(sh * 25 / 1000));
        Gui.color = Color.white.WithAlpha(0.5f);
        var label = new GuiStyle { fontSize = Math.Max(1, size), textColor = new Color(0.9f, 0.9f, 0.9f, 1) };
        if (MiddleBottom) Gui.Label(new Rect(0, sh - size - 1, 200, 20), "bvi", label);
        else if (MiddleTop) Gui.Label(new Rect(0, 0, 200, 20), "bvi", label);

        var saved = Gui.matrix;
        if (imageHeight > 0) Place();
        Gui.color = Color.black;
        Gui.DrawRect(new Rect(-5, rectBanner.y - 2, sw + 10, rectBanner.height + 4), Color.white);
        Gui.color = Color.white;
        if (Gui.Button(rectBanner, picture, frame: false))
        {
            Debug("Brenvik Banner CLICKED myRedirectURL=" + myRedirectURL + "///myPictureName=" + myPictureName);
            StartCoroutine(Click());
        }
        Gui.matrix = saved;
    }

    /// <summary>Sizes and places the banner for the screen as it is now.</summary>
    public void Place()
    {
        float sw = Screen.width, sh = Screen.height;
        float p = HouseBannerLayout.Fit(sw, sh, imageWidth, imageHeight);
        if (!(App.isEditor && SimulatePhoneInEditor)) p = HouseBannerLayout.ForDiagonal(p, sw, sh, Screen.dpi);
        myProportion = p;
        rectBanner = HouseBannerLayout.Place(Anchor(), sw, sh, bannerSizeWidth, bannerSizeHeight, p, rectBanner,
            marginOverall, marginLeft, marginRight, marginTop, marginBottom);
    }

    private IEnumerator Click()
    {
        // The name comes from the server's address; escaped, it cannot add fields or paths to the request.
        string url = myRedirectURL + "?" + Uri.EscapeDataString(myPictureName);
        var form = QueryForm();
        form.AddField("redirect_id", myPictureName);
        form.AddField("pl", "y");
        var web = BVWeb.Instance(Host);
        _click = web;
        web.retrieveText(url, form, 2, 5, true);
        while (!web.status && !web.IsDestroyed) yield return null;
        if (web.error == null && !web.IsDestroyed)
        {
            string target = web.textResult.Replace("/?", "?", StringComparison.Ordinal).Trim();
            if (Engine.ApplicationService.IsOpenable(target)) App.OpenURL(target);
            else Log.Warning("Brenvik Banner: the server's link is not opened, it is no web or store link: " + target);
        }
        web.destroyInstance();
        if (_click == web) _click = null;
    }

    // The requests are kept across scene loads for the manager's sake; without their banner nobody reads them.
    protected override void OnDestroy()
    {
        if (_download is { IsDestroyed: false } d) d.destroyInstance();
        if (_click is { IsDestroyed: false } c) c.destroyInstance();
    }

    private void Debug(string line, string? streamer = null)
    {
        if (!printDebug) return;
        Log.Info(line);
        if (streamer != null) DebugStreamer.messages.Add(streamer);
    }
}
