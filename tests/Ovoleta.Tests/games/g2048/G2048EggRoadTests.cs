/*
 * Follows the road from the hub's egg into both 2048 scenes and back by Escape, one run for each
 * scene. The egg's index is stored before the hub starts, the egg is split and tapped, and the
 * scene change is awaited.
 */
using Color2048MiniGame;
using Engine;
using Ovoleta.Games.Puzzle.G2048;
using Ovoleta.Hub;
using Ovoleta.Tests.Hub;

namespace Ovoleta.Tests.Games.Puzzle.G2048;

public class G2048EggRoadTests
{
    public static TheoryData<string> Scenes() => new() { G2048Scene.SceneName, GameColourScene.SceneName };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Its_egg_opens_the_game_on_a_dealt_board_and_Back_there_returns_to_the_hub(string scene)
    {
        // The egg's number is the scene's place in the list of mini games, so the setting chooses
        // which game this egg opens.
        int egg = MiniGames.SceneNames().IndexOf(scene);
        using var app = new HubHost(HubHost.EggScene, settings: s => s.SetInt(RayCastEgg.EggIndexKey, egg), games: new SceneDefinition[] { new G2048Scene(), new GameColourScene() });
        app.MakeReady();
        app.Controller.Split(false);
        app.Test.Steps(60);
        // Read after the 60 steps that follow the split, so the tap lands where the egg is by
        // then.
        var at = app.OnScreen(app.Controller.Ovoleta!.transform.position);
        app.Test.Tap(at.X, at.Y);
        Assert.True(app.Test.StepUntil(() => app.Scene == scene, 60 * 8), "the egg did not open " + scene);
        app.Test.Steps(5);
        // A dealt 2048 board starts with two tiles.
        Assert.Equal(2, app.Host.FindGameObjectsWithTag(Game2048Core.TileTag).Count);
        Assert.NotNull(app.Host.Find(GameListControls.CanvasName));
        app.Test.PressAndRelease(Key.Escape);
        Assert.True(app.Test.StepUntil(() => app.Scene == HubHost.HubPage, 120), "Back did not lead to the hub");
        Assert.False(app.Host.Log.Contains("is not in this build"));
        Assert.Empty(app.Host.Log.Errors);
    }
}
