/*
 * Walks a game copy through its real scenes in a headless host, from entry page to game and back
 * to the hub. The abstract generic class holds the tests, and the sealed subclasses only name the
 * copy to run them on. Each test creates a Road, which starts the host at the copy's entry page
 * and offers taps, the back key and waits for a scene. After most scene changes a few frames are
 * stepped before the next input, so that the new objects can start.
 */
using System.Numerics;
using BrenvikFrollaInAppGameEssentials;
using Engine;
using Engine.Headless;
using Ovoleta.Essentials;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Essentials;

public sealed class FrollaRoadTests : TapRoadTests<FrollaCopy>;

public sealed class NubbetRoadTests : TapRoadTests<BrenvikNubbetInAppGameEssentials.NubbetCopy>;

public sealed class GillomRoadTests : TapRoadTests<BrenvikGillomInAppGameEssentials.GillomCopy>;

public sealed class ChattorRoadTests : TapRoadTests<BrenvikChattorInAppGameEssentials.ChattorCopy>;

public sealed class ZorbelRoadTests : TapRoadTests<BrenvikZorbelInAppGameEssentials.ZorbelCopy>;

/// <summary>A tap copy's road through its real scenes, from its entry page to the game and back to the hub.</summary>
public abstract class TapRoadTests<TCopy> where TCopy : IEssentialsCopy
{
    private const string Hub = "Ovoleta First Page";
    private static readonly CopyProfile P = TCopy.Profile;

    private sealed class Road : IDisposable
    {
        /// <summary>
        /// The stored callback runs before the first scene starts, so it can plant flags that the
        /// entry page reads in its first frame.
        /// </summary>
        public Road(Action<SettingsStore>? stored = null)
        {
            Test = new TestHost(width: 960, height: 640, start: false);
            OvoletaGame.Configure(Test.Host);
            stored?.Invoke(Test.Host.Settings);
            Test.Host.Start(OvoletaGame.BuildListStartingAt(P.EntryPageScene));
            Assert.True(Test.StepUntil(() => Scene == P.EntryPageScene, 30));
            Test.Steps(3);
        }

        public TestHost Test { get; }
        public string Scene => Test.ActiveScene;
        /// <summary>
        /// Fails with the object and scene names, which says more than a null reference further on
        /// would.
        /// </summary>
        public GameObject Object(string name) => Test.Host.Find(name) ?? throw new Xunit.Sdk.XunitException($"no active object '{name}' in {Scene}");

        public void Tap(string name)
        {
            var world = Object(name).transform.position;
            // The point is flattened to z 0 before projection. Screen points count y from the
            // bottom and the mouse from the top, hence the flip: at a height of 640, a y of 500 is
            // pressed at 140.
            var s = Camera.Main(Test.Host)!.WorldToScreenPoint(world with { Z = 0 });
            Test.Platform.PressMouse(s.X, Test.Host.Screen.height - s.Y);
            // Press and release each get their own frame, so that both are seen as separate
            // events.
            Test.Step();
            Test.Platform.ReleaseMouse();
            Test.Step();
        }

        public void Back() => Test.PressAndRelease(Key.Escape);

        public void Reach(string scene, int frames = 60) => Assert.True(Test.StepUntil(() => Scene == scene, frames), $"still in {Scene}, not {scene}");

        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void From_the_entry_page_the_first_level_passes_the_how_to_play_page_and_back_walks_to_the_hub_where_the_music_stops()
    {
        using var road = new Road();
        Assert.NotNull(MusicControllerCore<TCopy>.instance);
        road.Tap("ButtonStart");
        road.Reach(P.LevelManagerScene);
        road.Test.Steps(3);
        OpenGroup1(road);
        road.Tap("BackToGroups");
        // Returning to the groups changes the mode within the same scene, so the wait is on the
        // mode; Reach would notice nothing.
        Assert.True(road.Test.StepUntil(() => LevelManagerCore<TCopy>.instance!.mode == LevelManagerCore<TCopy>.Mode.ShowGroups, 60));
        road.Test.Steps(3);
        OpenGroup1(road);
        road.Tap("Level 1");
        road.Reach(P.HowToPlayScene);
        road.Test.Steps(3);
        road.Tap("TapPlate");
        road.Reach(P.GameScene);
        road.Test.Steps(3);
        // Exactly one controller may be alive in the game, although several scenes have been
        // passed on the way; a second one would answer the same back key.
        Assert.Single(road.Test.Host.FindObjectsOfType<QuitButtonControllerCore<TCopy>>());

        road.Back();
        road.Reach(P.LevelManagerScene);
        road.Test.Steps(3);
        road.Back();
        road.Reach(P.EntryPageScene);
        road.Test.Steps(3);
        // The controller ends on its copy's entry page.
        Assert.Empty(road.Test.Host.FindObjectsOfType<QuitButtonControllerCore<TCopy>>());

        road.Back();
        // The hub gets 200 frames instead of the usual 60.
        road.Reach(Hub, 200);
        road.Test.Steps(3);
        Assert.Null(road.Test.Host.Find(MusicControllerCore<TCopy>.ObjectName));
        Assert.Empty(road.Test.Host.Log.Errors);
    }

