using System.Collections;
using System.Globalization;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Ads;

// The walk through the providers, the per-frame rotation step and the debug panel.
public sealed partial class BrenvikAdsManager
{
    /// <summary>Seconds a banner that says "adNotOK" gets before the walk moves on.</summary>
    public const float NotOkGrace = 5f;

    private bool _listSet;

    /// <summary>Builds the provider list and selects its first provider; it never waits, so it is done when the call returns.</summary>
    public IEnumerator GetMyAdsPriorityList()
    {
        debugger("GetMyAdsPriorityList - 1 started the priority list download");
        readyToShowAds = false;
        if (!_listSet)
        {
            myAdsPriorityList = FixedPriorityList;
            _listSet = true;
        }
        localAdsPriorityList = ParseList(myAdsPriorityList);
        int first = localAdsPriorityList.Count > 0 ? localAdsPriorityList[0] : 0;
        debugger("GetMyAdsPriorityList - 5 Start to set the actual ad 0 - checkAds(localAdsPriorityList[0]) ==> " + first);
        actualPriorityBannerPosition = 0;
        if (dontShowBannerNow || !SceneAllows()) yield break;
        debugger("GetMyAdsPriorityList - 6 showing now ad - readyToShowAds: " + readyToShowAds + " checkAds(localAdsPriorityList[0]) ==> " + first);
        checkAds(first);
        waitTimeToChangeAd = Time.time + secondsToWaitCheck;
    }

