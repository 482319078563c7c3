using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;

namespace Ovoleta.App;

/// <summary>
/// The folder through which a test drives the window in real time, where it cannot know frame numbers in
/// advance. Each request is a file the test writes under another name and renames, so that it is never seen
/// half-written, and that the program deletes once it is answered, which tells the test the answer is there.
/// <c>DIR/shot</c> names a path: the next drawn frame is saved there. <c>DIR/state</c> names objects, one a
/// line, and with <c>ambient:NAME</c> those whose idle life does not count (or nothing): after the next frame
/// (the one after that when objects are named) <c>DIR/state.answer</c> tells the active scene, the frame, the
/// scene's game time, whether everything has come to rest (see <see cref="Settling"/>) and what holds it, and
/// which of the named objects are active and which moved between those frames, so that a test waits on what
/// the program does and not on a guessed time.
/// </summary>
internal sealed class ControlFolder
{
    public const string RequestName = "shot", StateName = "state", AnswerName = "state.answer";

    /// <summary>A state request's line naming an object whose own life does not hold the rest (see <see cref="Settling"/>).</summary>
    public const string AmbientMark = "ambient:";

    private readonly string _request;
    private readonly string _state;
    private readonly string _answer;
    private readonly Log _log;

    /// <summary>A step between two frames below which an object counts as standing still (world units, squared).</summary>
    private const float StillSquared = 1e-8f;

    public ControlFolder(string folder, Log log)
    {
        _request = Path.Combine(folder, RequestName);
        _state = Path.Combine(folder, StateName);
        _answer = Path.Combine(folder, AnswerName);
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
    public void Done() => Remove(_request, "screenshot");

    // Where the asked objects stood when the request was read: the answer comes a frame later and tells
    // which of them moved in between.
    private Dictionary<GameObject, Vector3>? _seen;

    /// <summary>
    /// Answers a state request if one waits; called once a frame, after the frame is drawn. When it names
    /// objects, the first frame that sees it notes where they stand and the next one answers.
    /// </summary>
    public void AnswerState(EngineHost host)
    {
        if (!File.Exists(_state))
        {
            _seen = null;
            return;
        }
        string[] names;
        try { names = File.ReadAllLines(_state).Select(n => n.Trim()).Where(n => n.Length > 0).ToArray(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return; }
        if (_seen == null && names.Any(n => !n.StartsWith(AmbientMark, StringComparison.Ordinal)))
        {
            _seen = Positions(host, names);
            return;
        }
        var aside = _answer + ".part";
        try
        {
            File.WriteAllText(aside, Describe(host, names, _seen ?? new Dictionary<GameObject, Vector3>()));
            File.Move(aside, _answer, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The state answer {_answer} could not be written: {e.Message}");
        }
        _seen = null;
        Remove(_state, "state");
    }

    private static Dictionary<GameObject, Vector3> Positions(EngineHost host, IEnumerable<string> names)
    {
        var at = new Dictionary<GameObject, Vector3>();
        foreach (var name in names)
            foreach (var o in host.FindAll(name))
                if (o.activeInHierarchy) at[o] = o.transform.position;
        return at;
    }

    /// <summary>
    /// The answer's text: one <c>key=value</c> a line, then <c>object:NAME=active|inactive|missing</c> for each
    /// name asked, <c>active moving</c> when an active object of the name stands elsewhere than in <paramref name="seen"/>,
    /// and <c>at:NAME=x,y,z</c>, where the first active one of the name stands.
    /// </summary>
    internal static string Describe(EngineHost host, IEnumerable<string> names, IReadOnlyDictionary<GameObject, Vector3> seen)
    {
        var objects = names.Where(n => !n.StartsWith(AmbientMark, StringComparison.Ordinal)).ToList();
        var ambient = names.Where(n => n.StartsWith(AmbientMark, StringComparison.Ordinal)).Select(n => n[AmbientMark.Length..]).ToHashSet();
        var s = Settling.Of(host, ambient);
        var text = new StringBuilder();
        void Line(string key, object value) => text.Append(key).Append('=').Append(Convert.ToString(value, CultureInfo.InvariantCulture)?.ToLowerInvariant()).Append('\n');
        text.Append("scene=").Append(host.Scenes.GetActiveScene().name).Append('\n');
        Line("frame", host.Time.frameCount);
        Line("sceneTime", host.Time.timeSinceLevelLoad);
        Line("settled", s.Settled);
        Line("loading", s.Loading);
        Line("sceneFrames", s.SceneFrames);
        Line("tweens", s.Tweens);
        Line("waits", s.Waits);
        Line("calls", s.Calls);
        Line("animations", s.Animations);
        if (!s.Settled) text.Append("holding=").Append(string.Join("; ", Settling.Holders(host, ambient).Take(6))).Append('\n');
        foreach (var name in objects)
        {
            var all = host.FindAll(name);
            bool moving = all.Any(o => o.activeInHierarchy && seen.TryGetValue(o, out var was) && Vector3.DistanceSquared(was, o.transform.position) > StillSquared);
            string state = all.Count == 0 ? "missing" : all.Any(o => o.activeInHierarchy) ? moving ? "active moving" : "active" : "inactive";
            text.Append("object:").Append(name).Append('=').Append(state).Append('\n');
            if (all.FirstOrDefault(o => o.activeInHierarchy) is { } first)
            {
                var p = first.transform.position;
                text.Append("at:").Append(name).Append('=').Append(string.Create(CultureInfo.InvariantCulture, $"{p.X:0.###},{p.Y:0.###},{p.Z:0.###}")).Append('\n');
            }
        }
        return text.ToString();
    }

    private void Remove(string request, string what)
    {
        try { File.Delete(request); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The {what} request {request} could not be removed: {e.Message}");
        }
    }
}
