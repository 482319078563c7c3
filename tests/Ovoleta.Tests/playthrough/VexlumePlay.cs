using System.Numerics;
using BrenvikGameEssentials_InApp_Vexlume;
using Engine;
using InApp_Vexlume;
using Ovoleta.Essentials;
using static InApp_Vexlume.CellItem;

namespace Ovoleta.Tests.PlayThrough;

/// <summary>
/// Vexlume: Start on the entry page, the first group, level 1's tile; Skip hands the tutorial over.
/// First the level is lost: a bot stacks every trio upright in the middle column in an order that makes
/// no run, until the stack reaches the top; the failed panel shows and nothing is unlocked. Reload plays
/// level 1 again, and a bot that looks for runs plays each trio by the keys (Up turns it, Space shifts
/// its colours, the arrows move it) and drops it with a swipe down the grid, until the task is reached;
/// the next-level button ends the level on the won panel with three stars and level 2 open.
/// </summary>
public sealed class VexlumePlay : PlayScript
{
    public override IEnumerable<string> Games => new[] { ControlButtons.EntryPageScene };

    public override void Play(PlayRun run, string game)
    {
        run.Steps(10);
        run.TapObject("ButtonStart");
        run.Until("Start opened the level pages", () => run.Scene == VexlumeLevelManagerScene.SceneName, 5);
        run.Steps(10);
        var pages = LevelManagerCore<VexlumeCopy>.instance!;
        if (pages.mode != LevelManagerCore<VexlumeCopy>.Mode.ShowLevels)
        {
            run.TapObject("Group 1");
            run.Until("the first group showed its levels", () => pages.mode == LevelManagerCore<VexlumeCopy>.Mode.ShowLevels, 3);
            run.Steps(10);
        }
        run.TapObject("Level 1");
        run.Until("level 1's tile opened the game", () => run.Scene == "Vexlume_Game" && Grid.instance is { state: Grid.STATE.Running }, 5);
        var grid = Grid.instance!;
        Assert.Equal(1, grid.level);

        // Lost: the stack in the middle column reaches the entry row before the task.
        SkipTutorial(run);
        Play(run, grid, toLose: true);
        var panel = PanelUp(run);
        Assert.False(LevelCompleted.success);
        Assert.True(grid.score < grid.targetScore);
        Assert.False(panel.star_1!.activeSelf, "the failed panel shows a star");
        var s = run.Settings;
        Assert.Equal(1, LevelManager.GetLastUnlockedLevelInGroup(s, 1));
        Assert.Equal(0, LevelManager.GetStars(s, 1, 1));
        Assert.Equal(LevelCompletedCore<VexlumeCopy>.Lost, LevelCompletedCore<VexlumeCopy>.GetOutcome(s));

        TapThrough(run, panel.cam!, panel.transform.Find("ButtonReload")!.position);
        run.Until("Reload played level 1 again", () => LevelCompleted.instance is not { IsDestroyed: false } && grid.state == Grid.STATE.Running && grid.score == 0, 5);
        Assert.Equal(1, grid.level);

        // Won: the task reached, the next-level button ends the level.
        SkipTutorial(run);
        Play(run, grid, toLose: false);
        Assert.True(grid.score >= grid.targetScore);
        int score = grid.score;
        var next = ButtonNextLevel.instance!;
        run.Until("the task's popup paused the game with the next-level button", () => next.levelCompletedPopup is { enabled: true } && grid.state == Grid.STATE.Paused
            && next.GetComponent<SpriteRenderer>() is { enabled: true }, 2);
        run.Steps(30);
        run.TapObject("ButtonNextLevel");
        panel = PanelUp(run);
        Assert.True(LevelCompleted.success);
        run.Until("the won panel counted the score up", () => panel.scoreUpdate == score, 5);
        Assert.True(panel.star_3!.activeSelf, "the won panel shows no third star");
        Assert.Equal(3, LevelManager.GetStars(s, 1, 1));
        Assert.Equal(2, LevelManager.GetLastUnlockedLevelInGroup(s, 1));
        Assert.Equal(2, LevelManager.GetCurrentLevelInCurrentGroup(s));
    }