    /// <summary>The values of "name=value" pairs joined by "&amp;"; a pair without a name, or whose value is no number, adds nothing.</summary>
    public static List<int> ParseList(string text)
    {
        var list = new List<int>();
        foreach (var pair in text.Split('&'))
        {
            var parts = pair.Split('=');
            if (parts.Length < 2 || parts[0].Length == 0) continue;
            if (int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int code)) list.Add(code);
        }
        return list;
    }

    /// <summary>Selects the provider of a code (1 AdMob, 2 server house banner, 3 inmobi, 4 smaato, 5 none, 6 Microsoft, 7 AdX) and leaves the rotation running.</summary>
    public void checkAds(int code)
    {
        readyToShowAds = false;
        int index = code - 1;
        // A build that knows fewer codes takes the higher ones as AdMob; a code of 0 or less selects nothing.
        if (index > priorityAdsProviderCodeArray.Count - 1) index = 0;
        switch (index)
        {
            case 0:
                activeBanner = 0;
                debugger("Check Admob Banner");
                if (activateAdmob && !StorePlatforms.IsWindowsStore(App.platform))
                {
                    removeAllAds("admob");
                    admobAdapter?.ShowAd();
                    debugger("Start Admob Banner");
                }
                break;
            case 1:
                activeBanner = 1;
                debugger("Check Brenvik Banner");
                if (activateBrenvik)
                {
                    removeAllAds("brenvik");
                    debugger("Start Brenvik Banner");
                    if (brenvikBanner != null)
                    {
                        brenvikBanner.error = false;
                        brenvikBanner.adOK = false;
                        brenvikBanner.createBanner();
                    }
                }
                break;
            case 2:
                activeBanner = 2;
                debugger("Start inmobi");
                break;
            case 3:
                activeBanner = 3;
                debugger("Start smaato");
                break;
            case 5:
                activeBanner = 5;
                debugger("Check Microsoft Banner");
                break;
            case 6:
                activeBanner = 6;
                debugger("Check ADX Banner");
                if (activateAdx)
                {
                    removeAllAds("adx");
                    adxAdapter?.ShowAd();
                    debugger("Start ADX Banner");
                }
                break;
        }
        readyToShowAds = true;
    }

    /// <summary>The status of the active provider, as the rotation reads it.</summary>
    public string ActiveStatus() => activeBanner switch
    {
        0 => activateAdmob ? admobAdapter?.CheckAd() ?? "" : "",
        1 => brenvikBanner?.CheckAd() ?? "",
        5 => BannerStatus.NotSupported,
        6 => activateAdx ? adxAdapter?.CheckAd() ?? "" : "",
        _ => "",
    };

    protected override void Update()
    {
        if (!readyToShowAds) return;
        bool allowed = SceneAllows();
        if (dontShowBannerNow || dontShowBannerLoading)
        {
            // Zeroed, so that the first banner up after the hold-back starts the walk afresh at once.
            waitTimeToChangeAd = 0;
            HoldBack();
            return;
        }
        if (!allowed)
        {
            HoldBack();
            return;
        }
        levelNoAds = false;
        RefreshPremium();
        bool online = BVNetwork.BVOnline(Host);
        if ((!online && !showHouseAdBanner && !premiumApp) || (testNoNetwork && !showHouseAdBanner))
        {
            debugger("NO NETWORK NOW SHOW HOUSEBANNER 1 " + activateHouseAd);
            if (activateHouseAd)
            {
                removeAllAds("all");
                showHouseAdBanner = true;
                debugger("NO NETWORK NOW SHOW HOUSEBANNER");
                houseAdBanner?.ShowAd();
            }
        }
        RefreshPremium();
        // Offline the walk stands still: the house banner stays until the network is back.
        if (!online || premiumApp || testNoNetwork) return;

        string status = ActiveStatus();
        float now = Time.time;
        if (status == BannerStatus.NotOk && giveTheAdSomeTime == 0) giveTheAdSomeTime = now + NotOkGrace;
        if ((status == BannerStatus.NotOk && giveTheAdSomeTime < now) || status is BannerStatus.NotSupported or BannerStatus.Error or "")
        {
            giveTheAdSomeTime = 0;
            if (actualPriorityBannerPosition + 1 < localAdsPriorityList.Count)
            {
                waitTimeToChangeAd = now + secondsToWaitCheck;
                debugger("Update - Show the next banner - result: " + status + " activeBanner: " + activeBanner + " - Time: " + Number(now));
                actualPriorityBannerPosition++;
                checkAds(localAdsPriorityList[actualPriorityBannerPosition]);
            }
            else
            {
                debugger("Update - Show FIRST banner - Time: " + Number(now));
                StartCoroutine(GetMyAdsPriorityList());
            }
        }
        if (status != BannerStatus.Ok) return;
        if (showHouseAdBanner || houseAdBanner?.CheckAd() == BannerStatus.Ok) houseAdBanner?.RemoveAd();
        showHouseAdBanner = false;
        giveTheAdSomeTime = 0;
        if (now > waitTimeToChangeAd)
        {
            waitTimeToChangeAd = now + secondsToWaitCheck;
            debugger("Update - Start to show new banner. readyToShowAds= " + readyToShowAds + " - Time: " + Number(now));
            StartCoroutine(GetMyAdsPriorityList());
        }
    }

    /// <summary>Banners go once when a hold-back begins, not again while it lasts; the rotation keeps its place.</summary>
    private void HoldBack()
    {
        if (!levelNoAds) removeAllAds("all");
        levelNoAds = true;
    }

    private static string Number(float v) => v.ToString(CultureInfo.InvariantCulture);

    protected override void OnGUI()
    {
        Gui.depth = -1100000;
        if (!showTestGUIButtons) return;
        if (Gui.Button(new Rect(250, 261, 90, 60), testNoNetwork ? "Network ON" : "Network OFF")) testNoNetwork = !testNoNetwork;
        if (Gui.Button(new Rect(350, 661, 150, 60), "Activate ADMOB")) Switch(() => activateAdmob = true, "Admob activated");
        if (Gui.Button(new Rect(350, 721, 150, 60), "DEACTIVATE ADMOB")) Switch(() => activateAdmob = false, "Admob DEactivated");
        if (Gui.Button(new Rect(350, 861, 150, 60), "Activate ADX")) Switch(() => activateAdx = true, "Adx activated");
        if (Gui.Button(new Rect(350, 921, 150, 60), "DEACTIVATE ADX")) Switch(() => activateAdx = false, "Adx DEactivated");
    }

    private void Switch(Action set, string line)
    {
        removeAllAds("all");
        set();
        Log.Info(line);
    }
}
