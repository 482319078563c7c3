/*
 * Checks how the animation player mixes, queues, ends and looks up clips. Host builds a one-scene
 * test host whose player holds the given clips and returns both; a test starts clips by name,
 * steps the host and reads the object's x with X. Still clips hold one x, so a mix of them gives
 * the weights away, while Rise turns the clip's time into x. The caller disposes the host.
 */
using Engine.Tests.Fixtures;
using System.Numerics;
using Engine.Headless;

namespace Engine.Tests;

/// <summary>
/// The clip player's cross-fades, wrap modes, speeds and clip list, stepped in sixty-fourths of a second
/// so that clip ends fall exactly on a frame. The clips move the object along x only, so its x shows how
/// much of each clip is in the pose.
/// </summary>
public class ClipPlayerTests
{
    /// <summary>
    /// A power of two, so sums of steps are exact floats: 32 steps are exactly 0.5 s, with no
    /// rounding to move a clip's end to a neighbouring frame.
    /// </summary>
    private const float Step = 1f / 64f;

    /// <summary>
    /// Both keys hold the same x, so the clip's time never shows in the pose, only its weight.
    /// </summary>
    private static AnimationClip Still(string name, float x, float length = 0.5f, bool loop = true)
        => new AnimationClip(name, length, loop).PositionKey(0, new Vector3(x, 0, 0)).PositionKey(length, new Vector3(x, 0, 0));

    /// <summary>x from 0 to 10 over one second.</summary>
    private static AnimationClip Rise(string name = "rise", float length = 1f)
        => new AnimationClip(name, length).PositionKey(0, Vector3.Zero).PositionKey(length, new Vector3(10, 0, 0));

    private static (TestHost test, Animation anim) Host(params AnimationClip[] clips)
    {
        // Filled by the scene's callback, which has to have run before the method returns; the
        // step below sees to that and lets the host settle before any clip plays.
        Animation? made = null;
        var test = new TestHost(new[]
        {
            new DelegateScene("A", s =>
            {
                made = s.Create<Animation>("Driver");
                foreach (var c in clips) made.AddClip(c);
            }),
        });
        test.Step(Step);
        return (test, made!);
    }

    private static float X(Animation anim) => anim.transform.localPosition.X;

    /// <summary>
    /// A fade of 0.5 s is 32 steps, so 16 steps give the new clip half the weight and 24 give it
    /// three quarters. With no fade the x is read after zero steps, so the call itself has to put
    /// the new pose on the object.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 16, 50f, true)]    // halfway through the fade the two clips weigh the same
    [InlineData(0.5f, 24, 75f, true)]
    [InlineData(0.5f, 32, 100f, false)]  // the clip faded out stops
    [InlineData(0f, 0, 100f, false)]     // no fade switches at once
    public void A_cross_fade_moves_the_weight_from_the_playing_clip_to_the_new_one_over_its_length(float fade, int steps, float x, bool oldPlaying)
    {
        var (test, anim) = Host(Still("zero", 0), Still("hundred", 100));
        using (test)
        {
            anim.Play("zero");
            test.Steps(4, Step);
            Assert.True(anim.CrossFade("hundred", fade));
            test.Steps(steps, Step);
            Assert.Equal(x, X(anim), 2);
            Assert.Equal(oldPlaying, anim.IsPlaying("zero"));
            Assert.True(anim.IsPlaying("hundred"));
            // Asked again every frame, the fade goes on undisturbed.
            anim.CrossFade("hundred", fade);
            test.Steps(32, Step);
            Assert.Equal(100f, X(anim), 2);
        }
    }

