/*
 * Plays the rounds of the road-crossing game on a headless stage and checks score, items, bombs,
 * walking, pausing, game over and the ways out. Nearly all tests begin with Quiet, which builds a
 * stage and turns the traffic manager off, and then either call the game's methods directly or
 * press keys and move the mouse and step frames. Deliver chains PickItem for the open points with
 * NextPick, so a loop over it reaches a later round without walking. HubAfter starts the whole
 * game list instead, because leaving for the hub needs the real scenes.
 */
using System.Numerics;
using Engine;
using Engine.Headless;
using Ovoleta.Games.Racing.Tobsel;

namespace Ovoleta.Tests.Games.Racing.Tobsel;

public class TobselGameTests
{
    /// <summary>The stage with no traffic and no bombs, so that only the rounds play.</summary>
    private static TobselStage Quiet(int width = 960, int height = 640)
    {
        // The constructor has already run one frame when the manager is disabled here, so the
        // scene is set up and its first round is open.
        var s = new TobselStage(width, height);
        s.Traffic.enabled = false;
        return s;
    }

    /// <summary>
    /// Score, picked/wanted and total, in that order, so one array comparison checks all three
    /// texts at once.
    /// </summary>
    private static string[] Texts(TobselCrossGame g) => new[] { g.scoreText!.text, g.itemsRemainingText!.text, g.totalItemsText!.text };

    /// <summary>Picks every item of the round and delivers them, as the hero's triggers would.</summary>
    private static void Deliver(TobselCrossGame g)
    {
        // Both sets are searched because the window shape decides which one a round opened. The
        // filter is lazy: each point is tested when the loop reaches it, so switching points off
        // on the way is harmless.
        foreach (var p in g.pickPointsLandscape.Concat(g.pickPointsPortrait).Where(p => p.activeSelf))
        {
            p.SetActive(false);
            g.PickItem();
        }
        // NextPick is called directly, without the trigger that would switch the return point off,
        // so the helper does that itself before the next round opens.
        g.returnPoint!.SetActive(false);
        g.NextPick();
    }

    /// <summary>
    /// Picking pays 500 and adds 10 to the total, and delivering pays the same again: 0, 500, 1000
    /// for the score and 0, 10, 20 for the total. The second text then asks for two items.
    /// </summary>
    [Fact]
    public void The_texts_start_at_nothing_and_a_delivered_first_round_pays_a_thousand_and_twenty()
    {
        using var s = Quiet();
        var g = s.Game;
        Assert.Equal(new[] { "0", "0/1", "0" }, Texts(g));
        var sounds = s.Test.Platform.Sounds.Select(x => x.clip).ToList();
        Assert.Contains(TobselSounds.RoundStart.name, sounds);
        g.PickItem();
        Assert.Equal(new[] { "500", "1/1", "10" }, Texts(g));
        Assert.True(g.returnPoint!.activeSelf, "the return point waits for the last item");
        g.NextPick();
        Assert.Equal(new[] { "1000", "0/2", "20" }, Texts(g));
    }

    /// <summary>
    /// Items follow the round number up to 10. Bombs stay at 1 through round 10 and then equal the
    /// round less 9, held at 5: round 12 gives 3, round 14 gives 5, and round 20 still gives 5.
    /// </summary>
    public static TheoryData<int, int, int> Rounds => new()
    {
        // round, its items, bombs per wave
        { 1, 1, 1 }, { 2, 2, 1 }, { 10, 10, 1 }, { 11, 10, 2 }, { 12, 10, 3 }, { 13, 10, 4 }, { 14, 10, 5 }, { 20, 10, 5 },
    };

    [Theory]
    [MemberData(nameof(Rounds))]
    public void Rounds_grow_by_one_item_to_ten_then_by_one_bomb_a_wave_to_five(int round, int items, int bombs)
    {
        using var s = Quiet();
        var g = s.Game;
        int score = 0;
        for (int r = 1; r < round; r++)
        {
            // Read before Deliver, since NextPick raises itemsToPick for the following round.
            // Reaching round 3 adds 1000 for one item and 2000 for two, so 3000 is expected.
            score += 1000 * g.itemsToPick;
            Deliver(g);
        }
        Assert.Equal(items, g.itemsToPick);
        Assert.Equal(bombs, g.maxBombsToInstance);
        Assert.Equal(score, g.score);
        // The stage is 960 by 640, wider than high, so the open points are in the landscape set.
        var set = g.pickPointsLandscape;
        Assert.Equal(items, s.ActivePoints(set).Length);
    }

