namespace Engine;

/// <summary>
/// Plays named clips on its object's transform on game time: one at a time, or several blended by weight
/// while one fades into another. <see cref="clip"/> is the default clip. Asking for the clip that already
/// plays lets it go on, so a caller may ask every frame; stopping leaves the object in the pose it has reached.
/// </summary>
public sealed class Animation : Component
{
    private readonly List<AnimationState> _states = new();
    private readonly PoseBlend _pose = new();
    // The clip last started by a play or a cross-fade: the one a queued cross-fade waits for.
    private AnimationState? _main;
    private AnimationState? _forcedLoop;
    private AnimationState? _queued;
    private float _queuedFade;
    private readonly List<(AnimationState state, float from, float to, WrapMode mode, bool fresh)> _passed = new();

    /// <summary>The clip that <see cref="Play()"/> plays; also one of the named clips.</summary>
    public AnimationClip? clip;

    /// <summary>Plays the default clip, looping, each time the component is switched on.</summary>
    public bool playAutomatically;

    /// <summary>The mode of every clip whose own mode is <see cref="WrapMode.Default"/>; the default of both plays once.</summary>
    public WrapMode wrapMode = WrapMode.Default;

    public bool isPlaying
    {
        get
        {
            foreach (var s in _states)
                if (s.enabled) return true;
            return false;
        }
    }

    /// <summary>Whether a clip plays that stops at its end by itself (one that loops or holds its end is left out).</summary>
    public bool isPlayingToAnEnd
    {
        get
        {
            foreach (var s in _states)
                if (s.enabled && Mode(s) == WrapMode.Once) return true;
            return false;
        }
    }

    /// <summary>The state of the named clip; none when the player has no clip of that name.</summary>
    public AnimationState? this[string clipName] => State(clipName);

    /// <summary>The player's clips in the order they were added.</summary>
    public IReadOnlyList<AnimationState> States => _states;

    public int GetClipCount() => _states.Count;

    /// <summary>The clip at <paramref name="index"/> in the player's order, counted from 0; none outside the list.</summary>
    public AnimationClip? ClipAt(int index) => index >= 0 && index < _states.Count ? _states[index].clip : null;

    /// <summary>The name the clip at <paramref name="index"/> plays under; none outside the list.</summary>
    public string? NameAt(int index) => index >= 0 && index < _states.Count ? _states[index].name : null;

    public AnimationClip? GetClip(string clipName) => State(clipName)?.clip;

    /// <summary>Makes a clip playable by its name; the first one added becomes the default clip.</summary>
    public void AddClip(AnimationClip added)
    {
        if (StateOf(added) == null) AddClip(added, added.name);
    }

    /// <summary>Makes a clip playable under <paramref name="clipName"/>, in place of a clip of that name.</summary>
    public void AddClip(AnimationClip added, string clipName)
    {
        var existing = State(clipName, addDefault: false);
        if (existing != null)
        {
            if (existing.enabled) Halt(existing);
            existing.clip = added;
            existing.wrapMode = added.wrapMode;
        }
        else _states.Add(new AnimationState(clipName, added));
        clip ??= added;
    }

    public bool IsPlaying(string clipName) => State(clipName)?.enabled == true;

    /// <summary>Plays the default clip; false when there is none.</summary>
    public bool Play() => clip != null && Begin(StateOf(clip) ?? AddAndFind(clip));

    /// <summary>Plays the named clip and stops the others; false (and a warning) when the object has no clip of that name.</summary>
    public bool Play(string clipName)
    {
        var found = Named(clipName);
        return found != null && Begin(found);
    }

    /// <summary>Plays the named clip and starts it over at its end, whatever its own wrap mode.</summary>
    public bool PlayLooping(string clipName)
    {
        if (!Play(clipName)) return false;
        _forcedLoop = Named(clipName);
        return true;
    }

    /// <summary>
    /// Fades the named clip in over <paramref name="fadeLength"/> seconds of game time while every other
    /// clip fades out and then stops; no fade switches at once.
    /// </summary>
    public bool CrossFade(string clipName, float fadeLength = 0.3f)
    {
        if (!(fadeLength > 0)) return Play(clipName);
        var found = Named(clipName);
        if (found == null) return false;
        Wake(found);
        FadeTo(found, 1, fadeLength, stopAtZero: false);
        foreach (var other in _states)
            if (other != found && other.enabled) FadeTo(other, 0, fadeLength, stopAtZero: true);
        if (_forcedLoop != found) _forcedLoop = null;
        _main = found;
        _queued = null;
        return true;
    }

