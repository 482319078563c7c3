using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// The framework's label renderer. Framework components add one label per frame in their late step
/// (after every clear of the frame); the renderer draws them in the immediate-mode pass, with font sizes
/// given for a reference screen <see cref="screenSize"/> high, so labels keep their share of the screen.
/// </summary>
public abstract class TextToolCore<TCopy> : Component where TCopy : IEssentialsCopy
{
    /// <summary>The first label renderer of the copy that woke while no live one existed.</summary>
    public static TextToolCore<TCopy>? instance;

    public Camera? cam;
    public Vector2 screenSize = new(640, 960);
    public GuiStyle style = GuiStyle.Label;
    public int fontSize = 100;
    public Color color = Color.white;
    /// <summary>Labels are drawn only while this is on.</summary>
    public bool showTextInOptions = TCopy.Profile.LabelToolsDrawOwnLists;

    public readonly List<TextAnchor> alignments = new();
    public readonly List<int> fontSizes = new();
    public readonly List<Color> colors = new();
    public readonly List<string> labels = new();
    public readonly List<Vector2> positions = new();

    private static bool Live(TextToolCore<TCopy>? t) => t != null && !t.IsDestroyed;

    private static bool OwnLists => TCopy.Profile.LabelToolsDrawOwnLists;

    protected override void Awake()
    {
        if (Live(instance))
        {
            if (OwnLists) cam ??= GetComponent<Camera>() ?? Camera.Main(Host);
            return;
        }
        instance = this;
        cam ??= GetComponent<Camera>() ?? Camera.Main(Host);
    }

    /// <summary>Empties the label lists of the live renderer, if there is one.</summary>
    public static void Clear()
    {
        var t = instance;
        if (!Live(t)) return;
        t!.alignments.Clear();
        t.fontSizes.Clear();
        t.colors.Clear();
        t.labels.Clear();
        t.positions.Clear();
    }

    /// <summary>Empties this tool's own lists (a tool that carries labels of its own empties them itself).</summary>
    public void ClearThis()
    {
        alignments.Clear();
        fontSizes.Clear();
        colors.Clear();
        labels.Clear();
        positions.Clear();
    }

    /// <summary>One label at a world point; its size is for the reference screen height.</summary>
    public void AddLabel(TextAnchor alignment, int size, Color labelColor, string text, Vector2 worldPosition)
    {
        alignments.Add(alignment);
        fontSizes.Add(size);
        colors.Add(labelColor);
        labels.Add(text);
        positions.Add(worldPosition);
    }

    protected override void Update()
    {
        if (instance == this || OwnLists) Clear();
    }

    /// <summary>The drawn size of a label of <paramref name="size"/> on a screen <paramref name="screenHeight"/> pixels high.</summary>
    public static int ScaledSize(int size, int screenHeight, float referenceHeight)
        => referenceHeight <= 0 ? size : (int)(unchecked(size * screenHeight) / referenceHeight);

    protected override void OnGUI()
    {
        if (!showTextInOptions || (instance != this && !OwnLists)) return;
        cam ??= Camera.Main(Host);
        if (cam == null) return;
        int count = Math.Min(labels.Count, positions.Count);
        for (int i = 0; i < count; i++)
        {
            var p = positions[i];
            var screen = cam.WorldToScreenPoint(new Vector3(p.X, p.Y, 100));
            var rect = new Rect(screen.X, Screen.height - screen.Y, 0, 0);
            var labelStyle = style with
            {
                alignment = i < alignments.Count ? alignments[i] : TextAnchor.MiddleCenter,
                fontSize = ScaledSize(i < fontSizes.Count ? fontSizes[i] : fontSize, Screen.height, screenSize.Y),
                textColor = i < colors.Count ? colors[i] : color,
            };
            Gui.Label(rect, labels[i], labelStyle);
        }
    }

    internal static void ResetStatics() => instance = null;
}
