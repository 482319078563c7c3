using System.Numerics;

namespace Engine;

/// <summary>
/// Finds what a frame draws only for something later to paint over it: a camera whose picture a later
/// camera clears or covers, the commands under a full-screen opaque picture, the screen's cameras under an
/// opaque full-screen panel. Software rendering pays for every pixel touched, so what is fully covered is
/// marked to be skipped (<see cref="CameraPass.Hidden"/>, <see cref="CameraPass.DrawFrom"/>,
/// <see cref="DrawData.ScreenFrom"/>); what an opaque panel covers over part of the screen is listed
/// (<see cref="DrawData.Occluders"/>) for the backend to leave unshaded there. The picture stays exactly the same.
/// </summary>
public static class Overdraw
{
    /// <summary>
    /// The least share of the screen an opaque screen command must paint to be listed as an occluder: each
    /// one costs the backend a little to mark and splits its batches, which pays only for a large panel.
    /// </summary>
    public const float OccluderShare = 1f / 16;

    /// <summary>How many layers, on average, must lie under an occluder's pixels for it to be listed.</summary>
    public const float OccluderDepth = 2;

    /// <summary>At most this many occluders a frame; the backend tells them apart by an 8-bit count.</summary>
    public const int MaxOccluders = 255;

    /// <summary>Marks what <paramref name="draw"/> covers again later; the screen is <see cref="DrawData.Width"/> by <see cref="DrawData.Height"/>.</summary>
    public static void Mark(DrawData draw)
    {
        draw.ScreenFrom = 0;
        draw.ScreenCovered = false;
        foreach (var pass in draw.Passes)
        {
            pass.Hidden = false;
            pass.DrawFrom = 0;
            pass.Covered = false;
        }
        int width = draw.Width, height = draw.Height;
        if (width <= 0 || height <= 0) return;

        for (int i = draw.Screen.Count - 1; i >= 0; i--)
        {
            if (!CoversScreen(draw.Screen[i].command, width, height, draw.Frame)) continue;
            draw.ScreenFrom = i;
            draw.ScreenCovered = true;
            break;
        }

        // Walked from the last camera back: a pass is hidden under the ones after it. What they paint for
        // certain is kept as one rectangle, grown only where one holds the other. A hidden pass's meshes
        // would also have left depth behind: that matters unless every later pass with meshes clears it.
        Rect? painted = draw.ScreenCovered ? new Rect(0, 0, 1, 1) : null;
        bool depthCleared = true;
        for (int p = draw.Passes.Count - 1; p >= 0; p--)
        {
            var pass = draw.Passes[p];
            if (pass.Target != null) continue;
            if (painted is { } over && Inside(pass.Viewport, over) && depthCleared)
            {
                pass.Hidden = true;
                continue;
            }
            int cover = LastCover(pass, width, height, draw.Frame);
            // Meshes under the cover still hide later meshes through depth, unless none come later.
            if (cover >= 0 && (!MeshesBefore(pass.Commands, cover) || !MeshesFrom(pass.Commands, cover + 1)))
            {
                pass.DrawFrom = cover;
                pass.Covered = true;
            }
            if (pass.ClearColor || cover >= 0 || PaintsBackdrop(pass, width, height))
                painted = painted is { } b && Inside(pass.Viewport, b) ? b : pass.Viewport;
            depthCleared &= pass.ClearColor || pass.ClearDepth || !MeshesFrom(pass.Commands, 0);
        }
        FindPassOccluders(draw, width, height);
        FindOccluders(draw, width, height);
    }

    /// <summary>
    /// Lists the cameras that clear their whole viewport, in the window, over at least
    /// <see cref="OccluderShare"/> of the screen that earlier cameras draw: a fitted view over a backdrop
    /// camera that fills the window around it. The earlier cameras need not shade what that clear wipes.
    /// </summary>
    private static void FindPassOccluders(DrawData draw, int width, int height)
    {
        draw.PassOccluders.Clear();
        float least = OccluderShare * width * height;
        for (int j = 1; j < draw.Passes.Count && draw.PassOccluders.Count < MaxOccluders; j++)
        {
            var pass = draw.Passes[j];
            // A covered pass paints its viewport with a picture, to half a pixel: only a clear is sure of every pixel.
            if (pass.Target != null || pass.Hidden || !pass.ClearColor || pass.Covered) continue;
            // A flat camera of no size draws nothing, its clear neither.
            if (pass.Orthographic && pass.OrthographicSize <= 0) continue;
            if (pass.ViewportPixels(width, height) is not { } px) continue;
            double under = 0;
            for (int i = 0; i < j; i++)
            {
                var earlier = draw.Passes[i];
                if (earlier.Target != null || earlier.Hidden) continue;
                if (earlier.ViewportPixels(width, height) is { } e) under += Area(Intersect(Whole(e), Whole(px)));
            }
            if (under >= least) draw.PassOccluders.Add((j, px));
        }
    }

