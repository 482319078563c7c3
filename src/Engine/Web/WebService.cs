using System.Net.NetworkInformation;

namespace Engine;

public enum NetworkReachability { NotReachable, ReachableViaCarrierDataNetwork, ReachableViaLocalAreaNetwork }

/// <summary>
/// Starts transfers asynchronously and hands their results to the main thread at the end of a
/// frame. Reachability on a desktop: no reachability when the app has no server configured or the
/// machine has no network; a loopback server always counts as reachable.
/// </summary>
public sealed class WebService
{
    private readonly EngineHost _host;
    private readonly List<WebTransfer> _log = new();

    internal WebService(EngineHost host, IHttpTransport transport)
    {
        _host = host;
        Transport = transport;
    }

    public IHttpTransport Transport { get; set; }

    /// <summary>Decides reachability; replaced by tests and by the app.</summary>
    public Func<NetworkReachability> Reachability { get; set; } = () => NetworkReachability.NotReachable;

    /// <summary>How many times reachability was asked; the frame caches it, tests check that.</summary>
    public int ReachabilityReads { get; private set; }

    public NetworkReachability internetReachability
    {
        get
        {
            ReachabilityReads++;
            return Reachability();
        }
    }

    /// <summary>Every transfer started, for tests.</summary>
    public IReadOnlyList<WebTransfer> Started => _log;
    public bool KeepHistory { get; set; }

    /// <summary>A plain download; a reply past <paramref name="maxBytes"/> (see <see cref="WebLimits"/>) fails.</summary>
    public WebTransfer Get(string url, long maxBytes = WebLimits.Text) => Send(url, null, maxBytes);

    /// <summary>A form post; a reply past <paramref name="maxBytes"/> (see <see cref="WebLimits"/>) fails.</summary>
    public WebTransfer Post(string url, WebForm form, long maxBytes = WebLimits.Text) => Send(url, form.Fields.ToArray(), maxBytes);

    private WebTransfer Send(string url, IReadOnlyList<KeyValuePair<string, string>>? form, long maxBytes)
    {
        var t = new WebTransfer(url);
        if (KeepHistory) _log.Add(t);
        var request = new WebRequestData(url, form) { MaxBytes = maxBytes };
        Task<WebResponseData> task;
        try { task = Transport.SendAsync(request, t.Token); }
        catch (Exception e) { task = Task.FromResult(new WebResponseData(0, Array.Empty<byte>(), "Unknown Error: " + e.Message)); }
        // A transport that has already answered reports in this frame's main-thread step: tests repeat.
        task.ContinueWith(done =>
        {
            var r = done.IsCompletedSuccessfully ? done.Result
                : done.IsCanceled ? new WebResponseData(0, Array.Empty<byte>(), "Request aborted")
                : new WebResponseData(0, Array.Empty<byte>(), "Unknown Error: " + done.Exception?.GetBaseException().Message);
            _host.Post(() =>
            {
                if (r.Detail != null && !t.IsCancelled) _host.Log.Info($"{Log.Cut(url)}: {r.Error} ({r.Detail})");
                t.Complete(r);
            });
        }, TaskContinuationOptions.ExecuteSynchronously);
        return t;
    }

    /// <summary>Reachability for a desktop app talking to the given server host.</summary>
    public static NetworkReachability DesktopReachability(string? serverHost)
    {
        if (string.IsNullOrWhiteSpace(serverHost)) return NetworkReachability.NotReachable;
        if (Uri.TryCreate(serverHost, UriKind.Absolute, out var uri) && uri.IsLoopback) return NetworkReachability.ReachableViaLocalAreaNetwork;
        return NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
    }
}
