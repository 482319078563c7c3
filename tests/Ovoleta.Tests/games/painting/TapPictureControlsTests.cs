/*
 * Tests the tap-picture controls by calling their methods directly instead of sending pointer
 * events. Page builds the common scene, a camera, a painter with a 16 by 16 canvas and a UI
 * canvas, and hands the painter and the UI object to a callback that adds the controls under test.
 * Picture makes the UI elements they sit on. Two frames run before Page returns, so a test finds
 * its controls already started, then works them and reads the result from the painter, the
 * pictures' colours or the log.
 */
using System.Numerics;
using Engine;
using Engine.Headless;
using Pelloq_MobilePaint;

namespace Ovoleta.Tests.Games.Casual.Painting;

/// <summary>The older tap-picture controls on a small page: size bar, palette, dialogs, brush grid and tool pictures.</summary>
public class TapPictureControlsTests
{
    /// <summary>
    /// The callback runs while the scene is being built, so fields it assigns are in place before
    /// the two frames below. Locals it captures, such as the size bar's indicator, are set by the
    /// time Page returns.
    /// </summary>
    private static TestHost Page(Action<SceneBuilder, GameObject, GameObject> add)
    {
        var t = new TestHost(new SceneDefinition[] { new DelegateScene("Page", s =>
        {
            s.Create<Camera>("Main Camera");
            var painter = s.Create("Painter");
            var paint = painter.AddComponent<MobilePaint>();
            (paint.brushSize, paint.brushSizeMin, paint.brushSizeMax) = (20, 2, 40);
            paint.InitCanvas(16, 16);
            // The brushes differ in side, 4 and 6, so a test can tell from the brush width which
            // one was picked.
            paint.customBrushes = new[] { Solid(4, new Color(1, 0, 0)), Solid(6, new Color(0, 0, 1)) };
            var ui = s.Create("Canvas");
            var canvas = ui.AddComponent<Canvas>();
            (canvas.referenceResolution, canvas.matchWidthOrHeight) = (new Vector2(960, 640), 0.5f);
            add(s, painter, ui);
        }) });
        t.Steps(2);
        return t;
    }

    private static Texture Solid(int side, Color c)
    {
        var tex = new Texture(side, side);
        for (int y = 0; y < side; y++) for (int x = 0; x < side; x++) tex.SetPixel(x, y, c);
        tex.Apply();
        return tex;
    }

    /// <summary>
    /// The position is that of the element's middle: a bar 200 high placed at y 200 spans 100 to
    /// 300.
    /// </summary>
    private static GameObject Picture(GameObject parent, string name, Vector2 size, Vector2 at, Texture? texture = null)
    {
        var go = parent.Host.CreateObject(name, parent.transform);
        go.AddComponent<UiRect>().Place(new Vector2(0, 0), size, at);
        go.AddComponent<UiImage>().texture = texture;
        return go;
    }

    private static MobilePaint Paint(TestHost t) => t.Host.FindObjectOfType<MobilePaint>()!;

    [Fact]
    public void The_size_bar_maps_the_pointer_height_to_the_size_and_clamps_it()
    {
        UiRect? indicator = null;
        using var t = Page((_, painter, ui) =>
        {
            var bar = Picture(ui, "Bar", new Vector2(40, 200), new Vector2(100, 200));
            indicator = Picture(bar, "Indicator", new Vector2(40, 10), Vector2.Zero).GetComponent<UiRect>();
            var adjust = bar.AddComponent<AdjustBrushSize>();
            (adjust.painter, adjust.indicator) = (painter, indicator);
        });
        var size = t.Host.FindObjectOfType<AdjustBrushSize>()!;
        // The limits come from the painter set up in Page, and the scale equals 40 / 200, the
        // largest size over the bar's height.
        Assert.Equal((2, 40, 0.2f), (size.minSize, size.maxSize, size.sizeScaler));
        // The bar spans canvas y 100..300; size 20 sits at 100 + (20 - 2 - 1) / 0.2.
        Assert.Equal(85, indicator!.anchoredPosition.Y, 3);
        // Each row is pointer height, brush size and indicator height. 250.7 loses its fraction,
        // and 150 above the bar's foot times 0.2 gives 30. 105 gives 5 * 0.2 = 1, which is raised
        // to the minimum of 2 while the indicator stays at 5. Heights of 40 and 900 lie off the
        // bar and are held to its ends.
        foreach (var (y, want, at) in new[] { (250.7f, 30, 150f), (100f, 2, 0f), (40f, 2, 0f), (900f, 40, 200f), (105f, 2, 5f) })
        {
            size.DragTo(y);
            Assert.Equal(want, Paint(t).brushSize);
            Assert.Equal(at, indicator.anchoredPosition.Y, 3);
        }
    }

    [Fact]
    public void A_missing_painter_is_named_in_the_log()
    {
        // The painter is left unassigned on purpose; the error is logged during the frames that
        // Page runs.
        using var t = Page((_, _, ui) => Picture(ui, "Bar", new Vector2(40, 200), new Vector2(100, 200)).AddComponent<AdjustBrushSize>());
        Assert.Contains("Painter gameObject not found - Have you assigned it?", t.Host.Log.Errors);
    }

