/*
 * Drives a level of the real game scene to its end and checks what comes out of it. DriveOut wins
 * level 1 by mouse, ToPopup goes on to the results popup by the driverless ending, and Press taps
 * an object through the camera that shows it. The star, score and best-result rules and the hand's
 * delays are checked as plain calculations, without a scene. Results, popup, seasons and hand are
 * reached through static members, so a test must build its JamvaleGame before it reads them. Time
 * moves only through Step, which makes frame counts stand for durations throughout.
 */
using System.Numerics;
using BrenvikInApp_Jamvale;
using BrenvikInAppGameEssentials_Jamvale;
using Engine;
using Ovoleta.Essentials;
using Ovoleta.Games.Jamvale;
using Ovoleta.Tests.Games.Pindora;
using Xunit;

namespace Ovoleta.Tests.Games.Jamvale;

/// <summary>The way out of a level: the results, the two closing sequences, the popup and its ways on, the game's buttons and the hand.</summary>
public class LevelEndTests
{
    /// <summary>
    /// Seconds, hints, expected stars. Both limits belong to the better grade: exactly 30 s still
    /// gives 3 stars and 30.01 s gives 2, and 60 and 60.01 s part 2 from 1 in the same way. A hint
    /// only lowers the ceiling, so 5 s with 1 or 20 hints gives 2, while 90 s with 3 hints stays at
    /// the 1 star its time earned.
    /// </summary>
    public static TheoryData<float, int, int> StarCases => new()
    {
        { 30f, 0, 3 }, { 30.01f, 0, 2 }, { 60f, 0, 2 }, { 60.01f, 0, 1 }, { 5f, 1, 2 }, { 5f, 20, 2 }, { 90f, 3, 1 },
    };

    /// <summary>
    /// The 30 and 60 passed here are the time limits in seconds that the cases straddle.
    /// </summary>
    [Theory]
    [MemberData(nameof(StarCases))]
    public void Stars_come_from_the_time_and_any_hint_caps_them_at_two(float seconds, int hints, int stars)
        => Assert.Equal(stars, LevelResult.Stars(seconds, hints, 30, 60));

    /// <summary>
    /// Moves, seconds, hints, expected score. Small products share one ceiling: 0, 5 and 17.23 all
    /// give 60890, while 10 moves in 20 s (200) fall to 8510. Each hint costs 100, so 3 hints turn
    /// 8510 into 8210. The cost stops at 20 hints: 25 hints take 2000 from 60890 and leave 58890.
    /// Even a product of 1000000 keeps 3570.
    /// </summary>
    public static TheoryData<int, float, int, int> ScoreCases => new()
    {
        { 10, 20f, 0, 8510 }, { 10, 20f, 3, 8210 }, { 0, 0f, 0, 60890 }, { 1, 17.23f, 0, 60890 }, { 1, 5f, 0, 60890 }, { 1, 5f, 1, 60790 },
        // The hints taken off are at most the level's limit.
        { 1, 5f, 25, 58890 }, { 1000, 1000f, 0, 3570 },
    };

    /// <summary>
    /// The last argument, 20, is the hint limit that caps the deduction.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScoreCases))]
    public void The_score_falls_with_moves_times_seconds_and_with_every_hint(int moves, float seconds, int hints, int score)
        => Assert.Equal(score, LevelResult.Score(moves, seconds, hints, 20));

    /// <summary>
    /// The new result comes first and the stored best second. 4 moves in 10 s make 40 against 50, a
    /// new best; 5 in 10 s and 10 in 5 s both make 50, and a tie keeps the old one.
    /// </summary>
    [Fact]
    public void A_new_best_must_be_strictly_smaller_in_moves_times_seconds()
    {
        Assert.True(LevelResult.IsNewBest(4, 10f, 5, 10f));
        Assert.False(LevelResult.IsNewBest(5, 10f, 10, 5f));
        // The key is part of the saved settings, so a change to its form would cut players off
        // from the results they already have.
        Assert.Equal("LevelManager_BestScore_Group_2_Level_7", LevelResult.BestKey(2, 7));
    }

    /// <summary>Level 1 without the hand: the crossing car down two cells, then the target car out in one drag, held.</summary>
    private static Block DriveOut(JamvaleGame game, bool release = false)
    {
        game.Step(3);
        // Block 1 stands upright in column 3 over rows 1 and 2, across the target's row 2. Two
        // cells down put it on rows 3 and 4 and free the row.
        game.PressAndDrag(game.Block(1), new Vector2(0, -2));
        game.Release();
        game.Step(2);
        var target = game.Block(0);
        // The target starts on columns 0 and 1 of six, so 4 cells take it to the right edge and
        // the other 0.2 pushes it past. 14 steps make 0.3 of a cell a frame.
        game.PressAndDrag(target, new Vector2(4.2f, 0), steps: 14);
        if (release) game.Release();
        return target;
    }

