using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace House;

/// <summary>
/// A stand-in for the maker's servers on loopback: the ad scripts that name a picture, the pictures
/// themselves and the store redirect, the ad-network priority list, the played-ad log, the level log, the rating log, the more-apps links and the app and shop spots' lists, pictures and redirects. Every
/// request is recorded. For tests it can be slowed down, a path can be made to fail with 500 and the
/// ad replies can be set.
/// </summary>
public sealed class HouseServer : IDisposable
{
    public const string PreAdPath = "/android/ad/pread/pread.pl";
    public const string PostAdPath = "/android/ad/postad/postad.pl";
    public const string RedirectPath = "/android/ad/pread/redirect.pl";
    public const string InterstitialPath = "/android/ad/interstitial/interstitial_unity.pl";
    public const string InterstitialRedirectPath = "/android/ad/interstitial/interstitial_redirect_unity.pl";
    public const string InterstitialPicturesPath = "/interstitials/";
    public const string PicturesPath = "/pictures/";
    public const string AdPriorityListPath = "/android/ad/videoad/videoad_unity_android.pl";
    public const string AdPlayedLogPath = "/android/ad/videoad/adnw_unity.pl";
    /// <summary>The framework games' level log; it only counts, so any reply will do.</summary>
    public const string LevelLogPath = "/android/ad/pread/a.pl";
    public const string HouseBannerPath = "/android/ad/houseads/houseads.pl";
    public const string HouseBannerRedirectPath = "/android/ad/appspot/redirect.pl";
    public const string BannersPath = "/banners/";
    /// <summary>The rating prompt's feedback log; it only records, so any reply will do.</summary>
    public const string RatingLogPath = "/android/ad/feedback/rating.pl";
    /// <summary>The more-apps link of the quit menu ("?appquitmenu") and of the social menu ("?socialnetworks").</summary>
    public const string MoreAppsPath = "/android/ad/quit/more_apps.pl";
    /// <summary>The store's list of the maker's apps, with the "/?" the apps rewrite to "?".</summary>
    public const string MoreAppsReply = "market://search/?q=pub:Brenvik";
    /// <summary>The app spot's list ("count,id,id,..."), its pictures ("id.png" under the folder) and its tap redirect (the house banner's).</summary>
    public const string AppSpotListPath = "/android/ad/appspot/appspot_list.pl";
    public const string AppSpotPicturesPath = "/android/ad/appspot/";
    /// <summary>The shop spot's list, pictures and redirect (which answers the item's shop page).</summary>
    public const string ShopSpotListPath = "/android/ad/shopspot/shopspot_list.pl";
    public const string ShopSpotPicturesPath = "/android/ad/shopspot/";
    public const string ShopSpotRedirectPath = "/android/ad/shopspot/redirect.pl";

    private readonly HttpListener _listener;
    private readonly List<RecordedRequest> _requests = new();
    private readonly ConcurrentDictionary<string, bool> _failing = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<byte[]>> _pictures = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> _served = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    private HouseServer(HttpListener listener, int port)
    {
        _listener = listener;
        Port = port;
        BaseUrl = "http://127.0.0.1:" + port;
        _loop = Task.Run(AcceptLoop);
    }

    /// <summary>
    /// Starts a server on 127.0.0.1. Port 0 picks a free port. <paramref name="delayMs"/> holds every
    /// reply back that long.
    /// </summary>
    public static HouseServer Start(int port = 0, int delayMs = 0)
    {
        for (int attempt = 0; ; attempt++)
        {
            int chosen = port != 0 ? port : FreePort();
            var listener = new HttpListener();
            listener.Prefixes.Add($"http://127.0.0.1:{chosen}/");
            try
            {
                listener.Start();
                return new HouseServer(listener, chosen) { ReplyDelay = TimeSpan.FromMilliseconds(delayMs) };
            }
            // A free port can be taken by someone else between asking and binding; ask again.
            catch (HttpListenerException) when (port == 0 && attempt < 10)
            {
                listener.Close();
            }
        }
    }

    public int Port { get; }

    /// <summary>"http://127.0.0.1:port", without a trailing slash.</summary>
    public string BaseUrl { get; }

    /// <summary>The app-spot list's reply; null lists every app after <see cref="AppSpotReloadSeconds"/>.</summary>
    public string? AppSpotListReply { get; set; }

    /// <summary>The count at the head of the app-spot list: the icon's reload interval when above 10.</summary>
    public int AppSpotReloadSeconds { get; set; } = 60;

