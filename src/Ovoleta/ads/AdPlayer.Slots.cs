/*
 * Builds the six network ad slots and routes the player's named operations to them: loading,
 * showing, rotating and destroying happen in NetworkSlot, while switches, publisher ids and
 * counters stay in AdPlayer. CreateSlots must run before the other slot operations, because the
 * slot fields are null until then. The walk turns a priority-list entry into a slot through
 * SlotFor, tests whether its ad is loaded and then calls Show. Interstitials can also be stopped
 * and restarted as a group, and the shared flag adstopped then holds back the return checks in
 * Update.
 */
using System.Collections;
using Engine;
using Engine.Ads;

namespace Ovoleta.Ads;

// The six network slots as the walk and the start-up reach them.
public sealed partial class AdPlayer
{
    /// <summary>
    /// Null until CreateSlots has run; the null-forgiving initialiser only quiets the compiler.
    /// DropSlots tests this field on behalf of all six.
    /// </summary>
    private NetworkSlot _admob = null!;
    private NetworkSlot _incentive = null!;
    private NetworkSlot _adx = null!;
    private NetworkSlot _adx1 = null!;
    private NetworkSlot _adx2 = null!;
    private NetworkSlot _adx3 = null!;

    /// <summary>
    /// Asks the slot on every read, so the result follows its loads and stops. It can be null, and
    /// a caller should read it afresh instead of keeping it.
    /// </summary>
    public InterstitialAd? adMobInterstitial => _admob.Interstitial;
    public RewardedVideoAd? adMobIncentive => _incentive.RewardedVideo;
    public InterstitialAd? adxInterstitial => _adx.Interstitial;
    public InterstitialAd? adxInterstitial1 => _adx1.Interstitial;
    public InterstitialAd? adxInterstitial2 => _adx2.Interstitial;
    public InterstitialAd? adxInterstitial3 => _adx3.Interstitial;

    /// <summary>The second test device of <see cref="createAdRequest"/>, 32 hexadecimal digits.</summary>
    public string testDeviceId = "3FC009FA424D534BA09483B067488772";

    /// <summary>
    /// Hands each slot delegates instead of values, so a switch, publisher id or error counter
    /// changed later on the player is seen at the slot's next read, and a count the slot writes
    /// lands in the player's field.
    /// </summary>
    private void CreateSlots()
    {
        // Unlike the other five, this slot gets an empty switch-off action and a fixed false for
        // the bad-device exclusion, so it cannot clear AdmobActive through its delegates.
        _admob = new NetworkSlot(this, new SlotFields(AdPriorityList.AdmobInterstitial, "admob", false, false, SlotLines.Admob,
            () => AdmobActive, () => { }, () => adMobPublisherId, () => false,
            () => correctErrorsTimesAdmob, n => correctErrorsTimesAdmob = n, () => myOrientationAdmob));
        // The switch-off action clears both rewarded switches in one go; with AdmobIncentiveActive
        // false the walk passes this entry and areThereIncentiveAds answers false.
        _incentive = new NetworkSlot(this, new SlotFields(AdPriorityList.AdmobIncentive, "admob", true, false, SlotLines.Incentive,
            () => AdmobIncentiveActive, () => AdmobIncentiveActive = AdmobIncentiveActiveIOS = false, () => adMobIncentivePublisherId,
            () => AdmobIncentiveExcludeWithBadDevices,
            () => correctErrorsTimesAdmobIncentive, n => correctErrorsTimesAdmobIncentive = n, () => myOrientationAdmobInc));
        // The four adx slots read one common AdxExcludeWithBadDevice, but each has its own switch,
        // publisher id, error counter and orientation text.
        _adx = new NetworkSlot(this, new SlotFields(AdPriorityList.AdxInterstitial, "adx", false, false, SlotLines.Adx(0),
            () => AdxActive, () => AdxActive = false, () => adxPublisherId, () => AdxExcludeWithBadDevice,
            () => correctErrorsTimesAdx, n => correctErrorsTimesAdx = n, () => myOrientationAdx));
        _adx1 = new NetworkSlot(this, new SlotFields(AdPriorityList.AdxInterstitial1, "adx", false, true, SlotLines.Adx(1),
            () => AdxActive1, () => AdxActive1 = false, () => adxPublisherId1, () => AdxExcludeWithBadDevice,
            () => correctErrorsTimesAdx1, n => correctErrorsTimesAdx1 = n, () => myOrientationAdx1));
        _adx2 = new NetworkSlot(this, new SlotFields(AdPriorityList.AdxInterstitial2, "adx", false, true, SlotLines.Adx(2),
            () => AdxActive2, () => AdxActive2 = false, () => adxPublisherId2, () => AdxExcludeWithBadDevice,
            () => correctErrorsTimesAdx2, n => correctErrorsTimesAdx2 = n, () => myOrientationAdx2));
        _adx3 = new NetworkSlot(this, new SlotFields(AdPriorityList.AdxInterstitial3, "adx", false, true, SlotLines.Adx(3),
            () => AdxActive3, () => AdxActive3 = false, () => adxPublisherId3, () => AdxExcludeWithBadDevice,
            () => correctErrorsTimesAdx3, n => correctErrorsTimesAdx3 = n, () => myOrientationAdx3));
    }

