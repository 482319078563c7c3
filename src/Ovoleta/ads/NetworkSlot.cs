using Engine.Ads;

namespace Ovoleta.Ads;

/// <summary>
/// One network slot of the ad player: the ads SDK's ad object behind one priority-list key, kept
/// loaded so that the walk finds it ready. Its show operation serves two calls: the first shows the
/// ad, the second (the walk's return after the app is back) finishes the run and loads a fresh ad.
/// </summary>
internal sealed class NetworkSlot
{
    private readonly AdPlayer _player;
    private readonly Func<bool> _active;
    private readonly Action _switchOff;
    private readonly Func<string> _unit;
    private readonly Func<bool> _excludeOnBadDevice;
    private readonly bool _needsUnit;
    private bool _rewardedHandlers;

    public NetworkSlot(AdPlayer player, string key, string network, bool rewarded, Func<bool> active, Action switchOff,
        Func<string> unit, Func<bool> excludeOnBadDevice, bool needsUnit)
    {
        _player = player;
        Key = key;
        Network = network;
        Rewarded = rewarded;
        _active = active;
        _switchOff = switchOff;
        _unit = unit;
        _excludeOnBadDevice = excludeOnBadDevice;
        _needsUnit = needsUnit;
    }

    public string Key { get; }
    /// <summary>The network's name in the played-ad log.</summary>
    public string Network { get; }
    public bool Rewarded { get; }
    public InterstitialAd? Interstitial { get; private set; }
    public RewardedVideoAd? RewardedVideo { get; private set; }
    public bool Active => _active();

    public bool HasAd => Rewarded ? RewardedVideo != null : Interstitial != null;
    public bool IsLoaded => Rewarded ? RewardedVideo?.IsLoaded() == true : Interstitial?.IsLoaded() == true;

    public void CreateAndLoad()
    {
        if (_needsUnit && _unit().Length == 0) return;
        if (_player.IsBadDevice() && _excludeOnBadDevice())
        {
            _switchOff();
            return;
        }
        if (Rewarded) CreateRewarded();
        else CreateInterstitial();
    }

    private void CreateInterstitial()
    {
        var ad = new InterstitialAd(_player.Host, _unit());
        ad.Closed += (_, _) => Closed();
        ad.FailedToLoad += (_, e) => _player.SlotLog(Key + " failed to load: " + e.Message);
        Interstitial = ad;
        Load();
    }

    private void CreateRewarded()
    {
        RewardedVideo = RewardedVideoAd.Instance(_player.Host);
        // The video is one object for the whole run; handlers attached at each load would answer each event more than once.
        if (!_rewardedHandlers)
        {
            _rewardedHandlers = true;
            RewardedVideo.Closed += (_, _) => Closed();
            RewardedVideo.Rewarded += (_, _) => { if (!_player.IsDestroyed) _player.isRewarded = true; };
            RewardedVideo.FailedToLoad += (_, e) => _player.SlotLog(Key + " failed to load: " + e.Message);
        }
        Load();
    }

    private void Load()
    {
        var request = _player.setAgePermissions(new AdRequestBuilder()).Build();
        if (Rewarded) RewardedVideo?.LoadAd(request, _unit());
        else Interstitial?.LoadAd(request);
    }

    private void Closed()
    {
        if (!_player.IsDestroyed) _player.AdClosed();
    }

    /// <summary>The show operation the walk calls: first call shows, second call finishes.</summary>
    public void Show()
    {
        if (!Active || _player.adSeen) return;
        if (!_player.adStarted)
        {
            _player.adStarted = true;
            _player.delayFrames = 3;
            if (Rewarded) _player.isRewarded = false;
            if (Rewarded) RewardedVideo?.Show();
            else Interstitial?.Show();
            _player.SlotLog(Key + " started");
            return;
        }
        _player.adStarted = false;
        _player.actualAd++;
        if (Rewarded) Load();
        else
        {
            Destroy();
            CreateAndLoad();
        }
        _player.RecordOrientation(Key);
        _player.SlotLog(Key + " adseen");
        _player.adSeen = true;
        _player.StartCoroutine(_player.adPlayedLog(Network, ""));
    }

    /// <summary>After a screen turn: a fresh ad for the new orientation.</summary>
    public void Rotate()
    {
        if (!Active) return;
        if (Rewarded)
        {
            if (RewardedVideo != null) Load();
            return;
        }
        Destroy();
        CreateAndLoad();
    }

    /// <summary>Drops the slot's ad object; the rewarded video is only forgotten, being the SDK's one object.</summary>
    public void Destroy()
    {
        if (Rewarded)
        {
            RewardedVideo = null;
            return;
        }
        Interstitial?.Destroy();
        Interstitial = null;
    }
}
