using Engine;
using Ovoleta.Hub;

namespace Window.Tests;

/// <summary>
/// The game list's arrows on Pindora's entry page in the real window, in landscape and in portrait: each
/// shows at mid-height on its edge, next leads on to the next game of the list and previous wraps round
/// to the last one (while those games are not built, both lead to the hub's eggs, and the log names the
/// game). Also the note that a link which cannot be opened shows. Screenshots stay in screenshots/game-list.
/// </summary>
public sealed class GameListWindowTests : IDisposable
{
    private const string EntryPage = "Pindora_InApp_Entry_Page", Hub = "Ovoleta First Page";
    private static readonly TimeSpan Appear = Waits.Appear, React = TimeSpan.FromSeconds(4);
    private static readonly (int r, int g, int b) Grape = (140, 90, 230);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-game-list-" + Guid.NewGuid().ToString("N"));
    private readonly string _keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", "game-list");

    public GameListWindowTests()
    {
        Directory.CreateDirectory(_dir);
        Directory.CreateDirectory(_keep);
    }

    /// <summary>
    /// Where an arrow's centre lies in the window: found from the column of its edge's inset (its canvas
    /// blends the window's width and height) inward as the middle of its coloured plate there, then taken
    /// as the middle of the plate's pixels around that place: the game list may have moved it in from the
    /// edge, beside the room the page's banner takes, and the inset's column then misses its plate.
    /// </summary>
    private static (float x, float y) Arrow(ScreenshotCheck shot, int width, int height, bool next)
    {
        float scale = MathF.Sqrt(width * (float)height) / 1080f;
        float inset = GameListControls.EdgeDistance * scale, r = GameListControls.Size / 2 * scale;
        // From the edge's inset inward, the first column that crosses the plate (not only its white rim).
        int x = (int)(next ? width - inset : inset);
        var rows = new List<int>();
        for (int d = 0; d <= r && rows.Count < 4; d += 2)
        {
            x = (int)(next ? width - inset - d : inset + d);
            rows = Enumerable.Range(0, height).Where(y => Near(shot.Pixel(x, y), Grape)).ToList();
        }
        if (rows.Count == 0) return (x, height / 2f);
        float y0 = (rows.First() + rows.Last()) / 2f;
        double sx = 0, sy = 0;
        int n = 0;
        for (int py = Math.Max(0, (int)(y0 - 1.5f * r)); py < Math.Min(height, (int)(y0 + 1.5f * r)); py++)
            for (int px = Math.Max(0, (int)(x - 2 * r)); px < Math.Min(width, (int)(x + 2 * r)); px++)
                if (Near(shot.Pixel(px, py), Grape)) { sx += px; sy += py; n++; }
        if (n == 0) return (x, y0);
        // Across the middle column the plate runs from its top to its bottom, round the symbol's white.
        int cx = (int)(sx / n);
        var column = Enumerable.Range(Math.Max(0, (int)(sy / n - 1.5f * r)), (int)(3 * r)).Where(y => y < height && Near(shot.Pixel(cx, y), Grape)).ToList();
        return (cx, column.Count == 0 ? (float)(sy / n) : (column.First() + column.Last()) / 2f);
    }

    /// <summary>The plate below the arrow's symbol, clear of the shine across its top.</summary>
    private static Rect PlateBelow((float x, float y) p, int width, int height)
    {
        float r = GameListControls.Size / 2 * MathF.Sqrt(width * (float)height) / 1080f;
        return new Rect(p.x - r * 0.3f, p.y + r * 0.5f, r * 0.6f, r * 0.3f);
    }

    private static bool Near((int r, int g, int b) p, (int r, int g, int b) c) => ScreenshotCheck.Distance(p, c) < 60;

