using System.Numerics;
using Engine;
using static Ovoleta.Shell.CanvasParts;

namespace Pelloq_MobilePaint;

/// <summary>
/// The painting game: the canvas across the screen with its outline in the middle; on the left the colour buttons, the colour
/// panel, the brush size and Save; on the right the tools, Undo, Clear and the pictures. The mouse (or the
/// fingers) paints; Back closes an open chooser, then leaves for the hub.
/// </summary>
public sealed class PaintingScene : SceneDefinition
{
    public const string SceneName = "Painting";
    public static readonly Color Backdrop = Color.Rgb(255, 236, 214);
    public static readonly Color Ink = Color.Rgb(70, 50, 90);
    /// <summary>Rows of the side columns: they keep clear of the middle band at the sides, where the game list's arrows stand.</summary>
    public static readonly float[] Bands = { 0.94f, 0.84f, 0.74f, 0.64f, 0.36f, 0.26f, 0.16f, 0.06f };

    /// <summary>The colours of the colour panel: the buttons' colours and more.</summary>
    public static readonly Color[] PanelColours =
    {
        Color.Rgb(235, 64, 64), Color.Rgb(255, 150, 40), Color.Rgb(255, 215, 50), Color.Rgb(90, 200, 80),
        Color.Rgb(60, 170, 235), Color.Rgb(120, 90, 220), Color.Rgb(240, 110, 180), Color.Rgb(140, 90, 60),
        Color.Rgb(255, 120, 120), Color.Rgb(255, 200, 140), Color.Rgb(255, 245, 150), Color.Rgb(170, 235, 140),
        Color.Rgb(150, 215, 255), Color.Rgb(200, 170, 255), Color.Rgb(255, 180, 220), Color.Rgb(30, 30, 40),
        Color.Rgb(130, 130, 140), Color.Rgb(255, 255, 255),
    };

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        var camObject = scene.Create("Main Camera");
        camObject.tag = "MainCamera";
        camObject.transform.position = new Vector3(0, 0, -10);
        camObject.AddComponent<Camera>().backgroundColor = Backdrop;
        // Back belongs to the painting: it closes an open chooser first.
        PaintingModule.Instance.AddFrame(scene);
        scene.Create<EventSystem>("EventSystem");

        var paint = scene.Create<MobilePaint>("Canvas Paint");
        (paint.useLockArea, paint.useMaskLayerOnly, paint.useNewUI, paint.enableTouch) = (true, true, true, true);
        (paint.brushSize, paint.useAdditiveColors) = (14, false);
        paint.paintColor = PaintingArt.Palette[0];
        paint.customBrushes = PaintingArt.Brushes;
        paint.customPatterns = PaintingArt.Patterns;
        var screen = scene.Host.Screen;
        // The painting is a landscape scene, which turns an upright window as it wakes: the canvas is made
        // for the turned screen, or it would keep the upright shape and be stretched across the turned one.
        var (width, height) = screen.SizeTurnedTo(landscape: true);
        // The canvas lies across the screen, one pixel per screen pixel, a strip on the right left free.
        var covered = paint.createCanvasMesh ? paint.SizeCanvasToScreen(width, height) : new Vector2(width, height);
        if (!paint.createCanvasMesh) paint.InitCanvas(width, height);
        paint.tex = new Texture(paint.texWidth, paint.texHeight, "canvas");
        PaintingArt.FitPages(scene.Host, paint.texWidth, paint.texHeight);
        var firstPage = PaintingArt.Page(0, paint.texWidth, paint.texHeight);
        paint.SetMaskImage(firstPage);
        paint.ReadCurrentCustomBrush();
        paint.ReadCurrentCustomPattern();
        paint.textureNeedsUpdate = true;
        paint.UpdateTexture();

        // No backdrop panel: the camera's clear in the backdrop's colour paints the strip beside the canvas
        // (and whatever an outline's soft edge lets through), where a panel across the screen would be
        // shaded again under the whole canvas.
        var ui = Canvas(scene, "Canvas", 10);

        var frame = Node(ui, "Frame");
        Span(frame, 0, 0, covered.X / Math.Max(1, width), covered.Y / Math.Max(1, height));
        var board = Node(frame, "Board");
        Span(board, 0, 0, 1, 1);
        Image(board, Color.white, texture: paint.tex).raycastTarget = false;
        var outline = Node(board, "Outline");
        Span(outline, 0, 0, 1, 1);
        var outlineImage = Image(outline, Color.white, texture: firstPage);
        outlineImage.raycastTarget = false;