    /// <summary>
    /// The first clip lasts 32 steps and the fade 16. Half of the fade is the mean of the two
    /// poses: (10 + 100) / 2 = 55 from the one-shot clip's last pose, and (0 + 100) / 2 = 50 from
    /// the looping one.
    /// </summary>
    [Theory]
    [InlineData(false, 8, 16, 2.5f, 55f)]   // a one-shot clip: waits for its end, then fades out from its last pose
    [InlineData(true, 8, 16, 0f, 50f)]      // a looping clip: waits for the end of its round
    public void A_queued_cross_fade_starts_when_the_running_clip_ends(bool loop, int queuedAt, int fromEnd, float xBefore, float xDuring)
    {
        var first = loop ? Still("first", 0) : Rise("first", 0.5f);
        var (test, anim) = Host(first, Still("hundred", 100));
        using (test)
        {
            anim.Play("first");
            test.Steps(queuedAt, Step);
            var queued = anim.CrossFadeQueued("hundred", 0.25f);
            Assert.Equal("hundred", queued!.name);
            // Queueing leaves the running clip as it was: after 8 of 32 steps the rise is at 10 *
            // 8 / 32 = 2.5.
            Assert.Equal(xBefore, X(anim), 2);
            // Stops one step short of the clip's end, the last frame on which the queued clip must
            // still be waiting.
            test.Steps(31 - queuedAt, Step);
            Assert.False(anim.IsPlaying("hundred"));
            // One step reaches the end and eight more bring the 16-step fade to its middle, where
            // both clips are playing.
            test.Steps(1 + fromEnd / 2, Step);
            Assert.True(anim.IsPlaying("first"));
            Assert.Equal(xDuring, X(anim), 1);
            test.Steps(fromEnd, Step);
            Assert.False(anim.IsPlaying("first"));
            Assert.Equal(100f, X(anim), 2);
        }
    }

    [Fact]
    public void A_queued_cross_fade_starts_at_once_when_nothing_plays_and_a_later_one_takes_its_place()
    {
        var (test, anim) = Host(Still("zero", 0), Still("hundred", 100), Still("fifty", 50));
        using (test)
        {
            anim.CrossFadeQueued("zero", 0.25f);
            // Read without a step, so the start belongs to the call itself.
            Assert.True(anim.IsPlaying("zero"));
            anim.CrossFadeQueued("hundred", 0.25f);
            // Only one cross-fade can wait, so this one replaces "hundred", which never gets to
            // play.
            anim.CrossFadeQueued("fifty", 0.25f);
            // Long enough for the rest of the 32-step round and the 16-step fade after it.
            test.Steps(64, Step);
            Assert.False(anim.IsPlaying("hundred"));
            Assert.Equal(50f, X(anim), 2);
            // Stopping everything drops a waiting cross-fade too.
            anim.CrossFadeQueued("hundred", 0.25f);
            anim.Stop();
            test.Steps(64, Step);
            Assert.False(anim.isPlaying);
            Assert.Equal(50f, X(anim), 2);
        }
    }

    /// <summary>
    /// The pose is the weighted mean: weight 0.5 beside 1 gives 100 * 0.5 / 1.5 = 33.3, and weight
    /// 3 gives 300 / 4 = 75. The fade of 0.25 s is 16 steps, so after 8 the weight has come half
    /// the way to 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 0, 100f / 3f)]   // weights 1 and 0.5: a weighted mean
    [InlineData(1f, 0.25f, 8, 100f / 3f)]  // halfway to weight 1
    [InlineData(1f, 0.25f, 16, 50f)]
    [InlineData(3f, 0f, 0, 75f)]
    public void A_blend_adds_a_clip_by_its_weight_and_leaves_the_playing_one_alone(float weight, float fade, int steps, float x)
    {
        var (test, anim) = Host(Still("zero", 0), Still("hundred", 100));
        using (test)
        {
            anim.Play("zero");
            Assert.True(anim.Blend("hundred", weight, fade));
            // At least one step, because the rows without a fade still need a frame to put the
            // blended pose on the object.
            test.Steps(Math.Max(1, steps), Step);
            Assert.Equal(x, X(anim), 2);
            Assert.True(anim.IsPlaying("zero") && anim.IsPlaying("hundred"));
            Assert.Equal(1f, anim["zero"]!.weight);
            anim.Stop();
            Assert.False(anim.isPlaying);
            // An unknown name is answered with false and not with an exception.
            Assert.False(anim.Blend("missing"));
        }
    }

