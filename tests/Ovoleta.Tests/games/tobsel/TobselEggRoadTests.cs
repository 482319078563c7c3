/*
 * Follows a player's way from the hub into Tobsel through its egg and back again, checking the
 * first round, the game list and a clean log.
 */
using Engine;
using Ovoleta.Games.Racing.Tobsel;
using Ovoleta.Hub;
using Ovoleta.Tests.Hub;

namespace Ovoleta.Tests.Games.Racing.Tobsel;

public class TobselEggRoadTests
{
    [Fact]
    public void Its_egg_opens_the_game_on_its_first_round_with_the_game_list_and_Back_returns_to_the_hub()
    {
        // The stored index chooses which game the egg opens, so it is looked up by scene name and
        // not written as a number that a new game could shift.
        int egg = MiniGames.SceneNames().IndexOf(TobselScene.SceneName);
        using var app = new HubHost(HubHost.EggScene, settings: s => s.SetInt(RayCastEgg.EggIndexKey, egg), games: new SceneDefinition[] { new TobselScene() });
        app.MakeReady();
        app.Controller.Split(false);
        app.Test.Steps(60);
        var at = app.OnScreen(app.Controller.Ovoleta!.transform.position);
        app.Test.Tap(at.X, at.Y);
        Assert.True(app.Test.StepUntil(() => app.Scene == TobselScene.SceneName, 60 * 8), "the egg did not open Tobsel");
        app.Test.Steps(5);
        var game = app.Host.FindObjectOfType<TobselCrossGame>()!;
        Assert.Equal(1, game.itemsToPick);
        Assert.NotNull(app.Host.Find(GameListControls.CanvasName));
        app.Test.PressAndRelease(Key.Escape);
        Assert.True(app.Test.StepUntil(() => app.Scene == HubHost.HubPage, 120), "Back did not lead to the hub");
        // A time scale left at zero by the game would freeze the hub.
        Assert.Equal(1, app.Host.Time.timeScale);
        Assert.False(app.Host.Log.Contains("is not in this build"));
        Assert.Empty(app.Host.Log.Errors);
    }
}