    /// <summary>
    /// Cross-fades to the named clip once the running clip reaches its end (a looping one, the end of its
    /// round), or at once when nothing plays. One cross-fade waits at a time: a later one takes its place.
    /// </summary>
    public AnimationState? CrossFadeQueued(string clipName, float fadeLength = 0.3f)
    {
        var found = Named(clipName);
        if (found == null) return null;
        if (_main is not { enabled: true }) CrossFade(clipName, fadeLength);
        else
        {
            _queued = found;
            _queuedFade = fadeLength;
        }
        return found;
    }

    /// <summary>Fades the named clip's weight toward <paramref name="targetWeight"/>, leaving the other clips as they are.</summary>
    public bool Blend(string clipName, float targetWeight = 1f, float fadeLength = 0.3f)
    {
        var found = Named(clipName);
        if (found == null) return false;
        Wake(found);
        targetWeight = MathF.Max(0, targetWeight);
        if (fadeLength > 0) FadeTo(found, targetWeight, fadeLength, stopAtZero: false);
        else
        {
            found.weight = found.TargetWeight = targetWeight;
            found.FadeRate = 0;
        }
        if (_main is not { enabled: true }) _main = found;
        return true;
    }

    /// <summary>Stops every clip, and a queued cross-fade with them.</summary>
    public void Stop()
    {
        foreach (var s in _states)
            if (s.enabled) Halt(s);
        _queued = null;
    }

    public void Stop(string clipName)
    {
        var found = State(clipName);
        if (found is { enabled: true }) Halt(found);
        if (_queued == found) _queued = null;
    }

    /// <summary>Puts the pose of the playing clips at their present times on the object.</summary>
    public void Sample()
    {
        _pose.Reset();
        foreach (var s in _states)
            if (s.enabled) _pose.Add(s.clip, SampleTime(s, Mode(s)), s.weight);
        _pose.Apply(transform);
    }

    protected internal override void Update()
    {
        float dt = Time.deltaTime;
        bool mainRoundEnded = false, any = false;
        _passed.Clear();
        foreach (var s in _states)
        {
            if (!s.enabled) continue;
            any = true;
            float before = s.time;
            s.time += dt * s.speed;
            if (s.clip.events.Count > 0) _passed.Add((s, before, s.time, Mode(s), s.Fresh));
            s.Fresh = false;
            if (s.weight != s.TargetWeight) s.weight = MathUtil.MoveTowards(s.weight, s.TargetWeight, s.FadeRate * dt);
            var mode = Mode(s);
            if (s == _main && (RoundEnded(before, s.time, s.length) || mode == WrapMode.ClampForever && s.time >= s.length)) mainRoundEnded = true;
            if (mode == WrapMode.Loop) s.time = Wrap(s.time, s.length);
            else if (mode == WrapMode.PingPong) s.time = Wrap(s.time, 2 * s.length);
        }
        if (any)
        {
            Sample();
            foreach (var (s, from, to, mode, fresh) in _passed)
            {
                if (!s.enabled || !gameObject.activeInHierarchy) break;
                float period = mode == WrapMode.Loop ? s.length : 0;
                // A ping-pong clip passes its events going out and again coming back.
                if (mode == WrapMode.PingPong) RaisePingPong(s, from, to, fresh);
                else s.clip.RaiseEvents(gameObject, from, to, period, fresh);
            }
            foreach (var s in _states)
            {
                if (!s.enabled) continue;
                // A one-shot clip that is fading out, or that a queued cross-fade is about to fade out,
                // holds its last pose until its weight is gone, so the fade has something to leave.
                bool ended = Mode(s) == WrapMode.Once && (s.time >= s.length || s.time < 0)
                    && !s.StopWhenFaded && !(s == _main && _queued != null);
                if (ended || (s.StopWhenFaded && s.weight <= 0)) Halt(s);
            }
        }
        if (_queued != null && (mainRoundEnded || _main is not { enabled: true }))
        {
            var next = _queued;
            _queued = null;
            if (next == _main) next.time = 0;
            CrossFade(next.name, _queuedFade);
        }
    }

