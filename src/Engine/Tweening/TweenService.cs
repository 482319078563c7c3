using System.Numerics;

namespace Engine;

/// <summary>
/// The host's tweens: makes them, steps them once a frame right after the frame step (game time, or
/// real time for independent ones) and kills them. Tweens live with a holder object in the active
/// scene, made with the first tween: when that scene goes, or a game destroys the holder, every tween
/// is killed. Stepping allocates nothing; making a tween does.
/// </summary>
public sealed class TweenService
{
    /// <summary>Name of the holder object.</summary>
    public const string HolderName = "[Tweens]";

    private static readonly Func<float, float, float, float> LerpFloat = static (a, b, k) => a + (b - a) * k;
    private static readonly Func<Vector3, Vector3, float, Vector3> LerpVector = static (a, b, k) => a + (b - a) * k;
    private static readonly Func<Color, Color, float, Color> LerpColor = static (a, b, k) =>
        new Color(a.r + (b.r - a.r) * k, a.g + (b.g - a.g) * k, a.b + (b.b - a.b) * k, a.a + (b.a - a.a) * k);

    private readonly EngineHost _host;
    private readonly List<Tween> _running = new();
    private readonly List<Tween> _added = new();
    private GameObject? _holder;
    private bool _stepping;

    internal TweenService(EngineHost host) => _host = host;

    /// <summary>The object the tweens live with; null until the first tween (and after it is gone).</summary>
    public GameObject? Holder => _holder is { IsDestroyed: false } ? _holder : null;

