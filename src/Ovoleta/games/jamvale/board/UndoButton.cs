using System.Numerics;
using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>Takes back the last move (also the left arrow); dimmed with no move to take back, after the win and during the tutorial.</summary>
public sealed class UndoButton : GameButton
{
    public static UndoButton? instance;

    protected override void Awake() => instance = this;

    protected override void Update()
    {
        var grid = Grid.instance;
        bool idle = grid == null || grid.moves.Count == 0 || grid.state == Grid.STATE.Finished;
        if (gameObject.GetComponent<SpriteRenderer>() is { } r) r.color = r.color.WithAlpha(idle ? 0.5f : 1f);
        if (grid == null || grid.moves.Count == 0 || grid.state is Grid.STATE.Paused or Grid.STATE.Finished || Hand.IsHandEnabled) return;
        if (Input.GetKeyDown(Key.Left) || Pressed()) Action();
    }

    /// <summary>Moves the last move's block back along its axis, snaps it and forgets the move; the clock runs on.</summary>
    public void Action()
    {
        if (Grid.instance is not { } grid || grid.moves.Count == 0) return;
        Tell();
        var move = grid.moves[^1];
        var b = move.block;
        var axis = b.direction == Block.DIRECTION.Horizontal ? Vector3.UnitX : Vector3.UnitY;
        b.transform.position -= axis * move.vector;
        b.SetIJ();
        grid.moves.RemoveAt(grid.moves.Count - 1);
        if (SolverButton.instance is { } hints)
        {
            hints.needToSolve = true;
            hints.index = 0;
        }
        b.currTouchPos = b.transform.position;
        b.startedPos = b.transform.position + axis * move.vector;
        b.MoveBlock(false);
        Block.lastTouchedBlock = b;
    }
}
