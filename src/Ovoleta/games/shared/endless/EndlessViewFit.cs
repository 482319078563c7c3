using Engine;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>
/// Fits the following camera to the window. A wide window shows the view's height as built; a narrow one
/// (a phone held upright) would show only a few units of the way ahead and put the runner under the left
/// edge, so the view grows until it is <see cref="minWidth"/> wide, the lab or the road then sitting in the
/// middle band with the counters above it and the buttons below. The runner is kept at least
/// <see cref="leftShare"/> of the width in from the left edge.
/// </summary>
public sealed class EndlessViewFit : Component
{
    public float baseSize = 3.2f, minWidth = 8f, ahead = 2.2f, leftShare = 0.27f;
    private Camera? _camera;
    private CameraFollow? _follow;

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        _follow = GetComponent<CameraFollow>();
        Fit();
    }

    // Before the follower's Update of the same frame, so that a resized window never shows one frame off.
    protected override void Update() => Fit();

    private void Fit()
    {
        if (_camera == null) return;
        float aspect = _camera.aspect;
        if (aspect <= 0) return;
        _camera.orthographicSize = MathF.Max(baseSize, minWidth / (2 * aspect));
        float width = 2 * _camera.orthographicSize * aspect;
        if (_follow != null) _follow.distanceToTarget = MathF.Min(ahead, width / 2 - leftShare * width);
    }
}