        var input = scene.Create<PaintingInput>("Painting Input");
        (input.paint, input.board) = (paint, board.GetComponent<UiRect>()!);

        var controls = Node(ui, "Controls");
        Span(controls, 0, 0, 1, 1);
        paint.userInterface = controls;

        var colourPanel = Panel(ui, "ColourPanel", PanelColours.Length, 96);
        var brushPanel = Panel(ui, "BrushPanel", PaintingArt.Brushes.Length, 110);
        var patternPanel = Panel(ui, "PatternPanel", PaintingArt.Patterns.Length, 110);
        var pagePanel = Panel(ui, "PicturePanel", PaintingArt.Pages.Length, 130);

        var current = ColourColumns(controls, paint, colourPanel);
        colourPanel.AddComponent<CustomColorsUI>().colors = PanelColours;
        var colours = colourPanel.GetComponent<CustomColorsUI>()!;
        (colours.mobilePaint, colours.colorPicker, colours.buttonTemplate) = (paint, current, Swatch(96, 0.5f));
        CloseButton(colourPanel, colours.CloseCustomBrushPanel);

        var brushes = brushPanel.AddComponent<CustomBrushesUI>();
        (brushes.mobilePaint, brushes.buttonTemplate) = (paint, Swatch(110, 0.25f, Color.Rgb(150, 110, 230)));
        CloseButton(brushPanel, brushes.CloseCustomBrushPanel);
        var patterns = patternPanel.AddComponent<CustomPatternsUI>();
        (patterns.mobilePaint, patterns.buttonTemplate) = (paint, Swatch(110, 0.25f, Color.Rgb(240, 110, 180)));
        CloseButton(patternPanel, patterns.ClosePanel);
        var pages = pagePanel.AddComponent<BackgroundChangerUI>();
        (pages.mobilePaint, pages.buttonTemplate, pages.backgroundMasks, pages.outlineImage) = (paint, Swatch(130, 0.15f, Color.Rgb(215, 205, 235)), PaintingArt.Pages, outlineImage);
        CloseButton(pagePanel, pages.CloseBackgroundPanel);

        ToolColumn(controls, paint, brushPanel, patternPanel, pages);
        SizeAndSave(scene, controls, ui, frame, paint);
        ClearWarning(ui, paint);

