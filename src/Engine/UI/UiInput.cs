using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Hands the pointer to canvas elements once a frame, after the frame step: down and up to the element
/// under the pointer (or its nearest parent that takes them), a click when it comes up over the same
/// one, drags past a small distance to the nearest element that takes drags, and the wheel.
/// </summary>
public sealed class UiInput
{
    private static readonly ConditionalWeakTable<EngineHost, UiInput> PerHost = new();
    private const float DragThreshold = 10f;

    private readonly EngineHost _host;
    private GameObject? _pressed;
    private GameObject? _pressedHit;
    private IDragHandler? _dragTarget;
    private Canvas? _canvas;
    private bool _dragging;
    private Vector2 _pressGui;
    private Vector2 _lastCanvas;
    private readonly HashSet<object> _blockers = new(ReferenceEqualityComparer.Instance);

    private UiInput(EngineHost host)
    {
        _host = host;
        host.PointerHooks.Add(Step);
    }

    public static UiInput For(EngineHost host) => PerHost.GetValue(host, h => new UiInput(h));

    /// <summary>
    /// Takes the pointer away from every canvas for <paramref name="owner"/>, a picture drawn over the
    /// screen that the canvases beneath must not see through: no press, release, click, drag or wheel
    /// reaches an element until every owner has let go. A press under way is dropped, so its release
    /// clicks nothing, not even after the picture has gone. Safe to call again for the same owner.
    /// </summary>
    public void Block(object owner) => _blockers.Add(owner);

    /// <summary>Gives the pointer back as far as <paramref name="owner"/> held it; unknown owners change nothing.</summary>
    public void Unblock(object owner) => _blockers.Remove(owner);

    /// <summary>Whether some owner holds the canvases off the pointer.</summary>
    public bool Blocked => _blockers.Count > 0;

    /// <summary>Whether the pointer is over a canvas element that catches it.</summary>
    public bool PointerOverUi => Hit(_host.Input.GuiMousePosition).hit != null;

    /// <summary>Whether the touch of <paramref name="fingerId"/> (0 is the mouse) lies over a canvas element that catches it; false for a finger not down.</summary>
    public bool PointerOverUiAt(int fingerId) => _host.Input.TryGetGuiPoint(fingerId, out var gui) && Hit(gui).hit != null;

    /// <summary>
    /// The element a press at a screen point (GUI pixels) goes to: the nearest that takes presses or clicks
    /// from the topmost graphic there that catches the pointer; null where the press would reach none.
    /// </summary>
    public GameObject? PressTargetAt(Vector2 gui) => Find<IPointerDownHandler, IPointerClickHandler>(Hit(gui).hit);

    /// <summary>The topmost canvas graphic that catches the pointer at a screen point (GUI pixels), whether or not it takes presses.</summary>
    public GameObject? CatcherAt(Vector2 gui) => Hit(gui).hit;

    private (Canvas? canvas, GameObject? hit) Hit(Vector2 gui)
    {
        var canvases = _host.FindObjectsOfType<Canvas>();
        canvases.Sort((a, b) => b.sortingOrder.CompareTo(a.sortingOrder));
        foreach (var c in canvases)
        {
            var h = c.HitTest(gui);
            if (h != null) return (c, h);
        }
        return (null, null);
    }

    private void Step()
    {
        if (Blocked)
        {
            DropPress();
            return;
        }
        var input = _host.Input;
        var gui = input.GuiMousePosition;
        if (input.GetMouseButtonDown(0))
        {
            (_canvas, _pressedHit) = Hit(gui);
            _pressed = Find<IPointerDownHandler, IPointerClickHandler>(_pressedHit);
            _dragTarget = FindHandler<IDragHandler>(_pressedHit);
            _dragging = false;
            _pressGui = gui;
            if (_canvas != null)
            {
                _lastCanvas = _canvas.FromScreen(gui);
                var e = Event(_canvas, gui, Vector2.Zero);
                foreach (var h in Handlers<IPointerDownHandler>(_pressed)) h.OnPointerDown(e);
            }
        }
        else if (input.GetMouseButton(0) && _canvas != null)
        {
            var now = _canvas.FromScreen(gui);
            var delta = now - _lastCanvas;
            if (!_dragging && _dragTarget != null && Vector2.Distance(gui, _pressGui) > DragThreshold)
            {
                _dragging = true;
                _dragTarget.OnBeginDrag(Event(_canvas, gui, Vector2.Zero));
            }
            if (_dragging && delta != Vector2.Zero) _dragTarget!.OnDrag(Event(_canvas, gui, delta));
            _lastCanvas = now;
        }

        if (input.GetMouseButtonUp(0) && _canvas != null)
        {
            var e = Event(_canvas, gui, Vector2.Zero);
            if (_dragging) _dragTarget!.OnEndDrag(e);
            foreach (var h in Handlers<IPointerUpHandler>(_pressed)) h.OnPointerUp(e);
            if (!_dragging && _pressed != null && !_pressed.IsDestroyed && _pressed.activeInHierarchy)
            {
                var over = Hit(gui).hit;
                if (over != null && over.transform.IsChildOf(_pressed.transform))
                    foreach (var h in Handlers<IPointerClickHandler>(_pressed)) h.OnPointerClick(e);
            }
            Forget();
        }

        if (input.mouseScrollDelta != 0)
        {
            var (canvas, hit) = Hit(gui);
            if (canvas != null && FindHandler<IScrollHandler>(hit) is { } scroll)
            {
                var e = Event(canvas, gui, Vector2.Zero);
                e.scrollDelta = input.mouseScrollDelta;
                scroll.OnScroll(e);
            }
        }
    }

    private void DropPress()
    {
        if (_pressed is { IsDestroyed: false })
            foreach (var b in Handlers<Button>(_pressed)) b.CancelPress();
        Forget();
    }

    private void Forget()
    {
        _pressed = null;
        _pressedHit = null;
        _dragTarget = null;
        _dragging = false;
        _canvas = null;
    }

    private PointerEvent Event(Canvas canvas, Vector2 gui, Vector2 delta) => new()
    {
        canvas = canvas, position = canvas.FromScreen(gui), delta = delta, pressPosition = canvas.FromScreen(_pressGui), target = _pressedHit,
    };

    /// <summary>The nearest object from <paramref name="start"/> upwards with a handler of either kind.</summary>
    private static GameObject? Find<TA, TB>(GameObject? start) where TA : class where TB : class
    {
        for (var t = start?.transform; t != null; t = t.parent)
            if (t.gameObject.Components.Any(c => !c.IsDestroyed && c.enabled && (c is TA || c is TB))) return t.gameObject;
        return null;
    }

    private static T? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.transform; t != null; t = t.parent)
            foreach (var c in t.gameObject.Components)
                if (!c.IsDestroyed && c.enabled && c is T h) return h;
        return null;
    }

    private static IEnumerable<T> Handlers<T>(GameObject? go) where T : class =>
        go == null || go.IsDestroyed ? Enumerable.Empty<T>() : go.Components.Where(c => !c.IsDestroyed && c.enabled).OfType<T>().ToArray();
}
