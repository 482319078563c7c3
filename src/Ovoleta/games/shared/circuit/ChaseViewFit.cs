using Engine;

namespace CarRace;

/// <summary>
/// Keeps the chase camera's view at least <see cref="minHorizontal"/> degrees across. Its angle is set
/// top to bottom, so on a tall screen the road would narrow to the kart's own width; there the vertical
/// angle grows until the sides of the road show again. A wide screen keeps the built angle.
/// </summary>
public sealed class ChaseViewFit : Component
{
    public float baseVertical = 60, minHorizontal = 66;
    private Camera? _camera;

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        Fit();
    }

    protected override void Update() => Fit();

    private void Fit()
    {
        if (_camera == null || _camera.aspect <= 0) return;
        float halfTan = MathF.Tan(minHorizontal * MathUtil.Deg2Rad / 2) / _camera.aspect;
        _camera.fieldOfView = MathF.Max(baseVertical, 2 * MathF.Atan(halfTan) * MathUtil.Rad2Deg);
    }
}
