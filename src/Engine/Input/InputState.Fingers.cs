namespace Engine;

public sealed partial class InputState
{
    /// <summary>The device's own fingers this frame, without the mouse standing in for one.</summary>
    public int fingerCount => Enabled ? _fingers.Count : 0;

    /// <summary>A finger at a place in this frame's list of <see cref="fingerCount"/> fingers.</summary>
    public Touch GetFinger(int index) => _fingers[index];
}
