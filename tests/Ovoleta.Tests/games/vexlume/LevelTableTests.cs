/*
 * Checks the table that maps level numbers to board texts, from its records in memory through its
 * XML form to the file on disk. Table fills a GameStateData by hand; the tests then look up,
 * replace and delete through its methods, or pass its data through GameStateXML and back. Bad
 * input is covered at two points: LoadData logs it and leaves the table empty, while a foreign
 * type name makes the serialiser throw.
 */
using VEXLUME;

namespace Ovoleta.Tests.Games.Vexlume;

/// <summary>The level table: its records, its document and its file.</summary>
public class LevelTableTests
{
    /// <summary>
    /// Adds to the list directly instead of through ManageData, which makes duplicate level numbers
    /// possible.
    /// </summary>
    private static GameStateData Table(params (int n, string s)[] records)
    {
        var t = new GameStateData();
        foreach (var (n, s) in records) t.myData.levels.Add(new ManagerData.LevelData(n, s));
        return t;
    }

    [Fact]
    public void The_first_record_of_a_level_answers_and_a_delete_takes_only_that_one()
    {
        var t = Table((8, "a"), (9, "b"), (8, "c"));
        Assert.Equal("a", t.GetLevelString(8));
        Assert.Equal("", t.GetLevelString(10));
        Assert.True(t.ManageData(8, "", delete: true));
        // With the first record of level 8 gone, the later duplicate "c" comes into view.
        Assert.Equal("c", t.GetLevelString(8));
        Assert.False(t.ManageData(11, "", delete: true));
    }

    [Fact]
    public void A_replaced_level_moves_to_the_end_and_the_document_lists_it_so()
    {
        var t = Table((8, "a"), (9, "b"), (10, "c"));
        Assert.True(t.ManageData(9, "d", delete: false));
        var xml = GameStateXML.SerializeObject(t.myData, GameStateData.TYPE_NAME_XML);
        var back = (ManagerData)GameStateXML.DeserializeObject(xml, GameStateData.TYPE_NAME_XML);
        // Replacing removes the old record and appends the new one, so 8, 9, 10 becomes 8, 10, 9.
        Assert.Equal(new[] { 8, 10, 9 }, back.levels.Select(l => l.levelNumber));
        Assert.Equal("d", back.levels[2].levelString);
        Assert.StartsWith("<?xml version=\"1.0\" encoding=\"utf-8\"?><ManagerData", xml);
        Assert.DoesNotContain("\n", xml);
    }

    [Fact]
    public void Text_with_xml_meaning_is_escaped_and_an_empty_table_reads_back_empty()
    {
        var t = Table((8, "<&>\"'"));
        var xml = GameStateXML.SerializeObject(t.myData, GameStateData.TYPE_NAME_XML);
        Assert.Contains("&lt;&amp;&gt;", xml);
        Assert.Equal("<&>\"'", ((ManagerData)GameStateXML.DeserializeObject(xml, GameStateData.TYPE_NAME_XML)).levels[0].levelString);
        var empty = GameStateXML.SerializeObject(new ManagerData(), GameStateData.TYPE_NAME_XML);
        Assert.Contains("<levels />", empty);
        // A leading byte order mark, as a text file may carry, must not upset the reader.
        Assert.Empty(((ManagerData)GameStateXML.DeserializeObject("\uFEFF" + empty, GameStateData.TYPE_NAME_XML)).levels);
    }

    public static TheoryData<string> Refused => new()
    {
        "<!DOCTYPE ManagerData [<!ENTITY x SYSTEM \"file:///etc/passwd\">]><ManagerData><levels><LevelData><levelNumber>8</levelNumber><levelString>&x;</levelString></LevelData></levels></ManagerData>",
        "not a table",
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_table_with_a_document_type_or_not_a_table_leaves_the_table_empty_with_a_log_line(string text)
    {
        using var game = new VexlumeGame(1, 8);
        var t = game.Host.Find("GameStateData")!.GetComponent<GameStateData>()!;
        t.xmlTextAsset = text;
        // Emptied beforehand, so that records loaded at the start of the game cannot hide what
        // this call does.
        t.myData = new ManagerData();
        t.LoadData();
        Assert.Empty(t.myData.levels);
        Assert.Contains(game.Host.Log.Recent, e => e.Text.Contains("level table unreadable", StringComparison.Ordinal));
    }

    [Fact]
    public void The_serialiser_takes_no_type_but_the_table()
    {
        Assert.Throws<ArgumentException>(() => GameStateXML.DeserializeObject("<x/>", "System.Object"));
        Assert.Throws<ArgumentException>(() => GameStateXML.SerializeObject(new ManagerData(), "VEXLUME.GameStateData"));
    }

    [Fact]
    public void The_table_file_is_written_into_new_folders_and_a_rewrite_replaces_it_whole()
    {
        var root = Path.Combine(Path.GetTempPath(), "vexlume-table-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first text is longer on purpose: overwriting without cutting the file would
            // leave its tail behind "second".
            GameStateXML.CreateXML(root, GameStateData.FILE_NAME_XML, "first, longer text");
            GameStateXML.CreateXML(root, GameStateData.FILE_NAME_XML, "second");
            var path = Path.Combine(root, "InApp_Vexlume", "Levels", "LevelConstructor.xml");
            Assert.Equal("second", File.ReadAllText(path));
            // A single file in the folder also shows that the write leaves no temporary file
            // beside it.
            Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!));
        }
        finally { if (Directory.Exists(root)) Directory.Delete(root, recursive: true); }
    }
}