    /// <summary>The PNG of a spot picture file name (a plain package name and ".png"), or null for any other name.</summary>
    public byte[]? AppSpotBytes(string fileName)
    {
        if (!fileName.EndsWith(".png", StringComparison.Ordinal)) return null;
        var package = fileName[..^4];
        // Any plain package name has a picture, in the colours of a listed app when it is one.
        if (package.Length == 0 || !package.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_')) return null;
        var app = HouseApps.ByPackage(package) ?? HouseApps.All[Math.Abs(package.GetHashCode(StringComparison.Ordinal)) % HouseApps.All.Count];
        return _pictures.GetOrAdd(AppSpotPicturesPath + fileName, _ => new Lazy<byte[]>(() =>
        {
            var picture = AppSpotPicture.Draw(app);
            return Engine.PngWriter.Encode(picture.Width, picture.Height, picture.Pixels);
        })).Value;
    }

    /// <summary>How long every reply is held back.</summary>
    public TimeSpan ReplyDelay { get; set; }

    /// <summary>The own interstitial script's reply; null hands out the apps' pictures in turn.</summary>
    public string? InterstitialReply { get; set; }

    /// <summary>
    /// The priority list sent to the ad player's start-up request (the one with "getPrioList" = "y"):
    /// network keys joined by ",", where an item may be "DONTgetPrioList".
    /// </summary>
    public string AdStartupList { get; set; } = "admobinterstitial,adxinterstitial,brenvikinterstitial";

    /// <summary>The priority list sent to each request-time list request; its first item may carry ":" and a wait in seconds.</summary>
    public string AdRequestList { get; set; } = "admobinterstitial,adxinterstitial,brenvikinterstitial";

    /// <summary>The played-ad log's reply: the seconds the app waits before its next ordinary ad.</summary>
    public string AdPlayedReply { get; set; } = "10";

    /// <summary>The house-banner script's reply; null hands out the apps' banner addresses in turn.</summary>
    public string? HouseBannerReply { get; set; }

    /// <summary>The house banner's redirect reply; null answers the store link of the app the picture name starts with.</summary>
    public string? HouseBannerClickReply { get; set; }

    /// <summary>Raised on a worker thread for every request, before it is answered.</summary>
    public event Action<RecordedRequest>? RequestReceived;

    /// <summary>A copy of every request so far, in the order they arrived.</summary>
    public IReadOnlyList<RecordedRequest> Requests
    {
        get { lock (_requests) return _requests.ToArray(); }
    }

    /// <summary>Makes requests to the path (no query) answer 500, or stop doing so.</summary>
    public void SetFailing(string path, bool failing = true)
    {
        if (failing) _failing[path] = true; else _failing.TryRemove(path, out _);
    }

    /// <summary>The picture file served under that name ("com.brenvik.app.jpg"), or null when there is none.</summary>
    public byte[]? PictureBytes(string fileName)
    {
        var app = HouseApps.ByPictureFile(fileName, out bool landscape);
        if (app == null) return null;
        // Named .jpg as the ad scripts name them, but PNG inside: decoders look at the bytes.
        return _pictures.GetOrAdd(fileName, _ => new Lazy<byte[]>(() =>
        {
            var picture = AdPicture.Draw(app, landscape);
            return Engine.PngWriter.Encode(picture.Width, picture.Height, picture.Pixels);
        })).Value;
    }

    /// <summary>The house banner of an app ("com.brenvik.app.jpg", 320 by 50), or null when there is none.</summary>
    public byte[]? BannerBytes(string fileName)
    {
        var app = fileName.EndsWith(".jpg", StringComparison.Ordinal) ? HouseApps.ByPackage(fileName[..^4]) : null;
        if (app == null) return null;
        return _pictures.GetOrAdd(BannersPath + fileName, _ => new Lazy<byte[]>(() =>
        {
            var picture = BannerPicture.Draw(app);
            return Engine.PngWriter.Encode(picture.Width, picture.Height, picture.Pixels);
        })).Value;
    }

    /// <summary>The full address of an app's house banner on this server.</summary>
    public string BannerUrl(HouseApp app) => BaseUrl + BannersPath + app.Package + ".jpg";

    /// <summary>The full address of an app's picture on this server.</summary>
    public string PictureUrl(HouseApp app, bool landscape) =>
        BaseUrl + PicturesPath + app.Package + (landscape ? "_landscape" : "") + ".jpg";

    public void Dispose()
    {
        if (_stop.IsCancellationRequested) return;
        _stop.Cancel();
        try { _listener.Stop(); } catch (ObjectDisposedException) { }
        // The managed listener may look its port up again on close and find it taken by another server by
        // then; the listener is gone either way.
        try { _listener.Close(); } catch (HttpListenerException) { }
        try { _loop.Wait(TimeSpan.FromSeconds(2)); } catch (AggregateException) { }
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync().ConfigureAwait(false); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            _ = Task.Run(() => Serve(context));
        }
    }

