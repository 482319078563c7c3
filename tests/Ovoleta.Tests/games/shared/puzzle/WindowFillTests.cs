/*
 * Checks at three window shapes that the backdrop of the 15 puzzle and of the memory game covers
 * the window and that the play area uses enough of it. Open starts the real scene with its size
 * option in the config; each test then waits until play has begun, steps once more and hands the
 * drawn frame and the measured area to WindowFill.
 */
using Brenvik15Puzzle;
using BrenvikInAppMemory;
using Engine;
using Engine.Headless;
using Ovoleta.Shell;
using Ovoleta.Tests.Shell.Layout;

namespace Ovoleta.Tests.Games.Puzzle;

public class WindowFillTests
{
    public static TheoryData<int, int> Windows() => new() { { 640, 960 }, { 960, 640 }, { 1920, 1080 } };

    /// <summary>
    /// The size goes in under the scene's own start key, and the empty second scene gives the name
    /// "Ovoleta First Page" something to load.
    /// </summary>
    private static TestHost Open(SceneDefinition scene, string key, string size, int width, int height)
    {
        var test = new TestHost(width: width, height: height, config: new Dictionary<string, string> { [key] = size }, start: false);
        OvoletaGame.Configure(test.Host);
        test.Host.Start(new SceneDefinition[] { scene, new DelegateScene("Ovoleta First Page", _ => { }) });
        test.Step();
        return test;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_15_puzzle_sky_fills_the_window_and_the_board_takes_the_room(int width, int height)
    {
        using var test = Open(new FifteenPuzzleScene(), FifteenPuzzleScene.StartKey, "4x4", width, height);
        // The board is measured only once it has been shuffled; 600 frames is the limit before the
        // test fails.
        Assert.True(test.StepUntil(() => Brenvik15Puzzle.Game.Instance?.table?.WasShuffle == true, 600), "play never opened");
        test.Step();
        WindowFill.BackdropCoversTheWindow(test.Draw);
        var board = ScreenTargets.Of(test.Host).Single(t => t.PlayArea && t.Name == "Board").Area;
        WindowFill.BoardUsesTheRoom(test.Host, board, 0.7f);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_memory_sky_fills_the_window_and_the_table_takes_the_room(int width, int height)
    {
        // Two rows of three: a table of another shape than its area, so the spare room shows.
        using var test = Open(new MemoryScene(), MemoryScene.StartKey, "2x3", width, height);
        Assert.True(test.StepUntil(() => BrenvikMemory.Instance?.state == BrenvikMemory.State.Started, 600), "the cards never all came");
        test.Step();
        WindowFill.BackdropCoversTheWindow(test.Draw);
        // There is no single table target here, so the table's area is the union of the areas of
        // all the cards.
        var table = WindowFill.Union(ScreenTargets.Of(test.Host).Where(t => t.Name == "Answer").Select(t => t.Area));
        WindowFill.BoardUsesTheRoom(test.Host, table, 0.55f);
    }
}
