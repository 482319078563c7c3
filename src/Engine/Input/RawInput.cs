using System.Numerics;

namespace Engine;

/// <summary>
/// What the backend read in one frame: pointer position in pixels from the top-left, button and key
/// states with their edges. Edges come from the backend so that a press shorter than a frame is kept.
/// </summary>
public sealed class RawInput
{
    public Vector2 MousePosition;
    public readonly bool[] ButtonDown = new bool[3];
    public readonly bool[] ButtonPressed = new bool[3];
    public readonly bool[] ButtonReleased = new bool[3];
    public readonly HashSet<Key> KeysDown = new();
    public readonly HashSet<Key> KeysPressed = new();
    public readonly HashSet<Key> KeysReleased = new();
    public float Wheel;
    public readonly List<char> Typed = new();
    /// <summary>The device's acceleration in g; a desktop derives it from keys.</summary>
    public Vector3 Acceleration = new(0, -1, 0);
    /// <summary>Fingers on a touch screen, in the order they went down; the mouse is not among them.</summary>
    public readonly List<RawTouch> Touches = new();

    public void ClearEdges()
    {
        Array.Clear(ButtonPressed);
        Array.Clear(ButtonReleased);
        KeysPressed.Clear();
        KeysReleased.Clear();
        Wheel = 0;
        Typed.Clear();
        // A finger that came up (or was taken away) is gone; the others lose this frame's edges.
        Touches.RemoveAll(t => !t.Down);
        for (int i = 0; i < Touches.Count; i++) Touches[i] = Touches[i] with { Pressed = false, Released = false, Canceled = false };
    }

    public void CopyTo(RawInput other)
    {
        other.MousePosition = MousePosition;
        Array.Copy(ButtonDown, other.ButtonDown, 3);
        Array.Copy(ButtonPressed, other.ButtonPressed, 3);
        Array.Copy(ButtonReleased, other.ButtonReleased, 3);
        Copy(KeysDown, other.KeysDown);
        Copy(KeysPressed, other.KeysPressed);
        Copy(KeysReleased, other.KeysReleased);
        other.Wheel = Wheel;
        other.Typed.Clear(); other.Typed.AddRange(Typed);
        other.Acceleration = Acceleration;
        other.Touches.Clear(); other.Touches.AddRange(Touches);
    }

    /// <summary>A copy through the set's own enumerator: a frame's copy makes no garbage.</summary>
    private static void Copy(HashSet<Key> from, HashSet<Key> to)
    {
        to.Clear();
        foreach (var k in from) to.Add(k);
    }
}
