/*
 * Checks how the game's progress becomes JSON, is merged with the worlds when their screen opens,
 * is wiped by a reset and shows on the levels screen. Most tests seed the settings with a keys
 * entry and one text per world, drive a ConnectDotsGame, then compare stored and live worlds with
 * expected texts. Fresh and Won build those texts through the same ToJson that the game's data
 * uses, so only the handwritten World2Example pins the format itself. The comparisons are on whole
 * strings, so a change to field order, defaults or level count shows up in many tests at once.
 */
using Engine;
using Ovoleta.Games.Puzzle.ConnectDots;
using static Ovoleta.Games.Puzzle.ConnectDots.DataManager;
using Stars = Ovoleta.Games.Puzzle.ConnectDots.TableLevel.StarsNumber;

namespace Ovoleta.Tests.Games.Puzzle.ConnectDots;

public class ConnectDotsProgressTests
{
    /// <summary>
    /// Written by hand so that ToJson is held to a fixed text and not to its own output. Level 2
    /// spells out the defaults: locked, with zero stars.
    /// </summary>
    private const string World2Example = "{\"ID\":2,\"levelsData\":[{\"ID\":1,\"isLocked\":false,\"starsNumber\":3},{\"ID\":2,\"isLocked\":true,\"starsNumber\":0}]}";

    /// <summary>
    /// Only level 1 is open, because k != 1 is false for it alone; the stars keep their default.
    /// The default of 16 has to match the level count the worlds screen gives its worlds, as the
    /// merge test expects Fresh(w) for each world that is not kept.
    /// </summary>
    private static string Fresh(int id, int levels = 16) => ToJson(new WorldData
    {
        ID = id,
        levelsData = Enumerable.Range(1, levels).Select(k => (LevelData?)new LevelData { ID = k, isLocked = k != 1 }).ToList(),
    });

    [Fact]
    public void A_world_is_stored_as_compact_json_in_declaration_order_with_stars_as_numbers_and_read_back()
    {
        // This initializer adds to the list WorldData already holds, so levelsData must not be
        // null after construction. The second level sets nothing but its ID, which puts the
        // defaults into the comparison.
        var world = new WorldData { ID = 2, levelsData = { new LevelData { ID = 1, isLocked = false, starsNumber = Stars.THREE }, new LevelData { ID = 2 } } };
        Assert.Equal(World2Example, ToJson(world));
        var back = ParseWorld(World2Example, "2", new Log())!;
        Assert.Equal(World2Example, ToJson(back));
        Assert.Equal(Stars.THREE, back.FindLevelDataById(1)!.starsNumber);
        // An ID that no level carries gives null and does not throw.
        Assert.Null(back.FindLevelDataById(3));
        Assert.Equal("1,2,3", KeysText(new[] { new WorldData { ID = 1 }, new WorldData { ID = 2 }, new WorldData { ID = 3 } }));
        Assert.Equal("", KeysText(Array.Empty<WorldData>()));
    }

