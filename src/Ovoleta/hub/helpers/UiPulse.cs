using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// Lets an animator's scale animation show on a canvas element, which the canvas places by its
/// rectangle alone: the element's size follows its transform's scale.
/// </summary>
public sealed class UiPulse : Component
{
    private Vector2 _size;

    protected override void Start() => _size = GetComponent<UiRect>()?.sizeDelta ?? Vector2.Zero;

    protected override void LateUpdate()
    {
        if (GetComponent<UiRect>() is not { } r) return;
        var s = transform.localScale;
        r.sizeDelta = new Vector2(_size.X * s.X, _size.Y * s.Y);
    }
}