    [Fact]
    public void A_round_opens_distinct_points_of_the_set_for_the_window_shape_when_it_opens()
    {
        using var s = Quiet();
        var g = s.Game;
        // Five deliveries starting from round 1 leave round 6 open, with six items.
        for (int r = 1; r < 6; r++) Deliver(g);
        Assert.Equal(6, s.ActivePoints(g.pickPointsLandscape).Length);
        Assert.Empty(s.ActivePoints(g.pickPointsPortrait));

        // Turned within the round: its items stay; the next round takes the portrait set.
        s.Test.Platform.SetScreenSize(640, 960);
        // A frame runs at the new size before the check, so a game that moved its items on turning
        // would be caught here.
        s.Test.Step();
        Assert.Equal(6, s.ActivePoints(g.pickPointsLandscape).Length);
        Deliver(g);
        Assert.Equal(7, s.ActivePoints(g.pickPointsPortrait).Length);
        Assert.Empty(s.ActivePoints(g.pickPointsLandscape));
    }

    [Fact]
    public void A_set_smaller_than_a_round_opens_what_it_has_and_says_so_instead_of_hanging()
    {
        using var s = Quiet();
        var g = s.Game;
        g.pickPointsLandscape = g.pickPointsLandscape.Take(3).ToArray();
        // Two deliveries lead to round 3, which three points can still serve. Round 4 wants four
        // items, and the count in itemsToPick stays 4 although three points open.
        for (int r = 1; r < 3; r++) Deliver(g);
        Assert.Equal(3, g.itemsToPick);
        Deliver(g);
        Assert.Equal(4, g.itemsToPick);
        Assert.Equal(3, s.ActivePoints(g.pickPointsLandscape).Length);

        // The set is cut as the scene loads, through a handler that must be attached before the
        // host starts. This window is landscape, so the log line shows that the portrait set is
        // checked even when it is not in use.
        using var small = new TobselStage(before: h => h.Scenes.SceneLoaded += scene =>
        {
            var game = h.FindObjectOfType<TobselCrossGame>();
            if (game != null) game.pickPointsPortrait = game.pickPointsPortrait.Take(4).ToArray();
        });
        Assert.True(small.Host.Log.Contains("portrait pick-point set holds 4 points"), "a small set is not reported");
    }

    [Fact]
    public void The_hero_walks_by_the_arrow_keys_through_the_stick_picks_an_item_and_delivers_it()
    {
        using var s = Quiet();
        var g = s.Game;
        var hero = s.Hero;
        var stick = s.Host.FindObjectOfType<Joystick>()!;
        var start = hero.transform.position;
        s.Test.Platform.PressKey(Key.Right);
        // Half a second of walking is enough to see stick, position, animator speed and dust all
        // react to the one key.
        s.Seconds(0.5f);
        Assert.True(stick.value.X > 0.5f, "the stick does not follow the arrow key");
        Assert.True(hero.transform.position.X > start.X + 1, $"the hero stands at {hero.transform.position}");
        Assert.True(hero.GetComponent<Animator>()!.GetFloat(TobselCatCrosser.SpeedParameter) > 0.5f);
        Assert.True(hero.GetComponentInChildren<ParticleBurst>()!.emitting, "no dust while walking");
        s.Test.Platform.ReleaseKey(Key.Right);
        s.Seconds(0.5f);
        Assert.False(hero.GetComponentInChildren<ParticleBurst>()!.emitting);

        var item = s.ActivePoints(g.pickPointsLandscape).Single();
        // The hero is set two units short of the item along z, so holding the up key carries him
        // into its trigger and the pick comes from contact, not from a direct call.
        s.PlaceHero(new Vector3(item.transform.position.X, 0.1f, item.transform.position.Z - 2));
        s.Test.Platform.PressKey(Key.Up);
        Assert.True(s.Test.StepUntil(() => g.itemsPicked == 1, 120), "walking into the item does not pick it");
        s.Test.Platform.ReleaseKey(Key.Up);
        Assert.False(item.activeSelf);
        // Here the hero is put straight onto the return point, which became active with the last
        // item. A second round asking for two items proves the delivery.
        s.PlaceHero(g.returnPoint!.transform.position + new Vector3(0, -0.4f, 0));
        Assert.True(s.Test.StepUntil(() => g.itemsToPick == 2, 30), "the return point does not take the item");
        Assert.False(g.returnPoint.activeSelf);
    }

