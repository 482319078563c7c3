/*
 * Follows an opened egg from the tap on its inner egg to the toy, the mini-game or the hub page.
 * OpenEgg starts the egg scene with a chosen index and splits the egg, and TapInner taps what lies
 * inside and returns the time from which the delays are measured. Only the first mini-game has a
 * scene here, so other indexes show what happens when a game is missing. The tests step at 60
 * frames a second and must look before 5.2 seconds if they need the egg scene.
 */
using System.Numerics;
using Engine;
using Ovoleta.Hub;

namespace Ovoleta.Tests.Hub;

public class GiftTimelineTests
{
    /// <summary>
    /// Egg 0 leads to this name, so the scene standing in for the game must bear it.
    /// </summary>
    private const string FirstGame = "Pindora_InApp_Entry_Page";

    /// <summary>The egg scene with egg <paramref name="egg"/> split open, the first mini-game standing in as a scene of its own.</summary>
    private static HubHost OpenEgg(int egg)
    {
        // The index is written to the settings before the scene starts. After the split, a second
        // of frames passes before the inner egg is tapped.
        var app = new HubHost(HubHost.EggScene, settings: s => s.SetInt(RayCastEgg.EggIndexKey, egg), games: new DelegateScene(FirstGame, _ => { }));
        app.MakeReady();
        app.Controller.Split(false);
        app.Test.Steps(60);
        return app;
    }

    /// <summary>Taps the inner egg and gives the game time of the tap's release.</summary>
    private static double TapInner(HubHost app)
    {
        var at = app.OnScreen(app.Controller.Ovoleta!.transform.position);
        // Press and release need a frame each. The time is read after the release frame, in which
        // the tap takes effect.
        app.Test.Platform.PressMouse(at.X, at.Y);
        app.Test.Step();
        app.Test.Platform.ReleaseMouse();
        app.Test.Step();
        Assert.True(Ovoleta.Hub.Ovoleta.Of(app.Host)!.isFinishAnimation);
        return app.Host.Time.timeAsDouble;
    }

    [Fact]
    public void The_toy_comes_out_at_one_point_one_seconds_and_the_game_is_asked_for_at_five_point_two()
    {
        using var app = OpenEgg(0);
        double? asked = null;
        // Notes the game time at which the key is written; ??= keeps the first write if more
        // follow.
        app.Settings.Written += key => { if (key == "SceneToClos") asked ??= app.Host.Time.timeAsDouble; };
        double tap = TapInner(app);
        var inner = Ovoleta.Hub.Ovoleta.Of(app.Host)!;
        app.Test.Step();
        Assert.Equal("PopUp", inner.GetComponent<Animator>()!.CurrentStateName);
        Assert.Contains(app.Host.Audio.Played, n => n == "pop");
        Assert.True(app.Test.StepUntil(() => inner.Gift != null, 120));
        // A delay ends on a frame, so it may be seen slightly late: one and a half frames allow
        // 1.1 to 1.125 seconds.
        Assert.InRange(app.Host.Time.timeAsDouble - tap, 1.1, 1.1 + 1.5 / 60);
        Assert.Contains(app.Host.Audio.Played, n => n.StartsWith("magic", StringComparison.Ordinal));
        var toy = inner.Gift!.GetComponentInChildren<Items>()!;
        Assert.Equal(1, app.Settings.GetInt(Items.CollectedKey + toy.ItemID));
        Assert.Equal(toy.ItemID, app.Settings.GetInt(Items.NewestKey));
        Assert.True(app.Test.StepUntil(() => asked != null, 300));
        Assert.InRange(asked!.Value - tap, 5.2, 5.2 + 1.5 / 60);
        Assert.True(app.Test.StepUntil(() => app.Scene == FirstGame, 5));
        Assert.Equal(HubHost.EggScene, app.Settings.GetString("bvgp_originalLevel"));
    }

