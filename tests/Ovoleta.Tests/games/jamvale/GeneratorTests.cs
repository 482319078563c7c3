/*
 * Checks that the level generator's random moves obey the rules of the board and leave it
 * solvable. On loads a given board and seeds the game's random source; Shape notes each car's
 * direction, length and lane before the moves, and AssertSound compares the grid with those notes
 * afterwards. Solvability is tested by following the hints until the target car is out. The final
 * tests cover a board without cars and the generation of a whole level from stored ones.
 */
using BrenvikInApp_Jamvale;
using LibXML;
using Ovoleta.Games.Jamvale;

namespace Ovoleta.Tests.Games.Jamvale;

/// <summary>The level generator's scrambles: legal single-cell moves only, on seeded runs.</summary>
public class GeneratorTests
{
    /// <summary>
    /// Seeding comes last, so random numbers drawn while the level loads cannot change the sequence
    /// the test sees.
    /// </summary>
    private static JamvaleGame On(string[] board, int seed = 1)
    {
        var game = new JamvaleGame(level: 1);
        GameStateData.instance!.myData.ls[0] = JamvaleLevels.Record(1, board);
        game.Loader.LoadLevel();
        game.Host.Random.Reseed(seed);
        return game;
    }

    /// <summary>Each block's direction, length and line, and no cell covered twice.</summary>
    private static void AssertSound(JamvaleGame game, IReadOnlyDictionary<int, (Block.DIRECTION dir, int count, int line)> before)
    {
        // One set serves all the blocks, so two cars sharing a cell fail just as a car listing a
        // cell twice does.
        var covered = new HashSet<int>();
        foreach (var b in game.Grid.blocks)
        {
            var (dir, count, line) = before[b.id];
            Assert.Equal(dir, b.direction);
            Assert.Equal(count, b.ij.Count);
            // A flat car's lane is its row, cell / 6, and an upright car's is its column, cell %
            // 6: an upright car starting at cell 20 is in column 2.
            Assert.Equal(line, dir == Block.DIRECTION.Horizontal ? b.ij[0] / 6 : b.ij[0] % 6);
            Assert.All(b.ij, c => Assert.True(covered.Add(c), $"cell {c} is covered twice"));
            Assert.Equal(Enumerable.Range(0, count).Select(k => b.ij[0] + k * (dir == Block.DIRECTION.Horizontal ? 1 : 6)), b.ij);
            // The block's picture stands on its cells.
            var cells = b.ij.ToList();
            // SetIJ writes to the same list, so the copy above is needed to have something to
            // compare with.
            b.SetIJ();
            Assert.Equal(cells, b.ij);
        }
    }

