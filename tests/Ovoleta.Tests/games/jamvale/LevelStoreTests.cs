/*
 * Takes the level document through its whole life: text to records and back, the check that names
 * an unsound record, reading with refusals, and saving to disk. MD holds the records, GameStateXML
 * turns them into text, LevelCheck judges one record, and GameStateData keeps the records in use
 * and writes the file. Target boards have two forms, a list of arrays (tBS) and a text (tBSS), and
 * only the text goes into the document.
 */
using BrenvikInApp_Jamvale;
using Engine;
using Engine.Headless;
using LibXML;
using Ovoleta.Games.Jamvale;

namespace Ovoleta.Tests.Games.Jamvale;

/// <summary>The level document: its text form, its board texts, the records it refuses and its save.</summary>
public class LevelStoreTests
{
    [Fact]
    public void The_shipped_document_reads_back_to_the_same_records_and_writes_the_same_text_twice()
    {
        var text = JamvaleLevels.Document;
        Assert.StartsWith("<?xml version=\"1.0\" encoding=\"utf-8\"?><MD", text);
        Assert.DoesNotContain("<tBS>", text);
        Assert.Contains("<tBSS />", text);
        var read = GameStateXML.DeserializeObject(text);
        Assert.Equal(JamvaleLevels.Boards.Select(b => b.level), read.ls.Select(r => r.lN));
        Assert.Equal(text, GameStateXML.SerializeObject(read));
        var level3 = read.ls.Single(r => r.lN == 3);
        // Start cell 12 on a board six wide is row 2, column 0, since 2 x 6 + 0 = 12; the target
        // car lies across and covers cells 12 and 13.
        Assert.Equal((true, 12, 2), (level3.mB.iH, level3.mB.sI, level3.mB.c));
        Assert.Equal(JamvaleLevels.Boards.Select(b => (string?)null), JamvaleLevels.Store().ls.Select(r => LevelCheck.Problem(r, 6, 6)));
    }

    /// <summary>
    /// Commas part the cells and a colon parts the boards. The empty text must give no boards at
    /// all, not one empty board.
    /// </summary>
    public static TheoryData<string, int> BoardTexts => new() { { "", 0 }, { "1,-1,2", 1 }, { "0,1:2,-1", 2 } };

    [Theory]
    [MemberData(nameof(BoardTexts))]
    public void Board_texts_turn_into_boards_and_back(string text, int boards)
    {
        var list = MD.FromStringToList(text);
        Assert.Equal(boards, list.Count);
        Assert.Equal(text, MD.FromListToString(list));
    }

    /// <summary>
    /// 64 cells need 63 commas, so two boards make 126, with a single colon between them.
    /// </summary>
    [Fact]
    public void Two_boards_of_an_8_by_8_level_hold_126_commas_and_one_colon()
    {
        var text = MD.FromListToString(new List<int[]> { new int[64], Enumerable.Repeat(-1, 64).ToArray() });
        Assert.Equal(126, text.Count(c => c == ','));
        Assert.Equal(1, text.Count(c => c == ':'));
        // A gap between commas is an error and is not skipped, since a skipped cell would shift
        // the ones after it.
        Assert.Throws<FormatException>(() => MD.FromStringToList("1,,2"));
    }

    /// <summary>
    /// Builds a new level 7 record on each call, so a test may change it freely. The boards go in
    /// as text, the form a document carries.
    /// </summary>
    private static MD.LD Record(string[] board, string boards = "")
    {
        var r = JamvaleLevels.Record(7, board);
        r.tBSS = boards;
        return r;
    }

    /// <summary>
    /// The target covers cells 12 and 13, and the other car stands upright on cells 9 and 15.
    /// </summary>
    private static readonly string[] Sound = { "......", "...b..", "AA.b..", "......", "......", "......" };

    /// <summary>
    /// Part of the expected message and a maker of the faulty record. Cell 40 is past the last
    /// cell, 35. A target at 17 starts in the last column, so its second cell would fall into row
    /// 3. A car lying at 13 covers 13 and 14 and meets the target on 13. A target board needs 36
    /// cells, not 3, and may name only blocks 0 and 1 here, not 5.
    /// </summary>
    public static TheoryData<string, Func<MD.LD>> Unsound => new()
    {
        { "off the board", () => { var r = Record(Sound); r.bs[0].sI = 40; return r; } },
        { "leaves its row", () => { var r = Record(Sound); r.mB.sI = 17; return r; } },
        { "4 cells long", () => { var r = Record(Sound); r.bs[0].c = 4; return r; } },
        { "share cell", () => { var r = Record(Sound); r.bs[0].sI = 13; r.bs[0].iH = true; return r; } },
        { "has 3 cells", () => { var r = Record(Sound); r.tBS = MD.FromStringToList("0,1,-1"); return r; } },
        { "names block 5", () => { var r = Record(Sound); r.tBS = new List<int[]> { Enumerable.Repeat(5, 36).ToArray() }; return r; } },
    };

