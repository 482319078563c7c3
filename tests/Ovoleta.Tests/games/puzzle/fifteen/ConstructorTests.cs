/*
 * Starts an unscrambled 3 by 3 game twice, without and with the developer switch, and looks for
 * the constructor's texts among the commands drawn to the screen.
 */
using Brenvik15Puzzle;

namespace Ovoleta.Tests.Games.Puzzle.Fifteen;

public class ConstructorTests
{
    private static bool Shows(FifteenGame game, string text) => game.Host.Draw.Screen.Any(s => s.command.Text == text);

    [Fact]
    public void The_level_constructor_shows_only_with_the_developer_switch_and_then_no_board_is_reported_solved()
    {
        using (var child = new FifteenGame())
        {
            child.Start(3, 3, scramble: false);
            child.UntilPlay();
            Assert.False(Shows(child, Table.ConstructorTitle));
            // Unscrambled, the board counts as solved from the start; the same start must read as
            // unsolved once the switch is on.
            Assert.True(child.Table.isPuzzleSolved);
        }
        using var developer = new FifteenGame(config: new Dictionary<string, string> { [Ovoleta.Essentials.DeveloperSwitch.Key] = "on" });
        developer.Start(3, 3, scramble: false);
        developer.UntilPlay();
        Assert.True(Shows(developer, Table.ConstructorTitle));
        Assert.True(Shows(developer, "LOAD LEVEL"));
        Assert.False(developer.Table.isPuzzleSolved);
    }
}
