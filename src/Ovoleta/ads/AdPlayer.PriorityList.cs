using System.Collections;
using System.Globalization;
using BrenvikWeb;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Ads;

// Start-up and the server's priority list of ad networks.
public sealed partial class AdPlayer
{
    /// <summary>The seven network switches as the scene set them, while the start-up list decides which come back.</summary>
    private readonly Dictionary<string, bool> _savedSwitches = new(StringComparer.Ordinal);

    /// <summary>What a list request brought back.</summary>
    private sealed class ListReply
    {
        public bool Received;
        public string Text = "";
    }

    /// <summary>True once the start-up routine has run to its end (tests wait for it).</summary>
    internal bool StartupFinished { get; private set; }

    /// <summary>
    /// True once the start-up routine has taken the user's age (or found that this build asks none).
    /// Until then every network request would go out with no age settings, as an adult's: no slot is
    /// made or loaded and every ad request is answered "no ad".
    /// </summary>
    internal bool AgeStepDone { get; private set; }

    /// <summary>Once per run: waits for the global object (and the birth year), fetches the start-up list, loads the slots.</summary>
    public IEnumerator StartLater()
    {
        var first = Scenes.GetActiveScene();
        if (first.buildIndex == 0)
            for (int i = 0; i < waitFramesBeforeActivating && Scenes.GetActiveScene() == first; i++)
                yield return new WaitForEndOfFrame();

        while (GlobalVariables.Of(Host) is not { } found || found.global_app_name.Length == 0)
            yield return new WaitForEndOfFrame();
        var global = GlobalVariables.Of(Host)!;
        myGlobalVariables = global;
        premiumApp = global.premiumApp;
        postQuery = global.global_app_query;
        ageVerification = global.ageVerification;
        familyApp = global.familyApp;
        ApplyStoreVariant(global.global_app_build_id);

        if (ageVerification || !familyApp)
        {
            if (ageVerification)
            {
                while (!global.IsDestroyed && global.ageVerifYear == 0) yield return new WaitForEndOfFrame();
                // A consent withdrawal takes the global object (and this one) with the reload; no age came.
                if (global.IsDestroyed) yield break;
                age = global.ageVerifYear;
                int years = Clock.Now.Year - age;
                if (years <= 12) over13 = false;
                if (years <= 15) over16 = false;
                Debug($"VAD----age is {Clock.Now.Year} - {age} = {years}");
            }
            AgeStepDone = true;
            SaveAndClearSwitches();
            if (BVNetwork.BVOnline(Host))
            {
                if (ageVerification) adOrder = AdPriorityList.OwnInterstitialOnly();
                var reply = new ListReply();
                yield return FetchList(StartupForm(), reply);
                if (reply.Received)
                {
                    adOrder = AdPriorityList.FromStartupReply(reply.Text, out bool dont, out int dropped);
                    if (dont) getPrioList = false;
                    ReportCut(dropped);
                }
                timeToWaitTillNewList = 0;
                RestoreNamedSwitches();
            }
        }
        else AgeStepDone = true;

        if (IsBadDevice() && AdmobCodeForBadDeviceAndroid.Length > 0) adMobPublisherId = AdmobCodeForBadDeviceAndroid;
        premiumApp = global.premiumApp;
        StartupFinished = true;
        if (premiumApp) yield break;
        if (AdmobActive) CreateAndLoadInterstitial();
        if (AdmobIncentiveActive) CreateAndLoadIncentive();
        if (AdxActive) AdxCreateAndLoadInterstitial();
        if (AdxActive1) AdxCreateAndLoadInterstitial1();
        if (AdxActive2) AdxCreateAndLoadInterstitial2();
        if (AdxActive3) AdxCreateAndLoadInterstitial3();
        if (BrenvikInterstitialActive) brenvikInterstitialInit();
    }

