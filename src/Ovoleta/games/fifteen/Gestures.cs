using Engine;

namespace Brenvik15Puzzle;

/// <summary>
/// The keys of the board: a released arrow key or W, A, S, D slides the stone beside the empty cell in
/// that direction. One gesture a frame, right before left before down before up.
/// </summary>
public sealed class Gestures : Component
{
    public GameObject? gestureListener;

    protected override void Update()
    {
        if (gestureListener == null) return;
        var table = Game.Instance?.table;
        if (table == null || table.isPuzzleSolved || !table.WasShuffle) return;
        if (Gesture() is { } gesture) gestureListener.SendMessage(gesture, null, requireReceiver: false);
    }

    /// <summary>The gesture of the keys released this frame, or null.</summary>
    private string? Gesture()
    {
        if (Input.GetKeyUp(Key.Right) || Input.GetKeyUp(Key.D)) return "GestureRight";
        if (Input.GetKeyUp(Key.Left) || Input.GetKeyUp(Key.A)) return "GestureLeft";
        if (Input.GetKeyUp(Key.Down) || Input.GetKeyUp(Key.S)) return "GestureDown";
        if (Input.GetKeyUp(Key.Up) || Input.GetKeyUp(Key.W)) return "GestureUp";
        return null;
    }
}
