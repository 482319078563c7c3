/*
 * Tests the canvas UI from the outside: a stage builds elements, the fake pointer taps or drags,
 * and a journal of button events or the elements' own state shows the outcome. The stage's screen
 * is 540 by 960 pixels and the canvas 1080 by 1920 units, so one pixel is two units. Canvas
 * rectangles count y upwards from the bottom, while screen and pointer positions count it
 * downwards from the top. Pointer changes take effect only when the host steps; Tap needs no
 * separate step here.
 */
using System.Numerics;
using Engine.Headless;
using Ui = Engine.Tests.Fixtures.CanvasStage;

namespace Engine.Tests;

public class CanvasUiTests
{
    /// <summary>
    /// Blocks are held per owner: with two owners, releasing one leaves the pointer blocked until
    /// the other lets go as well.
    /// </summary>
    [Fact]
    public void While_any_owner_holds_the_canvases_off_the_pointer_no_press_release_or_click_reaches_a_button()
    {
        using var ui = new Ui((u, s) => u.ButtonAt(s, "Play", u.Canvas.transform, new Vector2(0.5f, 0.5f)));
        var input = UiInput.For(ui.T.Host);
        object dialog = new(), picture = new();
        input.Block(dialog);
        input.Block(picture);
        ui.T.Tap(270, 480);
        input.Unblock(dialog);
        ui.T.Tap(270, 480);
        Assert.True(input.Blocked);
        Assert.Empty(ui.Journal);

        // A press from before the block is dropped: its release after the block clicks nothing.
        input.Unblock(picture);
        ui.T.Platform.PressMouse(270, 480);
        ui.T.Step();
        input.Block(dialog);
        // The block has to last through a step for the held press to be dropped. The button hears
        // neither release nor click afterwards, yet it must not stay in its pressed state.
        ui.T.Step();
        input.Unblock(dialog);
        ui.T.Platform.ReleaseMouse();
        ui.T.Step();
        Assert.Equal(new[] { "Play press" }, ui.Journal);
        Assert.False(ui.T.Host.Find("Play")!.GetComponent<Button>()!.IsPressed);

        ui.T.Tap(270, 480);
        Assert.Equal(new[] { "Play press", "Play press", "Play release", "Play click" }, ui.Journal);
    }

    /// <summary>
    /// The match value picks the axis, 0 for width and 1 for height. A 1080 by 1080 screen gives
    /// 1080/1080 = 1 by width and 1080/1920 = 0.5625 by height.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 0.5f)]     // same shape, half the size
    [InlineData(1080, 1080, 0f, 1f)]       // by width
    [InlineData(1080, 1080, 1f, 0.5625f)]  // by height
    public void The_canvas_scales_its_reference_resolution_to_the_screen(int w, int h, float match, float expected)
    {
        using var t = new TestHost(new SceneDefinition[] { new DelegateScene("UI", s => s.Create<Canvas>("Canvas").matchWidthOrHeight = match) }, width: w, height: h);
        Assert.Equal(expected, t.Host.FindObjectOfType<Canvas>()!.scaleFactor, 3);
    }

    [Fact]
    public void Anchors_pivot_and_size_place_an_element_on_the_screen()
    {
        UiRect? r = null;
        using var ui = new Ui((u, s) =>
        {
            var go = s.Create("Box", u.Canvas.transform);
            r = go.AddComponent<UiRect>();
            r.anchorMin = new Vector2(0, 1); r.anchorMax = new Vector2(0, 1); r.pivot = new Vector2(0, 1);
            r.anchoredPosition = new Vector2(100, -200); r.sizeDelta = new Vector2(300, 400);
        });
        // Anchor and pivot are both the top-left corner, so the top edge is at 1920 - 200 = 1720
        // and the bottom at 1720 - 400 = 1320. On the screen that top edge is 200 units down, or
        // 100 pixels.
        Assert.Equal(new Rect(100, 1920 - 600, 300, 400), r!.CanvasRect);
        Assert.Equal(new Rect(50, 100, 150, 200), ui.Canvas.ToScreen(r.CanvasRect));
    }

