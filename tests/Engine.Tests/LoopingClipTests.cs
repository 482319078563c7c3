/*
 * Checks that PlayLooping repeats a clip that does not loop by itself, and that a later plain Play
 * of the same clip still ends.
 */
using System.Numerics;
using Engine.Headless;

namespace Engine.Tests;

public class LoopingClipTests
{
    [Fact]
    public void A_clip_played_looping_starts_over_although_it_does_not_loop_itself()
    {
        Animation? anim = null;
        using var test = new TestHost(new[]
        {
            new DelegateScene("A", s =>
            {
                anim = s.Create<Animation>("Monster");
                anim.AddClip(new AnimationClip("action", 1f).ScaleKey(0, Vector3.One).ScaleKey(1, new Vector3(3, 3, 1)));
            }),
        });
        test.Step();
        Assert.True(anim!.PlayLooping("action"));
        // 90 frames are 1.5 seconds: half a second into the second round, where the scale is
        // midway between 1 and 3.
        test.Steps(90);
        Assert.True(anim.isPlaying);
        Assert.Equal(2, anim.transform.localScale.X, 1);
        // Played again the plain way, it stops at its end.
        anim.Stop();
        anim.Play("action");
        test.Steps(70);
        Assert.False(anim.isPlaying);
    }
}
