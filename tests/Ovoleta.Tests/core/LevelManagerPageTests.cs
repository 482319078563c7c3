/*
 * Tests the level page of the Pindora copy: which page opens, how tiles look, how labels scale and
 * which scene a tap loads. Page() builds a small fixture scene with a chosen number of tiles over
 * settings that Progress prepares, then runs one step. Tests then read the tiles' renderers and
 * the drawn text, or tap tiles and watch the scene name. Tiles count from 0 and levels from 1, so
 * on the first page tile 4 stands for level 5.
 */
using BrenvikGamePackage_Pindora;
using Engine;

namespace Ovoleta.Tests.Essentials;

public class LevelManagerPageTests
{
    private static Action<SettingsStore> Progress(int group, int level, int count, int lastUnlocked, bool returned = true)
        => PindoraPages.Returned(group, level, count, lastUnlocked, returned);

    private static PindoraPages Page(int tiles, Action<SettingsStore> stored, string onlyLoad = "", bool labels = true, int height = 960)
    {
        // The width is two thirds of the height, in whole numbers, so the window stays portrait:
        // 960 gives 640.
        var pages = new PindoraPages(new LevelPageFixture(tiles, onlyLoad, labels), width: height * 2 / 3, height: height, stored: stored);
        pages.Test.Step();
        return pages;
    }

    private static SpriteRenderer Face(PindoraPages p, int tile) => p.Manager!.levelPage!.transform.GetChild(tile).gameObject.GetComponent<SpriteRenderer>()!;

    /// <summary>
    /// The page is the level divided by the tiles, rounded up: level 13 with 12 tiles is on page 2,
    /// which shows the remaining 23 - 12 = 11. Levels out of range are held to the ends, so 0 opens
    /// page 1 and 99 the last page.
    /// </summary>
    [Theory]
    [InlineData(12, 23, 13, 2, 2, 11)]
    [InlineData(12, 23, 12, 1, 2, 12)]
    [InlineData(12, 23, 1, 1, 2, 12)]
    [InlineData(20, 25, 21, 2, 2, 5)]
    [InlineData(15, 23, 16, 2, 2, 8)]
    [InlineData(12, 24, 24, 2, 2, 12)]
    [InlineData(12, 23, 0, 1, 2, 12)]
    [InlineData(12, 23, 99, 2, 2, 11)]
    public void Coming_back_from_a_level_opens_the_page_that_holds_it(int tiles, int levels, int level, int page, int pages, int shownTiles)
    {
        using var p = Page(tiles, Progress(12, level, levels, lastUnlocked: levels + 1));
        var lm = p.Manager!;
        Assert.Equal(LevelManager.Mode.ShowLevels, lm.mode);
        Assert.Equal(page, lm.currentPage);
        Assert.Equal(pages, lm.countPages);
        Assert.Equal(12, Group.currentGroupNumber);
        // Tiles past the last level stay in the page with their renderer off, so enabled faces are
        // counted, not children.
        Assert.Equal(shownTiles, Enumerable.Range(0, tiles).Count(i => Face(p, i).enabled));
    }

    /// <summary>
    /// A star count of -1 means that no stars are drawn at all. Tile 3 has been played but has no
    /// stars saved, so it shows three stars with none won.
    /// </summary>
    public static TheoryData<int, string, int, bool, bool> Tiles => new()
    {
        // tile, look, won stars shown of three, number, animating
        { 0, "played", 3, true, false },
        { 1, "played", 2, true, false },
        { 3, "played", 0, true, false },
        { 4, "next", -1, true, true },
        { 5, "locked", -1, false, false },
        { 11, "locked", -1, false, false },
    };

    [Theory]
    [MemberData(nameof(Tiles))]
    public void With_level_5_next_earlier_levels_show_their_stars_and_later_ones_are_locked_without_numbers(int tile, string look, int wonStars, bool number, bool animating)
    {
        using var p = Page(12, s =>
        {
            Progress(1, 5, 23, lastUnlocked: 5)(s);
            LevelManager.SetStars(s, 1, 1, 3);
            LevelManager.SetStars(s, 1, 2, 2);
        });
        p.Test.Step();
        var t = p.Manager!.levelPage!.transform.GetChild(tile);
        Assert.Equal(look, Face(p, tile).sprite!.texture.name);
        var stars = Enumerable.Range(0, 3).Select(j => t.GetChild(j).gameObject.GetComponent<SpriteRenderer>()!).ToList();
        if (wonStars < 0) Assert.All(stars, s => Assert.False(s.enabled));
        else
        {
            Assert.All(stars, s => Assert.True(s.enabled));
            Assert.Equal(wonStars, stars.Count(s => s.sprite == LevelPageFixture.Star));
        }
        Assert.Equal(number, p.Texts.Contains((tile + 1).ToString()));
        Assert.Equal(animating, t.gameObject.GetComponent<Engine.Animation>()!.isPlaying);
    }

