/*
 * Walks from a game's egg into the game and back out, once for each of two games. The hub starts
 * on its egg scene with that game's index stored; the egg is split and tapped, and the game must
 * open with its next arrow showing. Escape must then leave the game, with no error logged on the
 * way.
 */
using Engine;
using Ovoleta.Hub;
using Ovoleta.Tests.Hub;

namespace Ovoleta.Tests.Games.Arcade.Acornix;

// Basketball's clock flag is a static of the run: its tests take turns.
[Collection("Basketball statics")]
public class EggRoadTests
{
    public static TheoryData<string> Games() => new() { global::Acornix.AcornixScene.SceneName, BasketBallName.BasketballScene.SceneName };

    private static SceneDefinition Scene(string name) => OvoletaGame.BuildList().First(s => s.Name == name);

    [Theory]
    [MemberData(nameof(Games))]
    public void The_games_egg_opens_it_with_the_game_list_arrows_and_Back_leads_to_the_hub(string game)
    {
        // The index is looked up by scene name, so the test still picks the right egg if the list
        // is reordered.
        int egg = MiniGames.SceneNames().IndexOf(game);
        using var app = new HubHost(HubHost.EggScene, settings: s => s.SetInt(RayCastEgg.EggIndexKey, egg), games: Scene(game));
        app.MakeReady();
        app.Controller.Split(false);
        app.Test.Steps(60);
        // The position is read only after the 60 frames that follow the split, so the tap lands
        // where the object is by then.
        var at = app.OnScreen(app.Controller.Ovoleta!.transform.position);
        app.Test.Tap(at.X, at.Y);
        Assert.True(app.Test.StepUntil(() => app.Scene == game, 600), "the game never opened");
        app.Test.Steps(3);
        Assert.True(app.Host.Find(GameListControls.NextName) is { activeInHierarchy: true });
        app.Test.PressAndRelease(Key.Escape);
        Assert.True(app.Test.StepUntil(() => app.Scene != game, 600), "Back did not leave the game");
        Assert.Empty(app.Host.Log.Errors);
    }
}
