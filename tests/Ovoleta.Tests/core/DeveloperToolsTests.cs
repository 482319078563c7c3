/*
 * Runs the developer windows, the frame rate badge, the test banner, the star limits and the popup
 * maker over each game copy. The tests sit in one abstract generic class, and each sealed subclass
 * closes it with a copy, its kit and its banner picture, so the inherited tests run once for each
 * of them. A test that needs a running game creates a headless host unstarted, configures it,
 * starts it with small scenes built in place and then steps it frame by frame. Settings and hooks
 * go in before the start, because the scenes and their tools are built after it.
 */
using BrenvikFrollaInAppGameEssentials;
using BrenvikGamePackage_Pindora;
using Engine;
using Engine.Headless;
using Ovoleta.Essentials;
using Ovoleta.Games.Tap;

namespace Ovoleta.Tests.Essentials;

public sealed class PindoraDeveloperToolsTests : DeveloperToolsTests<PindoraCopy>
{
    protected override CopyKit<PindoraCopy> Kit => PindoraKit.Instance;
    protected override Texture BannerPicture => PindoraTestBannerArt.Picture;
}

public sealed class FrollaDeveloperToolsTests : DeveloperToolsTests<FrollaCopy>
{
    protected override CopyKit<FrollaCopy> Kit => FrollaKit.Instance;
    protected override Texture BannerPicture => TapEntryArt<FrollaCopy>.Atlas;
}

public sealed class VexlumeDeveloperToolsTests : DeveloperToolsTests<BrenvikGameEssentials_InApp_Vexlume.VexlumeCopy>
{
    protected override CopyKit<BrenvikGameEssentials_InApp_Vexlume.VexlumeCopy> Kit => BrenvikGameEssentials_InApp_Vexlume.VexlumeKit.Instance;
    protected override Texture BannerPicture => BrenvikGameEssentials_InApp_Vexlume.VexlumeTestBannerArt.Picture;
}

/// <summary>The developer windows and the test banner, run over each copy's own tools.</summary>
public abstract class DeveloperToolsTests<TCopy> where TCopy : IEssentialsCopy
{
    protected abstract CopyKit<TCopy> Kit { get; }
    protected abstract Texture BannerPicture { get; }

    /// <summary>
    /// Read through the type argument, so each closed class gets its own copy's profile without
    /// needing an instance of the copy.
    /// </summary>
    private static readonly CopyProfile P = TCopy.Profile;

    /// <summary>
    /// The old value is 5. "7x" falls back to 5 rather than reading as 7, an empty field does the
    /// same, and a minus sign is accepted, so no lower bound applies here.
    /// </summary>
    [Theory]
    [InlineData("7", 7)]
    [InlineData("7x", 5)]
    [InlineData("", 5)]
    [InlineData("-2", -2)]
    public void A_number_field_keeps_its_old_value_unless_it_reads_as_a_whole_number(string typed, int value)
        => Assert.Equal(value, DevWindow.ReadNumber(typed, 5));

