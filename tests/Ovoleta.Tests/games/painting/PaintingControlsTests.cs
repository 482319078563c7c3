/*
 * Drives the whole painting scene in a headless host: the tests press the mouse, touches or keys,
 * step frames, and then read the MobilePaint's pixels and the state of the scene's objects. Game
 * starts the scene at 960 x 640 with an empty hub scene beside it, so that Back has somewhere to
 * go. Click finds a control by its name and taps its middle; Painted counts what reached the
 * canvas. Input takes effect only when a frame is stepped, so presses, moves and releases are each
 * followed by a step before anything is checked.
 */
using System.Numerics;
using Engine;
using Engine.Headless;
using Ovoleta.Shell;
using Pelloq_MobilePaint;
using Pelloq_MobilePaint_samples;

namespace Ovoleta.Tests.Games.Casual.Painting;

/// <summary>The painting's controls in the scene, headless: choosers, colour buttons, size, tools, clearing, Back and the pointer.</summary>
public class PaintingControlsTests
{
    // At 960 x 640 the canvas spans pixels 0..917 across and the whole height; the screen's middle lies in the egg.
    private const float MidX = 480, MidY = 320;

    private static TestHost Game()
    {
        // The host is made without starting, because the pictures must be registered before the
        // scene opens and reads them.
        var t = new TestHost(start: false);
        PaintingArt.Register(t.Host);
        t.Host.Start(new SceneDefinition[] { new PaintingScene(), new DelegateScene(Ovoleta.Hub.OvoletaFirstPageScene.SceneName, _ => { }) });
        // A few frames let the scene build its objects and lay them out before a test looks for
        // them.
        t.Steps(3);
        Assert.Equal(PaintingScene.SceneName, t.ActiveScene);
        return t;
    }

    [Fact]
    public void Opened_in_an_upright_window_the_canvas_is_made_for_the_turned_screen_and_shows_its_picture_unstretched_and_Back_turns_it_upright()
    {
        // The window is higher than wide, so the scene has to turn the screen itself before it
        // sizes its canvas; a canvas made for the upright size would be too narrow and its picture
        // stretched.
        using var t = new TestHost(width: 640, height: 960, start: false);
        PaintingArt.Register(t.Host);
        t.Host.Start(new SceneDefinition[] { new PaintingScene(), new DelegateScene(Ovoleta.Hub.OvoletaFirstPageScene.SceneName, _ => { }) });
        t.Steps(3);

        Assert.Equal((960, 640), (t.Host.Screen.width, t.Host.Screen.height));
        var paint = Paint(t);
        var board = Object(t, "Board").GetComponent<UiRect>()!.CanvasRect;
        float scale = Object(t, "Canvas").GetComponent<Canvas>()!.scaleFactor;
        // The board spans the turned screen's height, and its picture's pixels are as wide as they are high.
        Assert.Equal(t.Host.Screen.height, board.height * scale, 1f);
        // Equal proportions of the texture and of the board mean square pixels, whatever the scale
        // of the layout.
        Assert.Equal((float)paint.texWidth / paint.texHeight, board.width / board.height, 2);
        Assert.True(board.width * scale > 0.9f * t.Host.Screen.width, $"The board is {board.width * scale} of the screen's {t.Host.Screen.width} pixels across");

        t.PressAndRelease(Key.Escape);
        Assert.True(t.StepUntil(() => t.ActiveScene == Ovoleta.Hub.OvoletaFirstPageScene.SceneName, 300));
        // Leaving the scene must give the upright screen back, or the hub would open turned.
        Assert.Equal((640, 960), (t.Host.Screen.width, t.Host.Screen.height));
    }

