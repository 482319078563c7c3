using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>
/// Canvas elements are laid out by their rectangles alone: this one takes its object's scale (which an
/// animator moves) into its rectangle's span around the middle, and hides at scale 0.
/// </summary>
public sealed class GlowScale : Component
{
    public float span = 1.6f;
    private UiRect? _rect;
    private UiImage? _image;

    protected override void Awake()
    {
        _rect = GetComponent<UiRect>();
        _image = GetComponent<UiImage>();
    }

    protected override void LateUpdate()
    {
        if (_rect == null) return;
        float k = transform.localScale.X;
        float half = span * k / 2;
        _rect.anchorMin = new Vector2(0.5f - half, 0.5f - half);
        _rect.anchorMax = new Vector2(0.5f + half, 0.5f + half);
        if (_image != null) _image.enabled = k > 0.01f;
    }
}
