using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

/// <summary>Moves a canvas element back and forth along <see cref="travel"/> (canvas units), to point a child at something.</summary>
public sealed class UiBob : Component
{
    public Vector2 travel = new(0, -40);
    public float speed = 3f;
    private Vector2 _rest;
    private bool _known;

    protected override void OnEnable()
    {
        if (GetComponent<UiRect>() is not { } r) return;
        if (!_known) _rest = r.anchoredPosition;
        _known = true;
    }

    protected override void Update()
    {
        if (GetComponent<UiRect>() is not { } r) return;
        float k = (MathF.Sin(Time.time * speed) + 1) / 2;
        r.anchoredPosition = _rest + travel * k;
    }
}
