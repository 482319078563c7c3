namespace Engine;

/// <summary>A picture, or without one a flat (rounded) rectangle, filling its element.</summary>
public sealed class UiImage : UiGraphic
{
    public Texture? texture;
    /// <summary>A region of an atlas to show; when set it wins over <see cref="texture"/>.</summary>
    public Sprite? sprite;
    public bool preserveAspect;
    /// <summary>Corner roundness in 0..1 of the shorter side, for rectangles without a picture.</summary>
    public float roundness;
    public float outline;

    protected internal override void Draw(UiDrawContext context, Rect screen)
    {
        if (color.a <= 0) return;
        var texture = sprite?.texture ?? this.texture;
        if (texture == null)
        {
            context.Add(new DrawCommand { Kind = DrawKind.Rect, Rect = screen, Color = color, Roundness = roundness, Outline = outline * context.Scale });
            return;
        }
        var source = sprite?.rect ?? new Rect(0, 0, texture.width, texture.height);
        var dest = screen;
        if (preserveAspect)
        {
            float ta = source.width / source.height, ra = screen.width / screen.height;
            if (ta > ra) { float h = screen.width / ta; dest = new Rect(screen.x, screen.y + (screen.height - h) / 2, screen.width, h); }
            else { float w = screen.height * ta; dest = new Rect(screen.x + (screen.width - w) / 2, screen.y, w, screen.height); }
        }
        context.Add(new DrawCommand { Kind = DrawKind.Sprite, Texture = texture, Source = source, Rect = dest, Color = color, AlphaBlend = true });
    }
}
