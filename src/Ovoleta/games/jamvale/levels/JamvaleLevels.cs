using LibXML;

namespace Ovoleta.Games.Jamvale;

/// <summary>
/// The shipped level document, drawn by hand as boards of six rows: "A" is the red target car on the
/// exit's row, every other letter one car, "." an empty cell. The text resource the loader reads is the
/// document written from these boards.
/// </summary>
public static class JamvaleLevels
{
    /// <summary>The name of the level document among the app's text resources.</summary>
    public const string ResourceName = "Jamvale/Levels";

    /// <summary>Global level number and board of each shipped level.</summary>
    public static readonly (int level, string[] board)[] Boards =
    {
        // Level 1: the tutorial's layout, one car across the target car's way.
        (1, new[] { "......", "...b..", "AA.b..", "......", "......", "......" }),
        (2, new[] { "..b...", "..b.c.", "AA..c.", "dd....", "......", "......" }),
        (3, new[] { "bbb..c", ".....c", "AAd..c", "..d...", "..eee.", "......" }),
        (4, new[] { "..b...", "..b...", "AAb.c.", "....c.", ".ddd..", "......" }),
        (5, new[] { "b..c..", "b..cf.", "bAA.f.", ".dddf.", "......", "...ee." }),
        // The first level of each later group.
        (21, new[] { ".bb..c", "d....c", "dAA..c", "d..eee", "....f.", "....f." }),
        (41, new[] { "bb....", "..c.dd", "AAc..e", "fff..e", ".....e", ".gg..." }),
        (61, new[] { "b.cccd", "b....d", "bAA.fd", "..eef.", "....hh", "gg...." }),
    };

    private static readonly Lazy<string> _document = new(() => GameStateXML.SerializeObject(Store()));

    public static string Document => _document.Value;

    /// <summary>The store of every shipped level.</summary>
    public static MD Store()
    {
        var md = new MD();
        foreach (var (level, board) in Boards) md.ls.Add(Record(level, board));
        return md;
    }

    /// <summary>The record of one drawn board: the target car first, then the other cars in the order their letters first appear.</summary>
    public static MD.LD Record(int level, string[] board)
    {
        int cols = board[0].Length;
        var cells = new Dictionary<char, List<int>>();
        var order = new List<char>();
        for (int r = 0; r < board.Length; r++)
            for (int c = 0; c < cols; c++)
            {
                char k = board[r][c];
                if (k == '.') continue;
                if (!cells.TryGetValue(k, out var list))
                {
                    cells[k] = list = new List<int>();
                    order.Add(k);
                }
                list.Add(r * cols + c);
            }
        BT Block(char k)
        {
            var list = cells[k];
            return new BT(list.Count > 1 && list[1] == list[0] + 1, list[0], list.Count);
        }
        return new MD.LD
        {
            lN = level,
            mB = Block('A'),
            bs = order.Where(k => k != 'A').Select(Block).ToList(),
            tBS = new List<int[]>(),
            tBSS = "",
        };
    }
}
