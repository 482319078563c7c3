namespace Engine;

/// <summary>
/// Methods of components started by name after a delay, once or repeating (the component's Invoke
/// family). They run on game time, right after the frame step, and stand still while the time scale is
/// 0. A pending call survives its component being disabled or its object switched off (a hidden pick-up
/// is shown again by its own call); it ends with the component's destruction.
/// </summary>
public sealed class TimedCalls
{
    // Entries are recycled, and the list is compacted in place, so that a steady schedule (a spawn
    // timer, a shake tick) costs no allocation from frame to frame.
    private sealed class Entry
    {
        public Component Target = null!;
        public string Method = "";
        public double Due;
        public float Period;
        public bool Repeating;
        /// <summary>Scheduled by the call of the same name on the same component: a loop made of single calls.</summary>
        public bool Chained;
        public bool Cancelled;
        public long LastFrame = -1;
        public long ScheduledFrame;
    }

    private readonly EngineHost _host;
    private readonly List<Entry> _entries = new();
    private readonly Stack<Entry> _free = new();
    // Comparisons allow for the rounding of summed frame steps: a call due in three frames of 1/60 s
    // comes in the third frame, not the fourth.
    private const double Slack = 1e-6;

    internal TimedCalls(EngineHost host) => _host = host;

    /// <summary>Calls scheduled and not yet ended, over all components.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var e in _entries) if (!e.Cancelled) n++;
            return n;
        }
    }

    // The call being made now, so that one that schedules itself again is known for a loop.
    private Component? _callingTarget;
    private string? _callingMethod;

    /// <summary>
    /// Calls still to come that happen once, over all components: neither repeating nor scheduled again
    /// by the same call as it ran, which is a loop that never ends by itself.
    /// </summary>
    public int Once
    {
        get
        {
            int n = 0;
            foreach (var e in _entries) if (!e.Cancelled && !e.Repeating && !e.Chained) n++;
            return n;
        }
    }

    /// <summary>The components whose calls <see cref="Once"/> counts.</summary>
    public IEnumerable<Component> OnceTargets()
    {
        foreach (var e in _entries)
            if (!e.Cancelled && !e.Repeating && !e.Chained && !e.Target.Destroyed) yield return e.Target;
    }

    internal void Schedule(Component target, string method, float delay, float period, bool repeating)
    {
        if (target.Destroyed) return;
        var e = _free.Count > 0 ? _free.Pop() : new Entry();
        e.Target = target;
        e.Method = method;
        e.Due = _host.Time.timeAsDouble + Math.Max(0f, delay);
        e.Period = Math.Max(0f, period);
        e.Repeating = repeating;
        e.Chained = _callingTarget == target && _callingMethod == method;
        e.Cancelled = false;
        e.LastFrame = -1;
        e.ScheduledFrame = _host.Time.frameCount;
        _entries.Add(e);
    }

    /// <summary>Cancels the target's calls of that name, or all of its calls when the name is null.</summary>
    internal void Cancel(Component target, string? method)
    {
        foreach (var e in _entries)
            if (e.Target == target && (method == null || e.Method == method)) e.Cancelled = true;
    }

    internal bool IsPending(Component target, string? method)
    {
        foreach (var e in _entries)
            if (!e.Cancelled && e.Target == target && (method == null || e.Method == method)) return true;
        return false;
    }

    /// <summary>Runs the calls that are due; called once a frame by the host after the frame step.</summary>
    internal void Step()
    {
        if (_entries.Count == 0) return;
        var time = _host.Time;
        if (time.timeScale <= 0) { Compact(); return; }
        double now = time.timeAsDouble;
        long frame = time.frameCount;
        // A call scheduled in this frame waits for the next one, even with no delay, as a routine's
        // wait does; so a call that schedules itself again runs once a frame, not in a loop.
        int count = _entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled) continue;
            if (e.Target.Destroyed) { e.Cancelled = true; continue; }
            if (now + Slack < e.Due || e.LastFrame == frame || e.ScheduledFrame == frame) continue;
            e.LastFrame = frame;
            if (e.Repeating) e.Due = now + e.Period;
            else e.Cancelled = true;
            (_callingTarget, _callingMethod) = (e.Target, e.Method);
            try { _host.Messages.CallByName(e.Target, e.Method); }
            finally { (_callingTarget, _callingMethod) = (null, null); }
        }
        Compact();
    }

    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || e.Target.Destroyed)
            {
                e.Target = null!;
                _free.Push(e);
            }
            else _entries[kept++] = e;
        }
        if (kept < _entries.Count) _entries.RemoveRange(kept, _entries.Count - kept);
    }
}
