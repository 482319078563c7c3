using Engine;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>
/// Shows a canvas element as its animated scale says (the canvas draws the scale itself): faded by it and
/// taking taps only when nearly full size, so that a dialog pops in and shrinks away. While it is fully
/// hidden its pictures and texts are switched off, so that a closed dialog costs no drawing; a part below
/// it with a pose of its own is left to that pose.
/// </summary>
public sealed class UiPose : Component
{
    /// <summary>Where the animated scale is read; the element itself unless set (the overlay reads a hidden child).</summary>
    public Transform? source;
    private List<UiGraphic>? _graphics;
    private bool? _drawn;

    protected override void LateUpdate()
    {
        float s = Math.Clamp((source ?? transform).localScale.X, 0, 1.5f);
        var group = GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
        group.alpha = Math.Clamp(s, 0, 1);
        group.blocksRaycasts = s > 0.6f;
        bool drawn = s > 0.001f;
        if (_drawn != drawn)
        {
            _drawn = drawn;
            _graphics ??= Collect(gameObject, new List<UiGraphic>());
            foreach (var g in _graphics) g.enabled = drawn;
        }
    }

    private List<UiGraphic> Collect(GameObject go, List<UiGraphic> into)
    {
        into.AddRange(go.GetComponents<UiGraphic>());
        foreach (var child in go.transform.Children)
            if (child.gameObject.GetComponent<UiPose>() == null) Collect(child.gameObject, into);
        return into;
    }
}
