/*
 * Checks the Back-key controller that outlives scene changes: when it acts on Escape, where it
 * leads and in which scenes it removes itself. Run starts a host with nearly empty scenes, records
 * each load, and gives the tests Press, Release and the list of living controllers. Most scenes
 * create a controller of their own, so a single survivor after a load also shows that the newcomer
 * gave way. A subclass only supplies its copy's kit.
 */
using BrenvikFrollaInAppGameEssentials;
using BrenvikGamePackage_Pindora;
using Engine;
using Engine.Headless;
using Ovoleta.Essentials;

namespace Ovoleta.Tests.Essentials;

public sealed class PindoraQuitControllerTests : QuitControllerTests<PindoraCopy>
{
    protected override CopyKit<PindoraCopy> Kit => PindoraKit.Instance;
}

public sealed class FrollaQuitControllerTests : QuitControllerTests<FrollaCopy>
{
    protected override CopyKit<FrollaCopy> Kit => FrollaKit.Instance;

    /// <summary>
    /// The first name lacks "InApp" and must still end the controller, while "Later" is the
    /// counter-example in which one stays.
    /// </summary>
    [Theory]
    [InlineData("Frolla_Entry_Page", true)]
    [InlineData("Frolla_InApp_Entry_Page", true)]
    [InlineData("Later", false)]
    public void The_frolla_controller_ends_on_every_scene_whose_name_holds_entry_page(string scene, bool ends)
    {
        using var run = new Run(Kit, extra: "Frolla_Entry_Page");
        run.Test.Host.Scenes.LoadSceneAsync(scene);
        Assert.True(run.Test.StepUntil(() => run.Test.ActiveScene == scene, 5));
        // Gives the controller two frames in the new scene to remove itself before the count.
        run.Test.Steps(2);
        Assert.Equal(ends, run.Controllers.Count == 0);
    }
}

/// <summary>The persistent Back-key controller, run over each copy's own controller in the copy's scenes.</summary>
public abstract class QuitControllerTests<TCopy> where TCopy : IEssentialsCopy
{
    protected abstract CopyKit<TCopy> Kit { get; }

    private static readonly CopyProfile P = TCopy.Profile;

    protected sealed class Run : IDisposable
    {
        /// <summary>
        /// Started by hand, because the game has to be configured and the scenes listed before the
        /// host runs.
        /// </summary>
        public readonly TestHost Test = new(start: false);
        public readonly List<string> Loaded = new();

        public Run(CopyKit<TCopy> kit, string? first = null, string? extra = null)
        {
            first ??= P.GameScene;
            OvoletaGame.Configure(Test.Host);
            var names = new List<string> { P.GameScene, P.LevelManagerScene, P.EntryPageScene, "PreAd", "Later" };
            if (extra != null) names.Add(extra);
            // The host begins with the first scene in the list, so the chosen one moves to the
            // front; removing it first keeps it from being listed twice.
            names.Remove(first);
            names.Insert(0, first);
            var scenes = names.Select(n => (SceneDefinition)new DelegateScene(n, s =>
            {
                // These scenes bring no controller, so one found there was carried over, and none
                // found means the carried one has ended.
                if (n.Contains("Entry_Page", StringComparison.Ordinal) || n == "PreAd") return;
                FrameworkObjects<TCopy>.AddQuitController(s, kit);
            }));
            // Subscribed before the start, so the opening scene is the first entry in Loaded.
            Test.Host.Scenes.SceneLoaded += s => Loaded.Add(s.name);
            Test.Host.Start(scenes);
            Test.Step();
        }

        public IReadOnlyList<QuitButtonControllerCore<TCopy>> Controllers => Test.Host.FindObjectsOfType<QuitButtonControllerCore<TCopy>>();

        public void Release()
        {
            Test.Platform.ReleaseKey(Key.Escape);
            Test.Step();
        }

        /// <summary>
        /// The key stays down after this call until Release, which lets a test hold it for as long
        /// as it likes.
        /// </summary>
        public void Press()
        {
            Test.Platform.PressKey(Key.Escape);
            Test.Step();
        }

        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void In_a_scene_named_for_the_entry_page_and_the_level_manager_together_only_a_controller_ending_at_entry_page_removes_itself()
    {
        const string scene = "Entry_Page and Level_Manager";
        using var run = new Run(Kit, extra: scene);
        run.Test.Host.Scenes.LoadSceneAsync(scene);
        Assert.True(run.Test.StepUntil(() => run.Test.ActiveScene == scene, 5));
        run.Test.Steps(2);
        // The Frolla copy ends on any "Entry_Page"; the other tap copies and Pindora only on "InApp_Entry_Page".
        Assert.Equal(P.QuitControllerLeavesAt == "Entry_Page", run.Controllers.Count == 0);
    }

    [Fact]
    public void Back_acts_half_a_second_after_it_is_released_and_not_while_it_is_held()
    {
        using var run = new Run(Kit);
        run.Press();
        // Sixty frames are a full second, twice the delay, so a timer that ran from the press
        // would have loaded a scene by now.
        run.Test.Steps(60);
        Assert.Equal(new[] { P.GameScene }, run.Loaded);
        run.Release();
        // Release has already run one frame, so this makes 28, about 0.47 seconds and just short
        // of the 30 frames in half a second.
        run.Test.Steps(27);
        Assert.Equal(new[] { P.GameScene }, run.Loaded);
        Assert.True(run.Test.StepUntil(() => run.Test.ActiveScene == P.LevelManagerScene, 10), string.Join(", ", run.Loaded));
        Assert.Single(run.Controllers);
    }

    [Fact]
    public void The_controller_lasts_across_the_game_s_scenes_and_ends_on_the_entry_page()
    {
        using var run = new Run(Kit);
        var first = run.Controllers.Single();
        run.Test.Host.Scenes.LoadSceneAsync(P.LevelManagerScene);
        run.Test.Steps(4);
        // The level manager scene creates a controller too; the same object must survive, not
        // merely one of the two.
        Assert.Same(first, run.Controllers.Single());
        run.Test.Host.Scenes.LoadSceneAsync(P.EntryPageScene);
        Assert.True(run.Test.StepUntil(() => run.Test.ActiveScene == P.EntryPageScene, 5));
        Assert.Empty(run.Controllers);
    }

    [Fact]
    public void Back_released_on_the_pre_ad_page_ends_the_app_the_frame_after()
    {
        // PreAd has no controller of its own, so the run starts in a scene that has one and
        // carries it over.
        using var run = new Run(Kit, first: "Later");
        run.Test.Host.Scenes.LoadSceneAsync("PreAd");
        Assert.True(run.Test.StepUntil(() => run.Test.ActiveScene == "PreAd", 5));
        run.Press();
        run.Release();
        // Release ran the frame that saw the key go up, and the app must still be running after
        // it; the next frame ends it.
        Assert.False(run.Test.Host.Finished);
        run.Test.Step();
        Assert.True(run.Test.Host.Finished);
    }
}
