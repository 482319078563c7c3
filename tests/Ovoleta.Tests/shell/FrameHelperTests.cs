/*
 * Tests small components frame by frame: the loading overlay, the on-screen debug log, the control
 * for withdrawing consent and the one-time presets. Host configures a headless game with a scene
 * One, filled by the test, and an empty scene Two. Tests that need a clock, an app id or stored
 * values before the start build their TestHost themselves. The banner flag and the list of debug
 * messages are static, so they are reached through their classes and not through an object in the
 * scene.
 */
using Engine;
using Engine.Headless;
using Ovoleta.Ads;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Shell;

public class FrameHelperTests
{
    private static TestHost Host(Action<SceneBuilder> build)
    {
        // The host is created unstarted, because Configure has to run before the first scene is
        // built.
        var t = new TestHost(start: false);
        OvoletaGame.Configure(t.Host);
        t.Host.Start(new SceneDefinition[] { new DelegateScene("One", build), new DelegateScene("Two", _ => { }) });
        return t;
    }

    [Fact]
    public void The_loading_overlay_shows_for_a_load_and_two_frames_after_it_with_banners_held()
    {
        loadingActivityIndicator? ind = null;
        // The variable is filled while scene One is built, which is why it is declared outside and
        // read with a null-forgiving mark.
        using var t = Host(s => { ind = s.Create<loadingActivityIndicator>(loadingActivityIndicator.ObjectName); ind.loadImage = new Texture(8, 8); });
        t.Step();
        Assert.False(ind!.ObjectActive);
        t.Host.Scenes.LoadSceneAsync(1);
        var seen = new List<bool>();
        // The overlay's state is noted after each frame, and the banner flag is checked on the
        // first one, while the load is still running. The overlay was made in One, yet it goes on
        // working after the switch to Two.
        for (int i = 0; i < 6; i++) { t.Step(); seen.Add(ind.ObjectActive); if (i == 0) Assert.True(BrenvikAdsManager.dontShowBannerLoading); }
        // loading (switch at the second frame), then two frames of grace, then off
        Assert.Equal(new[] { true, true, true, false, false, false }, seen);
        Assert.False(BrenvikAdsManager.dontShowBannerLoading);
        Assert.Equal("Two", t.ActiveScene);
    }

    [Fact]
    public void A_loading_timer_keeps_the_overlay_on_for_its_game_time_and_one_more_frame()
    {
        loadingActivityIndicator? ind = null;
        Component? runner = null;
        using var t = Host(s => { ind = s.Create<loadingActivityIndicator>(loadingActivityIndicator.ObjectName); runner = s.Create<Camera>("Runner"); });
        t.Step();
        // The coroutine runs on another object, not on the overlay itself. One second of game time
        // is about sixty frames here: the overlay is on after 59 and 61 steps and off after 62.
        runner!.StartCoroutine(ind!.loadingTimer(1f));
        t.Steps(59);
        Assert.True(ind.ObjectActive);
        t.Steps(2);
        Assert.True(ind.ObjectActive);
        t.Step();
        Assert.False(ind.ObjectActive);
    }

    [Fact]
    public void The_overlay_without_a_font_draws_only_its_turning_picture()
    {
        loadingActivityIndicator? ind = null;
        using var t = Host(s => { ind = s.Create<loadingActivityIndicator>(loadingActivityIndicator.ObjectName); ind.loadImage = new Texture(8, 8); });
        // Setting the flag by hand brings up the overlay without a scene load or a coroutine.
        ind!.timerRunning = true;
        t.Steps(2);
        Assert.Contains(t.Draw.Screen, c => c.command.Texture == ind.loadImage && c.depth == -3000000);
        Assert.DoesNotContain(loadingActivityIndicator.Label, t.Draw.Texts);
        ind.myFont = "rounded";
        t.Step();
        Assert.Contains(loadingActivityIndicator.Label, t.Draw.Texts);
    }