    /// <summary>
    /// Each size is 6 percent of the height, rounded down: 960 gives 57.6 and so 57.
    /// </summary>
    [Theory]
    [InlineData(960, 57)]
    [InlineData(1280, 76)]
    [InlineData(640, 38)]
    public void Level_numbers_and_the_page_label_keep_their_share_of_the_screen_height(int height, int size)
    {
        using var p = Page(12, Progress(1, 1, 23, lastUnlocked: 3), height: height);
        var labels = p.Test.Draw.Screen.Where(s => s.command.Kind == DrawKind.Text).Select(s => s.command).ToList();
        Assert.Equal(new[] { "Stage 1", "1", "2", "3" }, labels.Select(c => c.Text));
        Assert.All(labels, c => Assert.Equal(size, c.FontSize));
    }

    [Fact]
    public void With_the_label_switch_off_no_label_is_drawn_though_the_labels_are_listed()
    {
        using var p = Page(12, Progress(1, 1, 23, lastUnlocked: 3), labels: false);
        Assert.Empty(p.Texts);
        // The page label and the numbers of the three open levels make four.
        Assert.Equal(4, TextTool.instance!.labels.Count);
    }

    /// <summary>
    /// With no single scene set, the name is the level's number across groups: group 1 has 23
    /// levels, so level 3 of group 2 is 23 + 3 = 26. The how-to-play page replaces the game scene
    /// only for level 1 of group 1, and not for a scene name such as GAME.
    /// </summary>
    [Theory]
    [InlineData("", 2, 3, "26")]
    [InlineData("", 1, 1, "1")]
    [InlineData("Pindora_InApp_Game", 1, 1, "Pindora_InApp_HowToPlay")]
    [InlineData("Pindora_InApp_Game", 1, 2, "Pindora_InApp_Game")]
    [InlineData("Pindora_InApp_Game", 2, 1, "Pindora_InApp_Game")]
    [InlineData("GAME", 1, 1, "GAME")]
    public void A_level_tap_chooses_the_level_scene_by_global_number_or_the_one_game_scene(string onlyLoad, int group, int level, string scene)
    {
        using var p = Page(12, s =>
        {
            Progress(group, level, 23, lastUnlocked: 1, returned: false)(s);
            s.SetInt("Pindora_LevelsCount_Group_1", 23);
        }, onlyLoad);
        Assert.Equal(scene, p.Manager!.SceneOfLevel(level));
    }

    [Fact]
    public void A_second_tap_while_the_first_level_loads_starts_no_second_load()
    {
        using var p = Page(12, Progress(1, 1, 23, lastUnlocked: 5), onlyLoad: "Pindora_InApp_Game");
        p.Tap(LevelPageFixture.TileAt(2));
        p.Tap(LevelPageFixture.TileAt(0));
        // Tile 2 is level 3. Had the second tap counted, the stored level would now be 1.
        Assert.Equal(3, LevelManager.GetCurrentLevelInCurrentGroup(p.Settings));
        Assert.True(p.Test.StepUntil(() => p.Scene == "Pindora_InApp_Game", 20));
        p.Test.Steps(20);
        Assert.Equal("Pindora_InApp_Game", p.Scene);
    }

    /// <summary>
    /// The press decides and the release doesn't matter: sliding off an open tile still starts it,
    /// while sliding onto one does nothing. Tile 3 is level 4, which is open; tile 8 is level 9,
    /// which is locked.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Pindora_InApp_Game")]
    [InlineData(false, true, "Fixture")]
    [InlineData(true, false, "Pindora_InApp_Game")]
    public void Only_a_press_on_an_open_tile_starts_its_level(bool pressOnTile, bool releaseOnTile, string scene)
    {
        using var p = Page(12, Progress(1, 4, 23, lastUnlocked: 5), onlyLoad: "Pindora_InApp_Game");
        var tile = LevelPageFixture.TileAt(3);
        var outside = LevelPageFixture.TileAt(8);
        p.Press(pressOnTile ? tile : outside);
        var release = p.Gui(releaseOnTile ? tile : outside);
        // The mouse moves while the button is still down, so that press and release land in
        // different places.
        p.Test.Platform.MoveMouse(release.X, release.Y);
        p.Release();
        p.Test.Steps(20);
        Assert.Equal(scene, p.Scene);
    }

    [Fact]
    public void A_locked_tile_ignores_taps()
    {
        using var p = Page(12, Progress(1, 4, 23, lastUnlocked: 5), onlyLoad: "Pindora_InApp_Game");
        // Tile 5 is level 6, the first one past the last open level, 5.
        p.Tap(LevelPageFixture.TileAt(5));
        p.Test.Steps(20);
        Assert.Equal("Fixture", p.Scene);
        // The stored level must stay at 4 too, as a tap that only failed to load could still have
        // overwritten it.
        Assert.Equal(4, LevelManager.GetCurrentLevelInCurrentGroup(p.Settings));
    }
}