    private static void SkipTutorial(PlayRun run)
    {
        run.Until("the tutorial offered Skip", () => Host(run).Find("ButtonSkipTutorial")?.GetComponent<SpriteRenderer>() is { enabled: true }, 3);
        run.TapObject("ButtonSkipTutorial");
        run.Until("Skip handed level 1 to the child", () => !Grid.isTutorialGoing, 2);
    }

    private static EngineHost Host(PlayRun run) => run.Host;

    private static LevelCompleted PanelUp(PlayRun run)
    {
        run.Until("the level-completed panel came", () => LevelCompleted.instance is { IsDestroyed: false }, 5);
        var panel = (LevelCompleted)LevelCompleted.instance!;
        // The panel's buttons take touches once they have faded in.
        run.Seconds(LevelCompletedCore<VexlumeCopy>.ButtonsGateSeconds(LevelCompleted.secondsCountPoints) + 0.5f);
        return panel;
    }

    /// <summary>Trio after trio until the level ends (lose) or the task is reached (win).</summary>
    private static void Play(PlayRun run, Grid grid, bool toLose)
    {
        for (int trio = 0; ; trio++)
        {
            if (grid.state == Grid.STATE.GameOver) break;
            if (!toLose && grid.score >= grid.targetScore) break;
            Assert.True(trio < 120, $"{(toLose ? "the stack" : "the runs")} did not end level 1 in 120 trios (score {grid.score})");
            run.Until("a new trio came", () => grid.state == Grid.STATE.GameOver || Falling(grid) != null, 8);
            if (grid.state == Grid.STATE.GameOver) break;
            var plan = toLose ? Stack(grid) : Best(grid);
            Carry(run, grid, plan);
            run.Until("the trio landed", () => grid.state == Grid.STATE.GameOver || grid.currentCellItems.All(b => b == null), 15);
            // The runs the trio made go at the next ticks.
            run.Seconds(toLose ? 0.1f : 1.5f);
        }
        if (toLose) Assert.Equal(Grid.STATE.GameOver, grid.state);
    }

    /// <summary>The falling trio sorted by cell (left to right, or top to bottom), or none while one is missing.</summary>
    private static CellItem[]? Falling(Grid g)
    {
        if (g.currentCellItems.Any(b => b == null || b.IsDestroyed)) return null;
        return g.currentCellItems.OrderBy(b => b!.gridIndex).ToArray()!;
    }

    private sealed record Plan(bool Upright, int Column, CELL_TYPE[] Colours);

    /// <summary>The cyclic orders the colour button can give the trio.</summary>
    private static IEnumerable<CELL_TYPE[]> Orders(CELL_TYPE[] c) => new[] { c, new[] { c[2], c[0], c[1] }, new[] { c[1], c[2], c[0] } };

    /// <summary>Upright in the entry's middle column, in the order that makes the fewest runs.</summary>
    private static Plan Stack(Grid g)
    {
        var colours = Falling(g)!.Select(b => b.cellType).ToArray();
        int middle = Grid.EntryCells[1];
        return Orders(colours).Select(o => new Plan(true, middle, o)).OrderBy(p => Matched(g, p, out _)).First();
    }

    /// <summary>The placement that clears the most blocks now, then leaves the most equal neighbours, then the lowest stack.</summary>
    private static Plan Best(Grid g)
    {
        var colours = Falling(g)!.Select(b => b.cellType).ToArray();
        var plans = new List<Plan>();
        foreach (var order in Orders(colours))
        {
            for (int c = 0; c <= g.cols - 3; c++) plans.Add(new Plan(false, c, order));
            for (int c = 0; c < g.cols; c++) plans.Add(new Plan(true, c, order));
        }
        return plans.Where(p => Fits(g, p)).OrderByDescending(p => Matched(g, p, out int near) * 100 + near * 3 - Height(g, p)).First();
    }

    private static int Top(Grid g, int column)
    {
        for (int r = 0; r < g.rows; r++)
            if (!g.IsFreeCellIndexGrid(r * g.cols + column)) return r;
        return g.rows;
    }

    private static IEnumerable<(int c, int r, CELL_TYPE t)> Landing(Grid g, Plan p)
    {
        if (p.Upright)
        {
            int top = Top(g, p.Column);
            for (int i = 0; i < 3; i++) yield return (p.Column, top - 3 + i, p.Colours[i]);
        }
        else
            for (int i = 0; i < 3; i++) yield return (p.Column + i, Top(g, p.Column + i) - 1, p.Colours[i]);
    }

