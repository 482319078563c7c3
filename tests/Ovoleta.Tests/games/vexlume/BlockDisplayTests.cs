/*
 * Checks what the block game shows: blocks gliding to their cells, TNT countdowns, the background,
 * the fading board and the digit display. The tests build a game, set up a board with Fixture
 * where they need one, change the state by hand and step frames before reading positions, texts or
 * colours. The countdown's range, cap and text come from static methods, so they are also checked
 * without waiting for time to pass.
 */
using System.Numerics;
using BrenvikGameEssentials_InApp_Vexlume;
using Engine;
using FontNumbersModule;
using InApp_Vexlume;

namespace Ovoleta.Tests.Games.Vexlume;

/// <summary>What a child sees of the blocks and the decorations around the board.</summary>
public class BlockDisplayTests
{
    [Fact]
    public void A_block_glides_to_its_cell_settles_on_a_filled_column_and_knocks_once()
    {
        using var game = new VexlumeGame(1, 8);
        var grid = game.Fixture("1_190_0_0");
        game.Step(3);
        var block = grid.InstantiateCellItem(2);
        block.gridIndex = 170;
        grid.cellItems.Add(block);
        game.Step();
        var start = block.transform.position;
        Assert.False(block.isOnTargetGridCell);
        // A gap under it: at its cell it is still not settled.
        Assert.True(game.Test.StepUntil(() => Vector3.Distance(block.transform.position, grid.cells[170]) < 0.1f, 120));
        // Without this distance the block could have started on its cell and the glide would prove
        // nothing.
        Assert.True(Vector3.Distance(start, grid.cells[170]) > 1);
        game.Step();
        Assert.False(block.isOnTargetGridCell);
        // Sounds are counted from here on, and ten frames run after settling, so a knock repeated
        // on each frame would show up as more than one.
        int before = game.Test.Platform.Sounds.Count;
        grid.MoveDownGridCellItems();
        Assert.True(game.Test.StepUntil(() => block.isOnTargetGridCell, 120));
        game.Step(10);
        Assert.Equal(1, game.Test.Platform.Sounds.Skip(before).Count(s => s.clip == "vexlume_knock"));
    }

    [Fact]
    public void A_block_in_the_top_row_is_put_on_its_cell_at_once()
    {
        using var game = new VexlumeGame(1, 8);
        var grid = game.Fixture();
        var block = grid.InstantiateCellItem(1);
        block.gridIndex = 3;
        // One frame must do, with an exact position: a block in the top row doesn't glide.
        game.Step();
        Assert.Equal(grid.cells[3], block.transform.position);
    }

    /// <summary>
    /// Level, lowest and highest start, and cap. From level 8 to 100 the highest start falls from
    /// 44.3 to 35.1, while the lowest start and the cap stay as they are.
    /// </summary>
    public static TheoryData<int, float, float, float> Countdowns => new()
    {
        { 5, 4, 7, 11 }, { 8, 2, 44.3f, 37 }, { 100, 2, 35.1f, 37 },
    };

    [Theory]
    [MemberData(nameof(Countdowns))]
    public void A_timer_tnt_starts_in_its_level_range_and_counts_down_held_under_its_cap(int level, float low, float high, float hold)
    {
        var (l, h) = CellItem.CountdownRange(level);
        Assert.Equal(low, l, 3);
        Assert.Equal(high, h, 3);
        Assert.Equal(hold, CellItem.CountdownHold(level));
    }