    /// <summary>
    /// Null for keys without a network slot, such as the Windows and Brenvik entries. The walk
    /// dereferences the result unchecked, which holds because Ready and ShowEntry deal with those
    /// two entries before they ask for a slot.
    /// </summary>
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

    /// <summary>
    /// Goes straight to the slot without the walk's readiness test; the walk itself calls Show
    /// through SlotFor.
    /// </summary>
    public void AdmobInterstitial() => _admob.Show();
    public void AdmobIncentive() => _incentive.Show();
    public void AdxInterstitial() => _adx.Show();
    public void AdxInterstitial1() => _adx1.Show();
    public void AdxInterstitial2() => _adx2.Show();
    public void AdxInterstitial3() => _adx3.Show();

    /// <summary>
    /// OnRotate calls all six of these without looking at a switch. The text is the new shape: a
    /// turn away from portrait passes "Landscape".
    /// </summary>
    public void OnRotateAdmob(string orientation) => _admob.Rotate(orientation);
    public void OnRotateAdmobInc(string orientation) => _incentive.Rotate(orientation);
    public void OnRotateAdx(string orientation) => _adx.Rotate(orientation);
    public void OnRotateAdx1(string orientation) => _adx1.Rotate(orientation);
    public void OnRotateAdx2(string orientation) => _adx2.Rotate(orientation);
    public void OnRotateAdx3(string orientation) => _adx3.Rotate(orientation);

    // The scheduled loads of the six slots; each loads what its slot holds when its time comes.
    public IEnumerator waitLoadAdAdm(AdRequestBuilder builder, float myWaitTime) => _admob.WaitLoad(builder, myWaitTime);
    public IEnumerator waitLoadAdIncentive(AdRequestBuilder builder, float myWaitTime) => _incentive.WaitLoad(builder, myWaitTime);
    public IEnumerator waitLoadAdAdx(AdRequestBuilder builder, float myWaitTime) => _adx.WaitLoad(builder, myWaitTime);
    public IEnumerator waitLoadAdAdx1(AdRequestBuilder builder, float myWaitTime) => _adx1.WaitLoad(builder, myWaitTime);
    public IEnumerator waitLoadAdAdx2(AdRequestBuilder builder, float myWaitTime) => _adx2.WaitLoad(builder, myWaitTime);
    public IEnumerator waitLoadAdAdx3(AdRequestBuilder builder, float myWaitTime) => _adx3.WaitLoad(builder, myWaitTime);

    /// <summary>Offered to the scene: loads the rewarded video afresh, after a stop or five failed loads.</summary>
    public void AdmobIncentiveRestart() => CreateAndLoadIncentive();

    /// <summary>Offered to the scene: forgets the rewarded video; the walk's next look re-creates it.</summary>
    public void AdmobIncentiveStop() => _incentive.Destroy();

