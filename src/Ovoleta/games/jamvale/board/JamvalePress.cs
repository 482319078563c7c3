using System.Numerics;
using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>The press of this frame as the game's parts read it: touch 0 in its first phase, or without touches the left mouse button going down.</summary>
public static class JamvalePress
{
    /// <summary>The screen point of this frame's press, or null.</summary>
    public static Vector2? Of(InputState input)
    {
        if (input.touchCount > 0)
        {
            var t = input.GetTouch(0);
            return t.phase == TouchPhase.Began ? t.position : null;
        }
        return input.GetMouseButtonDown(0) ? new Vector2(input.mousePosition.X, input.mousePosition.Y) : null;
    }
}