    /// <summary>Tweens made and still active (sequences count once, not their members).</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in _running) if (t.IsActive && t.Parent == null) n++;
            foreach (var t in _added) if (t.IsActive && t.Parent == null) n++;
            return n;
        }
    }

    /// <summary>Tweens still active that come to an end by themselves: those repeating without end are left out.</summary>
    public int Ending
    {
        get
        {
            int n = 0;
            foreach (var t in _running) if (t.IsActive && t.Parent == null && t.loops >= 0) n++;
            foreach (var t in _added) if (t.IsActive && t.Parent == null && t.loops >= 0) n++;
            return n;
        }
    }

    // ---- making --------------------------------------------------------------------------------

    /// <summary>A float from <paramref name="from"/> to <paramref name="to"/>, each value handed to the setter.</summary>
    public Tween To(float from, float to, float duration, Action<float> setter, object? target = null)
        => Add(new ValueTween<float>(target, from, to, setter, duration, LerpFloat));

    /// <summary>A float from its value when the tween begins to <paramref name="to"/>.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float to, float duration, object? target = null)
        => Add(new ValueTween<float>(target, getter, setter, to, duration, LerpFloat));

    /// <summary>A colour from its value when the tween begins to <paramref name="to"/>.</summary>
    public Tween To(Func<Color> getter, Action<Color> setter, Color to, float duration, object? target = null)
        => Add(new ValueTween<Color>(target, getter, setter, to, duration, LerpColor));

    /// <summary>A colour from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public Tween To(Color from, Color to, float duration, Action<Color> setter, object? target = null)
        => Add(new ValueTween<Color>(target, from, to, setter, duration, LerpColor));

    /// <summary>A vector from its value when the tween begins to <paramref name="to"/>.</summary>
    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration, object? target = null)
        => Add(new ValueTween<Vector3>(target, getter, setter, to, duration, LerpVector));

    /// <summary>Moves the world position to <paramref name="to"/>.</summary>
    public Tween Move(Transform t, Vector3 to, float duration)
        => To(() => t.position, v => t.position = v, to, duration, t);

    /// <summary>Moves only the world x.</summary>
    public Tween MoveX(Transform t, float to, float duration)
        => To(() => t.position.X, x => t.position = t.position with { X = x }, to, duration, t);

    /// <summary>Moves only the world y.</summary>
    public Tween MoveY(Transform t, float to, float duration)
        => To(() => t.position.Y, y => t.position = t.position with { Y = y }, to, duration, t);

    /// <summary>Moves the local position to <paramref name="to"/>.</summary>
    public Tween LocalMove(Transform t, Vector3 to, float duration)
        => To(() => t.localPosition, v => t.localPosition = v, to, duration, t);

    /// <summary>Moves only the local x.</summary>
    public Tween LocalMoveX(Transform t, float to, float duration)
        => To(() => t.localPosition.X, x => t.localPosition = t.localPosition with { X = x }, to, duration, t);

    /// <summary>Scales the local scale to <paramref name="to"/>.</summary>
    public Tween Scale(Transform t, Vector3 to, float duration)
        => To(() => t.localScale, v => t.localScale = v, to, duration, t);

    /// <summary>Scales the local scale evenly to <paramref name="to"/>.</summary>
    public Tween Scale(Transform t, float to, float duration) => Scale(t, new Vector3(to), duration);

    /// <summary>
    /// Turns the world rotation to the Euler angles <paramref name="toEuler"/> (degrees), starting from
    /// the current angles each taken in 0 to 360 and covering the whole difference: a target of 360 from
    /// 0 is a full turn, and a target beyond a turn turns more than once.
    /// </summary>
    public Tween Rotate(Transform t, Vector3 toEuler, float duration)
        => To(() => Wrap(t.eulerAngles), v => t.eulerAngles = v, toEuler, duration, t);

    /// <summary>As <see cref="Rotate"/>, on the local rotation.</summary>
    public Tween LocalRotate(Transform t, Vector3 toEuler, float duration)
        => To(() => Wrap(t.localEulerAngles), v => t.localEulerAngles = v, toEuler, duration, t);

    /// <summary>Shakes the local position in the view plane and brings it back to where it was.</summary>
    public Tween ShakePosition(Transform t, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool snapping = false)
        => Add(new ShakeTween(t, duration, strength, vibrato, randomness, snapping, _host.Random));

    /// <summary>Calls back after <paramref name="delay"/> seconds of game time, or of real time.</summary>
    public Tween DelayedCall(float delay, Action callback, bool realTime = false, object? target = null)
        => Add(new CallbackTween(target)).SetDelay(delay).SetUpdate(realTime).OnComplete(callback);

    /// <summary>An empty sequence, played from the next tween step.</summary>
    public Sequence Sequence() => Add(new Sequence());

    // ---- killing ---------------------------------------------------------------------------------

    /// <summary>Kills every tween; with <paramref name="complete"/> each is first put at its end.</summary>
    public int KillAll(bool complete = false)
    {
        int n = 0;
        n += KillIn(_running, null, complete);
        n += KillIn(_added, null, complete);
        return n;
    }

    /// <summary>
    /// Kills the tweens of a target. A transform, an object and its components count as one target, so
    /// an object's tweens stop whichever of them they were made on.
    /// </summary>
    public int Kill(object target, bool complete = false)
    {
        int n = 0;
        n += KillIn(_running, target, complete);
        n += KillIn(_added, target, complete);
        return n;
    }

    /// <summary>Whether the target has an active tween.</summary>
    public bool IsTweening(object target)
    {
        foreach (var t in _running) if (t.IsActive && t.Parent == null && Same(t.target, target)) return true;
        foreach (var t in _added) if (t.IsActive && t.Parent == null && Same(t.target, target)) return true;
        return false;
    }

    private static int KillIn(List<Tween> list, object? target, bool complete)
    {
        int n = 0;
        // By index: a completion callback may add tweens to the list being walked.
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (!t.IsActive || t.Parent != null) continue;
            if (target != null && !Same(t.target, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    private static bool Same(object? a, object b)
    {
        if (a == null) return false;
        if (ReferenceEquals(a, b)) return true;
        var ga = ObjectOf(a);
        return ga != null && ga == ObjectOf(b);
    }

    private static GameObject? ObjectOf(object o) => o switch
    {
        GameObject go => go,
        Transform tr => tr.gameObject,
        Component c => c.gameObject,
        _ => null,
    };

    private static Vector3 Wrap(Vector3 euler) => new(Wrap360(euler.X), Wrap360(euler.Y), Wrap360(euler.Z));

    private static float Wrap360(float deg)
    {
        float w = deg % 360f;
        if (w < 0) w += 360f;
        // Rounding of the quaternion round trip can leave a hair below a whole turn.
        return w > 359.999f ? 0 : w;
    }

    // ---- stepping -------------------------------------------------------------------------------

    private T Add<T>(T tween) where T : Tween
    {
        if (Holder == null) MakeHolder();
        tween.Service = this;
        _added.Add(tween);
        return tween;
    }

    private void MakeHolder()
    {
        var holder = _host.CreateObject(HolderName);
        holder.AddComponent(new TweenHolder(this));
        _holder = holder;
    }

    internal void HolderDestroyed(GameObject holder)
    {
        if (_holder != holder) return;
        _holder = null;
        KillAll();
        // Destroyed at once from a tween's own callback, the lists are being walked: the step drops
        // the killed tweens itself.
        if (_stepping) return;
        _running.Clear();
        _added.Clear();
    }

    /// <summary>Steps every tween; called once a frame by the host after the frame step.</summary>
    internal void Step()
    {
        if (_added.Count > 0)
        {
            foreach (var t in _added) _running.Add(t);
            _added.Clear();
        }
        if (_running.Count == 0) return;
        var time = _host.Time;
        // Real time as the routines' real-time wait counts it: not capped, so a stall does not stretch a delay.
        float scaled = time.deltaTime, real = time.rawDeltaTime;
        int count = _running.Count;
        _stepping = true;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var t = _running[i];
                // Members of a sequence are stepped by it.
                if (t.Parent != null || !t.IsActive) continue;
                try { t.Tick(scaled, real); }
                catch (Exception e)
                {
                    t.Kill();
                    _host.Log.Error($"Tween on '{t.target}' failed: {e}");
                }
            }
        }
        finally { _stepping = false; }
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var t = _running[i];
            if (t.IsActive && t.Parent == null) _running[kept++] = t;
        }
        if (kept < _running.Count) _running.RemoveRange(kept, _running.Count - kept);
    }
}
