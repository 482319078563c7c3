using System.Collections;
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>Moves and zooms the board camera between the menu view and a view that fits the board, easing in and out.</summary>
public sealed class FieldCamera : Component
{
    public static FieldCamera? main;

    /// <summary>The orthographic size of the menu view.</summary>
    public float defaultFOV = 2;

    public static readonly Vector3 MenuPosition = new(0, 7, -10);
    public static readonly Vector3 FieldPosition = new(0, 0, -10);

    private Camera? _camera;

    protected override void Awake()
    {
        main = this;
        _camera = GetComponent<Camera>();
        transform.position = MenuPosition;
        if (_camera != null) _camera.orthographicSize = defaultFOV;
    }

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    /// <summary>The orthographic size that fits a board of that many cells to a screen of that shape.</summary>
    public static float TargetSize(int width, int height, float screenWidth, float screenHeight) =>
        MathF.Max(width * 0.37f * screenHeight / screenWidth, height * 0.45f);

    public void ShowField() => StartCoroutine(ShowFieldRoutine());

    public void HideField() => StartCoroutine(HideFieldRoutine());

    public IEnumerator ShowFieldRoutine() =>
        Glide(TargetSize(FieldAssistant.width, FieldAssistant.height, Screen.width, Screen.height), FieldPosition);

    public IEnumerator HideFieldRoutine() => Glide(defaultFOV, MenuPosition);

    private IEnumerator Glide(float size, Vector3 position)
    {
        float t = 0;
        float fromSize = _camera?.orthographicSize ?? defaultFOV;
        var from = transform.position;
        while (t < 1)
        {
            t += Time.unscaledDeltaTime * (0.5f - MathF.Abs(0.5f - t) + 0.05f) * 6;
            float k = MathF.Min(t, 1);
            transform.position = Vector3.Lerp(from, position, k);
            if (_camera != null) _camera.orthographicSize = fromSize + (size - fromSize) * k;
            yield return null;
        }
    }
}