    /// <summary>
    /// Has to be called before any move. The keys are block ids, which AssertSound looks up again.
    /// </summary>
    private static Dictionary<int, (Block.DIRECTION, int, int)> Shape(JamvaleGame game) =>
        game.Grid.blocks.ToDictionary(b => b.id, b => (b.direction, b.ij.Count, b.direction == Block.DIRECTION.Horizontal ? b.ij[0] / 6 : b.ij[0] % 6));

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(2024)]
    public void A_seeded_scramble_keeps_every_car_in_its_lane_clears_the_undo_list_and_stays_solvable(int seed)
    {
        using var game = On(JamvaleLevels.Boards.Single(b => b.level == 45).board, seed);
        var shape = Shape(game);
        // A move is put in the list and the solve flag is lowered, so that the checks after the
        // shuffle can tell that it changed both.
        game.Grid.moves.Add(new Move(game.Grid.blocks[1], 1));
        SolverButton.instance!.needToSolve = false;
        var start = GameStateData.BoardOf(game.Grid);
        LevelGenerator.ShuffleBlocks();
        AssertSound(game, shape);
        Assert.NotEqual(start, GameStateData.BoardOf(game.Grid));
        Assert.Empty(game.Grid.moves);
        Assert.True(SolverButton.instance!.needToSolve);
        Assert.True(LevelSetTests.PressHintsToTheExit(game) >= 0);
    }

    /// <summary>
    /// Each row gives a board, the letter of the car to move and the cells it may never cover. Cell
    /// 17 ends the exit row, and cell 12 follows cell 11 at the start of the next row. The last row
    /// names no cells, because the test's range check catches a car that leaves the board.
    /// </summary>
    public static TheoryData<string[], char, int[]> Stuck => new()
    {
        // The target car never reaches the last cell of the exit row.
        { new[] { "......", "......", "AA....", "......", "......", "......" }, 'A', new[] { 17 } },
        // A car at the right edge never wraps into the next row.
        { new[] { "......", "....bb", "AA....", "......", "......", "......" }, 'b', new[] { 12 } },
        // A long upright car at the bottom never leaves the board.
        { new[] { "......", "......", "AA....", "...b..", "...b..", "...b.." }, 'b', Array.Empty<int>() },
    };

    [Theory]
    [MemberData(nameof(Stuck))]
    public void Single_random_moves_never_take_a_car_where_it_may_not_go(string[] board, char letter, int[] never)
    {
        using var game = On(board, seed: 3);
        var shape = Shape(game);
        // The rows joined together put each letter at its cell number, so the first match is the
        // car's first cell.
        int cell = string.Concat(board).IndexOf(letter);
        var car = game.Grid.blocks.Single(b => b.ij.Contains(cell));
        var seen = new HashSet<int>();
        for (int i = 0; i < 4000; i++)
        {
            LevelGenerator.MoveBlock(car);
            seen.UnionWith(car.ij);
            Assert.True(car.ij.All(c => c >= 0 && c < 36));
        }
        Assert.Empty(seen.Intersect(never));
        // Without this check a car that never moved would pass the test.
        Assert.True(seen.Count > car.ij.Count, "the car never moved");
        AssertSound(game, shape);
    }

    [Fact]
    public void A_shuffle_of_an_empty_board_does_nothing()
    {
        using var game = On(new[] { "......", "...b..", "AA.b..", "......", "......", "......" });
        foreach (var b in game.Grid.blocks) game.Host.DestroyImmediate(b.gameObject);
        game.Grid.blocks.Clear();
        var kept = new Move(null!, 1);
        game.Grid.moves.Add(kept);
        LevelGenerator.ShuffleBlocks();
        // An ordinary shuffle empties the move list, so the kept entry shows that nothing was done
        // for a board without cars.
        Assert.Equal(new[] { kept }, game.Grid.moves);
    }

    [Fact]
    public void A_generation_builds_a_stored_level_under_the_editors_number_and_keeps_only_its_target_boards_for_that_level()
    {
        using var game = new JamvaleGame(level: 1);
        var store = GameStateData.instance!;
        // Two stored levels: 1 (no target boards) and 60 (target boards along its way out).
        var sixty = store.Find(60)!.Value;
        store.myData.ls = new List<MD.LD> { JamvaleLevels.Record(1, JamvaleLevels.Boards[0].board), sixty };
        game.Loader.levelNumber = 1;
        for (int seed = 1; seed <= 6; seed++)
        {
            game.Host.Random.Reseed(seed);
            LevelGenerator.GenerateBlocks(true);
            Assert.Equal(1, game.Loader.levelNumber);
            Assert.Contains(game.Grid.blocks.Count, new[] { 2, store.Find(60)!.Value.bs.Count + 1 });
            var own = store.Find(1)!.Value;
            // Level 1's board has two blocks, so a larger count means that the board came from
            // level 60.
            bool fromSixty = game.Grid.blocks.Count > 2;
            // Never the start board of the level it came from: the record's blocks are still the old ones.
            Assert.Equal(fromSixty ? sixty.tBS : new List<int[]>(), own.tBS);
            Assert.True(LevelSetTests.PressHintsToTheExit(game) >= 0);
            // The generation changes level 1's record, so it is put back for the next seed to
            // start from the same store.
            store.myData.ls[0] = JamvaleLevels.Record(1, JamvaleLevels.Boards[0].board);
        }
    }
}
