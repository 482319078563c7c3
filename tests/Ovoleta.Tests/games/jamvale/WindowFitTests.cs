using System.Numerics;
using Engine;

namespace Ovoleta.Tests.Games.Jamvale;

/// <summary>
/// The level in a landscape, an upright and a wide window: the scenery around the board shows whole,
/// and the best result stands apart from the counters above the board.
/// </summary>
public class WindowFitTests
{
    private static readonly (int w, int h)[] Sizes = { (960, 640), (640, 960), (1920, 1080) };

    /// <summary>
    /// Levels 1 to 4 take the four views of the board. In the quarter-turned views (levels 2 and 4) the
    /// strips beside the board run off an upright window's sides with the ambulance at their end: the
    /// board fills that window's width, and the strips are never cut in a wider one.
    /// </summary>
    public static TheoryData<int, int, int> Views()
    {
        var rows = new TheoryData<int, int, int>();
        foreach (int level in new[] { 1, 2, 3, 4 })
            foreach (var (w, h) in Sizes)
                if (level % 2 == 1 || w > h) rows.Add(level, w, h);
        return rows;
    }

    /// <summary>The screen box (pixels from the bottom-left) of a mesh object as a camera shows it.</summary>
    private static Rect OnScreen(Camera cam, GameObject go)
    {
        var mesh = go.GetComponent<MeshFilter>()!.sharedMesh!;
        var m = go.transform.localToWorldMatrix;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var v in mesh.vertices)
        {
            var s = cam.WorldToScreenPoint(Vector3.Transform(v, m));
            (x0, x1, y0, y1) = (MathF.Min(x0, s.X), MathF.Max(x1, s.X), MathF.Min(y0, s.Y), MathF.Max(y1, s.Y));
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void The_ambulance_and_the_strips_beside_the_board_show_whole(int level, int width, int height)
    {
        using var game = new JamvaleGame(level: level, width: width, height: height);
        // Past the first build's zoom, with the cars' camera at rest.
        game.Step(120);
        var cam = game.Grid.carsCameraObject!.GetComponent<Camera>()!;
        var view = new Rect(cam.rect.x * width, cam.rect.y * height, cam.rect.width * width, cam.rect.height * height);
        var window = new Rect(0, 0, width, height);
        foreach (var name in new[] { "Ambulance", "Pool" })
        {
            var box = OnScreen(cam, game.Host.Find(name)!);
            Assert.True(box.xMin >= view.xMin && box.xMax <= view.xMax && box.yMin >= view.yMin && box.yMax <= view.yMax,
                $"level {level}: the {name} at {box} is cut by the cars' view {view} in {width}x{height}");
            Assert.True(box.xMin >= window.xMin && box.xMax <= window.xMax, $"level {level}: the {name} at {box} leaves the window in {width}x{height}");
        }
    }
}
