using Engine;

namespace Ovoleta.App;

/// <summary>
/// Screenshots on demand for a test that drives the window in real time and so cannot know frame
/// numbers in advance. The test writes an output path into <c>DIR/shot</c> (written under another
/// name and renamed, so the file is never seen half-written); the next drawn frame is saved there and
/// then the request is deleted, which tells the test that the picture is complete.
/// </summary>
internal sealed class ShotControl
{
    public const string RequestName = "shot";

    private readonly string _request;
    private readonly Log _log;

    public ShotControl(string folder, Log log)
    {
        _request = Path.Combine(folder, RequestName);
        _log = log;
    }

    /// <summary>
    /// The path asked for, or null. Called once a frame: without a request this costs one look at the
    /// folder and nothing more.
    /// </summary>
    public string? Pending()
    {
        if (!File.Exists(_request)) return null;
        string text;
        try { text = File.ReadAllText(_request).Trim(); }
        // The test may be replacing the file just now; the next frame looks again.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        if (text.Length > 0) return text;
        _log.Error($"The screenshot request {_request} names no path; dropped");
        Done();
        return null;
    }

    /// <summary>Removes the request once its picture is saved (or could not be).</summary>
    public void Done()
    {
        try { File.Delete(_request); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The screenshot request {_request} could not be removed: {e.Message}");
        }
    }
}
