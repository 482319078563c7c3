using System.Numerics;

namespace Engine;

/// <summary>
/// The root of a screen-space UI. It scales a reference resolution to the screen, draws its elements in
/// hierarchy order behind the immediate-mode GUI, and hands the pointer to them (see <see cref="UiInput"/>).
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Canvases draw behind every immediate-mode GUI picture; higher orders on top of lower.</summary>
    public const int BaseDepth = 1_000_000_000;

    public Vector2 referenceResolution = new(1080, 1920);
    /// <summary>0 scales by width, 1 by height, in between blends the two as the screen's shape changes.</summary>
    public float matchWidthOrHeight = 0.5f;
    public int sortingOrder;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float scaleFactor
    {
        get
        {
            if (referenceResolution.X <= 0 || referenceResolution.Y <= 0) return 1;
            float lw = MathF.Log2(Screen.width / referenceResolution.X), lh = MathF.Log2(Screen.height / referenceResolution.Y);
            return MathF.Pow(2, lw + (lh - lw) * MathUtil.Clamp01(matchWidthOrHeight));
        }
    }

    public Vector2 CanvasSize
    {
        get
        {
            float s = scaleFactor;
            return s <= 0 ? Vector2.Zero : new Vector2(Screen.width / s, Screen.height / s);
        }
    }

    protected internal override void Awake()
    {
        if (gameObject.GetComponent<UiRect>() == null) gameObject.AddComponent<UiRect>();
        UiInput.For(Host);
    }

    /// <summary>A canvas rectangle in screen pixels from the top-left.</summary>
    public Rect ToScreen(Rect r)
    {
        float s = scaleFactor;
        return new Rect(r.x * s, Screen.height - (r.y + r.height) * s, r.width * s, r.height * s);
    }

    /// <summary>A screen point (pixels from the top-left) in canvas units.</summary>
    public Vector2 FromScreen(Vector2 guiPoint)
    {
        float s = scaleFactor;
        return s <= 0 ? Vector2.Zero : new Vector2(guiPoint.X / s, (Screen.height - guiPoint.Y) / s);
    }

    protected internal override void OnGUI()
    {
        var ctx = new UiDrawContext(Host.Draw) { Scale = scaleFactor, Depth = BaseDepth - sortingOrder };
        Visit(gameObject, ctx, null, 1, Matrix3x2.Identity);
    }

    /// <summary>
    /// Where an element's unturned screen rectangle shows: its own turn and scale about its pivot, then
    /// its parents'. A turn out of the screen's plane shows as the narrowing it makes, seen face on.
    /// </summary>
    public Matrix3x2 ScreenMatrix(GameObject go)
    {
        var m = Matrix3x2.Identity;
        for (var t = go.transform; t != null; t = t.parent)
        {
            if (t.gameObject.GetComponent<Canvas>() is { } c && c == this) break;
            m *= Local(t.gameObject, ScreenRect(t.gameObject));
        }
        return m;
    }

    /// <summary>The screen bounds (pixels from the top-left) an element covers as it shows, turned and scaled.</summary>
    public Rect ScreenBounds(GameObject go) => Bounds(ScreenRect(go), ScreenMatrix(go));

    private Rect ScreenRect(GameObject go)
    {
        var rect = go.GetComponent<UiRect>();
        return rect != null ? ToScreen(rect.CanvasRect) : new Rect(0, 0, Screen.width, Screen.height);
    }

    private static Matrix3x2 Local(GameObject go, Rect screen)
    {
        var t = go.transform;
        if (go.GetComponent<Canvas>() != null || (t.localScale == Vector3.One && t.localRotation == Quaternion.Identity)) return Matrix3x2.Identity;
        var m = Matrix4x4.CreateScale(t.localScale) * Matrix4x4.CreateFromQuaternion(t.localRotation);
        var pivot = go.GetComponent<UiRect>()?.pivot ?? new Vector2(0.5f, 0.5f);
        var p = new Vector2(screen.x + pivot.X * screen.width, screen.y + (1 - pivot.Y) * screen.height);
        // The screen's y runs down where the canvas's runs up: the turn reads the other way round.
        var linear = new Matrix3x2(m.M11, -m.M12, -m.M21, m.M22, 0, 0);
        return Matrix3x2.CreateTranslation(-p) * linear * Matrix3x2.CreateTranslation(p);
    }

    internal static Rect Bounds(Rect r, Matrix3x2 m) => r.Transformed(m);

    private void Visit(GameObject go, UiDrawContext ctx, Rect? clip, float alpha, Matrix3x2 parent)
    {
        if (!go.activeInHierarchy) return;
        go.GetComponent<GridLayout>()?.Arrange();
        go.GetComponent<ScrollRect>()?.Arrange();
        go.GetComponent<Scrollbar>()?.Arrange();
        go.GetComponent<Slider>()?.Arrange();
        var group = go.GetComponent<CanvasGroup>();
        if (group != null) alpha *= group.alpha;
        var screen = ScreenRect(go);
        var matrix = Local(go, screen) * parent;
        var shown = Bounds(screen, matrix);
        ctx.Clip = clip;
        ctx.Alpha = alpha;
        ctx.Matrix = matrix;
        var button = go.GetComponent<Button>();
        var tint = button != null && button.isActiveAndEnabled ? button.Tint : Color.white;
        // Elements scrolled out of their mask cost nothing: a long list draws only what shows.
        bool visible = clip is not { } within || within.Overlaps(shown);
        foreach (var c in go.Components)
        {
            if (!visible) break;
            if (c is not UiGraphic g || !g.enabled || c.IsDestroyed) continue;
            if (tint != Color.white && (button!.targetGraphic == null || button.targetGraphic == g))
            {
                var keep = g.color;
                g.color = keep * tint;
                g.Draw(ctx, screen);
                g.color = keep;
            }
            else g.Draw(ctx, screen);
        }
        if (go.GetComponent<Mask>() != null) clip = Intersect(clip, shown);
        foreach (var child in go.transform.Children.ToArray()) Visit(child.gameObject, ctx, clip, alpha, matrix);
    }

    internal static Rect Intersect(Rect? a, Rect b) => a is { } r ? r.Intersect(b) : b;

    /// <summary>The topmost graphic that catches the pointer at a screen point, with the clip it lies in.</summary>
    internal GameObject? HitTest(Vector2 guiPoint)
    {
        GameObject? hit = null;
        Walk(gameObject, null, true, Matrix3x2.Identity);
        return hit;

        void Walk(GameObject go, Rect? clip, bool blocks, Matrix3x2 parent)
        {
            if (!go.activeInHierarchy) return;
            var group = go.GetComponent<CanvasGroup>();
            if (group != null && !group.blocksRaycasts) blocks = false;
            var screen = ScreenRect(go);
            var matrix = Local(go, screen) * parent;
            // The point taken back into the element's unturned rectangle; a scale of nought catches nothing.
            bool over = Matrix3x2.Invert(matrix, out var inverse) && screen.Contains(Vector2.Transform(guiPoint, inverse));
            bool inClip = clip is not { } c || c.Contains(guiPoint);
            if (blocks && inClip && over)
                foreach (var comp in go.Components)
                    if (comp is UiGraphic g && g.enabled && g.raycastTarget && !comp.IsDestroyed) { hit = go; break; }
            if (go.GetComponent<Mask>() != null) clip = Intersect(clip, Bounds(screen, matrix));
            foreach (var child in go.transform.Children.ToArray()) Walk(child.gameObject, clip, blocks, matrix);
        }
    }
}
