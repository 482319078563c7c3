/*
 * Checks how the next and previous controls walk the list of games, using empty scenes in place of
 * the games. Games puts the list in a start scene, and the list outlives that scene, so a control
 * in a later scene can look up its neighbours. Go opens a scene, Control fetches its control, and
 * the tests then read the active scene. The start-now flag is a static field while its key lives
 * in the host's settings, so the two are checked separately.
 */
using Engine;
using Engine.Headless;
using Ovoleta.Hub;
using Ovoleta.Tests.Shell;

namespace Ovoleta.Tests.Hub;

public class GameListTests
{
    /// <summary>A start scene that holds the game list, and one scene per listed game with a next/previous control.</summary>
    private static TestHost Games(params (string scene, bool startAtOnce)[] list)
    {
        var scenes = new List<SceneDefinition>
        {
            new DelegateScene("Start", s => s.Create<GameOrder>("Game Order").GameListOrder = list.Select(e => new clsGameOrder(e.scene, e.startAtOnce)).ToList()),
        };
        // A name may be listed twice but needs one scene, hence Distinct. "Unlisted" is a scene
        // that can be opened although the list does not hold it.
        foreach (var name in list.Select(e => e.scene).Distinct().Append("Unlisted"))
            scenes.Add(new DelegateScene(name, s => s.Create<NavigateScene>("Next Game")));
        var test = new TestHost(start: false);
        OvoletaGame.Configure(test.Host);
        test.Host.Start(scenes);
        test.Step();
        return test;
    }

    /// <summary>
    /// Inactive objects are included because a control hides its own object in a scene the list
    /// does not know, and would not be found otherwise.
    /// </summary>
    private static NavigateScene Control(TestHost t) => t.Host.FindObjectOfType<NavigateScene>(includeInactive: true)!;

    /// <summary>
    /// The two steps let the load take place and the new scene's control start before the caller
    /// uses it.
    /// </summary>
    private static void Go(TestHost t, string scene)
    {
        t.Host.Scenes.LoadScene(scene);
        t.Steps(2);
    }

    /// <summary>
    /// A list of one game leads back to itself. Where a name is listed twice its first place
    /// counts: in "A,B,A,C" the step on from A gives B, and the step back wraps from index 0 to C.
    /// Counted from index 2 they would give C and B.
    /// </summary>
    [Theory]
    [InlineData("A,B,C", "C", true, "A")]
    [InlineData("A,B,C", "A", false, "C")]
    [InlineData("A,B,C", "A", true, "B")]
    [InlineData("A", "A", true, "A")]
    [InlineData("A", "A", false, "A")]
    [InlineData("A,B,A,C", "A", true, "B")]
    [InlineData("A,B,A,C", "A", false, "C")]
    public void Next_and_previous_step_through_the_list_and_wrap_around_at_both_ends(string list, string from, bool next, string expected)
    {
        using var t = Games(list.Split(',').Select(n => (n, false)).ToArray());
        Go(t, from);
        if (next) Control(t).MoveNext(); else Control(t).Moveprevious();
        t.Steps(2);
        Assert.Equal(expected, t.ActiveScene);
    }

    [Fact]
    public void A_flagged_entry_raises_the_start_now_flag_and_the_key_and_an_unflagged_one_lowers_only_the_flag()
    {
        using var t = Games(("A", false), ("B", true), ("C", false));
        Go(t, "A");
        // Time is stopped as a paused game would leave it; the step must set the scale back to 1.
        t.Host.Time.timeScale = 0;
        Control(t).MoveNext();
        t.Steps(2);
        Assert.Equal(("B", true, 1, 1f), (t.ActiveScene, NavigateScene.isFlag, t.Host.Settings.GetInt("SetFlag"), t.Host.Time.timeScale));
        Control(t).MoveNext();
        t.Steps(2);
        // The key keeps the 1 written on the way to B, while the static flag drops to false for C.
        Assert.Equal(("C", false, 1), (t.ActiveScene, NavigateScene.isFlag, t.Host.Settings.GetInt("SetFlag")));
    }

    [Fact]
    public void A_control_in_a_scene_the_list_does_not_know_hides_itself_and_its_steps_do_nothing()
    {
        using var t = Games(("A", false), ("B", false));
        Go(t, "Unlisted");
        var control = Control(t);
        Assert.False(control.gameObject.activeSelf);
        // Called directly, the method still runs on a hidden control, but it finds no place in the
        // list to step from.
        control.MoveNext();
        t.Steps(2);
        Assert.Equal("Unlisted", t.ActiveScene);
        // MainSceneName is looked up in place of the active scene's name, so the control steps
        // from "A" to "B" though "Unlisted" is showing.
        control.MainSceneName = "A";
        control.MoveNext();
        t.Steps(2);
        Assert.Equal("B", t.ActiveScene);
    }

