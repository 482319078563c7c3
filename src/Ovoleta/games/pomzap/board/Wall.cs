using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>A wall between two cells: it cuts their link, or removes itself when one of them is a hole.</summary>
public sealed class Wall : Component
{
    public int x, y;
    /// <summary>Between (x, y) and (x, y + 1); otherwise between (x, y) and (x + 1, y).</summary>
    public bool h;

    public void Initialize()
    {
        var board = FieldAssistant.main;
        var a = board?.GetSlot(x, y);
        var b = h ? board?.GetSlot(x, y + 1) : board?.GetSlot(x + 1, y);
        if (a == null || b == null)
        {
            Host.DestroyImmediate(gameObject);
            return;
        }
        if (h)
        {
            b.SetWall(Side.Bottom);
            a.SetWall(Side.Top);
        }
        else
        {
            b.SetWall(Side.Left);
            a.SetWall(Side.Right);
        }
    }
}