    [Fact]
    public void The_palette_gives_its_pixel_with_the_slider_alpha_and_closes_after_a_pick()
    {
        // Red on the left half and green on the right, so a pick at three quarters of the width
        // must give green.
        var palette = new Texture(2, 1);
        palette.SetPixel(0, 0, new Color(1, 0, 0));
        palette.SetPixel(1, 0, new Color(0, 1, 0));
        palette.Apply();
        using var t = Page((_, painter, ui) =>
        {
            var pal = Picture(ui, "Palette", new Vector2(200, 100), new Vector2(300, 300), palette);
            var background = Picture(ui, "Modal", new Vector2(10, 10), Vector2.Zero);
            var dialog = pal.AddComponent<PaletteDialog>();
            dialog.background = background;
            var chosen = Picture(ui, "Chosen", new Vector2(20, 20), new Vector2(50, 50)).GetComponent<UiImage>();
            var picker = pal.AddComponent<ColorPicker>();
            (picker.painter, picker.chosenColor, picker.paletteDialog) = (painter, chosen, dialog);
        });
        var pickerNow = t.Host.FindObjectOfType<ColorPicker>()!;
        var pal = pickerNow.gameObject.GetComponent<UiRect>()!.CanvasRect;
        // The scene adds no slider of its own; the picker supplies one and stands it SliderGap to
        // the right of the palette's edge.
        var alpha = pickerNow.alphaSlider!;
        Assert.Equal(pal.x + pal.width + ColorPicker.SliderGap, alpha.gameObject.GetComponent<UiRect>()!.CanvasRect.x, 2);
        alpha.value = 0.5f;
        Assert.Equal("0.50", pickerNow.alphaLabel!.text);
        Assert.True(pickerNow.PickAt(new Vector2(pal.x + pal.width * 0.75f, pal.y + 10)));
        // Half alpha becomes 128 of 255 and the paint keeps its full green, while the
        // chosen-colour picture has its green multiplied by the alpha, 1 * 0.5.
        Assert.Equal(new Color32(0, 255, 0, 128), Paint(t).paintColor);
        Assert.Equal(new Color(0, 0.5f, 0, 0.5f), pickerNow.chosenColor!.color);
        // A point just left of the palette is no pick and is reported as false.
        Assert.False(pickerNow.PickAt(new Vector2(pal.x - 1, pal.y + 10)));
        var modal = t.Host.FindAll("Modal").Single();
        Assert.True(modal.activeSelf);
        // The dialog closes with a delay after the pick: it is still there after 12 frames and
        // gone after 42.
        t.Steps(12);
        Assert.True(modal.activeSelf);
        t.Steps(30);
        Assert.False(modal.activeSelf);
        Assert.Equal(2, modal.layer);
    }

    [Fact]
    public void The_brush_grid_picks_a_brush_the_tool_pictures_choose_the_tool_and_the_start_colour_shows()
    {
        using var t = Page((_, painter, ui) =>
        {
            var grid = Picture(ui, "Grid", new Vector2(128, 64), new Vector2(400, 400));
            grid.AddComponent<CustomBrushPicker>().painter = painter;
            var size = Picture(ui, "Size", new Vector2(20, 100), new Vector2(40, 40));
            var other1 = Picture(ui, "Fill", new Vector2(20, 20), new Vector2(80, 40));
            var other2 = Picture(ui, "Shapes", new Vector2(20, 20), new Vector2(120, 40));
            var tool = Picture(ui, "Erase", new Vector2(20, 20), new Vector2(160, 40)).AddComponent<ToggleMode>();
            (tool.painter, tool.mode, tool.otherButton1, tool.otherButton2, tool.sizeGUI1) =
                (painter, DrawMode.Erase, other1.GetComponent<UiImage>(), other2.GetComponent<UiImage>(), size.GetComponent<UiImage>());
            Picture(ui, "Start", new Vector2(20, 20), new Vector2(200, 40)).AddComponent<GetStartColor>().painter = painter;
        });
        var picker = t.Host.FindObjectOfType<CustomBrushPicker>()!;
        // Brushes count from zero, so 1 selects the second one, 6 pixels wide.
        picker.Pick(1);
        Assert.Equal((1, 6), (Paint(t).selectedBrush, Paint(t).customBrushWidth));
        var tool = t.Host.FindObjectOfType<ToggleMode>()!;
        // Choosing a tool sets the painter's mode, lights the tool's own picture and dims the
        // other buttons and the size picture, which also moves to layer 2.
        tool.Choose();
        Assert.Equal(DrawMode.Erase, Paint(t).drawMode);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), tool.gameObject.GetComponent<UiImage>()!.color);
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f, 0.5f), tool.otherButton1!.color);
        Assert.Equal((new Color(0.25f, 0.25f, 0.25f, 0.5f), 2), (tool.sizeGUI1!.color, tool.sizeGUI1.gameObject.layer));
        Assert.Equal(Paint(t).paintColor.ToColor(), t.Host.FindAll("Start").Single().GetComponent<UiImage>()!.color);
    }

    [Fact]
    public void The_clear_picture_clears_and_a_brush_dialog_goes_without_picture_brushes()
    {
        using var t = Page((_, painter, ui) =>
        {
            // Custom brushes are switched off before the dialog has run a frame. The search below
            // includes inactive objects, so the dialog must really be gone and not just hidden.
            painter.GetComponent<MobilePaint>()!.useCustomBrushes = false;
            Picture(ui, "Clear", new Vector2(20, 20), new Vector2(20, 20)).AddComponent<ClearButton>().painter = painter;
            Picture(ui, "Brushes", new Vector2(20, 20), new Vector2(60, 20)).AddComponent<CustomBrushDialog>().painter = painter;
        });
        var paint = Paint(t);
        paint.DrawPoint(3, 3);
        // The handler gets a default event, so clearing has to work without any pointer data.
        t.Host.FindObjectOfType<ClearButton>()!.OnPointerClick(default!);
        Assert.Equal(paint.clearColor, paint.PixelAt(3, 3));
        Assert.Null(t.Host.FindObjectOfType<CustomBrushDialog>(includeInactive: true));
    }
}
