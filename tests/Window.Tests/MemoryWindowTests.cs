using Engine;

namespace Window.Tests;

/// <summary>
/// The memory game in the real window: a table from the menu, a card turned by a click, Back to the
/// menu and Back again to the hub. Judged by screenshots, which stay in screenshots/memory.
/// </summary>
[Collection(TimedRoads.Name), Trait(TimedRoads.Share, "3")]
public sealed class MemoryWindowTests : IDisposable
{
    private const string Scene = "Memory", Hub = "Ovoleta First Page";
    private static readonly TimeSpan Appear = Waits.Appear, React = TimeSpan.FromSeconds(4);
    // At 960 x 640 (the landscape arrangement) the 2 x 2 button and the table's top-left card: the middle of
    // its back, and the whole card, whose face is a white tile with a picture covering most of the middle.
    private static readonly (float x, float y) Size2x2 = (240, 310), FirstCard = (170, 240);
    private static readonly Rect Card = new(110, 180, 120, 120), WholeCard = new(60, 130, 220, 220);
    // The middle of the last card, which fades in last.
    private static readonly Rect LastCard = new(370, 440, 120, 120);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-memory-" + Guid.NewGuid().ToString("N"));
    private readonly string _keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", "memory");

    public MemoryWindowTests()
    {
        Directory.CreateDirectory(_dir);
        if (Directory.Exists(_keep)) Directory.Delete(_keep, true);
        Directory.CreateDirectory(_keep);
    }

    private static bool Pink((int r, int g, int b) p) => p.r > 220 && p.g < 160 && p.b > 140;

    private static bool White((int r, int g, int b) p) => p.r > 240 && p.g > 240 && p.b > 240;

    [DrivenWindowFact]
    public void A_table_comes_from_the_menu_a_click_turns_a_card_and_Back_leads_to_the_menu_and_then_the_hub()
    {
        using var display = TestDisplay.Open();
        var env = AppFolderSet.In(_dir).Environment();
        using var app = RunningApp.Start(display.Name, new[] { "--no-audio", "--scene", Scene, "--width", "960", "--height", "640" }, env, _dir);
        var x = new XdoTool(display.Name, app);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);
        var menu = app.ShotUntil(Keep("1-menu.png"), s => s.Scene == Scene, Appear);
        Assert.True(menu?.Scene == Scene, "The memory game did not show:\n" + app.Log);

        ScreenshotCheck? table = null;
        for (int attempt = 0; attempt < 3 && !(table?.ShareIn(Card, Pink) > 0.4); attempt++)
        {
            x.Click(window, Size2x2.x, Size2x2.y);
            table = app.ShotUntil(Keep("2-table.png"), s => s.ShareIn(Card, Pink) > 0.4, React);
        }
        Assert.True(table?.ShareIn(Card, Pink) > 0.4, $"No card backs on the table\n{app.Log}");
        var dealt = app.ShotUntil(Keep("2-dealt.png"), s => s.ShareIn(LastCard, Pink) > 0.4, React)!;
        Assert.True(dealt.ShareIn(LastCard, Pink) > 0.4, "The table's last card did not fade in");
        x.Click(window, FirstCard.x, FirstCard.y);
        var turned = app.ShotUntil(Keep("3-turned.png"), Turned, React)!;
        Assert.True(Turned(turned), $"The clicked card did not turn to its picture (white {turned.ShareIn(WholeCard, White):0.00}, pink {turned.ShareIn(WholeCard, Pink):0.00})");

        x.Press("Escape");
        var back = app.ShotUntil(Keep("4-menu.png"), s => s.ShareIn(Card, Pink) < 0.1, React)!;
        Assert.Equal(Scene, back.Scene);
        x.Press("Escape");
        var hub = app.ShotUntil(Keep("5-hub.png"), s => s.Scene == Hub, Appear);
        Assert.True(hub?.Scene == Hub, $"Back on the menu did not lead to the hub: {hub?.Scene}\n{app.Log}");
        Assert.DoesNotContain("[E]", app.Log);
    }

    // The back is gone and the face's white tile shows round its picture.
    private static bool Turned(ScreenshotCheck s) => s.ShareIn(WholeCard, Pink) < 0.1 && s.ShareIn(WholeCard, White) > 0.3;

    private string Keep(string name) => Path.Combine(_keep, name);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
