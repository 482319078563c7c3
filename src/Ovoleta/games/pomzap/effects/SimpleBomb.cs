/*
 * Gives BombKind the simple bomb's names, fuse and blast. Blast hits the jelly of its own cell,
 * passes the eight neighbours one by one to NeighborMustDie, and last pushes the nearby chips away
 * through AnimationAssistant.
 */
namespace Ovoleta.Games.Pomzap;

/// <summary>A bomb that clears the eight cells around it and pushes the chips near it away.</summary>
public sealed class SimpleBomb : BombKind
{
    private static readonly (int dx, int dy)[] Around = { (0, 1), (1, 1), (1, 0), (1, -1), (0, -1), (-1, -1), (-1, 0), (-1, 1) };

    protected override string KindTag => "SimpleBomb";
    protected override string CreateSound => "CreateBomb";
    protected override string CrushSound => "BombCrush";
    protected override string BumpClip => "SimpleBump";
    protected override float Fuse => 0.1f;

    protected override void Blast()
    {
        Board.JellyCrush(sx, sy);
        foreach (var (dx, dy) in Around) NeighborMustDie(sx + dx, sy + dy);
        AnimationAssistant.main?.Explode(transform.position, 3, 25);
    }

    public void NeighborMustDie(int x, int y)
    {
        var slot = Board.GetSlot(x, y);
        // At the board's edge some neighbours do not exist: a bomb at (0, 0) also asks for (-1,
        // -1).
        if (slot == null) return;
        if (slot.GetChip() is { } c)
        {
            c.SetScore(0.5f);
            c.DestroyChip();
        }
        // Blocker and jelly are hit even when the cell holds no chip.
        Board.BlockCrush(x, y, false);
        Board.JellyCrush(x, y);
    }
}
