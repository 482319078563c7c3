/*
 * Paints a toy's parts into a square texture pixel by pixel, once per toy and kind, and keeps the
 * result for later calls. The first read of a lazy entry runs Make, which fits the parts to the
 * picture and passes them to Draw; Draw works out each pixel's cover and shade and hands them to
 * Blend. There is no depth test, so the parts must be drawn back to front.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// The toys' pictures for the collection: each toy's parts seen from the front, farthest first,
/// shaded as if lit from the upper left so that balls look round, on a transparent 160 by 160 picture.
/// A silhouette version stands for a toy not collected yet.
/// </summary>
public static class ToyPictures
{
    public const int Size = 160;
    private static readonly Lazy<Texture>[] Pictures = Enumerable.Range(1, ToyCatalog.Count).Select(id => new Lazy<Texture>(() => Make(id, false))).ToArray();
    private static readonly Lazy<Texture>[] Shadows = Enumerable.Range(1, ToyCatalog.Count).Select(id => new Lazy<Texture>(() => Make(id, true))).ToArray();

    /// <summary>
    /// An id out of range gives the nearest toy's picture: 0 gives toy 1. Entry 0 holds id 1.
    /// </summary>
    public static Texture Of(int id) => Pictures[Math.Clamp(id, 1, ToyCatalog.Count) - 1].Value;
    public static Texture SilhouetteOf(int id) => Shadows[Math.Clamp(id, 1, ToyCatalog.Count) - 1].Value;

    private static Texture Make(int id, bool silhouette)
    {
        var t = new Texture(Size, Size, (silhouette ? "toy_shadow_" : "toy_") + id);
        Painter.Fill(t, Color.clear);
        var recipe = ToyCatalog.Get(id)!;
        // Fit the toy's front outline into the picture with a margin.
        float minX = recipe.Parts.Min(p => p.Centre.X - Reach(p)), maxX = recipe.Parts.Max(p => p.Centre.X + Reach(p));
        float minY = recipe.Parts.Min(p => p.Centre.Y - Reach(p)), maxY = recipe.Parts.Max(p => p.Centre.Y + Reach(p));
        // The longer side fills 144 pixels, leaving 8 at each edge: a toy 10 high and 8 wide gets
        // 14.4 pixels per unit.
        float scale = (Size - 16) / MathF.Max(maxX - minX, maxY - minY);
        var centre = new Vector2((minX + maxX) / 2, (minY + maxY) / 2);
        // The sort is stable, so of parts at equal depth the one added later to the recipe lies on
        // top.
        foreach (var part in recipe.Parts.OrderByDescending(p => p.Centre.Z))
            Draw(t, part, centre, scale, silhouette);
        t.Apply();
        return t;
    }

    private static float Reach(ToyPart p) => MathF.Max(p.Half.X, p.Half.Y);

    private static void Draw(Texture t, ToyPart part, Vector2 centre, float scale, bool silhouette)
    {
        float cx = Size / 2f + (part.Centre.X - centre.X) * scale, cy = Size / 2f - (part.Centre.Y - centre.Y) * scale;
        float hx = part.Half.X * scale, hy = part.Half.Y * scale, reach = MathF.Max(hx, hy) + 2;
        float tilt = -part.Tilt * MathUtil.Deg2Rad;
        float cos = MathF.Cos(tilt), sin = MathF.Sin(tilt);
        // Here z points to the viewer, as in the normals below, unlike toy units, where the face
        // looks towards -z.
        var light = Vector3.Normalize(new Vector3(-0.5f, 0.6f, 0.65f));
        var shade = silhouette ? Color.Rgb(120, 110, 150) : part.Color;
        for (int y = Math.Max(0, (int)(cy - reach)); y < Math.Min(Size, (int)(cy + reach) + 1); y++)
            for (int x = Math.Max(0, (int)(cx - reach)); x < Math.Min(Size, (int)(cx + reach) + 1); x++)
            {
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                // Into the part's own axes (y up), undoing its tilt.
                float lx = (dx * cos - dy * sin) / hx, ly = -(dx * sin + dy * cos) / hy;
                float inside;
                Vector3 normal;
                if (part.Shape == ToyShape.Ball)
                {
                    float d2 = lx * lx + ly * ly;
                    inside = 1 - MathF.Sqrt(d2);
                    // Beyond the rim d2 exceeds 1; the floor of 0 keeps the root from giving NaN
                    // in half-covered edge pixels.
                    normal = new Vector3(lx, ly, MathF.Sqrt(MathF.Max(0, 1 - d2)));
                }
                else
                {
                    inside = MathF.Min(1 - MathF.Abs(lx), 1 - MathF.Abs(ly));
                    normal = part.Shape == ToyShape.Rod ? new Vector3(lx, 0, MathF.Sqrt(MathF.Max(0, 1 - lx * lx))) : new Vector3(lx * 0.3f, ly * 0.3f, 1);
                }
                // Roughly the distance to the edge in pixels, plus a half, for a soft rim: inside
                // 0.02 with a smaller half size of 10 gives 0.7.
                float cover = Math.Clamp(inside * MathF.Min(hx, hy) + 0.5f, 0, 1);
                if (cover <= 0) continue;
                float lambert = MathF.Max(0, Vector3.Dot(Vector3.Normalize(normal), light));
                float k = silhouette ? 1 : 0.55f + 0.55f * lambert;
                float shine = silhouette ? 0 : MathF.Pow(lambert, 24) * 0.5f;
                var c = new Color(MathF.Min(1, shade.r * k + shine), MathF.Min(1, shade.g * k + shine), MathF.Min(1, shade.b * k + shine), cover);
                Blend(t, x, y, c);
            }
    }

    private static void Blend(Texture t, int x, int y, Color c)
    {
        var under = t.GetPixel(x, y);
        // Colours are stored unmultiplied, hence the division by a below: over a clear pixel the
        // part keeps its full colour and only alpha drops, so rims get no dark fringe.
        float a = c.a + under.a * (1 - c.a);
        if (a <= 0) return;
        t.SetPixel(x, y, new Color((c.r * c.a + under.r * under.a * (1 - c.a)) / a, (c.g * c.a + under.g * under.a * (1 - c.a)) / a,
            (c.b * c.a + under.b * under.a * (1 - c.a)) / a, a));
    }
}
