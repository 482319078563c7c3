/*
 * Follows the Frolla level-completed popup from the end of a level to the next scene, and checks
 * the keys it stores and the log sent at a level's end. Most of the work is done by PopupStage,
 * which sets up the progress, shows the popup, taps its buttons and records scene loads and ad
 * requests. The small helpers here only bind that stage to the Frolla copy and its popup template.
 * The last test needs no popup and builds its own host with a fake transport.
 */
using BrenvikFrollaInAppGameEssentials;
using Engine;
using Engine.Headless;
using Ovoleta.Essentials;
using Ovoleta.Games.Tap;

namespace Ovoleta.Tests.Essentials;

/// <summary>The Frolla popup's ways on: every Next asks for an ad, Reload never does, nothing leads on by itself.</summary>
public class FrollaPopupTests
{
    private static readonly CopyProfile P = FrollaCopy.Profile;

    /// <summary>
    /// The progress is handed over as an action on the settings, and adObject decides whether the
    /// stage has anything to ask for an ad.
    /// </summary>
    private static PopupStage<FrollaCopy> Stage(Action<SettingsStore> stored, bool adObject = true) => new(TapPopup<FrollaCopy>.Template, stored, adObject);

    private static Action<SettingsStore> Playing(int group, int level, int lastUnlocked, Action<SettingsStore>? more = null)
        => PopupStage<FrollaCopy>.Playing(group, level, lastUnlocked, more);

    private static void ComingSoon(SettingsStore s, int group, bool soon) => PopupStage<FrollaCopy>.ComingSoon(s, group, soon);

