using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// Lays the page's eggs out in pages that fill the camera's view (five by two on a wide screen, three
/// by three on a tall one) and glides the camera from page to page. Lays them out again when the
/// screen turns.
/// </summary>
public sealed class EggShelf : Component
{
    public Camera? view;
    /// <summary>The eggs' slots (an egg with its shadow), in page order.</summary>
    public List<GameObject> eggs = new();
    /// <summary>Height of an egg at full size, in world units.</summary>
    public float eggHeight = 2.6f;
    /// <summary>Room kept free at the top of the view for the title, in world units.</summary>
    public float topMargin = 1.8f;
    public float bottomMargin = 1.6f;
    /// <summary>
    /// Canvas buttons along the bottom that the eggs stand above: in a wide window the canvas makes them
    /// taller in world units than the margin, and an egg's foot would lie under them.
    /// </summary>
    public List<GameObject> below = new();
    public int Page { get; private set; }
    public int PageCount { get; private set; } = 1;
    private (int w, int h, float below, float above, float buttons) _laidOutFor;

    public (int columns, int rows) Grid => view != null && view.aspect < 1 ? (3, 3) : (5, 2);

    protected override void Start() => Arrange();

    protected override void Update()
    {
        if (_laidOutFor != Shape()) Arrange();
        if (Input.GetKeyDown(Key.Right)) Next();
        if (Input.GetKeyDown(Key.Left)) Previous();
        if (view == null) return;
        var at = view.transform.position;
        float target = Page * PageWidth;
        float x = at.X + (target - at.X) * MathF.Min(1, Time.deltaTime * 8);
        if (MathF.Abs(target - x) < 0.001f) x = target;
        view.transform.position = new Vector3(x, at.Y, at.Z);
    }

    public float PageWidth => view == null ? 10 : view.orthographicSize * 2 * view.aspect;

    public void Next() => Page = (Page + 1) % PageCount;
    public void Previous() => Page = (Page + PageCount - 1) % PageCount;

    // The room kept for the page's banner: the buttons along the bottom stand above it, and so do the eggs.
    // The buttons move when their canvas makes room for a banner, maybe after the eggs were laid out.
    private (int, int, float, float, float) Shape()
    {
        var (below, above) = view == null ? (0, 0) : Ads.BannerSpace.WorldInsets(Host, view);
        return (Screen.width, Screen.height, below, above, ButtonsRoom());
    }

    /// <summary>The view's height from its bottom edge to the top of the highest button along the bottom, in world units.</summary>
    private float ButtonsRoom()
    {
        if (view == null || Screen.height <= 0) return 0;
        float top = Screen.height;
        foreach (var go in below)
        {
            if (go.IsDestroyed || !go.activeInHierarchy) continue;
            for (var t = go.transform; t != null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } canvas)
                {
                    top = MathF.Min(top, canvas.ScreenBounds(go).y);
                    break;
                }
        }
        return (Screen.height - top) * view.orthographicSize * 2 / Screen.height;
    }

    public void Arrange()
    {
        _laidOutFor = Shape();
        if (view == null || eggs.Count == 0) return;
        var (cols, rows) = Grid;
        int perPage = cols * rows;
        PageCount = (eggs.Count + perPage - 1) / perPage;
        Page = Math.Min(Page, PageCount - 1);
        float height = view.orthographicSize * 2, width = PageWidth;
        // A little air between an egg's shadow and the buttons' rims.
        float below = MathF.Max(bottomMargin + _laidOutFor.below, _laidOutFor.buttons + 0.2f), above = topMargin + _laidOutFor.above;
        float cellW = width / (cols + 0.4f), cellH = (height - above - below) / rows;
        float scale = MathF.Min(1, MathF.Min(cellW * 0.85f, cellH * 0.92f) / eggHeight);
        float top = view.orthographicSize - above;
        for (int i = 0; i < eggs.Count; i++)
        {
            int page = i / perPage, place = i % perPage, row = place / cols, col = place % cols;
            float x = page * width + (col - (cols - 1) / 2f) * cellW;
            float y = top - (row + 0.5f) * cellH;
            var slot = eggs[i];
            if (slot.IsDestroyed) continue;
            slot.transform.position = new Vector3(x, y, 0);
            slot.transform.localScale = Vector3.One * scale;
        }
    }
}
