/*
 * Checks the level constructor window, which is drawn only when the developer switch is on in the
 * configuration. The save tests find labels and buttons by the text drawn on the screen, tap and
 * type there as a user would, and then read the level store, the log and the file system. A save
 * takes the board on show, so the fields and that board have to agree before it writes.
 */
using Brenvik15Puzzle;

namespace Ovoleta.Tests.Games.Puzzle.Fifteen;

public class ConstructorTests
{
    /// <summary>
    /// Searches the commands drawn to the screen, so it tells what is displayed and not just what
    /// state is set.
    /// </summary>
    private static bool Shows(FifteenGame game, string text) => game.Host.Draw.Screen.Any(s => s.command.Text == text);

    [Fact]
    public void The_level_constructor_shows_only_with_the_developer_switch_and_then_no_board_is_reported_solved()
    {
        // The first game is disposed before the second starts, since both are reached through the
        // static Game.Instance.
        using (var child = new FifteenGame())
        {
            child.Start(3, 3, scramble: false);
            child.UntilPlay();
            Assert.False(Shows(child, Table.ConstructorTitle));
            Assert.True(child.Table.isPuzzleSolved);
        }
        using var developer = new FifteenGame(config: new Dictionary<string, string> { [Ovoleta.Essentials.DeveloperSwitch.Key] = "on" });
        developer.Start(3, 3, scramble: false);
        developer.UntilPlay();
        Assert.True(Shows(developer, Table.ConstructorTitle));
        Assert.True(Shows(developer, "LOAD LEVEL"));
        // The same unscrambled board counted as solved above; with the constructor on it does not,
        // so it can be rearranged and saved.
        Assert.False(developer.Table.isPuzzleSolved);
    }
}

/// <summary>The constructor window worked by the pointer and the keyboard: what a save writes, and when it refuses.</summary>
public class ConstructorSaveTests
{
    private static FifteenGame Developer()
    {
        var game = new FifteenGame(config: new Dictionary<string, string> { [Ovoleta.Essentials.DeveloperSwitch.Key] = "on" });
        game.Start(3, 3, scramble: false);
        game.UntilPlay();
        return game;
    }

    /// <summary>The rectangle a text of the window was drawn in, in pixels from the top-left.</summary>
    private static Engine.Rect Drawn(FifteenGame game, string text) => game.Host.Draw.Screen.First(s => s.command.Text == text).command.Rect;

    /// <summary>
    /// Fails with an exception when no such text is drawn, so a missing button cannot pass as a
    /// press.
    /// </summary>
    private static void Press(FifteenGame game, string button)
    {
        var r = Drawn(game, button);
        game.Test.Tap(r.center.X, r.center.Y);
    }

    /// <summary>Presses the field beside a label and types over what it shows.</summary>
    private static void Type(FifteenGame game, string label, string text)
    {
        var r = Drawn(game, label);
        // The tap lands 180 pixels right of the label's left edge, at its mid-height, so a change
        // to the window's layout has to be followed here.
        game.Test.Tap(r.x + 150 + 30, r.center.Y);
        game.Test.Platform.TypeText(text);
        game.Step(2);
    }

    /// <summary>
    /// The whole store as text, so that comparing two of these catches a change in any serialized
    /// level.
    /// </summary>
    private static string Stored(GameStateData store) => GameStateXML.SerializeObject(store.myData, GameStateData.TYPE_NAME_XML);

    [Fact]
    public void A_save_after_load_level_writes_the_level_loaded_under_its_own_number()
    {
        using var game = Developer();
        var store = GameStateData.instance!;
        var level3 = store.myData.levels.Single(l => l.tableName == "3x3" && l.levelNumber == 3);
        Type(game, "Level Number: ", "2");
        Press(game, "LOAD LEVEL");
        game.UntilPlay();
        Assert.Equal(2, game.Table.levelNumber);
        // Taken after the load and before the save, in the order of the stones, which is also the
        // order of the saved solutions.
        var homes = game.Table.stones.Select(s => (s.iSolution, s.jSolution)).ToList();

        Press(game, "SAVE LEVEL");
        // The saved level is expected at the end of the list.
        var saved = store.myData.levels[^1];
        Assert.Equal(("3x3", 2), (saved.tableName, saved.levelNumber));
        Assert.Equal(homes, saved.solutions.Select(p => (p.iIndex, p.jIndex)));
        Assert.Equal(level3.solutions.Select(p => (p.iIndex, p.jIndex)), store.myData.levels.Single(l => l.tableName == "3x3" && l.levelNumber == 3).solutions.Select(p => (p.iIndex, p.jIndex)));
        Assert.Contains("Success: Level Saved !", game.Host.Log.Recent.Select(l => l.Text));
    }

    /// <summary>
    /// Each case changes one field and leaves the board on show at 3 x 3: the first makes the sizes
    /// disagree, the second gives a number below the lowest level.
    /// </summary>
    [Theory]
    [InlineData("Rows Number: ", "4", "the board on show is 3x3 but the fields say 4x3; LOAD LEVEL the 4x3 board first")]
    [InlineData("Level Number: ", "0", "level numbers start at 1, not 0")]
    public void A_save_the_board_on_show_cannot_make_is_refused_with_a_line_and_writes_nothing(string field, string typed, string why)
    {
        using var game = Developer();
        var store = GameStateData.instance!;
        string before = Stored(store);
        Type(game, field, typed);
        Press(game, "SAVE LEVEL");
        Assert.Contains(game.Host.Log.Recent, l => l.Level == Engine.LogLevel.Warning && l.Text == "Level not saved: " + why);
        Assert.DoesNotContain("Success: Level Saved !", game.Host.Log.Recent.Select(l => l.Text));
        Assert.Equal(before, Stored(store));
        // The store in memory and the file are checked apart, since a refusal must touch neither.
        Assert.False(File.Exists(Path.Combine(store.App.persistentDataPath, GameStateData.FILE_NAME_XML)));
    }
}
