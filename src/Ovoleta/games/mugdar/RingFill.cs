using Engine;

namespace Ovoleta.Games.Casual.Mugdar;

/// <summary>
/// A ring that fills clockwise from the top, as a canvas picture repainted whenever the fill crosses a
/// hundredth: the clock's rings.
/// </summary>
public sealed class RingFill : Component
{
    public const int Size = 160;
    public float fillAmount;
    public Color colour = Color.white;
    public float thickness = 0.16f;
    private Texture? _texture;
    private int _shown = -1;

    protected override void LateUpdate()
    {
        int step = (int)MathF.Round(Math.Clamp(fillAmount, 0, 1) * 100);
        if (step == _shown || GetComponent<UiImage>() is not { } image) return;
        _texture ??= new Texture(Size, Size, "mugdar_ring_" + name);
        Paint(_texture, step / 100f, colour, thickness);
        image.texture = _texture;
        _shown = step;
    }

    /// <summary>Each pixel's place round the ring (0..1 clockwise from the top) and its cover, worked out once per thickness.</summary>
    private static readonly Dictionary<float, (float[] angle, float[] cover)> _shapes = new();

    public static void Paint(Texture t, float fill, Color c, float thickness)
    {
        (float[] angle, float[] cover) shape;
        lock (_shapes)
        {
            if (!_shapes.TryGetValue(thickness, out shape))
            {
                int w = t.width;
                shape = (new float[w * t.height], new float[w * t.height]);
                float r = w / 2f, inner = r * (1 - thickness);
                for (int y = 0; y < t.height; y++)
                    for (int x = 0; x < w; x++)
                    {
                        float dx = x + 0.5f - r, dy = y + 0.5f - r, d = MathF.Sqrt(dx * dx + dy * dy);
                        // Clockwise from twelve o'clock, rows counted from the top.
                        float a = MathF.Atan2(dx, -dy) / (2 * MathF.PI);
                        shape.angle[y * w + x] = a < 0 ? a + 1 : a;
                        shape.cover[y * w + x] = Math.Clamp(Math.Min(r - d, d - inner), 0, 1);
                    }
                _shapes[thickness] = shape;
            }
        }
        for (int y = 0; y < t.height; y++)
            for (int x = 0; x < t.width; x++)
            {
                int i = y * t.width + x;
                float cover = shape.angle[i] <= fill ? shape.cover[i] : 0;
                t.SetPixel(x, y, cover > 0 ? c.WithAlpha(c.a * cover) : Color.clear);
            }
        t.Apply();
    }
}
