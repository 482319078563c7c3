/*
 * Turns boards drawn as rows of letters into numeric car records, and those into one XML text.
 * Reading Document first calls Store, which walks Boards, looks up each level's Waypoints by level
 * number and hands both to Record; Record measures the cars and uses Ids to translate the waypoint
 * drawings. Two numberings hold the result together: a cell is row times columns plus column, and
 * a car's id is 0 for the target or its one-based place among the other letters as the level's own
 * board introduces them. Store builds afresh on each call, while the text is made once and kept.
 */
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

    /// <summary>
    /// Target boards for the hint search of the levels whose way out is long or whose boards branch widely:
    /// boards along a shortest way out, drawn with the level's own letters, each a short search from the one
    /// before, so that no hint has to search the whole level.
    /// </summary>
    public static readonly Dictionary<int, string[][]> Waypoints = new()
    {
        [16] = new[]
        {
            new[] { "iii.bd", "ff.hbd", ".AAh..", ".....g", ".eec.g", "...c.." },
        },
        [18] = new[]
        {
            new[] { ".....f", "cc...f", ".bAAd.", ".be.d.", ".be.d.", "...gg." },
        },
        [20] = new[]
        {
            new[] { "......", "......", ".fgAAb", ".fgccb", "..eeeb", "..ddd." },
        },
        [22] = new[]
        {
            new[] { ".e.ff.", ".e....", "AA...h", "bbd.gh", "..d.gh", "...cc." },
        },
        [23] = new[]
        {
            new[] { "..dhhh", "..dgg.", "AA...i", "..eeei", "fbb...", "f..ccc" },
        },
        [24] = new[]
        {
            new[] { ".hfccd", "ehf..d", "eAAi..", "e..ig.", "....gb", "....gb" },
        },
        [25] = new[]
        {
            new[] { "ii..d.", "....dj", "AA.h.j", "ee.hbf", "ccchbf", "ggg..." },
        },
        [28] = new[]
        {
            new[] { "dd.c..", "...cg.", "b.AAg.", "b.iig.", "ffee..", "..hhh." },
        },
        [29] = new[]
        {
            new[] { ".cccfb", "....fb", "AA.g..", "..dg..", "hhdii.", "..deee" },
        },
        [30] = new[]
        {
            new[] { ".ii...", "..bbc.", "dAA.c.", "d.ggce", ".jff.e", ".jhhh." },
            new[] { ".ii...", "..bb..", "dAA.c.", "djggce", ".jffce", "..hhh." },
        },
        [31] = new[]
        {
            new[] { "kdii..", "kd...j", "fAAe.j", "fhheb.", ".gggbc", "....bc" },
        },
        [32] = new[]
        {
            new[] { "gidd..", "gi.fff", ".jAAh.", "kj..h.", "keee..", "bbb.cc" },
        },
        [33] = new[]
        {
            new[] { "..gg..", "ddjj..", "kAAf..", "kccfib", "khhfib", "..ee.b" },
        },
        [34] = new[]
        {
            new[] { "e...lc", "e...lc", "kAAj..", "kbbj.g", "hffj.g", "hii.dd" },
        },
        [35] = new[]
        {
            new[] { "...ccd", "ee...d", "AAg.f.", "..g.f.", "bbb...", "......" },
        },
        [36] = new[]
        {
            new[] { ".b....", "fb.gg.", "f.AAd.", "ficcd.", ".i..d.", "ee.hh." },
        },
        [37] = new[]
        {
            new[] { "...hhh", "g.bb..", "gAA.f.", ".d..fc", ".dijec", ".dijec" },
            new[] { ".hhh..", "g.bbf.", "gAA.f.", ".d...c", ".dijec", ".dijec" },
        },
        [38] = new[]
        {
            new[] { ".jjc.e", "..dc.e", "AAd.h.", "g...hb", "g..ffb", "..ii.." },
            new[] { ".jjc.e", "...che", "AA..h.", "g.d..b", "g.dffb", "..ii.." },
        },
        [40] = new[]
        {
            new[] { ".hdd.j", ".hgg.j", "AAl.k.", "ccl.kb", "ff..eb", ".iiieb" },
        },
        [42] = new[]
        {
            new[] { ".ff...", "kkhdg.", "AAhdgj", "..ii.j", ".bcccj", ".b.ee." },
            new[] { "ff.dg.", "kkhdg.", "AAh..j", "..ii.j", ".bcccj", ".b.ee." },
        },
        [43] = new[]
        {
            new[] { "jeeii.", "jdd.b.", ".AA.b.", "gkc..l", "gkcffl", "gkhh.." },
            new[] { "eeii..", "jdd.b.", "jAA.b.", "gkc..l", "gkcffl", "gkhh.." },
        },
        [44] = new[]
        {
            new[] { "..igg.", "b.ik..", "bAAkdf", "bjeedf", ".j.ll.", "cc.hh." },
            new[] { "..ikgg", "b.ik..", "bAA.d.", "bjeedf", ".j.llf", "cc.hh." },
        },
        [45] = new[]
        {
            new[] { "f.e...", "f.edd.", "fAA.h.", "...ghc", ".bbg.c", ".....c" },
        },
        [46] = new[]
        {
            new[] { ".....e", "d....e", "d.AAb.", "..ggb.", "ff.cb.", ".hhcii" },
            new[] { ".....e", "d....e", "d.AAb.", ".ggcb.", "ff.cb.", "hh..ii" },
        },
        [47] = new[]
        {
            new[] { "......", "ddee..", ".AAfh.", "c..fhg", "cbii.g", ".b...g" },
            new[] { "...f..", "dd.fee", ".AA.h.", "c...hg", "cbii.g", ".b...g" },
        },
        [48] = new[]
        {
            new[] { ".ff.hg", "jj..hg", "cAAdi.", "ckkdi.", ".eebb.", "......" },
            new[] { ".ffdhg", "jj.dhg", "cAA.i.", "ckk.i.", "ee.bb.", "......" },
        },
        [49] = new[]
        {
            new[] { "b...ee", "b..d..", ".AAd..", "...d.g", "hfff.g", "hccc.." },
            new[] { "b...ee", "b..d..", "hAAd..", "h..d.g", ".fff.g", "ccc..." },
        },
        [50] = new[]
        {
            new[] { "..gd..", "eegd.i", "AAb..i", "..bcfi", "..bcf.", "hh.c.." },
        },
        [51] = new[]
        {
            new[] { "...fe.", "c..fe.", "cAAf..", "ddd...", "......", "bbb..." },
        },
        [52] = new[]
        {
            new[] { "......", ".ee.d.", "fhAAd.", "fhccd.", "f.ggg.", "..iibb" },
            new[] { "......", ".ee...", "fhAAd.", "fhccd.", "fgggd.", ".ii.bb" },
        },
        [53] = new[]
        {
            new[] { ".gg.kk", "ei..f.", "eiAAf.", "..b.cc", ".db.hh", ".dbjj." },
            new[] { "ggkk..", "ei..f.", "eiAAf.", "..b.cc", ".db.hh", ".dbjj." },
        },
        [54] = new[]
        {
            new[] { "..gg.h", "ddf..h", "AAfec.", "...ec.", "bbiec.", "..i.jj" },
            new[] { "..fggh", "ddf..h", "AA.ec.", "..iec.", "bbiec.", "....jj" },
            new[] { "..fggh", "ddf..h", "AA.e..", "..iec.", "bbiec.", "..jjc." },
        },
        [55] = new[]
        {
            new[] { "....ie", "ccchie", "AAgh.b", "..g..b", "..fff.", "...dd." },
            new[] { "...hie", "ccchie", ".AA..b", "..g..b", "..gfff", "...dd." },
        },
        [56] = new[]
        {
            new[] { "....bc", ".dd.bc", "g..AAc", "g..eee", "..h.ii", "..hfff" },
            new[] { "....bc", "dd..bc", "g.hAAc", "g.heee", "....ii", "..fff." },
            new[] { "....b.", "ddh.bc", "g.hAAc", "g.eeec", "...ii.", "..fff." },
        },
        [57] = new[]
        {
            new[] { ".ccbe.", ".hhbe.", "iAAb.j", "i.gggj", "id....", ".d.ff." },
            new[] { ".ccbe.", "ihhbe.", "iAAb.j", "iggg.j", ".d....", ".d..ff" },
            new[] { "icc.e.", "ihh.e.", "iAAb.j", "gggb.j", ".d.b..", ".d..ff" },
        },
        [58] = new[]
        {
            new[] { "dd....", "hhj..c", "AAj.kc", "ebbbkc", "efffgg", "iiill." },
            new[] { "ddj...", "hhj...", "eAA.kc", "ebbbkc", "fffggc", "iiill." },
        },
        [59] = new[]
        {
            new[] { ".i....", ".ib...", "AAbf.e", "c.bfhe", "c.ddhe", ".jj.gg" },
            new[] { ".i.f..", ".ibf..", "AAb..e", "c.b.he", "c.ddhe", ".jjgg." },
            new[] { ".i.f..", ".ibf..", "AAb.h.", "c.b.he", "c..dde", ".jjgge" },
            new[] { ".i.fh.", ".i.fh.", "AAb...", "c.b..e", "c.bdde", "jj.gge" },
        },
        [60] = new[]
        {
            new[] { ".fflcj", "bb.lcj", "eAA.c.", "ekg.hh", ".kg.ii", "..dd.." },
            new[] { "ff.lcj", "bb.lcj", "AA..c.", "ekg.hh", "ekg.ii", "..dd.." },
            new[] { "ff.lcj", "bbglcj", "AAg.c.", "ek..hh", "ek..ii", "..dd.." },
            new[] { "ffglcj", "bbglcj", "AA..c.", "ekhh..", "ek..ii", "..dd.." },
            new[] { "ffgl.j", "bbglcj", "AA..c.", "ekhhc.", "ekii..", "..dd.." },
        },
        [62] = new[]
        {
            new[] { "....hh", "ccgg..", "AAf...", "..f.b.", "..ddb.", ".eeeb." },
        },
        [64] = new[]
        {
            new[] { "ccb..j", "eeb..j", "AA.ifj", "hd.if.", "hdggg.", "hdkk.." },
            new[] { "ccbifj", "eebifj", "AA...j", "hd....", "hdggg.", "hdkk.." },
        },
        [65] = new[]
        {
            new[] { "cc....", "hhh.dd", "AAke.f", "..ke.f", ".iiggf", ".bb.jj" },
            new[] { "cc.e..", "hhhedd", "AAk..f", "..k..f", "ii.ggf", ".bbjj." },
        },
        [66] = new[]
        {
            new[] { "eeghhc", "..gfkc", ".AAfki", "b..f.i", "b.jjj.", ".dd..." },
            new[] { "eeghhc", "..gfkc", "bAAfk.", "b..f.i", "jjj..i", ".dd..." },
            new[] { "eeghhc", "..g..c", "bAA.k.", "b..fki", "jjjf.i", ".ddf.." },
        },
        [67] = new[]
        {
            new[] { "hh....", "ii..b.", "AA..bk", "fcj.bk", "fcjeeg", ".ddd.g" },
            new[] { "hh....", "ii....", "AAj.bk", "fcj.bk", "fceebg", ".ddd.g" },
            new[] { "hhj...", "iij...", "AA...k", "fc..bk", "fceebg", ".dddbg" },
        },
        [68] = new[]
        {
            new[] { "l.kk.d", "l...ed", "AA.fe.", "hhifeg", "..ibbg", "cc.jj." },
            new[] { "l.kk.d", "l...ed", "AAife.", "hhifeg", "..bb.g", "cc.jj." },
            new[] { "l.kk.d", "l....d", "AAife.", "hhifeg", "bb..eg", "cc.jj." },
            new[] { "l.kk.d", "l....d", "AA..e.", "hhifeg", "bbifeg", "cc.jj." },
        },
        [69] = new[]
        {
            new[] { "...eee", "..bbc.", "iAA.c.", "ifg.c.", "ifgdd.", ".hh..." },
            new[] { "...eee", "..bbc.", "AAg.c.", "ifg.c.", "if.dd.", "ihh..." },
            new[] { "...eee", "..gbb.", "AAg...", "if..c.", "ifddc.", "ihh.c." },
        },
        [72] = new[]
        {
            new[] { "iiihh.", "bff...", "bAA.g.", "....g.", "..c.dd", "..cee." },
            new[] { ".iiihh", "bff...", "bAA.g.", "..c.g.", "..cdd.", "...ee." },
            new[] { "biiihh", "bff...", "AAc.g.", "..c.g.", "..dd..", "...ee." },
        },
        [73] = new[]
        {
            new[] { "iii..j", "...ecj", "hAAecj", "hf..c.", ".fggdd", ".bb..." },
            new[] { "iiie.j", "...ecj", "hfAAcj", "hf..c.", "..ggdd", ".bb..." },
            new[] { "iiie.j", "...ecj", "hfAAcj", "hf..c.", "ggdd..", ".bb..." },
            new[] { "iiie..", "...e..", "hfAA.j", "hf..cj", "ggddcj", ".bb.c." },
        },
        [74] = new[]
        {
            new[] { "iigcc.", "..g.ee", "AAhdjk", "ffhdjk", "...dbb", "......" },
            new[] { "iigcc.", "..g.ee", "AAhdjk", "ffhdjk", "bb.d..", "......" },
        },
        [75] = new[]
        {
            new[] { "lh.ddb", "lhii.b", "lAA..b", ".ee.cc", "g..kjj", "gffk.." },
            new[] { "lh.ddb", "lhii.b", "lAAk.b", ".eekcc", "g.jj..", "gff..." },
            new[] { "lh.ddb", "lhii.b", "lAA..b", ".eecc.", "gjjk..", "gffk.." },
        },
        [76] = new[]
        {
            new[] { ".h..fg", ".hl.fg", "AAljf.", "eddjii", "eccbb.", "....kk" },
            new[] { ".h.jfg", ".hljfg", "AAl.f.", "eddii.", "eccbb.", "...kk." },
            new[] { ".hljfg", ".hljfg", ".AA.f.", "eddii.", "eccbb.", "..kk.." },
            new[] { ".hljfg", ".hljfg", "eAA.f.", "eddii.", "ccbb..", "..kk.." },
            new[] { ".hljfg", "ehljfg", "eAA.f.", "ddii..", "ccbb..", "..kk.." },
        },
        [77] = new[]
        {
            new[] { ".jj..d", "..b..d", "AAbheg", "...heg", "if.hkk", "if..cc" },
            new[] { "..jj.d", "..b..d", "AAb.eg", ".f.heg", "if.hkk", "i..hcc" },
            new[] { "..bjjd", "..b..d", "..AAeg", ".f.heg", "if.hkk", "i..hcc" },
            new[] { ".fbjjd", ".fbh.d", ".AAheg", "...heg", "i...kk", "i...cc" },
            new[] { ".fbjjd", ".fbh.d", ".AAh..", "...heg", "i.kkeg", "i...cc" },
        },
        [78] = new[]
        {
            new[] { ".cj.hh", "icjdg.", "iAAdg.", "i...fb", ".ee.fb", ".kkll." },
            new[] { "..jdhh", "icjdg.", "icAAg.", "i...fb", ".ee.fb", ".kkll." },
            new[] { "..jdhh", "i.jdg.", "i.AAg.", "ic..fb", ".ceefb", ".kkll." },
            new[] { "..jhh.", "..jdg.", "iAAdg.", "ic..fb", "iceefb", ".kkll." },
            new[] { "..hh..", "..jdg.", "AAjdg.", "ic..fb", "iceefb", "ikkll." },
            new[] { "hh.dg.", "..jdg.", "AAj...", "ic..fb", "iceefb", "ikkll." },
        },
        [79] = new[]
        {
            new[] { ".e...f", ".e...f", "..AA.d", "...c.d", "...chh", "gg.cbb" },
            new[] { ".e...f", ".e...f", ".AAc..", "...c.d", ".hhc.d", "gg..bb" },
        },
        [80] = new[]
        {
            new[] { "cc..gg", "..hhj.", "AA..j.", "edddj.", "eibff.", "eib.kk" },
            new[] { "ccggj.", "hh..j.", "AA..j.", "eddd..", "eibff.", "eib.kk" },
            new[] { "ccggj.", "hhb.j.", "AAb.j.", "e..ddd", "ei.ff.", "ei..kk" },
            new[] { "ccbgg.", "hhb.j.", "AA..j.", "edddj.", "eiff..", "ei..kk" },
        },
    };

    /// <summary>
    /// The lambda runs at the first read of Value, not when the class is initialised, so using
    /// Boards, Waypoints or Record alone does not pay for serialising. With Lazy's default mode one
    /// thread runs it while others wait, and an exception from it is kept and thrown again at later
    /// reads. A change made to an entry of the tables after that first read does not reach the
    /// text.
    /// </summary>
    private static readonly Lazy<string> _document = new(() => GameStateXML.SerializeObject(Store()));

    /// <summary>
    /// The string comes from serialising the result of Store under the default root type name, so
    /// it has whatever GameStateXML writes: an XML declaration and no line indentation. Repeated
    /// reads return the same string instance.
    /// </summary>
    public static string Document => _document.Value;

    /// <summary>The store of every shipped level.</summary>
    public static MD Store()
    {
        // A new object per call, so a caller that changes the returned store affects neither later
        // calls nor the cached document text.
        var md = new MD();
        // Records are added in the order of Boards, and the level number is used as the key for
        // the waypoints, not the position in the array. A level without an entry, such as level 1,
        // gets null from GetValueOrDefault, which Record accepts; a plain indexer would throw
        // there. A Waypoints key that matches no level in Boards would simply not be read, and a
        // level number listed twice would give two records, as nothing here checks for duplicates.
        foreach (var (level, board) in Boards) md.ls.Add(Record(level, board, Waypoints.GetValueOrDefault(level)));
        return md;
    }

    /// <summary>A drawn board as block ids: the target car 0, the other cars by their letters' order in the level.</summary>
    private static int[] Ids(string[] board, List<char> order)
    {
        // The target is taken out before positions are counted, because it may appear anywhere in
        // the order yet has the fixed id 0. Level 5 introduces its letters as d, A, e, c, f, b,
        // which leaves d, e, c, f, b with ids 1 to 5. Were A left in, e would become 3 and no
        // longer match its place in the record's car list, which Record filters in the same way.
        var others = order.Where(k => k != 'A').ToList();
        // Joining the rows makes the index in the result equal to row times columns plus column,
        // the same cell number Record uses, provided the drawing has the level's row width. Empty
        // cells become -1, since 0 is taken by the target. The first row of level 16's waypoint,
        // "iii.bd", becomes 1, 1, 1, -1, 4, 2, as that level introduces i, d, f, b in this order.
        // Waypoints must use only letters of the level's board: IndexOf returns -1 for an unknown
        // letter, and adding one would give the target's id.
        return string.Concat(board).Select(k => k == '.' ? -1 : k == 'A' ? 0 : others.IndexOf(k) + 1).ToArray();
    }

    /// <summary>The record of one drawn board: the target car first, then the other cars in the order their letters first appear.</summary>
    public static MD.LD Record(int level, string[] board, string[][]? waypoints = null)
    {
        // The width is taken from the first row and applied to the whole board, so the board needs
        // at least one row and the rows must be equally long. A shorter row makes the scan below
        // throw an index error, and cells beyond this width in a longer row are not read.
        int cols = board[0].Length;
        // Maps each letter to the numbers of the cells it covers. The lists are filled by the scan
        // below and come out in ascending order, which Block relies on to find a car's first cell
        // and its direction.
        var cells = new Dictionary<char, List<int>>();
        // Kept beside the dictionary because a Dictionary does not promise to enumerate in
        // insertion order, and the ids of the cars depend on the order of first appearance. The
        // target's letter is listed here too and is filtered out where the list is used.
        var order = new List<char>();
        // The scan must go row by row from the top and left to right within a row. That gives each
        // letter's cells in ascending order, so the first one is the left end of a horizontal car
        // or the top end of a vertical one, and it also settles which letter comes first. Swapping
        // the two loops would renumber the cars: in level 2, c is met after d by rows and so has a
        // higher id.
        for (int r = 0; r < board.Length; r++)
            for (int c = 0; c < cols; c++)
            {
                // Letters are compared exactly, so a lower-case "a" would be an ordinary car and
                // not the target.
                char k = board[r][c];
                // Empty cells are skipped before the lookup; otherwise the dot would be gathered
                // as a car of its own, take a place in the order and shift the ids of the cars
                // that follow it.
                if (k == '.') continue;
                // True only at the first cell of a letter. Later cells of the same car find the
                // existing list and skip straight to the add, so a letter enters the order once
                // however many cells it covers. Two separate cars drawn with the same letter would
                // be merged into one, so a letter must stand for a single car within a board.
                if (!cells.TryGetValue(k, out var list))
                {
                    // The new list is stored in the dictionary and in the local at once, so the
                    // add after this block reaches the same list whether the letter is new or
                    // already known.
                    cells[k] = list = new List<int>();
                    // Level 1 meets b in its second row before A in its third, so its order is b,
                    // A. Since the target is filtered out later, b still gets id 1.
                    order.Add(k);
                }
                // Rows and columns count from zero. In level 1 the car b stands in column 3 of
                // rows 1 and 2, which gives cells 1 * 6 + 3 = 9 and 2 * 6 + 3 = 15.
                list.Add(r * cols + c);
            }
        // Reads the finished cell lists, so it may be called only after the scan has ended. A
        // letter that is not on the board throws KeyNotFoundException from the dictionary; this is
        // how a board drawn without an "A" fails.
        BT Block(char k)
        {
            var list = cells[k];
            // Passes on whether the car is horizontal, its lowest cell number and its length in
            // cells. The direction is judged from the first two cells: b in level 2 covers 6, 7,
            // 8, giving true, 6, 3, while d covers 9 and 15, giving false, 9, 2. The count is
            // tested first so that a one-cell car does not read a missing second entry; it counts
            // as not horizontal. The cells are not checked for gaps or bends, so each car must be
            // drawn as one straight, unbroken line.
            return new BT(list.Count > 1 && list[1] == list[0] + 1, list[0], list.Count);
        }
        // The waypoints are translated with the letter order of the level's board, not their own,
        // because cars move and a waypoint may show the letters in another sequence. The drawings
        // keep their order, so level 30 yields two arrays in the sequence they are written. Null
        // becomes an empty list, so the code below needs no separate case for a level without
        // waypoints. ToList fixes the result once, as it is used twice in the record.
        var boards = waypoints?.Select(w => Ids(w, order)).ToList() ?? new List<int[]>();
        // The car list here and the numbering in Ids must use the same filter and order: a car
        // with id n in a waypoint array stands at index n - 1 of this list, and id 0 is the
        // target, which has its own member. Sorting or filtering one of them alone would make the
        // waypoint boards refer to the wrong cars. The waypoint list and the string made from it
        // by FromListToString come from the same arrays, so the two agree when the record is
        // created; changing the list afterwards does not update the string.
        return new MD.LD
        {
            lN = level,
            mB = Block('A'),
            bs = order.Where(k => k != 'A').Select(Block).ToList(),
            tBS = boards,
            tBSS = MD.FromListToString(boards),
        };
    }
}
