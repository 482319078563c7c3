using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// The primary pointer as the egg scene reads it: mouse button 0, which the first touch also drives,
/// at its screen position in pixels from the bottom-left.
/// </summary>
internal static class HubPointer
{
    public static bool Held(InputState input) => input.GetMouseButton(0);
    public static bool Down(InputState input) => input.GetMouseButtonDown(0);
    public static bool Up(InputState input) => input.GetMouseButtonUp(0);
    public static Vector3 Position(InputState input) => input.mousePosition;
}
