using System.Numerics;
using Brenvik15Puzzle;
using Engine;

namespace Ovoleta.Tests.PlayThrough;

/// <summary>
/// The 15-puzzle: Pictures, the 3 x 3 board, and a bot that finds the shortest way home for the scrambled
/// stones and drags each stone into the empty cell with the pointer. The solved board shows the whole
/// picture, the success screen its time; Next puzzle brings the next picture on a new scrambled board.
/// </summary>
public sealed class FifteenPuzzlePlay : PlayScript
{
    public override IEnumerable<string> Games => new[] { FifteenPuzzleScene.SceneName };

    public override void Play(PlayRun run, string game)
    {
        var puzzle = Game.Instance!;
        run.Until("the main menu showed", () => puzzle.mainMenu!.activeSelf, 2);
        run.TapObject("Pictures");
        run.Until("Pictures opened the choice of boards", () => puzzle.state == Game.State.PopupDifficulty && puzzle.popupDifficulty!.activeSelf, 2);
        Assert.Equal(Game.Mode.Pictures, puzzle.mode);
        run.TapObject("Size 3x3");
        var table = puzzle.table!;
        run.Until("the 3 x 3 board was scrambled and play opened", () => puzzle.state == Game.State.GamePlay && table.WasShuffle, 6);
        Assert.Equal((3, 3), (table.rows, table.cols));
        int picture = puzzle.tableTexturesIndex;

        Solve(run, table);
        run.Until("the board knew itself solved after the last drag", () => table.isPuzzleSolved, 0.5f);
        run.Steps(2);
        Assert.True(run.Host.Find("Picture")!.GetComponent<MeshRenderer>()!.enabled, "the solved board does not show its whole picture");
        float time = puzzle.timeGamePlay;
        Assert.True(time > 0);

        run.Until("the success screen came after the solved look", () => puzzle.state == Game.State.PopupSuccess && puzzle.popupSuccess!.activeSelf, 4);
        run.Steps(2);
        Assert.False(puzzle.gamePlay!.activeSelf);
        Assert.Equal("Well done!", Label(run, "Title"));
        Assert.Equal("Your Level Time: " + Game.WholeSeconds(time), Label(run, "Time"));

        run.TapObject("Next");
        run.Until("Next puzzle opened a new scrambled board", () => puzzle.state == Game.State.GamePlay && puzzle.gamePlay!.activeSelf && table.WasShuffle, 6);
        Assert.Equal((picture + 1) % puzzle.tableTextures.Count, puzzle.tableTexturesIndex);
        Assert.False(table.isPuzzleSolved);
        Assert.True(puzzle.timeGamePlay < time, "the next puzzle's clock did not start again");
    }

    private static string Label(PlayRun run, string name) => run.Host.Find(name)!.GetComponent<TextRenderer>()!.text;

    /// <summary>The shortest slide sequence by a search over the board, each slide a drag of a stone into the empty cell.</summary>
    private static void Solve(PlayRun run, Table table)
    {
        int rows = table.rows, cols = table.cols, cells = rows * cols;
        var stones = table.stones;
        var start = new int[cells];
        var goal = new int[cells];
        for (int k = 0; k < stones.Count; k++)
        {
            start[(stones[k].iCurr - 1) * cols + stones[k].jCurr - 1] = k + 1;
            goal[(stones[k].iSolution - 1) * cols + stones[k].jSolution - 1] = k + 1;
        }
        var path = ShortestSlides(start, goal, rows, cols);
        Assert.True(path != null, "the scrambled board has no way home");

        foreach (int cell in path!)
        {
            var stone = stones.Single(s => (s.iCurr - 1) * cols + s.jCurr - 1 == cell);
            var empty = table.EmptyCell()!;
            // The stone glides to its cell after the last slide; it is pressed where it stands.
            run.Until("the stone settled on its cell", () => Vector3.Distance(stone.transform.position, stone.tablePos!.transform.position) < 0.2f, 1);
            run.Drag(run.OnScreen(stone.transform.position), run.OnScreen(empty.transform.position), 8);
            Assert.True(stone.tablePos == empty, $"the drag of stone {stone.gameObject.name} did not take the empty cell");
        }
    }

    /// <summary>The cells whose stone slides into the empty one, in order, from <paramref name="start"/> to <paramref name="goal"/> (0 marks the empty cell).</summary>
    private static List<int>? ShortestSlides(int[] start, int[] goal, int rows, int cols)
    {
        static long Key(int[] b) { long k = 0; foreach (int v in b) k = k * 16 + v; return k; }
        long target = Key(goal);
        var from = new Dictionary<long, (long parent, int cell)> { [Key(start)] = (-1, -1) };
        var queue = new Queue<int[]>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var b = queue.Dequeue();
            long key = Key(b);
            if (key == target)
            {
                var path = new List<int>();
                for (var k = key; from[k].parent != -1; k = from[k].parent) path.Add(from[k].cell);
                path.Reverse();
                return path;
            }
            int e = Array.IndexOf(b, 0);
            int r = e / cols, c = e % cols;
            foreach (var (dr, dc) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                int nr = r + dr, nc = c + dc;
                if (nr < 0 || nr >= rows || nc < 0 || nc >= cols) continue;
                int n = nr * cols + nc;
                var next = (int[])b.Clone();
                (next[e], next[n]) = (next[n], 0);
                long nk = Key(next);
                if (from.ContainsKey(nk)) continue;
                from[nk] = (key, n);
                queue.Enqueue(next);
            }
        }
        return null;
    }
}
