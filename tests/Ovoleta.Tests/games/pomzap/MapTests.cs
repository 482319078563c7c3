/*
 * Drives the level map and the ways into a level on a headless PomzapBoard, from stored progress
 * to the page and profile that result. Progress has to be in the settings before the scene starts,
 * so tests hand the board an action that writes it, mostly built by Completed. Results are then
 * read from statics the running scene fills, such as LevelButton.all, UIServer.main and
 * LevelProfile.main. The second class covers starting and pausing a level, and borrows Map and
 * Completed for the benchmark's taps.
 */
using System.Globalization;
using Engine;
using Ovoleta.Games.Pomzap;
using Ovoleta.Hub;

namespace Ovoleta.Tests.Games.Pomzap;

/// <summary>The level map: locks and glow from the stored marks, stars from the best score, the scroll to the level to play, the walk that keeps far buttons off.</summary>
public class MapTests
{
    /// <summary>
    /// Nothing is written until the board's constructor calls the returned action, between
    /// configuring the host and starting the scene. A level without a mark counts as not won.
    /// </summary>
    internal static Action<SettingsStore> Completed(params int[] levels) => s =>
    {
        foreach (int n in levels) s.SetInt(SessionAssistant.CompleteKey + n.ToString(CultureInfo.InvariantCulture), 1);
    };

    /// <summary>
    /// No design is passed, so the scene stays on its map. The default 45 frames are 0.75 seconds
    /// at 60 Hz; the caller disposes the board.
    /// </summary>
    internal static PomzapBoard Map(Action<SettingsStore>? stored = null, int frames = 45)
    {
        var b = new PomzapBoard(stored: stored);
        b.Step(frames);
        return b;
    }

    /// <summary>
    /// Reads what the animator really plays, so it can be held against ShouldGlow, which only says
    /// what ought to play.
    /// </summary>
    private static bool Glows(LevelButton b) => b.GetComponent<Animator>()!.CurrentStateName != LevelButtonLocker.NormalState;

    /// <summary>
    /// A level is open when it is the first or the one before it is won, and glows when open but
    /// not won itself. With only 5 won, 6 opens, yet 5 is locked again because 4 is not won, and
    /// both 1 and 6 glow.
    /// </summary>
    public static TheoryData<string, int[], string, string> Locks => new()
    {
        // what, levels won, the locked ones among levels 1 to 7, the glowing ones
        { "a first visit", new int[0], "2 3 4 5 6 7", "1" },
        { "levels 1 to 3 won", new[] { 1, 2, 3 }, "5 6 7", "4" },
        { "only level 5 won: 6 opens, 1 still waits", new[] { 5 }, "2 3 4 5 7", "1 6" },
        { "every level won", Enumerable.Range(1, PomzapLevels.Count).ToArray(), "", "" },
    };

    [Theory]
    [MemberData(nameof(Locks))]
    public void Levels_lock_behind_the_one_before_and_the_next_to_play_glows(string what, int[] won, string locked, string glowing)
    {
        using var b = Map(Completed(won));
        var buttons = Enumerable.Range(1, PomzapLevels.Count).Select(n => LevelButton.all[n]).ToList();
        // Locks are compared for the first seven levels only, which keeps the table short; the
        // glow is compared over the whole map.
        Assert.True(locked == string.Join(" ", buttons.Take(7).Where(x => x.IsLocked()).Select(x => x.GetNumber())), what);
        Assert.Equal(glowing, string.Join(" ", buttons.Where(x => x.locker!.ShouldGlow()).Select(x => x.GetNumber())));
        foreach (var x in buttons)
        {
            Assert.Equal(!x.IsLocked(), x.GetComponent<Button>()!.enabled);
            // A button in view has fired its glow by now, and only a glowing one has.
            if (x.gameObject.activeInHierarchy) Assert.Equal(x.locker!.ShouldGlow(), Glows(x));
        }
        b.AssertNoErrors();
    }

