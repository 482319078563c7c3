/*
 * Small boards drawn as text are built here, and the calls a match would lead to (DestroyChip,
 * BlockCrush, JellyCrush, EventCounter) are made directly, so no swap is needed to bring about a
 * hit. Rows takes the top row first, while cells count y up from the bottom: in a board of four
 * rows the second string is y = 2. Settle lets the chips come to rest, and Step passes single
 * frames where timing matters. Blocks and weeds take a further hit only once EventCounter has
 * moved the event count on, so tests that need several hits call it in between.
 */
using Ovoleta.Games.Pomzap;

namespace Ovoleta.Tests.Games.Pomzap;

/// <summary>Chips that may match, are scored and destroyed, and the blockers and jelly that take their hits.</summary>
public class ChipAndBlockerTests
{
    [Fact]
    public void On_a_quiet_board_every_coloured_chip_may_match_but_not_a_stone_nor_one_beside_a_cell_about_to_fill()
    {
        using var b = new PomzapBoard(PomzapBoard.Rows(4, "....", ".s..", "....", "...."));
        b.Settle();
        // The stone must have a negative id: the filter then leaves it out here, and the next line
        // checks it alone.
        Assert.All(b.Cells.Select(s => s.GetChip()!).Where(c => c.id >= 0), c => Assert.True(c.IsMatcheble()));
        Assert.False(b.ChipAt(1, 2)!.IsMatcheble());
        b.ChipAt(0, 0)!.HideChip();
        // While anything on the board moves, the chip beside the emptied cell waits for it to fill.
        b.Session.gravity++;
        // Only their place tells these two chips apart: (1, 0) touches the emptied corner and (3,
        // 0) does not. Once gravity is back down, (1, 0) may match again.
        Assert.False(b.ChipAt(1, 0)!.IsMatcheble());
        Assert.True(b.ChipAt(3, 0)!.IsMatcheble());
        b.Session.gravity--;
        Assert.True(b.ChipAt(1, 0)!.IsMatcheble());
    }

    [Fact]
    public void A_destroyed_chip_counts_off_its_colour_is_busy_for_a_tenth_of_a_second_and_flies_off_the_board()
    {
        using var b = new PomzapBoard(PomzapBoard.Rows(4, "....", "....", "....", "...."));
        b.Settle();
        var chip = b.ChipAt(2, 2)!;
        int colour = chip.id;
        chip.SetScore(1);
        Assert.Equal(10, b.Session.score);
        chip.DestroyChip();
        chip.DestroyChip();
        // The second DestroyChip must change nothing, so the colour's count ends at -1 and not at
        // -2.
        Assert.Equal(-1, b.Session.countOfEachTargetCount[colour]);
        b.Step();
        Assert.Equal(1, b.Session.matching);
        // Six more frames of a sixtieth of a second make up the tenth for which the chip keeps
        // matching raised.
        b.Step(6);
        Assert.Equal(0, b.Session.matching);
        Assert.Null(chip.parentSlot);
        Assert.Equal(Engine.SortingLayer.NameToID(PomzapScene.ForegroundLayer), chip.GetComponent<Engine.SpriteRenderer>()!.sortingLayerID);
        b.StepUntil(() => chip.IsDestroyed, 300, "the chip flew off");
        b.Settle();
        var stone = new PomzapBoard(PomzapBoard.Rows(3, "s"));
        using (stone)
        {
            stone.Settle();
            stone.ChipAt(0, 0)!.SetScore(1);
            Assert.Equal(0, stone.Session.score);
        }
    }

    /// <summary>
    /// The level goes 3, 2, 1, gone. Two calls within one event take one level only; the next hit
    /// comes from the neighbour (1, 0), which reaches the block because the last argument is true;
    /// the final one strikes the cell itself.
    /// </summary>
    [Fact]
    public void A_block_takes_one_hit_per_board_event_and_frees_its_cell_at_the_last()
    {
        using var b = new PomzapBoard(PomzapBoard.Rows(4, "...", ".3.", "..."));
        var block = (Block)b.Cell(1, 1).GetBlock()!;
        Assert.False(b.Cell(1, 1).gravity);
        // The board's creation moved the event count on: the first match may hit it.
        b.Board.BlockCrush(1, 1, false);
        b.Board.BlockCrush(1, 1, false);
        Assert.Equal(2, block.level);
        // The field's own record of the block has to follow the object's level.
        Assert.Equal(2, b.Field.blocks[1, 1]);
        b.Session.EventCounter();
        b.Board.BlockCrush(1, 0, true);
        Assert.Equal(1, block.level);
        b.Session.EventCounter();
        b.Board.BlockCrush(1, 1, false);
        Assert.Null(b.Cell(1, 1).GetBlock());
        Assert.True(b.Cell(1, 1).gravity);
        b.Settle();
        Assert.NotNull(b.ChipAt(1, 1));
    }

