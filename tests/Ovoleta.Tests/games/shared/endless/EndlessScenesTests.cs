/*
 * Runs the endless scenes as they are built for play, with frames stepped by hand and keys or taps
 * as input. The flyer tests follow the generator's rooms and the beams directly through components
 * on the player. The egg test enters through the hub and leaves with Escape, and the record test
 * lets a run end by itself, then reads the settings file with a second store. Each test gives the
 * scene a few steps before it looks for the player, and a run counts as started only after a key
 * press.
 */
using System.Numerics;
using Engine;
using Engine.Headless;
using Ovoleta.Games.Casual.Endless;
using Ovoleta.Hub;
using Ovoleta.Tests.Hub;

namespace Ovoleta.Tests.Games.Casual.Endless;

/// <summary>The two scenes as the game builds them: a flown run through the rooms, the beams, the eggs and Back.</summary>
public class EndlessScenesTests
{
    /// <summary>
    /// A room's position is its middle, so half the width goes to each side: a room 12 wide at X 10
    /// spans 4 to 16.
    /// </summary>
    private static (float start, float end) Span(GameObject room)
    {
        float w = GeneratorScript.WidthOf(room);
        return (room.transform.position.X - w / 2, room.transform.position.X + w / 2);
    }

    [Fact]
    public void A_flown_run_passes_several_speed_steps_through_rooms_that_join_without_gaps()
    {
        using var test = new TestHost(new SceneDefinition[] { new EndlessFlyerScene() });
        test.Steps(3);
        var player = test.Host.FindWithTag("Player")!;
        var c = player.GetComponent<TwoDEndlessPlayerControl>()!;
        var gen = player.GetComponent<GeneratorScript>()!;
        test.PressAndRelease(Key.Space);
        Assert.True(c.GameStarted);
        var kinds = new HashSet<string>();
        var steps = new HashSet<int>();
        // Ends at speed step 4, or after 8000 frames if that step is never reached, in which case
        // the check of the steps after the loop fails.
        for (int frame = 0; frame < 8000 && c.DistanceStep < 4; frame++)
        {
            // Untouchable for this run, the jetpack in bursts so that he climbs and falls.
            c.indestructable = true;
            // A cycle of 90 frames: jetpack on at frame 0, off at 45, on again at 90. This takes
            // him through different heights, which the range check on Y below needs to mean
            // anything.
            if (frame % 90 == 0) c.Fly();
            if (frame % 90 == 45) c.StopFly();
            test.Step();
            // Noted after each frame, so a speed step that was jumped over would be missing from
            // the set. The final 4 gets in too, because the loop condition is tested only after
            // this line.
            steps.Add(c.DistanceStep);
            foreach (var room in gen.currentRooms) kinds.Add(room.name);
            var spans = gen.currentRooms.Select(Span).OrderBy(s => s.start).ToList();
            // The rooms are sorted by start, so each must begin where the one before it ends, to
            // two decimals. A gap and an overlap both fail.
            for (int i = 1; i < spans.Count; i++) Assert.Equal(spans[i - 1].end, spans[i].start, 2);
            // Joined rooms could still all lie ahead of or behind him, so one of them must also
            // contain his X in every frame.
            Assert.Contains(spans, s => s.start <= player.transform.position.X && s.end >= player.transform.position.X);
            Assert.InRange(player.transform.position.Y, EndlessFlyerScene.FloorTop - 0.1f, EndlessFlyerScene.CeilingBottom + 0.1f);
        }
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, steps.OrderBy(s => s));
        Assert.True(kinds.Count >= 3, "only " + string.Join(", ", kinds));
        Assert.False(c.dead);
        Assert.Empty(test.Host.Log.Errors);
    }

    [Fact]
    public void The_beams_fire_with_the_fire_key_and_break_the_bar_they_touch()
    {
        using var test = new TestHost(new SceneDefinition[] { new EndlessFlyerScene() });
        test.Steps(3);
        var player = test.Host.FindWithTag("Player")!;
        var shoot = player.GetComponent<KidboltShoot>()!;
        var barrier = test.Host.Pools[EndlessFlyerScene.PickupPool]!.Spawn(EndlessFlyerScene.Objects()[2]).gameObject;
        // Placed 2.5 units ahead at the player's own height, so that it lies in the way of the
        // beams.
        barrier.transform.position = player.transform.position + new Vector3(2.5f, 0, 0);
        var bar = barrier.transform.Find("Bar")!.gameObject;
        test.Steps(2);
        // The bar must be whole before the shot, or finding it off afterwards would prove nothing.
        Assert.True(bar.activeSelf);
        test.Platform.PressKey(Key.S);
        test.Steps(5);
        Assert.True(shoot.LaserOn);
        Assert.All(shoot.Lasers, b => Assert.True(b.activeSelf));
        Assert.False(bar.activeSelf);
        // Compared with the maximum only, since the exact rate of spending is measured in the
        // tests of the beams alone.
        Assert.True(shoot.CurrentLaserEnergy < shoot.LaserMaximumEnergy);
        test.Platform.ReleaseKey(Key.S);
        test.Steps(2);
        Assert.All(shoot.Lasers, b => Assert.False(b.activeSelf));
        // Back from the pool, the barrier is whole again.
        test.Host.Pools[EndlessFlyerScene.PickupPool]!.Despawn(barrier);
        var again = test.Host.Pools[EndlessFlyerScene.PickupPool]!.Spawn(EndlessFlyerScene.Objects()[2]).gameObject;
        // The pool may hand out a different barrier. Only when the same one returns does its bar
        // have to be active again.
        Assert.True(again.transform.Find("Bar")!.gameObject.activeSelf || again != barrier);
        Assert.False(player.GetComponent<TwoDEndlessPlayerControl>()!.dead);
    }

    [Theory]
    [InlineData(EndlessFlyerScene.SceneName, Key.Up)]
    [InlineData(EndlessRacerScene.SceneName, Key.Left)]
    public void Each_egg_opens_its_mode_its_key_starts_a_run_and_Back_leads_to_the_hub(string scene, Key key)
    {
        // The hub picks the egg by a stored index, which is the scene's place in the list of mini
        // games. It has to be in the settings before the hub starts.
        int egg = MiniGames.SceneNames().IndexOf(scene);
        using var app = new HubHost(HubHost.EggScene, settings: s => s.SetInt(RayCastEgg.EggIndexKey, egg), games: [new EndlessFlyerScene(), new EndlessRacerScene()]);
        app.MakeReady();
        app.Controller.Split(false);
        app.Test.Steps(60);
        // The egg's place is read only after the 60 steps, so that the tap goes to where it is by
        // then.
        var at = app.OnScreen(app.Controller.Ovoleta!.transform.position);
        app.Test.Tap(at.X, at.Y);
        Assert.True(app.Test.StepUntil(() => app.Scene == scene, 600), "the game never opened");
        app.Test.Steps(3);
        // The pattern fails both for a missing object and for one that is hidden by itself or by a
        // parent.
        Assert.True(app.Host.Find(GameListControls.NextName) is { activeInHierarchy: true });
        var control = app.Host.FindWithTag("Player")!.GetComponent<TwoDEndlessPlayerControl>()!;
        float x0 = control.transform.position.X;
        app.Test.PressAndRelease(key);
        Assert.True(control.GameStarted);
        app.Test.Steps(30);
        // GameStarted alone could be true with the player standing still, so he must also have
        // moved more than half a unit in 30 steps.
        Assert.True(control.transform.position.X > x0 + 0.5f);
        app.Test.PressAndRelease(Key.Escape);
        Assert.True(app.Test.StepUntil(() => app.Scene != scene, 600), "Back did not leave the game");
        Assert.Empty(app.Host.Log.Errors);
    }
    [Theory]
    [InlineData(EndlessFlyerScene.SceneName, TwoDEndlessPlayerControl.FlyRecordKey, Key.Up)]
    [InlineData(EndlessRacerScene.SceneName, TwoDEndlessPlayerControl.RaceRecordKey, Key.Left)]
    public void A_new_record_is_on_disk_as_soon_as_the_run_ends(string scene, string key, Key start)
    {
        // An app taken away without its quit callbacks (a phone does that) must not lose the record.
        string file = Path.Combine(Path.GetTempPath(), "ovoleta-record-" + Guid.NewGuid().ToString("N") + ".json");
        // The host is declared inside the try, so it is disposed before the finally block deletes
        // its file, and the file goes even when an assertion fails.
        try
        {
            using var test = new TestHost(new SceneDefinition[] { scene == EndlessFlyerScene.SceneName ? new EndlessFlyerScene() : new EndlessRacerScene() }, settingsPath: file);
            test.Steps(3);
            var control = test.Host.FindWithTag("Player")!.GetComponent<TwoDEndlessPlayerControl>()!;
            test.PressAndRelease(start);
            // No key is pressed after the start, so the run has to end on an obstacle. The cap is
            // 5400 frames.
            Assert.True(test.StepUntil(() => control.dead, 60 * 90), "the run never ended");
            test.Steps(2);
            // The second store reads the file while the host is still alive, so nothing written
            // only on disposal can be found here.
            var stored = new SettingsStore(file, new Log());
            // The record is the distance cut to a whole number, so 123.9 is stored as 123. The
            // default of -1 cannot be mistaken for a run of length 0.
            Assert.Equal((int)control.Distance, stored.GetInt(key, -1));
            // The place where the run ended is kept beside the record, under the same key with an
            // X added.
            Assert.Equal(control.transform.position.X, stored.GetFloat(key + "X"), 2);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