    /// <summary>
    /// Lists the opaque screen commands after the first one drawn that paint a large part of the screen,
    /// with the pixels they paint for certain: a rounded rectangle its two bands clear of the corners. Only
    /// one with at least <see cref="OccluderDepth"/> layers under those pixels is worth its marking and the
    /// stencil reads of what is drawn under it.
    /// </summary>
    private static void FindOccluders(DrawData draw, int width, int height)
    {
        draw.Occluders.Clear();
        float least = OccluderShare * width * height;
        // Under the command that covers the screen nothing is drawn: it occludes nothing more.
        int from = draw.ScreenCovered ? draw.ScreenFrom + 1 : draw.ScreenFrom;
        for (int i = from; i < draw.Screen.Count && draw.PassOccluders.Count + draw.Occluders.Count < MaxOccluders; i++)
        {
            var c = draw.Screen[i].command;
            if (c.Kind is not (DrawKind.Rect or DrawKind.Sprite)) continue;
            var m = c.Transform;
            if (m.M12 != 0 || m.M21 != 0 || m.M11 <= 0 || m.M22 <= 0 || c.Rect.width <= 0 || c.Rect.height <= 0) continue;
            // The size first: a picture's pixels are looked at only for a large one.
            if (c.Rect.width * m.M11 * c.Rect.height * m.M22 < least) continue;
            bool opaque = c.Kind == DrawKind.Rect ? c.Color.a >= 1 && c.Outline <= 0 : Opaque(c, draw.Frame);
            if (!opaque) continue;
            var a = Vector2.Transform(new Vector2(c.Rect.x, c.Rect.y), m);
            var b = Vector2.Transform(new Vector2(c.Rect.xMax, c.Rect.yMax), m);
            var area = new Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y);
            // A rounded rectangle's corners are cut by arcs of this radius: of it, only the two bands between them are sure.
            float radius = c.Kind == DrawKind.Rect ? Math.Clamp(c.Roundness, 0, 1) * MathF.Min(c.Rect.width, c.Rect.height) / 2 : 0;
            float rx = radius * m.M11, ry = radius * m.M22;
            var clip = c.HasClip ? c.Clip : new Rect(0, 0, width, height);
            var wide = Inner(new Rect(area.x, area.y + ry, area.width, area.height - 2 * ry), clip, width, height);
            var tall = radius > 0 ? Inner(new Rect(area.x + rx, area.y, area.width - 2 * rx, area.height), clip, width, height) : null;
            double sure = Covered(new Rect(0, 0, width, height), wide, tall);
            if (sure < least) continue;
            // Inside the sure pixels of one listed before, what lies under that one is left unshaded there
            // already: only what is drawn from it on counts (a card on a framed panel).
            int holder = Holder(draw.Occluders, wide, tall);
            double under = holder >= 0 ? Under(draw, holder, i, wide, tall, width, height, cameras: false)
                : Under(draw, draw.ScreenFrom, i, wide, tall, width, height, cameras: true);
            if (under < OccluderDepth * sure) continue;
            if (wide is { } w) draw.Occluders.Add((i, w));
            if (tall is { } t && draw.PassOccluders.Count + draw.Occluders.Count < MaxOccluders) draw.Occluders.Add((i, t));
        }
    }

    /// <summary>
    /// The area drawn under an occluder's bands before screen command <paramref name="end"/>: each camera
    /// drawn into the screen counts as one layer over its viewport (when <paramref name="cameras"/>), each
    /// screen command from <paramref name="from"/> on over its bounds.
    /// </summary>
    private static double Under(DrawData draw, int from, int end, RectInt? wide, RectInt? tall, int width, int height, bool cameras)
    {
        double under = 0;
        if (cameras)
            foreach (var pass in draw.Passes)
            {
                if (pass.Target != null || pass.Hidden || (!pass.ClearColor && pass.DrawFrom >= pass.Commands.Count)) continue;
                var v = pass.Viewport;
                // Viewports count from the bottom-left, the screen from the top-left.
                under += Covered(new Rect(v.x * width, (1 - v.yMax) * height, v.width * width, v.height * height), wide, tall);
            }
        for (int j = from; j < end; j++)
        {
            var c = draw.Screen[j].command;
            var r = c.Kind == DrawKind.Circle ? new Rect(c.Rect.x - c.Extra.X, c.Rect.y - c.Extra.X, 2 * c.Extra.X, 2 * c.Extra.X) : c.Rect;
            var a = Vector2.Transform(new Vector2(r.x, r.y), c.Transform);
            var b = Vector2.Transform(new Vector2(r.xMax, r.yMax), c.Transform);
            var bounds = new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
            if (c.HasClip) bounds = Intersect(bounds, c.Clip);
            under += Covered(bounds, wide, tall);
        }
        return under;
    }

    /// <summary>The screen command of the latest occluder listed whose sure pixels hold both bands, or -1.</summary>
    private static int Holder(List<(int index, RectInt pixels)> listed, RectInt? wide, RectInt? tall)
    {
        for (int k = listed.Count - 1; k >= 0; k--)
        {
            int index = listed[k].index;
            if (HeldBy(listed, index, wide) && HeldBy(listed, index, tall)) return index;
        }
        return -1;
    }

    /// <summary>Whether <paramref name="band"/>, if any, lies inside one of the bands listed for the screen command <paramref name="index"/>.</summary>
    private static bool HeldBy(List<(int index, RectInt pixels)> listed, int index, RectInt? band) =>
        band is not { } b || listed.Exists(o => o.index == index
            && b.x >= o.pixels.x && b.y >= o.pixels.y && b.xMax <= o.pixels.xMax && b.yMax <= o.pixels.yMax);

    /// <summary>The area of <paramref name="r"/> inside either band.</summary>
    private static double Covered(Rect r, RectInt? wide, RectInt? tall)
    {
        double a = wide is { } w ? Area(Intersect(r, Whole(w))) : 0;
        double b = tall is { } t ? Area(Intersect(r, Whole(t))) : 0;
        double both = wide is { } w2 && tall is { } t2 ? Area(Intersect(Intersect(r, Whole(w2)), Whole(t2))) : 0;
        return a + b - both;
    }

    private static Rect Whole(RectInt r) => new(r.x, r.y, r.width, r.height);

    private static double Area(Rect r) => (double)MathF.Max(0, r.width) * MathF.Max(0, r.height);

    private static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.xMin, b.xMin), y0 = MathF.Max(a.yMin, b.yMin);
        return new Rect(x0, y0, MathF.Max(0, MathF.Min(a.xMax, b.xMax) - x0), MathF.Max(0, MathF.Min(a.yMax, b.yMax) - y0));
    }

    /// <summary>
    /// The whole pixels inside <paramref name="r"/> one pixel further in all round (a picture's edge may blend
    /// with the pixels beside it, and the rasteriser decides an edge pixel by its centre), within the clip
    /// as the backend rounds it to its scissor, and within the screen.
    /// </summary>
    private static RectInt? Inner(Rect r, Rect clip, int width, int height)
    {
        int x0 = Math.Max(Math.Max(0, (int)MathF.Round(clip.xMin)), (int)MathF.Ceiling(r.xMin) + 1);
        int y0 = Math.Max(Math.Max(0, (int)MathF.Round(clip.yMin)), (int)MathF.Ceiling(r.yMin) + 1);
        int x1 = Math.Min(Math.Min(width, (int)MathF.Round(clip.xMax)), (int)MathF.Floor(r.xMax) - 1);
        int y1 = Math.Min(Math.Min(height, (int)MathF.Round(clip.yMax)), (int)MathF.Floor(r.yMax) - 1);
        return x1 > x0 && y1 > y0 ? new RectInt(x0, y0, x1 - x0, y1 - y0) : null;
    }

    /// <summary>Whether <paramref name="inner"/> lies within <paramref name="outer"/> (both as shares of the screen).</summary>
    private static bool Inside(Rect inner, Rect outer)
    {
        const float Slack = 1e-4f;
        return inner.xMin >= outer.xMin - Slack && inner.yMin >= outer.yMin - Slack && inner.xMax <= outer.xMax + Slack && inner.yMax <= outer.yMax + Slack;
    }

    private static bool MeshesBefore(List<DrawCommand> commands, int end)
    {
        for (int i = 0; i < end; i++) if (commands[i].Kind == DrawKind.Mesh) return true;
        return false;
    }

    private static bool MeshesFrom(List<DrawCommand> commands, int start)
    {
        for (int i = start; i < commands.Count; i++) if (commands[i].Kind == DrawKind.Mesh) return true;
        return false;
    }

    [ThreadStatic] private static List<int>? _meshes, _behind;

    /// <summary>
    /// Whether a perspective pass paints its whole viewport with a clear in its <see cref="FlatBackdrop"/>'s
    /// colour, as the backend does for one found among all of its meshes (those it sends are fewer).
    /// </summary>
    private static bool PaintsBackdrop(CameraPass pass, int width, int height)
    {
        if (pass.Orthographic || !(pass.ClearColor || pass.ClearDepth) || pass.ViewportPixels(width, height) is not { } px) return false;
        var meshes = _meshes ??= new List<int>();
        meshes.Clear();
        for (int i = 0; i < pass.Commands.Count; i++)
            if (pass.Commands[i].Kind == DrawKind.Mesh && pass.Commands[i].Mesh != null && pass.Commands[i].Material != null) meshes.Add(i);
        return meshes.Count > 0 && FlatBackdrop.Find(pass, px.width / (float)px.height, pass.Commands, meshes, _behind ??= new List<int>()) >= 0;
    }

    /// <summary>The last command of an orthographic pass that paints its whole viewport opaquely, or -1.</summary>
    private static int LastCover(CameraPass pass, int width, int height, long frame)
    {
        if (!pass.Orthographic || pass.OrthographicSize <= 0 || pass.Rotation != 0) return -1;
        float vw = pass.Viewport.width * width, vh = pass.Viewport.height * height;
        if (vw <= 0 || vh <= 0) return -1;
        float halfH = pass.OrthographicSize, halfW = halfH * vw / vh;
        var view = new Rect(pass.Position.X - halfW, pass.Position.Y - halfH, 2 * halfW, 2 * halfH);
        // Half a pixel of slack: a backdrop sized to the view to the last float digit still covers it.
        float slack = 0.5f * halfH * 2 / vh;
        for (int i = pass.Commands.Count - 1; i >= 0; i--)
        {
            var c = pass.Commands[i];
            if (c.Rotation != 0 || c.Kind is not (DrawKind.Rect or DrawKind.Sprite)) continue;
            float w = c.Rect.width, h = c.Rect.height;
            if (w <= 0 || h <= 0) continue;
            var r = new Rect(c.Rect.x - c.Pivot.X * w, c.Rect.y - c.Pivot.Y * h, w, h);
            // The shape first: a picture's pixels are looked at only for one that covers the view.
            if (r.xMin <= view.xMin + slack && r.yMin <= view.yMin + slack && r.xMax >= view.xMax - slack && r.yMax >= view.yMax - slack
                && Opaque(c, frame)) return i;
        }
        return -1;
    }

    private static bool CoversScreen(in DrawCommand c, int width, int height, long frame)
    {
        if (c.Kind is not (DrawKind.Rect or DrawKind.Sprite)) return false;
        var m = c.Transform;
        // Turned or mirrored frames are left alone: only moved and scaled ones are checked.
        if (m.M12 != 0 || m.M21 != 0 || m.M11 <= 0 || m.M22 <= 0) return false;
        if (c.Rect.width <= 0 || c.Rect.height <= 0) return false;
        var a = Vector2.Transform(new Vector2(c.Rect.x, c.Rect.y), m);
        var b = Vector2.Transform(new Vector2(c.Rect.xMax, c.Rect.yMax), m);
        const float Slack = 0.5f;
        if (a.X > Slack || a.Y > Slack || b.X < width - Slack || b.Y < height - Slack) return false;
        if (c.HasClip && !(c.Clip.xMin <= Slack && c.Clip.yMin <= Slack && c.Clip.xMax >= width - Slack && c.Clip.yMax >= height - Slack)) return false;
        return Opaque(c, frame);
    }

    /// <summary>Whether a command leaves nothing of what is under it inside its rectangle.</summary>
    internal static bool Opaque(in DrawCommand c, long frame)
    {
        switch (c.Kind)
        {
            case DrawKind.Rect:
                return c.Color.a >= 1 && (!c.Gradient || c.BottomColor.a >= 1) && c.Roundness <= 0 && c.Outline <= 0;
            case DrawKind.Sprite:
                if (c.Texture == null) return false;
                // Drawn without blending, a sprite replaces what was there, whatever its alpha.
                if (!c.AlphaBlend) return true;
                return c.Color.a >= 1 && c.Texture.IsSettledOpaque(c.Source, frame);
            default:
                return false;
        }
    }
}
