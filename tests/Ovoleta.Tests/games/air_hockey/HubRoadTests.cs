/*
 * Follows the two roads from the surrounding app into air hockey: tapping its egg, which opens the
 * main menu, and stepping through the game list, which opens a match. Both run real scene loads
 * and wait for the active scene's name to change before they look at Game.Instance, as the game
 * exists only once its scene is up.
 */
using BrenvikAirHockey_InApp;
using Engine;
using Engine.Headless;
using Ovoleta.Hub;
using Ovoleta.Tests.Hub;
using Ovoleta.Tests.Shell;

namespace Ovoleta.Tests.Games.Arcade.AirHockey;

public class HubRoadTests
{
    [Fact]
    public void The_air_hockey_egg_opens_the_game_on_its_main_menu()
    {
        // The egg is chosen by the game's place in the scene list, stored before the app starts so
        // that the egg scene reads it.
        int egg = MiniGames.SceneNames().IndexOf(AirHockeyScene.SceneName);
        using var app = new HubHost(HubHost.EggScene, settings: s => s.SetInt(RayCastEgg.EggIndexKey, egg), games: new AirHockeyScene());
        app.MakeReady();
        app.Controller.Split(false);
        app.Test.Steps(60);
        var at = app.OnScreen(app.Controller.Ovoleta!.transform.position);
        app.Test.Tap(at.X, at.Y);
        Assert.True(app.Test.StepUntil(() => app.Scene == AirHockeyScene.SceneName, 600), "the game never opened");
        app.Test.Steps(3);
        Assert.Equal(Game.State.MainMenu, Game.Instance!.gameState);
        Assert.True(Game.Instance.mainMenu!.activeInHierarchy);
        Assert.Empty(app.Host.Log.Errors);
    }

    [Fact]
    public void A_step_through_the_game_list_opens_it_straight_into_a_match_and_back_leads_to_its_menu()
    {
        using var t = new TestHost(start: false);
        OvoletaGame.Configure(t.Host);
        t.Host.Start(new SceneDefinition[]
        {
            new DelegateScene("A", s => GameListControls.Add(s)),
            new AirHockeyScene(),
            new DelegateScene(OvoletaFirstPageScene.SceneName, _ => { }),
        });
        t.Step();
        // The list is set before the tap, as Next takes its target from it: from A it leads to air
        // hockey.
        GameOrder.Of(t.Host)!.GameListOrder = new() { new("A", false), new(AirHockeyScene.SceneName, true) };
        t.TapOn(t.Host.Find(GameListControls.NextName)!);
        Assert.True(t.StepUntil(() => t.ActiveScene == AirHockeyScene.SceneName, 30));
        t.Steps(3);
        var game = Game.Instance!;
        // The flag reading 0 shows that the game has used up the request for a direct start.
        Assert.Equal((Game.State.GameStarted, Game.Mode.Easy, 0), (game.gameState, game.gameMode, t.Host.Settings.GetInt("SetFlag")));
        t.PressAndRelease(Key.Escape);
        Assert.Equal(Game.State.MainMenu, game.gameState);
        // The first Escape left the match for the menu; only this second one leaves the game.
        t.PressAndRelease(Key.Escape);
        Assert.True(t.StepUntil(() => t.ActiveScene == OvoletaFirstPageScene.SceneName, 60));
    }
}
