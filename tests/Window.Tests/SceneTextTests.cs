using Engine;

namespace Window.Tests;

/// <summary>
/// Text and clipping in a real window, on the "Text" scene of tests/Window.Scenes: its layout is on a
/// 960x640 grid scaled to the screen, so at a smaller render target the screenshot keeps the same places.
/// </summary>
public sealed class SceneTextTests : IDisposable
{
    // Where the scene puts things, in screenshot pixels (see TextSample).
    private static readonly Rect RichBox = new(20, 10, 920, 50);
    private static readonly Rect WrapBox = new(20, 70, 260, 130);
    private static readonly Rect ClippedRect = new(520, 70, 400, 130);
    private static readonly Rect Clip = new(560, 90, 120, 60);
    private static readonly Rect TextLeftOfClip = new(530, 100, 28, 40);
    private const int Scripts = 9;
    private const float ScriptTop = 215, ScriptStep = 46;

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-scene-" + Guid.NewGuid().ToString("N"));

    public SceneTextTests() => Directory.CreateDirectory(_dir);

    public static TheoryData<string?> Targets => new() { null, "480x320" };

    [DisplayTheory]
    [MemberData(nameof(Targets))]
    public void Colour_tags_wrap_and_clips_show_as_drawn_and_every_script_finds_a_font(string? render)
    {
        var shot = Path.Combine(_dir, render == null ? "text.png" : $"text-{render}.png");
        var args = new List<string> { "--frames", "4", "--shot", "3:" + shot };
        if (render != null) args.AddRange(new[] { "--render", render });
        var run = SceneProgram.Run("Text", args, _dir, TimeSpan.FromSeconds(60));
        SceneProgram.Keep("scenes", shot);

        Assert.True(run.ExitCode == 0, $"The scene ended with {run.ExitCode}:\n{run.Log}");
        Assert.DoesNotContain("No font has", run.Log);
        var s = ScreenshotCheck.Load(shot);

        // The tagged words take their colours; the words around them keep the text's own white.
        Assert.True(Share(s, RichBox, p => p.r > 100 && p.g > 100 && p.b < p.r / 3) > 0.01, "no yellow words in the rich line");
        Assert.True(Share(s, RichBox, p => p.g > 100 && p.r < p.g / 3 && p.b < p.g / 3) > 0.005, "no green word in the rich line");
        Assert.True(Share(s, RichBox, p => p.r > 100 && p.b > 100 && p.g > 100) > 0.01, "no white words in the rich line");

        // The red run is wrapped over both lines of the centred block.
        var upper = WrapBox with { height = WrapBox.height / 2 };
        var lower = upper with { y = WrapBox.y + WrapBox.height / 2 };
        Assert.True(Share(s, upper, IsRed) > 0.003, "the red run is missing from the first line");
        Assert.True(Share(s, lower, IsRed) > 0.003, "the red run did not wrap onto the second line");

        // Only the clip of the magenta rectangle and of the text across it is drawn.
        Assert.True(Share(s, Inset(Clip), p => p.r > 200 && p.b > 200) > 0.98, "the clip is not filled");
        Assert.True(Share(s, Inset(ClippedRect with { width = Clip.x - ClippedRect.x }), p => p != (0, 0, 0)) == 0, "drawn left of the clip");
        Assert.True(Share(s, Inset(ClippedRect with { y = Clip.yMax, height = ClippedRect.yMax - Clip.yMax }), p => p != (0, 0, 0)) == 0, "drawn below the clip");
        Assert.True(Share(s, Inset(TextLeftOfClip), p => p != (0, 0, 0)) == 0, "the clipped text shows outside its clip");

        for (int i = 0; i < Scripts; i++)
        {
            var row = new Rect(80, ScriptTop + i * ScriptStep, 860, 40);
            Assert.True(Share(s, row, p => p.r > 90 && p.g > 90 && p.b > 90) > 0.002, $"script line {i + 1} shows nothing");
        }
    }

    /// <summary>Share of the pixels inside <paramref name="area"/> that pass <paramref name="test"/>.</summary>
    internal static double Share(ScreenshotCheck s, Rect area, Func<(int r, int g, int b), bool> test)
    {
        int x0 = Math.Max(0, (int)area.xMin), x1 = Math.Min(s.Width, (int)area.xMax);
        int y0 = Math.Max(0, (int)area.yMin), y1 = Math.Min(s.Height, (int)area.yMax);
        int hits = 0, total = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++, total++)
                if (test(s.Pixel(x, y))) hits++;
        return total == 0 ? 0 : hits / (double)total;
    }

    private static bool IsRed((int r, int g, int b) p) => p.r > p.g + 60 && p.r > p.b + 60;

    /// <summary>Two pixels in from each edge: scaling a smaller target up blurs the border.</summary>
    private static Rect Inset(Rect r) => new(r.x + 2, r.y + 2, r.width - 4, r.height - 4);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