    [Fact]
    public void Dragging_the_stick_with_the_mouse_walks_the_hero_that_way()
    {
        using var s = Quiet();
        var hero = s.Hero;
        var stick = s.Host.FindObjectOfType<Joystick>()!;
        var canvas = stick.gameObject.GetComponentInParent<Canvas>()!;
        // The platform's mouse works in screen coordinates, so the stick's canvas rectangle is
        // converted before its centre is taken.
        var r = canvas.ToScreen(stick.GetComponent<UiRect>()!.CanvasRect);
        var centre = new Vector2(r.x + r.width / 2, r.y + r.height / 2);
        var start = hero.transform.position;
        s.Test.Platform.PressMouse(centre.X, centre.Y);
        s.Test.Step();
        // Screen y grows downward, so subtracting 90 drags up, which walks the hero toward larger
        // z. The frame before it lets the press register at the centre first.
        s.Test.Platform.MoveMouse(centre.X, centre.Y - 90);
        s.Seconds(0.6f);
        Assert.True(hero.transform.position.Z > start.Z + 1, $"an upward drag leaves the hero at {hero.transform.position}");
        s.Test.Platform.ReleaseMouse();
        // The short wait lets the hero come to rest; the distance is measured over the 0.3 seconds
        // after it.
        s.Seconds(0.2f);
        var still = hero.transform.position;
        s.Seconds(0.3f);
        Assert.True(Vector3.Distance(still, hero.transform.position) < 0.05f, "the hero walks on after the stick is let go");
    }

    [Fact]
    public void A_hit_ends_the_game_five_seconds_later_and_a_pause_in_between_lengthens_the_wait()
    {
        using var s = Quiet();
        var g = s.Game;
        s.Hero.SendMessage("Hit", Vector3.UnitX);
        Assert.False(s.Hero.activeSelf);
        Assert.Equal(s.Hero.transform.position.X, s.Host.Find("Tobsel_Explodes")!.transform.position.X, 3);
        // The wait runs on game time: 2 seconds, 4 paused ones that don't count, then 2.5 make
        // 4.5, still under five. Another 0.7 makes 5.2 and the panel is up.
        s.Seconds(2);
        g.Pause();
        Assert.Equal(0, s.Host.Time.timeScale);
        Assert.Same(g.resumeSprite, g.pauseButton!.sprite);
        s.Seconds(4);
        Assert.False(g.gameOverPanel!.activeSelf, "the panel came while paused");
        g.Pause();
        Assert.Equal(1, s.Host.Time.timeScale);
        s.Seconds(2.5f);
        Assert.False(g.gameOverPanel.activeSelf, "the pause did not lengthen the wait");
        s.Seconds(0.7f);
        Assert.True(g.gameOverPanel.activeSelf);
        Assert.Equal(0, s.Host.Time.timeScale);
        Assert.Contains(TobselSounds.GameOver.name, s.Test.Platform.Sounds.Select(x => x.clip));

        // Once the game is over, Pause must change nothing: time stays stopped and the button
        // keeps its pause picture.
        g.Pause();
        Assert.Equal(0, s.Host.Time.timeScale);
        Assert.Same(g.pauseSprite, g.pauseButton.sprite);
    }

