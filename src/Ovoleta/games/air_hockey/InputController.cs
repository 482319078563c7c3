using System.Numerics;
using Engine;
using Ovoleta.Essentials;
using Ovoleta.Shell;

namespace BrenvikAirHockey_InApp;

/// <summary>
/// A touch-sensitive area of the scene (a menu button, a player's half): every frame it tells its own
/// object's components, by named messages, that a touch went down, moved or went up inside its area or
/// elsewhere. Without fingers the mouse buttons stand in for them. An area read by its rectangle (a menu
/// button) tells the layout checks where it takes taps.
/// </summary>
public sealed class InputController : Component, ITouchAreas
{
    /// <summary>One touch as the messages carry it: its place in the frame's list (or the mouse button) and its world point.</summary>
    public readonly record struct InputTouch(int touchIndex, Vector3 touchPos);

    public const string TOUCH_ON_DOWN_ACTION_NAME = "TouchOnDown";
    public const string TOUCH_ON_DOWN_OTHER_ACTION_NAME = "TouchOnDownOther";
    public const string TOUCH_ON_DRAG_ACTION_NAME = "TouchOnDrag";
    public const string TOUCH_ON_DRAG_OTHER_ACTION_NAME = "TouchOnDragOther";
    public const string TOUCH_ON_UP_ACTION_NAME = "TouchOnUp";
    public const string TOUCH_ON_UP_OTHER_ACTION_NAME = "TouchOnUpOther";
    /// <summary>How far a ray from the table's camera looks for the object under a touch.</summary>
    public const float RayLength = 100;

    public bool isRayCastChecker;
    public Camera? cam;
    public float width = 1, height = 1;
    public Rect _rect;
    public Vector3 _v3;
    public InputTouch _inputTouch;
    public string _actionName = "";

    protected override void Awake()
    {
        cam ??= Camera.Main(Host);
    }

    /// <summary>The area while it reads touches: its box of world units, or in ray mode its box collider as the table's camera shows it.</summary>
    IEnumerable<(string Name, Rect Area, GameObject Source)> ITouchAreas.ScreenAreas
    {
        get
        {
            if (!isActiveAndEnabled || cam == null) yield break;
            Rect? shown;
            if (isRayCastChecker)
                shown = GameTable.Instance?.hockeyTableCamera is { } table && gameObject.GetComponent<Collider>() is { enabled: true } c ? ScreenTargets.Shown(table, c, wholly: true) : null;
            else
            {
                var p = transform.position;
                var s = transform.lossyScale;
                var half = new Vector3(s.X * width / 2, s.Y * height / 2, 0);
                var r = ScreenTargets.Project(cam, p - half, p + half);
                shown = r.Overlaps(ScreenTargets.View(cam)) ? r : null;
            }
            if (shown is { } area) yield return (gameObject.name, area, gameObject);
        }
    }

    protected override void Update()
    {
        if (cam == null) return;
        if (Input.fingerCount > 0)
        {
            for (int i = 0; i < Input.fingerCount; i++)
            {
                var t = Input.GetFinger(i);
                string? action = t.phase switch
                {
                    TouchPhase.Began => TOUCH_ON_DOWN_ACTION_NAME,
                    TouchPhase.Ended => TOUCH_ON_UP_ACTION_NAME,
                    TouchPhase.Moved => TOUCH_ON_DRAG_ACTION_NAME,
                    _ => null,
                };
                if (action != null) Send(action, i, new Vector3(t.position, 0));
                if (!isActiveAndEnabled) return;
            }
            return;
        }
        for (int b = 0; b < 3; b++)
        {
            string? action = Input.GetMouseButtonDown(b) ? TOUCH_ON_DOWN_ACTION_NAME
                : Input.GetMouseButtonUp(b) ? TOUCH_ON_UP_ACTION_NAME
                : Input.GetMouseButton(b) ? TOUCH_ON_DRAG_ACTION_NAME
                : null;
            if (action != null) Send(action, b, Input.mousePosition);
            if (!isActiveAndEnabled) return;
        }
    }

    private void Send(string action, int index, Vector3 screen)
    {
        _v3 = cam!.ScreenToWorldPoint(screen);
        _v3.Z = transform.position.Z;
        _inputTouch = new InputTouch(index, _v3);
        bool inside = IsInside(ref _inputTouch);
        _actionName = inside ? action : OtherOf(action);
        gameObject.SendValueMessage(_actionName, _inputTouch, requireReceiver: false);
    }

    /// <summary>Whether the touch lies in this area; in ray mode its point becomes the point the ray hit.</summary>
    public bool IsInside(ref InputTouch touch)
    {
        if (!isRayCastChecker)
        {
            var p = transform.position;
            var s = transform.lossyScale;
            float w = s.X * width, h = s.Y * height;
            _rect = new Rect(p.X - w / 2, p.Y - h / 2, w, h);
            return Inside(_rect, touch.touchPos);
        }
        var table = GameTable.Instance?.hockeyTableCamera;
        if (table == null || cam == null) return false;
        var screen = cam.WorldToScreenPoint(touch.touchPos);
        if (!Physics3D.For(Host).Raycast(table.ScreenPointToRay(screen), out var hit, RayLength)) return false;
        touch = touch with { touchPos = hit.point };
        return hit.gameObject == gameObject;
    }

    private static string OtherOf(string action) => action switch
    {
        TOUCH_ON_DOWN_ACTION_NAME => TOUCH_ON_DOWN_OTHER_ACTION_NAME,
        TOUCH_ON_DRAG_ACTION_NAME => TOUCH_ON_DRAG_OTHER_ACTION_NAME,
        _ => TOUCH_ON_UP_OTHER_ACTION_NAME,
    };

    /// <summary>Left and lower edges inside, right and upper edges outside.</summary>
    public static bool Inside(Rect r, Vector3 p) => p.X >= r.x && p.X < r.x + r.width && p.Y >= r.y && p.Y < r.y + r.height;
}
