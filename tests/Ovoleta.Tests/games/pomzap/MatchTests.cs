using Ovoleta.Games.Pomzap;

namespace Ovoleta.Tests.Games.Pomzap;

/// <summary>Swaps by the finger, lines and their points, and the bombs long lines leave.</summary>
public class MatchTests
{
    private static PomzapBoard Play(LevelProfile design)
    {
        var b = new PomzapBoard(design, play: true);
        b.ShowBoard();
        b.Settle();
        return b;
    }

    [Fact]
    public void A_swap_that_makes_a_line_stands_costs_a_move_and_the_line_clears_for_nine_points()
    {
        using var b = Play(PomzapBoard.Closed(3, "GBGB", "BGBG", "RRGR"));
        int moves = b.Session.movesCount;
        var red = b.ChipAt(3, 0)!;
        b.Drag(3, 0, Side.Left);
        b.Step(60);
        Assert.Equal(moves - 1, b.Session.movesCount);
        Assert.Equal(9, b.Session.score);
        Assert.Equal(1, b.Session.swapEvent);
        Assert.True(red.IsDestroyed || red.destroing);
        Assert.Contains(b.Test.Platform.Sounds, s => s.clip == PomzapSounds.SwapSuccess.name);
        b.AssertNoErrors();
    }

    [Fact]
    public void A_swap_that_makes_no_line_swings_back_and_costs_nothing()
    {
        using var b = Play(PomzapBoard.Closed(3, "GBGB", "BGBG", "RRGR"));
        int moves = b.Session.movesCount;
        var (a, c) = (b.ChipAt(0, 2)!, b.ChipAt(1, 2)!);
        b.Drag(0, 2, Side.Right);
        b.Step(40);
        Assert.Equal(moves, b.Session.movesCount);
        Assert.Same(a, b.ChipAt(0, 2));
        Assert.Same(c, b.ChipAt(1, 2));
        Assert.Equal(b.Cell(0, 2).center, a.position);
        Assert.Contains(b.Test.Platform.Sounds, s => s.clip == PomzapSounds.SwapFailed.name);
        Assert.Equal(0, b.Session.animate);
    }

    [Fact]
    public void A_drag_shorter_than_five_hundredths_of_the_screen_swaps_nothing()
    {
        using var b = Play(PomzapBoard.Closed(3, "GBGB", "BGBG", "RRGR"));
        var from = b.OnScreen(b.Cell(3, 0).center);
        b.Test.Platform.PressMouse(from.X, from.Y);
        b.Step();
        b.Test.Platform.MoveMouse(from.X - 0.04f * 640, from.Y);
        b.Step(30);
        b.Test.Platform.ReleaseMouse();
        b.Step(30);
        Assert.Equal(0, b.Session.swapEvent);
        Assert.Equal(0, b.Session.animate);
    }

    public static TheoryData<int, int> ScoreTable() => new() { { 3, 3 }, { 4, 5 }, { 5, 8 }, { 6, 13 }, { 7, 23 }, { 8, 40 }, { 9, 71 } };

    [Theory]
    [MemberData(nameof(ScoreTable))]
    public void A_chip_of_a_match_of_n_scores_ten_times_two_to_the_n_minus_three_over_n(int n, int points)
    {
        Assert.Equal(points, (int)MathF.Round(10 * (MathF.Pow(2, n - 3) / n), MidpointRounding.AwayFromZero));
    }

    public static TheoryData<string[], int, int, Side, string, int, int> Bombs() => new()
    {
        // A line of four: a simple bomb where the swapped chip came to rest.
        { new[] { "BGBGB", "GBRBG", "RRGRB" }, 2, 1, Side.Bottom, "SimpleBomb", 2, 0 },
        // A line of five: a colour bomb.
        { new[] { "BGBGB", "GBRBG", "RRGRR" }, 2, 1, Side.Bottom, "ColorBomb", 2, 0 },
        // Three across and three up from one corner: a cross bomb.
        { new[] { "BGRGB", "GBRBG", "RRGRB" }, 3, 0, Side.Left, "CrossBomb", 2, 0 },
    };

    [Theory]
    [MemberData(nameof(Bombs))]
    public void A_long_line_or_a_crossing_leaves_a_bomb_of_its_kind_on_the_newest_chips_cell(string[] rows, int x, int y, Side side, string kind, int bx, int by)
    {
        using var b = Play(PomzapBoard.Closed(3, rows));
        int colour = b.ChipAt(0, 0)!.id;
        b.Drag(x, y, side);
        b.Step(20);
        var bomb = b.ChipAt(bx, by);
        Assert.NotNull(bomb);
        Assert.Equal((kind, colour), (bomb!.chipType, bomb.id));
    }

    /// <summary>A board without a line to make: its one equal pair is the two blues at the bottom left.</summary>
    private static readonly string[] Still = { "GRBG", "YGRY", "BBGR" };

    public static TheoryData<string[], string, string> MoveBoards() => new()
    {
        // rows (top first), special chips put in as "x,y,kind", the move list as "from-to" pairs in its order
        { Still, "", "" },
        // Two bombs of one colour mix when swapped, yet chips of one colour are never a move.
        { Still, "0,0,SimpleBomb;1,0,CrossBomb", "" },
        { Still, "0,0,SimpleBomb;1,0,SimpleBomb", "" },
        // Two bombs of two colours: a move.
        { Still, "1,0,SimpleBomb;2,0,CrossBomb", "1,0-2,0" },
        // A sugar cube beside a bomb does not mix, and is a move all the same; beside a plain chip it is not.
        { Still, "1,0,CrossBomb;2,0,Sugar", "1,0-2,0" },
        { Still, "2,0,Sugar", "" },
        { Still, "2,0,Sugar;3,0,Sugar", "" },
        { Still, "2,1,ColorBomb;2,0,Sugar", "2,0-2,1" },
        // A stone has no colour: never a move, not even beside a bomb.
        { new[] { "GRBG", "YGRY", "BBsR" }, "1,0,CrossBomb", "" },
        // Swaps that make lines, horizontal pairs first.
        { new[] { "GBGB", "BGBG", "RRGR" }, "", "1,1-2,1;2,0-3,0;2,1-3,1;1,1-1,2;2,0-2,1;2,1-2,2" },
        { new[] { "GBGB", "BGBG", "RRGR" }, "0,2,SimpleBomb;1,2,ColorBomb", "0,2-1,2;1,1-2,1;2,0-3,0;2,1-3,1;1,1-1,2;2,0-2,1;2,1-2,2" },
    };

    [Theory]
    [MemberData(nameof(MoveBoards))]
    public void The_move_list_holds_the_swaps_that_make_a_line_and_those_of_two_special_chips_of_two_colours(string[] rows, string specials, string expected)
    {
        using var b = new PomzapBoard(PomzapBoard.Closed(4, rows));
        b.Settle();
        foreach (var spec in specials.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var part = spec.Split(',');
            int x = int.Parse(part[0], System.Globalization.CultureInfo.InvariantCulture), y = int.Parse(part[1], System.Globalization.CultureInfo.InvariantCulture);
            if (part[2] == "Sugar") b.Cell(x, y).SetChip(b.Board.GetSugarChip(x, y, b.Cell(x, y).center));
            else Assert.NotNull(b.Board.AddPowerup(x, y, Enum.Parse<Powerup>(part[2])));
        }
        b.Settle();
        Assert.Equal(expected, string.Join(";", b.Session.FindMoves().Select(m => $"{m.fromX},{m.fromY}-{m.toX},{m.toY}")));
        b.AssertNoErrors();
    }

}