    [Fact]
    public void An_always_open_button_is_never_locked_and_from_level_2_never_glows()
    {
        using var b = Map();
        var locker = LevelButton.all[3].locker!;
        locker.alwaysUnlocked = true;
        // Level 2 stays locked, which shows that the switch on level 3 opens that button alone.
        Assert.Equal((false, false, true), (locker.IsLocked(), locker.ShouldGlow(), LevelButton.all[2].IsLocked()));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 0)]
    [InlineData(101, 1)]
    [InlineData(200, 1)]
    [InlineData(201, 2)]
    [InlineData(300, 2)]
    [InlineData(301, 3)]
    public void A_buttons_stars_count_the_star_scores_its_best_score_passes_strictly(int best, int stars)
    {
        var p = new LevelProfile { firstStarScore = 100, secondStarScore = 200, thirdStarScore = 300 };
        Assert.Equal(stars, ScoreStarFromMemory.Count(best, p));
    }

    [Fact]
    public void The_map_shows_a_won_levels_stars_from_its_stored_best_and_none_on_a_level_not_won()
    {
        var one = PomzapLevels.Get(1);
        using var b = Map(s =>
        {
            Completed(1)(s);
            // Stars need a score strictly above their mark, so one point over the second is the
            // least that gives two. It cannot give three, because the third mark is higher than
            // the second and would have to be passed as well.
            s.SetInt(SessionAssistant.BestScoreKey + "1", one.secondStarScore + 1);
        });
        // Inactive objects are searched too, as the map switches far buttons off.
        UiImage Stars(int n) => LevelButton.all[n].gameObject.GetComponentInChildren<ScoreStarFromMemory>(includeInactive: true)!.image!;
        Assert.Equal((true, PomzapUiArt.Get(PomzapUiArt.Pic.Stars2)), (Stars(1).enabled, Stars(1).sprite));
        Assert.False(Stars(2).enabled);
        Assert.Equal(2, ScoreStarFromMemory.HowManyStars(b.Host.Settings, 1));
    }

    [Fact]
    public void The_map_opens_on_the_next_level_in_the_middle_and_keeps_only_the_buttons_near_the_view_active()
    {
        using var b = Map(Completed(Enumerable.Range(1, 14).ToArray()));
        var current = LevelButton.all[15];
        // The scroll's small push afterwards glides it a few pixels on.
        Assert.InRange(LevelButton.ScreenY(current), b.Host.Screen.height / 2 - 8, b.Host.Screen.height / 2 + 8);
        var optimizer = b.Host.FindObjectOfType<LevelMapOptimizer>()!;
        // A fast scroll towards the top, then the walk's rule holds for every button.
        optimizer.scrollRect!.ScrollBy(-2500);
        b.Step(2);
        // A button is active from offset pixels below the screen to just short of offset pixels
        // above it; y = -offset is in, y = h + offset is out.
        int h = b.Host.Screen.height, offset = optimizer.offset;
        foreach (var x in optimizer.levels)
        {
            float y = LevelButton.ScreenY(x);
            Assert.True(x.gameObject.activeSelf == (y >= -offset && y < h + offset), $"level {x.GetNumber()} at {y}: active {x.gameObject.activeSelf}");
        }
        // Without a button switched off, the loop above could pass with nothing ever out of range.
        Assert.Contains(optimizer.levels, x => !x.gameObject.activeSelf);
    }

    [Fact]
    public void With_every_level_won_the_map_does_not_scroll()
    {
        using var b = Map(Completed(Enumerable.Range(1, PomzapLevels.Count).ToArray()));
        // No level is left to play, so there is nothing to scroll to and the content keeps its
        // starting place.
        Assert.Equal(0, b.Host.FindObjectOfType<LevelMapOptimizer>()!.scrollRect!.content!.anchoredPosition.Y);
    }

    [Fact]
    public void A_tap_opens_an_open_levels_popup_and_a_locked_level_or_a_running_clip_opens_nothing()
    {
        using var b = Map();
        LevelButton.all[2].GetComponent<Button>()!.Click();
        Assert.Equal((PomzapMap.ListPanel, (LevelProfile?)null), (UIServer.main!.currentPage, LevelProfile.main));

        // Any value above 0 means a panel clip is running, and OnClick then ignores even an open
        // level. It must go back to 0 below, or the real tap would be ignored too.
        CPanel.uiAnimation = 1;
        LevelButton.all[1].OnClick();
        Assert.Equal(PomzapMap.ListPanel, UIServer.main.currentPage);
        CPanel.uiAnimation = 0;

        // A real tap on level 1's disc.
        float y = b.Host.Screen.height - LevelButton.ScreenY(LevelButton.all[1]);
        var r = LevelButton.all[1].GetComponent<UiRect>()!.CanvasRect;
        // CanvasRect is in canvas units; the scale factor turns them into screen pixels.
        float x = (r.x + r.width / 2) * b.Host.FindObjectOfType<Canvas>()!.scaleFactor;
        b.Test.Tap(x, y);
        b.Step(30);
        Assert.Equal((LevelButton.PopupPage, 1), (UIServer.main.currentPage, LevelProfile.main?.level));
        b.AssertNoErrors();
    }

    [Theory]
    [InlineData(960, 640)]
    [InlineData(640, 960)]
    [InlineData(1920, 1080)]
    public void No_level_button_shows_under_the_title_plate_or_the_sound_switch_wherever_the_map_is_scrolled(int width, int height)
    {
        using var b = new PomzapBoard(width: width, height: height);
        b.Step(45);
        var list = b.Host.Find("UI")!.transform.Find(PomzapMap.ListPanel)!;
        var view = list.Find("Map")!.gameObject.GetComponent<UiRect>()!;
        var content = view.gameObject.GetComponent<ScrollRect>()!.content!;
        var header = new[] { list.Find("Title")!, list.Find("Sound")! }.Select(t => (t.name, rect: t.gameObject.GetComponent<UiRect>()!.CanvasRect)).ToList();
        float start = content.anchoredPosition.Y;
        // Each shift is taken from the starting scroll, not from the one before, so the order does
        // not matter.
        foreach (float shift in new[] { 0f, -300, -120, 90, 250, 600 })
        {
            content.anchoredPosition = new System.Numerics.Vector2(content.anchoredPosition.X, start + shift);
            foreach (var level in LevelButton.all.Values.Where(l => l.gameObject.activeInHierarchy))
            {
                // What of a button shows is what the map's clip lets through.
                var r = level.gameObject.GetComponent<UiRect>()!.CanvasRect;
                var v = view.CanvasRect;
                // The overlap of button and view: a button from x 90 to 150 in a view that ends at
                // 120 shows from 90 to 120. An empty overlap is skipped, since a hidden button
                // cannot be covered.
                float x0 = MathF.Max(r.xMin, v.xMin), y0 = MathF.Max(r.yMin, v.yMin), x1 = MathF.Min(r.xMax, v.xMax), y1 = MathF.Min(r.yMax, v.yMax);
                if (x1 <= x0 || y1 <= y0) continue;
                var shown = new Rect(x0, y0, x1 - x0, y1 - y0);
                foreach (var (name, rect) in header)
                    Assert.False(rect.Overlaps(shown), $"{name} covers level {level.GetNumber()} at a scroll of {shift} in {width}x{height}");
            }
        }
        b.AssertNoErrors();
    }
}