    /// <summary>The list routine of one accepted request; ends in the walk, or in "no ad" while the server's wait runs.</summary>
    private IEnumerator GetMyAdsPriorityList()
    {
        if (Time.realtimeSinceStartup <= timeToWaitTillNewList && !playNow)
        {
            showingAd = false;
            adSeen = false;
            actualAd = 0;
            delayFrames = 0;
            showTheAd = false;
            adStarted = false;
            backFromPause = false;
            incentive = false;
            Audio.pause = false;
            Debug("VAD too early for the next list");
            Answer();
            yield break;
        }
        if (!getPrioList)
        {
            internalShowAd();
            yield break;
        }
        if (ageVerification) adOrder = AdPriorityList.OwnInterstitialOnly();
        loadingStatus();
        var reply = new ListReply();
        yield return FetchList(RequestForm(), reply);
        if (reply.Received)
        {
            adOrder = AdPriorityList.FromReply(reply.Text, out int dropped);
            ReportCut(dropped);
            int wait = AdPriorityList.WaitSeconds(adOrder[0]);
            timeToWaitTillNewList = wait >= 1 ? Time.realtimeSinceStartup + wait : 0;
        }
        internalShowAd();
    }

    private IEnumerator FetchList(WebForm form, ListReply reply)
    {
        var web = BVWeb.Instance(Host);
        web.maxBytes = WebLimits.List;
        web.retrieveText(AdPriorityURL, form, 5, 15, true);
        while (!web.status) yield return null;
        reply.Received = string.IsNullOrEmpty(web.error) && !testMode;
        reply.Text = web.textResult;
        if (!string.IsNullOrEmpty(web.error)) Log.Warning("VAD the ad-network list could not be fetched (" + web.error + "); the list stays as it was");
        else Debug("VAD list: " + reply.Text + (testMode ? " (test mode: not taken)" : ""));
        web.destroyInstance();
    }

    private void ReportCut(int dropped)
    {
        if (dropped > 0) Log.Warning($"VAD the ad-network list had {dropped} items more than its {AdPriorityList.Length} entries; they were left out");
    }

    private WebForm StartupForm()
    {
        var form = new WebForm();
        AppQuery.AddToForm(postQuery, form);
        if (playNow) form.AddField("s", "y");
        if (age > 0) form.AddField("y", age.ToString(CultureInfo.InvariantCulture));
        form.AddField("getPrioList", "y");
        if (AdmobIncentiveActive || AdmobIncentiveActiveIOS) form.AddField("incentive", "true");
        return form;
    }

    private WebForm RequestForm()
    {
        var form = new WebForm();
        AppQuery.AddToForm(postQuery, form);
        if (playNow) form.AddField("s", "y");
        if (AdmobIncentiveActive || AdmobIncentiveActiveIOS) form.AddField("incentive", "true");
        if (age > 0) form.AddField("y", age.ToString(CultureInfo.InvariantCulture));
        return form;
    }

    private void ApplyStoreVariant(string buildId)
        => adMobPublisherId = StorePlatforms.UnitForBuild(buildId, adMobPublisherId, adMobPublisherIdAmazon, adMobPublisherIdSamsung, adMobPublisherIdHuawei);

    private void SaveAndClearSwitches()
    {
        _savedSwitches[AdPriorityList.Vungle] = VungleActive;
        _savedSwitches[AdPriorityList.AdxInterstitial] = AdxActive;
        _savedSwitches[AdPriorityList.AdxInterstitial1] = AdxActive1;
        _savedSwitches[AdPriorityList.AdxInterstitial2] = AdxActive2;
        _savedSwitches[AdPriorityList.AdxInterstitial3] = AdxActive3;
        _savedSwitches[AdPriorityList.AdmobInterstitial] = AdmobActive;
        _savedSwitches[AdPriorityList.AdmobIncentive] = AdmobIncentiveActive;
        VungleActive = AdxActive = AdxActive1 = AdxActive2 = AdxActive3 = AdmobActive = AdmobIncentiveActive = false;
    }

    /// <summary>A switch comes back only when the list names its key (from the walk's position on).</summary>
    private void RestoreNamedSwitches()
    {
        for (int k = Math.Max(0, actualAd); k < adOrder.Count; k++)
        {
            if (!_savedSwitches.TryGetValue(adOrder[k], out bool saved)) continue;
            switch (adOrder[k])
            {
                case AdPriorityList.AdxInterstitial: AdxActive = saved; break;
                case AdPriorityList.AdxInterstitial1: AdxActive1 = saved; break;
                case AdPriorityList.AdxInterstitial2: AdxActive2 = saved; break;
                case AdPriorityList.AdxInterstitial3: AdxActive3 = saved; break;
                case AdPriorityList.AdmobInterstitial: AdmobActive = saved; break;
                case AdPriorityList.AdmobIncentive: AdmobIncentiveActive = saved; break;
                case AdPriorityList.Vungle: VungleActive = saved; break;
            }
        }
    }

