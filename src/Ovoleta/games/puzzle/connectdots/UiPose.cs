using System.Numerics;
using Engine;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>
/// Shows a canvas element as its animated scale says: faded by it, taking taps only when nearly full
/// size, and (for an element of fixed size) sized by it, so that a dialog pops in and shrinks away.
/// </summary>
public sealed class UiPose : Component
{
    public bool resize = true;
    private Vector2 _size;
    private bool _measured;

    protected override void LateUpdate()
    {
        float s = Math.Clamp(transform.localScale.X, 0, 1.5f);
        var group = GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
        group.alpha = Math.Clamp(s, 0, 1);
        group.blocksRaycasts = s > 0.6f;
        if (!resize || GetComponent<UiRect>() is not { } r) return;
        if (!_measured) (_size, _measured) = (r.sizeDelta, true);
        r.sizeDelta = _size * Math.Max(s, 0.01f);
    }
}
