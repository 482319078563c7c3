/*
 * Plays the connect-the-dots game in a headless host and checks its rules, screens and saved
 * progress. ConnectDotsGame starts the scenes and offers taps, drags and waits; the tests then
 * read the live manager, the store and the settings. Paths that solve a level come from
 * ConnectDotsGame.Trail, which counts dots from 0, while dot IDs count from 1. Progress exists
 * only after the worlds screen has been opened, so tests that need a level go through Play,
 * OpenFirstLevel or OpenWorlds first.
 */
using System.Numerics;
using BrenvikGamePackage_ConnectDots;
using Engine;
using Ovoleta.Games.Puzzle.ConnectDots;
using CdScenes = Ovoleta.Games.Puzzle.ConnectDots.Scenes;
using Stars = Ovoleta.Games.Puzzle.ConnectDots.TableLevel.StarsNumber;

namespace Ovoleta.Tests.Games.Puzzle.ConnectDots;

/// <summary>
/// The selected world and level, the store and the hand's flags are static and outlive a single
/// host. xUnit runs the tests of one class one after another, and a test that depends on those
/// values sets them itself.
/// </summary>
public class ConnectDotsPlayTests
{
    /// <summary>
    /// Both limits are inclusive: 10 seconds still earns three stars and 11 only two. When the
    /// two-star limit isn't above the three-star one, two stars can't be earned: 15 against 10 and
    /// 10 gives one star, while 9 against 10 and 5 still gives three.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 20, Stars.THREE)]
    [InlineData(10, 10, 20, Stars.THREE)]
    [InlineData(11, 10, 20, Stars.TWO)]
    [InlineData(20, 10, 20, Stars.TWO)]
    [InlineData(21, 10, 20, Stars.ONE)]
    [InlineData(15, 10, 10, Stars.ONE)]
    [InlineData(9, 10, 5, Stars.THREE)]
    public void The_whole_seconds_give_the_stars(int seconds, int three, int two, Stars stars) =>
        Assert.Equal(stars, ConnectGameManager.StarsFor(seconds, three, two));

    [Fact]
    public void A_path_traces_joined_lines_only_until_each_has_its_count_and_a_double_line_changes_colour_each_time()
    {
        using var game = new ConnectDotsGame();
        // "Twice triangle": dots 1 and 2 are joined by a line traced twice, then 2-3 and 3-1 once.
        game.Play(2, 1);
        var m = game.Manager;
        // The lookup ignores the order of the two dots, and gives null for an unknown pair or a
        // missing list of lines.
        var twice = Line.FindLine(1, 2, m.linesComponents)!;
        Assert.Same(twice, Line.FindLine(2, 1, m.linesComponents));
        Assert.Null(Line.FindLine(1, 9, m.linesComponents));
        Assert.Null(Line.FindLine(1, 2, null));
        Assert.Equal(ShapeTemplates.TwiceColor, twice.lineMaterial!.color);

        // Hands a dot straight to the manager, leaving out the mouse and the camera, so each move
        // can be checked by itself.
        void Step(int id)
        {
            m.currentDot = game.Dot(id);
            m.OnDotClickOrMove();
        }
        Step(1);
        Assert.Equal("S", game.Dot(1).transform.Find("title")!.gameObject.GetComponent<TextRenderer>()!.text);
        Assert.Same(game.Dot(1), m.previousDot);
        // Touching the same dot again is no move.
        Step(1);
        Assert.Same(game.Dot(1), m.previousDot);
        Step(2);
        Assert.Equal((1, false), (twice.currentConnection, twice.reachedLimit));
        Assert.Equal(ShapeTemplates.TwiceColors[0], twice.lineMaterial!.color);
        // Going back over the line counts as its second tracing, which fills it: 2 of 2.
        Step(1);
        Assert.Equal((2, true), (twice.currentConnection, twice.reachedLimit));
        Assert.Equal(ShapeTemplates.TwiceColors[1], twice.lineMaterial!.color);
        // A third tracing is refused, so the path stays at dot 1 and the count at 2.
        Step(2);
        Assert.Same(game.Dot(1), m.previousDot);
        Assert.Equal(2, twice.currentConnection);
        Step(3);
        Assert.Same(game.Dot(3), m.previousDot);
        Assert.True(m.isRunning);
        Assert.Contains("cd_connect", game.Host.Audio.Played);
        Step(1);
        Assert.True(m.isRunning);
        Step(2);
        Assert.False(m.isRunning);
        Assert.True(m.CheckLevelComplete());
    }

