using System.Numerics;

namespace Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One touch; on a desktop the left mouse button is finger 0.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase);

/// <summary>
/// The frame's input. Pointer positions are screen pixels from the bottom-left, as the frame's
/// formulas expect; <see cref="GuiMousePosition"/> is the same point from the top-left.
/// </summary>
public sealed partial class InputState
{
    private readonly RawInput _now = new();
    private readonly bool[] _owedRelease = new bool[3];
    private Vector2 _lastMouse;
    private int _screenHeight;

    /// <summary>When true the left mouse button is reported as touch 0 as well.</summary>
    public bool MouseAsTouch { get; set; } = true;

    /// <summary>While false the frame reads no input at all (an input blocker, a paused app).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>This frame's input as the platform gave it, whether or not the game's input is switched off.</summary>
    internal RawInput Unblocked => _now;

    public Vector3 mousePosition => new(_now.MousePosition.X, _screenHeight - _now.MousePosition.Y, 0);
    public Vector2 GuiMousePosition => _now.MousePosition;
    public Vector2 mouseDelta { get; private set; }
    public float mouseScrollDelta => _now.Wheel;
    public Vector3 acceleration => _now.Acceleration;
    public IReadOnlyList<char> inputString => _now.Typed;

    public bool GetMouseButton(int button) => Enabled && _now.ButtonDown[button];
    public bool GetMouseButtonDown(int button) => Enabled && _now.ButtonPressed[button];
    public bool GetMouseButtonUp(int button) => Enabled && _now.ButtonReleased[button];
    public bool GetKey(Key key) => Enabled && _now.KeysDown.Contains(key);
    public bool GetKeyDown(Key key) => Enabled && _now.KeysPressed.Contains(key);
    public bool GetKeyUp(Key key) => Enabled && _now.KeysReleased.Contains(key);
    public bool anyKeyDown => Enabled && (_now.KeysPressed.Count > 0 || _now.ButtonPressed.Any(b => b));
    public bool anyKey => Enabled && (_now.KeysDown.Count > 0 || _now.ButtonDown.Any(b => b));

    /// <summary>The mouse as touch 0 while its left button is involved, then the fingers in the order they went down.</summary>
    public int touchCount => Enabled ? (MouseTouches ? 1 : 0) + _fingers.Count : 0;

    /// <summary>The touch at a place in this frame's list; the places shift when an earlier finger lifts.</summary>
    public Touch GetTouch(int index)
    {
        if (index < 0 || index >= touchCount) throw new ArgumentOutOfRangeException(nameof(index));
        if (MouseTouches)
        {
            if (index == 0) return MouseTouch();
            index--;
        }
        return _fingers[index];
    }

    private bool MouseTouches => MouseAsTouch && (_now.ButtonDown[0] || _now.ButtonPressed[0] || _now.ButtonReleased[0]);

    private Touch MouseTouch()
    {
        var pos = new Vector2(mousePosition.X, mousePosition.Y);
        var phase = _now.ButtonPressed[0] ? TouchPhase.Began
            : _now.ButtonReleased[0] && !_now.ButtonDown[0] ? TouchPhase.Ended
            : mouseDelta.LengthSquared() > 0 ? TouchPhase.Moved : TouchPhase.Stationary;
        return new Touch(0, pos, mouseDelta, phase);
    }

    /// <summary>Reads the frame's input; <paramref name="delta"/> is the real time since the last frame, for the eased axes.</summary>
    internal void BeginFrame(RawInput raw, int screenHeight, float delta = 0)
    {
        raw.CopyTo(_now);
        for (int b = 0; b < _owedRelease.Length; b++) SpreadShortPress(b);
        _screenHeight = screenHeight;
        // Screen y runs down, the frame's y up.
        mouseDelta = new Vector2(_now.MousePosition.X - _lastMouse.X, _lastMouse.Y - _now.MousePosition.Y);
        _lastMouse = _now.MousePosition;
        ReadFingers();
        EaseAxes(delta);
    }

    /// <summary>
    /// A press let go before the frame could see it held would be a touch that begins and never ends;
    /// it is shown held for this frame and let go in the next. A new press in that next frame wins.
    /// </summary>
    private void SpreadShortPress(int b)
    {
        bool owed = _owedRelease[b];
        _owedRelease[b] = false;
        if (owed && !_now.ButtonPressed[b])
        {
            _now.ButtonReleased[b] = true;
            _now.ButtonDown[b] = false;
            return;
        }
        if (_now.ButtonPressed[b] && _now.ButtonReleased[b] && !_now.ButtonDown[b])
        {
            _now.ButtonReleased[b] = false;
            _now.ButtonDown[b] = true;
            _owedRelease[b] = true;
        }
    }
}
