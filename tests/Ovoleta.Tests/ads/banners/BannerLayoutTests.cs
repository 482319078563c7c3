using Engine;
using Engine.Ads;
using Engine.Headless;
using Ovoleta.Ads;
using Ovoleta.Hub;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Ads;

/// <summary>
/// Every built scene, as a child meets it with its banner, in the three window shapes: the scene decides
/// where its banner stands, the banner that comes stays in the strip the scene keeps for it, and nothing
/// a child taps and no play area lies under that strip. A scene or a button added later is covered by
/// the build list and by <see cref="ScreenTargets"/> without a word here; a panel needs a row.
/// </summary>
public class BannerLayoutTests
{
    private static readonly (int w, int h)[] Sizes = { (960, 640), (640, 960), (1280, 800) };

    /// <summary>
    /// Panels that a tap opens over a scene, each shown open in a row of its own: an object made active,
    /// or "tap:" and the name of the button that opens it.
    /// </summary>
    private static readonly (string scene, string panel)[] Panels =
    {
        (global::Ovoleta.Hub.OvoletaFirstPageScene.SceneName, "Toy Collection"),
        (BrenvikGamePackage_Pindora.PindoraLevelManagerScene.SceneName, Tap + "Group 1"),
        (BrenvikFrollaInAppGameEssentials.FrollaLevelManagerScene.SceneName, Tap + "Group 1"),
        (Brenvik15Puzzle.FifteenPuzzleScene.SceneName, "PopupDifficulty"),
        (Brenvik15Puzzle.FifteenPuzzleScene.SceneName, "GamePlay"),
        (BrenvikInAppMemory.MemoryScene.SceneName, "GamePlay"),
        (BrenvikNubbetInAppGameEssentials.NubbetLevelManagerScene.SceneName, Tap + "Group 1"),
        (BrenvikGillomInAppGameEssentials.GillomLevelManagerScene.SceneName, Tap + "Group 1"),
        (BrenvikChattorInAppGameEssentials.ChattorLevelManagerScene.SceneName, Tap + "Group 1"),
        (BrenvikZorbelInAppGameEssentials.ZorbelLevelManagerScene.SceneName, Tap + "Group 1"),
        (Ovoleta.Games.Puzzle.G2048.G2048Scene.SceneName, "GameOver"),
        (Color2048MiniGame.GameColourScene.SceneName, "GameOver"),
    };

    private const string Tap = "tap:";

    public static TheoryData<string, string, int, int> Screens()
    {
        var rows = new TheoryData<string, string, int, int>();
        var scenes = OvoletaGame.BuildList().Skip(1).Select(s => (s.Name, "")).Concat(Panels);
        foreach (var (scene, panel) in scenes)
            foreach (var (w, h) in Sizes) rows.Add(scene, panel, w, h);
        return rows;
    }

