/*
 * Builds small headless scenes to check the hub's sound controller and the shaking of the egg.
 * Scene starts a host whose scenes "A" and "B" share one build delegate; Controller and Shaker
 * fill it, and Pushes then runs frames and counts the shakes. The last test needs the real
 * buttons, so it goes through HubHost instead. Results are read after a step, because the
 * components do their work frame by frame.
 */
using System.Numerics;
using AudioController = Brenvik15Puzzle.AudioController;
using Engine;
using Engine.Headless;
using Ovoleta.Hub;

namespace Ovoleta.Tests.Hub;

public class EggSoundsAndShakingTests
{
    /// <summary>
    /// Configure has to come between making the host and starting it, hence start: false. The
    /// delegate runs again when "B" is loaded, so anything it captures is overwritten or added to.
    /// </summary>
    private static TestHost Scene(Action<SceneBuilder> build)
    {
        var test = new TestHost(start: false);
        OvoletaGame.Configure(test.Host);
        test.Host.Start(new SceneDefinition[] { new DelegateScene("A", build), new DelegateScene("B", build) });
        test.Step();
        return test;
    }

    /// <summary>
    /// The music source sits on an object of its own, so the controller's source and the music can
    /// be told apart. Clips and music are assigned during the build, before the first step.
    /// </summary>
    private static AudioController Controller(SceneBuilder s, string name = "Sounds")
    {
        var go = s.Create(name);
        go.AddComponent<AudioSource>();
        var music = s.Create("Music").AddComponent<AudioSource>();
        var c = go.AddComponent<AudioController>();
        c.audioClips = HubSounds.Get("magic1", "magic2", "magic3").ToArray();
        c.musicBackground = music;
        return c;
    }

    [Fact]
    public void The_sound_controller_plays_known_names_only_while_sounds_are_on_and_switches_the_music_with_them()
    {
        AudioController? c = null;
        using var test = Scene(s => c = Controller(s));
        c!.PlaySound("magic2");
        // Names match by exact case: "Magic2" and the empty name leave Played as it was. "magic1"
        // below is a known clip, held back by the flag alone.
        c.PlaySound("Magic2");
        c.PlaySound("");
        AudioController.areSoundsEnabled = false;
        c.PlaySound("magic1");
        // The flag is static and the music source follows it during a frame, so its enabled state
        // is read after a step.
        test.Step();
        Assert.Equal(new[] { "magic2" }, test.Host.Audio.Played);
        Assert.False(c.musicBackground!.enabled);
        AudioController.areSoundsEnabled = true;
        test.Step();
        Assert.True(c.musicBackground.enabled);
    }

    [Fact]
    public void A_second_sound_controller_removes_its_object_at_once_and_the_next_scene_has_its_own()
    {
        // Each build adds two controllers: indexes 0 and 1 belong to "A", 2 and 3 to "B".
        var made = new List<AudioController>();
        using var test = Scene(s =>
        {
            made.Add(Controller(s, s.Scene.name + " first"));
            made.Add(Controller(s, s.Scene.name + " second"));
        });
        Assert.Same(made[0], AudioController.Instance);
        Assert.Null(test.Host.Find("A second"));
        test.Host.Scenes.LoadScene("B");
        test.Steps(2);
        Assert.Same(made[2], AudioController.Instance);
        Assert.True(made[3].IsDestroyed);
    }

    /// <summary>A body that can be shaken, and an inner egg whose tap ends all shaking.</summary>
    private static (TestHost test, ShakEgg shake, Ovoleta.Hub.Ovoleta inner) Shaker(float interval)
    {
        ShakEgg? shake = null;
        Ovoleta.Hub.Ovoleta? inner = null;
        var test = Scene(s =>
        {
            var egg = s.Create("Egg");
            var body = egg.AddComponent<Rigidbody>();
            // Without gravity the body gains no speed from falling, so its velocity comes from the
            // pushes.
            body.useGravity = false;
            egg.AddComponent<SphereCollider>();
            shake = egg.AddComponent<ShakEgg>();
            shake.accelerometerUpdateInterval = interval;
            inner = s.Create<Ovoleta.Hub.Ovoleta>("Inner");
        });
        return (test, shake!, inner!);
    }

    /// <summary>
    /// Recognises a push by the change of nextPush, looking once a frame at 60 frames to the
    /// second; 2.5 seconds are 150 steps. The starting value is read first, so earlier pushes are
    /// not counted.
    /// </summary>
    private static int Pushes(TestHost test, ShakEgg shake, float seconds)
    {
        int pushes = 0;
        float last = shake.nextPush;
        for (int i = 0; i < seconds * 60; i++)
        {
            test.Step();
            if (shake.nextPush != last) pushes++;
            last = shake.nextPush;
        }
        return pushes;
    }

    [Fact]
    public void Shaking_pushes_at_most_once_a_second_only_while_switched_on_and_never_after_the_inner_egg_is_tapped()
    {
        var (test, shake, inner) = Shaker(interval: 0);
        using (test)
        {
            test.Platform.SetAcceleration(new Vector3(3, -1, 0));
            Assert.Equal(0, Pushes(test, shake, 1.5f));
            shake.isShake = true;
            // One push comes at once and the next ones about one and two seconds later, which
            // makes three in 2.5 seconds.
            Assert.Equal(3, Pushes(test, shake, 2.5f));
            Assert.True(shake.GetComponent<Rigidbody>()!.velocity.X > 100);
            // Stands for the tap on the inner egg. isShake stays true, so the pushes must end
            // because of this flag.
            inner.isFinishAnimation = true;
            Assert.Equal(0, Pushes(test, shake, 2f));
        }
    }

    [Fact]
    public void With_no_reading_interval_the_slow_copy_keeps_the_first_reading()
    {
        var (test, shake, _) = Shaker(interval: 0);
        using (test)
        {
            shake.isShake = true;
            // The slow copy stays at (0, -1, 0), taken before the device moved, so this reading
            // differs by 1.9 and is too weak. The next differs by 2.01 and pushes. Had the copy
            // drifted towards 1.9, the second difference would be far smaller and no push would
            // come.
            test.Platform.SetAcceleration(new Vector3(1.9f, -1, 0));
            Assert.Equal(0, Pushes(test, shake, 2f));
            test.Platform.SetAcceleration(new Vector3(2.01f, -1, 0));
            Assert.Equal(1, Pushes(test, shake, 0.5f));
            Assert.Equal(new Vector3(0, -1, 0), shake.lowPassValue);
        }
    }

    [Fact]
    public void Stopping_the_shake_holds_the_egg_at_the_middle_in_its_resting_pose()
    {
        using var app = new HubHost(HubHost.EggScene);
        app.Test.Step();
        var egg = app.Host.Find("Egg")!;
        app.Host.Find("Shake")!.GetComponent<Button>()!.Click();
        Assert.False(egg.GetComponent<Rigidbody>()!.isKinematic);
        // Throws the egg off the middle; this works because the Shake button has made the body
        // non-kinematic. Without it the check for the middle after stopping would prove nothing.
        egg.GetComponent<Rigidbody>()!.velocity = new Vector3(0, 30, 0);
        app.Test.Steps(20);
        Assert.NotEqual(Vector3.Zero, egg.transform.position);
        app.Host.Find("Stop Shake")!.GetComponent<Button>()!.Click();
        app.Test.Steps(5);
        Assert.True(egg.GetComponent<Rigidbody>()!.isKinematic);
        Assert.Equal(Vector3.Zero, egg.transform.position);
        Assert.True(app.Host.Find("Shake")!.activeSelf);
    }
}
