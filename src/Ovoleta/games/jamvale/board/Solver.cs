using BrenvikInAppGameEssentials_Jamvale;
using Engine;
using LibXML;

namespace BrenvikInApp_Jamvale;

/// <summary>
/// The hint search: breadth first over boards of block ids, one block one cell per step, stopping at the
/// nearest board that is a later waypoint of the level or has the exit row clear for the target car.
/// The visited boards are kept in a hash set (the same boards leave the queue in the same order, so the
/// way found is the same), and a cap on the boards expanded keeps the frame from freezing: a capped
/// search ends as an unsolvable one does.
/// </summary>
public sealed class Solver : Component
{
    /// <summary>Boards a search may expand before it gives up.</summary>
    public const int MaxExpanded = 200_000;

    public static Solver? instance;
    public static bool isSolved;

    public bool isEnabled = true;
    public List<Move> solutionMoves = new();
    public int currentIndex;
    public int countVerticals, countHorizonts;
    public int index;
    public int countSize;
    public int gridCols, gridRows, exitRowIndex;
    public int counterDebug;
    public int[] currBoard = Array.Empty<int>();
    public int[] verticals = Array.Empty<int>(), horizonts = Array.Empty<int>();
    public int[] rowsHorizonts = Array.Empty<int>(), colsVerticals = Array.Empty<int>();
    public MD.LD? currLevelData;

    // One entry per generated board: the board, its parent (index into the same lists, -1 for the start), the block and the move code.
    private readonly List<int[]> _boards = new();
    private readonly List<int> _parents = new(), _blockIds = new(), _codes = new();
    private readonly HashSet<int[]> _visited = new(BoardComparer.Instance);
    private readonly HashSet<int[]> _visitedTargets = new(BoardComparer.Instance);

    protected override void Awake()
    {
        instance = this;
        Constructor.SolutionCleared += ClearSolution;
    }

    protected override void OnDestroy() => Constructor.SolutionCleared -= ClearSolution;

    private void ClearSolution() => solutionMoves.Clear();

    /// <summary>The board of the blocks (ids per cell, -1 empty) and the block tables; the level's record when the store has one.</summary>
    public int[] GetBoard(IReadOnlyList<Block> blocks)
    {
        var g = Grid.instance;
        gridRows = g?.rows ?? 6;
        gridCols = g?.cols ?? 6;
        countSize = gridRows * gridCols;
        exitRowIndex = Exit.instance?.rowIndex ?? 2;
        var board = Enumerable.Repeat(-1, countSize).ToArray();
        var v = new List<int>(); var cv = new List<int>(); var h = new List<int>(); var rh = new List<int>();
        foreach (var b in blocks)
        {
            if (b == null || b.IsDestroyed || b.ij.Count == 0) continue;
            if (b.direction == Block.DIRECTION.Vertical) { v.Add(b.id); cv.Add(b.ij[0] % gridCols); }
            else { h.Add(b.id); rh.Add(b.ij[0] / gridCols); }
            foreach (int cell in b.ij)
                if (cell >= 0 && cell < countSize) board[cell] = b.id;
        }
        (verticals, colsVerticals, horizonts, rowsHorizonts) = (v.ToArray(), cv.ToArray(), h.ToArray(), rh.ToArray());
        // Without a record of this level no other level's target boards may steer the hints.
        currLevelData = GameStateData.instance?.Find(Constructor.instance?.levelNumber ?? -1);
        countVerticals = verticals.Length;
        countHorizonts = horizonts.Length;
        currentIndex = 0;
        return board;
    }

    public int[] CopyBoard(int[] board) => board.Take(countSize).ToArray();

    public bool AreBoardsEqual(int[] a, int[] b) => a.AsSpan(0, countSize).SequenceEqual(b.AsSpan(0, countSize));

    /// <summary>Whether the target car (id 0) has a clear way out along the exit row.</summary>
    public static bool IsGoal(int[] board, int cols, int exitRow)
    {
        for (int c = cols - 1; c >= 2; c--)
        {
            int id = board[exitRow * cols + c];
            if (id != -1) return id == 0;
        }
        return true;
    }

