using Engine;
using Engine.Headless;
using Ovoleta.Shell;
using Ovoleta.Tests.Ads;

namespace Ovoleta.Tests.Shell.Layout;

/// <summary>
/// The areas that games reading taps by where they land report to the layout check are where their taps
/// are really taken: a child's press in the middle of each, in a landscape, an upright and a wide window,
/// does what that area is for.
/// </summary>
public class LandingTapAreasTests
{
    /// <summary>A game's area: the scene, how play is reached, the area's name, and what shows that the game took the press.</summary>
    private sealed record Row(string Scene, Action<TestHost> Reach, string Area, Func<EngineHost, bool> Took);

    private static readonly Dictionary<string, Row> Rows = new()
    {
        ["BQ jump"] = new(global::Ovoleta.Games.Casual.Bq.BQScene.SceneName, _ => { }, "RightButton",
            _ => global::Ovoleta.Games.Casual.Bq.BQ_Controller.instance is { _b1Down: true }),
        ["BQ slash"] = new(global::Ovoleta.Games.Casual.Bq.BQScene.SceneName, _ => { }, "LeftButton",
            _ => global::Ovoleta.Games.Casual.Bq.BQ_Controller.instance is { _b2Down: true }),
        ["air hockey pause"] = new(BrenvikAirHockey_InApp.AirHockeyScene.SceneName, t => { Press(t, "Play"); Press(t, "Button"); }, "Pause Button",
            _ => BrenvikAirHockey_InApp.Game.Instance is { gameState: BrenvikAirHockey_InApp.Game.State.GamePaused }),
        ["basketball ball"] = new(global::BasketBallName.BasketballScene.SceneName, _ => { }, "Ball(Clone)",
            h => h.FindObjectsOfType<global::BasketBallName.ShotBall>().Any(b => b.isActive)),
        ["runner left"] = new(global::Acornix.AcornixScene.SceneName, Begin, "Turn Left (half)",
            h => h.FindObjectOfType<global::Acornix.Player>() is { isJumping: true }),
        ["runner right"] = new(global::Acornix.AcornixScene.SceneName, Begin, "Turn Right (half)",
            h => h.FindObjectOfType<global::Acornix.Player>() is { isJumping: true }),
    };

    public static TheoryData<string, int, int> Cases()
    {
        var rows = new TheoryData<string, int, int>();
        foreach (var name in Rows.Keys)
            foreach (var (w, h) in new[] { (960, 640), (640, 960), (1920, 1080) }) rows.Add(name, w, h);
        return rows;
    }

    private static Rect Find(TestHost test, string name)
    {
        Assert.True(test.StepUntil(() => ScreenTargets.Of(test.Host).Any(t => t.Name == name), 600), $"No {name} reported");
        return ScreenTargets.Of(test.Host).First(t => t.Name == name).Area;
    }

    private static void Press(TestHost test, string name)
    {
        var at = Find(test, name).center;
        test.Platform.PressMouse(at.X, at.Y);
        test.Step();
        test.Platform.ReleaseMouse();
        test.Steps(30);
    }

    /// <summary>The runner's start screen waits for a tap anywhere, once its menu has faded in.</summary>
    private static void Begin(TestHost test)
    {
        var menu = test.Host.FindObjectOfType<global::Acornix.CanvasManager>()!;
        Assert.True(test.StepUntil(() => menu.CanBegin, 600), "The runner's menu never waited for the first tap");
        test.Platform.PressMouse(test.Host.Screen.width / 2f, test.Host.Screen.height / 2f);
        test.Step();
        test.Platform.ReleaseMouse();
        // The runner takes no turn in its first tenth of a second.
        test.Steps(20);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_press_in_the_middle_of_an_area_a_game_reports_is_taken_by_that_game(string row, int width, int height)
    {
        var r = Rows[row];
        using var test = BannerLayoutTests.Open(r.Scene, width, height);
        test.Steps(60);
        r.Reach(test);
        var area = Find(test, r.Area);
        Assert.False(r.Took(test.Host), $"{row} was taken before the press");
        // Some take the press as it goes down (a held button), others as it comes up (a menu button).
        test.Platform.PressMouse(area.center.X, area.center.Y);
        test.Step();
        bool held = r.Took(test.Host);
        test.Platform.ReleaseMouse();
        test.Step();
        Assert.True(held || r.Took(test.Host), $"A tap at the middle of {r.Area} {area} at {width}x{height} did nothing");
    }
}
