/*
 * Runs the car puzzle's scenes in a headless host and checks which scene is shown, what the
 * settings hold and how often the hub is loaded. Apart from the egg test, which builds a hub host
 * of its own, each test calls Start and then presses keys, loads scenes or steps the host on.
 * Settings go in before the start, so the first scene already finds them. Singletons such as
 * Grid.instance belong to the running game and are fetched after Start.
 */
using System.Numerics;
using BrenvikInApp_Jamvale;
using BrenvikInAppGameEssentials_Jamvale;
using Engine;
using Engine.Headless;
using Ovoleta.Essentials;
using Ovoleta.Games.Jamvale;
using Ovoleta.Hub;
using Ovoleta.Tests.Games.Pindora;
using Xunit;

namespace Ovoleta.Tests.Games.Jamvale;

/// <summary>The car puzzle's menus: the entry page, the level pages, the direct start and Back to the hub from every screen.</summary>
public sealed class MenuTests : IDisposable
{
    private const string Hub = JamvaleGame.Hub;
    private readonly TestHost _test;
    private readonly List<string> _loads = new();

    public MenuTests()
    {
        // Created unstarted, so that Start can still fill the settings and choose the first scene.
        _test = new TestHost(width: 640, height: 960, start: false);
        OvoletaGame.Configure(_test.Host);
        Hand.wasStarted = true;
    }

    private EngineHost Host => _test.Host;
    private string Scene => _test.ActiveScene;

    /// <summary>
    /// Puts the given scene at the head of the list, where the host begins, and skips its double by
    /// name among the rest. The callback runs before Host.Start so the scenes find its values. The
    /// hub is an empty scene, enough to see that the way home was taken.
    /// </summary>
    private void Start(SceneDefinition first, Action<SettingsStore>? stored = null)
    {
        stored?.Invoke(Host.Settings);
        var scenes = new List<SceneDefinition> { first };
        foreach (var s in new SceneDefinition[] { new JamvaleEntryPageScene(), new JamvaleLevelManagerScene(), new JamvaleGameScene(), new JamvaleFinishScene(), new DelegateScene(Hub, _ => { }) })
            if (s.Name != first.Name) scenes.Add(s);
        // Subscribed before the start, so that loads made during the first three frames are
        // recorded too.
        Host.Scenes.SceneLoaded += s => _loads.Add(s.name);
        Host.Start(scenes);
        _test.Steps(3);
    }

    public static TheoryData<string, Key> BackWays => new()
    {
        { JamvaleCopy.EntryPage, Key.Escape },
        { JamvaleCopy.EntryPage, Key.Enter },
        { JamvaleCopy.LevelPages, Key.Escape },
        { JamvaleCopy.Game, Key.Escape },
    };

    [Theory]
    [MemberData(nameof(BackWays))]
    public void Back_leaves_every_screen_of_the_game_for_the_hub_with_one_ad_request_and_one_hub_load(string scene, Key key)
    {
        SceneDefinition first = scene switch
        {
            JamvaleCopy.EntryPage => new JamvaleEntryPageScene(),
            JamvaleCopy.LevelPages => new JamvaleLevelManagerScene(),
            _ => new JamvaleGameScene(),
        };
        Start(first);
        var ads = FakeAds.Make(Host);
        ads.AnswerAtOnce = true;
        Assert.Equal(scene, Scene);
        // The key stays down for two frames and forty more follow, so a second ad request or hub
        // load caused by the held key would show in the counts below.
        _test.Platform.PressKey(key);
        _test.Steps(2);
        _test.Platform.ReleaseKey(key);
        _test.Steps(40);
        Assert.Equal(Hub, Scene);
        Assert.Equal(1, _loads.Count(n => n == Hub));
        Assert.Single(ads.Requests);
    }

    [Fact]
    public void The_level_pages_take_no_Back_of_their_own_and_the_entry_page_does()
    {
        Start(new JamvaleLevelManagerScene());
        Assert.False(Host.Find("BrenvikController")!.GetComponent<Ovoleta.Shell.BrenvikController>()!.doNotCheckKeyEscape);
        Assert.Null(Host.Find(FrameworkObjects<JamvaleCopy>.QuitControllerName));
        // The same run goes on to the entry page, where the controller is looked up anew: its flag
        // is true there, but false on the level pages.
        Host.Scenes.LoadScene(JamvaleCopy.EntryPage);
        _test.Steps(3);
        Assert.True(Host.Find("BrenvikController")!.GetComponent<Ovoleta.Shell.BrenvikController>()!.doNotCheckKeyEscape);
    }