    /// <summary>
    /// The mouse stays held after DriveOut, so the first checks prove that the level ends during
    /// the drag and does not wait for the release.
    /// </summary>
    [Fact]
    public void The_drag_that_carries_the_car_out_counts_and_the_win_fires_once_with_its_results()
    {
        using var game = new JamvaleGame();
        var target = DriveOut(game);
        Assert.Equal(Grid.STATE.Finished, game.Grid.state);
        // Both drags are moves, the one that ended the level included.
        Assert.Equal(2, game.Grid.moves.Count);
        Assert.Equal(1, target.exitAnimStep);
        // Kept to show further down that neither the release nor five more frames finish the level
        // again, which would write a new time.
        float at = target._finishedTime;
        // The whole drive takes a few dozen frames, far below the 30 s limit, and uses no hint.
        Assert.Equal(3, LevelCompleted.stars);
        Assert.Equal(LevelResult.Score(2, game.Grid.gameTimeDuration, 0, 20), LevelCompleted.score);
        Assert.True(LevelCompleted.success);
        Assert.False(LevelCompleted.needToCheckNewRecord);
        Assert.Equal(2.7f, LevelCompleted.secondsCountPoints);
        Assert.Same(game.Loader.gameObject, LevelCompleted.eventListener);
        Assert.Same(Seasons.instance!.summerLevelCompletedTex2D, LevelCompleted.backgroundTexture);
        // The first result of a level is its best: stored, and the best-result panel shows.
        Assert.True(LevelCompleted.hasNewRecord);
        Assert.True(game.Grid.bestScorePanel!.enabled);
        Assert.Equal(2, LevelManager.GetInt(game.Host.Settings, LevelResult.BestKey(1, 1) + "_MOVES", -1));
        game.Release();
        game.Step(5);
        Assert.Equal(at, target._finishedTime);
        Assert.Equal(2, game.Grid.moves.Count);
    }

    /// <summary>
    /// The success flag is static and keeps its value from one popup to the next, so the win itself
    /// has to write it.
    /// </summary>
    [Fact]
    public void A_developer_tools_lost_popup_does_not_make_the_next_win_a_loss()
    {
        using var game = new JamvaleGame();
        // Stands for what a lost popup leaves behind; the check below passes only if the win sets
        // the flag back to true.
        LevelCompleted.success = false;
        DriveOut(game, release: true);
        Assert.True(LevelCompleted.success);
    }

    [Fact]
    public void A_later_result_is_stored_only_when_it_beats_the_best()
    {
        // The best must be stored before the scene starts, because the build decides from it
        // whether to show the panel. Its product is 1 x 0.01 = 0.01, which a win in two moves
        // could beat only in under 0.005 s.
        using var game = new JamvaleGame(stored: s =>
        {
            LevelManager.SetInt(s, LevelResult.BestKey(1, 1) + "_MOVES", 1);
            LevelManager.SetFloat(s, LevelResult.BestKey(1, 1) + "_TIME", 0.01f);
        });
        Assert.True(game.Grid.bestScorePanel!.enabled);
        DriveOut(game, release: true);
        Assert.False(LevelCompleted.hasNewRecord);
        // Still the stored 1 and not the 2 moves just made, so a weaker result leaves the record
        // alone.
        Assert.Equal(1, LevelManager.GetInt(game.Host.Settings, LevelResult.BestKey(1, 1) + "_MOVES", -1));
    }

