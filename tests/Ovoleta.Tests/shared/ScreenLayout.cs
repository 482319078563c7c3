using System.Numerics;
using Engine;

namespace Ovoleta.Tests.Shared;

/// <summary>
/// Where a game's screen pieces land in the window, in pixels from the top-left, and the checks a layout
/// must pass in every window shape: each piece whole on screen, no two overlapping, labels on one line.
/// </summary>
public static class ScreenLayout
{
    /// <summary>The window sizes a layout is checked in: an upright phone, a wide phone, a desktop screen.</summary>
    public static readonly TheoryData<int, int> Sizes = new() { { 640, 960 }, { 960, 640 }, { 1920, 1080 } };

    /// <summary>The screen rectangle of a canvas element, as it shows (turns and scales included).</summary>
    public static Rect Ui(GameObject go)
    {
        var canvas = CanvasOf(go) ?? throw new InvalidOperationException(go.name + " is on no canvas");
        return canvas.ScreenBounds(go);
    }

    /// <summary>The screen rectangle a renderer's world bounds cover through a camera.</summary>
    public static Rect World(Camera camera, Bounds bounds)
    {
        var a = camera.WorldToScreenPoint(bounds.min);
        var b = camera.WorldToScreenPoint(bounds.max);
        float x0 = MathF.Min(a.X, b.X), x1 = MathF.Max(a.X, b.X), y0 = MathF.Min(a.Y, b.Y), y1 = MathF.Max(a.Y, b.Y);
        return new Rect(x0, camera.Host.Screen.height - y1, x1 - x0, y1 - y0);
    }

    public static void OnScreen(EngineHost host, string name, Rect r, float slack = 0.5f)
    {
        var screen = host.Screen;
        Assert.True(r.xMin >= -slack && r.yMin >= -slack && r.xMax <= screen.width + slack && r.yMax <= screen.height + slack,
            $"{name} at {r} is not whole on the {screen.width}x{screen.height} screen");
    }

    /// <summary>Every piece on screen and no two of them overlapping.</summary>
    public static void Apart(EngineHost host, IReadOnlyDictionary<string, Rect> pieces)
    {
        foreach (var (name, r) in pieces) OnScreen(host, name, r);
        var list = pieces.ToList();
        for (int i = 0; i < list.Count; i++)
            for (int j = i + 1; j < list.Count; j++)
                Assert.False(list[i].Value.Overlaps(list[j].Value),
                    $"{list[i].Key} {list[i].Value} overlaps {list[j].Key} {list[j].Value} at {host.Screen.width}x{host.Screen.height}");
    }

    /// <summary>The label's words fit its width on one line, as the platform measures them.</summary>
    public static void OneLine(UiText text, string? words = null)
    {
        var rect = text.gameObject.GetComponent<UiRect>()!.CanvasRect;
        string shown = words ?? text.PlainText;
        float width = text.Host.Platform.MeasureText(shown, text.fontSize);
        Assert.True(width <= rect.width + 0.5f, $"\"{shown}\" needs {width} units but {text.gameObject.name} is {rect.width} wide");
        Assert.True(text.fontSize <= rect.height + 0.5f, $"\"{shown}\" is {text.fontSize} high but {text.gameObject.name} is {rect.height} high");
    }

    private static Canvas? CanvasOf(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is { } c) return c;
        return null;
    }
}
