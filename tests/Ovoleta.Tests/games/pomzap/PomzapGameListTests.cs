/*
 * Plays level 1 from the map by real taps at several screen sizes, then compares the areas of the
 * game list's arrows with those of the board's cells. Each step waits for the one before: the
 * popup, the start button, then the camera coming to rest. The areas are compared in screen space,
 * so the camera must have reached its final size first.
 */
using System.Numerics;
using Engine;
using Ovoleta.Games.Pomzap;
using Ovoleta.Hub;
using Ovoleta.Shell;
using Ovoleta.Tests.Ads;

namespace Ovoleta.Tests.Games.Pomzap;

/// <summary>The game list's arrows while a level is played: a tap on an edge fruit swaps it, never opens another game.</summary>
public class PomzapGameListTests
{
    public static TheoryData<int, int> Sizes() => new() { { 960, 640 }, { 640, 960 }, { 1920, 1080 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_game_list_arrows_keep_off_every_cell_of_the_board_in_play(int width, int height)
    {
        using var test = BannerLayoutTests.Open(PomzapScene.SceneName, width, height);
        test.Steps(60);
        Tap(test, ScreenTargets.Of(test.Host).First(t => t.Name == "1").Area);
        Assert.True(test.StepUntil(() => test.Host.FindObjectOfType<StarLevelButton>() is { isActiveAndEnabled: true }, 120), "level 1's popup did not open");
        test.Steps(30);
        var play = test.Host.FindObjectOfType<StarLevelButton>()!.gameObject;
        Tap(test, ScreenTargets.Of(test.Host).First(t => t.Name == play.name).Area);
        var camera = FieldCamera.main!.gameObject.GetComponent<Camera>()!;
        // The size the camera ends at for this board and screen; reaching it within 0.001 is the
        // sign that the board has stopped moving into view.
        float size = FieldCamera.TargetSize(PomzapLevels.Get(1).width, PomzapLevels.Get(1).height, width, height);
        Assert.True(test.StepUntil(() => FieldAssistant.main?.slots.Count > 0 && MathF.Abs(camera.orthographicSize - size) < 1e-3f, 600), "the board did not come into view");
        // One frame more than the placement's interval, so the arrows are checked after a
        // placement made with the camera at rest.
        test.Steps(GameListPlacement.Interval + 1);

        // A cell's position is its centre, so half the spacing either way gives its full square.
        float half = FieldAssistant.main!.slotoffset / 2;
        var cells = FieldAssistant.main.slots.Values.Where(s => !s.IsDestroyed)
            .Select(s => (s.name, area: ScreenTargets.Project(camera, s.transform.position - new Vector3(half, half, 0), s.transform.position + new Vector3(half, half, 0))))
            .ToList();
        var covered = (from a in BannerLayoutTests.Arrows(test.Host)
                       from c in cells
                       where a.Area.Overlaps(c.area)
                       select $"{a.Name} {a.Area} on {c.name} {c.area}").ToList();
        Assert.True(covered.Count == 0, $"At {width}x{height}: {string.Join("; ", covered)}");
    }

    /// <summary>
    /// A frame runs after the press and another after the release, so the game sees both as
    /// separate events.
    /// </summary>
    private static void Tap(Engine.Headless.TestHost test, Rect area)
    {
        test.Platform.PressMouse(area.center.X, area.center.Y);
        test.Step();
        test.Platform.ReleaseMouse();
        test.Step();
    }
}
