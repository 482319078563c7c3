namespace Engine;

/// <summary>
/// A change of a value over time: a duration, a delay, an ease, loops and callbacks. Made by
/// <see cref="TweenService"/>, which steps it once a frame right after the frame step; the setters
/// below are meant to be chained right after the tween is made, before its first step. A tween whose
/// target (an object, a transform or a component) is destroyed ends quietly without its callbacks.
/// </summary>
public abstract class Tween
{
    private const double Slack = 1e-6;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Action? _onStepComplete;
    private GameObject? _completeObject;
    private string? _completeMethod;
    private GameObject? _updateObject;
    private string? _updateMethod;
    private double _elapsed;
    private float _delayLeft;
    private bool _begun;
    private int _completedLoops;

    protected Tween(object? target, float duration)
    {
        this.target = target;
        this.duration = duration < 0 ? 0 : duration;
    }

    /// <summary>What the tween changes; <see cref="TweenService.Kill(object, bool)"/> finds it by this.</summary>
    public object? target { get; private set; }
    /// <summary>Seconds of one loop.</summary>
    public float duration { get; protected set; }
    public float delay { get; private set; }
    public Ease ease { get; private set; } = Ease.OutQuad;
    /// <summary>Loops to play; -1 repeats until killed.</summary>
    public int loops { get; private set; } = 1;
    public LoopType loopType { get; private set; }
    /// <summary>Stepped by real time, so it runs on while the time scale is 0.</summary>
    public bool isIndependentUpdate { get; private set; }
    /// <summary>Set once the last loop has played to its end; a killed tween never sets it.</summary>
    public bool IsComplete { get; private set; }
    /// <summary>Killed by a caller or because its target was destroyed.</summary>
    public bool IsKilled { get; private set; }
    /// <summary>Still to be stepped: neither complete nor killed.</summary>
    public bool IsActive => !IsComplete && !IsKilled;
    /// <summary>Loops played to their end so far.</summary>
    public int CompletedLoops => _completedLoops;

    internal TweenService? Service;
    internal Sequence? Parent;
    /// <summary>Where the tween starts inside its sequence, in seconds.</summary>
    internal double SequenceStart;
    /// <summary>What a sequence last did with this tween: -1 nothing, 0 put at its start, 1 running, 2 at its end.</summary>
    internal int SequenceMark = -1;

    /// <summary>Seconds from start to end over every loop (one loop when they repeat without end).</summary>
    public double FullDuration => duration * (loops < 0 ? 1 : loops);

    public Tween SetEase(Ease value) { ease = value; return this; }
    public Tween SetDelay(float seconds) { delay = seconds < 0 ? 0 : seconds; _delayLeft = delay; return this; }
    /// <summary>Plays <paramref name="count"/> loops of the kind (-1: without end).</summary>
    public Tween SetLoops(int count, LoopType kind = LoopType.Restart)
    {
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = kind;
        return this;
    }
    /// <summary>Steps the tween by real time instead of game time.</summary>
    public Tween SetUpdate(bool independentUpdate) { isIndependentUpdate = independentUpdate; return this; }
    /// <summary>Sets what <see cref="TweenService.Kill(object, bool)"/> finds the tween by.</summary>
    public Tween SetTarget(object? value) { target = value; return this; }
    /// <summary>Called after every step that changed the value.</summary>
    public Tween OnUpdate(Action callback) { _onUpdate += callback; return this; }
    /// <summary>After every step that changed the value, sends the named message to the object's components.</summary>
    public Tween OnUpdate(GameObject receiver, string method)
    {
        _updateObject = receiver;
        _updateMethod = method;
        return this;
    }
    /// <summary>Called once, when the last loop ends.</summary>
    public Tween OnComplete(Action callback) { _onComplete += callback; return this; }
    /// <summary>When the last loop ends, sends the named message to the object's components.</summary>
    public Tween OnComplete(GameObject receiver, string method)
    {
        _completeObject = receiver;
        _completeMethod = method;
        return this;
    }
    /// <summary>Called at the end of every loop, the last one included, before the completion.</summary>
    public Tween OnStepComplete(Action callback) { _onStepComplete += callback; return this; }

