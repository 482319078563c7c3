using System.Collections;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Ads;

/// <summary>
/// The no-connection page shown in place of an ad when the device is offline, on a child object of
/// "BrenvikVideoAds": its canvas stays for <see cref="timerSeconds"/> of game time, or until the
/// network is back, and then hands back to the ad player, which counts the page as a seen ad.
/// </summary>
public sealed class brenvikNoConnection : Component
{
    /// <summary>How long the page stays, in seconds of game time.</summary>
    public float timerSeconds = 15;
    /// <summary>The page's canvas, off except while the page shows; it holds <see cref="timer"/>.</summary>
    public GameObject? adCanvas;
    /// <summary>The object with the countdown's <see cref="brenvikTimer"/> and its picture.</summary>
    public GameObject? timer;
    public bool started;
    public bool premiumApp;
    public GlobalVariables? premiumCheck;
    public bool pauseCounting;
    public bool debugMessages;

    protected override void Start()
    {
        if (started) return;
        started = true;
        if (Host.CountObjectsOfType<brenvikNoConnection>(includeInactive: true) > 1)
        {
            Destroy(gameObject);
            return;
        }
        premiumCheck = GlobalVariables.Of(Host);
        if (premiumCheck != null) premiumApp = premiumCheck.premiumApp;
    }

    protected override void OnApplicationPause(bool paused) => pauseCounting = paused;

    /// <summary>The ad player's first call: shows the page, which later calls the player back.</summary>
    public void showNoConnectionInterstitial()
    {
        Debug("VAD*brenvik No Connection Function -- Start");
        StartCoroutine(ShowPage());
    }

    private IEnumerator ShowPage()
    {
        if (premiumCheck != null && !premiumCheck.IsDestroyed) premiumApp = premiumCheck.premiumApp;
        if (premiumApp || Time.timeScale < 1)
        {
            // A paused or slowed game would hold the countdown for ever, and the requester would never
            // hear back; the page is left out and the ad player is told at once, one frame on, so that
            // its first call has finished.
            Log.Info("VAD*brenvik No Connection Function -- not shown (" + (premiumApp ? "premium build" : "time scale below 1") + "); handing back");
            yield return null;
            HandBack();
            yield break;
        }
        Debug("VAD*brenvik No Connection Function -- 1");
        started = true;
        var countdown = timer?.GetComponent<brenvikTimer>();
        if (countdown != null) countdown.time = timerSeconds;
        adCanvas?.SetActive(true);
        Debug("VAD*brenvik No Connection Function -- 2");
        float stop = Time.time + timerSeconds;
        bool waited = false;
        while (stop > Time.time)
        {
            bool skipOnlineTest = false;
            if (pauseCounting)
            {
                stop = Time.time + timerSeconds;
                skipOnlineTest = true;
            }
            yield return new WaitForSeconds(Time.deltaTime);
            waited = true;
            if (!skipOnlineTest && Web.internetReachability != NetworkReachability.NotReachable)
            {
                Debug("VAD*brenvik No Connection Function -- is online again 1");
                stop = 0;
            }
        }
        // Without a single wait the hand-back would come inside the player's own first call.
        if (!waited) yield return null;
        adCanvas?.SetActive(false);
        HandBack();
        Debug("VAD*brenvik No Connection Function -- 3");
    }

    private void HandBack() => transform.parent?.gameObject.GetComponent<AdPlayer>()?.BrenvikNoConnection();

    private void Debug(string line)
    {
        if (!debugMessages) return;
        DebugStreamer.messages.Add(line);
        Log.Info(line);
    }
}
