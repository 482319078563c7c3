/*
 * Checks the game's states, the history that Back walks, and the settings kept between runs. Tests
 * mostly move with AirHockeyHost.GoTo, which writes gameState and lets a frame pass, because
 * history and panels follow at the frame's end and not at the write. Escape or Enter then goes
 * back, and the outcome is read from gameState, the active panels, _queueStates and the recorded
 * scene loads. The scores and isPlacingPuckNow are static, so they belong to no single host and a
 * test sets the values it relies on.
 */
using BrenvikAirHockey_InApp;
using Engine;
using static BrenvikAirHockey_InApp.Game;

namespace Ovoleta.Tests.Games.Arcade.AirHockey;

public class GameStateTests
{
    [Fact]
    public void A_fresh_install_reads_every_switch_on_and_the_first_skins_and_each_write_is_stored()
    {
        // A fresh name for each run means no settings file exists yet, which is what makes this a
        // fresh install.
        var file = Path.Combine(Path.GetTempPath(), "airhockey-" + Guid.NewGuid().ToString("N") + ".json");
        using var h = new AirHockeyHost(settingsPath: file);
        var g = h.Game;
        Assert.True(g.areParticlesEnabled && g.areSoundsEnabled && g.isVibrateEnabled);
        // The defaults are not all the first of their kind: player two starts with PaddleTwo so
        // the sides differ, and the puck is PuckTwo.
        Assert.Equal((TableType.TableOne, PaddleType.PaddleOne, PaddleType.PaddleTwo, PuckType.PuckTwo), (g.tableType, g.paddleTypePlayer1, g.paddleTypePlayer2, g.puckType));

        g.SetSetting(Game.Settings.Vibrate, false);
        g.SetPaddleType(Player.PlayerTwo, PaddleType.PaddleSeven);
        g.SetPuckType(PuckType.PuckFive);
        g.SetTableType(TableType.TableSix);
        var s = h.Host.Settings;
        // The default of 9 tells a stored 0 from a missing key, which would come back as 9 and
        // fail.
        Assert.Equal(0, s.GetInt("InApp_Air_Hockey_Vibrate", 9));
        Assert.Equal(7, s.GetInt("InApp_Air_Hockey_PaddleType_PlayerTwo"));
        Assert.Equal(5, s.GetInt("InApp_Air_Hockey_PuckType"));
        Assert.Equal(6, s.GetInt("InApp_Air_Hockey_TableType"));
        Assert.False(g.isVibrateEnabled);
        Assert.Equal(PaddleType.PaddleSeven, g.paddleTypePlayer2);
        // Each write was saved at once: once the store's background write is done, the file holds them
        // before the app quits.
        s.WaitForWrites();
        var saved = File.ReadAllText(file);
        File.Delete(file);
        Assert.Contains("InApp_Air_Hockey_TableType", saved);
    }

    [Fact]
    public void Stored_skins_and_switches_come_back_and_a_skin_number_out_of_range_falls_back_with_a_log_line()
    {
        // The callback runs before the host starts its scenes, so the game finds these values when
        // it wakes.
        using var h = new AirHockeyHost(stored: s =>
        {
            s.SetInt("InApp_Air_Hockey_Sounds", 0);
            s.SetInt("InApp_Air_Hockey_PaddleType_PlayerOne", 4);
            s.SetInt("InApp_Air_Hockey_PuckType", 99);
        });
        Assert.False(h.Game.areSoundsEnabled);
        Assert.Equal(PaddleType.PaddleFour, h.Game.paddleTypePlayer1);
        // No puck has the number 99, so the read gives the same PuckTwo as a fresh install, and
        // the log names the key at fault.
        Assert.Equal(PuckType.PuckTwo, h.Game.puckType);
        Assert.True(h.Host.Log.Contains("InApp_Air_Hockey_PuckType"));
    }

    /// <summary>
    /// Each row holds a label, the states entered in turn from the main menu, and the state one
    /// Back must lead to. A null stands for leaving to the hub.
    /// </summary>
    public static TheoryData<string, State[], State?> BackCases => new()
    {
        { "main menu leaves for the hub", new State[0], null },
        { "about returns to the main menu", new[] { State.About }, State.MainMenu },
        { "settings returns to the main menu", new[] { State.Settings }, State.MainMenu },
        { "the paddle chooser returns to settings", new[] { State.Settings, State.SettingsChangePaddles }, State.Settings },
        { "the puck chooser returns to settings", new[] { State.Settings, State.SettingsChangePuck }, State.Settings },
        { "a match returns to the difficulty", new[] { State.Difficulty, State.GameStarted }, State.Difficulty },
        { "the pause panel returns to a new match", new[] { State.Difficulty, State.GameStarted, State.GamePaused }, State.GameStarted },
        { "the end panel returns to a new match", new[] { State.Difficulty, State.GameStarted, State.GameFinished }, State.GameStarted },
    };

    [Theory]
    [MemberData(nameof(BackCases))]
    public void Back_walks_the_history(string road, State[] forward, State? expected)
    {
        // The label only tells the rows apart in the test report.
        _ = road;
        using var h = new AirHockeyHost();
        foreach (var s in forward) h.GoTo(s);
        // A score other than zero is needed first: the check for 0 below would otherwise pass even
        // if Back resumed the old match.
        Game.playerOneScore = 3;
        h.Test.PressAndRelease(Key.Escape);
        h.Step(3);
        if (expected is { } state)
        {
            Assert.Equal(state, h.Game.gameState);
            Assert.True(PanelOf(h, state).activeSelf);
            Assert.DoesNotContain(AirHockeyHost.Hub, h.Loads);
            // Entering a match through Back starts it anew.
            if (state == State.GameStarted) Assert.Equal(0, Game.playerOneScore);
        }
        else
        {
            // Leaving for the hub loads a scene, which is given ten more frames to be recorded.
            h.Step(10);
            Assert.Contains(AirHockeyHost.Hub, h.Loads);
        }
    }