    [DrivenWindowFact]
    public void Next_from_Pindora_leads_on_in_the_game_list_and_previous_wraps_round_to_its_last_game()
    {
        var cases = new[]
        {
            // Both neighbours are built: the next starts its level at once, the last opens its start screen.
            (width: 960, height: 640, next: true, name: "landscape", target: "Vexlume_Entry_Page", lands: "Vexlume_Game"),
            (width: 640, height: 960, next: false, name: "portrait", target: "BQ Bird", lands: "BQ Bird"),
        };
        using var display = TestDisplay.Open();
        foreach (var c in cases)
        {
            using var app = Launch(display, c.name, "--width", c.width.ToString(), "--height", c.height.ToString());
            var x = new XdoTool(display.Name, app);
            var window = x.FindWindow("Ovoleta");
            x.Focus(window);
            Assert.True(app.WaitUntil(s => s.Scene == EntryPage, Appear)?.Scene == EntryPage, $"Pindora's entry page did not show in {c.name}:\n{app.Log}");
            // The arrows move aside once the page's banner has come and its camera fits the room left:
            // they are judged where they stand then.
            app.Settle(Appear, EntryPage);
            var page = app.ShotUntil(Keep($"{c.name}-entry-page.png"), s => s.Scene == EntryPage, React);
            Assert.True(page?.Scene == EntryPage, $"Pindora's entry page did not show in {c.name}:\n{app.Log}");
            foreach (bool next in new[] { false, true })
            {
                double share = page!.ShareIn(PlateBelow(Arrow(page, c.width, c.height, next), c.width, c.height), p => Near(p, Grape));
                Assert.True(share > 0.8, $"The {(next ? "next" : "previous")} arrow does not show in {c.name}: {share:P0} of its plate is its colour");
            }

            // Each try reads the arrow off the page as it stands then: what a shot of it showed is where the click must land.
            void Tap()
            {
                var now = app.ShotUntil(Keep($"{c.name}-before-{(c.next ? "next" : "previous")}.png"), s => s.Scene == EntryPage, React) ?? page!;
                var arrow = Arrow(now, c.width, c.height, c.next);
                x.Click(window, arrow.x, arrow.y);
            }
            app.StepTo(Tap, c.lands, Keep($"{c.name}-after-{(c.next ? "next" : "previous")}.png"), React);
            if (c.lands == Hub) Assert.Contains($"\"{c.target}\" is not in this build; back to the hub page", app.Log);
            else Assert.DoesNotContain($"\"{c.target}\" is not in this build", app.Log);
            Assert.DoesNotContain("[E]", app.Log);
        }
    }

    [DrivenWindowFact]
    public void A_link_that_cannot_be_opened_shows_a_note_for_a_few_seconds()
    {
        using var display = TestDisplay.Open();
        // No opener on the path: the desktop of a machine without xdg-utils. The developer tools bring
        // the test banner, a link at the top of the page.
        using var app = Launch(display, "link", "--developer");
        var x = new XdoTool(display.Name, app);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);
        var page = app.ShotUntil(Keep("link-entry-page.png"), s => s.Scene == EntryPage, Appear);
        Assert.True(page?.Scene == EntryPage, "Pindora's entry page did not show:\n" + app.Log);
        // The note's face under its line of text.
        var band = new Rect(960 / 2f - 150, 640 * 0.64f + 20, 300, 12);
        static bool Cream((int r, int g, int b) p) => p.r > 240 && p.g > 235 && p.b > 215 && p.b < 250;
        Assert.True(page!.ShareIn(band, Cream) < 0.3, "The note shows before any link was tapped");

        ScreenshotCheck? noted = null;
        for (int attempt = 0; attempt < 3 && !(noted?.ShareIn(band, Cream) > 0.6); attempt++)
        {
            x.Click(window, 480, 40);
            noted = app.ShotUntil(Keep("link-note.png"), s => s.ShareIn(band, Cream) > 0.6, React);
        }
        Assert.True(noted?.ShareIn(band, Cream) > 0.6, "No note showed after the link was tapped:\n" + app.Log);
        // The program's output is read on its own thread: the line may arrive a moment after the picture.
        for (int i = 0; i < 30 && !app.Log.Contains("could not be opened"); i++) Thread.Sleep(100);
        Assert.Contains("could not be opened", app.Log);
        // The note stays a few seconds of the game's time, which a loaded machine draws slowly.
        var gone = app.ShotUntil(Keep("link-note-gone.png"), s => s.ShareIn(band, Cream) < 0.3, TimeSpan.FromSeconds(20));
        Assert.True(gone?.ShareIn(band, Cream) < 0.3, "The note stayed on screen");
    }

    private RunningApp Launch(TestDisplay display, string name, params string[] args)
    {
        var env = new Dictionary<string, string>
        {
            ["XDG_CONFIG_HOME"] = Path.Combine(_dir, name, "config"),
            ["XDG_DATA_HOME"] = Path.Combine(_dir, name, "data"),
            ["PATH"] = Directory.CreateDirectory(Path.Combine(_dir, "no-programs")).FullName,
        };
        return RunningApp.Start(display.Name, new[] { "--no-audio", "--scene", EntryPage }.Concat(args), env, _dir);
    }

    private string Keep(string name) => Path.Combine(_keep, name);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
