using Engine;

namespace Window.Tests;

/// <summary>
/// The road-crossing game in a window: a round with traffic, the hero walked by the arrow keys, a bomb
/// wave's blast, a car that ends the game, the panel after the wait, Restart and Back to the hub.
/// Screenshots stay in screenshots/tobsel.
/// </summary>
[Collection(TimedRoads.Name), Trait(TimedRoads.Share, "2")]
public sealed class TobselWindowTests : IDisposable
{
    private const string Game = "Tobsel", Hub = "Ovoleta First Page";
    private static readonly TimeSpan Appear = Waits.Appear, React = TimeSpan.FromSeconds(8);
    private static readonly (int r, int g, int b) Fur = (255, 168, 70), Cream = (255, 248, 235), Fire = (255, 150, 50);
    /// <summary>The road across the middle of a 960x640 window between the game list's arrows, and the near pavement under it.</summary>
    private static readonly Rect Road = new(110, 215, 740, 190), NearPavement = new(200, 420, 760, 200);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-tobsel-" + Guid.NewGuid().ToString("N"));
    private readonly string _keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", "tobsel");

    public TobselWindowTests()
    {
        Directory.CreateDirectory(_dir);
        Directory.CreateDirectory(_keep);
    }

    private static bool Near((int r, int g, int b) p, (int r, int g, int b) c, int within = 40) => ScreenshotCheck.Distance(p, c) < within;

    /// <summary>
    /// How far down the hero's fur is, anywhere from the far pavement to the near one: the mean y of its
    /// pixels, right of the stick's orange knob (the hero was walked right).
    /// </summary>
    private static double FurY(ScreenshotCheck s) => FurCentre(s, new Rect(220, 130, s.Width - 220, s.Height - 130), 15).y;

    /// <summary>Where the hero's fur is on the near pavement, across the whole window: the mean x of its pixels.</summary>
    private static double FurX(ScreenshotCheck s) => FurCentre(s, new Rect(0, NearPavement.yMin, s.Width, NearPavement.height), 30).x;

    /// <summary>The mean place of the fur's pixels in <paramref name="area"/>; NaN where there are none.</summary>
    private static (double x, double y) FurCentre(ScreenshotCheck s, Rect area, int within)
    {
        double sx = 0, sy = 0;
        int n = 0;
        for (int y = (int)area.yMin; y < Math.Min(s.Height, (int)area.yMax); y++)
            for (int x = (int)area.xMin; x < Math.Min(s.Width, (int)area.xMax); x++)
                if (Near(s.Pixel(x, y), Fur, within)) { sx += x; sy += y; n++; }
        return n == 0 ? (double.NaN, double.NaN) : (sx / n, sy / n);
    }

    [DrivenWindowFact]
    public void A_round_with_traffic_the_arrow_keys_a_blast_a_hit_the_panel_Restart_and_Back_to_the_hub()
    {
        using var display = TestDisplay.Open();
        var env = new Dictionary<string, string> { ["XDG_CONFIG_HOME"] = Path.Combine(_dir, "config"), ["XDG_DATA_HOME"] = Path.Combine(_dir, "data") };
        using var app = RunningApp.Start(display.Name, new[] { "--no-audio", "--scene", Game, "--width", "960", "--height", "640" }, env, _dir);
        var x = new XdoTool(display.Name, app);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);

        // A car is a patch of bright paint on the grey road; the middle line's yellow does not count.
        static bool Paint((int r, int g, int b) p) => Math.Max(p.r, Math.Max(p.g, p.b)) - Math.Min(p.r, Math.Min(p.g, p.b)) > 90 && !(p.r > 200 && p.g > 170 && p.b < 130);
        bool Traffic(ScreenshotCheck s) => s.Scene == Game && s.ShareIn(Road, Paint) > 0.01;
        var round = app.ShotUntil(Keep("1-round.png"), Traffic, Appear);
        Assert.True(round != null && Traffic(round), "No cars drove the road:\n" + app.Log);
        double before = FurX(round!);
        Assert.False(double.IsNaN(before), "The hero is not on the near pavement");

        x.Press("Right", TimeSpan.FromMilliseconds(900));
        var walked = app.ShotUntil(Keep("2-walked.png"), s => FurX(s) > before + 60, React);
        Assert.True(walked != null && FurX(walked) > before + 60, $"The arrow key did not walk the hero (fur at {before:0} and {(walked == null ? double.NaN : FurX(walked)):0})");

        // The first bomb wave comes within nine seconds; its fuses run a few seconds more.
        // The blast's fire shows over the road and the far pavement (no car, no button there is orange).
        bool Blast(ScreenshotCheck s) => s.ShareIn(new Rect(0, 130, 960, 280), p => Near(p, Fire, 45)) > 0.003;
        var blast = app.ShotUntil(Keep("3-blast.png"), Blast, TimeSpan.FromSeconds(30));
        Assert.True(blast != null && Blast(blast), "No bomb went off:\n" + app.Log);

        // Into the middle of the road, where the next car runs him over.
        x.Press("Up", TimeSpan.FromMilliseconds(1300));
        bool Panel(ScreenshotCheck s) => s.Scene == Game && s.ShareIn(new Rect(262, 300, 20, 20), p => Near(p, Cream, 30)) > 0.8
            && s.ShareIn(new Rect(20, 150, 60, 40), p => p.r + p.g + p.b < 500) > 0.8;
        // A loaded machine reads a held key over fewer or more frames than asked: while no panel comes, a
        // hero left beside the road's middle is walked back into it, and one left on the line between two
        // lanes, where the cars pass him on either side, is stepped off it one way and the other.
        ScreenshotCheck? over = null;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        bool down = true;
        while (clock.Elapsed < TimeSpan.FromSeconds(60) && !(over != null && Panel(over)))
        {
            over = app.ShotUntil(Keep("4-game-over.png"), Panel, TimeSpan.FromSeconds(6));
            double y = over == null || Panel(over) ? double.NaN : FurY(over);
            if (double.IsNaN(y)) continue;
            if (y > Road.yMax - 50) x.Press("Up", TimeSpan.FromMilliseconds(300));
            else if (y < Road.yMin + 50) x.Press("Down", TimeSpan.FromMilliseconds(300));
            else
            {
                x.Press(down ? "Down" : "Up", TimeSpan.FromMilliseconds(250));
                down = !down;
            }
        }
        Assert.True(over != null && Panel(over), "No car ended the game, or the panel did not come:\n" + app.Log);

        x.Click(window, 378, 428);
        var again = app.ShotUntil(Keep("5-again.png"), s => s.Scene == Game && !Panel(s) && !double.IsNaN(FurX(s)), React);
        Assert.True(again != null && !Panel(again), "Restart did not start the game again:\n" + app.Log);

        x.Press("Escape");
        var hub = app.ShotUntil(Keep("6-hub.png"), s => s.Scene == Hub, TimeSpan.FromSeconds(20));
        Assert.True(hub?.Scene == Hub, "Back from the road did not lead to the hub:\n" + app.Log);
        Assert.DoesNotContain("[E]", app.Log);
    }

    private string Keep(string name) => Path.Combine(_keep, name);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
