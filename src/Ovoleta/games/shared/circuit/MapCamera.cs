using Engine;

namespace CarRace;

/// <summary>The overview map's camera: its viewport starts three quarters across on a wide screen, half across on a tall one, at the top.</summary>
public sealed class MapCamera : Component
{
    private Camera? _camera;
    private Rect _rect;

    private float _wideHeight;

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        if (_camera != null) _wideHeight = _camera.rect.height;
    }

    protected override void Update()
    {
        if (_camera == null) return;
        _rect = _camera.rect;
        bool wide = Screen.width > Screen.height;
        float x = wide ? 0.75f : 0.5f;
        // On a tall screen the built height would reach down over the middle of the road: the map keeps
        // its width and becomes a square at the top, above the horizon and clear of the countdown.
        float height = wide || Screen.height <= 0 ? _wideHeight : _rect.width * Screen.width / Screen.height;
        _rect = new Rect(x, 1 - height, _rect.width, height);
        _camera.rect = _rect;
    }
}