    [Fact]
    public void The_toys_prompt_is_left_out_when_the_game_replaces_the_scene_before_a_child_could_act_on_it()
    {
        using var app = OpenEgg(0);
        // HubHost marks the tutorials as seen, so this one is made unseen again; otherwise the
        // prompt would stay away for that reason.
        ScretchProgress.b4 = false;
        var prompt = app.Controller.Tutorial4!;
        TapInner(app);
        bool seen = false;
        // The condition is evaluated as the frames go by, so even a brief showing is caught. 400
        // frames are about 6.7 seconds, enough to pass the 5.2.
        app.Test.StepUntil(() => { seen |= prompt.activeInHierarchy; return app.Scene == FirstGame; }, 400);
        Assert.Equal(FirstGame, app.Scene);
        Assert.False(seen);
        Assert.False(ScretchProgress.b4);
    }

    [Fact]
    public void The_camera_closes_in_on_the_toy_and_the_inner_egg_opens_only_once()
    {
        using var app = OpenEgg(0);
        var cam = app.Controller.MainCamera!;
        TapInner(app);
        // Four seconds fall between the toy at 1.1 and the game at 5.2, so the egg scene is still
        // there to be inspected.
        app.Test.Steps(60 * 4);
        var inner = Ovoleta.Hub.Ovoleta.Of(app.Host)!;
        Assert.Equal(app.Controller.CameraZoomValue, cam.fieldOfView, 0);
        var cp = inner.Gift!.transform.Find("CP")!;
        var toward = Vector3.Normalize(cp.position - cam.transform.position);
        // A dot product of 1 between two unit vectors means that the camera looks straight at
        // "CP".
        Assert.Equal(1f, Vector3.Dot(toward, cam.transform.forward), 3);
        Assert.True(inner.DownPart!.IsDestroyed);
        var gift = inner.Gift;
        TapInner(app);
        app.Test.Steps(2);
        Assert.Same(gift, inner.Gift);
        Assert.Single(app.Host.FindObjectsOfType<Items>());
    }

    /// <summary>
    /// Index 5 is in the list but has no scene in this host. The list runs from 0 to 29, so 30 and
    /// -1 lie just outside it. Both cases are logged without counting as errors.
    /// </summary>
    [Theory]
    [InlineData(5, "is not in this build")]
    [InlineData(30, "has no mini-game in the list")]
    [InlineData(-1, "has no mini-game in the list")]
    public void An_egg_whose_game_is_missing_leads_back_to_the_hub_page(int egg, string line)
    {
        using var app = OpenEgg(egg);
        TapInner(app);
        Assert.True(app.Test.StepUntil(() => app.Scene == HubHost.HubPage, 60 * 6));
        Assert.True(app.Host.Log.Contains(line));
        Assert.Empty(app.Host.Log.Errors);
    }

    [Fact]
    public void A_collected_toy_shows_in_the_collection_with_the_newest_mark()
    {
        // Egg 5 has no scene here, so the toy is collected and the hub page follows by itself.
        using var app = OpenEgg(5);
        TapInner(app);
        Assert.True(app.Test.StepUntil(() => app.Scene == HubHost.HubPage, 60 * 6));
        int id = app.Settings.GetInt(Items.NewestKey);
        app.Host.Find("My Toys")!.GetComponent<Button>()!.Click();
        app.Test.Steps(20);
        var cell = app.Host.Find("Toy " + id)!;
        Assert.Same(ToyPictures.Of(id), cell.GetComponent<UiImage>()!.texture);
        Assert.True(cell.GetComponent<LoadCircle>()!.isComplete);
        Assert.True(app.Host.Find("Newest")!.activeSelf);
        // Picks another toy between 1 and 25, wrapping at the end: 7 gives 8 and 25 gives 1. It
        // has not been collected, so it shows its silhouette.
        var other = app.Host.Find("Toy " + (id % 25 + 1))!;
        Assert.Same(ToyPictures.SilhouetteOf(id % 25 + 1), other.GetComponent<UiImage>()!.texture);
        Assert.Equal("1 / 25", app.Host.Find("Count")!.GetComponentInChildren<UiText>()!.text);
    }
}