    /// <summary>
    /// A plain mean of the numbers 350 and 10 would be 180, facing the opposite way; the short way
    /// passes through 0.
    /// </summary>
    [Fact]
    public void Blended_rotations_meet_on_the_short_way_round()
    {
        var left = new AnimationClip("left", 1, loop: true).RotationKey(0, new Vector3(0, 0, 350));
        var right = new AnimationClip("right", 1, loop: true).RotationKey(0, new Vector3(0, 0, 10));
        var (test, anim) = Host(left, right);
        using (test)
        {
            anim.Play("left");
            anim.Blend("right", 1, 0);
            test.Step(Step);
            var z = anim.transform.localEulerAngles.Z;
            // Rounding may leave the angle just under a full turn, so both sides of 0 are
            // accepted.
            Assert.True(z < 0.01f || z > 359.99f, $"the mean of 350° and 10° came out {z}°");
        }
    }

    /// <summary>
    /// The rise lasts 64 steps. After 80 steps, 1.25 s, a loop is a quarter into its second round
    /// (2.5) and a ping-pong is on the way back at 0.75 (7.5); after 144 steps, 2.25 s, the
    /// ping-pong is rising again at 0.25. Once and ClampForever both end at x = 10, but only the
    /// clamped clip still counts as playing.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, WrapMode.Default, 96, 10f, false)]
    [InlineData(WrapMode.Default, WrapMode.Default, 96, 10f, false)]   // the default of both plays once
    [InlineData(WrapMode.Default, WrapMode.Loop, 80, 2.5f, true)]      // the player's mode serves clips of the default mode
    [InlineData(WrapMode.Once, WrapMode.Loop, 96, 10f, false)]         // the clip's own mode wins
    [InlineData(WrapMode.Loop, WrapMode.Default, 80, 2.5f, true)]
    [InlineData(WrapMode.PingPong, WrapMode.Default, 80, 7.5f, true)]
    [InlineData(WrapMode.PingPong, WrapMode.Default, 144, 2.5f, true)]
    [InlineData(WrapMode.ClampForever, WrapMode.Default, 96, 10f, true)]
    public void A_clip_ends_by_its_wrap_mode_or_by_the_players_when_its_own_is_the_default(WrapMode clipMode, WrapMode playerMode, int steps, float x, bool playing)
    {
        var rise = Rise();
        rise.wrapMode = clipMode;
        var (test, anim) = Host(rise);
        using (test)
        {
            anim.wrapMode = playerMode;
            anim.Play("rise");
            test.Steps(steps, Step);
            Assert.Equal(x, X(anim), 2);
            Assert.Equal(playing, anim.isPlaying);
            // The length is that of one pass, even for a ping-pong clip whose full round takes
            // two.
            Assert.Equal(1f, anim["rise"]!.length);
        }
    }

    /// <summary>
    /// Clip time is steps / 64 * speed, and x is ten times that: 16 steps at speed 2 give 0.5 s and
    /// x = 5, as do 64 steps at speed 0.5. A clip at speed 0 never reaches its end, so it goes on
    /// playing.
    /// </summary>
    [Theory]
    [InlineData(2f, 16, 5f, true)]
    [InlineData(2f, 32, 10f, false)]   // twice as fast, the one-shot clip is over in half its length
    [InlineData(0.5f, 64, 5f, true)]
    [InlineData(0f, 64, 0f, true)]     // speed 0 holds the pose
    public void Each_clip_plays_at_its_own_speed_and_keeps_it_from_one_play_to_the_next(float speed, int steps, float x, bool playing)
    {
        var (test, anim) = Host(Rise(), Still("other", 50));
        using (test)
        {
            anim["rise"]!.speed = speed;
            // Another clip plays in between to show that the speed stays with "rise". The second
            // Play takes over fully, or the 50 would show in x.
            anim.Play("other");
            anim.Play("rise");
            test.Steps(steps, Step);
            Assert.Equal(x, X(anim), 2);
            Assert.Equal(playing, anim.IsPlaying("rise"));
            Assert.Equal(1f, anim["other"]!.speed);
            Assert.Equal(1f, anim["rise"]!.length);
        }
    }