    [Fact]
    public void A_chip_held_by_a_branch_stays_put_and_a_hit_on_it_breaks_the_branch_instead()
    {
        using var b = new PomzapBoard(PomzapBoard.Rows(4, "...", ".b.", "e.."));
        var held = b.ChipAt(1, 1);
        // The empty corner at (0, 0) sets chips moving around the branch, so finding the same chip
        // afterwards shows that it was really held.
        b.Settle();
        Assert.Same(held, b.ChipAt(1, 1));
        Assert.False(b.Cell(1, 1).slotGravity!.enabled);
        // A match beside a branch does not reach it.
        b.Session.EventCounter();
        b.Board.BlockCrush(1, 2, true);
        Assert.NotNull(b.Cell(1, 1).GetBlock());
        held!.DestroyChip();
        Assert.Null(b.Cell(1, 1).GetBlock());
        // The branch took the hit in the chip's place, so the chip must not be left marked as
        // being destroyed.
        Assert.False(held.destroing);
        Assert.True(b.Cell(1, 1).slotGravity!.enabled);
        Assert.True(b.Cell(1, 1).gravity);
    }

    [Fact]
    public void Weed_grows_into_a_free_neighbour_never_onto_sugar_and_a_cell_beside_two_weeds_counts_twice()
    {
        using var b = new PomzapBoard(PomzapBoard.Rows(4, "....", "w.w.", "....", "1..."));
        b.Settle();
        var candidates = Weed.GrowthCandidates();
        // (1, 2) lies between the two weeds; (0, 0) holds a block.
        Assert.Equal(2, candidates.Count(s => s.x == 1 && s.y == 2));
        Assert.DoesNotContain(candidates, s => s.GetBlock() != null);
        // The cell (3, 2) touches the weed at (2, 2), so it is the sugar that keeps it off the
        // list.
        var sugar = b.Board.GetSugarChip(3, 2, b.Cell(3, 2).center);
        b.Cell(3, 2).GetChip()!.HideChip();
        b.Cell(3, 2).SetChip(sugar);
        Assert.DoesNotContain(Weed.GrowthCandidates(), s => s.x == 3 && s.y == 2);
        int weeds = Weed.all.Count;
        Weed.Grow();
        Assert.Equal(weeds + 1, Weed.all.Count);
        var grown = Weed.all[^1];
        Assert.Equal("New_Weed", grown.name);
        // Growing uses up the chip that stood in the chosen cell, and the cell stops passing chips
        // on.
        Assert.Null(grown.slot!.GetChip());
        Assert.False(grown.slot.gravity);
        // It is not hit by the event it grew in; a later one takes it.
        b.Board.BlockCrush(grown.slot.x, grown.slot.y, false);
        Assert.NotNull(grown.slot.GetBlock());
        b.Session.EventCounter();
        b.Board.BlockCrush(grown.slot.x, grown.slot.y, false);
        Assert.Null(grown.slot.GetBlock());
    }

    /// <summary>
    /// Unlike a block, jelly loses a layer at each of two crushes with no EventCounter between
    /// them.
    /// </summary>
    [Fact]
    public void Two_layers_of_jelly_go_one_per_crush()
    {
        using var b = new PomzapBoard(PomzapBoard.Rows(4, "...", ".J.", "..."));
        var jelly = b.Cell(1, 1).GetJelly()!;
        b.Board.JellyCrush(1, 1);
        Assert.Equal(1, jelly.level);
        b.Board.JellyCrush(1, 1);
        b.Step();
        Assert.Null(b.Cell(1, 1).GetJelly());
        Assert.Null(b.Host.Find("Jelly_1x1"));
    }
}
