/*
 * Checks how presses, drags and keys become actions. The button tests use a bare scene with one
 * button, whose reports a listener on the same object records in order; the key tests run the real
 * game through FifteenGame. Input is fed to the platform and takes effect only when a frame is
 * stepped, so each press, move and release is followed by a step.
 */
using System.Numerics;
using Brenvik15Puzzle;
using Engine;
using Engine.Headless;
using Button = Brenvik15Puzzle.Button;

namespace Ovoleta.Tests.Games.Puzzle.Fifteen;

public class InputTests
{
    /// <summary>Notes the button's reports on its object.</summary>
    private sealed class Listener : Component
    {
        /// <summary>
        /// Kept in order of arrival, since some tests ask which report came last.
        /// </summary>
        public readonly List<string> Heard = new();
        /// <summary>
        /// Nothing subscribes this listener to the button, so these method names and parameters
        /// must stay as the button and touch code call them.
        /// </summary>
        public void ButtonAction() => Heard.Add("action");
        public void ButtonContinuousAction(InputController.InputTouch t) => Heard.Add("drag");
        public void TouchOnDrag(InputController.InputTouch t) => Heard.Add("TouchOnDrag");
    }

    /// <summary>A 2 x 2 button at the origin under a camera that shows 10 units to 100 pixels, with the game's sound player.</summary>
    private static (TestHost test, Button button, Listener listener, InputController touch) Fixture(bool allowActionOnOther = true)
    {
        // Filled in by the scene delegate while the host builds the scene, so they are null until
        // then and are returned only after the first step.
        Button? button = null;
        Listener? listener = null;
        InputController? touch = null;
        var test = new TestHost(width: 1000, height: 1000, start: false);
        OvoletaGame.Configure(test.Host);
        test.Host.Start(new SceneDefinition[]
        {
            new DelegateScene("A", s =>
            {
                var cam = s.Create("Main Camera");
                cam.tag = "MainCamera";
                cam.transform.position = new Vector3(0, 0, -10);
                // Half the view's height is 50 units, so 100 units fill 1000 pixels. Px relies on
                // that ratio and on the camera looking at the origin.
                cam.AddComponent<Camera>().orthographicSize = 50;
                var sounds = s.Create("Sounds");
                sounds.AddComponent<AudioSource>();
                sounds.AddComponent<AudioController>().audioClips = FifteenSounds.Clips;
                var go = s.Create("Button");
                go.transform.localScale = new Vector3(2, 2, 1);
                touch = go.AddComponent<InputController>();
                button = go.AddComponent<Button>();
                button.allowActionOnOther = allowActionOnOther;
                listener = go.AddComponent<Listener>();
            }),
        });
        test.Step();
        return (test, button!, listener!, touch!);
    }

    // World (x, y) to pixels from the top-left: 10 pixels a unit, the origin in the middle.
    private static Vector2 Px(float x, float y) => new(500 + x * 10, 500 - y * 10);

    [Theory]
    [InlineData(-1f, 0f, true)]
    [InlineData(1f, 0f, false)]
    [InlineData(0f, -1f, true)]
    [InlineData(0f, 1f, false)]
    [InlineData(0.999f, 0.999f, true)]
    public void The_touch_rectangle_holds_its_left_and_bottom_edges_but_not_its_right_and_top(float x, float y, bool inside)
    {
        var (test, _, _, touch) = Fixture();
        // The button spans -1 to 1 in both directions. The depth of 5 differs from the button's
        // own and must not matter.
        using (test) Assert.Equal(inside, touch.CheckInput(new Vector3(x, y, 5)));
    }

    [Fact]
    public void A_press_released_over_the_button_selects_and_acts_and_one_slid_off_cancels_and_still_acts()
    {
        var (test, button, listener, _) = Fixture();
        using (test)
        {
            var at = Px(0, 0);
            test.Tap(at.X, at.Y);
            // Filtered, because a tap may also report drags before its action.
            Assert.Equal(new[] { "action" }, listener.Heard.Where(h => h == "action"));
            Assert.Equal(new[] { "menu_select" }, test.Host.Audio.Played);
            listener.Heard.Clear();

            test.Platform.PressMouse(at.X, at.Y);
            test.Step();
            Assert.True(button._wasTouched);
            var off = Px(20, 20);
            test.Platform.MoveMouse(off.X, off.Y);
            test.Step();
            test.Platform.ReleaseMouse();
            test.Step();
            Assert.Contains("drag", listener.Heard);
            // The action still comes after the finger has left the button, and it comes last,
            // though the sound is the one for cancelling.
            Assert.Equal("action", listener.Heard[^1]);
            Assert.Equal("menu_cancel", test.Host.Audio.Played[^1]);
            // After the release the button holds no touch, and its index is back at -1 for the
            // next press.
            Assert.Equal((-1, false), (button._index, button._wasTouched));
        }
    }

