/*
 * Exercises the host's tweens: values, transforms, loops, delays, callbacks, shakes, and the ways
 * a tween can be killed. Each test makes its own host, starts tweens through Tweens, steps by
 * frames of fixed length and checks the value after a known share of the duration. Linear easing
 * is set wherever a value midway is compared, since the share of time then equals the share of the
 * way. The later tests also follow the holder, the object whose destruction, alone or with its
 * scene, kills the tweens.
 */
using System.Numerics;
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class TweenTests
{
    // Frames of 0.125 s add up exactly, so each step moves a tween a known part of its way.
    private const float Step = 0.125f;

    /// <summary>
    /// The host starts in "First"; "Next" is there for the test that changes scenes. The caller
    /// disposes the host.
    /// </summary>
    private static TestHost Make() => new(Scenes.Empty("First", "Next"));

    /// <summary>
    /// Reads after each step, so values[i] is what stands at the end of frame i + 1.
    /// </summary>
    private static float[] Run(TestHost t, int frames, Func<float> read)
    {
        var values = new float[frames];
        for (int i = 0; i < frames; i++) { t.Step(Step); values[i] = read(); }
        return values;
    }

    [Fact]
    public void A_tween_waits_its_delay_then_eases_to_its_end_and_completes_once()
    {
        using var t = Make();
        // A value the tween never writes, so the waiting frames can be told from the start value
        // 0.
        float value = -1;
        int completions = 0;
        var tween = t.Host.Tweens.To(0f, 10f, 0.5f, v => value = v).SetDelay(0.25f).SetEase(Ease.Linear)
            .OnComplete(() => completions++);

        // Frame 1 is still waiting and leaves -1. Frame 2 ends the 0.25 s delay and writes 0, then
        // each frame adds 0.125 / 0.5 of 10, reaching 10 in frame 6. Frame 7 shows that nothing
        // moves or completes again.
        var seen = Run(t, 7, () => value);

        Assert.Equal([-1f, 0f, 2.5f, 5f, 7.5f, 10f, 10f], seen);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(1, completions);
        Assert.Equal(0, t.Host.Tweens.Count);
    }

    public static TheoryData<string> Kinds => new() { "position", "local position", "local scale", "colour", "float from now" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_of_tween_starts_from_the_value_it_finds_and_ends_on_its_target(string kind)
    {
        using var t = Make();
        var parent = t.Host.CreateObject("Parent");
        parent.transform.localPosition = new Vector3(10, 0, 0);
        parent.transform.localScale = new Vector3(2, 2, 2);
        var tr = t.Host.CreateObject("Moved", parent.transform).transform;
        // Under the parent's offset of 10 and scale of 2 this is 10 + 2 · 1 = 12 and 2 · 1 = 2 in
        // the world, so a tween that mixed up local and world values would miss its row.
        tr.localPosition = new Vector3(1, 1, 0);
        var colour = new Color(0, 0, 0, 1);
        float number = 4;
        var tw = t.Host.Tweens;
        (Tween tween, Func<Vector4> read, Vector4 middle, Vector4 end) row = kind switch
        {
            // World (12, 2) → (20, 2): the parent's offset and scale are not the tween's business.
            "position" => (tw.Move(tr, new Vector3(20, 2, 0), 0.5f), () => V(tr.position), new Vector4(16, 2, 0, 0), new Vector4(20, 2, 0, 0)),
            "local position" => (tw.LocalMove(tr, new Vector3(3, 1, 0), 0.5f), () => V(tr.localPosition), new Vector4(2, 1, 0, 0), new Vector4(3, 1, 0, 0)),
            "local scale" => (tw.Scale(tr, new Vector3(1.28f, 1.28f, 0.1f), 0.5f), () => V(tr.localScale), new Vector4(1.14f, 1.14f, 0.55f, 0), new Vector4(1.28f, 1.28f, 0.1f, 0)),
            "colour" => (tw.To(() => colour, c => colour = c, new Color(1, 0.5f, 0, 0), 0.5f), () => new Vector4(colour.r, colour.g, colour.b, colour.a), new Vector4(0.5f, 0.25f, 0, 0.5f), new Vector4(1, 0.5f, 0, 0)),
            _ => (tw.To(() => number, v => number = v, 8f, 0.5f), () => new Vector4(number, 0, 0, 0), new Vector4(6, 0, 0, 0), new Vector4(8, 0, 0, 0)),
        };
        // With linear easing two frames are 0.25 s of 0.5 s, exactly half: the number going from 4
        // to 8 must then read 6.
        row.tween.SetEase(Ease.Linear);

        t.Steps(2, Step);
        AssertNear(row.middle, row.read());
        t.Steps(2, Step);
        AssertNear(row.end, row.read());
        Assert.True(row.tween.IsComplete);

        // Pads with 0 so that positions and scales compare in the same four-part form as a colour.
        static Vector4 V(Vector3 v) => new(v.X, v.Y, v.Z, 0);
    }

    // Start angle, target, and the angle after each quarter of a 1 s linear turn (read in 0..360).
    [Theory]
    [InlineData(0f, 360f, new[] { 90f, 180f, 270f, 0f })]       // a whole turn, not a standstill
    [InlineData(0f, -360f, new[] { 270f, 180f, 90f, 0f })]
    [InlineData(30f, -690f, new[] { 210f, 30f, 210f, 30f })]    // from 30 down to -690: two turns
    [InlineData(-90f, 0f, new[] { 202.5f, 135f, 67.5f, 0f })]   // -90 is read as 270, which turns down to 0
    public void A_rotation_covers_the_whole_difference_from_the_angle_it_starts_at(float start, float target, float[] quarters)
    {
        using var t = Make();
        var tr = t.Host.CreateObject("Wheel").transform;
        tr.eulerAngles = new Vector3(0, 0, start);
        // The turn is the target minus the start angle as read in 0..360. From 30 to -690 that is
        // -720, so each quarter turns by -180 and 30 becomes -150, read as 210.
        t.Host.Tweens.Rotate(tr, new Vector3(0, 0, target), 1f).SetEase(Ease.Linear);
        var seen = new List<float>();
        for (int q = 0; q < 4; q++)
        {
            t.Steps(2, Step);
            seen.Add(ZAngle(tr));
        }
        for (int q = 0; q < 4; q++) Assert.Equal(quarters[q] % 360f, seen[q], 2);
    }

    /// <summary>
    /// Turns the X axis by the world rotation and measures where it points, so the result does not
    /// depend on how the engine splits a rotation into Euler angles. Atan2 gives -180..180, which
    /// is folded into 0..360: -90 becomes 270.
    /// </summary>
    private static float ZAngle(Transform tr)
    {
        var x = Vector3.Transform(Vector3.UnitX, tr.rotation);
        float deg = MathF.Atan2(x.Y, x.X) * 180f / MathF.PI;
        deg = (deg % 360f + 360f) % 360f;
        // Rounding can leave a full turn a hair below 360; it must count as 0 or the comparison
        // with 0 would be off by a whole turn.
        return deg > 359.99f ? 0 : deg;
    }

    // A 0..1 linear tween of 0.5 s (four frames) with three loops, read after every frame.
    [Theory]
    [InlineData(LoopType.Restart, new[] { .25f, .5f, .75f, 1f, .25f, .5f, .75f, 1f, .25f, .5f, .75f, 1f })]
    [InlineData(LoopType.Yoyo, new[] { .25f, .5f, .75f, 1f, .75f, .5f, .25f, 0f, .25f, .5f, .75f, 1f })]
    [InlineData(LoopType.Incremental, new[] { .25f, .5f, .75f, 1f, 1.25f, 1.5f, 1.75f, 2f, 2.25f, 2.5f, 2.75f, 3f })]
    public void A_looping_tween_plays_each_loop_kind_and_calls_back_at_every_loop(LoopType kind, float[] expected)
    {
        using var t = Make();
        float value = 0;
        int loopsEnded = 0, completions = 0;
        // At the end of a loop the frame shows that loop's end value, not the start of the next.
        // Yoyo runs its second loop back from 1 to 0 and its third forward again, while
        // Incremental starts each loop where the last one ended, so it finishes at 3.
        var tween = t.Host.Tweens.To(0f, 1f, 0.5f, v => value = v).SetEase(Ease.Linear).SetLoops(3, kind)
            .OnStepComplete(() => loopsEnded++).OnComplete(() => completions++);

        var seen = Run(t, 13, () => value);

        // Three loops fill 12 frames; the thirteenth must repeat the last value. Rounding to four
        // places takes out the float error of the steps.
        Assert.Equal(expected.Append(expected[^1]), seen.Select(v => MathF.Round(v, 4)));
        // The last loop counts too, so the loop callback comes three times and not two, while
        // completion comes once.
        Assert.Equal(3, loopsEnded);
        Assert.Equal(1, completions);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Callbacks_by_name_reach_the_methods_on_the_given_object()
    {
        using var t = Make();
        var tile = t.Host.CreateObject("Tile");
        var animator = tile.AddComponent<Finisher>();
        // The move lasts two frames. The first gives one update, the second gives an update and
        // the completion, and the two frames after that must call nothing.
        t.Host.Tweens.Move(tile.transform, new Vector3(1, 0, 0), 0.25f).SetEase(Ease.OutSine)
            .OnUpdate(tile, "stepped").OnComplete(tile, "animationFinished");

        t.Steps(1, Step);
        Assert.Equal((1, 0), (animator.Steps, animator.Finished));
        t.Steps(3, Step);
        Assert.Equal((2, 1), (animator.Steps, animator.Finished));
        Assert.Equal(new Vector3(1, 0, 0), tile.transform.position);
        t.AssertNoErrors();
    }

    [Fact]
    public void A_tween_killed_from_its_own_update_stops_there_and_never_completes()
    {
        // A flying dot stopped by a failure on its way: the move is killed by its target mid-flight.
        using var t = Make();
        var dot = t.Host.CreateObject("Dot").transform;
        bool failed = false, completed = false;
        t.Host.Tweens.MoveY(dot, 4, 0.5f).SetEase(Ease.Linear)
            .OnUpdate(() => { if (failed) t.Host.Tweens.Kill(dot); })
            .OnComplete(() => completed = true);
        t.Steps(2, Step);
        failed = true;
        t.Steps(4, Step);
        // The move makes 1 per frame and stands at 2 when the flag is set. The third frame writes
        // 3 before it calls the update callback that kills it, so 3 is where the dot stays.
        Assert.Equal(3f, dot.position.Y, 4);
        Assert.False(completed);
        Assert.Equal(0, t.Host.Tweens.Count);
    }

    [Fact]
    public void The_holder_destroyed_at_once_from_a_callback_kills_the_rest_safely()
    {
        using var t = Make();
        float other = 0;
        // Comes due in the first frame, while the tweens are being run, so the holder disappears
        // in the middle of that run. The tween created after it must be killed, with no error from
        // a list that changed underneath.
        t.Host.Tweens.DelayedCall(0.125f, () => t.Host.DestroyImmediate(t.Host.Tweens.Holder));
        var later = t.Host.Tweens.To(0f, 1f, 1f, v => other = v);
        t.Steps(3, Step);
        Assert.True(later.IsKilled);
        Assert.Equal(0, t.Host.Tweens.Count);
        t.AssertNoErrors();
    }

    /// <summary>
    /// Receives the callbacks given as text. The method names must match the strings in the test
    /// exactly, and being private they also show that the lookup reaches methods that are not
    /// public.
    /// </summary>
    private sealed class Finisher : Component
    {
        public int Finished, Steps;
        private void animationFinished() => Finished++;
        private void stepped() => Steps++;
    }

    [Theory]
    [InlineData("the transform")]
    [InlineData("the object")]
    [InlineData("a component of the object")]
    public void Killing_by_target_stops_that_objects_tweens_where_they_are_and_no_others(string by)
    {
        using var t = Make();
        var a = t.Host.CreateObject("A");
        var b = t.Host.CreateObject("B");
        // A component of A other than its transform. The tween was started on the transform, yet
        // killing by this or by the object has to find it.
        var probe = a.AddProbe([]);
        var ta = t.Host.Tweens.MoveY(a.transform, 8, 1f).SetEase(Ease.Linear);
        var tb = t.Host.Tweens.MoveY(b.transform, 8, 1f).SetEase(Ease.Linear);
        bool completed = false;
        ta.OnComplete(() => completed = true);
        t.Steps(2, Step);

        int killed = t.Host.Tweens.Kill(by switch { "the transform" => a.transform, "the object" => a, _ => probe });
        // A was killed after 0.25 s at 8 per second, so it rests at 2. These eight frames bring
        // the total to 1.25 s, enough for B to finish its 1 s.
        t.Steps(8, Step);

        Assert.Equal(1, killed);
        Assert.Equal(2f, a.transform.position.Y, 4);
        Assert.True(ta.IsKilled);
        Assert.False(ta.IsComplete);
        Assert.False(completed);
        Assert.True(tb.IsComplete);
        Assert.Equal(8f, b.transform.position.Y, 4);
    }

    [Fact]
    public void Kill_all_with_completion_puts_every_tween_at_its_end()
    {
        using var t = Make();
        float x = 0, y = 0;
        t.Host.Tweens.To(0f, 5f, 1f, v => x = v);
        t.Host.Tweens.To(0f, 7f, 1f, v => y = v).SetLoops(2, LoopType.Yoyo);
        t.Step(Step);

        // The end values are written within this call, as no step follows. Two Yoyo loops go to 7
        // and back, so the end of the second tween is 0 and not 7.
        Assert.Equal(2, t.Host.Tweens.KillAll(complete: true));
        Assert.Equal((5f, 0f), (x, y));
        Assert.Equal(0, t.Host.Tweens.Count);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_ends_quietly()
    {
        using var t = Make();
        var go = t.Host.CreateObject("Gone");
        bool completed = false;
        var tween = t.Host.Tweens.Scale(go.transform, 2f, 0.5f).OnComplete(() => completed = true);
        t.Step(Step);
        go.Host.Destroy(go);
        // One frame has run of the four the tween needs; six more would have completed it had the
        // destroyed target not ended it.
        t.Steps(6, Step);
        Assert.True(tween.IsKilled);
        Assert.False(completed);
        t.AssertNoErrors();
    }

    // Game time halted: a game-time delay never ends, a real-time one does, on real time.
    [Theory]
    [InlineData(false, 1f, 3)]
    [InlineData(true, 1f, 3)]
    [InlineData(false, 0f, -1)]
    [InlineData(true, 0f, 3)]
    [InlineData(true, 0.5f, 3)]
    public void A_delayed_call_counts_game_time_or_real_time(bool realTime, float scale, int expectedFrame)
    {
        using var t = Make();
        t.Host.Time.timeScale = scale;
        int calledAt = -1, frame = 0;
        var call = t.Host.Tweens.DelayedCall(0.375f, () => calledAt = frame, realTime);
        // The callback captures this very variable, so it notes the number of the frame being
        // stepped. At 0.125 s a frame, 0.375 s is over in frame 3; with the scale at 0 a game-time
        // call leaves -1.
        for (frame = 1; frame <= 8; frame++) t.Step(Step);
        Assert.Equal(expectedFrame, calledAt);
        Assert.Equal(expectedFrame > 0, call.IsComplete);
    }

    [Fact]
    public void A_real_time_tween_runs_on_while_the_game_is_paused()
    {
        using var t = Make();
        t.Host.Time.timeScale = 0;
        float paused = 0, playing = 0;
        t.Host.Tweens.To(0f, 1f, 0.5f, v => paused = v).SetEase(Ease.Linear);
        // SetUpdate(true) puts this tween on real time: two frames are 0.25 s of 0.5 s, while its
        // twin on game time stays at 0.
        t.Host.Tweens.To(0f, 1f, 0.5f, v => playing = v).SetEase(Ease.Linear).SetUpdate(true);
        t.Steps(2, Step);
        Assert.Equal((0f, 0.5f), (paused, playing));
    }

    [Fact]
    public void A_shake_moves_the_position_around_its_start_and_brings_it_back()
    {
        using var t = Make();
        var cam = t.Host.CreateObject("Camera").transform;
        cam.localPosition = new Vector3(0, 0, -10);
        var shake = t.Host.Tweens.ShakePosition(cam, 0.3f, strength: 1f, vibrato: 10, randomness: 90f);
        var offsets = new List<float>();
        // 18 frames of 1/60 s make up the 0.3 s, so the shake must be complete, and the camera
        // exactly back, right after the last. Z must hold at -10 in every frame, so the shake
        // stays in the X-Y plane.
        for (int i = 0; i < 18; i++)
        {
            t.Step(1f / 60f);
            offsets.Add((cam.localPosition - new Vector3(0, 0, -10)).Length());
            Assert.Equal(-10f, cam.localPosition.Z);
        }
        Assert.True(shake.IsComplete);
        Assert.Equal(new Vector3(0, 0, -10), cam.localPosition);
        // The lower bound proves the camera really moved; the upper one is the strength of 1 with
        // a little room for rounding.
        Assert.Contains(offsets, d => d > 0.3f);
        Assert.All(offsets, d => Assert.True(d <= 1.0001f));
    }

    [Fact]
    public void The_tweens_go_with_the_scene_of_their_holder()
    {
        using var t = Make();
        float value = 0;
        var tween = t.Host.Tweens.To(0f, 1f, 1f, v => value = v);
        // Kept in a local because the property no longer leads to this object once the scene has
        // changed.
        var holder = t.Host.Tweens.Holder;
        Assert.NotNull(holder);
        Assert.Equal("First", holder!.Scene.name);

        t.Host.Scenes.LoadScene("Next");
        t.Steps(3, Step);

        Assert.True(holder.IsDestroyed);
        Assert.True(tween.IsKilled);
        Assert.Equal(0, t.Host.Tweens.Count);
        // A later tween makes a new holder in the scene that is loaded now.
        t.Host.Tweens.To(0f, 1f, 1f, v => value = v);
        Assert.Equal("Next", t.Host.Tweens.Holder!.Scene.name);
    }

    [Fact]
    public void Destroying_the_holder_kills_every_tween()
    {
        using var t = Make();
        var tween = t.Host.Tweens.To(0f, 1f, 1f, _ => { });
        t.Step(Step);
        t.Host.Destroy(t.Host.Tweens.Holder);
        t.Step(Step);
        Assert.True(tween.IsKilled);
        // After its destruction the property gives null, not the destroyed object.
        Assert.Null(t.Host.Tweens.Holder);
    }

    /// <summary>
    /// The tolerance is an absolute distance over all four components together.
    /// </summary>
    private static void AssertNear(Vector4 expected, Vector4 actual)
    {
        Assert.True(Vector4.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
