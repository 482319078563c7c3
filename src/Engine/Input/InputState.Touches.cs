/*
 * Turns the frame's raw fingers into touches with a phase and a motion, in pixels from the
 * bottom-left. BeginFrame must copy the raw input and set the screen height before ReadFingers
 * runs. The finger list is rebuilt each frame, while last positions and owed ends carry over.
 */
using System.Numerics;

namespace Engine;

public sealed partial class InputState
{
    private readonly List<Touch> _fingers = new();
    private readonly Dictionary<int, Vector2> _lastFinger = new();
    /// <summary>Fingers that went down and up within one frame: shown begun, and ended in the next.</summary>
    private readonly List<Touch> _owedEnds = new();
    private readonly List<int> _gone = new();

    /// <summary>The touch of a finger in pixels from the top-left, for hit tests on a canvas.</summary>
    internal bool TryGetGuiPoint(int fingerId, out Vector2 gui)
    {
        // Searches through GetTouch, so the mouse can match as finger 0, and nothing matches while
        // input is disabled.
        for (int i = 0; i < touchCount; i++)
        {
            var t = GetTouch(i);
            if (t.fingerId != fingerId) continue;
            gui = new Vector2(t.position.X, _screenHeight - t.position.Y);
            return true;
        }
        gui = default;
        return false;
    }

    private void ReadFingers()
    {
        _fingers.Clear();
        // Owed ends come first, so an id pressed again at once ends its old touch before the new
        // one begins.
        foreach (var owed in _owedEnds) _fingers.Add(owed);
        _owedEnds.Clear();
        foreach (var raw in _now.Touches)
        {
            // Flips y: on a screen 640 high, raw y 100 becomes 540.
            var pos = new Vector2(raw.Position.X, _screenHeight - raw.Position.Y);
            // A fresh press has no motion, even when the id's last position is still remembered.
            var delta = _lastFinger.TryGetValue(raw.FingerId, out var last) && !raw.Pressed ? pos - last : Vector2.Zero;
            TouchPhase phase;
            if (raw.Pressed)
            {
                phase = TouchPhase.Began;
                if (!raw.Down) _owedEnds.Add(new Touch(raw.FingerId, pos, Vector2.Zero, raw.Canceled ? TouchPhase.Canceled : TouchPhase.Ended));
            }
            else if (raw.Canceled) phase = TouchPhase.Canceled;
            else if (raw.Released) phase = TouchPhase.Ended;
            else phase = delta.LengthSquared() > 0 ? TouchPhase.Moved : TouchPhase.Stationary;
            _fingers.Add(new Touch(raw.FingerId, pos, delta, phase));
            _lastFinger[raw.FingerId] = pos;
        }
        _gone.Clear();
        foreach (var id in _lastFinger.Keys)
            if (!Listed(id)) _gone.Add(id);
        foreach (var id in _gone) _lastFinger.Remove(id);
    }

    /// <summary>
    /// False once the id has only ended or cancelled touches, which makes ReadFingers forget its
    /// last position.
    /// </summary>
    private bool Listed(int fingerId)
    {
        foreach (var t in _fingers) if (t.fingerId == fingerId && t.phase is not (TouchPhase.Ended or TouchPhase.Canceled)) return true;
        return false;
    }
}