    [Fact]
    public void A_driver_jumps_out_while_the_camera_glides_to_the_box_whose_button_brings_one_popup()
    {
        // A landscape window, where the popup's Next lies under the box's button: the tap that brings the
        // popup is no tap on it.
        using var game = new JamvaleGame(width: 960, height: 640);
        var target = DriveOut(game, release: true);
        Assert.NotNull(target.cv?.Player);
        var cars = game.Grid.carsCameraObject!.transform;
        var box = MagicBoxSurprises.magicBoxCamera!.transform;
        // Measured right after the win as the reference for the glide; later the camera only has
        // to be nearer than this, not yet at the box.
        float before = Vector3.Distance(cars.position, box.position);
        // The box is checked at 30 and again at 90 frames, so it has to open between the two: it
        // must wait for the driver's jump and not open at the win.
        game.Step(30);
        Assert.False(MagicBoxSurprises.isOpened);
        game.Step(60);
        // The jump is over: the box is open, its button shows, and the camera is on its way.
        Assert.True(MagicBoxSurprises.isOpened);
        Assert.True(Vector3.Distance(cars.position, box.position) < before);
        Assert.Equal(box.rotation, cars.rotation);
        var button = LevelCompletedButton.instance!;
        // The button's renderer is read one frame after the box is seen open, which leaves the
        // button a frame to react.
        game.Step();
        Assert.True(button.gameObject.GetComponent<Renderer>()!.enabled);
        Assert.Null(LevelCompleted.instance);
        // The tap goes through the main camera, the one the button is seen with, and must both
        // bring the popup and shut the box.
        Press(game, button.transform.position, game.Grid.mainCamera!);
        Assert.NotNull(LevelCompleted.instance);
        var popup = LevelCompleted.instance;
        Assert.False(MagicBoxSurprises.isOpened);
        // 200 frames are more than twice what the box took to open the first time, enough for a
        // second opening to show up.
        game.Step(200);
        // The box stays shut once its button was used: no second popup.
        Assert.False(MagicBoxSurprises.isOpened);
        Assert.Same(popup, LevelCompleted.instance);
    }

    [Fact]
    public void A_car_without_a_driver_drives_off_and_the_popup_follows_after_a_moment()
    {
        using var game = new JamvaleGame();
        var target = DriveOut(game, release: true);
        // Without a driver there is nobody to jump out, so the level takes the ending where the
        // car drives off and the popup needs no tap.
        target.cv!.baby = null;
        float x0 = target.transform.position.X;
        // Recorded frame by frame because the car is destroyed on the way; from then on its place
        // is stored as NaN and not read from the dead object.
        var steps = new List<(float t, float x, bool popup, bool gone)>();
        for (int i = 0; i < 90; i++)
        {
            game.Step();
            steps.Add((game.Host.Time.time - target._finishedTime, target.IsDestroyed ? float.NaN : target.transform.position.X, LevelCompleted.instance is { IsDestroyed: false }, target.IsDestroyed));
        }
        var half = steps.Last(s => s.t < 0.5f);
        // The car leaves at about 8.23 units a second, so at half a second it should be some 4.1
        // units on. The range of 3.29 to 4.32 allows for x0 being read some frames after the
        // finishing time and for frame rounding.
        Assert.InRange(half.x - x0, 8.23f * 0.4f, 8.23f * 0.5f + 0.2f);
        // The popup is due about 1.1 s after the finish. The gap between 1.1 and 1.12 is left
        // unchecked, since the frame that crosses the limit may fall on either side of it.
        Assert.All(steps.Where(s => s.t <= 1.1f), s => Assert.False(s.popup));
        Assert.True(steps.First(s => s.t > 1.12f).popup);
        // The car outlives the popup's arrival: it must still exist just before 1.19 s and be gone
        // by the last of the 90 frames.
        Assert.All(steps.Where(s => s.t < 1.19f), s => Assert.False(s.gone));
        Assert.True(steps.Last().gone);
        Assert.False(game.Grid.buttonsObject!.activeSelf);
    }

    /// <summary>
    /// Taps the spot where a world point shows in the given camera. Screen points count y from the
    /// bottom and the mouse from the top, hence the flip. Press and release each get a frame of
    /// their own, so the game sees both.
    /// </summary>
    private static void Press(JamvaleGame game, Vector3 at, Camera cam)
    {
        var s = cam.WorldToScreenPoint(at);
        game.Test.Platform.PressMouse(s.X, game.Host.Screen.height - s.Y);
        game.Step();
        game.Test.Platform.ReleaseMouse();
        game.Step();
    }

    /// <summary>
    /// Reads the static instance anew on each use and narrows it to the concrete popup type. A
    /// missing popup fails the test with a clear message and not with a null reference.
    /// </summary>
    private static LevelCompleted Popup => LevelCompleted.instance as LevelCompleted ?? throw new Xunit.Sdk.XunitException("no popup");

    /// <summary>
    /// Takes the driverless ending because it needs no tap on the box. 90 frames reach past the 1.1
    /// s at which the popup comes, yet stop while its score is still counting, which the score test
    /// relies on.
    /// </summary>
    private static void ToPopup(JamvaleGame game)
    {
        var target = DriveOut(game, release: true);
        target.cv!.baby = null;
        game.Step(90);
        Assert.NotNull(LevelCompleted.instance);
    }

