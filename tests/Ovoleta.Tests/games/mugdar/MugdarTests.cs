/*
 * Tests the Mugdar coin-finding game: reading and shaping of level data, play through stages,
 * pauses, ads and the hint hand, and the level list with its unlock keys and scene changes.
 * MugdarHost starts one variant in a headless host, and the play tests usually replace the level
 * table, start a level, choose coins and step time forward. Waits are checked from both sides,
 * with one assertion just before the expected moment and one just after. Progress lives in
 * settings keys of the form mugdar followed by the level number, which the tests set before the
 * start or read afterwards.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Headless;
using Ovoleta.Games.Casual.Mugdar;
using Ovoleta.Hub;
using Ovoleta.Shell;
using Ovoleta.Tests.Hub;

namespace Ovoleta.Tests.Games.Casual.Mugdar;

/// <summary>A headless host on one Mugdar variant with a stand-in hub to go back to.</summary>
public sealed class MugdarHost : IDisposable
{
    public const string Hub = "Ovoleta First Page";

    /// <summary>
    /// The order matters: stored fills the settings before the scene starts, since the scene reads
    /// its keys and flags while starting, and extra runs after Start, when objects can be added to
    /// the running scene. Two steps then let the new components run before the test goes on.
    /// </summary>
    public MugdarHost(bool threeD, Action<SettingsStore>? stored = null, Action<EngineHost>? extra = null, int width = 960, int height = 640)
    {
        Test = new TestHost(width: width, height: height, start: false);
        OvoletaGame.Configure(Host);
        stored?.Invoke(Host.Settings);
        SceneDefinition game = threeD ? new MugdarScene() : new MugdarFlatScene();
        Host.Start(new SceneDefinition[] { game, new DelegateScene(Hub, _ => { }) });
        extra?.Invoke(Host);
        Test.Steps(2);
    }

    public TestHost Test { get; }
    public EngineHost Host => Test.Host;
    public RotatingCoinsControl Game => Host.FindObjectOfType<RotatingCoinsControl>()!;

    /// <summary>Replaces the level table with these lines (element 0 belongs to no level).</summary>
    public void Levels(params string[] lines)
    {
        // The empty first entry makes the list index equal to the level number, so the first line
        // passed in is level 1. The running game's own list is changed, so this must come before
        // StartLevel.
        Game.loadedlevels.Clear();
        Game.loadedlevels.Add("");
        Game.loadedlevels.AddRange(lines);
    }

    /// <summary>
    /// At 60 steps a second, 0.45 s gives 27 steps; a part of a step counts as a whole one, so the
    /// wait is not cut short.
    /// </summary>
    public void Seconds(float s) => Test.Steps((int)MathF.Ceiling(s * 60));

    /// <summary>Chooses the coin to find (or another one) the way the player does in this variant.</summary>
    public void Choose(bool right)
    {
        // The wrong choice is the next coin, wrapping from 15 to 0, so it can't be the right one.
        // The 3D variant is told the choice directly, while the flat one gets a click on the
        // coin's button.
        int k = right ? Game.randomchoose : (Game.randomchoose + 1) % 16;
        if (Game.ThreeDeeMode) Game.PlayerChoose(k);
        else Game.coins[k].gameObject.GetComponent<Button>()!.Click();
    }

    public void Dispose() => Test.Dispose();
}

/// <summary>Answers the video-ad request when the test says so.</summary>
public sealed class StubAds : Component
{
    /// <summary>
    /// Holds the latest caller only; Answer does nothing while nobody has asked.
    /// </summary>
    public GameObject? asker;
    public int asked;
    public void BrenvikShowVideoAd(GameObject caller) => (asker, asked) = (caller, asked + 1);
    public void Answer() => asker?.SendMessage("BrenvikVideoAdFinished", true);
}

public class MugdarLevelTableTests
{
    /// <summary>
    /// The cases cover a plain line, spaces around the fields, and surplus fields, which are
    /// ignored after the sixth.
    /// </summary>
    [Theory]
    [InlineData("3000,22.5,2,1,0,0", 3000, 22.5f, 2, 1, 0, 0)]
    [InlineData(" 4500 , 30 , 3 , 7 , 1 , 1 ", 4500, 30f, 3, 7, 1, 1)]
    [InlineData("3000,40,1,9,0,1,extra,fields", 3000, 40f, 1, 9, 0, 1)]
    public void A_level_line_is_read_by_position_with_the_invariant_culture(string line, int speed, float time, int matches, int spin, int fade, int scale)
    {
        var before = CultureInfo.CurrentCulture;
        // German number format uses the comma as its decimal sign, so a parser that followed the
        // current culture would not read 22.5 as meant. The old culture is put back in the finally
        // block so that later tests on this thread aren't affected.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Assert.Equal(new LevelLine(speed, time, matches, spin, fade, scale), LevelLine.Parse(line));
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    /// <summary>
    /// In turn: an empty line, five fields instead of six, a speed that is no number, a time that
    /// is no number, a time of zero, a time that is NaN, and zero matches. Each must give null and
    /// not throw.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("3000,20,2,1,0")]
    [InlineData("fast,20,2,1,0,0")]
    [InlineData("3000,20;5,2,1,0,0")]
    [InlineData("3000,0,2,1,0,0")]
    [InlineData("3000,NaN,2,1,0,0")]
    [InlineData("3000,20,0,1,0,0")]
    public void A_malformed_line_is_no_level(string line) => Assert.Null(LevelLine.Parse(line));

    [Fact]
    public void The_table_has_a_readable_line_for_every_button_and_gets_harder_page_by_page()
    {
        // One line for each of the 192 buttons, plus the empty element 0 that lets the index serve
        // as the level number.
        Assert.Equal(193, MugdarLevels.Lines.Count);
        Assert.Equal("", MugdarLevels.Lines[0]);
        var levels = MugdarLevels.Lines.Skip(1).Select(l => LevelLine.Parse(l)!.Value).ToList();
        for (int i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i].Speed >= levels[i - 1].Speed, "speed falls at level " + (i + 1));
            Assert.True(levels[i].Matches >= levels[i - 1].Matches, "fewer stages at level " + (i + 1));
            // Time limits are compared only between neighbours with equally many stages, because a
            // level with more stages may be given more time.
            if (levels[i].Matches == levels[i - 1].Matches)
                Assert.True(levels[i].TimeLimit <= levels[i - 1].TimeLimit, "more time at level " + (i + 1));
        }
        Assert.Equal(Enumerable.Range(0, 8), levels.Select(l => l.Spin).Distinct().Order());
        Assert.All(levels.Take(4), l => Assert.Equal(0, l.Spin));
        // Adding 1 turns the list index into a level number. With 16 levels to a page, fading
        // first appears at the start of the third page and pulsing, at level 65, at the start of
        // the fifth.
        Assert.Equal(33, levels.FindIndex(l => l.Fade == 1) + 1);
        Assert.Equal(65, levels.FindIndex(l => l.Scale == 1) + 1);
        Assert.All(levels.Skip(128), l => Assert.Equal((1, 1), (l.Fade, l.Scale)));
        // Every stage leaves at least seven seconds to look.
        Assert.All(levels, l => Assert.True(l.TimeLimit >= 7 * l.Matches));
    }

    /// <summary>
    /// The mode is a table entry and not a set of bits: mode 3 turns x alone, while mode 4 with
    /// speed 2.5 gives (2.5, 0, 2.5). Modes outside 1 to 7 give no spin.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 0, 0, 1)]
    [InlineData(2, 0, 1, 0)]
    [InlineData(3, 1, 0, 0)]
    [InlineData(4, 1, 0, 1)]
    [InlineData(5, 1, 1, 0)]
    [InlineData(6, 0, 1, 1)]
    [InlineData(7, 1, 1, 1)]
    [InlineData(8, 0, 0, 0)]
    [InlineData(-1, 0, 0, 0)]
    public void The_spin_table_turns_the_axes_of_its_mode(int mode, int x, int y, int z) =>
        Assert.Equal(new Vector3(x, y, z) * 2.5f, MugdarLevels.Spin(mode, 2.5f));

    /// <summary>
    /// The wave repeats every 2d. With d = 2, time 3 is one second into the fall and gives 1, and
    /// time 5.5 is 1.5 s into the second round and gives 1.5. A d of zero gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0)]
    [InlineData(0.5f, 2, 0.5f)]
    [InlineData(2, 2, 2)]
    [InlineData(3, 2, 1)]
    [InlineData(4, 2, 0)]
    [InlineData(5.5f, 2, 1.5f)]
    [InlineData(1, 0, 0)]
    public void The_fade_and_pulse_wave_rises_over_d_and_falls_over_the_next_d(float time, float d, float expected) =>
        Assert.Equal(expected, MugdarLevels.Triangle(time, d), 4);

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(1)]
    [InlineData(20)]
    public void A_shuffle_is_a_permutation_of_its_own(int count)
    {
        var random = new RandomSource(5);
        var a = RandomListGenerator.Permutation(count, random);
        var b = RandomListGenerator.Permutation(count, random);
        // A count of zero or below must give an empty list. Sorting the result and comparing it
        // with 0, 1, 2 and so on shows that no number is missing or doubled.
        Assert.Equal(Enumerable.Range(0, Math.Max(0, count)), a.Order());
        Assert.NotSame(a, b);
        // Only the long list is required to differ between two calls, because a list of one or no
        // element has a single order.
        if (count >= 20) Assert.NotEqual(a, b);
    }

    [Fact]
    public void A_sheet_tile_is_counted_from_the_top_left()
    {
        // The sheet has 8 columns and 4 rows. Texture offsets count from the bottom, so row 2 from
        // the top lies at 1 - 3/4 = 0.25, and column 3 lies at 3/8.
        var tile = new Vector2(1 / 8f, 1 / 4f);
        Assert.Equal(new Vector2(0, 0.75f), TextureSheetPlacer.Offset(0, 0, tile));
        Assert.Equal(new Vector2(3 / 8f, 0.25f), TextureSheetPlacer.Offset(3, 2, tile));
        // The same cell as the engine's own tiling of a sheet.
        var (_, offset) = Material.CellTiling(8 * 2 + 3, 1024, 512, 128, 128);
        Assert.Equal(offset, TextureSheetPlacer.Offset(3, 2, tile));
    }
}

/// <summary>
/// Test classes in this collection run one after another and not beside other collections, because
/// the games keep some state in static fields that parallel tests would share.
/// </summary>
[CollectionDefinition("Mugdar statics", DisableParallelization = true)]
public class MugdarStatics;

[Collection("Mugdar statics")]
public class MugdarPlayTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stages_go_up_with_each_find_and_the_last_find_unlocks_the_next_level_after_the_pause(bool threeD)
    {
        using var h = new MugdarHost(threeD);
        // Level 1 has three stages and level 2 only one, so the test passes through two stage
        // changes, a level change and the end of the table.
        h.Levels("3000,60,3,0,0,0", "3000,60,1,0,0,0");
        h.Game.StartLevel(1);
        h.Test.Steps(1);
        Assert.True(h.Game.gamestartet);
        Assert.False(h.Game.LevelSelection!.activeSelf);
        Assert.Equal("Level: 1", h.Game.LevelID!.text);
        var shown = new List<string> { h.Game.StageID!.text };
        for (int stage = 1; stage <= 2; stage++)
        {
            h.Choose(right: true);
            float clock = h.Game.currentgametime;
            // 2.9 s and then 0.2 s enclose the three-second pause between turns: the game must
            // still be waiting after the first and running again after the second, with the clock
            // held meanwhile.
            h.Seconds(2.9f);
            Assert.False(h.Game.gamestartet);
            Assert.Equal(clock, h.Game.currentgametime);
            h.Seconds(0.2f);
            Assert.True(h.Game.gamestartet);
            shown.Add(h.Game.StageID!.text);
        }
        Assert.Equal(new[] { "Stage: 1", "Stage: 2", "Stage: 3" }, shown);
        h.Choose(right: true);
        Assert.True(h.Game.WinLooseImage!.gameObject.activeSelf);
        Assert.Same(h.Game.WinImage, h.Game.WinLooseImage.sprite);
        h.Seconds(2.9f);
        // While the player stays, the key for the next level is written only when the pause ends,
        // not at the winning choice.
        Assert.False(h.Host.Settings.HasKey("mugdar2"));
        h.Seconds(0.2f);
        Assert.Equal(1, h.Host.Settings.GetInt("mugdar2"));
        Assert.Equal((2, 1, "Level: 2"), (h.Game.Level, h.Game.Stage, h.Game.LevelID.text));
        Assert.True(h.Game.gamestartet);
        // After the last level the list shows again: no level without a line starts.
        h.Choose(right: true);
        h.Seconds(3.1f);
        // Winning level 2 stores the key for level 3 even though the table has no line for it;
        // only the start is refused.
        Assert.Equal(1, h.Host.Settings.GetInt("mugdar3"));
        Assert.False(h.Game.gamestartet);
        Assert.True(h.Game.LevelSelection.activeSelf);
        Assert.Empty(h.Host.Log.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wrong_find_costs_nothing_but_a_new_turn_and_sounds_only_in_3D(bool threeD)
    {
        using var h = new MugdarHost(threeD);
        h.Levels("3000,60,3,0,0,0");
        h.Game.StartLevel(1);
        h.Test.Steps(1);
        // A right find first brings the game to stage 2 with one match. Otherwise a wrong find
        // that reset the progress would look the same as one that cost nothing.
        h.Choose(right: true);
        h.Seconds(3.1f);
        var faces = h.Game.randomList.ToList();
        // Remembering the count lets the sounds of this one choice be picked out of everything
        // played so far.
        int before = h.Host.Audio.Played.Count;
        h.Choose(right: false);
        var oneShots = h.Host.Audio.Played.Skip(before).ToList();
        h.Seconds(3.1f);
        Assert.Equal((2, 1), (h.Game.Stage, h.Game.matches));
        Assert.True(h.Game.gamestartet);
        Assert.Equal(threeD, oneShots.Contains(MugdarSounds.Wrong.name));
        Assert.NotEqual(faces, h.Game.randomList);
    }

    [Fact]
    public void A_tap_on_a_3D_coin_chooses_it_by_ray_and_leaves_its_mark()
    {
        using var h = new MugdarHost(threeD: true);
        h.Levels("3000,60,3,0,0,0");
        h.Game.StartLevel(2 - 1);
        h.Game.idtoload = 2; // no hint hand
        h.Test.Steps(2);
        var cam = Camera.Main(h.Host)!;
        // An offset of 5 modulo 16 can't lead back to the same coin, so the tapped coin is a wrong
        // one wherever the right one lies.
        int wrong = (h.Game.randomchoose + 5) % 16;
        var at = cam.WorldToScreenPoint(h.Game.coinobjects[wrong].position);
        // 640 is the host's default height; the tap counts y from the top, the camera from the
        // bottom.
        h.Test.Tap(at.X, 640 - at.Y);
        h.Test.Steps(2);
        Assert.False(h.Game.gamestartet);
        Assert.Equal(1, h.Game.Stage);
        var marks = h.Host.FindAll("CoinAuraIncorrect(Clone)");
        Assert.Single(marks);
        Assert.Same(h.Game.coinobjects[wrong], marks[0].transform.parent!.parent);
        // The mark has to vanish by itself within 1.5 s, while the game is still in its pause
        // between turns.
        h.Seconds(1.5f);
        Assert.Empty(h.Host.FindAll("CoinAuraIncorrect(Clone)"));
    }

    [Fact]
    public void A_winning_tap_on_the_clock_s_last_frame_wins_and_does_not_also_lose()
    {
        using var h = new MugdarHost(threeD: true);
        h.Levels("3000,60,1,0,0,0", "3000,60,1,0,0,0", "3000,60,1,0,0,0");
        h.Game.StartLevel(2);
        h.Test.Steps(2);
        var cam = Camera.Main(h.Host)!;
        var at = cam.WorldToScreenPoint(h.Game.coinobjects[h.Game.randomchoose].position);
        // Putting the clock at its limit makes the tap and the time-out fall due together, so the
        // game must settle on one result.
        h.Game.currentgametime = h.Game.timelimit;
        h.Test.Tap(at.X, 640 - at.Y);
        Assert.Same(h.Game.WinImage, h.Game.WinLooseImage!.sprite);
        h.Seconds(3.1f);
        Assert.Equal((3, 1, true), (h.Game.Level, h.Game.Stage, h.Game.gamestartet));
        // A loss left waiting beside the win would show up in this second span as a restart; the
        // level must still be 3.
        h.Seconds(3.1f);
        Assert.Equal(3, h.Game.Level);
    }

    [Fact]
    public void A_time_out_restarts_the_level_from_stage_one_after_the_pause()
    {
        using var h = new MugdarHost(threeD: false);
        // The limit of 4 s covers the whole level and not each stage. After the first find the
        // clock stands still during the pause, so 4.1 s more are certain to pass the limit.
        h.Levels("3000,4,3,0,0,0");
        h.Game.StartLevel(1);
        h.Test.Steps(1);
        h.Choose(right: true);
        h.Seconds(3.1f);
        Assert.Equal(2, h.Game.Stage);
        h.Seconds(4.1f);
        Assert.Same(h.Game.LooseImage, h.Game.WinLooseImage!.sprite);
        Assert.True(h.Game.WinLooseImage.gameObject.activeSelf);
        // Stage, matches and clock are reset at the moment of the loss; only the restart itself
        // waits for the pause of three seconds.
        Assert.Equal((1, 0, 0f, false), (h.Game.Stage, h.Game.matches, h.Game.currentgametime, h.Game.gamestartet));
        h.Seconds(3.1f);
        Assert.True(h.Game.gamestartet);
        Assert.Equal("Stage: 1", h.Game.StageID!.text);
        Assert.Equal(1, h.Game.Level);
    }

    [Fact]
    public void Pause_stops_the_clock_and_hides_the_coins_until_resume()
    {
        using var h = new MugdarHost(threeD: false);
        h.Levels("3000,60,3,0,0,0");
        h.Game.StartLevel(1);
        h.Seconds(1);
        h.Game.Pause();
        float clock = h.Game.currentgametime;
        // Without the pause, these two seconds would move the clock on, as the level runs for 60
        // s.
        h.Seconds(2);
        Assert.Equal(clock, h.Game.currentgametime);
        Assert.True(h.Game.PauseMenu!.activeSelf);
        Assert.All(h.Game.coins, c => Assert.False(c.gameObject.activeSelf));
        h.Game.ExiPause();
        h.Seconds(1);
        Assert.True(h.Game.currentgametime > clock);
        Assert.False(h.Game.PauseMenu.activeSelf);
        Assert.All(h.Game.coins, c => Assert.True(c.gameObject.activeSelf));
    }

    [Fact]
    public void A_pause_during_the_wait_between_turns_holds_the_next_turn_until_resume()
    {
        using var h = new MugdarHost(threeD: false);
        h.Levels("3000,10,3,0,0,0");
        h.Game.StartLevel(1);
        h.Test.Steps(1);
        h.Choose(right: true);
        // Paused and resumed inside the wait: the finished turn takes no second find.
        h.Game.Pause();
        h.Game.ExiPause();
        // This choice comes after the turn was already decided. If resuming had reopened the turn,
        // matches would now be 2 and the stage 3.
        h.Choose(right: true);
        Assert.Equal((2, 1), (h.Game.Stage, h.Game.matches));
        h.Seconds(3.1f);
        Assert.True(h.Game.gamestartet);
        // The next turn comes due while the pause page shows: it waits there, clock stopped, coins hidden.
        h.Choose(right: true);
        h.Game.Pause();
        float clock = h.Game.currentgametime;
        // Fifteen seconds exceed both the three-second wait and the level's 10 s limit, so neither
        // a new turn nor a time-out may slip through while paused.
        h.Seconds(15);
        Assert.Equal((false, clock, 3), (h.Game.gamestartet, h.Game.currentgametime, h.Game.Stage));
        Assert.False(h.Game.WinLooseImage!.gameObject.activeSelf);
        Assert.All(h.Game.coins, c => Assert.False(c.gameObject.activeSelf));
        // The held turn starts within this call; the assertions below follow without a step
        // between.
        h.Game.ExiPause();
        Assert.True(h.Game.gamestartet);
        Assert.All(h.Game.coins, c => Assert.True(c.gameObject.activeSelf));
    }

    [Fact]
    public void Leaving_for_the_list_drops_the_waiting_step_but_keeps_the_unlock_of_a_won_level()
    {
        using var h = new MugdarHost(threeD: false);
        h.Levels("3000,60,1,0,0,0", "3000,60,1,0,0,0", "3000,60,2,0,0,0");
        h.Game.StartLevel(1);
        h.Test.Steps(1);
        h.Choose(right: true);
        h.Seconds(1);
        h.Game.Exit();
        // Leaving during the winning pause writes the key at once, so the unlock doesn't depend on
        // the pause running to its end.
        Assert.Equal(1, h.Host.Settings.GetInt("mugdar2"));
        // The remaining two seconds of the pause pass here, and the dropped step must not start
        // level 2 from behind the list.
        h.Seconds(3);
        Assert.True(h.Game.LevelSelection!.activeSelf);
        Assert.False(h.Game.gamestartet);
        Assert.Equal(1, h.Game.Level);
        // A turn's wait is dropped the same way.
        h.Game.StartLevel(3);
        h.Test.Steps(1);
        // After a wrong choice there is no win to keep, so Exit must leave the key for level 4
        // unset.
        h.Choose(right: false);
        h.Game.Exit();
        h.Seconds(3.5f);
        Assert.False(h.Game.gamestartet);
        Assert.False(h.Host.Settings.HasKey("mugdar4"));
    }

    [Fact]
    public void Every_level_start_asks_for_an_ad_and_begins_half_a_second_after_the_answer()
    {
        StubAds? ads = null;
        // The game finds the ad component through an object with this name. The other tests have
        // no such object, and there a level starts without waiting for an answer.
        using var h = new MugdarHost(threeD: false, extra: host => ads = host.CreateObject(BrenvikController.AdObjectName).AddComponent<StubAds>());
        h.Levels("3000,60,1,0,0,0", "3000,60,1,0,0,0");
        h.Game.StartLevel(1);
        Assert.Equal(1, ads!.asked);
        h.Seconds(2);
        Assert.False(h.Game.gamestartet);
        ads.Answer();
        // 0.45 s and then 0.1 s enclose the half second between the answer and the start.
        h.Seconds(0.45f);
        Assert.False(h.Game.gamestartet);
        h.Seconds(0.1f);
        Assert.True(h.Game.gamestartet);
        h.Choose(right: true);
        h.Seconds(3.1f);
        // The win leads into level 2, and that start has to ask again, so the count rises to 2
        // without a call from the test.
        Assert.Equal(2, ads.asked);
        // An answer that comes after the list was opened starts nothing.
        h.Game.Exit();
        ads.Answer();
        h.Seconds(1);
        Assert.False(h.Game.gamestartet);
        Assert.True(h.Game.LevelSelection!.activeSelf);
    }

    [Fact]
    public void Fades_and_pulses_follow_the_wave_on_materials_made_once_per_coin()
    {
        using var h = new MugdarHost(threeD: true);
        // Spin mode 7 turns all three axes, and the last two fields switch on fading and pulsing,
        // so one level shows all three effects.
        h.Levels("6000,60,1,7,1,1");
        h.Game.StartLevel(1);
        h.Game.idtoload = 2;
        h.Test.Steps(3);
        float d = h.Game.duration;
        Assert.Equal(1f, d, 3);
        var materials = h.Game.coinsrenderer.Select(r => r.sharedMaterials.ToArray()).ToList();
        // Sixteen coins with two materials each must give 32 different instances; a shared one
        // would lower the count.
        Assert.Equal(16 * 2, materials.SelectMany(m => m).Distinct().Count());
        var rotation = h.Game.coinobjects[0].localRotation;
        h.Seconds(0.5f);
        float a = h.Game.coinsrenderer[0].sharedMaterials[1]!.color.a;
        // Half a second into a wave that rises for one second puts the alpha near 0.5. The range
        // leaves room for the steps already taken since the start.
        Assert.InRange(a, 0.3f, 0.75f);
        Assert.All(h.Game.coinsrenderer, r => Assert.All(r.sharedMaterials, m => Assert.Equal(a, m!.color.a, 4)));
        // The pulse uses the same wave value as the fade, so the scale is the alpha times the
        // coin's normal scale.
        Assert.Equal(a * RotatingCoinsControl.CoinLocalScale, h.Game.coinobjects[3].localScale.X, 2);
        Assert.NotEqual(rotation, h.Game.coinobjects[0].localRotation);
        // About two seconds have now passed, a full rise and fall, so the alpha is back near its
        // lowest. The materials must still be the first ones and not new copies for each frame.
        h.Seconds(1.5f);
        Assert.True(h.Game.coinsrenderer[0].sharedMaterials[0]!.color.a < a);
        for (int k = 0; k < 16; k++) Assert.Equal(materials[k], h.Game.coinsrenderer[k].sharedMaterials);
    }

    [Fact]
    public void On_level_one_the_hint_hand_flies_to_the_coin_and_taps_it_a_second_after_arriving_which_finds_stage_one_and_not_the_level()
    {
        using var h = new MugdarHost(threeD: true);
        h.Game.StartLevel(1);
        h.Test.Steps(1);
        var hand = h.Game.HandRect!;
        Assert.True(hand.gameObject.activeSelf && h.Game.HandImage!.activeSelf);
        var target = h.Game.coinobjects[h.Game.randomchoose].position;
        // The hand's target uses the coin's x and y divided by 10; z is left out of the
        // comparison.
        Assert.Equal(new Vector2(target.X / 10, target.Y / 10), new Vector2(h.Game.HandPositionToGo.X, h.Game.HandPositionToGo.Y));
        // Exact equality of positions works only because the hand ends precisely on its target and
        // not merely close to it.
        Assert.True(h.Test.StepUntil(() => hand.position == h.Game.HandPositionToGo, 60 * 10), "the hand never arrived");
        // The tap is due one second after the arrival, so the game still runs after 0.9 s and has
        // stopped for the find after 1.1 s.
        h.Seconds(0.9f);
        Assert.True(h.Game.gamestartet);
        h.Seconds(0.2f);
        Assert.False(h.Game.gamestartet);
        Assert.False(h.Game.HandImage.activeSelf);
        Assert.Single(h.Host.FindAll("CoinAuraCorrect(Clone)"));
        // The hand's find is stage 1 of level 1; stage 2, without the hand, is the child's.
        Assert.Equal((1, 2, 1), (h.Game.Level, h.Game.Stage, h.Game.matches));
        Assert.False(h.Game.WinLooseImage!.gameObject.activeSelf && h.Game.WinLooseImage.sprite == h.Game.WinImage);
        h.Seconds(3.1f);
        Assert.True(h.Game.gamestartet);
        Assert.Equal("Stage: 2", h.Game.StageID!.text);
        Assert.False(hand.gameObject.activeSelf);
        Assert.False(h.Host.Settings.HasKey("mugdar2"));
    }

    [Fact]
    public void A_pause_while_the_hand_waits_to_tap_lets_it_tap_a_second_after_resume()
    {
        using var h = new MugdarHost(threeD: true);
        h.Game.StartLevel(1);
        h.Test.Steps(1);
        var hand = h.Game.HandRect!;
        Assert.True(h.Test.StepUntil(() => hand.position == h.Game.HandPositionToGo, 60 * 10), "the hand never arrived");
        h.Seconds(0.5f);
        h.Game.Pause();
        h.Seconds(2);
        h.Game.ExiPause();
        Assert.True(hand.gameObject.activeSelf && h.Game.HandImage!.activeSelf);
        // Half of the second had passed before the pause. The game still running 0.9 s after
        // resume shows that the wait begins afresh and doesn't carry on from where it stopped.
        h.Seconds(0.9f);
        Assert.True(h.Game.gamestartet);
        h.Seconds(0.2f);
        Assert.False(h.Game.gamestartet);
        Assert.Equal(2, h.Game.Stage);
    }
}

[Collection("Mugdar statics")]
public class MugdarListTests
{
    [Fact]
    public void The_pages_number_their_buttons_1_to_192_lock_them_by_key_and_wrap()
    {
        // Level 1 needs no key. With keys for 2, 3 and 5, the fourth and sixth buttons are the
        // locked ones among the first six.
        using var h = new MugdarHost(threeD: false, s => { s.SetInt("mugdar2", 1); s.SetInt("mugdar3", 1); s.SetInt("mugdar5", 1); });
        // Six seconds leave time for the list to fill its twelve pages of 16 buttons before they
        // are counted.
        h.Seconds(6);
        var buttons = h.Game.levelbtn;
        Assert.Equal(Enumerable.Range(1, 192), buttons.Select(b => b.id));
        Assert.Equal(new[] { false, false, false, true, false, true }, buttons.Take(6).Select(b => b.locked));
        Assert.Equal(16, buttons.Count(b => b.transform.parent == h.Game.levelsselection[11].transform));
        Assert.Equal("192", buttons[191].buttontext!.text);
        var build = h.Host.FindObjectOfType<LevelselectionBuild>()!;
        h.Test.Steps(1);
        Assert.False(build.PrevoisButton!.activeSelf);
        // The button for going back is hidden on the first page, but the method itself still wraps
        // from page 0 to page 11, and NextPage wraps the other way.
        build.PreviousPage();
        h.Test.Steps(1);
        Assert.Equal(11, build.currentpage);
        Assert.True(h.Game.levelsselection[11].gameObject.activeSelf);
        Assert.False(h.Game.levelsselection[0].gameObject.activeSelf);
        build.NextPage();
        h.Test.Steps(1);
        Assert.Equal(0, build.currentpage);
        Assert.True(build.NextButton!.activeSelf);
        // A locked button does nothing; an open one starts its level.
        buttons[3].LoadLevel();
        h.Test.Steps(1);
        Assert.True(h.Game.LevelSelection!.activeSelf);
        buttons[2].LoadLevel();
        h.Test.Steps(1);
        Assert.Equal(3, h.Game.Level);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    [InlineData(true, 24)]
    [InlineData(true, 25)]
    [InlineData(true, 192)]
    [InlineData(false, 1)]
    [InlineData(false, 17)]
    public void Tile_n_starts_level_n_shows_its_number_and_no_level_is_won_without_a_childs_tap(bool threeD, int n)
    {
        // Stores the keys for levels 2 to n, so that tile n is open and tile n + 1 is not.
        using var h = new MugdarHost(threeD, s => { for (int k = 2; k <= n; k++) s.SetInt("mugdar" + k, 1); });
        h.Seconds(6);
        var build = h.Host.FindObjectOfType<LevelselectionBuild>()!;
        // Integer division gives the number of page turns: level 17 needs (17 - 1) / 16 = 1, level
        // 192 needs 11 and level 1 none.
        for (int page = 0; page < (n - 1) / 16; page++)
        {
            TapUi(h, build.NextButton!);
            h.Test.Steps(1);
        }
        TapUi(h, h.Game.levelbtn[n - 1].gameObject);
        h.Test.Steps(2);
        Assert.Equal((n, "Level: " + n, "Stage: 1"), (h.Game.Level, h.Game.LevelID!.text, h.Game.StageID!.text));
        Assert.True(h.Game.gamestartet);
        Assert.True(h.Game.levelmatches >= 2, $"level {n} has {h.Game.levelmatches} stage(s)");
        // Left alone for longer than the hint hand of the 3D table takes on level 1: its find is only stage 1,
        // and no level is won.
        h.Seconds(9);
        Assert.Equal(n, h.Game.Level);
        // Only level 1 of the 3D variant has the hint hand, whose single find moves the stage to
        // 2; in every other case nothing may happen without a tap.
        Assert.Equal(n == 1 && threeD ? 2 : 1, h.Game.Stage);
        Assert.False(h.Host.Settings.HasKey("mugdar" + (n + 1)));
        Assert.False(h.Game.WinLooseImage!.gameObject.activeSelf && h.Game.WinLooseImage.sprite == h.Game.WinImage);
        Assert.Empty(h.Host.Log.Errors);
    }

    /// <summary>A tap through the pointer at the middle of a canvas element.</summary>
    private static void TapUi(MugdarHost h, GameObject go)
    {
        Assert.True(go.activeInHierarchy, go.name + " is not shown");
        // ToScreen gives the point in the tap's own direction of y, so unlike camera points it
        // isn't flipped.
        var at = go.GetComponentInParent<Canvas>()!.ToScreen(go.GetComponent<UiRect>()!.CanvasRect).center;
        h.Test.Tap(at.X, at.Y);
    }

    [Fact]
    public void Winning_a_level_opens_the_next_button_on_the_way_back_to_the_list()
    {
        using var h = new MugdarHost(threeD: false, s => { for (int n = 2; n <= 5; n++) s.SetInt("mugdar" + n, 1); });
        h.Seconds(1);
        // A one-stage line replaces level 5, so a single right choice wins it.
        h.Game.loadedlevels[5] = "3000,60,1,0,0,0";
        h.Game.StartLevel(5);
        h.Test.Steps(1);
        h.Choose(right: true);
        h.Seconds(1);
        h.Game.Exit();
        // Buttons are indexed from 0, so index 5 is level 6, the one just won, and index 6 is
        // level 7, which has no key. Exit has to write the key and refresh the locks in the same
        // call, as no step follows.
        Assert.False(h.Game.levelbtn[5].locked);
        Assert.True(h.Game.levelbtn[6].locked);
    }

    [Fact]
    public void A_level_whose_line_does_not_read_is_neither_offered_nor_started()
    {
        using var h = new MugdarHost(threeD: false, s => s.SetInt("mugdar2", 1));
        // The key for level 2 is stored, so only the unreadable time can be what locks the button
        // and stops the start.
        h.Game.loadedlevels[2] = "3000,sixty,1,0,0,0";
        h.Seconds(0.2f);
        h.Game.levelsselection[0].Reload();
        Assert.True(h.Game.levelbtn[1].locked);
        h.Game.StartLevel(2);
        h.Test.Steps(1);
        Assert.False(h.Game.gamestartet);
        Assert.True(h.Game.LevelSelection!.activeSelf);
    }

    /// <summary>
    /// The chain is followed from level 2 until the first missing key. With 2, 3, 4 and 6 it ends
    /// at 4, and with 3 and 4 alone it never begins, so level 1 opens.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 2, 3, 4 }, 4)]
    [InlineData(new[] { 2, 3, 4, 6 }, 4)]
    [InlineData(new[] { 3, 4 }, 1)]
    public void The_direct_start_opens_the_end_of_the_unbroken_key_chain(int[] keys, int level)
    {
        using var h = new MugdarHost(threeD: true, s => { s.SetInt("SetFlag", 1); foreach (int k in keys) s.SetInt("mugdar" + k, 1); });
        h.Seconds(0.2f);
        // The flag works once: it's back to 0 after the start, so a later visit shows the list
        // again.
        Assert.Equal(0, h.Host.Settings.GetInt("SetFlag"));
        Assert.Equal(level, h.Game.Level);
        Assert.True(h.Game.gamestartet);
        // Each key found on the way is logged.
        Assert.Equal(level - 1, h.Host.Log.Recent.Count(l => l.Text.StartsWith("Mugdar: level ") && l.Text.EndsWith(" is open")));
        h.Test.Steps(2);
        Assert.True(h.Host.Find("Coin3d") is { activeSelf: true });
    }

    /// <summary>
    /// Keys up to 193 still end at level 192, the last with a line, while an unbroken chain up to
    /// 300 falls back to level 1.
    /// </summary>
    [Theory]
    [InlineData(193, 192)]
    [InlineData(300, 1)]
    public void The_direct_start_never_opens_a_level_without_a_line(int lastKey, int level)
    {
        using var h = new MugdarHost(threeD: true, s => { for (int n = 2; n <= lastKey; n++) s.SetInt("mugdar" + n, 1); });
        Assert.Equal(level, MugdarGotoGameDirectly.LevelToStart(h.Host.Settings, h.Game));
    }

    [Fact]
    public void Without_the_start_now_flag_the_level_list_shows_and_the_3D_coin_hides()
    {
        using var h = new MugdarHost(threeD: true);
        h.Seconds(0.5f);
        Assert.True(h.Game.LevelSelection!.activeSelf);
        Assert.False(h.Game.gamestartet);
        // Find may return nothing for a hidden object, so both a missing and an inactive coin are
        // accepted here.
        Assert.True(h.Host.Find("Coin3d") is null or { activeSelf: false });
        Assert.True(h.Host.Find(GameListControls.NextName) is { activeInHierarchy: true });
        h.Game.levelbtn[0].LoadLevel();
        h.Test.Steps(2);
        Assert.True(h.Host.FindAll("Coin3d").Single().activeSelf);
        Assert.False(h.Host.Find(GameListControls.NextName) is { activeInHierarchy: true });
    }

    [Fact]
    public void The_game_list_step_from_the_Rotator_opens_the_last_open_level_at_once()
    {
        // Builds its own host because MugdarHost offers one game only, and this test has to travel
        // from the Rotator scene to Mugdar.
        using var test = new TestHost(width: 960, height: 640, start: false);
        OvoletaGame.Configure(test.Host);
        for (int n = 2; n <= 7; n++) test.Host.Settings.SetInt("mugdar" + n, 1);
        test.Host.Start(new SceneDefinition[] { new Ovoleta.Games.Casual.Rotator.RotatorScene(), new MugdarScene(), new DelegateScene(MugdarHost.Hub, _ => { }) });
        test.Steps(3);
        // NavigateScene.isFlag is static and would outlive this host, so it is cleared even when
        // an assertion fails; otherwise a later test could start with it still set.
        try
        {
            test.Host.Find(GameListControls.NextName)!.GetComponent<NavigateScene>()!.MoveNext();
            Assert.True(test.StepUntil(() => test.ActiveScene == MugdarScene.SceneName, 300), "the game list did not open Mugdar");
            test.Steps(15);
            var game = test.Host.FindObjectOfType<RotatingCoinsControl>()!;
            Assert.Equal(7, game.Level);
            Assert.True(game.gamestartet);
            Assert.False(game.LevelSelection!.activeSelf);
        }
        finally { NavigateScene.isFlag = false; }
    }

    [Fact]
    public void The_coin_egg_opens_the_game_and_Back_leads_to_the_hub()
    {
        // The egg index is looked up by scene name, so the test keeps working when the order of
        // the mini games changes.
        int egg = MiniGames.SceneNames().IndexOf(MugdarScene.SceneName);
        using var app = new HubHost(HubHost.EggScene, settings: s => s.SetInt(RayCastEgg.EggIndexKey, egg), games: new MugdarScene());
        app.MakeReady();
        app.Controller.Split(false);
        // A second of steps after the split lets the hub settle before the position of the coin is
        // read and tapped.
        app.Test.Steps(60);
        var at = app.OnScreen(app.Controller.Ovoleta!.transform.position);
        app.Test.Tap(at.X, at.Y);
        Assert.True(app.Test.StepUntil(() => app.Scene == MugdarScene.SceneName, 600), "the game never opened");
        app.Test.Steps(3);
        Assert.True(app.Host.Find(GameListControls.NextName) is { activeInHierarchy: true });
        app.Test.PressAndRelease(Key.Escape);
        Assert.True(app.Test.StepUntil(() => app.Scene != MugdarScene.SceneName, 600), "Back did not leave the game");
        Assert.Empty(app.Host.Log.Errors);
    }
}