    [Fact]
    public void The_debug_log_keeps_the_last_lines_newest_at_the_bottom()
    {
        DebugStreamer? log = null;
        using var t = Host(s => log = s.Create<DebugStreamer>("Log"));
        t.Step();
        for (int i = 1; i <= 7; i++) DebugStreamer.messages.Add("line " + i);
        t.Step();
        Assert.Equal("line 3\nline 4\nline 5\nline 6\nline 7", log!.displayText);
        Assert.Empty(DebugStreamer.messages);
        t.Step();
        Assert.Contains("line 3\nline 4\nline 5\nline 6\nline 7", t.Draw.Texts);
    }

    [Fact]
    public void The_debug_log_marks_lines_with_a_turning_pattern()
    {
        DebugStreamer? log = null;
        // Room for nine lines means that none of the five is dropped before the patterns are
        // compared.
        using var t = Host(s => { log = s.Create<DebugStreamer>("Log"); log.showLineMovement = true; log.numberOfLines = 9; });
        t.Step();
        for (int i = 0; i < 5; i++) DebugStreamer.messages.Add("x");
        t.Step();
        // The fifth mark equals the first, which shows that the pattern has four signs and then
        // starts again. The history is read in reverse to follow the turning order.
        Assert.Equal(new[] { "x\t-", "x\t\\", "x\t|", "x\t/", "x\t-" }, Enumerable.Reverse(log!.messageHistory));
    }

    /// <summary>
    /// The clock stands in 2040, so 2030 gives an age of 10 and 2024 gives 16. Year 0 would count
    /// as far older than fifteen, yet it must hide the control.
    /// </summary>
    [Theory]
    [InlineData(0, false)]      // unknown
    [InlineData(1900, true)]    // the gate is skipped in this build
    [InlineData(2030, false)]   // ten years old
    [InlineData(2024, true)]
    public void The_withdraw_control_shows_only_for_users_older_than_fifteen_by_the_devices_date(int year, bool shown)
    {
        GameObject? control = null;
        using var t = new TestHost(start: false);
        t.Host.Clock.Set(new DateTime(2040, 6, 1));
        OvoletaGame.Configure(t.Host);
        // The global object is made by hand, named and kept across loads before the start, so that
        // the birth year is already there when the scene's component runs.
        var global = t.Host.Instantiate(GlobalVariables.Template);
        global.name = GlobalVariables.ObjectName;
        t.Host.Scenes.DontDestroyOnLoad(global);
        global.GetComponent<GlobalVariables>()!.ageVerifYear = year;
        t.Host.Start(new SceneDefinition[] { new DelegateScene("One", s => { control = s.Create("Withdraw"); control.AddComponent<deactivateWithdraw>(); }) });
        t.Step();
        Assert.Equal(shown, control!.activeSelf);
    }

    [Fact]
    public void Underground_presets_are_stored_once()
    {
        using var t = new TestHost(start: false);
        t.Host.App.identifier = "com.brenvik.x.underground.y";
        t.Host.Settings.SetInt("coins", 5);
        t.Host.Start(new SceneDefinition[] { new DelegateScene("One", s =>
        {
            var u = s.Create<undergroundSettings>("Presets");
            // With addValue the number is added to the stored one: 5 + 10 = 15.
            u.presetSettings.Add(new() { name = "coins", usedValue = undergroundSettings.ValueKind.Integer, intValue = 10, addValue = true });
            u.presetSettings.Add(new() { name = "title", usedValue = undergroundSettings.ValueKind.String, stringValue = "Hi " });
        }), new DelegateScene("Two", _ => { }) });
        t.Step();
        Assert.Equal(15, t.Host.Settings.GetInt("coins"));
        Assert.Equal("Hi ", t.Host.Settings.GetString("title"));
        // Loading scene 0 again builds the presets a second time. If they were applied again, the
        // coins would come to 25.
        t.Host.Scenes.LoadScene(0);
        t.Steps(3);
        Assert.Equal(15, t.Host.Settings.GetInt("coins"));
    }
}
