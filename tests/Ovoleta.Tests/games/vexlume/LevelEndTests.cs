/*
 * Plays a level to its end on a headless game and checks where the result panel leads. WinToPanel
 * lifts the score to the task, taps the next-level button and waits out the fade-in;
 * PressPanelButton then taps a panel button through Tap, which turns a world position into a mouse
 * press and release. The tests read the outcome from the grid, the stored progress, the ad
 * requests and the active scene. The order matters: a panel button tapped before its fade-in gate
 * does nothing, and Panel throws until the grid has created a panel.
 */
using BrenvikGameEssentials_InApp_Vexlume;
using Engine;
using InApp_Vexlume;
using Ovoleta.Essentials;
using Ovoleta.Tests.Games.Pindora;

namespace Ovoleta.Tests.Games.Vexlume;

/// <summary>The level end: the panel the grid creates, its Next, Reload and Menu, and the finish page.</summary>
public class LevelEndTests
{
    private const int Lost = LevelCompletedCore<VexlumeCopy>.Lost, NextInGroup = LevelCompletedCore<VexlumeCopy>.NextInGroup,
        GroupFinished = LevelCompletedCore<VexlumeCopy>.GroupFinished;

    /// <summary>
    /// Steps once after the press and once after the release, so that the game sees the two in
    /// separate frames. A tap therefore costs two frames, which the gate test below counts on.
    /// </summary>
    private static void Tap(VexlumeGame game, System.Numerics.Vector3 at, Camera cam)
    {
        var s = cam.WorldToScreenPoint(at);
        // Screen points count y from the bottom while the mouse counts it from the top, hence the
        // subtraction.
        game.Test.Platform.PressMouse(s.X, game.Host.Screen.height - s.Y);
        game.Step();
        game.Test.Platform.ReleaseMouse();
        game.Step();
    }

    private static void PressGameButton(VexlumeGame game, string name) => Tap(game, game.Host.Find(name)!.transform.position, Camera.Main(game.Host)!);

    private static LevelCompleted Panel => LevelCompleted.instance as LevelCompleted ?? throw new Xunit.Sdk.XunitException("no panel");

    /// <summary>
    /// Goes through the panel's own camera, not the main one: the position has to be projected by
    /// the camera that shows the button.
    /// </summary>
    private static void PressPanelButton(VexlumeGame game, string name) =>
        Tap(game, Panel.transform.Find(name)!.position, Panel.cam!);

    /// <summary>Reaches the task, ends the level with the next-level button, and waits for the panel's buttons.</summary>
    private static void WinToPanel(VexlumeGame game)
    {
        game.Step(2);
        // Writing the score directly spares playing the level; the steps after it let the grid
        // notice and offer the next-level button.
        game.Grid.score = game.Grid.targetScore;
        game.Step(2);
        PressGameButton(game, "ButtonNextLevel");
        Assert.Equal(Grid.STATE.GameOver, game.Grid.state);
        // The wait has to outlast the fade-in gate of 2.59875 seconds, or the tap that follows
        // would be ignored.
        game.Step(170);
    }

    [Fact]
    public void A_won_level_ends_on_the_panel_and_next_starts_the_next_level_in_place_with_the_progress_stored()
    {
        using var game = new VexlumeGame(1, 8);
        var ads = FakeAds.Make(game.Host);
        ads.AnswerAtOnce = true;
        WinToPanel(game);
        Assert.True(LevelCompleted.success);
        Assert.True(Panel.star_3!.activeSelf);
        Assert.Equal(game.Grid.targetScore, Panel.scoreUpdate);
        // The win has already moved the stored level from 8 to 9 before Next is tapped.
        Assert.Equal(9, LevelManager.GetCurrentLevelInCurrentGroup(game.Settings));
        Assert.Equal(3, LevelManager.GetStars(game.Settings, 1, 8));

        PressPanelButton(game, "ButtonNext");
        Assert.Single(ads.Requests);
        game.Step(30);
        // The pattern holds both for no panel and for a destroyed one that the static field still
        // refers to.
        Assert.True(LevelCompleted.instance is not { IsDestroyed: false });
        Assert.Equal(9, game.Grid.level);
        Assert.NotEqual(Grid.STATE.GameOver, game.Grid.state);
        Assert.Equal("Vexlume_Game", game.Host.Scenes.GetActiveScene().name);
    }

