/*
 * Walks the whole way in and out of the game on a HubHost: the egg scene, the map, a level, then
 * Escape back to the hub page. FromTheEgg does the shared first part and returns an app already on
 * the map, which the caller disposes.
 */
using Engine;
using Ovoleta.Games.Pomzap;
using Ovoleta.Hub;
using Ovoleta.Tests.Hub;

namespace Ovoleta.Tests.Games.Pomzap;

/// <summary>The way a child comes to the match-3 board and goes back: the hub's egg, the map, a level, Escape.</summary>
public class PomzapRoadTests
{
    [Fact]
    public void The_hubs_pomzap_egg_opens_the_map_a_level_plays_from_it_and_escape_returns_to_the_hub()
    {
        using var app = FromTheEgg();
        Assert.Equal(PomzapMap.ListPanel, UIServer.main!.currentPage);
        // No chips may exist before a level is started; the later check for chips then proves that
        // the start built the board.
        Assert.Empty(app.Host.FindObjectsOfType<Chip>());
        Assert.NotNull(app.Host.Find(GameListControls.CanvasName));
        LevelButton.all[1].OnClick();
        app.Test.Steps(30);
        app.Host.FindObjectOfType<StarLevelButton>()!.OnClick();
        app.Test.Steps(120);
        Assert.Equal(PomzapLevels.Get(1).width, FieldAssistant.width);
        Assert.NotEmpty(app.Host.FindObjectsOfType<Chip>());

        app.Test.PressAndRelease(Key.Escape);
        Assert.True(app.Test.StepUntil(() => app.Scene == HubHost.HubPage, 300), $"Escape led to {app.Scene}");
        Assert.Empty(app.Host.Log.Errors);
    }

    [Fact]
    public void Escape_on_the_map_returns_to_the_hub()
    {
        using var app = FromTheEgg();
        app.Test.PressAndRelease(Key.Escape);
        Assert.True(app.Test.StepUntil(() => app.Scene == HubHost.HubPage, 300), $"Escape led to {app.Scene}");
    }

    private static HubHost FromTheEgg()
    {
        // The egg is chosen by its index in the mini game list, looked up by scene name so that a
        // change of order does no harm. It is stored as a setting because the egg scene is to open
        // with it.
        int egg = MiniGames.SceneNames().IndexOf(PomzapScene.SceneName);
        var app = new HubHost(HubHost.EggScene, settings: s => s.SetInt(RayCastEgg.EggIndexKey, egg), games: new PomzapScene());
        app.MakeReady();
        app.Controller.Split(false);
        app.Test.Steps(60);
        var at = app.OnScreen(app.Controller.Ovoleta!.transform.position);
        app.Test.Tap(at.X, at.Y);
        Assert.True(app.Test.StepUntil(() => app.Scene == PomzapScene.SceneName, 900), $"the egg led to {app.Scene}");
        app.Test.Steps(120);
        return app;
    }
}
