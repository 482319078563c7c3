using System.Numerics;
using Engine;
using Engine.RaylibBackend;

namespace Window.Tests;

/// <summary>A decoded screenshot and the few measures the window tests ask of it.</summary>
public sealed class ScreenshotCheck
{
    private readonly byte[] _rgba;

    private ScreenshotCheck(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>The scene the program had active when it saved the picture, from the note beside it.</summary>
    public string? Scene { get; private set; }
    /// <summary>The resolution the frame was rendered at before it was scaled to the window, when noted.</summary>
    public (int width, int height)? RenderSize { get; private set; }

    public static ScreenshotCheck Load(string path)
    {
        var check = Decode(File.ReadAllBytes(path), path);
        var note = path + ".scene";
        if (File.Exists(note))
        {
            var lines = File.ReadAllLines(note);
            check.Scene = lines.Length > 0 ? lines[0].Trim() : null;
            var size = lines.Length > 1 ? lines[1].Split('x') : Array.Empty<string>();
            if (size.Length == 2 && int.TryParse(size[0], out var w) && int.TryParse(size[1], out var h)) check.RenderSize = (w, h);
        }
        return check;
    }

    /// <summary>A PNG or JPEG in memory; <paramref name="name"/> says in a failure what it was.</summary>
    public static ScreenshotCheck Decode(byte[] bytes, string name)
    {
        var decoded = new RaylibImageCodec().Decode(bytes);
        Assert.True(decoded.HasValue, $"{name} is no picture the codec can read");
        var (w, h, rgba) = decoded.Value;
        return new ScreenshotCheck(w, h, rgba);
    }

    /// <summary>A picture the program was given (a house-ad picture, say), to compare screenshots with.</summary>
    public static ScreenshotCheck FromPixels(int width, int height, byte[] rgba) => new(width, height, rgba);

    public (int r, int g, int b) Pixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
    }

    public static int Distance((int r, int g, int b) a, (int r, int g, int b) b) =>
        Math.Abs(a.r - b.r) + Math.Abs(a.g - b.g) + Math.Abs(a.b - b.b);

    /// <summary>Share of all pixels within <paramref name="tolerance"/> of a colour.</summary>
    public double ShareNear((int r, int g, int b) colour, int tolerance)
    {
        int near = 0;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (Distance(Pixel(x, y), colour) <= tolerance) near++;
        return near / (double)(Width * Height);
    }

    /// <summary>Share of the pixels inside <paramref name="area"/> (cut to the picture) that pass <paramref name="test"/>.</summary>
    public double ShareIn(Rect area, Func<(int r, int g, int b), bool> test)
    {
        int x0 = Math.Max(0, (int)area.xMin), x1 = Math.Min(Width, (int)area.xMax);
        int y0 = Math.Max(0, (int)area.yMin), y1 = Math.Min(Height, (int)area.yMax);
        int hits = 0, total = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++, total++)
                if (test(Pixel(x, y))) hits++;
        return total == 0 ? 0 : hits / (double)total;
    }

    /// <summary>
    /// How much of <paramref name="target"/> shows <paramref name="picture"/> stretched over it: the
    /// share of sampled pixels within <paramref name="tolerance"/> of the picture's pixel at the same
    /// place. Every third pixel is sampled; <paramref name="leaveOut"/> (something drawn on top) is skipped.
    /// </summary>
    public double ShareShowing(ScreenshotCheck picture, Rect target, int tolerance, Rect? leaveOut = null)
    {
        int hits = 0, total = 0;
        for (int y = Math.Max(0, (int)target.yMin) + 1; y < Math.Min(Height, (int)target.yMax); y += 3)
            for (int x = Math.Max(0, (int)target.xMin) + 1; x < Math.Min(Width, (int)target.xMax); x += 3)
            {
                if (leaveOut is { } skip && skip.Contains(new Vector2(x, y))) continue;
                int px = Math.Clamp((int)((x + 0.5f - target.x) * picture.Width / target.width), 0, picture.Width - 1);
                int py = Math.Clamp((int)((y + 0.5f - target.y) * picture.Height / target.height), 0, picture.Height - 1);
                total++;
                if (Distance(Pixel(x, y), picture.Pixel(px, py)) <= tolerance) hits++;
            }
        return total == 0 ? 0 : hits / (double)total;
    }

    /// <summary>Share of the pixels taken by the most common colour.</summary>
    public double CommonestShare()
    {
        var counts = new Dictionary<int, int>();
        for (int i = 0; i < _rgba.Length; i += 4)
        {
            int key = _rgba[i] << 16 | _rgba[i + 1] << 8 | _rgba[i + 2];
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        return counts.Values.Max() / (double)(Width * Height);
    }

    /// <summary>
    /// Share of the pixels in the middle box (a fifth of each side) that stand out from the background
    /// the corners suggest. The background may be a top-to-bottom gradient, so each row is compared with
    /// the blend of the top and bottom corners at that height.
    /// </summary>
    public double CentreStandsOut(int tolerance)
    {
        var top = Median(Patch(0, 0), Patch(Width - Corner, 0));
        var bottom = Median(Patch(0, Height - Corner), Patch(Width - Corner, Height - Corner));
        int x0 = Width * 2 / 5, x1 = Width * 3 / 5, y0 = Height * 2 / 5, y1 = Height * 3 / 5;
        int standOut = 0, total = 0;
        for (int y = y0; y < y1; y++)
        {
            double t = y / (double)(Height - 1);
            var expected = ((int)(top.r + (bottom.r - top.r) * t), (int)(top.g + (bottom.g - top.g) * t), (int)(top.b + (bottom.b - top.b) * t));
            for (int x = x0; x < x1; x++, total++)
                if (Distance(Pixel(x, y), expected) > tolerance) standOut++;
        }
        return standOut / (double)total;
    }

    private const int Corner = 24;

    private IEnumerable<(int r, int g, int b)> Patch(int x0, int y0)
    {
        for (int y = y0; y < y0 + Corner; y++)
            for (int x = x0; x < x0 + Corner; x++)
                yield return Pixel(x, y);
    }

    private static (int r, int g, int b) Median(params IEnumerable<(int r, int g, int b)>[] patches)
    {
        var all = patches.SelectMany(p => p).ToList();
        int Mid(Func<(int r, int g, int b), int> channel) => all.Select(channel).Order().ElementAt(all.Count / 2);
        return (Mid(p => p.r), Mid(p => p.g), Mid(p => p.b));
    }
}
