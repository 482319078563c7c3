/*
 * Plays level 1 with a simulated mouse and keyboard and checks blocks, car views, recorded moves
 * and labels. Each test owns a JamvaleGame and disposes it; it picks a block, presses or drags it,
 * steps frames and reads the grid. A block's cells are numbered row by row, six to a row, so a
 * step down adds 6 and a step right adds 1.
 */
using System.Numerics;
using BrenvikInApp_Jamvale;
using Engine;

namespace Ovoleta.Tests.Games.Jamvale;

/// <summary>The board of a real level under the mouse: selection through the car, the drag, the stop, the snap, the counter and the clock.</summary>
public class PlayTests
{
    [Fact]
    public void Level_1_holds_the_target_car_and_one_vertical_car_with_ids_from_0()
    {
        using var game = new JamvaleGame(level: 1);
        Assert.Equal(new[] { 0, 1 }, game.Grid.blocks.Select(b => b.id));
        var target = game.Block(0);
        Assert.True(target.isMain);
        // Cells 12 and 13 are row 2, columns 0 and 1; the vertical car's 9 and 15 are rows 1 and 2
        // of column 3, so it stands across the target's lane.
        Assert.Equal(new[] { 12, 13 }, target.ij);
        Assert.Equal(Block.DIRECTION.Vertical, game.Block(1).direction);
        Assert.Equal(new[] { 9, 15 }, game.Block(1).ij);
        Assert.All(game.Grid.blocks, b => Assert.NotNull(game.Loader.FindCarByBlock(b)));
        Assert.Equal(Grid.STATE.Init, game.Grid.state);
    }

    [Fact]
    public void A_car_dragged_by_the_mouse_follows_it_along_its_lane_and_snaps_to_whole_cells_when_let_go()
    {
        using var game = new JamvaleGame(level: 1);
        var car = game.Block(1);
        float startY = car.transform.position.Y;
        // The drag of -1.3 is followed freely while the button is down; letting go rounds it to
        // one whole cell, so cells 9 and 15 become 15 and 21 and the recorded move is -1.
        game.PressAndDrag(car, new Vector2(0, -1.3f));
        Assert.InRange(startY - car.transform.position.Y, 1.2f, 1.4f);
        Assert.Equal(Block.TOUCH_MODE.OnDrag, car.touchMode);
        // A mouse held still moves the car by nothing, frame after frame.
        float held = car.transform.position.Y;
        game.Step(30);
        Assert.Equal(held, car.transform.position.Y, 4);
        game.Release();
        Assert.Equal(startY - 1, car.transform.position.Y, 3);
        Assert.Equal(new[] { 15, 21 }, car.ij);
        var move = Assert.Single(game.Grid.moves);
        Assert.Same(car, move.block);
        Assert.Equal(-1f, move.vector, 3);
        Assert.Equal(Grid.STATE.Running, game.Grid.state);
        // The clock runs once a move has been made, and 62 frames come to just over one second.
        game.Step(62);
        Assert.InRange(game.Grid.gameTimeDuration, 1f, 1.1f);
        Assert.Equal("0:01", Grid.TimeText(game.Grid.gameTimeDuration));
    }

    [Fact]
    public void A_car_pushed_into_its_neighbour_stops_before_it_with_the_horn()
    {
        using var game = new JamvaleGame(level: 1);
        var target = game.Block(0);
        var horn = game.Loader.FindCarByBlock(target)!.hornObject!;
        // Asks for 2.5 cells although one is free before the neighbour, so the drag must be cut
        // short.
        game.PressAndDrag(target, new Vector2(2.5f, 0), steps: 10);
        Assert.True(horn.activeSelf, "no horn at the neighbour");
        // Half the length of the two-cell car and half the width of its neighbour make 1.5, so 1.4
        // leaves a tenth of tolerance.
        Assert.True(target.transform.position.X < game.Block(1).transform.position.X - 1.4f, "the car went into its neighbour");
        game.Release();
        Assert.False(horn.activeSelf);
        Assert.Equal(new[] { 13, 14 }, target.ij);
        Assert.Single(game.Grid.moves);
    }

    [Fact]
    public void Pressing_beside_every_car_selects_none_and_a_release_in_place_records_nothing()
    {
        using var game = new JamvaleGame(level: 1);
        // Cell 35 is the last corner of the board, which neither car of this level covers.
        var empty = game.OnScreen(game.Grid.cells[35]);
        game.Test.Platform.PressMouse(empty.X, empty.Y);
        game.Step();
        Assert.All(game.Grid.blocks, b => Assert.False(b.wasTouch));
        game.Release();
        var car = game.Block(1);
        var at = game.OnScreen(car.transform.position);
        game.Test.Platform.PressMouse(at.X, at.Y);
        game.Step();
        Assert.True(car.wasTouch);
        game.Release();
        // A press selects the car, but without a shift there is no move to record and the state
        // stays Init.
        Assert.Empty(game.Grid.moves);
        Assert.Equal(Grid.STATE.Init, game.Grid.state);
    }

    [Fact]
    public void The_counter_and_the_clock_are_queued_as_labels_every_frame()
    {
        using var game = new JamvaleGame(level: 1);
        game.Step();
        var gui = LibTools.TextGui.instance!;
        Assert.Contains("0", gui.labels);
        Assert.Contains("0:00", gui.labels);
        Assert.Contains("1", gui.labels);
        // The level is shown as a bare number, so no label may carry the word.
        Assert.DoesNotContain(gui.labels, l => l.Contains("Level", StringComparison.Ordinal));
    }

    [Fact]
    public void With_the_sounds_switched_off_no_car_sound_comes_on()
    {
        using var game = new JamvaleGame(level: 1, stored: s => s.SetInt(Block.SoundsActiveKey, 0));
        var target = game.Block(0);
        var view = game.Loader.FindCarByBlock(target)!;
        // The same drag sounds the horn when sounds are on, so a silent result here comes from the
        // stored setting.
        game.PressAndDrag(target, new Vector2(2.5f, 0), steps: 10);
        Assert.False(view.startObject!.activeSelf);
        Assert.False(view.moveObject!.activeSelf);
        Assert.False(view.hornObject!.activeSelf);
    }

    [Fact]
    public void Escape_leaves_the_board_for_the_hub()
    {
        using var game = new JamvaleGame(level: 1);
        game.Test.Platform.PressKey(Key.Escape);
        game.Step();
        game.Test.Platform.ReleaseKey(Key.Escape);
        Assert.True(game.Test.StepUntil(() => game.Loads.Contains(JamvaleGame.Hub), 60), "the hub never loaded");
    }
}