    /// <summary>
    /// Starts a host whose single scene bears the level manager's name but holds just the test
    /// manager. The configure action runs while that scene is built, before the first step returns,
    /// so a test's choices are in place when it looks at the result. The caller owns the returned
    /// host and disposes it.
    /// </summary>
    private TestHost Game(bool developer, Action<TestManagerCore<TCopy>>? configure = null)
    {
        var t = new TestHost(start: false, config: new Dictionary<string, string> { [DeveloperSwitch.Key] = developer ? "on" : "" });
        OvoletaGame.Configure(t.Host);
        PrefsCore<TCopy>.SetFileName(P.MiniGameName);
        t.Host.Start(new SceneDefinition[]
        {
            new DelegateScene(P.LevelManagerScene, s =>
            {
                var tools = Kit.AddTestManager(s.Create("Tools"));
                configure?.Invoke(tools);
            }),
        });
        t.Step();
        return t;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_unlock_window_shows_only_behind_the_developer_switch(bool developer, bool shown)
    {
        using var t = Game(developer);
        t.Step();
        Assert.Equal(shown, t.Draw.Screen.Any(s => s.command.Text == "Unlock Groups & Levels"));
    }

    /// <summary>
    /// Offsets count from the corner of the content, so the title's y of -20 lies above the content
    /// and the margin's x of -3 lies to its left. Both must still drag the window, while a press
    /// that lands on a control must not.
    /// </summary>
    [Theory]
    [InlineData("the title", 100, -20, true)]
    [InlineData("a label", 40, 10, true)]
    [InlineData("the margin beside the controls", -3, 80, true)]
    [InlineData("a number field", 180, 10, false)]
    [InlineData("the Unlock button", 40, 145, false)]
    public void The_unlock_window_drags_by_its_whole_free_area_and_not_by_its_controls(string where, float x, float y, bool drags)
    {
        using var t = Game(true, m => { m.drawUnlockWindow = true; m.windowRect = new Rect(50, 60, 0, 0); });
        t.Step();
        var tool = t.Host.FindObjectOfType<TestManagerCore<TCopy>>()!;
        // The point is given from the corner of the window's content.
        var from = new System.Numerics.Vector2(50 + DevWindow.Padding + x, 60 + DevWindow.TitleHeight + DevWindow.Padding + y);
        t.Platform.PressMouse(from.X, from.Y);
        t.Step();
        // Four moves with a step after each add up to (120, 80). A window that follows goes from
        // (50, 60) to (170, 140), and one whose control took the press stays where it was.
        for (int i = 1; i <= 4; i++)
        {
            t.Platform.MoveMouse(from.X + 30 * i, from.Y + 20 * i);
            t.Step();
        }
        t.Platform.ReleaseMouse();
        t.Step();
        Assert.True((drags ? (170f, 140f) : (50f, 60f)) == (tool.windowRect.x, tool.windowRect.y), $"{where}: the window stands at {tool.windowRect}");
        Assert.True(tool.drawUnlockWindow, where);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_frame_rate_shows_on_every_page_in_front_only_behind_the_developer_switch(bool developer)
    {
        using var t = new TestHost(start: false, config: new Dictionary<string, string> { [DeveloperSwitch.Key] = developer ? "on" : "" });
        OvoletaGame.Configure(t.Host);
        t.Host.Start(new SceneDefinition[] { new DelegateScene("Hub", _ => { }), new DelegateScene("Game", _ => { }) });
        var seen = new List<string?>();
        // One host visits both scenes, so the badge has to show again after a scene load and not
        // just in the first scene.
        foreach (var scene in new[] { "Hub", "Game" })
        {
            t.Host.Scenes.LoadScene(scene);
            t.Steps(40);
            // With no text at the badge's depth, FirstOrDefault gives a default entry whose text
            // is null, which is the value expected when the switch is off.
            seen.Add(t.Draw.Screen.FirstOrDefault(s => s.depth == FrameRateBadge.Depth && s.command.Text != null).command.Text);
        }
        Assert.Equal(developer ? new[] { "FPS: 60", "FPS: 60" } : new string?[] { null, null }, seen);
    }

    [Fact]
    public void Unlocking_with_the_defaults_wins_levels_1_to_5_of_groups_1_to_5_opens_level_6_and_reloads_the_scene()
    {
        using var t = Game(true, m => m.removeAllSettings = true);
        int loads = 0;
        // Attached after the game has started, so the first load is not counted and the expected 1
        // is the reload made by Unlock alone.
        t.Host.Scenes.SceneLoaded += _ => loads++;
        // Two stored values test the clearing: the level 20 of group 2 must give way to 6, while
        // the sound setting of 0 must survive it.
        t.Host.Settings.SetInt(CopyPages<TCopy>.Key("LevelManager_LastUnlockedLevel_Group_2"), 20);
        t.Host.Settings.SetInt("SoundsActive", 0);
        t.Host.FindObjectOfType<TestManagerCore<TCopy>>()!.Unlock();
        t.Steps(3);

        var s = t.Host.Settings;
        for (int g = 1; g <= 5; g++)
        {
            // Group 1 is let through whatever the lookup says; groups 2 to 5 must really be
            // reported as unlocked, and group 6 further down must not.
            Assert.True(LevelManagerCore<TCopy>.IsUnlockedGroup(s, g) || g == 1);
            Assert.Equal(6, LevelManagerCore<TCopy>.GetLastUnlockedLevelInGroup(s, g));
            Assert.All(Enumerable.Range(1, 6), l => Assert.InRange(LevelManagerCore<TCopy>.GetStars(s, g, l), 0, 2));
        }
        Assert.False(LevelManagerCore<TCopy>.IsUnlockedGroup(s, 6));
        Assert.Equal(0, s.GetInt("SoundsActive", 1));
        Assert.Equal(1, loads);
    }

    /// <summary>
    /// The picture counts as 640 by 100 and is scaled by the screen's shorter side over 640. At
    /// 1080 by 1920 that is 1.6875, giving 1080 by 168.75 and a bottom position of 1920 - 168.75 =
    /// 1751.25. Margins count double and are scaled too: 2 * (2 + 4) * 1.6875 = 20.25 at the top,
    /// and 960 - 640 - 2 * 10 = 300 at the right. The last number is the strip's y, which stays 0
    /// at the top despite the margin.
    /// </summary>
    public static TheoryData<string, int, int, Action<BrenvikTestBannerCore<TCopy>>, Rect, float> Banners => new()
    {
        { "along the bottom of a tall phone", 1080, 1920, b => b.MiddleBottom = true, new Rect(0, 1751.25f, 1080, 168.75f), 1751.25f },
        { "the last anchor set wins", 1080, 1920, b => { b.LeftTop = true; b.RightBottom = true; }, new Rect(0, 1751.25f, 1080, 168.75f), 1751.25f },
        { "at the top with margins", 1080, 1920, b => { b.MiddleTop = true; b.marginOverall = 2; b.marginTop = 4; }, new Rect(0, 20.25f, 1080, 168.75f), 0 },
        { "at the right of a wide screen", 960, 640, b => { b.RightMiddle = true; b.marginRight = 10; }, new Rect(960 - 2f * 330, 320 - 50, 640, 100), 270 },
    };

    [Theory]
    [MemberData(nameof(Banners))]
    public void The_test_banner_fits_the_screen_the_short_way_and_sits_at_its_anchor(string where, int width, int height, Action<BrenvikTestBannerCore<TCopy>> anchor, Rect rect, float strip)
    {
        using var t = new TestHost(width: width, height: height, start: false);
        OvoletaGame.Configure(t.Host);
        BrenvikTestBannerCore<TCopy>? banner = null;
        t.Host.Start(new SceneDefinition[]
        {
            new DelegateScene("Game", s =>
            {
                banner = Kit.AddTestBanner(s.Create("BrenvikTestBanner"));
                banner.houseAdBanner = BannerPicture;
                anchor(banner);
            }),
        });
        t.Step();
        Assert.True(rect == banner!.rectIcon && strip == banner.adBackgroundY, $"{where}: {banner.rectIcon}, strip {banner.adBackgroundY}");
    }

    /// <summary>
    /// Both limits grow by the same number of seconds: nothing at level 4, 2 at level 5, 3 at level
    /// 20 and 4 at level 40, so the gap between them stays at 5.
    /// </summary>
    [Theory]
    [InlineData(4, 5f, 10f)]
    [InlineData(5, 7f, 12f)]
    [InlineData(20, 8f, 13f)]
    [InlineData(40, 9f, 14f)]
    public void The_template_script_gives_later_levels_more_time_for_their_stars(int level, float three, float two)
        => Assert.Equal((three, two), ExampleScriptCore<TCopy>.StarLimits(level, 5, 10));

    [Fact]
    public void The_popup_maker_keeps_its_values_in_range_and_leaves_one_popup_however_often_it_is_pressed()
    {
        using var t = new TestHost(start: false);
        OvoletaGame.Configure(t.Host);
        TestValuesCore<TCopy>? tool = null;
        var popup = new ObjectTemplate("LevelCompleted", go => Kit.AddLevelCompleted(go));
        t.Host.Start(new SceneDefinition[]
        {
            new DelegateScene("Game", s =>
            {
                tool = Kit.AddTestValues(s.Create("Tools"));
                tool.levelCompletedTemplate = popup;
                (tool.stars, tool.score) = (9, -4);
            }),
        });
        t.Step();
        tool!.Create(true);
        t.Step();
        // The 9 stars come down to 3 and the score of -4 comes up to 0, both in the tool's own
        // fields and in the statics the popup reads.
        Assert.Equal((3, 0, 3, 0, true), (tool.stars, tool.score, LevelCompletedCore<TCopy>.stars, LevelCompletedCore<TCopy>.score, LevelCompletedCore<TCopy>.success));

        // Two presses without a step between them, on top of the popup from the first Create, must
        // still leave a single clone, and the last outcome given wins.
        tool.Create(false);
        tool.Create(false);
        t.Step();
        Assert.Single(t.Host.FindAll("LevelCompleted(Clone)"));
        Assert.False(LevelCompletedCore<TCopy>.success);
    }
}
