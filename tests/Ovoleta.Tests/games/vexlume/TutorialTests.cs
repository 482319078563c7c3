/*
 * Runs the self-playing tutorial levels from start to end and checks the pieces they use: the
 * hand, the skip button, the spline sampler and the rectangle test. A tutorial counts as over when
 * the static Grid.isTutorialGoing turns false, and the tests step frames until then, naming the
 * step reached if the frame limit runs out. The hand test first stops the coroutines so that it
 * can give the hand a move of its own, and the last two tests need no game at all.
 */
using System.Numerics;
using BrenvikGameEssentials_InApp_Vexlume;
using Engine;
using InApp_Vexlume;
using static InApp_Vexlume.CellItem;

namespace Ovoleta.Tests.Games.Vexlume;

/// <summary>The tutorial levels that play themselves, and the hand that shows each move.</summary>
public class TutorialTests
{
    /// <summary>
    /// Expects all slots to be filled; an empty one throws instead of being skipped.
    /// </summary>
    private static CELL_TYPE[] Types(IEnumerable<CellItem?> slots) => slots.Select(s => s!.cellType).ToArray();

    [Fact]
    public void The_first_tutorial_shows_its_moves_with_the_hand_and_hands_the_game_over()
    {
        using var game = new VexlumeGame(1, 1);
        var grid = game.Grid;
        Assert.True(Grid.isTutorialGoing);
        Assert.Equal(new[] { CELL_TYPE.Blue, CELL_TYPE.Green, CELL_TYPE.Lblue }, Types(grid.currentCellItems));
        Assert.Equal(new[] { CELL_TYPE.Lblue, CELL_TYPE.Green, CELL_TYPE.Lblue }, Types(grid.nextCellItems));
        Assert.All(grid.playButtons, b => Assert.False(b.enabled));
        var floating = (List<string>)[];
        var hand = grid.handTutor!.GetComponent<Hand>()!;
        bool handMoved = false;
        Assert.True(game.Test.StepUntil(() =>
        {
            // The hand and the captions come and go during play, so both are gathered on each
            // frame; a look after the end would miss the early ones.
            handMoved |= hand._isEnabledHand;
            floating.AddRange(grid.floatingText!.Texts.Where(t => !floating.Contains(t)));
            return !Grid.isTutorialGoing;
        }, 60 * 120), $"still at step {grid._step}");
        Assert.True(handMoved);
        Assert.Contains("Move UP", floating);
        Assert.Contains("Diagonally Right", floating);
        // The closing caption and the buttons are checked one frame after the tutorial flag drops.
        game.Step();
        Assert.Contains("Now you try !", grid.floatingText!.Texts);
        Assert.All(grid.playButtons, b => Assert.True(b.enabled));
        Assert.NotEqual(Grid.STATE.GameOver, grid.state);
        Assert.Empty(game.Host.Log.Errors);
    }

    [Fact]
    public void A_special_tutorial_starts_paused_on_its_picture_and_its_prepared_board()
    {
        using var game = new VexlumeGame(1, 5);
        var grid = game.Grid;
        game.Step();
        Assert.Equal(Grid.STATE.Paused, grid.state);
        Assert.True(grid.tutorialPicture!.enabled);
        Assert.Equal(32, grid.cellItems.Count);
        Assert.Equal(new[] { CELL_TYPE.Lblue, CELL_TYPE.Lblue, CELL_TYPE.Electric }, Types(grid.nextCellItems));
        // The test gives no input: the tutorial leaves its paused picture and plays on by itself,
        // within 3600 frames.
        Assert.True(game.Test.StepUntil(() => !Grid.isTutorialGoing, 60 * 60), $"still at step {grid._step}");
        Assert.False(grid.tutorialPicture.enabled);
        Assert.Equal(3, grid._step);
    }

