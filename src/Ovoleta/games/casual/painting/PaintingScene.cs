/*
 * Builds the painting screen and turns the mouse into strokes on it. Build prepares a MobilePaint
 * with its texture, mask and brushes, lays out the board, colour swatches and tool buttons, and
 * hands the paint, board and outline to a PaintingInput. Each frame PaintingInput maps the mouse
 * to a canvas pixel and sends strokes to the paint, and LateUpdate then refreshes the texture.
 * Button presses change the paint's colour or drawMode, and Touched reads these back to size the
 * marks, so the paint holds the one record of what is chosen.
 */
using System.Numerics;
using Engine;
using Ovoleta.Shell;
using static Ovoleta.Shell.CanvasParts;

namespace Pelloq_MobilePaint;

/// <summary>
/// The painting game: the canvas with its outline in the middle, the colours on the left, the tools,
/// undo, clear and next picture on the right. The mouse paints; Back leaves for the hub.
/// </summary>
public sealed class PaintingScene : SceneDefinition
{
    public const string SceneName = "Painting";
    public static readonly Color Backdrop = Color.Rgb(255, 236, 214);
    public static readonly Color Ink = Color.Rgb(70, 50, 90);

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        var camObject = scene.Create("Main Camera");
        camObject.tag = "MainCamera";
        camObject.transform.position = new Vector3(0, 0, -10);
        camObject.AddComponent<Camera>().backgroundColor = Backdrop;
        scene.Create<BrenvikController>("BrenvikController");
        scene.Create<Ovoleta.Ads.BrenvikBannerController>("Banner Controller").adPlacement = Ovoleta.Ads.myPlacement.NoBanner;

        var paint = scene.Create<MobilePaint>("Canvas Paint");
        (paint.useLockArea, paint.useMaskLayerOnly) = (true, true);
        (paint.brushSize, paint.useAdditiveColors) = (14, false);
        paint.paintColor = PaintingArt.Palette[0];
        paint.customBrushes = PaintingArt.Brushes;
        paint.customPatterns = PaintingArt.Patterns;
        paint.InitCanvas(PaintingArt.Size, PaintingArt.Size);
        // The board's image takes paint.tex as its texture further down, so the texture has to
        // exist before the interface is built.
        paint.tex = new Texture(PaintingArt.Size, PaintingArt.Size, "canvas");
        paint.SetMaskImage(PaintingArt.Outlines[0]);
        paint.ReadCurrentCustomBrush();
        paint.ReadCurrentCustomPattern();
        paint.textureNeedsUpdate = true;
        paint.UpdateTexture();

        var ui = Canvas(scene, "Canvas", 10);
        var back = Node(ui, "Background");
        Span(back, 0, 0, 1, 1);
        // The background covers the whole canvas; with raycastTarget off it does not catch clicks
        // meant for the buttons.
        Image(back, Backdrop).raycastTarget = false;

        var frame = Node(ui, "Frame");
        Fixed(frame, new Vector2(0.5f, 0.5f), new Vector2(820, 820));
        Image(frame, Color.Rgb(255, 255, 255), 0.06f).raycastTarget = false;
        var board = Node(frame, "Board");
        Span(board, 0, 0, 1, 1, 22);
        var picture = Image(board, Color.white, texture: paint.tex);
        picture.raycastTarget = false;
        var outline = Node(board, "Outline");
        Span(outline, 0, 0, 1, 1);
        var outlineImage = Image(outline, Color.white, texture: PaintingArt.Outlines[0]);
        outlineImage.raycastTarget = false;

        var input = scene.Create<PaintingInput>("Painting Input");
        (input.paint, input.board, input.outline) = (paint, board.GetComponent<UiRect>()!, outlineImage);

        // The colours, two columns on the left.
        // Rows keep clear of the middle band at the sides, where the game list's arrows stand.
        float[] bands = { 0.94f, 0.84f, 0.74f, 0.64f, 0.36f, 0.26f, 0.16f, 0.06f };
        var colours = Node(ui, "Colours");
        Span(colours, 0, 0, 1, 1);
        for (int i = 0; i < PaintingArt.Palette.Length; i++)
        {
            var c = PaintingArt.Palette[i];
            var go = Node(colours, "Colour " + i);
            // Two colours share a row: even i stands at x 80, odd at 180. Colours 0 and 1 use band
            // 1 (0.84), 2 and 3 band 3 (0.64), 4 and 5 band 4 (0.36), 6 and 7 band 6 (0.16).
            // Colour 8 would ask for band 8, past the end, so this layout holds at most eight
            // colours.
            Fixed(go, new Vector2(0, bands[i < 4 ? i / 2 * 2 + 1 : 4 + (i - 4) / 2 * 2]), new Vector2(84, 84), new Vector2(i % 2 == 0 ? 80 : 180, 0));
            // A for loop has one i for all its rounds; without this copy every button would choose
            // the index i ends on.
            int k = i;
            Button(go, Color.Rgb(c.r, c.g, c.b), 0.5f, () => input.ChooseColour(k));
            // Swatches are added in palette order, because Touched compares swatches[i] with
            // Palette[i].
            input.swatches.Add(go.GetComponent<UiRect>()!);
        }

