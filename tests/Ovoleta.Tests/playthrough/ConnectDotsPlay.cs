/*
 * Drives connect-the-dots from its main scene into level 2 by pointer input and compares what the
 * screens show with what the settings store. Play runs in a fixed order, because each stage needs
 * the scene or the progress the one before it left. Tap handles the menu buttons that change
 * scene, and Stroke turns a list of dot indices into one continuous drag. The run must begin with
 * no stored progress: the checks expect level 2 locked and the lesson scene to come before the
 * game.
 */
using System.Numerics;
using BrenvikGamePackage_ConnectDots;
using Engine;
using Ovoleta.Games.Puzzle.ConnectDots;
using Ovoleta.Tests.Games.Puzzle.ConnectDots;
using CdScenes = Ovoleta.Games.Puzzle.ConnectDots.Scenes;
using Stars = Ovoleta.Games.Puzzle.ConnectDots.TableLevel.StarsNumber;

namespace Ovoleta.Tests.PlayThrough;

/// <summary>
/// Connect-the-dots: Play, World 1, level 1; the hand's lesson the first game of a world shows, closed by a
/// tap; then one stroke of the finger over the dots along the shape's lines. The win dialog shows three
/// stars for a quick shape, the progress stored opens level 2 with those stars on level 1, and Next plays
/// level 2.
/// </summary>
public sealed class ConnectDotsPlay : PlayScript
{
    public override IEnumerable<string> Games => new[] { CdScenes.mainScene };

    public override void Play(PlayRun run, string game)
    {
        Tap(run, CdMainScene.PlayName, CdScenes.worldsScene);
        Tap(run, "world-1", CdScenes.levelsScene);
        Assert.Equal("World 1", run.Host.Find("Title")!.GetComponent<UiText>()!.text);
        // The table counts from 0 and level numbers from 1, so entry 0 is level 1 and entry 1 is
        // level 2.
        var first = LevelsTable.tableLevels[0];
        Assert.True(first.gameObject.GetComponent<Button>()!.interactable, "level 1 of a fresh game is locked");
        Assert.False(LevelsTable.tableLevels[1].gameObject.GetComponent<Button>()!.interactable, "level 2 of a fresh game is open");
        run.Tap(run.Where(first.gameObject));
        run.Until("the first game of the world showed the hand's lesson", () => run.Scene == CdScenes.htpScene && !run.Host.Scenes.IsLoading, 4);
        run.Steps(30);
        run.Tap(run.Width / 2f, run.Height / 2f);
        run.Until("a tap on the lesson went on to the game", () => run.Scene == CdScenes.gameScene && !run.Host.Scenes.IsLoading, 4);
        run.Steps(3);

        var manager = run.Host.FindObjectOfType<ConnectGameManager>()!;
        Assert.Equal("-1-", manager.levelNumber!.text);
        // Trail's result is used as zero-based dot indices, in the order the finger visits them.
        Stroke(run, manager, ConnectDotsGame.Trail(ShapeBook.Worlds[0][0]));
        run.Until("the last line finished the shape", () => !manager.isRunning && manager.CheckLevelComplete(), 1);
        var dialog = manager.winDialog!;
        // Either motion counts, since the wait may catch the dialog while it is still coming in;
        // the two seconds after it give the stars time to leave Hidden.
        run.Until("the win dialog came up", () => dialog.winDialogAnimator!.CurrentStateName is Motion.Showing or Motion.Shown, 3);
        run.Seconds(2);
        Assert.Equal(Stars.THREE, dialog.starsNumber);
        Assert.All(new[] { dialog.firstStarFading!, dialog.secondStarFading!, dialog.thirdStarFading! }, star => Assert.NotEqual(Motion.Hidden, star.CurrentStateName));
        Assert.Equal("Well done!", run.Host.Find(CdGameScene.WinDialogName)!.transform.Find("Title")!.gameObject.GetComponent<UiText>()!.text);

        // Reads the progress back from the settings instead of the live table, so the checks cover
        // what was really saved.
        var stored = DataManager.ParseWorld(run.Settings.GetString(DataManager.WorldKeyPrefix + 1), "1", run.Host.Log)!;
        Assert.Equal(Stars.THREE, stored.FindLevelDataById(1)!.starsNumber);
        Assert.False(stored.FindLevelDataById(2)!.isLocked, "the won level did not open the next one in the store");
        Assert.True(stored.FindLevelDataById(3)!.isLocked);

        run.TapObject(CdGameScene.WinNextName);
        // Both levels play in the same scene, so the scene name alone could already match before
        // Next takes effect; the selected level's ID tells them apart.
        run.Until("Next opened level 2", () => run.Scene == CdScenes.gameScene && !run.Host.Scenes.IsLoading && TableLevel.selectedLevel?.ID == 2, 5);
        run.Steps(3);
        // Looked up again because Next opens the game scene anew, and the earlier reference
        // belongs to level 1.
        manager = run.Host.FindObjectOfType<ConnectGameManager>()!;
        Assert.Equal("-2-", manager.levelNumber!.text);
        Assert.True(manager.isRunning);
        Assert.Equal(ShapeBook.Worlds[0][1].Dots.Length, manager.dotsComponents.Length);
    }

    private static void Tap(PlayRun run, string button, string next)
    {
        run.TapObject(button);
        run.Until($"\"{button}\" opened {next}", () => run.Scene == next && !run.Host.Scenes.IsLoading, 4);
        run.Steps(3);
    }

    /// <summary>One press on the path's first dot, the finger drawn over each next dot in turn, and lifted at the end.</summary>
    private static void Stroke(PlayRun run, ConnectGameManager manager, List<int> path)
    {
        // Path indices start at 0 and dot IDs at 1, so index 0 finds the dot with ID 1; Single
        // throws if an ID is missing or doubled.
        Vector2 At(int index) => run.OnScreen(manager.dotsComponents.Single(d => d.ID == index + 1).transform.position);
        var at = At(path[0]);
        var p = run.Test.Platform;
        p.PressMouse(at.X, at.Y);
        run.Step();
        foreach (int dot in path.Skip(1))
        {
            var to = At(dot);
            for (int k = 1; k <= 4; k++)
            {
                // Quarter steps, with a frame after each, let the game see the finger travel: from
                // x 100 to 180 it passes 120, 140 and 160, and k = 4 lands exactly on the dot.
                var q = Vector2.Lerp(at, to, k / 4f);
                p.MoveMouse(q.X, q.Y);
                run.Step();
            }
            at = to;
        }
        p.ReleaseMouse();
        run.Step();
    }
}