    protected internal override void OnEnable()
    {
        if (playAutomatically && clip != null) PlayLooping((StateOf(clip) ?? AddAndFind(clip)).name);
    }

    protected internal override void OnDisable() => Stop();

    private AnimationState? State(string clipName, bool addDefault = true)
    {
        foreach (var s in _states)
            if (s.name == clipName) return s;
        if (addDefault && clip != null && clip.name == clipName && StateOf(clip) == null) return AddAndFind(clip);
        return null;
    }

    private AnimationState? Named(string clipName)
    {
        var found = State(clipName);
        if (found == null) Log.Warning($"Animation on '{name}' has no clip named '{clipName}'");
        return found;
    }

    private AnimationState? StateOf(AnimationClip wanted)
    {
        foreach (var s in _states)
            if (s.clip == wanted) return s;
        return null;
    }

    private AnimationState AddAndFind(AnimationClip added)
    {
        AddClip(added, added.name);
        return State(added.name, addDefault: false)!;
    }

    private bool Begin(AnimationState next)
    {
        foreach (var s in _states)
            if (s != next && s.enabled) Halt(s);
        if (_forcedLoop != next) _forcedLoop = null;
        _queued = null;
        Wake(next);
        next.weight = next.TargetWeight = 1;
        next.FadeRate = 0;
        next.StopWhenFaded = false;
        _main = next;
        Sample();
        return true;
    }

    // A clip that is not playing starts from its beginning, unseen until its weight grows.
    private static void Wake(AnimationState s)
    {
        if (s.enabled) return;
        s.enabled = true;
        s.Fresh = true;
        s.time = 0;
        s.weight = s.TargetWeight = 0;
        s.StopWhenFaded = false;
    }

    private static void FadeTo(AnimationState s, float target, float fadeLength, bool stopAtZero)
    {
        s.TargetWeight = target;
        s.FadeRate = MathF.Abs(target - s.weight) / fadeLength;
        s.StopWhenFaded = stopAtZero && target <= 0;
    }

    private void Halt(AnimationState s)
    {
        s.enabled = false;
        s.time = 0;
        s.weight = s.TargetWeight = 1;
        s.StopWhenFaded = false;
        if (_forcedLoop == s) _forcedLoop = null;
    }

    private void RaisePingPong(AnimationState s, float from, float to, bool fresh)
    {
        float l = s.length, period = 2 * l;
        // Unfolded onto the way out and back, each leg is a plain stretch of the clip.
        float round = MathF.Floor(from / period) * period;
        float a = from - round, b = MathF.Min(to - round, period);
        if (b <= l || a >= l) Leg(a, b);
        else { Leg(a, l); Leg(l, b); }

        void Leg(float x, float y)
        {
            float Fold(float t) => t <= l ? t : period - t;
            s.clip.RaiseEvents(gameObject, Fold(x), Fold(y), 0, fresh && x == a);
        }
    }

    private WrapMode Mode(AnimationState s)
    {
        var mode = s == _forcedLoop ? WrapMode.Loop
            : s.wrapMode != WrapMode.Default ? s.wrapMode
            : wrapMode != WrapMode.Default ? wrapMode : WrapMode.Once;
        // A clip without length cannot go round.
        if (s.length <= 0 && mode is WrapMode.Loop or WrapMode.PingPong) return WrapMode.Once;
        return mode;
    }

    private static float SampleTime(AnimationState s, WrapMode mode)
    {
        float length = s.length;
        return mode switch
        {
            WrapMode.Loop => s.time,
            WrapMode.PingPong => s.time <= length ? s.time : 2 * length - s.time,
            _ => Math.Clamp(s.time, 0, length),
        };
    }

    // Whether the time went past an end of a round of the clip (backwards, its start) in this step.
    private static bool RoundEnded(float before, float after, float length)
    {
        if (length <= 0) return true;
        return MathF.Floor(after / length) != MathF.Floor(before / length);
    }

    private static float Wrap(float time, float period)
    {
        if (period <= 0) return 0;
        time %= period;
        return time < 0 ? time + period : time;
    }
}
