using System.Numerics;
using Engine;

namespace Ovoleta.Games.Puzzle;

/// <summary>
/// The touch of one object: every frame it tests each finger (or, with none down, each mouse button)
/// against the object's own rectangle and tells the object's components by named message what happened,
/// over the object or elsewhere ("Other"). No receiver is required. The puzzle games' named types are
/// thin copies that give the message its own record of the touch.
/// </summary>
public abstract class InputControllerBase : Component, Ovoleta.Essentials.ITouchAreas
{
    public const string TOUCH_ON_UP_ACTION_NAME = "TouchOnUp";
    public const string TOUCH_ON_UP_OTHER_ACTION_NAME = "TouchOnUpOther";
    public const string TOUCH_ON_DOWN_ACTION_NAME = "TouchOnDown";
    public const string TOUCH_ON_DOWN_OTHER_ACTION_NAME = "TouchOnDownOther";
    public const string TOUCH_ON_DRAG_ACTION_NAME = "TouchOnDrag";
    public const string TOUCH_ON_DRAG_OTHER_ACTION_NAME = "TouchOnDragOther";

    public Camera? cam;
    public float width = 1;
    public float height = 1;
    public Rect _rect;
    public Vector3 _v3;
    public object? _inputTouch;
    public string _actionName = "";

    protected override void Awake()
    {
        cam ??= Camera.Main(Host);
    }

    public IEnumerable<Transform> TouchAreas => isActiveAndEnabled && width == 1 && height == 1 ? new[] { transform } : Array.Empty<Transform>();

    public Camera? TouchCamera => cam;

    protected override void Update()
    {
        if (cam == null) return;
        // The mouse also counts as touch 0 while its left button is involved; the fingers follow it.
        int first = Input.touchCount > 0 && MouseIsTouch() ? 1 : 0;
        if (Input.touchCount > first) TouchPass(first);
        else MousePass();
    }

    private bool MouseIsTouch() => Input.MouseAsTouch && (Input.GetMouseButton(0) || Input.GetMouseButtonDown(0) || Input.GetMouseButtonUp(0));

    private void TouchPass(int first)
    {
        for (int k = first; k < Input.touchCount; k++)
        {
            var t = Input.GetTouch(k);
            var (over, other) = t.phase switch
            {
                TouchPhase.Began => (TOUCH_ON_DOWN_ACTION_NAME, TOUCH_ON_DOWN_OTHER_ACTION_NAME),
                TouchPhase.Ended => (TOUCH_ON_UP_ACTION_NAME, TOUCH_ON_UP_OTHER_ACTION_NAME),
                TouchPhase.Moved => (TOUCH_ON_DRAG_ACTION_NAME, TOUCH_ON_DRAG_OTHER_ACTION_NAME),
                _ => ("", ""),
            };
            if (over.Length == 0) continue;
            Tell(over, other, k - first, new Vector3(t.position, 0));
        }
    }

    private void MousePass()
    {
        for (int b = 0; b <= 2; b++)
        {
            string over, other;
            if (Input.GetMouseButtonDown(b)) (over, other) = (TOUCH_ON_DOWN_ACTION_NAME, TOUCH_ON_DOWN_OTHER_ACTION_NAME);
            else if (Input.GetMouseButtonUp(b)) (over, other) = (TOUCH_ON_UP_ACTION_NAME, TOUCH_ON_UP_OTHER_ACTION_NAME);
            else if (Input.GetMouseButton(b)) (over, other) = (TOUCH_ON_DRAG_ACTION_NAME, TOUCH_ON_DRAG_OTHER_ACTION_NAME);
            else continue;
            var m = Input.mousePosition;
            Tell(over, other, b, new Vector3(m.X, m.Y, 0));
        }
    }

    private void Tell(string over, string other, int index, Vector3 screen)
    {
        _v3 = cam!.ScreenToWorldPoint(screen);
        _inputTouch = Touch(index, _v3);
        _actionName = CheckInput(_v3) ? over : other;
        SendMessage(_actionName, _inputTouch, requireReceiver: false);
    }

    /// <summary>The message's argument for a touch of <paramref name="index"/> at the world point.</summary>
    protected abstract object Touch(int index, Vector3 worldPoint);

    /// <summary>Whether the point lies in the object's rectangle: left and bottom edges inside, right and top outside.</summary>
    public bool CheckInput(Vector3 worldPoint)
    {
        var p = transform.position;
        var s = transform.lossyScale;
        _rect = new Rect(p.X - s.X * width / 2, p.Y - s.Y * height / 2, s.X * width, s.Y * height);
        return worldPoint.X >= _rect.xMin && worldPoint.X < _rect.xMax && worldPoint.Y >= _rect.yMin && worldPoint.Y < _rect.yMax;
    }
}