    private async Task Serve(HttpListenerContext context)
    {
        var response = context.Response;
        try
        {
            var request = await Record(context.Request).ConfigureAwait(false);
            if (ReplyDelay > TimeSpan.Zero) await Task.Delay(ReplyDelay, _stop.Token).ConfigureAwait(false);
            var (status, type, body) = Answer(request);
            response.StatusCode = status;
            response.ContentType = type;
            response.ContentLength64 = body.Length;
            await response.OutputStream.WriteAsync(body, _stop.Token).ConfigureAwait(false);
            response.Close();
        }
        // The client went away or the server is stopping; there is no one left to answer.
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException or OperationCanceledException)
        {
            try { response.Abort(); } catch (ObjectDisposedException) { }
        }
        // A fault of the server itself still answers, so that a test fails on the status, not on a hang.
        catch (Exception e)
        {
            Console.Error.WriteLine($"HouseServer failed on {context.Request.Url}: {e}");
            try
            {
                response.StatusCode = 500;
                response.Close();
            }
            catch (Exception again) when (again is HttpListenerException or IOException or ObjectDisposedException or InvalidOperationException)
            {
                response.Abort();
            }
        }
    }

    private async Task<RecordedRequest> Record(HttpListenerRequest http)
    {
        string path = http.Url?.AbsolutePath ?? "/";
        string query = http.Url?.Query is { Length: > 0 } q ? q[1..] : "";
        string body = "";
        if (http.HasEntityBody)
        {
            using var reader = new StreamReader(http.InputStream, http.ContentEncoding ?? Encoding.UTF8);
            body = await reader.ReadToEndAsync().ConfigureAwait(false);
        }
        var request = new RecordedRequest(http.HttpMethod, path, query, ParseFields(query), ParseFields(body));
        lock (_requests) _requests.Add(request);
        RequestReceived?.Invoke(request);
        return request;
    }

    /// <summary>Url-encoded fields in order; '+' is a space, and a bare name has an empty value.</summary>
    internal static List<KeyValuePair<string, string>> ParseFields(string encoded)
    {
        var fields = new List<KeyValuePair<string, string>>();
        foreach (var pair in encoded.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = pair.IndexOf('=');
            string name = eq < 0 ? pair : pair[..eq];
            string value = eq < 0 ? "" : pair[(eq + 1)..];
            fields.Add(new(WebUtility.UrlDecode(name), WebUtility.UrlDecode(value)));
        }
        return fields;
    }

    private (int status, string type, byte[] body) Answer(RecordedRequest r)
    {
        if (_failing.ContainsKey(r.Path)) return Text(500, "Internal Server Error");
        if (r.Path.StartsWith(InterstitialPicturesPath, StringComparison.Ordinal)
            && InterstitialPicture.Bytes(r.Path[InterstitialPicturesPath.Length..]) is { } own)
            return (200, "image/png", own);
        switch (r.Path)
        {
            case PreAdPath:
            case PostAdPath:
                return Text(200, PictureUrl(NextApp(r.Path), r.Field("r_adtype") == "l"));
            case RedirectPath:
            case InterstitialRedirectPath:
                return Text(200, "market://details/?id=" + WebUtility.UrlDecode(r.Query));
            case InterstitialPath:
                return Text(200, InterstitialReply ?? InterstitialPicture.Reply(BaseUrl, NextApp(r.Path)));
            case AdPriorityListPath:
                return Text(200, r.Field("getPrioList") == "y" ? AdStartupList : AdRequestList);
            case AdPlayedLogPath:
                return Text(200, AdPlayedReply);
            case LevelLogPath:
            case RatingLogPath:
                return Text(200, "ok");
            case MoreAppsPath:
                return Text(200, MoreAppsReply);
            case ShopSpotListPath:
                return Text(200, AppSpotReloadSeconds + "," + string.Join(",", HouseApps.All.Select(a => a.Package)));
            case ShopSpotRedirectPath:
                return Text(200, "https://shop.example/items/?id=" + WebUtility.UrlDecode(r.Query).Split(".png")[0]);
            case AppSpotListPath:
                return Text(200, AppSpotListReply ?? AppSpotReloadSeconds + "," + string.Join(",", HouseApps.All.Select(a => a.Package)));
            case HouseBannerPath:
                return Text(200, HouseBannerReply ?? BannerUrl(NextApp(r.Path)));
            case HouseBannerRedirectPath:
                return Text(200, HouseBannerClickReply ?? "market://details/?id=" + WebUtility.UrlDecode(r.Query).Split(".jpg")[0].Split(".png")[0]);
        }
        if (r.Path.StartsWith(AppSpotPicturesPath, StringComparison.Ordinal) && AppSpotBytes(r.Path[AppSpotPicturesPath.Length..]) is { } icon)
            return (200, "image/png", icon);
        if (r.Path.StartsWith(ShopSpotPicturesPath, StringComparison.Ordinal) && AppSpotBytes(r.Path[ShopSpotPicturesPath.Length..]) is { } item)
            return (200, "image/png", item);
        if (r.Path.StartsWith(BannersPath, StringComparison.Ordinal) && BannerBytes(r.Path[BannersPath.Length..]) is { } banner)
            return (200, "image/png", banner);
        if (r.Path.StartsWith(PicturesPath, StringComparison.Ordinal)
            && PictureBytes(r.Path[PicturesPath.Length..]) is { } picture)
            return (200, "image/png", picture);
        return Text(404, "Not Found");
    }

    // Each ad script hands the apps out in turn, so that repeated ads show different apps.
    private HouseApp NextApp(string path)
    {
        int n = _served.AddOrUpdate(path, 0, (_, k) => k + 1);
        return HouseApps.All[n % HouseApps.All.Count];
    }

    private static (int, string, byte[]) Text(int status, string text) =>
        (status, "text/plain; charset=utf-8", Encoding.UTF8.GetBytes(text));
}