        Ovoleta.Hub.GameListControls.Add(scene, "", 110);
    }

    /// <summary>The colour buttons standing out of the left edge, the colour panel's button showing the colour that paints.</summary>
    private static UiImage ColourColumns(GameObject controls, MobilePaint paint, GameObject colourPanel)
    {
        var column = Node(controls, "Colours");
        var r = column.AddComponent<UiRect>();
        (r.anchorMin, r.anchorMax, r.sizeDelta, r.anchoredPosition) = (new Vector2(0, 0), new Vector2(0, 1), new Vector2(120, 0), new Vector2(120, 0));
        var pickers = new Button[PaintingArt.Palette.Length];
        for (int i = 0; i < pickers.Length; i++)
        {
            var go = Node(column, "Colour " + i);
            Fixed(go, new Vector2(0, Bands[i]), new Vector2(130, 80));
            pickers[i] = Button(go, PaintingArt.Palette[i].ToColor(), 0.5f, () => { });
        }

        var wheel = Node(controls, "ButtonColours");
        Fixed(wheel, new Vector2(0, Bands[0]), new Vector2(84, 84), new Vector2(210, 0));
        Image(wheel, Color.white, texture: PaintingArt.ColourWheel).preserveAspect = true;
        wheel.AddComponent<Button>().onClick.Add(() => colourPanel.GetComponent<CustomColorsUI>()!.OpenCustomBrushPanel());
        var dot = Node(wheel, "Current");
        Span(dot, 0.27f, 0.27f, 0.73f, 0.73f);
        var currentImage = Image(dot, PaintingArt.Palette[0].ToColor(), 0.5f);
        currentImage.raycastTarget = false;

        var manager = column.AddComponent<ColorUIManager>();
        (manager.mobilePaint, manager.colorpickers, manager.currentColorImage) = (paint, pickers, currentImage);
        manager.SetCurrentColor(pickers[0]);
        return currentImage;
    }

    /// <summary>The tools as toggles of one group, then Undo, Clear and the pictures.</summary>
    private static void ToolColumn(GameObject controls, MobilePaint paint, GameObject brushPanel, GameObject patternPanel, BackgroundChangerUI pages)
    {
        var tools = Node(controls, "Tools");
        Span(tools, 0, 0, 1, 1);
        var group = tools.AddComponent<ToggleGroup>();
        var toggles = new (string name, string text, Color plate)[]
        {
            ("ToggleBrush", "Brush", Color.Rgb(255, 150, 80)),
            ("ToggleFill", "Fill", Color.Rgb(80, 180, 240)),
            ("TogglePattern", "Pattern", Color.Rgb(240, 110, 180)),
            ("ToggleShapes", "Stamp", Color.Rgb(150, 110, 230)),
            ("ToggleErase", "Eraser", Color.Rgb(170, 170, 190)),
        };
        for (int i = 0; i < toggles.Length; i++)
        {
            var go = Node(tools, toggles[i].name);
            Fixed(go, new Vector2(1, Bands[i]), new Vector2(172, 80), new Vector2(-120, 0));
            Image(go, toggles[i].plate, 0.4f);
            Label(go, "Text", toggles[i].text, 34, Color.white, padding: 4).raycastTarget = false;
            var ring = Node(go, "Chosen");
            Span(ring, 0, 0, 1, 1, -7);
            var ringImage = Image(ring, Ink, 0.45f);
            (ringImage.outline, ringImage.raycastTarget) = (6, false);
            var toggle = go.AddComponent<Toggle>();
            toggle.graphic = ring;
            group.RegisterToggle(toggle);
            PaintModeToggle mode = i switch
            {
                0 => go.AddComponent<ToggleBrushModeUI>(),
                1 => go.AddComponent<ToggleFloodFillModeUI>(),
                2 => Set(go.AddComponent<ToggleCustomPatternModeUI>(), t => t.customPanel = patternPanel),
                3 => Set(go.AddComponent<ToggleCustomShapeModeUI>(), t => t.customBrushPanel = brushPanel),
                _ => go.AddComponent<ToggleEraseModeUI>(),
            };
            mode.mobilePaint = paint;
            toggle.isOn = i == 0;
        }

        var commands = new (string name, string text, Color plate, Action act)[]
        {
            ("ButtonUndo", "Undo", Color.Rgb(255, 200, 60), paint.DoUndo),
            ("ButtonClear", "Clear", Color.Rgb(235, 90, 90), paint.WarningClearImage),
            ("ButtonPictures", "Pictures", Color.Rgb(90, 200, 100), pages.OpenBackgroundPanel),
        };
        for (int i = 0; i < commands.Length; i++)
        {
            var go = Node(tools, commands[i].name);
            Fixed(go, new Vector2(1, Bands[5 + i]), new Vector2(172, 80), new Vector2(-120, 0));
            Button(go, commands[i].plate, 0.4f, commands[i].act);
            Label(go, "Text", commands[i].text, 34, Color.white, padding: 4).raycastTarget = false;
        }
    }

    private static T Set<T>(T component, Action<T> set)
    {
        set(component);
        return component;
    }

    /// <summary>The brush-size slider under the colour panel's button, Save at the foot, and the "saved" notice.</summary>
    private static void SizeAndSave(SceneBuilder scene, GameObject controls, GameObject ui, GameObject frame, MobilePaint paint)
    {
        var size = Node(controls, "BrushSize");
        var r = size.AddComponent<UiRect>();
        (r.anchorMin, r.anchorMax, r.sizeDelta, r.anchoredPosition) = (new Vector2(0, 0.6f), new Vector2(0, 0.88f), new Vector2(56, 0), new Vector2(210, 0));
        Image(size, Color.Rgb(255, 214, 180), 0.5f);
        var fill = Node(size, "Fill");
        fill.AddComponent<UiRect>();
        Image(fill, Color.Rgb(255, 150, 80), 0.5f).raycastTarget = false;
        var knob = Node(size, "Handle");
        knob.AddComponent<UiRect>().sizeDelta = new Vector2(64, 64);
        Image(knob, Color.white, 0.5f).raycastTarget = false;
        var knobRing = Node(knob, "Ring");
        Span(knobRing, 0, 0, 1, 1);
        var ringImage = Image(knobRing, Color.Rgb(255, 150, 80), 0.5f);
        (ringImage.outline, ringImage.raycastTarget) = (6, false);
        var slider = size.AddComponent<Slider>();
        (slider.direction, slider.handleRect, slider.fillRect) = (Slider.Direction.BottomToTop, knob.GetComponent<UiRect>(), fill.GetComponent<UiRect>());
        (slider.minValue, slider.maxValue, slider.wholeNumbers) = (4, 40, true);
        var sizeUi = size.AddComponent<BrushSizeUI>();
        (sizeUi.mobilePaint, sizeUi.slider) = (paint, slider);

        var saver = scene.Create<Pelloq_MobilePaint_samples.SaveImageToFile>("Save Image");
        saver.mobilePaint = paint;
        var save = Node(controls, "ButtonSave");
        Fixed(save, new Vector2(0, Bands[7]), new Vector2(84, 84), new Vector2(210, 0));
        Button(save, Color.Rgb(60, 170, 235), 0.5f, saver.Save);
        Label(save, "Text", "Save", 26, Color.white, padding: 2).raycastTarget = false;
        var notice = Node(frame, "Saved");
        Fixed(notice, new Vector2(0.5f, 0.5f), new Vector2(420, 120));
        Image(notice, Ink.WithAlpha(0.85f), 0.3f).raycastTarget = false;
        Label(notice, "Text", "Saved!", 56, Color.white, padding: 4).raycastTarget = false;
        notice.SetActive(false);
        saver.showObject = notice;
    }

    /// <summary>A chooser panel over the canvas, high enough for its rows of buttons; closed at the start.</summary>
    private static GameObject Panel(GameObject ui, string name, int entries, float button)
    {
        const int perRow = 5, padding = 16;
        int rows = (entries + perRow - 1) / perRow;
        var panel = Node(ui, name);
        Fixed(panel, new Vector2(0.5f, 0.5f), new Vector2(perRow * (button + padding) + padding + 1, rows * (button + padding) + padding));
        var image = Image(panel, Color.Rgb(255, 250, 240), 0.12f);
        var edge = Node(panel, "Edge");
        Span(edge, 0, 0, 1, 1, -6);
        var edgeImage = Image(edge, Ink, 0.14f);
        (edgeImage.outline, edgeImage.raycastTarget) = (6, false);
        panel.SetActive(false);
        panel.GetComponent<UiImage>()!.raycastTarget = image.raycastTarget;
        return panel;
    }

    private static void CloseButton(GameObject panel, Action close)
    {
        var go = Node(panel, "ButtonClose");
        var r = go.AddComponent<UiRect>();
        (r.anchorMin, r.anchorMax, r.sizeDelta, r.anchoredPosition) = (Vector2.One, Vector2.One, new Vector2(72, 72), new Vector2(14, 14));
        Button(go, Color.Rgb(235, 90, 90), 0.5f, close);
        Label(go, "Text", "X", 38, Color.white, padding: 2).raycastTarget = false;
    }

    /// <summary>The chooser's button: a plate with the entry's picture (or for a colour, the colour over all of it).</summary>
    private static ObjectTemplate Swatch(float side, float roundness, Color? plate = null) => new("ChooserButton", go =>
    {
        go.AddComponent<UiRect>().sizeDelta = new Vector2(side, side);
        Button(go, plate ?? Color.white, roundness, () => { });
        var raw = Node(go, PaintChooserPanel.RawImageName);
        Span(raw, 0, 0, 1, 1, plate == null ? 0 : 10);
        var image = Image(raw, Color.white, plate == null ? roundness : 0.1f);
        image.raycastTarget = false;
        image.preserveAspect = true;
    });

    /// <summary>"WarningClearPaint": the question before clearing, over a veil that keeps the canvas from being painted.</summary>
    private static void ClearWarning(GameObject ui, MobilePaint paint)
    {
        var warning = Node(ui, MobilePaint.WarningClearPaintName);
        Span(warning, 0, 0, 1, 1);
        Image(warning, Ink.WithAlpha(0.45f));
        var card = Node(warning, "Card");
        Fixed(card, new Vector2(0.5f, 0.5f), new Vector2(600, 330));
        Image(card, Color.Rgb(255, 250, 240), 0.15f);
        Label(card, "Question", "Clear the whole picture?", 46, Ink, padding: 24).GetComponent<UiRect>()!.anchorMin = new Vector2(0, 0.45f);
        var yes = Node(card, "ButtonYes");
        Fixed(yes, new Vector2(0.28f, 0.25f), new Vector2(220, 96));
        Button(yes, Color.Rgb(235, 90, 90), 0.4f, paint.ClearImage);
        Label(yes, "Text", "Clear", 38, Color.white, padding: 4).raycastTarget = false;
        var no = Node(card, "ButtonNo");
        Fixed(no, new Vector2(0.72f, 0.25f), new Vector2(220, 96));
        Button(no, Color.Rgb(90, 200, 100), 0.4f, paint.NoClearImage);
        Label(no, "Text", "Keep", 38, Color.white, padding: 4).raycastTarget = false;
        warning.SetActive(false);
    }
}