    [Fact]
    public void Without_action_on_other_a_press_let_go_elsewhere_only_cancels_and_a_press_begun_elsewhere_is_none()
    {
        var (test, button, listener, _) = Fixture(allowActionOnOther: false);
        using (test)
        {
            var at = Px(0, 0);
            var off = Px(20, 20);
            test.Platform.PressMouse(at.X, at.Y);
            test.Step();
            test.Platform.MoveMouse(off.X, off.Y);
            test.Step();
            test.Platform.ReleaseMouse();
            test.Step();
            Assert.DoesNotContain("action", listener.Heard);
            listener.Heard.Clear();
            // The second half starts the press outside and moves onto the button while held: the
            // button must not take it up, so neither drag nor action may follow.
            test.Platform.PressMouse(off.X, off.Y);
            test.Step();
            test.Platform.MoveMouse(at.X, at.Y);
            test.Step();
            Assert.False(button._wasTouched);
            test.Platform.ReleaseMouse();
            test.Step();
            Assert.DoesNotContain("action", listener.Heard);
            Assert.DoesNotContain("drag", listener.Heard);
        }
    }

    [Fact]
    public void A_held_mouse_button_drags_every_frame_even_when_still()
    {
        var (test, _, listener, _) = Fixture();
        using (test)
        {
            var at = Px(0, 0);
            test.Platform.PressMouse(at.X, at.Y);
            // The first of the four frames takes the press and the other three report a drag each,
            // although the mouse never moves.
            test.Steps(4);
            Assert.Equal(3, listener.Heard.Count(h => h == "TouchOnDrag"));
            Assert.Equal(3, listener.Heard.Count(h => h == "drag"));
        }
    }

    [Fact]
    public void Keys_on_release_slide_the_stone_beside_the_empty_cell_one_gesture_a_frame_right_first()
    {
        using var game = new FifteenGame();
        game.Start(3, 3, scramble: false);
        game.Table.isLevelConstructorEnabled = true;
        game.UntilPlay();
        var plat = game.Test.Platform;
        // The empty cell is in the last column: Left has nothing to slide.
        game.Test.PressAndRelease(Key.Left);
        Assert.Equal((3, 3), (game.Table.EmptyCell()!.i, game.Table.EmptyCell()!.j));
        // Both keys go down in one frame and nothing moves, because the game acts on the release.
        plat.PressKey(Key.D);
        plat.PressKey(Key.Left);
        game.Step();
        Assert.Equal((3, 3), (game.Table.EmptyCell()!.i, game.Table.EmptyCell()!.j));
        plat.ReleaseKey(Key.D);
        plat.ReleaseKey(Key.Left);
        game.Step();
        // Only the slide to the right was made. Had Left been served too, it would have slid the
        // stone back and left the empty cell at (3, 3).
        Assert.Equal((3, 2), (game.Table.EmptyCell()!.i, game.Table.EmptyCell()!.j));
        Assert.Equal((3, 3), (game.Table.stones[7].iCurr, game.Table.stones[7].jCurr));
        // S slides the stone above the empty cell down, so the empty cell goes up to (2, 2).
        game.Test.PressAndRelease(Key.S);
        Assert.Equal((2, 2), (game.Table.EmptyCell()!.i, game.Table.EmptyCell()!.j));
        game.Test.PressAndRelease(Key.Up);
        // Up has already returned the empty cell to the bottom row, so W finds no stone below it
        // and does nothing.
        game.Test.PressAndRelease(Key.W);
        Assert.Equal((3, 2), (game.Table.EmptyCell()!.i, game.Table.EmptyCell()!.j));
        int slaps = game.Host.Audio.Played.Count(p => p == Table.SlapSound);
        // Eight clicks from the fade-in and one for each real slide: D, S and Up. The keys that
        // moved nothing make no sound.
        Assert.Equal(8 + 3, slaps);
    }

    [Fact]
    public void Neither_keys_nor_touches_move_stones_before_the_scramble_is_over()
    {
        using var game = new FifteenGame();
        game.Start(3, 3);
        // Start has stepped a single frame, so the stones are still fading in. In open play this
        // key would slide the stone at (3, 2).
        game.Test.PressAndRelease(Key.Right);
        var stone = game.StoneAt(3, 2);
        // Ten units of a 16 unit cell are 0.625 of its edge, past the 0.35 that commits a move, so
        // only the closed play can hold the stone back.
        stone.ButtonContinuousAction(new InputController.InputTouch(0, stone.transform.position + new Vector3(10, 0, 0)));
        stone.ButtonAction();
        Assert.Equal((3, 3), (game.Table.EmptyCell()!.i, game.Table.EmptyCell()!.j));
    }
}
