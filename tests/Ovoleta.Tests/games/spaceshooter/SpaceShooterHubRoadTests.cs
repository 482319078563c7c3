/*
 * Checks the two ways between the hub and the space shooter on headless hosts. One test taps the
 * hub's egg and waits for the menu scene; the other starts on the menu or a level, presses Escape
 * and waits for the first page.
 */
using Engine;
using Engine.Headless;
using Ovoleta.Games.Arcade.SpaceShooter;
using Ovoleta.Hub;
using Ovoleta.Shell;
using Ovoleta.Tests.Hub;

namespace Ovoleta.Tests.Games.Arcade.SpaceShooter;

/// <summary>The hub's egg opens the game's menu, and Back from the menu or from a level leads home.</summary>
[Collection("Space shooter statics")]
public class SpaceShooterHubRoadTests
{
    [Fact]
    public void The_space_shooter_egg_opens_its_menu()
    {
        // IndexOf gives -1 for a missing name, so the index is checked before it is stored as the
        // egg to show.
        int egg = MiniGames.SceneNames().IndexOf(SpaceShooterScenes.MenuName);
        Assert.True(egg >= 0, "the hub has no entry for the menu");
        using var app = new HubHost(HubHost.EggScene, settings: s => s.SetInt(RayCastEgg.EggIndexKey, egg), games: new SpaceShooterMenuScene());
        app.MakeReady();
        app.Controller.Split(false);
        app.Test.Steps(60);
        var at = app.OnScreen(app.Controller.Ovoleta!.transform.position);
        app.Test.Tap(at.X, at.Y);
        Assert.True(app.Test.StepUntil(() => app.Scene == SpaceShooterScenes.MenuName, 600), "the game never opened");
        app.Test.Steps(3);
        Assert.Empty(app.Host.Log.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_leads_home_from_the_menu_and_from_a_level(bool fromLevel)
    {
        using var t = new TestHost(start: false);
        OvoletaGame.Configure(t.Host);
        var first = fromLevel ? (SceneDefinition)new SpaceShooterLevelScene(1) : new SpaceShooterMenuScene();
        // The home page is an empty scene under the real name, because only the name of the active
        // scene is checked.
        t.Host.Start(new SceneDefinition[] { first, new SpaceShooterResultsScene(), new DelegateScene(OvoletaFirstPageScene.SceneName, _ => { }) });
        t.Steps(30);
        t.PressAndRelease(Key.Escape);
        Assert.True(t.StepUntil(() => t.ActiveScene == OvoletaFirstPageScene.SceneName, 120), "Back did not lead home from " + first.Name);
    }
}
