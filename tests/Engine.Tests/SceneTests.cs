/*
 * Tests how scenes are loaded, replaced and torn down through Host.Scenes. Most tests build a host
 * from scenes that each hold one marker object, ask for a load, step frames and then look at the
 * active scene, the markers and the log. A load is only a request until a later frame carries it
 * out, so a step has to come between asking and checking. Small components at the end act while a
 * scene wakes or goes, to pin down the order of teardown, time scale and waking.
 */
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class SceneTests
{
    /// <summary>
    /// Gives each scene an object named after it, so Find tells which scene's objects are alive and
    /// not just which name is active.
    /// </summary>
    private static SceneDefinition[] Marked(params string[] names) =>
        names.Select(n => Scenes.One(n, s => s.Create(n + " marker"))).ToArray();

    [Fact]
    public void Scenes_are_numbered_by_their_place_in_the_build_list()
    {
        using var t = new TestHost(Marked("Boot", "Hub", "Game"));
        var scenes = t.Host.Scenes;

        // The first scene of the list is already active when the host has been made, before any
        // step.
        Assert.Equal(("Boot", 0), (scenes.GetActiveScene().name, scenes.GetActiveScene().buildIndex));
        Assert.Equal(3, scenes.sceneCountInBuildSettings);
        Assert.Equal(2, scenes.IndexOf("Game"));

        scenes.LoadScene(2);
        t.Step();
        Assert.Equal(("Game", 2), (scenes.GetActiveScene().name, scenes.GetActiveScene().buildIndex));
        Assert.NotNull(t.Host.Find("Game marker"));
        Assert.Null(t.Host.Find("Boot marker"));
    }

    /// <summary>
    /// A null name picks the load by index; 7 lies outside the two scenes, which are 0 and 1. The
    /// -1 beside "Nowhere" is not used.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", -1)]
    [InlineData(null, 7)]
    public void A_load_of_a_scene_outside_the_build_list_is_an_error_and_changes_nothing(string? name, int index)
    {
        using var t = new TestHost(Marked("Boot", "Hub"));

        var op = name != null ? t.Host.Scenes.LoadSceneAsync(name) : t.Host.Scenes.LoadSceneAsync(index);
        t.Steps(3);

        // A refused load counts as done, so code waiting on the operation is not left hanging.
        Assert.True(op.isDone);
        Assert.False(t.Host.Scenes.IsLoading);
        Assert.Equal("Boot", t.ActiveScene);
        Assert.Single(t.Host.Log.Errors);
    }

    [Fact]
    public void A_held_back_load_waits_at_nine_tenths_and_replaces_nothing_until_allowed()
    {
        using var t = new TestHost(Marked("Boot", "Hub"));
        var scenes = t.Host.Scenes;
        var op = scenes.LoadSceneAsync("Hub");
        // Has to be set before the frames that would activate the scene.
        op.allowSceneActivation = false;

        t.Steps(5);
        Assert.Equal(0.9f, op.progress);
        Assert.False(op.isDone);
        Assert.True(scenes.IsLoading);
        Assert.Equal("Boot", t.ActiveScene);
        Assert.NotNull(t.Host.Find("Boot marker"));

        op.allowSceneActivation = true;
        // The loading part is over by now, so one frame is enough to activate.
        t.Step();
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.False(scenes.IsLoading);
        Assert.Equal("Hub", t.ActiveScene);
        Assert.Null(t.Host.Find("Boot marker"));
    }

    [Fact]
    public void LoadScene_replaces_the_scene_in_the_next_frame()
    {
        using var t = new TestHost(Marked("Boot", "Hub"));

        t.Host.Scenes.LoadScene("Hub");
        t.Step();

        Assert.Equal("Hub", t.ActiveScene);
    }

    [Fact]
    public void Loads_are_served_in_the_order_they_were_asked_for()
    {
        using var t = new TestHost(Marked("Boot", "Hub", "Game"));
        var seen = new List<string>();
        t.Host.Scenes.SceneLoaded += s => seen.Add(s.name);
        var first = t.Host.Scenes.LoadSceneAsync("Game");
        // Holds the head of the line. The second load has no hold of its own but must wait behind
        // it, so neither scene is seen in six frames.
        first.allowSceneActivation = false;
        var second = t.Host.Scenes.LoadSceneAsync("Hub");

        t.Steps(6);
        Assert.Empty(seen);
        Assert.False(second.isDone);

        first.allowSceneActivation = true;
        t.Steps(4);
        Assert.Equal(["Game", "Hub"], seen);
        Assert.Equal("Hub", t.ActiveScene);
    }

    [Fact]
    public void A_persistent_object_survives_loads_until_it_is_moved_back_into_the_active_scene()
    {
        var journal = new List<string>();
        using var t = new TestHost(Marked("Boot", "Hub", "Game"));
        var keeper = t.Host.CreateObject("Keeper");
        // Only the parent is made persistent below; the child has to follow it through the load
        // and back.
        t.Host.CreateObject("Pocket", keeper.transform).AddProbe(journal);
        t.Host.Scenes.DontDestroyOnLoad(keeper);

        t.Host.Scenes.LoadScene("Hub");
        t.Steps(2);
        Assert.Same(t.Host.Scenes.Persistent, keeper.Scene);
        Assert.NotNull(t.Host.Find("Pocket"));
        Assert.DoesNotContain("Pocket:OnDestroy", journal);

        t.Host.Scenes.MoveGameObjectToScene(keeper, t.Host.Scenes.GetActiveScene());
        // The child's scene changes with its parent's at once, without a step.
        Assert.Equal("Hub", t.Host.Find("Pocket")!.Scene.name);
        t.Host.Scenes.LoadScene("Game");
        t.Steps(2);

        Assert.Null(t.Host.Find("Keeper"));
        Assert.Contains("Pocket:OnDestroy", journal);
        t.AssertNoErrors();
    }

    [Fact]
    public void An_object_cannot_be_moved_into_a_scene_that_was_unloaded()
    {
        using var t = new TestHost(Marked("Boot", "Hub"));
        var boot = t.Host.Scenes.GetActiveScene();
        var keeper = t.Host.CreateObject("Keeper");
        t.Host.Scenes.DontDestroyOnLoad(keeper);
        t.Host.Scenes.LoadScene("Hub");
        t.Step();

        // Boot is gone, so the move is refused with an error and the keeper stays in the
        // persistent scene rather than ending up in no scene.
        t.Host.Scenes.MoveGameObjectToScene(keeper, boot);

        Assert.Same(t.Host.Scenes.Persistent, keeper.Scene);
        Assert.NotNull(t.Host.Find("Keeper"));
        Assert.Single(t.Host.Log.Errors);
    }

    [Fact]
    public void An_object_made_while_the_old_scene_is_torn_down_goes_with_it()
    {
        var journal = new List<string>();
        var boot = Scenes.One("Boot", s => s.Create<Spawner>("Spawner"));
        using var t = new TestHost([boot, Scenes.One("Hub", _ => { })]);
        // The scene is built with the host, so the spawner exists already and its journal can be
        // swapped for the test's own before the load.
        t.Host.FindObjectOfType<Spawner>()!.Journal = journal;

        t.Host.Scenes.LoadScene("Hub");
        t.Steps(3);

        Assert.Null(t.Host.Find("Debris"));
        // Debris wakes in the middle of the teardown and is still disabled and destroyed with the
        // old scene. Frame calls would be noted too, so their absence shows that it never lived
        // through a frame.
        Assert.Equal(["Debris:Awake", "Debris:OnEnable", "Debris:OnDisable", "Debris:OnDestroy"], journal);
    }

    /// <summary>
    /// The next scene and the time scale expected in it. "Plain" gets the usual 1, "Frozen" asks
    /// for 0 itself, and "StopsAtWaking" gets 1 first and is then stopped by its own object.
    /// </summary>
    public static TheoryData<string, float> TimeScaleStarts => new()
    {
        { "Plain", 1f },
        { "Frozen", 0f },
        { "StopsAtWaking", 0f },
    };

    [Theory]
    [MemberData(nameof(TimeScaleStarts))]
    public void A_load_gives_the_next_scene_its_time_scale_whoever_stopped_the_time_on_the_way_out(string next, float scale)
    {
        var scenes = new SceneDefinition[]
        {
            Scenes.One("Paused", s => s.Create<TimeStopper>("Pause")),
            Scenes.One("Plain", _ => { }),
            new FrozenScene(),
            Scenes.One("StopsAtWaking", s => s.Create<TimeStopper>("Pause")),
        };
        using var t = new TestHost(scenes);
        t.Steps(2);
        Assert.Equal(0f, t.Host.Time.timeScale);

        // The old scene's stopper sets 0 once more as it is destroyed. The new scale must
        // therefore be set after the teardown, or "Plain" would start frozen, and before the new
        // objects wake, or it would undo the stop in "StopsAtWaking".
        t.Host.Scenes.LoadScene(next);
        t.Steps(2);

        Assert.Equal((next, scale), (t.ActiveScene, t.Host.Time.timeScale));
    }

    /// <summary>Stops the game time when it wakes and again when it goes, as a pause page would.</summary>
    private sealed class TimeStopper : Component
    {
        protected internal override void Awake() => Time.timeScale = 0;
        protected internal override void OnDestroy() => Time.timeScale = 0;
    }

    private sealed class FrozenScene : SceneDefinition
    {
        public override string Name => "Frozen";
        public override float TimeScale => 0f;
        public override void Build(SceneBuilder scene) { }
    }

    /// <summary>Leaves something behind when it goes, as a bursting balloon would.</summary>
    private sealed class Spawner : Component
    {
        public List<string> Journal = new();
        /// <summary>
        /// NoteFrames is switched on so that the journal would give away any frame the object lived
        /// through.
        /// </summary>
        protected internal override void OnDestroy() => Host.CreateObject("Debris").AddProbe(Journal).NoteFrames = true;
    }
}