    private static void OpenGroup1(Road road)
    {
        road.Tap("Group 1");
        // The level buttons can be tapped only once the manager shows levels, so callers rely on
        // this wait before tapping Level 1.
        Assert.True(road.Test.StepUntil(() => LevelManagerCore<TCopy>.instance!.mode == LevelManagerCore<TCopy>.Mode.ShowLevels, 30));
        road.Test.Steps(2);
    }

    [Fact]
    public void Back_on_the_level_manager_with_a_quit_menu_notes_it_under_from_entry()
    {
        using var road = new Road();
        road.Tap("ButtonStart");
        road.Reach(P.LevelManagerScene);
        road.Test.Steps(3);
        var quit = road.Object(FrameworkObjects<TCopy>.QuitControllerName).GetComponent<QuitButtonControllerCore<TCopy>>()!;
        // The default of -1 shows that the 0 was really written. The key's spelling is part of the
        // stored name, so it has to match the one the controller uses.
        Assert.Equal(0, road.Test.Host.Settings.GetInt(P.MiniGameName + "_FromEnrty", -1));
        var menu = road.Test.Host.CreateObject("Quit Menu");
        // The menu starts hidden, so that finding it active afterwards can only be the work of
        // Apply.
        menu.SetActive(false);
        quit.Apply(BackStep.QuitMenuObject);
        Assert.True(menu.activeSelf);
        Assert.Equal(1, road.Test.Host.Settings.GetInt(P.MiniGameName + "_FromEnrty", -1));
    }

    [Fact]
    public void Leaving_the_game_points_both_scene_fields_of_the_copy_s_controller_at_the_hub()
    {
        using var road = new Road();
        road.Tap("ButtonStart");
        road.Reach(P.LevelManagerScene);
        road.Test.Steps(3);
        FrameworkQuitControllers.PointAt(road.Test.Host, Hub);
        var quit = road.Object(FrameworkObjects<TCopy>.QuitControllerName).GetComponent<QuitButtonControllerCore<TCopy>>()!;
        Assert.Equal((Hub, Hub), (quit.sceneName, quit.sceneNameLevelManager));
    }

    [Fact]
    public void The_game_list_s_start_now_flag_opens_the_copy_s_own_game_at_the_end_of_the_entry_page_s_first_frame()
    {
        using var road = new Road(stored: s =>
        {
            // Three flags are raised: a static one shared in the process, one under the copy's
            // prefix, and a bare SetFlag. Opening the game must clear the first two and leave the
            // bare one at 1.
            Ovoleta.Hub.NavigateScene.isFlag = true;
            s.SetInt(P.MiniGameName + "_SetFlag", 1);
            s.SetInt("SetFlag", 1);
        });
        // Ten frames are enough because the constructor has already stepped past the entry page's
        // first frame.
        road.Reach(P.GameScene, 10);
        Assert.False(Ovoleta.Hub.NavigateScene.isFlag);
        // The start flag is cleared under this copy's prefix only.
        Assert.Equal((0, 1), (road.Test.Host.Settings.GetInt(P.MiniGameName + "_SetFlag", -1), road.Test.Host.Settings.GetInt("SetFlag", -1)));
    }
}
