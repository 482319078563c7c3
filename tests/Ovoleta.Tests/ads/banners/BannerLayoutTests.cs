using System.Globalization;
using System.Numerics;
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
/// a child taps and no play area lies under that strip; the game list's arrows touch no button, play
/// area or read-out of a game's first screen; and on every screen, in play too, no button or text is cut
/// by the screen's edge, no two things that take a tap lie on each other, and no text is too small to
/// read in an upright window. A scene, a button or a text added later is covered by the build list and
/// by <see cref="ScreenTargets"/> without a word here; a panel or a screen in play needs a row.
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

    /// <summary>Shows a panel of <see cref="Panels"/>: taps its buttons in turn ("tap:" names, "&gt;" between them), or makes it active.</summary>
    private static void OpenPanel(TestHost test, string panel)
    {
        if (panel.StartsWith(Tap, StringComparison.Ordinal))
            foreach (var name in panel[Tap.Length..].Split(Then))
            {
                test.Steps(60);
                // Some come only once an opening has played (a menu that fades in, a ball rolled up).
                Assert.True(test.StepUntil(() => ScreenTargets.Of(test.Host).Any(t => t.Name == name), 600), $"No {name} to tap");
                // The first of buttons of one name: a level list's first is level 1.
                var button = ScreenTargets.Of(test.Host).First(t => t.Name == name).Area.center;
                test.Platform.PressMouse(button.X, button.Y);
                test.Step();
                test.Platform.ReleaseMouse();
            }
        else if (panel.Length > 0) test.Host.FindAll(panel).ForEach(go => go.SetActive(true));
    }

    private const char Then = '>';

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
        // The start-up scene is the program's own first scene: started as the program starts.
        test.Host.Start(scene == StartUp ? OvoletaGame.BuildList() : OvoletaGame.BuildListStartingAt(scene));
        Assert.True(test.StepUntil(() => test.Host.Scenes.GetActiveScene().name == scene, 30), $"{scene} did not load");
        return test;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_button_and_no_play_area_lies_under_the_banner_of_a_scene(string scene, string panel, int width, int height)
    {
        using var test = Open(scene, width, height);
        var host = test.Host;
        OpenPanel(test, panel);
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
        if (panel.StartsWith(Tap, StringComparison.Ordinal)) Assert.DoesNotContain(targets, t => t.Name == panel[Tap.Length..].Split(Then)[^1]);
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

    /// <summary>
    /// Screens a child reaches by tapping, beside the panels above that a tap opens: a panel only made
    /// active would show together with the screen that a real tap takes away.
    /// </summary>
    private static readonly (string scene, string taps)[] Reached =
    {
        (global::Ovoleta.Hub.OvoletaFirstPageScene.SceneName, Tap + "My Toys"),
        (Brenvik15Puzzle.FifteenPuzzleScene.SceneName, Tap + "Pictures"),
        (Brenvik15Puzzle.FifteenPuzzleScene.SceneName, Tap + "Numbers" + Then + "Size 4x4"),
        (BrenvikInAppMemory.MemoryScene.SceneName, Tap + "Size 3x4"),
        // The games in play, from their first screen's start button.
        (CarRace.KartCircuitScene.SceneName, Tap + "Start Race"),
        (BoatGame.BoatCircuitScene.SceneName, Tap + "Start Race"),
        (global::Ovoleta.Games.Racing.SpaceRacer.SpaceRacerScene.SceneName, Tap + "Play"),
        (ThornholdGame.ThornholdMenuScene.SceneName, Tap + "Play"),
        (SpinnardGame.SpinnardMenuScene.SceneName, Tap + "Play"),
        (global::Ovoleta.Games.Pomzap.PomzapScene.SceneName, Tap + "1"),
        (global::Ovoleta.Games.Casual.Rotator.RotatorScene.SceneName, Tap + "ButtonPlay"),
        (global::Ovoleta.Games.Casual.Mugdar.MugdarScene.SceneName, Tap + "LevelButton(Clone)"),
        (global::Ovoleta.Games.Casual.Mugdar.MugdarFlatScene.SceneName, Tap + "LevelButton(Clone)"),
        // Air hockey's menu cards, one at a time in the same scene, and a match from the first mode's button.
        (BrenvikAirHockey_InApp.AirHockeyScene.SceneName, Tap + "Play"),
        (BrenvikAirHockey_InApp.AirHockeyScene.SceneName, Tap + "Play" + Then + "Button"),
        (BrenvikAirHockey_InApp.AirHockeyScene.SceneName, Tap + "Settings Button"),
        (BrenvikAirHockey_InApp.AirHockeyScene.SceneName, Tap + "Settings Button" + Then + "Paddles Button"),
        (BrenvikAirHockey_InApp.AirHockeyScene.SceneName, Tap + "About Button"),
        // Games whose taps are read by where they land, in play.
        (global::Ovoleta.Games.Casual.Bq.BQScene.SceneName, Tap + "RightButton"),
        (global::BasketBallName.BasketballScene.SceneName, Tap + "Ball(Clone)"),
    };

    /// <summary>The program's first scene, before the hub.</summary>
    private static readonly string StartUp = OvoletaGame.BuildList()[0].Name;

    /// <summary>Every scene, and the panels a tap opens, in the three shapes the arrows are judged in.</summary>
    public static TheoryData<string, string, int, int> EveryScreen()
    {
        var rows = new TheoryData<string, string, int, int>();
        var scenes = OvoletaGame.BuildList().Select(s => (s.Name, ""))
            .Concat(Panels.Where(p => p.panel.StartsWith(Tap, StringComparison.Ordinal))).Concat(Reached);
        foreach (var (scene, panel) in scenes)
            foreach (var (w, h) in ArrowSizes) rows.Add(scene, panel, w, h);
        return rows;
    }

    /// <summary>The smallest letter a child is asked to read in an upright phone-sized window, in pixels.</summary>
    private const float SmallestLetter = 12;

    /// <summary>
    /// Places a game keeps on purpose that this check would refuse: a scene, the start of the finding
    /// ("off screen: ", "overlap: ", "small: " and the name or the words), the window size (null for every
    /// size), and why the game keeps it so.
    /// </summary>
    private static readonly (string scene, string finding, (int w, int h)? size, string why)[] KeptSo =
    {
    };

    /// <summary>
    /// Flaws that are real and not mended yet, each with what a child sees: the check stays green and the
    /// list stays honest. A row whose flaw is mended goes.
    /// </summary>
    private static readonly (string scene, string finding, (int w, int h)? size, string stillOpen)[] StillOpen =
    {
    };

    [Theory]
    [MemberData(nameof(EveryScreen))]
    public void Every_button_and_text_of_a_scene_shows_whole_apart_from_the_others_and_big_enough_to_read(string scene, string panel, int width, int height)
    {
        using var test = Open(scene, width, height);
        var host = test.Host;
        OpenPanel(test, panel);
        test.Steps(150);

        var findings = Findings(host, (width, height));
        var left = findings.Where(f => !Listed(scene, f, (width, height))).ToList();
        Assert.True(left.Count == 0, $"In {scene} {panel} at {width}x{height} (shown {host.Screen.width}x{host.Screen.height}):\n{string.Join("\n", left)}");
    }

    [Fact]
    public void The_check_finds_a_cut_button_a_button_on_another_and_a_small_text_but_not_a_button_on_its_own_panel_nor_one_drawn_smaller()
    {
        using var test = new TestHost(new[]
        {
            new DelegateScene("Fixture", s =>
            {
                var canvas = CanvasParts.Canvas(s, "Canvas", 0);
                GameObject Button(GameObject parent, string name, Vector2 anchor, Vector2 offset)
                {
                    var go = CanvasParts.Node(parent, name);
                    CanvasParts.Fixed(go, anchor, new Vector2(200, 200), offset);
                    CanvasParts.Button(go, Color.white, 0, () => { });
                    return go;
                }
                Button(canvas, "Cut", new Vector2(0, 0.5f), Vector2.Zero);
                Button(canvas, "Under", new Vector2(0.5f, 0.8f), Vector2.Zero);
                Button(canvas, "Over", new Vector2(0.5f, 0.8f), new Vector2(100, 0));
                var panel = Button(canvas, "Panel", new Vector2(0.5f, 0.3f), Vector2.Zero);
                Button(panel, "On Panel", new Vector2(0.5f, 0.5f), new Vector2(20, 20)).GetComponent<UiRect>()!.sizeDelta = new Vector2(80, 80);
                CanvasParts.Label(canvas, "Fine Print", "fine print", 16, Color.black);
                // Drawn at half its size about its middle, it keeps clear of the edge its full size would cross.
                Button(canvas, "Shrunk", new Vector2(1, 0.5f), new Vector2(-70, 0)).transform.localScale = new Vector3(0.5f, 0.5f, 1);
            }),
        }, width: 640, height: 960);
        test.Step();

        var found = Findings(test.Host, (640, 960));
        Assert.Contains(found, f => f.StartsWith("off screen: Cut ", StringComparison.Ordinal));
        Assert.Contains(found, f => f.StartsWith("overlap: Under / Over ", StringComparison.Ordinal));
        Assert.Contains(found, f => f.StartsWith("small: \"fine print\"", StringComparison.Ordinal));
        Assert.Equal(3, found.Count);
    }

    [Fact]
    public void A_row_of_a_list_scrolled_half_out_of_its_window_is_judged_by_the_half_that_shows_and_one_wholly_out_not_at_all()
    {
        using var test = new TestHost(new[]
        {
            new DelegateScene("Fixture", s =>
            {
                var canvas = CanvasParts.Canvas(s, "Canvas", 0);
                // A window as high as the screen, its list moved up by a row and a half.
                var window = CanvasParts.Node(canvas, "Window");
                CanvasParts.Span(window, 0, 0, 1, 1);
                window.AddComponent<Mask>();
                var list = CanvasParts.Node(window, "List");
                CanvasParts.Span(list, 0, 0, 1, 1);
                for (int i = 0; i < 3; i++)
                {
                    var row = CanvasParts.Node(list, "Row " + i);
                    CanvasParts.Fixed(row, new Vector2(0.5f, 1), new Vector2(400, 200), new Vector2(0, 250 - 200 * i));
                    CanvasParts.Button(row, Color.white, 0, () => { });
                }
            }),
        }, width: 640, height: 960);
        test.Step();

        var rows = ScreenTargets.Of(test.Host).Where(t => t.Name.StartsWith("Row ", StringComparison.Ordinal)).ToDictionary(t => t.Name, t => t.Area);
        Assert.False(rows.ContainsKey("Row 0"), "A row wholly above the window was found");
        Assert.True(rows["Row 1"].yMin >= 0 && rows["Row 1"].height > 0, $"The row half out of the window is found as {rows["Row 1"]}");
        Assert.Empty(Findings(test.Host, (640, 960)));
    }

    /// <summary>A component that reads taps by where they land, as a game's halves of the screen or its table do.</summary>
    private sealed class LandingTaps : Component, Ovoleta.Essentials.ITouchAreas
    {
        public readonly List<(string name, Rect area)> areas = new();

        IEnumerable<(string Name, Rect Area, GameObject Source)> Ovoleta.Essentials.ITouchAreas.ScreenAreas =>
            areas.Select(a => (a.name, a.area, gameObject));
    }

    [Fact]
    public void The_check_finds_a_tap_area_read_by_where_it_lands_cut_by_the_edge_or_lying_on_a_button_but_not_one_beside_it()
    {
        LandingTaps? taps = null;
        using var test = new TestHost(new[]
        {
            new DelegateScene("Fixture", s =>
            {
                var canvas = CanvasParts.Canvas(s, "Canvas", 0);
                var go = CanvasParts.Node(canvas, "Button");
                CanvasParts.Fixed(go, new Vector2(0.5f, 0.5f), new Vector2(200, 200));
                CanvasParts.Button(go, Color.white, 0, () => { });
                taps = s.Create<LandingTaps>("Table");
            }),
        }, width: 640, height: 960);
        test.Step();
        var button = ScreenTargets.Of(test.Host).Single(t => t.Name == "Button").Area;
        taps!.areas.Add(("Cut Area", new Rect(-50, 100, 200, 100)));
        taps.areas.Add(("On Button", new Rect(button.x + 10, button.y + 10, button.width, button.height)));
        taps.areas.Add(("Beside", new Rect(0, 700, 300, 100)));

        var found = Findings(test.Host, (640, 960));
        Assert.Contains(found, f => f.StartsWith("off screen: Cut Area ", StringComparison.Ordinal));
        Assert.Contains(found, f => f.StartsWith("overlap: Button / On Button ", StringComparison.Ordinal));
        Assert.Equal(2, found.Count);
    }

    private static bool Listed(string scene, string finding, (int w, int h) size) =>
        KeptSo.Any(k => k.scene == scene && finding.StartsWith(k.finding, StringComparison.Ordinal) && (k.size == null || k.size == size))
        || StillOpen.Any(k => k.scene == scene && finding.StartsWith(k.finding, StringComparison.Ordinal) && (k.size == null || k.size == size));

    /// <summary>
    /// What this screen does wrong now: a button or a text partly off the screen, two things that both take a
    /// tap lying on each other, and in an upright window a text drawn smaller than a child reads.
    /// </summary>
    private static List<string> Findings(EngineHost host, (int w, int h) asked)
    {
        var findings = new List<string>();
        var screen = new Rect(0, 0, host.Screen.width, host.Screen.height);
        var banners = BannerSpace.Showing(host);
        // The banner's own words are the advertiser's, not the game's.
        var texts = ScreenTargets.Texts(host).Where(t => t.Area.Overlaps(screen) && !banners.Any(b => b.Overlaps(t.Area))).ToList();
        var touch = ScreenTargets.Of(host).Where(Touchable).ToList();

        foreach (var t in touch.Where(t => !Inside(t.Area, screen))) findings.Add($"off screen: {t.Name} {Show(t.Area)}");
        foreach (var t in texts.Where(t => !Inside(t.Area, screen))) findings.Add($"off screen: \"{t.Text}\" {Show(t.Area)}");

        // A shade over the whole screen behind a popup takes the taps beside the popup's buttons, as a
        // whole-screen tap does: what lies on it is not on another button.
        var taking = touch.Where(t => !Inside(screen, t.Area) && TakesTaps(host, t)).ToList();
        for (int i = 0; i < taking.Count; i++)
            for (int j = i + 1; j < taking.Count; j++)
            {
                var (a, b) = (taking[i], taking[j]);
                var shared = a.Area.Intersect(b.Area);
                // Edges that meet, and the corners of round things drawn side by side, are neighbours: one
                // lies on the other when they share a tenth of the smaller.
                float smaller = MathF.Min(a.Area.width * a.Area.height, b.Area.width * b.Area.height);
                if (shared.width <= 4 || shared.height <= 4 || shared.width * shared.height < smaller / 10 || Related(a.Source, b.Source)) continue;
                findings.Add($"overlap: {a.Name} / {b.Name} {Show(a.Area)} {Show(b.Area)}");
            }

        if (asked == (640, 960))
            foreach (var t in texts.Where(t => t.Pixels < SmallestLetter - 0.01f))
                findings.Add($"small: \"{t.Text}\" {t.Pixels:0.#} px");
        return findings;
    }

    // Play areas, scroll views, read-outs and whole-screen taps hold other things by design.
    private static bool Touchable(ScreenTarget t) =>
        !t.PlayArea && !t.Scroll && t.Source is { } go
        && go.GetComponent<ITapAnywhere>() == null
        && !(go.GetComponent<ScreenReadout>() != null && !go.Components.Any(c => c is IPointerClickHandler or IPointerDownHandler or IPointerUpHandler or IDragHandler));

    /// <summary>
    /// Whether a press somewhere on a canvas element or a collider reaches it (or what belongs to it): one
    /// wholly under a panel drawn over it takes nothing, and lies under that panel rather than on its
    /// buttons. Other targets are reached by their own routes.
    /// </summary>
    private static bool TakesTaps(EngineHost host, ScreenTarget t)
    {
        if (t.Source is not { } go) return true;
        bool canvas = go.GetComponent<UiRect>() != null;
        if (!canvas && go.GetComponent<Collider>() == null) return true;
        var on = t.Area.Intersect(new Rect(0, 0, host.Screen.width, host.Screen.height));
        var ui = UiInput.For(host);
        var cam = Camera.Main(host);
        for (int i = 0; i < 9; i++)
        {
            var at = new Vector2(on.x + on.width * (1 + 2 * (i % 3)) / 6, on.y + on.height * (1 + 2 * (i / 3)) / 6);
            if (canvas)
            {
                if (ui.PressTargetAt(at) is { } hit && (hit.transform.IsChildOf(go.transform) || go.transform.IsChildOf(hit.transform))) return true;
                continue;
            }
            // A collider takes the press the main camera's ray meets first, where no canvas element catches it.
            if (ui.CatcherAt(at) != null || cam == null) continue;
            var ray = cam.ScreenPointToRay(new Vector3(at.X, host.Screen.height - at.Y, 0));
            if (Physics3D.For(host).Raycast(ray, out var first) && first.collider.transform.IsChildOf(go.transform)) return true;
        }
        return false;
    }

    // A button drawn on a panel it belongs to, or a part of one object found twice.
    private static bool Related(GameObject? a, GameObject? b) =>
        a == null || b == null || a.transform.IsChildOf(b.transform) || b.transform.IsChildOf(a.transform);

    private static string Show(Rect r) => string.Create(CultureInfo.InvariantCulture, $"[{r.x:0},{r.y:0} {r.width:0}x{r.height:0}]");

    private static bool Inside(Rect r, Rect screen) =>
        r.xMin >= screen.xMin - 1 && r.yMin >= screen.yMin - 1 && r.xMax <= screen.xMax + 1 && r.yMax <= screen.yMax + 1;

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
