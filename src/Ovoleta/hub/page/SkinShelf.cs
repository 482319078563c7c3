using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

/// <summary>Lays the skin page's 25 egg slots out to fill the view: seven by four on a wide screen, five by five on a tall one.</summary>
public sealed class SkinShelf : Component
{
    public Camera? view;
    public List<GameObject> slots = new();
    private (int w, int h, float below, float above) _laidOutFor;

    protected override void Start() => Arrange();

    protected override void Update()
    {
        if (_laidOutFor != Shape()) Arrange();
    }

    // The eggs keep clear of the page's banner.
    private (int, int, float, float) Shape()
    {
        var (below, above) = view == null ? (0, 0) : Ads.BannerSpace.WorldInsets(Host, view);
        return (Screen.width, Screen.height, below, above);
    }

    public void Arrange()
    {
        _laidOutFor = Shape();
        if (view == null) return;
        float below = _laidOutFor.below, above = _laidOutFor.above;
        bool wide = view.aspect >= 1;
        int cols = wide ? 7 : 5, rows = wide ? 4 : 5;
        float height = view.orthographicSize * 2 - 2.6f - below - above, width = view.orthographicSize * 2 * view.aspect - 0.6f;
        float cellW = width / cols, cellH = height / rows;
        float scale = MathF.Min(1, MathF.Min(cellW * 0.9f / 1.7f, cellH * 0.9f / 2.2f));
        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[i].IsDestroyed) continue;
            int row = i / cols, col = i % cols;
            slots[i].transform.position = new Vector3((col - (cols - 1) / 2f) * cellW, view.orthographicSize - 2.1f - above - (row + 0.5f) * cellH, 0);
            slots[i].transform.localScale = Vector3.One * scale;
        }
    }
}