    [Fact]
    public void The_clip_list_keeps_the_order_of_adding_and_a_clip_added_under_a_name_plays_by_that_name()
    {
        var walk = Still("walk", 1);
        var (test, anim) = Host(walk, Still("run", 2), Rise());
        using (test)
        {
            anim.AddClip(walk);   // already there: no second entry
            Assert.Equal(3, anim.GetClipCount());
            Assert.Equal(new[] { "walk", "run", "rise" }, anim.States.Select(s => s.name));
            Assert.Equal("run", anim.NameAt(1));
            Assert.Same(walk, anim.ClipAt(0));
            // Positions outside the list give null on either side instead of throwing.
            Assert.Null(anim.ClipAt(3));
            Assert.Null(anim.NameAt(-1));
            // The first clip added has become the player's default clip.
            Assert.Same(walk, anim.clip);

            var spin = Still("spin", 7);
            anim.AddClip(spin, "Spawn");
            Assert.Equal("Spawn", anim.NameAt(3));
            Assert.Same(spin, anim.GetClip("Spawn"));
            // The clip is listed only under the name it was added by; its own name finds nothing.
            Assert.Null(anim.GetClip("spin"));
            Assert.True(anim.Play("Spawn"));
            test.Step(Step);
            Assert.Equal(7f, X(anim), 3);

            // The same name again puts the new clip in the old one's place.
            anim.AddClip(Still("other", 9), "run");
            // Still four entries, and the name now plays the new clip's x of 9.
            Assert.Equal(4, anim.GetClipCount());
            anim.Play("run");
            test.Step(Step);
            Assert.Equal(9f, X(anim), 3);
        }
    }

    [Fact]
    public void Stopping_all_stops_every_clip_and_stopping_one_leaves_the_rest()
    {
        var (test, anim) = Host(Still("zero", 0), Still("hundred", 100));
        using (test)
        {
            anim.Play("zero");
            anim.Blend("hundred", 1, 0);
            anim.Stop("zero");
            Assert.True(anim.IsPlaying("hundred"));
            test.Step(Step);
            // With "zero" stopped the remaining clip fills the whole pose; had it kept its share,
            // x would be 50.
            Assert.Equal(100f, X(anim), 2);
            anim.Blend("zero", 1, 0);
            anim.Stop();
            Assert.False(anim.isPlaying);
            test.Steps(4, Step);
            // The blend started just before Stop never reaches a frame, and stopping does not
            // reset the pose, so x stays at 100.
            Assert.Equal(100f, X(anim), 2);
        }
    }

    /// <summary>
    /// The clip is posed without Play: a state that is enabled and given a time is applied by
    /// Sample at once, here 0.25 s into the rise, so x = 2.5.
    /// </summary>
    [Fact]
    public void A_clip_switched_on_by_hand_is_sampled_at_the_time_it_is_given_and_then_left_where_it_is()
    {
        var (test, anim) = Host(Rise(), Still("other", 50));
        using (test)
        {
            var state = anim["rise"]!;
            state.enabled = true;
            state.time = 0.25f;
            anim.Sample();
            // Switched off before the next step, so that later frames neither advance the clip nor
            // move the object.
            state.enabled = false;
            Assert.Equal(2.5f, X(anim), 3);
            test.Steps(8, Step);
            Assert.Equal(2.5f, X(anim), 3);
            Assert.False(anim.isPlaying);
        }
    }

    [Fact]
    public void A_steady_cross_fading_player_allocates_nothing()
    {
        var (test, anim) = Host(Still("zero", 0), Still("hundred", 100), Rise());
        using (test)
        {
            anim.Play("zero");
            // Fades of 10 s last 640 steps, so the weights are still moving while the measurement
            // starts.
            anim.CrossFade("hundred", 10f);
            anim.Blend("rise", 0.5f, 10f);
            // A few frames run first, so that work done only on first use stays out of the count.
            test.Steps(4, Step);
            // The player's own frame work, without the rest of the host's frame.
            long allocated = Allocations.Fewest(() =>
            {
                for (int i = 0; i < 20; i++)
                {
                    // Asking for the running fade again belongs to the measured work, since a game
                    // may do so each frame.
                    anim.CrossFade("hundred", 10f);
                    anim.Update();
                }
            });
            Assert.True(anim.isPlaying);
            Assert.Equal(0, allocated);
        }
    }
}