        // The tools and commands, a column on the right.
        var tools = Node(ui, "Tools");
        Span(tools, 0, 0, 1, 1);
        // The order matters: the first five rows are the tools, in the order Touched numbers them,
        // and each row takes the band of its own index, so there can be no more rows than bands.
        var rows = new (string name, string text, Color plate, Action act)[]
        {
            ("ButtonBrush", "Brush", Color.Rgb(255, 150, 80), () => input.ChooseMode(DrawMode.Default)),
            ("ButtonFill", "Fill", Color.Rgb(80, 180, 240), () => input.ChooseMode(DrawMode.FloodFill)),
            ("ButtonPattern", "Pattern", Color.Rgb(240, 110, 180), input.NextPattern),
            ("ButtonShapes", "Stamp", Color.Rgb(150, 110, 230), input.NextBrush),
            ("ButtonErase", "Eraser", Color.Rgb(170, 170, 190), () => input.ChooseMode(DrawMode.Erase)),
            ("ButtonUndo", "Undo", Color.Rgb(255, 200, 60), paint.DoUndo),
            ("ButtonClear", "Clear", Color.Rgb(235, 90, 90), input.Clear),
            ("ButtonNext", "Next", Color.Rgb(90, 200, 100), input.NextOutline),
        };
        for (int i = 0; i < rows.Length; i++)
        {
            var go = Node(tools, rows[i].name);
            Fixed(go, new Vector2(1, bands[i]), new Vector2(172, 80), new Vector2(-120, 0));
            var act = rows[i].act;
            // The row actions do not refresh the marks themselves, so the wrapper calls Touched
            // after each one.
            Button(go, rows[i].plate, 0.4f, () => { act(); input.Touched(); });
            Label(go, "Text", rows[i].text, 34, Color.white, padding: 4).GetComponent<UiText>()!.raycastTarget = false;
            // Undo, Clear and Next are commands, not modes, so they stay out of the list and are
            // never marked.
            if (i < 5) input.modeButtons.Add(go.GetComponent<UiRect>()!);
        }
        // Gives the first colour and the current tool their marks before any click; both lists
        // must be filled by now.
        input.Touched();

        var saver = scene.Create<Pelloq_MobilePaint_samples.SaveImageToFile>("Save Image");
        saver.mobilePaint = paint;
        var save = Node(ui, "ButtonSave");
        Fixed(save, new Vector2(0, 0.055f), new Vector2(172, 76), new Vector2(130, 0));
        Button(save, Color.Rgb(60, 170, 235), 0.4f, saver.Save);
        Label(save, "Text", "Save", 34, Color.white, padding: 4).raycastTarget = false;
        var notice = Node(frame, "Saved");
        Fixed(notice, new Vector2(0.5f, 0.5f), new Vector2(420, 120));
        Image(notice, Ink.WithAlpha(0.85f), 0.3f).raycastTarget = false;
        Label(notice, "Text", "Saved!", 56, Color.white, padding: 4).raycastTarget = false;
        // The notice starts hidden and is handed to the saver as its showObject.
        notice.SetActive(false);
        saver.showObject = notice;

        Ovoleta.Hub.GameListControls.Add(scene, "", 110);
    }
}

