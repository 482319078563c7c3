namespace Engine;

/// <summary>
/// One transfer in flight. Its results are handed to the main thread between frames; callers poll
/// <see cref="isDone"/> once a frame. A cancelled transfer never reports.
/// </summary>
public sealed class WebTransfer : IPending
{
    private readonly CancellationTokenSource _cancel = new();

    internal WebTransfer(string url) => url_ = url;

    private readonly string url_;
    private string? _text;
    public string url => url_;
    public bool isDone { get; private set; }
    /// <summary>Null on success, else the failure text.</summary>
    public string? error { get; private set; }
    public int responseCode { get; private set; }
    public byte[] bytes { get; private set; } = Array.Empty<byte>();
    /// <summary>The reply as UTF-8 text, decoded on the first read and kept.</summary>
    public string text => _text ??= System.Text.Encoding.UTF8.GetString(bytes);
    public bool IsCancelled => _cancel.IsCancellationRequested;
    internal CancellationToken Token => _cancel.Token;

    /// <summary>Stops the transfer; it stays not done.</summary>
    public void Cancel()
    {
        if (!isDone) _cancel.Cancel();
    }

    internal void Complete(WebResponseData r)
    {
        if (_cancel.IsCancellationRequested) return;
        responseCode = r.Status;
        bytes = r.Body;
        error = r.Error;
        isDone = true;
    }
}