    [Fact]
    public void Under_the_canvas_nothing_is_painted_but_the_cameras_clear_in_the_backdrop_colour()
    {
        using var t = Game();
        var draw = t.Host.Draw;

        // A pass without a target draws to the screen itself, and there must be exactly one of
        // them.
        var pass = Assert.Single(draw.Passes, p => p.Target == null);
        Assert.True(pass.ClearColor && !pass.Hidden);
        Assert.Equal(PaintingScene.Backdrop, pass.Background);
        int canvas = draw.Screen.FindIndex(e => e.command.Kind == DrawKind.Sprite && e.command.Texture?.name == "canvas");
        Assert.True(canvas >= 0, "the canvas is drawn");
        var board = Bounds(draw.Screen[canvas].command);
        // The screen's commands are in painting order, so those before the canvas's index lie
        // beneath it.
        for (int i = 0; i < canvas; i++)
        {
            var under = Bounds(draw.Screen[i].command);
            // The overlap's width and height are both positive only if the two rectangles share an
            // area. A command that merely touches the board's edge gives 0 and passes.
            float w = MathF.Min(under.xMax, board.xMax) - MathF.Max(under.xMin, board.xMin), h = MathF.Min(under.yMax, board.yMax) - MathF.Max(under.yMin, board.yMin);
            Assert.False(w > 0 && h > 0, $"command {i} ({draw.Screen[i].command.Kind}) is painted under the canvas over {w} x {h} pixels");
        }
    }

