/*
 * Checks the rotator's parts in isolation or through a played level. The pool test starts a bare
 * scene, while the others go through RotatorHost, whose Play builds a level before dots or sounds
 * are examined. ObjectPoolingManager is reached through a static Instance that outlives a single
 * host, so the pool test clears it first, and the shared xUnit collection keeps these tests from
 * running in parallel with others that use the same statics. Effects are judged from the headless
 * platform's list of played sounds and from which objects are active.
 */
using System.Numerics;
using Engine;
using Engine.Headless;
using Ovoleta.Games.Casual.Rotator;

namespace Ovoleta.Tests.Games.Casual.Rotator;

/// <summary>The pools, the dot's contact rule, its line and scale, and the sound objects.</summary>
[Collection("Rotator statics")]
public class PartsTests
{
    /// <summary>
    /// The build action is empty, because the pool tests look only at an object's identity, count
    /// and active state.
    /// </summary>
    private static ObjectTemplate Plain(string name) => new(name, _ => { });

    [Fact]
    public void A_pool_hands_out_its_earliest_free_object_grows_to_its_limit_and_then_gives_none()
    {
        using var test = new TestHost(start: false);
        test.Host.Start(new SceneDefinition[] { new DelegateScene("S", _ => { }) });
        // Pools left by an earlier test would otherwise still be there and could make the first
        // CreatePool return false.
        ObjectPoolingManager.ClearPool();
        var pools = ObjectPoolingManager.Instance;
        var template = Plain("Thing");
        Assert.True(pools.CreatePool(test.Host, template, 2, 3));
        // A second pool for the same template is refused and its 9 and 9 are not taken over: the
        // pool still starts with 2 objects and stops at 3 below.
        Assert.False(pools.CreatePool(test.Host, template, 9, 9));
        var made = pools.GetObjects("Thing");
        Assert.Equal(2, made.Count);
        Assert.All(made, go => Assert.False(go.activeSelf));
        var a = pools.GetObject("Thing");
        var b = pools.GetObject("Thing");
        Assert.Same(made[0], a);
        Assert.Same(made[1], b);
        // Both first objects are out, so this call makes a third, which reaches the limit of 3.
        // The next request therefore gets null.
        var c = pools.GetObject("Thing");
        Assert.NotNull(c);
        Assert.Equal(3, pools.GetObjects("Thing").Count);
        Assert.Null(pools.GetObject("Thing"));
        // Being inactive is what makes an object free, so switching b off is all it takes to
        // return it.
        b!.SetActive(false);
        Assert.Same(b, pools.GetObject("Thing"));
        Assert.Null(pools.GetObject("No such pool"));
        Assert.Empty(pools.GetObjects("No such pool"));
    }

    [Fact]
    public void A_dot_ends_the_level_only_on_another_dot_while_the_level_runs()
    {
        using var h = new RotatorHost();
        h.Play();
        var dot = h.Game.Dots[0];
        var other = h.Host.CreateObject("Wall");
        // An object without a dot must leave the level running, so this contact comes before the
        // one that ends it.
        dot.GameOverLogic(other);
        Assert.False(h.Game.isGameOver);
        dot.GameOverLogic(h.Game.Dots[1].gameObject);
        Assert.True(h.Game.isGameOver);
        // After the end a second contact changes nothing: no second failure, no second flash.
        int failSounds = h.Platform.Sounds.Count(s => s.clip == "rotator_fail");
        dot.GameOverLogic(h.Game.Dots[2].gameObject);
        h.Step();
        Assert.Equal(failSounds, h.Platform.Sounds.Count(s => s.clip == "rotator_fail"));
    }

    [Fact]
    public void A_dot_keeps_its_size_under_a_scaled_parent_and_its_line_takes_the_width_it_is_given()
    {
        using var h = new RotatorHost();
        h.Play();
        var dot = h.Game.Dots[0];
        var parent = h.Host.CreateObject("Scaled");
        parent.transform.localScale = new Vector3(2, 2, 2);
        dot.transform.SetParent(parent.transform);
        dot.SetScale();
        // Under a parent of scale 2 a local scale of 0.5 gives a world scale of 1, the size the
        // dot had before.
        Assert.Equal(0.5f, dot.transform.localScale.X, 4);
        dot.SetLineScale(18);
        Assert.Equal(new Vector3(500, 18, 1), dot.line!.transform.localScale);
    }

    [Fact]
    public void Sound_off_stops_the_music_silences_every_effect_and_stays_off_in_the_next_visit()
    {
        var settings = Path.Combine(Path.GetTempPath(), "rotator-" + Guid.NewGuid().ToString("N"));
        using (var h = new RotatorHost())
        {
            Assert.True(h.Canvas.music!.isPlaying || h.Platform.Sounds.Any(s => s.clip == "rotator_music"));
            h.Canvas.OnClickedSound();
            // The default of 1 makes a missing key fail here, so the click must really have stored
            // 0.
            Assert.Equal(0, h.Settings.GetInt(RotatorConstant.SOUND_ON, 1));
            Assert.False(h.Canvas.music!.isPlaying);
            Assert.False(h.Canvas.buttonSound.transform.GetChild(0).gameObject.activeSelf);
            Assert.True(h.Canvas.buttonSound.transform.GetChild(1).gameObject.activeSelf);
            // The intro's button has its sound-off picture at child 2, not child 1 as on the
            // button in the level.
            Assert.True(h.Canvas.buttonSoundIntro.transform.GetChild(2).gameObject.activeSelf);
            h.Play();
            // Counted after Play, so that only sounds caused by the shot can change the number.
            int before = h.Platform.Sounds.Count;
            h.Shoot();
            h.Step(20);
            Assert.Equal(before, h.Platform.Sounds.Count);
            // One of level one's three dots has left the list, which proves that the shot took
            // place and the silence is not that of a missed tap.
            Assert.Equal(2, h.Game.Dots.Count);
        }
        // The stored 0 is set before the scene starts, so the canvas has to read it while
        // starting, without a click.
        using (var again = new RotatorHost(s => s.SetInt(RotatorConstant.SOUND_ON, 0)))
        {
            Assert.False(again.Canvas.music!.isPlaying);
            Assert.True(again.Canvas.buttonSound.transform.GetChild(1).gameObject.activeSelf);
        }
    }

    [Fact]
    public void A_sound_object_switches_itself_off_once_its_sound_has_ended_and_a_full_pool_plays_nothing()
    {
        using var h = new RotatorHost();
        var pool = ObjectPoolingManager.Instance.GetObjects(h.Game.sound_beep.Name);
        Assert.Equal(2, pool.Count);
        // Four beeps meet a pool of 2 that may grow to 3: the third adds an object and the fourth
        // finds none free. The list held in pool shows the growth without being fetched again.
        for (int i = 0; i < 4; i++) h.Game.PlaySoundBeep();
        Assert.Equal(3, pool.Count);
        Assert.All(pool, go => Assert.True(go.activeSelf));
        h.Test.StepUntil(() => pool.All(go => !go.activeSelf), 120);
        Assert.All(pool, go => Assert.False(go.activeSelf));
    }
}
