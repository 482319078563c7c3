namespace Engine;

/// <summary>
/// Tweens played one after another (or side by side), as one tween with loops of its own. A tween put
/// into a sequence is stepped only by it. A tween that reads its start value reads it when the sequence
/// first reaches it, so a move after a move starts where the first one ended. Incremental loops shift
/// every member by its own change once per loop.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Tween> _members = new();
    private double _lastStart;

    internal Sequence() : base(null, 0) => SetEase(Ease.Linear);

    public IReadOnlyList<Tween> Members => _members;

    /// <summary>Adds the tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(duration, tween);

    /// <summary>Adds the tween to start with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    /// <summary>Adds a pause after everything added so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (seconds > 0) duration += seconds;
        return this;
    }

    /// <summary>Calls back when the sequence reaches this point.</summary>
    public Sequence AppendCallback(Action callback) => Append(new CallbackTween(null).OnComplete(callback));

    /// <summary>Adds the tween to start <paramref name="at"/> seconds into the sequence.</summary>
    public Sequence Insert(double at, Tween tween)
    {
        if (tween.Parent != null || tween == this) throw new InvalidOperationException("A tween can be in one sequence only.");
        tween.Parent = this;
        tween.SequenceStart = at + tween.delay;
        _lastStart = at;
        _members.Add(tween);
        duration = (float)Math.Max(duration, tween.SequenceStart + tween.FullDuration);
        return this;
    }

    protected override void Apply(float k) { }

    internal override void ApplyLoop(float t, int loop, int outer)
    {
        bool backwards = loopType == LoopType.Yoyo && loop % 2 == 1;
        float e = EaseCurves.Evaluate(ease, t);
        double at = (backwards ? 1 - e : e) * duration;
        int shift = outer + (loopType == LoopType.Incremental ? loop : 0);
        // Members not reached yet go back to their start first, latest first, so that on a restart an
        // earlier member that changes the same value has the last word.
        for (int i = _members.Count - 1; i >= 0; i--)
        {
            var m = _members[i];
            if (m.IsKilled || m.TargetGone() || at - m.SequenceStart >= 0) continue;
            // Never reached yet: its start value is still to be read when it is.
            if (m.SequenceMark >= 1) { m.SeekInSequence(0, shift); m.SequenceMark = 0; }
        }
        for (int i = 0; i < _members.Count; i++)
        {
            var m = _members[i];
            if (m.IsKilled || m.TargetGone()) continue;
            double local = at - m.SequenceStart;
            if (local < 0) continue;
            if (local >= m.FullDuration)
            {
                if (m.SequenceMark == 2) continue;
                m.SeekInSequence(m.FullDuration, shift);
                m.SequenceMark = 2;
                if (!backwards) m.ReachedEndInSequence();
                continue;
            }
            m.SeekInSequence(local, shift);
            m.SequenceMark = 1;
        }
    }
}