    [Fact]
    public void The_buttons_take_no_touch_until_they_have_faded_in()
    {
        using var game = new VexlumeGame(1, 8);
        game.Step(2);
        game.Grid.score = game.Grid.targetScore;
        game.Step(2);
        PressGameButton(game, "ButtonNextLevel");
        // The number is seven eighths of 1.1 times the count-up: with 2.7 seconds, 2.7 x 1.1 =
        // 2.97 and 2.97 x 0.875 = 2.59875.
        Assert.Equal(2.59875f, LevelCompletedCore<VexlumeCopy>.ButtonsGateSeconds(LevelCompleted.secondsCountPoints), 4);
        // A tap after 60 frames comes too early and must leave the level ended; the same tap 100
        // frames further on restarts it.
        game.Step(60);
        PressPanelButton(game, "ButtonReload");
        game.Step(30);
        Assert.Equal(Grid.STATE.GameOver, game.Grid.state);
        game.Step(100);
        PressPanelButton(game, "ButtonReload");
        game.Step(30);
        Assert.Equal(8, game.Grid.level);
        Assert.NotEqual(Grid.STATE.GameOver, game.Grid.state);
    }

    /// <summary>The alpha the button's picture is drawn with in the last frame.</summary>
    private static float DrawnAlpha(VexlumeGame game, SpriteRenderer picture)
    {
        // Finds the picture among the drawn sprites by texture and exact position. Distinct lets
        // several passes draw it with one alpha, while Single fails if it was not drawn or was
        // drawn with differing alphas.
        var at = picture.transform.position;
        return game.Test.Draw.Passes.SelectMany(p => p.Commands)
            .Where(c => c.Kind == DrawKind.Sprite && c.Texture == picture.sprite!.texture && c.Rect.x == at.X && c.Rect.y == at.Y)
            .Select(c => c.Color.a).Distinct().Single();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_a_won_panel_the_buttons_fade_in_over_the_count_up_and_take_a_tap_from_seven_eighths_of_it_on(bool pressAtGate)
    {
        using var game = new VexlumeGame(1, 8);
        game.Step(2);
        game.Grid.score = game.Grid.targetScore;
        game.Step(2);
        PressGameButton(game, "ButtonNextLevel");
        var button = Panel.transform.Find("ButtonReload")!.gameObject.GetComponent<NavigationButtons>()!;
        var picture = button.transform.Find("Picture")!.gameObject.GetComponent<SpriteRenderer>()!;
        float span = 1.1f * LevelCompleted.secondsCountPoints, frame = Engine.Headless.TestHost.Frame, gate = NavigationButtonsCore<VexlumeCopy>.FadeGate;
        // The share of the fade that has passed at a given time, held between 0 and 1.
        float Progress(float at) => Math.Clamp((at - button._startTime) / span, 0, 1);

        // Every frame of the way the picture is drawn as far faded in as the button is on its way to taking
        // touches; the tap then presses in the first frame at the gate, or releases in the last one short of it.
        while (Progress(game.Host.Time.time + (pressAtGate ? 1 : 3) * frame) < gate)
        {
            game.Step();
            Assert.Equal(Progress(game.Host.Time.time), DrawnAlpha(game, picture), 3);
        }
        // Shows that the loop really ran up to the gate and did not end on its first check.
        Assert.InRange(game.Host.Time.time - button._startTime, 2.5f, 2.6f);
        PressPanelButton(game, "ButtonReload");
        float atRelease = DrawnAlpha(game, picture);
        // The alpha is that of the release frame. A press at the gate is released one frame later,
        // so its alpha lies a little above 0.875.
        Assert.True(pressAtGate ? atRelease is >= 0.875f and < 0.9f : atRelease < gate, $"alpha {atRelease} at the release");
        game.Step(30);
        Assert.Equal(pressAtGate, game.Grid.state != Grid.STATE.GameOver);
        // A tap that counts sets the stored level back to 8; an ignored one leaves the 9 that the
        // win stored.
        Assert.Equal(8, LevelManager.GetCurrentLevelInCurrentGroup(game.Settings) - (pressAtGate ? 0 : 1));
        // The ignored tap must not halt the fade: 30 frames later the picture is fully drawn.
        if (!pressAtGate) Assert.Equal(1f, DrawnAlpha(game, picture), 3);
    }

    public static TheoryData<string, string, int, int, int, int, bool> Ways => new()
    {
        // button, outcome code left by the panel, then the level played next, the code after, ad requests, whether the grid restarts
        { "Next after a lost level replays it", "ButtonNext", Lost, 8, NextInGroup, 1, true },
        { "Reload after a win plays the won level again, without an ad", "ButtonReload", NextInGroup, 8, NextInGroup, 0, true },
        { "Next after the last open level waits for the ad and leaves the grid", "ButtonNext", GroupFinished, 9, GroupFinished, 1, false },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_panel_button_leads_on_by_the_outcome_code(string why, string button, int code, int level, int codeAfter, int requests, bool restarts)
    {
        using var game = new VexlumeGame(1, 8, withPages: true);
        // Ads are not answered by themselves here, so a request stays open until Answer is called.
        // The replay after a loss makes a request too, yet restarts without waiting for the
        // answer.
        var ads = FakeAds.Make(game.Host);
        WinToPanel(game);
        // The level is really won first and the code overwritten afterwards, which works because
        // the button reads the code when it is tapped.
        LevelCompletedCore<VexlumeCopy>.SetOutcome(game.Settings, code);
        // The win stored level 9; a lost game would still stand at 8, so the number is put back to
        // match the code.
        if (code == Lost) LevelManager.SetCurrentLevelInCurrentGroup(game.Settings, 8);
        PressPanelButton(game, button);
        game.Step(30);
        Assert.Equal(requests, ads.Requests.Count);
        Assert.Equal(codeAfter, LevelCompletedCore<VexlumeCopy>.GetOutcome(game.Settings));
        Assert.Equal(level, LevelManager.GetCurrentLevelInCurrentGroup(game.Settings));
        Assert.True(restarts == (game.Grid.state != Grid.STATE.GameOver), why);
        if (restarts) return;
        // With the group finished, the answer to the ad is what opens the finish page.
        ads.Answer();
        game.Step(3);
        Assert.Equal(VexlumeCopy.Profile.FinishScene, game.Host.Scenes.GetActiveScene().name);
    }

    [Fact]
    public void Menu_opens_the_level_selection_on_the_page_of_the_current_level()
    {
        using var game = new VexlumeGame(1, 8, withPages: true);
        WinToPanel(game);
        PressPanelButton(game, "ButtonMenu");
        game.Step(30);
        Assert.True(LevelManager.IsReturnedFromGame(game.Settings));
        // Menu marked the way home, and entering the level selection cleared the mark again.
        Assert.Equal(0, game.Settings.GetInt(LevelCompletedCore<VexlumeCopy>.HomeButtonPressedInGameKey, -1));
        Assert.Equal(VexlumeLevelManagerScene.SceneName, game.Host.Scenes.GetActiveScene().name);
        var lm = LevelManagerCore<VexlumeCopy>.instance!;
        Assert.Equal(LevelManagerCore<VexlumeCopy>.Mode.ShowLevels, lm.mode);
        Assert.Equal("Vexlume_Game", lm.onlyLoadThisScene);
        // The keys stay bare: no prefix was handed to the wrapper.
        Assert.True(game.Settings.HasKey("LevelsCount_Group_1"));
    }

    [Theory]
    [InlineData(true, "y")]
    [InlineData(false, "n")]
    public void The_level_log_says_whether_the_level_was_won(bool won, string s)
    {
        var form = BrenvikLevelLogs.Form(5, 2, won);
        // Pins the order of the first four fields as well as their names; later fields are left
        // unchecked.
        Assert.Equal(new[] { "a", "g", "s", "own_apps" }, form.Fields.Take(4).Select(f => f.Key));
        Assert.Equal(("5", "2", s), (form["a"], form["g"], form["s"]));
    }

    [Fact]
    public void The_finish_page_leads_back_to_the_level_selection_on_a_tap()
    {
        using var game = new VexlumeGame(1, 8, withPages: true);
        game.Host.Scenes.LoadScene(VexlumeCopy.Profile.FinishScene);
        game.Step(60);
        game.Test.Platform.PressMouse(400, 300);
        game.Step();
        game.Test.Platform.ReleaseMouse();
        game.Step(3);
        Assert.Equal(VexlumeLevelManagerScene.SceneName, game.Host.Scenes.GetActiveScene().name);
    }
}