    /// <summary>Stands in for the ad service: remembers the request and answers when told.</summary>
    private sealed class AdStandIn : Component
    {
        public GameObject? asker;
        /// <summary>
        /// Only notes who asked. The answer is given by the test through BrenvikVideoAdFinished, so
        /// the moment of the reload can be checked.
        /// </summary>
        public void BrenvikShowVideoAd(GameObject who) => asker = who;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Restart_runs_time_again_and_reloads_the_scene_at_once_or_on_the_ads_answer(bool withAds)
    {
        using var s = Quiet();
        AdStandIn? ads = null;
        if (withAds)
        {
            var go = s.Host.CreateObject("BrenvikVideoAds");
            s.Host.Scenes.DontDestroyOnLoad(go);
            ads = go.AddComponent<AdStandIn>();
        }
        var g = s.Game;
        g.PickItem();
        s.Hero.SendMessage("Hit", Vector3.UnitX);
        s.Seconds(5.2f);
        Assert.True(g.gameOverPanel!.activeSelf);
        g.Restart();
        // Time must run again right after Restart, even while an ad is still awaited.
        Assert.Equal(1, s.Host.Time.timeScale);
        s.Test.Step();
        if (withAds)
        {
            Assert.Empty(s.Loads);
            Assert.Same(g.gameObject, ads!.asker);
            g.BrenvikVideoAdFinished(true);
            s.Test.Step();
        }
        // The stage clears Loads after its first load, so a single entry means exactly one reload.
        Assert.Equal(new[] { TobselScene.SceneName }, s.Loads);
        // The game is looked up again, because the old reference belongs to the scene that was
        // replaced.
        var fresh = s.Game;
        Assert.Equal(new[] { "0", "0/1", "0" }, Texts(fresh));
        Assert.True(s.Hero.activeSelf);
    }

    [Fact]
    public void The_panels_menu_button_brings_the_hub_back_as_the_back_key_does()
    {
        // The back key's result is the yardstick: a stopped clock, altered gravity or a leftover
        // root object on the panel's way shows as a difference.
        var byBack = HubAfter(viaPanel: false);
        var byPanel = HubAfter(viaPanel: true);
        Assert.Equal(1, byPanel.timeScale);
        Assert.Equal(byBack.gravity, byPanel.gravity);
        Assert.Equal(byBack.timeScale, byPanel.timeScale);
        Assert.Equal(byBack.objects, byPanel.objects);
    }

    private static (float timeScale, Vector3 gravity, string[] objects) HubAfter(bool viaPanel)
    {
        const string hub = TobselScene.HubSceneName;
        using var test = new TestHost(start: false);
        var host = test.Host;
        OvoletaGame.Configure(host);
        host.Start(OvoletaGame.BuildListStartingAt(TobselScene.SceneName));
        Assert.True(test.StepUntil(() => test.ActiveScene == TobselScene.SceneName, 30));
        test.Steps(10);
        var game = host.FindObjectOfType<TobselCrossGame>()!;
        game.GetComponent<TobselCarManager>()!.enabled = false;
        host.FindObjectsOfType<TobselCatCrosser>().Single().SendMessage("Hit", Vector3.UnitX);
        // 320 frames are about 5.3 seconds, just past the five-second wait for the panel.
        test.Steps(320);
        Assert.True(game.gameOverPanel!.activeSelf);
        if (viaPanel)
        {
            var menu = game.gameOverPanel.GetComponentsInChildren<Button>().Single(b => b.name == TobselScene.MenuName);
            menu.Click();
        }
        else
        {
            test.Platform.PressKey(Key.Escape);
            test.Step();
            test.Platform.ReleaseKey(Key.Escape);
        }
        Assert.True(test.StepUntil(() => test.ActiveScene == hub, 900), $"still in {test.ActiveScene}");
        test.Steps(30);
        // Names are sorted so that creation order doesn't matter, and inactive objects are marked
        // so that a difference in state counts too.
        var names = host.Scenes.GetActiveScene().GetRootGameObjects().Select(o => o.name + (o.activeSelf ? "" : " (off)")).OrderBy(n => n).ToArray();
        return (host.Time.timeScale, Physics3D.For(host).gravity, names);
    }

    [Fact]
    public void The_developers_start_round_counts_only_behind_the_developer_switch()
    {
        foreach (var developer in new[] { false, true })
        {
            // The key is stored before the host starts, so the first round can already use it.
            // With the switch on, round 14 gives 10 items and 5 bombs but no score for the skipped
            // rounds.
            using var s = new TobselStage(before: h => h.Settings.SetInt(TobselTuning.StartRoundKey, 14), developer: developer);
            Assert.Equal(developer ? 10 : 1, s.Game.itemsToPick);
            Assert.Equal(developer ? 5 : 1, s.Game.maxBombsToInstance);
            Assert.Equal(0, s.Game.score);
        }
    }
}
