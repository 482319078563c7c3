using Engine;
using Ovoleta.Games.Pomzap;
using Ovoleta.Hub;
using Ovoleta.Tests.Hub;

namespace Ovoleta.Tests.Games.Pomzap;

/// <summary>The way a child comes to the match-3 board and goes back: the hub's egg, the board, Escape.</summary>
public class PomzapRoadTests
{
    [Fact]
    public void The_hubs_pomzap_egg_opens_the_board_on_its_design_and_escape_returns_to_the_hub()
    {
        int egg = MiniGames.SceneNames().IndexOf(PomzapScene.SceneName);
        using var app = new HubHost(HubHost.EggScene, settings: s => s.SetInt(RayCastEgg.EggIndexKey, egg), games: new PomzapScene());
        app.MakeReady();
        app.Controller.Split(false);
        app.Test.Steps(60);
        var at = app.OnScreen(app.Controller.Ovoleta!.transform.position);
        app.Test.Tap(at.X, at.Y);
        Assert.True(app.Test.StepUntil(() => app.Scene == PomzapScene.SceneName, 900), $"the egg led to {app.Scene}");
        app.Test.Steps(120);
        Assert.Equal(PomzapLevels.Get(1).width, FieldAssistant.width);
        Assert.NotEmpty(app.Host.FindObjectsOfType<Chip>());
        Assert.NotNull(app.Host.Find(GameListControls.CanvasName));

        app.Test.PressAndRelease(Key.Escape);
        Assert.True(app.Test.StepUntil(() => app.Scene == HubHost.HubPage, 300), $"Escape led to {app.Scene}");
        Assert.Empty(app.Host.Log.Errors);
    }
}