    /// <summary>The scene as the game list opens it, in a window of that size, with the frame's banner and arrows.</summary>
    internal static TestHost Open(string scene, int width, int height)
    {
        var test = new TestHost(width: width, height: height, start: false);
        OvoletaGame.Configure(test.Host);
        MobileAds.For(test.Host).Settings.LoadSeconds = 0.1f;
        test.Host.Start(OvoletaGame.BuildListStartingAt(scene));
        Assert.True(test.StepUntil(() => test.Host.Scenes.GetActiveScene().name == scene, 30), $"{scene} did not load");
        return test;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_button_and_no_play_area_lies_under_the_banner_of_a_scene(string scene, string panel, int width, int height)
    {
        using var test = Open(scene, width, height);
        var host = test.Host;
        if (panel.StartsWith(Tap, StringComparison.Ordinal))
        {
            test.Steps(60);
            var button = ScreenTargets.Of(host).Single(t => t.Name == panel[Tap.Length..]).Area.center;
            test.Platform.PressMouse(button.X, button.Y);
            test.Step();
            test.Platform.ReleaseMouse();
        }
        else if (panel.Length > 0) host.FindAll(panel).ForEach(go => go.SetActive(true));
        // Long enough for the banner to come and for everything that lays itself out to have done so.
        test.Steps(150);

        var decision = BannerSpace.Decision(host);
        Assert.True(decision != null, $"{scene} does not decide its banner: the banner of the scene before it would stay");
        var reserved = BannerSpace.Reserved(host);
        var shown = BannerSpace.Showing(host);
        if (decision == myPlacement.NoBanner) Assert.Empty(shown);
        else
        {
            Assert.True(shown.Count > 0, $"No banner came in {scene}");
            foreach (var b in shown)
                Assert.True(reserved is { } r && b.y >= r.y - 0.5f && b.yMax <= r.yMax + 0.5f, $"The banner {b} is outside the strip {reserved} that {scene} keeps for it");
        }

        var targets = ScreenTargets.Of(host);
        Assert.NotEmpty(targets);
        if (panel.StartsWith(Tap, StringComparison.Ordinal)) Assert.DoesNotContain(targets, t => t.Name == panel[Tap.Length..]);
        var strips = shown.Concat(reserved is { } k ? new[] { k } : Array.Empty<Rect>()).ToList();
        var under = targets.Where(t => strips.Any(s => s.Overlaps(t.Area))).Select(t => $"{t.Name} {t.Area}").ToList();
        Assert.True(under.Count == 0, $"Under the banner of {scene} {panel} at {width}x{height} ({string.Join(", ", strips)}): {string.Join("; ", under)}");
    }

    private static readonly (int w, int h)[] ArrowSizes = { (960, 640), (640, 960), (1920, 1080) };

    /// <summary>
    /// First screens on which the game leaves the arrows no free place, so that they step aside, each
    /// with the reason the game keeps its screen so.
    /// </summary>
    private static readonly Dictionary<(string scene, int w, int h), string> NoRoomForArrows = new()
    {
        // The game opens in play: in a wide window the road and both pavements fill the view from edge to
        // edge below the heads-up texts, and the hero may walk anywhere on them. An upright window leaves
        // a band between the texts and the road, where the arrows go.
        [(global::Ovoleta.Games.Racing.Tobsel.TobselScene.SceneName, 960, 640)] = "road",
        [(global::Ovoleta.Games.Racing.Tobsel.TobselScene.SceneName, 1920, 1080)] = "road",
    };

    /// <summary>Panels that wait for an answer over a game's first screen: while one shows the arrows are not there to tap.</summary>
    public static TheoryData<string, string, int, int> ModalScreens()
    {
        var rows = new TheoryData<string, string, int, int>();
        foreach (var (scene, panel) in new[]
        {
            (global::Ovoleta.Games.Pomzap.PomzapScene.SceneName, global::Ovoleta.Games.Pomzap.PomzapMap.PopupPanel),
            (global::Ovoleta.Games.Racing.Tobsel.TobselScene.SceneName, global::Ovoleta.Games.Racing.Tobsel.TobselScene.PanelName),
        })
            foreach (var (w, h) in ArrowSizes) rows.Add(scene, panel, w, h);
        return rows;
    }

    [Theory]
    [MemberData(nameof(ModalScreens))]
    public void A_panel_that_waits_for_an_answer_takes_the_game_list_arrows_away(string scene, string panel, int width, int height)
    {
        using var test = Open(scene, width, height);
        test.Steps(60);
        test.Host.FindAll(panel).ForEach(go => go.SetActive(true));
        test.Steps(GameListPlacement.Interval + 1);
        Assert.Empty(Arrows(test.Host));
    }

    public static TheoryData<string, int, int> GameFirstScreens()
    {
        var rows = new TheoryData<string, int, int>();
        foreach (var scene in global::Ovoleta.Hub.MiniGames.SceneNames())
            foreach (var (w, h) in ArrowSizes) rows.Add(scene, w, h);
        return rows;
    }

    /// <summary>The next-game and previous-game arrows that show and take taps, in GUI pixels.</summary>
    internal static List<ScreenTarget> Arrows(EngineHost host) =>
        host.FindObjectsOfType<global::Ovoleta.Hub.NavigateScene>()
            .Where(n => n.gameObject.activeInHierarchy && n.GetComponent<Button>() is { interactable: true })
            .Select(n => new ScreenTarget(n.gameObject.name, CanvasOf(n.gameObject).ToScreen(n.GetComponent<UiRect>()!.CanvasRect)))
            .ToList();

    private static Canvas CanvasOf(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is { } c) return c;
        throw new InvalidOperationException($"{go.name} is on no canvas");
    }

    [Theory]
    [MemberData(nameof(GameFirstScreens))]
    public void The_game_list_arrows_lie_clear_of_every_button_play_area_and_banner_of_a_games_first_screen(string scene, int width, int height)
    {
        using var test = Open(scene, width, height);
        var host = test.Host;
        test.Steps(150);

        var arrows = Arrows(host);
        if (NoRoomForArrows.ContainsKey((scene, width, height)))
        {
            Assert.Empty(arrows);
            return;
        }
        Assert.True(arrows.Count == 2, $"{scene} at {width}x{height} shows {arrows.Count} game-list arrows");
        // A game that turns the window to its own shape is judged in that shape.
        var screen = new Rect(0, 0, host.Screen.width, host.Screen.height);
        foreach (var a in arrows) Assert.True(a.Area.x >= 0 && a.Area.y >= 0 && a.Area.xMax <= screen.xMax && a.Area.yMax <= screen.yMax, $"{a.Name} {a.Area} leaves the screen {screen}");
        Assert.False(arrows[0].Area.Overlaps(arrows[1].Area), $"The arrows of {scene} lie on each other: {arrows[0].Area} {arrows[1].Area}");

        // A scroll view is only dragged: the buttons that scroll in it are targets of their own.
        var names = arrows.Select(a => a.Name).ToHashSet();
        var others = ScreenTargets.Of(host).Where(t => !t.Scroll && !names.Contains(t.Name)).Select(t => (t.Name, t.Area)).ToList();
        others.AddRange(BannerSpace.Showing(host).Select(b => ("banner", b)));
        if (BannerSpace.Reserved(host) is { } reserved) others.Add(("banner strip", reserved));
        var touched = (from a in arrows
                       from t in others
                       where a.Area.Overlaps(t.Area)
                       select $"{a.Name} {a.Area} on {t.Name} {t.Area}").ToList();
        Assert.True(touched.Count == 0, $"In {scene} at {width}x{height}: {string.Join("; ", touched)}");
    }

    [Fact]
    public void The_first_scene_keeps_banners_out_through_the_manager()
    {
        using var test = new TestHost(start: false);
        OvoletaGame.Configure(test.Host);
        test.Host.Start(OvoletaGame.BuildListStartingAt(global::Ovoleta.Hub.OvoletaFirstPageScene.SceneName));
        Assert.Equal(myPlacement.NoBanner, BannerSpace.Decision(test.Host));
        Assert.Null(BannerSpace.Reserved(test.Host));
    }
}
