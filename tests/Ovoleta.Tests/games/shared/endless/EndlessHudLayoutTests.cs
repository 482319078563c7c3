using Engine;
using Engine.Headless;
using Ovoleta.Games.Casual.Endless;
using Ovoleta.Tests.Shared;
using static Ovoleta.Tests.Shared.ScreenLayout;

namespace Ovoleta.Tests.Games.Casual.Endless;

/// <summary>
/// Both modes in an upright phone, a wide phone and a desktop window: the counters, the energy bar or the
/// bonus and the held buttons whole on screen and apart, their longest likely words on one line, and the
/// runner or the car whole on screen and clear of all of them at the top and the bottom of its range.
/// </summary>
public class EndlessHudLayoutTests
{
    public static TheoryData<int, int> Windows => Sizes;

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_flyer_s_counters_buttons_and_Kidbolt_stay_whole_and_apart(int width, int height)
    {
        using var test = new TestHost([new EndlessFlyerScene()], width, height);
        test.Steps(3);
        var control = test.Host.FindWithTag("Player")!.GetComponent<TwoDEndlessPlayerControl>()!;
        var hud = Pieces(test, "Coins", "Distance", "Energy", "Energy/Label", "FlyButton", "FireButton");
        Apart(test.Host, hud);
        Words(test);

        var fly = hud["FlyButton"].center;
        test.Platform.PressMouse(fly.X, fly.Y);
        test.Step();
        Assert.True(control.GameStarted);
        // Up against the ceiling, then down on the floor: the two places nearest the counters and the buttons.
        Assert.True(Hold(test, control, () => control.transform.position.Y > EndlessFlyerScene.CeilingBottom - 0.6f), "he never reached the ceiling");
        Clear(test, "Kidbolt", hud);
        test.Platform.ReleaseMouse();
        Assert.True(Hold(test, control, () => control.transform.position.Y < EndlessFlyerScene.FloorTop + 0.5f), "he never came down");
        test.Steps(30);
        Clear(test, "Kidbolt", hud);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_racer_s_counters_bonus_buttons_and_car_stay_whole_and_apart(int width, int height)
    {
        using var test = new TestHost([new EndlessRacerScene()], width, height);
        test.Steps(3);
        var control = test.Host.FindWithTag("Player")!.GetComponent<TwoDEndlessPlayerControl>()!;
        var hud = Pieces(test, "Coins", "Distance", "UpButton", "DownButton");
        var bonus = test.Host.Find("RacerBonusCanvas")!.transform.Find("BonusPill")!.gameObject;
        hud["BonusPill"] = Ui(bonus);
        Apart(test.Host, hud);
        Words(test);
        OneLine(bonus.transform.Find("Stuntfeedback")!.gameObject.GetComponent<UiText>()!, "999" + nearbycheck.Suffix);

        foreach (var (button, top) in new[] { ("UpButton", true), ("DownButton", false) })
        {
            var at = hud[button].center;
            test.Platform.PressMouse(at.X, at.Y);
            Assert.True(Hold(test, control, () => top ? control.transform.position.Y >= EndlessRacerScene.MaxY - 0.01f
                : control.transform.position.Y <= EndlessRacerScene.MinY + 0.01f), "the car never reached the edge of the road");
            Assert.True(control.GameStarted);
            Clear(test, "car", hud);
            test.Platform.ReleaseMouse();
            test.Step();
        }
    }

    private static GameObject Find(TestHost test, string path) =>
        test.Host.Find("Canvas")!.transform.Find(path)?.gameObject ?? throw new InvalidOperationException(path + " is not on the canvas");

    private static Dictionary<string, Rect> Pieces(TestHost test, params string[] paths) =>
        paths.ToDictionary(p => p, p => Ui(Find(test, p)));

    /// <summary>The counters' longest likely readings, each on one line in its box.</summary>
    private static void Words(TestHost test)
    {
        OneLine(Find(test, "Coins/CoinsText").GetComponent<UiText>()!, "9999");
        OneLine(Find(test, "Distance/DistanceText").GetComponent<UiText>()!, "99999");
    }

    private static bool Hold(TestHost test, TwoDEndlessPlayerControl control, Func<bool> reached) =>
        test.StepUntil(() =>
        {
            // Untouchable, so that a laser or a car on the way does not end the run being measured.
            control.indestructable = true;
            return reached();
        }, 60 * 10);

    private static void Clear(TestHost test, string who, IReadOnlyDictionary<string, Rect> hud)
    {
        var player = test.Host.FindWithTag("Player")!;
        // The body's box: the picture's cell has clear margins round what a child sees.
        var box = player.GetComponent<BoxCollider2D>()!;
        var camera = test.Host.FindWithTag("MainCamera")!.GetComponent<Camera>()!;
        var seen = World(camera, new Bounds(player.transform.position, new System.Numerics.Vector3(box.size, 0)));
        OnScreen(test.Host, who, seen);
        foreach (var (name, r) in hud)
            Assert.False(seen.Overlaps(r), $"the {who} {seen} is under {name} {r} at {test.Host.Screen.width}x{test.Host.Screen.height}");
    }
}
