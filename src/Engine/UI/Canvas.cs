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
        Visit(gameObject, ctx, null, 1);
    }

    private void Visit(GameObject go, UiDrawContext ctx, Rect? clip, float alpha)
    {
        if (!go.activeInHierarchy) return;
        go.GetComponent<GridLayout>()?.Arrange();
        go.GetComponent<ScrollRect>()?.Arrange();
        go.GetComponent<Scrollbar>()?.Arrange();
        go.GetComponent<Slider>()?.Arrange();
        var group = go.GetComponent<CanvasGroup>();
        if (group != null) alpha *= group.alpha;
        var rect = go.GetComponent<UiRect>();
        var screen = rect != null ? ToScreen(rect.CanvasRect) : new Rect(0, 0, Screen.width, Screen.height);
        ctx.Clip = clip;
        ctx.Alpha = alpha;
        var button = go.GetComponent<Button>();
        var tint = button != null && button.isActiveAndEnabled ? button.Tint : Color.white;
        // Elements scrolled out of their mask cost nothing: a long list draws only what shows.
        bool visible = clip is not { } within || within.Overlaps(screen);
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
        if (go.GetComponent<Mask>() != null) clip = Intersect(clip, screen);
        foreach (var child in go.transform.Children.ToArray()) Visit(child.gameObject, ctx, clip, alpha);
    }

    internal static Rect Intersect(Rect? a, Rect b)
    {
        if (a is not { } r) return b;
        float x0 = MathF.Max(r.x, b.x), y0 = MathF.Max(r.y, b.y);
        float x1 = MathF.Min(r.xMax, b.xMax), y1 = MathF.Min(r.yMax, b.yMax);
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    /// <summary>The topmost graphic that catches the pointer at a screen point, with the clip it lies in.</summary>
    internal GameObject? HitTest(Vector2 guiPoint)
    {
        GameObject? hit = null;
        Walk(gameObject, null, true);
        return hit;

        void Walk(GameObject go, Rect? clip, bool blocks)
        {
            if (!go.activeInHierarchy) return;
            var group = go.GetComponent<CanvasGroup>();
            if (group != null && !group.blocksRaycasts) blocks = false;
            var rect = go.GetComponent<UiRect>();
            var screen = rect != null ? ToScreen(rect.CanvasRect) : new Rect(0, 0, Screen.width, Screen.height);
            bool inClip = clip is not { } c || c.Contains(guiPoint);
            if (blocks && inClip && screen.Contains(guiPoint))
                foreach (var comp in go.Components)
                    if (comp is UiGraphic g && g.enabled && g.raycastTarget && !comp.IsDestroyed) { hit = go; break; }
            if (go.GetComponent<Mask>() != null) clip = Intersect(clip, screen);
            foreach (var child in go.transform.Children.ToArray()) Walk(child.gameObject, clip, blocks);
        }
    }
}