/// <summary>Start, the hub's direct start and the pause page.</summary>
public class LevelStartTests
{
    [Fact]
    public void Start_while_a_panel_clip_runs_does_nothing_and_afterwards_builds_the_level()
    {
        using var b = new PomzapBoard();
        b.Step(5);
        LevelButton.PlayLevel(2 - 1);
        var start = b.Host.FindObjectOfType<StarLevelButton>()!;
        // No frame passes between PlayLevel and this click, so the popup's opening clip is still
        // running. The 30 frames further down let it end before the second click.
        start.OnClick();
        Assert.True(CPanel.uiAnimation > 0);
        Assert.Null(b.Board.field);
        b.Step(30);
        start.OnClick();
        b.Step(2);
        Assert.Equal(("Field", PomzapLevels.Get(1).width), (UIServer.main!.currentPage, FieldAssistant.width));
        Assert.True(b.Session.isPlaying);
    }

    /// <summary>
    /// The flag or the stored mark is enough by itself, as the second row shows. The level started
    /// is the one after the last won, held at the last level: 3 won gives 4, all won gives Count
    /// rather than Count + 1.
    /// </summary>
    public static TheoryData<string, bool, int, int, int> Directs => new()
    {
        // what, the hub's flag, stored "SetFlag", levels won, the level started (0: the map stays)
        { "the next-game step, levels 1 to 3 won", true, 1, 3, 4 },
        { "only the stored mark, nothing won", false, 1, 0, 1 },
        { "every level won: the last", true, 1, PomzapLevels.Count, PomzapLevels.Count },
        { "a visit through the egg", false, 0, 3, 0 },
    };

