using System.Numerics;

namespace Engine;

/// <summary>
/// A named clip of key poses for one object: tracks of local position, Euler rotation (degrees) and
/// local scale, each interpolated linearly between its keys. A track without keys leaves that part of
/// the pose alone, so a clip that only pulses the scale never moves its object. Events at set times call a
/// method by name on the object the clip plays on, as a message.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<(float time, Vector3 value)> _position = new();
    private readonly List<(float time, Vector3 value)> _rotation = new();
    private readonly List<(float time, Vector3 value)> _scale = new();
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        this.name = name;
        this.length = MathF.Max(0, length);
        wrapMode = loop ? WrapMode.Loop : WrapMode.Default;
    }

    public string name { get; }
    /// <summary>Seconds of game time from the first pose to the last.</summary>
    public float length { get; }
    /// <summary>A looping clip starts again from its first pose when it reaches its end.</summary>
    public bool loop => wrapMode == WrapMode.Loop;

    /// <summary>What the clip does at its end; a player takes it over when the clip is added.</summary>
    public WrapMode wrapMode { get; set; }

    public AnimationClip PositionKey(float time, Vector3 localPosition) => Key(_position, time, localPosition);
    public AnimationClip RotationKey(float time, Vector3 localEulerDegrees) => Key(_rotation, time, localEulerDegrees);
    public AnimationClip ScaleKey(float time, Vector3 localScale) => Key(_scale, time, localScale);

    /// <summary>Calls <paramref name="method"/> (with <paramref name="argument"/>, if any) on the object when the clip passes <paramref name="time"/> seconds.</summary>
    public AnimationClip Event(float time, string method, object? argument = null)
    {
        var e = new AnimationEvent(Math.Clamp(time, 0, length), method, argument);
        int at = _events.FindIndex(k => k.time > e.time);
        _events.Insert(at < 0 ? _events.Count : at, e);
        return this;
    }

    /// <summary>The clip's events in time order.</summary>
    public IReadOnlyList<AnimationEvent> events => _events;

    /// <summary>
    /// Calls the events passed on the way from <paramref name="from"/> to <paramref name="to"/> seconds, each
    /// at most once however long the step: a time just reached counts, the time left does not unless
    /// <paramref name="fromIncluded"/> (a clip just started passes its first instant). With a
    /// <paramref name="period"/> the times run on past the end of a looping clip and its events come round again.
    /// </summary>
    internal void RaiseEvents(GameObject target, float from, float to, float period, bool fromIncluded)
    {
        if (_events.Count == 0 || (from == to && !fromIncluded)) return;
        bool backwards = to < from;
        float lo = backwards ? to : from, hi = backwards ? from : to;
        // Going backwards the time left is the upper end, and the one reached the lower.
        bool loIncluded = backwards || fromIncluded, hiIncluded = !backwards || fromIncluded;
        foreach (var e in _events.ToArray())
        {
            // An event that hid the object (its last, usually) ends the calls of this step.
            if (!target.activeInHierarchy || target.IsDestroyed) return;
            if (Passed(e.time, lo, hi, loIncluded, hiIncluded, period)) target.SendMessage(e.method, e.argument, requireReceiver: true);
        }
    }

    private static bool Passed(float t, float lo, float hi, bool loIncluded, bool hiIncluded, float period)
    {
        if (period <= 0) return (loIncluded ? t >= lo : t > lo) && (hiIncluded ? t <= hi : t < hi);
        // The last round of the event's time at or below the upper end, then whether it lies inside. The
        // clip's time starts at 0, so an event at its very end comes at the end of each round, never before the first.
        float k = MathF.Floor((hi - t) / period);
        float at = t + k * period;
        if (!hiIncluded && at >= hi) { at -= period; k--; }
        return k >= 0 && (loIncluded ? at >= lo : at > lo);
    }

    /// <summary>Puts the pose of <paramref name="time"/> seconds into the clip on the transform.</summary>
    public void Sample(Transform target, float time)
    {
        if (_position.Count > 0) target.localPosition = Evaluate(_position, time);
        if (_rotation.Count > 0) target.localEulerAngles = Evaluate(_rotation, time);
        if (_scale.Count > 0) target.localScale = Evaluate(_scale, time);
    }

    internal bool HasPosition => _position.Count > 0;
    internal bool HasRotation => _rotation.Count > 0;
    internal bool HasScale => _scale.Count > 0;
    internal Vector3 PositionAt(float time) => Evaluate(_position, time);
    internal Vector3 RotationAt(float time) => Evaluate(_rotation, time);
    internal Vector3 ScaleAt(float time) => Evaluate(_scale, time);

    private AnimationClip Key(List<(float time, Vector3 value)> track, float time, Vector3 value)
    {
        int at = track.FindIndex(k => k.time > time);
        track.Insert(at < 0 ? track.Count : at, (time, value));
        return this;
    }

    private static Vector3 Evaluate(List<(float time, Vector3 value)> track, float time)
    {
        if (time <= track[0].time) return track[0].value;
        for (int i = 1; i < track.Count; i++)
        {
            var (t1, v1) = track[i];
            if (time > t1) continue;
            var (t0, v0) = track[i - 1];
            float span = t1 - t0;
            return span <= 0 ? v1 : Vector3.Lerp(v0, v1, (time - t0) / span);
        }
        return track[^1].value;
    }
}
