/*
 * Gives BombKind the cross bomb's names, fuse and blast. Blast hits the jelly of its own cell and
 * sweeps the rest of the row and column; AfterGone then hits the centre's blocker and its jelly
 * again.
 */
namespace Ovoleta.Games.Pomzap;

/// <summary>A bomb that clears its whole row and its whole column.</summary>
public sealed class CrossBomb : BombKind
{
    protected override string KindTag => "CrossBomb";
    protected override string CreateSound => "CreateCrossBomb";
    protected override string CrushSound => "CrossBombCrush";
    protected override string BumpClip => "CrossBump";
    protected override float Fuse => 0.3f;

    protected override void Blast()
    {
        int w = FieldAssistant.width, h = FieldAssistant.height;
        Board.JellyCrush(sx, sy);
        // Both loops skip the centre, which Blast and AfterGone treat separately.
        for (int x = 0; x < w; x++)
            if (x != sx) Sweep(x, sy);
        for (int y = 0; y < h; y++)
            if (y != sy) Sweep(sx, y);
        AnimationAssistant.main?.Explode(transform.position, 5, 10);
    }

    protected override void AfterGone()
    {
        // With no board left there is no cell to hit.
        if (FieldAssistant.main == null) return;
        Board.BlockCrush(sx, sy, false);
        Board.JellyCrush(sx, sy);
    }
}
