/*
 * Drives the level-end popup through its buttons and checks which scene loads, which group and
 * level are then stored, and whether an ad was asked for. A test builds a PopupStage with stored
 * progress, shows the popup (directly or through CheckWayOn), taps, lets time run and reads the
 * stage's Loads. Loads is compared as a whole list, so a second load from a late ad answer or the
 * timed forward fails the test too. Stage and host are rebuilt for each case and disposed with it.
 */
using BrenvikGamePackage_Pindora;
using Engine;
using static Ovoleta.Tests.Games.Pindora.PopupStage;

namespace Ovoleta.Tests.Games.Pindora;

public class NavigationTests
{
    /// <summary>Notes the restart message a game that restarts its level in place receives.</summary>
    private sealed class Listener : Component
    {
        public int Restarts;
        public void LoadLevelEvent() => Restarts++;
    }

    /// <summary>
    /// The win itself already moves the stored level on, so Reload has to step back: winning level
    /// 6 stores 7, and "again" must end on 6. Next after winning level 1 goes to 4, not 2. After
    /// level 25 the next group opens only if it is not marked as coming soon; otherwise the finish
    /// scene loads and the level stays at 25.
    /// </summary>
    public static TheoryData<string, Action<SettingsStore>, bool, string, int, int, int, bool, string> Taps => new()
    {
        // case, progress before the level ended, won; button; then current group, level, outcome code, ad asked, scene
        { "next after winning level 4", Playing(1, 4, 4), true, "ButtonNext", 1, 5, 0, true, "Pindora_InApp_Game" },
        { "next after winning level 1", Playing(1, 1, 1), true, "ButtonNext", 1, 4, 0, false, "Pindora_InApp_Game" },
        { "next after losing level 3", Playing(1, 3, 3), false, "ButtonNext", 1, 3, 0, false, "Pindora_InApp_Game" },
        { "next into the next group", Playing(1, 25, 25, s => ComingSoon(s, 2, false)), true, "ButtonNext", 2, 1, 0, true, "Pindora_InApp_Game" },
        { "next after the last level before groups to come", Playing(8, 25, 25), true, "ButtonNext", 8, 25, 99, true, "Pindora_InApp_Game_Finish_Scene" },
        { "again after winning level 6", Playing(1, 6, 6), true, "ButtonReload", 1, 6, 0, true, "Pindora_InApp_Game" },
        { "again after losing level 6", Playing(1, 6, 6), false, "ButtonReload", 1, 6, 5, true, "Pindora_InApp_Game" },
        { "again after winning the group's last level", Playing(1, 25, 25, s => ComingSoon(s, 2, false)), true, "ButtonReload", 1, 25, 1, true, "Pindora_InApp_Game" },
        { "again after winning level 2 of group 1", Playing(1, 2, 2), true, "ButtonReload", 1, 2, 0, false, "Pindora_InApp_Game" },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void Next_and_Reload_turn_the_outcome_into_the_level_to_play_and_load_one_scene(string what, Action<SettingsStore> progress,
        bool won, string button, int group, int level, int outcome, bool ad, string scene)
    {
        // The ad object is present in every row, so a false in the ad column means the popup chose
        // not to ask, not that it had nobody to ask.
        using var stage = new PopupStage(progress, adObject: true);
        stage.CheckWayOn(what, won, button, group, level, outcome, ad, scene);
    }

    [Fact]
    public void Next_with_an_ad_that_really_plays_reloads_the_game_at_once_and_the_late_answer_loads_nothing()
    {
        using var stage = new PopupStage(Playing(1, 6, 6), adObject: true);
        stage.Show(success: true, score: 80, stars: 2);
        // The button is fetched before the tap, because the reload destroys it and the test needs
        // the old reference to see that.
        var button = stage.Button("ButtonNext");
        stage.Tap("ButtonNext");
        stage.Seconds(0.2f);
        Assert.Equal(new[] { "Pindora_InApp_Game" }, stage.Loads);
        Assert.True(button.IsDestroyed);

        // The answer arrives when its popup is already gone; the list must still hold the single
        // load from the tap.
        stage.Ads!.Answer();
        stage.Seconds(0.5f);
        Assert.Equal(new[] { "Pindora_InApp_Game" }, stage.Loads);
    }

    [Fact]
    public void While_Menu_waits_to_load_other_buttons_and_the_forward_running_out_do_nothing()
    {
        using var stage = new PopupStage(Playing(1, 6, 6), adObject: true);
        stage.Show(success: true, score: 80, stars: 2);
        // 6.3 seconds is just short of the popup's own forward at about six and a half, so the
        // second that follows Reload runs past that moment while Menu is still the choice in
        // force.
        stage.Seconds(6.3f);
        stage.Tap("ButtonMenu");
        stage.Tap("ButtonReload");
        stage.Seconds(1);

        Assert.Equal(new[] { "Pindora_InApp_Level_Manager" }, stage.Loads);
        // Level 7 shows that Reload was ignored, since it would have put 6 back; the empty request
        // list shows that the forward never reached its ad.
        Assert.Equal((1, 7), (stage.Group, stage.Level));
        Assert.Empty(stage.Ads!.Requests);
    }

    [Theory]
    [InlineData("ButtonNext", "Pindora_InApp_Game", 7)]
    [InlineData("ButtonReload", "Pindora_InApp_Game", 6)]
    [InlineData("ButtonMenu", "Pindora_InApp_Level_Manager", 7)]
    public void While_the_forward_waits_for_its_ad_a_button_still_leads_on_and_the_late_answer_loads_nothing(string button, string scene, int level)
    {
        using var stage = new PopupStage(Playing(1, 6, 6), adObject: true);
        var popup = stage.Show(success: true, score: 80, stars: 2);
        // By 6.6 seconds the forward has asked for its ad and waits, so nothing has loaded yet.
        stage.Seconds(6.6f);
        Assert.Equal(new[] { popup.gameObject }, stage.Ads!.Requests);
        Assert.Empty(stage.Loads);

        stage.Tap(button);
        stage.Seconds(0.1f);
        // The end of the ad is reported twice, once straight to the popup and once through the ad
        // object, and neither may add a load to the one from the button.
        popup.BrenvikVideoAdFinished(true);
        stage.Ads.Answer();
        stage.Seconds(1);

        Assert.Equal(new[] { scene }, stage.Loads);
        Assert.Equal((1, level), (stage.Group, stage.Level));
    }

    [Fact]
    public void With_a_listener_Next_restarts_the_level_in_place_and_the_popup_stays()
    {
        using var stage = new PopupStage(Playing(1, 6, 6));
        var listener = stage.Host.CreateObject("Game").AddComponent<Listener>();
        // The listener is held by the type, not by one popup, so it can be set before Show creates
        // the popup.
        LevelCompleted.eventListener = listener.gameObject;
        stage.Show(success: true, score: 80, stars: 2);
        stage.Tap("ButtonNext");
        stage.Seconds(0.5f);

        Assert.Equal(1, listener.Restarts);
        Assert.Empty(stage.Loads);
        Assert.NotNull(stage.Popup);
    }

    [Fact]
    public void A_press_on_one_button_released_on_another_acts_on_the_second()
    {
        using var stage = new PopupStage(Playing(1, 6, 6));
        var popup = stage.Show(success: true, score: 80, stars: 2);
        var cam = popup.cam!;
        var from = cam.WorldToScreenPoint(stage.Button("ButtonNext").transform.position);
        var to = cam.WorldToScreenPoint(stage.Button("ButtonMenu").transform.position);
        // Screen points count y from the bottom and the mouse from the top, hence the subtraction:
        // y 100 on a 640 high screen becomes 540.
        stage.Test.Platform.PressMouse(from.X, stage.Host.Screen.height - from.Y);
        // The press needs a frame of its own; move and release then fall together in the next one.
        stage.Test.Step();
        stage.Test.Platform.MoveMouse(to.X, stage.Host.Screen.height - to.Y);
        stage.Test.Platform.ReleaseMouse();
        stage.Seconds(0.5f);

        Assert.Equal(new[] { "Pindora_InApp_Level_Manager" }, stage.Loads);
    }
}