    private static bool Fits(Grid g, Plan p) => Landing(g, p).All(l => l.r >= 3) && (p.Upright ? Top(g, p.Column) >= 5 : true);

    private static int Height(Grid g, Plan p) => Landing(g, p).Max(l => g.rows - l.r);

    /// <summary>How many blocks stand in runs of three once the trio lands, and how many equal neighbours its blocks have.</summary>
    private static int Matched(Grid g, Plan p, out int near)
    {
        var board = new CELL_TYPE?[g.cols, g.rows];
        foreach (var b in g.cellItems)
            if (b is { IsDestroyed: false } && b.gridIndex >= 0 && b.gridIndex < g.cells.Count) board[b.gridIndex % g.cols, b.gridIndex / g.cols] = b.cellType;
        var placed = Landing(g, p).ToList();
        foreach (var (c, r, t) in placed)
            if (r >= 0) board[c, r] = t;
        CELL_TYPE? At(int c, int r) => c < 0 || r < 0 || c >= g.cols || r >= g.rows ? null : board[c, r];
        var inRun = new HashSet<(int, int)>();
        var ways = new[] { (1, 0), (0, 1), (1, 1), (1, -1) };
        for (int c = 0; c < g.cols; c++)
            for (int r = 0; r < g.rows; r++)
            {
                if (At(c, r) is not { } t || !IsPlain(t)) continue;
                foreach (var (dc, dr) in ways)
                {
                    int n = 1;
                    while (At(c + dc * n, r + dr * n) == t) n++;
                    if (n >= 3)
                        for (int k = 0; k < n; k++) inRun.Add((c + dc * k, r + dr * k));
                }
            }
        near = 0;
        foreach (var (c, r, t) in placed)
            for (int dc = -1; dc <= 1; dc++)
                for (int dr = -1; dr <= 1; dr++)
                    if ((dc, dr) != (0, 0) && !placed.Any(q => q.c == c + dc && q.r == r + dr) && At(c + dc, r + dr) == t) near++;
        return inRun.Count;
    }

    /// <summary>Turns the trio, shifts its colours and moves it by the keys, then drops it with a swipe down the grid.</summary>
    private static void Carry(PlayRun run, Grid g, Plan plan)
    {
        if (plan.Upright)
        {
            // A turn needs a row above the trio's middle: one row down first.
            if (Falling(g) is { } top && top.Min(b => b.gridIndex) < g.cols) run.Key(Key.Down);
            for (int i = 0; i < 3 && Falling(g) is { } f && !IsUpright(g, f); i++) run.Key(Key.Up);
        }
        for (int i = 0; i < 3 && Falling(g) is { } f && !f.Select(b => b.cellType).SequenceEqual(plan.Colours); i++) run.Key(Key.Space);
        for (int i = 0; i < g.cols && Falling(g) is { } f; i++)
        {
            int column = f.Min(b => b.gridIndex % g.cols);
            if (column == plan.Column) break;
            run.Key(column < plan.Column ? Key.Right : Key.Left);
        }
        // The swipe starts a row under the trio (or what is left of it in the air) and runs down to the floor.
        var left = g.currentCellItems.Where(b => b is { IsDestroyed: false }).Select(b => b!.gridIndex).ToList();
        if (left.Count == 0) return;
        int c = left.Min() % g.cols;
        int r = Math.Min(g.rows - 2, left.Max() / g.cols + 1);
        var from = run.OnScreen(g.cells[r * g.cols + c]);
        var to = run.OnScreen(g.cells[(g.rows - 1) * g.cols + c]) + new Vector2(0, 40);
        run.Drag(from, to, 8);
    }

    private static bool IsUpright(Grid g, CellItem[] f) => f[1].gridIndex - f[0].gridIndex == g.cols && f[2].gridIndex - f[1].gridIndex == g.cols;

    private static void TapThrough(PlayRun run, Camera cam, Vector3 world)
    {
        var p = cam.WorldToScreenPoint(world);
        run.Tap(p.X, run.Height - p.Y);
    }
}