    [Fact]
    public void Lifting_the_finger_keeps_the_path_the_line_glides_home_and_the_next_press_goes_on_from_the_last_dot()
    {
        using var game = new ConnectDotsGame();
        game.Play(1, 1);
        var m = game.Manager;
        game.Drag(new[] { 1, 2 });
        Assert.Same(game.Dot(2), m.previousDot);
        Assert.False(m.enableDragging);
        var marker = m.draggingElement!.gameObject.GetComponent<SpriteRenderer>()!;
        // The marker is hidden only when the glide has ended, so the line's end point is read
        // after that.
        Assert.True(game.Test.StepUntil(() => !marker.enabled, 120));
        var home = m.draggingLine!.secondPoint;
        Assert.True(Vector2.Distance(new(home.X, home.Y), new(game.Dot(2).transform.position.X, game.Dot(2).transform.position.Y)) <= 0.1f);
        // A press on a dot not joined to the last one changes nothing.
        game.Drag(new[] { 2, 3, 1 });
        // The second drag starts at dot 2, where the first one ended; 2-3 and 3-1 then fill the
        // remaining two of the three lines.
        Assert.False(m.isRunning);
        Assert.Equal(3, m.linesComponents.Count(l => l.reachedLimit));
    }

    [Fact]
    public void Completing_a_level_gives_stars_by_time_opens_the_next_level_saves_and_a_slower_replay_keeps_the_better_stars()
    {
        using var game = new ConnectDotsGame();
        game.Play(2, 3);
        // Worlds[1][2] is world 2, level 3, since the book counts from 0. Adding 1 turns the
        // trail's indexes into dot IDs.
        var path = ConnectDotsGame.Trail(ShapeBook.Worlds[1][2]).Select(i => i + 1).ToList();
        game.Test.Steps(60 * 3);
        game.Drag(path);
        // Parses the text in the settings instead of asking the live store, which proves that the
        // result was written out.
        var stored = DataManager.ParseWorld(game.Host.Settings.GetString(DataManager.WorldKeyPrefix + 2), "2", game.Host.Log)!;
        Assert.Equal(Stars.THREE, stored.FindLevelDataById(3)!.starsNumber);
        // Finishing level 3 opens level 4 and no more.
        Assert.False(stored.FindLevelDataById(4)!.isLocked);
        Assert.True(stored.FindLevelDataById(5)!.isLocked);
        Assert.Equal(Stars.THREE, game.Manager.winDialog!.starsNumber);
        Assert.Equal("1,2,3", game.Host.Settings.GetString(DataManager.KeysKey));

        game.Events.LoadGameScene();
        // WaitFor looks at the active scene's name, which a reload leaves the same, so a few steps
        // give the load time to begin.
        game.Test.Steps(3);
        Assert.True(game.WaitFor(CdScenes.gameScene));
        game.Test.Steps(2);
        // Waits two seconds past the two-star limit, so this run earns a single star.
        game.Test.Steps(60 * (ShapeBook.Worlds[1][2].TwoStars + 2));
        game.Drag(path);
        // The dialog shows the stars of this run, while the store keeps the better three from the
        // first.
        Assert.Equal(Stars.ONE, game.Manager.winDialog!.starsNumber);
        Assert.Equal(Stars.THREE, game.Store.LiveWorld(2)!.FindLevelDataById(3)!.starsNumber);
        // The restart button does nothing once the level is complete.
        int time = game.Manager.timer!.timeInSeconds;
        game.Events.ResetTheGame();
        Assert.False(game.Manager.isRunning);
        Assert.Equal(time, game.Manager.timer.timeInSeconds);
    }

