using Engine;
using Ovoleta.Games.Jamvale;

namespace BrenvikInApp_Jamvale;

/// <summary>
/// Opens the cars camera's angle when the level's view of the board reaches wider than the window shows:
/// the views across the board put its strips, the ambulance and the dancer beside it, wider than an
/// upright window at the board's usual size. The view then takes the board smaller about the screen's
/// middle, so everything shows whole; a window wide enough keeps the usual angle, and so the same picture.
/// The camera's pose is left alone: taps follow the camera, and the zoom still plays. Once the camera turns
/// away from the level's pose, gliding to the surprise box at a win, it takes the usual angle again, so the
/// box shows as it does after every other level.
/// </summary>
public sealed class TurnedViewFit : Component
{
    /// <summary>The shape of the reference view whose width the orientation table measures in.</summary>
    private const float ReferenceAspect = 640f / LibCamera.Ratio.ReferenceHeight;

    public Camera? cam;

    // Turns of less than about a degree from the pose count as the pose.
    private const float PosedDot = 0.99996f;

    protected override void Awake() => cam = gameObject.GetComponent<Camera>();

    protected override void LateUpdate() => Apply();

    public void Apply()
    {
        if (cam == null) return;
        float halfWidth = 0.5f;
        if (Constructor.instance is { } loader && loader.cameraOrientationIndex >= 0 && loader.cameraOrientationIndex < Constructor.Orientations.Length)
        {
            var pose = Constructor.Orientations[loader.cameraOrientationIndex];
            if (MathF.Abs(System.Numerics.Quaternion.Dot(transform.rotation, MathUtil.FromEuler(pose.CarsRotation))) > PosedDot) halfWidth = pose.HalfWidth;
        }
        cam.fieldOfView = FieldOfView(halfWidth, Aspect(cam));
    }

    /// <summary>
    /// The vertical angle, in degrees, at which a view of <paramref name="aspect"/> shows
    /// <paramref name="halfWidth"/> reference widths either side of its middle, never narrower than the usual one.
    /// </summary>
    public static float FieldOfView(float halfWidth, float aspect)
    {
        float usual = JamvaleTuning.CarsFieldOfView;
        if (aspect <= 0) return usual;
        // At the usual angle the view's half width, in reference widths, grows with its shape.
        float shown = 0.5f * aspect / ReferenceAspect;
        if (shown >= halfWidth) return usual;
        float tan = MathF.Tan(usual * MathUtil.Deg2Rad / 2) * halfWidth / shown;
        return 2 * MathF.Atan(tan) * MathUtil.Rad2Deg;
    }

    /// <summary>How many times wider than at the usual angle a camera sees, at the same distance.</summary>
    public static float Widening(Camera c) =>
        MathF.Tan(c.fieldOfView * MathUtil.Deg2Rad / 2) / MathF.Tan(JamvaleTuning.CarsFieldOfView * MathUtil.Deg2Rad / 2);

    private float Aspect(Camera c)
    {
        float h = c.rect.height * Screen.height;
        return h <= 0 ? 0 : c.rect.width * Screen.width / h;
    }
}