/// <summary>
/// The pointer and the fingers on the painting: pressed over the board a stroke starts at the board's
/// pixel, held it paints on, and leaving the board breaks the line; nothing paints over a control or
/// while a chooser is open. The controls hide during a stroke. "u" undoes.
/// </summary>
public sealed class PaintingInput : Component
{
    public MobilePaint paint = null!;
    public UiRect board = null!;
    private bool _down;
    private readonly bool[] _fingerDown = new bool[MobilePaint.Fingers];

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.U)) paint.DoUndo();
        var canvas = board.gameObject.GetComponentInParent<Canvas>();
        if (canvas == null) return;
        bool mouseIsTouch = Input.MouseAsTouch && (Input.GetMouseButton(0) || Input.GetMouseButtonDown(0) || Input.GetMouseButtonUp(0));
        if (paint.enableTouch && Input.touchCount > 0 && !mouseIsTouch) Touches(canvas);
        else if (paint.enableMouse) Mouse(canvas);
        paint.UpdateTexture();
    }

    /// <summary>The board's canvas pixel under a screen point (x right, y up), and whether it lies on the board.</summary>
    private bool OnBoard(Canvas canvas, Vector2 screen, out Vector2 pixel)
    {
        var at = screen / Math.Max(0.0001f, canvas.scaleFactor);
        var r = board.CanvasRect;
        pixel = new Vector2((at.X - r.x) / r.width * paint.texWidth, (at.Y - r.y) / r.height * paint.texHeight);
        return at.X >= r.x && at.X < r.x + r.width && at.Y >= r.y && at.Y < r.y + r.height;
    }

    private bool Blocked(int finger) => paint.onSubMenu || paint.PointerOverControl(finger);

    private void Mouse(Canvas canvas)
    {
        var m = Input.mousePosition;
        bool inside = OnBoard(canvas, new Vector2(m.X, m.Y), out var pixel);
        if (Input.GetMouseButtonDown(0) && inside && !Blocked(-1))
        {
            _down = paint.BeginStroke(0, pixel);
            if (_down)
            {
                if (paint.hideUIWhilePainting && paint.isUIVisible) paint.HideUI();
                paint.MoveStroke(0, pixel);
            }
        }
        else if (_down && Input.GetMouseButton(0))
        {
            if (!inside) paint.LeftCanvas();
            // The fill acts again only where the pointer came to a new pixel.
            else if (paint.drawMode != DrawMode.FloodFill || (int)pixel.X != (int)paint.pixelUVs[0].X || (int)pixel.Y != (int)paint.pixelUVs[0].Y)
                paint.MoveStroke(0, pixel);
        }
        if (!Input.GetMouseButton(0) && _down)
        {
            _down = false;
            if (paint.hideUIWhilePainting && !paint.isUIVisible) paint.ShowUI();
        }
    }

    /// <summary>Every finger paints its own stroke; a frame with a finger over a control paints nothing.</summary>
    private void Touches(Canvas canvas)
    {
        for (int i = 0; i < Input.touchCount; i++)
            if (paint.PointerOverControl(Input.GetTouch(i).fingerId)) return;
        if (paint.onSubMenu) return;
        bool anyDown = false;
        for (int i = 0; i < Input.touchCount; i++)
        {
            var t = Input.GetTouch(i);
            int f = t.fingerId;
            if (f < 0 || f >= MobilePaint.Fingers) continue;
            bool inside = OnBoard(canvas, t.position, out var pixel);
            switch (t.phase)
            {
                case TouchPhase.Began:
                    _fingerDown[f] = inside && paint.BeginStroke(f, pixel);
                    if (_fingerDown[f]) paint.MoveStroke(f, pixel);
                    else paint.LeftCanvas();
                    break;
                case TouchPhase.Moved or TouchPhase.Stationary when _fingerDown[f]:
                    if (paint.hideUIWhilePainting && paint.isUIVisible) paint.HideUI();
                    // A fill repeats while the finger rests; its queues are kept between frames.
                    if (inside) paint.MoveStroke(f, pixel);
                    else paint.LeftCanvas();
                    break;
                case TouchPhase.Ended or TouchPhase.Canceled:
                    _fingerDown[f] = false;
                    break;
            }
            anyDown |= _fingerDown[f];
        }
        if (!anyDown && paint.hideUIWhilePainting && !paint.isUIVisible) paint.ShowUI();
    }
}
