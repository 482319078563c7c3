/*
 * Checks how the fifteen puzzle's levels are kept as XML: the exact text and bytes, saving and
 * deleting through a running game, and what is left when the input is bad. Some tests call
 * GameStateXML straight on strings; the others build a FifteenGame and act through its Table. The
 * store is reached through the static GameStateData.instance, so a FifteenGame has to be
 * constructed before it is read. Tests that feed bad input register it as a text resource and
 * point xmlLevelsFile at it before Start.
 */
using System.Text;
using Brenvik15Puzzle;
using Engine;

namespace Ovoleta.Tests.Games.Puzzle.Fifteen;

public class LevelStoreTests
{
    /// <summary>
    /// Ends inside the open ManagerData element, so whoever uses it must append the levels and the
    /// closing tag. It is compared character by character, so the leading U+FEFF and the order of
    /// the two xmlns attributes count.
    /// </summary>
    private const string Head = "\uFEFF<?xml version=\"1.0\" encoding=\"utf-8\"?><ManagerData xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\" xmlns:xsd=\"http://www.w3.org/2001/XMLSchema\">";

    private static string LevelFile(GameStateData store) => Path.Combine(store.App.persistentDataPath, GameStateData.FILE_NAME_XML);

    [Fact]
    public void An_empty_store_is_written_as_the_mark_the_declaration_and_an_empty_levels_element()
    {
        var text = GameStateXML.SerializeObject(new ManagerData(), GameStateData.TYPE_NAME_XML);
        Assert.Equal(Head + "<levels /></ManagerData>", text);
        // The leading U+FEFF becomes these three bytes in UTF-8, so the mark must come out of the
        // string itself.
        Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF }, GameStateXML.StringToUTF8ByteArray(text)[..3]);
    }

    [Fact]
    public void Saving_level_2_of_a_plain_4_by_5_board_writes_its_19_home_cells_to_a_new_folder_and_a_resave_replaces_it_last()
    {
        using var game = new FifteenGame();
        var store = GameStateData.instance!;
        game.Start(4, 5, scramble: false);
        // Swapping in an empty store drops the levels already loaded; without this the file would
        // hold more than the one level compared below.
        store.myData = new ManagerData();
        game.Table.levelNumber = 2;
        game.Table.SaveLevel();
        var path = LevelFile(store);
        var expected = new StringBuilder(Head + "<levels><LevelData><tableName>4x5</tableName><levelNumber>2</levelNumber><solutions>");
        // A 4 by 5 board has 20 cells and one gap, hence 19 stones. Numbers, rows and columns
        // count from 1: k = 7 gives stone 8 at row 7 / 5 + 1 = 2, column 7 % 5 + 1 = 3. The last,
        // k = 18, lands on (4, 4) and leaves (4, 5) empty.
        for (int k = 0; k < 19; k++)
            expected.Append($"<SolutionPoint><index>{k + 1}</index><iIndex>{k / 5 + 1}</iIndex><jIndex>{k % 5 + 1}</jIndex></SolutionPoint>");
        expected.Append("</solutions></LevelData></levels></ManagerData>");
        // The string's own mark is cut off by [1..] and put back as the preamble's bytes, so the
        // file must start with exactly one mark.
        Assert.Equal(Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes(expected.ToString()[1..])).ToArray(), File.ReadAllBytes(path));
        Assert.Contains("Success: Level Saved !", game.Host.Log.Recent.Select(l => l.Text));

        // Level 1 after it, then level 2 again: the new 2 replaces the old one and goes last.
        game.Table.levelNumber = 1;
        game.Table.SaveLevel();
        game.Table.levelNumber = 2;
        game.Table.SaveLevel();
        Assert.Equal(new[] { 1, 2 }, store.myData.levels.Select(l => l.levelNumber));
        // No side file with this suffix may be left beside the level file once a save is done.
        Assert.False(File.Exists(path + ".new"));
        // ReadAllText strips the byte order mark, so this also shows that the reader accepts text
        // without one. The two stores are compared through their serialized text, which covers
        // their order and contents at once.
        var back = (ManagerData)GameStateXML.DeserializeObject(File.ReadAllText(path), GameStateData.TYPE_NAME_XML);
        Assert.Equal(GameStateXML.SerializeObject(store.myData, GameStateData.TYPE_NAME_XML), GameStateXML.SerializeObject(back, GameStateData.TYPE_NAME_XML));
    }

    [Fact]
    public void Deleting_removes_only_the_level_of_the_current_size_and_number_and_a_missing_one_is_reported()
    {
        using var game = new FifteenGame();
        var store = GameStateData.instance!;
        game.Start(3, 3, scramble: false);
        int before = store.myData.levels.Count;
        // The first call finds 3x3 level 3 and removes it; the second finds nothing and returns
        // false, so the count drops by one, not two.
        Assert.True(store.ManageData(3, delete: true));
        Assert.False(store.ManageData(3, delete: true));
        Assert.Equal(before - 1, store.myData.levels.Count);
        Assert.DoesNotContain(store.myData.levels, l => l.tableName == "3x3" && l.levelNumber == 3);
        Assert.Contains(store.myData.levels, l => l.tableName == "4x4" && l.levelNumber == 3);
        // The loaded levels are numbered 1 to 3, so 9 matches nothing and DeleteLevel has to
        // report it in the log.
        game.Table.levelNumber = 9;
        game.Table.DeleteLevel();
        Assert.Contains("Level not found !", game.Host.Log.Recent.Select(l => l.Text));
        Assert.True(File.Exists(LevelFile(store)));
    }

    [Fact]
    public void The_shipped_levels_give_every_size_three_playable_levels_and_read_back_to_the_same_bytes()
    {
        var text = FifteenPuzzleScene.LevelsText;
        var data = (ManagerData)GameStateXML.DeserializeObject(text, GameStateData.TYPE_NAME_XML);
        // Nine board sizes with three levels apiece.
        Assert.Equal(27, data.levels.Count);
        Assert.All(data.levels, l => Assert.Null(ManagerData.Fault(l)));
        for (int k = 0; k < 9; k++)
        {
            var (r, c) = ButtonTableSize.Size((ButtonTableSize.TableSize)k)!.Value;
            // Sorting makes the order in the text irrelevant, while a gap or a duplicate number
            // within a size still fails.
            Assert.Equal(new[] { 1, 2, 3 }, data.levels.Where(l => l.tableName == ManagerData.TableName(r, c)).Select(l => l.levelNumber).Order());
        }
        // Holds only while the shipped text is exactly what the serializer would write, so a hand
        // edit that changes the spacing breaks it.
        Assert.Equal(text, GameStateXML.SerializeObject(data, GameStateData.TYPE_NAME_XML));
    }

    /// <summary>
    /// Three cases alter one stone of a valid Points(8) level by text replacement: stone 8 (k = 7)
    /// sits at row 3, column 2. If the format of Points changes, Replace finds nothing and the case
    /// silently becomes a good level.
    /// </summary>
    public static TheoryData<string, string> BadLevels() => new()
    {
        { "a stone missing", Points(7) },
        { "two stones on one cell", Points(8).Replace("<iIndex>3</iIndex><jIndex>2</jIndex>", "<iIndex>1</iIndex><jIndex>1</jIndex>") },
        { "a stone named twice", Points(8).Replace("<index>8</index>", "<index>7</index>") },
        { "a cell off the board", Points(8).Replace("<iIndex>3</iIndex><jIndex>2</jIndex>", "<iIndex>4</iIndex><jIndex>2</jIndex>") },
    };

    /// <summary>A 3 x 3 level 1 of the first <paramref name="n"/> stones in the plain order.</summary>
    private static string Points(int n) => string.Concat(Enumerable.Range(0, n).Select(k =>
        $"<SolutionPoint><index>{k + 1}</index><iIndex>{k / 3 + 1}</iIndex><jIndex>{k % 3 + 1}</jIndex></SolutionPoint>"));

    [Theory]
    [MemberData(nameof(BadLevels))]
    public void A_stored_level_that_does_not_place_every_stone_once_on_its_own_cell_is_left_out_and_the_plain_order_plays(string fault, string points)
    {
        var text = Head + "<levels><LevelData><tableName>3x3</tableName><levelNumber>1</levelNumber><solutions>" + points + "</solutions></LevelData></levels></ManagerData>";
        using var game = new FifteenGame();
        // The resource and its name must be in place before Start, or the bad level would not be
        // the one under test.
        game.Host.Resources.RegisterText("bad levels", text);
        game.Table.xmlLevelsFile = "bad levels";
        game.Start(3, 3, scramble: false);
        Assert.Empty(GameStateData.instance!.myData.levels);
        Assert.Contains(game.Host.Log.Recent, l => l.Text.Contains("is left out", StringComparison.Ordinal));
        // With no stored level and no scramble, the stones lie on their solution cells from the
        // outset.
        Assert.All(game.Table.stones, s => Assert.Equal((s.iCurr, s.jCurr), (s.iSolution, s.jSolution)));
        // Eight different cells for eight stones show that the fallback order puts no two on the
        // same one.
        Assert.Equal(8, game.Table.stones.Select(s => (s.iSolution, s.jSolution)).Distinct().Count());
        // The text serves to label the case in the test list; this is its one use in the body.
        Assert.False(string.IsNullOrEmpty(fault));
    }

    /// <summary>
    /// Three ways to fail: text that is not XML, a document type with an external entity, and
    /// well-formed XML with the wrong root. The outcome must be the same for them: one readable
    /// error, an empty store and a playable board of 3 * 3 - 1 = 8 stones.
    /// </summary>
    [Theory]
    [InlineData("no level file at all")]
    [InlineData("<?xml version=\"1.0\"?><!DOCTYPE ManagerData [<!ENTITY x SYSTEM \"file:///etc/passwd\">]><ManagerData><levels>&x;</levels></ManagerData>")]
    [InlineData("<Other><levels /></Other>")]
    public void A_text_that_is_no_level_file_leaves_the_store_empty_with_an_error_and_the_board_plays(string text)
    {
        using var game = new FifteenGame();
        game.Host.Resources.RegisterText("bad file", text);
        game.Table.xmlLevelsFile = "bad file";
        game.Start(3, 3, scramble: false);
        Assert.Empty(GameStateData.instance!.myData.levels);
        Assert.Contains(game.Host.Log.Errors, e => e.Contains("cannot be read", StringComparison.Ordinal));
        Assert.Equal(8, game.Table.stones.Count);
        // The logged error was expected, so it is cleared before the game is disposed.
        game.Host.Log.Clear();
    }

    [Fact]
    public void The_converter_is_for_the_level_file_only_and_writes_only_the_level_file()
    {
        Assert.Throws<ArgumentException>(() => GameStateXML.DeserializeObject("<ManagerData />", "System.Object"));
        Assert.Throws<ArgumentException>(() => GameStateXML.SerializeObject(new ManagerData(), "System.String"));
        // The file name has to be the level file's own; this one would resolve to a place outside
        // the folder passed in.
        Assert.Throws<ArgumentException>(() => GameStateXML.CreateXML(Path.GetTempPath(), "../elsewhere.xml", ""));
    }
}
