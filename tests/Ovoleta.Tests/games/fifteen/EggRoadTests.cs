/*
 * Walks from the hub into the puzzle and back: an egg is split, a tap on what it held loads the
 * puzzle scene, and Escape returns to the hub with no errors logged.
 */
using Brenvik15Puzzle;
using Engine;
using Ovoleta.Hub;
using Ovoleta.Tests.Hub;

namespace Ovoleta.Tests.Games.Puzzle.Fifteen;

public class EggRoadTests
{
    [Fact]
    public void The_tenth_egg_opens_the_puzzle_and_Back_there_returns_to_the_hub()
    {
        // Looked up by scene name, so the test follows the list if its order changes.
        int egg = MiniGames.SceneNames().IndexOf(FifteenPuzzleScene.SceneName);
        using var app = new HubHost(HubHost.EggScene, settings: s => s.SetInt(RayCastEgg.EggIndexKey, egg), games: new FifteenPuzzleScene());
        // The egg opened and split, as the egg tests start it.
        app.MakeReady();
        app.Controller.Split(false);
        app.Test.Steps(60);
        // Read after the sixty frames, because the tap needs the place where it stands by then.
        var at = app.OnScreen(app.Controller.Ovoleta!.transform.position);
        app.Test.Tap(at.X, at.Y);
        Assert.True(app.Test.StepUntil(() => app.Scene == FifteenPuzzleScene.SceneName, 60 * 8), "the egg did not open the puzzle: ");
        app.Test.Steps(5);
        Assert.True(app.Host.Find("MainMenu")!.activeSelf);
        Assert.NotNull(app.Host.Find(GameListControls.CanvasName));
        app.Test.PressAndRelease(Key.Escape);
        Assert.True(app.Test.StepUntil(() => app.Scene == HubHost.HubPage, 120), "Back did not lead to the hub");
        Assert.False(app.Host.Log.Contains("is not in this build"));
        Assert.Empty(app.Host.Log.Errors);
    }
}
