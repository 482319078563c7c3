using System.Numerics;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Shell.Layout;

/// <summary>Checks of how a game's screen fills a window of any shape: backdrop, board and buttons.</summary>
public static class WindowFill
{
    /// <summary>
    /// The first camera drawn takes the whole window and draws a picture over all of its view, and no
    /// camera after it clears its part of the window to a plain colour: nothing of the window is left
    /// black or bare.
    /// </summary>
    public static void BackdropCoversTheWindow(DrawData draw)
    {
        Assert.NotEmpty(draw.Passes);
        var first = draw.Passes[0];
        Assert.Equal(new Rect(0, 0, 1, 1), first.Viewport);
        float aspect = draw.Width / (float)draw.Height;
        float halfH = first.OrthographicSize, halfW = halfH * aspect;
        var view = (min: first.Position - new Vector2(halfW, halfH), max: first.Position + new Vector2(halfW, halfH));
        Assert.True(first.Commands.Any(c => c.Kind == DrawKind.Mesh && c.Mesh != null && Covers(c, view)),
            $"no picture of the first camera covers its view {view}");
        Assert.All(draw.Passes.Skip(1), p => Assert.False(p.ClearColor && p.Target == null, $"a camera at depth {p.Depth} paints its part of the window plain"));
    }

    private static bool Covers(DrawCommand c, (Vector2 min, Vector2 max) view)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var v in c.Mesh!.vertices)
        {
            var w = Vector3.Transform(v, c.World);
            x0 = MathF.Min(x0, w.X); x1 = MathF.Max(x1, w.X); y0 = MathF.Min(y0, w.Y); y1 = MathF.Max(y1, w.Y);
        }
        const float slack = 0.01f;
        return x0 <= view.min.X + slack && y0 <= view.min.Y + slack && x1 >= view.max.X - slack && y1 >= view.max.Y - slack;
    }

    /// <summary>
    /// The board lies wholly in the window, its shorter side at least <paramref name="share"/> of the
    /// window's shorter side, its centre within a tenth of the window's height of the middle; and every
    /// target a child can touch lies wholly in the window.
    /// </summary>
    public static void BoardUsesTheRoom(EngineHost host, Rect board, float share)
    {
        var window = new Rect(0, 0, host.Screen.width, host.Screen.height);
        Assert.True(Inside(board, window), $"the board {board} leaves the window {window}");
        float shortSide = MathF.Min(window.width, window.height);
        Assert.True(MathF.Min(board.width, board.height) >= share * shortSide, $"the board {board} is small for the window {window}");
        Assert.True(MathF.Abs(board.center.Y - window.height / 2) <= window.height / 10, $"the board {board} stands far from the middle of the window {window}");
        Assert.All(ScreenTargets.Of(host), t => Assert.True(Inside(t.Area, window), $"{t.Name} at {t.Area} is partly off the window {window}"));
    }

    /// <summary>The smallest rectangle holding all of these.</summary>
    public static Rect Union(IEnumerable<Rect> rects)
    {
        var l = rects.ToList();
        Assert.NotEmpty(l);
        float x0 = l.Min(r => r.xMin), y0 = l.Min(r => r.yMin), x1 = l.Max(r => r.xMax), y1 = l.Max(r => r.yMax);
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    private static bool Inside(Rect r, Rect window) =>
        r.xMin >= window.xMin - 0.5f && r.yMin >= window.yMin - 0.5f && r.xMax <= window.xMax + 0.5f && r.yMax <= window.yMax + 0.5f;
}