    [Fact]
    public void A_timer_tnt_counts_only_on_the_board_while_the_game_runs_and_shows_its_seconds()
    {
        using var game = new VexlumeGame(1, 8);
        var grid = game.Fixture("10_195_0_0");
        grid.state = Grid.STATE.Running;
        var tnt = grid.cellItems[0];
        game.Step();
        Assert.InRange(tnt.timerInit, 2, 44.3f);
        float t = tnt.timer;
        grid.state = Grid.STATE.Paused;
        game.Step(30);
        // Thirty paused frames must not change the timer at all, while the thirty running ones
        // below take off half a second.
        Assert.Equal(t, tnt.timer);
        grid.state = Grid.STATE.Running;
        game.Step(30);
        Assert.Equal(t - 0.5f, tnt.timer, 2);
        // Off the board the seconds are hidden. On it they are cut, not rounded, so 6.9 shows 6,
        // and below one second a mark stands in place of 0.
        Assert.Equal("?", CellItem.CountdownText(false, 5));
        Assert.Equal("6", CellItem.CountdownText(true, 6.9f));
        Assert.Equal("!", CellItem.CountdownText(true, 0.7f));
        Assert.Contains(TextTool.instance!.labels, l => l == CellItem.CountdownText(true, tnt.timer));
    }

    [Fact]
    public void Consecutive_levels_never_repeat_the_background_and_a_resumed_game_keeps_its_own()
    {
        using var game = new VexlumeGame(1, 8);
        var bg = RandomBackground.Instance!;
        int last = game.Settings.GetInt(RandomBackground.IndexKey, -1);
        for (int i = 0; i < 20; i++)
        {
            // Each draw is compared with the stored index of the one before, since the rule
            // forbids only direct repeats.
            bg.SetRandomBackground();
            int now = game.Settings.GetInt(RandomBackground.IndexKey, -1);
            Assert.NotEqual(last, now);
            last = now;
        }
        game.Settings.SetInt(Grid.ResumeEnabledKey, 1);
        // With the resume flag set, the stored index is used again instead of a new draw.
        bg.SetRandomBackground();
        Assert.Equal(last, bg._i1);
        // A stored index of a longer list than this one takes a fresh draw.
        game.Settings.SetInt(RandomBackground.IndexKey, 40);
        bg.SetRandomBackground();
        Assert.InRange(bg._i1, 0, bg.textures.Count - 1);
    }

    [Fact]
    public void The_board_fades_while_the_game_does_not_run()
    {
        using var game = new VexlumeGame(1, 8);
        var board = game.Host.Find("Board")!.GetComponent<ShapeRenderer>()!;
        game.Step();
        Assert.Equal(VexlumePalette.Board.a, board.color.a);
        game.Grid.state = Grid.STATE.Paused;
        game.Step();
        // Just the alpha is compared: pausing lowers it from the palette's value to 0.45.
        Assert.Equal(0.45f, board.color.a);
    }

    /// <summary>
    /// A dash stands for a place that is switched off. Three places show the last three digits of
    /// 12345, and a negative number shows as 0.
    /// </summary>
    public static TheoryData<int, string> Numbers => new()
    {
        { 7, "--7" }, { 12345, "345" }, { -5, "--0" }, { 42, "-42" },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_digit_display_fills_its_places_from_the_right_and_darkens_the_leading_ones(int number, string shown)
    {
        using var game = new VexlumeGame(1, 8);
        var digits = game.Host.CreateObject("Digits").AddComponent<FontNumbersMaterials>();
        // A sprite's index in this array is its digit, which lets the shown sprites be read back
        // as text below.
        var sprites = Enumerable.Range(0, 10).Select(VexlumeArt.Digit).ToArray();
        (digits.digit_0, digits.digit_1, digits.digit_2, digits.digit_3, digits.digit_4) = (sprites[0], sprites[1], sprites[2], sprites[3], sprites[4]);
        (digits.digit_5, digits.digit_6, digits.digit_7, digits.digit_8, digits.digit_9) = (sprites[5], sprites[6], sprites[7], sprites[8], sprites[9]);
        var display = game.Host.CreateObject("Display");
        var places = Enumerable.Range(0, 3).Select(i => game.Host.CreateObject("Place" + i, display.transform).AddComponent<SpriteRenderer>()).ToList();
        display.AddComponent<FontNumbers>().number = number;
        game.Step();
        // An unknown sprite gives index -1 and so a character that is no digit, which fails the
        // comparison.
        var seen = string.Concat(places.Select(p => p.enabled ? (char)('0' + Array.IndexOf(sprites, p.sprite)) : '-'));
        Assert.Equal(shown, seen);
    }
}
