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
    /// <summary>
    /// Global level number and board of each shipped level: four groups of twenty, each growing harder (the
    /// comment gives the fewest single-cell steps to a clear exit row and the number of cars).
    /// </summary>
    public static readonly (int level, string[] board)[] Boards =
    {
        // Level 1: the tutorial's layout, one car across the target car's way.
        (1, new[] { "......", "...b..", "AA.b..", "......", "......", "......" }), // 1 step, 2 cars
        (2, new[] { "......", "bbbd..", "AA.d.c", ".....c", "......", "......" }), // 2 steps, 4 cars
        (3, new[] { "......", "..c...", "AAc.b.", "..d.b.", "..d.b.", "..d..." }), // 2 steps, 4 cars
        (4, new[] { "...bbb", "......", ".AAc..", "...c..", "..ddee", "......" }), // 2 steps, 5 cars
        (5, new[] { "d.....", "d.....", "AA...e", ".cc..e", "....ff", "...bb." }), // 2 steps, 6 cars
        (6, new[] { "e.....", "e.fg..", "AAfg..", ".bb...", "..c...", "..c.dd" }), // 2 steps, 7 cars
        (7, new[] { ".eee..", ".cc.gb", "AA..gb", ".ddd..", ".ff...", "......" }), // 2 steps, 7 cars
        (8, new[] { "..ff..", "...dd.", "..AAeb", "c...eb", "ch.g..", ".h.g.." }), // 2 steps, 8 cars
        (9, new[] { "ijggg.", "ij..dd", "icAAh.", "kc..he", "k.fffe", "..bb.e" }), // 2 steps, 11 cars
        (10, new[] { "lb....", "lbkkdf", "g.AAdf", "gccc..", "...eei", "jj.hhi" }), // 2 steps, 12 cars
        (11, new[] { "....gc", "bb..gc", "..AA.c", "...ff.", "...dd.", "..ee.." }), // 3 steps, 7 cars
        (12, new[] { "h.....", "h...be", "..AAbe", ".ff.b.", "ciii.g", "cdd..g" }), // 3 steps, 9 cars
        (13, new[] { "g.cc..", "giikk.", "g.AAjh", "b.ffjh", "b.eee.", "llldd." }), // 3 steps, 12 cars
        (14, new[] { "...c..", "...c..", "AAdc..", "..d...", "b.....", "b....." }), // 4 steps, 4 cars
        (15, new[] { "......", "..c..f", "AAc.bf", "dd..bg", "hhheeg", "......" }), // 4 steps, 8 cars
        (16, new[] { ".iii.d", "ff..bd", ".AAhb.", "...h.g", ".eec.g", "...c.." }), // 4 steps, 9 cars
        (17, new[] { "kll.g.", "keeeg.", "AAicf.", "b.icf.", "b..c.h", "bddjjh" }), // 5 steps, 12 cars
        (18, new[] { "....d.", "cc..df", ".bAAdf", ".be...", ".be...", "....gg" }), // 6 steps, 7 cars
        (19, new[] { "......", "..fddd", "AAf.e.", "..g.e.", "..g.e.", "..ccbb" }), // 6 steps, 7 cars
        (20, new[] { ".....b", ".....b", ".fAA.b", ".fg.cc", "..geee", "..ddd." }), // 7 steps, 7 cars
        (21, new[] { "......", ".dde.c", "AA.e.c", "...e.c", "......", ".bbb.." }), // 5 steps, 5 cars
        (22, new[] { ".e.ffh", ".e...h", "AA..gh", "bbd.g.", "..d...", "....cc" }), // 5 steps, 8 cars
        (23, new[] { "hhh...", "..dgg.", "AAd..i", "..eeei", "fbb...", "f..ccc" }), // 5 steps, 9 cars
        (24, new[] { ".hfcc.", "ehfi..", "eAAigd", "e...gd", "....gb", ".....b" }), // 5 steps, 9 cars
        (25, new[] { "ii.hd.", "...hdj", "AA.h.j", "ee..bf", "ccc.bf", ".ggg.." }), // 5 steps, 10 cars
        (26, new[] { "....d.", "....dc", ".AA.dc", ".....c", "......", "...bb." }), // 6 steps, 4 cars
        (27, new[] { "....f.", "ddeef.", "..AAf.", ".c....", ".c.gg.", ".cbbb." }), // 6 steps, 7 cars
        (28, new[] { "dd.c..", "...cg.", "..AAg.", "b.iig.", "bffee.", "..hhh." }), // 6 steps, 9 cars
        (29, new[] { ".cccf.", "....f.", "AAdg.b", "..dg.b", "hhdii.", "..eee." }), // 6 steps, 9 cars
        (30, new[] { ".ii.c.", "..bbc.", "dAA.c.", "d..gge", ".jff.e", ".jhhh." }), // 6 steps, 10 cars
        (31, new[] { "kdii..", "kd..bj", ".AAebj", "fhheb.", "fggg.c", ".....c" }), // 6 steps, 11 cars
        (32, new[] { "gidd..", "gi.fff", "AA..h.", "kj..h.", "kj.eee", "bbb.cc" }), // 6 steps, 11 cars
        (33, new[] { "..gg..", "ddjj.b", "kAAf.b", "kccfib", "khhfi.", "....ee" }), // 6 steps, 11 cars
        (34, new[] { "e..jlc", "e..jlc", "kAAj..", "kbb..g", "h..ffg", "hiidd." }), // 6 steps, 12 cars
        (35, new[] { "....cc", ".ee.fd", "AAg.fd", "..g...", "bbb...", "......" }), // 7 steps, 7 cars
        (36, new[] { ".b....", "fb.gg.", "f.AAd.", "fcc.d.", ".i..d.", ".ieehh" }), // 7 steps, 9 cars
        (37, new[] { "...hhh", "g..bbc", "gAA.fc", ".d..fc", ".dije.", ".dije." }), // 7 steps, 10 cars
        (38, new[] { ".jj..e", "..d..e", "AAdchb", "g..chb", "g..ff.", "..ii.." }), // 7 steps, 10 cars
        (39, new[] { "..ceee", "..cb.i", ".AAb.i", "...hgg", "...hff", "..ddd." }), // 9 steps, 9 cars
        (40, new[] { ".h.ddj", ".hlggj", "AAl.kb", "..cckb", "ff..eb", ".iiie." }), // 9 steps, 12 cars
        (41, new[] { "....d.", "...cd.", ".AAcd.", "...c..", "......", "....bb" }), // 8 steps, 4 cars
        (42, new[] { "..hff.", "kkhdg.", "AA.dgj", "..ii.j", ".bcccj", ".b.ee." }), // 8 steps, 11 cars
        (43, new[] { "j.eeii", "jdd.b.", "AAc.b.", "gkc..l", "gk.ffl", "gkhh.." }), // 8 steps, 12 cars
        (44, new[] { "..igg.", "b.ikdf", "bAAkdf", "bj.ee.", ".j.ll.", "cc.hh." }), // 8 steps, 12 cars
        (45, new[] { "f.e...", "f.eddc", "fAA.hc", "....hc", "...gbb", "...g.." }), // 9 steps, 8 cars
        (46, new[] { "....b.", "d...be", "d.AAbe", "..gg..", "ff.c..", ".hhcii" }), // 9 steps, 9 cars
        (47, new[] { "....h.", "ddeehg", ".AAf.g", "c..f.g", "cbii..", ".b...." }), // 9 steps, 9 cars
        (48, new[] { ".ff.hg", "jj..hg", "AA.di.", ".kkdi.", "cee.bb", "c....." }), // 9 steps, 11 cars
        (49, new[] { "...dee", "b..d..", "bAAd.g", ".....g", "hfff..", "h.ccc." }), // 10 steps, 8 cars
        (50, new[] { "..gd..", "eegd.i", "AA...i", "..bcfi", "..bcf.", "..bchh" }), // 10 steps, 9 cars
        (51, new[] { "...fe.", "...fe.", ".AAf..", "..ddd.", "c.....", "c..bbb" }), // 11 steps, 6 cars
        (52, new[] { "......", ".ee.d.", "f.AAd.", "fcc.d.", "fh.ggg", ".hiibb" }), // 11 steps, 9 cars
        (53, new[] { "eiggkk", "ei..f.", "AAb.f.", "..b.cc", ".db.hh", ".djj.." }), // 11 steps, 11 cars
        (54, new[] { "..gg.h", ".ddech", "AAfec.", "..fec.", "bbi...", "..i.jj" }), // 12 steps, 10 cars
        (55, new[] { "....i.", "ccchie", "AAgh.e", "..g..b", "fff..b", "...dd." }), // 13 steps, 9 cars
        (56, new[] { "....bc", "gdd.bc", "g.AA.c", ".eee..", "..h.ii", "..hfff" }), // 14 steps, 9 cars
        (57, new[] { "cc.be.", ".hhbe.", "iAAb.j", "idgggj", "id....", "ff...." }), // 14 steps, 10 cars
        (58, new[] { "..jdd.", "hhj..c", "..AAkc", "ebbbkc", "efffgg", "iiill." }), // 15 steps, 12 cars
        (59, new[] { ".ib...", ".ib...", "AAb..e", "....he", "cddfhe", "cjjfgg" }), // 16 steps, 10 cars
        (60, new[] { ".fflcj", "ebblcj", "e.AAc.", ".kg.hh", ".kg.ii", "..dd.." }), // 16 steps, 12 cars
        (61, new[] { "..c...", "..cdee", ".AAdf.", "...df.", "gg.bb.", "......" }), // 11 steps, 7 cars
        (62, new[] { "....hh", "ccggb.", "..AAb.", "..f.b.", "..f.dd", "..eee." }), // 11 steps, 8 cars
        (63, new[] { "ggg...", "..beee", "AAbd..", "chhd..", "c..fff", "c....." }), // 11 steps, 8 cars
        (64, new[] { "..cc.j", "ee...j", "AAbifj", "hdbif.", "hdggg.", "hdkk.." }), // 11 steps, 11 cars
        (65, new[] { "cc....", "hhhddf", "AAk..f", "..ke.f", ".iiegg", "..bbjj" }), // 11 steps, 11 cars
        (66, new[] { "ee.hhc", "...fkc", "AAgfki", "b.gf.i", "b.jjj.", ".dd..." }), // 11 steps, 11 cars
        (67, new[] { ".hh.b.", "ii..b.", "..AAbk", "fcj..k", "fcjeeg", ".ddd.g" }), // 12 steps, 11 cars
        (68, new[] { "l.kk..", "l..fed", ".AAfed", "hhi.eg", "..ibbg", ".ccjj." }), // 13 steps, 12 cars
        (69, new[] { "i..eee", "i.bbc.", "iAA.c.", ".f..c.", ".fg.dd", "hhg..." }), // 14 steps, 9 cars
        (70, new[] { "......", "..hhhd", "AAib.d", "ccib.g", "f.eb.g", "f.e..." }), // 14 steps, 9 cars
        (71, new[] { "i.....", "ihhhdd", "AAjb..", "..jb.e", "ggccce", "fff..." }), // 14 steps, 10 cars
        (72, new[] { "iiihh.", ".ff...", "AA..g.", "....g.", "b.c.dd", "b.cee." }), // 16 steps, 9 cars
        (73, new[] { ".iii.j", "...ecj", "AA.ecj", ".f..c.", "hfggdd", "hbb..." }), // 16 steps, 10 cars
        (74, new[] { "iigcck", "..geek", ".AAdj.", "ff.dj.", "..hdbb", "..h..." }), // 16 steps, 11 cars
        (75, new[] { "l..ddb", "l.ii.b", "lAA..b", ".heecc", "gh.kjj", "gffk.." }), // 17 steps, 12 cars
        (76, new[] { ".h..f.", ".hl.fg", "AAl.fg", "..ddii", "eccjbb", "e..jkk" }), // 22 steps, 12 cars
        (77, new[] { ".jj.ed", "..b.ed", "AAbh.g", "...h.g", "if.hkk", "if.cc." }), // 23 steps, 11 cars
        (78, new[] { ".cj.hh", "icj.g.", "i.AAgb", "i..dfb", ".eedf.", ".kkll." }), // 23 steps, 12 cars
        (79, new[] { "...c..", "...c..", "AA.c.f", ".e...f", ".e.hhd", "ggbb.d" }), // 24 steps, 8 cars
        (80, new[] { "ecc.gg", "e.hhj.", "eAA.j.", "ddd.j.", ".ibff.", ".ib.kk" }), // 26 steps, 11 cars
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