    /// <summary>At most <see cref="StopProcessorLimit"/> processors or at most <see cref="StopMemoryLimit"/> MB of memory.</summary>
    public bool IsBadDevice() => Device.processorCount <= StopProcessorLimit || Device.systemMemorySize <= StopMemoryLimit;

    private void FillAdUnitDefaults()
    {
        adMobPublisherId = Default(adMobPublisherId, AdUnitDefaults.AdmobInterstitial, nameof(adMobPublisherId));
        adMobPublisherIdAmazon = Default(adMobPublisherIdAmazon, adMobPublisherId, nameof(adMobPublisherIdAmazon));
        adMobPublisherIdSamsung = Default(adMobPublisherIdSamsung, adMobPublisherId, nameof(adMobPublisherIdSamsung));
        adMobPublisherIdHuawei = Default(adMobPublisherIdHuawei, adMobPublisherId, nameof(adMobPublisherIdHuawei));
        adxPublisherId = Default(adxPublisherId, AdUnitDefaults.AdxInterstitial, nameof(adxPublisherId));
        if (testAdx) adxPublisherId = AdUnitDefaults.AdxTest;
        adMobPublisherIdIOSiPhone = Default(adMobPublisherIdIOSiPhone, AdUnitDefaults.AdmobIPhone, nameof(adMobPublisherIdIOSiPhone));
        adMobPublisherIdIOSiPad = Default(adMobPublisherIdIOSiPad, AdUnitDefaults.AdmobIPad, nameof(adMobPublisherIdIOSiPad));
        adMobPublisherIdWindowsPhone = Default(adMobPublisherIdWindowsPhone, AdUnitDefaults.AdmobWindowsPhone, nameof(adMobPublisherIdWindowsPhone));
        adxPublisherIdIOS = Default(adxPublisherIdIOS, AdUnitDefaults.AdxIOS, nameof(adxPublisherIdIOS));
        WindowsStoreApplicationId = Default(WindowsStoreApplicationId, AdUnitDefaults.WindowsStoreApplication, nameof(WindowsStoreApplicationId));
        WindowsStoreVideoUnitId = Default(WindowsStoreVideoUnitId, AdUnitDefaults.WindowsStoreVideo, nameof(WindowsStoreVideoUnitId));
        WindowsPhoneApplicationId = Default(WindowsPhoneApplicationId, AdUnitDefaults.WindowsPhoneApplication, nameof(WindowsPhoneApplicationId));
        WindowsPhoneVideoUnitId = Default(WindowsPhoneVideoUnitId, AdUnitDefaults.WindowsPhoneVideo, nameof(WindowsPhoneVideoUnitId));
        if (VungleIdWindows.Length == 0) Log.Warning("VAD " + nameof(VungleIdWindows) + " is empty");
        foreach (var (value, field) in new[]
        {
            (adxPublisherId1, nameof(adxPublisherId1)), (adxPublisherId2, nameof(adxPublisherId2)), (adxPublisherId3, nameof(adxPublisherId3)),
            (adxPublisherIdIOS1, nameof(adxPublisherIdIOS1)), (adxPublisherIdIOS2, nameof(adxPublisherIdIOS2)), (adxPublisherIdIOS3, nameof(adxPublisherIdIOS3)),
            (adMobIncentivePublisherId, nameof(adMobIncentivePublisherId)), (adMobIncentivePublisherIdIOS, nameof(adMobIncentivePublisherIdIOS)),
        })
            if (value.Length == 0) EditorWarning(field);
    }

    private string Default(string value, string fallback, string field)
    {
        if (value.Length > 0) return value;
        EditorWarning(field);
        return fallback;
    }

    private void EditorWarning(string field)
    {
        if (App.isEditor) Log.Warning("VAD ad unit " + field + " is empty");
    }
}
