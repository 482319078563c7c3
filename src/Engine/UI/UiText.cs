namespace Engine;

/// <summary>A label in its element; the font size is in canvas units, colour tags are drawn when rich.</summary>
public sealed class UiText : UiGraphic
{
    public string text = "";
    public int fontSize = 32;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool richText = true;
    public bool wordWrap = true;

    public UiText() => raycastTarget = false;

    /// <summary>The words as they read on screen, without colour tags.</summary>
    public string PlainText => richText ? RichText.Strip(text) : text;

    protected internal override void Draw(UiDrawContext context, Rect screen)
    {
        if (string.IsNullOrEmpty(text) || color.a <= 0) return;
        context.Add(new DrawCommand
        {
            Kind = DrawKind.Text, Text = text, Rect = screen, FontSize = Math.Max(1, (int)(fontSize * context.Scale)),
            Color = color, Alignment = alignment, WordWrap = wordWrap, Rich = richText && text.Contains('<'),
        });
    }
}