    /// <summary>A request for trying the networks by hand; no slot loads with it.</summary>
    public AdRequest createAdRequest() => new AdRequestBuilder()
        .AddTestDevice("SIMULATOR")
        .AddTestDevice(testDeviceId)
        .AddKeyword("game")
        .SetGender(AdGender.Male)
        .SetBirthday(new DateTime(1985, 1, 1))
        .TagForChildDirectedTreatment(false)
        .AddExtra("color_bg", "9B30FF")
        .Build();

    /// <summary>
    /// The single stops and restarts test no switch and leave adstopped alone. After AdmobStop, for
    /// example, Update still checks for returns and RestartAllInterstitial does nothing, since it
    /// acts only after a group stop.
    /// </summary>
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
        // A repeated stop ends here, so the slots are not destroyed again before a restart.
        if (adstopped) return;
        if (AdmobActive) _admob.Destroy();
        if (AdxActive) _adx.Destroy();
        // The numbered adx slots count only with a publisher id, the same test the walk makes in
        // Ready: with AdxActive1 true and an empty adxPublisherId1 the slot is left alone. The
        // rewarded slot is not part of the group.
        if (AdxActive1 && adxPublisherId1.Length > 0) _adx1.Destroy();
        if (AdxActive2 && adxPublisherId2.Length > 0) _adx2.Destroy();
        if (AdxActive3 && adxPublisherId3.Length > 0) _adx3.Destroy();
        adstopped = true;
    }

    /// <summary>
    /// Undoes a group stop only. The switches and ids are read again here, so a slot switched off
    /// since the stop is not created anew, and one switched on since then is loaded too.
    /// </summary>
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

    /// <summary>
    /// The switch is tested first, so the slot is not asked while rewarded ads are off.
    /// </summary>
    public bool areThereIncentiveAds() => AdmobIncentiveActive && _incentive.IsLoaded;

    protected override void OnApplicationQuit() => DropSlots();

    // A consent withdrawal takes this object with the first scene's reload; its ads must not outlive it.
    protected override void OnDestroy() => DropSlots();

    private void DropSlots()
    {
        // CreateSlots assigns _admob first, so null here means that no slot exists yet and there
        // is nothing to release.
        if (_admob == null) return;
        // Ignores adstopped and, unlike the group stop, includes the rewarded slot. A slot already
        // stopped is therefore destroyed a second time here, which Destroy has to bear.
        if (AdxActive) _adx.Destroy();
        if (AdmobActive) _admob.Destroy();
        if (AdxActive1 && adxPublisherId1.Length > 0) _adx1.Destroy();
        if (AdxActive2 && adxPublisherId2.Length > 0) _adx2.Destroy();
        if (AdxActive3 && adxPublisherId3.Length > 0) _adx3.Destroy();
        if (AdmobIncentiveActive) _incentive.Destroy();
    }

    /// <summary>A slot's reload notes the orientation it loaded for, through that slot's own operation.</summary>
    internal void RecordOrientation(string key)
    {
        // Each operation stores the current screen shape in the field that the slot's orientation
        // delegate reads back. Only a window wider than high is "Landscape": 1280 by 720 is, while
        // a square 800 by 800 gives "Portrait". An unknown key changes nothing.
        switch (key)
        {
            case AdPriorityList.AdmobInterstitial: myOrientAdmob(); break;
            case AdPriorityList.AdmobIncentive: myOrientAdmobInc(); break;
            case AdPriorityList.AdxInterstitial: myOrientAdx(); break;
            case AdPriorityList.AdxInterstitial1: myOrientAdx1(); break;
            case AdPriorityList.AdxInterstitial2: myOrientAdx2(); break;
            case AdPriorityList.AdxInterstitial3: myOrientAdx3(); break;
        }
    }

    internal void SlotLog(string line) => Debug(line);

    /// <summary>Real time since start-up, the clock of the load schedule.</summary>
    internal float Now => Time.realtimeSinceStartup;
}
