using System.Numerics;
using Engine;
using Ovoleta.Hub;

namespace Ovoleta.Tests.Hub;

/// <summary>
/// A child rubbing the egg: passes of strokes, a finger's width apart, over the part of the egg the
/// screen shows, without turning it. Three of them must bare the egg, whatever paper it wears.
/// </summary>
public class ScratchPassTests
{
    /// <summary>Where the front cover shows on the screen, in pixels from the top-left.</summary>
    private static (Vector2 min, Vector2 max) EggOnScreen(HubHost app)
    {
        var cover = app.Host.Find("Cover 1")!;
        var mesh = cover.GetComponent<MeshFilter>()!.sharedMesh!;
        var world = cover.transform.localToWorldMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in mesh.vertices)
        {
            var p = app.OnScreen(Vector3.Transform(v, world));
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>One pass: strokes across the egg's box, <paramref name="gap"/> pixels apart, across or up and down.</summary>
    private static void Pass(HubHost app, (Vector2 min, Vector2 max) box, float gap, bool across, float shift)
    {
        var (min, max) = box;
        if (across)
            for (float y = min.Y + gap * shift; y < max.Y && !app.Controller.isStopUpdateing; y += gap)
                app.Drag(new Vector2(min.X - 10, y), new Vector2(max.X + 10, y), frames: 16);
        else
            for (float x = min.X + gap * shift; x < max.X && !app.Controller.isStopUpdateing; x += gap)
                app.Drag(new Vector2(x, min.Y - 10), new Vector2(x, max.Y + 10), frames: 16);
    }

    public static TheoryData<int, int, int> Eggs() => new()
    {
        { 0, 960, 640 }, { 5, 960, 640 }, { 9, 960, 640 }, { 17, 960, 640 }, { 22, 960, 640 },
        { 3, 640, 960 }, { 12, 1280, 800 },
    };

    [Theory]
    [MemberData(nameof(Eggs))]
    public void Three_passes_over_the_visible_egg_bare_it(int egg, int width, int height)
    {
        using var app = new HubHost(HubHost.EggScene, width: width, height: height, settings: s => s.SetInt(RayCastEgg.EggIndexKey, egg));
        app.WaitForCovers();
        var box = EggOnScreen(app);
        // A finger's width apart: an eighth of the egg's height on the screen.
        float gap = (box.max.Y - box.min.Y) / 8;
        var progress = new List<float>();
        for (int pass = 0; pass < 3 && !app.Controller.isStopUpdateing; pass++)
        {
            // Across, up and down, then across again between the first pass's strokes.
            Pass(app, box, gap, across: pass != 1, shift: pass == 2 ? 0.9f : 0.4f);
            progress.Add((app.Controller.sT1!.ScratchCompleted + app.Controller.sT2!.ScratchCompleted) / 1.6f);
        }
        Assert.True(app.Controller.isStopUpdateing, "progress after each pass: " + string.Join(", ", progress));
    }
}