    /// <summary>Stops the tween where it is, or first puts it at its end and completes it.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            if (!_begun) { _begun = true; Begin(); }
            int last = loops < 0 ? _completedLoops : Math.Max(0, loops - 1);
            ApplyLoop(1f, last, 0);
            Complete();
            return;
        }
        IsKilled = true;
    }

    /// <summary>Captures the start value; called when the delay is over.</summary>
    protected virtual void Begin() { }

    /// <summary>Sets the value to start + (end - start) × <paramref name="k"/>.</summary>
    protected abstract void Apply(float k);

    /// <summary>Puts the tween at the part <paramref name="t"/> of loop <paramref name="loop"/>.</summary>
    internal virtual void ApplyLoop(float t, int loop, int outer)
    {
        float k = loopType switch
        {
            LoopType.Yoyo when loop % 2 == 1 => EaseCurves.Evaluate(ease, 1 - t),
            LoopType.Incremental => loop + EaseCurves.Evaluate(ease, t),
            _ => EaseCurves.Evaluate(ease, t),
        };
        Apply(k + outer);
    }

    internal bool TargetGone() => target switch
    {
        GameObject go => go.IsDestroyed,
        Transform tr => tr.gameObject.IsDestroyed,
        Component c => c.IsDestroyed,
        _ => false,
    };

    /// <summary>One frame's step; false once the tween has ended.</summary>
    internal bool Tick(float scaledDelta, float realDelta)
    {
        if (!IsActive) return false;
        if (TargetGone()) { IsKilled = true; return false; }
        double dt = isIndependentUpdate ? realDelta : scaledDelta;
        if (_delayLeft > 0)
        {
            _delayLeft -= (float)dt;
            if (_delayLeft > Slack) return true;
            dt = -_delayLeft;
            _delayLeft = 0;
        }
        if (!_begun) { _begun = true; Begin(); }
        _elapsed += dt;
        while (true)
        {
            if (duration > 0 && _elapsed < duration - Slack)
            {
                ApplyLoop((float)(_elapsed / duration), _completedLoops, 0);
                Updated();
                return IsActive;
            }
            ApplyLoop(1f, _completedLoops, 0);
            Updated();
            _completedLoops++;
            _onStepComplete?.Invoke();
            if (!IsActive) return false;
            if (loops >= 0 && _completedLoops >= loops) { Complete(); return false; }
            // A loop of no length plays once a frame rather than spinning here.
            if (duration <= 0) { _elapsed = 0; return true; }
            _elapsed -= duration;
            // Landing exactly on a loop's end shows the end; the next loop begins with the next step.
            if (_elapsed <= Slack) { _elapsed = 0; return true; }
        }
    }

    /// <summary>Puts a tween inside a sequence at <paramref name="local"/> seconds from its own start.</summary>
    internal void SeekInSequence(double local, int outer)
    {
        if (!_begun) { _begun = true; Begin(); }
        int count = loops < 0 ? 1 : loops;
        int loop;
        float t;
        if (duration <= 0 || local >= duration * count - Slack) { loop = count - 1; t = 1; }
        else
        {
            loop = Math.Min(count - 1, (int)(local / duration));
            t = (float)((local - loop * duration) / duration);
        }
        ApplyLoop(t, loop, outer);
        Updated();
    }

    /// <summary>A tween inside a sequence has reached its end in this loop of the sequence.</summary>
    internal void ReachedEndInSequence()
    {
        _onComplete?.Invoke();
        SendCompleteMessage();
    }

    private void Updated()
    {
        _onUpdate?.Invoke();
        if (_updateObject != null && _updateMethod != null && !_updateObject.IsDestroyed)
            _updateObject.SendMessage(_updateMethod, null, requireReceiver: false);
    }

    private void Complete()
    {
        IsComplete = true;
        _onComplete?.Invoke();
        SendCompleteMessage();
    }

    private void SendCompleteMessage()
    {
        if (_completeObject != null && _completeMethod != null && !_completeObject.IsDestroyed)
            _completeObject.SendMessage(_completeMethod, null, requireReceiver: false);
    }
}
