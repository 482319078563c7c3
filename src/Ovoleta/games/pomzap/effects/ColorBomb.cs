/*
 * Gives BombKind the colour bomb's names, fuse and blast. Blast relies on BeforeLeaving having run
 * first: until then _w and _h are 0 and its loops visit no cell.
 */
namespace Ovoleta.Games.Pomzap;

/// <summary>A bomb that destroys every chip of its own colour on the board.</summary>
public sealed class ColorBomb : BombKind
{
    private int _w, _h;

    protected override string KindTag => "ColorBomb";
    protected override string CreateSound => "CreateColorBomb";
    protected override string CrushSound => "ColorBombCrush";
    protected override string BumpClip => "ColorBump";
    protected override float Fuse => 0.3f;

    protected override void BeforeLeaving()
    {
        (_w, _h) = (FieldAssistant.width, FieldAssistant.height);
        Board.JellyCrush(sx, sy);
    }

    protected override void Blast()
    {
        int id = chip!.id;
        for (int x = 0; x < _w; x++)
            for (int y = 0; y < _h; y++)
            {
                // The bomb's own cell is left out here, since BeforeLeaving has already hit its
                // jelly.
                if (x == sx && y == sy) continue;
                // Empty cells and other colours are passed over, so their blockers and jelly stay
                // untouched.
                if (Board.GetSlot(x, y)?.GetChip() is not { } c || c.id != id) continue;
                c.SetScore(1);
                Board.BlockCrush(x, y, true);
                Board.JellyCrush(x, y);
                c.DestroyChip();
            }
    }
}
