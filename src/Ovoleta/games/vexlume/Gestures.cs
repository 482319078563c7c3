/*
 * Reads one press and release over the grid and sends the result by name to gestureListener, whose
 * GestureLeft, GestureRight, GestureUp, GestureDown and GestureClick correspond to the methods in
 * ControlButtons. Update stores the press point and time, judges the gesture at the release, and
 * tests for a tap before a swipe. It does nothing unless the grid is Running with no tutorial.
 */
using System.Numerics;
using Engine;
using Ovoleta.Essentials;

namespace InApp_Vexlume;

/// <summary>
/// Swipes and taps over the grid: a short still press is a tap (the colours shift), a swipe of at least
/// 0.7 cells moves the trio that way by its length, an upward one turns it. Gestures whose press or end
/// lies outside the grid are dropped at their release.
/// </summary>
public sealed class Gestures : Component
{
    public enum _GestureTypes { NONE = 0, LEFT = 1, RIGHT = 2, UP = 3, DOWN = 4 }

    public const float CLICK_TIME = 0.17f;

    public GameObject? gestureListener;
    public bool _wasGesture;
    public bool _wasClick;
    public Vector2 _lastPos;
    public Vector2 _currentPos;
    public float _timeStart;

    protected override void Update()
    {
        if (gestureListener == null || Grid.instance is not { } g || g.state != Grid.STATE.Running || Grid.isTutorialGoing) return;
        var pointer = TouchArea.Sample(Input);
        // A press only records where and when it began; nothing is sent until the release.
        if (pointer.Press && TouchArea.WorldPoint(Host, pointer.Screen) is { } down)
        {
            _lastPos = new Vector2(down.X, down.Y);
            _timeStart = Time.time;
        }
        if (pointer.Release && TouchArea.WorldPoint(Host, pointer.Screen) is { } up)
        {
            _currentPos = new Vector2(up.X, up.Y);
            _wasGesture = true;
            // A tap must be both quick and short: with cells 1 wide, at most 0.17 s and under 0.5
            // units. A slower or longer press goes on to Classify.
            if (Time.time - _timeStart <= CLICK_TIME && Vector2.Distance(_lastPos, _currentPos) < 0.5f * g.cellWidth) _wasClick = true;
        }
        if (!_wasGesture) return;
        // Both flags are cleared here, or a rejected tap would carry over into the next gesture.
        if (!InGrid(g))
        {
            _wasGesture = _wasClick = false;
            return;
        }
        if (_wasClick)
        {
            _wasClick = _wasGesture = false;
            gestureListener.SendMessage("GestureClick", null, requireReceiver: false);
            return;
        }
        _wasGesture = false;
        var (type, length) = Classify(_currentPos - _lastPos, g.cellWidth, g.cellHeight);
        switch (type)
        {
            case _GestureTypes.RIGHT: gestureListener.SendMessage("GestureRight", length, requireReceiver: false); break;
            case _GestureTypes.LEFT: gestureListener.SendMessage("GestureLeft", length, requireReceiver: false); break;
            case _GestureTypes.UP: gestureListener.SendMessage("GestureUp", null, requireReceiver: false); break;
            case _GestureTypes.DOWN: gestureListener.SendMessage("GestureDown", length, requireReceiver: false); break;
        }
    }

    private bool InGrid(Grid g)
    {
        if (g.upperLeftPoint == null || g.lowerRightPoint == null) return false;
        float x0 = g.upperLeftPoint.position.X, x1 = g.lowerRightPoint.position.X;
        float y0 = g.lowerRightPoint.position.Y, y1 = g.upperLeftPoint.position.Y;
        // The press must lie inside on both axes, but the end is tested on X alone, so a downward
        // swipe may finish below the grid.
        return _lastPos.X >= x0 && _lastPos.X <= x1 && _lastPos.Y >= y0 && _lastPos.Y <= y1
            && _currentPos.X >= x0 && _currentPos.X <= x1;
    }

    /// <summary>The kind of a swipe and its length along its way (world units).</summary>
    public static (_GestureTypes type, float length) Classify(Vector2 d, float cellWidth, float cellHeight)
    {
        // The main axis must strictly exceed the other and reach 0.7 of a cell. With 1 by 1 cells,
        // (0.9, -0.3) is RIGHT with length 0.9, which GestureRight rounds to one step.
        if (d.X >= 0.7f * cellWidth && d.X > MathF.Abs(d.Y)) return (_GestureTypes.RIGHT, MathF.Abs(d.X));
        if (-d.X >= 0.7f * cellWidth && -d.X > MathF.Abs(d.Y)) return (_GestureTypes.LEFT, MathF.Abs(d.X));
        if (d.Y >= 0.7f * cellHeight && d.Y > MathF.Abs(d.X)) return (_GestureTypes.UP, MathF.Abs(d.Y));
        if (-d.Y >= 0.7f * cellHeight && -d.Y > MathF.Abs(d.X)) return (_GestureTypes.DOWN, MathF.Abs(d.Y));
        // Reached by swipes that are too short and by exact diagonals such as (1, 1); Update's
        // switch has no case for NONE, so nothing is sent.
        return (_GestureTypes.NONE, 0);
    }
}
