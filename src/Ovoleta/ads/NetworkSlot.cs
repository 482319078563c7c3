using System.Collections;
using System.Globalization;
using Engine;
using Engine.Ads;

namespace Ovoleta.Ads;

/// <summary>
/// One network slot of the ad player: the ads SDK's ad object behind one priority-list key, kept
/// loaded so that the walk finds it ready. Its show operation serves two calls: the first shows the
/// ad, the second (the walk's return after the app is back) finishes the run and loads a fresh ad.
/// Every load goes through the player's one schedule, so that no two SDK loads start within 0.2 s.
/// </summary>
internal sealed class NetworkSlot
{
    /// <summary>Seconds of real time between two scheduled loads of any slots.</summary>
    public const float LoadSpacing = 0.2f;
    /// <summary>A failed load is tried again while the slot has failed at most this often in the run.</summary>
    public const int RetryLimit = 4;

    private readonly AdPlayer _player;
    private readonly SlotFields _fields;
    private bool _rewardedHandlers;

    public NetworkSlot(AdPlayer player, SlotFields fields)
    {
        _player = player;
        _fields = fields;
    }

    public string Key => _fields.Key;
    /// <summary>The network's name in the played-ad log.</summary>
    public string Network => _fields.Network;
    public bool Rewarded => _fields.Rewarded;
    public InterstitialAd? Interstitial { get; private set; }
    public RewardedVideoAd? RewardedVideo { get; private set; }
    public bool Active => _fields.Active();

    public bool HasAd => Rewarded ? RewardedVideo != null : Interstitial != null;
    public bool IsLoaded => Rewarded ? RewardedVideo?.IsLoaded() == true : Interstitial?.IsLoaded() == true;

    private SlotLines Lines => _fields.Lines;

    public void CreateAndLoad()
    {
        if (!_player.AgeStepDone)
        {
            _player.Log.Warning("VAD " + Key + " not made before the user's age is known: its requests would carry no age settings");
            return;
        }
        if (Rewarded)
        {
            CreateRewarded();
            return;
        }
        if (_fields.NeedsUnit && _fields.Unit().Length == 0) return;
        if (_fields.ExcludeOnBadDevice() && _player.IsBadDevice())
        {
            _fields.SwitchOff();
            return;
        }
        if (Lines.InitFirst != null) Log(Lines.InitFirst + FamilySuffix());
        var ad = new InterstitialAd(_player.Host, _fields.Unit());
        ad.Loaded += (_, _) => Log(Lines.Handler + "Loaded event received.");
        ad.FailedToLoad += (_, e) => Failed(e.Message);
        ad.Opening += (_, _) => Log(Lines.Handler + "Opened event received");
        ad.Closed += (_, _) => Closed(Lines.Handler + "Closed event received");
        ad.LeftApplication += (_, _) => Log(Lines.Handler + "LeftApplication event received");
        Interstitial = ad;
        Schedule();
        if (Lines.InitSecond != null) Log(Lines.InitSecond + FamilySuffix());
    }

    private void CreateRewarded()
    {
        if (_fields.ExcludeOnBadDevice() && _player.IsBadDevice())
        {
            _fields.SwitchOff();
            return;
        }
        Log(Lines.InitFirst + FamilySuffix());
        RewardedVideo = RewardedVideoAd.Instance(_player.Host);
        // The video is the SDK's one object for the whole run: handlers added at every load would
        // stack up and answer each event once per earlier load (a failure would retry several times).
        if (!_rewardedHandlers)
        {
            _rewardedHandlers = true;
            RewardedVideo.Loaded += (_, _) => Log(Lines.Handler + "Loaded event received.");
            RewardedVideo.FailedToLoad += (_, e) => Failed(e.Message);
            RewardedVideo.Opening += (_, _) => Log(Lines.Handler + "Opened event received");
            RewardedVideo.Closed += (_, _) => Closed(Lines.Handler + "Closed event received");
            RewardedVideo.LeftApplication += (_, _) => Log(Lines.Handler + "LeftApplication event received");
            RewardedVideo.Rewarded += (_, _) =>
            {
                Log("Admob HandleRewardBasedVideoRewarded event received.");
                if (!_player.IsDestroyed) _player.isRewarded = true;
            };
        }
        Schedule();
        Log(Lines.InitSecond + FamilySuffix());
    }

    /// <summary>Takes the next free place on the shared schedule and starts the routine that loads then.</summary>
    private void Schedule()
    {
        var builder = _player.setAgePermissions(new AdRequestBuilder());
        float now = _player.Now;
        float at = MathF.Max(_player.waitTimeUntilStarInitGoogle, now) + LoadSpacing;
        _player.waitTimeUntilStarInitGoogle = at;
        if (Lines.TimeSinceStartup != null)
            Log(Lines.TimeSinceStartup + Text(now) + " waittime: " + Text(_player.waitTimeUntilStarInitGoogle));
        _player.StartCoroutine(WaitLoad(builder, at));
    }

    /// <summary>
    /// The scheduled load: waits for its time, then loads whatever ad object the slot holds by then
    /// (a turn or a finish may have replaced the one it was scheduled for).
    /// </summary>
    public IEnumerator WaitLoad(AdRequestBuilder builder, float myWaitTime)
    {
        Log(Lines.WaitToInit + "start  " + Text(_player.waitTimeUntilStarInitGoogle));
        while (_player.Now < myWaitTime) yield return null;
        var request = builder.Build();
        if (Rewarded) RewardedVideo?.LoadAd(request, _fields.Unit());
        else Interstitial?.LoadAd(request);
        Log(Lines.WaitToInit + "done  " + Text(myWaitTime));
    }

    private void Failed(string message)
    {
        Log(Lines.Handler + "FailedToLoad event received with message: " + message);
        if (_player.IsDestroyed) return;
        if (_fields.Retries() <= RetryLimit)
        {
            if (Lines.CorrectErrors != null) Log(Lines.CorrectErrors);
            if (!Rewarded) Destroy();
            CreateAndLoad();
        }
        _fields.SetRetries(_fields.Retries() + 1);
    }

    private void Closed(string line)
    {
        Log(line);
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
            Log(Lines.Shown + "started");
            return;
        }
        _player.adStarted = false;
        _player.actualAd++;
        if (Rewarded) Schedule();
        else
        {
            Destroy();
            CreateAndLoad();
        }
        _player.RecordOrientation(Key);
        Log(Lines.Shown + "adseen");
        _player.adSeen = true;
        _player.StartCoroutine(_player.adPlayedLog(Network, ""));
    }

    /// <summary>After a screen turn: a fresh ad for the new orientation.</summary>
    public void Rotate(string orientation)
    {
        if (!Active) return;
        if (Rewarded)
        {
            Schedule();
            return;
        }
        Log(Lines.Rotation + _fields.Orientation() + " != " + orientation);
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

    private string FamilySuffix() => _player.familyApp.ToString();

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    private void Log(string? line)
    {
        if (line != null) _player.SlotLog(line);
    }
}
