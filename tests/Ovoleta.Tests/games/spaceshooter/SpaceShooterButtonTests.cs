/*
 * Exercises the space shooter's buttons together with what they control: scene changes, pause,
 * sound and music, plus a few decorative and level effects. Each test opens a stage on a level,
 * finds objects by name, clicks buttons or calls the game directly, and steps frames where a
 * result needs time. Much of the state under test, such as the time scale, the saved volumes and
 * the sound controller, is shared between components, so checks often follow a click from the
 * button to that shared state. The controllers are static instances, which is why the class sits
 * in a collection of its own name.
 */
using System.Numerics;
using Engine;
using Ovoleta.Games.Arcade.SpaceShooter;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Games.Arcade.SpaceShooter;

/// <summary>Stands in for the ad object: it keeps who asked, and answers when the test says so.</summary>
public sealed class AdRecorder : Component
{
    public readonly List<GameObject> callers = new();
    /// <summary>
    /// Nothing is answered here, so a button stays waiting until the test calls its finish method
    /// itself.
    /// </summary>
    public void BrenvikShowVideoAd(GameObject caller) => callers.Add(caller);
}

[Collection("Space shooter statics")]
public class SpaceShooterButtonTests
{
    /// <summary>
    /// Inactive buttons are searched too, since those on closed panels are needed, and ones on
    /// their way out are left aside so that a scene change does not bring up an old namesake. Zero
    /// or two matches throw.
    /// </summary>
    private static SpaceShooterButton Named(SpaceShooterStage s, string name) =>
        s.Host.FindObjectsOfType<SpaceShooterButton>(true).Single(b => b.gameObject.name == name && !b.gameObject.IsBeingDestroyed);

    /// <summary>
    /// Unlike the button lookup, this takes the first match, so several live objects may share the
    /// name.
    /// </summary>
    private static GameObject Obj(SpaceShooterStage s, string name) =>
        s.Host.FindObjectsOfType<UiRect>(true).First(r => r.gameObject.name == name && !r.gameObject.IsBeingDestroyed).gameObject;

    /// <summary>
    /// Each row clears one more field from the front and leaves the later ones set, which pins the
    /// order: scene, pause, music, sound, next track, quit, and none when nothing is set.
    /// </summary>
    [Theory]
    [InlineData("Level 1 VXN", true, true, true, true, true, SpaceShooterButton.Kind.Scene)]
    [InlineData("", true, true, true, true, true, SpaceShooterButton.Kind.Pause)]
    [InlineData("", false, true, true, true, true, SpaceShooterButton.Kind.Music)]
    [InlineData("", false, false, true, true, true, SpaceShooterButton.Kind.Sound)]
    [InlineData("", false, false, false, true, true, SpaceShooterButton.Kind.NextTrack)]
    [InlineData("", false, false, false, false, true, SpaceShooterButton.Kind.Quit)]
    [InlineData("", false, false, false, false, false, SpaceShooterButton.Kind.None)]
    public void A_button_takes_the_first_kind_that_applies(string scene, bool pause, bool music, bool sound, bool next, bool quit, SpaceShooterButton.Kind kind)
    {
        using var s = new SpaceShooterStage(1);
        var b = s.Host.CreateObject("Button").AddComponent<SpaceShooterButton>();
        (b._sceneToLoad, b._pauseButton, b._musicButton, b._soundButton, b._nextTrackButton, b._quitButton) = (scene, pause, music, sound, next, quit);
        Assert.Equal(kind, b.ButtonKind);
    }

    [Fact]
    public void Results_buttons_wait_for_the_video_ad_and_a_level_button_loads_at_once()
    {
        using var s = new SpaceShooterStage(2);
        // The pause panel's way to the menu asks first, then loads without an ad.
        var pause = Named(s, "Pause");
        pause.Click();
        Named(s, "Menu").Click();
        // The menu button on the pause panel opens a question first; the scene changes only after
        // the yes.
        Assert.True(Obj(s, "Quit Panel").activeSelf);
        Named(s, "Yes").Click();
        s.Test.Step();
        Assert.Equal(SpaceShooterScenes.MenuName, Scenes.GetActiveName(s.Host));
        // The level was paused, so leaving it has to set time running again, or the menu would
        // stand still.
        Assert.Equal(1, s.Host.Time.timeScale);

        // The previous level has to be set before the results scene loads, because the retry
        // button takes its target from it.
        SaveStats.instance!._previousLevel = SpaceShooterScenes.LevelName(2);
        s.Host.Scenes.LoadScene(SpaceShooterScenes.ResultsName);
        s.Test.Steps(2);
        // An ad object that already exists is removed at once, so a lookup by that name finds the
        // recorder.
        if (s.Host.Find(BrenvikController.AdObjectName) is { } real) s.Host.DestroyImmediate(real);
        var ads = s.Host.CreateObject(BrenvikController.AdObjectName).AddComponent<AdRecorder>();
        var retry = Named(s, "Retry");
        Assert.Equal(SpaceShooterScenes.LevelName(2), retry._sceneToLoad);
        // Time is stopped by hand to show that the load after the ad sets it back to 1.
        s.Host.Time.timeScale = 0;
        retry.Click();
        s.Test.Steps(3);
        // Three frames after the click the results are still up: the button has asked once and
        // waits for its answer.
        Assert.Equal(SpaceShooterScenes.ResultsName, Scenes.GetActiveName(s.Host));
        Assert.Equal(retry.gameObject, Assert.Single(ads.callers));
        // The retry goes ahead even though the answer is false.
        retry.BrenvikVideoAdFinished(false);
        s.Test.Step();
        Assert.Equal(SpaceShooterScenes.LevelName(2), Scenes.GetActiveName(s.Host));
        Assert.Equal(1, s.Host.Time.timeScale);
    }

