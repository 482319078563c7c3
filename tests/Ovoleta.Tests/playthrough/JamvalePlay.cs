using System.Numerics;
using BrenvikInApp_Jamvale;
using BrenvikInAppGameEssentials_Jamvale;
using Engine;
using Ovoleta.Essentials;
using Ovoleta.Games.Jamvale;

namespace Ovoleta.Tests.PlayThrough;

/// <summary>
/// Jamvale: Start on the entry page, the first season's card, level 1's tile; the tutorial hand's demo
/// is watched, then a bot asks the game's own hint search for the next move and drags that car a cell
/// with the pointer, until the red car's way is clear and it is dragged out of the exit. The driver
/// jumps out, the box opens, its button brings the level-completed popup with three stars, and the
/// popup's Next builds level 2, stored as open and current with level 1's stars and best result. Level 2
/// is won the same way, and the popup's Menu shows the level pages with level 3 open.
/// </summary>
public sealed class JamvalePlay : PlayScript
{
    public override IEnumerable<string> Games => new[] { JamvaleCopy.EntryPage };

    public override void Play(PlayRun run, string game)
    {
        run.Steps(10);
        run.TapObject("ButtonStart");
        run.Until("Start opened the level pages", () => run.Scene == JamvaleCopy.LevelPages, 5);
        run.Steps(10);
        run.TapObject("Group 1");
        run.Until("the first season showed its levels", () => LevelManagerCore<JamvaleCopy>.instance!.mode == LevelManagerCore<JamvaleCopy>.Mode.ShowLevels, 3);
        run.Steps(10);
        run.TapObject("Level 1");
        run.Until("level 1's tile opened the board", () => run.Scene == JamvaleCopy.Game && Grid.instance != null, 5);
        Assert.Equal(1, Constructor.instance!.levelNumber);

        // The hand's demo plays level 1 first (once a run) and the level is built again for the child.
        run.Until("the tutorial hand let go of the board", () => !Hand.IsHandEnabled && Grid.instance is { state: Grid.STATE.Init, blocks.Count: > 0 }, 12);
        run.Until("the first zoom of the cars' camera ended", () => Constructor.wasCameraCarsZoomAnimation, 6);
        run.Steps(10);

        var popup = Win(run, 1);
        TapThrough(run, popup.cam!, popup.transform.Find("ButtonNext")!.position);
        run.Until("Next built level 2", () => Constructor.instance is { levelNumber: 2 } && LevelCompleted.instance is not { IsDestroyed: false }
            && Grid.instance is { state: Grid.STATE.Init, blocks.Count: > 0 }, 5);
        Assert.Equal(JamvaleCopy.Game, run.Scene);
        run.Steps(10);

        popup = Win(run, 2);
        TapThrough(run, popup.cam!, popup.transform.Find("ButtonMenu")!.position);
        run.Until("Menu led to the level pages", () => run.Scene == JamvaleCopy.LevelPages, 5);
        run.Steps(5);
        var pages = LevelManagerCore<JamvaleCopy>.instance!;
        Assert.Equal(LevelManagerCore<JamvaleCopy>.Mode.ShowLevels, pages.mode);
        Assert.Equal(3, pages.lastUnlockedLevel);
    }