    /// <summary>
    /// Transforms two opposite corners and sorts them by minimum and absolute difference, so a
    /// flipped axis still gives a positive size. Two corners are enough for moves, scales and
    /// flips, but not for a slanted rotation.
    /// </summary>
    private static Rect Bounds(in DrawCommand c)
    {
        var a = Vector2.Transform(new Vector2(c.Rect.x, c.Rect.y), c.Transform);
        var b = Vector2.Transform(new Vector2(c.Rect.xMax, c.Rect.yMax), c.Transform);
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    private static MobilePaint Paint(TestHost t) => t.Host.FindObjectOfType<MobilePaint>()!;
    /// <summary>
    /// Single throws when the name is missing or used twice, so names that the tests look up must
    /// stay unique in the scene. Inactive objects are found too, as the check of the hidden
    /// controls needs.
    /// </summary>
    private static GameObject Object(TestHost t, string name) => t.Host.FindAll(name).Single();
    /// <summary>
    /// Inactive objects are included because a closed chooser stays in the scene switched off.
    /// </summary>
    private static T Of<T>(TestHost t) where T : class => t.Host.FindObjectOfType<T>(includeInactive: true)!;

    /// <summary>
    /// Turns the middle of the control's rectangle from layout units into screen pixels by the
    /// canvas's scale. The layout counts y from the bottom and the tap from the top, hence the
    /// subtraction from the screen's height. The last step leaves the click's effect ready to be
    /// checked.
    /// </summary>
    private static void Click(TestHost t, string name)
    {
        var rect = Object(t, name).GetComponent<UiRect>()!.CanvasRect;
        float scale = Object(t, "Canvas").GetComponent<Canvas>()!.scaleFactor;
        t.Tap((rect.x + rect.width / 2) * scale, t.Host.Screen.height - (rect.y + rect.height / 2) * scale);
        t.Step();
    }

    /// <summary>
    /// Counts the pixels that are not plain white and leaves alpha out. White paint would therefore
    /// go uncounted, so the tests must paint in another colour.
    /// </summary>
    private static int Painted(MobilePaint m)
    {
        int n = 0;
        for (int i = 0; i < m.pixels.Length; i += 4) if (m.pixels[i] != 255 || m.pixels[i + 1] != 255 || m.pixels[i + 2] != 255) n++;
        return n;
    }

    [Theory]
    // width, button, padding: the places of four buttons; a row ends where the next would touch the edge.
    [InlineData(100f, 40f, 8, new float[] { 8, -8, 56, -8, 8, -56, 56, -56 })]
    [InlineData(96f, 40f, 8, new float[] { 8, -8, 8, -56, 8, -104, 8, -152 })]
    [InlineData(200f, 40f, 8, new float[] { 8, -8, 56, -8, 104, -8, 152, -8 })]
    public void The_flow_layout_fills_rows_from_the_top_left(float width, float button, int padding, float[] expected)
    {
        var cursor = new Vector2(padding, -padding);
        var places = Enumerable.Range(0, 4).SelectMany(_ =>
        {
            // The cursor is passed by reference and carries the place from call to call. With
            // buttons of 40 and a padding of 8, the second starts at 8 + 40 + 8 = 56 and ends at
            // 96: that fits a width of 100, but touches the edge at 96 and so moves to the next
            // row, 48 lower.
            var at = PaintChooserPanel.FlowNext(ref cursor, new Vector2(button, button), width, padding);
            return new[] { at.X, at.Y };
        }).ToArray();
        Assert.Equal(expected, places);
    }

    [Fact]
    public void The_chooser_makes_a_button_per_entry_in_rows_that_fit_the_panel()
    {
        using var t = Game();
        Click(t, "ButtonColours");
        var panel = Object(t, "ColourPanel");
        Assert.True(panel.activeSelf);
        var colours = panel.GetComponent<CustomColorsUI>()!;
        Assert.Equal(PaintingScene.PanelColours.Length, colours.buttons.Count);
        var own = panel.GetComponent<UiRect>()!.CanvasRect;
        foreach (var b in colours.buttons)
        {
            var r = b.GetComponent<UiRect>()!.CanvasRect;
            // The small allowance in height absorbs float rounding where the last row ends close
            // to the panel's edge.
            Assert.True(r.x >= own.x && r.x + r.width <= own.x + own.width && r.y >= own.y - 0.01f && r.y + r.height <= own.y + own.height + 0.01f,
                $"{b.name} at {r} lies outside its panel {own}");
        }
        // The first button lies one padding from the left and from the top; as y grows upwards,
        // the top edge is y plus height.
        var first = colours.buttons[0].GetComponent<UiRect>()!.CanvasRect;
        Assert.Equal(own.x + colours.padding, first.x, 2);
        Assert.Equal(own.y + own.height - colours.padding, first.y + first.height, 2);
    }

    [Fact]
    public void A_colour_from_the_panel_paints_shows_in_the_picker_and_closes_the_panel()
    {
        using var t = Game();
        Click(t, "ButtonColours");
        var colours = Of<CustomColorsUI>(t);
        colours.buttons[3].GetComponent<Button>()!.Click();
        t.Step();
        var want = PaintingScene.PanelColours[3];
        Assert.Equal(Color32.From(want), Paint(t).paintColor);
        Assert.Equal(want, colours.colorPicker!.color);
        Assert.False(colours.gameObject.activeSelf);
        // While this flag is set a chooser holds the board, so it has to fall when the panel
        // closes or painting would stay blocked.
        Assert.False(Paint(t).onSubMenu);
    }

    [Fact]
    public void Only_the_last_chosen_colour_button_stands_out_by_the_offsets_difference()
    {
        using var t = Game();
        var manager = Of<ColorUIManager>(t);
        float parentLeft = manager.gameObject.GetComponent<UiRect>()!.CanvasRect.x;
        float Left(int i) => manager.colorpickers[i].gameObject.GetComponent<UiRect>()!.CanvasRect.x - parentLeft;
        // The second choice shows that the first button goes back: after 5 is chosen, 2 must stand
        // at -46 again and only 5 at -24, which is 22 further right.
        foreach (int chosen in new[] { 2, 5 })
        {
            manager.SetCurrentColor(manager.colorpickers[chosen]);
            for (int i = 0; i < manager.colorpickers.Length; i++)
                Assert.Equal(i == chosen ? -24 : -46, Left(i), 2);
            Assert.Equal(PaintingArt.Palette[chosen], Paint(t).paintColor);
            Assert.Equal(PaintingArt.Palette[chosen].ToColor(), manager.currentColorImage!.color);
        }
        // The chosen button is shifted and not widened, so its width stays 130.
        Assert.Equal(130, manager.colorpickers[5].gameObject.GetComponent<UiRect>()!.CanvasRect.width, 2);
    }

    [Fact]
    public void The_size_slider_starts_at_the_brush_size_and_sets_it_truncated()
    {
        using var t = Game();
        var slider = Object(t, "BrushSize").GetComponent<Slider>()!;
        Assert.Equal(Paint(t).brushSize, (int)slider.value);
        // With whole numbers on, the slider could not hold 27.9. The fraction is needed to tell
        // cutting off, which gives 27, from rounding, which would give 28.
        slider.wholeNumbers = false;
        slider.value = 27.9f;
        Assert.Equal(27, Paint(t).brushSize);
        slider.normalizedValue = 1;
        Assert.Equal((int)slider.maxValue, Paint(t).brushSize);
    }

    [Fact]
    public void The_tool_toggles_choose_one_tool_and_the_panel_toggles_open_their_chooser()
    {
        using var t = Game();
        var paint = Paint(t);
        Click(t, "ToggleFill");
        Assert.Equal(DrawMode.FloodFill, paint.drawMode);
        Assert.False(Object(t, "ToggleBrush").GetComponent<Toggle>()!.isOn);
        Click(t, "ToggleErase");
        Assert.Equal(DrawMode.Erase, paint.drawMode);

        Click(t, "ToggleShapes");
        Assert.Equal(DrawMode.CustomBrush, paint.drawMode);
        // Choosing the shapes tool does two things at once: it sets the drawing mode and opens its
        // chooser.
        Assert.True(paint.onSubMenu);
        var brushes = Of<CustomBrushesUI>(t);
        Assert.True(brushes.gameObject.activeSelf);
        Assert.Equal(PaintingArt.Brushes.Length, brushes.buttons.Count);
        brushes.buttons[2].GetComponent<Button>()!.Click();
        Assert.Equal(2, paint.selectedBrush);
        Assert.Equal(PaintingArt.Brushes[2].width, paint.customBrushWidth);
        Assert.False(brushes.gameObject.activeSelf);
        // The shapes toggle is already on here. Clicking it again must still open the chooser, or
        // a second brush could be picked only by way of another tool.
        Click(t, "ToggleShapes");
        Assert.True(brushes.gameObject.activeSelf);
        brushes.buttons[1].GetComponent<Button>()!.Click();

        Click(t, "TogglePattern");
        var patterns = Of<CustomPatternsUI>(t);
        Assert.True(patterns.gameObject.activeSelf);
        patterns.buttons[3].GetComponent<Button>()!.Click();
        Assert.Equal((DrawMode.Pattern, 3), (paint.drawMode, paint.selectedPattern));
        Click(t, "ToggleBrush");
        Assert.Equal(DrawMode.Default, paint.drawMode);
        // After all these clicks the group must hold exactly one toggle that is on.
        Assert.Single(Object(t, "Tools").GetComponent<ToggleGroup>()!.toggles, g => g.isOn);
    }

    [Fact]
    public void The_empty_page_gives_no_outline_and_a_picture_comes_from_its_resource()
    {
        using var t = Game();
        var paint = Paint(t);
        var pages = Of<BackgroundChangerUI>(t);
        Assert.Equal(BackgroundChangerUI.EmptyPage, pages.backgroundMasks[^1].name);
        // Something is painted first, so that the empty canvas checked below shows that a new page
        // wipes the painting.
        paint.BeginStroke(0, new Vector2(256, 256));
        paint.MoveStroke(0, new Vector2(256, 256));
        Assert.True(Painted(paint) > 0);

        Click(t, "ButtonPictures");
        pages.SetMaskImage(pages.backgroundMasks.Length - 1);
        Assert.Equal(0, Painted(paint));
        // Starting at 3 in steps of 4 reads the alpha bytes alone: the empty page's mask must be
        // transparent everywhere, so that no line is left over from the picture before.
        for (int i = 3; i < paint.maskPixels.Length; i += 4) Assert.Equal(0, paint.maskPixels[i]);
        Assert.False(pages.gameObject.activeSelf);

        pages.SetMaskImage(2);
        // The house is read pixel for pixel: a page of the canvas's size.
        var house = PaintingArt.Page(2, paint.texWidth, paint.texHeight);
        // The first row of the page's bytes is compared with the last row of the mask's, as the
        // two hold their rows in opposite order.
        Assert.Equal(house.Pixels[3], paint.maskPixels[(house.height - 1) * house.width * 4 + 3]);
        // The number of full bytes does not depend on the row order. It would change if the
        // picture were resampled, because the lines' soft edges would take other values.
        Assert.Equal(house.Pixels.Count(b => b == 255), paint.maskPixels.Count(b => b == 255));
        Assert.Same(paint.maskTex, Object(t, "Outline").GetComponent<UiImage>()!.texture);
    }

    [Fact]
    public void A_picture_without_its_resource_keeps_the_page_and_says_so()
    {
        // The pictures are not registered with this host, so the scene runs but the page's
        // resource cannot be found.
        using var t = new TestHost(new SceneDefinition[] { new PaintingScene() });
        t.Steps(3);
        var paint = Paint(t);
        var pages = Of<BackgroundChangerUI>(t);
        // A copy is taken, since a reference to the same array would compare equal even after a
        // change.
        var before = paint.maskPixels.ToArray();
        pages.SetMaskImage(1);
        Assert.Equal(before, paint.maskPixels);
        Assert.Contains(t.Host.Log.Recent, l => l.Text.Contains("could not be read"));
    }

    [Fact]
    public void Back_closes_an_open_chooser_first_then_leaves_for_the_hub()
    {
        using var t = Game();
        Click(t, "ToggleShapes");
        Assert.True(Of<CustomBrushesUI>(t).gameObject.activeSelf);
        t.PressAndRelease(Key.Escape);
        // These frames give a wrongly started scene change time to happen before the scene's name
        // is checked.
        t.Steps(5);
        Assert.False(Of<CustomBrushesUI>(t).gameObject.activeSelf);
        Assert.Equal(PaintingScene.SceneName, t.ActiveScene);
        t.PressAndRelease(Key.Escape);
        Assert.True(t.StepUntil(() => t.ActiveScene == Ovoleta.Hub.OvoletaFirstPageScene.SceneName, 300));
    }

    [Theory]
    [InlineData("ToggleShapes", "ToggleBrush")]
    [InlineData("TogglePattern", "ToggleFill")]
    public void Another_tool_chosen_while_a_chooser_is_open_closes_it_and_painting_and_Back_go_on(string panelTool, string other)
    {
        using var t = Game();
        Click(t, panelTool);
        Assert.True(Paint(t).onSubMenu);
        Click(t, other);
        // This search leaves inactive objects out, so an empty result means that no chooser is
        // open.
        Assert.Empty(t.Host.FindObjectsOfType<PaintChooserPanel>());
        Assert.False(Paint(t).onSubMenu);
        // One press has to be enough to leave. If the closed chooser still waited for Back, it
        // would use up this press and the scene would stay.
        t.PressAndRelease(Key.Escape);
        Assert.True(t.StepUntil(() => t.ActiveScene == Ovoleta.Hub.OvoletaFirstPageScene.SceneName, 300));
    }

    [Fact]
    public void A_chooser_closed_while_another_is_open_leaves_Back_to_the_other()
    {
        using var t = Game();
        Click(t, "ButtonColours");
        Click(t, "ButtonPictures");
        // The first chooser is closed while the second is open. The flag must stay set for the one
        // that remains, and Back must close that one instead of leaving the scene.
        Of<CustomColorsUI>(t).CloseCustomBrushPanel();
        Assert.True(Paint(t).onSubMenu);
        t.PressAndRelease(Key.Escape);
        t.Steps(3);
        Assert.False(Of<BackgroundChangerUI>(t).gameObject.activeSelf);
        Assert.Equal(PaintingScene.SceneName, t.ActiveScene);
    }

    [Fact]
    public void Clearing_asks_first_and_no_keeps_the_painting()
    {
        using var t = Game();
        var paint = Paint(t);
        // A press and release in the middle of the screen leaves one spot inside the egg, so that
        // there is something to lose.
        t.Platform.PressMouse(MidX, MidY);
        t.Step();
        t.Platform.ReleaseMouse();
        t.Step();
        int painted = Painted(paint);
        Assert.True(painted > 0);

        Click(t, "ButtonClear");
        var warning = Object(t, MobilePaint.WarningClearPaintName);
        Assert.True(warning.activeSelf);
        // Opening the question must not touch the painting; the pixels go only after the yes.
        Assert.Equal(painted, Painted(paint));
        Click(t, "ButtonNo");
        Assert.False(warning.activeSelf);
        Assert.Equal(painted, Painted(paint));

        Click(t, "ButtonClear");
        Click(t, "ButtonYes");
        Assert.False(warning.activeSelf);
        Assert.Equal(0, Painted(paint));
        // The clear can be undone as a whole, so the count returns to what it was before the yes.
        paint.DoUndo();
        Assert.Equal(painted, Painted(paint));
    }

    [Fact]
    public void The_pointer_paints_on_the_board_only_and_the_controls_hide_during_a_stroke()
    {
        using var t = Game();
        var paint = Paint(t);
        // A press on a control (a colour button beside the board) paints nothing.
        Click(t, "Colour 3");
        Assert.Equal(0, Painted(paint));

        t.Platform.PressMouse(MidX, MidY);
        t.Step();
        // The controls hide from the first frame of the press, so that they do not cover the board
        // while the stroke runs, and come back after the release.
        Assert.False(Object(t, "Controls").activeSelf);
        t.Platform.MoveMouse(MidX + 40, MidY);
        t.Step();
        t.Platform.ReleaseMouse();
        t.Step();
        Assert.True(Object(t, "Controls").activeSelf);
        int painted = Painted(paint);
        Assert.True(painted > 0);

        // With a chooser open over the board, pressing there paints nothing.
        Click(t, "ButtonColours");
        t.Platform.PressMouse(MidX, 100);
        t.Step();
        t.Platform.ReleaseMouse();
        t.Step();
        Assert.Equal(painted, Painted(paint));
    }

    /// <summary>
    /// The canvas lies across the screen with one pixel per screen pixel, less a strip on the right that grows
    /// with the screen's height (32 pixels on an 800 by 480 screen); the outline is a page of the canvas's
    /// size, and the finished picture has that size too.
    /// </summary>
    [Theory]
    [InlineData(800, 480, 768)]
    [InlineData(960, 640, 917)]
    [InlineData(1920, 1080, 1848)]
    public void The_canvas_spans_the_screen_but_a_strip_and_the_outline_and_the_picture_take_its_size(int width, int height, int across)
    {
        using var t = new TestHost(width: width, height: height, start: false);
        PaintingArt.Register(t.Host);
        t.Host.Start(new SceneDefinition[] { new PaintingScene() });
        t.Steps(3);
        var paint = Paint(t);
        // The strip is 32 * height / 480: at 960 x 640 that is 42.67, which leaves 917.33 and so
        // 917 whole pixels; at 1920 x 1080 it is 72, which leaves 1848.
        Assert.Equal((across, height), (paint.texWidth, paint.texHeight));
        var frame = Object(t, "Frame").GetComponent<UiRect>()!.CanvasRect;
        float scale = Object(t, "Canvas").GetComponent<Canvas>()!.scaleFactor;
        Assert.Equal(0, frame.x * scale, 1);
        Assert.Equal(0, frame.y * scale, 1);
        // The frame is compared with the unrounded width, because the layout works in fractions
        // while the texture has whole pixels.
        Assert.Equal(width - 32f * height / 480, frame.width * scale, 1);
        Assert.Equal(height, frame.height * scale, 1);
        Assert.Equal((across, height), (paint.maskTex!.width, paint.maskTex.height));

        // A stroke begun in the egg's cap stays inside its outline, also where it runs past it.
        var (capLeft, capRight) = (PaintingPage.Screen(paint, width, height, 200, 420), PaintingPage.Screen(paint, width, height, 312, 420));
        // This point lies above the egg in the drawing's own coordinates. PaintingPage.Screen
        // turns such points into mouse positions, and PaintingPage.Pixel turns them into canvas
        // pixels, so the same points serve every screen size.
        var beyond = PaintingPage.Screen(paint, width, height, 256, 500);
        t.Platform.PressMouse(capLeft.X, capLeft.Y);
        t.Step();
        foreach (var to in new[] { capRight, beyond })
        {
            t.Platform.MoveMouse(to.X, to.Y);
            t.Step();
        }
        t.Platform.ReleaseMouse();
        t.Step();
        var (inside, outside) = (PaintingPage.Pixel(paint, 256, 420), PaintingPage.Pixel(paint, 256, 500));
        // The point (256, 420) lies midway between the two cap points, where the mouse never
        // stopped: it is painted because the stroke is joined. The one at (256, 500) was reached
        // by the mouse but keeps the clear colour, as it lies outside the area where the stroke
        // began.
        Assert.Equal(paint.paintColor, paint.PixelAt(inside.x, inside.y));
        Assert.Equal(paint.clearColor, paint.PixelAt(outside.x, outside.y));
        var picture = paint.GetCanvasAsTexture();
        Assert.Equal((across, height), (picture.width, picture.height));
    }

    [Fact]
    public void A_fill_dragged_with_the_pointer_fills_each_shape_it_comes_to()
    {
        using var t = Game();
        var paint = Paint(t);
        Click(t, "ToggleFill");
        Assert.Equal(DrawMode.FloodFill, paint.drawMode);
        // The egg's cap (drawing point 256, 367) and, past the zigzag and the line, its foot (256, 89).
        var (cap, foot) = (PaintingPage.Pixel(paint, 256, 367), PaintingPage.Pixel(paint, 256, 89));
        var (capAt, footAt) = (PaintingPage.Screen(paint, 960, 640, 256, 367), PaintingPage.Screen(paint, 960, 640, 256, 89));
        t.Platform.PressMouse(capAt.X, capAt.Y);
        t.Step();
        Assert.Equal(paint.paintColor, paint.PixelAt(cap.x, cap.y));
        // The foot must still be unpainted here. Otherwise the first fill would have leaked
        // through the lines, and the check after the move would prove nothing.
        Assert.NotEqual(paint.paintColor, paint.PixelAt(foot.x, foot.y));
        // The button stays down during this move, so the second fill comes from dragging and not
        // from a new press.
        t.Platform.MoveMouse(footAt.X, footAt.Y);
        t.Step();
        t.Platform.ReleaseMouse();
        t.Step();
        Assert.Equal(paint.paintColor, paint.PixelAt(foot.x, foot.y));
    }

    [Fact]
    public void Two_fingers_paint_two_strokes_and_a_finger_beyond_the_table_is_ignored()
    {
        using var t = Game();
        var paint = Paint(t);
        t.Host.Input.MouseAsTouch = true;
        t.Platform.PressTouch(1, 220, 600);
        t.Platform.PressTouch(2, 760, 500);
        // This finger number lies past the end of the table of strokes. It is pressed in the same
        // frame as the two others to show that it neither fails nor disturbs them.
        t.Platform.PressTouch(MobilePaint.Fingers + 3, 480, 320);
        t.Step();
        t.Platform.MoveTouch(1, 260, 600);
        t.Platform.MoveTouch(2, 720, 500);
        t.Step();
        t.Platform.ReleaseTouch(1);
        t.Platform.ReleaseTouch(2);
        t.Platform.ReleaseTouch(MobilePaint.Fingers + 3);
        t.Steps(2);
        int Column(int x, int y) => paint.PixelAt(x, y) != paint.clearColor ? 1 : 0;
        // Screen (220..260, 600) and (720..760, 500), both beside the egg (the lock area is one for all fingers).
        var first = PaintingPage.UnderScreen(paint, 960, 640, 240, 600);
        // The points checked lie halfway along each finger's path, at x = 240 between 220 and 260
        // and at x = 740 between 760 and 720.
        var second = PaintingPage.UnderScreen(paint, 960, 640, 740, 500);
        Assert.Equal(1, Column(first.x, first.y));
        Assert.Equal(1, Column(second.x, second.y));
        var middle = PaintingPage.UnderScreen(paint, 960, 640, 480, 400);
        Assert.Equal(0, Column(middle.x, middle.y));
        // The controls return once the fingers are up. The ignored finger must not be counted as a
        // stroke still running, or they would stay hidden.
        Assert.True(Object(t, "Controls").activeSelf);
    }
}