    [Fact]
    public void Pause_freezes_the_level_and_resume_passes_a_brief_slow_step_where_a_tap_sets_no_course()
    {
        using var s = new SpaceShooterStage(1);
        var pause = Named(s, "Pause");
        var panel = Obj(s, "Pause Panel");
        Assert.False(panel.activeSelf);
        pause.Click();
        // Pausing stops time, opens the panel and swaps the button's pause mesh for its play mesh.
        Assert.Equal(0, s.Host.Time.timeScale);
        Assert.True(panel.activeSelf);
        Assert.True(pause._playMesh!.activeSelf);
        Assert.False(pause._savePauseMesh!.activeSelf);

        Obj(s, "Resume").GetComponent<Button>()!.Click();
        Assert.False(panel.activeSelf);
        Assert.False(pause._playMesh.activeSelf);
        // Resuming goes to 0.99 first and reaches 1 within the nine frames stepped below. That
        // value marks the short span in which the ship ignores a tap, so the tap that closes the
        // panel does not also steer.
        Assert.Equal(0.99f, s.Host.Time.timeScale);
        var ship = s.Ship;
        // With pointer reading off, the aim set by the test is the one in use.
        ship.readPointer = false;
        var before = ship._course;
        ship.aim = new Vector3(2, 0, 2);
        ship.Press();
        ship.Release();
        Assert.Equal(before, ship._course);
        s.Test.Steps(9);
        Assert.Equal(1, s.Host.Time.timeScale);
    }

    [Fact]
    public void Music_and_sound_switches_go_silent_and_come_back_to_the_saved_volumes()
    {
        using var s = new SpaceShooterStage(1);
        Named(s, "Pause").Click();
        s.Test.Step();
        var sound = SoundSpaceShooterController.instance!;
        // The saved music volume is 1, which is the value the second click has to bring back.
        Assert.Equal(1, SaveStats.instance!._saveMusicVol);
        var music = Named(s, "Music");
        var effects = Named(s, "Sound");
        Assert.False(music._offIcon!.activeSelf);

        music.Click();
        Assert.Equal(0, sound._musicVol);
        Assert.True(music._offIcon.activeSelf);
        // Both channels are checked, because during a cross fade either of them may be sounding.
        Assert.All(sound._musicChannels, c => Assert.Equal(0, c.volume));
        music.Click();
        Assert.Equal(1, sound._musicVol);
        Assert.False(music._offIcon.activeSelf);
        // Switched on again, the active channel returns to the current track's level times the
        // master volume, not simply to 1.
        Assert.Equal(sound._currentMusicVol * sound._masterVol, sound._musicChannels[sound._musicChannel].volume, 3);

        effects.Click();
        Assert.Equal(0, sound._soundVol);
        sound.Play(SpaceShooterSounds.Shot, 1, 1);
        // A muted effect still takes a channel, but at volume 0.
        Assert.Equal(0, sound.channels[sound.channel].volume);
        effects.Click();
        sound.Play(SpaceShooterSounds.Shot, 1, 1);
        Assert.Equal(sound._masterVol, sound.channels[sound.channel].volume, 3);
    }

    [Fact]
    public void The_effect_ring_wraps_after_its_channels_and_skips_unknown_clips()
    {
        using var s = new SpaceShooterStage(1);
        var sound = SoundSpaceShooterController.instance!;
        Assert.Equal(10, sound.channels.Count);
        Assert.Equal(new[] { "AudioChannel 0", "AudioChannel 9", "MusicChannel 0", "MusicChannel 1" },
            new[] { sound.channels[0], sound.channels[9], sound._musicChannels[0], sound._musicChannels[1] }.Select(c => c.gameObject.name));
        // Starting from a known channel, eleven plays use ten different channels, and the eleventh
        // lands on the one the first used.
        sound.channel = 0;
        var used = new List<int>();
        for (int i = 0; i < 11; i++) { sound.Play(SpaceShooterSounds.Shot, 1, 1); used.Add(sound.channel); }
        Assert.Equal(used[0], used[10]);
        Assert.Equal(10, used.Take(10).Distinct().Count());
        int at = sound.channel;
        sound.Play(99, 1, 1);
        // An unknown clip number raises no error, yet the ring still moves to another channel.
        Assert.NotEqual(at, sound.channel);

        // A second controller arriving with a scene steps aside; the first keeps its settings.
        sound._soundVol = 0.3f;
        var another = s.Host.CreateObject("Another");
        another.AddComponent<SoundSpaceShooterController>();
        s.Test.Step();
        Assert.Same(sound, SoundSpaceShooterController.instance);
        // Either state will do, as the removal may still be pending after the step.
        Assert.True(another.IsDestroyed || another.IsBeingDestroyed);
        Assert.Equal(0.3f, sound._soundVol);
    }