    [Fact]
    public void Next_opens_an_open_next_level_after_the_ad_refuses_a_locked_one_and_after_the_last_level_opens_the_table()
    {
        using var game = new ConnectDotsGame();
        game.Play(1, 1);
        // Level 2 is still locked on fresh progress, so the request only plays the locked sound
        // and the selection stays at level 1.
        game.Events.LoadNextShape();
        game.Test.Step();
        Assert.Equal(1, TableLevel.selectedLevel!.ID);
        Assert.Contains("cd_locked", game.Host.Audio.Played);

        // Solving level 1 unlocks level 2, and the same request now goes through.
        game.Drag(ConnectDotsGame.Trail(ShapeBook.Worlds[0][0]).Select(i => i + 1));
        game.Events.LoadNextShape();
        Assert.True(game.WaitFor(CdScenes.gameScene));
        game.Test.Steps(2);
        Assert.Equal(2, TableLevel.selectedLevel!.ID);
        // A dot count equal to the new shape's shows that the old shape's dots have gone.
        Assert.Equal(ShapeBook.Worlds[0][1].Dots.Length, game.Host.FindObjectsOfType<Dot>().Count);

        game.Events.LoadPreviousShape();
        Assert.True(game.WaitFor(CdScenes.gameScene));
        game.Test.Steps(2);
        Assert.Equal(1, TableLevel.selectedLevel!.ID);
        Assert.Equal(ShapeBook.Worlds[0][0].Dots.Length, game.Host.FindObjectsOfType<Dot>().Count);
        Assert.Single(game.Host.FindObjectsOfType<Shape>());
        // Nothing comes before level 1, so the selection must not move.
        game.Events.LoadPreviousShape();
        game.Test.Step();
        Assert.Equal(1, TableLevel.selectedLevel!.ID);

        foreach (var level in game.Store.LiveWorld(1)!.levelsData) level!.isLocked = false;
        // Index 15 is level 16, the last of the world. The table was filled when Play passed
        // through the levels screen.
        TableLevel.selectedLevel = LevelsTable.tableLevels[15];
        game.Host.Scenes.LoadScene(CdScenes.gameScene);
        Assert.True(game.WaitFor(CdScenes.gameScene));
        game.Test.Steps(2);
        game.Drag(ConnectDotsGame.Trail(ShapeBook.Worlds[0][15]).Select(i => i + 1));
        // Finishing the last level must not add a further entry to the world's progress.
        Assert.Equal(ShapeBook.Worlds[0].Length, game.Store.LiveWorld(1)!.levelsData.Count);
        game.Events.LoadNextShape();
        Assert.True(game.WaitFor(CdScenes.levelsScene));
    }

    [Fact]
    public void The_timer_counts_whole_seconds_from_its_last_start_and_a_start_while_it_runs_changes_nothing()
    {
        // Minutes take at least two digits and never roll over into hours: 6000 seconds read
        // 100:00.
        Assert.Equal("Time : 01:15", ConnectDotsTimer.Text(75));
        Assert.Equal("Time : 00:09", ConnectDotsTimer.Text(9));
        Assert.Equal("Time : 10:00", ConnectDotsTimer.Text(600));
        Assert.Equal("Time : 100:00", ConnectDotsTimer.Text(6000));
        using var game = new ConnectDotsGame();
        game.Play(1, 1);
        var timer = game.Manager.timer!;
        // At 60 steps a second, 182 steps are just over three seconds; the two extra keep the
        // third second from being missed by rounding.
        game.Test.Steps(60 * 3 + 2);
        Assert.Equal(3, timer.timeInSeconds);
        timer.StartTimer();
        Assert.Equal(3, timer.timeInSeconds);
        Assert.Equal("Time : 00:03", timer.uiText!.text);
        timer.Stop();
        game.Test.Steps(120);
        Assert.Equal(3, timer.timeInSeconds);
        // After a stop, a start counts from zero again, unlike the start above while the timer was
        // running.
        timer.StartTimer();
        game.Test.Step();
        Assert.Equal("Time : 00:00", timer.uiText.text);
    }