    /// <summary>Searches from the blocks' board and leaves the moves in <see cref="solutionMoves"/>, last entry first.</summary>
    public void SolveBoard(IReadOnlyList<Block> blocks)
    {
        isSolved = false;
        _boards.Clear(); _parents.Clear(); _blockIds.Clear(); _codes.Clear();
        _visited.Clear(); _visitedTargets.Clear();
        currBoard = GetBoard(blocks);
        var queue = new Queue<int>();
        Add(currBoard, -1, -1, 0);
        queue.Enqueue(0);
        counterDebug = 0;
        var waypoints = currLevelData?.tBS ?? new List<int[]>();
        int expanded = 0;
        bool capped = false;
        while (queue.Count > 0)
        {
            int at = queue.Dequeue();
            currBoard = _boards[at];
            if (_visitedTargets.Contains(currBoard)) continue;
            bool solved = false;
            for (int i = currentIndex; i < waypoints.Count; i++)
            {
                if (waypoints[i].Length < countSize || !AreBoardsEqual(waypoints[i], currBoard)) continue;
                currentIndex = i;
                _visited.Clear();
                _visitedTargets.Clear();
                for (int k = 0; k <= i; k++) _visitedTargets.Add(waypoints[k]);
                solved = true;
                break;
            }
            if (!solved)
            {
                if (_visited.Count > 0) counterDebug++;
                if (!_visited.Add(currBoard)) continue;
                solved = IsGoal(currBoard, gridCols, exitRowIndex);
            }
            if (solved)
            {
                isSolved = true;
                WalkBack(at, blocks);
                if (counterDebug > 0) return;
                currentIndex++;
            }
            if (++expanded > MaxExpanded)
            {
                capped = true;
                solutionMoves.Clear();
                break;
            }
            Expand(at, queue);
        }
        if (!isSolved || capped) Log.Warning("Cannot Solve :(");
    }

    private void Add(int[] board, int parent, int id, int code)
    {
        _boards.Add(board);
        _parents.Add(parent);
        _blockIds.Add(id);
        _codes.Add(code);
    }

    private void WalkBack(int at, IReadOnlyList<Block> blocks)
    {
        solutionMoves.Clear();
        var g = Grid.instance;
        for (int e = at; e >= 0 && _blockIds[e] != -1 && _codes[e] != 0; e = _parents[e])
        {
            var block = blocks.FirstOrDefault(b => b != null && b.id == _blockIds[e]);
            if (block == null) break;
            float step = block.direction == Block.DIRECTION.Vertical ? g?.cellHeight ?? 1 : g?.cellWidth ?? 1;
            solutionMoves.Add(new Move(block, MathF.Sign(_codes[e]) * step));
        }
    }

    private void Expand(int at, Queue<int> queue)
    {
        var board = _boards[at];
        int rows = gridRows, cols = gridCols;
        for (int k = countVerticals - 1; k >= 0; k--)
        {
            int id = verticals[k], c = colsVerticals[k];
            for (int j = 0; j <= rows - 3; j++)
                if (board[j * cols + c] == -1 && board[(j + 1) * cols + c] == id)
                {
                    int end = j + 1;
                    while (end + 1 < rows && board[(end + 1) * cols + c] == id) end++;
                    Push(board, at, queue, id, 1, j * cols + c, end * cols + c);
                    break;
                }
            for (int j = rows - 1; j >= 2; j--)
                if (board[j * cols + c] == -1 && board[(j - 1) * cols + c] == id)
                {
                    int top = j - 1;
                    while (top - 1 >= 0 && board[(top - 1) * cols + c] == id) top--;
                    Push(board, at, queue, id, -1, j * cols + c, top * cols + c);
                    break;
                }
        }
        for (int k = countHorizonts - 1; k >= 0; k--)
        {
            int id = horizonts[k], r = rowsHorizonts[k];
            for (int j = 0; j <= cols - 3; j++)
                if (board[r * cols + j] == -1 && board[r * cols + j + 1] == id)
                {
                    int end = j + 1;
                    while (end + 1 < cols && board[r * cols + end + 1] == id) end++;
                    Push(board, at, queue, id, -2, r * cols + j, r * cols + end);
                    break;
                }
            for (int j = cols - 1; j >= 2; j--)
                if (board[r * cols + j] == -1 && board[r * cols + j - 1] == id)
                {
                    int left = j - 1;
                    while (left - 1 >= 0 && board[r * cols + left - 1] == id) left--;
                    Push(board, at, queue, id, 2, r * cols + j, r * cols + left);
                    break;
                }
        }
    }

    private void Push(int[] parent, int at, Queue<int> queue, int id, int code, int into, int clear)
    {
        var next = (int[])parent.Clone();
        next[into] = id;
        next[clear] = -1;
        Add(next, at, id, code);
        queue.Enqueue(_boards.Count - 1);
    }

    /// <summary>Compares boards entry by entry.</summary>
    private sealed class BoardComparer : IEqualityComparer<int[]>
    {
        public static readonly BoardComparer Instance = new();

        public bool Equals(int[]? a, int[]? b) => a != null && b != null && a.AsSpan().SequenceEqual(b);

        public int GetHashCode(int[] board)
        {
            var h = new HashCode();
            foreach (int v in board) h.Add(v);
            return h.ToHashCode();
        }
    }
}
