/*
 * Turns the banner calls into events that each pass this component, so that a handler can read
 * ids, size and alignment from its public fields; a field must therefore be set before its event
 * is raised. Start picks the ids and size for the running platform. A failure comes back as text
 * in ErrorReceived, which Update turns into the error flag, and CheckAd works out the status from
 * error and adOK. With test on, OnGUI raises the same events from touches and keys.
 */
using Engine;

namespace Ovoleta.Ads;

/// <summary>
/// The Windows banner on the manager's child "WindowsBanner". A Windows ads plug-in subscribes to its
/// events and shows, hides, moves and sizes its own banner when they are raised; this build has no such
/// plug-in, so the events find no handler and are skipped. Only the per-scene placement calls it.
/// </summary>
public sealed class BrenvikWindowsPhoneAdapter : Component, IBannerAdapter
{
    public string wpApplicationIdWSA = "";
    public string wpAdUnitIdWSA = "";
    public string wpApplicationIdPhone = "";
    public string wpAdUnitIdPhone = "";
    /// <summary>
    /// Start overwrites this pair, and width and height, with the store or the phone values, so a
    /// value set earlier is lost.
    /// </summary>
    public string wpApplicationId = "";
    public string wpAdUnitId = "";
    public int widthWSA = 728, heightWSA = 90;
    public int widthPhone = 480, heightPhone = 80;
    public int width = 480, height = 80;
    public placementEnum adAlignement = placementEnum.top;
    /// <summary>
    /// Text form of adAlignement for handlers; Start and createBanner work it out again from the
    /// enum.
    /// </summary>
    public string alignement = "top";
    /// <summary>
    /// Holds a failure until the next Update, which logs it and sets it back to null.
    /// </summary>
    public string? ErrorReceived;
    public bool DebugOn;
    public bool test;
    /// <summary>
    /// Set by createBanner and not cleared by RemoveAd; until it is true, RemoveAd, SetPosition and
    /// Update raise no HideAds.
    /// </summary>
    public bool _bannerCreated;
    public bool error;
    /// <summary>
    /// Says that the banner was asked for, not that an ad arrived: createBanner sets it once its
    /// events have been raised.
    /// </summary>
    public bool adOK;

    public event Action<object>? DisplayAds;
    public event Action<object>? HideAds;
    public event Action<object>? ResizeAds;
    public event Action<object>? ChangeAlignement;
    public event Action<object>? SetId;

    protected override void Start()
    {
        Debug("BVWPHA - start with windows banner - 0");
        alignement = AlignmentText(adAlignement);
        Debug("BVWPHA - alignment: " + alignement);
        DisplayAds?.Invoke(this);
        HideAds?.Invoke(this);
        Debug("BVWPHA - start with windows banner - 1");
        // Defaults go in before the platform choice below, so the chosen pair is already filled;
        // the test ids come last because they replace either choice.
        wpAdUnitIdPhone = Default(wpAdUnitIdPhone, "NO Ad-Unit-ID FOR Windows Ads on Windows Phone FOUND!!!! - Setting id to standard id.", BannerUnitDefaults.WindowsAdUnit);
        wpApplicationIdPhone = Default(wpApplicationIdPhone, "NO Application-ID FOR Windows Ads on Windows Phone FOUND!!!! - Setting id to standard id.", BannerUnitDefaults.WindowsApplication);
        wpAdUnitIdWSA = Default(wpAdUnitIdWSA, "NO Ad-Unit-ID FOR Windows Ads on Windows WSA FOUND!!!! - Setting id to standard id.", BannerUnitDefaults.WindowsAdUnit);
        wpApplicationIdWSA = Default(wpApplicationIdWSA, "NO Application-ID FOR Windows Ads on Windows WSA FOUND!!!! - Setting id to standard id.", BannerUnitDefaults.WindowsApplication);
        bool store = Shell.StorePlatforms.IsWindowsStore(App.platform);
        wpApplicationId = store ? wpApplicationIdWSA : wpApplicationIdPhone;
        wpAdUnitId = store ? wpAdUnitIdWSA : wpAdUnitIdPhone;
        (width, height) = store ? (widthWSA, heightWSA) : (widthPhone, heightPhone);
        if (test)
        {
            Debug("BVWPHA - Test mode ON - Keys replaced");
            wpApplicationId = BannerUnitDefaults.WindowsTestApplication;
            wpAdUnitId = BannerUnitDefaults.WindowsTestAdUnit;
        }
        Debug("BVWPHA - start with windows banner - End Start()");
    }

    /// <summary>
    /// Only a zero-length value is replaced; one of blanks counts as set and is returned as it is.
    /// </summary>
    private string Default(string value, string warning, string fallback)
    {
        if (value.Length > 0) return value;
        Log.Warning(warning);
        return fallback;
    }

