using System.Numerics;

namespace Engine;

/// <summary>
/// An on-screen stick: its knob follows the pointer held on it, out to <see cref="radius"/>, and writes
/// the two named input axes while held, so that code reading the axes steers with it. Not held, it shows
/// what the keys give those axes (the arrows, W A S D). Every frame it stands off centre the move
/// listeners hear its direction (length up to 1); the frame it comes back, the move-end listeners.
/// </summary>
public sealed class Joystick : Component, IPointerDownHandler, IPointerUpHandler
{
    public UiRect? handleRect;
    /// <summary>How far the knob travels from the centre, in canvas units; 0 takes half the element's width.</summary>
    public float radius;
    public string axisX = InputMap.Horizontal;
    public string axisY = InputMap.Vertical;
    /// <summary>Whether the knob shows the keys' axes while no pointer holds it.</summary>
    public bool followKeys = true;
    public readonly List<Action<Vector2>> onMove = new();
    public readonly List<Action> onMoveEnd = new();

    private bool _held;
    private Canvas? _canvas;
    private bool _moving;

    /// <summary>The stick's direction now: x right, y up, no longer than 1.</summary>
    public Vector2 value { get; private set; }

    public bool IsHeld => _held;

    /// <summary>The stick's own reading of an axis by the name it writes; 0 for other names.</summary>
    public float GetAxis(string axisName) => axisName == axisX ? value.X : axisName == axisY ? value.Y : 0;

    public void OnPointerDown(PointerEvent e)
    {
        _held = true;
        _canvas = e.canvas;
        Aim(e.position);
        // The press comes after the frame step: it is heard in its own frame, not one late.
        Report();
    }

    public void OnPointerUp(PointerEvent e) => LetGo();

    protected internal override void Update()
    {
        if (_held)
        {
            if (!Input.GetMouseButton(0) || UiInput.For(Host).Blocked || _canvas == null || _canvas.IsDestroyed) LetGo();
            else Aim(_canvas.FromScreen(Input.GuiMousePosition));
        }
        if (!_held)
        {
            var keys = followKeys ? new Vector2(Input.GetAxis(axisX), Input.GetAxis(axisY)) : Vector2.Zero;
            Show(keys.LengthSquared() > 1 ? Vector2.Normalize(keys) : keys);
        }
        Report();
    }

    private void Report()
    {
        if (value != Vector2.Zero)
        {
            _moving = true;
            for (int i = 0; i < onMove.Count; i++) onMove[i](value);
        }
        else EndMove();
    }

    protected internal override void OnDisable() => LetGo();

    private void Aim(Vector2 canvasPoint)
    {
        var own = gameObject.GetComponent<UiRect>();
        if (own == null) return;
        var r = own.CanvasRect;
        float reach = radius > 0 ? radius : r.width / 2;
        if (reach <= 0) return;
        var offset = (canvasPoint - new Vector2(r.x + r.width / 2, r.y + r.height / 2)) / reach;
        Show(offset.LengthSquared() > 1 ? Vector2.Normalize(offset) : offset);
        Input.FeedAxis(axisX, value.X);
        Input.FeedAxis(axisY, value.Y);
    }

    private void Show(Vector2 v)
    {
        value = v;
        if (handleRect == null) return;
        var r = gameObject.GetComponent<UiRect>()?.CanvasRect;
        float reach = radius > 0 ? radius : (r?.width ?? 0) / 2;
        handleRect.anchorMin = handleRect.anchorMax = new Vector2(0.5f, 0.5f);
        handleRect.anchoredPosition = v * reach;
    }

    private void LetGo()
    {
        if (!_held) return;
        _held = false;
        _canvas = null;
        Input.FeedAxis(axisX, 0);
        Input.FeedAxis(axisY, 0);
        Show(Vector2.Zero);
        EndMove();
    }

    private void EndMove()
    {
        if (!_moving) return;
        _moving = false;
        for (int i = 0; i < onMoveEnd.Count; i++) onMoveEnd[i]();
    }
}