    [Fact]
    public void The_skip_button_ends_a_tutorial_at_once_and_a_later_finger_up_changes_nothing()
    {
        using var game = new VexlumeGame(1, 1);
        var grid = game.Grid;
        game.Step(10);
        var skip = game.Host.Find("ButtonSkipTutorial")!;
        Assert.True(skip.GetComponent<SpriteRenderer>()!.enabled);
        var cam = Camera.Main(game.Host)!;
        var s = cam.WorldToScreenPoint(skip.transform.position);
        // Screen points count up from the bottom and the mouse down from the top: in a window 640
        // high, a Y of 600 is pressed at 40. Press and release each get their own frame so that
        // the game sees both.
        game.Test.Platform.PressMouse(s.X, game.Host.Screen.height - s.Y);
        game.Step();
        game.Test.Platform.ReleaseMouse();
        game.Step();
        Assert.False(Grid.isTutorialGoing);
        Assert.All(grid.playButtons, b => Assert.True(b.enabled));
        int step = grid._step;
        // Stands for a finger-up that arrives after the skip; it must not advance the step of a
        // tutorial that has ended.
        grid.OnUpHandMessage();
        Assert.Equal(step, grid._step);
    }

    [Fact]
    public void The_hand_waits_with_its_finger_down_then_glides_its_fingertip_to_the_end()
    {
        using var game = new VexlumeGame(1, 1);
        var hand = game.Grid.handTutor!.GetComponent<Hand>()!;
        // Both must stop first, or the running tutorial could set the hand moving again and
        // overwrite the values under test.
        game.Grid.StopAllCoroutines();
        hand.StopAllCoroutines();
        // The offset from the hand's origin to its fingertip. The hand is placed at the target
        // minus this offset, so that the fingertip, not the origin, meets the point.
        var tip = hand.fingerPoint!.position - hand.transform.position;
        hand.seconds = 0.7f;
        hand.SetHand(new Vector3(0, 0, 0), new Vector3(3.5f, 0, 0));
        // 3.5 units in 0.7 s gives a speed of 5.
        Assert.Equal(5, hand._speed.X, 3);
        Assert.Equal(-tip.X, hand.transform.position.X, 3);
        // After 40 frames the hand has still not moved, so the wait is at least that long; the
        // glide itself then takes about 42 frames.
        game.Step(40);
        Assert.Equal(-tip.X, hand.transform.position.X, 3);
        Assert.True(game.Test.StepUntil(() => !hand._isEnabledHand, 60));
        // Compared at whole units, since the hand moves about 0.08 units a frame and need not stop
        // exactly on the end.
        Assert.Equal(3.5f - tip.X, hand.transform.position.X, 0);
        Assert.False(Hand.IsHandActive());
    }

    /// <summary>
    /// Point count, then expected samples. Three and four points give 11 and 21, but five give 32,
    /// so the counts are fixed values and not a formula; two points give a single sample.
    /// </summary>
    public static TheoryData<int, int> Splines => new() { { 3, 11 }, { 4, 21 }, { 5, 32 }, { 2, 1 } };

    [Theory]
    [MemberData(nameof(Splines))]
    public void The_spline_sampler_takes_its_points_a_tenth_apart(int points, int samples)
    {
        BSpline.controlPoints = Enumerable.Range(0, points).Select(i => new Vector3(i, i * i, 0)).ToArray();
        Assert.Equal(samples, BSpline.GetBSpline()!.Count);
    }

    [Fact]
    public void Rectangles_that_only_touch_do_not_overlap()
    {
        Assert.False(Rectangle.RectCollideRect(0, 0, 1, 1, 1, 0, 1, 1));
        Assert.True(Rectangle.RectCollideRect(0, 0, 1, 1, 0.5f, 0.5f, 1, 1));
        // Comparisons with NaN are false, so a test written as "not apart" would report an overlap
        // here; the expected answer is none.
        Assert.False(Rectangle.RectCollideRect(float.NaN, 0, 1, 1, 0, 0, 1, 1));
    }
}
