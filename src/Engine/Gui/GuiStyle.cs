namespace Engine;

public enum ScaleMode { StretchToFill, ScaleAndCrop, ScaleToFit }

/// <summary>How a GUI label or button looks. A null background draws no box (an invisible button).</summary>
public sealed record GuiStyle
{
    public int fontSize { get; init; } = 16;
    public Color textColor { get; init; } = Color.white;
    public TextAnchor alignment { get; init; } = TextAnchor.UpperLeft;
    public Color? background { get; init; }
    public float roundness { get; init; } = 0.3f;
    public bool wordWrap { get; init; }

    public static GuiStyle Label { get; } = new();
    public static GuiStyle Button { get; } = new() { alignment = TextAnchor.MiddleCenter, background = Color.Rgb(70, 70, 90, 230) };
    /// <summary>No box and no text: the invisible tap areas over buttons painted on a picture.</summary>
    public static GuiStyle Transparent { get; } = new() { textColor = Color.clear, background = null };
}
