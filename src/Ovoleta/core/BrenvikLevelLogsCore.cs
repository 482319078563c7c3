using System.Collections;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Essentials;

/// <summary>
/// Reports finished levels to the maker's ad server: one form post per level end with the level and
/// group numbers and a fixed sample record. It lives on a persistent object for the rest of the run;
/// the reply and any failure are ignored, and with no network nothing is sent or kept for later.
/// </summary>
public abstract class BrenvikLevelLogsCore<TCopy> : Component, ILevelLogger where TCopy : IEssentialsCopy
{
    public const string LogPath = "/android/ad/pread/a.pl";

    /// <summary>
    /// The record of one test install that goes with every log instead of the app's own query. The
    /// server only counts levels; it must not learn anything of the child's device.
    /// </summary>
    public const string SampleRecord =
        "own_apps=com.brenvik.eggfarm|com.brenvik.puzzlezoo&app_ver=com.brenvik.testinstall&r_adtype=l&app_name=test"
        + "&app_id=com.brenvik.testinstall&app_la=de&app_code=1&user_id=test&udid=test&vers_incr=100042"
        + "&vers_rel=4.0.4&vers_sdk=15&build_board=board1&build_brand=samplebrand&build_dev=sample1&build_display=SMP15A"
        + "&build_fingerprint=samplebrand%2Fsample1%2Fsample1%3A4.0.4%2FSMP15A%2F100042%3Auser%2Frelease-keys&build_host=buildhost"
        + "&build_id=SMP15A&build_model=Sample One&build_product=sample1&build_tags=release-keys&build_time=1330000000000"
        + "&build_type=user&build_user=builder&disp_ver=2&dev_width=720&dev_height=1280&dev_density=2.0";

    /// <summary>The logger in use: the first that woke.</summary>
    public static BrenvikLevelLogsCore<TCopy>? instance;

    public WebForm? form;
    public string url = "";
    public WebTransfer? request;

    protected override void Awake()
    {
        if (instance == null || instance.IsDestroyed) instance = this;
    }

    protected override void Start() => DontDestroyOnLoad(gameObject);

    /// <summary>Starts the request of one level end.</summary>
    public void makeLog(int level, int group, bool success = true) => StartCoroutine(log(level, group, success));

    /// <summary>The popup's report of a level end; it goes to the logger in use, a second one stays passive.</summary>
    public void LogLevel(int level, int group, bool success)
    {
        var logger = instance is { IsDestroyed: false } first ? first : this;
        logger.makeLog(level, group, success);
    }

    /// <summary>
    /// The request routine: posts the level end once and waits for it to finish. Level ends in quick
    /// succession are sent one after the other, so that a slow server never has more than one open.
    /// </summary>
    public IEnumerator log(int level, int group, bool success = true)
    {
        if (Web.internetReachability == NetworkReachability.NotReachable) yield break;
        if (Url(Host).Length == 0) yield break;
        while (request is { isDone: false }) yield return null;
        url = Url(Host);
        form = Form(level, group, success);
        var sent = request = Web.Post(url, form);
        while (!sent.isDone) yield return null;
    }

    /// <summary>
    /// "a" and "g" (and "s", "y" or "n", in copies that log the outcome), then the sample record's pairs in
    /// their order; pairs without a name are left out.
    /// </summary>
    public static WebForm Form(int level, int group, bool success = true)
    {
        var f = new WebForm();
        f.AddField("a", level);
        f.AddField("g", group);
        if (TCopy.Profile.LogsOutcome) f.AddField("s", success ? "y" : "n");
        foreach (var pair in SampleRecord.Split('&'))
        {
            int eq = pair.IndexOf('=');
            string name = eq < 0 ? pair : pair[..eq];
            if (name.Length == 0) continue;
            f.AddField(name, eq < 0 ? "" : pair[(eq + 1)..]);
        }
        return f;
    }

    /// <summary>The log's address on the Android ad server, as configured like every other request; empty when no server is set.</summary>
    public static string Url(EngineHost host) => MakerServers.Android(host) is { Length: > 0 } server ? server + LogPath : "";

    internal static void ResetStatics() => instance = null;
}
