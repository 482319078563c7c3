/*
 * Checks easing curves, tween timing and the update registry without loading the racer itself.
 * Each test that needs frames starts a host whose scene creates the update manager, adds tweens or
 * components, and steps a known number of frames of 1/60 s. Tweens read and write local variables
 * through delegates, so a test can compare those variables with values worked out by hand. The
 * registry and the tween engine are reached through statics, which are reset before every such
 * host starts.
 */
using Corvane;
using Engine;
using Engine.Headless;
using Ovoleta.Games.Racing.SpaceRacer;

namespace Ovoleta.Tests.Games.Racing.SpaceRacer;

/// <summary>The racer's update manager and tween engine, on a scene that holds only the update manager.</summary>
[Collection("Space racer")]
public class TweenTests
{
    private static TestHost Host()
    {
        var h = new TestHost(start: false);
        // The reset comes before the start, so the new scene does not meet the instances of an
        // earlier test.
        Ovoleta.Shell.RunStatics.Reset();
        h.Host.Start(new SceneDefinition[] { new DelegateScene("Tweens", s => s.Create<UpdateManager>("UpdateManager")) });
        h.Step();
        return h;
    }

    /// <summary>
    /// The samples agree with t³ for the ease in (0.5³ = 0.125), 1 - (1 - t)³ for the ease out, and
    /// 3t² - 2t³ for both ways (0.1875 - 0.03125 = 0.15625). The back curves leave the range 0 to 1
    /// on purpose, and the kick is at 1 by 0.3, half way down at 0.65 and at 0 by the end. A value
    /// outside the enum returns t unchanged.
    /// </summary>
    public static TheoryData<Easing, float, float> EaseTable() => new()
    {
        { Easing.EaseLinear, 0.5f, 0.5f },
        { Easing.EaseIn, 0.5f, 0.125f },
        { Easing.EaseOut, 0.5f, 0.875f },
        { Easing.EaseInOut, 0.25f, 0.15625f },
        { Easing.EaseInBack, 0.5f, -0.0875f },
        { Easing.EaseOutBack, 0.8f, 1.0464f },
        { Easing.EaseKick, 0.3f, 1f },
        { Easing.EaseKick, 0.65f, 0.5f },
        { Easing.EaseKick, 1f, 0f },
        { (Easing)99, 0.3f, 0.3f },
    };

    [Theory]
    [MemberData(nameof(EaseTable))]
    public void Each_ease_gives_its_curve_with_the_overshoot_and_the_kick_back(Easing ease, float t, float expected)
        => Assert.Equal(expected, Eases.Evaluate(ease, t), 4);

