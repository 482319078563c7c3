using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The start and end of a frame, in raylib's order (the swap, the wait that holds the frame rate, the
/// input read for the next frame), with two ways to show frames on a software rasteriser, where the
/// swap is where a frame is shaded:
/// <list type="bullet">
/// <item>Drawn into the window, a frame may be handed to the rasteriser and left unshown while the
/// engine works out the next one, and only swapped when that one starts to draw: its shading then runs
/// beside the engine's update, as a GPU draws beside the processor. The price is the time the frame
/// waits (it is shown an engine frame later), so frames are only left waiting when they cannot keep the
/// rate without it, and always when the loop runs uncapped (the benchmark), where it is the frames'
/// throughput that counts.</item>
/// <item>Drawn off the window and shown from a thread of its own (see <see cref="WindowPresenter"/>),
/// the next frame is also set up beside the shading and the copy; but its picture is copied once more,
/// and the setup and the shading then share the processor's cores. Which of the two is quicker depends on
/// the scene (how much the drawing thread sets up against how much the rasteriser shades), so where
/// frames miss their time, or the loop runs uncapped, it times both now and then and keeps the quicker
/// (see <see cref="ShowingChoice"/>).</item>
/// </list>
/// </summary>
internal sealed class FrameHandOver : IDisposable
{
    [DllImport("libGL.so.1", EntryPoint = "glFlush")]
    private static extern void GlFlush();

    private readonly Log _log;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly ShowingChoice _choice = new();
    private WindowPresenter? _presenter;
    private bool _presenterAsked;
    private double _period;
    private double _paceFrom;
    private bool _overlap, _waiting, _noFlush, _ended;

    public FrameHandOver(Log log) => _log = log;

    /// <summary>Frames per second the loop is held to from now on; 0 or less runs uncapped.</summary>
    public void SetTargetFps(int fps) => _period = fps > 0 ? 1.0 / fps : 0;

    /// <summary>
    /// The last swap's time in milliseconds: the rasteriser's shading not yet done when it came, and the
    /// copy to the window; where the frame was drawn off the window, the wait for a picture to draw into
    /// (the showing thread still copying the frames before).
    /// </summary>
    public double LastShowMs { get; private set; }

    /// <summary>Whether the last frame was drawn off the window and handed to the showing thread.</summary>
    public bool LastOffWindow { get; private set; }

    /// <summary>
    /// Starts a frame of <paramref name="width"/> x <paramref name="height"/> framebuffer pixels: off the
    /// window where that way is chosen, otherwise into the window once a frame left waiting is shown. The
    /// showing thread is started at the second frame (the first is shown at once, as it always was).
    /// </summary>
    public void Begin(int width, int height)
    {
        if (!_presenterAsked && _ended)
        {
            _presenterAsked = true;
            _presenter = WindowPresenter.TryStart(out string why);
            _log.Info(_presenter == null ? "Frames are shown by the drawing thread: " + why
                : "Frames are drawn off the window and shown from a thread of their own where that is quicker");
        }
        if (_presenter is { } presenter && _choice.Presenting)
        {
            if (_waiting) Show();
            LastShowMs = presenter.Begin(width, height);
            if (presenter.Failure == null) return;
            _log.Warning("Frames are shown by the drawing thread from now on: " + presenter.Failure);
            presenter.Dispose();
            _presenter = null;
        }
        // While frames go into the window for a while, the pictures are let go.
        if (!_choice.Trying) _presenter?.Release();
        ShowWaiting();
    }

    /// <summary>Binds the frame's picture again where it is drawn off the window, after something bound another target.</summary>
    public void Rebind() => _presenter?.Rebind();

