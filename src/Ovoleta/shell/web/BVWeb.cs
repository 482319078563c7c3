using System.Collections;
using Engine;
using Ovoleta.Shell;

namespace BrenvikWeb;

/// <summary>
/// One request to the maker's servers per object. The caller makes the object with
/// <see cref="Instance"/>, starts one retrieve call, polls <see cref="status"/> once a frame, reads
/// <see cref="error"/> and the result of the kind, then calls <see cref="destroyInstance"/>.
/// A reply that is itself an http(s) address is followed once; the first secure-connection failure of
/// the run switches every later request to the fallback host.
/// </summary>
public sealed class BVWeb : Component
{
    public const string NoNetworkError = "BVWEB ERROR loading page (no network)!";
    public const string ErrorPrefix = "BVWEB ERROR loading page: ";

    /// <summary>Once true, every later request of the run goes to the fallback host.</summary>
    public static bool isOldSSL;

    public bool status;
    public string textResult = "";
    public Texture? imageResult;
    public byte[]? bytesResult;
    public string filename = "";
    public string? error;
    public string requestedUrl = "";
    public bool printDebug;
    public int counter;
    public int maxerrors = 2;

    /// <summary>
    /// The most bytes a reply may hold (see <see cref="WebLimits"/>); 0 takes the kind's own limit. A
    /// caller that asks for a list sets <see cref="WebLimits.List"/> before its retrieve call.
    /// </summary>
    public long maxBytes;

    private WebTransfer? _transfer;

    /// <summary>A new object "BVWebInstance" with a fresh request on it; nothing is reused.</summary>
    public static BVWeb Instance(EngineHost host) => host.CreateObject("BVWebInstance").AddComponent<BVWeb>();

    public void retrieveText(string myURL, WebForm? form, float timeout1, float timeout2, bool doNotDestroy)
    {
        if (doNotDestroy) DontDestroyOnLoad(gameObject);
        retrieveText(myURL, form, timeout1, timeout2);
    }

    public void retrieveText(string myURL, WebForm? form, float timeout1, float timeout2) => Begin(myURL, form, timeout1, timeout2, "text");

    /// <summary>A text request that returns a reply which is itself an address as text, without following it.</summary>
    public void retrieveText(string myURL, WebForm? form, bool noRedirect, float timeout1, float timeout2) => Begin(myURL, form, timeout1, timeout2, "textnoredirect");

    public void retrieveImage(string myURL, WebForm? form, float timeout1, float timeout2, bool doNotDestroy)
    {
        if (doNotDestroy) DontDestroyOnLoad(gameObject);
        retrieveImage(myURL, form, timeout1, timeout2);
    }

    public void retrieveImage(string myURL, WebForm? form, float timeout1, float timeout2) => Begin(myURL, form, timeout1, timeout2, "image");

    public void retrieveBinary(string myURL, WebForm? form, float timeout1, float timeout2, bool doNotDestroy)
    {
        if (doNotDestroy) DontDestroyOnLoad(gameObject);
        retrieveBinary(myURL, form, timeout1, timeout2);
    }

    public void retrieveBinary(string myURL, WebForm? form, float timeout1, float timeout2) => Begin(myURL, form, timeout1, timeout2, "binary");

    public void destroyInstance()
    {
        _transfer?.Cancel();
        Destroy(gameObject);
    }

    protected override void OnDestroy() => _transfer?.Cancel();

    private void Begin(string url, WebForm? form, float t1, float t2, string kind) => StartCoroutine(BVretrieve(url, form, t1, t2, kind));

