using Engine;
using Engine.Ads;

namespace Ovoleta.Ads;

// The six network slots as the walk and the start-up reach them.
public sealed partial class AdPlayer
{
    private NetworkSlot _admob = null!;
    private NetworkSlot _incentive = null!;
    private NetworkSlot _adx = null!;
    private NetworkSlot _adx1 = null!;
    private NetworkSlot _adx2 = null!;
    private NetworkSlot _adx3 = null!;

    public InterstitialAd? adMobInterstitial => _admob.Interstitial;
    public RewardedVideoAd? adMobIncentive => _incentive.RewardedVideo;
    public InterstitialAd? adxInterstitial => _adx.Interstitial;
    public InterstitialAd? adxInterstitial1 => _adx1.Interstitial;
    public InterstitialAd? adxInterstitial2 => _adx2.Interstitial;
    public InterstitialAd? adxInterstitial3 => _adx3.Interstitial;

    private void CreateSlots()
    {
        _admob = new NetworkSlot(this, AdPriorityList.AdmobInterstitial, "admob", false, () => AdmobActive, () => { },
            () => adMobPublisherId, () => false, needsUnit: false);
        _incentive = new NetworkSlot(this, AdPriorityList.AdmobIncentive, "admob", true, () => AdmobIncentiveActive,
            () => AdmobIncentiveActive = AdmobIncentiveActiveIOS = false, () => adMobIncentivePublisherId, () => AdmobIncentiveExcludeWithBadDevices, needsUnit: false);
        _adx = new NetworkSlot(this, AdPriorityList.AdxInterstitial, "adx", false, () => AdxActive, () => AdxActive = false,
            () => adxPublisherId, () => AdxExcludeWithBadDevice, needsUnit: false);
        _adx1 = new NetworkSlot(this, AdPriorityList.AdxInterstitial1, "adx", false, () => AdxActive1, () => AdxActive1 = false,
            () => adxPublisherId1, () => AdxExcludeWithBadDevice, needsUnit: true);
        _adx2 = new NetworkSlot(this, AdPriorityList.AdxInterstitial2, "adx", false, () => AdxActive2, () => AdxActive2 = false,
            () => adxPublisherId2, () => AdxExcludeWithBadDevice, needsUnit: true);
        _adx3 = new NetworkSlot(this, AdPriorityList.AdxInterstitial3, "adx", false, () => AdxActive3, () => AdxActive3 = false,
            () => adxPublisherId3, () => AdxExcludeWithBadDevice, needsUnit: true);
    }

    private NetworkSlot? SlotFor(string key) => key switch
    {
        AdPriorityList.AdmobInterstitial => _admob,
        AdPriorityList.AdmobIncentive => _incentive,
        AdPriorityList.AdxInterstitial => _adx,
        AdPriorityList.AdxInterstitial1 => _adx1,
        AdPriorityList.AdxInterstitial2 => _adx2,
        AdPriorityList.AdxInterstitial3 => _adx3,
        _ => null,
    };

    public void CreateAndLoadInterstitial() => _admob.CreateAndLoad();
    public void CreateAndLoadIncentive() => _incentive.CreateAndLoad();
    public void AdxCreateAndLoadInterstitial() => _adx.CreateAndLoad();
    public void AdxCreateAndLoadInterstitial1() => _adx1.CreateAndLoad();
    public void AdxCreateAndLoadInterstitial2() => _adx2.CreateAndLoad();
    public void AdxCreateAndLoadInterstitial3() => _adx3.CreateAndLoad();

    public void AdmobInterstitial() => _admob.Show();
    public void AdmobIncentive() => _incentive.Show();
    public void AdxInterstitial() => _adx.Show();
    public void AdxInterstitial1() => _adx1.Show();
    public void AdxInterstitial2() => _adx2.Show();
    public void AdxInterstitial3() => _adx3.Show();

    public void OnRotateAdmob(string orientation) => _admob.Rotate();
    public void OnRotateAdmobInc(string orientation) => _incentive.Rotate();
    public void OnRotateAdx(string orientation) => _adx.Rotate();
    public void OnRotateAdx1(string orientation) => _adx1.Rotate();
    public void OnRotateAdx2(string orientation) => _adx2.Rotate();
    public void OnRotateAdx3(string orientation) => _adx3.Rotate();

    public void AdmobStop() => _admob.Destroy();
    public void AdxStop() => _adx.Destroy();
    public void AdxStop1() => _adx1.Destroy();
    public void AdxStop2() => _adx2.Destroy();
    public void AdxStop3() => _adx3.Destroy();
    public void AdmobRestart() => _admob.CreateAndLoad();
    public void AdxRestart() => _adx.CreateAndLoad();
    public void AdxRestart1() => _adx1.CreateAndLoad();
    public void AdxRestart2() => _adx2.CreateAndLoad();
    public void AdxRestart3() => _adx3.CreateAndLoad();

    /// <summary>Destroys the interstitial slots' objects; until a request restarts them no return is checked.</summary>
    public void StopAllInterstitial()
    {
        if (adstopped) return;
        if (AdmobActive) _admob.Destroy();
        if (AdxActive) _adx.Destroy();
        if (AdxActive1 && adxPublisherId1.Length > 0) _adx1.Destroy();
        if (AdxActive2 && adxPublisherId2.Length > 0) _adx2.Destroy();
        if (AdxActive3 && adxPublisherId3.Length > 0) _adx3.Destroy();
        adstopped = true;
    }

    public void RestartAllInterstitial()
    {
        if (!adstopped) return;
        if (AdmobActive) AdmobRestart();
        if (AdxActive) _adx.CreateAndLoad();
        if (AdxActive1 && adxPublisherId1.Length > 0) _adx1.CreateAndLoad();
        if (AdxActive2 && adxPublisherId2.Length > 0) _adx2.CreateAndLoad();
        if (AdxActive3 && adxPublisherId3.Length > 0) _adx3.CreateAndLoad();
        adstopped = false;
    }

    public void StopOnBadDeviceInterstitial()
    {
        if (IsBadDevice()) StopAllInterstitial();
    }

    public bool areThereIncentiveAds() => AdmobIncentiveActive && _incentive.IsLoaded;

    protected override void OnApplicationQuit() => DropSlots();

    // A consent withdrawal takes this object with the first scene's reload; its ads must not outlive it.
    protected override void OnDestroy() => DropSlots();

    private void DropSlots()
    {
        if (_admob == null) return;
        if (AdxActive) _adx.Destroy();
        if (AdmobActive) _admob.Destroy();
        if (AdxActive1 && adxPublisherId1.Length > 0) _adx1.Destroy();
        if (AdxActive2 && adxPublisherId2.Length > 0) _adx2.Destroy();
        if (AdxActive3 && adxPublisherId3.Length > 0) _adx3.Destroy();
        if (AdmobIncentiveActive) _incentive.Destroy();
    }

    internal void RecordOrientation(string key)
    {
        string now = OrientationText();
        switch (key)
        {
            case AdPriorityList.AdmobInterstitial: myOrientationAdmob = now; break;
            case AdPriorityList.AdmobIncentive: myOrientationAdmobInc = now; break;
            case AdPriorityList.AdxInterstitial: myOrientationAdx = now; break;
            case AdPriorityList.AdxInterstitial1: myOrientationAdx1 = now; break;
            case AdPriorityList.AdxInterstitial2: myOrientationAdx2 = now; break;
            case AdPriorityList.AdxInterstitial3: myOrientationAdx3 = now; break;
        }
    }

    internal void SlotLog(string line) => Debug("VAD*" + line);
}