/// <summary>
/// The mouse on the painting: pressed over the board it starts a stroke at the board's pixel, held it
/// paints on, and leaving the board breaks the line. "u" undoes. It also keeps the chosen colour and
/// tool marked.
/// </summary>
public sealed class PaintingInput : Component
{
    public MobilePaint paint = null!;
    public UiRect board = null!;
    public UiImage outline = null!;
    public readonly List<UiRect> swatches = new();
    public readonly List<UiRect> modeButtons = new();
    public int outlineIndex;
    /// <summary>
    /// True from a press the paint accepted until the button is released, even while the mouse is
    /// off the board.
    /// </summary>
    private bool _down;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.U)) paint.DoUndo();
        var canvas = board.gameObject.GetComponentInParent<Canvas>();
        if (canvas == null) return;
        var m = Input.mousePosition;
        // Divides screen pixels by the canvas scale to get the units of CanvasRect: at scale 2, a
        // mouse x of 900 becomes 450. The lower limit keeps a zero scale from dividing by zero.
        var at = new Vector2(m.X, m.Y) / Math.Max(0.0001f, canvas.scaleFactor);
        var r = board.CanvasRect;
        // The far edges are excluded, so a point inside maps below texWidth and texHeight. A board
        // without size is never inside, and pixel is used only when inside is true.
        bool inside = at.X >= r.x && at.X < r.x + r.width && at.Y >= r.y && at.Y < r.y + r.height;
        // Scales the share of the board crossed to texture pixels: 200 units into an 800-unit
        // board on a 512-pixel texture gives 128.
        var pixel = new Vector2((at.X - r.x) / r.width * paint.texWidth, (at.Y - r.y) / r.height * paint.texHeight);
        if (Input.GetMouseButtonDown(0) && inside)
        {
            // A press outside the board leaves _down false, so dragging in from there paints
            // nothing.
            _down = paint.BeginStroke(0, pixel);
            if (_down) paint.MoveStroke(0, pixel);
        }
        else if (_down && Input.GetMouseButton(0))
        {
            // _down survives leaving, so a mouse that returns with the button still held paints on
            // without a new press. FloodFill ignores the held moves and acts on the press alone.
            if (!inside) paint.LeftCanvas();
            else if (paint.drawMode != DrawMode.FloodFill) paint.MoveStroke(0, pixel);
        }
        if (!Input.GetMouseButton(0)) _down = false;
    }

    /// <summary>
    /// Clear and NextOutline leave the texture refresh to this call by setting textureNeedsUpdate.
    /// </summary>
    protected override void LateUpdate() => paint.UpdateTexture();

    public void ChooseColour(int index)
    {
        paint.paintColor = PaintingArt.Palette[index];
        // Choosing a colour leaves the eraser or pattern for the brush, while fill and stamp keep
        // their mode. The swatch buttons call this directly, hence the Touched here.
        if (paint.drawMode is DrawMode.Erase or DrawMode.Pattern) paint.SetDrawModeBrush();
        Touched();
    }

    public void ChooseMode(DrawMode mode)
    {
        // Only fill and erase have cases; any other mode given here ends as the plain brush.
        switch (mode)
        {
            case DrawMode.FloodFill: paint.SetDrawModeFill(); break;
            case DrawMode.Erase: paint.SetDrawModeErase(); break;
            default: paint.SetDrawModeBrush(); break;
        }
    }

    public void NextPattern()
    {
        // The first press only enters pattern mode with the current pattern; further presses step
        // on and wrap, so with 3 patterns 2 goes to 0. The new index must be set before the
        // pattern is read.
        if (paint.drawMode == DrawMode.Pattern) paint.selectedPattern = (paint.selectedPattern + 1) % paint.customPatterns.Length;
        paint.ReadCurrentCustomPattern();
        paint.SetDrawModePattern();
    }

    public void NextBrush()
    {
        // Steps like NextPattern: entering stamp mode keeps the last brush, pressing again takes
        // the next.
        if (paint.drawMode == DrawMode.CustomBrush) paint.selectedBrush = (paint.selectedBrush + 1) % paint.customBrushes.Length;
        paint.ReadCurrentCustomBrush();
        paint.SetDrawModeShapes();
    }

    public void Clear()
    {
        paint.ClearImage();
        paint.textureNeedsUpdate = true;
    }

    public void NextOutline()
    {
        outlineIndex = (outlineIndex + 1) % PaintingArt.Outlines.Length;
        // The mask and the visible outline must change together, or the paint would follow a
        // different picture from the one shown.
        paint.SetMaskImage(PaintingArt.Outlines[outlineIndex]);
        outline.texture = PaintingArt.Outlines[outlineIndex];
        paint.textureNeedsUpdate = true;
    }

    /// <summary>Marks the chosen colour and tool by their size.</summary>
    public void Touched()
    {
        var c = paint.paintColor;
        for (int i = 0; i < swatches.Count; i++)
            swatches[i].sizeDelta = PaintingArt.Palette[i] == c ? new Vector2(96, 96) : new Vector2(78, 78);
        // These numbers are positions in modeButtons; any mode not named here marks the eraser, 4.
        int chosen = paint.drawMode switch
        {
            DrawMode.Default => 0, DrawMode.FloodFill => 1, DrawMode.Pattern => 2, DrawMode.CustomBrush => 3, _ => 4,
        };
        for (int i = 0; i < modeButtons.Count; i++)
            modeButtons[i].sizeDelta = i == chosen ? new Vector2(196, 88) : new Vector2(172, 76);
    }
}
