/*
 * Plays a whole trip for each row of window sizes: the egg page opens a game by a tap on its egg,
 * the game's window size is checked, then Escape leads to the hub and the first size must be back.
 * The test runs in stages that wait on the scene name, so each size is read only after its scene
 * has come up.
 */
using BrenvikAirHockey_InApp;
using Engine;
using Ovoleta.Hub;
using Ovoleta.Tests.Hub;
using Pelloq_MobilePaint;

namespace Ovoleta.Tests.Shell;

/// <summary>A game that turns the window gets it fitted to the monitor in its shape, and Back gives the hub its own window again.</summary>
public class OrientationRoundTripTests
{
    /// <summary>
    /// The 607 is 1080 * 1080 / 1920 = 607.5 without its fraction: 1920x1080 turned upright, then
    /// shrunk to the monitor's height. Rows with equal sizes check that a window already in the
    /// game's shape is left alone.
    /// </summary>
    public static TheoryData<string, int, int, int, int> Trips => new()
    {
        // Game, the window the app started in, and the window the game is given on a 1920x1080 monitor.
        { AirHockeyScene.SceneName, 960, 640, 640, 960 },
        { AirHockeyScene.SceneName, 1920, 1080, 607, 1080 },
        { AirHockeyScene.SceneName, 640, 960, 640, 960 },
        { PaintingScene.SceneName, 960, 640, 960, 640 },
        { PaintingScene.SceneName, 1920, 1080, 1920, 1080 },
        { PaintingScene.SceneName, 640, 960, 960, 640 },
    };

    [Theory]
    [MemberData(nameof(Trips))]
    public void Leaving_a_game_that_turned_the_window_gives_the_hub_its_own_window_back(string game, int width, int height, int gameWidth, int gameHeight)
    {
        // The egg's index has to be in the settings as the host is built, since it picks the game
        // that the tap opens.
        int egg = MiniGames.SceneNames().IndexOf(game);
        SceneDefinition scene = game == AirHockeyScene.SceneName ? new AirHockeyScene() : new PaintingScene();
        using var app = new HubHost(HubHost.EggScene, width: width, height: height, settings: s => s.SetInt(RayCastEgg.EggIndexKey, egg), games: scene);
        if (game == PaintingScene.SceneName) PaintingArt.Register(app.Host);
        app.MakeReady();
        app.Controller.Split(false);
        app.Test.Steps(60);
        var at = app.OnScreen(app.Controller.Ovoleta!.transform.position);
        app.Test.Tap(at.X, at.Y);
        Assert.True(app.Test.StepUntil(() => app.Scene == game, 60 * 8), "the egg did not open the game");
        app.Test.Steps(3);
        Assert.Equal((gameWidth, gameHeight), (app.Host.Screen.width, app.Host.Screen.height));

        app.Test.PressAndRelease(Key.Escape);
        Assert.True(app.Test.StepUntil(() => app.Scene == HubHost.HubPage, 120), "Back did not lead to the hub");
        app.Test.Steps(3);
        Assert.Equal((width, height), (app.Host.Screen.width, app.Host.Screen.height));
        // The platform's window must have turned back too, not just the size the engine reports.
        Assert.Equal((width, height), (app.Test.Platform.DisplayWidth, app.Test.Platform.DisplayHeight));
        Assert.Empty(app.Host.Log.Errors);
    }
}