    [Fact]
    public void The_popup_shows_the_stars_the_badge_and_counts_the_score_up_with_a_chime_per_star()
    {
        using var game = new JamvaleGame();
        ToPopup(game);
        var popup = Popup;
        Assert.True(popup.star_3!.activeSelf);
        Assert.True(popup.newRecord!.activeSelf);
        Assert.Same(Seasons.instance!.summerLevelCompletedTex2D, popup.backgroundRenderer!.sharedMaterial!.mainTexture);
        // The count must be caught midway, above 0 and below the final score, to prove that it
        // climbs and is not set at once.
        Assert.InRange(popup.scoreUpdate, 1, LevelCompleted.score - 1);
        // The sound keys in the order they were queued: one per star won, then the new-record
        // sound, which is there because a first result is a best.
        var keys = popup.GetComponent<AudioController>()!.audioController.Select(a => a.key).ToList();
        Assert.Equal(new[] { "", "Star 1", "Star 2", "Star 3", AudioControllerCore<JamvaleCopy>.NewRecord }, keys);
        game.Step(200);
        Assert.Equal(LevelCompleted.score, popup.scoreUpdate);
        // Level 1 of group 1 won: level 2 is open and current.
        Assert.Equal(2, LevelManager.GetCurrentLevelInCurrentGroup(game.Host.Settings));
        Assert.Equal(3, LevelManager.GetStars(game.Host.Settings, 1, 1));
    }

