using System.Numerics;
using Engine;

namespace LibTools;

/// <summary>
/// The game scene's labels: callers queue one entry per label after the frame's updates, the board empties
/// the lists in its update, and the labels are drawn at their world points in the immediate-mode pass, so
/// a label lives for one frame. Sizes follow the screen's height against the reference of <see cref="LibCamera.Ratio"/>.
/// </summary>
public sealed class TextGui : Component
{
    public static TextGui? instance;

    public GuiStyle style = new() { alignment = TextAnchor.MiddleCenter };
    public int fontSize = 100;
    public Color color = Color.white;
    public List<Camera?> cameras = new();
    public List<TextAnchor> alignments = new();
    public List<int> fontSizes = new();
    public List<Color> colors = new();
    public List<string> labels = new();
    public List<Vector2> positions = new();
    public Camera? cam;

    protected override void Awake()
    {
        instance = this;
        Clear();
    }

    protected override void Start() => cam ??= Camera.Main(Host);

    /// <summary>Empties every list of the overlay; nothing without an overlay.</summary>
    public static void Clear()
    {
        if (instance is not { } t) return;
        t.cameras.Clear();
        t.alignments.Clear();
        t.fontSizes.Clear();
        t.colors.Clear();
        t.labels.Clear();
        t.positions.Clear();
    }

    /// <summary>Queues one label with all six entries.</summary>
    public void Add(string text, Vector2 at, int size, Color colour, TextAnchor alignment = TextAnchor.MiddleCenter, Camera? camera = null)
    {
        cameras.Add(camera);
        alignments.Add(alignment);
        fontSizes.Add(size);
        colors.Add(colour);
        labels.Add(text);
        positions.Add(at);
    }

    /// <summary>The pixel size a label of <paramref name="size"/> takes on a screen <paramref name="screenHeight"/> pixels high.</summary>
    public static int ScaledSize(int size, int screenHeight, int referenceHeight)
        => referenceHeight <= 0 ? size : size * screenHeight / referenceHeight;

    protected override void OnGUI()
    {
        int reference = LibCamera.Ratio.instance?.HEIGHT ?? LibCamera.Ratio.ReferenceHeight;
        for (int i = 0; i < labels.Count && i < positions.Count; i++)
        {
            var camera = i < cameras.Count && cameras[i] != null ? cameras[i] : cam;
            if (camera == null) continue;
            var p = positions[i];
            var screen = camera.WorldToScreenPoint(new Vector3(p.X, p.Y, 100));
            var at = new Engine.Rect(screen.X, Screen.height - screen.Y, 0, 0);
            var alignment = i < alignments.Count ? alignments[i] : TextAnchor.MiddleCenter;
            int size = ScaledSize(i < fontSizes.Count ? fontSizes[i] : fontSize, Screen.height, reference);
            var colour = i < colors.Count ? colors[i] : color;
            Gui.Label(at, labels[i], style with { fontSize = Math.Max(1, size), textColor = colour, alignment = alignment });
        }
    }
}