    [Fact]
    public void A_direct_start_on_a_fresh_install_plays_at_once_and_its_wins_open_the_next_levels()
    {
        // This static flag and the stored ones must be in place before the entry page runs.
        NavigateScene.isFlag = true;
        Start(new JamvaleEntryPageScene(), s =>
        {
            s.SetInt("SetFlag", 1);
            s.SetInt("Jamvale_SetFlag", 1);
            s.SetInt("HomeButtonPressedInGame", 0);
        });
        _test.Steps(30);
        Assert.Equal(JamvaleCopy.Game, Scene);
        Assert.False(NavigateScene.isFlag);
        // The default of -1 tells a stored 0 from a missing key: the direct start has used up the
        // game's own flag and written 0.
        Assert.Equal(0, Host.Settings.GetInt("Jamvale_SetFlag", -1));
        // The hub's own flag stays as the hub left it, and so does the way home.
        Assert.Equal(1, Host.Settings.GetInt("SetFlag", -1));
        Assert.Equal(0, Host.Settings.GetInt("HomeButtonPressedInGame", -1));
        // The level pages were never shown; winning level 1 still opens level 2.
        var target = Grid.instance!.blocks.Single(b => b.isMain);
        foreach (var b in Grid.instance.blocks.Where(b => !b.isMain).ToList()) Host.DestroyImmediate(b.gameObject);
        // Destroying an object does not take it off a plain list, so the grid's list is cleared of
        // the destroyed blocks before the next frame.
        Grid.instance.blocks.RemoveAll(b => b.IsDestroyed);
        // With the lane empty, the target car is placed at 2.2 by hand instead of being dragged;
        // the frames that follow must take this as a win.
        target.transform.position = target.transform.position with { X = 2.2f };
        _test.Steps(2);
        target.cv!.baby = null;
        _test.Steps(90);
        Assert.NotNull(LevelCompleted.instance);
        Assert.Equal(20, LevelManager.GetLevelsCountInGroup(Host.Settings, 1));
        Assert.Equal(2, LevelManager.GetLastUnlockedLevelInGroup(Host.Settings, 1));
        Assert.Equal(2, LevelManager.GetCurrentLevelInCurrentGroup(Host.Settings));
    }

    [Fact]
    public void A_child_back_from_a_level_sees_the_level_tiles_of_the_current_group()
    {
        Start(new JamvaleLevelManagerScene(), s =>
        {
            // Stores the progress of a player in group 2, with level 7 both the last unlocked and
            // the current one. The file name is set before LevelManager writes anything.
            GamePrefs.SetFileName("Jamvale");
            LevelManager.UnlockGroup(s, 2);
            LevelManager.UnlockNextLevelInGroup(s, 2, 7);
            LevelManager.SetCurrentGroup(s, 2);
            LevelManager.SetCurrentLevelInCurrentGroup(s, 7);
            LevelManager.SetReturnedFromGame(s, true);
        });
        var lm = LevelManagerCore<JamvaleCopy>.instance!;
        Assert.Equal(LevelManagerCore<JamvaleCopy>.Mode.ShowLevels, lm.mode);
        Assert.Equal(20, lm.levelsCount);
        Assert.Equal(7, lm.lastUnlockedLevel);
        Assert.Equal(JamvaleCopy.Game, lm.onlyLoadThisScene);
        LevelManager.SetCurrentGroup(Host.Settings, 1);
        Assert.Equal(JamvaleCopy.Game, lm.SceneOfLevel(1));
    }

    [Fact]
    public void The_groups_are_the_four_seasons_and_one_to_come_and_the_menu_music_plays_on_the_menu_pages_only()
    {
        Start(new JamvaleEntryPageScene());
        var groups = Host.FindObjectsOfType<Group>(includeInactive: true).Where(g => g.gameObject.activeInHierarchy).OrderBy(g => g.groupNumber).ToList();
        var music = MusicControllerCore<JamvaleCopy>.instance!;
        Assert.Equal(new[] { Host.Scenes.IndexOf(JamvaleCopy.EntryPage), Host.Scenes.IndexOf(JamvaleCopy.LevelPages) }, music.LevelSceneNumber);
        Host.Scenes.LoadScene(JamvaleCopy.LevelPages);
        _test.Steps(3);
        // The music object outlives the change from one menu page to the other, so it is not made
        // twice.
        Assert.Same(music, MusicControllerCore<JamvaleCopy>.instance);
        // The search takes in inactive objects, so those not shown are filtered out; the sort by
        // number gives the order the two arrays below rely on.
        groups = Host.FindObjectsOfType<Group>(includeInactive: true).Where(g => g.gameObject.activeInHierarchy).OrderBy(g => g.groupNumber).ToList();
        Assert.Equal(new[] { "SUMMER", "AUTUMN", "WINTER", "SPRING", "" }, groups.Select(g => g.seasonString));
        Assert.Equal(new[] { false, false, false, false, true }, groups.Select(g => g.isComingSoon));
        Host.Scenes.LoadScene(JamvaleCopy.Game);
        _test.Steps(3);
        // In a level the board's own season music plays: the menu music keeps still.
        Assert.False(music.GetComponent<AudioSource>()!.isPlaying);
        Host.Scenes.LoadScene(Hub);
        _test.Steps(2);
        Assert.True(music.IsDestroyed);
    }

    [Fact]
    public void The_third_egg_opens_the_entry_page()
    {
        // The stored index counts from 0, so 2 means the third egg.
        using var app = new Ovoleta.Tests.Hub.HubHost(Ovoleta.Tests.Hub.HubHost.EggScene, settings: s => s.SetInt(RayCastEgg.EggIndexKey, 2),
            games: new SceneDefinition[] { new JamvaleEntryPageScene(), new JamvaleLevelManagerScene(), new JamvaleGameScene() });
        app.MakeReady();
        app.Controller.Split(false);
        app.Test.Steps(60);
        // The position is read after the split and its sixty frames, so the click lands where the
        // egg then is.
        var at = app.OnScreen(app.Controller.Ovoleta!.transform.position);
        app.Test.Platform.PressMouse(at.X, at.Y);
        app.Test.Step();
        app.Test.Platform.ReleaseMouse();
        Assert.True(app.Test.StepUntil(() => app.Scene == JamvaleCopy.EntryPage, 600), app.Scene);
    }

    public void Dispose() => _test.Dispose();
}
