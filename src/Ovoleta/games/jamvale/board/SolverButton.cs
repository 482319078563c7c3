/*
 * Spends a limited stock of hints on the moves that Solver leaves in its list. Update rebuilds the
 * board from the blocks, dims the picture when no hint can be used, and passes a key release or a
 * press to Action. Action searches only while needToSolve is set; otherwise it goes on through the
 * stored list, one move per call. A MoveRecorded event marks that list stale, and SeasonApplied
 * refills the stock.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using LibTools;
using Ovoleta.Essentials;

namespace BrenvikInApp_Jamvale;

/// <summary>
/// The hint button: each press (or the right arrow) plays the next move of a shortest way out, one
/// cell, at most <see cref="limitTopCounterForAnyLevel"/> times a level; its badge counts the hints
/// left and it dims once the way out is clear.
/// </summary>
public sealed class SolverButton : Component
{
    public static SolverButton? instance;

    public Camera? cameraTextGui;
    public int limitTopCounterForAnyLevel = 20;
    public int limitSolverCounter;
    public bool needToSolve = true;
    public int index;
    public Camera? cam;
    public int[] blocksGrid = Array.Empty<int>();
    public bool isSolved;

    private Renderer? Picture => gameObject.GetComponent<Renderer>();

    protected override void Awake()
    {
        instance = this;
        Block.MoveRecorded += Stale;
        Seasons.SeasonApplied += InitSolverLimit;
    }

    /// <summary>
    /// Both events are static, so a handler left attached would keep the destroyed button
    /// referenced and called.
    /// </summary>
    protected override void OnDestroy()
    {
        Block.MoveRecorded -= Stale;
        Seasons.SeasonApplied -= InitSolverLimit;
    }

    private void Stale(Block _) => needToSolve = true;

    protected override void Start() => InitSolverLimit();

    public void InitSolverLimit() => limitSolverCounter = limitTopCounterForAnyLevel;

    private float Alpha
    {
        get => Picture?.color.a ?? 1;
        set { if (Picture is { } r) r.color = r.color.WithAlpha(value); }
    }

    protected override void Update()
    {
        var grid = Grid.instance;
        Alpha = grid == null || grid.state == Grid.STATE.Finished ? 0.5f : 1;
        CheckSelection(grid);
    }

    private void CheckSelection(Grid? grid)
    {
        if (grid == null || Solver.instance == null || grid.state is Grid.STATE.Paused or Grid.STATE.Finished || Hand.IsHandEnabled) return;
        blocksGrid = Enumerable.Repeat(-1, grid.rows * grid.cols).ToArray();
        foreach (var b in grid.blocks)
            if (b != null && !b.IsDestroyed)
                foreach (int cell in b.ij)
                    if (cell >= 0 && cell < blocksGrid.Length) blocksGrid[cell] = b.id;
        // With six columns and exit row 2, IsGoal reads cells 17 down to 14: the first occupied
        // one must hold id 0, or all must be empty.
        isSolved = Solver.IsGoal(blocksGrid, grid.cols, Exit.instance?.rowIndex ?? 2);
        // Update has just set the alpha to 1 for an unfinished grid, so this branch dims the
        // picture again and returns before any input is read.
        if (limitSolverCounter <= 0 || isSolved)
        {
            if (Alpha > 0.5f)
            {
                Alpha = 0.5f;
                return;
            }
        }
        else if (Alpha < 1) Alpha = 1;
        var solver = Solver.instance;
        // Stale moves are dropped here; a list emptied by its last move or by a failed search
        // raises the flag, so the next hint searches again.
        if (needToSolve) solver.solutionMoves.Clear();
        else if (solver.solutionMoves.Count == 0) needToSolve = true;
        if (Input.GetKeyUp(Key.Right))
        {
            Action();
            return;
        }
        var pointer = TouchArea.Sample(Input);
        if (!pointer.Press) return;
        if (TouchArea.WorldPoint(Host, pointer.Screen, cam) is { } world && TouchArea.Contains(transform, world)) Action();
    }

    /// <summary>Uses one hint and plays the next move of the way out.</summary>
    public void Action()
    {
        gameObject.SendMessage("ButtonActionStart", null, requireReceiver: false);
        if (limitSolverCounter <= 0 || Solver.instance is not { } solver || Grid.instance is not { } grid) return;
        limitSolverCounter--;
        if (needToSolve)
        {
            needToSolve = false;
            solver.SolveBoard(grid.blocks);
            // The solver lists moves from the goal back to the start, so play begins at the end:
            // five moves give index 4, then 3.
            index = solver.solutionMoves.Count > 0 ? solver.solutionMoves.Count - 1 : -2;
        }
        if (solver.solutionMoves.Count == 0) return;
        if (index < 0 || index >= solver.solutionMoves.Count)
        {
            needToSolve = true;
            return;
        }
        var move = solver.solutionMoves[index];
        var b = move.block;
        var axis = b.direction == Block.DIRECTION.Horizontal ? Vector3.UnitX : Vector3.UnitY;
        b.transform.position += axis * move.vector;
        b.SetIJ();
        solver.solutionMoves.RemoveAt(index);
        index--;
        // UndoButton takes the last entry of this list and subtracts the same vector.
        grid.moves.Add(move);
        if (grid.state != Grid.STATE.Running) grid.state = Grid.STATE.Running;
        b.currTouchPos = b.transform.position;
        // The block has already moved, so its start is one step back: now at 3 with vector 1, it
        // began at 2.
        b.startedPos = b.transform.position - axis * move.vector;
        b.MoveBlock(false);
        Block.lastTouchedBlock = b;
    }

    protected override void LateUpdate()
    {
        var badge = transform.childCount > 0 ? transform.GetChild(0).gameObject : null;
        bool show = TextGui.instance != null && limitSolverCounter > 0 && !isSolved;
        if (badge == null) return;
        if (badge.activeSelf != show) badge.SetActive(show);
        if (!show) return;
        var p = badge.transform.position;
        TextGui.instance!.Add(limitSolverCounter.ToString(CultureInfo.InvariantCulture), new Vector2(p.X, p.Y), (int)(0.2f * TextGui.instance.fontSize), Color.black, TextAnchor.MiddleCenter, cameraTextGui);
    }
}
