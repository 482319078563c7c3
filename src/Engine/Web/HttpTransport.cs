namespace Engine;

/// <summary>
/// One request as the transport sees it: a GET when <see cref="Form"/> is null, else a form post.
/// <see cref="MaxBytes"/> bounds the reply's body after decompression (see <see cref="WebLimits"/>).
/// </summary>
public sealed record WebRequestData(string Url, IReadOnlyList<KeyValuePair<string, string>>? Form)
{
    public long MaxBytes { get; init; } = WebLimits.Text;
}

/// <summary>
/// What came back: the HTTP status (0 when nothing did), the body, and an error text in the engine's
/// convention ("404 Not Found", "SSLException: ...", "Cannot connect to destination host", "Failed to
/// receive data", "Request timeout"). <see cref="Detail"/> holds what the network stack said; it is
/// logged, never put into the error, because callers match digits in the error ("40", "50") and an
/// address or port in it would match by chance.
/// </summary>
public sealed record WebResponseData(int Status, byte[] Body, string? Error)
{
    public string? Detail { get; init; }
}

/// <summary>Sends requests; the real one uses HttpClient, tests use a stand-in.</summary>
public interface IHttpTransport
{
    Task<WebResponseData> SendAsync(WebRequestData request, CancellationToken cancel);
}