    /// <summary>
    /// The two Next rows lie on either side of the ad rule: going on to level 2 asks for nothing,
    /// going on to level 4 asks once. Reload stays on level 3 and asks for nothing.
    /// </summary>
    public static TheoryData<string, int, int, int> Ways => new()
    {
        // button, the level won, the level built after, ad requests
        { "ButtonNext", 1, 2, 0 },
        { "ButtonNext", 3, 4, 1 },
        { "ButtonReload", 3, 3, 0 },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Next_and_Reload_build_the_level_in_the_scene_and_Next_asks_for_an_ad_from_level_4(string button, int won, int built, int ads)
    {
        using var game = new JamvaleGame(level: won);
        var fake = FakeAds.Make(game.Host);
        game.Step(3);
        // Whatever the level, the target car is put on the exit's doorstep.
        var target = game.Block(0);
        // Clearing the other cars lets one short path win any level in the table. The copy made by
        // ToList keeps the loop valid if destroying a block changes the list, and the purge below
        // drops dead entries from the grid.
        foreach (var b in game.Grid.blocks.Where(b => !b.isMain).ToList()) { game.Host.DestroyImmediate(b.gameObject); }
        game.Grid.blocks.RemoveAll(b => b.IsDestroyed);
        target.cv!.baby = null;
        // The place alone wins the level here: no drag is made, and the 90 frames cover the
        // finish, the drive-off and the popup.
        target.transform.position = target.transform.position with { X = 2.2f };
        game.Step(90);
        Assert.NotNull(LevelCompleted.instance);
        game.Step(30);
        Press(game, Popup.transform.Find(button)!.position, Popup.cam!);
        game.Step(30);
        Assert.Equal(ads, fake.Requests.Count);
        // Holds both for no popup and for a destroyed one that the static field may still point
        // to.
        Assert.True(LevelCompleted.instance is not { IsDestroyed: false });
        Assert.Equal(built, game.Loader.levelNumber);
        // The new level must not inherit the finished state of the one just won.
        Assert.NotEqual(Grid.STATE.Finished, game.Grid.state);
        Assert.Equal(JamvaleCopy.Game, game.Host.Scenes.GetActiveScene().name);
    }

    [Fact]
    public void Menu_asks_for_the_level_pages_and_marks_the_return_from_the_game()
    {
        // The empty scene stands under the level pages' name, so the menu's load has somewhere to
        // go.
        using var game = new JamvaleGame(more: new SceneDefinition[] { new DelegateScene(JamvaleCopy.LevelPages, _ => { }) });
        ToPopup(game);
        game.Step(30);
        Press(game, Popup.transform.Find("ButtonMenu")!.position, Popup.cam!);
        game.Step(30);
        Assert.True(LevelManager.IsReturnedFromGame(game.Host.Settings));
        Assert.Equal(JamvaleCopy.LevelPages, game.Host.Scenes.GetActiveScene().name);
    }

    [Fact]
    public void Undo_walks_back_every_move_to_the_start_and_the_clock_runs_on()
    {
        using var game = new JamvaleGame(level: 2);
        game.Step(3);
        // Start places by block id, compared exactly at the end: undo has to restore positions and
        // not just come near them.
        var start = game.Grid.blocks.ToDictionary(b => b.id, b => b.transform.position);
        var hints = SolverButton.instance!;
        // Two hints give at least two recorded moves. The drag after them may be blocked by
        // another car, so the number of moves is read from the grid and not assumed.
        for (int i = 0; i < 2; i++) { hints.Action(); game.Step(); }
        game.PressAndDrag(game.Block(0), new Vector2(1, 0));
        game.Release();
        int moves = game.Grid.moves.Count;
        Assert.True(moves >= 2);
        var undo = UndoButton.instance!;
        // Even turns tap the undo button and odd turns press the left arrow. One turn per recorded
        // move must empty the list, so each way has to take back exactly one move.
        for (int i = 0; i < moves; i++)
        {
            if (i % 2 == 0) Press(game, undo.transform.position, game.Grid.mainCamera!);
            else { game.Test.Platform.PressKey(Key.Left); game.Step(); game.Test.Platform.ReleaseKey(Key.Left); game.Step(); }
        }
        Assert.Empty(game.Grid.moves);
        foreach (var b in game.Grid.blocks) Assert.Equal(start[b.id], b.transform.position);
        Assert.True(game.Grid.gameTimeDuration > 0);
        // After an undo the stored solution no longer fits the board, so the next hint has to
        // search again.
        Assert.True(hints.needToSolve);
        // 20 hints less the 2 used: undoing a hint's move does not give the hint back.
        Assert.Equal(18, hints.limitSolverCounter);
    }

    [Fact]
    public void Restart_builds_the_level_anew_and_Menu_leaves_after_a_moment()
    {
        using var game = new JamvaleGame(more: new SceneDefinition[] { new DelegateScene(JamvaleCopy.LevelPages, _ => { }) });
        game.Step(3);
        game.PressAndDrag(game.Block(1), new Vector2(0, -2));
        game.Release();
        Assert.Single(game.Grid.moves);
        Press(game, RestartButton.instance!.transform.position, game.Grid.mainCamera!);
        Assert.Empty(game.Grid.moves);
        Assert.Equal(Grid.STATE.Init, game.Grid.state);
        Press(game, MenuButton.instance!.transform.position, game.Grid.mainCamera!);
        // The tap itself took two frames and the game scene is still active; the level pages must
        // come within the next 15.
        Assert.Equal(JamvaleCopy.Game, game.Host.Scenes.GetActiveScene().name);
        game.Step(15);
        Assert.Equal(JamvaleCopy.LevelPages, game.Host.Scenes.GetActiveScene().name);
        Assert.Equal(3, Constructor.handStateMode);
    }

    [Fact]
    public void The_hand_plays_level_1_once_and_the_level_is_then_built_again_for_the_child()
    {
        using var game = new JamvaleGame(hand: true);
        var hand = Hand.instance!;
        Assert.True(Block.wasHandTutorial);
        Assert.True(Hand.IsHandEnabled);
        // Six seconds at 60 frames a second, enough for the hand to play the level through and for
        // the rebuild after it.
        game.Step(60 * 6);
        Assert.False(Hand.IsHandEnabled);
        // Built again: nothing recorded, no results, no popup, and no hand this run.
        Assert.Empty(game.Grid.moves);
        Assert.Equal(Grid.STATE.Init, game.Grid.state);
        Assert.False(Block.wasHandTutorial);
        Assert.Null(LevelCompleted.instance);
        Assert.False(hand.CheckHand());
        // The debug switch lets the hand play again in a run where it has already been used.
        hand.isDebugMode = true;
        Assert.True(hand.CheckHand());
    }

    /// <summary>
    /// Seconds since the start at 10, whether the zoom is over, and whether the hand acts. With the
    /// zoom over it waits between 0.2 and 0.3 s; otherwise it holds back until about 5.5 s and then
    /// acts even though the zoom has not ended.
    /// </summary>
    [Theory]
    [InlineData(0.2f, true, false)]
    [InlineData(0.3f, true, true)]
    [InlineData(5.4f, false, false)]
    [InlineData(5.6f, false, true)]
    public void The_hand_waits_briefly_once_the_first_zoom_is_over_and_long_before(float after, bool zoomOver, bool acts)
    {
        var hand = new Hand { isEnabledHand = true, _timeStart = 10 };
        Assert.Equal(acts, hand.Acts(10 + after, zoomOver));
    }

    [Fact]
    public void The_hand_shows_no_level_but_level_1()
    {
        // The hand is allowed to play in this run, so only the level number can be what holds it
        // back.
        using var game = new JamvaleGame(level: 2, hand: true);
        Assert.False(Hand.IsHandEnabled);
        Assert.False(Block.wasHandTutorial);
    }
}
