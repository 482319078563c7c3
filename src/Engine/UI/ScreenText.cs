using System.Numerics;

namespace Engine;

/// <summary>
/// A text fixed to the screen: placed at a viewport point (0..1 from the bottom-left) plus a pixel offset
/// (y up), anchored there by <see cref="anchor"/>.
/// </summary>
public sealed class ScreenText : Component
{
    public string text = "";
    public Color color = Color.white;
    public int fontSize = 16;
    public Vector2 viewportPosition;
    public Vector2 pixelOffset;
    public TextAnchor anchor = TextAnchor.LowerLeft;

    /// <summary>The rectangle the text is laid out in, in GUI pixels from the top-left.</summary>
    public Rect LayoutRect(float lineCount)
    {
        float w = Screen.width, h = Screen.height;
        float px = viewportPosition.X * w + pixelOffset.X;
        float py = h - (viewportPosition.Y * h + pixelOffset.Y);
        float boxW = w, boxH = MathF.Max(1, lineCount) * fontSize * 1.2f;
        int col = (int)anchor % 3, row = (int)anchor / 3;
        float x = col == 0 ? px : col == 1 ? px - boxW / 2 : px - boxW;
        float y = row == 0 ? py : row == 1 ? py - boxH / 2 : py - boxH;
        return new Rect(x, y, boxW, boxH);
    }

    protected internal override void OnGUI()
    {
        if (text.Length == 0) return;
        int lines = text.Count(c => c == '\n') + 1;
        Gui.Label(LayoutRect(lines), text, new GuiStyle { fontSize = fontSize, textColor = color, alignment = anchor });
    }
}
