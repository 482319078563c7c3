/*
 * Builds the widgets in three groups under one canvas: the slider and text box in Build, the level
 * list in BuildList, the stick and its marker in BuildStick. Listeners added here write what each
 * widget reports to the host's log. The stick and the marker are not wired to each other: the
 * marker reads the input axes by itself. Box and Label both go through Placed, which turns a
 * rectangle into anchors, and AppListStage builds its screen with the same helpers and colours.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Window.Scenes;

/// <summary>
/// The canvas widgets that read the input, on one 960x640 screen: a slider with its value, a text box, a
/// scrolling list of levels, and an on-screen stick beside a play area whose marker the axes move (the
/// stick by mouse, the arrow keys and W A S D without it). What the widgets hear goes to the log.
/// </summary>
internal static class InputWidgetsStage
{
    public static readonly Color Sky = Color.Rgb(120, 205, 245), Panel = Color.Rgb(255, 250, 235), Ink = Color.Rgb(60, 50, 90);
    public static readonly Color Fill = Color.Rgb(255, 140, 60), Knob = Color.Rgb(255, 90, 120), Field = Color.Rgb(40, 60, 130);
    public static readonly Color Marker = Color.Rgb(255, 220, 40), StickBase = Color.Rgb(90, 110, 200);
    public static readonly Color[] Rows = [Color.Rgb(120, 220, 120), Color.Rgb(255, 170, 70), Color.Rgb(200, 130, 240)];

    /// <summary>Screen rectangles (pixels from the top-left) the window test looks at.</summary>
    public static readonly Rect SliderTrack = new(40, 110, 280, 24), TextBox = new(40, 190, 280, 220), List = new(360, 40, 240, 560);
    public static readonly Rect PlayArea = new(630, 40, 300, 260);
    public static readonly Vector2 StickCentre = new(780, 470);
    /// <summary>
    /// The radius is the stick's reach and also sizes its pad; the marker's size also sets how far
    /// it may travel.
    /// </summary>
    public const float StickRadius = 70, MarkerSize = 40;

    [Stage("Input widgets")]
    public static void Build(SceneBuilder scene)
    {
        var canvas = scene.Create<Canvas>("Canvas");
        canvas.referenceResolution = new Vector2(960, 640);
        var root = canvas.transform;
        Box(scene, "Background", root, new Rect(0, 0, 960, 640), Sky, 0);

        Label(scene, root, new Rect(40, 50, 200, 40), "Brush size", 28, TextAnchor.MiddleLeft);
        var value = Label(scene, root, new Rect(240, 50, 80, 40), "5", 28, TextAnchor.MiddleRight);
        var track = Box(scene, "Slider", root, SliderTrack, Panel, 1);
        var slider = track.AddComponent<Slider>();
        slider.fillRect = Box(scene, "Fill", track.transform, new Rect(0, 0, 0, 0), Fill, 1).GetComponent<UiRect>();
        slider.handleRect = Box(scene, "Knob", track.transform, new Rect(0, 0, 44, 44), Knob, 1).GetComponent<UiRect>();
        slider.minValue = 1;
        slider.maxValue = 20;
        slider.wholeNumbers = true;
        slider.value = 5;
        // Added after the starting value is set, so the listener has no part in that first 5; the
        // label is given its own "5" above. The invariant culture keeps the logged number the same
        // on every machine.
        slider.onValueChanged.Add(v =>
        {
            value.text = v.ToString(CultureInfo.InvariantCulture);
            canvas.Host.Log.Info("slider value " + value.text);
        });

        Label(scene, root, new Rect(40, 150, 280, 40), "Your feedback:", 28, TextAnchor.MiddleLeft);
        var boxObject = Box(scene, "Feedback", root, TextBox, Panel, 0.12f);
        var box = boxObject.AddComponent<InputField>();
        box.lineType = InputField.LineType.MultiLineNewline;
        box.placeholder = "Type here...";
        box.fontSize = 30;
        box.color = Field;
        // Line breaks are written as a backslash and an n, so each change stays on one line of the
        // log.
        box.onValueChanged.Add(t => canvas.Host.Log.Info("text box: " + t.Replace("\n", "\\n", StringComparison.Ordinal)));

        BuildList(scene, root, canvas);
        BuildStick(scene, root);
    }

    /// <summary>
    /// Nests three levels: a masked viewport that clips, a content element that the scroll view
    /// moves, and the rows that the grid places in it. Rows therefore need no position of their
    /// own.
    /// </summary>
    private static void BuildList(SceneBuilder scene, Transform root, Canvas canvas)
    {
        var viewport = Box(scene, "Levels", root, List, Panel, 0.08f);
        viewport.AddComponent<Mask>();
        var view = viewport.AddComponent<ScrollRect>();
        var content = scene.Create("Content", viewport.transform);
        view.content = content.AddComponent<UiRect>().Place(new Vector2(0.5f, 1), new Vector2(List.width, 0));
        var grid = content.AddComponent<GridLayout>();
        // The 30 taken off is the grid's padding of 15 on both sides: 240 - 30 = 210 wide. Thirty
        // rows of 64 with 29 gaps of 12 come to 2268, far more than the 560 of the viewport, so
        // there is plenty to scroll.
        grid.cellSize = new Vector2(List.width - 30, 64);
        grid.spacing = new Vector2(0, 12);
        grid.padding = 15;
        for (int i = 0; i < 30; i++)
        {
            var row = scene.Create("Level " + (i + 1), content.transform);
            row.AddComponent<UiRect>();
            // The three colours repeat, so Level 4 has the colour of Level 1.
            row.AddComponent<UiImage>().color = Rows[i % Rows.Length];
            row.GetComponent<UiImage>()!.roundness = 0.5f;
            var text = scene.Create("Label", row.transform);
            text.AddComponent<UiRect>().Stretch();
            var label = text.AddComponent<UiText>();
            label.text = "Level " + (i + 1);
            label.fontSize = 30;
            label.color = Ink;
        }
        // Shared with the listener below, so the message is logged once however often the list
        // moves.
        bool told = false;
        view.onValueChanged.Add(p =>
        {
            if (told || p.Y > 0.8f) return;
            told = true;
            canvas.Host.Log.Info("list scrolled past a fifth");
        });
    }

    private static void BuildStick(SceneBuilder scene, Transform root)
    {
        var area = Box(scene, "Play area", root, PlayArea, Field, 0.1f);
        var marker = Box(scene, "Marker", area.transform, new Rect(0, 0, MarkerSize, MarkerSize), Marker, 1);
        var mover = marker.AddComponent<AxisMarker>();
        // Half of what is left once the marker's own size is taken off: (300 - 40) / 2 = 130
        // across and (260 - 40) / 2 = 110 up and down. At 130 from the centre the marker's edge,
        // 20 further, just meets the area's edge at 150.
        mover.bounds = new Vector2(PlayArea.width - MarkerSize, PlayArea.height - MarkerSize) / 2;

        // The pad reaches 30 beyond the stick's radius on each side: a 200x200 box at (680, 370),
        // centred on StickCentre.
        var pad = Box(scene, "Stick", root, new Rect(StickCentre.X - StickRadius - 30, StickCentre.Y - StickRadius - 30, 2 * StickRadius + 60, 2 * StickRadius + 60), StickBase, 1);
        var stick = pad.AddComponent<Joystick>();
        stick.radius = StickRadius;
        stick.handleRect = Box(scene, "Knob", pad.transform, new Rect(0, 0, 90, 90), Knob, 1).GetComponent<UiRect>();
        // The offset is read when the stick is let go, so the log shows where the marker ended up.
        stick.onMoveEnd.Add(() => pad.Host.Log.Info($"stick let go with the marker at {mover.Offset}"));
    }

    /// <summary>A rounded box: on the canvas at a screen rectangle (pixels from the top-left), inside an element offset from its centre.</summary>
    internal static GameObject Box(SceneBuilder scene, string name, Transform parent, Rect r, Color color, float roundness)
    {
        var go = Placed(scene, name, parent, r);
        var image = go.AddComponent<UiImage>();
        image.color = color;
        image.roundness = roundness;
        return go;
    }

    /// <summary>
    /// The text also serves as the object's name, and the colour starts as Ink; callers wanting
    /// another set it on the returned label.
    /// </summary>
    internal static UiText Label(SceneBuilder scene, Transform parent, Rect r, string text, int size, TextAnchor anchor)
    {
        var label = Placed(scene, text, parent, r).AddComponent<UiText>();
        (label.text, label.fontSize, label.alignment, label.color) = (text, size, anchor, Ink);
        return label;
    }

    /// <summary>
    /// Only the direct parent decides how the rectangle is read, so moving an element from the
    /// canvas into a box changes what its x and y mean.
    /// </summary>
    private static GameObject Placed(SceneBuilder scene, string name, Transform parent, Rect r)
    {
        var go = scene.Create(name, parent);
        var rect = go.AddComponent<UiRect>();
        // On the canvas from the top-left; inside another element, from that element's centre.
        bool top = parent.gameObject.GetComponent<Canvas>() != null;
        // All anchors meet in one point, which makes sizeDelta the element's full size.
        rect.anchorMin = rect.anchorMax = rect.pivot = top ? new Vector2(0, 1) : new Vector2(0.5f, 0.5f);
        rect.sizeDelta = new Vector2(r.width, r.height);
        // Anchored y grows upwards, so a distance down from the top is negated: (40, 50) on the
        // canvas becomes (40, -50). Inside an element y is kept, and a positive one lies above the
        // centre.
        rect.anchoredPosition = top ? new Vector2(r.x, -r.y) : new Vector2(r.x, r.y);
        return go;
    }
}