    [Fact]
    public void Music_cross_fades_on_timers_that_stand_still_in_pause_and_the_next_track_switches_at_once_when_paused()
    {
        using var s = new SpaceShooterStage(1);
        // The wait for the music below may take up to 2000 frames of play, so the ship first gets
        // a large protection value.
        s.Ship._protected = 1000;
        var sound = SoundSpaceShooterController.instance!;
        // The loop ends when the track has faded in to 0.75; the frame limit keeps a fade that
        // never gets there from hanging the test.
        for (int i = 0; i < 2000 && sound._musicChannels[sound._musicChannel].volume < 0.75f; i++) s.Test.Step();
        var first = sound._musicChannels[sound._musicChannel];
        Assert.Equal(0.75f, first.volume, 3);

        s.Game.NextTrack();
        var second = sound._musicChannels[sound._musicChannel];
        Assert.NotSame(first, second);
        s.Test.Steps(20);
        float up = second.volume, down = first.volume;
        // After 20 frames both channels must be strictly between silence and full level, which
        // shows that the two fades overlap.
        Assert.InRange(up, 0.01f, 0.74f);
        Assert.InRange(down, 0.01f, 0.74f);
        s.Host.Time.timeScale = 0;
        s.Test.Steps(20);
        // The volumes are compared without tolerance: with time stopped, not even a small step of
        // the fade may happen.
        Assert.Equal(up, second.volume);
        Assert.Equal(down, first.volume);

        s.Game.NextTrack();
        // There are two music channels, so a second change comes back to the first. In pause the
        // timers cannot carry a fade, and the levels therefore jump straight to 0.75 and 0.
        Assert.Same(first, sound._musicChannels[sound._musicChannel]);
        Assert.Equal(0.75f, first.volume, 3);
        Assert.Equal(0, second.volume);
    }

    [Fact]
    public void Spring_scale_grows_in_after_its_delay_then_pulses_and_rotate_object_spins()
    {
        using var s = new SpaceShooterStage(1);
        var go = s.Host.CreateObject("Deco");
        // The scale is set before the component is added, because 2 is the size it later grows to
        // and pulses around.
        go.transform.localScale = Vector3.One * 2;
        var spring = go.AddComponent<SpringScale>();
        spring._scaleUpAnim = true;
        spring._scaleUpDelay = 0.2f;
        var spin = go.AddComponent<RotateObject>();
        spin.zRot = 90;
        s.Test.Step();
        // With the grow-in switched on, the object is shrunk to nothing on its first frame and
        // waits there for the delay.
        Assert.Equal(Vector3.Zero, go.transform.localScale);
        s.Test.Steps(8);
        Assert.False(spring._scaleUp);
        s.Test.Steps(120);
        Assert.True(spring._pulse);
        // The range allows the pulse a tenth either way around the size of 2.
        Assert.InRange(go.transform.localScale.X, 1.8f, 2.2f);
        Assert.True(MathF.Abs(go.transform.localEulerAngles.Z) > 1);
    }

    [Fact]
    public void An_explosion_pushes_what_is_near_away_and_destroy_all_takes_every_object_of_a_tag()
    {
        using var s = new SpaceShooterStage(2);
        var near = s.Host.Instantiate(SpaceShooterLevelScene.RockTemplates[0]).GetComponent<Asteroid>()!;
        var far = s.Host.Instantiate(SpaceShooterLevelScene.RockTemplates[0]).GetComponent<Asteroid>()!;
        // One frame runs before positions and velocities are overwritten, so nothing the asteroids
        // do on their first frame disturbs the values set here.
        s.Test.Step();
        (near.transform.position, near.velocity) = (new Vector3(1, 0, 0), Vector3.Zero);
        (far.transform.position, far.velocity) = (new Vector3(9, 0, 0), Vector3.Zero);
        // The near rock at 1 is pushed along +X, away from the centre. The far one at 9 lies
        // beyond both numbers passed and keeps a velocity of exactly zero.
        s.Game.Explosion(Vector3.Zero, 3, 5);
        Assert.True(near.velocity.X > 0);
        Assert.Equal(Vector3.Zero, far.velocity);

        s.Game.DestroyAll("Enemy");
        // The step lets the removals finish before the tag is searched; the player has another tag
        // and must remain.
        s.Test.Step();
        Assert.Empty(s.Host.FindGameObjectsWithTag("Enemy"));
        Assert.NotEmpty(s.Host.FindGameObjectsWithTag("Player"));
    }
}
