/*
 * Checks when the engine reports a scene as settled, that is, drawn and with no work pending that
 * will end by itself. Each test steps a headless host, sets tweens, routines, timed calls or a
 * scene load going, and reads the verdict from Settling. That verdict is computed from the host on
 * request, so it reflects only the frames stepped so far. A scene needs Settling.WakeFrames of
 * stepping before it can rest, which is why the tests step that far before they expect rest.
 */
using System.Collections;
using Engine;
using Engine.Headless;

namespace Engine.Tests;

public sealed class SettlingTests
{
    private sealed class Actor : Component
    {
        public void Nothing() { }

        /// <summary>
        /// Books its own next run a quarter of a second ahead, so a call is pending at any time
        /// although no repeating call was registered.
        /// </summary>
        public void Again() => Invoke(nameof(Again), 0.25f);

        public IEnumerator Pause(float seconds)
        {
            yield return new WaitForSeconds(seconds);
        }

        public IEnumerator Ticking()
        {
            while (true) yield return new WaitForSeconds(0.25f);
        }

        public IEnumerator Forever()
        {
            while (true) yield return null;
        }
    }

    // What is set going for about a second; whether it keeps the scene from resting until it ends.
    [Theory]
    [InlineData("tween", true)]
    [InlineData("routine", true)]
    [InlineData("call", true)]
    [InlineData("clip", true)]
    [InlineData("floating text", true)]
    [InlineData("looping tween", false)]
    [InlineData("looping clip", false)]
    [InlineData("repeating call", false)]
    [InlineData("call that calls itself again", false)]
    [InlineData("routine waiting frame by frame", false)]
    [InlineData("routine ticking like a clock", false)]
    public void A_scene_rests_once_what_ends_by_itself_has_ended_and_what_repeats_for_ever_does_not_hold_it(string what, bool holds)
    {
        Actor? actor = null;
        using var t = new TestHost(new[]
        {
            new DelegateScene("A", s =>
            {
                actor = s.Create<Actor>("Actor");
                var anim = actor.AddComponent<Animation>();
                anim.AddClip(new AnimationClip("once", 1f).ScaleKey(0, System.Numerics.Vector3.One));
                anim.AddClip(new AnimationClip("round", 1f, loop: true).ScaleKey(0, System.Numerics.Vector3.One));
            }),
        });
        t.Step();
        Assert.False(Settling.Of(t.Host).Settled); // a scene only just built has not drawn yet
        switch (what)
        {
            case "tween": t.Host.Tweens.To(0, 1, 1f, _ => { }); break;
            case "routine": actor!.StartCoroutine(actor.Pause(1f)); break;
            case "call": actor!.Invoke(nameof(Actor.Nothing), 1f); break;
            case "clip": actor!.GetComponent<Animation>()!.Play("once"); break;
            case "floating text": actor!.AddComponent<FloatingText>().Show("+1"); break;
            case "looping tween": t.Host.Tweens.To(0, 1, 1f, _ => { }).SetLoops(-1); break;
            case "looping clip": actor!.GetComponent<Animation>()!.Play("round"); break;
            case "repeating call": actor!.InvokeRepeating(nameof(Actor.Nothing), 0.5f, 0.5f); break;
            // The zero delay and two extra frames let the call run and book itself again, since
            // before that it is like any single pending call.
            case "call that calls itself again": actor!.Invoke(nameof(Actor.Again), 0); t.Steps(2); break;
            case "routine waiting frame by frame": actor!.StartCoroutine(actor.Forever()); break;
            // The first wait of this routine looks like the one in Pause; 45 frames give it time
            // to come round again.
            case "routine ticking like a clock": actor!.StartCoroutine(actor.Ticking()); t.Steps(45); break;
        }
        // Long enough for the scene to have drawn, yet short of the second the finite cases take,
        // so only pending work can still hold the rest.
        t.Steps(Settling.WakeFrames);
        Assert.Equal(!holds, Settling.Of(t.Host).Settled);
        // By now the finite cases have run out, while the endless ones are still going and must
        // not count.
        t.Steps(120);
        Assert.True(Settling.Of(t.Host).Settled, Settling.Of(t.Host).ToString());
    }

    [Fact]
    public void What_waits_on_an_object_named_ambient_or_under_one_does_not_hold_the_rest_and_the_holders_name_the_rest()
    {
        Actor? idle = null, child = null, busy = null;
        using var t = new TestHost(new[]
        {
            new DelegateScene("A", s =>
            {
                idle = s.Create<Actor>("Princess");
                child = s.Create<Actor>("Bird", idle.transform);
                busy = s.Create<Actor>("Door");
            }),
        });
        t.Steps(Settling.WakeFrames + 1);
        idle!.StartCoroutine(idle.Pause(1f));
        // The call sits on the child, whose own name is not in the list; only its parent is named
        // ambient.
        child!.Invoke(nameof(Actor.Nothing), 1f);
        Assert.True(Settling.Of(t.Host, ["Princess"]).Settled);
        busy!.StartCoroutine(busy.Pause(1f));
        Assert.False(Settling.Of(t.Host, ["Princess"]).Settled);
        Assert.Equal(["routine on Door"], Settling.Holders(t.Host, ["Princess"]));
        // With no ambient names the routines on Princess and Door and the call on Bird all count,
        // which makes three.
        Assert.Equal(3, Settling.Holders(t.Host).Count());
    }

    [Fact]
    public void A_scene_load_holds_the_rest_until_the_new_scene_has_drawn()
    {
        using var t = new TestHost(new[] { new DelegateScene("A", _ => { }), new DelegateScene("B", _ => { }) });
        t.Steps(Settling.WakeFrames + 1);
        Assert.True(Settling.Of(t.Host).Settled);
        t.Host.Scenes.LoadSceneAsync("B");
        // No frame has been stepped since the request, so loading shows at once.
        Assert.True(Settling.Of(t.Host).Loading);
        Assert.True(t.StepUntil(() => t.ActiveScene == "B", 10));
        Assert.False(Settling.Of(t.Host).Settled);
        t.Steps(Settling.WakeFrames);
        Assert.True(Settling.Of(t.Host).Settled);
    }
}
