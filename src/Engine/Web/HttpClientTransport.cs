using System.Net;
using System.Security.Authentication;

namespace Engine;

/// <summary>The real transport over HttpClient, with certificate checks as the system does them.</summary>
public sealed class HttpClientTransport : IHttpTransport, IDisposable
{
    // Loading the HTTP stack is a good part of the program's start, and the first request comes a frame
    // later at the earliest: the client is made on a worker meanwhile, and the first request waits for it.
    private readonly Task<HttpClient> _client;

    public HttpClientTransport(TimeSpan? timeout = null) => _client = Task.Run(() => Make(timeout));

    private static HttpClient Make(TimeSpan? timeout)
    {
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = 5,
            ConnectTimeout = TimeSpan.FromSeconds(15),
            AutomaticDecompression = DecompressionMethods.All,
        };
        var client = new HttpClient(handler) { Timeout = timeout ?? TimeSpan.FromSeconds(60) };
        client.DefaultRequestHeaders.UserAgent.ParseAdd("Ovoleta/1.0");
        return client;
    }

    public async Task<WebResponseData> SendAsync(WebRequestData request, CancellationToken cancel)
    {
        try
        {
            using var message = new HttpRequestMessage(request.Form == null ? HttpMethod.Get : HttpMethod.Post, request.Url);
            if (request.Form != null) message.Content = new FormUrlEncodedContent(request.Form);
            var client = await _client.ConfigureAwait(false);
            using var response = await client.SendAsync(message, cancel).ConfigureAwait(false);
            var body = await response.Content.ReadAsByteArrayAsync(cancel).ConfigureAwait(false);
            int code = (int)response.StatusCode;
            string? error = code >= 400 ? $"{code} {response.ReasonPhrase}" : null;
            return new WebResponseData(code, body, error);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            return new WebResponseData(0, Array.Empty<byte>(), "Request aborted");
        }
        catch (TaskCanceledException)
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
        catch (HttpRequestException e)
        {
            return new WebResponseData(0, Array.Empty<byte>(), "Cannot connect to destination host") { Detail = e.Message };
        }
        catch (Exception e) when (e is UriFormatException or InvalidOperationException or NotSupportedException)
        {
            return new WebResponseData(0, Array.Empty<byte>(), "Unsupported URL: " + e.Message);
        }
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
