using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Reflection;
using Engine;
using Ovoleta.Ads;
using Ovoleta.Essentials;

namespace Ovoleta.Shell;

/// <summary>
/// Everything a child can tap in the scene on screen, the play areas and read-outs it declares, found the
/// way the taps find them: canvas elements that take the pointer, immediate-mode buttons of the last GUI pass,
/// colliders of objects that answer a press, and the framework's touch areas. A button added later is
/// found without being listed anywhere.
/// </summary>
public static class ScreenTargets
{
    /// <summary>The targets that lie at least partly on the screen now.</summary>
    public static IReadOnlyList<ScreenTarget> Of(EngineHost host)
    {
        var screen = new Rect(0, 0, host.Screen.width, host.Screen.height);
        return All(host).Where(t => t.Area.Overlaps(screen)).ToList();
    }

    private static List<ScreenTarget> All(EngineHost host)
    {
        var found = new List<ScreenTarget>();
        Canvases(host, found);
        foreach (var b in host.Gui.Buttons)
            if (!IsBanner(b.Owner)) found.Add(new ScreenTarget(b.Owner.gameObject.name + " (GUI)", b.Area, Source: b.Owner.gameObject));
        PressColliders(host, found);
        foreach (var t in host.FindObjectsOfType<ITouchAreas>())
        {
            foreach (var (name, area, source) in t.ScreenAreas)
                if (area.width > 0 && area.height > 0) found.Add(new ScreenTarget(name, area, Source: source));
            var cam = t.TouchCamera ?? Camera.Main(host);
            if (cam == null) continue;
            foreach (var area in t.TouchAreas)
            {
                var p = area.position;
                var s = area.lossyScale;
                if (s.X <= 0 || s.Y <= 0) continue;
                var half = new Vector3(s.X / 2, s.Y / 2, 0);
                // Beside the camera's view a tap reaches nothing of its world.
                var shown = Project(cam, p - half, p + half).Intersect(View(cam));
                if (shown.width > 0 && shown.height > 0) found.Add(new ScreenTarget(area.gameObject.name, shown, Source: area.gameObject));
            }
        }
        foreach (var tap in host.FindObjectsOfType<ITapAnywhere>())
            if (tap is Component { isActiveAndEnabled: true } c) found.Add(new ScreenTarget(c.gameObject.name + " (anywhere)", new Rect(0, 0, host.Screen.width, host.Screen.height), Source: c.gameObject));
        foreach (var play in host.FindObjectsOfType<PlayArea>())
            if (play.ScreenArea() is { } r) found.Add(new ScreenTarget(play.gameObject.name, r, PlayArea: true, Source: play.gameObject));
        return found;
    }