    /// <summary>
    /// The frames are offsets from the first star's appearance: 30 steps are half a second, so
    /// three stars come at 0, 30 and 60.
    /// </summary>
    [Theory]
    [InlineData(Stars.ZERO, new int[0])]
    [InlineData(Stars.ONE, new[] { 0 })]
    [InlineData(Stars.TWO, new[] { 0, 30 })]
    [InlineData(Stars.THREE, new[] { 0, 30, 60 })]
    public void The_win_dialog_brings_its_stars_in_half_a_second_apart(Stars stars, int[] frames)
    {
        using var game = new ConnectDotsGame();
        game.Play(1, 1);
        var dialog = game.Manager.winDialog!;
        var animators = new[] { dialog.firstStarFading!, dialog.secondStarFading!, dialog.thirdStarFading! };
        // The played list keeps growing, so earlier star sounds are counted here and taken off
        // later.
        int sounds = game.Host.Audio.Played.Count(p => p == "cd_star");
        dialog.starsNumber = stars;
        dialog.Show();
        var seen = new int?[3];
        for (int f = 0; f < 120; f++)
        {
            game.Test.Step();
            // Only the first frame in which a star is no longer hidden is kept; the ??= leaves a
            // frame already noted alone.
            for (int i = 0; i < 3; i++) seen[i] ??= animators[i].CurrentStateName == Motion.Hidden ? null : f;
        }
        var shown = seen.Where(s => s != null).Select(s => s!.Value).ToList();
        Assert.Equal(frames.Length, shown.Count);
        // Times are measured from the first star with one frame of tolerance. With no stars the
        // loop doesn't run, and the count above is the whole check.
        for (int i = 0; i < shown.Count; i++) Assert.InRange(shown[i] - shown[0], frames[i] - 1, frames[i] + 1);
        Assert.Equal(frames.Length, game.Host.Audio.Played.Count(p => p == "cd_star") - sounds);
        dialog.Hide();
        game.Test.Steps(30);
        Assert.All(animators, a => Assert.Equal(Motion.Hidden, a.CurrentStateName));
    }

    /// <summary>
    /// The screen's name may stand inside a longer one, as in "Bench CD_Levels copy".
    /// </summary>
    [Theory]
    [InlineData("CD_Main", true)]
    [InlineData("CD_Game", true)]
    [InlineData("Bench CD_Levels copy", true)]
    [InlineData("Ovoleta First Page", false)]
    [InlineData("Memory", false)]
    public void The_sound_canvas_lives_only_in_scenes_named_after_the_games_screens(string scene, bool kept) =>
        Assert.Equal(kept, GeneralCanvas.IsGameScene(scene));

    [Fact]
    public void Back_walks_back_a_screen_at_a_time_and_on_the_main_screen_leaves_once_for_the_hub_where_the_sound_canvas_is_gone()
    {
        using var game = new ConnectDotsGame();
        // The counter sits on an object with the ad player's name to receive the game's requests,
        // and it has to outlive every scene load on the way back.
        var requests = game.Host.CreateObject(Ovoleta.Ads.AdPlayer.ObjectName).AddComponent<AdCounter>();
        game.Host.Scenes.DontDestroyOnLoad(requests.gameObject);
        game.Play(1, 1);
        foreach (var back in new[] { CdScenes.levelsScene, CdScenes.worldsScene, CdScenes.mainScene })
        {
            game.Test.PressAndRelease(Key.Escape);
            Assert.True(game.WaitFor(back), $"Back did not open {back}");
        }
        // Walking back inside the game asks for no ad; only leaving the main screen does.
        Assert.Equal(0, requests.Count);
        Assert.NotNull(GeneralCanvas.instance);
        game.Test.PressAndRelease(Key.Escape);
        // The second press comes while the first request is still unanswered, and must not send
        // another.
        game.Test.PressAndRelease(Key.Escape);
        Assert.Equal(1, requests.Count);
        // The hub opens only once the ad's end has been reported to the requester.
        requests.Answer();
        Assert.True(game.WaitFor(ConnectDotsGame.Hub));
        game.Test.Step();
        Assert.Empty(game.Host.FindAllContaining(ConnectDotsUi.SoundCanvasName));
        Assert.Null(GeneralCanvas.instance);
    }

