using System.Collections;

namespace Engine;

/// <summary>A running routine; owned by the component that started it and stopped with it.</summary>
public sealed class Routine : IPending
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal Component Owner;
    internal object? Waiting;
    internal double ResumeAt;
    internal bool EndOfFrame;
    internal bool FixedStep;
    internal long ArmedFrame;
    internal long ArmedFixedStep;
    // The span of the last timed wait and how many timed waits in a row have had it: a routine that
    // waits out the same span again and again is a clock's tick, not a step on its way to an end.
    internal float LastSpan = -1;
    internal int SameSpans;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public bool isDone { get; internal set; }
}

/// <summary>
/// Resumes routines once a frame. A routine runs to its first wait inside StartCoroutine; after that it
/// resumes in the routine step (after the frame step) or, for <see cref="WaitForEndOfFrame"/>, after the
/// GUI pass, or, for <see cref="WaitForFixedUpdate"/>, after the next physics step. Waits armed in a frame
/// are never satisfied in that same frame's routine step, except the end-of-frame wait.
/// </summary>
public sealed class RoutineRunner
{
    private readonly EngineHost _host;
    private readonly List<Routine> _running = new();
    private long _fixedSteps;

    internal RoutineRunner(EngineHost host) => _host = host;

    public int Count => _running.Count;

    /// <summary>
    /// Routines waiting out a span of time (game or real), so something is yet to happen on its own; one
    /// waiting out the same span for the <see cref="TickAfter"/>th time in a row ticks for ever and is left out.
    /// </summary>
    public int TimedWaits
    {
        get
        {
            int n = 0;
            foreach (var r in _running) if (!r.isDone && r.Waiting is WaitForSeconds or WaitForSecondsRealtime && r.SameSpans < TickAfter) n++;
            return n;
        }
    }

    /// <summary>The components whose routines <see cref="TimedWaits"/> counts.</summary>
    public IEnumerable<Component> TimedWaitOwners()
    {
        foreach (var r in _running)
            if (!r.isDone && r.Waiting is WaitForSeconds or WaitForSecondsRealtime && r.SameSpans < TickAfter) yield return r.Owner;
    }

    /// <summary>Timed waits of one span in a row after which a routine counts as a ticking clock.</summary>
    public const int TickAfter = 3;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (owner.Destroyed || !owner.gameObject.activeInHierarchy)
        {
            _host.Log.Warning($"Routine couldn't be started because the object '{owner.name}' is inactive");
            r.isDone = true;
            return r;
        }
        _running.Add(r);
        Advance(r);
        return r;
    }

    internal void Stop(Routine r)
    {
        r.isDone = true;
        _running.Remove(r);
    }

    internal void StopAll(Component owner)
    {
        for (int i = _running.Count - 1; i >= 0; i--)
            if (_running[i].Owner == owner) { _running[i].isDone = true; _running.RemoveAt(i); }
    }

    internal void StopAllOn(GameObject obj)
    {
        for (int i = _running.Count - 1; i >= 0; i--)
            if (_running[i].Owner.gameObject == obj) { _running[i].isDone = true; _running.RemoveAt(i); }
    }

    /// <summary>The routine step of the frame.</summary>
    internal void Step() => Resume(endOfFrame: false);

    /// <summary>The end-of-frame step, after the GUI pass.</summary>
    internal void StepEndOfFrame() => Resume(endOfFrame: true);

    /// <summary>
    /// After each physics step: resumes the routines that wait for one and armed that wait before this
    /// step's end, so that a routine waiting again from here comes back after the following step.
    /// </summary>
    internal void StepFixed()
    {
        _fixedSteps++;
        if (_running.Count == 0) return;
        bool any = false;
        foreach (var r in _running) any |= r.FixedStep;
        if (!any) return;
        foreach (var r in _running.ToArray())
        {
            if (r.isDone || !r.FixedStep || r.ArmedFixedStep >= _fixedSteps) continue;
            Advance(r);
        }
    }

    private void Resume(bool endOfFrame)
    {
        if (_running.Count == 0) return;
        var snapshot = _running.ToArray();
        foreach (var r in snapshot)
        {
            if (r.isDone) continue;
            if (r.EndOfFrame != endOfFrame || r.FixedStep) continue;
            if (!endOfFrame && r.ArmedFrame == _host.Time.frameCount) continue;
            if (!Ready(r)) continue;
            Advance(r);
        }
    }

    private bool Ready(Routine r)
    {
        switch (r.Waiting)
        {
            case null: return true;
            case WaitForSeconds: return _host.Time.timeAsDouble >= r.ResumeAt;
            case WaitForSecondsRealtime: return _host.Time.realtimeSinceStartupAsDouble >= r.ResumeAt;
            case WaitForEndOfFrame: return true;
            case WaitUntil u: return u.Condition();
            case WaitWhile w: return !w.Condition();
            case IPending p: return p.isDone;
            default: return true;
        }
    }

    private void Advance(Routine r)
    {
        while (true)
        {
            if (r.isDone) return;
            if (r.Owner.Destroyed) { Stop(r); return; }
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                _host.Log.Error($"Routine of '{r.Owner.GetType().Name}' on '{r.Owner.name}' failed: {e}");
                Stop(r);
                return;
            }
            if (r.isDone) return;
            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) { Stop(r); return; }
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator nested) { r.Stack.Push(nested); continue; }
            Arm(r, y);
            return;
        }
    }

    private void Arm(Routine r, object? y)
    {
        r.Waiting = y;
        r.EndOfFrame = y is WaitForEndOfFrame;
        r.FixedStep = y is WaitForFixedUpdate;
        r.ArmedFrame = _host.Time.frameCount;
        r.ArmedFixedStep = _fixedSteps;
        if (y is WaitForSeconds or WaitForSecondsRealtime)
        {
            float span = y is WaitForSeconds g ? g.Seconds : ((WaitForSecondsRealtime)y).Seconds;
            r.SameSpans = span == r.LastSpan ? r.SameSpans + 1 : 1;
            r.LastSpan = span;
        }
        r.ResumeAt = y switch
        {
            WaitForSeconds s => _host.Time.timeAsDouble + s.Seconds,
            WaitForSecondsRealtime s => _host.Time.realtimeSinceStartupAsDouble + s.Seconds,
            _ => 0,
        };
    }
}