    [Theory]
    [InlineData("{oops")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    [InlineData("{\"ID\":2,\"levelsData\":null}")]
    [InlineData("{\"ID\":\"two\"}")]
    public void A_stored_text_that_is_not_a_world_record_is_an_empty_slot_with_a_log_line(string text)
    {
        var log = new Log();
        Assert.Null(ParseWorld(text, "2", log));
        // The log is examined before the two calls below, so the log line is required for the
        // malformed texts alone. The overlong and the empty text are only required to give null.
        Assert.Contains(log.Recent, l => l.Text.Contains("is not a world record", StringComparison.Ordinal));
        Assert.Null(ParseWorld(new string(' ', MaxWorldTextLength + 1), "2", log));
        Assert.Null(ParseWorld("", "2", log));
    }

    /// <summary>
    /// Each row holds a label for the failure message, the seeding of the settings, and the worlds
    /// expected to keep their stored stars. A world's text counts only if the keys entry lists it
    /// and its level count matches: Won(2, 15) is dropped against 16 levels, and Won(1) without a
    /// keys entry is not read.
    /// </summary>
    public static TheoryData<string, Action<SettingsStore>, int[]> Stores => new()
    {
        // The worlds whose stored progress survives the merge; the others start afresh.
        { "an empty store", _ => { }, Array.Empty<int>() },
        { "all three stored", s => { s.SetString(KeysKey, "1,2,3"); for (int w = 1; w <= 3; w++) s.SetString(WorldKeyPrefix + w, Won(w)); }, new[] { 1, 2, 3 } },
        { "world 2 with another level count", s => { s.SetString(KeysKey, "1,2,3"); s.SetString(WorldKeyPrefix + 1, Won(1)); s.SetString(WorldKeyPrefix + 2, Won(2, 15)); s.SetString(WorldKeyPrefix + 3, Won(3)); }, new[] { 1, 3 } },
        { "a key naming no text", s => { s.SetString(KeysKey, "1,2,3"); s.SetString(WorldKeyPrefix + 1, Won(1)); s.SetString(WorldKeyPrefix + 3, Won(3)); }, new[] { 1, 3 } },
        { "a malformed world text", s => { s.SetString(KeysKey, "1,2,3"); s.SetString(WorldKeyPrefix + 1, Won(1)); s.SetString(WorldKeyPrefix + 2, "{\"ID\":2,\"levelsData\":[{"); s.SetString(WorldKeyPrefix + 3, Won(3)); }, new[] { 1, 3 } },
        { "no keys entry", s => s.SetString(WorldKeyPrefix + 1, Won(1)), Array.Empty<int>() },
    };

    /// <summary>A world whose first level has three stars and whose second is open.</summary>
    private static string Won(int id, int levels = 16)
    {
        // Parsing gives a new object for every call, so these edits cannot leak into another
        // expected text. Index 1 is written below, so levels must be at least 2.
        var w = ParseWorld(Fresh(id, levels), "", new Log())!;
        w.levelsData[0]!.starsNumber = Stars.THREE;
        w.levelsData[1]!.isLocked = false;
        return ToJson(w);
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Opening_the_worlds_screen_merges_the_store_with_the_worlds_and_saves_what_was_taken_fresh(string store, Action<SettingsStore> seed, int[] kept)
    {
        using var game = new ConnectDotsGame(before: h => seed(h.Settings));
        game.OpenWorlds();
        var live = game.Store.filterdWorldsData!;
        // The live list has to come out in ID order, because the loop below finds world w at index
        // w - 1.
        Assert.Equal(new[] { 1, 2, 3 }, live.Select(w => w!.ID));
        Assert.Equal("1,2,3", game.Host.Settings.GetString(KeysKey));
        for (int w = 1; w <= 3; w++)
        {
            // Worlds not kept are expected with the full 16 levels, even where the store held 15.
            var text = kept.Contains(w) ? Won(w) : Fresh(w);
            Assert.True(text == ToJson(live[w - 1]!), $"{store}: world {w} is not as expected");
            // The same text must be in the settings, so a world taken fresh has to be written back
            // and not only held in memory.
            Assert.Equal(text, game.Host.Settings.GetString(WorldKeyPrefix + w));
        }
        // Bad stored texts are part of the seeding, so they must be handled without an entry among
        // the log's errors.
        Assert.Empty(game.Host.Log.Errors);
    }

    [Fact]
    public void A_reset_locks_all_but_each_first_level_and_takes_the_stars_in_the_store_and_on_the_screens_at_once()
    {
        using var game = new ConnectDotsGame(before: h =>
        {
            // World 4 lies outside the three the worlds screen yields and has three levels. The
            // worlds screen has not been opened when the first reset runs, so the reset works from
            // the stored texts and has to keep that count: Fresh(4, 3).
            h.Settings.SetString(KeysKey, "1,2,3,4");
            foreach (int w in new[] { 1, 3 }) h.Settings.SetString(WorldKeyPrefix + w, Won(w));
            h.Settings.SetString(WorldKeyPrefix + 4, Won(4, 3));
        });
        Assert.True(game.Store.ResetGameData());
        // World 2's slot is empty: it is skipped, and the rest are saved.
        Assert.Equal("1,3,4", game.Host.Settings.GetString(KeysKey));
        Assert.Equal(Fresh(1), game.Host.Settings.GetString(WorldKeyPrefix + 1));
        Assert.Equal(Fresh(4, 3), game.Host.Settings.GetString(WorldKeyPrefix + 4));
        Assert.Equal("", game.Host.Settings.GetString(WorldKeyPrefix + 2));

        // World 3 gets its stars back so that the second reset has live progress to clear. The
        // keys entry still lists 3 after the first reset, which is why opening the worlds picks
        // this text up.
        game.Host.Settings.SetString(WorldKeyPrefix + 3, Won(3));
        game.OpenWorlds();
        Assert.Equal(Won(3), ToJson(game.Store.LiveWorld(3)!));
        Assert.True(game.Store.ResetGameData());
        // The live objects themselves must change, since the screens read them; rewriting the
        // settings alone would fail here.
        Assert.All(game.Store.filterdWorldsData!, w => Assert.Equal(Fresh(w!.ID), ToJson(w)));
    }

    [Fact]
    public void The_reset_dialog_keeps_the_progress_on_no_resets_on_yes_and_says_so_when_there_is_nothing_to_reset()
    {
        using var game = new ConnectDotsGame(first: Ovoleta.Games.Puzzle.ConnectDots.Scenes.settingsSecne);
        game.Host.Scenes.LoadScene(Ovoleta.Games.Puzzle.ConnectDots.Scenes.mainScene);
        Assert.True(game.WaitFor(Ovoleta.Games.Puzzle.ConnectDots.Scenes.mainScene));
        game.Host.Scenes.LoadScene(Ovoleta.Games.Puzzle.ConnectDots.Scenes.settingsSecne);
        Assert.True(game.WaitFor(Ovoleta.Games.Puzzle.ConnectDots.Scenes.settingsSecne));
        // Looked up after the trip to the main scene and back, so the dialog tested belongs to the
        // settings scene as loaded the second time.
        var dialog = game.Host.Find(UIEvents.ResetDialogName)!;
        game.Click(CdSettingsScene.ResetName);
        // The animator needs frames to reach its next state, so each click is followed by 30 steps
        // before the state is read.
        game.Test.Steps(30);
        Assert.Equal(Motion.Shown, dialog.GetComponent<Animator>()!.CurrentStateName);
        game.Click(UIEvents.YesButton);
        game.Test.Steps(30);
        // Nothing is stored yet, so the reset fails and the dialog has to stay open to show the
        // message.
        Assert.Equal(UIEvents.ResetFailedText, dialog.GetComponent<ConfirmDialog>()!.message!.text);
        Assert.Equal(Motion.Shown, dialog.GetComponent<Animator>()!.CurrentStateName);

        // Progress is stored while the dialog is still open, so that No has something to leave
        // untouched and the later Yes something to reset.
        game.Host.Settings.SetString(KeysKey, "1");
        game.Host.Settings.SetString(WorldKeyPrefix + 1, Won(1));
        game.Click(UIEvents.NoButton);
        game.Test.Steps(30);
        Assert.Equal(Motion.Hidden, dialog.GetComponent<Animator>()!.CurrentStateName);
        Assert.Equal(Won(1), game.Host.Settings.GetString(WorldKeyPrefix + 1));
        game.Click(CdSettingsScene.ResetName);
        game.Test.Steps(30);
        game.Click(UIEvents.YesButton);
        game.Test.Steps(30);
        Assert.Equal(Fresh(1), game.Host.Settings.GetString(WorldKeyPrefix + 1));
        Assert.Equal(Motion.Hidden, dialog.GetComponent<Animator>()!.CurrentStateName);
    }

    [Fact]
    public void The_levels_screen_shows_open_levels_with_their_stars_and_keeps_the_rest_locked()
    {
        using var game = new ConnectDotsGame(before: h =>
        {
            h.Settings.SetString(KeysKey, "1,2,3");
            // Covers four cases: level 1 with two stars, level 2 open with zero stars set, level 3
            // open with its stars left at the default, and level 4 still locked. They should show
            // as "**.", "...", "..." and "locked".
            var w = ParseWorld(Fresh(2), "", new Log())!;
            (w.levelsData[0]!.starsNumber, w.levelsData[1]!.isLocked, w.levelsData[1]!.starsNumber, w.levelsData[2]!.isLocked) = (Stars.TWO, false, Stars.ZERO, false);
            h.Settings.SetString(WorldKeyPrefix + 2, ToJson(w));
        });
        game.OpenWorlds();
        game.Events.OnWorldClick(game.Host.Find("world-2")!.GetComponent<World>()!);
        Assert.True(game.WaitFor(Ovoleta.Games.Puzzle.ConnectDots.Scenes.levelsScene));
        Assert.Equal(Enumerable.Range(1, 16), LevelsTable.tableLevels.Select(l => l.ID));
        Assert.Equal("World 2", game.Host.Find("Title")!.GetComponent<UiText>()!.text);
        string Shown(int level)
        {
            // An inactive Stars object marks a locked level. Otherwise each of the three images
            // gives one character by the end of its sprite's name, so two lit stars read "**.".
            var stars = game.Host.Find("Level-" + level)!.transform.Find("Stars")!;
            if (!stars.gameObject.activeSelf) return "locked";
            return string.Concat(new[] { "FirstStar", "SecondStar", "ThirdStar" }.Select(n =>
                stars.Find(n)!.gameObject.GetComponent<UiImage>()!.sprite!.name.EndsWith("StarOn", StringComparison.Ordinal) ? '*' : '.'));
        }
        Assert.Equal(new[] { "**.", "...", "...", "locked" }, Enumerable.Range(1, 4).Select(Shown));
        Assert.True(game.Host.Find("Level-2")!.GetComponent<Button>()!.interactable);
        Assert.False(game.Host.Find("Level-4")!.GetComponent<Button>()!.interactable);
        Assert.True(game.Host.Find("Level-4")!.transform.Find("Lock")!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData("world-2", 2, "World 2")]
    [InlineData("world-13", 13, "World 13")]
    [InlineData("world", 0, "")]
    [InlineData("world-two", 0, "")]
    public void A_world_takes_its_number_and_title_from_its_name(string objectName, int id, string title)
    {
        using var game = new ConnectDotsGame();
        var world = game.Host.CreateObject("w").AddComponent<World>();
        // The number comes from the text passed in, not from the object's own name "w". A name
        // without a dash, or with a word after it, leaves ID 0 and an empty title, while
        // NumberAfterDash reports a missing number as null.
        world.TakeName(objectName);
        Assert.Equal((id, title), (world.ID, world.title));
        Assert.Equal(7, TableLevel.NumberAfterDash("Level-7"));
        Assert.Null(TableLevel.NumberAfterDash("Level"));
    }
}
