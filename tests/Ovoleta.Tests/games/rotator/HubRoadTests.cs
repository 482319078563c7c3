/*
 * Walks from the hub into the Rotator game and back: the hub starts with this game's egg, which is
 * split and tapped, and Escape must then leave the game with no error logged.
 */
using Engine;
using Ovoleta.Games.Casual.Rotator;
using Ovoleta.Hub;
using Ovoleta.Tests.Hub;

namespace Ovoleta.Tests.Games.Casual.Rotator;

[Collection("Rotator statics")]
public class HubRoadTests
{
    [Fact]
    public void The_Rotator_egg_opens_the_game_on_its_intro_and_Back_leads_to_the_hub()
    {
        // The egg's index is looked up by scene name, so the test still picks this game if the
        // list is reordered.
        int egg = MiniGames.SceneNames().IndexOf(RotatorScene.SceneName);
        using var app = new HubHost(HubHost.EggScene, settings: s => s.SetInt(RayCastEgg.EggIndexKey, egg), games: new RotatorScene());
        app.MakeReady();
        app.Controller.Split(false);
        app.Test.Steps(60);
        // The tap point is read only after 60 frames, from where the object then stands on screen.
        var at = app.OnScreen(app.Controller.Ovoleta!.transform.position);
        app.Test.Tap(at.X, at.Y);
        Assert.True(app.Test.StepUntil(() => app.Scene == RotatorScene.SceneName, 600), "the game never opened");
        app.Test.Steps(3);
        Assert.True(app.Host.FindObjectOfType<RotatorCanvasManager>()!.IntroMenuGO.activeInHierarchy);
        Assert.True(app.Host.Find(GameListControls.NextName) is { activeInHierarchy: true });
        app.Test.PressAndRelease(Key.Escape);
        Assert.True(app.Test.StepUntil(() => app.Scene != RotatorScene.SceneName, 600), "Back did not leave the game");
        Assert.Empty(app.Host.Log.Errors);
    }
}