    [Fact]
    public void The_quit_button_asks_and_yes_quits_the_whole_app_while_no_only_closes_the_dialog()
    {
        using var game = new ConnectDotsGame();
        var dialog = game.Host.Find(UIEvents.ExitDialogName)!.GetComponent<Animator>()!;
        game.Click(CdMainScene.QuitName);
        // Thirty steps let the dialog's animation reach its resting state before the state's name
        // is read.
        game.Test.Steps(30);
        Assert.Equal(Motion.Shown, dialog.CurrentStateName);
        game.Click(UIEvents.NoButton);
        game.Test.Steps(30);
        Assert.Equal(Motion.Hidden, dialog.CurrentStateName);
        Assert.False(game.Host.App.QuitRequested);
        game.Click(CdMainScene.QuitName);
        game.Test.Steps(30);
        game.Click(UIEvents.YesButton);
        Assert.True(game.Host.App.QuitRequested);
    }

    [Fact]
    public void One_press_starts_one_scene_load()
    {
        using var game = new ConnectDotsGame();
        int loads = 0;
        game.Host.Scenes.SceneLoaded += _ => loads++;
        game.Click(CdMainScene.PlayName);
        // These two requests arrive after the button has already asked for the worlds screen, and
        // must be dropped.
        game.Events.LoadWorldsScene();
        game.Events.LoadSettingsScene();
        Assert.True(game.WaitFor(CdScenes.worldsScene));
        // Ten more steps give a load that was merely queued the chance to show itself in the
        // count.
        game.Test.Steps(10);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void The_first_game_of_each_world_in_a_run_shows_the_hand_first_and_a_tap_goes_back_to_the_game()
    {
        HandTutorial.ResetStatics();
        // "World 21" contains both a 1 and a 2, so it can match two worlds. The first call uses up
        // world 1's flag, the second world 2's, and the third finds both set and answers false.
        Assert.True(HandTutorialChecker.Check("World 21"));
        Assert.True(HandTutorial.wasHandTutorialForWorld1);
        Assert.False(HandTutorial.wasHandTutorialForWorld2);
        Assert.True(HandTutorialChecker.Check("World 21"));
        Assert.True(HandTutorial.wasHandTutorialForWorld2);
        Assert.False(HandTutorialChecker.Check("World 21"));
        // Clears the flags again, so the game below starts as a fresh run.
        HandTutorial.ResetStatics();

        using var game = new ConnectDotsGame();
        // Play would mark the hand as seen, so this test takes the way that leaves the flags
        // alone.
        game.OpenFirstLevel(3);
        Assert.True(game.WaitFor(CdScenes.htpScene));
        Assert.True(HandTutorial.returnToGame);
        Assert.True(HandTutorial.wasHandTutorialForWorld3);
        var hand = game.Host.Find(CdHowToPlayScene.HandName)!;
        var start = hand.transform.localPosition;
        game.Test.Steps(120);
        Assert.NotEqual(start, hand.transform.localPosition);
        game.Test.Tap(400, 300);
        Assert.True(game.WaitFor(CdScenes.gameScene));
        // Extra steps show that the game screen stays and doesn't send the player back to the
        // hand.
        game.Test.Steps(5);
        Assert.Equal(CdScenes.gameScene, game.Active);
        Assert.False(HandTutorial.returnToGame);
        Assert.Equal("World 3", game.Manager.worldTitle!.text);
    }

    [Fact]
    public void Left_by_back_the_hand_the_game_opened_forgets_its_way_back_and_the_menus_how_to_play_stays_on_a_tap()
    {
        HandTutorial.ResetStatics();
        using var game = new ConnectDotsGame();
        game.OpenFirstLevel(3);
        Assert.True(game.WaitFor(CdScenes.htpScene));
        Assert.True(HandTutorial.returnToGame);
        // Leaving by back must clear returnToGame; a flag left set would make a later tap on the
        // menu's how-to-play screen open a game.
        game.Test.PressAndRelease(Key.Escape);
        Assert.True(game.WaitFor(CdScenes.mainScene));
        Assert.False(HandTutorial.returnToGame);

        game.Click(CdMainScene.HowToPlayName);
        Assert.True(game.WaitFor(CdScenes.htpScene));
        game.Test.Tap(400, 300);
        game.Test.Steps(30);
        Assert.Equal(CdScenes.htpScene, game.Active);
        Assert.False(game.Host.Scenes.IsLoading);
    }

    /// <summary>
    /// Each row holds a label, a change to the progress, and the world and level expected. Open to
    /// level 5 means 6 is the first locked, so 5 is played; with nothing locked it is the very last
    /// level. When a world's first level is the locked one, that level itself is expected, not the
    /// end of the world before.
    /// </summary>
    public static TheoryData<string, Action<DataManager>, int, int> Fallbacks => new()
    {
        { "fresh progress", _ => { }, 1, 1 },
        { "world 1 open to level 5", d => Open(d, 1, 5), 1, 5 },
        { "every level open", d => { for (int w = 1; w <= 3; w++) Open(d, w, 16); }, 3, 16 },
        { "world 1 open, world 2 locked from its first level", d => { Open(d, 1, 16); d.LiveWorld(2)!.levelsData[0]!.isLocked = true; }, 2, 1 },
    };

    /// <summary>
    /// Sets every level of the world both ways: those up to upTo open, those above it locked,
    /// whatever they were before.
    /// </summary>
    private static void Open(DataManager d, int world, int upTo)
    {
        foreach (var l in d.LiveWorld(world)!.levelsData) l!.isLocked = l.ID > upTo;
    }

    [Theory]
    [MemberData(nameof(Fallbacks))]
    public void A_game_screen_opened_without_a_level_plays_the_level_before_the_first_locked_one_and_always_one_with_a_shape(
        string progress, Action<DataManager> arrange, int world, int level)
    {
        using var game = new ConnectDotsGame();
        // The worlds screen builds the progress, so it has to open before arrange can change it.
        game.OpenWorlds();
        arrange(game.Store);
        // With the hand marked as seen, the game screen stays open instead of giving way to the
        // tutorial.
        HandTutorial.wasHandTutorialForWorld1 = HandTutorial.wasHandTutorialForWorld2 = HandTutorial.wasHandTutorialForWorld3 = true;
        TableLevel.selectedLevel = null;
        game.Host.Scenes.LoadScene(CdScenes.gameScene);
        Assert.True(game.WaitFor(CdScenes.gameScene));
        game.Test.Steps(2);
        Assert.True((world, level) == (World.selectedWorld!.ID, TableLevel.selectedLevel!.ID), progress);
        Assert.Equal(ShapeBook.Worlds[world - 1][level - 1].Dots.Length, game.Manager.dotsComponents.Length);
        // The manager's no-level line must be absent too, which shows that a level was really
        // found.
        Assert.DoesNotContain(game.Host.Log.Recent, l => l.Text.Contains(ConnectGameManager.NoLevelLine, StringComparison.Ordinal));
    }

    [Fact]
    public void The_volume_sliders_start_at_the_sources_volumes_and_set_them()
    {
        using var game = new ConnectDotsGame();
        game.Host.Scenes.LoadScene(CdScenes.settingsSecne);
        Assert.True(game.WaitFor(CdScenes.settingsSecne));
        game.Test.Steps(2);
        var music = game.Host.Find(CdSettingsScene.MusicName)!.GetComponent<Slider>()!;
        var effects = game.Host.Find(CdSettingsScene.EffectsName)!.GetComponent<Slider>()!;
        Assert.Equal(GeneralCanvas.instance!.Source(0)!.volume, music.value);
        music.value = 0.2f;
        effects.value = 0.3f;
        // Source 0 follows the music slider and source 1 the effects slider; setting the second
        // must leave the first as it was.
        Assert.Equal(0.2f, GeneralCanvas.instance.Source(0)!.volume, 3);
        Assert.Equal(0.3f, GeneralCanvas.instance.Source(1)!.volume, 3);
        Assert.Single(game.Host.FindAll(ConnectDotsUi.SoundCanvasName));
    }

    /// <summary>Stands for the ad service: counts the requests and answers when told.</summary>
    private sealed class AdCounter : Component
    {
        /// <summary>
        /// The object that asked last, and so the one to be answered; null until the first request.
        /// </summary>
        private GameObject? _requester;
        public int Count { get; private set; }

        public void BrenvikShowVideoAd(GameObject requester)
        {
            Count++;
            _requester = requester;
        }

        /// <summary>
        /// Reports the end of the ad to the last requester by message. Before any request it does
        /// nothing, and a requester without a handler is accepted.
        /// </summary>
        public void Answer() => _requester?.SendMessage("BrenvikVideoAdFinished", false, requireReceiver: false);
    }
}