    [Fact]
    public void The_first_list_lives_on_and_a_later_one_loses_its_object_as_soon_as_it_starts()
    {
        using var t = Games(("A", false), ("Start", false));
        var first = GameOrder.Of(t.Host);
        Go(t, "A");
        Go(t, "Start");
        Assert.Same(first, GameOrder.Of(t.Host));
        Assert.Single(t.Host.FindAll("Game Order"));
        // The list's object has moved to the persistent scene, which is why loading "A" did not
        // take it away.
        Assert.Equal(t.Host.Scenes.Persistent, first!.gameObject.Scene);
    }

    [Fact]
    public void A_step_to_a_game_this_build_lacks_leaves_the_child_where_it_is()
    {
        using var t = Games(("A", false));
        // Added once the host is running, so no scene exists for this entry. It is flagged, yet
        // neither the flag nor the key may be raised, and with no hub page among the scenes the
        // step leads nowhere.
        GameOrder.Of(t.Host)!.GameListOrder.Add(new clsGameOrder("Not Built", true));
        Go(t, "A");
        Control(t).MoveNext();
        t.Steps(2);
        Assert.Equal(("A", false, false), (t.ActiveScene, NavigateScene.isFlag, t.Host.Settings.HasKey("SetFlag")));
        Assert.Empty(t.Host.Log.Errors);
    }

    [Fact]
    public void A_step_to_a_game_this_build_lacks_goes_to_the_hub_without_the_start_now_flag()
    {
        using var t = new TestHost(start: false);
        OvoletaGame.Configure(t.Host);
        // An empty scene under the hub page's name is enough to give the failed step a place to
        // go.
        t.Host.Start(new SceneDefinition[]
        {
            new DelegateScene("A", s => GameListControls.Add(s)),
            new DelegateScene(OvoletaFirstPageScene.SceneName, _ => { }),
        });
        t.Step();
        GameOrder.Of(t.Host)!.GameListOrder = new() { new("A", false), new("Not Built", true) };
        // Flag and time scale start at the wrong values on purpose, so the step has to clear the
        // one and restore the other.
        NavigateScene.isFlag = true;
        t.Host.Time.timeScale = 0;

        t.TapOn(t.Host.Find(GameListControls.NextName)!);
        t.Steps(2);

        Assert.Equal((OvoletaFirstPageScene.SceneName, false, false, 1f),
            (t.ActiveScene, NavigateScene.isFlag, t.Host.Settings.HasKey("SetFlag"), t.Host.Time.timeScale));
        Assert.Contains(t.Host.Log.Recent, l => l.Text.Contains("\"Not Built\" is not in this build; back to the hub page", StringComparison.Ordinal));
    }

    [Fact]
    public void The_controls_added_to_a_game_scene_step_by_their_buttons()
    {
        using var t = new TestHost(start: false);
        OvoletaGame.Configure(t.Host);
        // "B Level" is not in the list. Its controls are told to count as "B", so Previous leads
        // to "A", whose unflagged entry lowers the flag again.
        t.Host.Start(new SceneDefinition[]
        {
            new DelegateScene("Start", s => s.Create<GameOrder>("Game Order").GameListOrder = new() { new("A", false), new("B", true) }),
            new DelegateScene("A", s => GameListControls.Add(s)),
            new DelegateScene("B", s => GameListControls.Add(s)),
            new DelegateScene("B Level", s => GameListControls.Add(s, mainSceneName: "B")),
        });
        t.Step();
        Go(t, "A");
        var next = t.Host.Find("Next Game")!;
        t.TapOn(next);
        t.Steps(2);
        Assert.Equal(("B", true), (t.ActiveScene, NavigateScene.isFlag));
        Go(t, "B Level");
        t.TapOn(t.Host.Find("Previous Game")!);
        t.Steps(2);
        Assert.Equal(("A", false), (t.ActiveScene, NavigateScene.isFlag));
    }

    /// <summary>
    /// The same thirty games are counted three ways: by the constant, by the list and by the egg
    /// objects. The last check compares the order too, because an egg finds its game by its index
    /// in that list.
    /// </summary>
    [Fact]
    public void The_hub_lists_thirty_games_for_the_eggs_and_the_game_list_alike()
    {
        using var app = new HubHost();
        var list = GameOrder.Of(app.Host)!.GameListOrder.Select(e => e.SceneName).ToList();
        Assert.Equal(OvoletaFirstPageScene.EggCount, list.Count);
        Assert.Equal(list.Count, list.Distinct().Count());
        Assert.Equal(30, app.Host.FindAllContaining("Egg (").Count);
        app.Host.Scenes.LoadScene(HubHost.EggScene);
        app.Test.Steps(2);
        Assert.Equal(list, LoadOvoleta.Of(app.Host)!.miniGamesNames);
    }
}