    [Theory]
    [MemberData(nameof(Unsound))]
    public void A_record_that_cannot_stand_on_the_board_is_named_for_its_fault(string fault, Func<MD.LD> record)
    {
        var problem = LevelCheck.Problem(record(), 6, 6);
        Assert.NotNull(problem);
        Assert.Contains(fault, problem);
    }

    [Fact]
    public void A_document_is_read_without_its_refused_records_and_a_document_type_is_refused_whole()
    {
        using var test = new TestHost();
        var store = test.Host.CreateObject("Store").AddComponent<GameStateData>();
        var md = new MD();
        md.ls.Add(Record(Sound));
        // The x cannot be read as a number. The level becomes 8 so that the error can be told from
        // the sound level 7.
        var bad = Record(Sound, "1,x");
        bad.lN = 8;
        md.ls.Add(bad);
        // One refused record does not fail the read: it still returns true, and the fault only
        // reaches the log.
        Assert.True(store.Read(GameStateXML.SerializeObject(md), 6, 6, test.Host.Log));
        Assert.Equal(new[] { 7 }, store.myData.ls.Select(r => r.lN));
        Assert.Contains(test.Host.Log.Errors, e => e.Contains("level 8 is refused", StringComparison.Ordinal));

        const string entity = "<?xml version=\"1.0\"?><!DOCTYPE MD [<!ENTITY x SYSTEM \"file:///etc/passwd\">]><MD><ls>&x;</ls></MD>";
        // Refused for its document type, and the next text for being cut short. Neither may touch
        // the records of the earlier read, as the last check shows.
        Assert.False(store.Read(entity, 6, 6, test.Host.Log));
        Assert.False(store.Read("<MD><ls>", 6, 6, test.Host.Log));
        Assert.Equal(new[] { 7 }, store.myData.ls.Select(r => r.lN));
    }

    [Fact]
    public void Saving_makes_the_folders_replaces_the_file_whole_and_reports_a_failed_write_leaving_the_old_file()
    {
        using var game = new JamvaleGame(level: 1);
        var store = GameStateData.instance!;
        Assert.EndsWith(Path.Combine("InApp_Jamvale", "Jamvale", "Game", "Levels", "SAVED_LEVELS.xml"), store.SavePath);
        Assert.True(store.SaveData());
        var first = File.ReadAllText(store.SavePath);
        Assert.Equal(store.Data, first);

        // Moves level 1 to the end, so the data now differs from the file and an unwanted write
        // would show.
        Assert.True(store.ManageData(1, delete: false));
        // A folder at the temporary file's path makes the write fail before the real file is
        // replaced.
        Directory.CreateDirectory(store.SavePath + ".tmp");
        Assert.False(store.SaveData());
        Assert.Equal(first, File.ReadAllText(store.SavePath));
        Assert.Contains(game.Host.Log.Errors, e => e.Contains("could not be written", StringComparison.Ordinal));
    }

    [Fact]
    public void Replacing_a_level_moves_it_to_the_end_keeping_its_target_boards()
    {
        using var game = new JamvaleGame(level: 1);
        var store = GameStateData.instance!;
        // Stores the board as it stands now as the level's target board, which the replacement
        // below must carry over.
        Assert.True(store.SaveTargetBoardsSolver(1));
        Assert.True(store.ManageData(1, delete: false));
        var last = store.myData.ls[^1];
        Assert.Equal(1, last.lN);
        var board = Assert.Single(last.tBS);
        // Cells hold block ids: the target, 0, starts at cell 12 and the other car, 1, at cell 9
        // (row 1, column 3).
        Assert.Equal(0, board[12]);
        Assert.Equal(1, board[9]);
        Assert.True(store.ManageData(1, delete: true));
        // The record is already gone, so a second delete and a stored target board both report
        // failure.
        Assert.False(store.ManageData(1, delete: true));
        Assert.False(store.SaveTargetBoardsSolver(1));
    }
}