    /// <summary>
    /// The texts of the last frame that show: the screen layer's (canvas and immediate-mode GUI alike) and
    /// those placed in the world of a flat camera's view. Each is laid out in its box as the window lays it
    /// out (lines broken at spaces where the text wraps, the block placed by its alignment), turned and
    /// scaled as drawn, cut by the mask or the view it lies in. Texts under a picture that covers the
    /// whole screen, see-through ones and blank ones are left out.
    /// </summary>
    public static IReadOnlyList<ScreenWords> Texts(EngineHost host)
    {
        var found = new List<ScreenWords>();
        var draw = host.Draw;
        float sw = host.Screen.width, sh = host.Screen.height;
        foreach (var pass in draw.Passes)
        {
            // A view in depth draws its texts in perspective, a picture's camera draws into the picture.
            if (pass.Hidden || pass.Target != null || !pass.Orthographic || draw.ScreenCovered) continue;
            var v = pass.Viewport;
            var view = new Rect(v.x * sw, (1 - v.y - v.height) * sh, v.width * sw, v.height * sh);
            float perUnit = view.height / (2 * pass.OrthographicSize);
            for (int i = pass.DrawFrom; i < pass.Commands.Count; i++)
            {
                var c = pass.Commands[i];
                if (Words(c) is not { } text) continue;
                float size = c.Rect.height * perUnit;
                var (width, height) = Block(host.Platform, text, size, 0);
                var at = new Vector2(view.center.X + (c.Rect.x - pass.Position.X) * perUnit, view.center.Y - (c.Rect.y - pass.Position.Y) * perUnit);
                var area = new Rect(at.X - Across(c.Alignment) * width, at.Y - Down(c.Alignment) * height, width, height).Intersect(view);
                if (area.width > 0 && area.height > 0) found.Add(new ScreenWords(text, area, size));
            }
        }
        for (int i = draw.ScreenFrom; i < draw.Screen.Count; i++)
        {
            var c = draw.Screen[i].command;
            if (Words(c) is not { } text) continue;
            float size = c.FontSize > 0 ? c.FontSize : 16;
            var (width, height) = Block(host.Platform, text, size, c.WordWrap ? c.Rect.width : 0);
            var box = new Rect(c.Rect.x + Across(c.Alignment) * (c.Rect.width - width), c.Rect.y + Down(c.Alignment) * (c.Rect.height - height), width, height);
            var m = c.Transform;
            var area = box.Transformed(m);
            if (c.HasClip) area = area.Intersect(c.Clip);
            if (area.width <= 0 || area.height <= 0) continue;
            found.Add(new ScreenWords(text, area, size * MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22)));
        }
        return found;
    }

    /// <summary>The words a text command shows, without colour tags; null for any other command and for a text that does not show.</summary>
    private static string? Words(in DrawCommand c)
    {
        if (c.Kind != DrawKind.Text || c.Text is not { } raw || c.Color.a < ShowingAlpha) return null;
        string text = (c.Rich ? RichText.Strip(raw) : raw).Replace("\r", "").Trim();
        return text.Length == 0 ? null : text;
    }

    /// <summary>The width of the widest line and the height of the block a text makes at a letter size, wrapped within a positive <paramref name="wrap"/>.</summary>
    private static (float width, float height) Block(IPlatform platform, string text, float size, float wrap)
    {
        var lines = new List<float>();
        // Measured at a size a hundred times larger and scaled down: letter sizes in the world are fractions.
        float k = size / 100;
        foreach (var paragraph in text.Split('\n')) Wrap(platform, paragraph, k, wrap, lines);
        return (lines.Max(), size + (lines.Count - 1) * size * LineSpacing);
    }

    // Below this a text has faded out of sight (or has not faded in yet).
    private const float ShowingAlpha = 0.3f;
    // Baseline to baseline as a multiple of the letter size, as the window sets lines.
    private const float LineSpacing = 1.15f;

    /// <summary>The widths of the lines one paragraph breaks into, greedily at spaces, within a positive <paramref name="wrap"/>; <paramref name="k"/> is the letter size over 100.</summary>
    private static void Wrap(IPlatform platform, string paragraph, float k, float wrap, List<float> into)
    {
        float line = 0, space = platform.MeasureText(" ", 100) * k;
        bool any = false;
        foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            float w = platform.MeasureText(word, 100) * k;
            if (any && wrap > 0 && line + space + w > wrap)
            {
                into.Add(line);
                line = 0;
                any = false;
            }
            line += (any ? space : 0) + w;
            any = true;
        }
        into.Add(wrap > 0 ? MathF.Min(line, wrap) : line);
    }

    private static float Across(TextAnchor a) => (int)a % 3 * 0.5f;

    private static float Down(TextAnchor a) => (int)a / 3 * 0.5f;

    /// <summary>The part of the screen a camera draws on, in GUI pixels from the top-left.</summary>
    public static Rect View(Camera cam)
    {
        float w = cam.Host.Screen.width, h = cam.Host.Screen.height;
        var r = cam.rect;
        return new Rect(r.x * w, (1 - r.y - r.height) * h, r.width * w, r.height * h);
    }

    /// <summary>The screen rectangle (GUI pixels, top-left) that holds the world box between two corners.</summary>
    public static Rect Project(Camera cam, Vector3 min, Vector3 max)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var s = cam.WorldToScreenPoint(corner);
            float gy = cam.Host.Screen.height - s.Y;
            x0 = MathF.Min(x0, s.X); x1 = MathF.Max(x1, s.X); y0 = MathF.Min(y0, gy); y1 = MathF.Max(y1, gy);
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    // The banners' own buttons are the banner, not something it could cover.
    private static bool IsBanner(Component c) =>
        c is IBannerAdapter or BrenvikTestBanner
        || c.GetType().BaseType is { IsGenericType: true } b && b.GetGenericTypeDefinition() == typeof(BrenvikTestBannerCore<>);

    private static void Canvases(EngineHost host, List<ScreenTarget> found)
    {
        foreach (var canvas in host.FindObjectsOfType<Canvas>())
        {
            if (!canvas.isActiveAndEnabled) continue;
            Walk(canvas.gameObject, null);
            // A mask cuts what lies under it for the pointer as for the eye: a row of a list scrolled
            // half out of its window takes taps only on its half inside.
            void Walk(GameObject go, Rect? clip)
            {
                if (!go.activeInHierarchy) return;
                var rect = go.GetComponent<UiRect>();
                var handlers = go.Components.Where(c => c.enabled && c is IPointerClickHandler or IPointerDownHandler or IPointerUpHandler or IDragHandler).ToList();
                var bounds = rect == null ? default : clip is { } k ? canvas.ScreenBounds(go).Intersect(k) : canvas.ScreenBounds(go);
                bool shows = rect != null && bounds.width > 0 && bounds.height > 0;
                if (shows && handlers.Count > 0)
                    found.Add(new ScreenTarget(go.name, bounds, Scroll: handlers.All(c => c is ScrollRect), Source: go));
                else if (shows && go.GetComponent<ScreenReadout>() is { enabled: true })
                    found.Add(new ScreenTarget(go.name, bounds, Source: go));
                if (rect != null && go.GetComponent<Mask>() != null) clip = clip is { } c ? c.Intersect(canvas.ScreenBounds(go)) : canvas.ScreenBounds(go);
                foreach (var child in go.transform.Children) Walk(child.gameObject, clip);
            }
        }
    }

    private static void PressColliders(EngineHost host, List<ScreenTarget> found)
    {
        var cam = Camera.Main(host);
        if (cam == null) return;
        foreach (var collider in host.FindObjectsOfType<Collider>())
        {
            var go = collider.gameObject;
            if (!collider.enabled || !go.activeInHierarchy || !go.Components.Any(c => c.enabled && AnswersPress(c.GetType()))) continue;
            if (Shown(cam, collider) is { } shown) found.Add(new ScreenTarget(go.name, shown, Source: go));
        }
    }

    /// <summary>
    /// Where a ball or a box collider shows in a camera's view, in GUI pixels from the top-left; null for
    /// another shape or one out of view. <paramref name="wholly"/> gives the whole of one the view's edge
    /// cuts, as a check of cut buttons needs it.
    /// </summary>
    public static Rect? Shown(Camera cam, Collider collider, bool wholly = false)
    {
        Bounds world;
        if (collider is SphereCollider s)
        {
            // A ball is as wide whichever way it is turned: the box around a turned box would be wider.
            var m = collider.transform.localToWorldMatrix;
            var scale = collider.transform.lossyScale;
            float r = s.radius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
            world = new Bounds(Vector3.Transform(s.center, m), new Vector3(2 * r));
        }
        else if (collider is BoxCollider b) world = new Bounds(b.center, b.size).Transformed(collider.transform.localToWorldMatrix);
        else return null;
        var whole = Project(cam, world.min, world.max);
        var shown = whole.Intersect(View(cam));
        return shown.width > 0 && shown.height > 0 ? wholly ? whole : shown : null;
    }

    private static readonly Dictionary<Type, bool> Answering = new();

    // Any component type may come; the trimmed publish keeps the program's own assemblies whole.
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "the program's assemblies are not trimmed")]
    private static bool AnswersPress(Type type)
    {
        lock (Answering)
        {
            if (Answering.TryGetValue(type, out bool yes)) return yes;
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
            yes = type.GetMethod("OnMouseDown", flags)?.DeclaringType != typeof(Component)
                || type.GetMethod("OnMouseUp", flags)?.DeclaringType != typeof(Component);
            Answering[type] = yes;
            return yes;
        }
    }
}
