using System.Net;
using System.Security.Authentication;

namespace Engine;

/// <summary>
/// The real transport over HttpClient, with certificate checks as the system does them. Bodies are
/// read as a stream and counted as they inflate, so a reply stops at its request's limit whatever its
/// headers promise; the time-out covers the whole body, so a reply that drips stops too.
/// </summary>
public sealed class HttpClientTransport : IHttpTransport, IDisposable
{
    private const int ReadChunk = 64 * 1024;
    // Loading the HTTP stack is a good part of the program's start, and the first request comes a frame
    // later at the earliest: the client is made on a worker meanwhile, and the first request waits for it.
    private readonly Task<HttpClient> _client;
    private readonly TimeSpan _timeout;

    public HttpClientTransport(TimeSpan? timeout = null)
    {
        _timeout = timeout ?? TimeSpan.FromSeconds(60);
        _client = Task.Run(Make);
    }

    private static HttpClient Make()
    {
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = 5,
            ConnectTimeout = TimeSpan.FromSeconds(15),
            AutomaticDecompression = DecompressionMethods.All,
        };
        // The whole exchange is bounded below, body included; the client's own clock would stop at the headers.
        var client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.UserAgent.ParseAdd("Ovoleta/1.0");
        return client;
    }

    public async Task<WebResponseData> SendAsync(WebRequestData request, CancellationToken cancel)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        deadline.CancelAfter(_timeout);
        try
        {
            using var message = new HttpRequestMessage(request.Form == null ? HttpMethod.Get : HttpMethod.Post, request.Url);
            if (request.Form != null) message.Content = new FormUrlEncodedContent(request.Form);
            var client = await _client.ConfigureAwait(false);
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            int code = (int)response.StatusCode;
            string? error = code >= 400 ? $"{code} {response.ReasonPhrase}" : null;
            var body = await ReadBounded(response.Content, request.MaxBytes, deadline.Token).ConfigureAwait(false);
            if (body == null) return WebLimits.TooLarge(code, error, request.MaxBytes);
            return new WebResponseData(code, body, error);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            return new WebResponseData(0, Array.Empty<byte>(), "Request aborted");
        }
        catch (OperationCanceledException)
        {
            return new WebResponseData(0, Array.Empty<byte>(), "Request timeout");
        }
        catch (HttpRequestException e) when (HasTlsFailure(e))
        {
            return new WebResponseData(0, Array.Empty<byte>(), "SSLException: " + e.Message);
        }
        // A reply that breaks off is no failure to connect: the server was there and the line dropped.
        catch (HttpRequestException e) when (e.HttpRequestError == HttpRequestError.ResponseEnded)
        {
            return new WebResponseData(0, Array.Empty<byte>(), "Failed to receive data") { Detail = e.Message };
        }
        // The same, met while the body streams in rather than while it was buffered, or inflated from bad data.
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            return new WebResponseData(0, Array.Empty<byte>(), "Failed to receive data") { Detail = e.Message };
        }
        catch (HttpRequestException e)
        {
            return new WebResponseData(0, Array.Empty<byte>(), "Cannot connect to destination host") { Detail = e.Message };
        }
        catch (Exception e) when (e is UriFormatException or InvalidOperationException or NotSupportedException)
        {
            return new WebResponseData(0, Array.Empty<byte>(), "Unsupported URL: " + e.Message);
        }
    }

    /// <summary>
    /// The body, or null once it passes <paramref name="limit"/> bytes (counted after decompression).
    /// It gathers in chunks, so a refused body never costs more than its limit.
    /// </summary>
    private static async Task<byte[]?> ReadBounded(HttpContent content, long limit, CancellationToken cancel)
    {
        // A declared length counts only for a body that is not inflated on the way; the count below holds for all.
        if (content.Headers.ContentLength is long declared && declared > limit) return null;
        using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        var chunks = new List<byte[]>();
        long total = 0;
        while (true)
        {
            var chunk = new byte[ReadChunk];
            int filled = 0, n;
            while (filled < chunk.Length && (n = await stream.ReadAsync(chunk.AsMemory(filled), cancel).ConfigureAwait(false)) > 0)
            {
                filled += n;
                if (total + filled > limit) return null;
            }
            total += filled;
            if (filled > 0) chunks.Add(filled == chunk.Length ? chunk : chunk[..filled]);
            if (filled < chunk.Length) break;
        }
        var body = new byte[total];
        long at = 0;
        foreach (var c in chunks)
        {
            c.CopyTo(body, at);
            at += c.Length;
        }
        return body;
    }

    private static bool HasTlsFailure(Exception e)
    {
        for (Exception? x = e; x != null; x = x.InnerException)
            if (x is AuthenticationException || (x is HttpRequestException h && h.HttpRequestError == HttpRequestError.SecureConnectionError))
                return true;
        return false;
    }

    public void Dispose() => _client.ContinueWith(t => t.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
}
