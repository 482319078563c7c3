namespace Engine;

/// <summary>
/// A small state machine over animation clips: named states, triggers, truth and number parameters, and
/// transitions between states, all but the parameters held in its <see cref="runtimeAnimatorController"/>. Each frame it takes the first transition whose condition holds (a
/// trigger is used up when it is taken), then samples the current state's clips onto its object and
/// the objects below it. Switching the component off pauses it where it is; triggers set meanwhile
/// wait. Parameters it does not know are created when they are set, as the frame's scene data expects.
/// </summary>
public sealed class Animator : Component
{
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private AnimatorController _controller = new();
    private AnimatorState? _current;
    private float _time;
    // The current state has just been entered: its first step passes its first instant.
    private bool _fresh = true;

    /// <summary>
    /// The state set it plays. Handing it another one starts that set's first state at once; the truth and
    /// number parameters keep their values, and triggers meant for the old set are dropped.
    /// </summary>
    public AnimatorController runtimeAnimatorController
    {
        get => _controller;
        set
        {
            _controller = value ?? new AnimatorController();
            _triggers.Clear();
            _current = null;
            _time = 0;
            if (_controller.DefaultState is { } first) Enter(first);
        }
    }

    public List<AnimatorTransition> transitions => _controller.transitions;
    /// <summary>Playback speed; 0 holds the current pose.</summary>
    public float speed = 1f;

    public IReadOnlyList<AnimatorState> States => _controller.States;

    /// <summary>The name of the state being played, empty before the first state.</summary>
    public string CurrentStateName => _current?.name ?? "";

    /// <summary>Seconds played in the current state.</summary>
    public float CurrentStateTime => _time;

    /// <summary>The hash of the current state's full name ("Base." + state name) on its only layer.</summary>
    public int CurrentStateFullPathHash => StringToHash("Base." + CurrentStateName);

    /// <summary>Adds a state; the first one added is where the animator starts.</summary>
    public AnimatorState AddState(AnimatorState state)
    {
        _controller.AddState(state);
        _current ??= state;
        return state;
    }

    public AnimatorTransition AddTransition(string from, string to, string? trigger = null, string? boolName = null, bool boolValue = true,
        bool onEnd = false, string? floatName = null, float floatGreater = float.NegativeInfinity, float floatLess = float.PositiveInfinity)
        => _controller.AddTransition(from, to, trigger, boolName, boolValue, onEnd, floatName, floatGreater, floatLess);

    public void SetTrigger(string name) => _triggers.Add(name);
    public void ResetTrigger(string name) => _triggers.Remove(name);
    public bool IsTriggerSet(string name) => _triggers.Contains(name);
    public void SetBool(string name, bool value) => _bools[name] = value;
    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;
    public void SetFloat(string name, float value) => _floats[name] = value;
    /// <summary>The number parameter's value; 0 before it is first set.</summary>
    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>Starts the named state from its beginning; false (with a warning) when there is none.</summary>
    public bool Play(string stateName)
    {
        var state = _controller.Find(stateName);
        if (state == null)
        {
            Log.Warning($"Animator on '{name}' has no state named '{stateName}'");
            return false;
        }
        Enter(state);
        return true;
    }

    /// <summary>A stable hash of a state or parameter name, the same in every run.</summary>
    public static int StringToHash(string text)
    {
        unchecked
        {
            uint h = 2166136261;
            foreach (char c in text) h = (h ^ c) * 16777619;
            return (int)h;
        }
    }

    protected internal override void Update()
    {
        if (_current == null) return;
        var next = Transition();
        if (next != null) Enter(next);
        else
        {
            float before = _time;
            _time += Time.deltaTime * speed;
            var stepped = _current;
            bool fresh = _fresh;
            _fresh = false;
            if (_current.loop && _current.length > 0 && _time >= _current.length) _time %= _current.length;
            Sample(_current, _time);
            RaiseEvents(stepped, before, before + Time.deltaTime * speed, fresh);
            return;
        }
        Sample(_current, _time);
    }

    // Each clip calls its events on the object it is bound to; a looping state brings them round again.
    private void RaiseEvents(AnimatorState state, float from, float to, bool fresh)
    {
        float period = state.loop ? state.length : 0;
        foreach (var (path, clip) in state.Bindings)
        {
            if (clip.events.Count == 0) continue;
            var target = path.Length == 0 ? transform : transform.Find(path);
            if (target == null) continue;
            // A state that does not loop holds each clip at its end, so a shorter clip calls its last event once.
            float end = period > 0 ? to : MathF.Min(to, clip.length);
            float start = period > 0 ? from : MathF.Min(from, clip.length);
            if (start == end && !fresh) continue;
            clip.RaiseEvents(target.gameObject, start, end, period, fresh);
            if (_current != state || !gameObject.activeInHierarchy) return;
        }
    }

    private AnimatorState? Transition()
    {
        foreach (var t in _controller.transitions)
        {
            if (t.from.Length > 0 ? t.from != _current!.name : t.to == _current!.name) continue;
            bool ready;
            if (t.trigger != null) ready = _triggers.Contains(t.trigger);
            else if (t.boolName != null) ready = GetBool(t.boolName) == t.boolValue;
            else if (t.floatName != null) ready = GetFloat(t.floatName) is var f && f > t.floatGreater && f < t.floatLess;
            else ready = t.onEnd && !_current.loop && _time >= _current.length;
            if (!ready) continue;
            var target = _controller.Find(t.to);
            if (target == null) continue;
            if (t.trigger != null) _triggers.Remove(t.trigger);
            return target;
        }
        return null;
    }

    private void Enter(AnimatorState state)
    {
        _current = state;
        _time = 0;
        _fresh = true;
        Sample(state, 0);
    }

    private void Sample(AnimatorState state, float time)
    {
        foreach (var (path, clip) in state.Bindings)
        {
            var target = path.Length == 0 ? transform : transform.Find(path);
            if (target != null) clip.Sample(target, Math.Min(time, clip.length));
        }
    }
}
