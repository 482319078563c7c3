using System.Numerics;
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class SequenceTests
{
    private const float Step = 0.125f;

    // x from 0 to 1, then on to 3, each linear over 0.25 s (two frames); two loops of the kind.
    // The second move reads its start (1) when the sequence first reaches it. Incremental loops
    // shift each move by its own change, so the second loop runs 1 → 2, then 3 → 5.
    [Theory]
    [InlineData(LoopType.Restart, new[] { .5f, 1f, 2f, 3f, .5f, 1f, 2f, 3f })]
    [InlineData(LoopType.Yoyo, new[] { .5f, 1f, 2f, 3f, 2f, 1f, .5f, 0f })]
    [InlineData(LoopType.Incremental, new[] { .5f, 1f, 2f, 3f, 1.5f, 3f, 4f, 5f })]
    public void A_sequence_plays_its_members_in_turn_with_each_loop_kind(LoopType kind, float[] expected)
    {
        using var t = new TestHost(Scenes.Empty("First"));
        var tr = t.Host.CreateObject("Dot").transform;
        var tw = t.Host.Tweens;
        int loopEnds = 0, completions = 0, secondDone = 0;
        var seq = tw.Sequence();
        seq.Append(tw.LocalMoveX(tr, 1, 0.25f).SetEase(Ease.Linear))
           .Append(tw.LocalMoveX(tr, 3, 0.25f).SetEase(Ease.Linear).OnComplete(() => secondDone++));
        seq.SetLoops(2, kind).OnStepComplete(() => loopEnds++).OnComplete(() => completions++);

        var seen = new List<float>();
        for (int i = 0; i < 9; i++) { t.Step(Step); seen.Add(MathF.Round(tr.localPosition.X, 4)); }

        Assert.Equal(expected.Append(expected[^1]), seen);
        Assert.Equal(2, loopEnds);
        Assert.Equal(1, completions);
        Assert.Equal(kind == LoopType.Yoyo ? 1 : 2, secondDone);
        Assert.True(seq.IsComplete);
        Assert.Equal(0, tw.Count);
    }

    [Fact]
    public void A_member_with_loops_of_its_own_takes_its_whole_length_before_the_next()
    {
        // The pulse of a line: 6 → 18 and back three times (6 yoyo loops of 0.125 s), then a step.
        using var t = new TestHost(Scenes.Empty("First"));
        var tw = t.Host.Tweens;
        float width = 0;
        var tr = t.Host.CreateObject("Circle").transform;
        var seq = tw.Sequence()
            .Append(tw.To(6f, 18f, 0.125f, v => width = v).SetEase(Ease.Linear).SetLoops(6, LoopType.Yoyo))
            .Append(tw.LocalMoveX(tr, 4, 0.25f).SetEase(Ease.Linear));
        Assert.Equal(1f, seq.duration, 4);

        var widths = new List<float>();
        for (int i = 0; i < 6; i++) { t.Step(Step); widths.Add(width); }
        Assert.Equal([18f, 6f, 18f, 6f, 18f, 6f], widths);
        Assert.Equal(0f, tr.localPosition.X);
        t.Steps(2, Step);
        Assert.Equal(4f, tr.localPosition.X, 4);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void A_sequence_that_starts_its_next_step_at_each_loop_end_keeps_stepping()
    {
        // The rotating circle's pattern: each loop's callback kills the sequence and starts a new one.
        using var t = new TestHost(Scenes.Empty("First"));
        var tw = t.Host.Tweens;
        var circle = t.Host.CreateObject("Circle").transform;
        Sequence? current = null;
        int steps = 0;
        void Launch()
        {
            current?.Kill();
            steps++;
            current = tw.Sequence();
            current.Append(tw.Rotate(circle, new Vector3(0, 0, -360), 0.25f).SetEase(Ease.Linear));
            current.SetLoops(1, LoopType.Incremental).OnStepComplete(Launch);
        }
        Launch();
        t.Steps(8, Step);
        Assert.Equal(5, steps);
        Assert.Equal(1, tw.Count);
        t.AssertNoErrors();
    }

    [Fact]
    public void Killing_a_sequence_stops_its_members_with_it()
    {
        using var t = new TestHost(Scenes.Empty("First"));
        var tw = t.Host.Tweens;
        float a = 0;
        var member = tw.To(0f, 1f, 1f, v => a = v).SetEase(Ease.Linear);
        var seq = tw.Sequence().Append(member);
        t.Steps(2, Step);
        seq.Kill();
        t.Steps(4, Step);
        Assert.Equal(0.25f, a, 4);
        Assert.True(seq.IsKilled);
        Assert.False(member.IsComplete);
    }
}
