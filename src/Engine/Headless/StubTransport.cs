namespace Engine.Headless;

/// <summary>
/// A stand-in HTTP transport: each request is answered by the handler, at once, or later when the
/// handler returns a task the test completes. Every request is recorded.
/// </summary>
public sealed class StubTransport : IHttpTransport
{
    private readonly List<WebRequestData> _requests = new();

    public Func<WebRequestData, Task<WebResponseData>> Handler { get; set; } =
        _ => Task.FromResult(new WebResponseData(404, "Not Found"u8.ToArray(), "404 Not Found"));

    public IReadOnlyList<WebRequestData> Requests => _requests;

    /// <summary>Answers every request with the text at once.</summary>
    public void Reply(Func<WebRequestData, string> text) =>
        Handler = r => Task.FromResult(new WebResponseData(200, System.Text.Encoding.UTF8.GetBytes(text(r)), null));

    /// <summary>A reply past the request's limit is refused as the real transport refuses it.</summary>
    public Task<WebResponseData> SendAsync(WebRequestData request, CancellationToken cancel)
    {
        lock (_requests) _requests.Add(request);
        // Answered in the same step as the handler's task, so that the frame a reply lands in stays exact.
        return Handler(request).ContinueWith(done => done.IsCompletedSuccessfully && done.Result.Body.Length > request.MaxBytes
                ? Task.FromResult(WebLimits.TooLarge(done.Result.Status, done.Result.Error, request.MaxBytes))
                : done,
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default).Unwrap();
    }

    public static WebResponseData Ok(string text) => new(200, System.Text.Encoding.UTF8.GetBytes(text), null);
    public static WebResponseData Ok(byte[] bytes) => new(200, bytes, null);
    public static WebResponseData Fail(string error) => new(0, Array.Empty<byte>(), error);
}