    [Fact]
    public void A_button_presses_releases_and_clicks_when_let_go_over_itself()
    {
        using var ui = new Ui((u, s) => u.ButtonAt(s, "Play", u.Canvas.transform, new Vector2(0.5f, 0.5f)));
        ui.T.Tap(270, 480);
        Assert.Equal(new[] { "Play press", "Play release", "Play click" }, ui.Journal);

        ui.Journal.Clear();
        ui.T.Platform.PressMouse(270, 480); ui.T.Step();
        // Move and release arrive in the same step. The button that took the press still hears the
        // release, but a click also needs the pointer to be over it.
        ui.T.Platform.MoveMouse(20, 20); ui.T.Platform.ReleaseMouse(); ui.T.Step();
        Assert.Equal(new[] { "Play press", "Play release" }, ui.Journal);
    }

    [Fact]
    public void The_topmost_element_takes_the_pointer_and_a_plain_picture_over_a_button_blocks_it()
    {
        using var ui = new Ui((u, s) =>
        {
            u.ButtonAt(s, "Under", u.Canvas.transform, new Vector2(0.5f, 0.5f));
            // Later siblings lie on top, so this picture hides the button made before it. It
            // covers screen y from 380 to 580 and leaves the button at 720 free.
            u.Element(s, "Cover", u.Canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(400, 400));
            u.ButtonAt(s, "Top", u.Canvas.transform, new Vector2(0.5f, 0.25f));
        });
        ui.T.Tap(270, 480);
        Assert.Empty(ui.Journal);
        ui.T.Tap(270, 720);
        Assert.Equal(new[] { "Top press", "Top release", "Top click" }, ui.Journal);
    }