    /// <summary>
    /// Ends a drawn frame: hands it to the rasteriser (and to the showing thread, or shows it now unless it
    /// is to wait for the next one), waits out the rest of the frame's time and reads the input for the
    /// next frame.
    /// </summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        bool presented = LastOffWindow = _presenter is { Drawing: true };
        if (presented) _presenter!.Hand();
        else if (_overlap && Flush()) _waiting = true;
        else Show();
        double now = _clock.Elapsed.TotalSeconds;
        // The first frame's time runs from the window's opening: it says nothing of the frames to come.
        if (_ended)
        {
            _overlap = Overlaps(_overlap, now - _paceFrom, _period);
            if (_presenter != null) _choice.Note(presented, now - _paceFrom, now, _period);
        }
        _ended = true;
        if (_period > 0 && now - _paceFrom < _period) Raylib.WaitTime(_period - (now - _paceFrom));
        _paceFrom = _clock.Elapsed.TotalSeconds;
        Raylib.PollInputEvents();
    }

    /// <summary>
    /// Shows the frame left waiting, if one is, and every frame handed to the showing thread, after which
    /// the window is the drawing target again: before something draws straight into the window, and
    /// before it closes.
    /// </summary>
    public void ShowWaiting()
    {
        _presenter?.OnWindow();
        if (_waiting) Show();
    }

    /// <summary>
    /// Whether the frame about to end waits for the next one, from the last frame's work (from the end of
    /// its wait to the end of its hand-over): always when uncapped; under a cap from a frame that took
    /// longer than its time, until frames take less than half of it again.
    /// </summary>
    public static bool Overlaps(bool overlapping, double workSeconds, double period) =>
        period <= 0 || (overlapping ? workSeconds >= period / 2 : workSeconds > period);

    private void Show()
    {
        _waiting = false;
        long start = Stopwatch.GetTimestamp();
        Raylib.SwapScreenBuffer();
        LastShowMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Starts the rasteriser on what was drawn; false where the GL entry point can't be reached (the frame is then shown at once).</summary>
    private bool Flush()
    {
        if (_noFlush) return false;
        try
        {
            GlFlush();
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _noFlush = true;
            return false;
        }
    }

    /// <summary>Stops the showing thread (showing what it holds first); the window is the drawing target again.</summary>
    public void Dispose()
    {
        _presenter?.Dispose();
        _presenter = null;
    }
}

/// <summary>
/// Which way frames are shown, from the frames' own work times (from the end of the wait that holds
/// the rate to the end of the frame, so that a frame waiting for a picture to draw into counts its
/// wait). Uncapped, or under a cap that frames drawn into the window miss, the way held is set against
/// the other: its latest <see cref="TrialFrames"/> frames against as many drawn the other way (after the
/// first few after the switch, while the pictures in flight fill or drain), and the way with the lower
/// typical cost (the mean of the quicker nine tenths) is kept. The first choices are held for
/// <see cref="EarlyHoldSeconds"/>, as a scene's opening frames cost what its later ones do not; once a
/// choice keeps the way of the one before, for <see cref="HoldSeconds"/>, twice that for every further
/// one that keeps it, up to <see cref="LongestHoldSeconds"/>, so that a scene whose choice holds steady is
/// seldom drawn the slower way. A hold ends early when the frames' typical cost moves by more than a
/// quarter from what it was chosen at (another scene, another part of one). Under a cap that frames drawn
/// into the window keep, they stay so: the other way costs more of the processor and would only show the
/// same frames.
/// </summary>
internal sealed class ShowingChoice
{
    public const int TrialFrames = 40, SettlingFrames = 6;
    public const double EarlyHoldSeconds = 1, HoldSeconds = 5, LongestHoldSeconds = 20;
    public const int EarlyChoices = 3;
    /// <summary>How far the typical cost of the way held may move from its cost when chosen before both are set against each other again.</summary>
    public const double Drift = 0.25;

    // The latest frames drawn the way held, past the settling after a switch; while the other way is
    // tried, its frames.
    private readonly Queue<double> _held = new();
    private readonly List<double> _tried = new();
    private bool _trying;
    private int _sinceSwitch, _choices;
    private double _holdUntil, _hold, _chosenAt;
    private bool? _lastKept;
    private bool _afterDrift;