    [Fact]
    public void A_kick_on_a_scale_peaks_at_thirty_percent_and_ends_where_it_began()
    {
        using var h = Host();
        float v = 1;
        var tween = Corvaneer.AddTween(() => v, x => v = x, 1.5f, 1).Ease(Easing.EaseKick);
        // Eighteen frames are 0.3 s of a one second tween, the moment of the kick's peak; the 60
        // after it run past the end.
        h.Steps(18);
        Assert.Equal(1.5f, v, 2);
        h.Steps(60);
        Assert.Equal(1f, v, 4);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void A_tween_sets_its_start_at_once_a_zero_duration_completes_on_its_first_tick_and_ints_truncate()
    {
        using var h = Host();
        float v = 5;
        int calls = 0;
        // The setter stores one less than it is given, so 4 proves that it was called with the
        // start value 5 straight away, and 8 that the end value 9 arrived.
        var tween = Corvaneer.AddTween(() => v, x => v = x - 1, 9f, 0).OnCompleted(() => calls++);
        Assert.Equal(4, v);
        Assert.Equal(Corvane.Tween.MinimumDuration, tween.duration);
        h.Step();
        Assert.Equal(8, v);
        Assert.Equal(1, calls);
        Assert.Equal(0, Corvaneer.instance!.activeTweens);

        int n = -1;
        var ints = new TweenInt(x => n = x, 0, 7, 1);
        ints.SetValue(0.5f);
        // Half of 7 is 3.5 and gives 3; half of -7 gives -3, where rounding down would give -4.
        Assert.Equal(3, n);
        new TweenInt(x => n = x, 0, -7, 1).SetValue(0.5f);
        Assert.Equal(-3, n);
    }

    [Fact]
    public void Under_a_zero_time_scale_a_delayed_game_time_tween_waits_and_a_real_time_one_runs_and_the_delays_rest_is_dropped()
    {
        using var h = Host();
        float game = 0, real = 0;
        Corvaneer.AddTween(() => game, x => game = x, 1f, 1).Delay(2);
        var realTween = Corvaneer.AddTween(() => real, x => real = x, 1f, 1).Delay(0.04f).UseRealTime(true).Ease(Easing.EaseLinear);
        h.Host.Time.timeScale = 0;
        h.Steps(4);
        // Four frames of 1/60 s: the delay ended in the third, whose rest was not used.
        Assert.Equal(1 / 60f, realTween.t, 4);
        h.Steps(200);
        Assert.Equal(0, game);
        Assert.Equal(1, real);
        h.Host.Time.timeScale = 1;
        // At normal speed 200 frames are about 3.3 s, enough for the delay of 2 s and the duration
        // of 1 s.
        h.Steps(200);
        Assert.Equal(1, game);
    }

    [Fact]
    public void A_callback_may_add_tweens_that_run_in_the_same_pass_and_a_removed_tween_never_calls_back()
    {
        using var h = Host();
        float a = 0, b = 0;
        bool removedCalled = false;
        Corvaneer.AddTween(() => a, x => a = x, 1f, 0).OnCompleted(() => Corvaneer.AddTween(() => b, x => b = x, 2f, 0));
        var removed = Corvaneer.AddTween(() => a, _ => { }, 1f, 0.5f).OnCompleted(() => removedCalled = true);
        Corvaneer.RemoveTween(removed);
        // Removing the same tween twice must do no harm.
        Corvaneer.RemoveTween(removed);
        h.Step();
        Assert.Equal(1, a);
        // One step finished both tweens, so the one added by the callback was ticked in the pass
        // that added it.
        Assert.Equal(2, b);
        Assert.False(removedCalled);
        // A type the engine cannot tween, such as a string, yields null and no exception.
        Assert.Null(Corvaneer.AddTween<string>(() => "", _ => { }, "x", 1));
    }

    [Fact]
    public void The_registry_grows_by_one_ticks_inactive_entries_in_order_and_skips_destroyed_ones()
    {
        using var h = Host();
        var order = new List<string>();
        var a = h.Host.CreateObject("A").AddComponent<ExampleUpdateManagerUpdate>();
        var b = h.Host.CreateObject("B").AddComponent<ExampleUpdateManagerUpdate>();
        var c = h.Host.CreateObject("C").AddComponent<ExampleUpdateManagerUpdate>();
        var manager = UpdateManager.instance!;
        int before = manager.count;
        h.Step();
        Assert.Equal((1, 1, 1), (a.i, b.i, c.i));
        h.Host.DestroyImmediate(b.gameObject);
        c.gameObject.SetActive(false);
        h.Step();
        // The destroyed entry stays at 1, while the deactivated one is still ticked: being
        // registered counts here, not being active.
        Assert.Equal((2, 1, 2), (a.i, b.i, c.i));
        Assert.Equal(before, manager.count);
        // The three components were added last and in order, so the first of them sits three
        // places from the end.
        Assert.Same(a, manager.array[before - 3]);
        UpdateManager.RemoveSpecificItem(a);
        // One removal lowers the count by two, because the slot of the destroyed entry goes along
        // with the removed one.
        Assert.Equal(before - 2, manager.count);
        Assert.DoesNotContain(b, manager.array);
    }
}