    [Fact]
    public void Dragging_a_scroll_view_moves_its_content_within_range_and_cancels_the_click()
    {
        ScrollRect? view = null;
        using var ui = new Ui((u, s) =>
        {
            view = u.ScrollView(s, 0);
            var content = view.content!.gameObject;
            var grid = content.AddComponent<GridLayout>();
            // With no padding or spacing, 20 rows of 100 make the content exactly 2000 units high,
            // which the range check below relies on.
            grid.cellSize = new Vector2(500, 100); grid.padding = 0; grid.spacing = Vector2.Zero;
            for (int i = 0; i < 20; i++) u.ButtonAt(s, "Row" + i, content.transform, Vector2.Zero);
        });
        ui.T.Step();
        Assert.Equal(1f, view!.verticalNormalizedPosition);
        ui.T.Platform.PressMouse(270, 400); ui.T.Step();
        ui.T.Platform.MoveMouse(270, 300); ui.T.Step();       // 100 px up is 200 canvas units
        ui.T.Platform.ReleaseMouse(); ui.T.Step();
        Assert.Equal(200f, view.content!.anchoredPosition.Y, 1);
        Assert.DoesNotContain(ui.Journal, j => j.EndsWith("click"));
        // Far too large a distance stops at the end of the range: content height 2000 less view
        // height 800 gives 1200, where the normalized position is 0. It runs from 1 at the top
        // down to 0 at the bottom.
        view.ScrollBy(100000);
        Assert.Equal(2000f - 800f, view.content.anchoredPosition.Y, 1);
        Assert.Equal(0f, view.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_grid_gives_its_children_their_own_size_centred_on_their_cells_and_where_they_overlap_the_one_drawn_last_takes_the_tap()
    {
        var buttons = new Button[3];
        using var ui = new Ui((u, s) =>
        {
            var column = s.Create("Column", u.Canvas.transform);
            var rect = column.AddComponent<UiRect>().Place(new Vector2(0.5f, 1), new Vector2(40, 40), new Vector2(0, -100));
            rect.pivot = new Vector2(0.5f, 1);
            var grid = column.AddComponent<GridLayout>();
            (grid.cellSize, grid.childSize, grid.spacing, grid.padding, grid.fromLast) = (new Vector2(40, 40), new Vector2(60, 60), new Vector2(0, -20), 0, true);
            for (int i = 0; i < 3; i++) buttons[i] = u.ButtonAt(s, "B" + i, column.transform, Vector2.Zero);
        });
        // Cells 20 units apart from 100 units below the top, the last child in the first: centres 120, 140 and 160.
        for (int i = 0; i < 3; i++)
            Assert.Equal(new Rect(540 - 30, 1920 - (160 - 20 * i) - 30, 60, 60), buttons[i].GetComponent<UiRect>()!.CanvasRect);
        // From the top, B2 spans 90 to 150 units, B1 110 to 170 and B0 130 to 190. At 140 all
        // three overlap and B2, drawn last, wins; at 185 only B0 is left.
        ui.T.Tap(270, 140 / 2f);
        ui.T.Tap(270, 185 / 2f);
        Assert.Equal(new[] { "B2 click", "B0 click" }, ui.Journal.Where(j => j.EndsWith("click")));
    }

    [Fact]
    public void A_mask_clips_what_its_children_draw_and_where_they_can_be_hit()
    {
        using var ui = new Ui((u, s) =>
        {
            var viewport = u.Element(s, "View", u.Canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(400, 400));
            viewport.AddComponent<Mask>();
            var inner = u.ButtonAt(s, "Inner", viewport.transform, new Vector2(0.5f, 0.5f));
            inner.GetComponent<UiRect>()!.sizeDelta = new Vector2(1000, 100);
        });
        ui.T.Step();
        var clipped = ui.T.Draw.Screen.Select(x => x.command).Where(c => c.HasClip).ToList();
        // Needed because the check on all clipped commands would also pass on an empty list.
        Assert.NotEmpty(clipped);
        // The 400-unit mask is 200 pixels wide around (270, 480), so its corner is at (170, 380).
        // The inner button is 500 pixels wide and reaches from x 20 to 520, which puts the tap at
        // 30 on it but outside the mask.
        Assert.All(clipped, c => Assert.Equal(new Rect(170, 380, 200, 200), c.Clip));
        ui.T.Tap(30, 480); // on the inner button, outside the mask
        Assert.Empty(ui.Journal);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_mark_only_while_on()
    {
        Toggle? toggle = null;
        GameObject? mark = null;
        using var ui = new Ui((u, s) =>
        {
            var box = u.Element(s, "Box", u.Canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(100, 100));
            mark = u.Element(s, "Mark", box.transform, new Vector2(0.5f, 0.5f), new Vector2(60, 60));
            toggle = box.AddComponent<Toggle>();
            toggle.graphic = mark;
        });
        Assert.False(mark!.activeSelf);
        ui.T.Tap(270, 480);
        Assert.True(toggle!.isOn);
        Assert.True(mark.activeSelf);
        // The mark now covers the middle of the box, so this tap lands on the mark and must still
        // flip the toggle on its parent.
        ui.T.Tap(270, 480);
        Assert.False(mark.activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_a_group_the_toggle_turned_on_turns_the_others_off(bool allowSwitchOff)
    {
        var toggles = new List<Toggle>();
        using var ui = new Ui((u, s) =>
        {
            var group = u.Canvas.AddComponent<ToggleGroup>();
            group.allowSwitchOff = allowSwitchOff;
            for (int i = 0; i < 3; i++)
            {
                var t = u.Element(s, "Box " + i, u.Canvas.transform, new Vector2(0.2f + 0.3f * i, 0.5f), new Vector2(80, 80)).AddComponent<Toggle>();
                group.RegisterToggle(t);
                toggles.Add(t);
            }
        });
        var heard = new List<(int, bool)>();
        for (int i = 0; i < 3; i++)
        {
            // A copy for each round: the handlers run after the loop, when a captured i would be 3
            // for all of them.
            int k = i;
            toggles[i].onValueChanged.Add(v => heard.Add((k, v)));
        }
        toggles[0].isOn = true;
        toggles[2].OnPointerClick(null!);
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.isOn));
        // Turning one on first switches the other off and reports that, so (0, false) comes before
        // (2, true). Toggle 1 was off already and reports nothing.
        Assert.Equal(new[] { (0, true), (0, false), (2, true) }, heard);
        // Clicking the one that is on: it stays on unless the group lets none be on.
        toggles[2].OnPointerClick(null!);
        // With allowSwitchOff the second click turns the toggle off and leaves none on; without it
        // the click changes nothing.
        Assert.Equal(!allowSwitchOff, toggles[2].isOn);
    }

    [Fact]
    public void Colour_tags_split_a_text_into_runs_and_broken_tags_stay_text()
    {
        // The given white is the colour for text outside the tags; the tag's own eight digits
        // include full alpha, which is why the middle run equals plain yellow.
        var runs = RichText.Runs("see our <color=#ffff00ff>privacy policy</color>.", Color.white);
        Assert.Equal(new[] { "see our ", "privacy policy", "." }, runs.Select(r => r.text));
        Assert.Equal(Color.Rgb(255, 255, 0), runs[1].color);
        // A colour given by name is not recognised as a tag, so Strip returns the text unchanged,
        // closing tag included.
        Assert.Equal("a <color=red>b</color>", RichText.Strip("a <color=red>b</color>"));
    }
}
