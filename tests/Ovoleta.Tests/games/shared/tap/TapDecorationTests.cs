/*
 * Checks the parts of a tap level that move or shine beside play: the watching and calling
 * figures, the hearts of a win, the lamp, and effects that remove themselves. Each test builds its
 * own game and steps it past a moment when something should change, asserting just before and just
 * after. StepSeconds rounds up to whole frames, so the checks keep a margin around each time
 * limit.
 */
using System.Numerics;
using BrenvikFrollaInAppGameEssentials;
using Engine;
using Ovoleta.Games.Tap;
using Game = Ovoleta.Tests.Games.Tap.TapGame<BrenvikFrollaInAppGameEssentials.FrollaCopy, Frolla.FrollaSkin>;

namespace Ovoleta.Tests.Games.Tap;

/// <summary>The figures, the lamp and the effects beside the field.</summary>
public class TapDecorationTests
{
    [Fact]
    public void A_figure_wakes_while_the_camera_sees_it_and_out_of_view_stops_its_call_at_once_and_its_motion_a_second_later()
    {
        using var game = new Game();
        game.Step(3);
        var watcher = game.Host.Find("WatchingFigure")!;
        var figure = watcher.GetComponent<AnimObjectCore<FrollaCopy>>()!;
        var voice = watcher.GetComponent<AudioSource>()!;
        var motion = watcher.GetComponent<Engine.Animation>()!;
        Assert.True(figure.monsterIsVisible);
        Assert.True(voice.isPlaying && voice.loop);
        Assert.True(Frolla.RendererExtensions.IsVisibleFrom(watcher.GetComponent<MeshRenderer>()!, Camera.Main(game.Host)!));

        // Far to the side, the figure leaves the camera's view; the next frame must already have
        // silenced it.
        watcher.transform.position = new Vector3(60, 0, 2);
        game.Step();
        Assert.False(figure.monsterIsVisible);
        Assert.False(voice.isPlaying);
        Assert.False(Frolla.RendererExtensions.IsVisibleFrom(watcher.GetComponent<MeshRenderer>()!, Camera.Main(game.Host)!));
        game.StepSeconds(0.5f);
        // Read at half a second and asserted later: the motion must still run here and be off
        // after 1.1 seconds, which brackets the one-second delay.
        bool midway = motion.enabled;
        game.StepSeconds(0.6f);
        Assert.True(midway);
        Assert.False(motion.enabled);
    }

    [Fact]
    public void The_win_shows_the_hidden_hearts_which_hide_again_after_their_time()
    {
        using var game = new Game();
        game.Step(2);
        var hearts = game.Host.FindAll("CheerHearts")[0];
        Assert.False(hearts.activeSelf);
        Assert.Equal(hearts.transform.parent!.localScale.X, hearts.GetComponent<ParticleBurst>()!.startSize);
        // The hearts sit under the win effect, so switching that on is what makes them active and
        // starts their time.
        game.Clock.winEfect!.SetActive(true);
        // The two waits end 0.2 seconds before and 0.2 seconds after CheerLife, so hiding too
        // early or too late both fail.
        game.StepSeconds(TapTuning.CheerLife - 0.2f);
        Assert.True(hearts.activeSelf);
        game.StepSeconds(0.4f);
        Assert.False(hearts.activeSelf);
        // Shown again, it hides again after the same time.
        hearts.SetActive(true);
        game.StepSeconds(TapTuning.CheerLife + 0.1f);
        Assert.False(hearts.activeSelf);
    }

    [Fact]
    public void The_lamp_flickers_between_its_light_ranges_and_sets_its_sparks_going()
    {
        using var game = new Game();
        game.Step(2);
        var lamp = game.Host.Find("Lamp")!;
        var light = lamp.GetComponent<Light>()!;
        // A set keeps each range once, so 200 frames must show both 4 and 5 and no value between
        // them.
        var ranges = new HashSet<float>();
        for (int i = 0; i < 200; i++)
        {
            game.Step();
            ranges.Add(light.range);
        }
        Assert.Equal(new HashSet<float> { 4f, 5f }, ranges);
        Assert.True(lamp.GetComponent<ParticleBurst>()!.emitting);
    }

    [Fact]
    public void An_effect_with_auto_destruct_goes_after_its_time_and_badges_fade_away()
    {
        using var game = new Game();
        game.StopSpawning();
        game.Step();
        var effect = game.Host.CreateObject("Effect");
        var end = effect.AddComponent<Frolla.FrollaAutoDestruct>();
        Assert.Equal(0.5f, end.timeBeforeDestruct);
        // 0.45 seconds is short of the 0.5 limit, and the further 0.1 passes it.
        game.StepSeconds(0.45f);
        Assert.False(effect.IsBeingDestroyed);
        game.StepSeconds(0.1f);
        Assert.True(effect.IsBeingDestroyed);

        var badge = game.Taps.ShowBadge(game.Taps.scoreParticle, Vector3.Zero, game.Taps.score30, Color.white)!;
        // The badge must outlast 0.4 seconds and be gone by about 0.5.
        game.StepSeconds(0.4f);
        Assert.False(badge.IsBeingDestroyed);
        game.StepSeconds(0.1f);
        Assert.True(badge.IsBeingDestroyed);
    }

    [Fact]
    public void The_calling_figure_rolls_from_the_tenth_second_and_plays_its_strip_when_the_roll_is_low()
    {
        using var game = new Game();
        game.StopSpawning();
        game.Step();
        var caller = game.Host.Find("CallingFigure")!.GetComponent<ChangeTextureAndPlaySoundCore<FrollaCopy>>()!;
        // Raising the threshold to 100 makes the roll count as low, so the strip does not depend
        // on luck.
        caller.matchRandomValue = 100;
        var material = caller.GetComponent<MeshRenderer>()!.OwnMaterials()[0]!;
        var seen = new HashSet<Texture>();
        // Twelve seconds of frames, since rolling starts only at the tenth. Textures are gathered
        // every frame because each picture of the strip shows only for a while.
        for (int i = 0; i < 60 * 12; i++)
        {
            game.Step();
            if (material.mainTexture != null) seen.Add(material.mainTexture);
        }
        Assert.Equal(3, seen.Count);
    }
}
