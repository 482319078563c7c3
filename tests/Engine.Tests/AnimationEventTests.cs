using Engine.Headless;

namespace Engine.Tests;

/// <summary>Clips call their events by name on the object they play on, once each time they pass them.</summary>
public class AnimationEventTests
{
    /// <summary>Writes down each event it is called for, with the frame the test says it is.</summary>
    public sealed class Listener : Component
    {
        public readonly List<string> Heard = new();
        public int Frame;
        public void Start0() => Heard.Add(Frame + ":start");
        public void Half() => Heard.Add(Frame + ":half");
        public void End() => Heard.Add(Frame + ":end");
        public void Say(string word) => Heard.Add(Frame + ":" + word);
    }

    // A one-second clip with events at 0, 0.5 and 1, stepped from the frame it starts in.
    private static AnimationClip Clip(bool loop) =>
        new AnimationClip("clip", 1f, loop).ScaleKey(0, System.Numerics.Vector3.One).Event(1f, "End").Event(0, "Start0").Event(0.5f, "Half");

    [Theory]
    [InlineData(false, 0.25f, 6, "1:start 2:half 4:end")]
    [InlineData(false, 0.3f, 6, "1:start 2:half 4:end")]                    // the end is passed though no step lands on it
    [InlineData(false, 5f, 3, "1:start 1:half 1:end")]                      // one big step passes each once, in order
    [InlineData(true, 0.25f, 9, "1:start 2:half 4:start 4:end 6:half 8:start 8:end")] // a round's end is the next round's start
    [InlineData(true, 0.375f, 6, "1:start 2:half 3:start 3:end 4:half 6:start 6:end")] // wrapping over the start mid-step
    [InlineData(true, 3.6f, 2, "1:start 1:half 1:end 2:start 2:half 2:end")] // several rounds in a step still call each once
    public void An_event_is_called_once_when_the_clip_passes_its_time(bool loop, float step, int frames, string heard)
    {
        Listener? ear = null;
        Animation? anim = null;
        using var t = new TestHost(new[] { new DelegateScene("A", s =>
        {
            anim = s.Create<Animation>("Player");
            ear = anim.AddComponent<Listener>();
            anim.AddClip(Clip(loop));
        }) });
        // The steps here are the game's own: a long one is not cut short.
        t.Host.Time.maximumDeltaTime = 10;
        t.Step();
        anim!.Play("clip");
        Run(t, ear!, 1, frames, step);
        Assert.Equal(heard, string.Join(" ", ear!.Heard));
    }

    [Fact]
    public void An_event_that_hides_its_object_ends_the_calls_and_the_clip_and_a_replay_calls_them_again()
    {
        Listener? ear = null;
        Animation? anim = null;
        using var t = new TestHost(new[] { new DelegateScene("A", s =>
        {
            anim = s.Create<Animation>("Thrower");
            ear = anim.AddComponent<Listener>();
            anim.AddComponent<Hider>();
            anim.AddClip(new AnimationClip("throw", 1f).Event(0.25f, "Say", "ball").Event(0.625f, "Hide").Event(0.625f, "Say", "late"));
        }) });
        t.Step();
        anim!.Play("throw");
        Run(t, ear!, 1, 10, 0.125f);
        Assert.False(anim.gameObject.activeSelf);
        Assert.False(anim.isPlaying);
        Assert.Equal(new[] { "2:ball" }, ear!.Heard);
        Assert.Empty(t.Host.Log.Errors);

        anim.gameObject.SetActive(true);
        anim.Play("throw");
        Run(t, ear, 11, 3, 0.125f);
        Assert.Equal(new[] { "2:ball", "12:ball" }, ear.Heard);
    }

    private static void Run(TestHost t, Listener ear, int first, int frames, float step)
    {
        for (int f = first; f < first + frames; f++)
        {
            ear.Frame = f;
            t.Step(step);
        }
    }

    public sealed class Hider : Component
    {
        public void Hide() => gameObject.SetActive(false);
    }

    [Fact]
    public void An_animator_states_clip_calls_its_events_on_the_object_it_is_bound_to_each_round()
    {
        Listener? ear = null;
        using var t = new TestHost(new[] { new DelegateScene("A", s =>
        {
            var root = s.Create<Animator>("Rig");
            var arm = s.Create("Arm", root.transform);
            ear = arm.AddComponent<Listener>();
            root.AddState(new AnimatorState("Wave", loop: true).Bind("Arm", new AnimationClip("wave", 1f).Event(0, "Start0").Event(0.5f, "Half")));
        }) });
        Run(t, ear!, 1, 5, 0.25f);
        Assert.Equal(new[] { "1:start", "2:half", "4:start" }, ear!.Heard);
    }
}
