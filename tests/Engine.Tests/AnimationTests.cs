/*
 * Checks clip playback by stepping a headless host a fixed number of frames and reading the
 * animated object's scale. Host builds one scene holding an Animation with a one-second "pulse"
 * clip, and each test then drives play, stop or the enabled flag itself. The host runs at 60
 * frames a second, so frame counts translate directly into clip time.
 */
using System.Numerics;
using Engine.Headless;

namespace Engine.Tests;

public class AnimationTests
{
    private static (TestHost test, Animation anim) Host(bool loop)
    {
        Animation? made = null;
        var test = new TestHost(new[]
        {
            new DelegateScene("A", s =>
            {
                made = s.Create<Animation>("Tile");
                // Scale rises from 1 to 2 in the first half second and falls back in the second,
                // so 15 frames (0.25 s) give 1.5, and 61 frames of the looping clip give 1 +
                // (1/60)/0.5 = 1.0333.
                made.AddClip(new AnimationClip("pulse", 1f, loop).ScaleKey(0, Vector3.One).ScaleKey(0.5f, new Vector3(2, 2, 1)).ScaleKey(1, Vector3.One));
            }),
        });
        return (test, made!);
    }

    [Theory]
    [InlineData(false, 15, 1.5f, true)]
    [InlineData(false, 30, 2f, true)]
    [InlineData(false, 61, 1f, false)]
    [InlineData(true, 61, 1.0333333f, true)]
    [InlineData(true, 75, 1.5f, true)]
    public void A_clip_plays_its_keys_on_game_time_and_a_looping_one_starts_over(bool loop, int frames, float scale, bool playing)
    {
        var (test, anim) = Host(loop);
        using (test)
        {
            test.Step();
            Assert.True(anim.Play("pulse"));
            test.Steps(frames);
            Assert.Equal(scale, anim.transform.localScale.X, 3);
            Assert.Equal(playing, anim.isPlaying);
        }
    }

    [Fact]
    public void Asking_again_for_the_playing_clip_goes_on_and_stopping_keeps_the_pose()
    {
        var (test, anim) = Host(loop: true);
        using (test)
        {
            test.Step();
            anim.Play();
            test.Steps(15);
            // Thirty frames in all reach the peak of 2; had this second call restarted the clip,
            // the scale would be 1.5.
            anim.Play();
            test.Steps(15);
            Assert.Equal(2f, anim.transform.localScale.X, 3);
            anim.Stop();
            test.Steps(10);
            Assert.Equal(2f, anim.transform.localScale.X, 3);
            Assert.False(anim.Play("missing"));
            Assert.Contains(test.Host.Log.Recent, l => l.Text.Contains("no clip named 'missing'"));
        }
    }

    [Fact]
    public void An_animation_that_plays_automatically_starts_its_clip_looping_each_time_it_is_switched_on()
    {
        var (test, anim) = Host(loop: false);
        using (test)
        {
            anim.enabled = false;
            anim.playAutomatically = true;
            test.Step();
            Assert.False(anim.isPlaying);
            anim.enabled = true;
            // The clip was built without looping, yet 75 frames end a quarter second into a second
            // round, at 1.5.
            test.Steps(75);
            Assert.True(anim.IsPlaying("pulse"));
            Assert.Equal(1.5f, anim.transform.localScale.X, 2);
            anim.enabled = false;
            Assert.False(anim.isPlaying);
            anim.enabled = true;
            Assert.True(anim.isPlaying);
        }
    }
}