    /// <summary>Whether the next frame is to be drawn off the window and shown from its own thread.</summary>
    public bool Presenting { get; private set; }

    /// <summary>Whether the ways are being set against each other now (otherwise a choice is held).</summary>
    public bool Trying => _trying;

    /// <summary>
    /// Notes the work time of a frame drawn the way <paramref name="presented"/> says, at
    /// <paramref name="now"/> seconds, in a loop held to <paramref name="period"/> seconds a frame (0 uncapped).
    /// </summary>
    public void Note(bool presented, double workSeconds, double now, double period)
    {
        // A frame drawn the other way (a switch under way) tells nothing of this one.
        if (presented != Presenting) return;
        if (++_sinceSwitch <= SettlingFrames) return;
        if (_trying && _held.Count == TrialFrames)
        {
            Try(workSeconds, now);
            return;
        }
        _held.Enqueue(workSeconds);
        if (_held.Count > TrialFrames) _held.Dequeue();
        if (_trying)
        {
            // Too few frames of the way held were at hand: they are timed first.
            if (_held.Count == TrialFrames) Switch();
            return;
        }
        if (now < _holdUntil)
        {
            if (!Drifted()) return;
            // The hold is over, and the way held is timed afresh (its frames still hold some of the cost
            // chosen at); the choice after it starts the holds over.
            _held.Clear();
            _holdUntil = now;
            _afterDrift = true;
            return;
        }
        if (period > 0 && !Presenting && (_held.Count < TrialFrames || Typical(_held) <= period)) return;
        _trying = true;
        _tried.Clear();
        if (_held.Count == TrialFrames) Switch();
    }

    private bool Drifted()
    {
        if (_held.Count < TrialFrames) return false;
        double typical = Typical(_held);
        return typical > _chosenAt * (1 + Drift) || typical < _chosenAt * (1 - Drift);
    }

    /// <summary>Notes a frame drawn the way tried; after enough of them, keeps the quicker way.</summary>
    private void Try(double workSeconds, double now)
    {
        _tried.Add(workSeconds);
        if (_tried.Count < TrialFrames) return;
        double tried = Typical(_tried), held = Typical(_held);
        bool kept = tried <= held ? Presenting : !Presenting;
        _held.Clear();
        if (kept == Presenting)
            foreach (var t in _tried) _held.Enqueue(t);
        else Switch();
        _trying = false;
        _chosenAt = Math.Min(tried, held);
        bool repeated = _lastKept == kept, afterDrift = _afterDrift;
        _lastKept = kept;
        _afterDrift = false;
        _choices++;
        _hold = afterDrift ? HoldSeconds
            : !repeated && _choices <= EarlyChoices ? EarlyHoldSeconds
            : repeated && _hold >= HoldSeconds ? Math.Min(2 * _hold, LongestHoldSeconds)
            : HoldSeconds;
        _holdUntil = now + _hold;
    }

    private void Switch()
    {
        Presenting = !Presenting;
        _sinceSwitch = 0;
    }

    // Sorted copies for Typical, which runs every frame of a hold: no garbage a frame.
    private readonly double[] _sorted = new double[TrialFrames];

    /// <summary>The mean of the lower nine tenths: a frame's cost in the long run, without the odd frame held up by something else.</summary>
    private double Typical(Queue<double> values)
    {
        values.CopyTo(_sorted, 0);
        return TypicalOfCopied(values.Count);
    }

    private double Typical(List<double> values)
    {
        values.CopyTo(_sorted, 0);
        return TypicalOfCopied(values.Count);
    }

    private double TypicalOfCopied(int count)
    {
        Array.Sort(_sorted, 0, count);
        int kept = Math.Max(1, count * 9 / 10);
        double sum = 0;
        for (int i = 0; i < kept; i++) sum += _sorted[i];
        return sum / kept;
    }
}
