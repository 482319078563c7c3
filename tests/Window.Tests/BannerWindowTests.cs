using System.Globalization;
using Engine;
using Ovoleta;

namespace Window.Tests;

/// <summary>
/// Every built scene in a real window with its banner showing, in the three window shapes: the banner
/// strip and everything a child can tap are read beside the screenshot, and nothing tappable and no play
/// area lies under the banner. A later scene comes in through the build list; a panel needs a row.
/// The rows are dealt out to a few nested classes, each a test collection of its own, so that a few
/// windows run side by side: one after another they take a quarter of an hour. They click nothing, so
/// the test script runs all the parts at once in a process of their own.
/// </summary>
public abstract class BannerWindowTests : IDisposable
{
    private const int Parts = 8;

    public sealed class Part1 : BannerWindowTests { public static TheoryData<string, string, int, int> Rows => Screens(0); }
    public sealed class Part2 : BannerWindowTests { public static TheoryData<string, string, int, int> Rows => Screens(1); }
    public sealed class Part3 : BannerWindowTests { public static TheoryData<string, string, int, int> Rows => Screens(2); }
    public sealed class Part4 : BannerWindowTests { public static TheoryData<string, string, int, int> Rows => Screens(3); }
    public sealed class Part5 : BannerWindowTests { public static TheoryData<string, string, int, int> Rows => Screens(4); }
    public sealed class Part6 : BannerWindowTests { public static TheoryData<string, string, int, int> Rows => Screens(5); }
    public sealed class Part7 : BannerWindowTests { public static TheoryData<string, string, int, int> Rows => Screens(6); }
    public sealed class Part8 : BannerWindowTests { public static TheoryData<string, string, int, int> Rows => Screens(7); }

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-banners-" + Guid.NewGuid().ToString("N"));

    protected BannerWindowTests() => Directory.CreateDirectory(_dir);

    /// <summary>Every scene in every shape, dealt in turn to <see cref="Parts"/> parts; this is part <paramref name="part"/>.</summary>
    protected static TheoryData<string, string, int, int> Screens(int part)
    {
        var rows = new TheoryData<string, string, int, int>();
        var scenes = OvoletaGame.BuildList().Skip(1).Select(s => (s.Name, ""))
            .Append((Ovoleta.Hub.OvoletaFirstPageScene.SceneName, "Toy Collection"));
        int n = 0;
        foreach (var (scene, panel) in scenes)
            foreach (var (w, h) in new[] { (960, 640), (640, 960), (1280, 800) })
                if (n++ % Parts == part) rows.Add(scene, panel, w, h);
        return rows;
    }

    private sealed record Item(string Kind, Rect Area, string Name);

    private static List<Item> Read(string path) => File.ReadAllLines(path).Select(line =>
    {
        var p = line.Split(' ', 6);
        float F(int i) => float.Parse(p[i], CultureInfo.InvariantCulture);
        return new Item(p[0], new Rect(F(1), F(2), F(3), F(4)), p.Length > 5 ? p[5] : "");
    }).ToList();

    [DisplayTheory]
#pragma warning disable xUnit1015 // each part's own Rows
    [MemberData("Rows")]
#pragma warning restore xUnit1015
    public void Nothing_a_child_taps_lies_under_the_banner_in_the_window(string scene, string panel, int width, int height)
    {
        string name = $"{new string(scene.Where(char.IsLetterOrDigit).ToArray())}{(panel.Length > 0 ? "-" + panel.Replace(' ', '-') : "")}-{width}x{height}.png";
        var shot = Path.Combine(_dir, name);
        var args = new List<string> { "--size", $"{width}x{height}", "--frames", "150", "--shot", "140:" + shot };
        if (panel.Length > 0) args.AddRange(new[] { "--activate", panel });
        var run = SceneProgram.RunApp(scene, args, _dir, TimeSpan.FromSeconds(90));
        SceneProgram.Keep("banners", shot);
        Assert.True(run.ExitCode == 0 && File.Exists(shot + ".layout"), $"{scene} did not run to its screenshot (exit {run.ExitCode})\n{run.Log}");

        var items = Read(shot + ".layout");
        var strips = items.Where(i => i.Kind is "banner" or "reserved").ToList();
        var taps = items.Where(i => i.Kind is "button" or "play").ToList();
        Assert.NotEmpty(taps);
        // A scene that keeps a strip for its banner shows one there: the screenshot shows the banner it is judged with.
        if (strips.Any(s => s.Kind == "reserved")) Assert.Contains(strips, s => s.Kind == "banner");
        var under = taps.Where(t => strips.Any(s => s.Area.Overlaps(t.Area))).Select(t => $"{t.Name} {t.Area}").ToList();
        Assert.True(under.Count == 0, $"Under the banner of {scene} at {width}x{height} ({string.Join(", ", strips.Select(s => s.Area))}): {string.Join("; ", under)}");

    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