    /// <summary>The request routine, resumed once per frame at the end of the frame.</summary>
    public IEnumerator BVretrieve(string myURL, WebForm? form, float timeout1, float timeout2, string requestType)
    {
        string url = myURL;
        if (isOldSSL)
        {
            string main = MakerServers.Android(Host), fallback = MakerServers.Fallback(Host);
            if (main.Length > 0 && fallback.Length > 0) url = url.Replace(main, fallback, StringComparison.Ordinal);
        }
        requestedUrl = url;
        Debug("BVWEB start " + requestType + " " + url);

        if (!BVNetwork.BVOnline(Host))
        {
            status = true;
            ClearResults();
            error = NoNetworkError;
            Debug(error);
            yield break;
        }

        long limit = ReplyLimit(requestType);
        var transfer = Send(url, form, limit);
        status = false;
        ClearResults();
        filename = "";
        error = null;
        if (timeout1 == 0) timeout1 = 7;
        float start = Time.realtimeSinceStartup;
        while (!transfer.isDone && Time.realtimeSinceStartup - start < timeout1)
            yield return new WaitForEndOfFrame();

        string replyUrl = url;
        if (requestType != "textnoredirect" && IsFollowable(transfer))
        {
            replyUrl = transfer.text.Replace("\n", "", StringComparison.Ordinal).Replace("\r", "", StringComparison.Ordinal);
            Debug("BVWEB follow " + replyUrl);
            transfer = Send(replyUrl, form, limit);
            start = Time.realtimeSinceStartup;
            while (!transfer.isDone && Time.realtimeSinceStartup - start < timeout2)
                yield return new WaitForEndOfFrame();
        }

        if (IsSuccess(transfer, requestType, out var picture))
        {
            counter = 0;
            switch (requestType)
            {
                case "image": imageResult = picture; break;
                case "binary": bytesResult = transfer.bytes; break;
                default: textResult = transfer.text; break;
            }
            int slash = replyUrl.LastIndexOf('/');
            filename = slash >= 0 ? replyUrl[(slash + 1)..] : replyUrl;
            status = true;
            Debug("BVWEB done " + filename);
            yield break;
        }

        bool timedOut = !transfer.isDone;
        // A request that ran out of time is stopped, so it cannot land later on a reused connection.
        if (timedOut) transfer.Cancel();
        string ownError = transfer.isDone ? transfer.error ?? "" : "";
        counter++;
        status = true;
        ClearResults();
        string reason = ownError;
        if (requestType == "image" && transfer.isDone && transfer.error == null && PassesTextChecks(transfer)) reason = "the reply is no picture";
        error = ErrorPrefix + reason;
        Debug(error);
        if (ownError == WebLimits.TooLargeError)
            Log.Warning("BVWEB " + Log.Cut(replyUrl) + ": the reply passed the limit of " + WebLimits.Describe(limit) + " for a " + requestType + " request; taken as failed");

        if (ownError.Length > 0 && !isOldSSL && (ownError.Contains("SSLException", StringComparison.Ordinal) || ownError.Contains("Unknown Error", StringComparison.Ordinal)))
        {
            isOldSSL = true;
            Debug("BVWEB switching to the fallback host");
            StartCoroutine(BVretrieve(myURL, form, timeout1, timeout2, requestType));
            yield break;
        }

        if ((timedOut || (ownError.Length > 0 && !ownError.Contains("40", StringComparison.Ordinal) && !ownError.Contains("50", StringComparison.Ordinal) && !ownError.Contains("30", StringComparison.Ordinal)))
            && counter >= maxerrors)
            BVNetwork.BVOffline(Host);
    }

    private WebTransfer Send(string url, WebForm? form, long limit)
    {
        _transfer?.Cancel();
        _transfer = form == null ? Web.Get(url, limit) : Web.Post(url, form, limit);
        return _transfer;
    }

    /// <summary>The limit of a reply: the caller's, or else by kind (a picture, a download, a text answer).</summary>
    private long ReplyLimit(string kind) => maxBytes > 0 ? maxBytes : kind switch
    {
        "image" => WebLimits.Picture,
        "binary" => WebLimits.Download,
        _ => WebLimits.Text,
    };

    private bool IsFollowable(WebTransfer t)
    {
        if (!t.isDone || t.error != null) return false;
        var text = t.text;
        if (text.Length == 0 || text.Contains("Not Found", StringComparison.Ordinal)) return false;
        if (!text.StartsWith("https://", StringComparison.Ordinal) && !text.StartsWith("http://", StringComparison.Ordinal)) return false;
        if (text.StartsWith(MakerServers.WindowsPhoneStorePrefix(Host), StringComparison.Ordinal)) return false;
        var candidate = text.Replace("\n", "", StringComparison.Ordinal).Replace("\r", "", StringComparison.Ordinal);
        return Uri.TryCreate(candidate, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
    }

    private static bool PassesTextChecks(WebTransfer t)
    {
        var text = t.text;
        return !text.Contains("Not Found", StringComparison.Ordinal) && text.Length > 1;
    }

    private bool IsSuccess(WebTransfer t, string kind, out Texture? picture)
    {
        picture = null;
        if (!t.isDone || t.error != null || !PassesTextChecks(t)) return false;
        if (kind != "image") return true;
        // The picture starts as a 4 by 4 placeholder and takes the decoded file's size.
        var tex = new Texture(4, 4, "BVWebImage");
        if (!tex.LoadImage(t.bytes, Host.Images, out var refusal))
        {
            Log.Warning("BVWEB " + Log.Cut(t.url) + ": the reply is not taken as a picture, " + refusal);
            return false;
        }
        picture = tex;
        return true;
    }

    private void ClearResults()
    {
        textResult = "";
        imageResult = null;
        bytesResult = null;
    }

    /// <summary>Lines carry addresses and replies from the server, so each is cut to a short length.</summary>
    private void Debug(string line)
    {
        if (!printDebug) return;
        line = Log.Cut(line, 2 * Log.ShownText);
        DebugStreamer.messages.Add(line);
        Log.Info(line);
    }
}
