/*
 * Tests how the falling-block game's level manager fills its level tiles and group cards. Settings
 * are written before the scene starts, a few frames are stepped so that the manager can lay out
 * its page, and the tests then read the tiles through their Level components and the cards through
 * their renderers. Tiles and marks are shown or hidden by enabling a renderer, so an active object
 * alone does not mean that something is visible.
 */
using BrenvikGameEssentials_InApp_Vexlume;
using Engine;
using Ovoleta.Essentials;

namespace Ovoleta.Tests.Essentials;

/// <summary>The falling-block game's level tiles name their parts; the level page is read through them.</summary>
public class VexlumeLevelTilesTests
{
    /// <summary>
    /// A return from the game with group 1 current makes the scene open on that group's level page.
    /// Level 1 has two stars and levels up to 3 are unlocked, which the star test relies on.
    /// </summary>
    private static CopyPages<VexlumeCopy> Pages() => new(new VexlumeLevelManagerScene(), stored: s =>
    {
        LevelManager.PublishGroups(s);
        LevelManager.SetReturnedFromGame(s, true);
        LevelManager.SetCurrentGroup(s, 1);
        LevelManager.SetCurrentLevelInCurrentGroup(s, 2);
        LevelManager.UnlockNextLevelInGroup(s, 1, 3);
        LevelManager.SetStars(s, 1, 1, 2);
    });

    [Fact]
    public void Every_tile_names_itself_as_its_number_object_and_its_three_stars()
    {
        using var p = Pages();
        p.Test.Step(3);
        var page = p.Manager!.levelPage!.transform;
        // Without this the loop would pass on an empty page.
        Assert.True(page.childCount > 0);
        for (int i = 0; i < page.childCount; i++)
        {
            var tile = page.GetChild(i);
            var named = tile.gameObject.GetComponent<Level>();
            Assert.NotNull(named);
            Assert.Same(tile.gameObject, named!.level);
            Assert.Equal(3, named.stars.Length);
            Assert.All(named.stars, s => Assert.Same(tile, s.transform.parent));
        }
    }

    [Fact]
    public void Stars_are_the_named_ones_so_another_child_of_a_tile_is_left_alone()
    {
        using var p = Pages();
        p.Test.Step(2);
        var manager = p.Manager!;
        var first = manager.levelPage!.transform.GetChild(0);
        var decoy = p.Host.CreateObject("Shadow", first);
        // As the first child, the decoy shifts the real stars by one, so code that picked stars by
        // child position would switch this renderer on.
        decoy.transform.SetSiblingIndex(0);
        var shade = decoy.AddComponent<SpriteRenderer>();
        shade.enabled = false;
        p.Test.Step(3);

        Assert.False(shade.enabled);
        var stars = first.gameObject.GetComponent<Level>()!.stars.Select(s => s.GetComponent<SpriteRenderer>()!).ToArray();
        Assert.All(stars, s => Assert.True(s.enabled));
        // The first tile is level 1 with two stars stored: two full sprites and then the empty
        // one, all three enabled.
        Assert.Equal(new[] { manager.starMaterial, manager.starMaterial, manager.starEmptyMaterial }, stars.Select(s => s.sprite));
    }

    [Fact]
    public void Group_marks_are_switched_by_their_renderers_with_their_objects_left_active()
    {
        using var p = new CopyPages<VexlumeCopy>(new VexlumeLevelManagerScene(), stored: s =>
        {
            LevelManager.PublishGroups(s);
            // A group has 25 levels, so unlocking up to 26 means that the whole of group 1 is won.
            // Group 2 stays locked.
            LevelManager.UnlockNextLevelInGroup(s, 1, 26);
        });
        p.Test.Step(3);
        var groups = p.Host.FindObjectsOfType<Group>().ToDictionary(g => g.groupNumber);
        (bool Lock, bool Done) Marks(int n) =>
            (groups[n].transform.GetChild(0).gameObject.GetComponent<SpriteRenderer>()!.enabled,
             groups[n].transform.GetChild(1).gameObject.GetComponent<SpriteRenderer>()!.enabled);

        Assert.Equal((false, true), Marks(1));
        Assert.Equal((true, false), Marks(2));
        Assert.All(groups.Values, g => Assert.True(g.transform.GetChild(0).gameObject.activeSelf && g.transform.GetChild(1).gameObject.activeSelf));
    }

    /// <summary>
    /// With 18 tiles a page, the second page starts at level 19 and shows 25 - 18 = 7 tiles. The
    /// last two rows differ only in the last unlocked level, so locked levels take up tiles too.
    /// </summary>
    public static TheoryData<int, int, int, int> PageCases => new()
    {
        // page shown, last unlocked level, tiles showing, the first tile's level
        { 1, 3, 18, 1 },
        { 2, 3, 7, 19 },
        { 2, 21, 7, 19 },
    };

    [Theory]
    [MemberData(nameof(PageCases))]
    public void A_group_of_25_levels_fills_two_pages_and_the_second_shows_only_levels_19_to_25(int pageShown, int lastUnlocked, int showing, int firstLevel)
    {
        // The landscape layout: 18 tiles a page.
        using var p = new CopyPages<VexlumeCopy>(new VexlumeLevelManagerScene(), width: 960, height: 640, stored: s =>
        {
            LevelManager.PublishGroups(s);
            LevelManager.SetReturnedFromGame(s, true);
            LevelManager.SetCurrentGroup(s, 1);
            LevelManager.SetCurrentLevelInCurrentGroup(s, 1);
            LevelManager.UnlockNextLevelInGroup(s, 1, lastUnlocked);
        });
        p.Test.Step(3);
        var m = p.Manager!;
        Assert.Equal(2, m.countPages);
        // The page is set directly, and the steps after it give the manager time to refill the
        // tiles.
        m.currentPage = pageShown;
        p.Test.Step(2);
        Assert.Equal(firstLevel, m.LevelOfTile(0));
        var page = m.levelPage!.transform;
        // Counts enabled renderers, because tiles with no level to show may still be children of
        // the page.
        Assert.Equal(showing, Enumerable.Range(0, page.childCount).Count(i => page.GetChild(i).gameObject.GetComponent<SpriteRenderer>()!.enabled));
    }
}