    /// <summary>
    /// Next moves on after a win, from level 4 to 5, but keeps level 3 after a loss. From level 25
    /// it enters group 2 only when that group is marked as not coming soon, and after group 8 it
    /// ends in the finish scene, still asking for an ad. Reload keeps the level just played, won or
    /// lost, and asks for none.
    /// </summary>
    public static TheoryData<string, Action<SettingsStore>, bool, string, int, int, int, bool, string> Taps => new()
    {
        // case, progress before the level ended, won; button; then current group, level, outcome code, ad asked, scene
        { "next after winning level 4", Playing(1, 4, 4), true, "ButtonNext", 1, 5, 0, true, P.GameScene },
        { "next after winning level 1: no levels skipped", Playing(1, 1, 1), true, "ButtonNext", 1, 2, 0, true, P.GameScene },
        { "next after losing level 3", Playing(1, 3, 3), false, "ButtonNext", 1, 3, 0, true, P.GameScene },
        { "next into the next group", Playing(1, 25, 25, s => ComingSoon(s, 2, false)), true, "ButtonNext", 2, 1, 0, true, P.GameScene },
        { "next after the last level before groups to come", Playing(8, 25, 25), true, "ButtonNext", 8, 25, 99, true, P.FinishScene },
        { "again after winning level 6", Playing(1, 6, 6), true, "ButtonReload", 1, 6, 0, false, P.GameScene },
        { "again after losing level 6", Playing(1, 6, 6), false, "ButtonReload", 1, 6, 5, false, P.GameScene },
        { "again after winning the group's last level", Playing(1, 25, 25, s => ComingSoon(s, 2, false)), true, "ButtonReload", 1, 25, 1, false, P.GameScene },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void Next_and_Reload_turn_the_outcome_into_the_level_to_play_and_load_one_scene(string what, Action<SettingsStore> progress,
        bool won, string button, int group, int level, int outcome, bool ad, string scene)
    {
        using var stage = Stage(progress);
        stage.CheckWayOn(what, won, button, group, level, outcome, ad, scene);
    }

    [Fact]
    public void Without_an_ad_object_next_goes_straight_on_and_a_popup_left_alone_stays()
    {
        using var stage = Stage(Playing(1, 4, 4), adObject: false);
        stage.Show(success: true, score: 80, stars: 2);
        // Ten seconds without a tap must load nothing and leave the popup up, so only a button
        // leads on.
        stage.Seconds(10);
        Assert.Empty(stage.Loads);
        Assert.NotNull(stage.Popup);

        stage.Tap("ButtonNext");
        // Next has already taken the way on, so this second tap must add no load and must not
        // change the level, which stays at 5.
        stage.Tap("ButtonReload");
        stage.Seconds(0.5f);
        Assert.Equal(new[] { P.GameScene }, stage.Loads);
        Assert.Equal((1, 5), (stage.Group, stage.Level));
    }

    [Fact]
    public void One_press_of_Reload_asks_for_one_scene_load_also_with_no_panel_to_take_the_way_on()
    {
        // A Reload button on its own: no live panel filters its requests, so every load it asks for happens.
        using var stage = Stage(Playing(1, 7, 7));
        // The camera sits at x and y zero and the button at the origin, doubled in size, so a tap
        // on the middle of the screen hits it.
        var cam = stage.Host.CreateObject("Main Camera").AddComponent<Camera>();
        cam.tag = "MainCamera";
        cam.transform.position = new System.Numerics.Vector3(0, 0, -10);
        var reload = stage.Host.CreateObject("ButtonReload").AddComponent<NavigationButtons>();
        (reload.isNext, reload.isReload, reload.gameSingleSceneName) = (false, true, P.GameScene);
        reload.transform.localScale = new System.Numerics.Vector3(2, 2, 1);
        stage.Test.Step();

        stage.Test.Tap(stage.Host.Screen.width / 2f, stage.Host.Screen.height / 2f);
        stage.Seconds(0.5f);

        Assert.Equal(new[] { P.GameScene }, stage.Loads);
        // No level end was shown here, so the stored level goes from 7 down to 6: a single step
        // for a single press.
        Assert.Equal((1, 6), (stage.Group, stage.Level));
        Assert.Empty(stage.Ads!.Requests);
    }

    [Fact]
    public void The_frolla_popup_keeps_its_progress_and_best_score_under_frolla_keys_only()
    {
        using var stage = Stage(Playing(2, 4, 4));
        stage.Show(success: true, score: 640, stars: 3);
        // The keys end in the group and level just played, 2 and 4, and the check on all keys
        // below catches anything written under the other copy's prefix.
        Assert.Equal(640, stage.Settings.GetInt("Frolla_LevelCompleted-new-record-2-4", 0));
        Assert.Equal(3, stage.Settings.GetInt("Frolla_LevelManager_Stars_Group_2_Level_4", 0));
        Assert.DoesNotContain(stage.Settings.Keys, k => k.StartsWith("Pindora_", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_frolla_level_end_is_logged_once_while_the_network_is_there(bool online, int requests)
    {
        using var t = new TestHost(start: false, config: new Dictionary<string, string> { [OvoletaGame.ServerKey] = "https://ads.test" });
        OvoletaGame.Configure(t.Host);
        // Set before the start, so the log object finds the chosen network state from its first
        // frame.
        t.Host.Web.Reachability = () => online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        t.Host.Start(new SceneDefinition[] { new DelegateScene("Game", s => s.Host.Instantiate(BrenvikLevelLogs.Template)) });
        t.Step();
        // The instance exists because the scene instantiated the template and one step has run.
        // The steps that follow give the request time to reach the transport; offline, none may
        // arrive there.
        BrenvikLevelLogs.instance!.makeLog(7, 3);
        t.Steps(3);
        Assert.Equal(requests, t.Transport.Requests.Count);
        if (requests > 0) Assert.Equal("https://ads.test/android/ad/pread/a.pl", t.Transport.Requests[0].Url);
        // The form is built without the network, so this holds in both cases: the first argument
        // goes under "a" and the second under "g", both as text.
        Assert.Equal(("7", "3"), (BrenvikLevelLogs.Form(7, 3)["a"], BrenvikLevelLogs.Form(7, 3)["g"]));
    }
}