    public static string AlignmentText(placementEnum edge) => edge switch
    {
        placementEnum.bot => "bot",
        placementEnum.right => "right",
        placementEnum.left => "left",
        _ => "top",
    };

    public void createBanner()
    {
        Debug("BVWPHA - creating banner");
        _bannerCreated = true;
        // The alignment is refreshed and announced before DisplayAds, so the banner is shown at
        // its current edge.
        alignement = AlignmentText(adAlignement);
        ChangeAlignement?.Invoke(this);
        Debug("BVWPHA - creating banner - changeAlignementEvent");
        DisplayAds?.Invoke(this);
        Debug("BVWPHA - creating banner - displayAdsEvent");
        adOK = true;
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
        // Handlers see this value while createBanner raises its events, where ShowAd gives them
        // false; afterwards both end with true.
        adOK = _bannerCreated;
        createBanner();
    }

    public void RemoveAd()
    {
        error = false;
        adOK = false;
        if (_bannerCreated) HideAds?.Invoke(this);
        Debug("BVWPHA - banner removed");
    }

    public string CheckAd()
    {
        // In the editor the flags are ignored. Elsewhere error outranks adOK, so a failure after a
        // successful createBanner is reported as an error.
        if (App.isEditor) return BannerStatus.NotOk;
        return error ? BannerStatus.Error : adOK ? BannerStatus.Ok : BannerStatus.NotOk;
    }

    public void SetPosition(string position)
    {
        // Hiding leaves adOK as it was, so a later "top" or "bottom" can display the banner again
        // without ShowAd.
        if (position == "nobanner")
        {
            Debug("BVWPHA - removing banner 2");
            if (_bannerCreated) HideAds?.Invoke(this);
            return;
        }
        // "bottom" becomes "bot", the text AlignmentText also gives. Another word changes no edge
        // but still runs the steps below.
        if (position == "top") (adAlignement, alignement) = (placementEnum.top, "top");
        else if (position == "bottom") (adAlignement, alignement) = (placementEnum.bot, "bot");
        if (adOK && !error)
        {
            Debug("BVWPHA - refreshing ads");
            ChangeAlignement?.Invoke(this);
            Debug("BVWPHA - change Alignment");
            DisplayAds?.Invoke(this);
            Debug("BVWPHA - displayAdsEvent");
        }
        if ((error || !adOK) && _bannerCreated) HideAds?.Invoke(this);
    }

    protected override void Update()
    {
        // The test is for null, so even a text of length zero counts as a failure. The error flag
        // then stays until ShowAd, RefreshAd or RemoveAd clears it.
        if (ErrorReceived == null) return;
        if (_bannerCreated) HideAds?.Invoke(this);
        Debug("BVWPHA - ErrorReceived with Windows Ads: " + ErrorReceived);
        ErrorReceived = null;
        error = true;
    }

    protected override void OnGUI()
    {
        if (!test) return;
        int fingers = 0;
        // Touches that have just ended or been cancelled are still listed, so they are left out:
        // three touches with one ended count as two and display instead of hiding.
        for (int i = 0; i < Input.touchCount; i++)
            if (Input.GetTouch(i).phase is not (TouchPhase.Ended or TouchPhase.Canceled)) fingers++;
        if (fingers == 3) HideAds?.Invoke(this);
        if (fingers == 2)
        {
            Log.Info("Fingercount1" + 2);
            if (DisplayAds != null)
            {
                Log.Info("Fingercount2" + 2);
                DisplayAds(this);
            }
        }
        if (Input.GetKey(Key.A)) { Log.Info("display ad" + fingers); DisplayAds?.Invoke(this); }
        if (Input.GetKey(Key.Q)) { Log.Info("hide ad" + fingers + HideAds); HideAds?.Invoke(this); }
        if (Input.GetKey(Key.C)) { Log.Info("create ad" + fingers); SetId?.Invoke(this); }
        if (Input.GetKey(Key.Up)) Align("top");
        if (Input.GetKey(Key.Down)) Align("bot");
        if (Input.GetKey(Key.Right)) Align("right");
        if (Input.GetKey(Key.Left)) Align("left");
        if (Input.GetKey(Key.W)) Resize(10);
        if (Input.GetKey(Key.S)) Resize(-10);
    }

    private void Align(string edge)
    {
        // Only the text changes; adAlignement keeps its edge, and the next createBanner restores
        // the text from it.
        alignement = edge;
        ChangeAlignement?.Invoke(this);
    }

    private void Resize(int by)
    {
        // Both sides change by the same amount, so the shape changes too: 480 by 80 becomes 490 by
        // 90.
        width += by;
        height += by;
        ResizeAds?.Invoke(this);
    }

    private void Debug(string line)
    {
        if (DebugOn) Log.Info(line);
    }
}
