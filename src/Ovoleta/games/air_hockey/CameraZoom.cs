using System.Collections;
using Engine;

namespace BrenvikAirHockey_InApp;

/// <summary>Zooms its camera in each time it is enabled: from far out, a tenth of the way nearer every step.</summary>
public sealed class CameraZoom : Component
{
    public float fromZoom = 81, toZoom = 19, deltaTime = 0.05f;
    public bool isOrtho = true;
    public float _size;
    private Camera? _cam;
    private Routine? _zoom;

    protected override void OnEnable()
    {
        _cam ??= GetComponent<Camera>() ?? Camera.Main(Host);
        if (_cam == null) return;
        StopCoroutine(_zoom);
        _zoom = StartCoroutine(Zoom(_cam));
    }

    private IEnumerator Zoom(Camera cam)
    {
        Set(cam, fromZoom);
        var wait = new WaitForSeconds(deltaTime);
        for (int step = 1; ; step++)
        {
            yield return wait;
            _size = Next(Get(cam), toZoom);
            Set(cam, _size);
            if (step >= 2 && MathF.Abs(_size - toZoom) <= 0.2f)
            {
                Set(cam, toZoom);
                yield break;
            }
        }
    }

    /// <summary>One step: a tenth of the way to the target.</summary>
    public static float Next(float size, float target) => size + (target - size) * 0.1f;

    private float Get(Camera cam) => isOrtho ? cam.orthographicSize : cam.fieldOfView;

    private void Set(Camera cam, float size)
    {
        if (isOrtho) cam.orthographicSize = size;
        else cam.fieldOfView = size;
    }
}
