using BrenvikGameEssentials_InApp_Vexlume;
using InApp_Vexlume;
using VEXLUME;
using static InApp_Vexlume.CellItem;

namespace Ovoleta.Tests.Games.Vexlume;

/// <summary>
/// The shipped level table: its hand-made boards of levels 8 to 26 laid out with the constructor's taps,
/// the later levels filled by the constructor's copy batch, and the checks every record passes.
/// </summary>
public class ShippedTableTests
{
    private const int Cols = 10, Rows = 20;
    private const int CopySeed = 2026;

    /// <summary>The cells a trio enters at and the row under them: a board leaves them free.</summary>
    private static readonly int[] EntryArea = Grid.EntryCells.Concat(Grid.EntryCells.Select(c => c + Cols)).ToArray();

    /// <summary>
    /// One hand-made board: ledges of stones (two or three wide) over the lower half to steer the trios
    /// around, and coloured blocks on the floor and on the ledges, never three of a colour in a line.
    /// More ledges and more blocks as the levels go on.
    /// </summary>
    public static (List<int> stones, List<(int cell, int type)> blocks) Board(int level)
    {
        var rng = new Random(1000 + level);
        int k = level - Grid.CopySourceFirst;
        var stones = new List<int>();
        int ledges = 1 + k / 4;
        for (int tries = 0; stones.Count < 2 * ledges + k / 6 && tries < 200; tries++)
        {
            int row = 9 + rng.Next(0, 8);
            int wide = 2 + rng.Next(0, 2);
            int col = rng.Next(0, Cols - wide + 1);
            var ledge = Enumerable.Range(col, wide).Select(c => row * Cols + c).ToList();
            // Ledges keep a free cell around them, so that every one can be steered past.
            bool crowded = ledge.Any(cell => stones.Any(s => Math.Abs(s / Cols - cell / Cols) <= 2 && Math.Abs(s % Cols - cell % Cols) <= 1));
            if (crowded) continue;
            stones.AddRange(ledge);
        }
        var taken = new Dictionary<int, int>();
        foreach (var s in stones) taken[s] = (int)CELL_TYPE.Obstacle;
        int want = 4 + k;
        var blocks = new List<(int, int)>();
        for (int tries = 0; blocks.Count < want && tries < 2000; tries++)
        {
            int col = rng.Next(0, Cols);
            // The lowest free cell of the column that rests on the floor, a stone or a block.
            int row = Rows - 1;
            while (row >= 0 && taken.ContainsKey(row * Cols + col)) row--;
            // Drop down from a random height onto whatever lies under it.
            int start = 9 + rng.Next(0, Rows - 9);
            int r = Math.Min(start, row);
            while (r + 1 < Rows && !taken.ContainsKey((r + 1) * Cols + col)) r++;
            if (r < 8 || taken.ContainsKey(r * Cols + col)) continue;
            int cell = r * Cols + col;
            if (r >= Rows - 1 - 1 && blocks.Count(b => b.Item1 / Cols >= Rows - 2) > Cols + 2) continue;
            var colours = Enumerable.Range(1, 7).OrderBy(_ => rng.Next()).Where(t => !MakesLine(taken, cell, t)).ToList();
            if (colours.Count == 0) continue;
            taken[cell] = colours[0];
            blocks.Add((cell, colours[0]));
        }
        return (stones, blocks);
    }

    private static bool MakesLine(Dictionary<int, int> taken, int cell, int type)
    {
        int c0 = cell % Cols, r0 = cell / Cols;
        foreach (var (dc, dr) in new[] { (1, 0), (0, 1), (1, 1), (1, -1) })
        {
            int run = 1;
            foreach (int sign in new[] { 1, -1 })
                for (int step = 1; step < 3; step++)
                {
                    int c = c0 + sign * step * dc, r = r0 + sign * step * dr;
                    if (c < 0 || c >= Cols || r < 0 || r >= Rows || !taken.TryGetValue(r * Cols + c, out int t) || t != type) break;
                    run++;
                }
            if (run >= 3) return true;
        }
        return false;
    }

    /// <summary>Taps that turn an empty cell into a colour: the constructor counts two colours on a tap.</summary>
    private static int TapsFor(int type)
    {
        int t = 0;
        for (int taps = 1; taps <= 7; taps++)
        {
            t = Grid.NextConstructorType(t);
            if (t == type) return taps;
        }
        throw new ArgumentOutOfRangeException(nameof(type));
    }

    /// <summary>The whole table, made in the game's constructor as a developer makes it.</summary>
    public static string Author()
    {
        using var game = new VexlumeGame(1, 8);
        var g = game.Grid;
        g.state = Grid.STATE.LevelConstructor;
        var table = game.Host.Find("GameStateData")!.GetComponent<GameStateData>()!;
        table.myData = new ManagerData();
        for (int level = Grid.CopySourceFirst; level <= Grid.CopySourceLast; level++)
        {
            g.clearGrid = true;
            game.Step();
            var (stones, blocks) = Board(level);
            g.setObstaclesMode = true;
            foreach (var s in stones) g.ConstructorTap(new(g.cells[s].X, g.cells[s].Y));
            g.setObstaclesMode = false;
            foreach (var (cell, type) in blocks)
                for (int t = TapsFor(type); t > 0; t--) g.ConstructorTap(new(g.cells[cell].X, g.cells[cell].Y));
            g.loadLevelNumber = level;
            g.saveGrid = true;
            game.Step();
        }
        Grid.CopyBoards(table, new Engine.RandomSource(CopySeed));
        return GameStateXML.SerializeObject(table.myData, GameStateData.TYPE_NAME_XML);
    }

