using System.Numerics;
using Engine;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// A hand picture that follows the pointer in place of the system's pointer. The scene has two: the open
/// hand shows while the button is up, the pressing hand (<see cref="iAmHandClick"/>) while it is held;
/// the other waits far out of sight. The picture lies in its object's x-z plane, so the camera's
/// rotation turned by (90, 180, 0) stands it up facing the camera.
/// </summary>
public sealed class Hand : Component
{
    public float moveX, moveY;
    public Camera? myCamera;
    public bool standardPointer = true;
    public bool iAmHandClick;
    public int countTouch;
    /// <summary>Half the picture's width and height (units); when set, the picture keeps wholly inside the camera's view.</summary>
    public Vector2 keepOnScreen;

    /// <summary>Where the hand that is not in use waits.</summary>
    public static readonly Vector3 OutOfSight = new(99999, 99999, 99999);

    public static readonly Quaternion Turn = MathUtil.FromEuler(new Vector3(90, 180, 0));

    protected override void Start()
    {
        if (iAmHandClick) transform.position = OutOfSight;
        if (!standardPointer) Screen.cursorVisible = false;
        countTouch = 0;
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) && iAmHandClick)
        {
            Log.Info("countTouch = " + countTouch.ToString(System.Globalization.CultureInfo.InvariantCulture));
            countTouch++;
        }
        var cam = myCamera;
        if (cam == null || cam.IsDestroyed || !cam.isActiveAndEnabled) return;
        transform.rotation = cam.transform.rotation * Turn;
        bool held = Input.GetMouseButton(0);
        if (held == iAmHandClick)
        {
            var p = Input.mousePosition;
            float depth = 1 - cam.transform.position.Z;
            var world = cam.ScreenToWorldPoint(new Vector3(p.X, p.Y, depth));
            var at = new Vector2(world.X + moveX, world.Y + moveY);
            // A pointer at the window's edge (or one that has not moved in yet, at its corner) would leave
            // half the hand off screen; the hand rather leans in and stays whole.
            if (keepOnScreen != Vector2.Zero)
            {
                var low = cam.ScreenToWorldPoint(new Vector3(0, 0, depth));
                var high = cam.ScreenToWorldPoint(new Vector3(Screen.width, Screen.height, depth));
                at = new Vector2(Keep(at.X, low.X, high.X, keepOnScreen.X), Keep(at.Y, low.Y, high.Y, keepOnScreen.Y));
            }
            transform.position = new Vector3(at, 1);
        }
        else transform.position = new Vector3(99999, 99999, 1);
    }

    private static float Keep(float v, float a, float b, float half)
    {
        float lo = MathF.Min(a, b) + half, hi = MathF.Max(a, b) - half;
        return lo > hi ? (a + b) / 2 : Math.Clamp(v, lo, hi);
    }

    protected override void OnDestroy()
    {
        if (!standardPointer) Screen.cursorVisible = true;
    }
}
