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
            var world = cam.ScreenToWorldPoint(new Vector3(p.X, p.Y, 1 - cam.transform.position.Z));
            transform.position = new Vector3(world.X + moveX, world.Y + moveY, 1);
        }
        else transform.position = new Vector3(99999, 99999, 1);
    }

    protected override void OnDestroy()
    {
        if (!standardPointer) Screen.cursorVisible = true;
    }
}
