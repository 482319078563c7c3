/*
 * Walks one road through the hosted app, from a tapped egg in the hub into the painting and back
 * out with Escape, and expects an error-free log at the end.
 */
using Engine;
using Ovoleta.Hub;
using Ovoleta.Tests.Hub;
using Pelloq_MobilePaint;

namespace Ovoleta.Tests.Games.Casual.Painting;

public class PaintingEggRoadTests
{
    [Fact]
    public void Its_egg_opens_the_painting_with_the_game_list_and_Back_closes_a_chooser_then_returns_to_the_hub()
    {
        // The egg is chosen by its position in the game list, and the settings callback stores
        // that index while the host is being built.
        int egg = MiniGames.SceneNames().IndexOf(PaintingScene.SceneName);
        using var app = new HubHost(HubHost.EggScene, settings: s => s.SetInt(RayCastEgg.EggIndexKey, egg), games: new SceneDefinition[] { new PaintingScene() });
        PaintingArt.Register(app.Host);
        app.MakeReady();
        app.Controller.Split(false);
        app.Test.Steps(60);
        var at = app.OnScreen(app.Controller.Ovoleta!.transform.position);
        app.Test.Tap(at.X, at.Y);
        Assert.True(app.Test.StepUntil(() => app.Scene == PaintingScene.SceneName, 60 * 8), "the egg did not open the painting");
        app.Test.Steps(5);
        Assert.NotNull(app.Host.Find(GameListControls.CanvasName));
        app.Host.FindObjectOfType<CustomPatternsUI>(includeInactive: true)!.OpenPanel();
        // With the patterns panel open, the first Escape only closes it; the second one leaves the
        // scene.
        app.Test.PressAndRelease(Key.Escape);
        app.Test.Steps(3);
        Assert.Equal(PaintingScene.SceneName, app.Scene);
        Assert.False(app.Host.FindObjectOfType<MobilePaint>()!.onSubMenu);
        app.Test.PressAndRelease(Key.Escape);
        Assert.True(app.Test.StepUntil(() => app.Scene == HubHost.HubPage, 120), "Back did not lead to the hub");
        Assert.False(app.Host.Log.Contains("is not in this build"));
        Assert.Empty(app.Host.Log.Errors);
    }
}
