namespace Ovoleta.Games.Pomzap;

/// <summary>
/// The thirty level designs of the map, easiest first. Each comment says what the design teaches; the
/// rows are drawn top row first in the letters of <see cref="Design"/>.
/// </summary>
public static class PomzapLevels
{
    public const int Count = 30;

    /// <summary>The design of level <paramref name="level"/> (1..30), made fresh so that play never changes the table.</summary>
    public static LevelProfile Get(int level) => Make(Math.Clamp(level, 1, Count)).Profile;

    private static Design Make(int level) => level switch
    {
        // A small square of three fruits: every swap seems to make a line.
        1 => new Design(1, 3, Rows("......", 6)).Score(300, 600, 900).Moves(15),
        // Four fruits on a wider board.
        2 => new Design(2, 4, Rows(".......", 7)).Score(600, 1200, 1800).Moves(18),
        // Jelly in the middle rows: crush the chips on it.
        3 => new Design(3, 4, new[]
        {
            "........",
            "........",
            "..jjjj..",
            ".jjjjjj.",
            ".jjjjjj.",
            "..jjjj..",
            "........",
            "........",
        }).Target(FieldTarget.Jelly).Score(500, 1000, 1500).Moves(22),
        // Round corners and the clock.
        4 => new Design(4, 4, new[]
        {
            "x......x",
            "........",
            "........",
            "........",
            "........",
            "........",
            "........",
            "........",
            "x......x",
        }).Score(1000, 2000, 3000).Seconds(90),
        // A row of wooden blocks: a line beside a block breaks it.
        5 => new Design(5, 5, new[]
        {
            ".........",
            ".........",
            ".........",
            ".........",
            "111111111",
            ".........",
            ".........",
            ".........",
            ".........",
        }).Target(FieldTarget.Block).Score(600, 1200, 1800).Moves(36),
        // Collect two fruits.
        6 => new Design(6, 5, Rows(".........", 9)).Collect((0, 15), (1, 15)).Score(800, 1600, 2400).Moves(25),
        // Holes and walls; double jelly on the walled shelf.
        7 => new Design(7, 5, new[]
        {
            ".........",
            ".........",
            "..x...x..",
            ".........",
            "..JJJJJ..",
            ".........",
            "..x...x..",
            ".........",
            ".........",
        }).WallBelow((2, 3), (3, 3), (5, 3), (6, 3)).WallRight((1, 7), (6, 7))
          .Target(FieldTarget.Jelly).Score(800, 1600, 2400).Moves(28),
        // Stones on the board and from the generators: a line beside a stone breaks it.
        8 => new Design(8, 5, new[]
        {
            ".........",
            ".........",
            ".........",
            "...s.s...",
            "....s....",
            "...s.s...",
            ".........",
            ".........",
            ".........",
        }).Stones(0.08f).Score(1000, 2000, 3000).Moves(36),
        // Sugar cubes come after the first swap; bring them down to the exits.
        9 => new Design(9, 5, Rows(".........", 9)).Sugar(1).Score(600, 1200, 1800).Moves(45),
        // Weed in the corners spreads after every swap that leaves it alone.
        10 => new Design(10, 5, new[]
        {
            ".........",
            ".........",
            ".........",
            "...jjj...",
            "...jjj...",
            "...jjj...",
            ".........",
            "w.......w",
            "ww.....ww",
        }).Target(FieldTarget.Jelly).Score(700, 1400, 2100).Moves(28),
        // Teleports carry chips across the gap to the lower half.
        11 => new Design(11, 4, new[]
        {
            "........",
            "........",
            "........",
            "........",
            "xxxxxxxx",
            "........",
            "........",
            "jjjjjjjj",
            "jjjjjjjj",
        }).Teleports(3, 5, 8).Target(FieldTarget.Jelly).Score(800, 1600, 2400).Moves(55),
        // Branches hold their chips; jelly lies under them.
        12 => new Design(12, 5, new[]
        {
            ".........",
            ".........",
            ".b.....b.",
            ".........",
            "...bbb...",
            ".........",
            ".b.....b.",
            ".........",
            ".........",
        }).JellyUnder(1, (1, 2), (7, 2), (3, 4), (4, 4), (5, 4), (1, 6), (7, 6))
          .Target(FieldTarget.Jelly).Score(800, 1600, 2400).Moves(40),
        // Harder blocks against the clock.
        13 => new Design(13, 5, new[]
        {
            ".........",
            ".........",
            ".........",
            "..2...2..",
            ".2.3.3.2.",
            "..2...2..",
            ".........",
            ".........",
            ".........",
        }).Target(FieldTarget.Block).Score(900, 1800, 2700).Seconds(120),
        // All six fruits; three of them to collect.
        14 => new Design(14, 6, Rows(".........", 9)).Collect((0, 12), (2, 12), (4, 12)).Score(900, 1800, 2700).Moves(30),
        // A funnel: the generators stand low in the middle, not on the top row.
        15 => new Design(15, 5, new[]
        {
            "xxxvvvxxx",
            "xxv...vxx",
            "xv.....vx",
            "v.......v",
            ".........",
            ".........",
            ".........",
            ".........",
            ".........",
        }).Score(1000, 2000, 3000).Moves(25),
        // A walled maze over jelly: chips slide round the corners.
        16 => new Design(16, 5, new[]
        {
            ".........",
            ".........",
            ".jjjjjjj.",
            ".jjjjjjj.",
            ".jjjjjjj.",
            ".jjjjjjj.",
            ".........",
            ".........",
            ".........",
        }).WallBelow((2, 2), (3, 2), (5, 2), (6, 2)).WallRight((1, 4), (3, 4), (4, 4), (6, 4))
          .Target(FieldTarget.Jelly).Score(900, 1800, 2700).Moves(30),
        // Bombs wait on the board from the start.
        17 => new Design(17, 5, new[]
        {
            ".........",
            ".........",
            "..c...c..",
            ".........",
            "....m....",
            ".........",
            "..m...m..",
            ".........",
            ".........",
        }).Score(1500, 3000, 4500).Moves(30),
        // Sugar through the teleports to the exits under the gap.
        18 => new Design(18, 5, new[]
        {
            ".........",
            ".........",
            ".........",
            ".........",
            "xxxxxxxxx",
            ".........",
            ".........",
            ".........",
            "uuuuuuuuu",
        }).Teleports(3, 5, 9).Sugar(1).Score(800, 1600, 2400).Moves(50),
        // Weed between the blocks.
        19 => new Design(19, 5, new[]
        {
            ".........",
            ".........",
            ".........",
            ".1.1.1.1.",
            ".........",
            "1.1w1w1.1",
            ".........",
            ".........",
            "....w....",
        }).Target(FieldTarget.Block).Score(1000, 2000, 3000).Moves(30),
        // A wide sheet of double jelly against the clock.
        20 => new Design(20, 5, new[]
        {
            ".........",
            ".........",
            ".JJJJJJJ.",
            ".JJJJJJJ.",
            ".JJJJJJJ.",
            ".JJJJJJJ.",
            ".JJJJJJJ.",
            ".........",
            ".........",
        }).Target(FieldTarget.Jelly).Score(1200, 2400, 3600).Seconds(150),
        // Ten by ten, stones in the way of four fruits to collect.
        21 => new Design(21, 6, new[]
        {
            "..........",
            "..........",
            "..s....s..",
            "..........",
            "....ss....",
            "....ss....",
            "..........",
            "..s....s..",
            "..........",
            "..........",
        }).Stones(0.05f).Collect((1, 15), (3, 15), (5, 15), (0, 10)).Score(1200, 2400, 3600).Moves(32),
        // Branches guard the blocks.
        22 => new Design(22, 5, new[]
        {
            ".........",
            ".........",
            "..b.b.b..",
            "..2.2.2..",
            ".........",
            "..2.2.2..",
            "..b.b.b..",
            ".........",
            ".........",
        }).Target(FieldTarget.Block).Score(1000, 2000, 3000).Moves(30),
        // A cube through a board with holes.
        23 => new Design(23, 4, new[]
        {
            ".........",
            ".........",
            "x...x...x",
            ".........",
            "..x...x..",
            ".........",
            "x...x...x",
            ".........",
            ".........",
        }).Sugar(1).Score(1000, 2000, 3000).Moves(52),
        // Walls, teleports and jelly together.
        24 => new Design(24, 5, new[]
        {
            "..........",
            "..........",
            "..........",
            "..........",
            "xx......xx",
            "..........",
            "jjjjjjjjjj",
            "jjjjjjjjjj",
            "jjjjjjjjjj",
            "..........",
        }).Teleports(3, 5, 10, 0, 1, 8, 9).WallBelow((2, 6), (7, 6)).WallRight((4, 7))
          .Target(FieldTarget.Jelly).Score(1200, 2400, 3600).Moves(32),
        // Six fruits, a colour bomb and the clock.
        25 => new Design(25, 6, new[]
        {
            ".........",
            ".........",
            ".........",
            ".........",
            "....q....",
            ".........",
            ".........",
            ".........",
            ".........",
        }).Score(1500, 3000, 4500).Seconds(100),
        // Weed all along the bottom, over the jelly.
        26 => new Design(26, 4, new[]
        {
            ".........",
            ".........",
            ".........",
            "jjjjjjjjj",
            "jjjjjjjjj",
            "jjjjjjjjj",
            ".........",
            "w.w.w.w.w",
            "wwwwwwwww",
        }).Target(FieldTarget.Jelly).Score(1000, 2000, 3000).Moves(46),
        // A ring of double blocks round a heart of jelly.
        27 => new Design(27, 5, new[]
        {
            "..........",
            "..........",
            "..222222..",
            "..2....2..",
            "..2.JJ.2..",
            "..2.JJ.2..",
            "..2....2..",
            "..222222..",
            "..........",
            "..........",
        }).Target(FieldTarget.Block).Score(1500, 3000, 4500).Moves(56),
        // Sugar past the weed, with stones from the generators.
        28 => new Design(28, 5, new[]
        {
            "...........",
            "...........",
            "...........",
            "..w.....w..",
            "...........",
            ".....s.....",
            "...........",
            "..w.....w..",
            "...........",
            "...........",
            "uuuuuuuuuuu",
        }).Stones(0.05f).Sugar(1).Score(1200, 2400, 3600).Moves(56),
        // Double jelly behind walls and branches.
        29 => new Design(29, 6, new[]
        {
            "...........",
            "...........",
            "..JJJJJJJ..",
            "..J.b.b.J..",
            "..JJJJJJJ..",
            "...........",
            "..JJJJJJJ..",
            "..J.b.b.J..",
            "..JJJJJJJ..",
            "...........",
            "...........",
        }).JellyUnder(2, (4, 3), (6, 3), (4, 7), (6, 7)).WallRight((1, 2), (1, 3), (1, 4), (8, 6), (8, 7), (8, 8))
          .Target(FieldTarget.Jelly).Score(1500, 3000, 4500).Moves(66),
        // The whole grid: six fruits, blocks, jelly and two bombs side by side in the middle.
        _ => new Design(30, 6, new[]
        {
            "xx........xx",
            "x..........x",
            "............",
            "...1....1...",
            "..jjjjjjjj..",
            "..jjjmcjjj..",
            "..jjjjjjjj..",
            "..jjjjjjjj..",
            "...1....1...",
            "............",
            "x..........x",
            "xx........xx",
        }).JellyUnder(1, (5, 5), (6, 5)).Score(2000, 4000, 6000).Moves(40),
    };

    private static string[] Rows(string row, int count) => Enumerable.Repeat(row, count).ToArray();
}