    [Theory]
    [MemberData(nameof(Directs))]
    public void The_direct_start_opens_the_last_open_level_about_a_second_in_only_when_the_hub_asked_and_uses_the_request_up(
        string what, bool flag, int stored, int won, int started)
    {
        // The flag is static and is used up while the scene starts, so it must be set before the
        // board is built; right after the constructor both requests already read as cleared.
        NavigateScene.isFlag = flag;
        using var b = new PomzapBoard(stored: s =>
        {
            s.SetInt(NavigateScene.SetFlagKey, stored);
            for (int n = 1; n <= won; n++) s.SetInt(SessionAssistant.CompleteKey + n.ToString(CultureInfo.InvariantCulture), 1);
        });
        Assert.Equal((false, 0), (NavigateScene.isFlag, b.Host.Settings.GetInt(NavigateScene.SetFlagKey)));
        // With the constructor's one frame this makes 53, about 0.88 seconds, still too early; the
        // next 20 reach 73, about 1.2 seconds, by which time the level must be there.
        b.Step(52);
        Assert.Null(b.Board.field);
        b.Step(20);
        Assert.True(started == 0 ? b.Board.field == null : LevelProfile.main?.level == started && UIServer.main!.currentPage == "Field",
            $"{what}: level {LevelProfile.main?.level} on {UIServer.main!.currentPage}");
        b.Step(40);
        // activeSelf reads the map's own switch, so it can be true even while the page around it
        // is hidden.
        Assert.True(b.Host.Find("UI")!.transform.Find("LevelList")!.Find("Map")!.gameObject.activeSelf);
        b.AssertNoErrors();
    }

    [Fact]
    public void The_pause_page_stops_the_games_time_and_the_clock_and_coming_back_runs_them_again()
    {
        var timed = PomzapLevels.Get(1);
        timed.limitation = Limitation.Time;
        timed.duraction = 60;
        using var b = new PomzapBoard(timed, play: true);
        UIServer.main!.ShowPage("Field");
        b.Step(60);
        float left = b.Session.timeLeft;
        Assert.True(left < 60);
        UIServer.main.ShowPage(PomzapPages.PausePanel);
        b.Step(120);
        // The clock must equal the value read just before the pause page opened, so not even one
        // frame may be taken off it.
        Assert.Equal((0, 0f, left), (GamePauseObject.activeObjectsCount, b.Host.Time.timeScale, b.Session.timeLeft));
        b.Step(30);
        UIServer.main.ShowPage("Field");
        b.Step(60);
        Assert.Equal((1, 1f), (GamePauseObject.activeObjectsCount, b.Host.Time.timeScale));
        Assert.True(b.Session.timeLeft < left);
    }

    [Fact]
    public void The_benchmarks_taps_open_the_last_level_from_the_map_and_start_it()
    {
        var root = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "tools", "bench");
        // Text after # and blank lines are dropped. The second and third numbers of a line are
        // fractions of the screen's width and height, so 0.5 and 0.25 tap at 480, 160 on a 960 by
        // 640 screen.
        var taps = File.ReadAllLines(Path.Combine(root, "pomzap-largest.input"))
            .Select(l => l.Split('#')[0].Trim()).Where(l => l.Length > 0)
            .Select(l => l.Split(' ').Select(x => float.Parse(x, CultureInfo.InvariantCulture)).ToArray()).ToList();
        // With all but the last level won, the last is the next to play, so the map opens scrolled
        // to it and the taps can find its button.
        using var b = MapTests.Map(MapTests.Completed(Enumerable.Range(1, PomzapLevels.Count - 1).ToArray()), frames: 10);
        foreach (var t in taps)
        {
            b.Test.Tap(t[1] * b.Host.Screen.width, t[2] * b.Host.Screen.height);
            b.Step(40);
        }
        Assert.Equal(("Field", PomzapLevels.Count), (UIServer.main!.currentPage, LevelProfile.main?.level));
    }
}
