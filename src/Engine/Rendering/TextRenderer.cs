using System.Numerics;

namespace Engine;

/// <summary>Text placed in the world; its height is <see cref="characterSize"/> world units.</summary>
public sealed class TextRenderer : Renderer
{
    public string text = "";
    public float characterSize = 0.5f;
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    /// <summary>Colour tags in <see cref="text"/> are drawn in their colours instead of shown as typed.</summary>
    public bool richText = true;
    /// <summary>Drawn turned by its object's turn about the view axis; off, it stays level however its object turns.</summary>
    public bool turns;

    protected internal override void Collect(CameraPass pass)
    {
        if (string.IsNullOrEmpty(text)) return;
        var p = transform.position;
        pass.Commands.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Text = text,
            Rect = new Rect(p.X, p.Y, 0, characterSize * transform.lossyScale.Y),
            Alignment = anchor,
            Rotation = turns ? transform.eulerAngles.Z : 0,
            Color = color,
            Rich = richText && text.Contains('<'),
            Order = OrderKey,
        });
    }
}