    /// <summary>
    /// Plays the level on the board by the hint search's moves dragged with the pointer, drives the red car
    /// out, brings the popup and checks what it shows and what is stored.
    /// </summary>
    private static LevelCompleted Win(PlayRun run, int level)
    {
        var grid = Grid.instance!;
        Assert.Equal(level, Constructor.instance!.levelNumber);
        var target = grid.blocks.Single(b => b.isMain);
        for (int move = 0; !WayOutClear(grid); move++)
        {
            Assert.True(move < 60, $"the bot found no way out of level {level} in 60 moves");
            var solver = Solver.instance!;
            solver.SolveBoard(grid.blocks);
            Assert.True(solver.solutionMoves.Count > 0, $"the hint search found no move on level {level} after {move} moves");
            var next = solver.solutionMoves[^1];
            int before = grid.moves.Count;
            var axis = next.block.direction == Block.DIRECTION.Horizontal ? Vector3.UnitX : Vector3.UnitY;
            DragCar(run, next.block, axis * next.vector);
            Assert.True(grid.moves.Count == before + 1, $"on level {level} the drag of car {next.block.id} by {next.vector} recorded no move");
        }
        int moves = grid.moves.Count;
        // Out through the exit: a drag as long as the board to the right.
        DragCar(run, target, Vector3.UnitX * grid.cellWidth * grid.cols, steps: 20);
        Assert.Equal(Grid.STATE.Finished, grid.state);
        Assert.Equal(moves + 1, grid.moves.Count);
        Assert.Equal(3, LevelCompleted.stars);

        // The driver's exit and the box, whose button brings the popup (or, for a car without a driver, the drive-out brings it).
        run.Until("the box opened or the popup came", () => MagicBoxSurprises.isOpened || LevelCompleted.instance is { IsDestroyed: false }, 12);
        if (LevelCompleted.instance is not { IsDestroyed: false })
        {
            run.Steps(2);
            var button = LevelCompletedButton.instance!;
            Assert.True(button.gameObject.GetComponent<Renderer>()!.enabled, "the open box shows no button");
            TapThrough(run, grid.mainCamera!, button.transform.position);
            run.Until("the box's button brought the popup", () => LevelCompleted.instance is { IsDestroyed: false }, 3);
        }
        var popup = (LevelCompleted)LevelCompleted.instance!;
        run.Until("the popup counted the score up", () => popup.scoreUpdate == LevelCompleted.score, 6);
        Assert.True(popup.star_3!.activeSelf, $"level {level}'s popup shows no third star");
        Assert.True(LevelCompleted.score > 0);
        var s = run.Settings;
        Assert.Equal(3, LevelManager.GetStars(s, 1, level));
        Assert.Equal(level + 1, LevelManager.GetLastUnlockedLevelInGroup(s, 1));
        Assert.Equal(level + 1, LevelManager.GetCurrentLevelInCurrentGroup(s));
        Assert.Equal(moves + 1, LevelManager.GetInt(s, LevelResult.BestKey(1, level) + "_MOVES", -1));
        return popup;
    }

    private static bool WayOutClear(Grid grid)
    {
        var board = Enumerable.Repeat(-1, grid.rows * grid.cols).ToArray();
        foreach (var b in grid.blocks)
            if (b is { IsDestroyed: false })
                foreach (int cell in b.ij)
                    if (cell >= 0 && cell < board.Length) board[cell] = b.id;
        return Solver.IsGoal(board, grid.cols, Exit.instance?.rowIndex ?? 2);
    }

    /// <summary>Presses on the car, moves the pointer by the board offset in even steps, and lets go.</summary>
    private static void DragCar(PlayRun run, Block car, Vector3 by, int steps = 10)
    {
        var start = car.transform.position;
        var at = OnBoard(run, start);
        run.Test.Platform.PressMouse(at.X, at.Y);
        run.Step();
        for (int i = 1; i <= steps; i++)
        {
            var to = OnBoard(run, start + by * i / steps);
            run.Test.Platform.MoveMouse(to.X, to.Y);
            run.Step();
        }
        run.Test.Platform.ReleaseMouse();
        run.Steps(3);
    }

    /// <summary>Where a board point shows through the cars' camera, in pixels from the top-left.</summary>
    private static Vector2 OnBoard(PlayRun run, Vector3 board)
    {
        var cam = Grid.instance!.carsCameraObject!.GetComponent<Camera>()!;
        var p = cam.WorldToScreenPoint(new Vector3(board.X, board.Y, JamvaleTuning.CarsZ));
        return new Vector2(p.X, run.Height - p.Y);
    }

    private static void TapThrough(PlayRun run, Camera cam, Vector3 world)
    {
        var p = cam.WorldToScreenPoint(world);
        run.Tap(p.X, run.Height - p.Y);
    }
}