    private static string ShippedText()
    {
        using var stream = typeof(VexlumeGameScene).Assembly.GetManifestResourceStream(VexlumeGameScene.LevelTableResource)!;
        return new StreamReader(stream).ReadToEnd();
    }

    /// <summary>The board the shipped table gives a level (by its number over all groups).</summary>
    public static List<BlockText.Entry> ShippedBoard(int level) => BlockText.Parse(Shipped().levels.First(l => l.levelNumber == level).levelString, null);

    private static ManagerData Shipped() => (ManagerData)GameStateXML.DeserializeObject(ShippedText(), GameStateData.TYPE_NAME_XML);

    /// <summary>
    /// Writes the table file when VEXLUME_WRITE_TABLE names the source folder's table file; otherwise
    /// checks that the shipped table is the one the constructor makes.
    /// </summary>
    [Fact]
    public void The_shipped_table_is_the_one_the_constructor_makes()
    {
        string made = Author();
        if (Environment.GetEnvironmentVariable("VEXLUME_WRITE_TABLE") is { Length: > 0 } path)
        {
            File.WriteAllText(path, made);
            return;
        }
        Assert.Equal(made, ShippedText());
    }

    [Fact]
    public void Every_level_after_the_tutorials_has_one_record_with_whole_entries_on_cells_of_the_grid()
    {
        var table = Shipped();
        Assert.Equal(Enumerable.Range(8, Grid.LastLevel - 7), table.levels.Select(l => l.levelNumber).Order());
        foreach (var level in table.levels)
        {
            var entries = level.levelString.Split(':').Select(e => e.Split('_')).ToList();
            Assert.All(entries, f => Assert.Equal(4, f.Length));
            var parsed = BlockText.Parse(level.levelString, null);
            Assert.All(parsed, e => Assert.InRange(e.Index, 0, Cols * Rows - 1));
            Assert.All(parsed, e => Assert.InRange(e.Type, 1, 14));
            Assert.All(parsed, e => Assert.Equal((0f, 0f), (e.Timer, e.TimerInit)));
            // One block a cell, but for a stone the constructor stacked on a block.
            foreach (var cell in parsed.GroupBy(e => e.Index).Where(c => c.Count() > 1))
                Assert.True(cell.Count(e => e.Type != (int)CELL_TYPE.Obstacle) <= 1 && cell.Any(e => e.Type == (int)CELL_TYPE.Obstacle), $"level {level.levelNumber} cell {cell.Key}");
            Assert.DoesNotContain(parsed, e => EntryArea.Contains(e.Index));
            Assert.Contains(parsed, e => e.Type == (int)CELL_TYPE.Obstacle);
        }
    }

    [Fact]
    public void The_hand_made_boards_have_more_to_steer_around_as_the_levels_go_on_and_no_line_ready_made()
    {
        var table = Shipped();
        var boards = Enumerable.Range(8, 19).Select(n => BlockText.Parse(table.levels.First(l => l.levelNumber == n).levelString, null)).ToList();
        Assert.Equal(boards.Count, boards.Select(b => string.Join(":", b)).Distinct().Count());
        Assert.True(boards[^1].Count > boards[0].Count);
        foreach (var b in boards)
        {
            var taken = b.ToDictionary(e => e.Index, e => e.Type);
            Assert.DoesNotContain(b, e => e.Type != (int)CELL_TYPE.Obstacle && MakesLine(taken.Where(t => t.Key != e.Index).ToDictionary(), e.Index, e.Type));
        }
    }

    public static TheoryData<int, int> Starts => new()
    {
        { 1, 8 }, { 1, 12 }, { 1, 19 }, { 1, 25 }, { 2, 1 }, { 8, 25 },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_level_starts_from_its_board_and_runs_until_its_first_trio_has_landed(int group, int level)
    {
        using var game = new VexlumeGame(group, level);
        var g = game.Grid;
        int global = LevelManager.GetGlobalLevelNumber(game.Settings, group, level);
        var board = BlockText.Parse(Shipped().levels.First(l => l.levelNumber == global).levelString, null);
        Assert.Equal(board.Select(e => e.Index).Order(), g.cellItems.Select(b => b.gridIndex).Order());
        var first = g.currentCellItems.ToArray();
        Assert.All(first, b => Assert.NotNull(b));
        for (int frame = 0; frame < 60 * 30 && first.Any(b => g.currentCellItems.Contains(b)); frame++)
        {
            game.Step();
            Assert.NotEqual(Grid.STATE.GameOver, g.state);
        }
        Assert.DoesNotContain(first, b => g.currentCellItems.Contains(b));
        Assert.Null(LevelCompleted.instance);
    }
}
