using System.Numerics;

namespace Pelloq_MobilePaint;

public sealed partial class MobilePaint
{
    /// <summary>Fingers the per-finger table holds; a touch with a higher id is ignored.</summary>
    public const int Fingers = 20;

    public Vector2 pixelUV, pixelUVOld;
    public Vector2[] pixelUVs = new Vector2[Fingers], pixelUVOlds = new Vector2[Fingers];
    public bool wentOutside;

    /// <summary>
    /// A finger (or the mouse, finger 0) goes down on canvas point <paramref name="at"/>: the picture is kept
    /// for undo, the lock area is taken under it, and the stroke starts there. False for a finger id beyond
    /// the table, which is ignored.
    /// </summary>
    public bool BeginStroke(int finger, Vector2 at)
    {
        if (finger < 0 || finger >= Fingers) return false;
        KeepUndo();
        if (useLockArea) CreateAreaLockMask((int)at.X, (int)at.Y);
        pixelUVs[finger] = pixelUVOlds[finger] = at;
        wentOutside = false;
        return true;
    }

    /// <summary>The finger moved (or rests) on canvas point <paramref name="at"/>: the tool acts there and the stroke is joined from the last point.</summary>
    public bool MoveStroke(int finger, Vector2 at)
    {
        if (finger < 0 || finger >= Fingers) return false;
        var from = wentOutside ? at : pixelUVs[finger];
        wentOutside = false;
        pixelUVOlds[finger] = from;
        pixelUVs[finger] = at;
        // The round brush, the eraser and the pattern paint within a brush of the line between the two
        // points, and a fill the rows of its region: only those rows go to the texture, unless something
        // marked the whole canvas changed.
        bool banded = drawMode is DrawMode.Default or DrawMode.Erase or DrawMode.Pattern or DrawMode.FloodFill;
        bool whole = _wholeChanged;
        ToolAt((int)at.X, (int)at.Y);
        JoinStroke(from.X, from.Y, at.X, at.Y);
        if (banded)
        {
            if (drawMode != DrawMode.FloodFill) ChangedRows((int)MathF.Min(from.Y, at.Y) - brushSize - 1, (int)MathF.Max(from.Y, at.Y) + brushSize + 1);
            (_needsUpdate, _wholeChanged) = (true, whole);
        }
        else textureNeedsUpdate = true;
        return true;
    }

    /// <summary>The pointer left the canvas: the next point starts afresh, not joined to the last.</summary>
    public void LeftCanvas() => wentOutside = true;

    /// <summary>What the chosen tool does at one canvas pixel.</summary>
    public void ToolAt(int x, int y)
    {
        switch (drawMode)
        {
            case DrawMode.Default:
            case DrawMode.Erase: DrawCircle(x, y); break;
            case DrawMode.CustomBrush: DrawCustomBrush(x, y); break;
            case DrawMode.Pattern: DrawPatternCircle(x, y); break;
            case DrawMode.FloodFill: Fill(x, y); break;
        }
    }
}
