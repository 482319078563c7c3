using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>
/// Keeps a canvas element over an object of the world, so that a hint hand placed below it points at
/// that object wherever it falls. The target is the first active object of the level whose name holds
/// <see cref="fragment"/> and that the world draws. With none the element stays where it was put, and
/// with a canvas group on it, it fades out: a hint that points at nothing only puzzles.
/// </summary>
public sealed class HintAnchor : Component
{
    public string fragment = "";
    /// <summary>Seconds between searches for the target; the position follows it every frame.</summary>
    public float searchInterval = 0.25f;

    private GameObject? _target;
    private float _nextSearch;

    protected override void LateUpdate()
    {
        if (fragment.Length == 0) return;
        if ((_target == null || _target.IsDestroyed || !_target.activeInHierarchy) && Time.time >= _nextSearch)
        {
            _nextSearch = Time.time + searchInterval;
            var scene = gameObject.Scene;
            _target = Host.AllObjects().FirstOrDefault(o => o.Scene == scene && o.activeInHierarchy && !o.IsDestroyed
                && o.name.Contains(fragment, StringComparison.Ordinal) && o.GetComponent<Renderer>() != null);
        }
        bool found = _target != null && !_target.IsDestroyed;
        if (GetComponent<CanvasGroup>() is { } group) group.alpha = found ? 1 : 0;
        if (!found) return;
        var canvas = Canvas();
        var cam = Camera.Main(Host);
        if (canvas == null || cam == null || GetComponent<UiRect>() is not { } rect) return;
        var screen = cam.WorldToScreenPoint(_target!.transform.position);
        float s = canvas.scaleFactor;
        if (s <= 0) return;
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.anchoredPosition = new Vector2(screen.X / s, screen.Y / s);
    }

    private Canvas? Canvas()
    {
        for (var t = transform.parent; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is { } c) return c;
        return null;
    }
}