    /// <summary>
    /// Gives the panel that must be showing for a state BackCases expects. Of those states only
    /// GameStarted reaches the last arm, so a new row expecting another state needs an arm of its
    /// own.
    /// </summary>
    private static GameObject PanelOf(AirHockeyHost h, State s) => s switch
    {
        State.MainMenu => h.Game.mainMenu!,
        State.Settings => h.Game.settings!,
        State.Difficulty => h.Game.difficulty!,
        _ => h.Game.gameTable!,
    };

    [Fact]
    public void Return_is_back_too_and_resume_goes_on_with_the_same_match()
    {
        using var h = new AirHockeyHost();
        h.GoTo(State.Difficulty);
        h.Test.PressAndRelease(Key.Enter);
        Assert.Equal(State.MainMenu, h.Game.gameState);

        h.GoTo(State.Difficulty);
        h.StartMatch(Mode.Easy);
        Game.playerOneScore = 4;
        h.GoTo(State.GamePaused);
        Assert.True(h.Game.gamePaused!.activeSelf && h.Game.gameTable!.activeSelf);
        // Writing GameStarted from the pause resumes the match, whereas Back from the pause starts
        // a new one. The history also drops GamePaused instead of growing, so it ends at three
        // entries.
        h.GoTo(State.GameStarted);
        Assert.Equal(4, Game.playerOneScore);
        Assert.Equal(new[] { State.MainMenu, State.Difficulty, State.GameStarted }, h.Game._queueStates);
    }

    [Fact]
    public void A_sideways_move_from_settings_to_about_empties_the_history_and_back_then_waits_for_the_next_move()
    {
        using var h = new AirHockeyHost();
        h.GoTo(State.Settings);
        h.GoTo(State.About);
        Assert.Empty(h.Game._queueStates);
        // With the history empty Back has nowhere to go, so the game stays on About and does not
        // leave for the hub.
        h.Test.PressAndRelease(Key.Escape);
        Assert.Equal(State.About, h.Game.gameState);
        // The history fills again from this move. Nothing lies below Difficulty now, so Back
        // leaves for the hub and not for the main menu.
        h.GoTo(State.Difficulty);
        h.Test.PressAndRelease(Key.Escape);
        h.Step(10);
        Assert.Contains(AirHockeyHost.Hub, h.Loads);
    }

    [Fact]
    public void Two_writes_in_one_frame_act_only_on_the_last()
    {
        using var h = new AirHockeyHost();
        // About is overwritten before the frame ends, so it enters neither the history nor the
        // screen.
        h.Game.gameState = State.About;
        h.Game.gameState = State.Settings;
        h.Step();
        Assert.Equal(new[] { State.MainMenu, State.Settings }, h.Game._queueStates);
        Assert.True(h.Game.settings!.activeSelf);
        Assert.False(h.Game.about!.activeSelf);
    }

    [Fact]
    public void Pausing_the_app_in_a_match_shows_the_pause_panel_and_in_a_menu_changes_nothing()
    {
        using var h = new AirHockeyHost();
        // Losing the focus stands for the app being paused. The menu is tried first, since the
        // match that follows ends on the pause panel.
        h.Platform.IsFocused = false;
        h.Step(2);
        h.Platform.IsFocused = true;
        h.Step(2);
        Assert.Equal(State.MainMenu, h.Game.gameState);
        h.StartMatch(Mode.Hard);
        h.Platform.IsFocused = false;
        h.Step(2);
        h.Platform.IsFocused = true;
        h.Step(2);
        Assert.Equal(State.GamePaused, h.Game.gameState);
        Assert.True(h.Game.gamePaused!.activeSelf);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(null, false)]
    public void The_hub_flag_opens_straight_into_an_easy_match_and_is_cleared(int? flag, bool direct)
    {
        // A null leaves the key unwritten, which has to act just like a stored 0.
        using var h = new AirHockeyHost(stored: s => { if (flag is { } f) s.SetInt("SetFlag", f); });
        h.Step(2);
        Assert.Equal(direct ? State.GameStarted : State.MainMenu, h.Game.gameState);
        // The flag works once: it reads 0 afterwards, so the next start opens on the main menu.
        Assert.Equal(0, h.Host.Settings.GetInt("SetFlag"));
        if (!direct) return;
        Assert.Equal(Mode.Easy, h.Game.gameMode);
        // The menu was never shown but still lies below the match in the history, which is why
        // Escape leads there and not to the hub.
        Assert.Equal(new[] { State.MainMenu, State.GameStarted }, h.Game._queueStates);
        // The match was set up: the puck is dropping.
        Assert.True(PlayerGate.isPlacingPuckNow);
        h.Test.PressAndRelease(Key.Escape);
        Assert.Equal(State.MainMenu, h.Game.gameState);
    }

    [Fact]
    public void Sounds_off_silences_the_music_in_the_same_frame_and_on_brings_it_back()
    {
        using var h = new AirHockeyHost();
        var music = h.Host.Find("Music")!.GetComponent<AudioSource>()!;
        Assert.True(music.enabled);
        h.Game.SetSetting(Game.Settings.Sounds, false);
        h.Step();
        Assert.False(music.enabled);
        // Asking for a clip while sounds are off must not throw or keep the music from returning.
        AudioController.Play("menu_select");
        h.Game.SetSetting(Game.Settings.Sounds, true);
        h.Step();
        Assert.True(music.enabled);
        Assert.True(music.isPlaying);
    }
}
